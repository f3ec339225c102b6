namespace Quendo.LocalServer;

public enum LineupSlot
{
    Primary = 1,
    Secondary = 2,
}

/// <summary>An eleven, in the order of its formation's slots. An empty id is an empty slot.</summary>
public sealed record Lineup(int FormationId, int StyleId, string[] PlayerIds)
{
    public const int Size = 11;

    internal Formation Formation => TacticsTable.Formations.First(formation => formation.Id == FormationId);

    internal TeamStyle Style => TacticsTable.Styles.First(style => style.Id == StyleId);

    /// <summary>The club's players who are in it, each with the position that he plays.</summary>
    internal IEnumerable<(Player Player, Position Position)> Fielded(Club club) =>
        from slot in PlayerIds.Zip(Formation.Positions)
        join player in club.Players on slot.First equals player.Id
        select (player, slot.Second);
}
