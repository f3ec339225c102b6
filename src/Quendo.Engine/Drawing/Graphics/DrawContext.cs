namespace Quendo.Engine.Drawing;

/// <summary>What a graphic needs to draw itself. The canvas has its origin at the rectangle's top left and y down.</summary>
/// <param name="Size">The rectangle's size.</param>
/// <param name="Pivot">The pivot in canvas coordinates.</param>
/// <param name="Tint">Multiply every colour by this: the state tint, with the alpha of the groups above.</param>
/// <param name="PixelScale">Device pixels per canvas unit.</param>
public readonly record struct DrawContext(Vector2 Size, Vector2 Pivot, Color Tint, float PixelScale)
{
    /// <summary>The edges do not run along the device's pixels, so they need smoothing.</summary>
    public bool IsRotated { get; init; }

    /// <summary>No graphics card draws the canvas, so colour filters and meshes are dear.</summary>
    public bool IsOnCpu { get; init; }
}
