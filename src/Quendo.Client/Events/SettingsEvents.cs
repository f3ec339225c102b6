namespace Quendo.Events;

/// <summary>Asks the preferences component for the menu.</summary>
public sealed class ShowMenuPopupEventArgs : QuendoContextEventArgs;

/// <summary>Asks the preferences component for the settings.</summary>
public sealed class ShowSettingsPopupEventArgs : QuendoContextEventArgs;

/// <summary>Asks the preferences component for the choice of language.</summary>
public sealed class ShowLanguagesPopupEventArgs(string source) : QuendoContextEventArgs
{
    /// <summary>Where the request came from, for analytics.</summary>
    public string Source { get; } = source;

    /// <summary>
    /// Where the controls by the one that opened the popup stand on screen, most wanted first; the popup's close button
    /// leaves in sight as many of them as the screen allows.
    /// </summary>
    public IReadOnlyList<Rect> KeepClear { get; init; } = [];

    protected override string GetArgsString() => $"[Source: {Source}]";
}

/// <summary>Asks the preferences component to switch the language.</summary>
public sealed class LanguageChangeEventArgs(string langCode, string? previousLangCode) : QuendoContextEventArgs
{
    public string LangCode { get; } = langCode;

    public string? PreviousLangCode { get; } = previousLangCode;

    protected override string GetArgsString() => $"[PrevLangCode: {PreviousLangCode}] [LangCode: {LangCode}]";
}

/// <summary>The player switched the city's facility labels on or off.</summary>
public sealed class ShowCityLabelSettingChangedEventArgs(bool shouldShow) : QuendoContextEventArgs
{
    public bool ShouldShow { get; } = shouldShow;

    protected override string GetArgsString() => $"[ShouldShow: {ShouldShow}]";
}

/// <summary>Asks the preferences component for the feedback popup.</summary>
public sealed class ShowFeedbackPopupEventArgs(bool sendGameLogs) : QuendoContextEventArgs
{
    public bool SendGameLogs { get; } = sendGameLogs;

    protected override string GetArgsString() => $"[SendGameLogs: {SendGameLogs}]";
}

/// <summary>Asks the preferences component to send the player's feedback.</summary>
public sealed class SendFeedbackEventArgs(string email, string userFeedback, bool attachLogs) : QuendoContextEventArgs
{
    public string Email { get; } = ArgChecker.NotNull(email);

    public string UserFeedback { get; } = ArgChecker.NotNull(userFeedback);

    public bool AttachLogs { get; } = attachLogs;

    protected override string GetArgsString() => $"[AttachLogs: {AttachLogs}]";
}

/// <summary>Asks the platform component to open the help pages.</summary>
public sealed class OpenFAQEventArgs : QuendoContextEventArgs;

/// <summary>Asks the platform component to open the privacy policy.</summary>
public sealed class OpenPrivacyPolicyEventArgs : QuendoContextEventArgs;

/// <summary>Asks the platform component to open the terms of service.</summary>
public sealed class OpenTermsOfServiceEventArgs : QuendoContextEventArgs;
