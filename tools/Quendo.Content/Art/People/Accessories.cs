/*
 * Draws hats, glasses, jewellery and other extras round x = 0, the middle of the face, with y
 * growing downwards. Items that come in several colours are methods that return a Painter, and the
 * rest paint straight onto the sketch. Cast picks from both kinds for a person's Wears, and hangs
 * Scarf and Chain on an outfit instead. Within an item the shapes go from back to front, and
 * BothSides or Whole makes a pair from a shape given for the right side.
 */
using Quendo.Content.Art.Faces;
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>What characters wear on their heads and round their necks, in the coordinates of a face.</summary>
public static class Accessories
{
    public static Painter Fedora(SKColor felt, SKColor band) =>
        s =>
        {
            // Has to come before the hat, which then covers the upper part of the shadow.
            BrimShadow(s);
            s.Piece("M-100 124L-84 34Q-76 8 -44 12Q0 30 44 12Q76 8 84 34L100 124Z", felt, 14);
            s.Line("M-30 36Q-24 56 -34 74M30 36Q24 56 34 74", Dark.Faded(0.3f), 4);
            s.Piece("M-95 86Q0 104 95 86L101 122H-101Z", band, 5);
            // The brim goes on last, because it hides the lower edge of the band and of the crown.
            s.Piece("M-160 112Q-130 98 -100 112Q0 130 100 112Q130 98 160 112Q150 148 0 150Q-150 148 -160 112Z", felt);
        };

    public static Painter FlatCap(SKColor tweed) =>
        s =>
        {
            BrimShadow(s);
            s.Piece("M-100 150C-140 96 -84 44 0 44S140 96 100 150Z", tweed, 12);
            s.Line("M0 50Q-60 64 -84 116M0 50Q60 64 84 116M0 50V106", Dark.Faded(0.28f), 3);
            s.Piece("M-98 140Q0 84 98 140Q96 154 80 152Q0 132 -80 152Q-96 154 -98 140Z", tweed.Darker(0.2f), 4);
        };

    public static Painter Beanie(SKColor wool) =>
        s =>
        {
            s.Piece("M-100 130C-104 20 104 20 100 130Z", wool, 12);
            s.Piece("M-104 110Q0 84 104 110V150Q0 124 -104 150Z", wool.Lighter(0.12f), 6);
            // Ribs the turned-up edge: each of the 11 points on the curve starts a stroke 26 long,
            // which ends inside the edge's depth of 40.
            Along("M-90 114Q0 92 90 114", 11)
                .ForEach(p => s.Line(Segment(p.X, p.Y, p.X, p.Y + 26), Dark.Faded(0.25f), 3));
        };

    public static Painter BaseballCap(SKColor cloth) =>
        s =>
        {
            // Two drawings make the cap: the first takes the cloth's colour and the second lies
            // over it in its own colours. Both are looked up when the cap is painted, not when the
            // painter is made.
            s.Tinted(cloth, Gear.ByKey["sphatcol"]);
            Gear.ByKey["sphattp"](s);
        };

    public static void PoliceCap(Sketch s)
    {
        BrimShadow(s);
        s.Piece("M0 14Q70 22 132 66L100 116H-100L-132 66Q-70 22 0 14Z", Blue.Darker(0.35f), 12);
        s.Piece(Box(-100, 98, 200, 30, 4), OffWhite, 3);
        // Makes two rows of chequers from one row of points 30 apart: each point gets a square 15
        // wide and a second one a step right and down. The last of the lower squares would run
        // from x 97 to 112, so it is cut to the band, which ends at 100.
        Along("M-98 99H82", 7)
            .ForEach(p =>
                s.Fill(Box(p.X, p.Y, 15, 14) + (Box(p.X + 15, p.Y + 14, 15, 14) & Box(-100, 98, 200, 30)), Night)
            );
        s.Piece("M-102 126H102Q80 160 0 160T-102 126Z", Night, 6);
        s.Piece(Star(0, 62, 27, 6, 0.6f), Gold, 3);
    }

    public static void Eyeshade(Sketch s)
    {
        s.Piece("M-98 116Q0 84 98 116V134Q0 104 -98 134Z", Charcoal, 3);
        s.Translucent(0.88f, _ => s.Piece("M-98 130Q0 100 98 130L116 156Q0 136 -116 156Z", Green, 5));
    }

