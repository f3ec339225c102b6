/*
 * Gives prizes their colours: items and their smoke by tier, trophies and the symbols on them by
 * place. Tiers run from 1 to 7 and places from 1 to 3, and each lookup has a fallback for other
 * numbers instead of failing. The smoke lookup borrows the item colours for its middle tiers.
 */
namespace Quendo.QRV.UI;

public static partial class Colors
{
    public static readonly Color ItemTier1Color = Color.FromHex("3DAA4B");
    public static readonly Color ItemTier2Color = Color.FromHex("A9B6CB");
    public static readonly Color ItemTier3Color = Color.FromHex("2C7BDB");
    public static readonly Color ItemTier4Color = Color.FromHex("1FB2A6");
    public static readonly Color ItemTier5Color = Color.FromHex("8750D0");
    public static readonly Color ItemTier6Color = Color.FromHex("D63140");
    public static readonly Color ItemTier7Color = Color.FromHex("F7B92B");
    public static readonly Color ItemSmokeTier6Color = Color.FromHex("FF5A4F");
    public static readonly Color ItemSmokeTier7Color = Color.FromHex("FFDC4A");

    /// <summary>Gold, silver and bronze.</summary>
    public static readonly IReadOnlyList<Color> TrophyColors =
    [
        Color.FromHex("F7B92B"),
        Color.FromHex("C8D2E0"),
        Color.FromHex("DB9055"),
    ];

    public static Color GetItemColorByTier(int tier) =>
        tier switch
        {
            1 => ItemTier1Color,
            2 => ItemTier2Color,
            3 => ItemTier3Color,
            4 => ItemTier4Color,
            5 => ItemTier5Color,
            6 => ItemTier6Color,
            7 => ItemTier7Color,
            _ => Color.White,
        };

    /// <summary>
    /// Tiers 6 and 7 have smoke colours of their own. The fallback differs from that of
    /// GetItemColorByTier: for tier 0 or 8 the item is white, but its smoke takes the colour of
    /// tier 1.
    /// </summary>
    public static Color GetItemSmokeColorByTier(int tier) =>
        tier switch
        {
            >= 2 and <= 5 => GetItemColorByTier(tier),
            6 => ItemSmokeTier6Color,
            7 => ItemSmokeTier7Color,
            _ => ItemTier1Color,
        };

    public static Color GetLeagueTrophySymbolColor(int place) =>
        place switch
        {
            1 => new(0.56f, 0.33f, 0.03f),
            2 => new(0.31f, 0.31f, 0.32f),
            3 => new(0.57f, 0.32f, 0.05f),
            _ => new(0.32f, 0.22f, 0.12f),
        };

    /// <summary>
    /// Pairs with GetLeagueTrophySymbolColor: a light shade for the dark symbol of the same place,
    /// so both should be given the same number.
    /// </summary>
    public static Color GetLeagueTrophySymbolShadowColor(int place) =>
        place switch
        {
            1 => new(1, 0.97f, 0.6f),
            2 => new(0.76f, 0.71f, 0.74f),
            3 => new(0.97f, 0.74f, 0.49f),
            _ => new(0.65f, 0.51f, 0.32f),
        };
}
