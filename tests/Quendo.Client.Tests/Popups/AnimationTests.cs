/*
 * Tests the UIHelper animations: rewards flying to a counter, result banners, list rows, item
 * bonuses and pivot changes. Each test places targets on the stage, starts an animation and
 * advances time to a chosen moment, where it checks positions, then runs on to check the clean-up.
 * Reward flights share state in UIHelper and the tycoon data, so the tests also check that updates
 * resume and that completion is raised once for flights that overlap.
 */
namespace Quendo.Client.Tests.Popups;

public sealed class AnimationTests : ScreenTest
{
    /// <summary>
    /// Searches the canvas again at each use, so it lists just the copies still in flight. A test
    /// that needs a copy after it has landed must keep the earlier list.
    /// </summary>
    private static List<UIView> Copies =>
        [
            .. Context
                .ScreenManager.Canvas.Transform.Children.Select(child => child.SceneObject.GetView<UIView>())
                .OfType<UIView>()
                .Where(view => view.Name.StartsWith("AnimationReward", StringComparison.Ordinal)),
        ];

    [Theory]
    [InlineData(RewardType.Money, true)]
    [InlineData(RewardType.Credit, false)]
    public void Rewards_fly_to_their_counter_while_updates_are_held(RewardType type, bool holdsCounter)
    {
        var (source, completions, calls) = (AddTarget(600, 200), Capture<RewardAnimationCompleteEventArgs>(), 0);
        // Sets where the reward flies to. The target is 60 wide and high, so its centre, checked
        // below, is (300 + 30, 640 + 30) = (330, 670).
        Stage.Icon = (UIImage)AddTarget(300, 640);
        UIHelper.AnimateReward(new Reward { Type = type }, source, 0, hideSource: true, () => calls++);
        var copies = Copies;
        Assert.Equal(6, copies.Count);
        Assert.False(source.Active);

        RunUntil(() => calls > 0);
        Assert.InRange(Vector2.Distance(new Vector2(330, 670), copies[^1].Transform.WorldPosition.XY()), 0, 2);
        // Money holds the counter and lets it go again, while credit never touches it. Tycoon
        // updates are still off when the callback runs and come back after the flight has settled.
        Assert.Equal(holdsCounter ? [true, false] : [], Stage.Holds);
        Assert.False(Context.TycoonData.UpdateOnChanges);

        Settle();
        Assert.Empty(Copies);
        Assert.Equal((1, 1, true), (calls, completions.Count, Context.TycoonData.UpdateOnChanges));
    }

    [Fact]
    public void Gold_bounces_off_a_full_accumulator_and_leaves_the_screen()
    {
        // 50 of 50 gold makes the accumulator full, so the copies can't end at its icon.
        LogIn().CreditAccumulation = new CreditAccumulation { GoldAccumulated = 50, TotalGold = 50 };
        var skips = Capture<CreditAccumulationSkipAnimationStartEventArgs>();
        Stage.Icon = (UIImage)AddTarget(1000, 640);
        UIHelper.AnimateReward(
            new Reward { Type = RewardType.CreditAccumulation },
            AddTarget(0, 0),
            0,
            hideSource: false
        );
        var copy = Copies[0];
        // The screen is 1280 wide, so a greater X means the copy has left it on the right.
        RunUntil(() => copy.Transform.WorldPosition.X > 1280);
        RunUntil(() => !UIHelper.IsAnimatingRewards);
        Assert.Equal(6, skips.Count(skip => skip.DurationInSec > 1));
    }

    /// <summary>
    /// With no icon set, each reward here puts a single copy in flight, so two are counted.
    /// Disposing one leaves 1. The late callback for that same copy must change nothing, or the
    /// count would reach 0 while the other still flies.
    /// </summary>
    [Fact]
    public void A_copy_that_is_destroyed_in_flight_is_counted_down_exactly_once()
    {
        var completions = Capture<RewardAnimationCompleteEventArgs>();
        UIHelper.AnimateReward(new Reward { Type = RewardType.Money }, AddTarget(0, 0), 0, hideSource: true);
        UIHelper.AnimateReward(new Reward { Type = RewardType.Money }, AddTarget(0, 0), 0, hideSource: true);
        var lost = Copies[0];
        lost.Dispose();
        Step();
        UIHelper.RewardAnimationCallback(lost);
        Assert.True(UIHelper.IsAnimatingRewards);

        // Destroying the scene object, rather than disposing the view, must count down as well.
        // The two rewards then end with one completion event between them.
        Copies[0].SceneObject.Destroy();
        Step();
        Assert.False(UIHelper.IsAnimatingRewards);
        Assert.Single(completions);
    }

