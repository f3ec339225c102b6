/*
 * Checks what the analytics component records, where it sends it and when. Events raised on the
 * Context pass through the component to three recording services, which write "attribution",
 * "social" or "design" lines into Services.Sent; reports for the game server are read back through
 * Posted and Batches. GameInit in the player preferences marks an earlier start and adds lines to
 * these lists, so it has to be set before StartContext.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.Client.Tests.Platform;

public sealed class AnalyticsComponentTests : AnalyticsTest
{
    /// <summary>
    /// A first start sends a second batch and a GameOpen event. It also sets GameInit, so the next
    /// start counts as a repeated one.
    /// </summary>
    [Theory]
    [InlineData(false, "init", "init_new")]
    [InlineData(true, "init")]
    public void Every_start_is_recorded_and_the_first_one_twice(bool ranBefore, params string[] batches)
    {
        if (ranBefore)
        {
            PlayerPrefsUtil.GameInit = true;
        }

        StartContext();
        Run(1);

        Assert.Equal(batches, Batches);
        Assert.Equal(ranBefore ? [] : ["design GameOpen"], Services.Sent);
        Assert.True(PlayerPrefsUtil.GameInit);
    }

    [Fact]
    public void Exceptions_of_any_thread_are_reported_but_other_messages_are_not()
    {
        StartContext();
        LogIn();
        var worker = new Thread(() => EngineLog.Exception(new IOException("disk")));

        EngineLog.Error("only a message");
        worker.Start();
        // The worker has to finish first; Run then gives the component the frames to post what was
        // logged on the other thread.
        worker.Join();
        Run(1);

        // Assert.Single also shows that the plain error before it was not posted.
        var record = JsonObject.Deserialize(Assert.Single(Posted("/log_client_message", "msg")))!;
        Assert.Equal(
            ("Exception: IOException: disk", "T", "2"),
            (record.GetString("mes"), record.GetString("id"), record.GetString("log_typ"))
        );
        Assert.StartsWith("Replaced: ", record.GetString("stack"));
        Assert.Equal(["error"], Posted("/log_client_message", "severity"));
    }

    /// <summary>
    /// None means no restriction and reaches all three services, while a single flag reaches its
    /// own. Two flags together match no service, so nothing is sent. The social service takes its
    /// name from _eventName in the data, hence "f" and not "e".
    /// </summary>
    [Theory]
    [InlineData(AnalyticsSource.None, "attribution e", "social f", "design e")]
    [InlineData(AnalyticsSource.Kochava, "attribution e")]
    [InlineData(AnalyticsSource.Kochava | AnalyticsSource.GameAnalytics)]
    public void An_event_goes_to_its_one_service_or_to_all(AnalyticsSource source, params string[] sent)
    {
        StartQuietly();

        Context.Invoke(
            this,
            new AnalyticLogEventArgs(
                new("e", AnalyticsCategory.DESIGN, source, JsonObject.Deserialize("""{"_eventName":"f"}"""))
            )
        );

        Assert.Equal(sent, Services.Sent);
    }

    /// <summary>
    /// The events are read from the raw JSON but the relationship from the parsed entity, so the
    /// response needs both. The JSON is the same in both cases; the relationship alone decides.
    /// </summary>
    [Theory]
    [InlineData(TycoonRelationship.ME, 1)]
    [InlineData(TycoonRelationship.ME + 1, 0)]
    public void The_servers_events_count_only_for_my_tycoon(TycoonRelationship relationship, int events)
    {
        List<AnalyticsEventData> received = [];
        var json = JsonObject.Deserialize("""{"tymsg":{"tyd":{"ty":{"anltxevnt":{"evnts":[{"event_id":"e"}]}}}}}""")!;
        var response = new ResponseData(json);
        response.SetParsedEntity(
            new TycoonMessage
            {
                TycoonData = new()
                {
                    Tycoon = new() { Id = "T", Relationship = relationship },
                },
            }
        );

        new AnalyticsDataHandler(received.Add).OnResponse(new ObjectsParser(), json, response, default);

        Assert.Equal(events, received.Count);
    }

    /// <summary>
    /// The cost 0.125 is 12.5 hundredths and is reported as 12, so the half is not rounded up. No
    /// currency is passed, which gives NA.
    /// </summary>
    [Theory]
    [InlineData("receipt", "design 12 NA")]
    [InlineData(null, null)]
    public void A_purchase_reaches_each_service_that_accepts_it(string? receipt, string? businessEvent)
    {
        StartQuietly();

        Context.Invoke(
            this,
            new AnalyticLogEventArgs(
                AnalyticAction.Purchase,
                new()
                {
                    ["id"] = "gold",
                    ["cost"] = "0.125",
                    ["receipt"] = receipt,
                    ["receiptSignature"] = "s",
                }
            )
        );

        // These two have to arrive even when the third service fails for want of a receipt; that
        // failure is logged and does not stop the others.
        Assert.Equal(["attribution Purchase na", "social 0.125 NA na"], Services.Sent.Take(2));
        Assert.Equal(businessEvent, Services.Sent.ElementAtOrDefault(2));
        Assert.Equal(
            receipt is null,
            Errors.Any(line => line.Contains("Failed logging purchase to GameAnalyticsHandler"))
        );
    }

    [Fact]
    public void The_attribution_waits_for_the_login_and_is_sent_until_it_has_arrived()
    {
        StartQuietly();
        // The attribution arrives before the login, when there is no tycoon id to send it with, so
        // it has to be held.
        Services.Attribute!("""{"campaign":"spring"}""");
        LogIn();

        // The first login's post fails, the second repeats it and succeeds, and the third has
        // nothing left to send. Posted counts the failed try too, which makes two.
        foreach (var fails in new[] { true, false, false })
        {
            LetServerFail(fails);
            Context.Invoke(this, new LoginCompleteEventArgs("T", false));
            Run(1);
        }

        Assert.Equal(["T", "T"], Posted("/set_attd", "tycoon_id"));
    }

    /// <summary>
    /// Marks the game as started before, so the GameOpen event of a first start does not appear in
    /// Services.Sent ahead of what a test expects.
    /// </summary>
    private void StartQuietly()
    {
        PlayerPrefsUtil.GameInit = true;
        StartContext();
    }
}
