using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Items;

/// <summary>The brushes that give the items their volume.</summary>
public static class Modelling
{
    /// <summary>A main part of an object.</summary>
    public static void Body(this Sketch s, Shape shape, SKColor colour) => s.Solid(shape, colour, 1.9f, 2.6f);

    /// <summary>A small part on top of a body.</summary>
    public static void Trim(this Sketch s, Shape shape, SKColor colour) => s.Solid(shape, colour, 1.1f, 1.1f);

    /// <summary>A bar or a cord along a line.</summary>
    public static void Rod(this Sketch s, Shape line, float width, SKColor colour) =>
        s.Solid(line.Thick(width), colour, 1.6f, width / 5);

    /// <summary>An upright part that is round like a can.</summary>
    public static void Turned(this Sketch s, Shape shape, SKColor colour)
    {
        s.Solid(shape, colour, 1.7f, 0);
        s.Band(shape, colour);
    }

    /// <summary>A label or a stripe around a <see cref="Turned"/> part.</summary>
    public static void Band(this Sketch s, Shape shape, SKColor colour) =>
        s.Gradient(
            shape,
            new SKPoint(shape.Bounds.Left, 0),
            new SKPoint(shape.Bounds.Right, 0),
            colour,
            colour.Lighter(0.42f),
            colour,
            colour.Darker(0.14f),
            colour.Darker(0.38f)
        );

    /// <summary>Lights a round shape from the upper left, over whatever is painted on it.</summary>
    public static void Bulge(this Sketch s, Shape shape)
    {
        var box = shape.Bounds;
        s.InnerEdge(shape, Ink.Faded(0.22f), -0.07f * box.Width, -0.1f * box.Height);
        s.Radial(
            Oval(box.Left + 0.35f * box.Width, box.Top + 0.28f * box.Height, 0.22f * box.Width, 0.18f * box.Height),
            White.Faded(0.6f),
            White.Faded(0)
        );
    }

    public static void Sphere(this Sketch s, float x, float y, float radius, SKColor colour)
    {
        s.Solid(Disc(x, y, radius), colour, Math.Clamp(radius / 7, 0.9f, 1.9f), 0);
        s.Bulge(Disc(x, y, radius));
    }

    public static void Gloss(this Sketch s, Shape line, float width = 2.4f) => s.Line(line, White.Faded(0.6f), width);

    /// <summary>A puff of smoke or spray.</summary>
    public static void Puff(this Sketch s, float x, float y, float size, SKColor colour)
    {
        var cloud = Disc(-9, 3, 8) + Disc(-2, -5, 10) + Disc(9, 0, 8) + Disc(2, 6, 8);
        s.Solid(cloud.Fit(x, y, size), colour, 1.2f, size / 12);
    }

    public static void Steam(this Sketch s, float x, float y) =>
        s.Line(Of("M-9 8q-5-5 0-9t0-9M1 6q-5-5 0-9t0-9M11 8q-5-5 0-9t0-9").Move(x, y), White.Faded(0.65f), 2.6f);

    /// <summary>Stacks pieces in a pyramid whose lowest row is centred on a point.</summary>
    public static void Heap(this Sketch s, Painter piece, float x, float y, float size, int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var i = 0; i < rows - row; i++)
            {
                s.Put(piece, x + (i - (rows - row - 1) / 2f) * size * 0.68f, y - row * size * 0.4f, size);
            }
        }
    }

    /// <summary>Paints an upright drawing leaning by an angle.</summary>
    public static void Leaning(this Sketch s, float degrees, Painter upright, float size = 100) =>
        s.Put(upright, 50, 50, size, degrees);

    /// <summary>The drawing with the glints of something precious.</summary>
    public static Painter Glinting(Painter thing) =>
        s =>
        {
            thing(s);
            s.Sparkle(83, 18, 10);
            s.Sparkle(14, 30, 6);
            s.Sparkle(88, 80, 5);
        };
}
