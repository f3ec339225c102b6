using System.Globalization;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A club on the wire. Blocks are always whole, so the client has nothing to merge.</summary>
internal static class TycoonJson
{
    private const int GuestLogin = 1;
    private const int GuideType = 2;
    private const int InGameFriend = 3;
    private const int RivalFriend = 4;
    private const int LeagueFriend = 2;
    private const int Assault = 1;
    private const int Vandalism = 2;
    private const int Bribery = 3;

    private enum Relationship
    {
        Me = 1,
        Other = 2,
        Friend = 4,
        Rival = 5,
    }

    public static WireObject Own(Club club, World world) =>
        new()
        {
            ["ty"] = Tycoon(club, Relationship.Me, world)
                .With(Account(club, world))
                .With(Funds(club))
                .With(QuestJson.Log(club))
                .With(DailyChallengeJson.State(club))
                .With(ExhibitionJson.Standing(club))
                .With(StoreJson.Account(club, world))
                .With(WorkshopJson.Boosters(club, world))
                .With(WireObject.Wrap("tybdnglst", AuctionJson.Items(club)))
                .With(TournamentJson.Summary(club))
                .With(WireObject.Wrap("ntfst", Feuds(club, world)))
                .With(SyndicateJson.Membership(club, world))
                .With(NextMatch(club, world))
                .With(SocialJson.Account(club)),
            ["fltst"] = FacilityJson.City(club, world, isOwn: true),
            ["frdd"] = Friends(club, world),
            ["avblchst"] = ChestJson.OnSale(club, world),
            ["kitd"] = StoreJson.Offers(club, world),
            ["promoinf"] = PromotionJson.Running(world),
            ["thrdprty"] = StoreJson.Videos(club, world),
            ["ab"] = new WireObject(),
            ["cpn"] = NotificationJson.Planned(club, world),
        };

    /// <summary>The game screen's panel of the next match tells of the soonest one.</summary>
    private static WireObject NextMatch(Club club, World world) =>
        new() { ["ncompevnt"] = CalendarJson.NextMatch(club, world) };

    public static WireObject Visited(Club club, Club visitor, World world)
    {
        var relationship =
            visitor.FriendIds.Contains(club.Id) ? Relationship.Friend
            : visitor.RivalIds.Contains(club.Id) ? Relationship.Rival
            : Relationship.Other;
        return new()
        {
            ["ty"] = Tycoon(club, relationship, world)
                .With(SyndicateJson.Membership(club, world))
                .With(NextMatch(club, world)),
            ["fltst"] = FacilityJson.City(club, world, isOwn: false),
        };
    }

    // Computer clubs pass for people, because the client does not visit a bot's city.
    public static WireObject Summary(Club club) =>
        new()
        {
            ["id"] = club.Id,
            ["fnm"] =
                club.Kind == ClubKind.Computer
                    ? SyndicateTable.NameAsSent(club.Manager)
                    : ServerTexts.AsWritten(club.Manager),
            ["ctnm"] = NameOf(club),
            ["lv"] = club.Level,
            ["crlv"] = club.Level,
            ["tytp"] = club.Kind == ClubKind.Guide ? GuideType : 0,
            ["stt"] = club.State,
            ["logtp"] = GuestLogin,
            ["emblm"] = new WireObject
            {
                ["nshp"] = club.Emblem.Shape,
                ["nptrn"] = club.Emblem.Pattern,
                ["nsym"] = club.Emblem.Symbol,
                ["nbdr"] = club.Emblem.Border,
            }.With(Colors(club)),
        };

    /// <summary>
    /// A club's name as it goes out: as its player typed it, or the computer named it, in every language. The team of
    /// one of the computer's own syndicates, which bears the syndicate's name, goes by the reader's tables, as the
    /// syndicate does.
    /// </summary>
    public static string NameOf(Club club) =>
        club.Kind == ClubKind.Computer ? SyndicateTable.NameAsSent(club.Name) : ServerTexts.AsWritten(club.Name);

    public static WireObject Colors(Club club) => new() { ["nc1"] = club.Emblem.Color1, ["nc2"] = club.Emblem.Color2 };

    private static WireObject Tycoon(Club club, Relationship relationship, World world) =>
        new WireObject
        {
            ["uid"] = club.Code,
            ["ver"] = club.Version,
            ["tyrel"] = relationship,
            ["bstry"] = club.Mentor,
            ["lcollv"] = club.CollectedLevel,
            ["chstir"] = club.ChestTier,
        }
            .With(Summary(club))
            .With(SkillTable.Effects(club))
            .With(PrisonJson.Sentence(club, world))
            .With(CrimeJson.Heat(club));

