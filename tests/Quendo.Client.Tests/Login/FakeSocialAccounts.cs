/*
 * Stands in for both social providers so that login tests need no network or dialog. The Facebook
 * side calls back before its method returns, while the Google side finishes on a pool thread, so
 * tests meet both timings. Both write to one list of sign-outs, in the order they happen.
 */
using Quendo.Engine.Platform;

namespace Quendo.Client.Tests.Login;

/// <summary>Both social providers, with a user who agrees to everything.</summary>
public sealed class FakeSocialAccounts : ISocialNetwork, IAccountSignIn
{
    public bool IsInitialized => true;

    public SocialAccessToken? CurrentAccessToken { get; private set; }

    public List<LoginType> SignOuts { get; } = [];

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> completed)
    {
        // The token is stored before the callback runs, because the callback may read
        // CurrentAccessToken straight away.
        CurrentAccessToken = new("fb-id", "fb-secret", readPermissions);
        completed(new(false, null));
    }

    public void LogOut()
    {
        CurrentAccessToken = null;
        SignOuts.Add(LoginType.Facebook);
    }

    public void RefreshAccessToken(Action<TokenRefreshResult> completed)
    {
        // Renewal gives a new token text for the same id, so a test can tell a renewed login from
        // the first.
        CurrentAccessToken = new("fb-id", "fresh-secret", []);
        completed(new(CurrentAccessToken.Token, false, null));
    }

    public Task<SignedInAccount> SignIn() => Task.Run(() => new SignedInAccount("google-id", "google-secret"));

    public Task<SignedInAccount> SignInSilently() => Task.Run(() => new SignedInAccount("google-id", "fresh-secret"));

    public void SignOut() => SignOuts.Add(LoginType.Google);

    public void Configure(SignInOptions options) { }

    /// <summary>
    /// Completing at once matches IsInitialized, which is true from the start, so no login has to
    /// wait for set-up.
    /// </summary>
    public void Initialize(SocialNetworkOptions options, Action<bool> gameShown, Action completed) => completed();

    public void ActivateApp() { }

    public void ShareLink(string url, Action<ShareResult> completed) { }

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) { }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters) { }
}
