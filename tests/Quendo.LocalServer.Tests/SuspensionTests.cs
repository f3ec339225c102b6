using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

/// <summary>A red card keeps its player out of his club's next match of the competition where it was shown.</summary>
public sealed class SuspensionTests : ServerTest
{
    private const string Exhibition = "100";

    public SuspensionTests() => LogInToNewClub((world, club) => world.Advance(club));

    public enum Card
    {
        ThisSeason,
        EarlierSeason,
        Tournament,
        Exhibition,
        Syndicate,
        Appealed,
    }

    /// <summary>
    /// The starter whom a card bars misses the matchday, for a person's club and a computer's alike, and a bench
    /// player takes his place; the card goes once the match has been played, and he plays the one after.
    /// </summary>
    [Theory]
    [InlineData(Card.ThisSeason, true)]
    [InlineData(Card.EarlierSeason, true)]
    [InlineData(Card.Tournament, false)]
    [InlineData(Card.Exhibition, false)]
    [InlineData(Card.Syndicate, false)]
    [InlineData(Card.Appealed, false)]
    public void A_league_card_keeps_its_starter_out_of_the_next_league_match_alone(Card card, bool barred)
    {
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var (mine, theirs, competition) = Server.Edit(world =>
        {
            var season = LeagueRules.SeasonOf(world, world.PlayerClub)!;
            var computer = world.GetClub(season.ClubIds.First(id => world.GetClub(id).Kind == ClubKind.Computer));
            var given = card switch
            {
                Card.ThisSeason or Card.Appealed => new RedCard(season.Id, "League C", -1, 20, false),
                Card.EarlierSeason => new RedCard("an-old-season", "League C", -1, 20, false),
                Card.Tournament => new RedCard("a-run", "Back Alley Cup", 1, 20, false),
                Card.Syndicate => new RedCard(Suspensions.SyndicateId, "Syndicate Match", -1, 20, false),
                _ => new RedCard(Exhibition, "Exhibition against Dockside Rovers", -1, 20, false),
            };
            // The computer's manager appeals his at once.
            var theirs = given with
            {
                Appealed = card == Card.Appealed,
            };
            return (Give(world.PlayerClub, given), Give(computer, theirs), given.CompetitionId);
        });
        if (card == Card.Appealed)
        {
            var appealed = Do(
                $"GET /player/bribe/remove_card?selected_tycoon_id={MyId}&tycoon_id={MyId}&player_id={mine.Id}&competition_id={competition}"
            );
            Assert.False(appealed.At("pl.rcard").GetValue<bool>());
        }

        Assert.Equal(card != Card.Appealed, Shown(mine.Id)["rcard"]!.GetValue<bool>());
        var elsewhere = card is Card.Tournament or Card.Exhibition or Card.Syndicate;
        Assert.Equal((barred ? 0 : 1, elsewhere), KickOff(mine, theirs));
        Assert.Equal(elsewhere, Shown(mine.Id)["rcard"]!.GetValue<bool>());
        // Served or not his, the card no longer keeps him out.
        Assert.Equal((1, elsewhere), KickOff(mine, theirs));
    }

