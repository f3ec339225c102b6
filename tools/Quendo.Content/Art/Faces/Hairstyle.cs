using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>A head of hair. Its mass is drawn light for the hair's tint; its outline and gloss go on top, untinted.</summary>
public sealed partial record Hairstyle(Shape Mass, Shape Strands)
{
    /// <summary>Clipped hair through which the scalp shows.</summary>
    public Shape? Stubble { get; init; }

    /// <summary>What hangs behind the head and the shoulders.</summary>
    public Shape? Back { get; init; }

    public void PaintMass(Sketch s)
    {
        if (Stubble is { } stubble)
        {
            s.Gradient(stubble, White.Faded(0.85f), White.Faded(0.7f), White.Faded(0.25f));
        }

        s.Gradient(Mass, White, 0xFFD2D2D2);
    }

    public void PaintGloss(Sketch s)
    {
        s.Clip(Skull.PlainJaw - Mass, _ => s.Fill(Mass.Move(3, 8), Dark.Faded(0.16f)));
        s.InnerEdge(Mass, Dark.Faded(0.26f), -10, -7);
        s.InnerEdge(Mass, White.Faded(0.16f), 6, 8);
        s.Clip(
            Mass,
            _ =>
            {
                s.Glow(Oval(-34, Mass.Bounds.Top + 32, 40, 13).Rotate(-18), White.Faded(0.2f), 8);
                s.Line(Strands, Dark.Faded(0.36f), 3.2f);
                s.Line(Strands.Move(-3, -3.5f), White.Faded(0.17f), 3);
            }
        );
        s.Line(Mass, Dark.Faded(0.92f), Outline + 0.5f);
    }

    public void PaintBack(Sketch s)
    {
        if (Back is { } back)
        {
            s.Piece(back, 0xFFDCC8C0);
            s.Clip(
                back,
                _ => s.BothSides(_ => s.Line("M104 220Q110 280 98 330M84 270Q90 310 76 350", Dark.Faded(0.3f), 3.5f))
            );
        }
    }
}
