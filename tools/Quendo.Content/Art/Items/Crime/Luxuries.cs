/*
 * Draws the luxury presents as icons on a grid of 100 by 100, from back to front. Most methods are
 * painters themselves; Watch, Case and Tickets instead take colours or a motif and return a
 * painter that remembers them, so one drawing serves several items. Where Leaning is used, the
 * object is drawn upright on the sketch passed to the callback and turned as a whole. Props such
 * as the crown, key and gem come from Prop, and the piles of chips from the private Stack.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Presents that fit in a pocket or under an arm.</summary>
public static class Luxuries
{
    public static void Cigars(Sketch s)
    {
        s.Body("M20 14H80L83 48H17Z", Wood);
        s.Trim("M26 19H74L76 43H24Z", Paper);
        s.Put(Prop.Crown, 50, 30, 25);
        s.Body("M17 47H83L92 72H8Z", Wood.Darker(0.4f));
        for (var i = -2; i <= 2; i++)
        {
            // The cigars fan out: their tops are 12 units apart and their lower ends 15, so they
            // run from 26 to 74 above and from 20 to 80 below.
            s.Rod(Segment(50 + 12 * i, 51, 50 + 15 * i, 70), 9.5f, Bronze.Darker(0.2f));
            // The bands are centred at y 58.5, where the fan has widened to about 13.2 a step. The
            // 45.5 is 50 less half the band's width.
            s.Trim(Box(45.5f + 13.2f * i, 56, 9, 5, 1), Gold);
        }

        // The front of the box is drawn after the cigars and hides their lower ends.
        s.Body(Box(8, 71, 84, 16, 2), Wood.Lighter(0.1f));
        s.Trim(Box(44, 72, 12, 8, 2), Gold);
    }

    public static Painter Watch(SKColor metal) =>
        s =>
            s.Leaning(
                20,
                watch =>
                {
                    // The strap runs the full height in one piece, and the case then covers its
                    // middle.
                    watch.Turned(Box(36, 7, 28, 86, 6), metal.Darker(0.12f));
                    watch.Line("M37 15H63M37 22H63M37 78H63M37 85H63M45 8V92M55 8V92", metal.Darker(0.5f), 1.1f);
                    watch.Trim(Box(74, 45, 8, 10, 2), metal);
                    watch.Body(Disc(50, 50, 27), metal);
                    watch.Trim(Disc(50, 50, 20), Navy);
                    // Twelve marks, 30 degrees apart. Each is a short stroke near the top of the
                    // dial, turned about the centre.
                    for (var hour = 0; hour < 360; hour += 30)
                    {
                        watch.Line(Of("M50 33v2").Rotate(hour, 50, 50), metal, 1.6f);
                    }

                    // Both hands are one line with its bend at the centre, and stand at about ten
                    // past ten before the watch is leaned.
                    watch.Line("M41 44L50 50L60 38", White, 2.4f);
                    watch.Sparkle(33, 32, 8);
                }
            );

    /// <summary>An open briefcase with a heap in it.</summary>
    public static Painter Case(Painter piece, SKColor leather) =>
        s =>
        {
            s.Solid(Box(14, 13, 72, 46, 5), leather, 2);
            s.Solid(Box(19, 18, 62, 36, 2), leather.Darker(0.55f), 1, 0);
            // The heap lies between lid and front: it covers the dark lining, and the front panel
            // drawn next hides its foot.
            s.Heap(piece, 50, 59, 37, 3);
            s.Solid(Box(8, 64, 84, 20, 4), leather, 2);
            s.Solid(Box(20, 65, 9, 9, 2).Mirrored(), Gold, 1.1f, 1);
            s.Solid(Of("M39 74V87H61V74").Thick(4), Charcoal.Lighter(0.15f), 1.5f, 1);
        };

    public static void Wine(Sketch s)
    {
        var claret = Crimson.Darker(0.3f);
        s.Turned("M31 8H43V30Q54 36 54 48V86Q54 90 50 90H24Q20 90 20 86V48Q20 36 31 30Z", Pitch.Darker(0.3f));
        s.Turned(Box(30, 7, 14, 17, 2), claret);
        s.Band(Box(20, 52, 34, 27), Paper);
        s.Glyph(MaterialIconKind.FruitGrapes, Purple, 37, 65, 20);
        // Stem and foot come before the bowl, which covers the top of the stem.
        s.Rod("M73 68V88M63 89H83", 2.6f, Silver);
        s.Body("M62 40H84Q92 68 73 70Q54 68 62 40Z", Sky.Lighter(0.6f));
        // The wine starts at y 52 and the bowl at 40, so the glass above it stays empty.
        s.Gradient("M61 52H85Q86 68 73 68T61 52Z", Crimson, claret);
        s.Gloss("M65 44Q63 54 65 59", 1.8f);
    }

    public static Painter Tickets(SKColor colour, MaterialIconKind mark) =>
        s =>
        {
            // The rear ticket is the same design in a darker shade, which sets it apart from the
            // front one.
            s.Put(Prop.Ticket(colour.Darker(0.2f), mark), 47, 40, 86, -8);
            s.Put(Prop.Ticket(colour, mark), 52, 61, 90, 20);
        };

    public static void Holiday(Sketch s)
    {
        s.Put(Prop.Ticket(Sky, MaterialIconKind.Airplane), 56, 68, 78, 10);
        s.Rod("M18 70Q16 46 30 27", 5, Bronze);
        // One leaf is turned about the top of the trunk to make the palm. The turns are uneven so
        // that the crown looks natural.
        foreach (var turn in (float[])[-165, -115, -55, 0, 135])
        {
            s.Trim(Of("M31 26Q44 12 57 30Q44 24 31 26Z").Scale(0.9f).Rotate(turn, 31, 26), Green);
        }

        s.Trim(Star(75, 24, 16, 10, 0.72f), Orange);
        s.Sphere(75, 24, 9, Yellow);
    }

    public static void Pearls(Sketch s)
    {
        // A step of 24 degrees gives 15 beads; 270 is left out because it would repeat the first
        // at -90.
        for (var angle = -90; angle < 270; angle += 24)
        {
            var bead = Polar(50, 41, 30, angle);
            // The ring is squashed to nine tenths of its height. Beads grow towards the bottom, as
            // if nearer: the radius is about 4.9 at y 11 and 6.4 at y 71. It is taken from the
            // height before squashing.
            s.Sphere(bead.X, 41 + (bead.Y - 41) * 0.9f, 4.6f + bead.Y / 40, OffWhite.Mix(Pink, 0.12f));
        }

        s.Body("M50 68Q66 84 50 92Q34 84 50 68Z", Gold);
        s.Trim(Oval(50, 83, 4, 5), Crimson);
    }

    public static void Chips(Sketch s)
    {
        Stack(s, 64, 62, 6, Blue);
        Stack(s, 30, 74, 5, Pitch);
        var chip = Disc(66, 68, 22);
        s.Body(chip, Crimson);
        for (var turn = 0; turn < 360; turn += 60)
        {
            // The white box reaches 2 units beyond the rim, so it is cut with the chip to end in
            // the rim's curve. Six turns of 60 degrees go round.
            s.Fill(chip & Box(62, 44, 8, 8).Rotate(turn, 66, 68), White);
        }

        s.Trim(Disc(66, 68, 12), OffWhite);
        s.Fill(Pictogram(MaterialIconKind.CardsSpade, 66, 68, 14), Night);
    }

    public static void Shades(Sketch s) =>
        s.Leaning(
            -10,
            shades =>
            {
                Shape lens = "M10 44Q26 38 44 44Q46 68 26 69Q8 68 10 44Z";
                shades.Rod("M10 45L28 25Q34 22 37 29M90 45L78 25Q72 22 68 29M42 48Q50 43 58 48M36 41H64", 3, Gold);
                // The lenses are taken one by one because the gloss must not be mirrored: it is
                // drawn round 0, 0 and moved to the middle of each lens, leaning the same way on
                // both.
                foreach (var side in (Shape[])[lens, lens.Mirror()])
                {
                    shades.Rod(side, 4, Gold);
                    // The glass covers the inner half of the gold rim, so it has to follow it.
                    shades.Gradient(side, Night, Purple, Pink);
                    shades.Gloss(Of("M-8 4L2-7M-2 7L7-3").Move(side.Bounds.MidX, 54));
                }
            }
        );

    public static void DiamondRing(Sketch s)
    {
        s.Body(Ring(50, 65, 25, 17), Silver);
        s.Trim("M38 34H62L57 46H43Z", Silver);
        s.Put(Prop.Gem, 50, 26, 50);
        s.Sparkle(79, 26, 8);
    }

    public static void Painting(Sketch s)
    {
        // Mirrored applies to the two corner knobs only and makes them four. The ornament at the
        // top is already central.
        s.Body(Box(11, 18, 78, 64, 2) + (Disc(14, 21, 6) + Disc(14, 79, 6)).Mirrored() + Oval(50, 18, 10, 5), Gold);
        s.Line(Box(16, 23, 68, 54), Orange.Darker(0.3f), 1.2f);
        s.Trim(Box(21, 28, 58, 44), Sky);
        // Fills the same box as the line before, which is there for its outline.
        s.Gradient(Box(21, 28, 58, 44), Blue, Pink, Yellow);
        s.Fill(Disc(63, 45, 7), Yellow.Lighter(0.5f));
        s.Fill("M21 60L37 39L52 58L60 52L79 64V72H21Z", Purple.Darker(0.3f));
        // The snow shares its peak, 37 39, with the mountain behind it. Move both together.
        s.Fill("M37 39L43 47L37 45L31 47Z", White);
        s.Fill("M21 66Q42 58 79 68V72H21Z", Pitch);
    }

    public static void PenthouseKey(Sketch s)
    {
        s.Put(Prop.Towers, 58, 42, 76);
        s.Put(Prop.Key, 46, 69, 76, 22);
        s.Sparkle(18, 32, 8);
    }

    private static void Stack(Sketch s, float x, float bottom, int count, SKColor colour)
    {
        // Builds upwards in steps of 8, so each chip covers most of the face below it. Six chips
        // from a bottom of 62 end with a face at y 22; a count of 0 draws nothing.
        for (var chip = 0; chip < count; chip++)
        {
            var y = bottom - 8 * chip;
            // The side is a lower oval joined to a box 5 high. The face drawn afterwards closes it
            // at the top.
            s.Trim(Oval(x, y + 5, 20, 8) + Box(x - 20, y, 40, 5), colour.Darker(0.2f));
            s.Line(Of("M-14 7v3M0 9v3M14 7v3").Move(x, y), White, 3);
            s.Trim(Oval(x, y, 20, 8), colour);
            s.Line(Oval(x, y, 11, 4), White, 1.4f);
        }
    }
}
