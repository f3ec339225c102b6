using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

public sealed partial class Player
{
    public Dictionary<PlayerAttributeType, long> BaseAttributes { get; init; } = [];

    /// <summary>
    /// The base values after injury, badges and quests, as of the last <see cref="CalcAffectedBaseAttributes"/>. They
    /// stay as they are when an injury ends.
    /// </summary>
    public IReadOnlyDictionary<PlayerAttributeType, long> AffectedBaseAttributes { get; private set; } =
        ReadOnlyDictionary<PlayerAttributeType, long>.Empty;

    /// <summary>
    /// Completes the base values with the mental attributes and derives the affected ones. Whoever builds a player
    /// calls it once.
    /// </summary>
    public void CalcAffectedBaseAttributes()
    {
        foreach (var attribute in TycoonHelper.MentalAttributesOrder)
        {
            BaseAttributes[attribute] = Attributes.GetValueOrDefault(attribute);
        }

        var affected = new Dictionary<PlayerAttributeType, long>(BaseAttributes);
        var badges = GetBadgesEffects();
        var injury = GetInjuryEffects();
        foreach (var attribute in TycoonHelper.PhysicalAttributesOrder)
        {
            affected[attribute] = Affect(attribute, BaseAttributes.GetValueOrDefault(attribute), badges, injury);
        }

        AffectedBaseAttributes = affected;
    }

    /// <summary>
    /// What his affected value of a physical attribute would gain with so many more base points: badges and quests
    /// raise the gain by their percentages, rounded down with the whole.
    /// </summary>
    public long GetAffectedGain(PlayerAttributeType attribute, long basePoints)
    {
        var (badges, injury) = (GetBadgesEffects(), GetInjuryEffects());
        var now = BaseAttributes.GetValueOrDefault(attribute);
        return Affect(attribute, now + basePoints, badges, injury) - Affect(attribute, now, badges, injury);
    }

    private long Affect(
        PlayerAttributeType attribute,
        long baseValue,
        Dictionary<PlayerAttributeType, float> badges,
        Dictionary<PlayerAttributeType, double> injury
    )
    {
        var factor = (badges[attribute] + QuestsEffects.GetValueOrDefault(attribute)) / 100 + 1;
        return (long)((baseValue - injury.GetValueOrDefault(attribute)) * factor);
    }

    /// <summary>What his badges add to each of the twelve attributes, in percent.</summary>
    public Dictionary<PlayerAttributeType, float> GetBadgesEffects()
    {
        var effects = Enum.GetValues<PlayerAttributeType>().ToDictionary(attribute => attribute, _ => 0f);
        if (Badges.Count == 0 || DarkvaleFootballContext.Context.StartupData?.PlayerBadgesData is not { } catalogue)
        {
            return effects;
        }

        foreach (var badge in Badges.Where(badge => badge.Level >= 1))
        {
            var reward = catalogue.GetBadgeData(badge.Type, badge.Level)?.RewardVal ?? 0;
            var attributes = catalogue.AffectedAttributesDict.GetValueOrDefault((int)badge.Type, []);
            foreach (var attribute in attributes.Distinct().Where(effects.ContainsKey))
            {
                effects[attribute] += reward;
            }
        }

        return effects;
    }

    /// <summary>
    /// The points that his injury takes off each physical attribute: the growth of as many levels as its malus says.
    /// </summary>
    public Dictionary<PlayerAttributeType, double> GetInjuryEffects()
    {
        if (!IsInjured)
        {
            return [];
        }

        var progression = DarkvaleFootballContext.Context.StartupData?.CustomData.DevelopProgressionList ?? [];
        var lostLevels = progression.Skip(Level).Take((int)Injury.Malus);
        return TycoonHelper
            .PhysicalAttributesOrder.Where(attribute =>
                attribute != PlayerAttributeType.GOALKEEPING || Position == PlayerPosition.GK
            )
            .Order()
            .ToDictionary(attribute => attribute, Loss);

        double Loss(PlayerAttributeType attribute) =>
            Level == 0
                ? (double)BaseAttributes.GetValueOrDefault(attribute)
                : lostLevels.Aggregate(
                    0f,
                    (sum, points) => MathF.Floor(sum + GenFactors.GetValueOrDefault(attribute) * points)
                );
    }
}
