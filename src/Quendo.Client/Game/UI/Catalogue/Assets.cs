/*
 * Holds the bundle names and shared templates, and forwards questions about configuration and
 * languages to ConfigManager and Languages. Those forwards are properties and methods, not fields,
 * so they are evaluated at each use and do not depend on the order of static initialisation.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.UI;

/// <summary>The catalogue of named assets, and the pictures that stand for the game's values. It loads nothing.</summary>
public static partial class Assets
{
    public const string CommonAssetsBundleName = "common";

    /// <summary>
    /// SlicedTexture takes its textures from this bundle; as a constant it is ready whichever
    /// fields are initialised first.
    /// </summary>
    private const string MainBundleName = "main";
    public const string CityBundleName = "city";

    /// <summary>A text asset in the format that content/README.md describes.</summary>
    public static readonly LocalAsset CityTemplate = new("Map", CityBundleName);
    public static readonly TemplateAsset PlayerAvatarTemplate = new("Avatar", CommonAssetsBundleName);
    public static readonly TemplateAsset EmblemTemplate = new("EmblemTemplate", CommonAssetsBundleName);
    public static readonly TemplateAsset SyndicateEmblemTemplate = new(
        "SyndicateEmblemTemplate",
        CommonAssetsBundleName
    );

    public static readonly LocalAsset UIGradientAsset = new("UI-Gradient", CommonAssetsBundleName);
    public static readonly LocalAsset UIGrayscaleAsset = new("UI-Grayscale", CommonAssetsBundleName);
    public static readonly LocalAsset UIGreenscaleAsset = new("UI-Greenscale", CommonAssetsBundleName);
    public static readonly LocalAsset UIRedscaleAsset = new("UI-Redscale", CommonAssetsBundleName);

    private static readonly ILog Log = LogManager.GetLogger(typeof(Assets));

    public static LocalAsset ConfigFile => ConfigManager.ConfigFile;

    public static IReadOnlyList<LanguageAsset> LanguageAssets => Languages.LanguageAssets;

    public static bool IsSupportedLanguage(string? langCode) => Languages.IsSupportedLanguage(langCode);

    public static LanguageAsset GetLanguageAsset(string? langCode, string defaultLangCode) =>
        Languages.GetLanguageAsset(langCode, defaultLangCode);

    /// <summary>A picture on the game server's web host.</summary>
    public static WebAsset GetServerAsset(string path, bool cache)
    {
        ArgChecker.AssertArgNotNullOrEmpty(path);
        var address = new UriBuilder($"{AppDefs.Scheme.Split(':')[0]}://{AppDefs.AppBaseUrl}") { Path = path };
        return new WebAsset(path, address.Uri.AbsoluteUri, cache);
    }

    /// <summary>
    /// The invariant culture keeps the text the same in whatever language the player's device uses.
    /// </summary>
    private static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);
}
