/*
 * Paints the splash screen, two logos and the app icon, and hands their painters to the registry
 * under the names the game asks for. Scenes are built back to front, so the order of calls decides
 * what hides what. Harbour is the largest: it lays sky and skyline, then calls Stadium (which
 * calls FarStand), Water and, last, Boss. Shore is the height those parts share, and moving it
 * shifts skyline, wall foot and water together. Boss, the icon and the logo borrow their objects
 * from Things and place them with Put by centre, size and turn.
 */
using Quendo.Content.Art.Backdrops;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Illustrations;

/// <summary>The first screen and the logos. The splash leaves its upper left to the logo and its foot to the buttons.</summary>
internal sealed class Splash : IContentSource
{
    /// <summary>
    /// The y at which land meets water, on a canvas 324 high. The water takes the 92 units below
    /// it.
    /// </summary>
    private const float Shore = 232;

    private static readonly SKColor Silhouette = new(0xFF1A1440);

    public void Register(Registry registry)
    {
        // At this density 576 by 324 units come to 1920 by 1080 pixels. The f matters: 10 / 3 in
        // whole numbers would give 3.
        registry.Design("splash_bg", 576, 324, Harbour, bundle: "", density: 10 / 3f);
        registry.Design("main_logo", 200, 68, Logo, bundle: "", density: 4);
        registry.Design("news_logo", 180, 38, Masthead);
        registry.Design("icon", 100, 100, AppIcon, density: 2.56f);
    }

    /// <summary>
    /// The head of Boss again at about three eighths of its size: the ball is 62 here against 164
    /// there. Spacing and turns match too, so a change to one face should be carried to the other.
    /// </summary>
    private static void AppIcon(Sketch s)
    {
        s.Gradient(s.Frame(2, 20), 0xFF33246E, 0xFF8A3580, 0xFFF0655A, 0xFFFFC46B);
        s.Put(Things.Ball, 51, 64, 62, -12);
        s.Put(Sunglasses, 49, 62, 57, -9);
        s.Put(Things.Fedora, 47, 34, 77, -11);
    }

    private static void Harbour(Sketch s)
    {
        s.Gradient(Shape.Box(0, 0, s.Width, Shore), 0xFF12163F, 0xFF33246E, 0xFF8A3580, 0xFFF0655A, 0xFFFFC46B);
        s.Stars(130, 120);
        s.Radial(Shape.Disc(400, 150, 210), Gold.Faded(0.55f), Orange.Faded(0.16f), Orange.Faded(0));
        s.Gradient(Shape.Disc(428, 146, 110), 0xFFFFE9A3, 0xFFFF8A4F);
        s.Cloud(250, 74, 80, Pink.Faded(0.3f));
        s.Cloud(490, 96, 70, Pink.Faded(0.55f));
        s.Cloud(20, 112, 70, Pink.Faded(0.28f));
        s.Skyline(Shore, 112, 0xFF82387F, 0);
        s.Beam(new(150, 200), new(95, 20), 26, White.Faded(0.45f));
        s.Beam(new(190, 200), new(280, 0), 28, White.Faded(0.45f));
        s.Skyline(Shore, 78, 0xFF42246A, 0.8f);
        Stadium(s);
        Water(s);
        // The vignette comes before Boss, so it darkens the scene but not the figure in front.
        s.Vignette(0.4f);
        s.Lifted(Boss, 3, 3);
    }

