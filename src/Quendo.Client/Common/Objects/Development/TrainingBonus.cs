namespace Quendo.Common.Objects;

/// <summary>What training adds to one attribute of the first team.</summary>
public sealed class TrainingBonus
{
    private const float Percent = 0.01f;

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
        BaseTeamAttributeValue = BaseOf(overallValue, Bonus);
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

    /// <summary>
    /// A team total with its training: what the share adds is rounded down. The stadium and the server work the team's
    /// totals out this way, so the training ground must too, or its figure would stand one above theirs.
    /// </summary>
    /// <param name="percent">The training bonus, in percent.</param>
    /// <param name="factor">What scales the bonus, such as the team's talent.</param>
    public static double WithTraining(double total, float percent, double factor) =>
        total + Math.Floor(total * (percent * Percent) * factor);

    public void IncrementTrainedPoints()
    {
        Bonus += TrainingPointValue;
        TeamAttributeValue = (long)WithTraining(BaseTeamAttributeValue, Bonus, factor: 1);
    }

    /// <summary>The total before training, of which the server's total with the bonus was worked out.</summary>
    private static long BaseOf(long overallValue, float bonus)
    {
        var guess = (long)MathF.Round(overallValue / (bonus / 100 + 1));

        // Rounding the quotient can land one off the total that gives this figure.
        return new[] { guess, guess - 1, guess + 1 }
                .Where(candidate => candidate >= 0)
                .Select(candidate => (long?)candidate)
                .FirstOrDefault(candidate => (long)WithTraining(candidate!.Value, bonus, factor: 1) == overallValue)
            ?? guess;
    }
}
