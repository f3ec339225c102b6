using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>The inbox, the news and a club's friendship on the wire.</summary>
internal static class SocialJson
{
    private const int GuestLogin = 1;
    private const int ItemGift = 3;

    /// <summary>What the club's tycoon data tells of its friend requests and referral.</summary>
    public static WireObject Account(Club club) =>
        new() { ["frdrq"] = club.Social.SentRequestIds.ToList(), ["refen"] = !club.Social.IsReferred };

    public static WireObject Inbox(World world, Club club) =>
        List(
            NewsRules.UnreadCount(world, club),
            club.Social.Messages.Where(message =>
                    message.Type switch
                    {
                        SocialMessageType.PendingFriendRequest => club.Social.SentRequestIds.Contains(message.SenderId),
                        _ => true,
                    }
                )
                .Select(message => Message(world, club, message))
                .Concat(JoinRequests(world, club))
                .Concat(UnreadSyndicateNews(world, club))
        );

    /// <summary>What the officers of the club's syndicate wrote to it, the newest first.</summary>
    public static WireObject Broadcasts(World world, Club club) =>
        List(
            0,
            (SyndicateRules.PeekOf(world, club)?.Broadcasts ?? [])
                .AsEnumerable()
                .Reverse()
                .Select(broadcast =>
                {
                    var sender = world.PeekClub(broadcast.ClubId);
                    return new WireObject
                    {
                        ["tp"] = SocialMessageType.SyndicateBroadcast,
                        ["tm"] = broadcast.Time,
                        ["pend"] = false,
                        ["frdid"] = sender.Id,
                        ["frdnm"] = ServerTexts.AsWritten(sender.Manager),
                        ["logtp"] = GuestLogin,
                        ["tysum"] = TycoonJson.Summary(sender),
                        ["p1"] = ServerTexts.AsWritten(broadcast.Text),
                    };
                })
        );

    /// <summary>
    /// What the club's syndicate has had since the inbox last showed it: the officers' messages to all from others
    /// and, for an officer, the requests to join. The inbox only counts them; the chat and the syndicate's page show
    /// them.
    /// </summary>
    private static IEnumerable<WireObject> UnreadSyndicateNews(World world, Club club)
    {
        if (
            SyndicateRules.PeekOf(world, club) is not { } syndicate
            || SyndicateRules.MemberOf(syndicate, club) is not { IsActive: true } member
        )
        {
            return [];
        }

        var since = club.Social.SyndicateReadTime;
        var broadcasts = syndicate
            .Broadcasts.Where(broadcast => broadcast.Time > since && broadcast.ClubId != club.Id)
            .Select(broadcast => (Type: SocialMessageType.SyndicateBroadcast, broadcast.ClubId, broadcast.Time));
        var requests = member.IsOfficer
            ? syndicate
                .JoinRequests.Where(request => request.Time > since)
                .Select(request => (Type: SocialMessageType.JoinRequest, request.ClubId, request.Time))
            : [];
        return broadcasts
            .Concat(requests)
            .OrderByDescending(message => message.Time)
            .Select(message =>
            {
                var sender = world.PeekClub(message.ClubId);
                return new WireObject
                {
                    ["tp"] = message.Type,
                    ["tm"] = message.Time,
                    ["pend"] = true,
                    ["frdid"] = sender.Id,
                    ["frdnm"] = ServerTexts.AsWritten(sender.Manager),
                    ["logtp"] = GuestLogin,
                    ["synid"] = syndicate.Id,
                    ["synnm"] = SyndicateJson.NameOf(syndicate),
                };
            });
    }

    public static WireObject News(World world) =>
        List(
            0,
            NewsRules
                .Latest(world)
                .Select(item => new WireObject
                {
                    ["tp"] = SocialMessageType.News,
                    ["tm"] = item.Time,
                    ["tt"] = item.Title,
                    ["p1"] = item.Text,
                    ["frdid"] = "none",
                })
        );

    /// <summary>
    /// A plea for a breakout lasts while its term does, a failed breakout's extra time with it, and ends with a release
    /// before its time; a plea of an earlier term is over even while the sender sits again. An ended one expires at
    /// the first millisecond, as 0 would mean that it never does.
    /// </summary>
    private static long BreakoutExpiry(Club prisoner, Club asked) =>
        prisoner.Jail is { } jail && jail.Asked.Contains(asked.Id) ? jail.ReleaseTime : 1;

    private static WireObject List(int unreadNews, IEnumerable<WireObject> messages) =>
        new() { ["klnews"] = unreadNews, ["msg"] = messages.ToList() };

    private static WireObject Message(World world, Club owner, SocialMessage message)
    {
        var sender = world.PeekClub(message.SenderId);
        var wire = new WireObject
        {
            ["tp"] = message.Type,
            ["tm"] = message.Time,
            ["exp"] =
                message.Type == SocialMessageType.PrisonBreakRequest
                    ? BreakoutExpiry(sender, owner)
                    : message.ExpiryTime,
            ["rply"] = message.Status,
            ["pend"] = message.IsUnread,
            ["frdid"] = sender.Id,
            ["frdnm"] = ServerTexts.AsWritten(sender.Manager),
            ["logtp"] = GuestLogin,
            ["tysum"] = TycoonJson.Summary(sender),
        };
        if (message.Type == SocialMessageType.Gift)
        {
            wire["gfttp"] = ItemGift;
            wire["p1"] = message.ItemId.ToString(CultureInfo.InvariantCulture);
        }

        if (message.Facility is { } facility)
        {
            wire["flttp"] = facility;
            wire["fltnm"] = FacilityTable.Get(facility).Name;
        }

        if (message.SyndicateId is { } id && world.Syndicates.All.Find(syndicate => syndicate.Id == id) is { } found)
        {
            wire["synid"] = found.Id;
            wire["synnm"] = SyndicateJson.NameOf(found);
        }

        return wire;
    }

    // A club's own requests to join are kept by the syndicates, and shown among its messages.
    private static IEnumerable<WireObject> JoinRequests(World world, Club club) =>
        from syndicate in world.Syndicates.All
        from request in syndicate.JoinRequests
        where request.ClubId == club.Id
        select new WireObject
        {
            ["tp"] = SocialMessageType.PendingJoinRequest,
            ["tm"] = request.Time,
            ["pend"] = false,
            ["frdid"] = "none",
            ["synid"] = syndicate.Id,
            ["synnm"] = SyndicateJson.NameOf(syndicate),
        };
}
