namespace Quendo.Common.Objects;

/// <summary>What a market player would reach at his highest level.</summary>
public sealed class PlayerPotentialForecast
{
    public int BudgetLevel { get; init; }
    public IReadOnlyDictionary<PlayerAttributeType, long>? Attributes { get; init; }
}
