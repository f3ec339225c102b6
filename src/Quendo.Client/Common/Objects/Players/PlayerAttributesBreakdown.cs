namespace Quendo.Common.Objects;

/// <summary>
/// Where each of a player's attribute values comes from. Effects are percent for physical attributes and points for
/// mental ones.
/// </summary>
public sealed class PlayerAttributesBreakdown
{
    public PlayerAttributesBreakdown(Player player)
    {
        QuestsEffects = player.QuestsEffects;
        BadgesEffects = player.GetBadgesEffects();
        InjuryVals = player.GetInjuryEffects();
        TotalVals = TycoonHelper.CalculatePlayerAttributes(player, player.Position, includeItems: true);
        ItemsEffects = GetItemsEffects(player);
        BaseAttributesVals = GetValuesBeforeBonuses(player);
    }

    public IReadOnlyDictionary<PlayerAttributeType, long> BaseAttributesVals { get; }
    public IReadOnlyDictionary<PlayerAttributeType, float> BadgesEffects { get; }
    public IReadOnlyDictionary<PlayerAttributeType, float> ItemsEffects { get; }
    public IReadOnlyDictionary<PlayerAttributeType, float> QuestsEffects { get; }

    /// <summary>The points lost.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, double> InjuryVals { get; }

    /// <summary>Not the sum of the others: age, inactivity and position count too.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, long> TotalVals { get; }

    private static Dictionary<PlayerAttributeType, float> GetItemsEffects(Player player)
    {
        var effects = new Dictionary<PlayerAttributeType, float>();
        foreach (var (item, attribute, _) in TycoonHelper.GetAttributeItems(player))
        {
            effects[attribute] = (int)item.Param1Value;
        }

        return effects;
    }

    // The server sends mental attributes with their quest and badge bonuses already in.
    private Dictionary<PlayerAttributeType, long> GetValuesBeforeBonuses(Player player)
    {
        var values = new Dictionary<PlayerAttributeType, long>(player.BaseAttributes);
        foreach (var attribute in TycoonHelper.MentalAttributesOrder)
        {
            values[attribute] = (long)(
                values.GetValueOrDefault(attribute)
                - QuestsEffects.GetValueOrDefault(attribute)
                - BadgesEffects[attribute]
            );
        }

        return values;
    }
}
