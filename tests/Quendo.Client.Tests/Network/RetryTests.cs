/*
 * Checks what the client does after a request fails: renew the session, test the connection, wait
 * and retry, or give up. A test scripts the server's replies, sends requests, runs frames until
 * they end, and then compares the server's list of requests with the outcomes the callbacks
 * reported. Replies must be scripted before the request that is to get them, and tests that send
 * requests as preparation clear the server's list before the part they check.
 */
namespace Quendo.Client.Tests.Network;

public sealed class RetryTests : NetworkTest
{
    private const string Quest = "/quests/collect";

    /// <summary>
    /// Entries are added as callbacks run, so their order is the order in which the requests ended.
    /// </summary>
    private readonly List<(int Id, Exception? Error)> _outcomes = [];

    [Fact]
    public void An_expired_session_is_renewed_once_and_the_halted_requests_follow_one_by_one()
    {
        // The login is only preparation. Clearing the list makes the first quest request number 0
        // and the renewal number 1 below.
        Call(done => Context.AuthenticationService.LoginAsGuest(done));
        Server.Requests.Clear();
        Server.Answer("/login", Reply.Ok with { Headers = [("session_key", "renewed")] });

        HaltThreeRequests(Reply.Error(103));
        RunUntil(() => _outcomes.Count == 3);

        var requests = Server.Requests.ToArray();
        Assert.Equal([Quest, "/login", Quest, Quest, Quest], Server.Paths);
        Assert.Equal("true", requests[1].Form["renew_session"]);
        Assert.Equal(PlayerPrefsUtil.DeviceId, LoginPayload(requests[1]).GetString("deviceid"));
        // The address of a quest request ends in its id, so the last characters show the order of
        // sending.
        Assert.Equal("123", string.Concat(requests[2..].Select(request => request.Url[^1])));
        // Three different times on the test's clock show that the halted requests were not
        // released all at once.
        Assert.Equal(3, requests[2..].DistinctBy(request => request.Time).Count());
        Assert.All(requests[2..], request => Assert.Equal("renewed", request.Headers["session_key"]));
        Assert.Equal([(1, null), (2, null), (3, null)], _outcomes);
    }

    /// <summary>
    /// Each case gives the code that halts the requests, the path of the remedy, the code with
    /// which that remedy fails, and the message that all three callers then get. The connection
    /// check uses both /hello and /gam, and a failure of either ends it.
    /// </summary>
    [Theory]
    [InlineData(103, "/login", 103, "Renew session request failed.")]
    [InlineData(103, "/login", 116, "Renew social token request failed.")]
    [InlineData(103, "/login", 118, "Renew social token request failed.")]
    [InlineData(117, "/hello", 1, "Failed to check connectivity")]
    [InlineData(117, "/gam", 1, "Failed to check connectivity")]
    public void When_the_obstacle_stays_every_halted_request_fails_and_the_halt_ends(
        int code,
        string remedy,
        int remedyCode,
        string message
    )
    {
        Server.Answer(remedy, Reply.Error(remedyCode));

        HaltThreeRequests(Reply.Error(code));
        Step(20);

        Assert.Equal(
            [(1, message), (2, message), (3, message)],
            _outcomes.Select(outcome => (outcome.Id, outcome.Error?.Message))
        );
        Assert.True(Context.ForceFullData);
        // A further request succeeds, which it could not do if the halt were still in force.
        Assert.Null(Exchange().Error);
    }

    /// <summary>
    /// Four attempts are the first one and three retries. Code 103 is retried only while logged in,
    /// and 501 is not retried even then.
    /// </summary>
    [Theory]
    [InlineData(103, true, 4)]
    [InlineData(117, true, 4)]
    [InlineData(103, false, 1)]
    [InlineData(501, true, 1)]
    public void A_lasting_error_reaches_the_caller_after_its_attempts(int code, bool loggedIn, int attempts)
    {
        Context.LoggedIn = loggedIn;

        // Nine failures are more than any case uses up, so the server's default success cannot end
        // the retries early.
        var (_, error) = Exchange([.. Enumerable.Repeat(Reply.Error(code), 9)]);

        Assert.Equal(code, Assert.IsType<QuendoServerException>(error).ErrorCode);
        Assert.Equal(attempts, Server.Paths.Count(path => path == "/vip/collect"));
    }

