/*
 * Takes the user out of an account, through a logout or a switch to another tycoon. Whenever
 * tycoon data is cleared, alerts are postponed first and released afterwards, and the screen
 * returns to the city before the data goes. A switch ends with a completed login, a logout at the
 * login form.
 */
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Login;

public sealed partial class LoginComponent
{
    private void OnTycoonSwitchedEvent(TycoonSwitchedEventArgs args)
    {
        Context.Invoke(this, new PostponeAlertsEventArgs(true));
        ReturnToOwnCity(animated: false);
        Context.Invoke(this, new ClearTycoonDataEventArgs());
        Context.Invoke(this, new LogoutEventArgs(keepSignedIn: false, isSwitchingAccount: true));
        Context.Invoke(this, new PostponeAlertsEventArgs(false));
        var me = TycoonHelper.MyTycoon;
        UpdateLoginPreferences(me.LoginType);
        Context.Invoke(this, new LoginCompleteEventArgs(me.Id, isSwitchingAccount: true));
    }

    private void OnLogoutEvent(LogoutEventArgs args)
    {
        // OnTycoonSwitchedEvent raises such a logout itself and does the clearing, so only the
        // callback is left to run.
        if (args.IsSwitchingAccount)
        {
            args.Callback.SafeInvoke();
            return;
        }

        if (!args.KeepSignedIn)
        {
            ForgetAccount();
        }

        // A login form already on screen is kept, and only its retry flag is renewed.
        if (FindForm<LoginForm>() is { } form)
        {
            form.ShouldRetry = ShouldAutoLogin();
            args.Callback.SafeInvoke();
        }
        else
        {
            SetLoginForm(args.Callback);
        }
    }

    private void ForgetAccount()
    {
        Context.LoggedIn = false;
        Context.Invoke(this, new PostponeAlertsEventArgs(true));
        ReturnToOwnCity(animated: false);
        Context.TycoonData.ClearData();
        Context.Invoke(this, new ClearTycoonDataEventArgs());
        Context.Invoke(this, new PostponeAlertsEventArgs(false));
        // None also disconnects a social account and empties _loginType.
        UpdateLoginPreferences(LoginType.None);
    }

    /// <summary>Closes every popup and, when the game is on screen, every page above the user's city.</summary>
    private void ReturnToOwnCity(bool animated)
    {
        Context.ScreenManager.PopToRootForm(animated: true);
        Context.Invoke(this, new GameNavigationEventArgs(GamePagesNavigation.Home, refreshTycoonData: false, animated));
    }
}
