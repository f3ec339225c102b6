/*
 * Registers a scene for each facility and tier that has a picture, then a crane, then contact
 * sheets that set the facility pictures side by side. Two tables drive it: a tier's position
 * becomes the stage number given to the builder, and stem and tier joined by an underscore become
 * the picture's name. The sheets look pictures up by that same name, so both loops must build it
 * alike and skip the same gaps.
 */
using Quendo.Content.Sheets;

namespace Quendo.Content.Art.City;

/// <summary>Every facility at every tier, and the crane that stands by while one is upgraded.</summary>
internal sealed class FacilityPictures : IContentSource
{
    private const string AdAgency = "ad_agency";
    private const int SheetRows = 7;
    /// <summary>
    /// At a scale of 0.35 a picture wider than about 657 pixels (230 / 0.35) spills into the next
    /// column.
    /// </summary>
    private const int SheetCell = 230;
    private const float SheetScale = 0.35f;

    private static readonly string[] Tiers = ["01_01", "01_02", "01_04", "2_1", "2_3", "2_5", "3_1"];

    /// <summary>
    /// Position matters: it is the seed for a facility's scenes at all its tiers, and it sets the
    /// row on the sheets. An entry put in the middle changes the seed of those after it.
    /// </summary>
    private static readonly (string Stem, Action<Scene, int> Build)[] Facilities =
    [
        ("stadium", SportsGrounds.Stadium),
        ("training", SportsGrounds.Training),
        ("exhibition_ground", SportsGrounds.Exhibition),
        ("b_team", SportsGrounds.BTeam),
        ("sports_center", SportsGrounds.SportsCentre),
        ("hospital", CivicBuildings.Hospital),
        ("police_station", CivicBuildings.Police),
        ("prison", CivicBuildings.Prison),
        ("university", CivicBuildings.University),
        ("museum", CivicBuildings.Museum),
        ("sports_lab", CivicBuildings.SportsLab),
        ("builders", CivicBuildings.Builders),
        ("finance_hq", Offices.Finance),
        ("news_agency", Offices.News),
        (AdAgency, Offices.AdAgency),
        ("talent_agency", Offices.TalentAgency),
        ("league", Offices.League),
        ("tournament", Offices.Tournament),
        ("vila", Underworld.Villa),
        ("black_market", Underworld.BlackMarket),
        ("syndicate", Underworld.Syndicate),
    ];

    public void Register(Registry registry)
    {
        foreach (var (seed, (stem, build)) in Facilities.Index())
        {
            // Indexing comes before filtering, so a skipped tier keeps its number: ad_agency goes
            // from stage 3 to 6, not from 3 to 4.
            foreach (var (stage, tier) in Tiers.Index().Where(tier => HasPicture(stem, tier.Item)))
            {
                registry.AddScene($"{stem}_{tier}", Iso.Plot, scene => build(scene, stage), seed);
            }
        }

        registry.AddScene("crane", 62, scene => scene.Crane(54, 54, 72, 56, Paints.Gold));
        // The 21 stems in chunks of seven give three sheets. A last chunk with fewer stems would
        // give a shorter sheet, as the height follows its length.
        foreach (var (page, rows) in Facilities.Select(facility => facility.Stem).Chunk(SheetRows).Index())
        {
            registry.Sheet(
                $"facilities-{page + 1}",
                Tiers.Length * SheetCell,
                rows.Length * SheetCell,
                (sketch, gallery) => ComposeSheet(sketch, gallery, rows)
            );
        }
    }

    /// <summary>A row for each facility and a column for each tier, all at one scale so that the growth shows.</summary>
    private static void ComposeSheet(Sketch sketch, Gallery gallery, string[] stems)
    {
        sketch.Fill(sketch.Frame(), Palette.Slate);
        foreach (var (row, stem) in stems.Index())
        {
            foreach (var (column, tier) in Tiers.Index().Where(tier => HasPicture(stem, tier.Item)))
            {
                var picture = gallery.Picture(SpriteFrame.Bundle, $"{stem}_{tier}");
                // Pictures in a row share a foot line just above the label strip, and grow upwards
                // from it. Column 4 has its middle at 4.5 * 230 = 1035.
                var (middle, foot) = ((column + 0.5f) * SheetCell, ((row + 1) * SheetCell) - ContactSheet.LabelHeight);
                var (width, height) = (picture.Width * SheetScale, picture.Height * SheetScale);
                sketch.Image(picture, SKRect.Create(middle - (width / 2), foot - height, width, height));
                sketch.Caption($"{stem}_{tier}", middle, foot + (ContactSheet.LabelHeight / 2f));
            }
        }
    }

    private static bool HasPicture(string stem, string tier) => stem != AdAgency || tier is not ("2_3" or "2_5");
}
