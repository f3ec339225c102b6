namespace Quendo.Engine.UI;

/// <summary>The mouse in this frame, for code that polls. The left button is the finger.</summary>
public static class Pointer
{
    /// <summary>Pixels that a press must travel to become a drag.</summary>
    public const float DragThreshold = 8;

    public static bool IsMousePresent => true;

    /// <summary>On the screen, from its bottom left; outside the screen while the mouse is not over the window.</summary>
    public static Vector2 Position => Router.Event.Position;

    public static bool IsHeld => Router.IsHeld;

    public static bool WasPressed => Router.WasPressed;

    public static bool WasReleased => Router.WasReleased;

    public static bool IsDragging => Router.Event.IsDragging;

    /// <summary>
    /// Raised as the button comes up or its gesture is cancelled, after the click, drop or drag's end that it made:
    /// for code that waits for the finger to leave the screen. Handlers belong to the loop that runs now.
    /// </summary>
    public static event Action? Released
    {
        add => Router.Released += value;
        remove => Router.Released -= value;
    }

    /// <summary>The quick presses in a row at one spot, this one included: the taps of a touch screen.</summary>
    public static int ClickCount => Router.Event.ClickCount;

    /// <summary>When the button last went down, on <see cref="Time.Uptime"/>'s clock, however late it was delivered.</summary>
    public static TimeSpan PressTime => Router.Event.PressTime;

    /// <summary>The longest gap between the presses of a double click.</summary>
    public static TimeSpan DoubleClickTime => PointerRouter.DoubleClickTime;

    /// <summary>The wheel's notches in this frame: y is positive away from the user.</summary>
    public static Vector2 WheelDelta => Router.WheelDelta;

    /// <summary>The topmost touch target under the pointer.</summary>
    public static SceneObject? Hovered => Router.Event.Hovered;

    private static PointerRouter Router => GameLoop.Current.Input.Router;
}
