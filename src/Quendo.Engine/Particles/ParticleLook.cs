/*
 * Makes the built-in particle pictures, whose shape lies in the alpha of white pixels so that a
 * particle's colour can tint them. Get looks in a static dictionary first and paints on a miss, so
 * each look is computed once and its texture then shared by all emitters.
 */
using Quendo.Engine.Drawing;

namespace Quendo.Engine.Particles;

/// <summary>The white pictures that particles can have without a texture.</summary>
public enum ParticleLook
{
    Glow,
    Disc,
    Square,
    Sparkle,
    Ring,
    Puff,
}

/// <summary>Paints each look on first use.</summary>
internal static class ParticleLooks
{
    private const int Side = 64;
    /// <summary>
    /// Opacity reaches 1 a sixteenth of the half-width inside the edge, which gives a soft rim of
    /// about two pixels.
    /// </summary>
    private const float EdgeSharpness = 16;

    private static readonly Dictionary<ParticleLook, Texture> Painted = [];

    public static Texture Get(ParticleLook look) =>
        Painted.TryGetValue(look, out var texture) ? texture : Painted[look] = Paint(look);

    private static Texture Paint(ParticleLook look)
    {
        var pixels = new Color[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Dividing by one less than the side puts pixel 0 at -1 and pixel 63 at exactly 1.
            var point = new Vector2(i % Side, i / Side) / (Side - 1) * 2 - Vector2.One;
            pixels[i] = Color.White.WithAlpha(MathUtil.Clamp01(Opacity(look, point)));
        }

        return Texture.FromColors(Side, Side, pixels);
    }

    // The point runs from -1 to 1 on both axes.
    private static float Opacity(ParticleLook look, Vector2 point)
    {
        var (x, y, radius) = (MathF.Abs(point.X), MathF.Abs(point.Y), point.Length());
        // Results may leave the range from 0 to 1, as a disc's centre does with 16; Paint clamps
        // them.
        return look switch
        {
            ParticleLook.Disc => (1 - radius) * EdgeSharpness,
            ParticleLook.Square => (1 - MathF.Max(x, y)) * EdgeSharpness,
            ParticleLook.Sparkle => MathF.Max(
                (1.1f - MathF.Sqrt(x) - MathF.Sqrt(y)) * 5,
                Fade(radius) * Fade(radius) * 0.5f
            ),
            ParticleLook.Ring => Fade(MathF.Abs(radius - 0.85f) / 0.15f),
            ParticleLook.Puff => Fade(radius * Lumps(MathF.Atan2(point.Y, point.X), radius)) * 0.85f,
            _ => Fade(radius) * Fade(radius * 0.7f),
        };
    }

    /// <summary>
    /// At radius 1 the factor is never below 1, so the puff has faded out before the picture's
    /// border.
    /// </summary>
    private static float Lumps(float angle, float radius) =>
        1.16f + radius * (0.1f * MathF.Sin(5 * angle) + 0.06f * MathF.Sin(3 * angle + 1));

    private static float Fade(float distance) => distance < 1 ? (1 + MathF.Cos(distance * MathF.PI)) / 2 : 0;
}
