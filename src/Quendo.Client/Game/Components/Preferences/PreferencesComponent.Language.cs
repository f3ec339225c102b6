using System.Text.RegularExpressions;
using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.QRV.Components.Preferences;

public sealed partial class PreferencesComponent
{
    private bool _languageLoaded;
    private bool _changingLanguage;
    private bool _waitingForStartupData;

    /// <summary>The loading popup of a change that waits for the new startup data.</summary>
    private IPopupHandler? _languageLoading;

    /// <summary>Stores a language's code, and makes its writing direction and its number and date formats the game's.</summary>
    internal static void SetLanguageCode(string langCode)
    {
        PlayerPrefsUtil.LanguageCode = langCode;
        UIDefaults.IsRTL = langCode is "he" or "ar";
        CultureInfo.CurrentCulture = CultureOf(langCode);
        FontAsset.Language = langCode.Replace('_', '-');
    }

    /// <summary>
    /// The culture in which a language shows numbers, dates and capitals; dates always by the Gregorian calendar.
    /// Serbian and Bosnian write numbers the British way, but their dates in their own words: an English month name
    /// has no place in a Serbian sentence.
    /// </summary>
    private const string FrenchGroupSeparator = "\u00A0";

    internal static CultureInfo CultureOf(string langCode)
    {
        var culture = (CultureInfo)CultureInfo.GetCultureInfo(CultureNameOf(langCode)).Clone();
        if (langCode is "sr" or "bs")
        {
            culture.DateTimeFormat = (DateTimeFormatInfo)Languages.ReaderCultureOf(langCode).DateTimeFormat.Clone();
        }

        if (langCode == "ar")
        {
            // The game writes Western digits, which Arabic readers group and point as "1,800" and "2.45M"; the
            // culture's own signs belong to Arabic-Indic digits, and beside Western ones they read as a comma and a dot.
            (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (".", ",");
        }

        // One clock in the whole game: the chat's 24-hour one, not the culture's "8:31 م" or "下午8:31" beside it.
        if (langCode is "ar" or "zh_tw")
        {
            culture.DateTimeFormat.ShortTimePattern = "HH:mm";
            culture.DateTimeFormat.LongTimePattern = "HH:mm:ss";
        }

        // A negative figure takes the hyphen that the tables write before theirs ("-60"), where the Swedish and
        // Croatian cultures have a minus sign of their own, which stood beside them ("−580").
        culture.NumberFormat.NegativeSign = "-";

        if (langCode == "fr")
        {
            // The culture's narrow space vanishes between digits at the HUD's size ("1800"); the word space stays
            // visible in every font, and the line never breaks there either.
            culture.NumberFormat.NumberGroupSeparator = FrenchGroupSeparator;
        }

        // Croatian writes its dates without leading zeros, "1. 1. 2027.", where its culture has "01. 01. 2027.".
        if (langCode == "hr")
        {
            culture.DateTimeFormat.ShortDatePattern = "d. M. yyyy.";
        }

        // A date that writes its month in two digits writes its day so too: Turkish's culture alone has "1.01.2027".
        var shortDate = culture.DateTimeFormat.ShortDatePattern;
        if (shortDate.Contains("MM", StringComparison.Ordinal))
        {
            culture.DateTimeFormat.ShortDatePattern = LoneDay().Replace(shortDate, "dd");
        }

        if (culture.DateTimeFormat.Calendar is not GregorianCalendar)
        {
            culture.DateTimeFormat.Calendar =
                culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() ?? new GregorianCalendar();
        }

        return culture;
    }

    [GeneratedRegex("(?<!d)d(?!d)")]
    private static partial Regex LoneDay();

    private static string CultureNameOf(string langCode) =>
        langCode switch
        {
            "es" => "es-ES",
            "ar" => "ar-SA",
            "sr" or "bs" => "en-GB",
            _ => Languages.GetLanguageAsset(langCode).FacebookJsSDKLocale.Replace('_', '-'),
        };

    private static string ChooseFirstLanguage()
    {
        var device = QuendoContext.IsMobile ? AndroidHelper.GetDeviceLanguage() : Languages.EnglishCode;
        Log.DebugFormat("Device language: {0}", device);
        var nearest = device switch
        {
            "zh" => "zh_cn",
            "eu" or "ca" => "es",
            "fa" => "ar",
            "sb" => "sr",
            _ => device,
        };
        var langCode = Languages.IsSupportedLanguage(nearest) ? nearest : Languages.EnglishCode;
        Log.InfoFormat("Saving language [{0}]", langCode);
        return PlayerPrefsUtil.LanguageCode = langCode;
    }

    private void LoadStoredLanguage()
    {
        var langCode = PlayerPrefsUtil.LanguageCode is { Length: > 0 } stored ? stored : ChooseFirstLanguage();
        LanguageLoad.LoadLanguageAssetsAsync(
            langCode,
            success =>
            {
                SetLanguageCode(langCode);
                _languageLoaded = success;
                if (!success)
                {
                    FallBackToEnglish(langCode);
                }
            }
        );
    }

    private void FallBackToEnglish(string invalidCode)
    {
        var message = $"Found invalid language: {invalidCode}";
        Log.Warn(message);
        ClientReports.Send(LogSeverity.WARNING, message, stackTrace: null);
        LanguageLoad.LoadLanguageAssetsAsync(
            Languages.EnglishCode,
            success =>
            {
                SetLanguageCode(Languages.EnglishCode);
                _languageLoaded = success;
                if (!success)
                {
                    FailStart("Failed loading fallback language: en");
                }
            }
        );
    }

    private void OnLanguageChange(LanguageChangeEventArgs e) => ChangeLanguage(e.LangCode);

    private void FollowServerLanguage(string? serverCode)
    {
        // Until a change has reached the server, its replies still name the old language.
        var storedCode = PlayerPrefsUtil.LanguageCode;
        if (
            _changingLanguage
            || _waitingForStartupData
            || serverCode.IsNullOrEmpty()
            || serverCode.Equals(storedCode, StringComparison.OrdinalIgnoreCase)
        )
        {
            return;
        }

        Log.InfoFormat("Detected language change from server [Prev: {0}] [New: {1}]", storedCode, serverCode);
        if (!Languages.IsSupportedLanguage(serverCode))
        {
            Log.Warn("Server's language is not currently supported. Fallback to english");
            serverCode = Languages.EnglishCode;
        }

        ChangeLanguage(serverCode);
    }

    private void ChangeLanguage(string languageCode)
    {
        ArgChecker.AssertArgNotNullOrEmpty(languageCode);
        _changingLanguage = true;
        UIHelper.ShowLoadingPopup(loading =>
            LanguageLoad.LoadLanguageAssetsAsync(
                languageCode,
                success => CompleteLanguageChange(languageCode, success, loading)
            )
        );
    }

    private void CompleteLanguageChange(string languageCode, bool success, IPopupHandler loading)
    {
        _changingLanguage = false;
        if (!success)
        {
            Log.Error("Failed to load language asset, ignoring change language request");
            loading.Dispose();
            return;
        }

        // The loading popup goes with the forms, which are rebuilt when the change is announced.
        SetLanguageCode(languageCode);
        Context.Invoke(this, new ClearAlertEventArgs(AlertType.Any));

        // The dropped alerts can no longer count up the rewards that they held back, so the HUD shows them whole.
        Context.RewardsDataHandler.ClearRewardSubtraction();
        _waitingForStartupData = TycoonHelper.MeData() is not null;
        _languageLoading = _waitingForStartupData ? loading : null;
        Context.StartupDataHandler.ResetStartupData();
        if (!_waitingForStartupData)
        {
            Context.Invoke(this, new LanguageChangedEventArgs());
        }
    }

    private void OnStartupDataLoadedEvent(StartupDataLoadedEventArgs e)
    {
        if (_waitingForStartupData)
        {
            (_waitingForStartupData, _languageLoading) = (false, null);
            Context.Invoke(this, new LanguageChangedEventArgs());
        }
    }

    /// <summary>Lets the player go on while the new startup data is missing; the next that comes announces the change.</summary>
    private void OnStartupDataLoadFailedEvent(StartupDataLoadFailedEventArgs e)
    {
        if (_languageLoading is { } loading)
        {
            Log.Warn("Startup data of the new language failed to load, releasing the loading popup");
            _languageLoading = null;
            loading.Dispose();
        }
    }
}
