namespace Quendo.Engine.Platform;

/// <summary>What only the phone's own side of the app knows. A host without one offers no such service.</summary>
public interface IDeviceBridge
{
    /// <summary>The device's unique identifier; null when it has none.</summary>
    string? DeviceId { get; }

    /// <summary>The app's private files folder, beside which an earlier build kept its data.</summary>
    string FilesDirectory { get; }
}
