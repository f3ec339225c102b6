namespace Quendo.Common.Objects.Alerts;

/// <summary>The order of the alert queue.</summary>
/// <remarks>
/// Some kinds set the priority aside among themselves, so the order is not transitive in a mixed queue. Sort with
/// <see cref="SortExtensions.StableSort"/>.
/// </remarks>
public sealed class AlertsComparer : IComparer<Alert>
{
    public static AlertsComparer Default { get; } = new();

    public int Compare(Alert? x, Alert? y) =>
        (x, y) switch
        {
            (ActionTrackingAlert a, ActionTrackingAlert b) => a.SubPriority.CompareTo(b.SubPriority),
            (MatchReportAlert a, MatchReportAlert b) => a.SubPriority.CompareTo(b.SubPriority),
            (NewLevelAlert a, NewLevelAlert b) => a.Level.CompareTo(b.Level),
            _ => Nullable.Compare(x?.Priority, y?.Priority),
        };
}
