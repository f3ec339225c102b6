namespace Quendo.Common.Objects;

/// <summary>One analytics event.</summary>
public sealed class AnalyticsEventData(
    string? id,
    AnalyticsCategory category,
    AnalyticsSource source,
    JsonObject? fbData = null,
    JsonObject? value = null
)
{
    public string? Id { get; } = id;
    public AnalyticsCategory Category { get; } = category;

    /// <summary>The services that the event goes to.</summary>
    public AnalyticsSource Source { get; } = source;

    /// <summary>The event's data for the social network's event log.</summary>
    public JsonObject? FBData { get; } = fbData;
    public JsonObject? Value { get; } = value;

    public override string ToString() => $"Id: {Id} Category: {Category} [Source: {Source}]";
}
