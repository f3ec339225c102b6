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
