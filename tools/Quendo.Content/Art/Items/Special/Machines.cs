/*
 * Paints things that earn money or help to build. Banknote is shared: MoneyClip fans out three of
 * them and PrintingPress lets one slide out of its rollers. The other methods stand alone. Parts
 * are painted from back to front, and the mixer's drum is drawn upright in a nested painter, so
 * that Put tilts its shading along with it.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>What makes money and buildings grow faster.</summary>
public static class Machines
{
    public static void PiggyBank(Sketch s)
    {
        s.Rod("M16 54q-10-2-7-9q6-2 4 4", 2, Pink);
        s.Body(Box(26, 70, 13, 18, 4) + Box(57, 70, 13, 18, 4), Pink.Darker(0.1f));
        s.Body(Oval(48, 56, 34, 26), Pink.Lighter(0.15f));
        // Bulge lights the same oval that Body has just painted, so both calls need the same
        // numbers.
        s.Bulge(Oval(48, 56, 34, 26));
        s.Trim("M59 36L70 23L75 42Z", Pink);
        s.Body(Box(78, 49, 14, 17, 5), Pink);
        s.Fill(Disc(70, 49, 2.8f) + Oval(87, 57, 1.4f, 3) + Box(34, 35, 20, 3.5f, 2), Ink);
        s.Put(Prop.Coin, 44, 21, 28);
    }

    public static void MoneyClip(Sketch s)
    {
        // The tilt also shifts the note: 51 + tilt * 0.45 gives x 40.2, 48.3 and 56.4, which opens
        // the fan. The cast gives the list a type that foreach can iterate.
        foreach (var tilt in (float[])[-24, -6, 12])
        {
            s.Put(Banknote, 51 + tilt * 0.45f, 49, 86, tilt);
        }

        s.Turned(Box(41, 60, 16, 31, 6), Silver);
        s.Trim(Star(49, 71, 5.5f), Gold);
    }

    public static void PrintingPress(Sketch s)
    {
        s.Body(Box(14, 18, 66, 56, 5), Teal.Darker(0.2f));
        s.Trim(Box(22, 25, 50, 34, 3), Night);
        s.Rod("M27 33H67M27 47H67", 11, Steel);
        s.Body(Box(9, 70, 76, 10, 3), Slate);
        // The clip keeps only y 51 and below, so the note seems to come out from under the lower
        // roller, which ends at 52.5.
        s.Clip(Box(0, 51, 100, 49), _ => s.Put(Banknote, 47, 63, 70));
        s.Put(Prop.Gear(Gold), 80, 36, 32);
        s.Sphere(24, 15, 4, Crimson);
    }

    public static void PowerDrill(Sketch s)
    {
        s.Rod("M74 32H93", 3.5f, Silver);
        s.Line("M81 30l2 4M86 30l2 4", Slate, 1.2f);
        s.Trim(Box(40, 44, 9, 12, 2), Crimson);
        s.Body("M24 42H44L38 78H18Z", Charcoal.Lighter(0.15f));
        s.Body("M62 23L78 27V37L62 41Z", Slate);
        s.Body("M18 17H56L65 22V42L56 47H18Q9 46 9 32T18 17Z", Gold);
        s.Line("M18 26v12M24 26v12M30 26v12", Night, 2);
        // The battery goes over the handle and hides its lower end at y 78.
        s.Body(Box(12, 74, 40, 14, 4), Gold);
    }

    public static void CementMixer(Sketch s)
    {
        s.Body("M60 88Q66 72 76 70Q86 74 91 88Z", Steel);
        s.Rod("M22 80L40 52L58 87M30 72H50", 4.5f, Silver);
        s.Put(
            drum =>
            {
                drum.Turned("M34 14H66L80 48V70Q50 92 20 70V48Z", Orange);
                drum.Turned(Box(18, 48, 64, 8, 2), Slate);
                drum.Body(Oval(50, 15, 19, 9), Orange.Lighter(0.2f));
                drum.Fill(Oval(50, 15, 14, 6), Night);
            },
            46,
            39,
            78,
            48
        );
        // Thick gives the spokes an area before the union, as an open line has none.
        s.Rod(Ring(33, 48, 11, 10) + Of("M22 48H44M33 37V59").Thick(0.5f), 1.6f, Yellow);
        s.Rod("M76 86L88 50", 3, Bronze);
        s.Trim("M71 68L85 73L82 84L69 82Z", Slate);
        s.Put(Vehicles.Wheel, 21, 80, 25);
    }

    private static void Banknote(Sketch s)
    {
        var green = Green.Lighter(0.25f);
        s.Body(Box(29, 10, 42, 78, 2), green);
        s.Line(Box(34, 15, 32, 68, 4), Pitch, 1.4f);
        s.Fill(Oval(50, 49, 12, 15), Pitch);
        s.Fill(Text("$", 50, 49, 23), green.Lighter(0.6f));
    }
}
