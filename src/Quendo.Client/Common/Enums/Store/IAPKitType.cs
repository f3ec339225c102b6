/*
 * Numbers the offer kits from 2 to 19, leaving 0 and 1 unnamed; the figure in a CUSTOM_KIT name is
 * not its value, as CUSTOM_KIT_20 is 13.
 */
namespace Quendo.Common.Enums;

/// <summary>The kinds of offer kits.</summary>
public enum IAPKitType
{
    STARTUP_KIT = 2,
    BIDDING_KIT = 3,
    DARKVALE_KIT = 4,
    BASIC_FIRE_SALE = 5,
    SPECIAL_ITEMS_FIRE_SALE = 6,
    MEGA_SALE = 7,
    MENTAL_SALE = 8,
    STARTUP_KIT_B = 9,
    BIDDING_KIT_B = 10,
    FIRESALE_3USD = 11,
    FREE_KIT = 12,
    CUSTOM_KIT_20 = 13,
    CUSTOM_KIT_40 = 14,
    CUSTOM_KIT_60 = 15,
    CUSTOM_KIT_80 = 16,
    CUSTOM_KIT_100 = 17,
    CUSTOM_KIT_120 = 18,
    CUSTOM_KIT_150 = 19,
}
