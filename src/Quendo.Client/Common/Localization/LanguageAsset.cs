namespace Quendo.Common;

/// <summary>One supported language and the asset that holds its texts.</summary>
public sealed class LanguageAsset(string name, string bundle, string langCode, string fbJsSDKLocale, string title)
    : LocalAsset(name, bundle)
{
    /// <summary>The code used in preferences and file names.</summary>
    public string LangCode { get; } = ArgChecker.NotEmpty(langCode);

    public string FacebookJsSDKLocale { get; } = ArgChecker.NotEmpty(fbJsSDKLocale);

    /// <summary>The language's own name for itself.</summary>
    public string Title { get; } = ArgChecker.NotEmpty(title);
}
