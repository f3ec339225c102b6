/*
 * Collects atlas sprites, loose pictures and showcases from a catalogue, keeps those that match
 * the filter and saves them as PNG files. Write sets up lazy queries, and its final list
 * expression runs them in order, so the painting and saving happen there. Sprites and loose
 * pictures go through ContactSheet group by group, while each showcase becomes a file of its own,
 * at its own size.
 */
using System.Text.RegularExpressions;
using Quendo.Content.Building;

namespace Quendo.Content.Sheets;

/// <summary>Paints the pictures that a filter asks for and writes them as sheets to look at.</summary>
public sealed class SheetWriter(ContentCatalogue catalogue, string folder, Regex filter, int cell)
{
    /// <summary>Returns the files written.</summary>
    public List<string> Write()
    {
        Directory.CreateDirectory(folder);
        var sprites =
            from atlas in catalogue.Atlases
            from sprite in atlas.Sprites
            let picture = catalogue.FindSprite(atlas.Name, sprite.Key)
            where picture != null
            select (Group: atlas.Name, Picture: picture);
        // The suffix belongs to the fallback alone: a picture without a family in bundle "ui"
        // lands in group "ui-svg".
        var loose = catalogue.Pictures.Select(entry =>
            (Group: entry.Value.Origin.Family ?? entry.Key.Bundle + "-svg", Picture: entry.Value)
        );
        return [.. WriteGroups("atlas", sprites), .. WriteGroups("pictures", loose), .. WriteShowcases()];
    }

    /// <summary>
    /// Page numbers start at 1 in each group, so the second page of an atlas named "ui" is saved as
    /// atlas-ui-2.png.
    /// </summary>
    private IEnumerable<string> WriteGroups(string prefix, IEnumerable<(string Group, Picture Picture)> pictures) =>
        pictures
            .Where(entry => filter.IsMatch($"{entry.Group}/{entry.Picture.Name}"))
            .GroupBy(entry => entry.Group, entry => entry.Picture)
            .SelectMany(group =>
                ContactSheet.Paint([.. group], cell).Select((page, i) => Save($"{prefix}-{group.Key}-{i + 1}", page))
            );

    private IEnumerable<string> WriteShowcases()
    {
        var gallery = new Gallery(catalogue);
        return from sheet in catalogue.Showcases
            where filter.IsMatch($"sheet/{sheet.Name}")
            let picture = new Picture(
                sheet.Name,
                sheet.Width,
                sheet.Height,
                s => sheet.Compose(s, gallery),
                sheet.Origin
            )
            select Save($"sheet-{sheet.Name}", picture.Paint());
    }

    private string Save(string name, SKImage image)
    {
        var file = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(file, Png.EncodeAndDispose(image));
        return file;
    }
}
