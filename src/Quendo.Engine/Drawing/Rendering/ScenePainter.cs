using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>Paints parts of the screen from a draw list.</summary>
internal readonly struct ScenePainter
{
    private readonly SKCanvas _canvas;
    private readonly DrawList _list;
    private readonly Matrix3x2 _screenToDevice;
    private readonly bool _isOnCpu;

    public ScenePainter(SKCanvas canvas, DrawList list)
    {
        var host = canvas.TotalMatrix;
        (_canvas, _list, _isOnCpu) = (canvas, list, canvas.Context is null);
        _screenToDevice =
            new Matrix3x2(1, 0, 0, -1, 0, Screen.Height)
            * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
    }

    /// <summary>The clip is rounded to whole pixels, and a smoothed edge just outside it reaches in.</summary>
    public const float Margin = 3;

    private static readonly SKPaint Replace = new() { BlendMode = SKBlendMode.Src };

    /// <summary>Replaces all that the canvas holds in an area.</summary>
    public void Paint(Rect area) => PaintBetween(area, 0, _list.Items.Length);

    /// <summary>Paints an area as <see cref="Paint"/> would have before the item at an index.</summary>
    public void PaintBeneath(Rect area, int end) => PaintBetween(area, 0, end);

    /// <summary>
    /// Replaces all that the canvas holds in an area with a picture of what lies beneath the item at an index, and
    /// paints that item and those after it over it.
    /// </summary>
    /// <param name="beneath">In device pixels, from the origin.</param>
    public void PaintOver(Rect area, SKImage beneath, SKPointI origin, int start)
    {
        var saved = _canvas.Save();
        var pixels = ClipToWholePixels(area);
        var host = _canvas.TotalMatrix;
        _canvas.ResetMatrix();
        var source = SKRect.Create(pixels.Left - origin.X, pixels.Top - origin.Y, pixels.Width, pixels.Height);
        _canvas.DrawImage(beneath, source, pixels, new SKSamplingOptions(SKFilterMode.Nearest), Replace);
        _canvas.SetMatrix(host);
        PaintItems(_list.Items, 0, area.Inflate(Margin, Margin), new Range(start, _list.Items.Length));
        _canvas.RestoreToCount(saved);
    }

    /// <summary>The whole pixels that painting an area replaces.</summary>
    public static SKRectI PixelsOf(Rect area, in SKMatrix host) =>
        SKRectI.Round(host.MapRect(SKRect.Create(area.XMin, Screen.Height - area.YMax, area.Width, area.Height)));

    /// <summary>Whether the item at an index lies in a clip whose outline is a picture, which cuts out all it holds.</summary>
    public static bool IsInShapedClip(ReadOnlySpan<DrawItem> items, int index)
    {
        for (var i = 0; i < index; i++)
        {
            if (items[i] is { Graphic: null, Shape.HasPicture: true } clip && i + clip.ClippedCount >= index)
            {
                return true;
            }
        }

        return false;
    }

    private void PaintBetween(Rect area, int start, int end)
    {
        var saved = _canvas.Save();
        ClipToWholePixels(area);
        _canvas.Clear(Camera.ScreenBackground.WithAlpha(1).ToSkia());
        PaintItems(_list.Items, 0, area.Inflate(Margin, Margin), new Range(start, end));
        _canvas.RestoreToCount(saved);
    }

    // On the GPU an edge on half a pixel is rounded differently from one draw to the next, which leaves a seam.
    private SKRectI ClipToWholePixels(Rect area)
    {
        var host = _canvas.TotalMatrix;
        var pixels = PixelsOf(area, host);
        _canvas.ResetMatrix();
        _canvas.ClipRect(pixels);
        _canvas.SetMatrix(host);
        return pixels;
    }

    private static bool IsSeen(in DrawItem item, Rect area) =>
        item is { Graphic: not null, IsCovered: false } && item.Area.Overlaps(area);

    private static bool IsAnySeen(ReadOnlySpan<DrawItem> items, Rect area)
    {
        foreach (ref readonly var item in items)
        {
            if (IsSeen(item, area))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="first">The index of the first of the items in the whole list.</param>
    /// <param name="painted">The indices in the whole list of the graphics to paint; a clip holds those it holds.</param>
    private void PaintItems(ReadOnlySpan<DrawItem> items, int first, Rect area, Range painted)
    {
        for (var i = 0; i < items.Length; i += 1 + items[i].ClippedCount)
        {
            ref readonly var item = ref items[i];
            var index = first + i;
            var clipped = items.Slice(i + 1, item.ClippedCount);
            if (item.Graphic is { } graphic)
            {
                if (index >= painted.Start.Value && index < painted.End.Value && IsSeen(item, area))
                {
                    PaintGraphic(item, graphic);
                }
            }
            else if (
                index + clipped.Length >= painted.Start.Value
                && index + 1 < painted.End.Value
                && IsAnySeen(clipped, area)
            )
            {
                PaintClipped(item, clipped, index + 1, area, painted);
            }
        }
    }

    private void PaintGraphic(in DrawItem item, Graphic graphic)
    {
        var saved = _canvas.SaveCount;
        try
        {
            graphic.Draw(_canvas, Enter(item, item.Tint));
        }
        catch (Exception exception)
        {
            _canvas.RestoreToCount(saved);
            EngineLog.Exception(exception);
        }
    }

    private void PaintClipped(in DrawItem clip, ReadOnlySpan<DrawItem> items, int first, Rect area, Range painted)
    {
        var saved = _canvas.Save();
        var context = Enter(clip, Color.White);
        var outline = clip.Shape?.PictureArea(context) ?? SKRect.Create(context.Size.X, context.Size.Y);
        _canvas.ClipRect(outline, antialias: context.IsRotated);
        if (clip.Shape is { HasPicture: true } shape)
        {
            _canvas.SaveLayer();
            PaintItems(items, first, area, painted);
            shape.CutOut(_canvas, Enter(clip, Color.White));
        }
        else
        {
            PaintItems(items, first, area, painted);
        }

        _canvas.RestoreToCount(saved);
    }

    /// <summary>Puts the canvas's origin at the top left of the node's rectangle.</summary>
    private DrawContext Enter(in DrawItem item, Color tint)
    {
        var rect = item.Node.Rect;
        var m = new Matrix3x2(1, 0, 0, -1, rect.XMin, rect.YMax) * item.ToScreen * _screenToDevice;
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return new DrawContext(
            rect.Size,
            new Vector2(-rect.XMin, rect.YMax),
            tint,
            MathF.Sqrt(MathF.Abs(m.GetDeterminant()))
        )
        {
            IsRotated = m.M12 != 0 && m.M11 != 0,
            IsOnCpu = _isOnCpu,
        };
    }
}
