namespace Quendo.Content.Catalogue;

/// <summary>Takes the painters of one atlas. Each paints at the size that the manifest gives its key.</summary>
public sealed class AtlasPainters(Action<string, Painter> add)
{
    /// <summary>A painter that works in pixels, from the top left.</summary>
    public void Add(string key, Painter painter) => add(key, painter);

    /// <summary>A painter that works on the icon grid of <see cref="Sketch.Icon"/>.</summary>
    public void Icon(string key, Painter painter) => add(key, sketch => sketch.Icon(painter));
}
