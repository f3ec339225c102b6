namespace Quendo.Common.Objects;

/// <summary>The free-transfer market as one tycoon sees it.</summary>
public sealed class FreeTransferData
{
    /// <summary>Picks the scouts of that tier from the catalogue.</summary>
    public int Tier { get; init; } = -1;

    public IReadOnlyList<FreeTransferScoutSummary> ScoutsSummary { get; set; } = [];
    public int PremiumScoutTicket { get; set; }
    public int BasicScoutToken { get; init; } = -1;
    public int AdvanceScoutToken { get; init; } = -1;

    /// <summary>By scout id, the price that replaces the catalogue's.</summary>
    public IReadOnlyDictionary<string, int>? ScoutingCostsMap { get; init; }

    /// <summary>The token counts that replace the catalogue's.</summary>
    public IReadOnlyDictionary<FreeTransferCategory, int>? ScoutingTokenCostsMap { get; init; }

    /// <summary>Starts empty: what the server sent is in <see cref="ScoutsSummary"/>.</summary>
    public Dictionary<string, FreeTransferScoutSummary> ScoutMap { get; } = [];

    /// <summary>A scout's place on the scouts page, where generators come first.</summary>
    public static int GetScoutOrder(StartupFreeTransferScoutData scoutData) =>
        scoutData.IsGeneratable ? 0 : scoutData.Order;

    public bool HasPlayers(FreeTransferCategory category) =>
        ScoutsSummary.Any(scout => scout.Category == category && scout.Players.Count > 0);
}
