/*
 * Paints graphics straight from the scene trees onto a canvas, parents before their children.
 * DrawScreen starts from the canvas roots and DrawCamera from the roots of the scenes. Each builds
 * a pass that fixes the world-to-device matrix and the layers, then calls Visit, which recurses
 * with a view and an alpha that narrow on the way down. Every draw or clip first goes through
 * Enter, which replaces the canvas's matrix, so nothing may rely on the matrix a previous node
 * left.
 */
using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>One pass over scene trees that paints their graphics in order and skips what cannot be seen.</summary>
internal readonly struct SceneRenderer
{
    /// <summary>Touch catchers and loading forms have an alpha of 0.01, which is not worth painting.</summary>
    public const float InvisibleAlpha = 0.011f;

    private readonly SKCanvas _canvas;
    private readonly Matrix3x2 _worldToDevice;
    private readonly int _layers;

    /// <summary>A camera sees its layers wherever they hang: the groups and clips above them do not count.</summary>
    private readonly bool _isCamera;

    private SceneRenderer(SKCanvas canvas, Rect view, Vector2 targetSize, int layers, bool isCamera)
    {
        var host = canvas.TotalMatrix;
        (_canvas, _layers, _isCamera) = (canvas, layers, isCamera);
        // Moves the view's top left to the origin and flips y, then applies the host matrix, which
        // Enter's SetMatrix would otherwise lose. With a view 10 by 5 from (0, 0) and a target of
        // 100 by 50, (0, 5) lands on (0, 0) and (10, 0) on (100, 50).
        _worldToDevice =
            Matrix3x2.CreateTranslation(-view.XMin, -view.YMax)
            * Matrix3x2.CreateScale(targetSize.X / view.Width, -targetSize.Y / view.Height)
            * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
    }

    public static void DrawScreen(SKCanvas canvas)
    {
        Redraw.BeginDraw();
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        canvas.Clear(Camera.ScreenBackground.WithAlpha(1).ToSkia());
        var pass = new SceneRenderer(canvas, Screen.Bounds, Screen.Size, ~Camera.ReservedLayers, isCamera: false);
        foreach (var root in Canvas.Roots)
        {
            pass.Visit(root.Transform, Screen.Bounds, 1);
        }

        canvas.RestoreToCount(saved);
    }

    public static void DrawCamera(SKCanvas canvas, Camera camera, Vector2 size, float alpha)
    {
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(size.X, size.Y));
        var view = camera.View;
        var pass = new SceneRenderer(canvas, view, size, camera.Layers, isCamera: true);
        // The one turn beyond the loaded scenes visits the persistent scene, so its roots paint
        // last.
        for (var i = 0; i <= Scene.Loaded.Count; i++)
        {
            foreach (var root in (i < Scene.Loaded.Count ? Scene.Loaded[i] : Scene.Persistent).RootList)
            {
                pass.Visit(root, view, alpha);
            }
        }

        canvas.RestoreToCount(saved);
    }

    private void Visit(RectTransform node, Rect view, float alpha)
    {
        // Missing content bounds compare as not true, so such a node is skipped with its whole
        // subtree.
        if (
            !node.SceneObject.ActiveInHierarchy
            || (node.ContentLayers & _layers) == 0
            || node.ContentBounds?.Transform(node.LocalToWorld).Overlaps(view) != true
        )
        {
            return;
        }

        var isOnLayer = (1 << node.SceneObject.Layer & _layers) != 0;
        // For a camera, a node off its layers yields no parts: it neither fades, hides nor clips,
        // but its children are still visited.
        var parts = isOnLayer || !_isCamera ? new NodeParts(node.SceneObject) : (NodeParts?)null;
        alpha *= parts?.Alpha ?? 1;
        if (alpha <= InvisibleAlpha || parts is { IsSwitchedOff: true })
        {
            return;
        }

        node.LastDraw = Redraw.DrawNumber;
        // A mask that hides its own graphic still clips its children below.
        if (isOnLayer && parts is { Graphic: not null, Mask: not { ShowGraphic: false } })
        {
            DrawGraphics(node, alpha);
        }

        if (parts is { Clips: true } clipping)
        {
            VisitClipped(node, view, alpha, clipping.Mask is null ? null : clipping.Graphic as PictureGraphic);
        }
        else
        {
            VisitChildren(node, view, alpha);
        }
    }

    private void VisitChildren(RectTransform node, Rect view, float alpha)
    {
        foreach (var child in node.ChildSpan)
        {
            Visit(child, view, alpha);
        }
    }

    private void VisitClipped(RectTransform node, Rect view, float alpha, PictureGraphic? shape)
    {
        view = view.Intersect(node.WorldRect);
        if (view.IsEmpty || node.ChildCount == 0)
        {
            return;
        }

        var saved = _canvas.Save();
        // The clip is given in the node's own coordinates, so Enter must set the matrix first.
        var context = Enter(node, Color.White);
        var area = shape?.PictureArea(context) ?? SKRect.Create(context.Size.X, context.Size.Y);
        _canvas.ClipRect(area, antialias: context.IsRotated);
        if (shape is { HasPicture: true })
        {
            // The layer keeps CutOut to the children's pixels, sparing what was painted beneath.
            // Enter runs again because the children have changed the matrix.
            _canvas.SaveLayer();
            VisitChildren(node, view, alpha);
            shape.CutOut(_canvas, Enter(node, Color.White));
        }
        else
        {
            VisitChildren(node, view, alpha);
        }

        _canvas.RestoreToCount(saved);
    }

    private void DrawGraphics(RectTransform node, float alpha)
    {
        foreach (var behaviour in node.SceneObject.Behaviours)
        {
            if (behaviour is not Graphic { IsActiveAndEnabled: true, Visible: true } graphic)
            {
                continue;
            }

            var saved = _canvas.SaveCount;
            try
            {
                graphic.Draw(_canvas, Enter(node, graphic.StateTint.WithAlpha(graphic.StateTint.A * alpha)));
            }
            catch (Exception exception)
            {
                // Drops any saves a failed graphic left open, so its clips don't affect the
                // graphics after it.
                _canvas.RestoreToCount(saved);
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>Puts the canvas's origin at the top left of the node's rectangle.</summary>
    private DrawContext Enter(RectTransform node, Color tint)
    {
        var rect = node.Rect;
        // Canvas (0, 0) maps to the rectangle's (XMin, YMax), with y running down. SKMatrix takes
        // its values row by row, hence M21 before M12.
        var m = new Matrix3x2(1, 0, 0, -1, rect.XMin, rect.YMax) * node.LocalToWorld * _worldToDevice;
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return new DrawContext(
            rect.Size,
            new Vector2(-rect.XMin, rect.YMax),
            tint,
            MathF.Sqrt(MathF.Abs(m.GetDeterminant()))
        )
        {
            // A quarter turn has M11 at 0 and keeps edges parallel to the axes, so it doesn't
            // count as rotated.
            IsRotated = m.M12 != 0 && m.M11 != 0,
        };
    }
}