    /// <summary>
    /// The configured waits start again from the first when they run out: 700 and 300 give 700,
    /// 300, 700. With none configured the waits are 500, 1000 and 2000. A maximum of 1 still gives
    /// three retries, while 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(3, "", new[] { 500, 1000, 2000 })]
    [InlineData(1, "", new[] { 500, 1000, 2000 })]
    [InlineData(0, "", new int[0])]
    [InlineData(3, "700,300", new[] { 700, 300, 700 })]
    public void A_server_timeout_is_retried_after_each_wait(int maxRetries, string configured, int[] waits)
    {
        Receive(Configuration(1, members: $"'rqrtry':[{configured}]"));
        StartContext();
        Server.Requests.Clear();
        Server.Answer(Quest, [.. Enumerable.Repeat(Reply.Error(112), 9)]);

        Collect(1).RequestData.MaxRetryNumber = maxRetries;
        RunUntil(() => _outcomes.Count > 0);

        var times = Server.Requests.Where(request => request.Path == Quest).Select(request => request.Time).ToArray();
        // The gaps are rounded down to whole hundreds, since a retry goes out on a frame somewhat
        // after its wait has ended: 516 ms counts as 500.
        Assert.Equal(waits, times.Zip(times.Skip(1), (sent, next) => (int)(next - sent).TotalMilliseconds / 100 * 100));
        Assert.IsType<QuendoServerException>(Assert.Single(_outcomes).Error);
    }

    /// <summary>
    /// The retry alone carries get_all true; the ordinary request after it is back to false.
    /// </summary>
    [Fact]
    public void A_broken_connection_is_checked_and_the_retry_of_a_read_asks_for_full_data()
    {
        Server.Answer("/tycoon_data", Reply.Broken);
        Assert.Null(Call(done => Context.ClubService.GetTycoonData("rival", "me", 1, done)).Error);
        Exchange();

        Assert.Equal(
            ["/tycoon_data false", "/hello false", "/gam false", "/tycoon_data true", "/vip/collect false"],
            Server.Requests.Select(request => $"{request.Path} {request.Headers["get_all"]}")
        );
    }

    /// <summary>
    /// In the second case the HTTP exchange is complete and only the JSON is cut short, so the
    /// failure shows up in parsing and not in the connection.
    /// </summary>
    [Theory]
    [InlineData(500, "<html>Down</html>")]
    [InlineData(200, "{'tymsg':{'mny'")]
    public void A_read_whose_reply_is_an_error_page_or_cannot_be_read_is_sent_again(int status, string body)
    {
        Server.Answer("/tycoon_data", new Reply(body) { Status = status });
        Assert.Null(Call(done => Context.ClubService.GetTycoonData("rival", "me", 1, done)).Error);

        Assert.Equal(["/tycoon_data", "/hello", "/gam", "/tycoon_data"], Server.Paths.Take(4));
    }

    /// <summary>
    /// The server has received the action and may have carried it out, so sending it again could do
    /// it twice. The client reports the error and asks for a full, blocking refresh instead, which
    /// brings its data back in line whatever the server did.
    /// </summary>
    [Theory]
    [InlineData(200, "{'tymsg':", 100)]
    [InlineData(500, "<html>Down</html>", 0)]
    [InlineData(200, "<html>Down</html>", 0)]
    [InlineData(200, "{'tymsg':{'mny'", 0)]
    public void An_action_whose_answer_is_lost_is_not_sent_again_and_the_club_is_fetched_whole(
        int status,
        string body,
        int missingBytes
    )
    {
        Receive(OwnTycoon(4));
        // Capturing starts after the tycoon has been received, so that only events from the lost
        // action count.
        var refreshes = Capture<RefreshTycoonDataEventArgs>();
        Server.Requests.Clear();

        var reply = new Reply(body) { Status = status, MissingBytes = missingBytes };
        Assert.NotNull(Exchange(reply).Error);

        Assert.Equal(["/vip/collect"], Server.Paths);
        Assert.Equal((true, true), (Assert.Single(refreshes).FullRefresh, refreshes[0].IsBlocking));
    }

