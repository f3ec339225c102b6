/*
 * Walks the atlases and bundles folders and registers one picture or asset per file, taking the
 * atlas or bundle from the first folder below the root and the name from the file name. Painting
 * an SVG and reading a JSON file are left to callbacks handed to the catalogue, so the walk itself
 * opens just the bundle SVGs, for their size. A bundle file of another type stops the walk with a
 * ContentException.
 */
using System.Text.Json;
using Svg.Skia;

namespace Quendo.Content.Catalogue;

/// <summary>Finds the assets that are files of content/: SVG pictures and JSON that is passed through.</summary>
internal static class SourceFiles
{
    public static void AddTo(ContentCatalogue catalogue)
    {
        var atlases = Path.Combine(catalogue.Repository.Sources, "atlases");
        foreach (var file in Repository.FilesUnder(atlases, "*.svg"))
        {
            var key = Path.GetFileNameWithoutExtension(file);
            catalogue.AddSprite(TopFolder(atlases, file), key, SvgPainter(file), Origin.OfFile(file));
        }

        var bundles = Path.Combine(catalogue.Repository.Sources, "bundles");
        foreach (var file in Repository.FilesUnder(bundles, "*"))
        {
            var folder = TopFolder(bundles, file);
            AddBundleFile(catalogue, folder == ContentCatalogue.BuiltInFolder ? "" : folder, file);
        }
    }

    private static void AddBundleFile(ContentCatalogue catalogue, string bundle, string file)
    {
        var stem = Path.GetFileNameWithoutExtension(file);
        var origin = Origin.OfFile(file);
        switch (Path.GetExtension(file))
        {
            case ".svg":
                var (width, height) = SvgSize(file);
                catalogue.AddPicture(bundle, new Picture(stem, width, height, SvgPainter(file), origin));
                break;
            // The kind is the inner extension: menu.text.json has the stem menu.text, which gives
            // the kind text, in any letter case, and the name menu.
            case ".json" when Enum.TryParse(Path.GetExtension(stem).TrimStart('.'), true, out AssetKind kind):
                catalogue.AddAsset(
                    bundle,
                    Path.GetFileNameWithoutExtension(stem),
                    kind,
                    [origin],
                    () => ReadJson(file)
                );
                break;
            default:
                throw new ContentException(file, "must be named NAME.svg or NAME.(text|font|material|template).json");
        }
    }

    private static string TopFolder(string root, string file) =>
        Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0];

    private static byte[] ReadJson(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // Parsed only as a check: malformed JSON throws here, while the bytes returned are those
        // of the file, unchanged.
        JsonDocument.Parse(bytes).Dispose();
        return bytes;
    }

    // Reads the root element alone: parsing every drawing would slow down a build in which nothing changed.
    private static (int Width, int Height) SvgSize(string file)
    {
        using var reader = System.Xml.XmlReader.Create(file);
        reader.MoveToContent();
        // 24 passes, but 24px, 24.5 and a missing attribute all fail to parse.
        return int.TryParse(reader["width"], out var width) && int.TryParse(reader["height"], out var height)
            ? (width, height)
            : throw new ContentException(file, "needs a width and a height in whole pixels");
    }

    private static Painter SvgPainter(string file) =>
        sketch =>
        {
            using var svg = new SKSvg();
            // The drawing belongs to svg, so it has to be drawn before the using ends; Fit calls
            // its painter at once, which ensures that.
            var drawing = svg.Load(file) ?? throw new ContentException(file, "is not a readable SVG");
            var size = drawing.CullRect.Size;
            sketch.Fit(size.Width, size.Height, fitted => fitted.Canvas.DrawPicture(drawing));
        };
}
