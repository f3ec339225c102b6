/*
 * Plays the level-up celebration and the chest opening on a running game and checks that each ends
 * exactly once, whichever way it is left: by taps, by Escape or by its page being removed.
 * Completion is counted in _calls or recorded in a list, and Run moves time on between inputs. The
 * chest tests also watch two things the chest must give back, the held-back rewards and the forms
 * it hid.
 */
using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Rewards;

public sealed class CelebrationTests : GameScreenTest
{
    private static readonly Reward Money = new() { Type = RewardType.Money, Count = 500 };
    private static readonly Vector2 EmptySpot = new(120, 120);

    /// <summary>
    /// Counts completion callbacks. xUnit creates a new instance for each test case, so it starts
    /// at zero each time.
    /// </summary>
    private int _calls;

    [Fact]
    public void Rewards_count_up_then_taps_lead_through_the_unlock()
    {
        UIHelper.AnimateCelebration([Money], 7, null, LevelUpSprite.Bag, "Bag", null, () => _calls++);
        var page = Game.TopGamePageView!;
        // Two seconds after this tap the count must have reached the full amount, +500.
        Tap();
        Run(2);
        Assert.Equal("+500", page.Children.OfType<RewardView>().Single().AmountLbl.Text);

        Tap();
        Run(1);
        Assert.Contains(page.Children, child => child is UILabel { Text: "Unlocked!" });
        // The flag has to stay set through the unlock; only the last tap may clear it.
        Assert.True(UIHelper.IsAnimatingRewards);

        Tap();
        // One tuple checks the three effects of the end together: one callback, the page disposed,
        // the flag cleared.
        Assert.Equal((1, true, false), (_calls, page.IsDisposed, UIHelper.IsAnimatingRewards));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(99)]
    public void The_level_number_stands_inside_its_badge(int level)
    {
        UIHelper.AnimateCelebration([Money], level, null, null, null, null, () => _calls++);
        Run(2);

        var page = Game.TopGamePageView!;
        var badge = page.Children.Single(child => child.Name == "XP").Transform.WorldRect;
        var number = page.Children.OfType<UILabel>().Single(label => label.Name == "Level");
        var (text, scale) = (number.TextObj, number.Transform.LocalScale.X);
        // PreferredWidth belongs to FontSize, but the text may be drawn smaller to fit, so it is
        // scaled by the ratio and then by the transform. A width of 40 at size 20, rendered at 10
        // with scale 1, covers 20.
        var inkedWidth = text.PreferredWidth * text.RenderedFontSize / text.FontSize * scale;
        Assert.True(badge.Contains(number.Transform.WorldRect.Center));
        // The upper bound catches a wide number such as 99 spilling out, the lower one a number
        // shrunk too far to fill its badge.
        Assert.InRange(inkedWidth, badge.Width * 0.2f, badge.Width * 0.7f);
        Assert.InRange(text.RenderedFontSize * scale, badge.Height * 0.3f, badge.Height * 0.7f);
    }

