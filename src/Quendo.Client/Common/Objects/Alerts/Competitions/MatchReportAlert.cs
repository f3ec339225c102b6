namespace Quendo.Common.Objects.Alerts;

/// <summary>A match has left players with new badges, or ready to develop.</summary>
public sealed class MatchReportAlert : Alert
{
    public MatchReportAlert(AlertType type, MatchReport matchReport)
        : base(type)
    {
        MatchReport = matchReport;
        Context = AlertContext.MATCH_REPORT;
    }

    public MatchReport MatchReport { get; }

    /// <summary>The order among the alerts of a report.</summary>
    public int SubPriority { get; init; }
}
