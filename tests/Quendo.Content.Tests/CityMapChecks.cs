/*
 * Reads the city map's JSON once and holds it against the content catalogue, the town plan and the
 * built picture files. Map objects flagged as facilities are grouped by facility id, and the tests
 * then check their tiers, their plots and the room around them. The picture test compares names in
 * both directions, and the last test decodes the built sprites to look at their edges. The content
 * must therefore be built into the test's output folder beforehand.
 */
using System.Text.Json;
using Quendo.Content.Art.City;
using Quendo.Content.Catalogue;
using SkiaSharp;

namespace Quendo.Content.Tests;

/// <summary>Checks that the city map, its pictures and the streets painted under them fit together.</summary>
public class CityMapChecks
{
    private const int FacilityCount = 21;

    private static readonly ContentCatalogue Catalogue = ContentCatalogue.Load(Repository.Find());
    /// <summary>
    /// Static fields are initialised in the order they are written: ReadObjects needs Catalogue,
    /// and Buildings needs Objects, so these three must not be reordered.
    /// </summary>
    private static readonly MapObject[] Objects = ReadObjects();
    /// <summary>
    /// A lookup keeps the objects of each facility in map order, which the tier test relies on.
    /// </summary>
    private static readonly ILookup<int, MapObject> Buildings = Objects
        .Where(o => o.Properties?.IsFacility == true)
        .ToLookup(o => o.Properties!.FacilityId);

    [Fact]
    public void The_map_shows_exactly_the_pictures_of_its_bundle()
    {
        var painted = Catalogue.Pictures.Keys.Where(key => key.Bundle == SpriteFrame.Bundle).Select(key => key.Name);

        // Several objects may share a picture, so names are made distinct first. A picture that no
        // object shows fails the test just as a missing one does.
        Assert.Equal(painted.Order(), Objects.Select(o => o.Picture).Distinct().Order());
    }

    [Fact]
    public void Each_facility_has_one_building_at_every_tier_and_one_crane()
    {
        Assert.Equal(FacilityCount, Buildings.Count);
        Assert.All(
            Buildings,
            facility =>
            {
                var starts = facility.Select(o => o.Properties!.VisibleTier).ToList();
                Assert.Equal(1.01f, starts[0]);
                // Equality with the sorted distinct list means that the tiers rise strictly in map
                // order.
                Assert.Equal(starts.Distinct().Order(), starts);
                // Each building disappears where the next one appears, and the last one stays:
                // starts of 1.01, 5 and 9 require ends of 5, 9 and null. A gap or an overlap
                // between tiers fails.
                Assert.Equal([.. starts.Skip(1), null], facility.Select(o => o.Properties!.HiddenTier));
                Assert.Single(Objects, o => o.Properties is { ObjectType: "crane" } p && p.FacilityId == facility.Key);
            }
        );
    }

    [Fact]
    public void Each_facility_stands_on_a_plot_of_its_own_that_the_player_can_scroll_to()
    {
        // The middle half of the map in each direction, leaving a quarter as margin on every side.
        var reachable = SKRect.Create(
            TownPlan.MapWidth / 4,
            TownPlan.MapHeight / 4,
            TownPlan.MapWidth / 2,
            TownPlan.MapHeight / 2
        );
        var frontCorners =
            from block in TownPlan.Blocks
            where TownPlan.ZoneOf(block.I, block.J) == Zone.Plot
            let corner = TownPlan.CornerOf(block.I, block.J)
            select (corner.X, MathF.Round(corner.Y + Iso.Plot * TownPlan.PixelsPerUnit));

        // Single demands that a facility's buildings share one position at every tier. As both
        // sides are sorted and compared whole, a plot left empty or used twice fails too.
        Assert.Equal(
            frontCorners.Order(),
            Buildings.Select(facility => facility.Select(o => (o.X, o.Y)).Distinct().Single()).Order()
        );
        Assert.All(
            Buildings.SelectMany(facility => facility),
            building =>
            {
                var picture = Catalogue.Pictures[(SpriteFrame.Bundle, building.Picture)];
                var (width, height) = (picture.Width / SpriteFrame.Density, picture.Height / SpriteFrame.Density);
                // An object's position is the middle of its picture's bottom edge, so the
                // rectangle starts half a width to the left and a full height above. Pixel sizes
                // are divided by the density first to get map units.
                Assert.True(
                    reachable.Contains(SKRect.Create(building.X - width / 2, building.Y - height, width, height))
                );
            }
        );
    }

    // A sprite's height is estimated before it is drawn, so a new kind of roof or prop can outgrow it.
    [Fact]
    public void No_sprite_is_cut_off_at_its_top_or_sides()
    {
        // Edge pixels up to this alpha are tolerated as soft outlines.
        const int Faint = 48;
        var sprites = Objects.Where(o => o.Properties != null).Select(o => o.Picture).Distinct();

        Assert.Empty(sprites.AsParallel().Where(IsCutOff).Order().ToList());

        static bool IsCutOff(string name)
        {
            var file = Catalogue.Assets.Single(asset => (asset.Bundle, asset.Name) == (SpriteFrame.Bundle, name)).File;
            using var sprite = SKBitmap.Decode(Path.Combine(AppContext.BaseDirectory, "Content", file));
            // Only the top row and the outer columns are read; the bottom edge is not part of this
            // check.
            var top = Enumerable.Range(0, sprite.Width).Select(x => sprite.GetPixel(x, 0));
            var sides = Enumerable
                .Range(0, sprite.Height)
                .SelectMany(y => new[] { sprite.GetPixel(0, y), sprite.GetPixel(sprite.Width - 1, y) });
            return top.Concat(sides).Any(pixel => pixel.Alpha > Faint);
        }
    }

    private static MapObject[] ReadObjects()
    {
        // The web options match property names without regard to case, so the records below can
        // keep C# naming.
        var json = File.ReadAllText(Path.Combine(Catalogue.Repository.Sources, "bundles/city/Map.text.json"));
        return
        [
            .. JsonSerializer
                .Deserialize<Map>(json, JsonSerializerOptions.Web)!
                .Layers.SelectMany(layer => layer.Objects),
        ];
    }

    private sealed record Map(Layer[] Layers);

    private sealed record Layer(MapObject[] Objects);

    private sealed record MapObject(string Picture, float X, float Y, ObjectProperties? Properties);

    private sealed record ObjectProperties(
        bool IsFacility,
        int FacilityId,
        float? VisibleTier,
        float? HiddenTier,
        string? ObjectType
    );
}
