/*
 * Paints a picture, or a solid rectangle where there is none; subclasses supply the picture and
 * lay it into an area. Draw works out the tinted colour and the area, paints the copies of active
 * effects, then the graphic itself over them, by way of DrawGradient if the material has a
 * gradient. CutOut uses the same picture and area, but neither effects nor gradient.
 */
using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>A graphic that shows a tinted picture, with its material and the shadow and outline on its object.</summary>
public abstract class PictureGraphic : Graphic
{
    private TextureFilter? _filter;

    /// <summary>When set, used for this graphic in place of the filter that the texture's other users share.</summary>
    public TextureFilter? Filter
    {
        get => _filter;
        set => Set(ref _filter, value);
    }

    /// <summary>Without a picture the graphic is a solid rectangle.</summary>
    internal abstract bool HasPicture { get; }

    /// <summary>The texture of the picture that is shown, if any.</summary>
    internal abstract Texture? ShownTexture { get; }

    /// <summary>
    /// A gradient or monochrome rules this out whatever the picture. Once the texture is disposed,
    /// Picture is null while HasPicture stays true, which gives false.
    /// </summary>
    internal override bool FillsRect =>
        Material is null or { Gradient: null, Monochrome: null }
        && (!HasPicture || Picture?.AlphaType == SKAlphaType.Opaque);

    /// <summary>Null without a picture, and once its texture is disposed.</summary>
    private protected abstract SKImage? Picture { get; }

    protected override Rect DrawBounds
    {
        get
        {
            var margin = Vector2.Zero;
            // Disabled effects count too, because switching one on requests a draw without
            // invalidating the content. The largest shift per axis wins: (1, -1) and (3, 2) give a
            // margin of 3 by 2.
            foreach (var behaviour in SceneObject.Behaviours)
            {
                if (behaviour is ImageEffect effect)
                {
                    margin = Vector2.Max(margin, Vector2.Abs(effect.Distance));
                }
            }

            return Transform.Rect.Inflate(margin.X, margin.Y);
        }
    }

    /// <summary>The part of the canvas that the picture covers.</summary>
    internal virtual SKRect PictureArea(in DrawContext context) => SKRect.Create(context.Size.X, context.Size.Y);

    /// <summary>Erases the canvas's layer where the picture is transparent.</summary>
    internal void CutOut(SKCanvas canvas, in DrawContext context)
    {
        if (Picture is { } image)
        {
            var paint = PaintKit.ForCutOut(ref image, context);
            DrawPicture(canvas, image, PictureArea(context), context, paint);
        }
    }

    protected internal override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var color = Color * context.Tint;
        var area = PictureArea(context);
        // Written as a negation so that NaN sizes are turned away too.
        if (!(area.Width > 0 && area.Height > 0))
        {
            return;
        }

        foreach (var behaviour in SceneObject.Behaviours)
        {
            if (behaviour is ImageEffect { IsActiveAndEnabled: true } effect)
            {
                DrawEffect(canvas, context, area, effect, color.A);
            }
        }

        if (Material?.Gradient is { } gradient)
        {
            DrawGradient(canvas, context, area, gradient, color);
        }
        else
        {
            Fill(canvas, context, area, color);
        }
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _filter = ((PictureGraphic)source)._filter;
    }

    private protected abstract void DrawPicture(
        SKCanvas canvas,
        SKImage image,
        SKRect area,
        in DrawContext context,
        SKPaint paint
    );

    private void DrawEffect(SKCanvas canvas, in DrawContext context, SKRect area, ImageEffect effect, float alpha)
    {
        foreach (var direction in effect.Directions)
        {
            var shifted = area;
            // Distance has y up, the canvas y down: (1, -1) with direction (1, 1) moves the copy 1
            // right and 1 down.
            shifted.Offset(effect.Distance.X * direction.X, -effect.Distance.Y * direction.Y);
            Fill(canvas, context, shifted, effect.Color.WithAlpha(effect.Color.A * alpha));
        }
    }

    private void DrawGradient(SKCanvas canvas, in DrawContext context, SKRect area, ColorGradient gradient, Color color)
    {
        if (HasPicture)
        {
            // The layer confines Modulate to this picture; without it, the gradient would also
            // multiply what already lies on the canvas. The gradient's alpha is 1 because Fill has
            // applied the colour's.
            canvas.SaveLayer(area, null);
            Fill(canvas, context, area, color);
            PaintKit.FillGradient(canvas, area, gradient, 1, SKBlendMode.Modulate);
            canvas.Restore();
        }
        else
        {
            // The alpha is passed on separately, so it is taken out of the tint lest it count
            // twice.
            var opaque = color.WithAlpha(1);
            var tinted = gradient with { From = gradient.From * opaque, To = gradient.To * opaque };
            PaintKit.FillGradient(canvas, area, tinted, color.A, SKBlendMode.SrcOver);
        }
    }

    private void Fill(SKCanvas canvas, in DrawContext context, SKRect area, Color color)
    {
        // A picture that is expected but gone paints nothing, rather than a solid block.
        if (Picture is { } image)
        {
            var paint = PaintKit.ForPicture(ref image, color, Material?.Monochrome, context);
            DrawPicture(canvas, image, area, context, paint);
        }
        else if (!HasPicture)
        {
            // 0.4 units at a scale of 2 make 0.8 pixels; unsmoothed, so thin a bar can fall
            // between pixel centres and vanish.
            var isHairline = MathF.Min(area.Width, area.Height) * context.PixelScale < 1;
            canvas.DrawRect(
                area,
                PaintKit.ForSolid(color * (Material?.Monochrome ?? Color.White), context.IsRotated || isHairline)
            );
        }
    }
}
