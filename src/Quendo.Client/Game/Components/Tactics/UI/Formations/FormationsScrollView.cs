/*
 * Supplies the shared option strip with the formations of the startup data and starts it on the
 * one equal to selectedFormation, if the list has it.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>The strip of all formations.</summary>
public sealed class FormationsScrollView(
    string name,
    int tacticianSkillLevel,
    Formation selectedFormation,
    Action<StartupFormationData> onSelectionChangedCallback
)
    : TacticsOptionsScrollView<StartupFormationData>(
        name,
        TycoonHelper.Startup.FormationsData.Formations,
        option => option.Formation == selectedFormation,
        tacticianSkillLevel,
        onSelectionChangedCallback
    )
{
    /// <summary>
    /// The unlock level given here decides in the base class whether the tile is locked.
    /// </summary>
    protected override (string Name, LocalAsset? Picture, int UnlockLevel) Describe(StartupFormationData option) =>
        (option.Name, Assets.GetFormationAsset(option.Formation), option.UnlockLevel);
}
