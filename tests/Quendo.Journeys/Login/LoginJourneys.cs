/*
 * Covers logging out, lost sessions, sign-in through other accounts and a server that cannot be
 * reached. Failures are brought about in three ways: by stopping the local server around a block
 * of steps, by raising an event on the context, and by adding a scripted sign-in service before
 * the launch. The journeys then check both the message shown and that the player can still get in
 * or stays on the login form.
 */
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Journeys;

/// <summary>The ways in, and what happens when they are barred.</summary>
public static class LoginJourneys
{
    /// <summary>
    /// Only sets up the guest and club here. What the name promises is checked in
    /// RetryUntilTheServerIsBack, which needs an existing club to return to.
    /// </summary>
    [Journey(AfterRestart = nameof(RetryUntilTheServerIsBack))]
    public static void Unreachable_server_can_be_retried(GameDriver game) => game.StartAsNewGuest();

    [Journey]
    public static void Logout_leads_back_to_the_login_form(GameDriver game)
    {
        game.StartWithRichClub();
        // Kept before the logout, which clears the current tycoon. The same id after "Play now"
        // shows that the guest got the old club back and not a new one.
        var id = TycoonHelper.MyTycoon.Id;

        QuendoContext.Context.Invoke(game, new LogoutEventArgs(keepSignedIn: false));
        game.WaitFor("Play now");
        Assert.Equal((null, LoginType.None), (TycoonHelper.Me(), PlayerPrefsUtil.LoginType));

        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(id, TycoonHelper.MyTycoon.Id);
    }

    [Journey]
    public static void Expired_session_reconnects(GameDriver game)
    {
        game.StartWithNewClub();
        game.WhileServerIsDown(() =>
        {
            // With the server down, the first "Reconnect" fails and the button has to come back.
            // Back must not dismiss the popup either, since the tap after this block still needs
            // it.
            QuendoContext.Context.Invoke(game, new RenewSessionFailedEventArgs());
            game.Tap("Reconnect");
            game.WaitFor("Reconnect");
            game.Back();
            game.Screenshot("session-expired");
        });

        game.Tap("Reconnect");
        game.WaitUntilGone<SessionExpiredPopup>();
    }

    [Journey]
    public static void Social_sign_in_is_not_available(GameDriver game)
    {
        game.Launch();
        game.Tap("Sign in");
        game.Screenshot("social-login");
        game.Tap("Facebook");
        game.WaitFor("Facebook sign-in is not available");
        game.Screenshot("social-login-unavailable");
        game.Tap("OK");

        // The error is announced before the step that causes it to be logged.
        game.ExpectError("Failed to log in to google");
        SignInWithGoogle(game);
        game.WaitFor("Google sign-in is not available");
        game.Tap("OK");

        game.Tap("Play now");
        game.WaitFor("Skip");
    }

    [Journey]
    public static void Scripted_sign_in_reaches_the_server(GameDriver game)
    {
        var provider = new ScriptedSignIn();
        // Added before the launch, so that the service is in place when the game starts.
        game.Services.Add(provider);
        game.Launch();

        // No account is set yet, so SignIn gives a cancelled task. That is logged, but the player,
        // having cancelled himself, must see no error popup.
        game.ExpectError("[Cancelled: True]");
        SignInWithGoogle(game);
        Assert.Empty(game.Views<ErrorPopup>());

        provider.Account = new("google-7", "secret-token");
        game.ExpectError("only guest accounts");
        SignInWithGoogle(game);
        game.WaitFor("The local server has only guest accounts");
        game.Tap("OK");

        Assert.True(game.Shows("Play now"));
        // The token went through the sign-in and the refusal, and must not turn up in a log line
        // on the way.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("secret-token"));
    }

    private static void SignInWithGoogle(GameDriver game)
    {
        game.Tap("Sign in");
        game.Tap("Google");
    }

    private static void RetryUntilTheServerIsBack(GameDriver game)
    {
        // Two attempts fail while the server is down, the launch and one retry, each closed with
        // "OK". The retry after the block is the one that succeeds.
        game.WhileServerIsDown(() =>
        {
            game.Launch();
            game.WaitFor<ErrorPopup>();
            game.Screenshot("login-unreachable");
            game.Tap("OK");
            game.Screenshot("login-retry");
            game.Tap("Retry");
            game.Tap("OK");
        });

        game.Tap("Retry");
        game.WaitForGameScreen();
        Assert.Equal(GameDriver.ClubName, TycoonHelper.MyTycoon.ClubName);
    }

    /// <summary>A user who declines until there is an account.</summary>
    private sealed class ScriptedSignIn : IAccountSignIn
    {
        public SignedInAccount? Account { get; set; }

        public void Configure(SignInOptions options) { }

        /// <summary>
        /// Task.FromCanceled accepts only a token that is already cancelled, hence the token made
        /// with canceled set to true.
        /// </summary>
        public Task<SignedInAccount> SignIn() =>
            Account is null ? Task.FromCanceled<SignedInAccount>(new(canceled: true)) : Task.FromResult(Account);

        public Task<SignedInAccount> SignInSilently() => SignIn();

        /// <summary>
        /// Clearing the account brings back the first state, in which signing in is declined.
        /// </summary>
        public void SignOut() => Account = null;
    }
}
