/*
 * Carries a login from the chosen or remembered provider to the first screen. PerformLogin admits
 * one attempt at a time and starts the provider's sign-in, whose result goes to the server and
 * comes back in LoginCallback. From there the login completes at once, after the startup data has
 * loaded, or after the user's own data has been fetched. _lastSelectedLoginType holds the latest
 * attempt, while _loginType holds the provider that the server confirmed.
 */
using Quendo.Engine.Platform;

namespace Quendo.QRV.Components.Login;

public sealed partial class LoginComponent
{
    /// <summary>
    /// Reads the token that the Facebook sign-in left behind, so that sign-in or a token renewal
    /// has to be finished before the call.
    /// </summary>
    private static void LoginWithFacebookInternal(Action<TycoonMessage?, Exception?> loginCallback)
    {
        var token = SocialAccounts.GetFacebookToken();
        Authentication.LoginWithSocialAccount(LoginType.Facebook, token.UserId, token.Token, loginCallback);
    }

    private static void LoginWithGoogleInternal(SignedInAccount user, Action<TycoonMessage?, Exception?> loginCallback)
    {
        Log.Info("Logged in with Google");
        Authentication.LoginWithSocialAccount(LoginType.Google, user.UserId, user.IdToken, loginCallback);
    }

    private void OnLoginEvent(LoginEventArgs args) => PerformLogin(args.Type);

    private void OnReloginEvent(ReloginEventArgs args)
    {
        // The provider tried last goes first, even if that attempt failed; without one, Login
        // falls back to the remembered provider.
        if (_lastSelectedLoginType is { } type)
        {
            PerformLogin(type);
        }
        else
        {
            Login();
        }
    }

    /// <summary>Logs in with the provider that is remembered.</summary>
    private void Login()
    {
        // The type of a tycoon already in memory wins over the stored preference, which serves
        // when no tycoon is loaded.
        var type = TycoonHelper.Me()?.LoginType ?? PlayerPrefsUtil.LoginType;
        if (type == LoginType.None)
        {
            Log.InfoFormat("Couldn't auto login [LoginType: {0}]", type);
            ResetLoginForm();
        }
        else
        {
            PerformLogin(type);
        }
    }

    private void PerformLogin(LoginType loginType)
    {
        // The login form says that playing counts as consent.
        PlayerPrefsUtil.GDPRConset = true;
        if (_performingLogin)
        {
            Log.WarnFormat(
                "Already performing login [Type: {0}] [Last: {1}]",
                loginType,
                _lastSelectedLoginType?.ToString() ?? "NA"
            );
            return;
        }

        // Set before the provider is called, because its answer ends in LoginCallback, which
        // clears the flag. Until then a second request is logged and dropped.
        _performingLogin = true;
        _lastSelectedLoginType = loginType;
        Log.InfoFormat("Perform login [Type: {0}]", loginType);
        switch (loginType)
        {
            case LoginType.Google:
                LoginWithGoogle();
                break;
            case LoginType.Facebook:
                LoginWithFacebook();
                break;
            case LoginType.Guest:
                LoginAsGuest();
                break;
            default:
                // No button asks for another way; the player stays at the form and may choose again.
                Log.WarnFormat("Couldn't perform login, no such method [Type: {0}]", loginType);
                ResetLoginForm();
                return;
        }

        // Counts attempts, not successes: the provider has only been asked by now, and an unknown
        // type has returned above.
        SendEventLog("login");
    }

    private void LoginAsGuest()
    {
        Log.Info("Logging in as guest");
        ShowLoggingIn();
        Authentication.LoginAsGuest(LoginCallback);
    }

    private void LoginWithFacebook()
    {
        Log.Info("Logging in with facebook");
        ShowLoggingIn();
        // Two stages: the provider signs the user in, then the server is asked with the new token.
        // A failure in the first stage never reaches LoginCallback and leads straight back to the
        // form.
        SocialAccounts.SignInToFacebook(
            () =>
            {
                SendEventLog("LoginSocialSucc");
                LoginWithFacebookInternal(LoginCallback);
            },
            ResetLoginForm
        );
    }

