/*
 * Plays through the login screen and account changes with a scripted server and
 * FakeSocialAccounts: logging in, renewing a token, logging out, linking and switching providers.
 * A test queues replies with Server.Answer before it raises the event or clicks the button that
 * uses them. It then checks the top form, the payload of the last login, the stored login type and
 * the recorded sign-outs, which together show whether client, server and provider agree.
 */
using Quendo.Client.Tests.Network;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Client.Tests.Login;

public sealed class AccountTests : LoginTest
{
    private const int AccountInUse = 5003;

    [Theory]
    [InlineData(LoginType.Facebook, "fb-secret")]
    [InlineData(LoginType.Google, "google-secret")]
    public void A_social_account_logs_in_reconnects_and_is_signed_out_by_a_logout(LoginType type, string token)
    {
        var completions = Capture<LoginCompleteEventArgs>();
        LogIn(type);
        Assert.IsType<GameForm>(TopForm);
        Assert.Equal(token, LoginPayload(LastLogin)["access_token"].String);
        Assert.Equal(type, PlayerPrefsUtil.LoginType);

        Raise(new RenewSocialTokenFailedEventArgs());
        // Several failures in a row must lead to one prompt: a single click on Login is enough to
        // return to the game.
        Raise(new RenewSocialTokenFailedEventArgs());
        Click("Login");
        Assert.IsType<GameForm>(TopForm);
        // The fake hands out a different token on renewal, which proves that the old one was not
        // sent again.
        Assert.Equal("fresh-secret", LoginPayload(LastLogin)["access_token"].String);

        Raise(new LogoutEventArgs(keepSignedIn: false));
        Assert.False(Assert.IsType<LoginForm>(TopForm).ShouldRetry);
        Assert.Equal([type], Accounts.SignOuts);
        // Logging in again with a renewed token does not count as another completed login.
        Assert.Single(completions);
        // All tokens of the fake end in "-secret", so one search covers both providers and the
        // renewed token.
        Assert.DoesNotContain(LogLines, line => line.Contains("-secret"));
    }

    [Theory]
    [InlineData("en", "By playing you agree to our <u><b>Privacy policy</b></u>")]
    [InlineData("zh_cn", "开始游戏即表示你同意我们的<u><b>隐私政策</b></u>")]
    [InlineData("ja", "プレイすることで、以下に同意したものとみなされます：<u><b>プライバシーポリシー</b></u>")]
    public void The_privacy_notice_leads_to_its_link_as_the_language_joins_words(string language, string expected)
    {
        // The language has to be loaded before the form is built, because the notice is composed
        // in its constructor.
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
        // Without a site or server address the notice is not offered, so a host is set first.
        AppDefs.Init(AppDefs.Settings with { WebSiteHost = "example.com" });
        var form = new LoginForm("Another", appInitialized: true);

        var strip = form.Children.Single(child => child.Name == "DisclaimerContainer");
        var notice = Assert.IsType<UILabel>(strip.Children.Single(child => child.Name == "DisclaimerLinkLbl"));
        // The label's text holds zero-width spaces that do not show, so they are taken out before
        // comparing.
        Assert.Equal(expected, notice.Text.Replace("\u200B", ""));
    }

    /// <summary>
    /// Either address is enough for the notice to appear; it stays hidden only when both are empty.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("", "127.0.0.1:7000", true)]
    [InlineData("example.com", "", true)]
    public void The_privacy_policy_is_offered_only_where_there_is_a_site_to_read_it_on(
        string host,
        string server,
        bool offered
    )
    {
        AppDefs.Init(AppDefs.Settings with { WebSiteHost = host, AppBaseUrl = server });
        var form = new LoginForm("Another", appInitialized: true);

        Assert.Equal(offered, form.Children.Single(child => child.Name == "DisclaimerContainer").Active);
    }

    [Fact]
    public void A_second_login_is_refused_while_the_first_runs()
    {
        // The fake answers Google from another thread, so this login is still under way when the
        // guest login is asked for.
        Context.Invoke(this, new LoginEventArgs(LoginType.Google));
        LogIn(LoginType.Guest);

        Assert.Equal("google-id", LoginPayload(LastLogin)["fbid"].String);
        // The refused login sends nothing, so the server sees one request, and it carries the
        // Google id.
        Assert.Single(Server.Paths, "/login");
    }

    [Fact]
    public void Sounds_that_load_during_the_game_start_no_new_login()
    {
        LogIn(LoginType.Guest);
        var requests = Server.Requests.Count;

        Raise(new AudioAssetsLoadedEventArgs());

        // The event also arrives at start-up, so handling it during a game must not send another
        // login.
        Assert.Equal(requests, Server.Requests.Count);
    }

