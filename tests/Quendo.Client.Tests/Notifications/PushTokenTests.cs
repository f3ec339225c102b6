/*
 * Checks that a push token is registered for the club that logged in, even when it arrives while a
 * friend's club is the selected one.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Notifications;

namespace Quendo.Client.Tests.Notifications;

public sealed class PushTokenTests : GameScreenTest
{
    [Fact]
    public void A_token_that_comes_while_visiting_a_friend_is_registered_for_the_players_own_club()
    {
        Server.Answer("/tycoon/update_push_regid", Reply.Ok);
        Context.Components[nameof(NotificationsGameComponent)].Initialize();
        Raise(new LoginCompleteEventArgs("me", isSwitchingAccount: false));
        // The visit has to come before the token, so that the selected club and the user's own
        // differ when the registration is sent.
        Visit("friend");
        Assert.Equal("friend", TycoonHelper.Selected()?.Id);

        Raise(new RegistrationTokenReceivedEventArgs("token-1"));
        RunUntil(() => Server.Paths.Contains("/tycoon/update_push_regid"));

        var registered = Server.Requests.Where(request => request.Path == "/tycoon/update_push_regid");
        Assert.Equal(["me"], registered.Select(request => request.Form["tycoon_id"]));
    }
}
