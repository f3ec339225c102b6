namespace Quendo.Desktop;

/// <summary>
/// When each press of a mouse button happened, by the X server's clock, brought to SDL's. SDL stamps an event with the
/// moment that it reads it, so that the two presses of a double click that a busy frame left waiting were stamped
/// together, or the second long after the first, and were no longer paired; the server stamps each as it happens.
/// </summary>
internal sealed class PressTimes
{
    private const ulong NanosecondsPerMillisecond = 1_000_000;

    /// <summary>More than the presses that one reading of the window's events may hold.</summary>
    private const int Remembered = 16;

    private readonly Queue<(ulong ReadAt, ulong HappenedAt)> _presses = new(Remembered);

    /// <summary>
    /// SDL's clock less the server's, in milliseconds, for the report that was read soonest: how far apart the clocks
    /// stand. The server's clock counts in 32 bits and runs over after 49 days, so the two are compared in 32 bits too.
    /// </summary>
    private uint? _soonest;

    /// <summary>A report of a press, seen as SDL reads it.</summary>
    /// <param name="readAt">When SDL read it, in nanoseconds of its clock.</param>
    /// <param name="serverTime">When it happened, in milliseconds of the X server's clock.</param>
    public void Add(ulong readAt, ulong serverTime)
    {
        var apart = (uint)(readAt / NanosecondsPerMillisecond) - (uint)serverTime;
        if (_soonest is not { } soonest || (int)(apart - soonest) < 0)
        {
            _soonest = soonest = apart;
        }

        var waited = (apart - soonest) * NanosecondsPerMillisecond;
        if (_presses.Count == Remembered)
        {
            _presses.Dequeue();
        }

        _presses.Enqueue((readAt, readAt - Math.Min(readAt, waited)));
    }

    /// <summary>
    /// When the press that SDL stamped with this moment happened, on SDL's clock; the stamp where no report of it was
    /// seen. SDL stamps a press just after it has let its report be seen, and before it reads the next one.
    /// </summary>
    public ulong HappenedAt(ulong stamp)
    {
        var happenedAt = stamp;
        while (_presses.TryPeek(out var press) && press.ReadAt <= stamp)
        {
            happenedAt = _presses.Dequeue().HappenedAt;
        }

        return happenedAt;
    }
}
