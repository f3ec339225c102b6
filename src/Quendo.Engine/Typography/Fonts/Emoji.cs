using System.Text;

namespace Quendo.Engine.Typography;

/// <summary>Tells the grapheme clusters that are drawn as colour emoji.</summary>
internal static class Emoji
{
    /// <summary>The family of the colour emoji face that the system installs.</summary>
    public const string Family = "Noto Color Emoji";

    private const int VariationSelector16 = 0xFE0F;
    private const int ZeroWidthJoiner = 0x200D;
    private const int CombiningKeycap = 0x20E3;

    /// <summary>
    /// A cluster asks for emoji when it holds a mark that only emoji take (the emoji variation selector, a joiner, a
    /// keycap, a skin tone, a flag's letters or tags), or when it starts with a pictograph of the planes where emoji
    /// show as pictures by default. Symbols such as ♥ stay text unless the selector asks otherwise.
    /// </summary>
    public static bool IsEmojiCluster(ReadOnlySpan<char> cluster)
    {
        var isFirst = true;
        foreach (var rune in cluster.EnumerateRunes())
        {
            var value = rune.Value;
            if (
                value is VariationSelector16 or ZeroWidthJoiner or CombiningKeycap
                || value is >= 0x1F1E6 and <= 0x1F1FF
                || value is >= 0x1F3FB and <= 0x1F3FF
                || value is >= 0xE0020 and <= 0xE007F
                || (isFirst && IsPictograph(value))
            )
            {
                return true;
            }

            isFirst = false;
        }

        return false;
    }

    // Mahjong and cards up to the symbols and pictographs extended: nearly all of them are pictures by default.
    private static bool IsPictograph(int value) => value is >= 0x1F000 and <= 0x1FAFF;
}
