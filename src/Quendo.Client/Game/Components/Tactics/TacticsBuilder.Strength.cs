/*
 * Rates the line-up as it is being edited: its attribute totals, its balance and whether someone
 * plays out of position. The ratings start from Fielded, which pairs the players in the starting
 * slots with the slots' positions, so unsaved changes count at once. Physical totals are summed
 * and then raised by formation, balance, training and backstory in that order, while mental ones
 * are averages or the server's own figures. Slots and formation come from the working copy, but
 * the team's bonuses come from Original. Apply saves the result of CalculateFormationStats as the
 * new FormationStats.
 */
namespace Quendo.QRV.Components.Tactics;

// The totals must agree with the server's to the point, so the mix of float and double here is deliberate.
public sealed partial class TacticsBuilder
{
    private const float Percent = 0.01f;

    public Player[] StartingPlayers => [.. Fielded().Select(starter => starter.Player)];

    /// <summary>
    /// Compares the player's own position with that of his slot; with nobody fielded it is false.
    /// </summary>
    public bool IsOutOfPosition => Fielded().Any(starter => starter.Player.Position != starter.Position);

    /// <summary>Whether no starter's level is far from the team's mean.</summary>
    public bool IsBalanced
    {
        get
        {
            var levels = StartingPlayers.Select(player => player.Level).ToList();
            // Average, Max and Min throw on an empty list, so a team without starters is answered
            // first, as not balanced.
            if (levels.Count == 0)
            {
                return false;
            }

            // The cast drops the mean's fraction, and the limit is inclusive. Levels 8, 10 and 11
            // average 9.67, which becomes 9: a spread of 2 accepts them (11 - 9 = 2), a spread of
            // 1 does not.
            var (mean, spread) = ((int)levels.Average(), TycoonHelper.Startup.CustomData.BalanceTeamFactor);
            return levels.Max() - mean <= spread && mean - levels.Min() <= spread;
        }
    }

    /// <summary>A formation, by default the edited one, with its bonuses scaled for this team.</summary>
    public StartupFormationData GetFormationData(Formation? formation = null)
    {
        var wanted = formation ?? Formation;
        var definition = TycoonHelper.GetFormationData(wanted) ?? new StartupFormationData();
        // The scaled bonuses go into a new object, so the definition keeps its own. Each physical
        // attribute gets an entry, 0 if the definition lacks it, which lets
        // CalculateFormationStats index them directly. A bonus of 4 with a factor of 1.5 becomes
        // 6.
        return new StartupFormationData
        {
            Formation = wanted,
            Name = definition.Name,
            UnlockLevel = definition.UnlockLevel,
            Positions = definition.Positions,
            Attributes = TycoonHelper.PhysicalAttributesOrder.ToDictionary(
                attribute => attribute,
                attribute => definition.Attributes.GetValueOrDefault(attribute) * Original.FormationBonusFactor
            ),
        };
    }

    /// <summary>The edited team's total of every attribute.</summary>
    /// <param name="calcMentalAttributes">When false, the mental totals are those that the server sent.</param>
    public Dictionary<PlayerAttributeType, long> CalculateFormationStats(bool calcMentalAttributes)
    {
        var starters = RateStarters();
        var formationBonuses = GetFormationData().Attributes;
        var balanceEffect =
            _teamType == MatchTeamType.HUMAN && IsBalanced ? TycoonHelper.Startup.CustomData.BalanceTeamEffect : 1;
        // Talent scales the backstory bonus from half, at an average of 0, to full, at 100. An
        // average of 60 gives 0.5 + 0.3 = 0.8.
        var talentFactor = (float)(0.5 + (Average(starters, PlayerAttributeType.TALENT) * 0.5 / 100));

        var totals = new Dictionary<PlayerAttributeType, long>();
        foreach (var attribute in TycoonHelper.PhysicalAttributesOrder)
        {
            // Each float is widened before it is added, so the sum is kept in double.
            var sum = starters.Sum(starter => (double)Contribution(starter, attribute));
            // The fraction is dropped after the formation bonus and before the balance effect;
            // another order gives other totals. Percent is a float slightly below 0.01, and that
            // shows: a sum of 1000 with a bonus of 10 comes to 1099.999998 and is floored to 1099,
            // where a double constant would give 1100.
            sum = Math.Floor(sum + (sum * formationBonuses[attribute] * Percent)) * balanceEffect;
            sum = global::Quendo.Common.Objects.TrainingBonus.WithTraining(
                sum,
                TrainingBonus(attribute),
                Original.BackstoryBonus * talentFactor
            );
            totals[attribute] = (long)Math.Floor(sum);
        }

        foreach (var attribute in TycoonHelper.MentalAttributesOrder)
        {
            totals[attribute] = calcMentalAttributes
                ? (long)Math.Floor(Average(starters, attribute))
                : Original.FormationStats.GetValueOrDefault(attribute);
        }

        return totals;
    }

    /// <summary>
    /// Goalkeeping counts only from the goalkeeper's slot. The rating must hold an entry for the
    /// attribute, or the lookup throws.
    /// </summary>
    private static float Contribution(RatedStarter starter, PlayerAttributeType attribute) =>
        attribute == PlayerAttributeType.GOALKEEPING && starter.Position != PlayerPosition.GK
            ? 0
            : TycoonHelper.Startup.AttributeContributeFactor(attribute, starter.Position) * starter.Values[attribute];

    /// <summary>An empty slot counts as 0.</summary>
    private static double Average(List<RatedStarter> starters, PlayerAttributeType attribute) =>
        starters.Sum(starter => starter.Values[attribute]) / (double)LineupItem.StartingPlayers;

    /// <summary>
    /// The key is the enum's number as text, so an attribute whose value is 3 is read under "3".
    /// Without training data the bonus is 0.
    /// </summary>
    private float TrainingBonus(PlayerAttributeType attribute) =>
        Original.TrainingBonus?.ReadFloat($"{attribute:D}") ?? 0;

    /// <summary>
    /// A starter whose slot has an undefined position is left out, and so counts as 0 in Average,
    /// which divides by the full number of starting places.
    /// </summary>
    private List<RatedStarter> RateStarters() =>
        [
            .. Fielded()
                .Where(starter => Enum.IsDefined(starter.Position))
                .Select(starter => new RatedStarter(
                    starter.Position,
                    TycoonHelper.CalculatePlayerAttributes(starter.Player, starter.Position, includeItems: true)
                )),
        ];

    /// <summary>
    /// Gives the slot's position, not the player's own, and skips slots for which no player is
    /// found. It reads Slots anew on each enumeration.
    /// </summary>
    private IEnumerable<(Player Player, PlayerPosition Position)> Fielded()
    {
        foreach (var slot in Slots.Starters())
        {
            if (this.GetPlayerAt(slot) is { } player)
            {
                yield return (player, slot.Position);
            }
        }
    }

    /// <summary>A starter's attributes as they count in the position that he plays.</summary>
    private sealed record RatedStarter(PlayerPosition Position, Dictionary<PlayerAttributeType, long> Values);
}
