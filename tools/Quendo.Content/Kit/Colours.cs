namespace Quendo.Content.Kit;

/// <summary>Shades of a colour. Amounts run from 0 to 1.</summary>
public static class Colours
{
    // Light is warm and shade is cool, as at dusk.
    private static readonly SKColor Light = new(0xFFFFFDF2);
    private static readonly SKColor Shade = new(0xFF100A22);

    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        return new(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue), from.Alpha);

        byte Blend(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(amount, 0, 1)));
    }

    public static SKColor Lighter(this SKColor colour, float amount) => colour.Mix(Light, amount);

    public static SKColor Darker(this SKColor colour, float amount) => colour.Mix(Shade, amount);

    public static SKColor Faded(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(opacity, 0, 1)));
}
