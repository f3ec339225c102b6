/*
 * Registers the painters for the "AdAgency" atlas: three metal plates and the goods that are laid
 * before them. Register only hands the painters over, and nothing is drawn until a build paints
 * the sprites. Each one goes through Icon, so its coordinates are units of the icon grid, whatever
 * size the manifest gives the sprite. Within a painter, later shapes cover earlier ones.
 */
using Quendo.Content.Art.Items;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Store;

/// <summary>What the ad agency's sponsors sell, and the plates that show their class.</summary>
internal sealed class SponsorArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("AdAgency");
        atlas.Icon("bronze_bg", Plate(Bronze));
        atlas.Icon("silver_bg", Plate(Silver));
        atlas.Icon("gold_bg", Plate(Gold));
        atlas.Icon("beer_ad", Prop.Beer);
        atlas.Icon("dimond_ad", Prop.Gem);
        atlas.Icon("drinks_ad", Tonics.EnergyDrink);
        atlas.Icon("gamepad_ad", Gamepad);
        atlas.Icon("headphones_ad", Headphones);
        atlas.Icon("phone_ad", Phone);
        atlas.Icon("plane_ad", Vehicles.Airliner);
        atlas.Icon("ship_ad", Vehicles.Liner);
        atlas.Icon("watch_ad", Luxuries.Watch(Silver));
        atlas.Icon("wheel_ad", Vehicles.Wheel);
        atlas.Icon("wine_ad", Luxuries.Wine);
    }

    /// <summary>
    /// The inner box is inset by 5 on each side and its corner radius drops from 16 to 11, which
    /// keeps the rim equally wide round the corners.
    /// </summary>
    private static Painter Plate(SKColor metal) =>
        s =>
        {
            s.Solid(Box(4, 3, 92, 92, 16), metal, 1.6f);
            s.Radial(Box(9, 8, 82, 82, 11), metal.Darker(0.15f), metal.Darker(0.62f));
        };

    private static void Gamepad(Sketch s)
    {
        // The path is just the left half, closed along x = 50, and Mirrored adds the right.
        s.Body(Of("M50 28H28Q14 28 10 48L7 68Q8 82 22 76L36 63H50Z").Mirrored(), OffWhite);
        // Both bars centre on (28.5, 46), level with the four buttons round (72, 46).
        s.Trim(Box(25, 36, 7, 20, 1) + Box(18.5f, 42.5f, 20, 7, 1), Slate);
        s.Sphere(72, 38, 4, Gold);
        s.Sphere(72, 54, 4, Green);
        s.Sphere(64, 46, 4, Blue);
        s.Sphere(80, 46, 4, Crimson);
        s.Line("M46 40H54", Slate, 3);
    }

    private static void Headphones(Sketch s)
    {
        s.Rod("M19 58V46a31 33 0 0 1 62 0V58", 7, Silver);
        s.Rod(Arc(50, 46, 32, 235, 70), 11, Slate);
        s.Body(Box(10, 53, 18, 30, 8).Mirrored(), Crimson);
        // Drawn after the cups, whose inner 5 units (23 to 28) it covers.
        s.Body(Box(23, 48, 13, 40, 6).Mirrored(), Slate);
    }

    private static void Phone(Sketch s) =>
        s.Leaning(
            10,
            phone =>
            {
                phone.Body(Box(27, 9, 46, 82, 8), Slate);
                phone.Gradient(Box(31, 16, 38, 66, 3), Sky, Purple);
                // Two columns, filled row by row: index 3 lands at x = 52, y = 41. A seventh
                // colour would start at y = 77 and run past the screen, which ends at 82.
                foreach (var (index, colour) in ((SKColor[])[Yellow, Green, Crimson, White, Orange, Teal]).Index())
                {
                    phone.Fill(Box(36 + index % 2 * 16, 23 + index / 2 * 18, 12, 12, 3), colour);
                }

                phone.Line("M45 86H55", Silver, 1.8f);
            }
        );
}
