namespace Quendo.Common.Objects;

/// <summary>What a rewarded video made of a campaign's reward.</summary>
public sealed class AdAgencyExtra(int agencyId, int rewardValue)
{
    public int AdAgencyId { get; } = agencyId;
    public int RewardValue { get; } = rewardValue;
}
