using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>
/// The game's configuration as the server sends it. It never changes: a newer one replaces it whole. A table that the
/// server left out is empty.
/// </summary>
public sealed class StartupData(JsonObject? wrongPositionPenalty = null, JsonObject? attributeContribution = null)
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(StartupData));

    // Both tables are objects of objects, keyed by enumeration numbers: own position or attribute, then position.
    private readonly JsonObject _wrongPositionPenalty = wrongPositionPenalty ?? JsonObject.Null;
    private readonly JsonObject _attributeContributeByPositionJson = attributeContribution ?? JsonObject.Null;

    public int Version { get; init; } = -1;

    /// <summary>The code of the language that the texts are in.</summary>
    public string? Language { get; init; }

    public StartupSplunkData SplunkData { get; init; } = new();
    public StartupCustomData CustomData { get; init; } = new();
    public StartupEmblemData EmblemData { get; init; } = new([]);
    public StartupItemsData ItemsData { get; init; } = new([], []);
    public StartupFacilitiesData FacilitiesData { get; init; } = new([], []);
    public StartupFormationsData FormationsData { get; init; } = new([]);
    public StartupTeamStylesData TeamStylesData { get; init; } = new([]);
    public StartupFreeTransferData FreeTransferData { get; init; } = new([]);
    public StartupInjuriesData InjuriesData { get; init; } = new([]);
    public StartupTournamentsData TournamentsData { get; init; } = new([]);
    public StartupSkillsData SkillsData { get; init; } = new([], []);
    public StartupSyndicateData SyndicateData { get; init; } = new();
    public StartupIAPData IAPData { get; init; } = new(ReadOnlyDictionary<string, long>.Empty);
    public StartupCreditCostsData CreditCostsData { get; init; } = new();

    /// <summary>Null when the server sets no rhythm for refreshing auctions.</summary>
    public StartupBiddingData? BiddingData { get; init; }

    public StartupPlayerBadgesData PlayerBadgesData { get; init; } =
        new([], ReadOnlyDictionary<int, IReadOnlyList<PlayerAttributeType>>.Empty);
    public StartupAdAgenciesData AdAgenciesData { get; init; } = new([]);
    public IReadOnlyList<string> BiddingRules { get; init; } = [];

    /// <summary>Reminder texts by text id.</summary>
    public IReadOnlyDictionary<int, string> ReminderNotificationStrings { get; init; } =
        ReadOnlyDictionary<int, string>.Empty;

    /// <summary>VIP reminder texts by hour of the day in UTC.</summary>
    public IReadOnlyDictionary<int, string> VipNotificationStrings { get; init; } =
        ReadOnlyDictionary<int, string>.Empty;

    /// <summary>Milliseconds to wait before each retry of a request that timed out on the server.</summary>
    public IReadOnlyList<int> RequestRetryIntervals { get; init; } = [];

    /// <summary>The shortest time between two reports of one tycoon's chat messages.</summary>
    public int ChatMessageReportIntervalInSec { get; init; }

    public float MatchAlgoSpeedFactor { get; init; }
    public float MatchAlgoPassingFactor { get; init; }
    public StartupTutorialStoriesData TutorialStoryData { get; init; } = new([]);
    public StartupLevelRewardsData LevelRewardData { get; init; } = new();

    /// <summary>The milestones of the level road, in the server's order.</summary>
    public IReadOnlyList<StartupLevelData> LevelData { get; init; } = [];

    public IReadOnlyList<StartupChestData> ChestData { get; init; } = [];

    /// <summary>How much an attribute counts for a player in the given position.</summary>
    public float AttributeContributeFactor(PlayerAttributeType attribute, PlayerPosition position) =>
        FactorAt(_attributeContributeByPositionJson[attribute.ToString("D")], position);

    /// <summary>The factor on a player's attributes when he plays in the given position.</summary>
    public float PlayerPositionPenalty(Player player, PlayerPosition position)
    {
        ArgChecker.AssertArgNotNull(player);
        var row = _wrongPositionPenalty[player.Position.ToString("D")];
        if (row.IsNull)
        {
            Log.WarnFormat("Couldn't find position penalty for position: {0}", player.Position);
        }

        return FactorAt(row, position);
    }

    /// <summary>The first milestone above the level.</summary>
    public StartupLevelData? GetNextLevelData(int level) =>
        LevelData.Where(milestone => milestone.Level > level).MinBy(milestone => milestone.Level);

    /// <summary>The last milestone at or below the level.</summary>
    public StartupLevelData? GetPreviousLevelData(int level) =>
        LevelData.Where(milestone => milestone.Level <= level).OrderBy(milestone => milestone.Level).LastOrDefault();

    public int MaxLevelData() => LevelData.Max(milestone => milestone.Level);

    public ChestCategoryType? GetChestCategoryById(int chestTypeId) => GetChestData(chestTypeId)?.Category;

    public StartupChestData? GetChestData(int chestTypeId) =>
        ChestData.FirstOrDefault(chest => chest.Id == chestTypeId);

    public StartupChestData? GetChestData(ChestCategoryType category, int tier) =>
        ChestData.FirstOrDefault(chest => chest.Category == category && (chest.Tier < 0 || chest.Tier == tier));

    private static float FactorAt(JsonObject row, PlayerPosition position) =>
        (float)row.TryGetDouble(position.ToString("D"), 1);
}
