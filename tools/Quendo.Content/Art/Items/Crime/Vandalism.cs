/*
 * Paints pictures of sabotage goods onto a Sketch, in coordinates that run roughly from 0 to 100
 * each way. The public methods are independent and keep no state, so a caller can run them in any
 * order. Within a method the order of calls matters, because later shapes cover earlier ones and
 * hide joins and loose ends. Two private helpers are shared: Rocket builds a painter that the
 * crate places three times, and Fuse adds the same cap, lever and ring to both grenades. Other
 * parts come from Prop and from Weapons.Brick, placed through Put.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>What wrecks a rival's buildings.</summary>
public static class Vandalism
{
    public static void SprayCan(Sketch s)
    {
        // The spray fades from full pink at x 44, beside the nozzle, to a faint pink at x 84. The
        // gradient's two end points share those x values with the outline, so move them together.
        s.Gradient("M44 16L84 6V38Z", new SKPoint(44, 0), new SKPoint(84, 0), Pink, Pink.Faded(0.2f));
        s.Puff(79, 23, 28, Pink);
        s.Turned(Box(32, 11, 11, 12, 2), OffWhite);
        s.Turned("M20 36Q22 21 38 21T56 36Z", Silver);
        s.Turned(Box(19, 34, 38, 56, 4), Slate);
        // The paint band runs from x 19 to 57, the same width as the can below it (19 + 38 = 57).
        // If the can changes width, the band must follow or it will overhang.
        s.Band("M19 44H57V70Q53 76 50 68Q46 86 42 70Q38 64 34 72Q30 82 27 68Q23 64 19 70Z", Pink);
        s.Fill(Star(38, 55, 8), White);
    }

    public static void PaintGrenade(Sketch s)
    {
        // The splashes go down before the shell, so only the points that reach past it are seen.
        s.Trim(Star(28, 66, 20, 7, 0.5f).Grow(3), Yellow);
        s.Trim(Star(74, 70, 17, 6, 0.5f).Grow(3), Sky);
        var shell = Oval(48, 59, 24, 29);
        s.Body(shell, Pink);
        // The grid lines run from x 20 to 76 but the shell only from 24 to 72, so the clip trims
        // their ends to the curve. The callback ignores its argument and draws on s, and so relies
        // on the clip holding for s while it runs.
        s.Clip(
            shell,
            _ =>
                s.Line(
                    "M20 44Q48 52 76 44M20 58Q48 66 76 58M20 72Q48 80 76 72M42 30Q32 60 42 90M54 30Q64 60 54 90",
                    Purple.Darker(0.3f),
                    2
                )
        );
        s.Bulge(shell);
        Fuse(s);
    }

    public static void SmokeGrenade(Sketch s)
    {
        s.Puff(24, 46, 36, Purple.Lighter(0.45f));
        s.Puff(72, 22, 36, Silver);
        s.Puff(78, 62, 28, Purple.Lighter(0.45f));
        s.Turned(Box(30, 32, 36, 58, 6), Slate);
        s.Band(Box(30, 52, 36, 18), Purple);
        // The mirror axis is x 48, the middle of the body (30 + 36 / 2), so a dot at 39 gains a
        // partner at 57. The dots on the axis are added separately because they need no partner.
        s.Fill(
            Disc(39, 42, 2.4f).Mirrored(48) + Disc(48, 42, 2.4f) + Disc(39, 80, 2.4f).Mirrored(48) + Disc(48, 80, 2.4f),
            Ink
        );
        Fuse(s);
    }

    public static void FireworkCrate(Sketch s)
    {
        // Rockets come before the crate so that its front, starting at y 56, hides their lower
        // ends. The upright one is last of the three and overlaps the two that lean.
        s.Put(Rocket(Blue), 28, 40, 62, -20);
        s.Put(Rocket(Green), 72, 40, 62, 20);
        s.Put(Rocket(Crimson), 50, 36, 68);
        s.Body(Box(16, 56, 68, 33, 2), Bronze);
        // Lines at 67 and 78 split the front, y 56 to 89, into three boards of 11 each.
        s.Line("M18 67H82M18 78H82", Wood.Darker(0.2f), 1.4f);
        s.Trim(Box(14, 55, 9, 35, 1).Mirrored(), Wood);
        s.Put(Prop.Warning(Yellow, Ink), 50, 72, 28);
    }

    public static void ToxicBarrel(Sketch s)
    {
        s.Trim(Oval(54, 85, 38, 7), Lime);
        s.Turned("M24 22H76V82Q50 92 24 82Z", Gold);
        s.Rod("M24 36Q50 44 76 36M24 73Q50 81 76 73", 2.4f, Gold.Darker(0.2f));
        s.Glyph(MaterialIconKind.Radioactive, Charcoal, 50, 59, 26);
        // The lid and the drips are joined into one shape before painting, so no edge is drawn
        // where a drip leaves the rim.
        s.Trim(Oval(50, 22, 27, 8) + Of("M32 24V38M42 26V33M68 24V46").Thick(6), Lime);
        s.Sphere(44, 17, 5, Lime);
        s.Sphere(60, 10, 3.5f, Lime);
    }

    public static void Dynamite(Sketch s) =>
        s.Leaning(
            24,
            bundle =>
            {
                bundle.Rod("M48 30Q40 12 54 11", 2.4f, Paper);
                // The middle stick is listed last so that it lies on top: the sticks span x 23 to
                // 41, 57 to 75 and 40 to 58, overlapping by one unit on each side.
                foreach (var (x, y) in ((float, float)[])[(23, 29), (57, 29), (40, 32)])
                {
                    bundle.Turned(Box(x, y, 18, 58, 4), Crimson);
                }

                // The straps run from x 22 to 76, one unit beyond the bundle at either side, so
                // they seem to wrap round it.
                bundle.Turned(Box(22, 40, 54, 6, 1) + Box(22, 74, 54, 6, 1), Slate);
                bundle.Fill(Text("TNT", 49, 60, 19), OffWhite);
                bundle.Solid(Star(58, 11, 11, 7), Orange, 0.8f, 0);
                bundle.Fill(Star(58, 11, 6, 7), Yellow.Lighter(0.5f));
            },
            96
        );

    public static void LightningRod(Sketch s)
    {
        s.Glow(Disc(36, 50, 14), Sky, 5);
        s.Turned(Box(33, 52, 6, 32), Silver);
        s.Trim(Oval(36, 66, 10, 3) + Oval(36, 74, 13, 3), Bronze);
        s.Turned("M23 81H49L55 90H17Z", Steel);
        s.Sphere(36, 52, 9, Bronze);
        s.Body("M58 20L46 36L55 37L41 49L76 35L66 32L80 20Z", Yellow);
        // The clouds follow the bolt so that they cover its top and it seems to come out of them.
        s.Puff(54, 19, 28, Steel);
        s.Puff(74, 19, 30, Steel);
        s.Line("M23 49l-6-5v7l-8-3M28 40l-3-8 6 1-3-9M50 58l8 1-3 6 11 3", Sky.Lighter(0.6f), 2.4f);
        s.Sparkle(41, 48, 10);
    }

    public static void Jerrycan(Sketch s)
    {
        s.Rod("M28 28L18 16", 9, Gold);
        // Subtracting the box cuts a real opening under the handle, so whatever lies behind the
        // can shows through.
        s.Body(Of("M20 36L38 14H76Q82 14 82 20V83Q82 89 76 89H26Q20 89 20 83Z") - Box(44, 21, 30, 8, 4), Crimson);
        s.Line("M30 43L72 80M72 43L30 80", Crimson.Darker(0.4f), 3.5f);
        s.Put(Prop.Flame(Gold, Yellow), 51, 60, 32);
    }

    public static void StinkBomb(Sketch s)
    {
        s.Puff(26, 30, 36, Lime);
        s.Puff(76, 26, 32, Lime.Darker(0.15f));
        s.Put(Prop.Flask(Lime.Mix(Wood, 0.3f)), 50, 55, 84, 10);
        s.Glyph(MaterialIconKind.Skull, OffWhite, 48, 72, 20);
    }

    public static void WreckingBall(Sketch s)
    {
        // Each link moves 7 left and 9 down: (76, 13), (69, 22), (62, 31), (55, 40). That slope is
        // about 38 degrees, hence the rotation, and the last link ends at the rim of the ball,
        // which is painted next. Change the steps, the angle and the ball together.
        for (var link = 0; link < 4; link++)
        {
            s.Rod(Oval(76 - 7 * link, 13 + 9 * link, 3.5f, 6).Rotate(38), 2.4f, Steel);
        }

        s.Sphere(42, 63, 26, Slate);
        s.Put(Weapons.Brick, 80, 78, 26, 20);
        s.Put(Weapons.Brick, 17, 32, 22, -30);
    }

    public static void RottenEggs(Sketch s)
    {
        // The egg is drawn around the origin, so the numbers given to Move are where its middle
        // lands.
        Shape egg = "M0-26C14-26 21 0 20 8Q18 25 0 25T-20 8C-21 0-14-26 0-26Z";
        s.Body(egg.Rotate(14).Move(64, 40), Bronze.Lighter(0.4f));
        s.Body(egg.Rotate(-12).Move(34, 43), OffWhite);
        s.Line("M16 44l8 4 5-7 7 7 6-7 9 3", Slate, 1.4f);
        s.Body("M14 76Q14 64 36 66Q50 58 68 66Q92 66 88 78Q80 86 62 85Q46 93 34 85Q16 86 14 76Z", Lime.Lighter(0.55f));
        s.Sphere(52, 73, 9, Lime.Mix(Gold, 0.5f));
    }

    public static void ToiletRoll(Sketch s)
    {
        s.Body("M58 34Q88 34 84 60Q82 74 92 82L70 88Q58 78 62 62Z", OffWhite);
        s.Turned("M14 26H66V70Q40 84 14 70Z", OffWhite);
        s.Trim(Oval(40, 26, 26, 11), White);
        s.Trim(Oval(40, 26, 9, 4), Wood);
        s.Line("M46 42v4m0 5v4m0 5v4m0 5v3M69 66h3m4-1h3", Steel, 1.4f);
    }

    public static void Matches(Sketch s)
    {
        s.Body(Box(9, 56, 60, 31, 3), Blue);
        s.Trim(Box(9, 78, 60, 9, 2), Wood);
        s.Fill(Star(39, 67, 8), Yellow);
        s.Rod("M84 86L62 38", 4.5f, Paper);
        // The flame is painted before the match head, which would otherwise be lost behind it.
        s.Put(Prop.Flame(Orange, Yellow), 60, 27, 44);
        s.Trim(Oval(62, 40, 4.5f, 6), Crimson);
    }

    private static Painter Rocket(SKColor colour) =>
        s =>
        {
            s.Turned(Box(38, 30, 24, 62), OffWhite);
            s.Fill("M38 42L62 32V43L38 53ZM38 64L62 54V65L38 75Z", colour);
            // The nose reaches down to y 32 while the tube starts at y 30, so the overlap hides
            // the seam.
            s.Turned("M32 32L50 6L68 32Z", colour);
        };

    /// <summary>
    /// The coordinates are fixed, so a grenade that calls this must be centred on x 48 with its top
    /// near y 30. The cap ends at y 33, overlapping the paint grenade's shell (top at 30) and the
    /// smoke grenade's body (top at 32). Call it after the body, or the body will cover the cap's
    /// lower edge.
    /// </summary>
    private static void Fuse(Sketch s)
    {
        s.Turned(Box(40, 19, 16, 14, 2), Steel);
        s.Rod("M44 19H58Q74 30 75 54", 4.5f, Silver);
        s.Rod(Disc(32, 24, 8), 2.2f, Gold);
    }
}
