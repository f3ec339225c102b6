/*
 * Checks the prize wheel, from the segment it stops on to the hold on updates that ends with its
 * popup, and two reward alerts. Show puts a bare wheel view on the stage for the spin tests, while
 * the hold test pushes the whole popup as a form. The spin tests tap Stop, run the clock until the
 * wheel has come to rest and read its rotation. The alerts are only built and updated, then read
 * directly.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Client.Tests.Store;

public sealed class WheelTests : ScreenTest
{
    [Theory]
    [InlineData(RewardType.Credit, 0.1, 240)]
    [InlineData(RewardType.Credit, 0.45, 240)]
    [InlineData(RewardType.Money, 0.3, 300)]
    [InlineData(RewardType.BasicFreeTransferToken, 0.2, 60)]
    [InlineData(RewardType.AdvancedFreeTransferToken, 0.5, 60)]
    public void The_wheel_stops_on_the_prize_s_segment_whenever_stop_is_tapped(
        RewardType type,
        double tapAfter,
        int segment
    )
    {
        var stopped = 0;
        var wheel = Show(new Reward { Type = type, Count = 10 }, () => stopped++);
        Run(tapAfter);
        var stop = (UIButton)Child(wheel, "Stop");
        Click(stop);
        // The second tap comes while the wheel is slowing down and must not count: the callback
        // runs once and the button stays disabled.
        Click(stop);
        Run(2.5);

        Assert.Equal(1, stopped);
        Assert.False(stop.Enabled);
        // The remainder keeps the sign of a negative rotation in C#, so 360 is added and the
        // remainder taken again: -30 becomes 330.
        var angle = ((Child(wheel, "Wheel").Transform.LocalRotation % 360) + 360) % 360;
        // The wheel has to turn back by the segment's own angle to bring it to the top, so segment
        // 240 means a rotation of 120. About one degree of error is allowed.
        Assert.InRange(Math.Abs(angle - ((360 - segment) % 360)), 0, 1.01);
    }

    [Fact]
    public void A_prize_without_a_segment_stops_at_the_top_with_a_warning()
    {
        var wheel = Show(new Reward { Type = RewardType.RandomReward }, () => { });
        Click(Child(wheel, "Stop"));
        Run(2.5);
        var angle = ((Child(wheel, "Wheel").Transform.LocalRotation % 360) + 360) % 360;
        // A wheel resting at the top may read just above 0 or just below 360, so both ends of the
        // range are accepted.
        Assert.True(angle < 1.01 || angle > 358.99);
        Assert.Contains(LogLines, line => line.Contains("Unknown reward type from spinner [Type: RandomReward]"));
    }

    [Fact]
    public void Closing_the_wheel_ends_the_spinner_s_hold_and_leaves_the_others()
    {
        LogIn();
        var data = Context.TycoonData;
        data.HoldUpdates(MonetizationGameComponentHolder);
        // A second holder shows that closing the wheel lifts the spinner's hold alone and does not
        // clear the whole set.
        data.HoldUpdates("report");
        var popup = new WheelOfFortunePopup("WheelOfFortunePopup", new Reward { Type = RewardType.Credit, Count = 10 });
        UIHelper.PushForm(popup, animated: false);
        Settle();
        Assert.False(popup.AllowDismiss);

        UIHelper.DismissFormOnClickOnce(popup, animated: false);
        Settle();
        Assert.False(data.IsHeldBy(MonetizationGameComponentHolder));
        Assert.True(data.IsHeldBy("report"));
    }

    /// <summary>
    /// At 22:35:30 there are 1 h 24 min 30 s left, and the seconds are dropped. Exactly at midnight
    /// a full day is left, not zero.
    /// </summary>
    [Theory]
    [InlineData(22, 35, 30, "01h 24m")]
    [InlineData(0, 0, 0, "24h 00m")]
    public void The_collected_bar_counts_down_to_midnight_utc(int hour, int minute, int second, string left)
    {
        SetServerTime(new DateTimeOffset(2025, 1, 15, hour, minute, second, TimeSpan.Zero).ToUnixTimeMilliseconds());
        var bar = new VIPRewardsCollectedAlertPopup("VIPRewardsCollectedAlert");
        bar.Update(new VIPRewardsCollectedAlert());
        Assert.Contains(left, ((UILabel)Child(bar, "Info")).Text);
    }

    [Fact]
    public void An_exhibition_chest_alert_without_points_leaves_its_description_out()
    {
        var popup = new DoubleRewardsAlertPopup("DoubleRewardsAlertPopup");
        // The chest data is present but empty, so the chest itself shows while the description,
        // which needs points, is hidden.
        popup.Update(new DoubleRewardsAlert { MatchListId = "m1", ExhibitionChestData = new ExhibitionChestData() });
        Assert.False(Child(popup, "Description").Active);
        Assert.True(Child(popup, "ExhibitionChest").Active);
        Assert.False(Child(popup, "Rewards").Active);
    }

    /// <summary>
    /// Takes the holder's name from the component, so the test holds under the same key that the
    /// popup releases.
    /// </summary>
    private const string MonetizationGameComponentHolder = QRV.Components
        .Monetization
        .MonetizationGameComponent
        .SpinnerHolder;

    private WheelOfFortuneV2View Show(Reward reward, Action stopped)
    {
        var wheel = Stage.Add(new WheelOfFortuneV2View("WheelOfFortune", reward, stopped));
        wheel.SetFrame(100, 100, 262, 263);
        Settle();
        return wheel;
    }

    private static UIView Child(UIView view, string name) => view.Children.First(child => child.Name == name);
}
