namespace Quendo.Common.Objects;

/// <summary>The format of a competition.</summary>
public sealed class CompetitionInfo
{
    public CompetitionType Type { get; init; }
    public MatchType MatchType { get; init; }
    public int Rounds { get; init; }

    /// <summary>The number of participants.</summary>
    public int Tycoons { get; init; }

    /// <summary>The matches that each participant plays.</summary>
    public int Matches => Rounds * (Tycoons - 1);
}
