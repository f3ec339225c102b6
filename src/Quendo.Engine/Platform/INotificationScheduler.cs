namespace Quendo.Engine.Platform;

/// <summary>A notification that the device shows after a delay, whether or not the game is running.</summary>
public sealed record LocalNotification
{
    public required int Id { get; init; }

    public required string Title { get; init; }

    public required string? Text { get; init; }

    public required long DelayMS { get; init; }

    public required string SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>A JSON object that comes back to the game when the notification is opened.</summary>
    public required string UserInfo { get; init; }
}

/// <summary>The device's schedule of local notifications.</summary>
public interface INotificationScheduler
{
    void Schedule(LocalNotification notification);

    void CancelAllPending();

    void ClearAllDisplayed();
}
