/*
 * Tests the forms that hold back clicks: the shared loading form, event blockers, the shield
 * around a pushed popup, and toasts, which block nothing. Callers get a handle from
 * ShowLoadingPopup, and the screen stays blocked until the last live handle is disposed. Tests
 * click a corner of the stage and read StageClicks to see if the click got through, and compare
 * Forms to make sure nothing is left behind.
 */
namespace Quendo.Client.Tests.Popups;

public sealed class BlockingTests : ScreenTest
{
    [Fact]
    public void Requests_share_one_loading_form_until_the_last_handle_goes()
    {
        List<string> calls = [];
        var first = UIHelper.ShowLoadingPopup(_ => calls.Add("first"));
        var second = UIHelper.ShowLoadingPopup(_ => calls.Add("second"));
        // The second request joins a form that already exists and is called back at once, while
        // the first callback comes when the form has been shown. Hence the reversed order.
        Assert.Equal(["second"], calls);
        var form = Shown<LoadingForm>();
        Assert.Equal(["second", "first"], calls);

        first.Dispose();
        // A repeated Dispose must release nothing more. If it were counted twice, the second
        // request would lose its block and the click below would reach the stage.
        first.Dispose();
        Host.Click(Corner);
        Assert.True(UIHelper.IsBlockingClicks());
        Assert.Empty(TextsOf(form));
        // The form has no text at first and adds its message when the wait goes on.
        Run(5);
        Assert.Equal([Strings.Instance["LOADING_STILL_WORKING_STR"]], TextsOf(form));

        second.Dispose();
        Host.Click(Corner);
        Assert.Equal(1, StageClicks);
        Assert.True(first.IsDisposed);
        Assert.Equal([Stage], Forms);
    }

    [Fact]
    public void A_callback_that_throws_does_not_leave_the_screen_blocked()
    {
        UIHelper.ShowLoadingPopup(_ => throw new InvalidOperationException());
        UIHelper.BlockEvents(_ => throw new InvalidOperationException());
        Settle();
        Assert.Equal([Stage], Forms);
        // One error line for each of the two throwing callbacks: the exceptions are logged, and
        // both blocks are still released.
        Assert.Equal(2, Errors.Count(line => line.Contains("releasing loading form")));
    }

    [Fact]
    public void A_loading_form_that_was_closed_by_force_is_replaced_and_its_old_handles_are_harmless()
    {
        var (old, other) = (UIHelper.ShowLoadingPopup(), UIHelper.ShowLoadingPopup());
        // Kill closes the form although two handles still refer to it. Disposing these later must
        // not release the new form, which would leave its own request unblocked.
        old.Kill();
        var fresh = UIHelper.ShowLoadingPopup();
        old.Dispose();
        other.Dispose();
        Assert.Same(fresh.Form, Shown<LoadingForm>());
        Assert.Same(fresh.Form, UIHelper.ShowLoadingPopup().Form);
    }

    /// <summary>
    /// The caller may pass no handle, one still in use, or one already disposed. In the last case
    /// the old block is gone, so the push has to shield the popup by itself.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("live")]
    [InlineData("closed")]
    public void A_pushed_form_is_shielded_until_it_is_shown(string handleState)
    {
        var handle = handleState == "none" ? null : UIHelper.ShowLoadingPopup();
        Settle();
        if (handleState == "closed")
        {
            handle?.Dispose();
        }

        var popup = new Popup("Popup", Assets.PopupBg) { Size = new Vector2(400, 300) };
        UIHelper.PushForm(popup, handle, animated: true);
        // Clicked before the popup has had time to appear, which is when an unshielded click would
        // fall through to the stage.
        Host.Click(Corner);
        Settle();
        Assert.Equal(0, StageClicks);
        Assert.Equal([popup, Stage], Forms);
        Assert.Equal(1, popup.Alpha);
    }

    [Fact]
    public void A_popup_disposed_while_loading_takes_its_blocker_and_overlay_along()
    {
        var popup = new Popup("Popup", Assets.PopupBg);
        UIHelper.PushForm(popup, animated: true);
        // Disposed right after the push, before any frame has run, so its loading isn't finished.
        // The blocker must go at once, and after one step the stage takes clicks again.
        popup.Dispose();
        Assert.False(UIHelper.IsBlockingClicks());
        Step();
        Host.Click(Corner);
        Assert.Equal(1, StageClicks);
    }

    [Fact]
    public void A_toast_lets_clicks_through_and_leaves_by_itself()
    {
        UIHelper.ShowToastView("Copied");
        Click(Shown<ToastForm>());
        Assert.Equal(1, StageClicks);
        Run(1.3);
        Assert.Equal([Stage], Forms);
    }

    /// <summary>
    /// The popup is tried short and nearly as tall as the 720 high screen. In the tall case there
    /// is little room outside it, yet the toast may neither cover a button nor leave the screen.
    /// </summary>
    [Theory]
    [InlineData(150)]
    [InlineData(640)]
    public void A_toast_keeps_clear_of_the_popup_under_it(float height)
    {
        var popup = new Popup("Popup", Assets.PopupBg) { Size = new Vector2(400, height) };
        popup.SetButtons([UIHelper.OkButton]);
        UIHelper.PushForm(popup, animated: false);
        Settle();

        UIHelper.ShowToastView("Copied");
        var toast = Shown<ToastForm>().Transform.WorldRect;

        Assert.All(popup.Buttons.OfType<UIView>(), button => Assert.False(button.Transform.WorldRect.Overlaps(toast)));
        Assert.True(toast is { Y: >= 0, YMax: <= 720 });
    }

    /// <summary>A toast over a tall popup without buttons looks between its parts, and leaves it without a title.</summary>
    [Fact]
    public void A_toast_over_a_popup_without_a_title_gives_it_none()
    {
        var popup = new Popup("Popup", Assets.PopupBg) { Size = new Vector2(400, 700) };
        UIHelper.PushForm(popup, animated: false);
        Settle();

        UIHelper.ShowToastView("Copied");
        Shown<ToastForm>();
        Settle();

        Assert.False(popup.HasTitle, "The toast gave the popup a title strip");
        // A failure during layout is logged rather than thrown, so the test has to look for it in
        // the log.
        Assert.DoesNotContain(LogLines, line => line.Contains("Exception during calling layout"));
    }
}
