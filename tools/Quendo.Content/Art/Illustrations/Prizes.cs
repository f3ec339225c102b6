/*
 * Registers the large reward pictures: chests, cases, gold, cups and the podium. Register gives
 * each a name, a size and a painter, and its local Add wraps them all in the same Lifted settings.
 * Square pictures are drawn on a grid of 100 by 100 through Fit, while the others use the units of
 * their own design. OpenCase and Doubled hold what several pictures share and take the varying
 * part as an argument.
 */
using Quendo.Content.Art.Backdrops;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Illustrations;

/// <summary>The large pictures of money, gold and trophies in offers and rewards.</summary>
internal sealed class Prizes : IContentSource
{
    public void Register(Registry registry)
    {
        void Add(string name, float width, float height, Painter painter) =>
            registry.Design(name, width, height, s => s.Lifted(painter, 1.5f, 1));

        Add("chest", 120, 120, s => s.Fit(100, 100, Chest));
        Add("vault_big", 150, 150, s => s.Fit(100, 100, Vault));
        // The three open cases that follow share one drawing and differ only in contents and
        // leather.
        Add("case_money", 150, 150, s => s.Fit(100, 100, grid => OpenCase(grid, Things.Banknotes, Wood)));
        Add("case_gold", 150, 150, s => s.Fit(100, 100, grid => OpenCase(grid, Things.Ingot, Slate)));
        Add("money_suitcase", 150, 150, s => s.Fit(100, 100, grid => OpenCase(grid, Things.Banknotes, Charcoal)));
        Add("money_suitcase_overbutton", 60, 24, Handle);
        Add("reward", 128, 138, Surprise);
        Add("ribbon_gold_pile", 234, 230, GoldHoard);
        Add("gold_with_tag", 147, 100, TaggedGold);
        Add("tournament_16_big", 150, 183, RaisedCup);
        Add("match_rewards_podium", 320, 120, Podium);
        Add("happyhour_rewards", 250, 212, s => Doubled(s, Winnings));
        Add("happyhour_xp", 250, 212, s => Doubled(s, Experience));
    }

    private static void Chest(Sketch s)
    {
        s.Part(Shape.Box(11, 48, 78, 40, 4), Wood);
        s.Line("M13 63H87M13 75H87", Wood.Darker(0.4f), 1);
        s.Part("M9 50V38Q9 16 30 16H70Q91 16 91 38V50Z", Wood.Lighter(0.12f));
        // The straps and the band are joined into one shape, so no outline crosses where they
        // meet.
        s.Part(Shape.Box(21, 15, 9, 74, 2).Mirrored() + Shape.Box(7, 46, 86, 8, 2), Gold);
        s.Part(Shape.Box(41, 42, 18, 22, 4), Yellow);
        s.Fill(Shape.Disc(50, 51, 3) + Shape.Box(48.6f, 51, 2.8f, 8, 1), Ink);
        s.Sparkles();
    }

    private static void Vault(Sketch s)
    {
        s.Part(Shape.Box(14, 8, 72, 78, 7), Slate);
        s.Part(Shape.Box(21, 15, 58, 64, 4), Steel);
        s.Part(Shape.Box(17, 24, 7, 12, 2) + Shape.Box(17, 57, 7, 12, 2), Gold);
        s.Part(Shape.Disc(51, 45, 21), Charcoal);
        // The spoke is centred on (51, 45), the middle of the door. Turned by 60 and 120 degrees,
        // it makes a wheel of six arms, which reach 23 units out against the door's radius of 21.
        var spoke = Shape.Box(49, 22, 4, 46, 2);
        s.Part(spoke + spoke.Rotate(60) + spoke.Rotate(120) + Shape.Ring(51, 45, 16, 12), Gold);
        s.Part(Shape.Disc(51, 45, 5.5f), Yellow);
        // Painted after the door so that the gold lies in front of it.
        s.Pile(Things.Ingot, 72, 96, 26, 2);
        s.Put(Things.Coin, 20, 87, 16);
        s.Sparkles();
    }

    /// <summary>
    /// Works from back to front: lid, lining, tray, two piles, then the front wall, which hides the
    /// foot of the nearer pile. The nearer pile is also larger, 29 against 25.
    /// </summary>
    private static void OpenCase(Sketch s, Painter contents, SKColor leather)
    {
        s.Part(Shape.Box(13, 12, 74, 52, 6), leather);
        s.Solid(Shape.Box(18, 17, 64, 44, 3), Crimson.Darker(0.35f), 0.6f, 0);
        s.Part("M13 58H87L95 72H5Z", leather.Darker(0.4f));
        s.Pile(contents, 50, 63, 25, 3);
        s.Pile(contents, 50, 73, 29, 3);
        s.Part(Shape.Box(5, 71, 90, 17, 4), leather);
        s.Part(Shape.Box(18, 70, 8, 9, 1.5f).Mirrored(), Gold);
        s.Part(Shape.Of("M38 79Q38 92 45 92H55Q62 92 62 79").Thick(4), leather.Darker(0.3f));
        s.Sparkles();
    }

    private static void Handle(Sketch s)
    {
        s.Part(Shape.Of("M10 6Q10 17 20 17H40Q50 17 50 6").Thick(6), Charcoal);
        s.Part(Shape.Box(4, 2, 12, 7, 2).Mirrored(30), Gold);
    }

