using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// A save of rich, advanced clubs for the load's attack client, each waiting for the next new guest in turn: the first of
/// every four lends two players to a syndicate of the computer's (the third founds one of his own over the wire), each is
/// the friend of the next, every fourth sits in his next friend's prison, as does every second member of
/// the computer's syndicates, whose weakest reserves are in the hospital, one starter of each league club has a red
/// card, and so have one lent and one kept player of each member, so that scouting, bribes, the syndicates' line-ups,
/// the prison and suspensions can be tried on the wire. The first clubs fill the leagues and the rest play a cup each:
/// the first has played his out, and the second's last matchday kicks off with the leagues' first one. The syndicates'
/// round kicks off a few minutes after the save is made and the leagues' 20 minutes later, as far apart as the server
/// keeps them, so that matches under way and their ends meet the attacks.
/// </summary>
internal static class AttackWorld
{
    private static readonly TimeSpan Term = TimeSpan.FromHours(6);

    /// <summary>The cup that the clubs without a league play: four clubs, a matchday every half hour.</summary>
    private const int Cup = 1;

    private const int LeaguePlaces = 24;

    /// <summary>
    /// How long before the leagues' kick-off the first cup club's last matchday kicked off: clear of the next cup's
    /// three matchdays, half an hour apart, which the same computer clubs play.
    /// </summary>
    private static readonly TimeSpan CupPlayedBefore = TimeSpan.FromMinutes(90);

    /// <summary>The experience with which a player is ready for a development.</summary>
    private const int FullXp = 100;

    /// <summary>The line-up's slot of the league starter who comes to the first matchday with a red card.</summary>
    private const int SuspendedSlot = 9;

    /// <summary>
    /// Tokens enough for a member to give PR points around his syndicate's kick-off and again while its match is played.
    /// </summary>
    private const int PrTokens = 9;

    /// <summary>Time for the load to start the server and log the clubs in before the syndicates' round ends.</summary>
    public static readonly TimeSpan EndsIn = TimeSpan.FromMinutes(4);

    /// <summary>How long after the matches' end the lot that only the prepared clubs bid for ends: after the attacks.</summary>
    private static readonly TimeSpan AuctionAfter = TimeSpan.FromMinutes(6);

    /// <summary>
    /// With a rollover, how long after the syndicates' round the leagues' next seasons are drawn: after the load's
    /// sign-ups for cups, so that the new matchdays keep clear of those cups as of the syndicates' rounds.
    /// </summary>
    private static readonly TimeSpan NewSeasonsAfter = TimeSpan.FromMinutes(4);

    /// <param name="endsIn">
    /// How long after the save is made the syndicates' round has been played out, at the soonest; the leagues' matchday
    /// kicks off as far after that round as the server keeps kick-offs apart.
    /// </param>
    /// <param name="rollover">
    /// Whether the leagues' seasons have ended instead, the next ones to be drawn while the load runs.
    /// </param>
    public static int Prepare(string folder, int count, TimeSpan endsIn, bool rollover = false)
    {
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Console.Error.WriteLine($"{Path.GetFullPath(folder)} holds files already: name a new or empty folder.");
            return 2;
        }