    private static void Stadium(Sketch s)
    {
        s.Radial(
            Shape.Oval(170, 178, 150, 62),
            White.Faded(0.8f),
            Scenery.Lamplight.Faded(0.25f),
            Scenery.Lamplight.Faded(0)
        );
        s.Floodlight(62, 134, Shore, 24, Silhouette);
        s.Floodlight(278, 134, Shore, 24, Silhouette);
        s.Line("M76 182Q170 70 264 182", Gold, 2.4f);
        // The far stand goes in before the near wall. Its lower curve dips to y 192 in the middle
        // and the wall's top only to 191, so the wall covers the seam.
        FarStand(s);
        var wall = Shape.Of($"M48 178Q170 204 292 178L276 {Shore}H64Z");
        s.Gradient(wall, Crimson.Darker(0.25f), Silhouette);
        s.Clip(
            wall,
            _ =>
            {
                // Two rows of lit openings, 24 to a row. The clip trims what would stick out past
                // the slanting ends of the wall.
                for (var x = 56f; x < 290; x += 10)
                {
                    // Follows the curve of the wall's top edge, which drops 13 units in the middle
                    // (178 to 191) over a half width of 122. At x 56 the sag is about 2, at x 166
                    // almost 13. The centre is 168 and not 170 because x is the left side of a box
                    // 5 wide.
                    var sag = 13 * (1 - MathF.Pow((x - 168) / 122, 2));
                    s.Fill(Shape.Box(x, 187 + sag, 5, 9, 1), Scenery.Lamplight);
                    // Half the sag makes the lower row flatter than the upper one.
                    s.Fill(Shape.Box(x - 0.5f, 210 + sag * 0.5f, 6, 26, 3), Scenery.Lamplight.Mix(Orange, 0.4f));
                }
            }
        );
        s.Solid(Shape.Of("M46 178Q170 204 294 178").Thick(5), OffWhite, 0.5f, 0.6f);
    }

    private static void FarStand(Sketch s)
    {
        var seats = Shape.Of("M48 178Q170 134 292 178Q170 206 48 178Z");
        // The fixed seed scatters the crowd the same way on each run. An extra draw from it would
        // move the dots that follow.
        var random = new Random(5);
        s.Gradient(seats, Crimson.Darker(0.45f), Crimson, Orange);
        s.Clip(
            seats,
            _ =>
            {
                for (var i = 0; i < 1100; i++)
                {
                    // Dots are strewn over a plain rectangle and the clip keeps those on the
                    // seats. One in three is gold.
                    s.Fill(
                        Shape.Disc(random.Between(48, 292), random.Between(154, 190), 0.7f),
                        (i % 3 == 0 ? Gold : White).Faded(0.7f)
                    );
                }

                // The pitch and its glow come after the crowd, so they cover the dots that landed
                // on the grass.
                s.Solid(Shape.Oval(170, 194, 84, 13), Green, 0.5f, 0);
                s.Radial(Shape.Oval(170, 188, 120, 30), White.Faded(0.55f), White.Faded(0));
            }
        );
        s.Solid(Shape.Of("M46 178Q170 134 294 178").Thick(3.5f), OffWhite, 0.5f, 0.6f);
    }

    private static void Water(Sketch s)
    {
        s.Gradient(Shape.Box(0, Shore, s.Width, s.Height - Shore), 0xFF6A3078, 0xFF221A54, Ink);
        // A dark strip from y 230 to 235 hides the seam between land and water. The glints below
        // start at 237.
        s.Fill(Shape.Box(0, Shore - 2, s.Width, 5), Silhouette);
        var random = new Random(2);
        for (var i = 0; i < 150; i++)
        {
            // The power pulls values towards 0, so glints bunch near the shore. A draw of 0.5
            // gives a depth of about 0.31, which puts the glint at y 254 with an opacity of 0.38;
            // deeper ones fade towards nothing.
            var depth = MathF.Pow(random.NextSingle(), 1.7f);
            // One glint in three is pink and may fall anywhere across the water. The others stay
            // between 60 and 265, below the lit stadium.
            var x = i % 3 == 0 ? random.Between(0, s.Width) : random.Between(60, 265);
            s.Fill(
                Shape.Box(x, Shore + 5 + depth * 56, random.Between(5, 24), 1, 0.5f),
                (i % 3 == 0 ? Pink : Scenery.Lamplight).Faded(0.55f * (1 - depth))
            );
        }

        // The bank in the lower right is painted over the glints, and Boss stands on it.
        s.Gradient("M250 324Q300 276 420 268Q520 262 576 270V324Z", Pitch.Darker(0.35f), Ink);
    }

