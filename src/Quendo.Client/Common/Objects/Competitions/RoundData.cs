namespace Quendo.Common.Objects;

/// <summary>The matches that are played together. A round that the server sends empty has none.</summary>
public sealed class RoundData(IReadOnlyList<MatchSummary> matches, int roundNum, int matchNum)
{
    public RoundData(IReadOnlyList<MatchSummary> matches)
        : this(matches, matches.Count > 0 ? matches[0].RoundNum : 0, matches.Count > 0 ? matches[0].RoundMatchNum : 0)
    { }

    public int RoundNum { get; } = roundNum;
    public int MatchNum { get; } = matchNum;
    public IReadOnlyList<MatchSummary> Matches { get; } = matches;
}
