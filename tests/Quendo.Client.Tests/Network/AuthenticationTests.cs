/*
 * Checks what the authentication handler sends when a player logs in, attaches or changes an
 * account, and renews a session. Call runs one operation to its callback against the scripted
 * server, and LoginPayload opens the encrypted part of a login request for inspection. The handler
 * remembers the accepted credentials between calls, so the order of calls within a test matters.
 */
using Quendo.Engine.Platform;

namespace Quendo.Client.Tests.Network;

public sealed class AuthenticationTests() : NetworkTest(new FakeOutsideServices(), new FakeSignIn())
{
    private static AuthenticationHandler Authentication => Context.AuthenticationService;

    [Fact]
    public void A_guest_logs_in_with_the_same_device_id_every_time()
    {
        Context.LoggedIn = false;
        Server.Answer("/login", Reply.Envelope(OwnTycoon(1)));

        Call(done => Authentication.LoginAsGuest(done));
        Call(done => Authentication.LoginAsGuest(done));

        var form = Server.Last.Form;
        // The xdl field carries the length of the payload before encryption, so it is computed
        // here from the decrypted text.
        Assert.EndsWith(
            $"&xdl={Decrypt(form["xd"]).Length}&renew_session=false&language=en&version=2.0&force=false",
            Server.Last.Body
        );
        // The comparison covers the order of the keys as well as their names.
        Assert.Equal(
            "tm platform uuid session_id login_type adid deviceid".Split(),
            LoginPayload(Server.Last).Dictionary!.Keys
        );
        // Distinct and Single together demand that both logins sent one and the same id, which
        // must also parse as a GUID.
        Assert.True(
            Guid.TryParse(
                Assert.Single(Server.Requests.Select(login => LoginPayload(login).GetString("deviceid")).Distinct()),
                out _
            )
        );
        Assert.Equal("me", Context.TycoonData.TycoonId);
    }

    [Theory]
    [InlineData(false, "device")]
    [InlineData(true, null)]
    public void A_forced_attach_leaves_the_device_out(bool force, string? sent)
    {
        Call(done => Authentication.AttachToSocialAccount(LoginType.Google, "device", "id", "token", force, done));

        Assert.Equal(sent, LoginPayload(Server.Last).TryGetString("deviceid"));
    }

    /// <summary>
    /// Facebook is login type 2 and Google 3. A refused change must leave the old Google
    /// credentials in use, so they are replaced only after the server's consent.
    /// </summary>
    [Theory]
    [InlineData(true, "2 new-id new-token")]
    [InlineData(false, "3 old-id old-token")]
    public void A_renewal_uses_the_account_that_the_server_last_accepted(bool accepted, string credentials)
    {
        Call(done => Authentication.LoginWithSocialAccount(LoginType.Google, "old-id", "old-token", done));
        Server.Answer("/tycoon/change_login_provider", accepted ? Reply.Ok : Reply.Error(1, silent: true));
        Call(done => Authentication.ChangeSocialAccount("me", LoginType.Facebook, "new-id", "new-token", done));
        Assert.Equal("tycoon_id=me&login_type=2&fbid=new-id&access_token=new-token", Server.Last.Body);

        // No credentials are passed here, so the request shows which ones the handler has kept.
        Call(done => Authentication.RenewSession(done));

        var payload = LoginPayload(Server.Last);
        Assert.Equal(credentials, $"{payload["login_type"]} {payload["fbid"]} {payload["access_token"]}");
    }

    [Theory]
    [InlineData(LoginType.Facebook, 116, "refreshed-token")]
    [InlineData(LoginType.Google, 118, "silent-token")]
    public void An_expired_token_is_refreshed_before_the_session_is_renewed(LoginType type, int code, string token)
    {
        Call(done => Authentication.LoginWithSocialAccount(type, "id", "stale-token", done));
        // Scripted only after the first login, so the error meets the renewal with the stale
        // token.
        Server.Answer("/login", Reply.Error(code));

        // Error 103 sets off the renewal, and the exchange still ends without an error for its
        // caller.
        Assert.Null(Exchange(Reply.Error(103)).Error);

        Assert.Equal(["/login", "/vip/collect", "/login", "/login", "/vip/collect"], Server.Paths);
        // Index 2 is the refused renewal and index 3 the repeated login, which must carry the new
        // token.
        Assert.Equal(token, LoginPayload(Server.Requests.ElementAt(3)).GetString("access_token"));
    }

    [Fact]
    public void No_credential_reaches_the_log()
    {
        Server.Answer("/login", Reply.Ok with { Headers = [("session_key", "secret-key")] });
        Call(done => Authentication.LoginAsGuest(done));
        // A slice of the sent login body, long enough to be recognised if the log repeated it.
        var payload = Server.Last.Body[3..20];
        Call(done => Authentication.ChangeSocialAccount("me", LoginType.Google, "id", "secret-token", done));

        var log = string.Join('\n', LogLines);
        // Proves that request bodies are logged at all; otherwise the checks below would pass on
        // an empty log.
        Assert.Contains("Body: tycoon_id=me", log);
        // The prefix "secret-" covers both the session key and the access token.
        Assert.All(
            [PlayerPrefsUtil.DeviceId, Context.CurrentSession, "secret-", payload],
            secret => Assert.DoesNotContain(secret, log)
        );
    }

    private sealed class FakeSignIn : IAccountSignIn
    {
        public void Configure(SignInOptions options) { }

        public Task<SignedInAccount> SignIn() => SignInSilently();

        public void SignOut() { }

        /// <summary>
        /// Task.Run finishes the sign-in on a pool thread, so the handler has to cope with a result
        /// that arrives later.
        /// </summary>
        public Task<SignedInAccount> SignInSilently() => Task.Run(() => new SignedInAccount("id", "silent-token"));
    }
}
