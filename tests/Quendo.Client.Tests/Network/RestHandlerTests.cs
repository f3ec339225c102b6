namespace Quendo.Client.Tests.Network;

public sealed class RestHandlerTests : NetworkTest
{
    [Fact]
    public void Requests_are_signed_with_the_session_and_the_server_time()
    {
        Exchange(new Reply("{'tymsg':{'btm':1900000000000}}", ("session_key", "first"), ("server_version", "2.5")));
        Assert.Null(Server.Last.Headers["session_key"]);
        Exchange(new Reply("{'tymsg':{'btm':1800000000000}}", ("session_key", ""), ("server_version", "1.5")));
        Exchange();

        var headers = Server.Last.Headers;
        Assert.Equal(
            "rtryen get_all tyc client_version uver platform on_engine session_id session_key request_time request_token",
            string.Join(' ', headers.AllKeys.Where(name => char.IsLower(name![0])))
        );
        Assert.Equal(
            ["true", "false", "c", "2.0", "android", "true", Context.CurrentSession, "first"],
            "rtryen get_all tyc client_version platform on_engine session_id session_key"
                .Split()
                .Select(name => headers[name])
        );
        Assert.InRange(long.Parse(headers["request_time"]!), 1_900_000_000_000, 1_900_000_005_000);
        Assert.Equal($"<{headers["request_time"]}>", Decrypt(headers["request_token"]));
        Assert.Equal(2.5, Context.ServerVersion);
    }

    [Fact]
    public void A_compressed_reply_is_parsed_once_for_the_handlers_and_the_callback()
    {
        var (message, error) = Exchange(Reply.Compressed($"{{'tymsg':{{{OwnTycoon(1, "'fnm':'Zoë'")}}}}}"));

        Assert.Null(error);
        Assert.Equal("Zoë", TycoonHelper.MyTycoon.FirstName);
        Assert.Same(TycoonHelper.MyData, message?.TycoonData);
        Assert.Equal((null, null), Exchange(new Reply("")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_silent_error_comes_with_its_reply_but_the_handlers_see_both(bool silent)
    {
        var (message, error) = Exchange(
            Reply.Envelope($"{OwnTycoon(1)},'tyerr':{{'tp':501,'msg':'No','slnt':'{silent}'}}")
        );

        Assert.Equal(501, Assert.IsType<QuendoServerException>(error).ErrorCode);
        Assert.Equal(silent, message is not null);
        Assert.Equal("me", Context.TycoonData.TycoonId);
    }

    [Fact]
    public void A_web_page_means_that_the_server_is_unreachable()
    {
        var error = Assert.IsType<QuendoServerException>(Exchange(new Reply("<html>Hotel Wi-Fi</html>")).Error);

        Assert.Equal(-100, error.ErrorCode);
        Assert.Contains("reach", error.Message);
    }

    [Fact]
    public void A_hostile_reply_ends_as_an_error_and_changes_nothing()
    {
        Receive($"{OwnTycoon(1, "'mny':50")},{Configuration(1)}");
        var held = TycoonHelper.MyData;
        var cache = File.ReadAllText(CachePath);
        var newer = $"{OwnTycoon(2, "'mny':99")},{Configuration(2)}";
        var packed = Reply.Compressed(Reply.Envelope(newer).Body);
        var megabyte = new string(' ', 1 << 20);
        Dictionary<string, Reply> replies = new()
        {
            ["cut short"] = new(Reply.Envelope(newer).Body[..^2]),
            ["compressed and cut short"] = packed with { Body = packed.Body[..40] },
            ["compressed and cut at the start"] = packed with { Body = packed.Body[..4] },
            ["not Base64"] = packed with { Body = "???" },
            ["not JSON"] = new("Service unavailable"),
            ["an array"] = new("[1]"),
            ["envelope of the wrong type"] = new("{'tymsg':7}"),
            ["error without a code"] = Reply.Envelope($"{newer},'tyerr':{{'msg':'?'}}"),
            ["impossible time"] = Reply.Envelope($"{newer},'btm':1e300"),
            ["tycoon of the wrong type"] = Reply.Envelope($"'tyd':{{'ty':[1]}},{Configuration(2)}"),
            ["id of the wrong type"] = Reply.Envelope($"'tyd':{{'ty':{{'id':[],'tyrel':1}}}},{Configuration(2)}"),
            ["partial block of the wrong type"] = Reply.Envelope($"{newer},'ptyd':{{'ty':'x'}}"),
            ["configuration of the wrong type"] = Reply.Envelope($"{OwnTycoon(2)},'strtd':'x'"),
            ["nested deep"] = Reply.Envelope($"{newer},'x':{new string('[', 100_000)}{new string(']', 100_000)}"),
            ["inflates to two gigabytes"] = Reply.Compressed(megabyte, times: 2048),
        };

        Assert.All(
            replies,
            reply =>
            {
                var (message, error) = Exchange(reply.Value);
                Assert.NotNull(error);
                Assert.Null(message);
                Assert.Same(held, TycoonHelper.MyData);
                Assert.Equal(50, held.Tycoon.Money);
                Assert.Equal(cache, File.ReadAllText(CachePath));
            }
        );
    }

    [Fact]
    public void A_failing_handler_is_skipped_and_a_failing_callback_is_told()
    {
        Context.AddResponseHandler(new FailingHandler(), preCallback: true);
        Server.Answer("/vip/collect", Reply.Envelope(OwnTycoon(1)));
        List<string?> errors = [];

        Context.MonetizationService.CollectVIPRewards(
            "me",
            (_, error) =>
            {
                errors.Add(error?.Message);
                throw new InvalidOperationException("Oops");
            }
        );
        Step(10);

        Assert.Equal([null, "Oops"], errors);
        Assert.Equal("me", Context.TycoonData.TycoonId);
        Assert.Contains(Errors, line => line.Contains("Ran before the tycoon was stored: True"));
    }

    [Fact]
    public void The_mapping_picks_the_host_but_cannot_leave_the_server()
    {
        Server.Answer("/gam", new Reply("{'5':'city-2','31':'x.example/','26':''}"));
        Receive("'ptyd':{'mapvsn':1}");
        Receive("'ptyd':{'mapvsn':1}");
        Assert.Single(Server.Paths, "/gam");
        AppDefs.Init(new ClientSettings { AppBaseUrl = "game.test" });

        Assert.Equal(
            [
                "https://city-2-dot-game.test",
                "https://game.test",
                "https://game.test",
                "https://realtime-dot-game.test",
                "",
            ],
            new RequestData[]
            {
                new(ServerApi.GetTycoonData, "/a"),
                new(ServerApi.UpgradeFacility, "/a"),
                new(ServerApi.GetStartupData, "/a"),
                new(ServerApi.Hello, "/a"),
                new(ServerApi.NotMapped, "https://files.test/a"),
            }.Select(new QRVRestHandlerSettings().ResolveBaseAddress)
        );
    }

    private sealed class FailingHandler : IResponseHandler
    {
        public IReadOnlySet<Type> Dependents { get; } = new HashSet<Type> { typeof(TycoonDataHandler) };

        public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode) =>
            throw new InvalidOperationException($"Ran before the tycoon was stored: {TycoonHelper.Me() is null}");
    }
}
