namespace Quendo.Common.Objects;

/// <summary>The matches that are played together; there is at least one.</summary>
public sealed class RoundData(IReadOnlyList<MatchSummary> matches)
{
    public int RoundNum { get; } = matches[0].RoundNum;
    public int MatchNum { get; } = matches[0].RoundMatchNum;
    public IReadOnlyList<MatchSummary> Matches { get; } = matches;
}
