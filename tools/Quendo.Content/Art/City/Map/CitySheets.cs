/*
 * Registers preview sheets that lay the city's pictures out as the map file places them. Each
 * sheet fixes an area, a tier and a score; its callback then reads the file, keeps the objects
 * visible at those values and paints them in file order, so later objects cover earlier ones.
 */
using System.Text.Json.Nodes;

namespace Quendo.Content.Art.City;

/// <summary>Composes the city map for a poor, a middling and a rich club, to be looked at.</summary>
internal sealed class CitySheets : IContentSource
{
    public void Register(Registry registry)
    {
        var file = registry.SourceFile("bundles/city/Map.text.json");
        var whole = SKRect.Create(TownPlan.MapWidth, TownPlan.MapHeight);
        // Negative inflation cuts a quarter off each edge and leaves the middle half of the map in
        // both directions.
        var reachable = SKRect.Inflate(whole, -whole.Width / 4, -whole.Height / 4);
        Add("city-first-view", SKRect.Inflate(reachable, -460, -259), tier: 1.01f, score: 5);
        Add("city-poor", reachable, tier: 1.01f, score: 5);
        Add("city-growing", reachable, tier: 2.01f, score: 60);
        Add("city-rich", reachable, tier: 3.01f, score: 200);
        Add("city-whole", whole, tier: 2.05f, score: 200);

        void Add(string name, SKRect area, float tier, int score) =>
            registry.Sheet(
                name,
                (int)reachable.Width,
                (int)reachable.Height,
                (sketch, gallery) =>
                {
                    // The width alone sets the scale for both axes, so an area needs the
                    // proportions of the sheet to fill it exactly.
                    sketch.Canvas.Scale(sketch.Width / area.Width);
                    sketch.Canvas.Translate(-area.Left, -area.Top);
                    foreach (var item in ObjectsOf(file).Where(item => IsShown(item["properties"], tier, score)))
                    {
                        Draw(sketch, gallery.Picture(SpriteFrame.Bundle, (string)item["picture"]!), item);
                    }
                }
            );
    }

    private static IEnumerable<JsonNode> ObjectsOf(string file) =>
        JsonNode.Parse(File.ReadAllText(file))!["layers"]!
            .AsArray()
            .SelectMany(layer => layer!["objects"]!.AsArray())
            .OfType<JsonNode>();

    private static bool IsShown(JsonNode? properties, float tier, int score)
    {
        // A range includes its lower bound and excludes its upper one; missing bounds leave that
        // end open. With VisibleTier 2 and HiddenTier 3, tier 2.01 is shown but 1.01 and 3.01 are
        // not.
        bool Covers(string measure, float value) =>
            value >= ((float?)properties?["Visible" + measure] ?? 0)
            && value < ((float?)properties?["Hidden" + measure] ?? float.MaxValue);

        return properties?["ObjectType"] == null && Covers("Tier", tier) && Covers("UpgradeScore", score);
    }

    private static void Draw(Sketch sketch, SKImage picture, JsonNode item)
    {
        // Density is picture pixels per map unit: at 0.75, 300 pixels cover 400 units. The
        // object's x marks the middle of the picture and its y the bottom edge.
        var density = (float?)item["density"] ?? SpriteFrame.Density;
        var (width, height) = (picture.Width / density, picture.Height / density);
        sketch.Image(picture, SKRect.Create((float)item["x"]! - width / 2, (float)item["y"]! - height, width, height));
    }
}
