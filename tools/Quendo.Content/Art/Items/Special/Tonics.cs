/*
 * Paints icons of food and drink, one method to an icon, in coordinates that run from 0 to 100
 * across the icon. Each method lays its shapes from back to front, so the order of the calls
 * decides what hides what. HerbalTea and Espresso begin with Cup, which paints the saucer, cup,
 * drink and steam, and then add their own marks on top.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>Things to eat and drink.</summary>
public static class Tonics
{
    public static void ProteinShake(Sketch s)
    {
        // Reaches down to y 23, while the lid starts at 19, so the lid has to come later to hide
        // the lower end.
        s.Turned(Box(54, 9, 13, 14, 3), Orange);
        s.Turned("M27 32H73L67 87Q50 93 33 87Z", Sky.Lighter(0.55f));
        s.Band("M29 42Q40 38 50 42T71 42L66 86Q50 91 34 86Z", Pink);
        s.Turned("M25 34V26L32 19H68L75 26V34Z", Slate);
        s.Put(Prop.Dumbbell, 50, 64, 34);
    }

    public static void HerbalTea(Sketch s)
    {
        Cup(s, Sky.Lighter(0.4f), Lime.Mix(Gold, 0.5f), 30);
        s.Trim("M36 72Q34 54 58 53Q58 72 36 72Z", Green);
        s.Line("M34 74L51 59", Pitch.Darker(0.3f), 1.3f);
    }

    public static void Espresso(Sketch s)
    {
        Cup(s, OffWhite, Wood.Darker(0.4f), 24);
        s.Line(Oval(46, 42, 12, 3), Bronze, 1.6f);
        s.Trim(Oval(46, 63, 7, 9).Rotate(30), Wood);
        s.Line("M50 56Q43 61 46 64T42 70", Ink, 1.2f);
    }

    public static void EnergyDrink(Sketch s) =>
        s.Leaning(
            12,
            can =>
            {
                can.Turned("M34 13H66L71 22V83L66 90H34L29 83V22Z", Silver);
                can.Band(Box(29, 22, 42, 60), Blue.Darker(0.15f));
                can.Trim(Oval(50, 13, 16, 4), Steel);
                can.Fill(Oval(53, 13, 5, 1.8f), Ink);
                can.Put(Prop.Bolt, 50, 52, 52);
            }
        );

    public static void SecretFormula(Sketch s)
    {
        s.Glow(Disc(50, 64, 24), Pink, 5);
        s.Put(Prop.Flask(Purple.Mix(Pink, 0.4f)), 50, 55, 84);
        s.Fill(Text("?", 50, 71, 26), White);
        s.Sphere(45, 12, 4, Pink);
        s.Sphere(72, 22, 6, Purple.Lighter(0.3f));
        s.Sparkle(22, 34, 8);
    }

    public static void CakeWithFile(Sketch s)
    {
        s.Body(Oval(48, 79, 41, 11), Silver);
        s.Turned("M16 48H80V76Q48 90 16 76Z", Wood);
        s.Band("M16 66Q48 78 80 66V70Q48 82 16 70Z", Paper);
        // The drips are thick strokes joined to the icing's oval, so that icing and drips are
        // painted as one shape.
        s.Body(Oval(48, 47, 33, 12) + Of("M19 48v10M31 52v12M45 54v7M59 54v11M76 48v10").Thick(8), Pink.Lighter(0.3f));
        // Comes after the icing, so that the file's lower end shows on top of the cake.
        s.Trim("M46 46L69 19L77 26L58 49Z", Steel);
        s.Line("M54 41l7 2M58 36l7 2M62 31l7 2M66 26l7 2", Slate, 1.2f);
        s.Rod("M75 21L84 11", 8, Blue);
        s.Sphere(32, 41, 6, Crimson);
        s.Line("M32 35Q32 28 38 26", Green, 1.6f);
    }

    private static void Cup(Sketch s, SKColor china, SKColor drink, float radius)
    {
        s.Body(Oval(48, 79, radius + 11, 10), china);
        // The handle goes under the body: at radius 30 it reaches in to x 66, and the body, whose
        // edge is at 76, covers that part.
        s.Rod(Oval(47 + radius, 57, 11, 10), 5, china);
        // Only y 42 to 80 of the oval is kept. Its bottom would be at 82, so the cut gives the cup
        // a flat foot.
        s.Turned(Oval(46, 42, radius, 40) & Box(0, 42, 100, 38), china);
        s.Trim(Oval(46, 42, radius, 8), china);
        s.Fill(Oval(46, 42.5f, radius - 4, 5.5f), drink);
        s.Steam(46, 21);
    }
}
