/*
 * Checks how rewards are drawn and animated: single views, rows, chest strips, struck-through
 * amounts, chest points and the scoreboard. Views are mostly added to the top page through Place,
 * which gives them a fixed size, then updated and read back as text, names or positions. The
 * animation tests run time on and check that callbacks come once and that older animations do not
 * overwrite newer values. Layout comparisons allow half a unit for rounding.
 */
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Client.Tests.Rewards;

public sealed class RewardViewTests : GameScreenTest
{
    private static readonly Reward Money = new() { Type = RewardType.Money, Count = 1500 };
    private static readonly Reward Pr = new() { Type = RewardType.PR, Count = 2 };

    /// <summary>
    /// A chest or random item hides a count of 1 unless AllowOne is set, while a plain Item shows
    /// it. Null means that the row has no text at all.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Chest, 1, false, null)]
    [InlineData(RewardType.Chest, 1, true, "1")]
    [InlineData(RewardType.RandomTieredItem, 1, false, null)]
    [InlineData(RewardType.RandomTieredItem, 2, false, "2")]
    [InlineData(RewardType.Money, 1500, false, "1.5K")]
    [InlineData(RewardType.Item, 1, false, "1")]
    public void A_row_shows_the_amounts_that_matter(RewardType type, int count, bool allowOne, string? amount)
    {
        var row = Place(
            new RewardsView("Row") { AllowOne = allowOne, TextPosition = RewardView.RewardTextPosition.Right }
        );
        row.Update([new Reward { Type = type, Count = count }]);

        Assert.Equal(amount, TextsOf(row).SingleOrDefault());
    }

    [Fact]
    public void A_reused_view_drops_the_decorations_of_its_last_reward()
    {
        // One view serves both updates, so a star or icon not switched off by the second would
        // still be listed.
        var view = Place(new RewardView("Reward"));
        view.Update(
            new Reward
            {
                Type = RewardType.RandomTieredItem,
                Val1 = 3,
                Val2 = 1,
            }
        );
        Assert.Equal(["Icon", "SecondaryIcon", "Star", "Star", "Star"], Shown());

        view.Update(new Reward { Type = RewardType.Skill, ItemId = (int)SkillType.COACH });
        Assert.Equal(["AmountLbl", "Skill"], Shown());

        string[] Shown() => [.. view.Children.Where(child => child.Active).Select(child => child.Name).Order()];
    }

    [Fact]
    public void A_row_centres_its_rewards()
    {
        var row = Place(new RewardsView("Row"));
        row.Update([Money, Money, Money]);

        // The row is 300 wide from Place and the rewards start 75 apart; the last begins at 195,
        // leaving 105, which is 60 for itself and the same 45 as on the left. The division undoes
        // the scaling done in Place.
        Assert.Equal([45, 120, 195], row.RewardViews.Select(view => MathF.Round(view.Left / HiDpiUtils.HighDpiScale)));
    }

