using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Chrome;

/// <summary>Backgrounds that are stretched by nine slices. A radius must stay within the picture's insets.</summary>
public static class Panel
{
    public static Painter Flat(SKColor colour, float radius) => s => s.Fill(s.Frame(0, radius), colour);

    public static Painter Outlined(SKColor fill, SKColor border, float radius, float width = 2.5f) =>
        s =>
        {
            s.Fill(s.Frame(width / 2, radius - width / 2), fill);
            s.Line(s.Frame(width / 2, radius - width / 2), border, width);
        };

    /// <summary>A popup or card: a dark outline, a lit rim and a soft gradient.</summary>
    public static Painter Framed(SKColor colour, float radius = 13, SKColor? rim = null) =>
        s =>
        {
            var edge = rim ?? colour.Lighter(0.25f);
            s.Fill(s.Frame(0, radius), Ink);
            s.Gradient(s.Frame(1.5f, radius - 1.5f), edge, edge.Darker(0.3f));
            s.Gradient(s.Frame(4, radius - 4), colour.Lighter(0.05f), colour.Darker(0.22f));
        };

    /// <summary>The glossy fill of a progress bar.</summary>
    public static Painter Meter(SKColor colour, float radius) =>
        s =>
        {
            s.Gradient(s.Frame(0, radius), colour.Lighter(0.25f), colour, colour.Darker(0.2f));
            s.InnerEdge(s.Frame(0, radius), White.Faded(0.3f), 0, 2);
        };

    /// <summary>A plate that rises from the bottom edge, with only its top corners rounded.</summary>
    public static Painter Rising(SKColor colour, float radius) =>
        s =>
        {
            var plate = Box(1, 1, s.Width - 2, s.Height + radius + 4, radius - 1);
            s.Gradient(plate, colour.Lighter(0.06f), colour.Darker(0.2f));
            s.InnerEdge(plate, colour.Lighter(0.3f), 0, 3);
            s.Line(plate, Ink, 2);
        };

    /// <summary>A plate that hangs from the top edge, with only its bottom corners rounded.</summary>
    public static Painter Hanging(SKColor colour, float radius) =>
        s => s.Fill(Box(0, -radius, s.Width, s.Height + radius, radius), colour);
}
