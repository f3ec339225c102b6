namespace Quendo.Common.Objects;

/// <summary>The problems of a line-up, shown before an exhibition match.</summary>
public sealed class LineupInfo
{
    public int AwayPlayersCount { get; init; }
    public int BigInjuryCount { get; init; }
    public int SlightInjuryCount { get; init; }
    public int RedCards { get; init; }
}
