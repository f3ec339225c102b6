/*
 * Paints four scenes of 576 by 324 and registers them in the bundle "intro". Each painter works
 * from the backdrop forward and hands its busier parts to a helper, such as Crowd, BrokenGoal or
 * Rain. People go in through Place, which stands them on the line where they are cut off, so
 * something must hide that cut: the picture's edge or a desk. The scattered details use generators
 * with fixed seeds, made anew in each helper, so one helper's draws do not disturb another's.
 */
using Quendo.Content.Art.Backdrops;
using Quendo.Content.Art.Illustrations;
using Quendo.Content.Art.People;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Intro;

/// <summary>The four pictures of the intro. Each leaves its upper left to the speech bubble.</summary>
internal sealed class IntroArt : IContentSource
{
    /// <summary>
    /// The foot of the floodlights in Glory and of the skyline in Ruin. Deal and Offer set their
    /// own floor lines.
    /// </summary>
    private const float Ground = 232;

    private static readonly SKColor Shadow = new(0xFF161A38);

    public void Register(Registry registry)
    {
        (string Name, Painter Painter)[] pictures =
        [
            ("intro_glory", Glory),
            ("intro_deal", Deal),
            ("intro_ruin", Ruin),
            ("intro_offer", Offer),
        ];
        foreach (var (name, painter) in pictures)
        {
            registry.Design(name, 576, 324, painter, bundle: "intro");
        }
    }

    /// <summary>Places a figure by the middle of its waist.</summary>
    private static void Place(Sketch s, Painter figure, float x, float waist, float height, bool mirror = false) =>
        s.Put(Framing.DownTo(780, figure), x, waist - height / 2, height, mirror: mirror);

    private static void Glory(Sketch s)
    {
        s.Gradient(s.Frame(), 0xFF141C50, 0xFF3352A8, 0xFFFFC46B);
        s.Stars(110, 80);
        s.Floodlight(50, 112, Ground, 26, Shadow);
        s.Floodlight(540, 60, Ground, 30, Shadow);
        // The crowd must precede the pitch and the white board, which cover its lowest row and the
        // end of its dark background.
        Crowd(s);
        s.Gradient(Shape.Box(0, 262, s.Width, 62), Green, Pitch.Darker(0.3f));
        s.Fill(Shape.Box(0, 254, s.Width, 9), OffWhite);
        s.Rays(450, 110, 260, 18, Yellow.Faded(0.5f));
        var kit = Outfit.Kit(Green, OffWhite);
        Place(s, Townsfolk.Man(3, kit).Posed(Arm.Cheering, Arm.Cheering), 95, 330, 175);
        Place(s, Townsfolk.Man(8, kit).Posed(Arm.Cheering, Arm.ThumbUp), 225, 330, 180);
        // The with expression makes a changed copy, so the other players keep the plain
        // Arm.Cheering.
        var lifting = (Arm.Cheering with { Grip = new(290, 270), Elbow = new(262, 450) }).With(
            Prop.Trophy(Gold),
            340,
            0,
            -110,
            6
        );
        Place(s, Cast.Pro.Posed(Arm.Cheering, lifting), 378, 330, 270);
        // Confetti follows the players so that it falls in front of them too.
        Confetti(s);
        s.Vignette(0.35f);
    }

    private static void Crowd(Sketch s)
    {
        var random = new Random(4);
        SKColor[] shirts = [Green, OffWhite, Gold, Green.Darker(0.3f)];
        s.Gradient(Shape.Box(0, 160, s.Width, 100), Shadow, Navy);
        s.Fill(Shape.Box(0, 154, s.Width, 7), Steel);
        // Eight rows from y 172 to 249, back to front. A row's heads overlap the bodies of the row
        // behind.
        for (var y = 172f; y < 256; y += 11)
        {
            // A random start and random steps keep the columns from lining up. The steps are no
            // shorter than a body's 8 units, so neighbours do not overlap.
            for (var x = random.Between(0, 6); x < s.Width; x += random.Between(8, 11))
            {
                // Shirt, skin and step draw from one generator in turn. A draw added here changes
                // the rest of the crowd.
                s.Fill(Shape.Box(x - 4, y, 8, 10, 3), shirts[random.Next(shirts.Length)].Darker(0.25f));
                s.Fill(Shape.Disc(x, y - 2, 2.6f), Skin.Darker(random.Between(0.15f, 0.6f)));
            }
        }
    }

