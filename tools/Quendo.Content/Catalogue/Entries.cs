namespace Quendo.Content.Catalogue;

/// <summary>Paints one picture. Painters run in parallel, so they share no mutable state.</summary>
public delegate void Painter(Sketch sketch);

/// <summary>How the game loads an asset.</summary>
public enum AssetKind
{
    Texture,
    Text,
    Audio,
    Font,
    Material,
    Template,
}

/// <summary>Where an entry comes from, which decides when it must be made again.</summary>
/// <param name="Name">The class or file, for messages.</param>
/// <param name="Family">The folder under Art/ with its code, if it is made by code.</param>
/// <param name="Files">The files of content/ that it reads.</param>
public sealed record Origin(string Name, string? Family, IReadOnlyList<string> Files)
{
    public static Origin OfFile(string file) => new(file, null, [file]);
}

/// <summary>A picture and the way to paint it: a sprite of an atlas or a texture of its own.</summary>
public sealed record Picture(string Name, int Width, int Height, Painter Painter, Origin Origin)
{
    public SKImage Paint()
    {
        try
        {
            return Sketch.Render(Width, Height, Painter);
        }
        catch (Exception e) when (e is not ContentException)
        {
            throw new ContentException(Origin.Name, $"cannot paint \"{Name}\": {e.Message}", e);
        }
    }
}

/// <summary>One file of the built content.</summary>
/// <param name="File">Its path under the content folder, with forward slashes.</param>
public sealed record AssetEntry(
    string Bundle,
    string Name,
    AssetKind Kind,
    string File,
    IReadOnlyList<Origin> Origins,
    Func<byte[]> Make
);

/// <summary>A picture for reviewers that is composed of other pictures, such as the whole city or forty faces.</summary>
public sealed record Showcase(string Name, int Width, int Height, Action<Sketch, Gallery> Compose, Origin Origin);
