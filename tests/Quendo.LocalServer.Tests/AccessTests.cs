/*
 * Checks what a request needs before the server obeys it: a token that fits its time, a live
 * session, a founded club of one's own and valid parameters. The constructor logs in to a new club
 * before each test, as xUnit builds the class anew for every one. The tests then send a request as
 * it stands or with a header altered, and compare the error code or the data that comes back.
 */
namespace Quendo.LocalServer.Tests;

public sealed class AccessTests : ServerTest
{
    private const string Upgrade = "POST /facility/upgrade?facility_type_id=2";

    public AccessTests() => LogInToNewClub();

    [Theory]
    [InlineData("/privacy-policy", "Privacy policy")]
    [InlineData("/terms-and-conditions", "Terms of play")]
    public async Task The_policy_and_the_terms_are_pages_that_anyone_may_read(string path, string title)
    {
        // A plain client carries none of the session or token headers that the game's requests do,
        // so a page that arrives here needs no login.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        using var page = await http.GetAsync(new Uri(Server.Address, path));

        Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
        Assert.Contains($"<h1>{title}</h1>", await page.Content.ReadAsStringAsync());
        using var posted = await http.PostAsync(new Uri(Server.Address, path), null);
        Assert.Equal("application/json", posted.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public void A_forged_or_stale_token_is_refused()
    {
        AssertRefused(5002, Upgrade, headers => headers.Remove("request_token"));
        AssertRefused(5002, Upgrade, headers => headers["request_token"] = "not base 64");
        AssertRefused(5002, Upgrade, headers => headers["request_token"] = Convert.ToBase64String(new byte[32]));
        // The time moves by one millisecond while the token stays as it was, so the two no longer
        // fit each other.
        AssertRefused(5002, Upgrade, headers => headers["request_time"] = $"{Now + 1}");
        // Signed again for an hour ago, the token does fit its time, so the refusal is for its
        // age: 117 and not 5002.
        AssertRefused(117, Upgrade, headers => Sign(headers, Now - TimeSpan.MillisecondsPerHour));
    }

    [Fact]
    public void An_expired_session_is_renewed_by_a_login_to_the_same_club()
    {
        var (club, oldKey) = (MyId, SessionKey);
        AssertRefused(103, Upgrade, headers => headers["session_key"] = "guessed");
        Clock.Advance(TimeSpan.FromHours(3));
        AssertRefused(103, Upgrade);

        LogIn();

        // The login replaced the key, so the old one stays refused while the new one reaches the
        // club noted before the clock moved.
        AssertRefused(103, Upgrade, headers => headers["session_key"] = oldKey);
        Assert.Equal(club, Do(Upgrade).Text("tyd.ty.id"));
    }

    [Fact]
    public void Another_club_can_be_visited_but_not_commanded()
    {
        var rival = Server.Edit(world => world.PlayerClub.RivalIds[0]);

        // Without a tycoon_id the upgrade acts on one's own club; the rival's id turns the same
        // command into a 120.
        AssertRefused(120, $"{Upgrade}&tycoon_id={rival}");
        Do($"GET /quest/start_quest?quest_type_id=101&tycoon_id={rival}");
        var visit = Do($"GET /tycoon_data?tycoon_id={rival}&ty_version=0");

        Assert.Equal((rival, 5), (visit.Text("seltyd.ty.id"), visit.Number("seltyd.ty.tyrel")));
        Assert.Null(visit.At("seltyd.ty")["mny"]);
        Assert.Equal(rival, Do($"GET /tycoon_data/code?code={visit.Text("seltyd.ty.uid")}").Text("seltyd.ty.id"));
    }

    /// <summary>
    /// The cases include the upgrade that works as a POST, sent here as a GET, and a settings
    /// change that pairs two settings with one value. Assert.All goes through the whole list and
    /// reports the failing cases together.
    /// </summary>
    [Fact]
    public void Bad_requests_get_an_error_and_change_nothing()
    {
        (int Code, string Request)[] cases =
        [
            (0, "GET /no/such/path"),
            (0, "GET /facility/upgrade?facility_type_id=2"),
            (0, "POST /facility/upgrade?facility_type_id=12"),
            (0, "POST /facility/upgrade?facility_type_id=22"),
            (0, "POST /facility/upgrade/finalize?facility_type_id=2"),
            (0, "POST /tycoon/level/collect"),
            (0, "POST /chest/buy?category=7"),
            (0, "GET /tycoon/update_money?amount=-10"),
            (0, "POST /tycoon/settings/change?setting_list=[1000,1001]&value_list=[true]"),
            (0, "GET /create_club?username=Somebody&city_name=<b>Bold"),
            (120, "GET /tactics?tycoon_id=nobody"),
            (1001, "GET /quests/collect?quest_type_id=101"),
            (1002, "GET /quest/start_quest?quest_type_id=9"),
            (1101, "POST /chest/buy?category=8"),
            (7001, "GET /match_report?match_id=1"),
        ];

        Assert.All(cases, bad => AssertRefused(bad.Code, bad.Request));
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_new_guest_must_found_his_club_and_a_social_login_is_refused()
    {
        var prepared = MyId;
        Assert.NotNull(LogIn("device-2", loginType: "2")["tyerr"]);

        var login = LogIn("device-2");

        Assert.NotEqual(prepared, MyId);
        Assert.Equal((0, 1, true), (Tycoon.Number("stt"), Tycoon.Number("tyrel"), login.Flag("xtra.intro")));
        // Until the club is founded, commanding it and reading its own tactics both end in 1301.
        AssertRefused(1301, Upgrade);
        AssertRefused(1301, $"GET /tactics?tycoon_id={MyId}");
        Assert.DoesNotContain("device-2", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_current_version_gets_no_data_until_something_changes()
    {
        // The version is written into the text once, so this same request is current now and
        // outdated after the setting changes.
        var request = $"GET /tactics?tycoon_id={MyId}&ty_version={Tycoon.Number("ver")}";
        var unchanged = Do(request);
        Assert.True(unchanged["tctd"] is null && unchanged["tyd"] is null);
        Assert.NotNull(Send(request, headers => headers["get_all"] = "true")["tctd"]);

        Do("POST /tycoon/settings/change?setting_list=[1008]&value_list=[false]");

        Assert.NotNull(Do(request)["tctd"]);
        Assert.False(Tycoon.List("tysetng.setng").Single(setting => setting.Number("tp") == 1008).Flag("v"));
    }
}
