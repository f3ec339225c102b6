/*
 * Shows one entry of the level table and decides what follows when it is collected. Update keeps
 * the entry's first reward, and FindPrize turns its type into a picture and texts. The kept reward
 * also selects the chest tooltip and, in PrepareCollection, the page to move on to. PrizeName uses
 * the same mapping without a cell, so the page can gather the names before it draws the strip.
 */
using Quendo.QRV.Components.Chest;

namespace Quendo.QRV.UI;

/// <summary>The stop of the level road for one entry of the level table. Its first reward is the prize.</summary>
public sealed class LevelV2UpCellView(string name) : LevelRoadCell(name)
{
    /// <summary>
    /// Stops below this level do not call for attention.
    /// </summary>
    private const int FirstAnimatedLevel = 5;

    /// <summary>
    /// Null when the entry has no rewards. Set at each Update, so a reused cell does not act on its
    /// previous entry.
    /// </summary>
    private Reward? _reward;

    protected override (Vector2 Size, float Lift) SmallPrizePlace => (new Vector2(Prize.IsChest ? 80 : 60), 40);

    /// <param name="currentTycoonLevel">The level as it has been shown so far, which can lag behind.</param>
    public void Update(
        StartupLevelData levelData,
        int tycoonLevel,
        int currentTycoonLevel,
        float progPerc,
        bool isFirstItem,
        bool canCollect,
        bool isNextGoal
    )
    {
        // Further rewards of the entry do not appear on the stop.
        _reward = levelData.Rewards is [var first, ..] ? first : null;
        // The number marks where the bar ends: inside this stretch, or exactly at this stop. With
        // a CurrentLevel of 14 and a fill of 0.4, the stop for 20 shows "14". The second test is
        // needed because a bar that ends exactly here has a fill of 1.
        var barEndsHere = progPerc is > 0 and < 1 || levelData.Level == currentTycoonLevel;
        // An entry without rewards and a reward that FindPrize does not know both end up as
        // LevelPrize.None, so Prize can be read below without a null check.
        Show(
            new Stop(levelData.Level, tycoonLevel, progPerc, isFirstItem, canCollect, isNextGoal),
            (_reward is null ? null : FindPrize(_reward)) ?? LevelPrize.None,
            barEndsHere ? currentTycoonLevel.ToString(CultureInfo.InvariantCulture) : null
        );

        if (_reward is { Type: RewardType.Chest })
        {
            AddChestTooltip(RewardImg, _reward);
        }
        else if (_reward is { Type: RewardType.ItemCategory } && Prize.IsFeature)
        {
            // Raised whenever such a cell is filled, not when it is tapped, so a refresh of the
            // strip raises it again.
            Context.Invoke(this, new ToggleItemsBarEventArgs(null, (ItemCategory)_reward.Val1));
        }

        if (Level >= FirstAnimatedLevel)
        {
            AttractAttention();
        }
    }

    protected override Action<IReadOnlyList<Reward>> PrepareCollection()
    {
        // A local copy, so the actions below close the page that was current when the collection
        // was prepared, whatever is assigned to the cell later.
        var closePage = ClosePageAction;
        // Chosen from the reward shown on the stop, before the collected rewards are known. Types
        // without a page of their own close this one if they are a feature, and otherwise lead
        // nowhere.
        Action? moveOn = _reward?.Type switch
        {
            RewardType.FreeTransferTier => () => GoTo(FacilityType.FREE_TRANSFER),
            RewardType.Player or RewardType.PlayerBadges => () => GoTo(FacilityType.TACTICS),
            _ => Prize.IsFeature ? closePage : null,
        };
        var celebrate = PrepareCelebration(null, moveOn);
        // Only a list of exactly one chest skips the celebration, and moveOn is skipped with it. A
        // chest that comes with other rewards is still celebrated.
        return rewards =>
        {
            // A chest has a page of its own.
            if (rewards is not [{ Type: RewardType.Chest }])
            {
                celebrate(rewards);
            }
        };

        void GoTo(FacilityType facility)
        {
            // The page closes before the facility opens.
            closePage.SafeInvoke();
            ShowFacility(facility, null, deleteCache: true);
        }
    }

