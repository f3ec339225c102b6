namespace Quendo.QRV.Components.Game;

/// <summary>Reads line-ups, in which the starting eleven come first and any slot may be empty.</summary>
public static class LineupExtensions
{
    public static IEnumerable<LineupPosition> Starters(this IEnumerable<LineupPosition> lineup) =>
        lineup.Take(LineupItem.StartingPlayers);

    public static IEnumerable<LineupPosition> Reserves(this IEnumerable<LineupPosition> lineup) =>
        lineup.Skip(LineupItem.StartingPlayers);

    /// <summary>Null for an empty slot, and for one whose player is not in the squad.</summary>
    public static Player? GetPlayerAt(this IPlayersIndex squad, LineupPosition? slot) =>
        slot?.PlayerId is { Length: > 0 } id ? squad.GetPlayerById(id) : null;
}
