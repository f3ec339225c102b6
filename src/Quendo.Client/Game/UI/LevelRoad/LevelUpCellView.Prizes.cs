/*
 * Picks the one prize that the road shows at a level when there is no level table, by trying rules
 * in a fixed order. Tutorial prizes and configured unlocks come first, then facilities, scouts
 * that generate a player, scout tokens, and last a chest or the budget. The first rule that
 * matches wins, so moving a rule changes which prize shows at a level that meets several. The
 * cell's Update calls FindPrize at each fill, keeps the scout for later and picks a tooltip by the
 * token flag.
 */
namespace Quendo.QRV.UI;

public sealed partial class LevelUpCellView
{
    /// <summary>
    /// Level 1 takes the first entry. The length also decides which levels count as tutorial ones,
    /// so a sixth entry would need an image part "lvl6" too.
    /// </summary>
    private static readonly string[] TutorialNames =
    [
        "LEVEL_UP_1_DSC",
        "LEVEL_UP_2_DSC",
        "LEVEL_UP_3_DSC",
        "LEVEL_UP_4_DSC",
        "LEVEL_UP_5_DSC",
    ];

    /// <summary>What a level brings by the configuration's rules, and the scout whom that concerns.</summary>
    private static (LevelPrize Prize, StartupFreeTransferScoutData? Scout, bool IsScoutToken) FindPrize(int level)
    {
        var startup = TycoonHelper.Startup;
        var facility = startup.FacilitiesData.GetUnlockFacilityTypeByTycoonLevel(level);
        // A fixed prize hides a facility that opens at the same level. When both are null the
        // search goes on.
        if ((FindFixedPrize(level) ?? LevelPrize.Facility(facility, useTextV2: false)) is { } unlock)
        {
            return (unlock, null, false);
        }

        // Asking from the level before finds a scout that generates exactly here: for level 12 the
        // question is put from 11 and has to give 12.
        var generator = startup.FreeTransferData.GeneratorScouts.FirstOrDefault(scout =>
            TycoonHelper.NextLevelToGenerate(scout, level - 1) == level
        );
        if (generator is not null)
        {
            var quality = generator.GeneratorQuality;
            var player = PlayerSummary.getAnnonymousPlayer(quality, youngTalent: quality == PlayerQuality.BASIC);
            return (
                LevelPrize.Signing(player, generator.Name.ToUpper(CultureInfo.CurrentCulture), generator.Description),
                generator,
                false
            );
        }

        if (startup.LevelRewardData.GivesScoutToken(level))
        {
            var token = LevelPrize.Small(LevelUpSprite.ScoutAdvancedTicket, "SCOUT_TOKEN_STR").AsUnlock();
            return (token, startup.FreeTransferData.GetPremiumScout(), true);
        }

        // The "with" belongs to the budget branch alone, so a chest stays a single prize.
        // TwoRewards makes the cell show its skill points picture too.
        var prize = startup.LevelRewardData.GivesChest(level)
            ? LevelPrize.Chest(LevelUpSprite.Bag, Strings.Instance["LEVEL_UP_CHEST_TOOLTIP_STR"])
            : LevelPrize.Small(LevelUpSprite.Budget, "RANKING_BUDGET_STR") with
            {
                State = LevelUpRewardState.TwoRewards,
            };
        return (prize, null, false);
    }

    /// <summary>
    /// Needs a level of at least 1, since the tutorial arm reads index level - 1. Returns null when
    /// no arm matches.
    /// </summary>
    private static LevelPrize? FindFixedPrize(int level)
    {
        var unlocks = TycoonHelper.Startup.CustomData;
        return level switch
        {
            _ when level <= TutorialNames.Length => LevelPrize.Small(
                LevelUpSprite.GetImagePart($"lvl{level}"),
                TutorialNames[level - 1]
            ),
            _ when level == UnlockLevel(ItemCategory.Vandalize) => LevelPrize.Vandalism,
            _ when level == UnlockLevel(ItemCategory.Bribe) => LevelPrize.Bribery,
            _ when level == unlocks.DailyChallengeUnlockLevel => LevelPrize.DailyChallenge,
            _ when level == unlocks.SecondBuilderUnlockLevel => LevelPrize
                .Small(LevelUpSprite.Builder, "REWARD_SECOND_BUILDER_STR", "FACILITY_BUILDERS_NOT_ENOUGH_SUBTITLE")
                .AsUnlock(),
            _ when level == unlocks.SecondLineupUnlockLevel => LevelPrize.SecondLineup,
            _ => null,
        };

        // Null when the category has no data. A level never equals null, so that arm is then
        // passed over.
        static int? UnlockLevel(ItemCategory category) => TycoonHelper.GetItemCategoryData(category)?.UnlockLevel;
    }
}
