namespace Quendo.Common.Objects;

/// <summary>One row of a ranking of tycoons.</summary>
public sealed class TycoonRankingItem(int position, float value, ITycoonSummary? tycoon)
{
    public int Position { get; } = position;
    public float Value { get; } = value;
    public ITycoonSummary? Tycoon { get; } = tycoon;
}
