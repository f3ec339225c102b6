namespace Quendo.Desktop.Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_notification_that_falls_due_while_minimised_is_shown_by_the_desktop_and_brings_the_game_back_when_clicked()
    {
        using var display = new VirtualDisplay();
        using var windowManager = VirtualDisplay.Start(
            new System.Diagnostics.ProcessStartInfo("openbox") { Environment = { ["DISPLAY"] = display.Name } }
        );
        using var bus = new PrivateSessionBus(display);
        using var window = new WindowDriver(
            display,
            bus.Address,
            typeof(NotifyingScene).Assembly,
            TestProgram.NotifyVerb,
            "--data-dir",
            _folder
        );
        window.WaitForWindow();
        window.WaitForOutput("scheduled");

        // The player minimises the game, and it goes on running in the background.
        window.Minimise();
        window.WaitUntil("the window to leave the screen", () => !window.IsShown);
        window.WaitForOutput("in the background");

        bus.WaitUntil("the notification on the desktop", () => bus.Displayed == 1);
        bus.ClickNewest();
        window.WaitForOutput($"opened {NotifyingScene.UserInfo}");
        window.WaitUntil("the window to come back", () => window.IsShown);
        windowManager.Kill();
    }
}
