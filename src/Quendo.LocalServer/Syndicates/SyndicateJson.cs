namespace Quendo.LocalServer;

/// <summary>Syndicates on the wire. Names and texts that players typed go out as plain data.</summary>
internal static class SyndicateJson
{
    private const int OfferClaimEvent = 14;

    /// <summary>What the tycoon data says of a club's syndicate.</summary>
    public static WireObject Membership(Club club, World world)
    {
        var syndicate = SyndicateRules.PeekOf(world, club);
        var member = syndicate is null ? null : SyndicateRules.MemberOf(syndicate, club);
        var membership = new WireObject
        {
            ["insyn"] = syndicate is not null,
            ["synrol"] = member?.Role ?? SyndicateRole.None,
            ["syncrtm"] = club.NextSyndicateCreationTime,
            ["prtkn"] = club.PrTokens,
        };
        if (syndicate is not null)
        {
            membership["synsum"] = Summary(syndicate);
            membership["synjid"] = ChatPlan.RoomJidOf(syndicate.Id);
        }

        return membership;
    }

    /// <summary>
    /// A syndicate's name as it goes out: a player's as it was typed, in every language; one of the computer's own as
    /// the reader's tables name it, and its words so too.
    /// </summary>
    public static string NameOf(Syndicate syndicate) => SyndicateTable.NameAsSent(syndicate.Name);

    private static bool IsComputers(Syndicate syndicate) => SyndicateTable.ComputerNames.Contains(syndicate.Name);

    public static WireObject Summary(Syndicate syndicate) =>
        new()
        {
            ["id"] = syndicate.Id,
            ["nm"] = NameOf(syndicate),
            ["emblm"] = Emblem(syndicate.Emblem),
        };

    /// <summary>The whole syndicate, as its page shows it to the viewer.</summary>
    public static WireObject Full(Syndicate syndicate, Club viewer, World world)
    {
        var viewerRole = SyndicateRules.MemberOf(syndicate, viewer)?.Role;
        var isOfficer = viewerRole is SyndicateRole.Creator or SyndicateRole.Officer;
        return Headline(syndicate)
            .With(
                new WireObject
                {
                    ["ver"] = syndicate.Version,
                    ["pr"] = syndicate.PrPoints,
                    ["jnreq"] = isOfficer ? syndicate.JoinRequests.Count : 0,
                    ["penrq"] = syndicate.JoinRequests.Exists(request => request.ClubId == viewer.Id),
                    ["hsinvt"] = viewerRole == SyndicateRole.Pending,
                    // A member's game takes the room from the record that made him one, as from his tycoon data.
                    ["jid"] = viewerRole is null ? null : ChatPlan.RoomJidOf(syndicate.Id),
                    // A club that left or was put out is listed to itself alone, so every count agrees.
                    ["stysumlst"] = syndicate
                        .Members.Where(member =>
                            member.Role is not (SyndicateRole.Removed or SyndicateRole.RemovedBanned)
                            || member.ClubId == viewer.Id
                        )
                        .Select(member => Member(syndicate, member, world)),
                    ["plsumlst"] = WireObject.Wrap(
                        "plsum",
                        syndicate
                            .Members.Where(member => member.IsActive)
                            .SelectMany(member => LentPlayers(member, world))
                            .ToList()
                    ),
                    ["sevntlst"] = syndicate
                        .OfferPurchases.Where(purchase => purchase.SharedWith.Contains(viewer.Id))
                        .Select(purchase => Purchase(purchase, viewer, world)),
                    ["msg"] = isOfficer
                        ? syndicate.JoinRequests.Select(request => Request(request, world))
                        : Array.Empty<WireObject>(),
                }
            )
            .With(SyndicateMatchJson.Of(syndicate, world));
    }

    /// <summary>The short record that comes with the syndicate's line-up.</summary>
    public static WireObject BaseInfo(Syndicate syndicate) =>
        Headline(syndicate)
            .With(
                new WireObject
                {
                    ["ver"] = syndicate.Version,
                    ["pr"] = syndicate.PrPoints,
                    ["prlv"] = SyndicateMatchTable.PrLevel(syndicate.PrPoints),
                }
            );

