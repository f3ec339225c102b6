using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Props;

/// <summary>Whole footballers in action, facing right, on the icon grid.</summary>
public static class Athlete
{
    /// <summary>An arm runs shoulder, elbow, hand; a leg runs hip, knee, ankle, toe.</summary>
    public sealed record Pose(SKPoint Head, Shape FarArm, Shape FarLeg, Shape NearLeg, Shape NearArm);

    public static readonly Pose Running = new(
        new(62, 16),
        "M56 32L69 43L80 34",
        "M46 55L36 71L18 68L14 76",
        "M46 55L63 64L57 84L66 87",
        "M56 32L39 33L30 45"
    );
    public static readonly Pose Shooting = new(
        new(37, 16),
        "M39 32L54 33L66 24",
        "M44 55L42 72L33 87L42 89",
        "M44 55L61 61L78 58L83 50",
        "M39 32L24 38L15 50"
    );
    public static readonly Pose Sliding = new(
        new(22, 38),
        "M27 53L42 45L53 36",
        "M43 74L60 63L72 72L79 67",
        "M43 74L62 80L82 81L88 73",
        "M27 53L15 66L10 81"
    );
    public static readonly Pose Overhead = new(
        new(17, 64),
        "M32 60L28 44L17 36",
        "M55 56L73 56L82 71L90 68",
        "M55 56L62 38L58 19L50 15",
        "M32 60L35 76L27 88"
    );

    private static readonly SKColor Hair = new(0xFF3B2A26);

    public static Painter In(Pose pose, SKColor shirt) =>
        s =>
        {
            var (shoulder, hip) = (pose.NearArm.Path[0], pose.NearLeg.Path[0]);
            Arm(s, pose.FarArm, shirt.Darker(0.2f), Skin.Darker(0.15f));
            Leg(s, pose.FarLeg, shirt.Darker(0.2f), Skin.Darker(0.15f));
            Leg(s, pose.NearLeg, shirt, Skin);
            s.Solid(Stretch(shoulder, hip, 0.05f, 0.8f).Thick(18), shirt, 1.6f, 2);
            s.Line(Stretch(shoulder, hip, 0.2f, 0.9f).Rotate(90), OffWhite, 3.5f);
            Arm(s, pose.NearArm, shirt, Skin);
            s.Put(
                Head,
                pose.Head.X,
                pose.Head.Y,
                24,
                float.RadiansToDegrees(MathF.Atan2(shoulder.X - hip.X, hip.Y - shoulder.Y)) * 0.7f
            );
        };

    private static void Head(Sketch s)
    {
        s.Solid(Disc(50, 52, 38) + Disc(87, 58, 7), Skin, 6, 5);
        s.Solid("M14 68C-4 14 50-6 88 18Q84 34 48 34L42 54L32 52L28 70Z", Hair, 4, 4);
        s.Fill(Oval(70, 50, 5, 6), Ink);
        s.Line("M62 73Q70 76 76 72", Skin.Darker(0.5f), 4);
    }

    private static void Arm(Sketch s, Shape arm, SKColor sleeve, SKColor skin)
    {
        var joints = arm.Path.Points;
        s.Solid(arm.Thick(6) + Disc(joints[2].X, joints[2].Y, 4), skin, 1.5f, 1);
        s.Solid(Stretch(joints[0], joints[1], 0, 0.45f).Thick(9), sleeve, 1.2f, 1);
    }

    private static void Leg(Sketch s, Shape leg, SKColor sock, SKColor skin)
    {
        var joints = leg.Path.Points;
        s.Solid(Stretch(joints[0], joints[1], 0, 1).Thick(8.5f), skin, 1.5f, 1);
        s.Solid(Stretch(joints[1], joints[2], 0.3f, 1).Thick(7.5f), sock, 1.5f, 1);
        s.Solid(Stretch(joints[2], joints[3], 0, 1).Thick(7), Yellow, 1.5f, 1);
        s.Solid(Stretch(joints[0], joints[1], 0, 0.4f).Thick(13), OffWhite, 1.4f, 1);
    }

    /// <summary>The part of the line between two joints that lies between two shares of its length.</summary>
    private static Shape Stretch(SKPoint from, SKPoint to, float start, float end) =>
        Segment(
            float.Lerp(from.X, to.X, start),
            float.Lerp(from.Y, to.Y, start),
            float.Lerp(from.X, to.X, end),
            float.Lerp(from.Y, to.Y, end)
        );
}
