/*
 * Drives the game services against a test server and checks both directions of the traffic: what a
 * call puts on the wire, and what a prepared reply becomes in its callback. Tests of requests make
 * the call, let the game run until it is answered and then read the last request the server
 * received. Tests of replies register an answer for a path first, since the call fetches it at
 * once. Refused arguments throw from the call itself, before anything is sent. File uploads and
 * chat logs have their own address rules and are tested apart from the ordinary requests.
 */
namespace Quendo.Client.Tests.Network;

public sealed class ServiceTests : NetworkTest
{
    /// <summary>
    /// A callback must be given even where its result is of no interest, because a null one is
    /// refused with an ArgumentNullException.
    /// </summary>
    private static readonly Action<TycoonMessage?, Exception?> Ignore = (_, _) => { };

    /// <summary>
    /// Each row holds a call and the fragment it must leave on the wire. The calls are delegates so
    /// that they run one by one, each answered before the next is sent; otherwise the last request
    /// on the server could belong to another row.
    /// </summary>
    [Fact]
    public void Values_are_escaped_once_and_optional_fields_are_left_out()
    {
        (Func<RequestState> Send, string Wire)[] cases =
        [
            (
                () => Context.MonetizationService.NewsletterSignup("me", "a+b@c.d&x=%41#", Ignore),
                "?tycoon_id=me&email=a%2Bb%40c.d%26x%3D%2541%23"
            ),
            (
                () => Context.ClubService.CreateClub("Zoë", "A & B(1)", new ClubEmblem(), Ignore),
                "?city_name=A+%26+B(1)&username=Zo%c3%ab&"
            ),
            (
                () => Context.InboxService.SendSyndicateBroadcast("me", "1+1 & é", Ignore),
                "&friend_id_list=%5B%5D&message_type=12&param1=1%2B1%20%26%20%C3%A9 "
            ),
            (
                () => Context.SyndicateService.Search("me", 0, null, "", null, null, null, (_, _, _) => { }),
                "?tycoon_id=me&page=0 "
            ),
            (
                () => Context.SyndicateService.EditSyndicate("me", null, null, "", (_, _, _) => { }),
                " tycoon_id=me&description=%20 "
            ),
            (
                () => Context.SyndicateService.CancelJoinRequest("me", "s", 1_700_000_000_999, Ignore),
                "&message_time=1700000000 "
            ),
            (() => Context.BiddingService.GetBiddingData("me", true, false, null, (_, _, _) => { }), "&refresh=false "),
            (() => Context.BiddingService.SetNotifications("me", null, Ignore), "&bidding_time_list=%5B%5D "),
            (
                () => Context.PlayerService.AttackPlayer("t", "me", "p", 1, "", (_, _, _, _) => { }),
                "&confirmation=false "
            ),
            (
                () => Context.PlayerService.ApplyItem("me", "p", [1], [2], false, null, (_, _, _) => { }),
                "&in_syndicate=false "
            ),
            (() => Context.PlayerService.DevelopPlayer("me", "p", false, [], (_, _, _, _) => { }), "&dev_group_list= "),
            (
                () => Context.ClubService.GetRanking("me", true, RankingIndexType.MONEY, (_, _, _) => { }),
                "&ranker=-2&state=0&top=false "
            ),
            (() => Context.ClubService.GetLeagueData("me", "me", true, (_, _, _) => { }), "&mine=true&"),
            (
                () => Context.MonetizationService.BuyFreeTransferTokens("me", TokenTypeEnum.BASIC, 1, 2, Ignore),
                "&token_type=17&"
            ),
        ];

        Assert.All(
            cases,
            row =>
            {
                var state = row.Send();
                // The request is sent asynchronously, so the server's last request is this row's
                // only once the callback has run.
                RunUntil(() => state.IsCallbackCalled);
                // URL and body are joined by a space and closed with another, so a space in the
                // expected text marks an edge. "?tycoon_id=me&page=0 " therefore proves that
                // nothing follows page, which means the null and empty filters were left out,
                // while a leading space pins the start of the body.
                Assert.Contains(row.Wire, $"{Server.Last.Url} {Server.Last.Body} ");
            }
        );
    }

