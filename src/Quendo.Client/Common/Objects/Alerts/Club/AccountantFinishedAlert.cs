namespace Quendo.Common.Objects.Alerts;

/// <summary>The paid collection of money has run out.</summary>
public sealed class AccountantFinishedAlert() : Alert(AlertType.AUTO_COLLECT_MONEY_FINISHED_ALERT)
{
    /// <summary>The gold that renews it.</summary>
    public int AutoCollectCost { get; init; }
}
