using SkiaSharp;

namespace Quendo.Desktop;

/// <summary>Where the logical screen lies in a window: as large as fits, centred between bars.</summary>
internal readonly record struct Letterbox(Vector2 ScreenSize, Vector2 WindowSize)
{
    public float Scale => Math.Max(Math.Min(WindowSize.X / ScreenSize.X, WindowSize.Y / ScreenSize.Y), float.Epsilon);

    public Vector2 Offset => Vector2.Round((WindowSize - ScreenSize * Scale) / 2);

    /// <summary>From the window's coordinates (y down) to the screen's (y up).</summary>
    public Vector2 ToScreen(Vector2 windowPoint) => FlipY((windowPoint - Offset) / Scale);

    public Vector2 ToWindow(Vector2 screenPoint) => FlipY(screenPoint) * Scale + Offset;

    /// <summary>The window's pixels that an area of the screen covers, with one more around it for smoothed edges.</summary>
    public SKRectI ToWindow(Rect screenArea)
    {
        var (corner, opposite) = (ToWindow(screenArea.Min), ToWindow(screenArea.Max));
        var area = SKRectI.Ceiling(new SKRect(corner.X, opposite.Y, opposite.X, corner.Y), outwards: true);
        area.Inflate(1, 1);
        return area;
    }

    /// <summary>Leaves the canvas in logical pixels, clipped to the screen.</summary>
    public void Apply(SKCanvas canvas)
    {
        canvas.Translate(Offset.X, Offset.Y);
        canvas.Scale(Scale);
        canvas.ClipRect(new SKRect(0, 0, ScreenSize.X, ScreenSize.Y));
    }

    private Vector2 FlipY(Vector2 point) => new(point.X, ScreenSize.Y - point.Y);
}
