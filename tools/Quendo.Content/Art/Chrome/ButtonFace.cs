using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Chrome;

/// <summary>The raised face that all buttons share. Pressed, it is darker and sits lower.</summary>
public static class ButtonFace
{
    public static readonly SKColor Disabled = Grey.Darker(0.18f);

    /// <summary>Paints a face in any outline and returns the bounds of its top surface.</summary>
    /// <param name="unit">The width of the outline, to which the other details are scaled.</param>
    public static SKRect Paint(Sketch s, Shape body, SKColor colour, bool pressed, float unit)
    {
        var lip = 2.4f * unit;
        var sink = pressed ? 0.75f * lip : 0;
        var tone = pressed ? colour.Darker(0.2f) : colour;
        var side = pressed ? body & body.Move(0, sink) : body;
        var top = (body & body.Move(0, -lip)).Move(0, sink);

        s.Line(side, colour.Darker(0.78f), 2 * unit);
        s.Fill(side, tone.Darker(0.42f));
        s.Gradient(top, tone.Lighter(0.16f), tone.Darker(0.12f));
        s.Fill(top & Box(-s.Width, 0, 4 * s.Width + 1000, top.Bounds.MidY), White.Faded(pressed ? 0.03f : 0.07f));
        s.InnerEdge(top, White.Faded(pressed ? 0.15f : 0.42f), 0.35f * unit, 0.8f * unit);
        return top.Bounds;
    }

    /// <summary>A rounded button that fills its picture, with an optional mark.</summary>
    /// <param name="roundness">The corner radius as a share of the height.</param>
    public static Painter Rounded(SKColor colour, bool pressed, float roundness = 0.2f, Painter? mark = null) =>
        s =>
        {
            var unit = Math.Clamp(s.Height / 32, 2, 4);
            var top = Paint(s, s.Frame(unit + 1, roundness * s.Height), colour, pressed, unit);
            if (mark != null)
            {
                s.Put(mark, top.MidX, top.MidY, 0.72f * top.Height);
            }
        };

    /// <summary>Registers a button and its pressed face, "KEY_press" unless another key is given.</summary>
    public static void Pair(this AtlasPainters atlas, string key, Func<bool, Painter> face, string? pressedKey = null)
    {
        atlas.Add(key, face(false));
        atlas.Add(pressedKey ?? key + "_press", face(true));
    }
}
