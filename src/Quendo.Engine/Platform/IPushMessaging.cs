namespace Quendo.Engine.Platform;

public enum PushAvailability
{
    Available,

    /// <summary>The device has no push service at all.</summary>
    Unsupported,

    /// <summary>The service is there, but something that it needs is missing or out of date.</summary>
    MissingDependency,
}

/// <summary>A message from the push service.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string>? Data, bool NotificationOpened);

/// <summary>The push service. Its events are raised on the main thread.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    /// <summary>Checks and, where it can, mends what the service needs. The answer may come on any thread.</summary>
    void CheckDependencies(Action<PushAvailability> completed);

    /// <summary>Keeps the service alive until the result is disposed. Only for a service that is available.</summary>
    IDisposable Open();
}
