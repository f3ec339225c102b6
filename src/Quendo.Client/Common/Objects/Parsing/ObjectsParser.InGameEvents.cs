/*
 * Turns one JSON event into a typed record, and lists of them into the past and future event data.
 * ParseInGameEvent reads the type and offers it to three parsers in turn, for player, match and
 * club events; the first that knows the type builds the record, and the name, time and target that
 * all kinds share are filled in afterwards. The lists go through ParseEach, which logs and drops
 * an entry whose parse throws, so one bad event does not lose the rest.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>An event; null also for the types that the client does not show.</summary>
    public InGameEvent? ParseInGameEvent(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var type = json.ReadEnum<InGameEventType>("evnttp");
        var playerEvent = ParsePlayerEvent(json, type);
        // Each parser returns null for a type that is not its own, which passes the event on to
        // the next. The three handle different types, so a new type needs an arm in just one of
        // them; with no arm at all the event is dropped here without a log entry.
        if ((playerEvent ?? ParsePlayedMatchEvent(json, type) ?? ParseClubEvent(json, type)) is not { } evnt)
        {
            return null;
        }

        // The result of the player parser is kept apart for this choice: player events carry their
        // name under "plnm", match and club events under "nm".
        evnt.Name = json.TryGetString(playerEvent is null ? "nm" : "plnm");
        evnt.Time = json.ReadTime("tm");
        evnt.TargetId = json.TryGetString("trgt");
        return evnt;
    }

    public PastEventsData? ParsePastEventsData(JsonObject json)
    {
        var list = json["pevntlst"];
        if (list.IsNull)
        {
            return null;
        }

        // The end of a tournament's registration is left out of the past events, while the future
        // list keeps it. ParseEach has already parsed every element into an array; only this
        // filter is deferred until the sequence is read.
        var events = ParseEach(list["evnt"], ParseInGameEvent)
            .Where(evnt => evnt.Type != InGameEventType.TOURNAMENT_REGISTRATION_END);
        // Counts are grouped before they become a dictionary because ToDictionary throws on a
        // repeated key. Two entries of one type with "v" 2 and 3 therefore give a single count of
        // 5. A missing array gives an empty dictionary. This runs outside ParseEach, so an
        // exception here ends the whole parse.
        var unread = (list["unrdlst"]["ntf"].Array ?? [])
            .GroupBy(entry => entry.ReadEnum<InGameEventType>("evnttp"), entry => entry.ReadInt("v"))
            .ToDictionary(counts => counts.Key, counts => counts.Sum());
        return new(events, unread);
    }

    /// <summary>
    /// Null means that the reply had no "evnt" at all, which callers can tell from a list that
    /// holds no events.
    /// </summary>
    public InGameEvent[]? ParseFutureEventsData(JsonObject json) =>
        json["evnt"] is { IsNull: false } events ? ParseEventsByTime(events) : null;

    /// <summary>
    /// The sort is stable, so events with the same time keep the order in which the server sent
    /// them.
    /// </summary>
    private InGameEvent[] ParseEventsByTime(JsonObject json) =>
        [.. ParseEach(json, ParseInGameEvent).OrderBy(evnt => evnt.Time)];

    /// <summary>
    /// Null tells ParseInGameEvent to try the next parser. The bribe arm covers two types with one
    /// class and so passes the type to the constructor, while the other classes are built without
    /// it. A broken item with no "itmtp" gets the item type -1.
    /// </summary>
    private InGameEvent? ParsePlayerEvent(JsonObject json, InGameEventType type)
    {
        return type switch
        {
            InGameEventType.INJURY_RECOVER => new PlayerInjuryRecoveredEvent
            {
                PlayerSummary = Player(),
                InjuryTypeId = json.ReadInt("injtp"),
            },
            InGameEventType.BRIBE_REJECTED or InGameEventType.PLAYER_BRIBED_IN_MATCH => new PlayerBribeEvent(type)
            {
                PlayerSummary = Player(),
                OpponentTycoon = ParseEventMiniTycoonSummary(json),
            },
            InGameEventType.PLAYER_WAS_ATTACKED => new PlayerWasAttackedEvent
            {
                PlayerSummary = Player(),
                OpponentTycoon = ParseEventMiniTycoonSummary(json),
                Result = json.ReadBool("rslt"),
            },
            InGameEventType.PLAYER_NEW_BADGE => new PlayerNewBadgeEvent
            {
                PlayerSummary = Player(),
                BadgeId = json.ReadInt("bdglv"),
            },
            InGameEventType.PLAYER_ITEM_BROKEN => new PlayerItemBrokenEvent
            {
                PlayerSummary = Player(),
                ItemTypeId = json.ReadInt("itmtp", -1),
            },
            InGameEventType.PLAYER_DEV => new PlayerDevCompleteEvent
            {
                PlayerSummary = Player(),
                Level = json.ReadInt("lv"),
            },
            _ => null,
        };

        PlayerSummary? Player() => ParsePlayerSummary(json["plsum"]);
    }

    /// <summary>
    /// The switch sets only what differs between the kinds of match. The score, the match list id
    /// and the tycoon's own summary are read once below it, so a new kind of match needs just an
    /// arm here.
    /// </summary>
    private InGameMatchEvent? ParsePlayedMatchEvent(JsonObject json, InGameEventType type)
    {
        InGameMatchEvent? match = type switch
        {
            InGameEventType.COMPETITION_MATCH => new CompetitionMatchEvent
            {
                OpponentTycoonSummary = ParseTycoonSummary(json["otysum"]),
                CompetitionId = json.TryGetString("p1"),
                CompetitionType = json.ReadEnum("p2", CompetitionType.UNKNOWN),
                CompetitionTypeId = json.ReadInt("comptpid", 1),
            },
            InGameEventType.EXHIBITION_MATCH => new ExhibitionMatchEvent
            {
                OpponentTycoonSummary = ParseTycoonSummary(json["otysum"]),
            },
            InGameEventType.SYNDICATE_MATCH => ParseSyndicateMatchEvent(json),
            _ => null,
        };
        // A null match is a type for the club parser, and must stay null for the chain in
        // ParseInGameEvent to go on.
        if (match is not null)
        {
            match.HomeGoals = json.ReadInt("hgol");
            match.AwayGoals = json.ReadInt("agol");
            match.MatchListId = json.TryGetString("mtclst");
            match.TycoonSummary = ParseTycoonSummary(json["tysum"]);
        }

        return match;
    }

    // The server names the tycoon's own syndicate first; the record wants the home side first, like the score.
    private SyndicateMatchEvent ParseSyndicateMatchEvent(JsonObject json)
    {
        // SyndicateSummary ends up holding the home side, which is not necessarily the tycoon's
        // own syndicate. For an AWAY match "ossum" is read into SyndicateSummary and "ssum" into
        // OpponentSyndicateSummary; any other location keeps the order as sent.
        var (home, away) =
            json.ReadEnum<MatchLocation>("mloc") == MatchLocation.AWAY ? ("ossum", "ssum") : ("ssum", "ossum");
        return new()
        {
            SyndicateSummary = ParseSyndicateSummary(json[home]),
            OpponentSyndicateSummary = ParseSyndicateSummary(json[away]),
        };
    }

    /// <summary>
    /// The last parser of the chain, so its null makes ParseInGameEvent return null. The first
    /// three types have no values beyond the shared ones and use the base class with the type
    /// passed in. An item or facility type that was not sent becomes -1.
    /// </summary>
    private static InGameEvent? ParseClubEvent(JsonObject json, InGameEventType type) =>
        type switch
        {
            InGameEventType.TOURNAMENT_REGISTRATION_END
            or InGameEventType.BUILD_FACILITY
            or InGameEventType.REPAIR_FACILITY => new InGameEvent(type),
            InGameEventType.FACILITY_WAS_ATTACKED => new FacilityWasAttackedEvent
            {
                OpponentTycoon = ParseEventMiniTycoonSummary(json),
                ItemTypeId = json.ReadInt("itmtp", -1),
                FacilityId = json.ReadInt("flttp", -1),
                Result = json.ReadBool("rslt"),
            },
            InGameEventType.BREAK_OUT_OF_PRISON_ATTEMPT => new PrisonEscapeEvent
            {
                Tycoon = ParseEventMiniTycoonSummary(json),
                Result = json.ReadBool("rslt"),
            },
            InGameEventType.REDUCE_PRISON_TIME_WITH_ITEM => new ReducePrisonTimeEvent
            {
                Tycoon = ParseEventMiniTycoonSummary(json),
                ItemTypeId = json.ReadInt("itmtp", -1),
            },
            _ => null,
        };

    /// <summary>
    /// The elements of an array of alerts or events, where an unreadable one must not cost the others.
    /// </summary>
    private static T[] ParseEach<T>(JsonObject json, Func<JsonObject, T?> parse)
        where T : class => json.AsList(element => ParseOrSkip(element, parse));

    /// <summary>
    /// Null stands for a skipped element, which is why T must be a class. Callers read the elements
    /// without a null check, so they rely on AsList leaving nulls out. The log names T, such as
    /// InGameEvent, and not the more specific class that was being built.
    /// </summary>
    private static T? ParseOrSkip<T>(JsonObject json, Func<JsonObject, T?> parse)
        where T : class
    {
        try
        {
            return parse(json);
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx("Skipping an unreadable entry [Type: {0}]", ex, typeof(T).Name);
            return null;
        }
    }
}
