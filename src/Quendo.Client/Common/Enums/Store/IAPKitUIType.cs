namespace Quendo.Common.Enums;

/// <summary>The layouts in which an offer kit is shown.</summary>
public enum IAPKitUIType
{
    SYNDICATE_KIT = 0,
    GOLD_KIT = 1,
    ITEMS_KIT = 2,
    TWO_MAIN_REWARDS_KIT = 3,
    REGULAR_KIT = 4,
}
