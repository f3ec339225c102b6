/*
 * Registers three particle pictures, each painted by its own method on a small grid that Fit
 * scales to the picture. The shapes are white or nearly so, because a tint can darken white but
 * can't lighten a dark colour.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Effects;

/// <summary>The particles that the engine's own looks do not cover. They are light, for the emitters to tint.</summary>
internal sealed class ParticleArt : IContentSource
{
    /// <summary>The built-in resources.</summary>
    private const string Bundle = "";

    public void Register(Registry registry)
    {
        registry.Picture(Bundle, "particle_cloud", 160, 160, s => s.Fit(100, 100, Cloud));
        registry.Picture(Bundle, "particle_impact", 256, 256, s => s.Fit(100, 100, Impact));
        // The grid of 100 by 25 has the same 4 to 1 ratio as the picture, so the streak isn't
        // distorted.
        registry.Picture(Bundle, "particle_streak", 128, 32, s => s.Fit(100, 25, Streak));
    }

    private static void Cloud(Sketch s)
    {
        var cloud =
            Disc(50, 50, 30)
            + Disc(34, 31, 21)
            + Disc(64, 29, 22)
            + Disc(76, 56, 20)
            + Disc(53, 74, 22)
            + Disc(24, 60, 20);
        s.Fill(cloud, White);
        s.InnerEdge(cloud, Ink.Faded(0.16f), -5, -7);
    }

    private static void Impact(Sketch s)
    {
        float[] spikes = [48, 36, 46, 33, 48, 38, 44, 34, 47, 37];
        // Ten spikes give a step of 36 degrees. A tip at i * 36 alternates with a notch of radius
        // 22 half a step on: 48 at 0, 22 at 18, 36 at 36.
        var step = 360f / spikes.Length;
        s.Fill(
            Polygon(
                spikes.SelectMany(
                    (reach, i) => new[] { Polar(50, 50, reach, i * step), Polar(50, 50, 22, (i + 0.5f) * step) }
                )
            ),
            White
        );
    }

    /// <summary>Flies to the right, with its tail behind it.</summary>
    private static void Streak(Sketch s) =>
        s.Gradient(
            "M2 12.5L88 3A9.5 9.5 0 0 1 88 22Z",
            new SKPoint(2, 0),
            new SKPoint(98, 0),
            White.Faded(0),
            White,
            White
        );
}
