namespace Quendo.Common.Objects;

/// <summary>A server-wide event that multiplies something for a while.</summary>
public sealed class AccelerationData
{
    public AccelerationType AccelerationType { get; init; }

    /// <summary>The multiplier.</summary>
    public int AccelerationValue { get; init; }
    public long StartTime { get; init; }
    public long EndTime { get; init; }

    /// <summary>How long before its start the event is announced.</summary>
    public int HoursBefore { get; init; }

    public bool ShouldShowAcceleration
    {
        get
        {
            var now = DarkvaleFootballContext.Context.CurrentServerTime;
            return now >= StartTime - HoursBefore * TimeSpan.MillisecondsPerHour && now < EndTime;
        }
    }
}
