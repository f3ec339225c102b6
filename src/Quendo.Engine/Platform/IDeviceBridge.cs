namespace Quendo.Engine.Platform;

/// <summary>The platform's answer to a request for the advertising identifier.</summary>
public readonly record struct AdvertisingId(string? Id, bool IsTrackingAllowed, string? Error);

/// <summary>What only the phone's own side of the app knows.</summary>
public interface IDeviceBridge
{
    /// <summary>The system is short of memory.</summary>
    event Action? LowMemory;

    int ApiLevel { get; }

    /// <summary>The device's unique identifier; null when it has none.</summary>
    string? DeviceId { get; }

    /// <summary>The app's private files folder, beside which an earlier build kept its data; null without one.</summary>
    string? FilesDirectory { get; }

    /// <summary>False when the request is refused, in which case no answer follows.</summary>
    bool RequestAdvertisingId(Action<AdvertisingId> answer);

    /// <exception cref="PlatformNotSupportedException">The device has no store.</exception>
    void ConsumePurchase(string productId, string? offerId, string? token, bool autoRetry);
}
