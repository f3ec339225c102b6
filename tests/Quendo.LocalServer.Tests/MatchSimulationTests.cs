using System.Globalization;

namespace Quendo.LocalServer.Tests;

public sealed class MatchSimulationTests
{
    private const int Matches = 400;

    private readonly World _world = new() { Dice = new Dice { State = 3 } };

    [Theory]
    [InlineData(3, 3, 0.25, 0.5)]
    [InlineData(5, 3, 0.65, 0.95)]
    [InlineData(3, 5, 0.01, 0.2)]
    public void The_better_team_usually_wins(int homeLevel, int awayLevel, double least, double most)
    {
        var wins = Enumerable
            .Range(0, Matches)
            .Select(_ => Play(homeLevel, awayLevel))
            .Count(match => match.Home.Goals > match.Away.Goals);

        Assert.InRange((double)wins / Matches, least, most);
    }

    [Fact]
    public void Events_agree_with_the_figures_and_every_kind_occurs()
    {
        var seen = new HashSet<Incident>();
        for (var round = 0; round < Matches; round++)
        {
            var (home, away) = Play(4, 3);
            foreach (var (side, other) in new[] { (home, away), (away, home) })
            {
                int[] goals = [.. Minutes(side, Incident.Goal), .. Minutes(other, Incident.OwnGoal)];
                Assert.Equal(side.Goals, goals.Length);
                // Shots on target hold every goal of the side and no shot that went wide.
                Assert.Empty(goals.Except(side.ShotMinutes));
                Assert.Empty(Minutes(side, Incident.Miss).Intersect(side.ShotMinutes));
                Assert.All(Events(side), happened => Assert.InRange(happened.Minute, 1, 89));
                Assert.All(
                    Events(side).SelectMany(happened => happened.Commentary),
                    line => Assert.DoesNotMatch("[,{}]|  ", line)
                );
                seen.UnionWith(Events(side).Select(happened => happened.Type));
            }
        }

        Assert.Equal(Enum.GetValues<Incident>(), seen.Order());
    }

    [Fact]
    public void The_same_dice_play_the_same_match()
    {
        var first = MatchJson.Report(Play(3, 3), []).ToUtf8();

        Assert.Equal(first, MatchJson.Report(new MatchSimulationTests().Play(3, 3), []).ToUtf8());
    }

    /// <summary>
    /// A player paid to throw a match plays it with a share of himself, so his side's strength falls; the best striker
    /// of the side scores no goal and sets none up in it, though he shoots; he rates poorly and is never the match's
    /// best; the report marks him, and him alone; and at some minute he does what his bribe paid for. A match of
    /// another key leaves him be.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, (int)Incident.SlightInjury)]
    [InlineData(2, (int)Incident.RedCard)]
    [InlineData(3, (int)Incident.OwnGoal)]
    public void A_bribed_player_throws_the_match_he_was_paid_for_and_only_that_one(int effect, int paidFor)
    {
        Incident? deed = paidFor < 0 ? null : (Incident)paidFor;
        const string key = "m7";
        var (done, rounds, misses) = (0, 60, 0);
        for (var round = 0; round < rounds; round++)
        {
            var (home, away) = (Team(4), Team(4));
            var striker = new MatchSide(home).Strength.Starters.MaxBy(starter => starter.Player[Stat.Shooting]).Player;
            striker.BribedFor.Add(key);
            striker.Bribes.Add(new Bribe(away.Name, effect, null, MatchKey: key));

            Assert.Equal(new MatchSide(home).Strength.Overall, new MatchSide(home, "other").Strength.Overall);
            Assert.True(new MatchSide(home, key).Strength.Overall < new MatchSide(home).Strength.Overall);
            var match = new MatchSimulation(_world.Dice, home, away, key).Play();
            var marked = match
                .Home.Appearances.Concat(match.Away.Appearances)
                .Where(player => player.Bribe is not null);
            var thrower = Assert.Single(marked);
            Assert.Same(striker, thrower.Player);
            Assert.InRange(thrower.Rating, 3, 4);
            Assert.Equal(0, thrower.Count(Incident.BestPlayer));
            Assert.Equal((0, 0), (thrower.Count(Incident.Goal), thrower.Count(Incident.Assist)));
            misses += thrower.Count(Incident.Miss);
            var report = System.Text.Json.Nodes.JsonNode.Parse(MatchJson.Report(match, []).ToUtf8())!;
            var bribed = report["plsumlst"]!["plsum"]!.AsArray().Where(line => (bool)line!["mtcevnt"]!["brb"]!);
            Assert.Equal(striker.Id, (string?)Assert.Single(bribed)!["plid"]);

            var his = thrower.Events.Select(happened => happened.Type).ToList();
            var mates = match.Home.Appearances.Where(player => player != thrower).SelectMany(player => player.Events);
            switch (deed)
            {
                case Incident.OwnGoal:
                    done += his.Contains(Incident.OwnGoal) ? 1 : 0;
                    break;
                case Incident.RedCard:
                    // Sent off straight, and told so, not for a second booking.
                    done += thrower.Events.Any(happened =>
                        happened.Type == Incident.RedCard && !happened.Commentary[1].Contains("second")
                    )
                        ? 1
                        : 0;
                    break;
                case Incident.SlightInjury:
                    done += mates.Any(happened =>
                        happened.Type is Incident.SlightInjury or Incident.SeriousInjury
                        && happened.Commentary[0].Contains(striker.LastName)
                    )
                        ? 1
                        : 0;
                    break;
            }
        }

        // He does it unless he left the pitch first.
        Assert.InRange(done, deed is null ? 0 : rounds * 9 / 10, deed is null ? 0 : rounds);
        Assert.True(misses > 0, "The bribed striker never had a chance to waste");
    }

