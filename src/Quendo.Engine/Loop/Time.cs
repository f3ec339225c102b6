namespace Quendo.Engine;

/// <summary>The frame clock and the wall clock, both read from the loop's <see cref="TimeProvider"/>.</summary>
public static class Time
{
    /// <summary>The longest step of the game clock in seconds, so that a stall does not skip animations.</summary>
    public const float MaxDeltaTime = 1 / 3f;

    /// <summary>Seconds by which a sum of frame times may fall short of a deadline through rounding.</summary>
    internal const double Tolerance = 1e-4;

    private static long _startStamp = TimeProvider.System.GetTimestamp();
    private static TimeSpan _lastFrame;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    /// <summary>Game seconds since the last frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary><see cref="DeltaTime"/> without the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary><see cref="DeltaTime"/> averaged over the last few frames.</summary>
    public static float SmoothDeltaTime { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>Game seconds from the start to the beginning of this frame.</summary>
    public static float GameTime => (float)PreciseGameTime;

    public static int FrameCount { get; private set; }

    /// <summary>Real time since the start; it moves on within a frame. Safe on any thread.</summary>
    public static TimeSpan Uptime => Provider.GetElapsedTime(_startStamp);

    /// <summary><see cref="Uptime"/> in seconds.</summary>
    public static float RealTimeSinceStartup => (float)Uptime.TotalSeconds;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in the device's time zone.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeZoneInfo LocalTimeZone => Provider.LocalTimeZone;

    internal static double PreciseGameTime { get; private set; }

    internal static void BeginFrame()
    {
        var now = Uptime;
        UnscaledDeltaTime = MathF.Min((float)(now - _lastFrame).TotalSeconds, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        SmoothDeltaTime = SmoothDeltaTime == 0 ? DeltaTime : MathUtil.Lerp(SmoothDeltaTime, DeltaTime, 0.2f);
        PreciseGameTime += DeltaTime;
        _lastFrame = now;
        FrameCount++;
    }

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        _startStamp = provider.GetTimestamp();
        _lastFrame = TimeSpan.Zero;
        PreciseGameTime = DeltaTime = SmoothDeltaTime = UnscaledDeltaTime = FrameCount = 0;
        TimeScale = 1;
    }
}
