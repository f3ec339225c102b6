namespace Quendo.Common.Objects;

/// <summary>An ad agency's contract and the tycoon's progress with it.</summary>
public sealed class AdAgencyData
{
    public int Id { get; init; }

    /// <summary>Whether the tycoon has signed it.</summary>
    public bool IsActive { get; set; }

    public long UnlockTime { get; init; }
    public int TotalMatches { get; init; }
    public int CurrentValue { get; init; }
    public int TotalValue { get; init; }
    public NativeAdsProvider Provider { get; init; } = NativeAdsProvider.PLACEHOLDER;
    public string OfferId { get; init; } = "";
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
    public bool VideoEnabled { get; set; }

    /// <summary>What was granted in the end.</summary>
    public int ActualRewardValue { get; set; }

    public bool RewardsDoubled => Rewards is [var first, ..] && first.Count < ActualRewardValue;
}
