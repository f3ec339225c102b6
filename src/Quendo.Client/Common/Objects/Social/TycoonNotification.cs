namespace Quendo.Common.Objects;

/// <summary>A local notification that the server asks the client to schedule or remove.</summary>
public sealed class TycoonNotification
{
    /// <summary>Requests with the same id concern the same notification.</summary>
    public int Id { get; init; }
    public TycoonNotificationType Type { get; init; }
    public TycoonNotificationAction Action { get; init; }

    /// <summary>When it is to be shown.</summary>
    public long Time { get; set; }
    public string? Text { get; init; }
    public Dictionary<string, string> CustomParams { get; init; } = [];
}
