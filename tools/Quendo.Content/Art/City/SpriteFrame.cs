namespace Quendo.Content.Art.City;

/// <summary>Turns scenes into the pictures that stand on the city map.</summary>
internal static class SpriteFrame
{
    public const string Bundle = "city";

    /// <summary>Pixels of a sprite for each pixel of the map, so that it stays sharp when the city is zoomed in.</summary>
    public const int Density = 2;

    private const float Scale = TownPlan.PixelsPerUnit * Density;
    private const float Headroom = 3;

    /// <summary>Registers a scene on a square from the origin. The square's front corner is the picture's bottom centre.</summary>
    public static void AddScene(this Registry registry, string name, float side, Action<Scene> build, int seed = 0)
    {
        // A scene uses up its random numbers as it is drawn, so each painting builds its own.
        Scene Build()
        {
            var scene = new Scene(seed);
            build(scene);
            return scene;
        }

        var width = (int)MathF.Ceiling((side + Headroom) * Scale) * 2;
        var height = (int)MathF.Ceiling((side - Build().Top + Headroom) * Scale);
        registry.Picture(
            Bundle,
            name,
            width,
            height,
            sketch =>
            {
                sketch.Canvas.Translate(width / 2f, height - side * Scale);
                sketch.Canvas.Scale(Scale);
                Build().Draw(sketch.Canvas);
            }
        );
    }
}
