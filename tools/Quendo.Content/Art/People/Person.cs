using Quendo.Content.Art.Faces;
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>A character, drawn from the parts of the players' faces and in their coordinates, down to the waist.</summary>
public sealed record Person(Complexion Skin, Shape Jaw, Outfit Outfit)
{
    private const float ShoulderY = 436;
    private const float Waist = 900;
    private const float ShortSleeve = 96;

    public required Eye Eye { get; init; }

    public required Brow Brow { get; init; }

    public required Nose Nose { get; init; }

    public required Mouth Mouth { get; init; }

    public Hairstyle? Hair { get; init; }

    public SKColor HairColour { get; init; } = Charcoal;

    public Painter? Beard { get; init; }

    public SKColor? Lipstick { get; init; }

    /// <summary>Hats, glasses and marks, in drawing order.</summary>
    public IReadOnlyList<Painter> Wears { get; init; } = [];

    /// <summary>The breadth of the body and the limbs; 1 is an average man.</summary>
    public float Build { get; init; } = 1;

    /// <summary>How far the head leans, in degrees.</summary>
    public float Tilt { get; init; }

    private static Shape Neckline => Above(346) + "M-60 340Q-52 388 0 406Q52 388 60 340Z";

    /// <summary>The figure with its arms as seen: each is given as if on the right, and the left one is mirrored.</summary>
    public Painter Posed(Arm left, Arm right) =>
        s =>
        {
            Leaning(s, _ => s.Tinted(HairColour, _ => Hair?.PaintBack(s)));
            Torso(s, left, right);
            Leaning(s, Head);
            Forearm(s, right, 1);
            Forearm(s, left, -1);
        };

    public void Standing(Sketch s) => Posed(Arm.Hanging, Arm.Hanging)(s);

    private void Head(Sketch s)
    {
        s.BothSides(_ => Skull.Ear(s, Skull.Ears[1], Skin));
        Skull.Face(s, Jaw, Skin);
        s.BothSides(_ =>
        {
            Skull.Orbit(s, Skin);
            Eye.Paint(s);
            s.Tinted(HairColour, Brow.Paint);
        });
        s.Tinted(HairColour, _ => Beard?.Invoke(s));
        Mouth.Paint(s, Skin, Lipstick);
        Nose.Paint(s, Skin);
        s.Tinted(HairColour, _ => Hair?.PaintMass(s));
        Hair?.PaintGloss(s);
        foreach (var worn in Wears)
        {
            worn(s);
        }
    }

    private void Leaning(Sketch s, Painter painter)
    {
        using var restore = new SKAutoCanvasRestore(s.Canvas);
        s.Canvas.RotateDegrees(Tilt, 0, 310);
        painter(s);
    }

    private void Torso(Sketch s, Arm left, Arm right)
    {
        var trunk = Whole(
            Trace(
                $"M0 344H{58 * Build}Q{90 * Build} 372 {156 * Build} 390L{140 * Build} 560Q{122 * Build} 680 {140 * Build} {Waist}H0Z"
            )
        );
        var sleeve = Outfit.ShortSleeved ? ShortSleeve : float.MaxValue;
        if (Outfit.ShortSleeved)
        {
            Skin.Paint(s, UpperArm(right, 76) + UpperArm(left, 76).Mirror(0), 14);
        }

        var clothes = trunk + UpperArm(right, 94, sleeve) + UpperArm(left, 94, sleeve).Mirror(0);
        s.Piece(clothes, Outfit.Cloth, 20);
        s.Clip(
            clothes,
            _ =>
            {
                Outfit.Weave?.Invoke(s);
                s.BothSides(_ =>
                    s.Line(Trace($"M{126 * Build} 480Q{140 * Build} 560 {128 * Build} 680"), Dark.Faded(0.45f), 4)
                );
            }
        );
        using var restore = new SKAutoCanvasRestore(s.Canvas);
        s.Canvas.Scale(Build, 1);
        s.Clip(Neckline, _ => Skull.Neck(s, Skin));
        Outfit.Front(s);
    }

    private Shape UpperArm(Arm arm, float width, float length = float.MaxValue)
    {
        var shoulder = 148 * Build;
        var reach = Math.Min(1, length / SKPoint.Distance(new(shoulder, ShoulderY), arm.Elbow));
        var (x, y) = (float.Lerp(shoulder, arm.Elbow.X * Build, reach), float.Lerp(ShoulderY, arm.Elbow.Y, reach));
        return Segment(shoulder, ShoulderY, x, y).Thick(width * Build);
    }

    private void Forearm(Sketch s, Arm arm, int side)
    {
        using var restore = new SKAutoCanvasRestore(s.Canvas);
        s.Canvas.Scale(side, 1);
        var elbow = new SKPoint(arm.Elbow.X * Build, arm.Elbow.Y);
        var length = SKPoint.Distance(elbow, arm.Grip) - 34;
        var angle = float.RadiansToDegrees(MathF.Atan2(arm.Grip.Y - elbow.Y, arm.Grip.X - elbow.X));
        var (thick, thin) = ((Outfit.ShortSleeved ? 38 : 46) * Build, (Outfit.ShortSleeved ? 27 : 38) * Build);
        var limb = Placed(Trace($"M0 {-thick}L{length} {-thin}V{thin}L0 {thick}A{thick} {thick} 0 0 1 0 {-thick}Z"));
        if (Outfit.ShortSleeved)
        {
            Skin.Paint(s, limb, 12);
        }
        else
        {
            s.Piece(limb, Outfit.Cloth, 12);
            s.Clip(limb, _ => Outfit.Weave?.Invoke(s));
            s.Piece(Placed(Box(length - 14, 2 - thin, 20, 2 * thin - 4, 5)), Outfit.Cuff, 4);
        }

        arm.Holds?.Invoke(s);
        s.Canvas.Translate(arm.Grip);
        s.Canvas.RotateDegrees(arm.Twist);
        s.Canvas.Scale(Build);
        arm.Hand(s, Skin);

        Shape Placed(Shape level) => level.Rotate(angle, 0, 0).Move(elbow.X, elbow.Y);
    }
}
