/*
 * Paints armour, alarms, guards and other deterrents, one method per object. Painting runs from
 * back to front, so straps, sleeves, light and spray come before the parts that hide their ends.
 * Bodyguard doesn't draw its figure itself: it takes one from Cast, changes the clothes and hands
 * DarkGlasses over as something to wear, painted in face coordinates instead of those of the
 * picture.
 */
using Quendo.Content.Art.People;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Armour and deterrents.</summary>
public static class Protection
{
    public static void Scarf(Sketch s)
    {
        // Tails and loop are held as shapes because they serve twice, once to be painted and once
        // to cut the stripes to their outline.
        Shape near = "M50 36H72L78 82H56Z";
        Shape far = "M36 38H56L42 78L22 72Z";
        s.Line("M59 82v8M65 82v8M71 82v8M76 82v7M24 73l-2 7M30 75l-2 7M35 77l-2 7M40 78l-2 7", OffWhite, 2.6f);
        s.Body(Oval(50, 24, 30, 13), Green.Darker(0.4f));
        s.Body(far, Green.Darker(0.15f));
        // The tail's lower edge falls 6 over 20 units, about 17 degrees, and the stripe is turned
        // by 16 to run along it.
        s.Fill(far & Box(0, 58, 99, 7).Rotate(16), Silver);
        s.Body(near, Green);
        s.Fill(near & (Box(0, 54, 99, 7) + Box(0, 68, 99, 7)), OffWhite);
        Shape loop = "M20 20Q50 38 80 20Q88 32 80 40Q50 56 20 40Q12 32 20 20Z";
        s.Body(loop, Green);
        s.Fill(loop & (Box(26, 0, 8, 99) + Box(46, 0, 8, 99) + Box(66, 0, 8, 99)), OffWhite);
    }

    public static void BikeHelmet(Sketch s)
    {
        s.Rod("M30 56L48 82L68 56", 3, Slate);
        s.Trim(Box(42, 78, 12, 8, 2), Silver);
        s.Body("M10 56H84L95 62L74 64H16Z", Charcoal.Lighter(0.1f));
        s.Body("M6 50Q14 18 50 17Q82 18 88 57Q50 52 14 60Z", Orange);
        s.Trim(
            "M20 44Q24 32 36 27Q30 36 29 44ZM38 43Q42 28 54 24Q49 33 48 43ZM57 43Q58 31 66 28Q68 36 67 44ZM74 46V36Q80 42 81 48Z",
            Night
        );
    }

    public static void LeatherJacket(Sketch s)
    {
        var hide = Wood.Darker(0.15f);
        // The sleeves come before the torso, which covers their inner edges.
        s.Body(Of("M32 18L17 24Q8 48 8 76L21 78L28 44Z").Mirrored(), hide.Darker(0.12f));
        s.Body("M38 13H62L74 20V85H26V20Z", hide);
        s.Trim("M40 14H60L50 46Z", OffWhite);
        s.Trim(Of("M39 12L28 24L36 29L32 35L50 50Z").Mirrored(), hide.Lighter(0.2f));
        s.Trim(Box(25, 78, 50, 8, 2), hide.Darker(0.35f));
        s.Line("M50 50V85M32 66l9-6M68 66l-9-6M62 46h8", Silver, 1.8f);
        s.Gloss("M19 30Q15 42 14 54", 1.6f);
    }

    public static void StabVest(Sketch s)
    {
        s.Body("M26 12H39Q50 30 61 12H74Q72 36 84 42V84Q50 92 16 84V42Q28 36 26 12Z", Blue.Darker(0.3f));
        s.Trim(Box(27, 19, 11, 7, 1).Mirrored(), Silver);
        s.Trim(Box(31, 37, 38, 14, 2), Night);
        // Blocks 8 wide and 4 high alternate between two rows, which makes a chequered strip from
        // x 34 to 66.
        s.Fill("M34 40h8v4h-8ZM42 44h8v4h-8ZM50 40h8v4h-8ZM58 44h8v4h-8Z", White);
        // One pocket is mirrored into two; the middle one, from x 41.5 to 58.5, already lies on
        // the axis.
        s.Trim(Box(21, 58, 17, 22, 3).Mirrored() + Box(41.5f, 58, 17, 22, 3), Navy.Lighter(0.1f));
        s.Line("M22 65H37M43 65H57M63 65H78", Night, 1.4f);
    }

