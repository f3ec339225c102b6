using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quendo.Engine.Typography;

/// <summary>
/// A font role: an installed family, followed by the fallbacks for the characters that it lacks. All lines of a font
/// have one height, with the capitals centred in it, whichever faces end up drawing them.
/// </summary>
public sealed class FontAsset
{
    private static readonly string[] ScriptFamilies = ["Noto Sans", "Noto Sans Hebrew", "Noto Sans Arabic"];

    // The Han characters that Japanese, Traditional and Simplified Chinese share are drawn in different forms.
    private static readonly string[] JapaneseFamilies =
    [
        .. ScriptFamilies,
        "Noto Sans CJK JP",
        "Noto Sans CJK TC",
        "Noto Sans CJK SC",
    ];
    private static readonly string[] TraditionalFamilies =
    [
        .. ScriptFamilies,
        "Noto Sans CJK TC",
        "Noto Sans CJK SC",
        "Noto Sans CJK JP",
    ];
    private static readonly string[] SimplifiedFamilies =
    [
        .. ScriptFamilies,
        "Noto Sans CJK SC",
        "Noto Sans CJK TC",
        "Noto Sans CJK JP",
    ];

    private readonly Dictionary<(Rune Character, bool Bold, string[] Chain), ScaledFace> _faces = [];

    public string Name { get; set; } = "";

    /// <summary>The family's name as the system knows it.</summary>
    public required string Family { get; init; }

    /// <summary>Another family for digits and the signs of scores and clocks, if any.</summary>
    public string? DigitFamily { get; init; }

    public int Weight { get; init; } = 400;

    public int BoldWeight { get; init; } = 700;

    /// <summary>The height of capitals as a share of the font size. The family is scaled to match it.</summary>
    public float CapHeight { get; init; } = 0.7f;

    /// <summary>The height of a line as a share of the font size.</summary>
    public float LineHeight { get; init; } = 1.2f;

    /// <summary>Reads a font from JSON that names its properties in camel case.</summary>
    public static FontAsset Parse(string name, string json)
    {
        var font =
            JsonSerializer.Deserialize<FontAsset>(json, JsonSerializerOptions.Web)
            ?? throw new JsonException($"The font {name} is empty.");
        font.Name = name;
        return font;
    }

    private static string _language = "en";
    private static string[] _fallbacks = SimplifiedFamilies;

    /// <summary>
    /// The language of the texts, as a tag such as "ja" or "zh-TW": it orders the fallbacks, so that the Han characters
    /// that the languages share take its forms, and the shaper uses its local forms.
    /// </summary>
    public static string Language
    {
        get => _language;
        set => (_language, _fallbacks) = (value, FallbacksFor(value));
    }

    /// <summary>The families after the font's own, in the order in which they are asked for a character.</summary>
    public static IReadOnlyList<string> FallbackFamilies => _fallbacks;

    public override string ToString() => Name;

    /// <summary>The characters of a text that neither the font, nor its fallbacks, nor any other installed face can draw.</summary>
    public IEnumerable<Rune> MissingCharacters(string text, bool bold = false) =>
        text.EnumerateRunes()
            .Where(character =>
                Rune.GetUnicodeCategory(character)
                    is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.SpaceSeparator)
                && !FaceFor(character, bold).Face.Contains(character)
            )
            .Distinct();

    internal ScaledFace FaceFor(Rune character, bool bold)
    {
        var chain = _fallbacks;
        if (!_faces.TryGetValue((character, bold, chain), out var face))
        {
            face = FindFace(character, bold ? BoldWeight : Weight, chain);
            _faces[(character, bold, chain)] = face;
        }

        return face;
    }

    /// <summary>The colour emoji face, when it is installed and has the character.</summary>
    internal ScaledFace? EmojiFaceFor(Rune character, bool bold) =>
        FontFace.Find(Emoji.Family, bold ? BoldWeight : Weight) is { } face && face.Contains(character)
            ? new ScaledFace(face, 1)
            : null;

    private static string[] FallbacksFor(string language)
    {
        var tag = language.Replace('_', '-').ToLowerInvariant();
        return tag.Split('-') switch
        {
            ["ja", ..] => JapaneseFamilies,
            ["zh", "tw" or "hk" or "mo" or "hant", ..] => TraditionalFamilies,
            _ => SimplifiedFamilies,
        };
    }

    private ScaledFace FindFace(Rune character, int weight, string[] chain)
    {
        var digits =
            DigitFamily is not null && character.Value is (>= '0' and <= '9') or '-' or ':'
                ? FontFace.Find(DigitFamily, weight)
                : null;
        if ((digits ?? FontFace.Find(Family, weight)) is { } own && own.Contains(character))
        {
            return new ScaledFace(own, CapHeight / own.CapHeight);
        }

        var fallback = chain
            .Select(family => FontFace.FindNoHeavier(family, weight))
            .FirstOrDefault(face => face?.Contains(character) == true);
        return new ScaledFace(fallback ?? FontFace.FindFor(character, weight) ?? FontFace.SystemDefault(weight), 1);
    }
}

/// <summary>A face and the factor by which its font enlarges it.</summary>
internal readonly record struct ScaledFace(FontFace Face, float Scale);
