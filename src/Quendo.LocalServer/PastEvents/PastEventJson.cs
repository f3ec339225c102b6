using System.Globalization;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>The events of the log on the wire.</summary>
internal static class PastEventJson
{
    private const int TournamentCompetition = 0;
    private const int LeagueCompetition = 1;

    private enum EventType
    {
        CompetitionMatch = 0,
        BuildFacility = 2,
        ExhibitionMatch = 3,
        InjuryRecover = 4,
        BribeRejected = 5,
        PlayerWasAttacked = 8,
        FacilityWasAttacked = 9,
        RepairFacility = 10,
        BreakOutOfPrison = 11,
        PlayerNewBadge = 12,
        PlayerBribedInMatch = 15,
        PlayerDevelopment = 16,
        SyndicateMatch = 17,
        ReducePrisonTime = 18,
    }

    public static WireObject Log(Club club)
    {
        var listed = PastEventRules.Listed(club);
        return WireObject.Wrap(
            "pevntlst",
            new WireObject
            {
                ["evnt"] = listed.ToArray(),
                ["unrdlst"] = WireObject.Wrap(
                    "ntf",
                    // An older save may count events that the log has let go, and the agency lists fewer than the
                    // log keeps; a badge counts only what its tab lists, and a tab that lists none has no badge.
                    club.PastEvents.Unread.Keys.Select(type =>
                            (Type: type, Count: PastEventRules.Badge(club, listed, type))
                        )
                        .Where(badge => badge.Count > 0)
                        .Select(badge => new WireObject { ["evnttp"] = badge.Type, ["v"] = badge.Count })
                        .ToArray()
                ),
            }
        );
    }

    public static WireObject LeagueMatch(LeagueSeason season, LeagueFixture fixture, Club club, World world) =>
        CompetitionMatch(
                world,
                fixture.Id,
                fixture.Time,
                (fixture.HomeId, fixture.AwayId),
                (fixture.HomeGoals, fixture.AwayGoals)
            )
            .With(
                new WireObject
                {
                    ["nm"] = LeagueRules.Name(season.Layer),
                    ["mtclst"] = fixture.Id,
                    ["p1"] = season.Id,
                    ["p2"] = LeagueCompetition,
                    ["comptpid"] = season.Layer,
                }
            );

    public static WireObject TournamentMatch(TournamentRun run, CompetitionFixture fixture, World world) =>
        CompetitionMatch(
                world,
                fixture.Id,
                fixture.Time,
                (fixture.HomeId, fixture.AwayId),
                (fixture.HomeGoals, fixture.AwayGoals)
            )
            .With(
                new WireObject
                {
                    ["nm"] = run.Kind.Name,
                    ["mtclst"] = fixture.Id,
                    ["p1"] = run.Id,
                    ["p2"] = TournamentCompetition,
                    ["comptpid"] = run.KindId,
                }
            );

    public static WireObject Exhibition(string reportId, MatchResult match, long time) =>
        Event(EventType.ExhibitionMatch, time, reportId)
            .With(Match(match.Home.Club, match.Away.Club, match.Home.Goals, match.Away.Goals))
            .With(new WireObject { ["nm"] = "Exhibition", ["mtclst"] = reportId });

    /// <summary>A match of the club's syndicate, which names the syndicate first and tells where it played.</summary>
    public static WireObject SyndicateMatch(World world, SyndicateFixture fixture, Syndicate syndicate)
    {
        var isHome = fixture.HomeId == syndicate.Id;
        var opponent = SyndicateRules.Peek(world, isHome ? fixture.AwayId : fixture.HomeId);
        return Event(EventType.SyndicateMatch, fixture.Time, fixture.Id)
            .With(
                new WireObject
                {
                    ["nm"] = "Syndicate match",
                    ["hgol"] = fixture.HomeGoals,
                    ["agol"] = fixture.AwayGoals,
                    ["mtclst"] = fixture.Id,
                    ["mloc"] = isHome ? 0 : 1,
                    ["ssum"] = SyndicateJson.Summary(syndicate),
                    ["ossum"] = SyndicateJson.Summary(opponent),
                }
            );
    }