    public static void RiotShield(Sketch s)
    {
        s.Rod("M14 86L86 16", 6, Charcoal.Lighter(0.15f));
        s.Turned("M24 14Q50 4 76 14V84Q50 96 24 84Z", Slate);
        s.Trim("M31 20Q50 14 69 20V38Q50 33 31 38Z", Sky.Lighter(0.3f));
        s.Gloss("M40 32l8-11M48 31l6-8", 2);
        // The stripe is as wide as the shield, x 24 to 76, so that Band shades both alike.
        s.Band("M24 47Q50 42 76 47V64Q50 60 24 64Z", OffWhite);
        // Solid is called directly to give the star a last argument of 0.8, below the 1.1 that
        // Trim uses.
        s.Solid(Star(50, 54.5f, 8.5f), Gold, 1.2f, 0.8f);
        s.Trim(Disc(32, 78, 2).Mirrored(), Silver);
    }

    public static void Armour(Sketch s)
    {
        s.Body("M48 20Q48 2 68 7Q84 12 82 32Q72 16 56 22Z", Crimson);
        s.Turned("M28 60H72L70 88Q50 95 30 88Z", Silver);
        s.Body(Of("M34 60Q8 56 8 84Q24 84 34 74Z").Mirrored(), Steel);
        s.Rod("M10 82Q24 82 32 74M90 82Q76 82 68 74M36 63Q50 72 64 63", 2.6f, Gold);
        // The helmet follows the breastplate because it dips to y 64, over the plate's upper edge
        // at 60.
        s.Turned("M30 38Q30 16 50 16T70 38V56Q50 72 30 56Z", Silver);
        s.Trim("M28 33Q50 39 72 33V50L50 62L28 50Z", Steel);
        s.Line("M35 40L46 42M54 42L65 40", Ink, 3.4f);
        s.Line("M40 48v4M45 49v6M55 49v6M60 48v4", Night, 1.5f);
        s.Trim(Star(50, 80, 7), Gold);
    }

    public static void Torch(Sketch s) =>
        s.Leaning(
            48,
            torch =>
            {
                // The beam fades from 0.9 at the lens to nothing at its far end, and the lamp
                // painted afterwards covers its base.
                torch.Gradient("M35 36L26 10H74L65 36Z", Yellow.Faded(0), Yellow.Faded(0.9f));
                torch.Turned(Box(40, 54, 20, 46, 4), Blue);
                torch.Turned("M33 34H67V44L60 58H40L33 44Z", Silver);
                torch.Trim(Oval(50, 34, 17, 5), Yellow.Lighter(0.6f));
                torch.Trim(Box(46, 64, 8, 12, 3), Crimson);
                torch.Line("M41 84H59M41 89H59M41 94H59", Navy, 1.3f);
            }
        );

    public static void PepperSpray(Sketch s)
    {
        s.Line("M54 19L70 12M54 22H70M54 25L70 33", Orange, 2.4f);
        s.Puff(81, 22, 24, Orange);
        s.Turned(Box(23, 32, 32, 58, 6), Charcoal.Lighter(0.15f));
        s.Turned("M25 34V18Q25 13 30 13H46V19H52V26H53V34Z", Crimson);
        // The label takes the can's x 23 to 55, so the shading runs on from one to the other
        // without a step.
        s.Band(Box(23, 43, 32, 37), Yellow);
        s.Trim("M37 53Q48 50 47 62Q45 74 29 76Q39 68 37 53Z", Crimson);
        s.Line("M38 53Q42 55 46 53M42 52Q41 47 45 46", Pitch, 2.4f);
    }

    public static void Alarm(Sketch s)
    {
        s.Glow(Disc(50, 50, 26), Crimson, 6);
        s.Line("M50 8V16M24 17L30 25M76 17L70 25M9 42L18 45M91 42L82 45", Yellow, 4);
        s.Turned("M28 74V48Q28 25 50 25T72 48V74Z", Crimson);
        s.Radial(Disc(50, 54, 17), White, Yellow, Orange.Faded(0));
        s.Gloss("M35 50Q35 36 44 32", 3);
        // The base hides the lower edge of the dome at y 74.
        s.Turned(Box(20, 72, 60, 15, 4), Steel);
    }