    /// <param name="world">Where the next match is looked up; without it the match is left out.</param>
    public static WireObject SearchInfo(Syndicate syndicate, Club viewer, World? world = null) =>
        Headline(syndicate)
            .With(
                new WireObject
                {
                    ["membrs"] = SyndicateRules.ActiveCount(syndicate),
                    ["penrq"] = syndicate.JoinRequests.Exists(request => request.ClubId == viewer.Id),
                    ["hsinvt"] = SyndicateRules.MemberOf(syndicate, viewer)?.Role == SyndicateRole.Pending,
                    ["rwper"] = 0,
                    ["mtcsum"] = world is null ? null : SyndicateMatchJson.NextMatch(syndicate, world),
                }
            );

    private static WireObject Headline(Syndicate syndicate) =>
        Summary(syndicate)
            .With(
                new WireObject
                {
                    ["actsts"] = syndicate.IsInactive ? 1 : 0,
                    ["dsc"] = IsComputers(syndicate)
                        ? syndicate.Description
                        : ServerTexts.AsWritten(syndicate.Description),
                    ["loc"] = syndicate.Location,
                    ["infid"] = syndicate.InfoId,
                    ["tp"] = syndicate.Type,
                    ["elo"] = syndicate.Score,
                    ["win"] = syndicate.Wins,
                    ["mtchs"] = syndicate.MatchesPlayed,
                }
            );

    private static WireObject Member(Syndicate syndicate, SyndicateMember member, World world) =>
        TycoonJson
            .Summary(world.PeekClub(member.ClubId))
            .With(
                new WireObject
                {
                    ["rol"] = member.Role,
                    ["actsts"] = 0,
                    ["pr"] = member.MatchCounts.PrPoints,
                    ["tpr"] = member.PrPoints,
                    ["jnd"] = member.JoinTime,
                    ["edt"] =
                        SyndicateTeam.IsLocked(world, syndicate) && syndicate.EditorId == member.ClubId
                            ? syndicate.EditUntil
                            : null,
                    ["fltlv"] =
                        world.PeekClub(member.ClubId).Facilities.GetValueOrDefault(FacilityType.Syndicate)?.Level ?? 1,
                }
            )
            .With(Counts(member.MatchCounts, "m", withPr: true))
            .With(Counts(member.WeekCountsAt(world.Now), "w", withPr: true))
            .With(Counts(member.TotalCounts, "t", withPr: false));

    /// <summary>One stretch of a member's counters, under keys that start with the stretch's letter.</summary>
    /// <param name="withPr">All that the member gave in PR points is what he holds, which goes out as his total.</param>
    private static WireObject Counts(MemberCounts counts, string stretch, bool withPr)
    {
        var wire = new WireObject
        {
            [stretch + "atck"] = counts.Attacks,
            [stretch + "van"] = counts.Vandalizes,
            [stretch + "brb"] = counts.Bribes,
        };
        if (withPr)
        {
            wire[stretch + "pr"] = counts.PrPoints;
        }

        return wire;
    }

    private static IEnumerable<WireObject> LentPlayers(SyndicateMember member, World world)
    {
        var club = world.PeekClub(member.ClubId);
        return member
            .LentPlayerIds.Select(id => club.Players.Find(player => player.Id == id))
            .OfType<Player>()
            .Select(player => PlayerJson.Summary(player, club));
    }

    /// <summary>A purchase as the syndicate's news has it; a share already claimed lists nobody to reward.</summary>
    private static WireObject Purchase(OfferPurchase purchase, Club viewer, World world) =>
        new()
        {
            ["tp"] = OfferClaimEvent,
            ["tm"] = purchase.Time,
            ["tyid"] = purchase.BuyerId,
            ["tynm"] = ServerTexts.AsWritten(world.PeekClub(purchase.BuyerId).Manager),
            ["p1"] = purchase.KitName,
            ["crd"] = purchase.Gold,
            ["ids"] = purchase.ClaimedBy.Contains(viewer.Id) ? Array.Empty<string>() : [viewer.Id],
        };

    private static WireObject Request(JoinRequest request, World world)
    {
        var club = world.PeekClub(request.ClubId);
        return new()
        {
            ["frdid"] = club.Id,
            ["frdnm"] = ServerTexts.AsWritten(club.Manager),
            ["tm"] = request.Time,
            ["pend"] = true,
        };
    }

    public static WireObject Emblem(Emblem emblem) =>
        new()
        {
            ["nshp"] = emblem.Shape,
            ["nptrn"] = emblem.Pattern,
            ["nsym"] = emblem.Symbol,
            ["nbdr"] = emblem.Border,
            ["nc1"] = emblem.Color1,
            ["nc2"] = emblem.Color2,
        };
}
