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

    /// <summary>The symbols of the basic plane that show as pictures by default, such as ⚽, ⭐ and ✅, as ranges.</summary>
    private static readonly (int First, int Last)[] PicturesOfTheBasicPlane =
    [
        (0x231A, 0x231B),
        (0x23E9, 0x23EC),
        (0x23F0, 0x23F0),
        (0x23F3, 0x23F3),
        (0x25FD, 0x25FE),
        (0x2614, 0x2615),
        (0x2648, 0x2653),
        (0x267F, 0x267F),
        (0x2693, 0x2693),
        (0x26A1, 0x26A1),
        (0x26AA, 0x26AB),
        (0x26BD, 0x26BE),
        (0x26C4, 0x26C5),
        (0x26CE, 0x26CE),
        (0x26D4, 0x26D4),
        (0x26EA, 0x26EA),
        (0x26F2, 0x26F3),
        (0x26F5, 0x26F5),
        (0x26FA, 0x26FA),
        (0x26FD, 0x26FD),
        (0x2705, 0x2705),
        (0x270A, 0x270B),
        (0x2728, 0x2728),
        (0x274C, 0x274C),
        (0x274E, 0x274E),
        (0x2753, 0x2755),
        (0x2757, 0x2757),
        (0x2795, 0x2797),
        (0x27B0, 0x27B0),
        (0x27BF, 0x27BF),
        (0x2B1B, 0x2B1C),
        (0x2B50, 0x2B50),
        (0x2B55, 0x2B55),
    ];

    // Mahjong and cards up to the symbols and pictographs extended are nearly all pictures by default.
    private static bool IsPictograph(int value) =>
        value is >= 0x1F000 and <= 0x1FAFF
        || (
            value is >= 0x2300 and <= 0x2BFF
            && Array.Exists(PicturesOfTheBasicPlane, r => value >= r.First && value <= r.Last)
        );
}
