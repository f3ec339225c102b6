namespace Quendo.Common.Objects;

/// <summary>Gold that builds up to a capacity and is then bought through a store product.</summary>
public sealed class CreditAccumulation
{
    /// <summary>The gold so far, less what a reward animation has yet to count up.</summary>
    public long GoldAccumulated
    {
        get =>
            Overflowed
                ? field
                : field
                    - DarkvaleFootballContext.Context.RewardsDataHandler.GetRewardSubtraction(
                        RewardType.CreditAccumulation
                    );
        init;
    }

    /// <summary>The accumulator was already full before this copy arrived.</summary>
    public bool Overflowed { get; init; }

    /// <summary>The capacity.</summary>
    public long TotalGold { get; init; }
    public long EndTime { get; init; }
    public string? IAPId { get; init; }

    /// <summary>The price shown.</summary>
    public float ExternalCost { get; init; } = -1;

    public bool IsOver => GoldAccumulated >= TotalGold && EndTime < DarkvaleFootballContext.Context.CurrentServerTime;
}