    /// <summary>
    /// Unlike the test above, the source isn't hidden and there is no icon, so no flight starts.
    /// The callback has already run when the call returns, with no time advanced.
    /// </summary>
    [Fact]
    public void A_reward_with_nowhere_to_go_only_calls_back()
    {
        var calls = 0;
        UIHelper.AnimateReward(
            new Reward { Type = RewardType.Money },
            AddTarget(0, 0),
            0,
            hideSource: false,
            () => calls++
        );
        Assert.Equal((1, false), (calls, UIHelper.IsAnimatingRewards));
    }

    /// <summary>
    /// Closing the bar raises a toggle with false and reopening one with true; a bar that was shut
    /// gets neither. In the last case the target goes in mid-animation, and the bar must still be
    /// reopened.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_banner_reopens_only_an_items_bar_that_it_closed(bool barOpen, bool targetVanishes)
    {
        var (target, toggles) = (AddTarget(0, 300), Capture<ToggleItemsBarEventArgs>());
        Stage.ItembarOpen = barOpen;
        var banner = target.Add(UIHelper.CreateResultBannerView(target, AttackResult.SUCCESS, toggleItemsBar: true));
        Run(0.2);
        // The target lies at the left edge. A centre at half the banner's width puts its left side
        // at 0, so this checks that it isn't pushed off the screen.
        Assert.InRange(banner.Transform.WorldRect.Center.X, banner.Width / 2, banner.Width);
        if (targetVanishes)
        {
            target.Dispose();
        }

        Run(1.5);
        Assert.True(banner.IsDisposed);
        Assert.Equal(barOpen ? [false, true] : [], toggles.Select(toggle => toggle.Toggle));
    }

    [Fact]
    public void Lists_arrive_one_row_after_another()
    {
        UIView[] sliding = [AddTarget(0, 0), AddTarget(0, 100)];
        UIView[] fading = [AddTarget(0, 200), AddTarget(0, 300)];
        UIHelper.AnimateListSlideIn(sliding, 0.3f);
        UIHelper.AnimateListFadeIn(fading, 0.25f, null, 0.25f);
        // A moment at which the first row of either list has finished and the second has not.
        Run(0.52);
        Assert.Equal([true, false], sliding.Select(view => view.Left == 0));
        Assert.Equal([true, false], fading.Select(view => view.GetCanvasGroup().Alpha == 1));
        Settle();
        Assert.All(sliding.Concat(fading), view => Assert.Equal((0, 1), (view.Left, view.GetCanvasGroup().Alpha)));
    }

    [Fact]
    public void An_item_bonus_flies_to_its_label_and_cleans_up()
    {
        var label = Stage.Add(new UILabel("Bonus", UIDefaults.BodyFont) { LocalPosition = new Vector2(900, 500) });
        UIHelper.AnimateItemBonus(Stage.Transform, AddTarget(100, 100), label, "+3", null, Vector2.Zero);
        Run(1.3);
        Assert.Equal(new Vector2(900, 500), Stage.Transform.Find("ItemBonusContainer")?.WorldPosition.XY());
        Run(1);
        Assert.Null(Stage.Transform.Find("ItemBonusContainer"));
    }

    /// <summary>
    /// The rotation and the uneven scale matter: a correction that ignored either would shift the
    /// centre when the pivot moves to the right edge.
    /// </summary>
    [Fact]
    public void A_new_pivot_leaves_a_turned_and_scaled_view_in_its_place()
    {
        var transform = AddTarget(100, 100).Transform;
        (transform.LocalRotation, transform.LocalScale) = (30, new Vector3(2, 3, 1));
        var before = transform.WorldRect.Center;
        UIHelper.SetPivotConsistently(transform, new Vector2(1, 0.5f));
        Assert.InRange(Vector2.Distance(before, transform.WorldRect.Center), 0, 0.01);
    }
}
