/*
 * Derives the shades for modelling skin from one tone, so a new complexion needs a single colour,
 * and paints bare body parts with them.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>A skin colour with the shades that model it.</summary>
public sealed record Complexion(SKColor Tone)
{
    public static readonly Complexion Fair = new(0xFFF8CFAE);
    public static readonly Complexion Olive = new(0xFFE3A974);
    public static readonly Complexion Brown = new(0xFFB9784A);
    public static readonly Complexion Deep = new(0xFF80503A);

    /// <summary>
    /// Must stay below the four colours: static fields are set in text order, and an earlier list
    /// would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<Complexion> All = [Fair, Olive, Brown, Deep];

    public SKColor Light => Tone.Mix(0xFFFFF0DC, 0.3f);

    public SKColor Shade => Tone.Mix(0xFF5E1F28, 0.27f);

    public SKColor Crease => Tone.Mix(0xFF35101A, 0.62f);

    public SKColor Edge => Tone.Mix(0xFF240C14, 0.86f);

    public SKColor Lips => Tone.Mix(0xFF8E2F3A, 0.4f);

    /// <summary>A bare part of the body.</summary>
    public void Paint(Sketch s, Shape shape, float depth = 9)
    {
        // Drawn at double width because the fill covers the inner half.
        s.Line(shape, Edge, 2 * Inking.Outline);
        s.Fill(shape, Tone);
        // Shade and light take offsets of opposite sign, so they fall on opposite edges.
        s.InnerEdge(shape, Shade, -depth, -depth / 2);
        s.InnerEdge(shape, Light, depth / 3, depth / 3);
    }
}
