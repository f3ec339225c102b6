/*
 * Checks the countdown label and the titled strip that carries one, setting end times relative to
 * Context.CurrentServerTime. Time moves only as a test steps or runs the host, so texts,
 * completion counts and frame requests can be compared with exact values. The tests that run time
 * first put the control on the stage with Show, while the first reads the label without showing
 * it.
 */
namespace Quendo.Client.Tests.UI;

public sealed class CountdownTests : ControlTest
{
    /// <summary>
    /// Part seconds are cut, not rounded, so 1:59.9 reads 00:01:59. Exactly one day stays 24:00:00,
    /// and a days field appears beyond that. A time already past reads as zero unless ShowMinus is
    /// set, and then each non-zero field carries its own sign.
    /// </summary>
    [Theory]
    [InlineData("02:03:04", false, "02:03:04")]
    [InlineData("1.02:03:04", false, "01:02:03:04")]
    [InlineData("1.00:00:00", false, "24:00:00")]
    [InlineData("00:01:59.9", false, "00:01:59")]
    [InlineData("-00:01:05", false, "00:00:00")]
    [InlineData("-00:01:05", true, "00:-01:-05")]
    public void The_remaining_time_is_shown_at_once(string remaining, bool showMinus, string expected)
    {
        var label = new UITickingLabel("Timer", UIDefaults.BodyFont) { ShowMinus = showMinus };
        label.EndTime = Context.CurrentServerTime + (long)TimeSpan.Parse(remaining).TotalMilliseconds;
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_countdown_restarted_by_its_own_completion_completes_again()
    {
        var label = Show(new UITickingLabel("Timer", UIDefaults.BodyFont));
        var completions = 0;
        // The first completion counts 1 and sets a new end two seconds ahead; the second counts 2
        // and sets an end already past. That past end must not complete again, so the count stays
        // at 2.
        label.CompleteCallback = () => label.EndTime = Context.CurrentServerTime + (++completions < 2 ? 2000 : -1);
        label.EndTime = Context.CurrentServerTime + 2000;
        Run(1.5);
        Assert.Equal((0, false), (completions, label.IsDone));
        Run(10);
        Assert.Equal((2, true), (completions, label.IsDone));
    }

    [Fact]
    public void A_countdown_asks_for_a_frame_by_its_next_second_and_while_minimised_by_its_end()
    {
        var label = Show(new UITickingLabel("Timer", UIDefaults.BodyFont));
        label.EndTime = Context.CurrentServerTime + 2500;
        Step();
        Assert.Equal(0.581, Host.Loop.SecondsToNextForeseenChange, 0.001);

        // While paused, the loop need not wake for each new second, only for the end: the wait
        // grows from 0.581 to 2.461 seconds, just short of the 2.5 set.
        Host.Loop.SetPaused(true);
        Step();
        Assert.Equal(2.461, Host.Loop.SecondsToNextForeseenChange, 0.001);
        Assert.Equal("00:00:02", label.Text);
    }

    [Fact]
    public void A_strip_ticks_every_second_until_it_is_given_a_fixed_time()
    {
        var strip = Show(new TickingTitleView("Strip", GeneralSprite.Timer, "Ends in") { ShowLoading = true });
        strip.Update(Context.CurrentServerTime + 100_500);
        HashSet<string> shown = [];
        // Add returns false for a text already seen, so the last text is compared only on its
        // first appearance. From 100.5 seconds the strip shows 01:40, 01:39, 01:38, 01:37 and
        // 01:36, five texts with no second skipped.
        RunUntil(() => shown.Add(strip.TimerText) && strip.TimerText == "00:01:36");
        Assert.Equal((5, false), (shown.Count, strip.ShowLoading));

        strip.Update(TimeSpan.FromHours(5));
        Run(3);
        Assert.Equal(("ENDS IN", "05:00:00"), (strip.Text, strip.TimerText));
    }

    [Theory]
    [InlineData(TickingTitleView.TimerLabelPosition.Top, "Offer ends in")]
    [InlineData(TickingTitleView.TimerLabelPosition.Top, "")]
    [InlineData(TickingTitleView.TimerLabelPosition.Left, "Next match")]
    public void A_strip_sized_as_it_asks_shows_its_caption_and_timer_whole(
        TickingTitleView.TimerLabelPosition position,
        string caption
    )
    {
        var strip = new TickingTitleView("Strip", GeneralSprite.Timer, caption) { LabelPosition = position };
        strip.Update(Context.CurrentServerTime + 100_500);
        // The first Show gets the strip loaded so that it can be measured; the second gives it
        // exactly the size it asked for.
        var size = Show(strip).GetPreferredSize();
        Show(strip, size.X, size.Y);
        Run(1);

        AssertWhole(strip.TimerTickingLbl, lines: 1);
        if (caption.Length > 0)
        {
            AssertWhole(strip.TextObj, lines: 1);
        }

        if (caption.Length > 0 && position == TickingTitleView.TimerLabelPosition.Top)
        {
            // At half the width the caption has to wrap, so the strip must ask for more height
            // than before. The line count is then left open and only the height is checked.
            var narrow = strip.GetPreferredHeight(size.X * 0.5f);
            Show(strip, narrow.X, narrow.Y);
            Run(1);
            Assert.True(narrow.Y > size.Y);
            AssertWhole(strip.TextObj, lines: null);
        }

        // A caption that wraps has to be given all of its lines.
        static void AssertWhole(UILabel label, int? lines)
        {
            var needed = label.GetPreferredHeight(new Vector2(label.Width, 0)).Y;
            Assert.True(label.Height + 0.5f >= needed, $"{label.Name} is {label.Height} high and needs {needed}");
            Assert.True(lines is null || label.TextObj.LineCount == lines);
        }
    }
}
