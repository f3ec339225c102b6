namespace Quendo.Content.Building;

/// <summary>Paints the sprites of an atlas into its texture. A sprite without a painter stays blank.</summary>
internal static class AtlasTexture
{
    public static SKImage Paint(Atlas atlas, ContentCatalogue catalogue)
    {
        var images = atlas
            .Sprites.AsParallel()
            .AsOrdered()
            .Select(sprite => catalogue.FindSprite(atlas.Name, sprite.Key)?.Paint())
            .ToList();
        return Sketch.Render(
            atlas.Width,
            atlas.Height,
            sketch =>
            {
                foreach (var (sprite, image) in atlas.Sprites.Zip(images))
                {
                    if (image != null)
                    {
                        Place(sketch.Canvas, image, sprite, atlas.Height);
                        image.Dispose();
                    }
                }
            }
        );
    }

    // A packed sprite repeats its edge one pixel into the gutter, so that filtering leaves no seam between slices.
    private static void Place(SKCanvas canvas, SKImage image, AtlasSprite sprite, int textureHeight)
    {
        var area = SKRect.Create(sprite.Rect.X, textureHeight - sprite.Rect.Top, image.Width, image.Height);
        var offset = SKMatrix.CreateTranslation(area.Left, area.Top);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, offset);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(sprite.Pinned ? area : SKRect.Inflate(area, 1, 1), paint);
    }
}
