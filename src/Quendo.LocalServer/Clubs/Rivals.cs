using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>The clubs that the computer runs.</summary>
internal static class Rivals
{
    internal enum Tie
    {
        None,
        Guide,
        Friend,
        Rival,
    }

    private static readonly Entry[] Entries = DataFiles.Load<Entry[]>("rivals.json");

    public static World Populate(World world)
    {
        foreach (var entry in Entries)
        {
            Add(world, entry);
        }

        return world;
    }

    /// <summary>Adds more clubs of the town's kind, numbered after those they copy, for a larger world.</summary>
    public static void Grow(World world, int count)
    {
        var town = Entries.Where(entry => entry.Tie == Tie.None).ToArray();
        for (var index = 0; index < count; index++)
        {
            var entry = town[index % town.Length];
            Add(world, entry with { Club = FormattableString.Invariant($"{entry.Club} {2 + (index / town.Length)}") });
        }
    }

    /// <summary>
    /// How many levels above a club the town's feuding clubs may stand and still pick a fight with it. One far above it
    /// wrecks its buildings with a crew that its few officers cannot stop, and stands beyond what its crimes can reach.
    /// </summary>
    public const int RivalReach = 10;

    /// <summary>Gives a new club its friends and the rivals within its reach.</summary>
    public static void Introduce(World world, Club club)
    {
        club.FriendIds.AddRange(ClubsOf(world, Tie.Guide).Concat(ClubsOf(world, Tie.Friend)).Select(other => other.Id));
        CatchUp(world, club);
    }

    /// <summary>Makes rivals, in the table's order, of the feuding clubs that the club's level has come within reach of.</summary>
    public static void CatchUp(World world, Club club)
    {
        var reached = ClubsOf(world, Tie.Rival)
            .Where(rival => rival.Level <= club.Level + RivalReach && !club.RivalIds.Contains(rival.Id))
            .Select(rival => rival.Id);
        club.RivalIds.AddRange([.. reached]);
    }

    private static IEnumerable<Club> ClubsOf(World world, Tie tie) =>
        from entry in Entries
        join other in world.Clubs on entry.Club equals other.Name
        where entry.Tie == tie && other.Kind != ClubKind.Human
        select other;

    private static void Add(World world, Entry entry)
    {
        var club = world.AddClub(entry.Tie == Tie.Guide ? ClubKind.Guide : ClubKind.Computer);
        (club.Manager, club.Name, club.State) = (entry.Manager, entry.Club, ClubState.Ready);
        club.Level = club.CollectedLevel = entry.Level;
        club.Mentor = world.Dice.Pick(Enum.GetValues<Mentor>());
        club.Emblem = DrawEmblem(world.Dice, entry.Colors);
        BuildCity(world.Dice, club);
        SquadRules.SignSquad(world, club, entry.SquadLevel, world.Dice.Pick(TacticsTable.Formations));
    }

    private static Emblem DrawEmblem(Dice dice, string[] colors) =>
        new(
            dice.Between(1, EmblemParts.Shapes),
            dice.Between(1, EmblemParts.Patterns),
            dice.Between(2, EmblemParts.Symbols),
            dice.Between(1, EmblemParts.Borders),
            int.Parse(colors[0], NumberStyles.HexNumber),
            int.Parse(colors[1], NumberStyles.HexNumber)
        );

    /// <summary>
    /// Spends the club's points on its buildings as a player does, one level at a time on one of the lowest, so that
    /// its level is the sum of its upgrades and the whole city shows it.
    /// </summary>
    private static void BuildCity(Dice dice, Club club)
    {
        FacilityRules.UnlockUpTo(club, club.Level);
        for (var points = 1; points < club.Level; points++)
        {
            var lowest = club.Facilities.Values.Min(facility => facility.Level);
            dice.Pick([.. club.Facilities.Values.Where(facility => facility.Level == lowest)]).Level++;
        }
    }

    internal sealed record Entry(
        string Manager,
        string Club,
        int Level,
        int SquadLevel,
        string[] Colors,
        Tie Tie = Tie.None
    );
}
