/*
 * Checks where a push notification leads, depending on its type, its parameters and whether the
 * game was already in front. The tests pass the notification's data straight to the component and
 * watch the events by which the game is asked to open a page, refresh or write a record. A
 * notification that opened the game navigates, one that arrives in front refreshes. Both must
 * carry the id of the user's own club.
 */
using Quendo.QRV.Components.Notifications;

namespace Quendo.Client.Tests.Notifications;

public sealed class NotificationActionTests : GameTest
{
    private const string MyId = "me";

    public NotificationActionTests()
    {
        LoadContent();
        // The held tycoon has to exist and match the id in the notification, or it would be
        // ignored as meant for another club.
        Context.TycoonData.Me = new TycoonData { Tycoon = new Tycoon { Id = MyId } };
    }

    /// <summary>
    /// The sid decides over the fid: with both given the page follows sid 2, and with the fid alone
    /// it is the budget. An empty sid leads nowhere. The type is matched without regard to case,
    /// and a welcome message opens a page only for certain ids.
    /// </summary>
    [Theory]
    [InlineData("FACILITY_UPGRADED", """{"sid":"2","fid":"5"}""", "facility TACTICS")]
    [InlineData("facility_upgraded", """{"fid":"5"}""", "facility BUDGET")]
    [InlineData("FACILITY_UPGRADED", """{"sid":""}""", "")]
    [InlineData("OUTBID_PLAYER_BIDDING", """{}""", "facility PLAYER_BIDDING")]
    [InlineData("BIDDING_END_REMINDER", """{"player_bidding_id":"b7"}""", "auction b7")]
    [InlineData("WELCOME_CYCLE", """{"id":"1004"}""", "add friends")]
    [InlineData("WELCOME_CYCLE", """{"id":"1003"}""", "")]
    [InlineData("NOTIFICATION_REMINDER", """{"day":"3"}""", "")]
    public void A_notification_that_opened_the_game_leads_to_its_page(string type, string extra, string expected)
    {
        var shown = Record();
        var data = Data(type, extra);

        NotificationsGameComponent.PerformNotificationAction(data, appActive: false);

        Assert.Equal(expected, string.Join(", ", shown));
    }

    [Fact]
    public void A_notification_for_another_club_is_ignored_and_not_recorded()
    {
        var shown = Record();
        var records = Capture<SplunkAnalyticLogEventArgs>();

        // The same type and sid open the tactics page above, so the foreign tycoon id is the only
        // reason nothing happens here.
        NotificationsGameComponent.PerformNotificationAction(
            new Dictionary<string, string>
            {
                ["notification_type"] = "FACILITY_UPGRADED",
                ["tycoon_id"] = "friend",
                ["sid"] = "2",
            },
            appActive: false
        );

        Assert.Empty(shown);
        Assert.Empty(records);
        Assert.Contains(LogLines, line => line.Contains("Ignoring notification for wrong tycoon"));
    }

    [Fact]
    public void In_front_a_notification_refreshes_and_its_record_says_so_with_the_day()
    {
        var refreshes = Capture<RefreshTycoonDataEventArgs>();
        var records = Capture<SplunkAnalyticLogEventArgs>();

        NotificationsGameComponent.PerformNotificationAction(
            Data("OUTBID_PLAYER_BIDDING", """{"day":"4"}"""),
            appActive: true
        );

        Assert.True(Assert.Single(refreshes).FullRefresh);
        var record = Assert.Single(records);
        Assert.Equal(
            ("active", "outbid_player_bidding", "4"),
            (record.Arguments?["state"], record.Arguments?["not_typ"], record.Arguments?["day"])
        );
    }

    private static Dictionary<string, string> Data(string type, string extra)
    {
        var data = JsonObject
            .Deserialize(extra)!
            .Dictionary!.ToDictionary(entry => entry.Key, entry => entry.Value.String);
        // Set after the extra values, so these two replace any entry of the same name.
        data["notification_type"] = type;
        data["tycoon_id"] = MyId;
        return data;
    }

    /// <summary>What the game is asked to open, in words.</summary>
    private static List<string> Record()
    {
        // Only these three events are noted, so an empty list means that none of them was raised,
        // not that the game did nothing at all.
        List<string> shown = [];
        Context.GetEventHolder<ShowFacilityEventArgs>().Event += (_, e) => shown.Add($"facility {e.Type}");
        Context.GetEventHolder<ShowPlayerAuctionEventArgs>().Event += (_, e) =>
            shown.Add($"auction {e.PlayerBiddingId}");
        Context.GetEventHolder<ShowAddFriendsEventArgs>().Event += (_, _) => shown.Add("add friends");
        return shown;
    }
}
