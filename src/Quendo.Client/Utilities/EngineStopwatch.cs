namespace Quendo.Utilities;

/// <summary>Measures time on the engine's clock, which a test can run by hand, for views that pace their refreshes.</summary>
public sealed class EngineStopwatch
{
    private TimeSpan _start = Time.Uptime;

    public static EngineStopwatch StartNew() => new();

    public double ElapsedMilliseconds => (Time.Uptime - _start).TotalMilliseconds;

    public void Restart() => _start = Time.Uptime;
}
