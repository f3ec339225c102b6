/*
 * Paints the VIP pictures into the "IAP" atlas beside those of StoreChromeArt, whose Showcase it
 * borrows for the banner and the placeholder. Badge, Factor and Benefit draw on the icon grid,
 * while Banner and Placeholder draw in pixels and scale with the sprite. Factor and Benefit return
 * painters that hold on to their argument, so one design serves every benefit.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Items;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Store;

/// <summary>The VIP pass: its badge, its banner and its benefits.</summary>
internal sealed class VipArt : IContentSource
{
    private static readonly SKColor Velvet = Purple.Darker(0.4f);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("IAP");
        atlas.Icon("vip_icon", Badge);
        // Add hands over a sketch in pixels, so Fit is told the grid's size for a painter that
        // draws in grid units.
        atlas.Add("vip_icon_glow", s => s.Fit(Sketch.Grid, Sketch.Grid, Prop.Radiance));
        atlas.Add("vip_banner", Banner);
        atlas.Add("vip_placeholder", Placeholder);
        atlas.Add("vip_banner_top", Panel.Framed(Night, 12, Gold));
        atlas.Add("vip_popup_top", Panel.Framed(Velvet, 20, Gold));
        atlas.Icon("vip_x2", Factor("x2"));
        atlas.Icon("vip_50_perc", Factor("+50%"));
        atlas.Icon("vip_gold", Benefit(Prop.GoldBars));
        atlas.Icon("vip_builder", Benefit(Prop.HardHat));
        atlas.Icon("vip_bag", Benefit(Bags.Golden));
        atlas.Icon("vip_ad_agency", Benefit(Prop.Marked(Prop.Megaphone, Prop.Cash)));
        atlas.Icon("vip_exhibition_ticket", Benefit(Prop.Ticket(Orange, MaterialIconKind.Soccer)));
        atlas.Icon("vip_exhibition_multiplier", Benefit(Prop.Marked(Prop.Ball, Prop.UpArrow(Lime))));
    }

    private static void Badge(Sketch s)
    {
        s.Put(Prop.Laurel(Gold), 50, 52, 96);
        s.Solid(Disc(50, 56, 29), Gold, 1.8f);
        s.Solid(Disc(50, 56, 25), Velvet, 0.8f, 0);
        // The crown follows the discs because it overlaps their upper edge, at y = 27.
        s.Put(Prop.Crown, 50, 22, 44);
        s.Solid(Text("VIP", 50, 57, 27).Grow(0.4f), Yellow, 1.2f, 1);
    }

    /// <summary>
    /// The centre depends on the height alone, so the sunburst keeps to the left end however wide
    /// the banner is.
    /// </summary>
    private static void Banner(Sketch s) => StoreChromeArt.Showcase(s, Velvet, Gold, s.Height / 2 + 6, s.Height / 2);

    private static void Placeholder(Sketch s)
    {
        StoreChromeArt.Showcase(s, Velvet, Gold, s.Width / 2, s.Height / 2);
        // Sizes are shares of the height, so a wider sprite spreads the heaps apart without
        // enlarging them. The heaps come last and stand before the bag.
        s.Put(Bags.Golden, 0.5f * s.Width, 0.5f * s.Height, 0.95f * s.Height);
        s.Heap(Prop.Ingot, 0.22f * s.Width, 0.76f * s.Height, 0.46f * s.Height, 3);
        s.Heap(Prop.Cash, 0.78f * s.Width, 0.74f * s.Height, 0.46f * s.Height, 3);
    }

    private static Painter Factor(string factor) =>
        s =>
        {
            s.Solid(Disc(50, 57, 36), Gold);
            s.Solid(Disc(50, 57, 31), Velvet, 1, 0);
            s.Put(Prop.Crown, 50, 22, 44);
            // The limit grows with the text, to 44 for "x2" and 54 for "+50%". Six characters
            // would give 64, more than the 62 units across the face.
            s.Solid(Text(factor, 50, 60, 40).Fit(50, 60, 34 + 5 * factor.Length), White, 1.8f, 0);
        };

    private static Painter Benefit(Painter thing) =>
        s =>
        {
            s.Solid(Disc(50, 49, 43), Gold, 2);
            s.Gradient(Disc(50, 49, 39), Purple, Velvet);
            s.Put(thing, 50, 48, 74);
        };
}