    [Fact]
    public void An_action_that_never_reached_the_server_is_sent_again_and_a_refusal_needs_no_refresh()
    {
        Receive(OwnTycoon(4));
        var refreshes = Capture<RefreshTycoonDataEventArgs>();
        Server.Requests.Clear();
        WebTransport.Intercept(new RefusingOnce("/vip/collect"));

        Assert.Null(Exchange().Error);
        Assert.IsType<QuendoServerException>(Exchange(Reply.Error(501)).Error);

        // The refused attempt never got to the server, so the list starts with the connection
        // check. The two collects are the retry and the second exchange, whose 501 is a clear
        // answer and so raises no refresh.
        Assert.Equal(["/hello", "/gam", "/vip/collect", "/vip/collect"], Server.Paths);
        Assert.Empty(refreshes);
    }

    [Fact]
    public void An_http_error_is_not_retried()
    {
        // The body is a valid envelope and only the status is an error, unlike the error pages
        // above, which lead to a connection check.
        var (_, error) = Exchange(Reply.Ok with { Status = 500 });

        Assert.Equal(500, Assert.IsType<EngineWebHttpException>(error).ErrorCode);
        Assert.Single(Server.Requests);
        Assert.True(Context.ForceFullData);
    }

    [Fact]
    public void A_cancelled_request_is_not_sent_again()
    {
        var state = Collect(1);
        state.OperationHandle.Cancel();
        // These frames give an unwanted retry or connection check the time to show up.
        Step(20);

        Assert.True(Assert.IsType<EngineWebHttpException>(Assert.Single(_outcomes).Error).IsAborted);
        Assert.Equal(0, state.RetryCounter);
        Assert.DoesNotContain("/hello", Server.Paths);
    }

    [Fact]
    public void A_request_cancelled_in_the_halt_queue_is_never_sent()
    {
        HaltThreeRequests(Reply.Error(112)).OperationHandle.Cancel();
        Run(2);

        // The first quest is sent twice, because of its failure, and the third once. The list
        // holds nothing else, so code 112 leads to no connection check.
        Assert.Equal("113", string.Concat(Server.Requests.Select(request => request.Url[^1])));
        Assert.Equal(
            [(1, false), (2, true), (3, false)],
            _outcomes.Select(outcome => (outcome.Id, outcome.Error is not null))
        );
    }

    private RequestState Collect(int id) =>
        Context.QuestService.CollectQuest("me", id, (_, error) => _outcomes.Add((id, error)));

    /// <summary>Lets a first request fail, starts two more behind it, and returns the second.</summary>
    private RequestState HaltThreeRequests(Reply failure)
    {
        Server.Answer(Quest, failure);
        var first = Collect(1);
        // The counter reaches 1 once the client has handled the failure, so the next two requests
        // start while the first waits for its retry.
        RunUntil(() => first.RetryCounter == 1);
        var second = Collect(2);
        Collect(3);
        return second;
    }

    /// <summary>Refuses the first connection for a path, as a server that is not listening would.</summary>
    private sealed class RefusingOnce(string path) : DelegatingHandler
    {
        private bool _hasRefused;

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            if (_hasRefused || request.RequestUri?.AbsolutePath != path)
            {
                return base.SendAsync(request, cancellationToken);
            }

            _hasRefused = true;
            // Throwing before the base handler is called keeps the request off the wire, and the
            // ConnectionError kind tells the client so.
            throw new HttpRequestException(HttpRequestError.ConnectionError, "Connection refused");
        }
    }
}
