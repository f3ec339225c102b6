using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

/// <summary>Small heads and shoulders for icons, on the icon grid.</summary>
public static class Bust
{
    private static readonly SKColor DarkHair = new(0xFF3B2A26);

    public static Shape Shoulders => "M13 92C13 74 26 69 40 66H60C74 69 87 74 87 92Z";

    public static Shape Head => "M31 36C31 12 69 12 69 36V44C69 58 59 66 50 66S31 58 31 44Z";

    public static Painter Footballer(SKColor shirt, SKColor? skin = null) =>
        s =>
        {
            Body(s, shirt, skin ?? Skin);
            s.Line("M39 68L50 79L61 68", White, 3.5f);
            s.Solid("M30 38C24 16 38 7 52 8C68 6 76 20 70 38L65 26Q50 29 36 24Z", DarkHair, 1.8f, 1.5f);
        };

    public static void Businessman(Sketch s)
    {
        Body(s, Navy.Lighter(0.15f), Skin);
        Collar(s, Gold);
        s.Solid("M30 40C25 16 38 9 52 10C68 8 76 20 70 40L66 28Q52 29 42 21Q36 26 34 30Z", Silver, 1.8f, 1.5f);
        s.Line(Disc(41.5f, 42, 6).Mirrored(), Gold.Darker(0.3f), 1.6f);
    }

    public static void Gangster(Sketch s)
    {
        Body(s, Charcoal.Lighter(0.08f), Skin.Darker(0.12f));
        Collar(s, Crimson);
        s.Line("M62 46L59 55", Crimson.Darker(0.2f), 1.5f);
        s.Put(Prop.Fedora, 50, 21.5f, 60);
    }

    public static void Robot(Sketch s)
    {
        s.Solid(Shoulders, Slate.Lighter(0.2f));
        s.Solid(Box(22, 36, 56, 16, 4) + Box(48.5f, 12, 3, 14) + Box(43, 60, 14, 10), Grey, 2, 1);
        s.Solid(Disc(50, 12, 4), Crimson, 1.5f, 1);
        s.Solid(Box(28, 22, 44, 42, 11), Silver);
        s.Fill(Box(33, 33, 34, 15, 7), Night);
        s.Fill(Disc(42, 40.5f, 4).Mirrored(), Sky);
        s.Line("M42 55H58", Slate, 2.5f);
    }

    /// <summary>Three footballers, one in front.</summary>
    public static Painter Group(SKColor front, SKColor behind) =>
        s =>
        {
            s.Put(Footballer(behind, Bronze.Darker(0.15f)), 26, 46, 58);
            s.Put(Footballer(behind, Skin.Lighter(0.2f)), 74, 46, 58);
            s.Put(Footballer(front), 50, 57, 74);
        };

    private static void Body(Sketch s, SKColor cloth, SKColor skin)
    {
        s.Solid(Shoulders, cloth);
        s.Fill("M41 58H59V68L50 78L41 68Z", skin.Darker(0.2f));
        s.Solid(Head + Oval(30, 44, 3.5f, 5.5f).Mirrored(), skin, 2, 1.8f);
        s.Fill(Oval(42, 42, 2.1f, 2.6f).Mirrored(), Ink);
        s.Line("M44 55Q50 59 56 55M50 45V49", skin.Darker(0.45f), 1.8f);
    }

    private static void Collar(Sketch s, SKColor tie)
    {
        s.Fill("M38 67L50 70L62 67L50 92Z", White);
        s.Fill("M47 70H53L52 75L54 85L50 92L46 85L48 75Z", tie);
    }
}
