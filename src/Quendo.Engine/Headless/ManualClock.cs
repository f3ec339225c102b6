namespace Quendo.Engine;

/// <summary>A clock that moves only when told to. Any thread may read it; its timers stay on real time.</summary>
/// <param name="zone">The device's time zone; UTC when not given.</param>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long _elapsedTicks;

    public ManualClock()
        : this(new DateTimeOffset(2025, 1, 15, 12, 0, 0, TimeSpan.Zero)) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public void Advance(TimeSpan time)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(time, TimeSpan.Zero);
        Interlocked.Add(ref _elapsedTicks, time.Ticks);
    }
}