    /// <summary>
    /// The name given to Assert.Throws must match the exception's parameter name, so each row
    /// proves which argument was refused. An empty tycoon id and an empty line-up count as missing,
    /// just like a null callback.
    /// </summary>
    [Fact]
    public void A_bad_argument_throws_and_nothing_is_sent()
    {
        Assert.Throws<ArgumentNullException>("tycoonId", () => Context.ClubService.CollectLeague("", Ignore));
        Assert.Throws<ArgumentNullException>("callback", () => Context.ClubService.GetPrisonData("me", null!));
        Assert.Throws<ArgumentNullException>(
            "lineup",
            () => Context.ClubService.ApplyBTeam("me", Formation.F442, [], Ignore)
        );
        Assert.Throws<ArgumentOutOfRangeException>("amount", () => Context.ClubService.SellItem("me", 1, 0, 1, Ignore));
        Assert.Throws<InvalidOperationException>(() =>
            Context.SyndicateService.Join("me", "s", ["one"], (_, _, _) => { })
        );
        Assert.Throws<InvalidOperationException>(() =>
            Context.InboxService.AskForHelp("me", SocialMessageType.SYNDICATE_INVITATION, null, null, Ignore)
        );
        Assert.Throws<InvalidOperationException>(() =>
            Context.MonetizationService.RewardTycoonForVideo(
                "me",
                "t",
                RewardedVideoType.AdAgencyReward,
                "p",
                -1,
                Ignore
            )
        );
        // A request that was queued in spite of the exception would go out during these steps, so
        // the check below does not pass merely because it came too early.
        Step(5);

        Assert.Empty(Server.Requests);
    }

    /// <summary>
    /// The state argument is an untyped object whose meaning follows the reward type: a facility
    /// type, a player id or an agency number. The spinner needs none and drops what it is given,
    /// and agency 0 is a valid value that must still be written, whereas -1 is refused in the test
    /// above.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoType.Spinner, "ignored", "")]
    [InlineData(RewardedVideoType.FacilityUpgradeTime, (FacilityType)3, ",\"facility_type_id\":3")]
    [InlineData(RewardedVideoType.PlayerInjuryTime, "p1", ",\"player_id\":\"p1\"")]
    [InlineData(RewardedVideoType.AdAgencyReward, 0, ",\"agency_id\":0")]
    public void A_video_reward_names_what_it_is_for(RewardedVideoType type, object state, string member)
    {
        Call(done => Context.MonetizationService.RewardTycoonForVideo("me", "t", type, "p", state, done));

        // The match includes the closing brace, so the member is the last one in the decrypted
        // JSON. For the spinner the object must end right after the null match list, which shows
        // that "ignored" was not sent.
        Assert.EndsWith($"\"match_list_id\":null{member}}}", Decrypt(Server.Last.Form["edata"]));
    }

