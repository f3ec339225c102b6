namespace Quendo.Events;

/// <summary>Asks the login component to log in with a provider.</summary>
public sealed class LoginEventArgs(LoginType type) : QuendoContextEventArgs
{
    public LoginType Type { get; } = type;

    protected override string GetArgsString() => $"Type: {Type}";
}

/// <summary>Asks the login component to log in again with the stored login.</summary>
public sealed class ReloginEventArgs : QuendoContextEventArgs;

/// <summary>The login has finished and the startup data is current.</summary>
public sealed class LoginCompleteEventArgs(string tycoonId, bool isSwitchingAccount) : QuendoContextEventArgs
{
    public string TycoonId { get; } = tycoonId;

    /// <summary>Whether the login replaced another tycoon.</summary>
    public bool IsSwitchingAccount { get; } = isSwitchingAccount;

    protected override string GetArgsString() =>
        $"[TycoonId: {TycoonId ?? "N/A"}] [IsSwitchingAccount: {IsSwitchingAccount}]";
}

/// <summary>Asks the login component to log out, and tells the others to clean up.</summary>
public sealed class LogoutEventArgs(bool keepSignedIn, bool isSwitchingAccount = false, Action? callback = null)
    : QuendoContextEventArgs
{
    /// <summary>Keeps the stored login, so that the same account logs in again.</summary>
    public bool KeepSignedIn { get; } = keepSignedIn;

    public bool IsSwitchingAccount { get; } = isSwitchingAccount;

    /// <summary>Runs when the logout is done.</summary>
    public Action? Callback { get; } = callback;

    protected override string GetArgsString() =>
        $"[KeepSignedIn: {KeepSignedIn}] [IsSwitchingAccount: {IsSwitchingAccount}]";
}

/// <summary>A request failed because the game session could not be renewed.</summary>
public sealed class RenewSessionFailedEventArgs : QuendoContextEventArgs;

/// <summary>A request failed because the social login's token could not be renewed.</summary>
public sealed class RenewSocialTokenFailedEventArgs : QuendoContextEventArgs;

/// <summary>The social network answered the renewal of its access token.</summary>
public sealed class FacebookAuthResponseEventArgs(bool succeed) : QuendoContextEventArgs
{
    public bool Succeed { get; } = succeed;

    protected override string GetArgsString() => $"[Succeed: {Succeed}]";
}

/// <summary>The silent Google sign-in of a token renewal has answered.</summary>
public sealed class GoogleReloadAuthResponseEventArgs(object? state, bool succeed) : QuendoContextEventArgs
{
    public object? State { get; } = state;

    public bool Succeed { get; } = succeed;

    protected override string GetArgsString() => $"[Succeed: {Succeed}]";
}

/// <summary>Asks the login component to link the club to a social account.</summary>
public sealed class LinkSocialAccountEventArgs(LoginType type) : QuendoContextEventArgs
{
    public LoginType Type { get; } = type;

    protected override string GetArgsString() => $"[LoginType: {Type}]";
}

/// <summary>The player consented to data processing, and the consent is stored.</summary>
public sealed class GDPRConsentGrantedEventArgs : QuendoContextEventArgs;