    public static WireObject Built(FacilityType type, int level, long time, bool repaired) =>
        Event(repaired ? EventType.RepairFacility : EventType.BuildFacility, time, FacilityJson.LevelId(type, level));

    public static WireObject Recovered(Player player, Club club, int injury, long time) =>
        Event(EventType.InjuryRecover, time, player.Id)
            .With(
                new WireObject
                {
                    ["plnm"] = ServerTexts.AsWritten($"{player.FirstName} {player.LastName}"),
                    ["plsum"] = PlayerJson.Summary(player, club),
                    ["injtp"] = injury,
                }
            );

    /// <summary>A match took one of the club's players to a new level of a badge.</summary>
    public static WireObject NewBadge(Player player, Club club, int badgeLevelId, long time) =>
        Event(EventType.PlayerNewBadge, time, player.Id)
            .With(PlayerNamed(player, club))
            .With(new WireObject { ["bdglv"] = badgeLevelId });

    /// <summary>One of the club's players finished a development and stands a level higher.</summary>
    public static WireObject Developed(Player player, Club club, long time) =>
        Event(EventType.PlayerDevelopment, time, player.Id)
            .With(PlayerNamed(player, club))
            .With(new WireObject { ["lv"] = player.Level });

    /// <summary>A computer club's crew came for one of the club's facilities, and wrecked it or was stopped.</summary>
    public static WireObject Vandalized(
        Club raider,
        FacilityType type,
        int level,
        int toolId,
        bool wrecked,
        long time
    ) =>
        Event(EventType.FacilityWasAttacked, time, FacilityJson.LevelId(type, level))
            .With(Culprit(raider))
            .With(
                new WireObject
                {
                    ["itmtp"] = toolId,
                    ["flttp"] = type,
                    ["rslt"] = wrecked,
                }
            );

    /// <summary>Someone went for one of the club's players, and hurt him or missed.</summary>
    public static WireObject Attacked(Club attacker, Player player, Club club, int toolId, bool hurt, long time) =>
        Event(EventType.PlayerWasAttacked, time, player.Id)
            .With(Culprit(attacker))
            .With(PlayerNamed(player, club))
            .With(new WireObject { ["itmtp"] = toolId, ["rslt"] = hurt });

    /// <summary>
    /// Someone offered one of the club's players money for a match and he turned it down; one who took it is news
    /// once he has thrown the match, <see cref="Threw"/>.
    /// </summary>
    public static WireObject BribeRefused(Club briber, Player player, Club club, long time) =>
        Event(EventType.BribeRejected, time, player.Id).With(Culprit(briber)).With(PlayerNamed(player, club));

    /// <summary>One of the club's players threw a match that he took a bribe for; a briber who stayed hidden is not named.</summary>
    public static WireObject Threw(Bribe bribe, Player player, Club club, long time) =>
        Event(EventType.PlayerBribedInMatch, time, player.Id)
            .With(
                bribe.BriberId is { } briberId
                    ? new WireObject { ["tynm"] = ServerTexts.AsWritten(bribe.BriberName ?? ""), ["tyid"] = briberId }
                    : new WireObject()
            )
            .With(PlayerNamed(player, club));

    /// <summary>The clubs behind the crimes that the news agency lists, the newest crime's first.</summary>
    /// <param name="listed">What the club's news agency lists, <see cref="PastEventRules.Listed"/>.</param>
    public static IEnumerable<string> CulpritsOf(List<JsonElement> listed) =>
        listed
            .Where(evnt => IsCrime((EventType)evnt.GetProperty("evnttp").GetInt32()))
            .Select(evnt => evnt.TryGetProperty("tyid", out var culprit) ? culprit.GetString() : null)
            .OfType<string>()
            .Distinct();

    private static bool IsCrime(EventType type) =>
        type
            is EventType.PlayerWasAttacked
                or EventType.FacilityWasAttacked
                or EventType.BribeRejected
                or EventType.PlayerBribedInMatch;

