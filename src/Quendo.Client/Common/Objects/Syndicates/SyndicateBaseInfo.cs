namespace Quendo.Common.Objects;

/// <summary>A syndicate's headline values as the server sends them after a change.</summary>
public sealed class SyndicateBaseInfo : SyndicateHeadline, IVersionableObject
{
    public int RewardPercentage { get; init; }
    public int Version { get; init; }
    public int PrPoints { get; init; }
    public int PrLevel { get; init; }
}