    private static void Confetti(Sketch s)
    {
        var random = new Random(9);
        SKColor[] colours = [Gold, White, Lime, Yellow];
        for (var i = 0; i < 110; i++)
        {
            // Scraps stay in the upper 200 units. Their colours go round in order and take no
            // draw.
            var scrap = Shape
                .Box(random.Between(0, s.Width), random.Between(0, 200), 4, 2)
                .Rotate(random.Between(0, 180));
            s.Fill(scrap, colours[i % colours.Length]);
        }
    }

    private static void Deal(Sketch s)
    {
        s.Gradient(s.Frame(), 0xFF1B0C1C, 0xFF5A1626, 0xFF2A0E1C);
        // Window paints wider than the opening and the clip cuts it to size. The frame comes
        // afterwards and covers the cut edge.
        s.Clip(Shape.Box(30, 30, 250, 170, 3), Window);
        s.Line(Shape.Box(30, 30, 250, 170, 3), Wood.Darker(0.55f), 6);
        s.Line("M155 30V200", Wood.Darker(0.55f), 4);
        s.Beam(new(400, 14), new(400, 330), 170, Scenery.Lamplight.Faded(0.5f));
        s.Solid("M366 24Q400 -14 434 24Z", Pitch.Darker(0.3f), 1, 1);
        Place(s, Cast.Officer.Posed(Arm.OnHip, Arm.Offering), 245, 284, 170);
        Place(s, Cast.Dregan.Posed(Arm.Raised.With(Cast.Banknotes, 230, -6, -84), Arm.OnHip), 425, 284, 250);
        // The desk begins at y 268 and both men are cut at 284, so it has to be drawn after them.
        // What lies on it follows.
        s.Gradient(Shape.Box(0, 268, s.Width, 56), Wood, Wood.Darker(0.7f));
        s.Fill(Shape.Box(0, 268, s.Width, 2), Wood.Lighter(0.3f));
        s.Put(Prop.Briefcase(Charcoal), 95, 250, 92, -3);
        s.Pile(Things.Banknotes, 325, 278, 38, 2);
        s.Put(Prop.Whistle, 175, 282, 36, 10);
        s.Pile(Things.Ingot, 510, 284, 36, 2);
        s.Vignette(0.55f);
    }

    private static void Window(Sketch s)
    {
        s.Gradient(Shape.Box(0, 30, 300, 170), 0xFF12163F, 0xFF6A3078);
        // The skyline stands on y 200, the lower edge of the window opening (30 + 170).
        s.Skyline(200, 80, Shadow, 0.8f);
    }

    private static void Ruin(Sketch s)
    {
        s.Gradient(Shape.Box(0, 0, s.Width, Ground), 0xFF10162A, 0xFF34425F, 0xFF66738C);
        s.Radial(Shape.Disc(460, 70, 90), Steel.Faded(0.4f), Steel.Faded(0));
        s.Fill(Shape.Disc(460, 70, 28), Silver);
        s.Cloud(470, 116, 90, Slate);
        s.Skyline(Ground, 80, 0xFF283350, 0.15f);
        // Starts 10 units above Ground to cover the foot of the skyline, and runs past the lower
        // edge of the picture.
        s.Gradient(Shape.Box(0, Ground - 10, s.Width, 110), 0xFF3E5240, 0xFF2A2420);
        s.Gradient(Shape.Oval(190, 282, 95, 13), Slate.Lighter(0.2f), Navy);
        s.Gradient(Shape.Oval(70, 250, 44, 5), Slate.Lighter(0.2f), Navy);
        BrokenGoal(s);
        s.Tinted(Steel, t => t.Put(Things.Ball, 205, 268, 34, 20));
        Gate(s);
        // Rain comes after the gate, so it falls in front of everything but the vignette.
        Rain(s);
        s.Vignette(0.55f);
    }