    /// <summary>
    /// A reply without the squad block gives a null list and an empty block gives an empty one, so
    /// the two stay distinguishable. In the third row b has no injury and is left out, and c with 5
    /// comes before a with 9, hence "ca".
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("'sqadd':{}", "")]
    [InlineData(
        "'sqadd':{'pllst':{'pl':[{'id':'a','injtp':{'id':1,'injetm':9}},{'id':'b'},{'id':'c','injtp':{'id':1,'injetm':5}}]}}",
        "ca"
    )]
    [InlineData("'sqadd':'wrong type'", "error")]
    public void The_hospital_lists_the_injured_by_their_recovery(string members, string? expected)
    {
        Server.Answer("/hospital", Reply.Envelope(members));

        var (players, error) = Await<(Player[]?, Exception?)>(done =>
            Context.ClubService.GetMedicalData("me", "me", false, 0, (_, players, error) => done((players, error)))
        );

        // The error is looked at first, and a null list stays null instead of turning into the
        // empty text that stands for an empty list.
        Assert.Equal(expected, error is not null ? "error" : players?.Select(player => player.Id).JoinArray(""));
    }

    /// <summary>
    /// The list block wins over the single opponent: an empty list next to a single one gives 0,
    /// not 1. A single opponent alone becomes a list of one, and with neither block the opponents
    /// are null while the result itself is still there.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("'tysum':{'id':'a'}", 1)]
    [InlineData("'tysumlst':{},'tysum':{'id':'a'}", 0)]
    [InlineData("'tysumlst':{'tysum':[{'id':'a'},{'id':'b'}]}", 2)]
    public void A_challenge_brings_one_next_opponent_or_a_list(string members, int? opponents)
    {
        Server.Answer("/exhibition_match", Reply.Envelope(members));

        var result = Await<ChallengeTycoonResponseData?>(done =>
            Context.ClubService.ChallengeTycoon("t", true, 1, (result, _) => done(result))
        );

        Assert.NotNull(result);
        Assert.Equal(opponents, result.Opponents?.Count);
    }

    /// <summary>
    /// The reply counts in seconds and the callback in milliseconds, so 1700000001 becomes
    /// 1700000001000. The extra block takes precedence over the time in the tactics, which counts
    /// only when an editor is named; with an empty editor id the end is 0.
    /// </summary>
    [Theory]
    [InlineData("'xtra':{'edt':1700000001},'tctd':{'edtid':'x','edttm':1700000002}", 1_700_000_001_000)]
    [InlineData("'tctd':{'edtid':'x','edttm':1700000002}", 1_700_000_002_000)]
    [InlineData("'tctd':{'edtid':'','edttm':1700000002}", 0)]
    public void The_end_of_the_tactics_lock_needs_an_editor_or_the_extra_block(string members, long end)
    {
        Server.Answer("/syndicate/tactics", Reply.Envelope(members));

        Assert.Equal(
            (end, null),
            Await<(long, Exception?)>(done =>
                Context.SyndicateService.GetTactics("me", "s", (_, _, _, _, time, error) => done((time, error)))
            )
        );
    }

    /// <summary>
    /// The second row names line-up 2 as current though only line-up 1 is there, and the tactics
    /// are still read. A tactics block without line-ups is a FormatException, but a reply without
    /// the block gives neither tactics nor an error.
    /// </summary>
    [Theory]
    [InlineData("'tctd':{'clnup':1,'lnups':{'1':{'lnup':{'crfrmn':16,'pos':[]}}}}", true, false)]
    [InlineData("'tctd':{'clnup':2,'lnups':{'1':{'lnup':{'crfrmn':16,'pos':[]}}}}", true, false)]
    [InlineData("'tctd':{}", false, true)]
    [InlineData("'stad_ver':1", false, false)]
    public void A_club_page_takes_only_tactics_that_have_a_line_up(string members, bool read, bool failed)
    {
        Server.Answer("/tactics", Reply.Envelope(members));

        var (tactics, error) = Await<(TacticsData?, Exception?)>(done =>
            Context.ClubService.GetTactics("me", "me", false, 1, (_, tactics, error) => done((tactics, error)))
        );

        Assert.Equal((read, failed), (tactics is not null, error is FormatException));
    }

    /// <summary>
    /// The upload's reply is plain JSON, not the envelope used by the other services, and a reply
    /// without a key must reach the callback as an error.
    /// </summary>
    [Theory]
    [InlineData("{'upload_key':'k1'}", "k1")]
    [InlineData("{}", null)]
    public void A_file_is_uploaded_as_a_multipart_form_to_its_own_address(string reply, string? key)
    {
        Server.Answer("/files/1", new Reply(reply));

        var (received, error) = Await<(string?, Exception?)>(done =>
            Context.MiscService.UploadFile(
                $"http://{Server.Host}/files/1",
                "file",
                "log.zip",
                "application/zip",
                "zipped"u8.ToArray(),
                (token, error) => done((token, error))
            )
        );

        // The boundary is taken from the request's own header, so the body is checked against what
        // was announced and not against a fixed text.
        var boundary = Server.Last.Headers["Content-Type"]!.Split("boundary=")[1];
        Assert.Matches(
            $"(?s)^--{boundary}\r\n.*filename=\"log.zip\".*\r\n\r\nzipped\r\n--{boundary}--",
            Server.Last.Body
        );
        Assert.Equal((key, key is null), (received, error is not null));
        // The session's credentials belong to the game's own requests and must not travel with an
        // upload.
        Assert.DoesNotContain(
            Server.Last.Headers.AllKeys,
            name => name is "session_id" or "session_key" or "request_token"
        );
    }

    /// <summary>
    /// The rows are another host, a host that only begins like a local one, a scheme other than
    /// HTTP and an address without a host.
    /// </summary>
    [Theory]
    [InlineData("https://files.test/upload")]
    [InlineData("http://localhost.test/upload")]
    [InlineData("ftp://127.0.0.1/upload")]
    [InlineData("/upload")]
    public void A_file_goes_to_no_address_but_the_game_servers(string url)
    {
        var upload = () =>
            Context.MiscService.UploadFile(url, "file", "log.zip", "application/zip", [1], (_, _) => { });
        Assert.Throws<ArgumentException>(upload);

        // One byte over the limit, sent to an address that is accepted above, so that only the
        // size can cause the exception.
        var tooLarge = new byte[UploadAddress.MaxUploadBytes + 1];
        Assert.Throws<ArgumentException>(() =>
            Context.MiscService.UploadFile(
                $"http://{Server.Host}/files/1",
                "file",
                "log.zip",
                "application/zip",
                tooLarge,
                (_, _) => { }
            )
        );
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("logs.test", "http://logs.test:8000/chatlog/log 9 {\"k\":\"v\"}")]
    public void A_chat_log_goes_to_the_collector_only_when_there_is_one(string host, string? expected)
    {
        AppDefs.Init(AppDefs.Settings with { LogCollectorHost = host });
        // The handler must be in place before the log is sent, or the test would try to reach
        // logs.test over the network.
        WebTransport.UseHandler(new NoNetwork());
        string? sent = null;

        // XLENGTH is the length of the JSON before encryption: {"k":"v"} has 9 characters. With no
        // collector host the callback is not called and sent stays null.
        MiscService.SendChatLog(
            new Dictionary<string, string> { ["k"] = "v" },
            null,
            (request, _) =>
                sent =
                    $"{request.Url} {request.RequestHeaders["XLENGTH"]} {Decrypt(System.Text.Encoding.UTF8.GetString(request.Body!))}"
        );
        Step(5);

        Assert.Equal(expected, sent);
    }

    private sealed class NoNetwork : HttpMessageHandler
    {
        /// <summary>
        /// A new response has status 200, so the sender sees a success without any traffic.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage());
    }
}
