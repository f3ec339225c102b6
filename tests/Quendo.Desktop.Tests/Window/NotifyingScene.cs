using Quendo.Engine;
using Quendo.Engine.Drawing;
using Quendo.Engine.Platform;
using Quendo.Engine.UI;

namespace Quendo.Desktop.Tests;

/// <summary>A program that schedules one local notification as the game does, and prints what becomes of it.</summary>
internal static class NotifyingScene
{
    public const string UserInfo = """{"notification_type":"FACILITY_UPGRADED","sid":"2"}""";
    public const int DelayMs = 4000;

    public static void Run(string[] arguments)
    {
        using var host = new DesktopHost("Notifying", SettingsReader.Read(arguments, _ => null), []);
        var root = Canvas.Create().Transform;
        var background = new SceneObject("Background").AddComponent<Image>();
        background.Transform.SetParent(root, keepWorldPosition: false);
        background.Color = Color.FromHex("#203060");
        host.Notifications.Opened += userInfo => Console.WriteLine($"opened {userInfo}");
        Application.FocusChanged += focused => Console.WriteLine(focused ? "focused" : "in the background");
        var scheduler = Application.GetService<INotificationScheduler>()!;
        scheduler.CancelAllPending();
        scheduler.Schedule(
            new LocalNotification
            {
                Id = 1,
                Title = "Kedraline 2",
                Text = "Your Stadium has reached level 3. Come and take a look!",
                DelayMS = DelayMs,
                SmallIcon = "notification_icon",
                UserInfo = UserInfo,
            }
        );
        Console.WriteLine("scheduled");
        host.Run();
    }
}
