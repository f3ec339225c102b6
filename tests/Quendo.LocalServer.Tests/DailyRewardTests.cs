/*
 * Logs a new club in on nine successive days and checks the type 4 alert that each refresh then
 * carries: its day counts up from 0, while the rewards it lists repeat weekly.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class DailyRewardTests : ServerTest
{
    public DailyRewardTests() => LogInToNewClub();

    [Fact]
    public void The_rewards_come_round_every_seven_days_and_the_popup_is_sent_four_weeks_of_them()
    {
        // The clock moves before each login, so the alerts cover days 0 to 8, and alerts[7] stands
        // a week after alerts[0].
        var alerts = Enumerable
            .Range(0, 9)
            .Select(_ =>
            {
                Clock.Advance(TimeSpan.FromDays(1));
                LogIn();
                return Refresh().List("alrtlst.alrt").Single(alert => alert.Number("tp") == 4);
            })
            .ToList();

        Assert.Equal(Enumerable.Range(0, 9), alerts.Select(alert => (int)alert.Number("day")));
        var last = alerts[^1];
        Assert.Equal(28, last.Number("cycnum"));
        var days = last.List("rw").ToList();
        Assert.Equal(Enumerable.Range(0, 28), days.Select(day => (int)day.Number("cycday")));
        static (long, long, long, long) Rewards(JsonNode day) =>
            (day.Number("rwtp1"), day.Number("v1"), day.Number("rwtp2"), day.Number("v2"));
        // Day 9 must equal day 2, as 9 % 7 is 2.
        Assert.All(days, day => Assert.Equal(Rewards(days[(int)day.Number("cycday") % 7]), Rewards(day)));
        Assert.Equal(alerts[0].At("rwlst").ToJsonString(), alerts[7].At("rwlst").ToJsonString());
        Assert.Equal(21, days[6].Number("rwtp1"));
    }
}
