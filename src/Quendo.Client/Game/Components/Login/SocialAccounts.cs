/*
 * Turns Facebook and Google sign-in into two outcomes for the caller, signedIn or failed, and
 * hides how each provider reports its result. Facebook success is judged by the current access
 * token, which GetFacebookToken reads afterwards; Google success is judged by the account that the
 * sign-in task yields, which goes straight to signedIn. No session is stored here: the platform
 * services hold it, and Disconnect ends it there.
 */
using Quendo.Engine.Platform;

namespace Quendo.QRV.Components.Login;

/// <summary>Signs in to and out of the social providers. A failure that the user did not choose gets a popup.</summary>
internal static class SocialAccounts
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SocialAccounts));
    private static readonly string[] FacebookReadPermissions = ["email"];

    private static bool IsLoggedInToFacebook => PhoneServices.SocialNetwork.CurrentAccessToken is not null;

    /// <summary>
    /// Call this only after a Facebook sign-in has succeeded; without a current token it throws
    /// InvalidOperationException.
    /// </summary>
    public static SocialAccessToken GetFacebookToken()
    {
        var token =
            PhoneServices.SocialNetwork.CurrentAccessToken
            ?? throw new InvalidOperationException("Nobody is logged in to Facebook");
        Log.InfoFormat("Logged in with FB, given permissions: {0}", token.Permissions.JoinArray());
        return token;
    }

    public static void SignInToFacebook(Action signedIn, Action failed)
    {
        // With a token at hand, signedIn runs before this method returns, and no login dialog
        // opens.
        if (IsLoggedInToFacebook)
        {
            Log.Info("Already has permissions");
            signedIn();
            return;
        }

        Log.Info("Asking permissions for facebook login");
        PhoneServices.SocialNetwork.LogIn(
            FacebookReadPermissions,
            result => OnFacebookLoginResult(result, signedIn, failed)
        );
    }

    /// <param name="failureLog">The start of the line that a failure is logged with.</param>
    public static void SignInToGoogle(string failureLog, Action<SignedInAccount> signedIn, Action failed)
    {
        // Stays null when the task faults or is cancelled, because the await throws before the
        // assignment. The callback therefore takes null as failure and reads the details from the
        // task itself, which is why signIn is kept.
        SignedInAccount? user = null;
        var signIn = PhoneServices.SignIn.SignIn();
        GameLoop.Current.RunInBackground(async () => user = await signIn, _ => OnGoogleSignInCallback());

        void OnGoogleSignInCallback()
        {
            // The try also covers the caller's signedIn: if that throws, failed runs after it for
            // the same attempt.
            try
            {
                if (user is null)
                {
                    ReportGoogleFailure(failureLog, signIn);
                    failed();
                    return;
                }

                Log.InfoFormat("Logged in to google [Id: {0}]", user.UserId);
                signedIn(user);
            }
            catch (Exception ex)
            {
                Log.Error("Unknown error while logging in with google", ex);
                failed();
                UIErrorHelper.HandleError(ex);
            }
        }
    }

    public static void Disconnect(LoginType socialType)
    {
        switch (socialType)
        {
            case LoginType.Google:
                PhoneServices.SignIn.SignOut();
                break;
            case LoginType.Facebook:
                PhoneServices.SocialNetwork.LogOut();
                break;
            default:
                Log.WarnFormat("Unknown login type to disconnect link: {0}", socialType);
                UIHelper.NotImplementedPopup();
                break;
        }
    }

    private static void OnFacebookLoginResult(SocialLoginResult result, Action signedIn, Action failed)
    {
        if (AppDefs.IsDebugEnvironment)
        {
            Log.InfoFormat("Facebook login response [{0}]", result);
        }

        // The token decides, not the result, which serves only for the logs and the choice of
        // popup.
        if (IsLoggedInToFacebook)
        {
            signedIn();
            return;
        }

        Log.InfoFormat(
            "Failed to login using facebook. [IsCancelled: {0}] [Error: {1}]",
            result.Cancelled,
            result.Error
        );
        // A null or empty error text fails the pattern too, so such a failure is logged and
        // reported through failed without a popup.
        if (result is { Cancelled: false, Error.Length: > 0 })
        {
            ShowFailure("ERROR_MSG_FACEBOOK_LOGIN_FAILED_STR");
        }

        failed();
    }

    private static void ReportGoogleFailure(string failureLog, Task signIn)
    {
        // A task has an exception only when it faulted, so a cancelled one, or one that ended
        // without an account, logs "NA" for status and message.
        var error = signIn.Exception?.InnerExceptions.OfType<SignInException>().FirstOrDefault();
        Log.ErrorFormat(
            "{0} [Completed: {1}] [Faulted: {2}] [Cancelled: {3}] [Status: {4}] [Message: {5}]",
            failureLog,
            signIn.IsCompleted,
            signIn.IsFaulted,
            signIn.IsCanceled,
            error?.Status ?? "NA",
            error?.Message ?? "NA"
        );
        // A task that completed without an account is not cancelled, so it gets the popup as well.
        if (!signIn.IsCanceled)
        {
            ShowFailure("ERROR_MSG_GOOGLE_LOGIN_FAILED_STR");
        }
    }

    private static void ShowFailure(string messageKey) =>
        UIErrorHelper.ShowErrorPopup(
            Strings.Instance[messageKey],
            Strings.Instance["ERROR_RSLV_FACEBOOK_LOGIN_FAILED_STR"]
        );
}
