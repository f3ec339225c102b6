namespace Quendo.Common.Objects;

/// <summary>The catalogue of team styles.</summary>
public sealed class StartupTeamStylesData(IEnumerable<StartupTeamStyleData> teamStyles)
{
    public IReadOnlyList<StartupTeamStyleData> TeamStyles { get; } = [.. teamStyles.OrderBy(data => data.TeamStyle)];

    /// <summary>The style's entry, or a nameless one without effect when the catalogue lacks it.</summary>
    public StartupTeamStyleData GetTeamStyleData(TeamStyle teamStyle) =>
        TeamStyles.FirstOrDefault(data => data.TeamStyle == teamStyle) ?? new() { TeamStyle = TeamStyle.None };
}
