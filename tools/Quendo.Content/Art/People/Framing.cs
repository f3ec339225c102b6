using Quendo.Content.Art.Faces;
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>Ways to fit a figure, drawn in the coordinates of a face, into a picture.</summary>
public static class Framing
{
    private const float Headroom = 8;

    /// <summary>From the top of the hat down to a height on the body, which lies on the picture's bottom edge.</summary>
    public static Painter DownTo(float bottom, Painter figure, float shift = 0) =>
        s =>
        {
            using var restore = new SKAutoCanvasRestore(s.Canvas);
            s.Canvas.Translate(s.Width / 2, 0);
            s.Canvas.Scale(s.Height / (bottom + Headroom));
            s.Canvas.Translate(shift, Headroom);
            s.Lifted(figure, 6, 4);
        };

    /// <summary>Head and shoulders, rounded off below so that they can stand free as an icon.</summary>
    public static Painter Bust(Person person) =>
        DownTo(
            480,
            s =>
            {
                var rounded = Box(-206, -100, 412, 566, 90);
                s.Clip(rounded.Grow(Outline + 2), _ => s.Silhouette(Dark, person.Standing));
                s.Clip(rounded, person.Standing);
            }
        );

    /// <summary>A close-up on a coloured ground that fills the picture.</summary>
    public static Painter Portrait(Person person, SKColor ground) =>
        s =>
        {
            s.Gradient(s.Frame(), ground.Lighter(0.15f), ground.Darker(0.35f));
            DownTo(430, person.Standing)(s);
        };

    /// <summary>A figure that rises out of a disc, for places where no edge hides its waist.</summary>
    public static Painter Medallion(Painter figure, SKColor ground) =>
        DownTo(
            800,
            s =>
            {
                var disc = Disc(0, 430, 340);
                s.Radial(disc, ground.Lighter(0.3f), ground.Darker(0.3f));
                s.Clip(disc, _ => s.Rays(0, 400, 420, 14, White.Faded(0.3f)));
                s.Piece(disc.Thick(16), Gold, 4);
                s.Clip(disc + Above(560), figure);
                s.Piece(Arc(0, 430, 340, 40, 100).Thick(16), Gold, 4);
            }
        );

    /// <summary>Places one figure of a group.</summary>
    public static void Stand(this Sketch s, Painter figure, float x, float y, float scale = 1, bool mirror = false)
    {
        using var restore = new SKAutoCanvasRestore(s.Canvas);
        s.Canvas.Translate(x, y);
        s.Canvas.Scale(mirror ? -scale : scale, scale);
        s.Lifted(figure, 6, 8);
    }
}