        using var server = LocalGameServer.Start(new ServerOptions(folder));
        server.WaitUntilReady();
        var (syndicates, leagues, carded) = server.Edit(world =>
        {
            var clubs = Enumerable
                .Range(1, count)
                .Select(number => world.Advance(world.PrepareClub($"Crowd Manager {number}", $"Crowd City {number}")))
                .ToList();
            // The syndicates' round kicks off first, and the leagues' matchday as far after it as the server keeps
            // them apart, so that no club has two matches under way at once.
            var syndicateKickOff = world.Now + (long)(endsIn - Scenarios.ShortestMatch).TotalMilliseconds;
            var kickOff = syndicateKickOff + (long)Scenarios.KickOffSpacing.TotalMilliseconds;
            // The first cup club, an attacker, has played his cup out before the save, and its prize waits for him;
            // the next, his victim, plays his cup's last matchday as the leagues kick off, so that the attacks race it
            // as they race the leagues'. A cup's computer clubs play in every cup, so the others kick off later.
            foreach (var (club, index) in clubs.Skip(LeaguePlaces).Select((club, index) => (club, index)))
            {
                world.EnterTournament(
                    club,
                    Cup,
                    lastKickOff: index == 0 ? kickOff - (long)CupPlayedBefore.TotalMilliseconds : kickOff
                );
            }

            world.StartLeagues(kickOff, clubs.Take(LeaguePlaces));
            // He carries it into the first matchday: his manager may appeal it, the match must go on without him
            // otherwise, and it goes then.
            var carded = clubs
                .Take(LeaguePlaces)
                .Select((club, index) => world.SendOffInLeague(club, SuspendedSlot, clubs[(index + 1) % count]))
                .Count(player => player is not null);

            // Unread news for every club, whose counts no other club may clear.
            foreach (var club in clubs.Where(club => club.RivalIds.Count > 0))
            {
                world.BribeFromRivals(club, 2);
            }

            for (var i = 0; i < count; i++)
            {
                if (i % 4 == 0)
                {
                    world.JoinRoomyComputerSyndicate(clubs[i]);
                    world.SendOffInSyndicate(clubs[i], clubs[(i + 1) % count]);
                    clubs[i].PrTokens = PrTokens;

                    // A reserve in the hospital, for the attacker to try to lend.
                    world.Injure(
                        clubs[i].Players.Where(player => player.SyndicateId is null).MinBy(player => player.Level)!,
                        Term
                    );
                }

                // Two reserves ready for a development, and a museum at its first level, which a vandal's city marks
                // as no target.
                // The weakest is the one whom the hospital may hold; the next are reserves.
                foreach (
                    var ready in clubs[i]
                        .Players.Where(player => player.SyndicateId is null)
                        .OrderBy(player => player.Level)
                        .Skip(1)
                        .Take(2)
                )
                {
                    ready.Xp = FullXp;
                }

                clubs[i].Facilities[LocalServer.FacilityType.Museum].Level = 1;
                // Every achievement reached to its last level, so that a league or cup match won during the attacks
                // pays no museum reward into a victim's club.
                world.ReachEveryAchievement(clubs[i]);
                if (count > 1)
                {
                    world.Befriend(clubs[i], clubs[(i + 1) % count]);
                }
            }

            world.StartSyndicateRound(syndicateKickOff);
            if (rollover)
            {
                foreach (var season in world.Leagues)
                {
                    (season.State, season.EndTime) = (LocalServer.LeagueState.Closed, world.Now);
                }

                world.NextSeasonTime = world.Now + (long)(endsIn + NewSeasonsAfter).TotalMilliseconds;
            }

            // A lot that no computer club bids for, whose knockout and end the prepared clubs race for.
            world.OfferAtAuction(
                world.Clubs.First(club => club.Kind == LocalServer.ClubKind.Computer),
                endsIn + AuctionAfter,
                rivalBids: 0
            );
            // Every fourth club sits in prison, and so does every second syndicate member, who may still try to lend.
            for (var i = 0; i < count; i++)
            {
                if (i % 4 == 3 || i % 8 == 4)
                {
                    world.Jail(clubs[i], clubs[(i + 1) % count], Term);
                }
            }

            return (
                DateTimeOffset.FromUnixTimeMilliseconds(syndicateKickOff),
                DateTimeOffset.FromUnixTimeMilliseconds(kickOff),
                carded
            );
        });
        Console.WriteLine(
            $"{count} clubs wait in {Path.GetFullPath(folder)}; their syndicates' round kicks off at "
                + $"{syndicates:HH:mm:ss}, "
                + (
                    rollover
                        ? $"their leagues' next seasons are drawn at {syndicates + Scenarios.ShortestMatch + NewSeasonsAfter:HH:mm:ss}; "
                        : $"their leagues at {leagues:HH:mm:ss}; "
                )
                + $"{carded} league starters carry a red card"
        );
        return 0;
    }
}
