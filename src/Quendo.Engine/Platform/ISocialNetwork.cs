namespace Quendo.Engine.Platform;

/// <summary>What the social network's SDK needs to start.</summary>
public sealed record SocialNetworkOptions(string AppId, string ClientToken, string Locale)
{
    /// <summary>Leaves out the token, which a record would print.</summary>
    public override string ToString() => $"{AppId} ({Locale})";
}

/// <summary>How a share dialog ended. The error is null or empty on success.</summary>
public readonly record struct ShareResult(bool Cancelled, string? Error);

/// <summary>How the refresh of an access token ended. The error is null or empty on success.</summary>
public readonly record struct TokenRefreshResult(string? Token, bool Cancelled, string? Error)
{
    /// <summary>Leaves out the token, which a record would print.</summary>
    public override string ToString() => $"[Cancelled: {Cancelled}] [Error: {Error}]";
}

/// <summary>The proof that a user is logged in, with the permissions that were granted.</summary>
public sealed record SocialAccessToken(string UserId, string Token, IReadOnlyList<string> Permissions)
{
    /// <summary>Leaves out the token, which a record would print.</summary>
    public override string ToString() => UserId;
}

/// <summary>How a login dialog ended. The error is null or empty on success.</summary>
public readonly record struct SocialLoginResult(bool Cancelled, string? Error);

/// <summary>The social network's SDK. It calls back on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    SocialAccessToken? CurrentAccessToken { get; }

    /// <summary>Starts the SDK with cookies, logging, status checks, markup and frictionless requests switched on.</summary>
    /// <param name="options">The app's identity and language.</param>
    /// <param name="gameShown">Told when the SDK's screens cover (false) or uncover the game.</param>
    /// <param name="completed">Called once, also after a failure: <see cref="IsInitialized"/> tells which.</param>
    void Initialize(SocialNetworkOptions options, Action<bool> gameShown, Action completed);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> completed);

    void LogOut();

    void RefreshAccessToken(Action<TokenRefreshResult> completed);

    void ShareLink(string url, Action<ShareResult> completed);

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters);
}
