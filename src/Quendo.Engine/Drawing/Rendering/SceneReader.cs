namespace Quendo.Engine.Drawing;

/// <summary>
/// Walks the scene trees and lists the graphics that can be seen. A value is what a node inherits. Given the list of
/// the reading before, it takes over the items of each subtree that has not changed since, and walks only the paths
/// to the changes.
/// </summary>
internal readonly record struct SceneReader(DrawList List, DrawList? Earlier, int Reading)
{
    /// <summary>Touch catchers and loading forms have an alpha of 0.01, which is not worth painting.</summary>
    private const float InvisibleAlpha = 0.011f;

    private Matrix3x2 WorldToScreen { get; init; } = Matrix3x2.Identity;

    /// <summary>The part of the screen that the clips leave open.</summary>
    private Rect View { get; init; } = Screen.Bounds;

    /// <summary>False where a clip has a shape or is turned, so that it leaves less open than the view.</summary>
    private bool IsViewExact { get; init; } = true;

    private int Layers { get; init; } = ~Camera.ReservedLayers;

    private float Alpha { get; init; } = 1;

    private bool IsChanged { get; init; }

    /// <summary>A camera sees its layers wherever they hang: the groups and clips above them do not count.</summary>
    private bool IsCamera { get; init; }

    /// <param name="earlier">The list of the reading just before, or null to read the whole scene.</param>
    public static void Read(DrawList list, DrawList? earlier, int reading)
    {
        var reader = new SceneReader(list, earlier, reading);
        foreach (var root in Canvas.Roots)
        {
            (reader with { IsChanged = reader.HasMoved(root.Transform.Parent) }).Visit(root.Transform);
        }

        list.MarkCovered();
    }

    private static bool IsUpright(in Matrix3x2 matrix) => matrix is { M12: 0, M21: 0 };

    private void Visit(RectTransform node)
    {
        if (TryRepeat(node))
        {
            return;
        }

        var (start, films) = (List.Items.Length, List.Films);
        VisitAnew(node);

        // What a camera sees changes apart from the subtree that shows it, and a camera reads its own trees.
        if (!IsCamera)
        {
            node.Listed = List.Films == films ? new(Reading, start, List.Items.Length - start) : default;
        }
    }

    /// <summary>Takes over the subtree's items of the reading before, if neither it nor what it inherits has changed.</summary>
    private bool TryRepeat(RectTransform node)
    {
        var listed = node.Listed;
        if (
            Earlier is null
            || IsCamera
            || IsChanged
            || listed.Reading != Reading - 1
            || node.ChangedForReading == Reading
            || node.ChangedBelowForReading == Reading
        )
        {
            return false;
        }

        var start = List.Items.Length;
        List.Repeat(Earlier, listed.Start, listed.Count);
        node.Listed = listed with { Reading = Reading, Start = start };
        return true;
    }

    private void VisitAnew(RectTransform node)
    {
        if (!node.SceneObject.ActiveInHierarchy || (node.ContentLayers & Layers) == 0)
        {
            return;
        }

        var toScreen = node.LocalToWorld * WorldToScreen;
        if (node.ContentBounds?.Transform(toScreen).Overlaps(View) != true)
        {
            return;
        }

        var isOnLayer = (1 << node.SceneObject.Layer & Layers) != 0;
        var parts = isOnLayer || !IsCamera ? new NodeParts(node.SceneObject) : (NodeParts?)null;
        var inner = this with
        {
            Alpha = Alpha * (parts?.Alpha ?? 1),
            IsChanged = IsChanged || node.ChangedForReading == Reading,
        };
        if (inner.Alpha <= InvisibleAlpha || parts is { IsSwitchedOff: true })
        {
            return;
        }

        if (isOnLayer && parts is { Graphic: not null, Mask: not { ShowGraphic: false } })
        {
            inner.AddGraphics(node, toScreen);
        }

        if (parts is { Clips: true } clipping)
        {
            var shape = clipping.Mask is null ? null : clipping.Graphic as PictureGraphic;
            inner.OpenClip(node, toScreen, shape, out var clip).VisitChildren(node);
            List.CloseClip(clip);
        }
        else
        {
            inner.VisitChildren(node);
        }
    }

    private void VisitChildren(RectTransform node)
    {
        foreach (var child in View.IsEmpty ? [] : node.ChildSpan)
        {
            Visit(child);
        }
    }

    /// <summary>Answers the reader for what lies inside.</summary>
    private SceneReader OpenClip(RectTransform node, in Matrix3x2 toScreen, PictureGraphic? shape, out int index)
    {
        var view = View.Intersect(node.Rect.Transform(toScreen));
        index = List.Items.Length;
        List.Add(new DrawItem(node, toScreen, view) { Shape = shape });
        var isExact = IsViewExact && IsUpright(toScreen) && shape is not { HasPicture: true };
        return this with { View = view, IsViewExact = isExact };
    }

    private void AddGraphics(RectTransform node, in Matrix3x2 toScreen)
    {
        foreach (var behaviour in node.SceneObject.Behaviours)
        {
            if (behaviour is not Graphic { IsActiveAndEnabled: true, Visible: true } graphic)
            {
                continue;
            }

            var tint = graphic.StateTint.WithAlpha(graphic.StateTint.A * Alpha);
            var opacity = graphic.Color.A * tint.A;
            var area = graphic.PaintedArea(toScreen).Intersect(View);
            if (opacity <= InvisibleAlpha || area.IsEmpty)
            {
                continue;
            }

            if (graphic is RawImage { Texture: RenderTexture target })
            {
                (this with { Alpha = opacity }).Film(target.Camera, node, toScreen);
                continue;
            }

            var isOpaque = opacity >= 1 && IsViewExact && IsUpright(toScreen) && graphic.FillsRect;
            List.Add(
                new DrawItem(node, toScreen, area)
                {
                    Graphic = graphic,
                    Tint = tint,
                    OpaqueArea = isOpaque ? node.Rect.Transform(toScreen).Intersect(View) : Rect.Zero,
                    IsChanged = IsChanged,
                }
            );
        }
    }

    /// <summary>Lists what a camera sees, stretched over the rectangle of the node that shows its picture.</summary>
    private void Film(Camera? camera, RectTransform monitor, in Matrix3x2 toScreen)
    {
        // A camera that sees its own picture would film for ever.
        if (camera is not { IsActiveAndEnabled: true, IsFilming: false })
        {
            return;
        }

        var (view, picture) = (camera.View, monitor.Rect);
        var reader = OpenClip(monitor, toScreen, shape: null, out var clip) with
        {
            WorldToScreen =
                Matrix3x2.CreateTranslation(-view.Min)
                * Matrix3x2.CreateScale(picture.Size / view.Size)
                * Matrix3x2.CreateTranslation(picture.Min)
                * toScreen,
            Layers = camera.Layers,
            IsCamera = true,
            IsChanged = IsChanged || HasMoved(camera.Transform),
        };
        List.AddFilm();
        camera.IsFilming = true;
        for (var i = 0; i <= Scene.Loaded.Count; i++)
        {
            foreach (var root in (i < Scene.Loaded.Count ? Scene.Loaded[i] : Scene.Persistent).RootList)
            {
                reader.Visit(root);
            }
        }

        camera.IsFilming = false;
        List.CloseClip(clip);
    }

    private bool HasMoved(RectTransform? node) =>
        node is not null && (node.ChangedForReading == Reading || HasMoved(node.Parent));
}
