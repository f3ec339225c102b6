/*
 * Drives the game's debug tools through key presses, taps and direct calls, and checks the views
 * that result. Both journeys set the debug-build flag before they start the game, then keep the
 * view that a wait returns and read its later state from that same object. Within a journey each
 * step starts from the screen the last one left, so the steps can't be reordered freely.
 */
using Quendo.QRV.Components.Debug;

namespace Quendo.Journeys.Debug;

public static class DebugJourneys
{
    [Journey]
    public static void The_debug_overlay_opens_with_Alt_Shift_D_and_shows_the_newest_log_lines(GameDriver game)
    {
        game.IsDebugBuild = true;
        game.StartWithRichClub();
        var ribbon = game.WaitFor<EnvironmentWidget>();
        Assert.Equal(GameDriver.DebugBuildTag, ribbon.Environment);

        // D alone or with one of the two modifiers opens nothing.
        game.Host.PressKey(Key.D, KeyModifiers.Alt);
        game.Host.PressKey(Key.D, KeyModifiers.Shift);
        // Gives a wrongly opened form half a second to appear; without it the empty check could
        // pass too early.
        game.Run(0.5);
        Assert.Empty(game.Views<DebugForm>());

        game.Host.PressKey(Key.D, KeyModifiers.Alt | KeyModifiers.Shift);
        var form = game.WaitFor<DebugForm>();
        game.WaitUntil(() =>
            GameDriver
                .Read(form.TycoonIdText)
                .StartsWith($"Your tycoon id is: {TycoonHelper.MyTycoon.Id}", StringComparison.Ordinal)
        );
        game.Screenshot("debug-form", settleSeconds: 1);

        // The diagnostic block goes into the log, and the form stays to show it at the top.
        game.Tap("Diagnostic Info");
        // The log holds its newest line last, while the list draws it first, so the last entry is
        // looked for in cell 0.
        game.WaitUntil(() => form.LogContainer.Lines?.LastOrDefault()?.Contains("[DiagnosticHelper]") == true);
        var newest = game.WaitFor<LogCellView>(cell => cell.Name == "Log0" || cell.Tag is 0);
        Assert.Contains("[DiagnosticHelper]", newest.Text);
        Assert.Equal(LogCellView.SELECTED_COLOR, newest.BackgroundColor);
        game.Screenshot("debug-log", settleSeconds: 1);

        // Escape closes it without taking the game back a page.
        var pages = DarkvaleFootballContext.Context.GameComponent.OpenedPages;
        game.Back();
        game.WaitUntil(() => !form.Active);
        Assert.Equal(pages, DarkvaleFootballContext.Context.GameComponent.OpenedPages);

        // Sixteen quick taps at one spot open it again, with the log reloaded.
        var spot = new Vector2(450, 690);
        // Runs for taps 1 to 15, so the form must still be closed after it. The sixteenth press is
        // released only once the form is active, which shows that the press itself opens it.
        for (var tap = 1; tap < 16; tap++)
        {
            game.Host.Press(spot);
            game.Host.Release();
        }

        Assert.False(form.Active);
        game.Host.Press(spot);
        game.WaitUntil(() => form.Active);
        game.Host.Release();

        // The sprite figures stay in their corner with the form closed.
        game.Tap("Sprite stats");
        game.WaitUntil(() => !form.Active);
        var stats = game.WaitFor<SpriteStatsWidget>();
        game.WaitUntil(() => stats.Stats.Length > 0);
        game.Screenshot("debug-sprite-stats", settleSeconds: 0.5);
        game.Tap(ribbon.Children.Last());
        game.WaitUntil(() => ribbon.IsDisposed);
    }

    [Journey]
    public static void Developer_messages_pile_up_on_their_overlay_and_page_back(GameDriver game)
    {
        game.IsDebugBuild = true;
        game.StartWithRichClub();
        UIHelper.ShowDebugMessage("Missing alert handling", "Type 99");
        UIHelper.ShowDebugMessage("Hint without a target", "EXPLAIN_SKILLS");
        UIHelper.ShowDebugMessage("Guided hint lacks configuration", "EXPLAIN_PRISON");
        // The newest message comes first: the third one sent is shown as 1/3, and ">" moves to
        // older ones.
        var overlay = game.WaitFor<DebugMessageForm>();
        Assert.Equal("1/3", overlay.Counter);
        Assert.EndsWith("EXPLAIN_PRISON", overlay.Message, StringComparison.Ordinal);
        game.Screenshot("debug-messages", settleSeconds: 0.5);
        game.Tap(">");
        game.Tap(">");
        Assert.Equal("3/3", overlay.Counter);
        // At the oldest message ">" stays on 3/3 and does not wrap round to 1/3.
        game.Tap(">");
        Assert.Equal("3/3", overlay.Counter);
        game.Tap("<");
        Assert.Equal("2/3", overlay.Counter);
        game.Tap("X");
        game.WaitUntil(() => !overlay.Active);
    }
}
