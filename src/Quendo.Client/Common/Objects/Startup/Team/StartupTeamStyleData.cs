namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a team style.</summary>
public sealed class StartupTeamStyleData
{
    public TeamStyle TeamStyle { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int UnlockLevel { get; init; }
    public float Effect { get; init; }
}