    private static WireObject Account(Club club, World world) =>
        new()
        {
            ["lang"] = club.Language,
            ["sgn"] = DateTimeOffset
                .FromUnixTimeMilliseconds(club.SignUpTime)
                .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["tysetng"] = WireObject.Wrap(
                "setng",
                NotificationJson.Settings(club).Select(entry => Switch(entry.Key, entry.Value))
            ),
            ["atrck"] = WireObject.Wrap("actn", club.PassedHints.Select(hint => Switch((int)hint, true))),
            ["tmlst"] = Features.DueTimes(world, club).Concat(SocialRules.LookAgainTimes(world, club)),
            ["sclsts"] = WireObject.Wrap("tntfctn", SocialRules.UnreadCount(club)),
        };

    private static WireObject Funds(Club club) =>
        new()
        {
            ["mny"] = club.Money,
            ["mnytm"] = club.Budget.LastCollectTime,
            ["crdt"] = club.Gold,
            ["bgtin"] = club.BudgetIncome(),
            ["bgtex"] = club.BudgetExpense(),
            ["trnpt"] = club.TrainingPoints,
            ["sklpt"] = club.SkillPoints,
            ["bsctck"] = club.BasicScoutTokens,
            ["advtck"] = club.AdvancedScoutTokens,
            ["tyitms"] = ItemJson.Stock(club),
            ["dynmcv"] = WireObject.Wrap("credtomny", StoreEndpoints.MoneyPacks(club)),
        };

    /// <summary>
    /// The friends, the rivals and, for the social bar's league tab, the other clubs of the league season. A rival who
    /// plays in the season is listed as a league club, since the rivals tab reads the feuds and would lose nothing,
    /// while the league tab would lose him; a friend stays a friend.
    /// </summary>
    private static WireObject Friends(Club club, World world)
    {
        var season = LeagueRules.SeasonOf(world, club)?.ClubIds.Where(id => id != club.Id).ToHashSet() ?? [];
        string[] ids = [.. club.FriendIds, .. club.RivalIds, .. season];
        ids = [.. ids.Distinct()];
        return new()
        {
            ["chng"] = true,
            ["frditm"] = ids.Select(id => WireObject.Wrap("tysum", Summary(world.PeekClub(id)))),
            ["frdinf"] = ids.Select(id => new WireObject
            {
                ["tyid"] = id,
                ["frdtp"] =
                    club.FriendIds.Contains(id) ? InGameFriend
                    : season.Contains(id) ? LeagueFriend
                    : RivalFriend,
                ["cngft"] = club.FriendIds.Contains(id) && SocialRules.CanSendGift(world, club, id),
            }),
        };
    }

    /// <summary>
    /// The rivals, each with what the news agency lists against him: attacks, vandalism and bribes. Whoever the agency
    /// lists a crime of is a rival too, a player or a friend as much as a club that the computer runs, so that the
    /// rivals' counts add up to the badges of the crime tabs.
    /// </summary>
    private static WireObject Feuds(Club club, World world)
    {
        var listed = PastEventRules.Listed(club);
        var ids = club.RivalIds.Concat(PastEventJson.CulpritsOf(listed)).Where(id => id != club.Id).Distinct();
        return WireObject.Wrap(
            "ntf",
            ids.Select(world.TryPeekClub).OfType<Club>().Select(rival => Feud(rival, club, listed))
        );
    }

    private static WireObject Feud(Club rival, Club victim, List<JsonElement> listed)
    {
        var (attacks, vandalisms, bribes) = PastEventJson.DeedsOf(listed, rival.Id);
        WireObject[] crimes =
        [
            new() { ["tp"] = Assault, ["v"] = attacks },
            new() { ["tp"] = Vandalism, ["v"] = vandalisms },
            new() { ["tp"] = Bribery, ["v"] = bribes },
        ];
        return new()
        {
            ["tysum"] = Summary(rival),
            ["newact"] = PastEventJson.UnreadDeedsOf(victim, listed, rival.Id),
            ["ntfinf"] = WireObject.Wrap("ntftp", crimes),
        };
    }

    private static WireObject Switch(int type, bool value) => new() { ["tp"] = type, ["v"] = value };
}
