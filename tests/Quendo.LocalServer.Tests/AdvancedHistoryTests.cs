namespace Quendo.LocalServer.Tests;

/// <summary>An advanced club that has played its way to where it stands, as the advanced scenario makes it.</summary>
public sealed class AdvancedHistoryTests : ServerTest
{
    private const int Competition = 0;
    private const int Exhibition = 3;

    [Fact]
    public void A_day_lived_hour_by_hour_leaves_matches_tournaments_and_sponsors_behind_it()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        Server.LiveHours(MyId, hours: 24, exhibitionsAnHour: 2, Clock.Advance);

        var (played, starters, tournaments, sponsors) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            return (
                club.Exhibitions.Played,
                club.Lineup.Fielded(club).Select(starter => starter.Player.Career.Matches).ToList(),
                club.Tournaments.History.Count,
                club.Sponsors.Signed
            );
        });
        Assert.Equal(48, played);
        Assert.All(starters, matches => Assert.True(matches >= played, $"A starter played {matches} matches"));
        Assert.InRange(tournaments, 2, 24);
        Assert.True(sponsors >= 2, $"{sponsors} sponsor signed");

        // Forty-eight exhibitions, which the news agency lists nowhere, leave room in the log for the news it lists,
        // and no tab's badge counts more than the tab holds.
        LogIn();
        var log = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
            .At("evntlst.pevntlst");
        var events = log.List("evnt").Select(evnt => (int)evnt.Number("evnttp")).ToList();

        // Each exhibition at a minute of its own, none at the minute of a league or cup match.
        var exhibitions = log.List("evnt")
            .Where(evnt => evnt.Number("evnttp") == Exhibition)
            .Select(evnt => evnt.Number("tm"))
            .ToList();
        var competitions = log.List("evnt")
            .Where(evnt => evnt.Number("evnttp") == Competition)
            .Select(evnt => evnt.Number("tm"))
            .ToHashSet();
        Assert.True(exhibitions.Count + competitions.Count > 10, "Few matches in the log");
        Assert.Equal(exhibitions.Count, exhibitions.Distinct().Count());
        Assert.DoesNotContain(exhibitions, competitions.Contains);
        Assert.Contains(events, type => type != Exhibition);
        Assert.True(events.Count(type => type == Exhibition) < played, "Every exhibition was kept");
        Assert.All(
            log.List("unrdlst.ntf"),
            count => Assert.InRange(count.Number("v"), 1, events.Count(type => type == count.Number("evnttp")))
        );
    }

    /// <summary>
    /// Two advanced clubs made for one server live their past side by side, and the first two people to come take one
    /// each, in turn, while a third comes to a club of his own.
    /// </summary>
    [Fact]
    public void Two_advanced_clubs_lived_side_by_side_go_to_the_first_two_newcomers_in_turn()
    {
        var ids = Server.PrepareAdvancedClubs(
            Scenarios.TwoPlayerClubs(),
            hours: 6,
            exhibitionsAnHour: 1,
            Clock.Advance
        );

        var taken = new[] { "device-1", "device-2", "device-3" }
            .Select(device =>
            {
                (SessionId, SessionKey) = (Guid.NewGuid().ToString(), "");
                LogIn(device);
                return (Id: MyId, Name: Tycoon.Text("ctnm"), Level: Tycoon.Number("lv"));
            })
            .ToList();
        Assert.Equal(ids, taken.Take(2).Select(club => club.Id));
        Assert.Equal(["Harbour Kings", "Riverside Rovers"], taken.Take(2).Select(club => club.Name));
        Assert.All(taken.Take(2), club => Assert.True(club.Level > 25, $"{club.Name} at level {club.Level}"));
        Assert.DoesNotContain(taken[2].Id, ids);
        // They meet in one league, where a result shows their two shields alone: each has its own.
        Assert.Equal(2, Server.Edit(world => ids.Select(id => world.GetClub(id).Emblem).Distinct().Count()));
        Assert.All(
            Server.Edit(world => ids.Select(id => world.GetClub(id).Exhibitions.Played).ToList()),
            played => Assert.Equal(6, played)
        );

        // Neither owner shares a first name or a surname with a manager that the computer runs.
        var owners = Scenarios.TwoPlayerClubs().SelectMany(club => club.Manager.Split(' ')).ToHashSet();
        var computer = Server.Edit(world =>
            world
                .Clubs.Where(club => !ids.Contains(club.Id) && club.Id != taken[2].Id)
                .Select(club => club.Manager)
                .ToList()
        );
        Assert.NotEmpty(computer);
        Assert.All(computer, manager => Assert.DoesNotContain(manager.Split(' '), owners.Contains));
    }

    /// <summary>
    /// The cups that a club's profile counts as won are those that its Tournament Hall's history lists, the advanced
    /// club's and the computer's clubs' alike: their past gives them matches and crimes, but their cups are the ones
    /// they have played, and the tournaments ranking counts the same.
    /// </summary>
    [Fact]
    public void Every_clubs_tournaments_won_are_those_its_history_lists()
    {
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club);
                world.GivePast(club);
            }
        );
        Server.LiveHours(MyId, hours: 12, exhibitionsAnHour: 0, Clock.Advance);

        LogIn();
        var clubs = Server.Edit(world =>
            world
                .Clubs.Where(club => club.IsFounded)
                .Select(club =>
                    (
                        club.Id,
                        Won: club.Record.TournamentWins,
                        Listed: club.Tournaments.History.Count(result => result.Place == 1),
                        Played: club.Tournaments.History.Count
                    )
                )
                .ToList()
        );
        Assert.InRange(clubs.Single(club => club.Id == MyId).Played, 1, TournamentRules.HistoryKept - 1);
        Assert.Contains(clubs, club => club.Id != MyId && club.Listed > 0);
        Assert.All(clubs, club => Assert.Equal((club.Id, club.Listed), (club.Id, club.Won)));

        var ranked = Do($"GET /rankings?tycoon_id={MyId}&ranker=6&state=0&top=true").List("rnkd.rnklst.rnkr");
        Assert.All(
            ranked,
            row =>
            {
                var id = row.Text("tysum.id");
                var history = Do($"GET /tournaments/browse_tournament_history?tycoon_id={id}&ty_version=0&my_id={MyId}")
                    .List("trnmthstryd.rsltlst.rslt");
                Assert.Equal((id, history.Count(result => result.Number("pos") == 1)), (id, (int)row.Number("v")));
            }
        );
    }

    /// <summary>
    /// An advanced club's past and the matches it plays after it make one record: the rankings' wins are the museum's,
    /// no club has won more matches than it played nor scored fewer goals than it won, the computer's as the person's.
    /// </summary>
    [Fact]
    public void The_rankings_and_the_museum_count_one_record_of_matches()
    {
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club);
                world.GivePast(club);
            }
        );
        for (var hour = 0; hour < 3; hour++)
        {
            Server.Edit(world => world.LiveAnHour(world.PlayerClub, exhibitions: 2));
            Clock.Advance(TimeSpan.FromHours(1));
        }

        // A competition match counts once it has been played out, which the return settles first.
        LogIn();
        var records = Server.Edit(world =>
            world
                .Clubs.Where(club => club.IsFounded)
                .Select(club =>
                    (
                        club.Id,
                        Played: AchievementRules.Count(world, club, Measure.PlayMatch),
                        Won: AchievementRules.Count(world, club, Measure.WinMatch),
                        Goals: AchievementRules.Count(world, club, Measure.ScoreGoal)
                    )
                )
                .ToList()
        );
        Assert.All(records, club => Assert.True(club.Won <= club.Played && club.Goals >= club.Won, $"{club}"));
        var mine = records.Single(club => club.Id == MyId);
        Assert.True(mine.Won > 100 && mine.Played > mine.Won, $"{mine}");

        var rows = Do($"GET /rankings?tycoon_id={MyId}&ranker=2&state=0&top=false").List("rnkd.rnklst.rnkr");
        Assert.Equal(mine.Won, rows.Single(row => row.Text("tysum.id") == MyId).Number("v"));
        var museum = Do($"GET /achievements?tycoon_id={MyId}&ty_version=0").List("achd.achtplst.achtp");
        foreach (var (id, count) in new[] { ("1", mine.Played), ("3", mine.Won), ("2", mine.Goals) })
        {
            var card = museum.Single(card => card.Text("id") == id);
            Assert.Equal(Math.Min(card.Number("tval"), count), card.Number("crval"));
        }
    }
}