    /// <summary>
    /// A starter in hospital with a serious injury sits the match out, and the reserve who suits his place best plays
    /// it; one slightly hurt plays, weakened. The line-up that the manager chose stays as it was.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void A_starter_seriously_hurt_before_kick_off_sits_the_match_out(int injury, bool plays)
    {
        var (home, away) = (Team(4), Team(4));
        var chosen = home.Lineup.PlayerIds.ToArray();
        var striker = new MatchSide(home).Strength.Starters.MaxBy(starter => starter.Player[Stat.Shooting]);
        var fitStrength = new MatchSide(home).Strength.Overall;
        striker.Player.Injury = new Injury(injury, _world.Now, _world.After(TimeSpan.FromHours(8)), away.Id);

        var match = new MatchSimulation(_world.Dice, home, away).Play();
        var starters = match.Home.Appearances.Take(Lineup.Size).ToList();
        Assert.Equal(plays, starters.Any(appearance => appearance.Player == striker.Player));
        Assert.Equal(plays, match.Home.Appearances.Any(appearance => appearance.Player == striker.Player));
        Assert.Equal(Lineup.Size, starters.Select(appearance => appearance.Player.Id).Distinct().Count());
        Assert.All(
            starters,
            appearance => Assert.True(appearance.Player == striker.Player || appearance.Player.Injury is null)
        );
        Assert.Contains(starters, appearance => appearance.Position == striker.Position);
        Assert.True(match.Home.Strength.Overall < fitStrength || !plays);
        Assert.Equal(chosen, home.Lineup.PlayerIds);
        // The facts count him among the hurt of the chosen eleven, whether he played or sat it out.
        Assert.Equal(1, Convert.ToInt32(match.Home.Facts["plinj"], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_slightly_hurt_starter_plays_and_shoots_as_much_less_often_as_his_injury_takes_off_his_shooting()
    {
        const int BlackEye = 4;
        var (home, away) = (Team(4), Team(4));
        var striker = new MatchSide(home).Strength.Starters.MaxBy(starter => starter.Player[Stat.Shooting])!.Player;
        var injury = PlayerTable.GetInjury(BlackEye);
        // A finisher of little shooting, so that the one level his black eye takes is most of it.
        var loss = (int)
            Math.Round((1 - TeamStrength.LeftByInjury(striker, Stat.Shooting, injury)) * striker[Stat.Shooting]);
        striker.Stats[(int)Stat.Shooting] = 4 * loss / 3;
        var left = TeamStrength.LeftByInjury(striker, Stat.Shooting, injury);
        Assert.InRange(left, 0.2, 0.3);

        double ShareOfShots(bool hurt)
        {
            striker.Injury = hurt ? new Injury(BlackEye, _world.Now, _world.After(TimeSpan.FromDays(30))) : null;
            var (his, all) = (0, 0);
            for (var round = 0; round < Matches; round++)
            {
                var side = new MatchSimulation(_world.Dice, home, away).Play().Home;
                Assert.Contains(side.Appearances.Take(Lineup.Size), appearance => appearance.Player == striker);
                var shooters = side
                    .Appearances.SelectMany(appearance =>
                        appearance
                            .Events.Where(happened => happened.Type is Incident.Goal or Incident.Miss)
                            .Select(_ => appearance.Player)
                    )
                    .ToList();
                (his, all) = (his + shooters.Count(shooter => shooter == striker), all + shooters.Count);
            }

            return (double)his / all;
        }

        var (fit, hurt) = (ShareOfShots(false), ShareOfShots(true));
        // His shots are weighed against those of his fit team-mates, whose weights stay as they were.
        var expected = left / (1 - (fit * (1 - left)));
        Assert.InRange(hurt / fit, expected - 0.1, expected + 0.1);
    }

    private static IEnumerable<MatchEvent> Events(MatchSide side) =>
        side.Appearances.SelectMany(player => player.Events);

    private static IEnumerable<int> Minutes(MatchSide side, Incident type) =>
        Events(side).Where(happened => happened.Type == type).Select(happened => happened.Minute);

    private MatchResult Play(int homeLevel, int awayLevel) =>
        new MatchSimulation(_world.Dice, Team(homeLevel), Team(awayLevel)).Play();

    private Club Team(int level)
    {
        var club = _world.AddClub(ClubKind.Computer);
        club.Name = "Smash, Grab FC";
        SquadRules.SignSquad(_world, club, level);
        return club;
    }
}
