/*
 * Holds the rules that read a player: the pitch area of a position, the age warning, the quality
 * tier and the link between items and mental attributes. CalculatePlayerQuality yields the tiers
 * that key ItemMentalAttributeBonus, where a better player gains less: 5 points at BASIC, 1 at
 * GOLD. IsMentalAttributesItem rests on ItemEffectToPlayerAttribute, so a sub-category mapped
 * there counts in both.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>
    /// The first age that brings the warning: 29 gives none, 30 does.
    /// </summary>
    public const int PLAYER_MALUS_AGE = 30;

    /// <summary>The points that a mental-attribute item adds, by the player's quality.</summary>
    public static readonly IReadOnlyDictionary<PlayerQuality, int> ItemMentalAttributeBonus = new Dictionary<
        PlayerQuality,
        int
    >
    {
        [PlayerQuality.BASIC] = 5,
        [PlayerQuality.BRONZE] = 4,
        [PlayerQuality.SILVER] = 2,
        [PlayerQuality.GOLD] = 1,
    };

    /// <summary>
    /// The flag affects only the goalkeeper, who joins the defenders for callers that group players
    /// into three areas.
    /// </summary>
    public static FieldArea PositionToFieldArea(PlayerPosition position, bool goalkeeperAsDefence)
    {
        switch (position)
        {
            case PlayerPosition.GK:
                return goalkeeperAsDefence ? FieldArea.DF : FieldArea.GK;
            case PlayerPosition.LB or PlayerPosition.CB or PlayerPosition.RB:
                return FieldArea.DF;
            case PlayerPosition.LM or PlayerPosition.CM or PlayerPosition.RM:
                return FieldArea.MF;
            case PlayerPosition.LF or PlayerPosition.RF or PlayerPosition.CF:
                return FieldArea.FW;
            // An unknown position is logged rather than thrown, and gives GK whatever the flag
            // says.
            default:
                Log.WarnFormat("Unexpected position: {0}", position);
                return FieldArea.GK;
        }
    }

    public static bool ShouldShowAgeMalusWarning(IPlayerSummary player)
    {
        ArgChecker.AssertArgNotNull(player);
        return player.Age >= PLAYER_MALUS_AGE;
    }

    /// <summary>
    /// An attribute that the player lacks counts as 0 and pulls the average down. The average is
    /// not rounded before the comparison, so 84.9 is still SILVER and 85 is GOLD.
    /// </summary>
    public static PlayerQuality CalculatePlayerQuality(IPlayerSummary player) =>
        MentalAttributesOrder.Average(player.Attributes.GetValueOrDefault) switch
        {
            >= 85 => PlayerQuality.GOLD,
            >= 65 => PlayerQuality.SILVER,
            >= 40 => PlayerQuality.BRONZE,
            _ => PlayerQuality.BASIC,
        };

    public static bool IsMentalAttributesItem(Item item) => ItemEffectToPlayerAttribute(item.SubCategory) is not null;

    /// <summary>The mental attribute that items of this sub-category raise, if any.</summary>
    public static PlayerAttributeType? ItemEffectToPlayerAttribute(ItemSubCategory subCategory) =>
        subCategory switch
        {
            ItemSubCategory.INTELLIGENCE => PlayerAttributeType.INTELLIGENCE,
            ItemSubCategory.FITNESS => PlayerAttributeType.FITNESS,
            ItemSubCategory.LEADERSHIP => PlayerAttributeType.LEADERSHIP,
            ItemSubCategory.TEMPERAMENT => PlayerAttributeType.TEMPERAMENT,
            ItemSubCategory.TALENT => PlayerAttributeType.TALENT,
            ItemSubCategory.LOYALTY => PlayerAttributeType.LOYALTY,
            _ => null,
        };
}
