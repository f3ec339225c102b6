/*
 * Makes the soft light and shadow layers of the General atlas and the parts of a round watch. Halo
 * is the base glow, and Burst paints rays on top of it; both take their size from the picture. The
 * watch layers share one outline and have to line up when stacked.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.General;

/// <summary>The glows, rays and shadows of the general atlas, and the layers of the booster medallion.</summary>
internal sealed class LightArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("General");
        atlas.Add("glow_round", Halo(White));
        atlas.Add("white_shadow", Halo(White));
        atlas.Add("match_glow", Halo(Yellow));
        atlas.Add("shine", Halo(Yellow.Lighter(0.6f)));
        atlas.Add("rays_small", Burst(White, 12));
        atlas.Add("reward_glow", Burst(Yellow.Lighter(0.7f), 18));
        atlas.Add("flare_back_small", Burst(Gold, 8));
        atlas.Add("happyhour_rays", Burst(Yellow, 12));
        atlas.Add("shine_particle", s => s.Sparkle(s.Width / 2, s.Height / 2, s.Width / 2));
        atlas.Add("shadow", s => s.Gradient(s.Frame(), Ink.Faded(0.6f), Ink.Faded(0)));
        atlas.Add("faded_square", s => s.Glow(s.Frame(26, 16), Ink, 9));

        // A mask that ends a figure softly: its last sixth fades out.
        atlas.Add("foot_fade", s => s.Gradient(s.Frame(), White, White, White, White, White, White, White.Faded(0)));

        atlas.Add("happyhour_watch", s => s.Fit(106, 120, watch => watch.Solid(Watch, Purple.Darker(0.2f), 0, 4)));
        atlas.Add("happyhour_mask", s => s.Fit(106, 120, watch => watch.Fill(Watch, White)));
        atlas.Add("happyhour_stroke", s => s.Fit(114, 128, WatchRim));
        atlas.Icon("happyhour_anim", s => s.Gradient("M50 50V6A44 44 0 0 1 94 50Z", White.Faded(0), White));
    }

    /// <summary>
    /// The outline spans 2 to 104 across and 2 to 118 down, which leaves a margin of 2 in the 106
    /// by 120 area its users fit it to.
    /// </summary>
    private static Shape Watch => Disc(53, 67, 51) + Box(39, 2, 28, 11, 4) + Box(47, 8, 12, 12);

    /// <summary>
    /// The rim's area is 8 larger both ways, so moving the outline by 4 keeps it centred over the
    /// other layers. The line of 7 adds 3.5 outside the shape and needs that extra room.
    /// </summary>
    private static void WatchRim(Sketch s) => s.Solid(Watch.Move(4, 4).Thick(7), Gold, 1.5f, 1.5f);

    /// <summary>
    /// The last colour is fully transparent, so the glow ends without a visible edge. On a picture
    /// that is not square it becomes an ellipse.
    /// </summary>
    private static Painter Halo(SKColor colour) =>
        s =>
            s.Radial(
                Oval(s.Width / 2, s.Height / 2, s.Width / 2, s.Height / 2),
                colour,
                colour.Faded(0.8f),
                colour.Faded(0.42f),
                colour.Faded(0.12f),
                colour.Faded(0)
            );

    private static Painter Burst(SKColor colour, int rays) =>
        s =>
        {
            Halo(colour.Faded(0.55f))(s);
            s.Rays(s.Width / 2, s.Height / 2, s.Height / 2, rays, colour);
        };
}
