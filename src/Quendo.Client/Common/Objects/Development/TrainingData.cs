namespace Quendo.Common.Objects;

/// <summary>The training ground's state.</summary>
public sealed class TrainingData
{
    /// <summary>When the training points refill.</summary>
    public long NextTrainingUpdateTime { get; set; }

    public int MaxTrainingPoints { get; init; }
    public IReadOnlyList<TrainingBonus> TrainingBonus { get; init; } = [];
}
