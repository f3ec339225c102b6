/*
 * Steps a MatchReportPlayer through reports minute by minute, without any page, and checks its
 * clock, its events, its running figures and its speed. NextMinute moves the clock and tells
 * whether the match goes on; NextEvent is then called until it runs dry to fetch that minute's
 * events. PlayThrough does this for a whole match and records both.
 */
using Quendo.QRV.Components.Exhibition;
using static Quendo.Common.Enums.MatchEventType;

namespace Quendo.Client.Tests.Matches;

public sealed class MatchReportPlayerTests : MatchTest
{
    private const string Figures =
        "'hfls':7,'afls':1,'htcl':12,'hpos':70,'hpas':100,'apas':0,'hcrntm':[5,5,90],'ashttm':[45,45,91],";

    [Fact]
    public void The_second_half_starts_at_45_after_the_stoppage_time_and_events_come_in_their_minute()
    {
        using var player = new MatchReportPlayer(
            Report(events: [("me", 0, GOAL), ("me", 45, GOAL), ("rival", 90, GOAL), ("me", 91, GOAL)])
        );

        var (minutes, events) = PlayThrough(player);

        // The length of the stoppage time varies, so the expected minutes are built from the
        // half-time found. With 47 they run 0 to 47 and then 45 to 90, 94 steps in all. The goal
        // at 45 comes once, in the second half, and those at 0 and 91 do not come at all.
        var halfTime = events[0].Minute;
        Assert.InRange(halfTime, 45, 48);
        Assert.Equal([.. Enumerable.Range(0, halfTime + 1), .. Enumerable.Range(45, 46)], minutes);
        Assert.Equal([(halfTime, MatchReportPlayer.HalfTime), (45, GOAL), (90, GOAL)], events);
        Assert.Null(player.CurrentEvent);
    }

    [Fact]
    public void The_running_figures_end_at_those_of_the_report()
    {
        using var player = new MatchReportPlayer(
            Report(
                Figures,
                events:
                [
                    ("me", 9, YELLOW_CARD),
                    ("rival", 20, YELLOW_CARD),
                    ("rival", 30, RED_CARD),
                    ("me", 60, OWN_GOAL),
                ]
            )
        );

        PlayThrough(player);

        var (home, away) = (player.HomeMatchStats, player.AwayMatchStats);
        Assert.Equal((0, 1), (player.HomeScore, player.AwayScore));
        Assert.Equal(
            (1, 0, 1, 1),
            (player.HomeYellowCards, player.HomeRedCards, player.AwayYellowCards, player.AwayRedCards)
        );
        // The away side's two cards lift its fouls to 2, above the 1 in the report.
        Assert.Equal((7, 2), (home[MatchStatType.Fouls], away[MatchStatType.Fouls]));
        Assert.Equal(
            (12, 2, 2),
            (home[MatchStatType.TackleCompletion], home[MatchStatType.Corners], away[MatchStatType.Shots])
        );
        Assert.Equal((100, 0), (home[MatchStatType.PassCompletion], away[MatchStatType.PassCompletion]));
        Assert.InRange(home[MatchStatType.Possession], 64, 76);
        Assert.Equal(100, home[MatchStatType.Possession] + away[MatchStatType.Possession]);

        // Reset goes back to before minute 0 and empties the same dictionary that was fetched
        // above.
        player.Reset();
        Assert.Equal((-1, 0, 0), (player.Minute, player.AwayScore, player.AwayRedCards));
        Assert.Empty(home);
    }

    [Fact]
    public void A_replay_repeats_itself_and_gives_the_shared_generator_back()
    {
        var first = PossessionByMinute();
        // Moves the shared generator on, so an equal second run cannot come from its state.
        GameRandom.NextFloat();
        var state = GameRandom.State;

        Assert.Equal(first, PossessionByMinute());
        Assert.Equal(state, GameRandom.State);

        static List<int> PossessionByMinute()
        {
            using var player = new MatchReportPlayer(Report(Figures));
            List<int> shares = [];
            while (player.NextMinute())
            {
                shares.Add(player.HomeMatchStats.GetValueOrDefault(MatchStatType.Possession));
            }

            return shares;
        }
    }

    [Fact]
    public void The_next_replay_starts_at_the_speed_last_chosen()
    {
        using (var first = new MatchReportPlayer(Report()))
        {
            // Expects the default speed, so no other may have been chosen before.
            Assert.Equal(200, first.MinuteDuration);
            first.Speed = MatchPlayerSpeed.Slow;
        }

        using var next = new MatchReportPlayer(Report());
        Assert.Equal((300, 1800), (next.MinuteDuration, next.CommentaryDuration));
    }

    private static (List<int> Minutes, List<(int Minute, MatchEventType Type)> Events) PlayThrough(
        MatchReportPlayer player
    )
    {
        List<int> minutes = [];
        List<(int, MatchEventType)> events = [];
        for (var goesOn = true; goesOn; )
        {
            // The call that returns false still lands on a minute, 90, whose events count, so the
            // loop stops only after recording them.
            goesOn = player.NextMinute();
            minutes.Add(player.Minute);
            while (player.NextEvent())
            {
                events.Add((player.Minute, player.CurrentEvent!.Type));
            }
        }

        return (minutes, events);
    }
}
