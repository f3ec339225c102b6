/*
 * Turns items and random-item rewards into display text, by choosing a string key and filling its
 * placeholders. The public descriptions branch on the item's category first; categories without a
 * case of their own go on to the sub-category, and from there to the attribute the item raises.
 * The private helpers ending in Key return only a key, which the caller must pass through Text.
 * Units differ by parameter: Param1Value of a time-saving item is read as minutes, while lasting
 * times are read as hours and turned into minutes before they are formatted. The range test from
 * PRISON_TIME to PLAYER_UPGRADE_TIME depends on the numeric order of ItemSubCategory.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    /// <summary>
    /// Used for a welcome item when the player's quality is not GOLD.
    /// </summary>
    private static readonly string[] GladResponses =
    [
        "ITEM_RESPONSE_GLAD1_STR",
        "ITEM_RESPONSE_GLAD2_STR",
        "ITEM_RESPONSE_GLAD3_STR",
    ];
    /// <summary>
    /// Takes the place of the glad responses for a GOLD player, and only when the item is welcome.
    /// </summary>
    private static readonly string[] StarResponses = ["ITEM_RESPONSE_STAR1_STR", "ITEM_RESPONSE_STAR2_STR"];
    /// <summary>
    /// Used when the item is not welcome, whatever the player's quality.
    /// </summary>
    private static readonly string[] SulkyResponses = ["ITEM_RESPONSE_SULKY1_STR", "ITEM_RESPONSE_SULKY2_STR"];
    /// <summary>
    /// Chosen by sub-category alone, so an age item gets one of these even when positive is false.
    /// </summary>
    private static readonly string[] AgeResponses = ["ITEM_RESPONSE_AGE1_STR", "ITEM_RESPONSE_AGE2_STR"];
    private static readonly string[] PositionResponses = ["ITEM_RESPONSE_POSITION1_STR", "ITEM_RESPONSE_POSITION2_STR"];

    /// <summary>What the item does.</summary>
    public static string GetItemEffect1Description(Item item) =>
        item.Category switch
        {
            ItemCategory.Attack => Text(
                item.Effect?.InjuryType == InjuryType.BIG
                    ? "ITEM_EFFECT_BIG_INJURY_STR"
                    : "ITEM_EFFECT_SLIGHT_INJURY_STR"
            ),
            ItemCategory.Defend => Text("ITEM_EFFECT_DEFEND_STR").FormatSafe(item.Param1Value),
            ItemCategory.Vandalize => Text("ITEM_EFFECT_VANDALIZE_STR").FormatSafe(Math.Max(item.Param1Value, 1)),
            ItemCategory.Bribe => GetBribeEffectText((BribeEffect)(item.Effect?.Id ?? 0)),
            _ => GetSubCategoryEffectText(item),
        };

    /// <summary>For how long or how strongly the item works; null when there is nothing to add.</summary>
    public static string? GetItemEffect2Description(Item item) =>
        item switch
        {
            { Category: ItemCategory.Attack or ItemCategory.Vandalize } => GetLastingText(
                item.Effect?.MinimumEffectTime ?? item.Param2Value,
                item.Effect?.MaximumEffectTime ?? item.Param2Value
            ),
            { Category: ItemCategory.Bribe } => Text("ITEM_EFFECT_BRIBE_STRENGTH_STR").FormatSafe(item.Param2Value),
            { SubCategory: >= ItemSubCategory.PRISON_TIME and <= ItemSubCategory.PLAYER_UPGRADE_TIME } => Text(
                    "ITEM_EFFECT_SAVES_STR"
                )
                .FormatSafe(FormatDuration(item.Param1Value)),
            // A booster whose server gives it no hours has no time to tell.
            _ when TycoonHelper.IsBoosterItem(item) && item.Param2Value > 0 => GetLastingText(
                item.Param2Value,
                item.Param2Value
            ),
            _ => null,
        };

    /// <summary>The effect in the few words that fit an item's card.</summary>
    public static string GetItemEffect1ShortDescription(Item item) =>
        item switch
        {
            { Category: ItemCategory.Defend } => CommonUtils.FormatPercent(item.Param1Value, "-"),
            _ when TycoonHelper.IsBoosterItem(item) => Text("ITEM_EFFECT_BOOSTER_SHORT_STR")
                .Fill("{param1}", $"{item.Param1Value}"),
            _ => GetItemEffect1Description(item),
        };

    /// <summary>What a player says when he is given an item, gladly unless it replaces a better one.</summary>
    public static string GetPlayerItemResponse(Item item, PlayerQuality quality, bool positive)
    {
        // The order of the cases matters: age and position items are matched before positive is
        // looked at, so they never get a sulky answer. Quality counts only after that, so a GOLD
        // player with an unwelcome item is still sulky.
        var keys = item.SubCategory switch
        {
            ItemSubCategory.PLAYER_AGE => AgeResponses,
            ItemSubCategory.PLAYER_POSITION => PositionResponses,
            _ when !positive => SulkyResponses,
            _ => quality == PlayerQuality.GOLD ? StarResponses : GladResponses,
        };
        // The range follows the chosen array's length, so the arrays may differ in size, but none
        // may be empty.
        return Text(keys[GameRandom.Range(0, keys.Length)]);
    }

    /// <summary>A gain in an attribute: in per cent for a physical one, in points for a mental one.</summary>
    public static string GetAttributeBonusText(PlayerAttributeType type, float amount) =>
        Text("ATTRIBUTE_BONUS_STR").FormatSafe(FormatAttributeBonus(type, amount), Text(GetAttributeKey(type)));

    /// <summary>Names a random item by its group, or else its category, and its tier.</summary>
    public static string GetRandomItemText(Reward reward)
    {
        // A group in Val3 wins over the category in Val2. With Val3 at 0 the category names the
        // item; with Val3 at 1 or more Val2 is not read. Both are plain numbers cast to enums, so
        // they may match no member, and the key helpers then answer with the general item name.
        var kind = Text(
            reward.Val3 >= 1 ? GetItemGroupKey((ItemGroup)reward.Val3) : GetItemCategoryKey((ItemCategory)reward.Val2)
        );
        // The placeholders differ between the two texts: with a tier, {0} is the tier and {1} the
        // kind; without one, {0} is the kind. A Val1 below 1 means that no tier is named.
        return reward.Val1 >= 1
            ? Text("RANDOM_TIERED_ITEM_STR").FormatSafe(reward.Val1, kind)
            : Text("RANDOM_ITEM_STR").FormatSafe(kind);
    }

    /// <summary>
    /// Membership in PhysicalAttributesOrder decides the unit, so a gain of 5 is a percentage for
    /// an attribute in that list and "+5" for another. GetRewardText uses this too, for attribute
    /// bonuses.
    /// </summary>
    private static string FormatAttributeBonus(PlayerAttributeType type, float amount) =>
        TycoonHelper.PhysicalAttributesOrder.Contains(type) ? CommonUtils.FormatPercent(amount, "+") : $"+{amount}";

    /// <summary>
    /// Takes the categories that GetItemEffect1Description has no case for. The three time-saving
    /// kinds show no amount here, because GetItemEffect2Description tells how much they save. A
    /// sub-category without a case is described by its attribute bonus, or by an empty string when
    /// it has no attribute.
    /// </summary>
    private static string GetSubCategoryEffectText(Item item) =>
        item.SubCategory switch
        {
            ItemSubCategory.PLAYER_AGE => Text("ITEM_EFFECT_AGE_STR").FormatSafe(item.Param1Value),
            ItemSubCategory.PLAYER_POSITION => Text("ITEM_EFFECT_POSITION_STR"),
            ItemSubCategory.MONEY => Text("ITEM_EFFECT_MONEY_STR").FormatSafe(item.Param1Value),
            ItemSubCategory.XP => Text("ITEM_EFFECT_XP_STR").FormatSafe(item.Param1Value),
            ItemSubCategory.PLAYER_XP => Text("ITEM_EFFECT_PLAYER_XP_STR").FormatSafe(item.Param1Value),
            ItemSubCategory.EXHIBITION_POINTS => Text("ITEM_EFFECT_EXHIBITION_POINTS_STR").FormatSafe(item.Param1Value),
            ItemSubCategory.PRISON_TIME => Text("ITEM_EFFECT_PRISON_TIME_STR"),
            ItemSubCategory.FACILITY_UPGRADE_TIME => Text("ITEM_EFFECT_FACILITY_TIME_STR"),
            ItemSubCategory.PLAYER_UPGRADE_TIME => Text("ITEM_EFFECT_PLAYER_TIME_STR"),
            _ => TycoonHelper.GetItemAttribute(item) is { } type ? GetAttributeBonusText(type, item.Param1Value) : "",
        };

    /// <summary>
    /// The caller passes 0 when the item has no effect. An id without a case here gets the general
    /// bribe text instead of an exception.
    /// </summary>
    private static string GetBribeEffectText(BribeEffect effect) =>
        Text(
            effect switch
            {
                BribeEffect.INJURED_ANOTHER_PLAYER => "ITEM_EFFECT_BRIBE_INJURY_STR",
                BribeEffect.RED_CARD => "ITEM_EFFECT_BRIBE_RED_CARD_STR",
                BribeEffect.OWN_GOAL => "ITEM_EFFECT_BRIBE_OWN_GOAL_STR",
                _ => "ITEM_EFFECT_BRIBE_STR",
            }
        );

    /// <summary>
    /// Takes hours, and multiplies by 60 because FormatDuration expects minutes. Bounds of 1 and 2
    /// become 60 and 120 minutes and give the range text; equal bounds, such as 0.5 and 0.5, give
    /// the single text with 30 minutes. If the least is above the most, only the most is shown.
    /// </summary>
    private static string GetLastingText(float leastHours, float mostHours) =>
        leastHours < mostHours
            ? Text("ITEM_EFFECT_LASTS_RANGE_STR")
                .FormatSafe(FormatDuration(leastHours * 60), FormatDuration(mostHours * 60))
            : Text("ITEM_EFFECT_LASTS_STR").FormatSafe(FormatDuration(mostHours * 60));

    /// <summary>
    /// The switch to hours comes at exactly 60: 45 stays 45 minutes, 60 becomes 1 hour and 90
    /// becomes 1.5 hours. Nothing is rounded before formatting.
    /// </summary>
    private static string FormatDuration(float minutes) =>
        minutes < 60
            ? Text("ITEM_EFFECT_MINUTES_STR").FormatSafe(minutes)
            : Text("ITEM_EFFECT_HOURS_STR").FormatSafe(minutes / 60);

    /// <summary>
    /// Reached only when the reward's group number is at least 1; a number without a case still
    /// gives a usable name.
    /// </summary>
    private static string GetItemGroupKey(ItemGroup group) =>
        group switch
        {
            ItemGroup.CONSTANT => "ITEM_KIND_EQUIPMENT_STR",
            ItemGroup.DARKVALE => "ITEM_KIND_CRIME_STR",
            ItemGroup.BOOSTER => "ITEM_KIND_BOOSTER_STR",
            _ => "ITEM_KIND_ANY_STR",
        };

    /// <summary>
    /// Categories without a case, including numbers that match no member, share the general key
    /// with unknown groups. Booster has the same key as the booster group, so both routes name it
    /// alike.
    /// </summary>
    private static string GetItemCategoryKey(ItemCategory category) =>
        category switch
        {
            ItemCategory.Improve => "ITEM_KIND_PHYSICAL_STR",
            ItemCategory.Attack => "ITEM_KIND_ATTACK_STR",
            ItemCategory.Defend => "ITEM_KIND_DEFEND_STR",
            ItemCategory.Vandalize => "ITEM_KIND_VANDALIZE_STR",
            ItemCategory.Bribe => "ITEM_KIND_BRIBE_STR",
            ItemCategory.Mental => "ITEM_KIND_MENTAL_STR",
            ItemCategory.Booster => "ITEM_KIND_BOOSTER_STR",
            _ => "ITEM_KIND_ANY_STR",
        };
}
