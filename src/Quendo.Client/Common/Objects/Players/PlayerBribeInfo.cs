namespace Quendo.Common.Objects;

/// <summary>A bribe that a rival has placed on a player.</summary>
public sealed class PlayerBribeInfo
{
    /// <summary>The club that he is paid to lose against.</summary>
    public string OpponentName { get; init; } = "";

    public BribeEffect Effect { get; init; }
    public TycoonSummary? Briber { get; init; }
}
