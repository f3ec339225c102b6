/*
 * Registers light effects in two groups. The still ones are built from Halo, alone or under the
 * rays of Burst. The animated ones are sheets of frames: Frames walks a grid of square cells and
 * gives each cell's painter, Spinner or Flasher, the angle of its turn. Those painters work around
 * the point 50, 50 in the cell's own units.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Backdrops;

/// <summary>Glows, rays and the animated lights.</summary>
internal sealed class Lights : IContentSource
{
    private const int SpinnerFrames = 12;
    private const int SpinnerSize = 96;
    private const int FlasherFrames = 11;
    private const int FlasherColumns = 6;
    private const int FlasherSize = 180;

    public void Register(Registry registry)
    {
        registry.Picture("", "glow", 256, 256, s => Halo(s, Scenery.Lamplight));
        registry.Picture("main", "glow", 256, 256, s => Halo(s, White));
        registry.Picture("main", "glow_round", 256, 256, s => Halo(s, Yellow.Lighter(0.4f)));
        registry.Picture("main", "green_glow", 256, 256, s => Halo(s, Lime));
        registry.Picture("main", "rewards_glow", 512, 512, s => Halo(s, Scenery.Lamplight));
        registry.Picture("main", "glow_lvl_up", 512, 512, s => Halo(s, Sky.Faded(0.6f)));
        registry.Picture("main", "rewards_rays", 1024, 1024, s => s.Rays(512, 512, 512, 18, Scenery.Lamplight));
        registry.Picture("main", "pro_glow", 400, 400, s => Burst(s, Yellow));
        registry.Picture("common", "rewards_rays_small_bright", 400, 400, s => Burst(s, Yellow.Lighter(0.7f)));

        // Only its arrival matters: the effects camera makes its own target.
        registry.Picture("main", "render_to_texture_512", 512, 512, s => Halo(s, White));

        registry.Picture(
            "",
            "spinner",
            SpinnerFrames * SpinnerSize,
            SpinnerSize,
            s => Frames(s, SpinnerFrames, SpinnerFrames, SpinnerSize, Spinner)
        );
        // Eleven frames in six columns need two rows, 1080 by 360 pixels, and the twelfth cell
        // stays empty.
        registry.Picture(
            "main",
            "prison_animation",
            FlasherColumns * FlasherSize,
            2 * FlasherSize,
            s => Frames(s, FlasherFrames, FlasherColumns, FlasherSize, Flasher)
        );
    }

    /// <summary>
    /// The last stop is fully transparent, so the light has no visible rim.
    /// </summary>
    private static void Halo(Sketch s, SKColor light) =>
        s.Radial(s.Frame(), light, light.Faded(0.8f), light.Faded(0.42f), light.Faded(0.13f), light.Faded(0));

    private static void Burst(Sketch s, SKColor light)
    {
        Halo(s, light.Faded(0.7f));
        s.Rays(s.Width / 2, s.Height / 2, s.Width / 2, 14, light);
    }

    private static void Frames(Sketch s, int count, int columns, float size, Action<Sketch, float> paintAtAngle)
    {
        for (var i = 0; i < count; i++)
        {
            // The angle stops one step short of 360, because the first frame already shows that
            // position. Frame 3 of 12 stands at 90 degrees.
            var degrees = 360f * i / count;
            // The integer division gives the row. Frame 7 in six columns of 180 is in column 1 and
            // row 1, with its centre at 270, 270.
            s.Put(
                frame => paintAtAngle(frame, degrees),
                (i % columns + 0.5f) * size,
                (i / columns + 0.5f) * size,
                size
            );
        }
    }

    private static void Spinner(Sketch s, float degrees)
    {
        for (var i = 0; i < SpinnerFrames; i++)
        {
            // The spoke starts upright above the centre, and each further one lies 30 degrees
            // behind and is fainter, down to 0.175. A frame also turns by 30 degrees, so the
            // pattern moves on by exactly one spoke.
            var spoke = Shape.Box(45.5f, 5, 9, 24, 4.5f).Rotate(degrees - 360f * i / SpinnerFrames, 50, 50);
            s.Fill(spoke, White.Faded(1 - 0.075f * i));
        }
    }

    private static void Flasher(Sketch s, float degrees)
    {
        // The sine moves the light sideways and the cosine towards the viewer: the red glow has
        // strength 1 at 0 degrees and 0.3 at 180.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var dome = Shape.Of("M31 70V48A19 19 0 0 1 69 48V70Z");
        s.Radial(Shape.Disc(50, 50, 48), Crimson.Faded(0.65f + 0.35f * cos), Crimson.Faded(0));
        // The beam's far end runs from 2 to 98; at 0 degrees it is 50 and the triangle has no
        // width.
        var reach = 50 + 48 * sin;
        // The small offset keeps the gradient's two points apart when the sine is 0.
        s.Gradient(
            Shape.Polygon(new(50, 50), new(reach, 24), new(reach, 76)),
            new SKPoint(50, 50),
            new SKPoint(reach + 0.01f, 50),
            Yellow,
            Orange.Faded(0)
        );
        s.Solid(dome, Crimson, 2);
        // The clip keeps the bright spot inside the dome. Its radius shrinks from 24 in front to
        // 10 at the back.
        s.Clip(
            dome,
            _ =>
                s.Radial(
                    Shape.Disc(50 + 13 * sin, 51, 17 + 7 * cos),
                    White,
                    Yellow.Faded(0.6f + 0.3f * cos),
                    Orange.Faded(0)
                )
        );
        // The base comes last because it covers the dome's lower edge, which ends at 70.
        s.Solid(Shape.Box(25, 68, 50, 12, 3), Steel, 2);
    }
}
