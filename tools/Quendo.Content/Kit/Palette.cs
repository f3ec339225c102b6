/*
 * Holds fixed opaque colours, written as alpha, red, green and blue, from which the drawing code
 * mixes its shades. Static fields are set in the order they are written, so Tiers must stay below
 * the colours it lists, or it would copy empty ones. Changing one of those seven colours changes
 * its item tier as well.
 */
namespace Quendo.Content.Kit;

/// <summary>The game's colours. Shades come from <see cref="Colours"/>.</summary>
public static class Palette
{
    // Panels and outlines.
    public static readonly SKColor Ink = new(0xFF0B1020);
    public static readonly SKColor Night = new(0xFF141C33);
    public static readonly SKColor Navy = new(0xFF1F2D52);
    public static readonly SKColor Charcoal = new(0xFF2A2F3D);
    public static readonly SKColor Slate = new(0xFF4A5672);
    public static readonly SKColor Grey = new(0xFF838B9C);
    public static readonly SKColor Steel = new(0xFFA9B6CB);
    public static readonly SKColor OffWhite = new(0xFFF4F1E8);
    /// <summary>
    /// As a tint it changes nothing, since Modulate multiplies each channel by 255/255;
    /// Sketch.Image relies on that for its default.
    /// </summary>
    public static readonly SKColor White = new(0xFFFFFFFF);

    // Gold is what is valuable or next, green is go, crimson is crime and danger.
    public static readonly SKColor Gold = new(0xFFF7B92B);
    public static readonly SKColor Green = new(0xFF3DAA4B);
    public static readonly SKColor Crimson = new(0xFFD63140);
    public static readonly SKColor Blue = new(0xFF2C7BDB);
    public static readonly SKColor Sky = new(0xFF62BEF2);
    public static readonly SKColor Teal = new(0xFF1FB2A6);
    public static readonly SKColor Purple = new(0xFF8750D0);
    public static readonly SKColor Pink = new(0xFFEE6FA2);
    public static readonly SKColor Orange = new(0xFFF0801F);
    public static readonly SKColor Yellow = new(0xFFFFDC4A);
    public static readonly SKColor Lime = new(0xFF93D846);

    // Materials.
    public static readonly SKColor Silver = new(0xFFC8D2E0);
    public static readonly SKColor Bronze = new(0xFFC77B42);
    public static readonly SKColor Wood = new(0xFF93592F);
    /// <summary>
    /// The lowest channel, 0xC0, is 192, so Sketch.Solid finds a paleness of 0.75 and darkens the
    /// outline by about 0.83.
    /// </summary>
    public static readonly SKColor Paper = new(0xFFF1E3C0);
    public static readonly SKColor Skin = new(0xFFEDB587);
    public static readonly SKColor Pitch = new(0xFF2E8B46);

    /// <summary>The colours of item tiers 1 to 7.</summary>
    public static readonly IReadOnlyList<SKColor> Tiers = [Green, Steel, Blue, Teal, Purple, Crimson, Gold];
}
