/*
 * Renews an expired session or social token while one popup waits for the outcome. A failed
 * renewal shows the popup, whose reconnect action asks the server again. A session renewal answers
 * the popup directly. A social renewal comes back as an event, and its new token must first pass a
 * login on the server. Each path ends in CompleteRefresh or, without a known login type, at the
 * login form.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Login;

public sealed partial class LoginComponent
{
    /// <summary>One failed renewal is reported once for every request that waited for it.</summary>
    private static void ShowSessionExpired(Action reconnect, Action<Form, bool> push)
    {
        if (FindForm<SessionExpiredPopup>() is null)
        {
            push(new SessionExpiredPopup(nameof(SessionExpiredPopup), reconnect), true);
        }
        else
        {
            Log.Info("Already showing session expired form");
        }
    }

    /// <summary>
    /// Does nothing if the user has closed the popup in the meantime.
    /// </summary>
    private static void CompleteRefresh(bool succeed) => FindForm<SessionExpiredPopup>()?.OnRefreshCompleted(succeed);

    /// <summary>
    /// Reports to the popup instead of going through LoginCallback, so a renewal neither changes
    /// the remembered provider nor moves to another screen.
    /// </summary>
    private static void OnSocialReloginAnswered(TycoonMessage? tym, Exception? error)
    {
        UIErrorHelper.HandleError(error);
        CompleteRefresh(error is null);
    }

    private static void OnFacebookAuthResponseEvent(FacebookAuthResponseEventArgs args)
    {
        // The popup is checked first, because without it nobody waits for the result and no login
        // should be started.
        if (FindForm<SessionExpiredPopup>() is null)
        {
            Log.Warn("Session expired popup was closed while facebook auth was refreshed, ignoring it");
        }
        else if (args.Succeed)
        {
            Log.Info("Trying login with FB with new access token");
            LoginWithFacebookInternal(OnSocialReloginAnswered);
        }
        else
        {
            Log.Warn("Failed refresh facebook auth");
            CompleteRefresh(false);
        }
    }

    /// <summary>
    /// Success alone is not enough: the state must also be a signed-in account, otherwise the popup
    /// is told that the renewal failed.
    /// </summary>
    private static void OnGoogleReloadAuthResponseEvent(GoogleReloadAuthResponseEventArgs args)
    {
        if (FindForm<SessionExpiredPopup>() is null)
        {
            Log.Warn("Failed finding session expired popup after google auth reload");
        }
        else if (args is { Succeed: true, State: SignedInAccount user })
        {
            LoginWithGoogleInternal(user, OnSocialReloginAnswered);
        }
        else
        {
            CompleteRefresh(false);
        }
    }

    private void OnRenewSessionFailedEvent(RenewSessionFailedEventArgs args) =>
        ShowSessionExpired(OnRenewSessionCallback, UIHelper.PushFormUnsafe);

    private void OnRenewSocialTokenFailedEvent(RenewSocialTokenFailedEventArgs args) =>
        ShowSessionExpired(OnRenewSocialTokenCallback, UIHelper.PushForm);

    private void OnRenewSessionCallback()
    {
        // Any known type will do here, guests included, unlike in OnRenewSocialTokenCallback.
        if (_loginType is null)
        {
            Log.Error("Missing login type, moving user back to homescreen");
            ReturnToLoginForm();
        }
        else
        {
            Authentication.RenewSession((_, error) => CompleteRefresh(error is null));
        }
    }

    private void OnRenewSocialTokenCallback()
    {
        switch (_loginType)
        {
            case LoginType.Google:
                RenewGoogleAccessToken();
                break;
            case LoginType.Facebook:
                RenewFacebookAccessToken();
                break;
            case null:
                Log.Error("Missing login type");
                ReturnToLoginForm();
                break;
            default:
                // A guest ends up here, having no social token to renew; the popup still gets an
                // answer.
                Log.WarnFormat("Social Login type is not supported: {0}", _loginType);
                CompleteRefresh(false);
                break;
        }
    }

    /// <summary>The popup has to be closed by hand when it lies over a login form, which a logout leaves as it is.</summary>
    private void ReturnToLoginForm()
    {
        UIHelper.ClosePopup<SessionExpiredPopup>(animated: true);
        // With keepSignedIn, OnLogoutEvent skips ForgetAccount, so the tycoon's data and the
        // remembered provider remain.
        Context.Invoke(this, new LogoutEventArgs(keepSignedIn: true));
    }

    private void RenewFacebookAccessToken()
    {
        Log.Info("Renewing fb access token");
        // The answer is raised as an event, which OnFacebookAuthResponseEvent takes up to log in
        // with the new token.
        Authentication.RenewSocialToken(
            LoginType.Facebook,
            (_, success) => Context.Invoke(this, new FacebookAuthResponseEventArgs(success))
        );
    }

    private void RenewGoogleAccessToken()
    {
        Log.Info("Renewing google access token");
        // The account travels in the event, since the Google login needs its user id and token,
        // whereas the Facebook login looks its token up.
        Authentication.RenewSocialToken(
            LoginType.Google,
            (user, success) => Context.Invoke(this, new GoogleReloadAuthResponseEventArgs(user, success))
        );
    }
}
