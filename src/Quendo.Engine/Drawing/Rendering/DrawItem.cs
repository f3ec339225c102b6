namespace Quendo.Engine.Drawing;

/// <summary>One step of painting the screen: a graphic, or a clip around the items that follow it.</summary>
/// <param name="ToScreen">From the node's local space.</param>
/// <param name="Area">The part of the screen that the item can paint.</param>
internal record struct DrawItem(RectTransform Node, Matrix3x2 ToScreen, Rect Area)
{
    /// <summary>Null for a clip.</summary>
    public Graphic? Graphic { get; init; }

    public Color Tint { get; init; }

    /// <summary>The part of the screen in which nothing shines through the graphic.</summary>
    public Rect OpaqueArea { get; init; }

    /// <summary>The graphic, or something that it hangs from, has changed since the reading before.</summary>
    public bool IsChanged { get; set; }

    /// <summary>The graphic lies wholly under an opaque one.</summary>
    public bool IsCovered { get; set; }

    /// <summary>The image that gives a clip its outline; without one it is the node's rectangle.</summary>
    public PictureGraphic? Shape { get; init; }

    /// <summary>How many of the following items a clip holds.</summary>
    public int ClippedCount { get; set; }
}