    private void LoginWithGoogle()
    {
        Log.Info("Log in with google");
        ShowLoggingIn();
        SocialAccounts.SignInToGoogle(
            "Failed to log in to google",
            user =>
            {
                SendEventLog("LoginSocialSucc");
                LoginWithGoogleInternal(user, LoginCallback);
            },
            ResetLoginForm
        );
    }

    private void LoginCallback(TycoonMessage? tym, Exception? ex)
    {
        _performingLogin = false;
        // A reply without an error still fails when it holds no tycoon; FailLogin then gets an
        // exception made here, so it always has one to show.
        if (ex is not null || tym?.TycoonData?.Tycoon is not { } tycoon)
        {
            FailLogin(ex ?? new InvalidDataException("The login reply holds no tycoon"));
            return;
        }

        // The reply can only switch the intro off. When it asks for the intro, the stored
        // preference stays as it was, and ShowNextScreen reads it later.
        if (tycoon.State == TycoonState.NEW_USER && tym.Extra is not { ShowIntro: true })
        {
            PlayerPrefsUtil.ShowIntro = false;
        }

        // The type comes from the server's tycoon and not from the button that was pressed.
        UpdateLoginPreferences(tycoon.LoginType);
        Context.LoggedIn = true;
        // Held version 7 against 9 in the reply waits for a refresh; 9 against 9 goes on at once.
        // The waiting flag is set before the refresh is requested, since OnStartupDataLoaded
        // ignores a load while the flag is false.
        if (Context.StartupData is not { } held || held.Version < tym.StartupDataVersion)
        {
            // As a rule the reply has started the fetch, but not one that names no version.
            _waitingForStartupData = true;
            Context.StartupDataHandler.RefreshStartupData(force: false);
        }
        else if (TycoonHelper.MyTycoon.State is TycoonState.NEW_USER or TycoonState.TYCOON_CREATED)
        {
            CompleteLogin();
        }
        else
        {
            // Only a tycoon past both onboarding steps needs this fetch; the other two states go
            // straight to their form.
            FetchOwnDataAndComplete();
        }

        // Marks that the server accepted the login, which can be before the data has arrived and
        // the next screen is shown.
        SendEventLog("LoginSucc");
    }

    private void FetchOwnDataAndComplete()
    {
        var id = TycoonHelper.MyTycoon.Id;
        Context.ClubService.GetTycoonData(
            id,
            id,
            myTycoonVersion: 0,
            (_, error) =>
            {
                if (error is null)
                {
                    CompleteLogin();
                }
                else
                {
                    FailLogin(error);
                }
            }
        );
    }

    /// <summary>
    /// The common end of all three routes. ShowNextScreen may return early to wait for cached
    /// resources, so the event can go out before the screen changes.
    /// </summary>
    private void CompleteLogin()
    {
        ShowNextScreen();
        Context.Invoke(this, new LoginCompleteEventArgs(TycoonHelper.MyTycoon.Id, isSwitchingAccount: false));
    }

    private void FailLogin(Exception error)
    {
        ResetLoginForm();
        UIErrorHelper.HandleError(error);
    }

    /// <summary>Remembers a provider, or none, and signs out of the social account that it replaces.</summary>
    private void UpdateLoginPreferences(LoginType newLoginType)
    {
        Log.InfoFormat(
            "Update login preferences [Curr: {0}] [New: {1}]]",
            _loginType?.ToString() ?? "Null",
            newLoginType
        );
        // Google to Facebook, or Google to None, disconnects Google. Guest to Google, or Google to
        // Google, disconnects nothing. The old value is needed here, so the fields are overwritten
        // only afterwards.
        if (_loginType is { } previous and not LoginType.Guest && previous != newLoginType)
        {
            Log.InfoFormat("Disconnecting previous account [Type: {0}]", previous);
            SocialAccounts.Disconnect(previous);
        }

        // None becomes null in the fields, which the renewal code tests for, while the preference
        // stores None itself.
        _loginType = _lastSelectedLoginType = newLoginType == LoginType.None ? null : newLoginType;
        PlayerPrefsUtil.LoginType = newLoginType;
    }

    private void SendEventLog(string eventName) =>
        Context.Invoke(
            this,
            new AnalyticLogEventArgs(
                new AnalyticsEventData(eventName, AnalyticsCategory.DESIGN, AnalyticsSource.GameAnalytics)
            )
        );
}
