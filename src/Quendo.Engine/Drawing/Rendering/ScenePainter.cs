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

    /// <summary>Replaces all that the canvas holds in an area.</summary>
    public void Paint(Rect area)
    {
        // The clip is rounded to whole pixels, and a smoothed edge just outside it reaches in.
        const float Margin = 3;
        var saved = _canvas.Save();
        ClipToWholePixels(area);
        _canvas.Clear(Camera.ScreenBackground.WithAlpha(1).ToSkia());
        PaintItems(_list.Items, area.Inflate(Margin, Margin));
        _canvas.RestoreToCount(saved);
    }

    // On the GPU an edge on half a pixel is rounded differently from one draw to the next, which leaves a seam.
    private void ClipToWholePixels(Rect area)
    {
        var host = _canvas.TotalMatrix;
        var pixels = host.MapRect(SKRect.Create(area.XMin, Screen.Height - area.YMax, area.Width, area.Height));
        _canvas.ResetMatrix();
        _canvas.ClipRect(SKRectI.Round(pixels));
        _canvas.SetMatrix(host);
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

    private void PaintItems(ReadOnlySpan<DrawItem> items, Rect area)
    {
        for (var i = 0; i < items.Length; i += 1 + items[i].ClippedCount)
        {
            ref readonly var item = ref items[i];
            var clipped = items.Slice(i + 1, item.ClippedCount);
            if (item.Graphic is { } graphic && IsSeen(item, area))
            {
                PaintGraphic(item, graphic);
            }
            else if (IsAnySeen(clipped, area))
            {
                PaintClipped(item, clipped, area);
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

    private void PaintClipped(in DrawItem clip, ReadOnlySpan<DrawItem> items, Rect area)
    {
        var saved = _canvas.Save();
        var context = Enter(clip, Color.White);
        var outline = clip.Shape?.PictureArea(context) ?? SKRect.Create(context.Size.X, context.Size.Y);
        _canvas.ClipRect(outline, antialias: context.IsRotated);
        if (clip.Shape is { HasPicture: true } shape)
        {
            _canvas.SaveLayer();
            PaintItems(items, area);
            shape.CutOut(_canvas, Enter(clip, Color.White));
        }
        else
        {
            PaintItems(items, area);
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