    /// <summary>The name under a level's prize, as its stop shows it.</summary>
    public static string PrizeName(StartupLevelData levelData) =>
        levelData.Rewards is [var first, ..] && FindPrize(first) is { } prize ? prize.Name : "";

    /// <summary>
    /// The reward has to be a chest, as its Val1 is read as a chest category.
    /// </summary>
    private static void AddChestTooltip(UIView view, Reward reward) =>
        SetTap(view, () => ChestDetailsPopup.Show((ChestCategoryType)reward.Val1));

    /// <summary>
    /// What Val1 means depends on the type: a facility, an item category, a chest category or a
    /// player's potential, so each arm makes its own cast. Item categories other than the two
    /// listed, and types without an arm, give null, which Update turns into LevelPrize.None and
    /// PrizeName into an empty name. The "is var gold" test matches whatever it is given; it only
    /// names the prize so that its Name can serve as the Tip as well.
    /// </summary>
    private static LevelPrize? FindPrize(Reward reward) =>
        reward.Type switch
        {
            RewardType.Facility => LevelPrize.Facility(
                TycoonHelper.Startup.FacilitiesData.GetFacilityData((FacilityType)reward.Val1),
                useTextV2: true
            ),
            RewardType.ItemCategory when (ItemCategory)reward.Val1 == ItemCategory.Vandalize => LevelPrize.Vandalism,
            RewardType.ItemCategory when (ItemCategory)reward.Val1 == ItemCategory.Bribe => LevelPrize.Bribery,
            RewardType.FreeTransferTicket => LevelPrize.Small(
                LevelUpSprite.ScoutBasicTicket,
                "SCOUT_BASIC_TOKEN_STR",
                "SCOUT_BASIC_TOKEN_STR"
            ),
            RewardType.AdvancedFreeTransferToken => LevelPrize.Small(
                LevelUpSprite.ScoutAdvancedTicket,
                "SCOUT_ADVANCED_TOKEN_STR",
                "SCOUT_ADVANCED_TOKEN_STR"
            ),
            RewardType.FreeTransferTier => LevelPrize.Big(
                LevelUpSprite.ScoutUpgrade,
                "SCOUT_UPGRADE_STR",
                "SCOUT_UPGRADE_TOOLTIP_STR"
            ),
            RewardType.Chest => LevelPrize.Chest(Assets.GetChestAssetByCategory((ChestCategoryType)reward.Val1)),
            RewardType.ChestTier => LevelPrize.Big(
                LevelUpSprite.ChestUpgrade,
                "CHESTS_UPGRADE_STR",
                "CHESTS_UPGRADE_TOOLTIP_STR"
            ),
            RewardType.DailyChallenge => LevelPrize.DailyChallenge,
            RewardType.SecondLineup => LevelPrize.SecondLineup,
            RewardType.PlayerBadges => LevelPrize
                .Big(LevelUpSprite.Badges, "PLAYER_BADGES_UNLOCK_STR", "PLAYER_BADGES_UNLOCK_TOOLTIP_STR")
                .AsFeature(),
            RewardType.Money => LevelPrize.Small(LevelUpSprite.Money, "MONEY_STR", "LEVEL_UP_MONEY_TOOLTIP"),
            RewardType.SkillPoints => LevelPrize.Small(
                LevelUpSprite.SkillPoints,
                "TOOLTIP_SKILLS_TITLE_STR",
                "TOOLTIP_SKILLS_DESC_STR"
            ),
            RewardType.Credit when LevelPrize.Small(LevelUpSprite.Gold, "GOLD_STR") is var gold => gold with
            {
                Tip = gold.Name,
            },
            RewardType.Player => LevelPrize.Signing(
                PlayerSummary.getAnnonymousPlayer((PlayerPotential)reward.Val1),
                Strings.Instance["LEVEL_UP_PLAYER_REWARD_STR"].FormatSafe(reward.Val1),
                Strings.Instance["LEVEL_UP_PLAYER_TOOLTIP_STR"].FormatSafe(reward.Val1)
            ),
            _ => null,
        };
}
