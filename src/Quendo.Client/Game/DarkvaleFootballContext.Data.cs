namespace Quendo.QRV;

public sealed partial class DarkvaleFootballContext
{
    /// <summary>The game's configuration; null until it has loaded.</summary>
    public StartupData? StartupData { get; internal set; }

    /// <summary>The holder of the logged-in tycoon's data.</summary>
    public TycoonDataHandler TycoonData { get; } = new();

    public RewardsDataHandler RewardsDataHandler { get; } = new();
}
