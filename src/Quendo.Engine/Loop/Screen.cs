namespace Quendo.Engine;

/// <summary>The logical screen. Its size is fixed for the whole run, whatever the window's is.</summary>
public static class Screen
{
    public static int Width => Application.Options.ScreenWidth;

    public static int Height => Application.Options.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>The part that no notch or system bar covers: in a window, all of it.</summary>
    public static Rect SafeArea => Bounds;

    public static float Dpi => Application.Device.Dpi;

    /// <summary>What the game asked for. The host is free to ignore it.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>Whether the game asks the device not to dim its display.</summary>
    public static bool KeepAwake { get; set; }
}