    private static void Surprise(Sketch s)
    {
        s.Put(Things.Gift, 64, 66, 116, -5);
        s.Put(Things.Banknotes, 30, 120, 48, -6);
        s.Put(Things.Coin, 104, 118, 28);
        s.Put(Things.Coin, 86, 124, 20);
        s.Sparkles();
    }

    private static void GoldHoard(Sketch s)
    {
        s.Rays(117, 115, 114, 14, Yellow.Faded(0.7f));
        s.Pile(Things.Ingot, 117, 176, 66, 3);
        s.Put(Things.Coin, 52, 116, 30, -20);
        s.Put(Things.Coin, 178, 104, 26, 15);
        s.Put(Things.Coin, 122, 70, 32, 8);
        // The tails go under the band drawn next, and mirroring about 117 centres them on the
        // width of 234.
        s.Part(Shape.Of("M10 176H50V206H10L21 191Z").Mirrored(117), Crimson.Darker(0.3f));
        s.Part("M34 168Q117 180 200 168V198Q117 210 34 198Z", Crimson);
        for (var i = -1; i <= 1; i++)
        {
            // Stars land at x 87, 117 and 147. The outer two are smaller and one unit higher,
            // following the band, which sags in the middle.
            s.Part(Shape.Star(117 + i * 30, 189 - Math.Abs(i), i == 0 ? 12 : 9), Yellow);
        }

        s.Sparkles();
    }

    // The popup writes the amount on the tag.
    private static void TaggedGold(Sketch s)
    {
        s.Pile(Things.Ingot, 90, 88, 41, 3);
        // The hole is cut before the turn, so it tilts with the tag. The string below starts near
        // it.
        s.Part((Shape.Of("M4 35H60L72 50L60 66H4Z") - Shape.Disc(63, 50, 2)).Rotate(-15), Crimson);
        s.Line("M63 44Q70 32 82 42", Paper, 1.2f);
        s.Put(Things.Coin, 116, 36, 20, 15);
        s.Sparkle(94, 24, 7);
    }

    /// <summary>
    /// The scheduled tournament's picture, as tall for its width as the page's frame for it, with the cup between the
    /// frame's top, which the page's dark top strip covers, and its foot, which the sign-up strip covers.
    /// </summary>
    private static void RaisedCup(Sketch s)
    {
        // Restores the canvas when the method ends, so the shift of 3 units down does not reach
        // later drawing.
        using var restore = new SKAutoCanvasRestore(s.Canvas);
        s.Canvas.Translate(0, 3);
        s.Fit(
            116,
            116,
            inset =>
            {
                // GrandCup draws in 100 units; moving it by 8 inside a grid of 116 leaves an equal
                // margin on each side.
                inset.Canvas.Translate(8, 8);
                GrandCup(inset);
            }
        );
    }

    private static void GrandCup(Sketch s)
    {
        // Runs from 112 to 231 degrees in steps of 17, which gives eight leaves, each mirrored to
        // complete the wreath.
        for (var angle = 112; angle < 235; angle += 17)
        {
            var at = Shape.Polar(50, 52, 39, angle);
            s.Solid(Shape.Oval(at.X, at.Y, 3.6f, 8).Rotate(angle - 205).Mirrored(), Green, 0.8f, 0.6f);
        }

        s.Put(Things.Ball, 50, 19, 30);
        s.Put(cup => Things.Trophy(cup, Gold), 50, 58, 78);
        s.Sparkles();
    }

    // The page lays each place's rewards over the front of its step.
    private static void Podium(Sketch s)
    {
        // Gold comes last because its tread overlaps both neighbours by 1.5 units and has to lie
        // on top. Each x is the centre of a step, and a smaller top makes a higher one.
        foreach (var (x, top, metal) in new[] { (54f, 52, Bronze), (255f, 46, Silver), (154.5f, 38, Gold) })
        {
            // A full design height measured from the step's top runs past the bottom edge, so the
            // step has no visible foot.
            s.Part(Shape.Box(x - 49, top, 98, s.Height, 2), Navy.Mix(Slate, 0.4f));
            s.Part(Shape.Box(x - 51, top, 102, 6, 2), metal);
            s.Put(cup => Things.Trophy(cup, metal), x, top - 18, 39);
        }
    }

    /// <summary>
    /// Puts a subject between a backdrop of rays and two green arrows, and the sparkles in front.
    /// The subject is invoked directly on this sketch, so it must use the 250 by 212 units of the
    /// design.
    /// </summary>
    private static void Doubled(Sketch s, Painter subject)
    {
        s.Rays(125, 106, 105, 14, Yellow.Faded(0.6f));
        s.Part(Shape.Of("M186 22L222 66H202V128H170V66H150Z"), Lime);
        s.Part(Shape.Of("M58 56L86 90H70V140H46V90H30Z"), Lime);
        subject(s);
        s.Sparkles();
    }

    private static void Winnings(Sketch s)
    {
        // The gift is painted first, and the piles of notes and gold then cover its lower corners.
        s.Put(Things.Gift, 124, 108, 124);
        s.Pile(Things.Banknotes, 76, 194, 56, 2);
        s.Pile(Things.Ingot, 176, 194, 54, 2);
    }

    private static void Experience(Sketch s)
    {
        s.Solid(Shape.Star(124, 122, 76, waist: 0.58f).Grow(6), Blue, 2.5f, 3);
        s.Solid(Shape.Text("XP", 124, 124, 54), White, 2.5f, 0);
    }
}
