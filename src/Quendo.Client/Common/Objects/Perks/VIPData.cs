namespace Quendo.Common.Objects;

/// <summary>The VIP pass: its offer and, once bought, its state.</summary>
public sealed class VIPData
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(VIPData));

    /// <summary>The gold that the pass gives in total.</summary>
    public int TotalCredit { get; init; }
    public int TotalDays { get; init; }

    /// <summary>The store product of the pass.</summary>
    public string IAP { get; init; } = "";

    /// <summary>The discount as a fraction.</summary>
    public float Discount { get; init; }

    /// <summary>Today's reward has not been collected yet.</summary>
    public bool CanCollect { get; set; }
    public long EndTimeInMs { get; init; }

    /// <summary>The benefits that the offer lists.</summary>
    public IReadOnlyList<Reward> CustomRewards { get; init; } = [];

    /// <summary>The daily rewards.</summary>
    public IReadOnlyList<Reward> Rewards { get; init; } = [];

    private long RemainingMs => EndTimeInMs - DarkvaleFootballContext.Context.CurrentServerTime;

    public bool IsActive() => RemainingMs > 0;

    public bool CanCollectRewards() => IsActive() && CanCollect;

    /// <summary>The days on which a reward can still be collected.</summary>
    public int GetRemainingDays()
    {
        if (!IsActive())
        {
            return 0;
        }

        var daysBegun = (int)MathF.Ceiling(RemainingMs / 1000f / 60 / 60 / 24);
        var days = CanCollect ? daysBegun : daysBegun - 1;
        Log.DebugFormat("remaining vip days: {0}", days);
        return days;
    }
}
