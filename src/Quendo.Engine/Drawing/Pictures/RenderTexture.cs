namespace Quendo.Engine.Drawing;

/// <summary>
/// The picture of a <see cref="Drawing.Camera"/>. It holds no pixels: a raw image that shows it has the camera draw
/// straight onto the screen, so the size only gives the view its shape.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, pixels: null)
{
    internal Camera? Camera { get; set; }
}
