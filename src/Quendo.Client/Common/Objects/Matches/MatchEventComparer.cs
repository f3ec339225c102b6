namespace Quendo.Common.Objects;

/// <summary>Orders a timeline by minute, then by type.</summary>
/// <remarks>
/// A minute's injuries and substitutions stand together after its cards, by the players' positions, so that a
/// player's injury and his replacement follow each other.
/// </remarks>
internal sealed class MatchEventComparer : IComparer<MatchEvent>
{
    public int Compare(MatchEvent? x, MatchEvent? y) => Nullable.Compare(SortKey(x), SortKey(y));

    private static (int Minute, MatchEventType Group, PlayerPosition? Position, MatchEventType Type)? SortKey(
        MatchEvent? evnt
    ) =>
        evnt?.Type switch
        {
            null => null,
            MatchEventType.BIG_INJURY
            or MatchEventType.SLIGHT_INJURY
            or MatchEventType.OUT_SUB
            or MatchEventType.IN_SUB => (evnt.Time, MatchEventType.OUT_SUB, evnt.PlayerSummary?.Position, evnt.Type),
            _ => (evnt.Time, evnt.Type, null, evnt.Type),
        };
}
