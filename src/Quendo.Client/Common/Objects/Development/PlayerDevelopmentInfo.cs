namespace Quendo.Common.Objects;

/// <summary>A player's running or last development.</summary>
public sealed class PlayerDevelopmentInfo
{
    /// <summary>The development's length in seconds.</summary>
    public long DevelopmentTimeSc { get; init; }

    /// <summary>0 or less when none has started.</summary>
    public long StartDevelopmentTime { get; set; }

    public long NextMoneyValue { get; init; }
    public long NextBudgetValue { get; init; }

    /// <summary>The gold that finishes it at once.</summary>
    public long FastDevelopmentCost { get; set; }

    /// <summary>The minutes that a rewarded video takes off; 0 once it is used.</summary>
    public int VideoReductionTime { get; set; }

    /// <summary>Whether the development is over and waits to be collected.</summary>
    public bool CanFinalizeDev { get; set; }

    public long DevelopmentEndTime => StartDevelopmentTime < 1 ? 0 : StartDevelopmentTime + Duration;

    private long Duration => DevelopmentTimeSc * TimeSpan.MillisecondsPerSecond;
    private bool HasEnded => DevelopmentEndTime < DarkvaleFootballContext.Context.CurrentServerTime;

    /// <summary>Takes over the end time that a rewarded video brought.</summary>
    public void UpdateDevelopmentEndTime(long endTime)
    {
        if (endTime > 0)
        {
            StartDevelopmentTime = Math.Max(0, endTime - Duration);
            VideoReductionTime = 0;
        }

        CanFinalizeDev |= HasEnded;
    }

    public void FinalizeDev()
    {
        if (HasEnded)
        {
            CanFinalizeDev = false;
        }
    }

    /// <summary>Whether the development is over but the server has not said so yet.</summary>
    public bool ShouldUpdate() => DevelopmentEndTime > 0 && HasEnded && !CanFinalizeDev;
}
