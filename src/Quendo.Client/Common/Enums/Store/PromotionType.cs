namespace Quendo.Common.Enums;

/// <summary>What a promotion alert advertises.</summary>
public enum PromotionType
{
    MONEY_SALE = 1,
    GOLD_SALE = 2,
    BIDDING_TOKENS_SALE = 3,
    ITEMS = 4,
    FREE_TRANSFER = 5,
    PURCHASE_KIT = 6,
}
