using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quendo.Engine.Typography;

/// <summary>One installed typeface, ready for shaping and drawing. Faces live as long as the process.</summary>
internal sealed class FontFace
{
    /// <summary>The units of an em in which <see cref="Shaper"/> answers.</summary>
    public const int UnitsPerEm = 2048;

    private const float ItalicSkew = -0.2f;
    private const float UsualCapHeight = 0.7f;

    private static readonly ConcurrentDictionary<(string Family, int Weight), FontFace?> Installed = new();
    private static readonly ConcurrentDictionary<(string Family, int Weight), int> LighterWeights = new();

    private readonly SKTypeface _typeface;

    private FontFace(SKTypeface typeface)
    {
        _typeface = typeface;
        var stream = typeface.OpenStream(out var index);
        using var blob = stream?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
        CapHeight = MeasureCapHeight();
    }

    public Font Shaper { get; }

    /// <summary>The height of a capital letter, in ems.</summary>
    public float CapHeight { get; }

    /// <summary>The installed face of that family nearest in weight; null when the family is not installed.</summary>
    public static FontFace? Find(string family, int weight) =>
        Installed.GetOrAdd(
            (family, weight),
            key =>
                SKFontManager.Default.MatchFamily(key.Family, StyleOf(key.Weight)) is { } typeface
                    ? new FontFace(typeface)
                    : null
        );

    /// <summary>
    /// The installed face of that family that is heaviest without being heavier than the weight, or its lightest one;
    /// null when the family is not installed. A face that lends another font its characters is chosen so, since the
    /// nearest weight is often the bold one, which would stand out among the font's own letters.
    /// </summary>
    public static FontFace? FindNoHeavier(string family, int weight) =>
        Find(family, LighterWeights.GetOrAdd((family, weight), key => NoHeavierWeight(key.Family, key.Weight)));

    /// <summary>Whichever installed face the system would show the character in, no heavier than the weight.</summary>
    public static FontFace? FindFor(Rune character, int weight) =>
        SKFontManager.Default.MatchCharacter(null, StyleOf(weight), null, character.Value) is { } typeface
            ? FindNoHeavier(typeface.FamilyName, weight)
            : null;

    public static FontFace SystemDefault(int weight) =>
        FindNoHeavier("sans-serif", weight)
        ?? Installed.GetOrAdd(("", weight), _ => new FontFace(SKTypeface.Default))
        ?? throw new InvalidOperationException("The system has no default font.");

    public bool Contains(Rune character) => Shaper.TryGetNominalGlyph(character.Value, out _);

    /// <summary>An unhinted font, so that a text measures the same at every window size.</summary>
    public SKFont CreateFont(float size, bool italic) =>
        new(_typeface, size, 1, italic ? ItalicSkew : 0)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    private static int NoHeavierWeight(string family, int weight)
    {
        using var styles = SKFontManager.Default.GetFontStyles(family);
        var weights = Enumerable
            .Range(0, styles.Count)
            .Select(index => styles[index])
            .Where(style => style.Slant == SKFontStyleSlant.Upright)
            .Select(style => style.Weight)
            .ToList();
        return weights.Count == 0
            ? weight
            : weights.Where(installed => installed <= weight).DefaultIfEmpty(weights.Min()).Max();
    }

    private static SKFontStyle StyleOf(int weight) =>
        new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    // Measured on a letter, because the figure that fonts declare is often missing or wrong.
    private float MeasureCapHeight() =>
        Shaper.TryGetNominalGlyph('H', out var glyph)
        && Shaper.TryGetGlyphExtents(glyph, out var extents)
        && extents.YBearing > 0
            ? (float)extents.YBearing / UnitsPerEm
            : UsualCapHeight;
}
