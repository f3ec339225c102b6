/*
 * Shows a daily rewards popup for a four-day cycle in which one day is missing, and checks that
 * the gap gets a card of its own. The popup is updated before it is pushed, and its cards are then
 * sorted by Tag, the zero-based day, so the test does not depend on child order.
 */
using Quendo.Client.Tests.Popups;

namespace Quendo.Client.Tests.Progression;

public sealed class DailyRewardsPopupTests : ScreenTest
{
    /// <summary>
    /// The day counts from zero here but from one on the card: Cyclic(1) is shown as "Day 2".
    /// </summary>
    private static DailyRewardDay Cyclic(int dayInCycle) =>
        new()
        {
            IsCyclic = true,
            DayInCycle = dayInCycle,
            CyclicDayCount = 4,
            Rewards =
            [
                new DailyReward { Type = RewardType.Money, Count = 500 },
                new DailyReward { Type = RewardType.Credit, Count = 2 },
            ],
        };

    [Fact]
    public void A_day_that_the_cycle_lacks_shows_as_an_empty_card_and_the_others_as_they_are()
    {
        // Index 2 is left out of a cycle of 4, so card 2 has no data behind it.
        var alert = new DailyRewardsAlert([Cyclic(0), Cyclic(1), Cyclic(3)])
        {
            Day = 1,
            IsCyclic = true,
            CyclicCount = 4,
            Rewards = [new Reward { Type = RewardType.Money, Count = 500 }],
        };
        var popup = new DailyRewardsAlertPopup("DailyRewardsAlertPopup");
        popup.Update(alert);
        UIHelper.PushForm(popup, animated: false);
        Settle();

        var cards = popup.Cards.OrderBy(card => (int)card.Tag!).ToArray();
        Assert.Equal([0, 1, 2, 3], cards.Select(card => (int)card.Tag!));
        // With Day = 1 the stamp falls on card 0 alone.
        Assert.Equal([true, false, false, false], cards.Select(card => card.IsStamped));
        // Single proves the gap's card has its caption and no reward text.
        Assert.Equal("Day 3", Assert.Single(TextsOf(cards[2])));
        Assert.Contains("Day 2", TextsOf(cards[1]));
        Assert.True(TextsOf(cards[1]).Length > 1);
        Assert.Empty(Errors);
    }
}
