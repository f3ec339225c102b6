/*
 * Chooses the pictures and sounds that go with items: the item's own image, its tier, its
 * durability and up to two effect icons. Images and tier pictures are found by a key built from a
 * number, the rest by matching enum values. GetItemEffect1 and GetItemEffect2 branch on the
 * category first, and the former hands improving and special items on to GetSubCategoryEffect. An
 * item that neither can place ends in UnknownEffect, which decides between throwing and showing
 * nothing.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// Top of the range KnownTier accepts. Raising it requires both a bar background and a star
    /// picture for the new tier.
    /// </summary>
    private const int HighestTier = 7;
    private const int LightningItemId = 2046;

    /// <summary>
    /// The category picks the sprite sheet and the id picks the picture in it, so an id is only
    /// looked for on its own category's sheet.
    /// </summary>
    public static LocalAsset GetItemImage(ItemCategory category, int itemTypeId) =>
        category switch
        {
            ItemCategory.Attack or ItemCategory.Vandalize or ItemCategory.Bribe => DarkvaleSprite.GetImagePart(
                Key(itemTypeId)
            ),
            ItemCategory.Defend or ItemCategory.Special => DefendSpecialSprite.GetImagePart(Key(itemTypeId)),
            ItemCategory.Improve => ImproveSprite.GetImagePart(Key(itemTypeId)),
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
        };

    public static LocalAsset GetItemBarTierBg(int tier) => GeneralSprite.GetImagePart($"item_{KnownTier(tier)}star_bg");

    public static LocalAsset GetItemsCardItemStar(int tier) => ItemsCardsSprite.GetImagePart(StarKey(tier));

    public static LocalAsset GetBoosterImage(BoosterType type) =>
        type switch
        {
            BoosterType.Xp => GeneralSprite.XpGain,
            BoosterType.PlayerXp => GeneralSprite.PlayerXpGain,
            BoosterType.ExhibitionPoints => GeneralSprite.ExhibitionPointsGain,
            _ => GeneralSprite.MoneyGain,
        };

    public static LocalAsset GetAccelerationImage(AccelerationType type) =>
        type == AccelerationType.XP ? AccelerationXp : AccelerationRewards;

    /// <summary>
    /// Null means there is no durability icon to show, so callers must allow for it.
    /// </summary>
    public static LocalAsset? GetDurabilityImage(ItemDurability durability) =>
        durability switch
        {
            ItemDurability.FULL => GeneralSprite.ItemDurability,
            ItemDurability.ALMOST_BROKEN => GeneralSprite.ItemDurabilityYellow,
            ItemDurability.BROKEN => GeneralSprite.ItemDurabilityRed,
            ItemDurability.STOLEN => GeneralSprite.ItemDurabilitySteal,
            _ => null,
        };

    /// <summary>
    /// An item with no Effect still gets an icon: an attack shows the orange injury, since null is
    /// not BIG, and a bribe is treated as effect id 0.
    /// </summary>
    public static LocalAsset? GetItemEffect1(Item item) =>
        item.Category switch
        {
            ItemCategory.Attack => item.Effect?.InjuryType == InjuryType.BIG
                ? GeneralSprite.RedInjury
                : GeneralSprite.OrangeInjury,
            ItemCategory.Defend => GeneralSprite.ItmDefendYellow,
            ItemCategory.Vandalize => GeneralSprite.ShieldGreen,
            ItemCategory.Bribe => GetBribeEffect((BribeEffect)(item.Effect?.Id ?? 0)),
            ItemCategory.Improve or ItemCategory.Special => GetSubCategoryEffect(item),
            _ => UnknownEffect(item),
        };

    /// <summary>
    /// The range test for special items follows the numeric order of ItemSubCategory, so a value
    /// inserted between MONEY and PLAYER_UPGRADE_TIME gets the timer too. Special items that fail
    /// both conditions drop to the null case.
    /// </summary>
    public static LocalAsset? GetItemEffect2(Item item) =>
        item.Category switch
        {
            ItemCategory.Bribe => ItemEffectsSprite.QualityIcon,
            ItemCategory.Attack or ItemCategory.Vandalize => ItemEffectsSprite.TimerIconYellow,
            ItemCategory.Special
                when item.SubCategory is >= ItemSubCategory.MONEY and <= ItemSubCategory.PLAYER_UPGRADE_TIME =>
                ItemEffectsSprite.TimerIconYellow,
            // The exhibition booster's lasting is told once its server gives it hours, and a lasting has the timer.
            ItemCategory.Special when item.SubCategory == ItemSubCategory.EXHIBITION_POINTS && item.Param2Value > 0 =>
                ItemEffectsSprite.TimerIconYellow,
            ItemCategory.Improve or ItemCategory.Defend or ItemCategory.Special => null,
            _ => UnknownEffect(item),
        };

    /// <summary>
    /// Ids cast from server or item data may match no named effect; those show Bribe0.
    /// </summary>
    public static LocalAsset GetBribeEffect(BribeEffect effect) =>
        effect switch
        {
            BribeEffect.INJURED_ANOTHER_PLAYER => ItemEffectsSprite.Bribe1,
            BribeEffect.RED_CARD => ItemEffectsSprite.Bribe2,
            BribeEffect.OWN_GOAL => ItemEffectsSprite.Bribe3,
            _ => ItemEffectsSprite.Bribe0,
        };

    /// <summary>
    /// The lightning item has a fixed sound and makes no draw. For other items one draw is tested
    /// from the top down, so 0.2 gives the nuke, 0.5 gives attack1 and 0.8 gives attack2.
    /// </summary>
    public static AudioEnum GetVandalizeAudio(Item item) =>
        item.Id == LightningItemId
            ? AudioEnum.explosion_lightning
            : GameRandom.CreateGenerator().NextFloat() switch
            {
                < 0.3f => AudioEnum.explosion_nuke,
                < 0.67f => AudioEnum.attack1,
                _ => AudioEnum.attack2,
            };

    /// <summary>
    /// Sub-categories from EFFECTIVE_LEVEL_FALL to BRIBE_PLAYER are known but have no icon. Listing
    /// them as null keeps them out of UnknownEffect, which would throw in a debug environment.
    /// </summary>
    private static LocalAsset? GetSubCategoryEffect(Item item) =>
        item.SubCategory switch
        {
            ItemSubCategory.GOALKEEPING => PlayerAttributesSprite.Goalkeeping,
            ItemSubCategory.TACKLING => PlayerAttributesSprite.Tackling,
            ItemSubCategory.SPEED => PlayerAttributesSprite.Speed,
            ItemSubCategory.SHOOTING => PlayerAttributesSprite.Shooting,
            ItemSubCategory.PASSING => PlayerAttributesSprite.Passing,
            ItemSubCategory.CREATIVITY => PlayerAttributesSprite.Creativity,
            >= ItemSubCategory.EFFECTIVE_LEVEL_FALL and <= ItemSubCategory.BRIBE_PLAYER => null,
            ItemSubCategory.PLAYER_AGE => ItemEffectsSprite.ReduceAge,
            ItemSubCategory.PLAYER_POSITION => ItemEffectsSprite.ChangePosition,
            ItemSubCategory.INTELLIGENCE => PlayerAttributesSprite.Intel,
            ItemSubCategory.FITNESS => PlayerAttributesSprite.Fitness,
            ItemSubCategory.LEADERSHIP => PlayerAttributesSprite.Leadership,
            ItemSubCategory.TEMPERAMENT => PlayerAttributesSprite.Temper,
            ItemSubCategory.TALENT => PlayerAttributesSprite.Talent,
            ItemSubCategory.LOYALTY => PlayerAttributesSprite.Loyalty,
            ItemSubCategory.MONEY => ItemEffectsSprite.DoubleMoney,
            ItemSubCategory.XP or ItemSubCategory.EXHIBITION_POINTS => ItemEffectsSprite.DoubleXp,
            ItemSubCategory.PLAYER_XP => ItemEffectsSprite.PlayerXp,
            ItemSubCategory.PRISON_TIME => ItemEffectsSprite.PrisonTime,
            ItemSubCategory.FACILITY_UPGRADE_TIME or ItemSubCategory.PLAYER_UPGRADE_TIME =>
                ItemEffectsSprite.ReduceBuildingTime,
            _ => UnknownEffect(item),
        };

    /// <summary>
    /// Makes an unmapped item fail loudly in a debug environment, while elsewhere the icon is just
    /// left out.
    /// </summary>
    private static LocalAsset? UnknownEffect(Item item) =>
        AppDefs.IsDebugEnvironment ? throw new ArgumentOutOfRangeException(nameof(item), item, null) : null;

    /// <summary>
    /// Tiers outside 1 to 7 count as 1, so tier 0 or 8 asks for "item_1star_bg" or "lvl1" and never
    /// for a picture beyond the known range.
    /// </summary>
    private static int KnownTier(int tier) => tier is >= 1 and <= HighestTier ? tier : 1;

    private static string StarKey(int tier) => $"lvl{KnownTier(tier)}";
}
