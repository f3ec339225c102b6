/*
 * Lists the painters a club can choose from and draws those that Props and Beasts don't provide. A
 * symbol's place in All fixes its icon number, so moving one changes the icon that a given number
 * shows. Each painter works on a grid of 100 by 100 and layers its shapes from back to front.
 * Symmetrical ones draw the right half and mirror it about x = 50, and repeated parts such as
 * swords, dice and leaves are drawn once and then placed by position and angle.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Emblems;

/// <summary>The symbols that a club can put on its emblem, on the icon grid.</summary>
public static class Symbols
{
    /// <summary>By icon number, from 2: number 1 is no icon.</summary>
    public static IReadOnlyList<Painter> All =>
        [
            Prop.Ball,
            Beasts.Lion,
            Beasts.Eagle,
            Crown,
            Prop.FiveStar(Gold),
            Beasts.Wolf,
            Skull,
            Beasts.Bull,
            Anchor,
            Prop.Flame(Orange, Yellow),
            Prop.Bolt,
            Tower,
            Swords,
            Beasts.Shark,
            Beasts.Cobra,
            Prop.Trophy(Gold),
            Boot,
            Diamond,
            Prop.Fedora,
            Prop.Knuckles,
            Prop.Bomb,
            Dice,
            Clover,
        ];

    private static void Crown(Sketch s)
    {
        s.Solid("M24 62C18 24 82 24 76 62Z", Crimson);
        s.Solid(Of("M50 20L64 54L88 32L79 72H50Z").Mirrored(), Gold);
        // Mirrored applies only to the disc at x = 88, which gives a second at 12; the middle one
        // needs no twin.
        s.Solid(Disc(50, 18, 6) + Disc(88, 30, 5).Mirrored(), Gold, 2);
        s.Solid(Box(18, 69, 64, 14, 5), Gold.Darker(0.1f), 2);
        s.Solid(Oval(50, 56, 5, 7), Crimson, 1.2f, 1.5f);
        s.Solid(Disc(32, 76, 3).Mirrored() + Disc(50, 76, 3), Sky, 1, 1);
    }

    private static void Skull(Sketch s)
    {
        // One bar with two knobs at each end, the left ones at x = 7 mirrored to 93. It is turned
        // both ways and painted before the skull, so the bones cross behind it.
        var bone = Box(6, 52, 88, 8) + Disc(7, 52, 5).Mirrored() + Disc(7, 60, 5).Mirrored();
        s.Solid(bone.Rotate(38), Paper);
        s.Solid(bone.Rotate(-38), Paper);
        s.Solid(Of("M50 11C82 11 84 46 72 60L65 63V78H50Z").Mirrored(), OffWhite);
        s.Fill(Of("M54 45L70 38Q74 54 62 54Q55 53 54 45Z").Mirrored() + "M50 53L55 63H45Z", Ink);
        s.Line("M43 70V78M50 70V78M57 70V78M56 13l-3 9l5 5", Ink, 1.8f);
    }

    private static void Anchor(Sketch s)
    {
        // Strokes and ring are joined into one shape before painting, so the outline runs round
        // the whole anchor and not across its joints.
        var iron = Of("M50 26V86M33 36H67M19 62Q24 86 50 86T81 62").Thick(9) + Ring(50, 18, 11, 4.5f);
        s.Solid(iron + Of("M12 50L30 64L9 72Z").Mirrored(), Silver);
        s.Solid(Of("M40 48L60 54M40 58L60 64").Thick(5), Bronze, 1.4f, 1);
    }

    private static void Tower(Sketch s)
    {
        s.Solid("M20 12H33V22H43V12H57V22H67V12H80V36L72 43L77 90H23L28 43L20 36Z", Steel);
        s.Line("M28 43H72M28 56H40M62 56H72M27 70H34M66 72H74M38 32H62", Slate, 1.8f);
        s.Solid("M39 89V74C39 60 61 60 61 74V89Z", Wood, 1.8f);
        s.Solid(Box(46, 47, 8, 10, 3), Yellow, 1.5f, 0);
    }

    private static void Swords(Sketch s)
    {
        s.Put(Sword, 50, 50, 112, 42);
        // The same sword leans the other way and lies over the first.
        s.Put(Sword, 50, 50, 112, -42);

        static void Sword(Sketch s)
        {
            s.Solid("M50 2L57 14V70H43V14Z", Silver, 2);
            s.Line("M50 16V66", Grey, 1.5f);
            s.Solid(Box(46, 72, 8, 18), Wood, 2, 1);
            s.Solid(Box(35, 68, 30, 7, 3) + Disc(50, 92, 5), Gold, 2, 1.5f);
        }
    }

    private static void Boot(Sketch s)
    {
        // The studs go first, so that the sole covers their upper ends.
        s.Solid(Of("M18 72v8M32 72v8M62 72v8M78 72v8").Thick(6), Silver, 2, 1);
        s.Solid("M12 28Q26 42 40 24L50 28Q60 48 84 54Q96 58 92 70H12Q5 50 12 28Z", Gold);
        s.Solid(Box(10, 67, 83, 7, 3), Charcoal, 2, 1);
        s.Line("M46 39l7 -4M52 46l7 -5M60 51l6 -5", OffWhite, 3);
        s.Fill(Star(29, 54, 9), Crimson);
    }

    private static void Diamond(Sketch s)
    {
        s.Solid("M27 18H73L92 41L50 88L8 41Z", Sky);
        // The facets are translucent fills over the sky-blue stone, so a change of its colour
        // shows through them all.
        s.Fill("M27 18L33 41H8ZM50 18L67 41H33Z", White.Faded(0.55f));
        s.Fill("M67 41H92L50 88ZM73 18L67 41L50 18Z", Blue.Faded(0.7f));
        s.Fill("M33 41H67L50 88Z", White.Faded(0.25f));
        s.Sparkle(76, 22, 13);
    }

    private static void Dice(Sketch s)
    {
        s.Put(Die(OffWhite, Ink), 66, 36, 54, 18);
        s.Put(Die(Crimson, White), 37, 62, 60, -14);

        // Returns a painter that holds the two colours, so one drawing serves both dice. Two
        // mirrored pairs and the centre disc make five pips.
        static Painter Die(SKColor body, SKColor pips) =>
            s =>
            {
                s.Solid(Box(10, 10, 80, 80, 16), body, 4.5f, 5);
                s.Fill(Disc(30, 30, 8).Mirrored() + Disc(30, 70, 8).Mirrored() + Disc(50, 50, 8), pips);
            };
    }

    private static void Clover(Sketch s)
    {
        s.Solid(Of("M50 50Q52 76 62 90").Thick(5), Green.Darker(0.2f));
        foreach (var angle in new[] { 45, 135, 225, 315 })
        {
            // The leaf is drawn upright from its tip at (50, 46) and turned about that point. The
            // vein needs the same angle and pivot to stay on its leaf.
            s.Solid(Of("M50 46C14 24 32 -2 50 14C68 -2 86 24 50 46Z").Rotate(angle, 50, 46), Green.Lighter(0.1f), 2);
            s.Line(Segment(50, 42, 50, 24).Rotate(angle, 50, 46), Lime, 1.8f);
        }
    }
}
