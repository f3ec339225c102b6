/*
 * Works out what a player's attributes are worth once position, maluses and items count. Physical
 * attributes start from the affected base values, pass through the factors in Played and then gain
 * a percentage per item; mental ones gain points per item up to a maximum and then lose part of
 * the position penalty. GetShownGains repeats the physical steps without items to predict what
 * extra base points will show. The configuration must have loaded, because Startup throws until
 * then.
 */
namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>
    /// More than a display order: CalculatePlayerAttributes loops over this list and the next, so
    /// moving an attribute between them changes the formula applied to it.
    /// </summary>
    public static readonly IReadOnlyList<PlayerAttributeType> PhysicalAttributesOrder =
    [
        PlayerAttributeType.SHOOTING,
        PlayerAttributeType.SPEED,
        PlayerAttributeType.CREATIVITY,
        PlayerAttributeType.PASSING,
        PlayerAttributeType.TACKLING,
        PlayerAttributeType.GOALKEEPING,
    ];

    public static readonly IReadOnlyList<PlayerAttributeType> MentalAttributesOrder =
    [
        PlayerAttributeType.FITNESS,
        PlayerAttributeType.LOYALTY,
        PlayerAttributeType.TEMPERAMENT,
        PlayerAttributeType.TALENT,
        PlayerAttributeType.INTELLIGENCE,
        PlayerAttributeType.LEADERSHIP,
    ];

    /// <summary>The attribute that the item in each slot improves.</summary>
    public static readonly IReadOnlyDictionary<
        ItemPlayerSubCategory,
        PlayerAttributeType
    > PlayerSubCategoryToAttributeType = new Dictionary<ItemPlayerSubCategory, PlayerAttributeType>
    {
        [ItemPlayerSubCategory.GOALKEEPING] = PlayerAttributeType.GOALKEEPING,
        [ItemPlayerSubCategory.TACKLING] = PlayerAttributeType.TACKLING,
        [ItemPlayerSubCategory.SPEED] = PlayerAttributeType.SPEED,
        [ItemPlayerSubCategory.SHOOTING] = PlayerAttributeType.SHOOTING,
        [ItemPlayerSubCategory.PASSING] = PlayerAttributeType.PASSING,
        [ItemPlayerSubCategory.CREATIVITY] = PlayerAttributeType.CREATIVITY,
        [ItemPlayerSubCategory.INTELLIGENCE] = PlayerAttributeType.INTELLIGENCE,
        [ItemPlayerSubCategory.FITNESS] = PlayerAttributeType.FITNESS,
        [ItemPlayerSubCategory.LEADERSHIP] = PlayerAttributeType.LEADERSHIP,
        [ItemPlayerSubCategory.TEMPERAMENT] = PlayerAttributeType.TEMPERAMENT,
        [ItemPlayerSubCategory.TALENT] = PlayerAttributeType.TALENT,
        [ItemPlayerSubCategory.LOYALTY] = PlayerAttributeType.LOYALTY,
    };

    /// <summary>A player's twelve attributes as they count when he plays in the given position.</summary>
    public static Dictionary<PlayerAttributeType, long> CalculatePlayerAttributes(
        Player player,
        PlayerPosition position,
        bool includeItems
    )
    {
        ArgChecker.AssertArgNotNull(player);
        // The penalty is a factor, so 1 means no loss; a position outside the enum gets that.
        var penalty = Enum.IsDefined(position) ? Startup.PlayerPositionPenalty(player, position) : 1;
        // A lookup returns an empty sequence for an attribute without items, so the loops below
        // need no check.
        var items = (includeItems ? GetUsableItems(player) : []).ToLookup(use => use.Attribute, use => use.Item);
        // A copy, so the player's own attributes stay untouched. The mental loop reads its
        // starting values from it, while the physical loop overwrites its entries.
        var values = new Dictionary<PlayerAttributeType, long>(player.Attributes);

        foreach (var attribute in PhysicalAttributesOrder)
        {
            var value = Played(player, player.AffectedBaseAttributes.GetValueOrDefault(attribute), penalty);
            var itemFactor = player.ItemBonus.GetValueOrDefault(attribute, 1);
            // Each item's share is taken from the unrounded value and floored by itself. At 59.5
            // with a factor of 1, two items of 10 percent add 5 each, not 11 together, and the
            // result is 59 + 10 = 69.
            var bonus = items[attribute].Sum(item => (long)MathF.Floor(itemFactor * value * item.Param1Value / 100));
            values[attribute] = Math.Max((long)MathF.Floor(value) + bonus, 1);
        }

        foreach (var attribute in MentalAttributesOrder)
        {
            var value = WithMentalItems(values.GetValueOrDefault(attribute), attribute, items[attribute]);
            var suffersOutOfPosition =
                attribute
                is PlayerAttributeType.TEMPERAMENT
                    or PlayerAttributeType.INTELLIGENCE
                    or PlayerAttributeType.LEADERSHIP;
            // Only half of the penalty reaches these three: a factor of 0.5 becomes 0.75, so 80
            // turns into 60. The other mental attributes keep their value in any position.
            values[attribute] = suffersOutOfPosition ? (long)MathF.Floor(value * (1 - (1 - penalty) / 2)) : value;
        }

        return values;
    }

    /// <summary>
    /// What gains of his base points add to the attributes that <see cref="CalculatePlayerAttributes"/> shows at his own
    /// position without items. A physical gain passes through his badges, quests and maluses, so it may show a point
    /// more or less than the points themselves.
    /// </summary>
    public static Dictionary<PlayerAttributeType, long> GetShownGains(
        Player player,
        IReadOnlyDictionary<PlayerAttributeType, long> gains
    )
    {
        var penalty = Startup.PlayerPositionPenalty(player, player.Position);
        // Mental gains stay in this copy as they were given; only the physical ones are
        // recalculated.
        var shown = new Dictionary<PlayerAttributeType, long>(gains);
        foreach (var attribute in PhysicalAttributesOrder.Where(gains.ContainsKey))
        {
            var now = player.AffectedBaseAttributes.GetValueOrDefault(attribute);
            var then = now + player.GetAffectedGain(attribute, gains[attribute]);
            // Both totals are floored before the subtraction, as the player sees them. With a
            // combined factor of 0.5, going from 20 to 21 shows no gain (10 and 10), while going
            // from 21 to 22 shows one point (10 and 11).
            shown[attribute] = Shown(then) - Shown(now);
        }

        return shown;

        // Has to keep the same floor and minimum of 1 as the physical loop in
        // CalculatePlayerAttributes, or the predicted gains would no longer match it.
        long Shown(long affected) => Math.Max((long)MathF.Floor(Played(player, affected, penalty)), 1);
    }

    /// <summary>
    /// Left unrounded, because the item bonus is worked out from the fraction too; callers floor it
    /// themselves.
    /// </summary>
    private static float Played(Player player, long affected, float penalty) =>
        affected * player.AgeMalus * penalty * player.InactiveMalus;

    /// <summary>A mental attribute as his items raise it, before his position counts; what the item limits compare.</summary>
    public static long GetMentalAttributeWithItems(Player player, PlayerAttributeType attribute) =>
        WithMentalItems(
            player.Attributes.GetValueOrDefault(attribute),
            attribute,
            GetUsableItems(player).Where(use => use.Attribute == attribute).Select(use => use.Item)
        );

    // Items take a mental attribute no higher than its maximum, and never lower one that stands above it already.
    private static long WithMentalItems(long value, PlayerAttributeType attribute, IEnumerable<Item> items)
    {
        var raised = value + items.Sum(item => (long)item.Param1Value);
        // With a maximum of 100, 90 plus 15 gives 100, and 105 plus 15 stays at 105. An attribute
        // without a maximum takes the full sum.
        return Startup.CustomData.MaxMentalAttributes.TryGetValue(attribute, out var highest)
            ? Math.Min(raised, Math.Max(value, highest))
            : raised;
    }

    /// <summary>The item types on a player that improve an attribute, worn out or not.</summary>
    public static IEnumerable<(Item Item, PlayerAttributeType Attribute, ItemComposite Held)> GetAttributeItems(
        Player player
    )
    {
        foreach (var held in player.ItemSet?.ItemsComposite ?? [])
        {
            // Skips types that the catalogue does not return, which includes all of them before it
            // has loaded, and types whose slot improves no attribute.
            if (
                GetItem(held.ItemTypeId) is { } item
                && PlayerSubCategoryToAttributeType.TryGetValue(item.PlayerSubCategory, out var attribute)
            )
            {
                yield return (item, attribute, held);
            }
        }
    }

    /// <summary>
    /// Gives one result per usage entry that IsUsable accepts, so a type with three entries, one of
    /// them rejected, counts twice.
    /// </summary>
    private static IEnumerable<(Item Item, PlayerAttributeType Attribute)> GetUsableItems(Player player) =>
        from entry in GetAttributeItems(player)
        from uses in entry.Held.Usage.Values
        where IsUsable(entry.Item, uses)
        select (entry.Item, entry.Attribute);
}
