using Quendo.Engine.Drawing;

namespace Quendo.Engine.Templates;

/// <summary>The "image" of a template. Without a texture it is a solid rectangle until code gives it a sprite.</summary>
internal sealed record TemplateImage
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture as x, y, width and height from its bottom left; by default all of it.</summary>
    public Vector4? Cut { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool PreserveAspect { get; set; }

    public bool TouchTarget { get; set; }

    /// <summary>Clips the object's children to the picture's shape.</summary>
    public bool Mask { get; set; }

    internal Rect? Area =>
        Cut is { } cut ? new Rect(cut.X, cut.Y, cut.Z, cut.W)
        : Texture is null ? null
        : new Rect(Vector2.Zero, Texture.Size);

    public void AddTo(SceneObject target)
    {
        var image = target.AddComponent<Image>();
        image.Sprite = Texture is not null && Area is { } area ? new Sprite(Texture, area) : null;
        image.Color = Color;
        image.PreserveAspect = PreserveAspect;
        image.IsTouchTarget = TouchTarget;
        if (Mask)
        {
            target.AddComponent<Mask>();
        }
    }
}
