namespace Quendo.Engine.Platform;

/// <summary>A store's proof of a purchase.</summary>
public readonly record struct StoreReceipt(string Receipt, string Signature);

/// <summary>An event for the attribution service: one of its standard types, or any other name.</summary>
public sealed record AttributionEvent(string? Type)
{
    public const string Purchase = "Purchase";
    public const string CheckoutStart = "CheckoutStart";

    public double? Price { get; init; }

    public string? Currency { get; init; }

    public string? Name { get; init; }

    public string? UserId { get; init; }

    public StoreReceipt? Receipt { get; init; }

    public Dictionary<string, object?> CustomValues { get; } = [];
}

/// <summary>The service that tells which campaign led to an installation.</summary>
public interface IAttributionTracker
{
    /// <summary>Starts tracking, without a limit of the app's own.</summary>
    /// <param name="appId">The game's identifier with the service.</param>
    /// <param name="logLevel">How much the service's library logs.</param>
    /// <param name="attributed">Gets the attribution as JSON text, on the main thread.</param>
    void Initialize(string appId, string logLevel, Action<string> attributed);

    void LinkIdentity(IReadOnlyDictionary<string, string?> identity);

    void Send(AttributionEvent attributionEvent);
}
