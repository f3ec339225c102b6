namespace Quendo.LocalServer;

internal enum RewardType
{
    SkillPoints = 1,
    Item = 2,
    Facility = 3,
    Money = 4,
    Gold = 5,
    Budget = 7,
    TrainingPoints = 8,
    ExhibitionTokens = 10,
    SecondBuilder = 15,
    BasicScoutTokens = 17,
    Chest = 18,
    AdvancedScoutTokens = 21,
    ChestTier = 25,
    SecondLineup = 27,
}

/// <summary>Something given to a club.</summary>
/// <param name="Id">The item type, facility type, chest category or chest tier.</param>
internal sealed record Reward(RewardType Type, int Count = 1, int Id = 0)
{
    /// <summary>What a chest held, once it is opened.</summary>
    public Reward[]? Contents { get; init; }
}