    [Fact]
    public void An_earlier_amount_is_drawn_over_the_rewards_after_it_and_the_plate_beneath_them_all()
    {
        var row = Place(new RewardsView("Row", withBackground: true));
        // The row grows from two to three, so the third view is added late and must still go under
        // the earlier ones but over the plate.
        row.Update([Money, Money]);
        row.Update([Money, Money, Money]);

        Assert.Equal(
            ["Background", "Reward3", "Reward2", "Reward1"],
            row.Children.OrderBy(child => child.Transform.SiblingIndex).Select(child => child.Name)
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Only_the_current_rewards_fly_and_the_row_calls_back_once(int count)
    {
        var row = Place(new RewardsView("Row"));
        // Filled with three first, so views left over from this update would show up as extra
        // flights. With a count of 0 nothing flies, yet the callback must still come once.
        row.Update([Pr, Pr, Pr]);
        row.Update(Enumerable.Repeat(Pr, count));
        var calls = 0;

        row.AnimateOut(removeRewards: true, extremeAnimation: false, 0, () => calls++);
        Run(2);

        Assert.Equal(count, LogLines.Count(line => line.Contains("Animating reward [")));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_reveal_ends_even_when_its_source_has_gone()
    {
        var source = Place(new UIImage("Source"));
        var calls = 0;
        UIHelper.AnimateRewardExtreme(Money, source, animateSource: true, () => calls++);
        Settle();
        Assert.IsType<RewardAnimationForm>(TopForm);

        // The source vanishes in the middle of the reveal; the animation must still call back,
        // clear its flag and close its form.
        source.Dispose();
        Run(2);

        Assert.Equal((1, false, Game.GameForm), (calls, UIHelper.IsAnimatingRewards, TopForm));
    }

    [Fact]
    public void A_goal_is_announced_and_never_overwrites_a_newer_score()
    {
        var board = Place(new ScoreboardView("Board", ScoreboardView.ScoreBoardState.SCORE));
        board.Update(1, 0, 1, animate: true);
        // The announcement gives way to the score between 1.9 and 2.1 seconds.
        Run(1.9);
        Assert.Equal(["GOAL!"], TextsOf(board));
        Run(0.2);
        Assert.Equal(["1 - 0"], TextsOf(board));

        board.Update(2, 0, 1, animate: true);
        // An immediate update while the goal for 2 - 0 is still being announced. The three seconds
        // pass the moment when that older score would have appeared.
        board.Update(4, 1, 1, animate: false);
        Run(3);
        Assert.Equal(["4 - 1"], TextsOf(board));
    }

    /// <summary>
    /// Counting starts at points minus gain: 50 - 20 = 30. When that is negative, the gain filled a
    /// chest and the rest went to the next: 30 - 40 = -10, so it counts from 90 to 100 on the
    /// filled one, not to 30.
    /// </summary>
    [Theory]
    [InlineData(20, 50, "30/100", "50/100")]
    [InlineData(60, 80, "20/100", "80/100")]
    [InlineData(40, 30, "90/100", "100/100")]
    public void Chest_points_count_up_on_the_chest_that_they_filled(int gain, int points, string first, string last)
    {
        var chest = Place(new ExhibitionChestView("Chest"));
        chest.Update(new ExhibitionChestData { Points = points, TotalPoints = 100 }, false, false);

        chest.AnimatePoints(gain);
        Assert.Equal([first], TextsOf(chest));
        Run(2);
        Assert.Equal([last], TextsOf(chest));
    }

    [Theory]
    [InlineData(RewardView.RewardTextPosition.Right, 60, 250)]
    [InlineData(RewardView.RewardTextPosition.Bottom, 170, 110)]
    [InlineData(RewardView.RewardTextPosition.OnTop, 140, 140)]
    [InlineData(RewardView.RewardTextPosition.None, 80, 80)]
    public void A_grown_reward_shows_the_former_amount_struck_through_above_the_actual_one(
        RewardView.RewardTextPosition position,
        float height,
        float width
    )
    {
        var view = Place(new RewardStrikethroughView("Doubled") { TextPosition = position });
        // Replaces the size that Place gave, before Update, so each text position is tried in its
        // own shape.
        view.Size = new Vector2(width, height).ScaleHiDpi();
        view.Update(new Reward { Type = RewardType.Money, Count = 3000 }, Money);
        Run(1);

        var (actual, former) = (Label("AmountLbl"), Label("PreviousAmountLbl"));
        // Both labels exist in this position too, since Label has found them, but neither shows
        // text.
        if (position == RewardView.RewardTextPosition.None)
        {
            Assert.Empty(TextsOf(view));
            return;
        }

        // Sorting by character code and reversing puts 3K before 1.5K whatever the child order.
        Assert.Equal(["3K", "1.5K"], TextsOf(view).Order(StringComparer.Ordinal).Reverse());
        // Vertical positions grow upwards, so above means the former amount's bottom is not below
        // the actual one's top.
        Assert.True(former.Bottom >= actual.Top - 0.5f && former.Left == actual.Left);
        Assert.True(former.Height > 0 && former.Height <= actual.Height + 0.5f);

        UILabel Label(string name) => view.Children.OfType<UILabel>().Single(label => label.Name == name);
    }

    /// <summary>
    /// A bag's sure contents, as the store lists a Gold Bag's: each count lies across its own icon's corner and
    /// ends before the next icon, and the row keeps inside its strip.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 12)]
    [InlineData(3, 0)]
    public void A_bags_strip_keeps_each_count_by_its_own_reward(int count, float infoRoom)
    {
        // Three entries have a count of 1, but only the transfer token shows it; the two lone
        // tiered items do not. That leaves four visible counts out of six.
        Reward[] contents =
        [
            new() { Type = RewardType.Credit, Count = 10 },
            new() { Type = RewardType.Money, Count = 22_500 },
            new() { Type = RewardType.BasicFreeTransferToken, Count = 1 },
            Tiered(3, 3),
            Tiered(4, 1),
            Tiered(3, 1),
        ];
        var strip = new ChestRewardsView("GuaranteedRewards", "Guaranteed");
        strip.Size = new Vector2(145, 35).ScaleHiDpi();
        // The third value is the right padding, which takes room from the row and is subtracted
        // again in the last check.
        strip.Padding = new Padding(0, 0, infoRoom.ScaleHiDpi(), 0);
        Game.TopGamePageView!.Add(strip);

        // As the store refills its rows, after the first fill that still shows a lone item's 1.
        strip.Update(contents.Take(count));
        strip.Update(contents.Take(count));
        strip.PerformLayout();

        var views = strip.RewardViews.Take(count).ToList();
        Assert.Equal(Math.Min(count, 4), views.Count(view => view.AmountLbl.Active && view.AmountLbl.Text.Length > 0));
        // Pairs each view with its right neighbour; the last one has none and is checked against
        // the strip's edge instead.
        foreach (var (view, next) in views.Zip(views.Skip(1)))
        {
            Assert.True(view.Left + InkRight(view) <= next.Left + 0.5f, $"{view.AmountLbl.Text} reaches the next icon");
        }

        foreach (var view in views.Where(view => view.AmountLbl.Active))
        {
            var stars = view.Children.OfType<UIImage>().Where(image => image.Name == "Star" && image.Active);
            Assert.All(stars, star => Assert.True(view.AmountLbl.Bottom >= star.Top - 0.5f, "A count beside stars"));
        }

        Assert.True(views[0].Left >= -0.5f, "The row starts before its strip");
        // Takes the larger of icon and text, since a count may stick out past its icon.
        Assert.True(
            views[^1].Left + Math.Max(views[^1].Width, InkRight(views[^1])) <= strip.Width - strip.Padding.Right + 0.5f,
            "The row leaves the strip"
        );

        // Measures where the drawn text ends, not the label's box, which can be wider. The result
        // is relative to the view, so callers add view.Left; a hidden label gives 0.
        static float InkRight(RewardView view)
        {
            var text = view.AmountLbl.TextObj;
            return view.AmountLbl.Active
                ? view.AmountLbl.CenterInParent().X + (text.PreferredWidth * text.RenderedFontSize / text.FontSize / 2)
                : 0;
        }

        static Reward Tiered(int tier, int number) =>
            new()
            {
                Type = RewardType.RandomTieredItem,
                Val1 = tier,
                Val2 = 1,
                Count = number,
            };
    }

    /// <summary>
    /// Gives a size before adding, so the view never joins the page without one. Expected positions
    /// in the tests depend on this 300 by 100.
    /// </summary>
    private static T Place<T>(T view)
        where T : UIView
    {
        view.Size = new Vector2(300, 100).ScaleHiDpi();
        return Game.TopGamePageView!.Add(view);
    }
}
