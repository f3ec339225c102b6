/*
 * Tests where balloons are placed, which clicks close them and what tooltip texts they show. Y
 * grows upwards on a stage of 1280 by 720, and the targets are 60 by 60. Placement tests settle
 * the balloon and compare its edges with the target's. Click tests use StageClicks to tell a click
 * that passed through to the stage from one that the balloon took.
 */
using Quendo.QRV.Configuration;
using Quendo.QRV.Configuration.Objects;
using Tip = Quendo.QRV.UI.BalloonPopup.ForceTipPosition;

namespace Quendo.Client.Tests.Popups;

public sealed class BalloonTests : ScreenTest
{
    /// <summary>
    /// The tip's side is opposite to the balloon's: a tip at the top means a balloon below. A
    /// forced side gives way if there is no room: at x 1200 a balloon on the right would end at
    /// 1200 + 60 + 300 = 1560, beyond 1280, so it goes left. With height 500 and y 330, above would
    /// reach 890 and below would start at -170, so it moves to the right.
    /// </summary>
    [Theory]
    [InlineData(600, 300, 200, Tip.None, "above")]
    [InlineData(0, 640, 200, Tip.None, "below")]
    [InlineData(600, 300, 200, Tip.Top, "below")]
    [InlineData(1220, 10, 200, Tip.Top, "above")]
    [InlineData(600, 0, 200, Tip.Left, "right")]
    [InlineData(600, 300, 200, Tip.Right, "left")]
    [InlineData(1200, 300, 200, Tip.Left, "left")]
    [InlineData(600, 330, 500, Tip.None, "right")]
    public void A_balloon_stays_on_the_screen_and_off_its_target(int x, int y, int height, Tip tip, string place)
    {
        var target = AddTarget(x, y);
        var balloon = new BalloonPopup("Balloon", Assets.WhiteBalloonPopup, true) { Size = new Vector2(300, height) };
        balloon.UpdateTarget(target, 1, tip);
        UIHelper.PushForm(balloon, animated: true);
        Settle();

        var actual =
            balloon.Bottom > target.Top ? "above"
            : balloon.Top < target.Bottom ? "below"
            : balloon.Left > target.Right ? "right"
            : balloon.Right < target.Left ? "left"
            : "over";
        Assert.Equal(place, actual);
        Assert.True(balloon is { Left: >= 0, Bottom: >= 0, Right: <= 1280, Top: <= 720 });
    }

    [Fact]
    public void A_balloon_inside_a_moved_view_still_points_at_its_target()
    {
        var (parent, target) = (AddTarget(200, 100), AddTarget(600, 300));
        var balloon = new BalloonView("Response", Assets.WhiteBalloonPopup) { Size = new Vector2(120) };
        balloon.UpdateTarget(target);
        parent.Add(balloon).PerformLayout();
        var center = balloon.Transform.WorldRect.Center;
        // The target's centre is 600 + 30 = 630. An offset that forgot the parent's position of
        // (200, 100) would miss it. Subtracting 60, half the balloon's height, gives its lower
        // edge, which may sit up to 30 above the target.
        Assert.Equal(630, center.X, 0.1);
        Assert.InRange(center.Y - 60, target.Top, target.Top + 30);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_balloon_lets_a_double_click_through_and_then_closes_on_a_click_that_it_takes(bool isTip)
    {
        var target = AddTarget(600, 300);
        var balloon = isTip
            ? new GeneralInfoPopup("Info", 300, "Text")
            : new BalloonPopup("Actions", Assets.WhiteBalloonPopup, true) { Size = new Vector2(300, 100) };
        balloon.UpdateTarget(target);
        UIHelper.PushFormUnsafe(balloon, animated: true);
        // The balloon is still opening, so this click counts as the second half of a double click:
        // it reaches the stage and leaves the balloon open.
        Run(0.2);
        Click(target);
        Settle();
        Assert.Same(balloon, Shown<BalloonPopup>());
        Assert.Equal(1, StageClicks);

        // A plain balloon stays open when clicked itself; a tip would close, which the next test
        // covers.
        if (!isTip)
        {
            Click(balloon);
            Assert.False(balloon.IsAnimatingOut);
        }

        Click(target);
        Settle();
        Assert.True(balloon.IsDisposed);
        // The closing click is taken by the balloon, so the count stays at 1.
        Assert.Equal(1, StageClicks);
    }

    [Fact]
    public void A_tip_closes_on_a_click_on_itself_and_gives_way_to_the_next_tip()
    {
        var target = AddTarget(600, 300);
        var tips = Enumerable.Range(0, 2).Select(_ => new GeneralInfoPopup("Info", 300, "Text")).ToList();
        foreach (var tip in tips)
        {
            tip.UpdateTarget(target);
            UIHelper.PushFormUnsafe(tip, animated: true);
            Settle();
        }

        Assert.True(tips[0].IsDisposed);
        Click(tips[1]);
        Settle();
        Assert.True(tips[1].IsDisposed);
        Assert.Equal(0, StageClicks);
    }

    /// <summary>
    /// A dash needs at least two bullets and no centring: one bullet, or two that are centred, show
    /// the bare text. The last text in the popup is the last bullet.
    /// </summary>
    [Theory]
    [InlineData(1, null, "Yes")]
    [InlineData(2, null, "- Yes")]
    [InlineData(2, "center", "Yes")]
    public void Only_a_left_aligned_list_has_dashes(int bullets, string? align, string expected)
    {
        var config = new AssetTooltipConfig
        {
            Width = 240,
            Subtitle = "TEAM_STR",
            Bullets = [.. Enumerable.Repeat("YES_STR", bullets)],
            AlignBullets = align,
        };
        Assert.Equal(expected, TextsOf(new AssetInfoPopup("Info", config))[^1]);
    }

    [Fact]
    public void Every_configured_tooltip_fits_the_screen_with_its_numbers_filled_in()
    {
        // The tooltips take their numbers from the startup data, so it is loaded first. A brace
        // left in a text means an unfilled number, and a text ending in _STR a key without a
        // translation.
        LoadStartup();
        foreach (var config in ConfigManager.Instance.AssetTooltipsConfig.Values)
        {
            var balloon = new AssetInfoPopup("Info", config);
            balloon.PerformLayout();
            Assert.InRange(balloon.Height, balloon.TextLbl.Top, 600);
            Assert.DoesNotContain(
                TextsOf(balloon),
                text => text.Contains('{') || text.EndsWith("_STR", StringComparison.Ordinal)
            );
        }
    }
}
