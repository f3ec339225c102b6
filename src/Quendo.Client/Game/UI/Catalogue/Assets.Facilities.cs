/*
 * Chooses pictures for the city: buildings by type and tier, and icons or buttons for
 * notifications, budget entries, ad quality and Darkvale events. Building pictures are worked out
 * once, by joining FacilityStems with FacilityTiers into FacilityPictures, which GetFacilityAsset
 * then searches. The other methods are plain mappings that differ in how they treat an unlisted
 * value: most fall back to a general picture, while GetBudgetIcon throws.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// First half of each building's asset name; a tier's suffix completes it, as in "museum" +
    /// "_2_3". The stem often differs from the type's name, so it has to be looked up here. A type
    /// without an entry gets no pictures, and GetFacilityAsset answers null for it.
    /// </summary>
    private static readonly Dictionary<FacilityType, string> FacilityStems = new()
    {
        [FacilityType.ACHIEVEMENTS] = "museum",
        [FacilityType.AD_AGENCY] = "ad_agency",
        [FacilityType.B_TEAM] = "b_team",
        [FacilityType.PAST_EVENTS] = "news_agency",
        [FacilityType.BROWSE_TOURNAMENTS] = "tournament",
        [FacilityType.BUDGET] = "finance_hq",
        [FacilityType.DEFEND] = "police_station",
        [FacilityType.EXHIBITION] = "exhibition_ground",
        [FacilityType.FREE_TRANSFER] = "sports_center",
        [FacilityType.ITEMS] = "black_market",
        [FacilityType.LEAGUES] = "league",
        [FacilityType.MEDICAL] = "hospital",
        [FacilityType.PLAYER_BIDDING] = "talent_agency",
        [FacilityType.PLAYER_DEVELOPMENT] = "sports_lab",
        [FacilityType.PRISON] = "prison",
        [FacilityType.SKILLS] = "university",
        [FacilityType.SYNDICATE] = "syndicate",
        [FacilityType.TACTICS] = "stadium",
        [FacilityType.TRAINING] = "training",
        [FacilityType.TYCOON_PROFILE] = "vila",
        [FacilityType.BUILDERS] = "builders",
    };

    // From the grandest down, so that a search takes the first that a tier has reached.
    private static readonly (int Level, int SubLevel, string Suffix)[] FacilityTiers =
    [
        (3, 1, "_3_1"),
        (2, 5, "_2_5"),
        (2, 3, "_2_3"),
        (2, 1, "_2_1"),
        (1, 4, "_01_04"),
        (1, 2, "_01_02"),
        (1, 1, "_01_01"),
    ];

    /// <summary>
    /// Has to stay below the two tables, because static initialisers in a file run from top to
    /// bottom and it would otherwise read them as null. ToLookup keeps the order of the rows, so
    /// each type's steps stay grandest first. The ad agency gets no 2_3 or 2_5 step, so at 2.05 it
    /// still shows 2_1.
    /// </summary>
    private static readonly ILookup<FacilityType, (int Level, int SubLevel, LocalAsset Picture)> FacilityPictures = (
        from facility in FacilityStems
        from tier in FacilityTiers
        where facility.Key != FacilityType.AD_AGENCY || tier is not { Level: 2, SubLevel: > 1 }
        select (
            Type: facility.Key,
            Step: (tier.Level, tier.SubLevel, new LocalAsset(facility.Value + tier.Suffix, CityBundleName))
        )
    ).ToLookup(row => row.Type, row => row.Step);

    /// <summary>The building at a tier written level.sub-level (1.01, 2.03), or else at the nearest tier below.</summary>
    public static LocalAsset? GetFacilityAsset(FacilityType type, float tier)
    {
        var level = MathF.Floor(tier);
        // Rounding is needed because floats fall just short: 2.03 - 2 times 100 gives about
        // 2.999997, which would fail the test for sub-level 3.
        var subLevel = MathF.Round((tier - level) * 100);
        foreach (var step in FacilityPictures[type])
        {
            // Both parts must be reached. Tier 2.04 passes over 3_1 and 2_5 and stops at 2_3.
            // Sub-levels count from 1, so a tier with nothing after the point matches no step.
            if (step.Level <= level && step.SubLevel <= subLevel)
            {
                return step.Picture;
            }
        }

        // Also reached by a type with no stem, since a lookup answers an empty sequence for an
        // unknown key and does not throw.
        Log.WarnFormat("Could not find facility asset! [Type: {0}] [Tier: {1}]", type, tier);
        return null;
    }

    public static LocalAsset GetNotificationAsset(FacilityNotificationType type) =>
        type switch
        {
            FacilityNotificationType.ITEM_PROMOTION => GeneralSprite.NoticeSpecialItem,
            FacilityNotificationType.GOLD_FREE_TRANSFER_GENERATOR
            or FacilityNotificationType.YOUNG_TALENT_FREE_TRANSFER_GENERATOR => GeneralSprite.NoticeGoldPlayer,
            FacilityNotificationType.SYNDICATE_MATCH => GeneralSprite.NoticeSynMatch,
            FacilityNotificationType.SYNDICATE_CHAT => GeneralSprite.NoticeSynChat,
            FacilityNotificationType.SYNDICATE_OFFER_CLAIM => GeneralSprite.NoticeSynReward,
            FacilityNotificationType.NEW_AD_AGENCY
            or FacilityNotificationType.NEW_PLAYER_IN_TEAM
            or FacilityNotificationType.NEW_FORMATION
            or FacilityNotificationType.NEW_TEAM_STYLE
            or FacilityNotificationType.NEW_ITEMS_UNLOCKED
            or FacilityNotificationType.NEW_SKILL
            or FacilityNotificationType.EMBLEM_COMPONENT_UNLOCKED => GeneralSprite.NoticeNew,
            FacilityNotificationType.COLLECT_MONEY => GeneralSprite.NoticeCash,
            FacilityNotificationType.COLLECT_CLUB_POINTS => GeneralSprite.NoticeCp,
            FacilityNotificationType.FINALIZE_PLAYER_DEV => GeneralSprite.NoticeDev,
            FacilityNotificationType.BASIC_SCOUT_CAN_BE_GENERATED => GeneralSprite.NoticeBasicSct,
            FacilityNotificationType.ADVANCED_SCOUT_CAN_BE_GENERATED => GeneralSprite.NoticeAdvSct,
            _ => GeneralSprite.NoticeGeneral,
        };

    /// <summary>
    /// Only players and facilities get the red button; a type added later turns green unless it is
    /// named here.
    /// </summary>
    public static MultiStateButtonAsset GetBudgetItemButton(BudgetItemType type) =>
        type is BudgetItemType.PLAYERS or BudgetItemType.FACILITIES ? RedBudgetButtonAsset : GreenBudgetButtonAsset;

    /// <summary>
    /// A new budget type needs its own line here, or asking for its icon throws.
    /// </summary>
    public static LocalAsset GetBudgetIcon(BudgetItemType type) =>
        type switch
        {
            BudgetItemType.TYCOON_LEVEL => BudgetSprite.TycoonLevel,
            BudgetItemType.ACHIEVEMENTS => BudgetSprite.Achievements,
            BudgetItemType.TOURNAMENTS => BudgetSprite.Tournaments,
            BudgetItemType.DAILY_REWARDS => BudgetSprite.DailyRewards,
            BudgetItemType.LEAGUES => BudgetSprite.Leagues,
            BudgetItemType.QUESTS => BudgetSprite.Quests,
            BudgetItemType.PLAYERS => BudgetSprite.Players,
            BudgetItemType.FACILITIES => BudgetSprite.Facilities,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static LocalAsset GetAdAgencyQualityIcon(AdAgencyPlaceholderQuality quality) =>
        quality switch
        {
            AdAgencyPlaceholderQuality.Silver => AdAgencySprite.SilverBg,
            AdAgencyPlaceholderQuality.Gold => AdAgencySprite.GoldBg,
            _ => AdAgencySprite.BronzeBg,
        };

    /// <summary>
    /// Any type other than the two named, even a value outside the enum, shows the attack icon.
    /// </summary>
    public static LocalAsset GetDarkvaleIcon(DarkvaleNotificationType type) =>
        type switch
        {
            DarkvaleNotificationType.BRIBE => GeneralSprite.ItmBribe,
            DarkvaleNotificationType.VANDALIZE => GeneralSprite.ItmVandalize,
            _ => GeneralSprite.ItmAttack,
        };
}
