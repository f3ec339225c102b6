/*
 * Registers two page backgrounds: a night town painted in a 480 by 320 space, and a dark strip
 * that adapts to the size of its sketch.
 */
using Quendo.Content.Art.Backdrops;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Features;

/// <summary>What lies behind a page: the town at night, and the dark strip along the page's top.</summary>
internal sealed class BackgroundArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("Background");
        atlas.Add("back_image", s => s.Fit(480, 320, Town));
        atlas.Add("dark_mess_top", TopStrip);
    }

    /// <summary>
    /// Painted from back to front: the floodlights go between the skylines so that the second one
    /// stands before them, and the vignette darkens the finished scene.
    /// </summary>
    private static void Town(Sketch s)
    {
        s.Gradient(s.Frame(), Ink, Navy, Purple.Darker(0.3f));
        s.Stars(200, 90);
        s.Skyline(320, 150, Navy, 0.2f);
        s.Floodlight(80, 130, 320, 30, Night);
        s.Floodlight(400, 130, 320, 30, Night);
        s.Skyline(320, 85, Night, 0.6f);
        s.Vignette(0.6f);
    }

    private static void TopStrip(Sketch s) =>
        s.Translucent(
            0.9f,
            strip =>
            {
                // The fixed seed repeats the same ragged edge on each run.
                var random = new Random(7);
                var edge = s.Height - 12;
                for (var x = -40f; x < s.Width; x += random.Between(10, 36))
                {
                    strip.Fill(
                        Oval(x, edge + random.Between(-2, 6), random.Between(30, 100), random.Between(1, 4)),
                        Ink
                    );
                }

                // The solid part comes last and covers the upper halves of the blobs, leaving
                // their lower rims to roughen the edge.
                strip.Gradient(Box(0, 0, s.Width, edge), Night, Ink);
            }
        );
}
