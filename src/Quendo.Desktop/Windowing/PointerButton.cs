using Quendo.Engine.UI;

namespace Quendo.Desktop;

/// <summary>
/// Hands the left button's presses and releases to the game, each click once. Under a window manager that takes the
/// button for itself before it lets the window have it, the X server hands a quick click to the window twice: the
/// copy, a press and a release at the same spot, comes within a millisecond of the release. Let through, it made a
/// quick click turn a page twice, tick a box and untick it, or press the button that the first click had opened.
/// </summary>
internal sealed class PointerButton(InputSystem input)
{
    /// <summary>
    /// Far less than a hand needs to let go of the button and press it again, and far more than the copy lags behind
    /// on a busy machine.
    /// </summary>
    public static readonly TimeSpan EchoGap = TimeSpan.FromMilliseconds(25);

    private const float SameSpot = 1;

    private (ulong At, Vector2 Position)? _lastRelease;
    private bool _inEcho;

    /// <param name="timestampNs">When the window system reported it, on SDL's clock.</param>
    /// <param name="position">In the window's pixels.</param>
    /// <param name="at">When it happened, on the engine's clock.</param>
    public void Press(ulong timestampNs, Vector2 position, TimeSpan at)
    {
        _inEcho =
            _lastRelease is { } release
            && timestampNs - Math.Min(release.At, timestampNs) < (ulong)(EchoGap.Ticks * 100)
            && Vector2.Distance(release.Position, position) < SameSpot;
        _lastRelease = null;
        if (!_inEcho)
        {
            input.PressPointer(at);
        }
    }

    /// <inheritdoc cref="Press"/>
    public void Release(ulong timestampNs, Vector2 position)
    {
        if (_inEcho)
        {
            _inEcho = false;
            return;
        }

        _lastRelease = (timestampNs, position);
        input.ReleasePointer();
    }
}