    public static Painter Spectacles(SKColor rim) =>
        s =>
        {
            var lenses = Whole(Box(12, 172, 64, 48, 22));
            Gear.Lenses(s, lenses, Sky.Faded(0.1f), Sky.Faded(0.22f));
            // Lens rims, bridge and side arms are joined before painting, so the frame has one
            // outline. The bridge ends at x 12, where the lens box starts, and must move with it.
            s.Solid(lenses.Thick(5) + Of("M-12 190Q0 182 12 190M78 190L96 184M-78 190L-96 184").Thick(5), rim, 1.4f, 1);
        };

    public static void Headset(Sketch s)
    {
        s.Piece(Of("M-108 180C-124 4 124 4 108 180").Thick(12), Charcoal, 3);
        s.Piece(Of("M108 220Q104 290 56 296").Thick(5) + Oval(52, 296, 14, 10), Charcoal, 2);
        // The ear pads come last to hide the ends of the headband and of the microphone's arm.
        s.BothSides(_ => s.Piece(Box(92, 164, 34, 72, 15), Crimson));
    }

    public static void Cigar(Sketch s)
    {
        s.Glow(Of("M116 296C150 262 112 244 140 204").Thick(10), White.Faded(0.4f), 4);
        // The roll, its band and its glowing end turn by the same 16 degrees about (24, 280), near
        // the end in the mouth. Change the turn in all three calls, or the parts come away from
        // each other.
        s.Piece(Box(24, 272, 92, 19, 7).Rotate(16, 24, 280), Wood, 4);
        s.Fill(Box(52, 272, 12, 19).Rotate(16, 24, 280), Gold);
        s.Fill(Box(104, 272, 12, 19, 5).Rotate(16, 24, 280), Orange);
    }

    public static void LaughLines(Sketch s) =>
        s.BothSides(_ => s.Line("M34 240Q52 254 56 274M72 198l10 3M72 204l8 7", Dark.Faded(0.28f), 2.8f));

    public static void Lashes(Sketch s) =>
        s.BothSides(_ => s.Fill("M30 185Q50 176 66 184L78 178Q76 190 66 192Q50 180 30 185Z", Dark));

    public static void Earrings(Sketch s) => s.BothSides(_ => s.Solid(Ring(98, 254, 19, 13), Gold, 2, 1.5f));

    public static void SunglassesInHair(Sketch s)
    {
        var lenses = Whole("M8 74Q50 58 90 66Q88 110 48 110Q14 108 8 74Z");
        // The frame is the lens shape grown by 5, so that a rim is left showing when the lenses
        // are painted over it.
        s.Piece(lenses.Grow(5) + Box(-10, 74, 20, 8), Crimson, 3);
        s.Gradient(lenses, Night, Purple);
        s.Line("M-62 78l-8 16M38 78l-8 16", White.Faded(0.5f), 5);
    }

    public static void Chain(Sketch s)
    {
        // The curve is lowest at y 456, halfway between its ends at 372 and its control point at
        // 540 in effect. The pendant's top is at 460, so it overlaps the lowest link.
        Along("M-56 372Q0 540 56 372", 15).ForEach(p => s.Solid(Ring(p.X, p.Y, 9, 3), Gold, 2, 1.5f));
        s.Piece(Disc(0, 484, 24), Gold, 4);
        s.Fill(Star(0, 485, 15), Bronze);
    }

    public static void Whistle(Sketch s)
    {
        s.Line("M-56 376L0 500L56 376", Yellow, 6);
        s.Piece(Disc(0, 520, 19) + Box(0, 501, 44, 16, 3), Silver, 4);
        s.Fill(Disc(0, 520, 6), Slate);
    }

    public static Painter Scarf(SKColor wool, SKColor bars) =>
        s =>
            s.BothSides(_ =>
            {
                Shape tail = "M60 334Q112 346 116 400L112 690H62Q74 480 60 334Z";
                s.Line("M68 690v20M81 690v20M94 690v20M107 690v20", bars, 7);
                s.Piece(tail, wool);
                // The bars run from x 40 to 140, wider than the tail, and the clip trims them to
                // its curved edges.
                s.Clip(tail, _ => s.Line("M40 410h100M40 490h100M40 570h100M40 650h100", bars.Faded(0.92f), 34));
            });

    /// <summary>
    /// Darkens the forehead under a hat. The clip keeps the shadow off the background, and it is
    /// the plain jaw's outline whichever skull the wearer has.
    /// </summary>
    private static void BrimShadow(Sketch s) =>
        s.Clip(Skull.PlainJaw, _ => s.Glow(Box(-110, 120, 220, 44), Dark.Faded(0.3f), 5));
}