    /// <summary>
    /// A card of an exhibition is counted among the line-up's problems, keeps its starter out of the next exhibition
    /// with the best fit of the bench in his place, and goes with it.
    /// </summary>
    [Fact]
    public void An_exhibition_card_is_counted_served_in_the_next_exhibition_and_gone()
    {
        var (starter, lineup) = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Exhibitions.Tokens = 10;
            var starter = club.Lineup.PlayerIds[9];
            club.FindPlayer(starter)!
                .Cards.Add(new RedCard(Exhibition, "Exhibition against Dockside Rovers", -1, 20, false));
            return (starter, club.Lineup.PlayerIds.ToHashSet());
        });
        Assert.Equal(1, Do("GET /exhibition_facility").Number("exhd.lnupinf.crd"));

        var played = Players(PlayMatch());
        Assert.DoesNotContain(starter, played);
        Assert.Single(played, id => !lineup.Contains(id));
        Assert.Equal(0, Do("GET /exhibition_facility").Number("exhd.lnupinf.crd"));
        Assert.Empty(Shown(starter)["cards"]!["itm"]!.AsArray());
        Assert.Contains(starter, Players(PlayMatch()));
    }

    /// <summary>
    /// A card of a tournament that is over is served in the club's first match of the next tournament of its type; the
    /// run's preview of that match leaves him out already, and the rest of the team plays it.
    /// </summary>
    [Fact]
    public void A_tournament_card_is_served_in_the_next_match_of_a_tournament_of_its_type()
    {
        const int BackAlley = 1;
        var (starter, matches) = Server.Edit(world =>
        {
            var starter = Give(world.PlayerClub, new RedCard("a-run", "Back Alley", BackAlley, 20, false));
            return (starter.Id, starter.Career.Matches);
        });
        Do($"POST /tournaments/register?tycoon_id={MyId}&tournament_type_id={BackAlley}");
        Clock.Advance(TimeSpan.FromMinutes(11));
        var fixture = Do($"GET /tournaments?tycoon_id={MyId}&registration_type=1&mine=true&short=false")
            .List("trnmtd.lst.trnmtcmp")
            .Single()
            .List("trnmt.mtcsumlst.rndlst")[0]
            .List("mtcsum")
            .Single(match => match.Text("hty") == MyId || match.Text("aty") == MyId);
        var preview = Do(
            $"GET /match_report?match_id={fixture.Text("id")}&competition_id={fixture.Text("compid")}&match_list_id={fixture.Text("mtclst")}"
        );
        // The first matchday kicked off as the sign-up closed: the match is played without him, eleven and the subs.
        Assert.DoesNotContain(starter, Players(preview));
        Assert.InRange(Players(preview).Length, Lineup.Size, Lineup.Size + 3);

        var before = Server.Edit(world => world.PlayerClub.Players.Sum(player => player.Career.Matches));
        Clock.Advance(LocalServer.KickOff.Longest);
        Refresh();
        Server.Edit(world =>
        {
            Assert.Equal(matches, Find(world, starter).Career.Matches);
            Assert.Empty(Find(world, starter).Cards);
            Assert.InRange(world.PlayerClub.Players.Sum(player => player.Career.Matches) - before, 11, 14);
        });
    }

    /// <summary>A starter of the club who gets the card.</summary>
    private static Player Give(Club club, RedCard card)
    {
        var player = club.FindPlayer(club.Lineup.PlayerIds[10])!;
        player.Cards.Add(card);
        return player;
    }

    /// <summary>
    /// Plays the club's next league matchday out: the matches that each of the two starters played in it, the same for both,
    /// and whether his card is still there; each team still fields eleven.
    /// </summary>
    private (int Played, bool Kept) KickOff(Player mine, Player theirs)
    {
        var before = Server.Edit(world =>
            (
                Matches(world, mine),
                Matches(world, theirs),
                world.PlayerClub.Players.Sum(player => player.Career.Matches),
                Kick(world)
            )
        );
        Clock.Advance(TimeSpan.FromMilliseconds(before.Item4 - Now) + TimeSpan.FromSeconds(1));
        LogIn();
        // A match's careers reach its players' profiles once it has been played out.
        Clock.Advance(TimeSpan.FromMilliseconds(PlayedOut(before.Item4) - Now));
        LogIn();
        Refresh();
        return Server.Edit(world =>
        {
            var played = Matches(world, mine) - before.Item1;
            Assert.Equal(played, Matches(world, theirs) - before.Item2);
            Assert.InRange(world.PlayerClub.Players.Sum(player => player.Career.Matches) - before.Item3, 11, 14);
            var kept = Find(world, mine.Id).Cards.Count > 0;
            Assert.Equal(kept, Find(world, theirs.Id).Cards.Count > 0);
            return (played, kept);
        });
    }

    private static Player Find(World world, string id) =>
        world.Clubs.SelectMany(club => club.Players).Single(player => player.Id == id);

    /// <summary>The kick-off of the club's next matchday, after the one under way.</summary>
    private static long Kick(World world)
    {
        var season = LeagueRules.SeasonOf(world, world.PlayerClub)!;
        return season.Matchdays[season.CurrentRound + (season.IsUnderWay ? 1 : 0)][0].Time;
    }

    private static int Matches(World world, Player player) => Find(world, player.Id).Career.Matches;

    private JsonNode Shown(string player) => Do($"GET /player?tycoon_id={MyId}&player_id={player}").At("pl");

    private string[] Players(JsonNode reply) =>
        [
            .. reply
                .List("mtcrprt.plsumlst.plsum")
                .Where(line => line.Text("tyid") == MyId)
                .Select(line => line.Text("plid")),
        ];
}
