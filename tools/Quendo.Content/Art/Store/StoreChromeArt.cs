/*
 * Paints the store's panels, ribbons and badges into the "IAP" atlas, which VipArt fills too, so
 * the two must not use the same key. Painters given to Add work in pixels and measure from s.Width
 * and s.Height, so they follow the size in the manifest, while those given to Icon use the fixed
 * grid. Showcase is the common ground of both store cells and of the VIP banners, so a change to
 * it shows in all of them.
 */
using Quendo.Content.Art.Chrome;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Store;

/// <summary>The store's cells, ribbons and offer badges. All of them take light text.</summary>
internal sealed class StoreChromeArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("IAP");
        atlas.Add("card_store", PackCell);
        atlas.Add("chest_store_bg", ChestCell);
        atlas.Add("chest_rewards_bg", Panel.Outlined(Ink.Faded(0.5f), White.Faded(0.12f), 12, 2));
        atlas.Add("banner_white", Panel.Flat(White, 10));
        atlas.Add("banner_purple", s => s.Gradient(s.Frame(0, 10), Purple.Darker(0.35f), Purple.Darker(0.62f)));
        atlas.Add("kits_bottom_bar", Panel.Hanging(Ink.Faded(0.8f), 6));
        atlas.Pair("blue_wide_btn", pressed => ButtonFace.Rounded(Blue.Darker(0.15f), pressed, 0.12f));
        atlas.Add("bar_purple", Ribbon(Purple));
        atlas.Add("bar_red", Ribbon(Crimson));
        atlas.Add("red_tape", Tape);
        atlas.Add("orange_square", Panel.Framed(Orange, 16, Yellow));
        atlas.Icon("orange_diamond", Diamond(Orange));
        atlas.Icon("kit_diamond", Diamond(Crimson));
        atlas.Icon("star_gold", Seal(Gold, Crimson.Darker(0.2f)));
        atlas.Icon("vip_star", Seal(Gold, Purple));
    }

    /// <summary>A panel with a sunburst behind what it offers.</summary>
    public static void Showcase(Sketch s, SKColor colour, SKColor? rim, float x, float y)
    {
        // Framed returns a painter, which is run at once on this sketch so that the sunburst lands
        // on top of the panel.
        Panel.Framed(colour, 18, rim)(s);
        // The rays reach 0.75 of the height from their centre. At a height of 200 that is 150, far
        // above the top edge from y = 80, so the clip has to hold them inside the frame.
        s.Clip(
            s.Frame(4, 14),
            _ =>
            {
                s.Radial(Disc(x, y, 0.6f * s.Height), colour.Lighter(0.6f).Faded(0.6f), colour.Lighter(0.3f).Faded(0));
                s.Rays(x, y, 0.75f * s.Height, 14, White.Faded(0.18f));
            }
        );
    }

    private static void PackCell(Sketch s)
    {
        Showcase(s, Navy.Mix(Blue, 0.25f), null, 0.25f * s.Width, 0.4f * s.Height);
        // The intersection takes its sides and rounded lower corners from the frame and its
        // straight top from the box: at a height of 200 the band starts at y = 132.
        var price = s.Frame(8, 11) & Box(0, 0.66f * s.Height, s.Width, s.Height);
        s.Solid(price, Green.Darker(0.12f), 1.5f, 3);
    }

    private static void ChestCell(Sketch s) => Showcase(s, Navy.Mix(Blue, 0.25f), null, 0.175f * s.Width, s.Height / 2);

    private static Painter Ribbon(SKColor colour) =>
        s =>
        {
            var (middle, bottom) = (s.Width / 2, s.Height - 3);
            // The fifth point cuts the notch, about halfway between the top at 11 and the bottom.
            // The tail runs on to x = 36, under the body that starts at 18, so no gap shows
            // between them.
            var tail = Polygon(new(3, 11), new(36, 11), new(36, bottom), new(3, bottom), new(13, bottom / 2 + 5));
            s.Solid(tail.Mirrored(middle), colour.Darker(0.3f), 2, 0);
            // Needs a sprite wider than 36 pixels. The body ends 5 pixels above the tails, which
            // makes them hang behind it.
            s.Solid(Box(18, 3, s.Width - 36, s.Height - 11, 4), colour, 2);
        };

    private static void Tape(Sketch s)
    {
        s.Gradient(s.Frame(), Crimson, Crimson.Darker(0.35f));
        s.Fill(Box(0, 3, s.Width, 3) + Box(0, s.Height - 6, s.Width, 3), Gold);
    }

    private static Painter Diamond(SKColor colour) =>
        s =>
        {
            // The same square is grown by 10 and then by 7, which leaves a gold rim 3 units wide.
            s.Solid(Regular(50, 49, 35, 4).Grow(10), Gold, 1.5f, 1.5f);
            s.Solid(Regular(50, 49, 35, 4).Grow(7), colour, 0.7f, 1.5f);
        };

    private static Painter Seal(SKColor rim, SKColor face) =>
        s =>
        {
            s.Solid(Star(50, 49, 44, 16, 0.86f).Grow(1.5f), rim, 1.6f, 1.6f);
            s.Solid(Disc(50, 49, 35), face, 0.8f, 0);
        };
}
