using Quendo.Engine.Platform;

namespace Quendo.Common.Network;

public sealed partial class AuthenticationHandler
{
    public void RenewSocialToken(LoginType loginType, Action<object?, bool> onRenewSocialTokenCallback)
    {
        ArgChecker.AssertArgNotNull(onRenewSocialTokenCallback);
        switch (loginType)
        {
            case LoginType.Google:
                RenewGoogleToken(onRenewSocialTokenCallback);
                break;
            case LoginType.Facebook:
                PhoneServices.SocialNetwork.RefreshAccessToken(result =>
                    onRenewSocialTokenCallback.SafeInvoke(null, TakeFacebookToken(result))
                );
                break;
            default:
                Log.WarnFormat("Unexpected login type [{0}]", loginType);
                onRenewSocialTokenCallback.SafeInvoke(null, false);
                break;
        }
    }

    private bool TakeFacebookToken(TokenRefreshResult result)
    {
        if (result.Cancelled || !result.Error.IsNullOrEmpty())
        {
            Log.ErrorFormat("Failed to refresh facebook token {0}", result);
            return false;
        }

        _accessToken = result.Token;
        return true;
    }

    private void RenewGoogleToken(Action<object?, bool> callback)
    {
        SignedInAccount? account = null;
        try
        {
            var signIn = PhoneServices.SignIn.SignInSilently();
            GameLoop.Current.RunInBackground(
                async () => account = await signIn,
                _ => callback.SafeInvoke(account, TakeGoogleToken(signIn, account))
            );
        }
        catch (Exception ex)
        {
            Log.Error("Unknown error while resetting google token", ex);
            callback.SafeInvoke(null, false);
        }
    }

    private bool TakeGoogleToken(Task signIn, SignedInAccount? account)
    {
        if (account is null)
        {
            var error = signIn.Exception?.InnerException;
            Log.ErrorFormatEx(
                "Failed to refresh google token [Completed: {0}] [Faulted: {1}] [Cancelled: {2}] [Status: {3}]",
                error,
                signIn.IsCompleted,
                signIn.IsFaulted,
                signIn.IsCanceled,
                (error as SignInException)?.Status ?? "NA"
            );
            return false;
        }

        Log.InfoFormat("Refreshed google login [Id: {0}]", account.UserId);
        _accessToken = account.IdToken;
        return true;
    }
}
