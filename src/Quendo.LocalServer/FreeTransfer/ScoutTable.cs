namespace Quendo.LocalServer;

/// <summary>The kinds of player that scouts look for, by the number the client knows them by.</summary>
internal enum ScoutCategory
{
    /// <summary>Sent with a scout that is named by his id alone.</summary>
    None = 0,
    Basic = 1,
    Defensive = 2,
    Midfield = 3,
    Offensive = 4,
    Generator = 5,
}

/// <summary>A scout of the free-transfer market, with what his searches cost.</summary>
/// <param name="Chances">By potential, the share of his finds that have it; they add up to one.</param>
/// <param name="OfferMinutes">How long his players wait to be signed; 0 keeps them until they are.</param>
/// <param name="Cycle">For a generator, every how many club levels he brings a player.</param>
internal sealed record ScoutKind(
    string Id,
    ScoutCategory Category,
    string Name,
    string Subtitle,
    string Description,
    int Order,
    int UnlockLevel,
    Dictionary<int, double> Chances,
    int[] Ages,
    int Money = 0,
    int Gold = 0,
    int InstantGold = 0,
    int BasicTokens = 0,
    int AdvancedTokens = 0,
    int OfferMinutes = 0,
    bool IsGenerator = false,
    int GeneratorQuality = 1,
    int Cycle = 0,
    int LastLevel = -1,
    int Tier = 1,
    string? Banner = null
)
{
    public bool UsesTokens => BasicTokens > 0 || AdvancedTokens > 0;
}

/// <summary>The scouts.</summary>
internal static class ScoutTable
{
    public const int Tier = 1;

    /// <summary>The basic scout tokens for each gold price.</summary>
    public static Dictionary<int, int> BasicTokenPacks { get; } =
        new()
        {
            [10] = 1,
            [45] = 5,
            [80] = 10,
        };

    /// <summary>The advanced scout tokens for each gold price.</summary>
    public static Dictionary<int, int> AdvancedTokenPacks { get; } =
        new()
        {
            [40] = 1,
            [180] = 5,
            [340] = 10,
            [640] = 20,
            [1500] = 50,
            [2800] = 100,
        };

    public static ScoutKind[] All { get; } = DataFiles.Load<ScoutKind[]>("scouts.json");

    public static ScoutKind? Find(string? id, ScoutCategory category) =>
        All.FirstOrDefault(scout => scout.Id == id)
        ?? (string.IsNullOrEmpty(id) ? All.FirstOrDefault(scout => scout.Category == category) : null);

    public static WireObject Tables() => new() { ["ftrnssctlst"] = All.Select(Scout) };

    private static WireObject Scout(ScoutKind scout) =>
        new WireObject
        {
            ["id"] = scout.Id,
            ["cat"] = scout.Category,
            ["nm"] = scout.Name,
            ["sub"] = scout.Subtitle,
            ["bnr"] = scout.Banner,
            ["dsc"] = scout.Description,
            ["tir"] = scout.Tier,
            ["ordr"] = scout.Order,
            ["unlck"] = scout.UnlockLevel,
            ["cycl"] = scout.Cycle,
            ["llv"] = scout.LastLevel,
            ["mny"] = scout.Money,
            ["crdt"] = scout.Gold,
            ["rfcrdt"] = scout.InstantGold,
            ["bsctckts"] = scout.BasicTokens > 0 ? scout.BasicTokens : -1,
            ["advtckts"] = scout.AdvancedTokens > 0 ? scout.AdvancedTokens : -1,
            ["rfrshble"] = !scout.IsGenerator,
            ["isgen"] = scout.IsGenerator,
            ["genql"] = scout.GeneratorQuality,
        }.With(scout.Chances.Select(chance => new KeyValuePair<string, object?>($"pot{chance.Key}perc", chance.Value)));
}
