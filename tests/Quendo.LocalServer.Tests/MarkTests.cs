/*
 * Checks which parts of the world are marked for the next save. Looking up a club or syndicate to
 * act on it has to mark its part, while peeking, counting and listing must not. Each test prepares
 * the world inside Server.Edit and reads the marks through WorldParts before the edit ends. The
 * last test follows the same rule through requests and a restart from the saved files.
 */
namespace Quendo.LocalServer.Tests;

/// <summary>
/// What a request changes beyond the caller's club is saved without the tests' look over the whole world, as the
/// server runs for players.
/// </summary>
public sealed class MarkTests : ServerTest
{
    /// <summary>
    /// Each name picks an arm of the switch in the test below, whose default arm handles "club by
    /// id", so a new name without an arm of its own would run as that case.
    /// </summary>
    public static TheoryData<string> Reaches => ["syndicate by id", "syndicate by member", "club by id"];

    public MarkTests() => LogInToNewClub((world, club) => world.Advance(club, facilityLevel: 5));

    protected override bool ChecksMarks => false;

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_club_or_a_syndicate_that_a_rule_looks_up_to_act_on_is_marked_for_the_save(string reach)
    {
        var (marked, wanted) = Server.Edit(world =>
        {
            var syndicate = world.JoinComputerSyndicate(world.PlayerClub);
            var rival = world.Clubs.First(club => club.Kind == ClubKind.Computer);
            // Cleared after the set-up, so that only the lookups below can leave marks.
            world.ChangedParts.Clear();
            // The first element is the part expected to be marked. The second is there for its
            // lookup, which runs while the array is built, and reached[..1] drops its result.
            object[] reached = reach switch
            {
                "syndicate by id" => [world.Syndicates, SyndicateRules.Get(world, syndicate.Id)],
                "syndicate by member" => [world.Syndicates, SyndicateRules.Of(world, world.PlayerClub)!],
                _ => [world.GetClub(rival.Id), world.FindClub(rival.Id)!],
            };
            // Marked yields one entry even when nothing was looked up to act on, as the next test
            // shows, and Skip(1) leaves it out.
            return (WorldParts.Marked(world).Skip(1).Select(part => part.Part).ToList(), reached[..1]);
        });

        Assert.Equal(wanted, marked);
    }

    [Fact]
    public void What_is_only_looked_at_is_not_marked()
    {
        var marked = Server.Edit(world =>
        {
            var syndicate = world.JoinComputerSyndicate(world.PlayerClub);
            var rival = world.Clubs.First(club => club.Kind == ClubKind.Computer);
            world.ChangedParts.Clear();
            // ToList forces the walk over all parts; a lazy sequence left alone would prove
            // nothing.
            _ = (world.PeekClub(rival.Id), world.TryPeekClub(rival.Id), WorldParts.All(world).ToList());
            _ = (SyndicateRules.Peek(world, syndicate.Id), SyndicateRules.PeekOf(world, world.PlayerClub));
            _ = (world.Syndicates.All.Count, world.Leagues.Count, world.Matches.Count, world.Tournaments.Runs.Count);
            return WorldParts.Marked(world).Count();
        });

        // The single entry is the one that the test above skips.
        Assert.Equal(1, marked);
    }

    [Fact]
    public void The_part_at_each_place_is_the_one_in_that_place_of_the_whole_world()
    {
        var (all, each) = Server.Edit(world =>
        {
            // Joining a league gives the world a season part, which the first assertion below
            // makes sure of, so that the comparison covers that kind too.
            LeagueRules.Join(world, world.Advance(world.PlayerClub));
            return (
                WorldParts.All(world).ToList(),
                Enumerable.Range(0, WorldParts.Count(world)).Select(place => WorldParts.At(world, place)).ToList()
            );
        });

        Assert.Contains(all, part => part.Key.StartsWith("season:", StringComparison.Ordinal));
        // Compares key and part place by place; a Count that disagreed with All would show as
        // lists of different length.
        Assert.Equal(all.Select(part => (part.Key, part.Part)), each.Select(part => (part.Key, part.Part)));
    }

    [Fact]
    public void A_withdrawn_join_request_stays_withdrawn_after_another_players_refused_request_and_a_kill()
    {
        Server.Edit(world => world.Advance(world.PrepareClub("Mira Kovac", "Dock Lions"), facilityLevel: 5));
        // The syndicate called closed is of the Open type, and a join request to it is refused.
        // Only ids leave the edit, for use in the requests.
        var (asked, closed, her) = Server.Edit(world =>
            (
                world.Syndicates.All.First(entry => entry.Type == SyndicateType.Invitation).Id,
                world.Syndicates.All.First(entry => entry.Type == SyndicateType.Open).Id,
                world.Clubs.Single(club => club.Manager == "Mira Kovac").Id
            )
        );
        var time = Now / 1000;
        Do($"POST /syndicate/join/request?tycoon_id={MyId}&syndicate_id={asked}");
        Do($"POST /syndicate/join/delete?tycoon_id={MyId}&syndicate_id={asked}&message_time={time}");

        // Nothing may look over the world in between, since that would save every part that differs.
        (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
        LogIn("device-2");
        // The request has to fail: the test is about what a refused request of another player
        // leaves in the save.
        Assert.NotNull(Send($"POST /syndicate/join/request?tycoon_id={her}&syndicate_id={closed}")["tyerr"]);
        // Shows that the withdrawal holds in memory; the same check after the restart shows that
        // it reached the saved files.
        Assert.Empty(Applicants());

        RestartFrom(SavedFiles());

        Assert.Empty(Applicants());
        Assert.Empty(Reports);

        string[] Applicants() =>
            Server.Edit(world =>
                world
                    .Syndicates.All.Single(entry => entry.Id == asked)
                    .JoinRequests.Select(request => request.ClubId)
                    .ToArray()
            );
    }
}
