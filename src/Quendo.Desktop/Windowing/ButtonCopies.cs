namespace Quendo.Desktop;

/// <summary>One press or release of a mouse button, as the X server reports it through one of its input devices.</summary>
/// <param name="Device">The device that reports it: the pointer that the desktop moves, or the mouse behind it.</param>
/// <param name="Source">The mouse or touchpad that was pressed.</param>
/// <param name="Time">When it happened, in milliseconds of the X server's clock.</param>
internal readonly record struct ButtonReport(bool Pressed, int Button, int Device, int Source, ulong Time);

/// <summary>
/// Tells the second report of one press or release from the first. The X server reports a mouse's button both through
/// the mouse and through the pointer that it moves, and under a window manager that takes the button before it lets
/// the window have it, the pointer's report of a quick click comes after the mouse's release: a second click at the
/// same spot, which made a quick click turn a page twice, tick a box and untick it, or press the button that the first
/// click had opened. Both reports carry the moment that the server gave the press, while two clicks, however quick,
/// never share one; so a copy is told by the server's clock, however late the game reads it.
/// </summary>
internal sealed class ButtonCopies
{
    /// <summary>More than the reports that come between a press's two reports.</summary>
    private const int Remembered = 16;

    private readonly Queue<ButtonReport> _passed = new(Remembered);

    /// <summary>Whether another device has reported it already; if not, it is remembered.</summary>
    public bool IsCopy(ButtonReport report)
    {
        foreach (var passed in _passed)
        {
            if (passed with { Device = report.Device } == report && passed.Device != report.Device)
            {
                return true;
            }
        }

        if (_passed.Count == Remembered)
        {
            _passed.Dequeue();
        }

        _passed.Enqueue(report);
        return false;
    }
}