    public static void GuardDog(Sketch s)
    {
        var coat = Charcoal.Lighter(0.16f);
        s.Body("M31 58H69L77 90H23Z", coat);
        s.Trim(Of("M28 74L15 77L26 82Z").Mirrored(), Silver);
        // The collar goes over the spikes, so only their points stick out.
        s.Body("M26 72Q50 84 74 72L76 81Q50 94 24 81Z", Crimson);
        s.Body(Of("M27 38Q18 20 23 6Q38 14 43 25Z").Mirrored(), coat);
        s.Fill(Of("M29 31Q24 22 26 13Q34 19 37 26Z").Mirrored(), Bronze);
        s.Body("M50 19Q74 19 75 44Q74 60 64 68H36Q26 60 25 44Q26 19 50 19Z", coat);
        s.Trim(Oval(50, 68, 14, 10), Crimson.Darker(0.5f));
        // The muzzle is laid over the open mouth, which leaves only its lower part visible, and
        // the teeth follow on top.
        s.Trim("M50 44Q64 46 68 62Q62 70 50 63Q38 70 32 62Q36 46 50 44Z", Bronze);
        s.Fill(Of("M39 66L42 74L45 65Z").Mirrored(), White);
        s.Trim("M43 50Q50 46 57 50Q55 57 50 58Q45 57 43 50Z", Night);
        s.Fill(Of("M33 36L45 41Q36 47 33 36Z").Mirrored(), Yellow);
        s.Fill(Disc(40, 40.5f, 2).Mirrored(), Ink);
        s.Line("M34 31L45 37M66 31L55 37", Bronze, 3);
        s.Trim(Disc(50, 87, 4.5f), Gold);
    }

    public static void Camera(Sketch s)
    {
        s.Rod("M14 74H36L44 52", 6, Steel);
        s.Body(Box(8, 58, 9, 31, 3), Slate);
        // The camera is drawn level and then tilted by 16 as one piece, while the bracket stays
        // put.
        s.Put(
            camera =>
            {
                camera.Body(Box(70, 40, 18, 22, 4), Charcoal);
                camera.Trim(Oval(87, 51, 5, 10), Sky);
                camera.Body(Box(14, 35, 62, 31, 5), OffWhite);
                camera.Body("M11 29H94L85 40H11Z", Steel);
                camera.Sphere(64, 56, 3.5f, Crimson);
                camera.Line("M23 48v10M29 48v10M35 48v10", Grey, 1.8f);
            },
            50,
            37,
            94,
            16
        );
    }

    public static void Bodyguard(Sketch s)
    {
        // The with expression makes a changed copy, so the figure in Cast keeps its own clothes.
        var guard = Cast.Thug with { Outfit = Outfit.Suit(Charcoal, OffWhite, Night), Wears = [DarkGlasses] };
        s.Put(Framing.Bust(guard), 50, 44, 102);
    }

    public static void Radio(Sketch s)
    {
        s.Line("M50 10q6 6 0 13M58 7q9 10 0 19", Sky, 2.4f);
        s.Rod("M39 10V36", 5, Charcoal.Lighter(0.15f));
        // The case starts at y 31 and hides the foot of the antenna, which ends at 36.
        s.Body(Box(29, 31, 42, 60, 8), Gold);
        s.Trim(Box(36, 39, 28, 15, 2), Lime.Darker(0.2f));
        s.Line("M38 63H62M38 69H62M38 75H62M38 81H62", Night, 2.6f);
    }

    // In the coordinates of a face.
    private static void DarkGlasses(Sketch s)
    {
        // The path is one lens and half the bridge, ending at x 0, the axis of the face, where
        // Mirrored completes the pair.
        s.Solid(Of("M-112 168H0V184H-12Q-16 232-58 232Q-102 232-104 186H-112Z").Mirrored(0), Night, 4, 4);
        s.Line("M-76 212L-52 184M40 212L64 184", White.Faded(0.5f), 7);
    }
}
