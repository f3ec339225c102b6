namespace Quendo.LocalServer;

/// <summary>The auction house: what is on offer, bids, and reminders of the players to come.</summary>
internal static class AuctionEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/player_bidding", Show);
        routes.Post("/player_bidding/place_bid", Bid);
        routes.Post("/player_bidding/notification", Remind);
    }

    private static void Show(Call call)
    {
        AuctionRules.Open(call.World);
        var versions =
            call.Request.Optional("refresh") == "true"
                ? call.Request.Json<Dictionary<string, int>>("bidding_version_map")
                : null;
        if (AuctionJson.House(call.World, call.Me, versions) is { } house)
        {
            call.Reply["plbdngd"] = house;
        }
    }

    /// <summary>
    /// "resver" is the money that the client believes the club has; a bid on another sum is refused. "nmny", when
    /// sent, is the next bid that the page showed: a bid that would cost more, as another has bid since, is refused.
    /// </summary>
    private static void Bid(Call call)
    {
        var (world, club) = (call.World, call.Me);
        var auction = AuctionRules.Find(world, call.Request.Text("player_bidding_id"));
        GameError.ThrowIf(
            !long.TryParse(call.Request.Text("resver"), out var expected) || expected != club.Money,
            ErrorCode.Unknown,
            "Your funds have changed. Have another look before you bid."
        );
        GameError.ThrowIf(
            call.Request.Optional("nmny") is { } shown
                && (!long.TryParse(shown, out var asked) || asked != AuctionRules.NextBid(auction)),
            ErrorCode.Unknown,
            "Someone else has bid in the meantime. Have another look before you bid."
        );
        AuctionRules.Bid(world, club, auction);
        call.Reply["plbdngd"] = AuctionJson.House(world, club);
    }

    /// <summary>Only start times of the schedule are kept; the others have passed or never were.</summary>
    private static void Remind(Call call)
    {
        var house = call.World.AuctionHouse;
        var times = call.Request.Json<long[]>("bidding_time_list");
        call.World.MarkChanged(house);
        house.Reminders[call.Me.Id] = [.. times.Where(time => house.Schedule.Exists(lot => lot.Time == time))];
    }
}
