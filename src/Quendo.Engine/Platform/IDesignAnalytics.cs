namespace Quendo.Engine.Platform;

/// <summary>The service that counts design events and sales.</summary>
public interface IDesignAnalytics
{
    void SetCustomId(string userId);

    /// <summary>False when the device has no such service.</summary>
    bool Initialize();

    void SendDesignEvent(string? id, double? value);

    void SendBusinessEvent(
        string currency,
        int cents,
        string itemType,
        string itemId,
        string cartType,
        StoreReceipt receipt
    );
}