    // The game in one figure: a football dressed as a gangster, on top of the takings.
    private static void Boss(Sketch s)
    {
        // Trophy also needs a metal, so a lambda turns it into a plain painter.
        s.Put(t => Things.Trophy(t, Gold), 526, 226, 92, 6);
        s.Pile(Things.Banknotes, 366, 292, 36, 2);
        // Ball, glasses and hat must keep this order: the glasses lie on the ball and the hat
        // covers its top.
        s.Put(Things.Ball, 432, 205, 164, -12);
        s.Put(Sunglasses, 428, 200, 150, -9);
        s.Put(Things.Fedora, 421, 122, 208, -11);
        s.Pile(Things.Ingot, 506, 296, 38, 2);
        s.Put(Things.Coin, 408, 288, 19, -15);
        s.Put(Things.Coin, 462, 289, 16, 20);
        s.Sparkle(505, 190, 7);
        s.Sparkle(384, 192, 8);
    }

    private static void Sunglasses(Sketch s)
    {
        // Only the left lens is written out; Mirrored supplies the right one about x 50.
        var lenses = Shape.Of("M10 40H46Q47 62 30 62Q11 62 10 40Z").Mirrored();
        // The grown lenses are filled in gold first. The dark lenses then cover all but a rim of
        // 1.8 units.
        s.Solid(lenses.Grow(1.8f) + Shape.Box(2, 38, 96, 4.4f, 2), Gold, 0.7f, 0.6f);
        s.Gradient(lenses, Ink, Purple.Darker(0.3f));
        // Both glints are spelled out instead of mirrored, so that they lean the same way.
        s.Clip(lenses, _ => s.Line("M30 38L16 64M74 38L60 64", White.Faded(0.22f), 5));
    }

    private static void Logo(Sketch s) =>
        s.Lifted(
            _ =>
            {
                var slant = SKMatrix.CreateSkew(-0.12f, 0);
                // Fit comes last because it sets the final place and size. The 0, 0 and 40 before
                // it are only a start, and the slant is already part of what gets measured.
                var word = Shape.Text("KEDRALINE", 0, 0, 40).Transform(slant).Fit(78, 33, 144);
                var ribbon = Shape.Of("M10 47H152V61H7L12 54Z");
                s.Solid(ribbon, Crimson, 1.2f, 0.6f);
                // The motto is drawn before the word, so the word's heavy outline may overlap it.
                Motto(s);
                // The outline is drawn twice, once 1.6 lower, which makes it thicker underneath.
                // The fill follows the strokes and covers their inner halves.
                s.Line(word.Move(0, 1.6f), Ink, 6);
                s.Line(word, Ink, 6);
                s.Line(word, Gold, 1);
                s.Gradient(word, White, Yellow, Gold.Mix(Orange, 0.5f));
                s.Solid(Shape.Disc(173, 42, 21), Gold, 1.6f, 0.8f);
                s.Solid(Shape.Disc(173, 42, 18), Crimson, 0.6f, 0);
                s.Solid(Shape.Text("2", 0, 0, 40).Transform(slant).Fit(173, 44, 25), White, 1.2f, 0);
                s.Put(Things.Fedora, 175, 18, 48, 10);
            },
            1,
            0.8f
        );

    // The game's three sides on the ribbon, as pictures that read the same in every language: the ball, the
    // family's hat and the takings.
    private static void Motto(Sketch s)
    {
        Painter[] sides = [Things.Ball, Things.Fedora, Things.Banknotes];
        foreach (var (index, side) in sides.Index())
        {
            // Places the medallions at x 40, 78 and 116. A star stands 19 units before each but
            // the first, halfway between neighbours, at 59 and 97.
            var x = 40 + (index * 38);
            s.Solid(Shape.Disc(x, 54, 6.6f), Paper, 0.8f, 0);
            s.Line(Shape.Disc(x, 54, 6.6f), Gold, 0.7f);
            s.Put(side, x, 54, 10);
            if (index > 0)
            {
                s.Fill(Shape.Star(x - 19, 54, 2.2f), Gold);
            }
        }
    }

    private static void Masthead(Sketch s)
    {
        s.Solid(s.Frame(1, 3), Paper, 0.8f, 0.6f);
        s.Line("M38 7H172M38 31H172", Ink, 0.9f);
        s.Put(Things.Ball, 20, 19, 28);
        // The title is centred on 105, the middle of the two rules that run from 38 to 172.
        s.Fill(Shape.Text("KEDRALINE POST", 0, 0, 20).Fit(105, 19, 132), Ink);
    }
}
