/*
 * Chooses pictures for rewards, chests, VIP perks and promotions. GetRewardIcon is the centre: it
 * switches on the reward type and passes amounts, chest categories, tiers and attributes on to the
 * narrower lookups. What Val1 means therefore depends on the type. GetTieredItemSecondayItem adds
 * the second picture for a random item, reading the group from Val3 if that is at least 1 and
 * otherwise the category from Val2.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// The arms with a when clause must stay above the plain arms for the same types, which catch
    /// the case where big icons are off. With big icons on, 20 advanced scout tokens give
    /// AdvSctToken4; with them off, any number gives the premium ticket. Types without a big
    /// version ignore the flag. An item whose id is unknown gets the blue gift, and a type without
    /// an arm gets the general reward picture.
    /// </summary>
    public static LocalAsset GetRewardIcon(Reward reward, bool enableRewardBigIcons) =>
        reward.Type switch
        {
            RewardType.Money when enableRewardBigIcons => IAPSprite.MoneyStore5,
            RewardType.Credit when enableRewardBigIcons => IAPSprite.GoldStackBig,
            RewardType.ExhibitionTokens when enableRewardBigIcons => GetExhibitionTicketsImage((int)reward.Count),
            RewardType.AdvancedFreeTransferToken when enableRewardBigIcons => GetAdvancedScoutTokensImage(
                (int)reward.Count
            ),
            RewardType.Experience => GeneralSprite.Xp,
            RewardType.SkillPoints => GeneralSprite.SkillPoints,
            RewardType.Item => TycoonHelper.GetItem(reward.ItemId) is { } item
                ? GetItemImage(item.Category, item.Id)
                : GeneralSprite.BlueGiftIcon,
            RewardType.Money => GeneralSprite.Money,
            RewardType.Credit => GeneralSprite.Credit,
            RewardType.Budget => GeneralSprite.Budget,
            RewardType.TrainingPoints => GeneralSprite.TrainingPoints,
            RewardType.BiddingPoints => GeneralSprite.BiddingToken,
            RewardType.ExhibitionTokens => GeneralSprite.ExhibitionIcon,
            RewardType.PR => GeneralSprite.Pr,
            RewardType.SecondBuilder => GeneralSprite.Builder,
            RewardType.CreditAccumulation => GeneralSprite.VaultGold,
            RewardType.FreeTransferTicket => GeneralSprite.ScoutNormalTicket,
            RewardType.Chest => GetChestAssetByCategory((ChestCategoryType)reward.Val1),
            RewardType.RandomTieredItem => GetRandomItemIcon(reward.Val1),
            RewardType.AdvancedFreeTransferToken => GeneralSprite.ScoutPremiumTicket,
            RewardType.ClubPoints => GeneralSprite.ClubPoints,
            RewardType.PlayerAttributeBonus => GetPlayerAttributeAsset((PlayerAttributeType)reward.Val1),
            RewardType.SyndicatePhysical => GeneralSprite.PhysicalIc,
            _ => GeneralSprite.Reward,
        };

    /// <summary>The small picture that tells the group, or else the category, of a random item.</summary>
    public static LocalAsset GetTieredItemSecondayItem(Reward reward) =>
        reward.Val3 >= 1
            ? (ItemGroup)reward.Val3 switch
            {
                ItemGroup.CONSTANT => GeneralSprite.EquipmentBox,
                ItemGroup.DARKVALE => GeneralSprite.DarkvaleBox,
                ItemGroup.BOOSTER => GeneralSprite.BoosterBox,
                _ => GeneralSprite.QuestionRb,
            }
            : (ItemCategory)reward.Val2 switch
            {
                ItemCategory.Improve => GeneralSprite.PhysicalRb,
                ItemCategory.Attack => GeneralSprite.AttackRb,
                ItemCategory.Defend => GeneralSprite.DefenseRb,
                ItemCategory.Vandalize => GeneralSprite.VandalizeRb,
                ItemCategory.Bribe => GeneralSprite.BribeRb,
                ItemCategory.Mental => GeneralSprite.MentalRb,
                ItemCategory.Booster => GeneralSprite.BoosterRb,
                _ => GeneralSprite.QuestionRb,
            };

    /// <summary>
    /// The limits are tested from the top, so the exact match for 2 has to precede the range that
    /// contains it. The first range includes its limit and the later ones do not: 30 gives
    /// TokensStore2, 31 gives TokensStore3, 125 gives TokensStore4 and 660 gives TokensStore6.
    /// </summary>
    public static LocalAsset GetExhibitionTicketsImage(int numOfTickets) =>
        numOfTickets switch
        {
            2 => IAPSprite.TokensStore1,
            <= 30 => IAPSprite.TokensStore2,
            < 125 => IAPSprite.TokensStore3,
            < 320 => IAPSprite.TokensStore4,
            < 660 => IAPSprite.TokensStore5,
            _ => IAPSprite.TokensStore6,
        };

    /// <summary>
    /// Upper limits are exclusive here: 9 gives AdvSctToken2, 10 gives AdvSctToken3, and 100 or
    /// more gives AdvSctToken6.
    /// </summary>
    public static LocalAsset GetAdvancedScoutTokensImage(int numOfTokens) =>
        numOfTokens switch
        {
            1 => IAPSprite.AdvSctToken1,
            < 10 => IAPSprite.AdvSctToken2,
            < 20 => IAPSprite.AdvSctToken3,
            < 50 => IAPSprite.AdvSctToken4,
            < 100 => IAPSprite.AdvSctToken5,
            _ => IAPSprite.AdvSctToken6,
        };

    /// <summary>
    /// Null and unlisted categories both give the plain bag. GetRewardIcon relies on this when it
    /// casts Val1, since a cast does not check that the number is a defined category.
    /// </summary>
    public static LocalAsset GetChestAssetByCategory(ChestCategoryType? chestCategoryType) =>
        chestCategoryType switch
        {
            ChestCategoryType.Gold => LevelUpSprite.BagGold,
            ChestCategoryType.Platinum => LevelUpSprite.BagPlatinum,
            ChestCategoryType.Money => LevelUpSprite.BagMoney,
            ChestCategoryType.Team => LevelUpSprite.BagTeam,
            ChestCategoryType.War => LevelUpSprite.BagWar,
            ChestCategoryType.Ultimate => LevelUpSprite.BagUltimate,
            _ => LevelUpSprite.Bag,
        };

    /// <summary>
    /// Compares the whole string, case included, so "gold.png" matches but "Gold.png" or a path
    /// with a folder does not. Null and unknown names give null, and the caller has to do without
    /// an icon.
    /// </summary>
    public static LocalAsset? GetVIPRewardIcon(string? path) =>
        path switch
        {
            "gold.png" => IAPSprite.VipGold,
            "builder.png" => IAPSprite.VipBuilder,
            "exhibition_ticket.png" => IAPSprite.VipExhibitionTicket,
            "exhibition_multiplier.png" => IAPSprite.VipExhibitionMultiplier,
            "ad_agency.png" => IAPSprite.VipAdAgency,
            "chest.png" => IAPSprite.VipBag,
            _ => null,
        };

    public static LocalAsset GetXPIcon() => GeneralSprite.ClubPoints;

    /// <summary>
    /// White is the fallback, so a colour added to the enum shows a white popup until it has an arm
    /// here.
    /// </summary>
    public static SlicedSpriteAsset GetPromotionBackground(PromotionBackground background) =>
        background switch
        {
            PromotionBackground.BLUE => BluePopupBackground,
            PromotionBackground.DARK_BLUE => DarkBluePopupBackground,
            PromotionBackground.LIGHT_BLUE => LightBluePopupBackground,
            PromotionBackground.PURPLE => PurplePopupBackground,
            PromotionBackground.GREEN => GreenPopupBackground,
            PromotionBackground.ORANGE => OrangePopupBackground,
            PromotionBackground.RED => RedPopupBackground,
            _ => WhitePopupBackground,
        };

    /// <summary>
    /// Only money sales have their own image. An item promotion shows the gold case here, although
    /// GetPromotionButtonIcon gives it a gift.
    /// </summary>
    public static LocalAsset GetPromotionImage(PromotionType promotionType) =>
        promotionType == PromotionType.MONEY_SALE ? MoneyCase : GoldCase;

    /// <summary>
    /// Tells three cases apart where GetPromotionImage has two; a new promotion type gets the
    /// credit icon.
    /// </summary>
    public static LocalAsset GetPromotionButtonIcon(PromotionType promotionType) =>
        promotionType switch
        {
            PromotionType.ITEMS => GeneralSprite.BlueGiftIcon,
            PromotionType.MONEY_SALE => GeneralSprite.Money,
            _ => GeneralSprite.Credit,
        };

    /// <summary>
    /// Takes a long so that Val1 can be passed without a cast that might cut it short. Tiers
    /// outside 1 to 5, including 0, get the picture for a random item of no particular tier.
    /// </summary>
    private static SpriteAsset GetRandomItemIcon(long tier) =>
        tier switch
        {
            1 => GeneralSprite.GreenRb,
            2 => GeneralSprite.GreyRb,
            3 => GeneralSprite.BlueRb,
            4 => GeneralSprite.TealRb,
            5 => GeneralSprite.PurpleRb,
            _ => GeneralSprite.RandomRb,
        };
}
