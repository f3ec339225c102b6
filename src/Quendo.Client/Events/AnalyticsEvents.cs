using Quendo.QRV.Components.Analytics;

namespace Quendo.Events;

/// <summary>Tells the outside analytics services of a step of a purchase, or of a ready-made event.</summary>
public sealed class AnalyticLogEventArgs(AnalyticAction action, Dictionary<string, string?>? arguments)
    : QuendoContextEventArgs
{
    public AnalyticLogEventArgs(AnalyticsEventData eventData)
        : this(AnalyticAction.None, null) => EventData = eventData;

    public AnalyticAction Action { get; } = action;

    public Dictionary<string, string?> Arguments { get; } = arguments ?? [];

    public AnalyticsEventData? EventData { get; }

    protected override string GetArgsString() => $"[Action: {Action}] [Data: {EventData is not null}]";
}

/// <summary>Adds a record to the analytics log that goes to the game server.</summary>
public sealed class SplunkAnalyticLogEventArgs(
    SplunkAnalyticAction action,
    Dictionary<string, string?>? arguments = null,
    IReadOnlyList<string>? exceptionList = null,
    bool force = false
) : QuendoContextEventArgs
{
    public SplunkAnalyticAction Action { get; } = action;

    public Dictionary<string, string?> Arguments { get; } = arguments ?? [];

    /// <summary>The common keys to leave out of the record.</summary>
    public IReadOnlyList<string>? ExceptionList { get; } = exceptionList;

    /// <summary>Sends the queue at once.</summary>
    public bool Force { get; } = force;

    protected override string GetArgsString() => $"[Action: {Action}] [Force: {Force}]";
}

/// <summary>Sends the waiting records of the analytics log now.</summary>
public sealed class SplunkFlushEventArgs : QuendoContextEventArgs;
