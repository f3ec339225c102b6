using System.Diagnostics;
using SkiaSharp;

namespace Quendo.Desktop.Tests;

/// <summary>
/// Quick clicks, whose press and release come within a few milliseconds as a touchpad's tap makes them, in a window
/// that a window manager looks after: it takes the button first and then lets the window have the click.
/// </summary>
public sealed class QuickClickTests : IDisposable
{
    private static readonly (int X, int Y) Backdrop = (1100, 380);

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_quick_click_on_the_backstory_s_arrow_turns_one_page_each_way()
    {
        using var display = new VirtualDisplay();
        using var windowManager = VirtualDisplay.Start(
            new ProcessStartInfo("openbox") { Environment = { ["DISPLAY"] = display.Name } }
        );
        try
        {
            using var game = new WindowPlayer(display, _folder);
            game.Window.WaitForWindow();
            game.Click("Play now", leadsTo: "Skip");
            game.Click("Skip", leadsTo: "Confirm");

            // The Pro's page stands on blue, the next one, the Enforcer's, on red, and the one after it on blue again.
            ClickArrow(game, "NextBtn");
            game.Window.WaitForPicture("quick-next", picture => IsRed(picture.GetPixel(Backdrop.X, Backdrop.Y)));
            ClickArrow(game, "PrevBtn");
            game.Window.WaitForPicture("quick-back", picture => !IsRed(picture.GetPixel(Backdrop.X, Backdrop.Y)));
            ClickArrow(game, "NextBtn");
            game.Window.WaitForPicture("quick-next-again", picture => IsRed(picture.GetPixel(Backdrop.X, Backdrop.Y)));

            Assert.Empty(game.Faults);
        }
        finally
        {
            // Else a failure would leave it running on a shared display.
            windowManager.Kill();
        }
    }

    /// <summary>The arrow, left of the confirm button that carries the name of the form's next step too.</summary>
    private static void ClickArrow(WindowPlayer game, string name)
    {
        game.WaitFor(name);
        var arrow = game.All(name)[0];
        game.Window.Click(arrow.X, arrow.Y);
    }

    private static bool IsRed(SKColor color) => color.Red > color.Blue + 40;
}
