namespace Quendo.Events;

/// <summary>Hands alerts to the queue, and to the components whose caches they make stale.</summary>
public sealed class ReceivedAlertsEventArgs(IReadOnlyList<Alert> alerts) : QuendoContextEventArgs
{
    public IReadOnlyList<Alert> Alerts { get; } = ArgChecker.NotEmpty(alerts);

    protected override string GetArgsString() => $"Alerts: {Alerts.Count}";
}

/// <summary>The queue has reached an alert without a popup, for the component that knows its type.</summary>
public sealed class PerformAlertEventArgs(Alert alert) : QuendoContextEventArgs
{
    public Alert Alert { get; } = ArgChecker.NotNull(alert);

    protected override string GetArgsString() => $"[{Alert}]";
}

/// <summary>Drops the queued alerts of a type, or all for <see cref="AlertType.Any"/>.</summary>
public sealed class ClearAlertEventArgs(AlertType clearAlertType) : QuendoContextEventArgs
{
    public AlertType ClearAlertType { get; } = clearAlertType;
}

/// <summary>Asks the queue to show the alerts that it held back.</summary>
public sealed class ShowPostponedAlertsEventArgs : QuendoContextEventArgs;

/// <summary>A guided hint is about to run, and features may adjust it.</summary>
public sealed class BeforeActionTrackingAlertExecuteEventArgs(
    ActionTrackingExecutionContext context,
    bool preProcessing
) : QuendoContextEventArgs
{
    public ActionTrackingExecutionContext Context { get; } = ArgChecker.NotNull(context);

    /// <summary>The hint is only next in line and is being asked about, so the screen must not change for it yet.</summary>
    public bool PreProcessing { get; } = preProcessing;

    protected override string GetArgsString() => $"[{Context.Alert}] [PreProcessing: {PreProcessing}]";
}
