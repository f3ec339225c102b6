/*
 * Registers the chest page's pictures and one template for each kind of bag. Register adds the
 * shared light and mouth, then goes through a table that pairs a name with a painter. Each entry
 * yields a picture and a copy of the rig text that refers to that picture, so the rig file holds
 * the movement once for the whole set.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Effects;

/// <summary>The bags of the chest page. All share one rig, which rattles and bursts open.</summary>
internal sealed class ChestModels : IContentSource
{
    /// <summary>The built-in resources.</summary>
    private const string Bundle = "";
    private const int Side = 512;

    public void Register(Registry registry)
    {
        registry.Picture(Bundle, "chest_light", Side, Side, s => s.Fit(100, 100, Light));
        registry.Picture(Bundle, "chest_mouth", Side, Side, s => s.Fit(100, 100, Mouth));

        var rig = registry.SourceFile("rigs/chest.json");
        (string Name, Painter Bag)[] models =
        [
            ("Kit", Bags.Plain),
            ("Gold", Bags.Golden),
            ("Platinum", Bags.Platinum),
            ("Team", Bags.Team),
            ("Money", Bags.Money),
            ("War", Bags.War),
            ("Ultimate", Bags.Ultimate),
        ];
        foreach (var (name, bag) in models)
        {
            // The same string names the picture and fills the rig's {bag} token, so the two can't
            // drift apart: "Gold" gives chest_gold and the template ChestGold.
            var picture = $"chest_{name.ToLowerInvariant()}";
            registry.Picture(Bundle, picture, Side, Side, s => s.Icon(bag));
            registry.Data(
                Bundle,
                $"Chest{name}",
                AssetKind.Template,
                () => File.ReadAllText(rig).Replace("{bag}", picture)
            );
        }
    }

    private static void Light(Sketch s)
    {
        s.Rays(50, 50, 50, 14, Yellow.Faded(0.8f));
        s.Radial(Disc(50, 50, 42), Yellow.Faded(0.8f), Gold.Faded(0));
    }

    /// <summary>Lies over a bag's zip.</summary>
    private static void Mouth(Sketch s)
    {
        // The beam goes down first, so that the dark rim and the bright opening cover its lower
        // end.
        s.Glow("M24 44L12 12H88L76 44Z", Yellow.Faded(0.4f), 4);
        s.Fill(Oval(50, 43, 33, 7.5f), Charcoal);
        s.Radial(Oval(50, 43, 31, 6), White, White, Yellow, Gold);
        s.Line(Oval(50, 43, 32.4f, 7), Silver, 0.8f);
        s.Glow(Oval(50, 38, 24, 7), White.Faded(0.7f), 3);
    }
}
