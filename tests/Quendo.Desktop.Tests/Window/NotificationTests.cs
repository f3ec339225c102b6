namespace Quendo.Desktop.Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANotificationThatFallsDueInTheBackgroundIsShownByTheDesktopAndOpensTheGameWhenClicked()
    {
        using var display = new VirtualDisplay();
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

        // Another program takes the keyboard, and the game is left in the background.
        using var other = VirtualDisplay.Start(
            new System.Diagnostics.ProcessStartInfo("xclock") { Environment = { ["DISPLAY"] = display.Name } }
        );
        window.WaitUntil("the clock", () => display.Xdotool("search", "--onlyvisible", "--class", "xclock") != "");
        display.Xdotool("windowfocus", display.Xdotool("search", "--onlyvisible", "--class", "xclock").Split('\n')[0]);
        window.WaitForOutput("in the background");

        bus.WaitUntil("the notification on the desktop", () => bus.Displayed == 1);
        bus.ClickNewest();
        window.WaitForOutput($"opened {NotifyingScene.UserInfo}");
        other.Kill();
    }
}