    /// <summary>
    /// The events that the rival is behind, by their kind of crime, among those that the news agency lists: the rivals
    /// tab opens the agency's tabs, which show no more than that, while the log keeps older events a while beyond.
    /// </summary>
    /// <param name="listed">What the club's news agency lists, <see cref="PastEventRules.Listed"/>.</param>
    public static (int Attacks, int Vandalisms, int Bribes) DeedsOf(List<JsonElement> listed, string rivalId)
    {
        var (attacks, vandalisms, bribes) = (0, 0, 0);
        foreach (var evnt in listed)
        {
            if (!evnt.TryGetProperty("tyid", out var culprit) || culprit.GetString() != rivalId)
            {
                continue;
            }

            switch ((EventType)evnt.GetProperty("evnttp").GetInt32())
            {
                case EventType.PlayerWasAttacked:
                    attacks++;
                    break;
                case EventType.FacilityWasAttacked:
                    vandalisms++;
                    break;
                case EventType.BribeRejected or EventType.PlayerBribedInMatch:
                    bribes++;
                    break;
            }
        }

        return (attacks, vandalisms, bribes);
    }

    /// <summary>
    /// The crimes of the rival that the news agency lists and its owner has not read yet. The log keeps a count of
    /// unread events for each type, and the newest events of a type are the unread ones; like the tabs' badges, the
    /// rivals' counts leave out what the agency no longer lists, so that they add up to the badges of the crime tabs.
    /// </summary>
    /// <param name="listed">What the club's news agency lists, <see cref="PastEventRules.Listed"/>.</param>
    public static int UnreadDeedsOf(Club club, List<JsonElement> listed, string rivalId)
    {
        var seen = new Dictionary<int, int>();
        var unread = 0;
        foreach (var evnt in listed)
        {
            var type = evnt.GetProperty("evnttp").GetInt32();
            var newer = seen.GetValueOrDefault(type);
            seen[type] = newer + 1;
            if (
                newer < club.PastEvents.Unread.GetValueOrDefault(type)
                && (EventType)type
                    is EventType.PlayerWasAttacked
                        or EventType.FacilityWasAttacked
                        or EventType.BribeRejected
                        or EventType.PlayerBribedInMatch
                && evnt.TryGetProperty("tyid", out var culprit)
                && culprit.GetString() == rivalId
            )
            {
                unread++;
            }
        }

        return unread;
    }

    /// <param name="breaker">Who tried to break the prisoner out.</param>
    public static WireObject BreakOut(Club breaker, bool escaped, long time) =>
        Event(EventType.BreakOutOfPrison, time, breaker.Id)
            .With(Culprit(breaker))
            .With(WireObject.Wrap("rslt", escaped));

    /// <param name="helper">Who spent the item on the prisoner's term.</param>
    public static WireObject TermCut(Club helper, int itemId, long time) =>
        Event(EventType.ReducePrisonTime, time, helper.Id).With(Culprit(helper)).With(WireObject.Wrap("itmtp", itemId));

    /// <summary>The other tycoon of an event, in the short form that the log names him by.</summary>
    private static WireObject Culprit(Club club) =>
        new() { ["tynm"] = ServerTexts.AsWritten(club.Manager), ["tyid"] = club.Id };

    private static WireObject PlayerNamed(Player player, Club club) =>
        new()
        {
            ["plnm"] = ServerTexts.AsWritten($"{player.FirstName} {player.LastName}"),
            ["plsum"] = PlayerJson.Summary(player, club),
        };

    /// <summary>A league's or a tournament's match, between two clubs of the world.</summary>
    private static WireObject CompetitionMatch(
        World world,
        string id,
        long time,
        (string Home, string Away) clubs,
        (int Home, int Away) goals
    ) =>
        Event(EventType.CompetitionMatch, time, id)
            .With(Match(world.PeekClub(clubs.Home), world.PeekClub(clubs.Away), goals.Home, goals.Away));

    private static WireObject Match(Club home, Club away, int homeGoals, int awayGoals) =>
        new()
        {
            ["hgol"] = homeGoals,
            ["agol"] = awayGoals,
            ["tysum"] = TycoonJson.Summary(home),
            ["otysum"] = TycoonJson.Summary(away),
        };

    private static WireObject Event(EventType type, long time, object target) =>
        new()
        {
            ["evnttp"] = type,
            ["tm"] = time,
            ["trgt"] = Convert.ToString(target, CultureInfo.InvariantCulture),
        };
}