    private static void BrokenGoal(Sketch s)
    {
        s.Clip(
            "M78 160L160 182L236 156L232 200L200 214L176 196L130 232L70 226Z",
            _ =>
            {
                // Each step adds two strokes from one point, leaning 60 units right and left over
                // a drop of 100, which together make a diamond mesh. The net spans x 70 to 236, so
                // starts from 10 to 296 are needed to fill it; 0 to 310 covers that.
                for (var x = 0f; x < 320; x += 10)
                {
                    s.Line($"M{x} 140l60 100M{x} 140l-60 100", Steel.Faded(0.45f), 0.7f);
                }
            }
        );
        // The bent posts are drawn over the net to hide its cut edges.
        s.Solid(Shape.Of("M68 242L78 160L156 186M166 180L236 156L242 242").Thick(5), Steel, 0.8f, 0.6f);
    }

    private static void Gate(Sketch s)
    {
        for (var x = 350f; x < 570; x += 20)
        {
            // The bars are tallest in the middle: the top is at 128 for x 450 and at 153 for x 350
            // and 550.
            var top = 128 + MathF.Abs(x - 450) / 4;
            s.Solid(Shape.Box(x - 2.5f, top, 5, 220) + Shape.Regular(x, top, 7, 3), Charcoal, 0.8f, 0.8f);
        }

        s.Solid(Shape.Box(330, 172, 250, 6) + Shape.Box(330, 290, 250, 6), Charcoal, 0.8f, 0.8f);
        s.Solid(Shape.Box(310, 136, 30, 200) + Shape.Box(305, 128, 40, 12, 2), Crimson.Mix(Charcoal, 0.65f), 1, 1);
        for (var link = -6; link <= 6; link++)
        {
            // Thirteen links hang in a curve. The middle one is at y 216 and the outermost, 48
            // units to either side, at about 191. The padlock below is centred on the same x of
            // 450.
            s.Solid(Shape.Ring(450 + 8 * link, 216 - 0.7f * link * link, 5.5f, 3), Steel, 0.6f, 0.4f);
        }

        s.Put(Prop.Padlock(Gold), 450, 244, 64, 6);
    }

    private static void Rain(Sketch s)
    {
        var random = new Random(3);
        for (var i = 0; i < 220; i++)
        {
            // Starting up to 10 units above the picture lets some streaks come in across the top
            // edge.
            var (x, y) = (random.Between(0, s.Width), random.Between(-10, s.Height));
            s.Line(Shape.Segment(x, y, x - 4, y + 14), Silver.Faded(0.25f), 0.6f);
        }
    }

    private static void Offer(Sketch s)
    {
        s.Gradient(Shape.Box(0, 0, s.Width, 270), 0xFF1B2158, 0xFF7A3A86, 0xFFF0655A, 0xFFFFD27A);
        s.Rays(210, 230, 420, 20, Yellow.Faded(0.4f));
        s.Gradient(Shape.Disc(210, 222, 70), 0xFFFFF2B8, 0xFFFFA24F);
        s.Skyline(270, 100, 0xFF8E4380, 0);
        s.Skyline(270, 62, 0xFF42246A, 0.8f);
        s.Floodlight(70, 170, 272, 20, Shadow);
        // The grass starts at 266, above the 270 and 272 on which skyline and floodlight stand,
        // and so hides their feet.
        s.Gradient(Shape.Box(0, 266, s.Width, 58), Pitch, Pitch.Darker(0.6f));
        s.Line(Shape.Oval(200, 300, 120, 16), OffWhite.Faded(0.5f), 1.6f);
        s.Put(Things.Ball, 200, 280, 46);
        // Here the vignette comes before the figure, which therefore stays bright against the
        // darkened scene.
        s.Vignette(0.35f);
        Place(
            s,
            Cast.Vantor.Posed((Arm.Offering with { Grip = new(290, 560) }).With(Prop.Key, 240, 0, -96), Arm.OnHip),
            435,
            328,
            300
        );
    }
}
