using SkiaSharp;

namespace Quendo.Engine.Drawing;

public enum ImageType
{
    Simple,

    /// <summary>Nine-sliced by the sprite's border; the aspect is not kept.</summary>
    Sliced,
}

/// <summary>Shows a sprite in its rectangle, or a solid colour while it has none.</summary>
public class Image : PictureGraphic
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private ImageType _type;
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set => Set(ref _overrideSprite, value);
    }

    public Sprite? ShownSprite => _overrideSprite ?? _sprite;

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    /// <summary>Fits the sprite inside the rectangle. The pivot decides where the spare room goes.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    internal override bool HasPicture => ShownSprite is not null;

    internal override Texture? ShownTexture => ShownSprite?.Texture;

    internal override bool FillsRect => !_preserveAspect && base.FillsRect;

    private protected override SKImage? Picture => ShownSprite?.Image;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is { } sprite)
        {
            Transform.Size = sprite.Rect.Size * UnitsPerPixel(sprite);
        }
    }

    internal override SKRect PictureArea(in DrawContext context)
    {
        if (!_preserveAspect || _type == ImageType.Sliced || ShownSprite is not { Rect.IsEmpty: false } sprite)
        {
            return base.PictureArea(context);
        }

        var fit = context.Size / sprite.Rect.Size;
        var size = sprite.Rect.Size * MathF.Min(fit.X, fit.Y);
        var spare = context.Size - size;
        return SKRect.Create(spare.X * Transform.Pivot.X, spare.Y * (1 - Transform.Pivot.Y), size.X, size.Y);
    }

    /// <summary>
    /// A turned picture's rectangle reaches out far beyond what it shows, most for a round one, such as rays that turn
    /// behind something: there the area is that of the picture's outline, turned.
    /// </summary>
    internal override Rect PaintedArea(in Matrix3x2 toScreen)
    {
        if (
            toScreen is { M12: 0, M21: 0 }
            || _type == ImageType.Sliced
            || DrawBounds != Transform.Rect
            || Picture is not { } image
            || PictureBands.OutlineOf(image) is not { } outline
        )
        {
            return base.PaintedArea(toScreen);
        }

        var rect = Transform.Rect;
        var area = PictureArea(new DrawContext(rect.Size, Vector2.Zero, Color.White, 1));
        var texel = new Vector2(area.Width / image.Width, area.Height / image.Height);
        var reach = PaintKit.MipmapReach(
            MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant())) * MathF.Min(texel.X, texel.Y)
        );
        var painted = Rect.Zero;
        foreach (var chunk in outline)
        {
            // From the picture's texels, y down, to local space, y up.
            var (left, right) = (
                area.Left + (chunk.Left - reach) * texel.X,
                area.Left + (chunk.Right + reach) * texel.X
            );
            var (top, bottom) = (area.Top + (chunk.Top - reach) * texel.Y, area.Top + (chunk.Bottom + reach) * texel.Y);
            var local = Rect.FromMinMax(rect.XMin + left, rect.YMax - bottom, rect.XMin + right, rect.YMax - top);
            var onScreen = local.Transform(toScreen);
            painted = painted.IsEmpty ? onScreen : painted.Union(onScreen);
        }

        // Near upright, the reach of the filter can take the outline beyond the rectangle.
        return painted.Intersect(base.PaintedArea(toScreen));
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var original = (Image)source;
        (_sprite, _type, _preserveAspect) = (original._sprite, original._type, original._preserveAspect);
    }

    private protected override void DrawPicture(
        SKCanvas canvas,
        SKImage image,
        SKRect area,
        in DrawContext context,
        SKPaint paint
    )
    {
        if (ShownSprite is not { } sprite)
        {
            return;
        }

        var filter = Filter ?? sprite.Texture.Filter;
        if (_type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            DrawSliced(canvas, sprite, image, area, PaintKit.ToSkia(filter), paint);
        }
        else
        {
            PaintKit.DrawImage(canvas, image, area, context, filter, paint);
        }
    }

    private void DrawSliced(
        SKCanvas canvas,
        Sprite sprite,
        SKImage image,
        SKRect area,
        SKFilterMode filter,
        SKPaint paint
    )
    {
        // At least one pixel must be left to stretch.
        var border = sprite.Border;
        var left = Math.Clamp((int)border.X, 0, image.Width - 1);
        var top = Math.Clamp((int)border.W, 0, image.Height - 1);
        var right = Math.Clamp(image.Width - (int)border.Z, left + 1, image.Width);
        var bottom = Math.Clamp(image.Height - (int)border.Y, top + 1, image.Height);

        // Borders that do not fit shrink on both axes alike, so that round corners stay round.
        var fit = MathF.Min(area.Width / (border.X + border.Z), area.Height / (border.Y + border.W));
        var scale = MathF.Min(UnitsPerPixel(sprite), fit);
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(scale);
        var target = SKRect.Create(area.Width / scale, area.Height / scale);
        canvas.DrawImageNinePatch(image, new SKRectI(left, top, right, bottom), target, filter, paint);
        canvas.Restore();
    }

    private float UnitsPerPixel(Sprite sprite) =>
        (SceneObject.GetComponentInParent<Canvas>()?.ReferencePixelsPerUnit ?? Sprite.DefaultPixelsPerUnit)
        / sprite.PixelsPerUnit;
}
