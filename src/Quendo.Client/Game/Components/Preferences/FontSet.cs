/*
 * Supplies the font and font-material assets that LanguageLoad fetches for a language. The
 * property initialisers hold the default assets, and each static set overrides just the slots
 * where it differs, so changing a default also changes the sets that leave that slot alone. For
 * picks one of these shared sets by language code.
 */
using static Quendo.QRV.UI.Assets;

namespace Quendo.QRV.Components.Preferences;

/// <summary>The fonts and font materials that can write a language.</summary>
internal sealed record FontSet
{
    private static readonly FontSet Standard = new();

    private static readonly FontSet ExtendedLatin = new()
    {
        Header = MontserratBoldFontAsset,
        Scoreboard = MontserratBoldFontAsset,
        HeaderLevelUp = MontserratBoldFontMaterialAsset,
    };

    private static readonly FontSet Hebrew = new()
    {
        Header = RubikBoldFontAsset,
        Body = RubikFontAsset,
        Scoreboard = RubikBoldFontAsset,
        BodyOutline = RubikOutlineFontMaterialAsset,
        BodyOutlineStrong = RubikOutlineStrongFontMaterialAsset,
        BodyShadow = RubikShadowFontMaterialAsset,
        BodyLevelUp = RubikShadowFontMaterialAsset,
        HeaderLevelUp = RubikBoldFontMaterialAsset,
    };

    /// <summary>
    /// Header, Body and the materials stay at the defaults here; the scoreboard font alone is
    /// replaced.
    /// </summary>
    private static readonly FontSet OtherScripts = new() { Scoreboard = RubikBoldFontAsset };

    public LocalAsset Header { get; private init; } = HVDPosterFontAsset;
    public LocalAsset Body { get; private init; } = MontserratFontAsset;
    public LocalAsset Scoreboard { get; private init; } = ScoreboardFontAsset;
    public LocalAsset BodyOutline { get; private init; } = MontserratOutlineFontMaterialAsset;
    public LocalAsset BodyOutlineStrong { get; private init; } = MontserratOutlineStrongFontMaterialAsset;
    public LocalAsset BodyShadow { get; private init; } = MontserratShadowFontMaterialAsset;
    public LocalAsset BodyLevelUp { get; private init; } = MontserratLevelUpMaterialAsset;
    public LocalAsset HeaderLevelUp { get; private init; } = HVDPosterFontMaterialBigAsset;
    /// <summary>
    /// Number and ASCIISigns have no init accessor, so no set can override them and they are the
    /// same for every language.
    /// </summary>
    public LocalAsset Number { get; } = HVDPosterFontAsset;
    public LocalAsset ASCIISigns { get; } = ArialUnicodeCJKFontAsset;

    /// <summary>
    /// Codes match exactly, case included: "zh_cn" gets OtherScripts, while "zh_CN" would fall
    /// through to Standard, as any unlisted code does.
    /// </summary>
    public static FontSet For(string langCode) =>
        langCode switch
        {
            "tr" or "hr" or "bs" => ExtendedLatin,
            "he" => Hebrew,
            "zh_cn" or "zh_tw" or "ru" or "sr" or "ar" or "ja" => OtherScripts,
            _ => Standard,
        };
}
