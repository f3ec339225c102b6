namespace Quendo.Common.Objects.Alerts;

/// <summary>A scout has found players.</summary>
public sealed class FreeTransferScoutAlert() : Alert(AlertType.FREE_TRANSFER_SCOUT_ALERT)
{
    public FreeTransferCategory ScoutCategory { get; init; }
    public string? ScoutId { get; init; }
    public int ScoutTier { get; init; }
    public IReadOnlyList<PlayerSummary> Players { get; init; } = [];
}
