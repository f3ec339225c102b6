/*
 * Draws money, rewards and containers, and holds the note colour that Cash and Wallet share. Small
 * drawings serve as parts of larger ones: GoldBars places Ingot three times, and Coin and FiveStar
 * are placed by other props. Gift, Safe, Ticket, Token, Crate, Trophy, FiveStar and Padlock return
 * a Painter that remembers its colours, while the rest paint at once. Solid objects are faked by
 * laying flat faces side by side, so neighbouring paths repeat the same corner points.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

/// <summary>The things that recur across the game's pictures, each drawn on the icon grid.</summary>
public static partial class Prop
{
    /// <summary>
    /// Cash takes its lighter and darker shades from this one value, so changing it recolours the
    /// bundle and the note in the wallet together.
    /// </summary>
    private static readonly SKColor NoteGreen = new(0xFF62BF58);

    /// <summary>Money: a banded bundle of notes.</summary>
    public static void Cash(Sketch s)
    {
        // The two visible sides are one dark shape, painted first so that the top face can overlap
        // its upper edge.
        s.Solid("M6 48L42 66L94 38V54L42 84L6 65Z", NoteGreen.Darker(0.25f), bevel: 0);
        s.Line("M8 55L42 72L92 44M8 60L42 78L92 50", NoteGreen.Lighter(0.5f), 1.6f);
        s.Solid("M6 47L58 19L94 37L42 66Z", NoteGreen, 2, 1.5f);
        s.Line("M17 47L58 25L83 37L42 60Z", NoteGreen.Darker(0.35f), 1.8f);
        s.Fill(Oval(35, 50, 5, 3), NoteGreen.Darker(0.35f));
        s.Fill(Oval(65, 34, 5, 3), NoteGreen.Darker(0.35f));
        s.Solid("M25 37L39 29L75 48V65L61 73V56Z", Paper, 1.2f, 1);
        // Darkens just the part of the band that hangs down the side. It reuses the band's last
        // four corners and must change with them.
        s.Fill("M61 56L75 48V65L61 73Z", Wood.Faded(0.3f));
    }

    public static void Ingot(Sketch s)
    {
        // The full silhouette carries the outline. The three faces that follow fill it and meet at
        // (40, 55), so that corner appears in each of their paths.
        s.Solid("M16 44L62 24L86 34L95 55L40 81L5 64Z", Gold, 3.2f, 0);
        s.Fill("M16 44L40 55V81L5 64Z", Gold.Mix(Orange, 0.25f));
        s.Gradient("M40 55L86 34L95 55L40 81Z", Gold.Mix(Orange, 0.5f), Orange.Darker(0.22f));
        s.Gradient("M16 44L62 24L86 34L40 55Z", Yellow.Lighter(0.55f), Yellow);
        s.Line("M18 45L40 55L84 35M40 55V78", Yellow.Lighter(0.7f), 1.6f);
    }

    /// <summary>Gold, the premium currency: a pile of ingots.</summary>
    public static void GoldBars(Sketch s)
    {
        s.Put(Ingot, 38, 54, 72);
        s.Put(Ingot, 63, 66, 72);
        // The top bar is painted last so that it rests on the other two; the order of the three
        // calls sets the depth.
        s.Put(Ingot, 51, 39, 72);
        s.Sparkle(70, 21, 11);
    }

    public static void Coin(Sketch s)
    {
        s.Solid(Disc(50, 50, 42), Gold, 4, 4);
        s.Line(Disc(50, 50, 31), Orange.Darker(0.15f), 3.5f);
        s.Fill(Star(50, 52, 21), Orange.Darker(0.15f));
    }

    /// <summary>Club points: a star on a blue hexagon.</summary>
    public static void ClubPoints(Sketch s)
    {
        s.Solid(Regular(50, 49, 38, 6).Grow(5), Sky);
        s.Gradient(Regular(50, 49, 31, 6).Grow(3), Blue.Darker(0.35f), Blue);
        s.Solid(Star(50, 51, 23).Grow(2), White, 1.8f, 1.5f);
    }

    /// <summary>Budget: a wallet.</summary>
    public static void Wallet(Sketch s)
    {
        // The note spans about y 15 to 49 before its tilt, and the wallet from y 31 covers the
        // lower part, so it seems to stick out.
        s.Solid(Box(22, 15, 52, 34, 3).Rotate(-12), NoteGreen, 2);
        s.Solid(Box(9, 31, 78, 54, 10), Wood.Lighter(0.08f));
        s.Line(Box(16, 38, 64, 40, 5), Paper.Faded(0.45f), 1.5f);
        s.Solid(Box(62, 47, 30, 22, 8), Wood.Darker(0.25f), 2);
        s.Solid(Disc(74, 58, 5), Gold, 1.2f, 1);
    }

    public static Painter Gift(SKColor paper, SKColor ribbon) =>
        s =>
        {
            // The loop starts and ends at x 50, the mirror axis, so its reflection meets it there
            // and the bow has no gap.
            s.Solid(Of("M50 31C36 2 14 14 25 27C30 32 42 31 50 31Z").Mirrored(), ribbon);
            s.Fill(Of("M44 28C36 17 28 18 31 24Z").Mirrored(), ribbon.Darker(0.5f));
            s.Solid(Box(18, 46, 64, 43, 5), paper);
            s.Solid(Box(12, 32, 76, 18, 4), paper.Lighter(0.1f));
            // The upright ribbon runs from y 31 to 89, the bottom of the box, and is painted last
            // to cross both lid and box.
            s.Solid(Box(42, 31, 16, 58, 2), ribbon, 1.2f, 1.5f);
        };

    public static Painter Safe(SKColor body) =>
        s =>
        {
            s.Solid(Box(20, 80, 14, 11, 3).Mirrored(), Charcoal);
            s.Solid(Box(11, 11, 78, 73, 10), body);
            s.Solid(Box(21, 20, 59, 55, 6), body.Darker(0.18f), 1.5f, 1.5f);
            s.Solid(Box(16, 28, 9, 11, 2) + Box(16, 56, 9, 11, 2), Silver, 1.5f, 1);
            // The three strokes all have their midpoint at (53, 48), so they read as six spokes.
            // They are joined with the ring before painting, and the hub then covers the crossing.
            s.Solid(Of("M53 29V67M37 38.5L69 57.5M37 57.5L69 38.5").Thick(5) + Ring(53, 48, 15, 10), Silver, 1.8f, 1);
            s.Solid(Disc(53, 48, 6), Gold, 1.5f, 1);
        };

    public static Painter Ticket(SKColor colour, MaterialIconKind mark) =>
        s =>
            s.Put(
                ticket =>
                {
                    // Mirrored binds before the minus, so a notch is cut from both ends. Each is
                    // centred a unit outside the edge and bites to x 12 on the left.
                    ticket.Solid(Box(5, 23, 90, 54, 6) - Disc(4, 50, 8).Mirrored(), colour);
                    ticket.Line("M73 29v5m0 6v5m0 6v5m0 6v5m0 5v0", colour.Darker(0.5f), 2.2f);
                    // The icon spans x 22 to 62, which keeps it clear of the perforation at 73.
                    ticket.Glyph(mark, White, 42, 50, 40);
                },
                50,
                50,
                92,
                -16
            );

    /// <summary>A round token with a pictogram, as for bids.</summary>
    public static Painter Token(SKColor colour, MaterialIconKind mark) =>
        s =>
        {
            s.Solid(Disc(50, 49, 42), colour);
            s.Gradient(Disc(50, 49, 33), colour.Darker(0.4f), colour.Darker(0.15f));
            s.Glyph(mark, White, 50, 49, 44);
        };

    public static Painter Crate(SKColor colour, Painter mark) =>
        s =>
        {
            s.Solid(Box(12, 36, 76, 52, 5), colour);
            s.Solid("M20 14H80L91 30V39H9V30Z", colour.Lighter(0.15f));
            s.Solid(Box(17, 30, 8, 58, 1).Mirrored(), Steel, 1.2f, 1);
            // At size 46 the mark spans x 27 to 73, between straps whose inner edges are at 25 and
            // 75, and starts at y 38, under the lid.
            s.Put(mark, 50, 61, 46);
        };

    public static Painter Trophy(SKColor metal) =>
        s =>
        {
            // The handles are open strokes whose ends lie behind the cup, so they have to be
            // painted before it. The stem's top at y 56 is hidden by the cup in the same way.
            s.Solid(Of("M30 21H14C13 38 21 47 35 48").Thick(6).Mirrored(), metal.Darker(0.1f));
            s.Solid("M45 56H55V68L64 76H36L45 68Z", metal.Darker(0.08f));
            s.Solid("M27 11H73V32C73 50 62 60 50 60S27 50 27 32Z", metal, bevel: 3.5f);
            s.Fill(Star(50, 33, 12), metal.Darker(0.35f));
            s.Solid(Box(28, 76, 44, 14, 3), Wood.Darker(0.3f));
            s.Fill(Box(39, 80, 22, 6, 1), metal);
            s.Sparkle(34, 19, 7);
        };

    public static Painter FiveStar(SKColor colour) =>
        s =>
        {
            s.Solid(Star(50, 53, 39, waist: 0.48f).Grow(4), colour, 3.5f, 3.5f);
            s.Fill(Star(50, 53, 20, waist: 0.48f).Grow(1), White.Faded(0.3f));
        };

    public static Painter Padlock(SKColor body) =>
        s =>
        {
            // The arc has radius 17 over a 34 unit gap, a half circle with its top at y 14. The
            // legs end at y 46, behind the body that starts at 42.
            s.Solid(Of("M33 46V31a17 17 0 0 1 34 0V46").Thick(10), Silver, 3);
            s.Solid(Box(18, 42, 64, 48, 9), body, 3, 3);
            s.Fill(Disc(50, 61, 7.5f) + "M47 62H53L55 79H45Z", body.Darker(0.72f));
        };
}
