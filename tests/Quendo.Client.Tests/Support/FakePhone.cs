using Quendo.Engine.Platform;

namespace Quendo.Client.Tests;

/// <summary>A phone that takes every link and notification and remembers it.</summary>
public sealed class FakePhone : IDeviceBridge, IAppLauncher, INotificationScheduler, IClipboard
{
    public event Action? LowMemory;

    public int ApiLevel => DeviceInfo.DefaultApiLevel;

    public string? DeviceId { get; set; }

    public string? FilesDirectory { get; init; }

    public string Text { get; set; } = "";

    /// <summary>Off, the phone answers as a desktop does: it has no share sheet.</summary>
    public bool HasShareSheet { get; set; } = true;

    /// <summary>The links opened and the texts shared.</summary>
    public List<string> Opened { get; } = [];

    public List<LocalNotification> Scheduled { get; } = [];

    public void RunLowOnMemory() => LowMemory?.Invoke();

    public bool RequestAdvertisingId(Action<AdvertisingId> answer) => false;

    public void ConsumePurchase(string productId, string? offerId, string? token, bool autoRetry) { }

    public bool CanOpenUrl(string url) => !url.StartsWith("fb:", StringComparison.Ordinal);

    /// <summary>Whether a program takes the addresses that the game opens.</summary>
    public bool OpensUrls { get; set; } = true;

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return OpensUrls;
    }

    event Action<string>? IAppLauncher.OpenFailed
    {
        add { }
        remove { }
    }

    public bool IsAppInstalled(string packageName) => false;

    public bool Share(string chooserTitle, string subject, string text) => HasShareSheet && OpenUrl(text);

    public bool SendMessengerMessage(string message) => false;

    public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

    public void CancelAllPending() => Scheduled.Clear();

    public void ClearAllDisplayed() { }
}
