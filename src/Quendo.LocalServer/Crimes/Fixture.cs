namespace Quendo.LocalServer;

/// <summary>A coming match of a club in which one of its players can be bribed, with its wire form.</summary>
/// <param name="Key">The match's own id, as its league, tournament or syndicate keeps it.</param>
/// <param name="Opponent">The name of the club or syndicate on the other side.</param>
internal sealed record Fixture(string Key, long Time, string Opponent, WireObject Wire);

/// <summary>
/// The matches that a player can be bribed for: the next match of his club in its league and in each tournament that it
/// plays, and his syndicate's next match while he is lent to its team, unless the briber is a member of that syndicate
/// too: nobody pays a player to throw his own syndicate's match.
/// </summary>
internal static class Fixtures
{
    public static IEnumerable<Fixture> Coming(World world, Club club, Player player) =>
        Coming(world, club, player, null);

    public static IEnumerable<Fixture> Coming(World world, Club club, Player player, Club? briber) =>
        League(world, club)
            .Concat(Tournaments(world, club))
            .Concat(Syndicate(world, club, player, briber))
            .Where(fixture => fixture.Time > world.Now)
            .OrderBy(fixture => fixture.Time);

    public static Fixture? Find(World world, Club club, Player player, Club briber, string key) =>
        Coming(world, club, player, briber).FirstOrDefault(fixture => fixture.Key == key);

    private static IEnumerable<Fixture> League(World world, Club club)
    {
        if (LeagueRules.NextMatch(world, club) is var (season, next))
        {
            var wire = PastEventJson.LeagueMatch(season, next, club, world);
            yield return new(next.Id, next.Time, OpponentOf(world, club, next.HomeId, next.AwayId), wire);
        }
    }

    private static IEnumerable<Fixture> Tournaments(World world, Club club) =>
        from entry in TournamentRules.NextMatches(world, club)
        let next = entry.Match
        select new Fixture(
            next.Id,
            next.Time,
            OpponentOf(world, club, next.HomeId, next.AwayId),
            PastEventJson.TournamentMatch(entry.Run, next, world)
        );

    private static IEnumerable<Fixture> Syndicate(World world, Club club, Player player, Club? briber)
    {
        if (
            SyndicateRules.PeekOf(world, club) is { } syndicate
            && SyndicateRules.MemberOf(syndicate, club) is { IsActive: true } member
            && member.LentPlayerIds.Contains(player.Id)
            && (briber is null || SyndicateRules.MemberOf(syndicate, briber) is not { IsActive: true })
            && SyndicateMatchRules.NextFixture(world, syndicate) is { } next
        )
        {
            var opponent = SyndicateRules.Peek(world, next.HomeId == syndicate.Id ? next.AwayId : next.HomeId);
            var wire = PastEventJson.SyndicateMatch(world, next, syndicate);
            yield return new(next.Id, next.Time, opponent.Name, wire);
        }
    }

    private static string OpponentOf(World world, Club club, string homeId, string awayId) =>
        world.PeekClub(homeId == club.Id ? awayId : homeId).Name;
}