    /// <summary>
    /// The times take the page away both soon after its start and well into it, each by Escape and
    /// by a direct pop.
    /// </summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(3, false)]
    [InlineData(0.2, true)]
    [InlineData(3, true)]
    public void A_celebration_that_is_taken_away_ends_once(double seconds, bool isEscaped)
    {
        UIHelper.AnimateCelebration([Money], 7, null, null, null, null, () => _calls++);
        Run(seconds);

        if (isEscaped)
        {
            PressBack();
        }
        else
        {
            Game.PopGamePage(Game.TopGamePageView!, animated: false);
        }

        // Leaves time for steps still scheduled, which could otherwise call back a second time
        // unnoticed.
        Run(3);
        Assert.IsNotType<CelebrationAnimationGamePage>(Game.TopGamePageView);

        // UpdateOnChanges must be true again at the end, or tycoon data would be left not updating
        // on changes.
        Assert.Equal((1, true), (_calls, Context.TycoonData.UpdateOnChanges));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Zero contents is a case of its own: an empty chest has nothing to bring out and must still
    /// finish.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    public void A_chest_ends_once_and_releases_what_was_held_back(int contents, bool isTakenAway, bool isEscaped)
    {
        // The amount is independent of the contents, 0 or 1000 here; the subtraction must be back
        // at 0 at the end regardless.
        Context.RewardsDataHandler.AddRewardSubtraction(RewardType.Money, 500);
        var chest = new Reward { Type = RewardType.Chest, Rewards = [.. Enumerable.Repeat(Money, contents)] };
        var page = Open(new ChestAnimationGamePage("ChestAnimation", chest, () => _calls++));
        Tap();
        PressBack();
        // Input right after opening, a tap and then Escape, must not complete the chest.
        Assert.Equal(0, _calls);

        if (isTakenAway)
        {
            Game.PopGamePage(page, animated: false);
        }

        Run(4);
        if (isEscaped)
        {
            // Where the page was already taken away, this last input reaches what lies beneath and
            // must not bring a second callback.
            PressBack();
        }
        else
        {
            Tap();
        }

        Assert.Equal((1, true), (_calls, page.IsDisposed));
        Assert.Equal(0, Context.RewardsDataHandler.GetRewardSubtraction(RewardType.Money));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The forms that a chest hid over the city are back by the time its page's closing is told, however the page ends:
    /// the alert queue then reads the top form, and a hint let through over a form that returns a moment later locks
    /// every button but one that the form covers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_forms_that_a_chest_hid_are_back_when_its_page_closes(bool isTakenAwayFromBeneath)
    {
        // The chest closes the form on top and hides the one beneath it, as it does with the menu under the store.
        var menu = new Popup("Menu", null);
        UIHelper.PushForm(menu, animated: false);
        UIHelper.PushForm(new Popup("Offer", null), animated: false);
        Settle();
        var chest = new Reward { Type = RewardType.Chest, Rewards = [Money] };
        var page = Open(new ChestAnimationGamePage("ChestAnimation", chest, () => _calls++));
        Assert.False(menu.Active);
        // Filled inside the event handler, because the menu's state at the moment of closing is
        // what counts; checked afterwards, a late return would go unseen.
        var shownAtClose = new List<bool>();
        Context.GetEventHolder<PageClosedEventArgs>().Event += (_, _) => shownAtClose.Add(menu.Active);

        if (isTakenAwayFromBeneath)
        {
            // A second page covers the chest, so going Home closes the chest's page while it is
            // not on top.
            Open(new GamePageView("LevelUp"));
            Raise(new GameNavigationEventArgs(GamePagesNavigation.Home, refreshTycoonData: false, animated: false));
            Settle();
        }
        else
        {
            Run(4);
            Tap();
        }

        Assert.Equal((1, true), (_calls, page.IsDisposed));
        // Assert.All passes on an empty list, so this makes sure that the closing was seen at all.
        Assert.NotEmpty(shownAtClose);
        Assert.All(shownAtClose, Assert.True);
        Assert.Same(menu, Context.ScreenManager.TopMostNonBlankForm);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Escape while the chest charges or lets its contents out brings them all out at once, and a second one takes them
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0.2)]
    [InlineData(3)]
    public void Escape_during_the_opening_brings_the_contents_out_and_then_leaves(double seconds)
    {
        Context.RewardsDataHandler.AddRewardSubtraction(RewardType.Money, 500);
        var chest = new Reward { Type = RewardType.Chest, Rewards = [Money, Money, Money] };
        var page = Open(new ChestAnimationGamePage("ChestAnimation", chest, () => _calls++));
        Run(seconds);

        PressBack();
        // GetView gives nothing for parts that carry no RewardView; OfType on the next line drops
        // those nulls.
        var contents = page.Transform.SelfAndDescendants().Select(part => part.SceneObject.GetView<RewardView>());
        Assert.Equal(3, contents.OfType<RewardView>().Count());
        Assert.Contains(
            page.Transform.SelfAndDescendants(),
            part => part.SceneObject is { Name: "ContinueHint", ActiveSelf: true }
        );
        Assert.Equal((0, false), (_calls, page.IsDisposed));
        // The held-back money is released once the contents are out, before the page closes.
        Assert.Equal(0, Context.RewardsDataHandler.GetRewardSubtraction(RewardType.Money));

        PressBack();
        Run(1);
        Assert.Equal((1, true), (_calls, page.IsDisposed));
        Assert.NotSame(page, Game.TopGamePageView);
        Assert.Equal(0, Context.RewardsDataHandler.GetRewardSubtraction(RewardType.Money));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A tap at any moment of the opening leaves the chest open until its contents have all landed: it takes them away
    /// only after they have been shown, with the hint to go on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(1.5)]
    [InlineData(2.5)]
    [InlineData(3)]
    [InlineData(3.2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(6.5)]
    [InlineData(7)]
    public void A_tap_during_the_opening_takes_nothing_away_before_the_contents_are_shown(double seconds)
    {
        var chest = new Reward { Type = RewardType.Chest, Rewards = [Money, Money, Money, Money] };
        // Declared ahead of its value because the callback captures it. The callback must
        // therefore not run before Open has returned, or page would still be null.
        ChestAnimationGamePage? page = null;
        var shownAtClose = new List<(int Landed, bool Hinted)>();
        page = Open(
            new ChestAnimationGamePage(
                "ChestAnimation",
                chest,
                () => shownAtClose.Add((Landed(page!), IsHinted(page!)))
            )
        );
        Run(seconds);
        Tap();
        Run(10);
        // Depending on when the first tap came, it either hurried the opening or already closed
        // the chest. If it did not close it, everything must now be on show and a second tap ends
        // it.
        if (shownAtClose.Count == 0)
        {
            Assert.Equal((4, true), (Landed(page), IsHinted(page)));
            Tap();
        }

        // A single entry proves one callback, and its values show that all four rewards and the
        // hint were visible at that moment.
        Assert.Equal([(4, true)], shownAtClose);
        Assert.True(page.IsDisposed);
        Assert.Empty(Errors);

        // A reward counts as landed once its tier background is fully opaque; one still fading in
        // is left out.
        static int Landed(GamePageView page) =>
            page
                .Transform.SelfAndDescendants()
                .Select(part => part.SceneObject.GetView<RewardView>())
                .OfType<RewardView>()
                .Count(view => view.ItemTierBgImg.Alpha >= 1);

        static bool IsHinted(GamePageView page) =>
            page
                .Transform.SelfAndDescendants()
                .Any(part => part.SceneObject is { Name: "ContinueHint", ActiveSelf: true });
    }

    /// <summary>
    /// Runs half a second after the click, so this time adds to whatever the caller runs itself.
    /// </summary>
    private void Tap()
    {
        Host.Click(EmptySpot);
        Run(0.5);
    }
}
