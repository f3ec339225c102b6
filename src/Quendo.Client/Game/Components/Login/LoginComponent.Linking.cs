/*
 * Ties the current tycoon to a Facebook or Google account. A request passes through the provider's
 * sign-in under a loading popup, then to the server, and every answer ends in LinkAccountCallback.
 * If the social account is already in use, the user is asked whether to go on, and agreement
 * repeats the whole path with force set. The loading popup is handed along the chain, because
 * whichever step fails has to close it.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Login;

public sealed partial class LoginComponent
{
    /// <summary>The server's error for a social account that has a club of its own.</summary>
    private const int AccountInUseError = 5003;

    /// <summary>
    /// Index of the first button from CreateLinkButtons. Both popups compare their answer with it,
    /// so reordering that array would swap the meaning of the answers.
    /// </summary>
    private const int ConnectButton = 0;

    /// <summary>
    /// Read from the tycoon at each use, so a check made after the provider's sign-in sees the type
    /// of that moment.
    /// </summary>
    private static LoginType CurrentLoginType => TycoonHelper.MyTycoon.LoginType;

    /// <summary>
    /// Only a guest is identified by device; for other login types the server gets null.
    /// </summary>
    private static string? GuestDeviceId => CurrentLoginType == LoginType.Guest ? PlayerPrefsUtil.DeviceId : null;

    private static PopupButton[] CreateLinkButtons(StretchButtonAsset connectLook) =>
        [
            UIHelper.CreateButton("SOCIAL_MEDIA_CONNECT_ACCOUNTS_STR", connectLook),
            UIHelper.CreateButton("FORGET_IT_STR", Assets.RedStretchedButton),
        ];

    /// <summary>
    /// Plays on the first form that has a reward HUD, and does nothing if there is no such form or
    /// it has no credit icon.
    /// </summary>
    private static void AnimateLinkReward()
    {
        var hud = Context.ScreenManager.Forms.OfType<IRewardHud>().FirstOrDefault();
        if (hud?.GetRewardCounter(RewardType.Credit)?.Icon is { } goldIcon)
        {
            UIHelper.AnimateRewardExtreme(
                new Reward { Type = RewardType.Credit, Count = 1 },
                goldIcon,
                animateSource: false
            );
        }
    }

    private void OnLinkSocialAccountEvent(LinkSocialAccountEventArgs args)
    {
        // Pairs that are not listed are ignored, for example Facebook to Google, or a provider to
        // itself.
        switch (CurrentLoginType, args.Type)
        {
            case (LoginType.Google, LoginType.Facebook):
                ConfirmMoveToFacebook();
                break;
            case (LoginType.Guest, LoginType.Facebook):
                LinkAccountToFacebook(force: false);
                break;
            case (LoginType.Guest, LoginType.Google):
                LinkAccountToGoogle(force: false);
                break;
        }
    }

    /// <summary>
    /// Asks first because this user already has a social account, which OnLinked signs out of once
    /// Facebook has taken its place.
    /// </summary>
    private void ConfirmMoveToFacebook()
    {
        Log.Info("Account is already linked to social, prompting before linking to facebook");
        UIHelper.ShowMessagePopup(
            Strings.Instance["SOCIAL_MEDIA_SWITCH_STR"],
            CreateLinkButtons(Assets.BlueStretchedButton),
            button =>
            {
                if (button == ConnectButton)
                {
                    Log.Info("Confirmed link to facebook");
                    LinkAccountToFacebook(force: false);
                }
                else
                {
                    Log.Info("Cancelled link to facebook");
                }
            }
        );
    }

    private void LinkAccountToFacebook(bool force)
    {
        Log.InfoFormat("Linking account to FB [Force: {0}] [CurrLoginType: {1}]", force, CurrentLoginType);
        // A failed sign-in closes the loading popup here; after a successful one
        // LinkAccountCallback takes it over.
        UIHelper.ShowLoadingPopup(loading =>
            SocialAccounts.SignInToFacebook(() => LinkAccountToFacebookInternal(force, loading), loading.Dispose)
        );
    }

    private void LinkAccountToFacebookInternal(bool force, IPopupHandler popupHandler)
    {
        var (userId, token, _) = SocialAccounts.GetFacebookToken();
        // A Google user's tycoon is named by its id and moved to the new account. Otherwise the
        // account is attached, with the device id if the user is a guest.
        if (CurrentLoginType == LoginType.Google)
        {
            Authentication.ChangeSocialAccount(TycoonHelper.MyTycoon.Id, LoginType.Facebook, userId, token, OnAnswered);
        }
        else
        {
            Authentication.AttachToSocialAccount(LoginType.Facebook, GuestDeviceId, userId, token, force, OnAnswered);
        }

        // The reward belongs to a first, unforced Facebook link: force false gives rewardUser
        // true, and a retry after the prompt gives false.
        void OnAnswered(TycoonMessage? tym, Exception? error) =>
            LinkAccountCallback(tym, LoginType.Facebook, popupHandler, error, rewardUser: !force);
    }

    private void LinkAccountToGoogle(bool force)
    {
        Log.InfoFormat("Linking account to Google [Force: {0}] [CurrLoginType: {1}]", force, CurrentLoginType);
        UIHelper.ShowLoadingPopup(loading =>
            SocialAccounts.SignInToGoogle(
                "Failed to link google",
                user => LinkAccountToGoogleInternal(user, force, loading),
                loading.Dispose
            )
        );
    }

    private void LinkAccountToGoogleInternal(SignedInAccount user, bool force, IPopupHandler popupHandler)
    {
        Log.Info("Logged in with Google");
        Authentication.AttachToSocialAccount(
            LoginType.Google,
            GuestDeviceId,
            user.UserId,
            user.IdToken,
            force,
            (tym, error) => LinkAccountCallback(tym, LoginType.Google, popupHandler, error, rewardUser: false)
        );
    }

    private void LinkAccountCallback(
        TycoonMessage? tym,
        LoginType socialType,
        IPopupHandler popupHandler,
        Exception? ex,
        bool rewardUser
    )
    {
        if (ex is null)
        {
            // The type in the reply wins, and the requested provider stands in when the reply
            // holds no tycoon. The loading popup needs no dispose on this path, as OnLinked closes
            // every popup on the way to the city.
            OnLinked(tym?.TycoonData?.Tycoon.LoginType ?? socialType, rewardUser);
            return;
        }

        popupHandler.SafeDispose();
        // An account in use stays signed in while the user decides. After any other error it is
        // disconnected at once.
        if (ex is QuendoServerException { ErrorCode: AccountInUseError })
        {
            PromptLoginSwitch(socialType, ex);
        }
        else
        {
            UIErrorHelper.HandleError(ex);
            SocialAccounts.Disconnect(socialType);
        }
    }

    private void OnLinked(LoginType loginType, bool rewardUser)
    {
        // Moving from Google to Facebook also disconnects the Google account in this call.
        UpdateLoginPreferences(loginType);
        ReturnToOwnCity(animated: true);
        if (rewardUser)
        {
            AnimateLinkReward();
            Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.f_conf, new() { ["typ"] = "fb" }));
        }
    }

    private void PromptLoginSwitch(LoginType socialType, Exception ex) =>
        UIErrorHelper
            .ShowErrorPopup(ex, button => OnLoginSwitchAnswered(socialType, agreed: button == ConnectButton))
            .SetButtons(CreateLinkButtons(Assets.BlueShareStretchedButton));

    /// <summary>
    /// Refusal signs out of the social account that was just tried and leaves the tycoon's own
    /// login type alone. Agreement starts again from the provider's sign-in, now with force.
    /// </summary>
    private void OnLoginSwitchAnswered(LoginType socialType, bool agreed)
    {
        if (!agreed)
        {
            Log.InfoFormat("Disconnecting account [Type: {0}]", socialType);
            SocialAccounts.Disconnect(socialType);
            return;
        }

        Log.InfoFormat("User agreed to switch, forcing link [Type: {0}]", socialType);
        if (socialType == LoginType.Google)
        {
            LinkAccountToGoogle(force: true);
        }
        else
        {
            LinkAccountToFacebook(force: true);
        }
    }
}
