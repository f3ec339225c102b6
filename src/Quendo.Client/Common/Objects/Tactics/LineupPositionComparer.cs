namespace Quendo.Common.Objects;

/// <summary>Orders slots by index, with the unplaced players last.</summary>
public sealed class LineupPositionComparer : IComparer<LineupPosition>
{
    public static LineupPositionComparer Default { get; } = new();

    public int Compare(LineupPosition? x, LineupPosition? y) => Nullable.Compare(Rank(x), Rank(y));

    private static int? Rank(LineupPosition? slot) =>
        slot?.PositionIdx == LineupPosition.Unplaced ? int.MaxValue : slot?.PositionIdx;
}
