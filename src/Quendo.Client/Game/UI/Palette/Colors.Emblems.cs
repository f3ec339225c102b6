namespace Quendo.QRV.UI;

public static partial class Colors
{
    /// <summary>The colour picker's swatches. The first two are the colours of a new emblem.</summary>
    public static readonly IReadOnlyList<Color> EmblemShapeColors =
    [
        new(0.498f, 0.11f, 0.05f),
        .. Swatches("F7B92B C21F30 E8453C F08A7A C4500F F0801F FFB067"),
        .. Swatches("B8860B FFDC4A F1E3C0 5F7A1E 93D846 14532D 2E8B46 4CC66A"),
        .. Swatches("A5E6B8 0E5F5C 1FB2A6 7FE3DA 62BEF2 B5DEFA 2C7BDB 1B46B4"),
        .. Swatches("16245A 43207A 8750D0 BFA0F0 7A1748 D02F86 EE6FA2 F9C2D6"),
        .. Swatches("4A2C1A 93592F C9A071 FFFFFF C8D2E0 838B9C 414858 16181F"),
    ];

    /// <summary>The rims of club emblems; a border id counts them from 1.</summary>
    public static readonly IReadOnlyList<Color> EmblemClubBorderColors =
    [
        .. Swatches("F4F1E8 C77B42 C8D2E0 F7B92B 2A2F3D D63140"),
    ];

    private static IEnumerable<Color> Swatches(string hexCodes) => hexCodes.Split(' ').Select(Color.FromHex);
}
