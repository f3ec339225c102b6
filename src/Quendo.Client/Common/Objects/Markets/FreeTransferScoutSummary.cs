namespace Quendo.Common.Objects;

/// <summary>The players that one scout offers now.</summary>
public sealed class FreeTransferScoutSummary
{
    public string Id { get; init; } = "";
    public FreeTransferCategory Category { get; init; }
    public long LastGenerationTime { get; init; }

    /// <summary>The milliseconds after which the scout may look again; negative without such an interval.</summary>
    public long RefreshTime { get; init; }

    public List<IPlayerSummary> Players { get; init; } = [];

    /// <summary>When the offer runs out.</summary>
    public long EndTime => LastGenerationTime + Math.Max(RefreshTime, 0);

    public bool CanShowGeneratedPlayers =>
        Players.Count > 0
        || RefreshTime switch
        {
            < 0 => LastGenerationTime < DarkvaleFootballContext.Context.CurrentServerTime,
            0 => false,
            > 0 => DarkvaleFootballContext.Context.CurrentServerTime < EndTime,
        };
}
