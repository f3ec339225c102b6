/*
 * Supplies a whole texture as the picture that the base class tints and paints, stretched over the
 * full rectangle because the picture's area is not overridden.
 */
using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>Stretches a whole texture, or a camera's picture, over its rectangle.</summary>
public class RawImage : PictureGraphic
{
    private Texture? _texture;

    public Texture? Texture
    {
        get => _texture;
        set => Set(ref _texture, value);
    }

    /// <summary>
    /// Stays true after the texture is disposed, so the base class then paints nothing instead of a
    /// solid rectangle.
    /// </summary>
    internal override bool HasPicture => _texture is not null;

    internal override Texture? ShownTexture => _texture;

    private protected override SKImage? Picture => _texture?.Image;

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _texture = ((RawImage)source)._texture;
    }

    private protected override void DrawPicture(
        SKCanvas canvas,
        SKImage image,
        SKRect area,
        in DrawContext context,
        SKPaint paint
    ) => PaintKit.DrawImage(canvas, image, area, context, Filter ?? _texture?.Filter ?? default, paint);
}
