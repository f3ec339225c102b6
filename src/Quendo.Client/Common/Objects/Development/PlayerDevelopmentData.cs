namespace Quendo.Common.Objects;

/// <summary>What the development page of one player offers.</summary>
public sealed class PlayerDevelopmentData
{
    public int DevelopmentPoints { get; set; }

    /// <summary>In seconds.</summary>
    public int TotalDevTime { get; init; }

    public Player? Player { get; set; }

    /// <summary>The bonuses already chosen.</summary>
    public PlayerDevelopmentOption? Progress { get; set; }

    public IReadOnlyList<PlayerDevelopmentOption> Options { get; init; } = [];

    public PlayerDevelopmentOption? GetDevelopmentOption(DevelopmentGroup group) =>
        Options.FirstOrDefault(option => option.Group == group);
}
