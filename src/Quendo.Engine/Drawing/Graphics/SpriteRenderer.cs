using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>A graphic of the game world (a map sprite, a particle emitter), as opposed to one of the interface.</summary>
public interface IWorldRenderer
{
    bool Visible { get; set; }
}

/// <summary>
/// A world sprite, drawn in tree order like any graphic. It ignores the object's rectangle: the sprite's pivot lies on
/// the object's position and <see cref="Sprite.PixelsPerUnit"/> pixels make one local unit. It takes no touches.
/// </summary>
public sealed class SpriteRenderer : PictureGraphic, IWorldRenderer
{
    private Sprite? _sprite;

    public SpriteRenderer() => IsTouchTarget = false;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>What the sprite covers, in local space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = _sprite?.Rect.Size / _sprite?.PixelsPerUnit ?? Vector2.Zero;
            return new Rect(-size * _sprite?.Pivot ?? Vector2.Zero, size);
        }
    }

    internal override bool HasPicture => _sprite is not null;

    internal override Texture? ShownTexture => _sprite?.Texture;

    internal override bool FillsRect => false;

    private protected override SKImage? Picture => _sprite?.Image;

    protected override Rect DrawBounds => Bounds;

    internal override SKRect PictureArea(in DrawContext context)
    {
        var bounds = Bounds;
        return SKRect.Create(context.Pivot.X + bounds.XMin, context.Pivot.Y - bounds.YMax, bounds.Width, bounds.Height);
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _sprite = ((SpriteRenderer)source)._sprite;
    }

    private protected override void DrawPicture(
        SKCanvas canvas,
        SKImage image,
        SKRect area,
        in DrawContext context,
        SKPaint paint
    ) => PaintKit.DrawImage(canvas, image, area, context, Filter ?? _sprite?.Texture.Filter ?? default, paint);
}