    [Fact]
    public void A_logout_that_keeps_the_account_offers_a_retry()
    {
        LogIn(LoginType.Facebook);
        var calledBack = false;

        Raise(new LogoutEventArgs(keepSignedIn: true, callback: () => calledBack = true));
        Assert.True(calledBack);
        // The reply has to be queued before the click, since Retry sends the login with the
        // account that was kept.
        Server.Answer("/login", LoginReply(LoginType.Facebook));
        Click("Retry");

        Assert.IsType<GameForm>(TopForm);
        // The provider was never signed out, which is what lets the retry go through without
        // choosing an account again.
        Assert.Empty(Accounts.SignOuts);
    }

    [Fact]
    public void A_guest_has_no_token_to_renew_and_gets_the_button_back()
    {
        LogIn(LoginType.Guest);
        Raise(new RenewSocialTokenFailedEventArgs());

        Click("Login");

        // Renewal cannot succeed for a guest, so the button has to be there again after the click
        // instead of leaving the player stuck.
        Assert.NotNull(Scene.Find("Login"));
    }

    [Fact]
    public void A_change_of_provider_names_the_own_tycoon_during_a_visit()
    {
        LogIn(LoginType.Google);
        Server.Answer(
            "/tycoon_data",
            Reply.Envelope(
                "'seltyd':{'ty':{'id':'rival','tyrel':2,'lv':5,'ver':1,'stt':3},'fltst':{'fltitm':[{'flttp':2,'actlv':1,'lv':1}]}}"
            )
        );
        Raise(new ShowCityEventArgs("rival", TycoonType.HUMAN));
        // The visit makes the rival the selected tycoon, so code that took the selected id for the
        // request below would name the wrong one.
        Assert.Equal("rival", TycoonHelper.Selected()?.Id);
        Server.Answer("/tycoon/change_login_provider", LoginReply(LoginType.Facebook));

        Raise(new LinkSocialAccountEventArgs(LoginType.Facebook));
        Answer(0);

        Assert.Equal("me", Server.Requests.Single(request => request.Path.EndsWith("provider")).Form["tycoon_id"]);
        // After the change the selection is back on the player's own tycoon and the new provider
        // is stored.
        Assert.Equal(("me", LoginType.Facebook), (TycoonHelper.Selected()?.Id, PlayerPrefsUtil.LoginType));
        // Only the provider that was left is signed out, not the new one.
        Assert.Equal([LoginType.Google], Accounts.SignOuts);
    }

    [Theory]
    [InlineData(LoginType.Facebook, true)]
    [InlineData(LoginType.Google, false)]
    public void A_guest_links_an_account_and_only_Facebook_is_rewarded(LoginType type, bool rewarded)
    {
        LogIn(LoginType.Guest);
        var records = Capture<SplunkAnalyticLogEventArgs>();
        Server.Answer("/login", LoginReply(type));

        Raise(new LinkSocialAccountEventArgs(type));

        Assert.Equal(type, PlayerPrefsUtil.LoginType);
        Assert.Equal(rewarded, records.Any(record => record.Action == SplunkAnalyticAction.f_conf));
        // The reward form and the f_conf record go together: both appear for Facebook and neither
        // for Google.
        Assert.Equal(rewarded, TopForm is RewardAnimationForm);
    }

    [Fact]
    public void A_link_to_an_account_in_use_can_be_dropped_or_forced()
    {
        LogIn(LoginType.Guest);
        var completions = Capture<LoginCompleteEventArgs>();
        // The replies are used up in order: the first error answers the link that is dropped, the
        // second the new attempt, and the success the forced login that follows it.
        Server.Answer(
            "/login",
            Reply.Error(AccountInUse),
            Reply.Error(AccountInUse),
            LoginReply(LoginType.Facebook, id: "other")
        );

        Raise(new LinkSocialAccountEventArgs(LoginType.Facebook));
        // Linking still sends the guest's device id, so the server can tell which tycoon asks.
        Assert.Equal(PlayerPrefsUtil.DeviceId, LoginPayload(LastLogin)["deviceid"].String);
        // The second choice drops the link, and the provider is signed out again so that the
        // player remains a guest.
        Answer(1);
        Assert.Equal([LoginType.Facebook], Accounts.SignOuts);

        Raise(new LinkSocialAccountEventArgs(LoginType.Facebook));
        Answer(0);

        // The dropped attempt raised no completion, so the single one belongs to the forced login,
        // which moves the player to the other tycoon.
        Assert.True(Assert.Single(completions) is { TycoonId: "other", IsSwitchingAccount: true });
        Assert.Equal(LoginType.Facebook, PlayerPrefsUtil.LoginType);
        Assert.IsType<GameForm>(TopForm);
    }
}
