namespace Quendo.Content.Art.Backdrops;

/// <summary>Registers pictures that are drawn in the design units in which the screens lay them out.</summary>
internal static class DesignPictures
{
    /// <summary>Pixels for each design unit: sharp in a full HD window.</summary>
    private const float Sharp = 3;

    public static void Design(
        this Registry registry,
        string name,
        float width,
        float height,
        Painter painter,
        string bundle = "main",
        float density = Sharp
    ) =>
        registry.Picture(
            bundle,
            name,
            (int)(width * density),
            (int)(height * density),
            s =>
            {
                s.Canvas.Scale(s.Width / width, s.Height / height);
                painter(new Sketch(s.Canvas, width, height));
            }
        );

    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
