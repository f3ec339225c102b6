namespace Quendo.Common.Objects;

/// <summary>What training adds to one attribute of the first team.</summary>
public sealed class TrainingBonus
{
    public TrainingBonus(
        PlayerAttributeType type,
        float bonus,
        float unitValue,
        long overallValue,
        long minTraining,
        float backstoryBonus,
        double talentFactor
    )
    {
        Type = type;
        Bonus = (float)(bonus * backstoryBonus * talentFactor);
        TrainingPointValue = (float)(unitValue * backstoryBonus * talentFactor);
        MinimumTraining = minTraining;
        TeamAttributeValue = overallValue;
        BaseTeamAttributeValue = (long)MathF.Round(overallValue / (Bonus / 100 + 1));
    }

    public PlayerAttributeType Type { get; }

    /// <summary>In percent.</summary>
    public float Bonus { get; set; }

    /// <summary>The percent that one training point adds.</summary>
    public float TrainingPointValue { get; }

    /// <summary>The percent that needs no training.</summary>
    public long MinimumTraining { get; }

    /// <summary>The team's value with the bonus.</summary>
    public long TeamAttributeValue { get; set; }

    /// <summary>The team's value without the bonus.</summary>
    public long BaseTeamAttributeValue { get; }

    public int TrainedPoints =>
        TrainingPointValue == 0 ? 0 : (int)MathF.Round((Bonus - MinimumTraining) / TrainingPointValue);

    public void IncrementTrainedPoints()
    {
        Bonus += TrainingPointValue;
        TeamAttributeValue = BaseTeamAttributeValue + (long)MathF.Ceiling(Bonus / 100 * BaseTeamAttributeValue);
    }
}
