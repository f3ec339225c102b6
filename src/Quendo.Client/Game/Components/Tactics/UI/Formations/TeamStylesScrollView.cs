/*
 * Supplies the shared option strip with the team styles of the startup data and starts it on the
 * one equal to selectedTeamStyle, if the list has it.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>The strip of all team styles.</summary>
public sealed class TeamStylesScrollView(
    string name,
    int tacticianSkillLevel,
    TeamStyle selectedTeamStyle,
    Action<StartupTeamStyleData> onSelectionChangedCallback
)
    : TacticsOptionsScrollView<StartupTeamStyleData>(
        name,
        TycoonHelper.Startup.TeamStylesData.TeamStyles,
        option => option.TeamStyle == selectedTeamStyle,
        tacticianSkillLevel,
        onSelectionChangedCallback
    )
{
    /// <summary>
    /// This is the tile's picture; the icon in the page's side panel comes from GetTeamStyleIcon.
    /// </summary>
    protected override (string Name, LocalAsset? Picture, int UnlockLevel) Describe(StartupTeamStyleData option) =>
        (option.Name, Assets.GetTeamStyleAsset(option.TeamStyle), option.UnlockLevel);
}
