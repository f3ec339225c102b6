using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>A rectangle of a texture, in pixels from its bottom left.</summary>
public sealed class Sprite(Texture texture, Rect rect)
{
    public const float DefaultPixelsPerUnit = 100;

    private SKImage? _image;
    private int _generation;
    private int _version;

    public Sprite(Texture texture)
        : this(texture, new Rect(Vector2.Zero, texture.Size)) { }

    public string Name { get; set; } = texture.Name;

    public Texture Texture { get; } = texture;

    public Rect Rect { get; } = rect;

    /// <summary>Where a world sprite is held, as a fraction of its rectangle.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The nine-slice borders in texture pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texture pixels in a unit of a world sprite. In an image, twice the default halves borders and native size.</summary>
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The sprite's pixels for Skia; null once the texture is disposed.</summary>
    public SKImage? Image
    {
        get
        {
            if (Texture.IsDisposed)
            {
                return null;
            }

            // A new graphics context makes the texture's regions anew, and so does a texture that has let go of them.
            if (_image is null || _generation != GraphicsDevice.Generation || _version != Texture.Version)
            {
                (_image, _generation, _version) = (
                    Texture.GetRegion(Rect, holder: this),
                    GraphicsDevice.Generation,
                    Texture.Version
                );
            }

            Texture.MarkSeen();
            return _image;
        }
    }
}
