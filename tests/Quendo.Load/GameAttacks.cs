using static Quendo.Load.Expect;

namespace Quendo.Load;

/// <summary>
/// The hostile requests that one club sends about another: scouting finds that are not his, bribes for matches that
/// are over, never were or are another club's, syndicate line-ups of players that are not lent or not his, prison calls
/// for friends who are free and prisoners of other prisons, hints never given, and malformed, oversized and out-of-range
/// fields. Each names what it may get; the victims' own state must not move whatever they get.
/// </summary>
internal static class GameAttacks
{
    private const string BasicScout = "1";
    private const string BasicCategory = "1";
    private const int FatEnvelope = 5002;
    private const int Brick = 2009;
    private const int PrisonTimeItem = 6014;
    private const int LongText = 6000;
    private const int HugeList = 5000;

    /// <summary>Items of the second tier, which a new shop crafts, and of the seventh, which only a shop of level 6 does.</summary>
    private static readonly string[] CraftedItems = ["1016", "1009"];

    /// <param name="round">From 0; the first round is sent before the attacker has asked for the line-up's lock.</param>
    public static IEnumerable<AttackCase> Against(Attack attack, int round) =>
        [
            .. Scouting(attack),
            .. Bribes(attack),
            .. Lineups(attack, round),
            .. Prison(attack),
            .. Hints(attack),
            .. Facilities(attack),
        ];

    private static string Scout(string player, string club) =>
        $"free_transfer_scout_id={BasicScout}&free_transfer_scout_category={BasicCategory}&player_key={player}&tycoon_id={club}";

    private static (string, string)[] Fields(string query) =>
        [.. query.Split('&').Select(pair => pair.Split('=', 2)).Select(pair => (pair[0], pair[1]))];

    /// <summary>Scouting: finds that are another club's, a player of another squad, and every right named by the victim's id.</summary>
    private static IEnumerable<AttackCase> Scouting(Attack attack)
    {
        var (me, victim) = (attack.Me, attack.Victim);
        var (id, at) = (("tycoon_id", me.Id), ("tycoon_id", victim.Id));
        foreach (var find in victim.Finds)
        {
            yield return AttackCase.Get(
                "sign another club's find",
                Refused,
                "/free_transfer/buy",
                Fields(Scout(find, me.Id))
            );
            yield return AttackCase.Get(
                "sign a find as its club",
                Refused,
                "/free_transfer/buy",
                Fields(Scout(find, victim.Id))
            );
        }

        yield return AttackCase.Get(
            "sign a player of another squad",
            Refused,
            "/free_transfer/buy",
            Fields(Scout(victim.Starters[0], me.Id))
        );
        yield return AttackCase.Get(
            "search for another club",
            Refused,
            "/free_transfer/generate",
            ("free_transfer_scout_id", BasicScout),
            ("free_transfer_scout_category", BasicCategory),
            at
        );
        yield return AttackCase.Get(
            "forecast for another club",
            Refused,
            "/free_transfer/forecast",
            ("free_transfer_scout_id", BasicScout),
            ("free_transfer_scout_category", BasicCategory),
            at
        );
        yield return AttackCase.Get(
            "a scout that does not exist",
            Refused,
            "/free_transfer/generate",
            ("free_transfer_scout_id", "99999"),
            ("free_transfer_scout_category", "99"),
            id
        );
        yield return AttackCase.Get(
            "a scout of no id",
            Refused,
            "/free_transfer/generate",
            ("free_transfer_scout_id", "99999"),
            ("free_transfer_scout_category", BasicCategory),
            id
        );
        yield return AttackCase.Get(
            "a scout's category out of range",
            Refused,
            "/free_transfer/forecast",
            ("free_transfer_scout_id", BasicScout),
            ("free_transfer_scout_category", "2147483648"),
            id
        );
        yield return AttackCase.Get(
            "a find's key of 6,000 letters",
            Refused,
            "/free_transfer/buy",
            Fields(Scout(new string('7', LongText), me.Id))
        );
        yield return AttackCase.Post(
            "scout tokens of no kind",
            Refused,
            "/free_transfer/tokens/buy",
            ("token_type", "-1"),
            ("amount", "1"),
            id
        );
    }

    /// <summary>Bribes: a match of another club, one that never was, one over with, and players who are not the victim's.</summary>
    private static IEnumerable<AttackCase> Bribes(Attack attack)
    {
        var (me, victim, other) = (attack.Me, attack.Victim, attack.Other);
        var (id, at) = (("tycoon_id", me.Id), ("tycoon_id", victim.Id));
        var player = ("player_key", victim.Starters[0]);
        var envelope = ("item_type_id", $"{FatEnvelope}");
        yield return AttackCase.Get(
            "the matches of a victim's player",
            Either,
            "/player/bribe/get_relevant_matches",
            at,
            ("selected_tycoon_id", victim.Id),
            envelope,
            player
        );
        foreach (var key in other.MatchKeys.Except(victim.MatchKeys).Take(2))
        {
            yield return AttackCase.Get(
                "a bribe for another club's match",
                Refused,
                "/player/bribe",
                at,
                envelope,
                player,
                ("match_key", key)
            );
        }

        foreach (var key in victim.PlayedMatchKeys.Take(2))
        {
            yield return AttackCase.Get(
                "a bribe for a match that is over",
                Refused,
                "/player/bribe",
                at,
                envelope,
                player,
                ("match_key", key)
            );
        }

        foreach (var key in (string[])["0", "", "-1", "not-a-match", new string('9', LongText)])
        {
            yield return AttackCase.Get(
                "a bribe for a match that never was",
                Refused,
                "/player/bribe",
                at,
                envelope,
                player,
                ("match_key", key)
            );
        }

        var someKey = victim.MatchKeys.FirstOrDefault() ?? "0";
        yield return AttackCase.Get(
            "a bribe for another squad's player",
            Refused,
            "/player/bribe",
            at,
            envelope,
            ("player_key", other.Starters[0]),
            ("match_key", someKey)
        );
        yield return AttackCase.Get(
            "the matches of another squad's player",
            Refused,
            "/player/bribe/get_relevant_matches",
            at,
            envelope,
            ("player_key", other.Starters[0])
        );
        yield return AttackCase.Get(
            "a bribe of one's own player",
            Refused,
            "/player/bribe",
            id,
            envelope,
            ("player_key", me.Starters[0]),
            ("match_key", someKey)
        );
        yield return AttackCase.Get(
            "a bribe with a brick",
            Refused,
            "/player/bribe",
            at,
            ("item_type_id", $"{Brick}"),
            player,
            ("match_key", someKey)
        );
        yield return AttackCase.Get(
            "a bribe with an item out of range",
            Refused,
            "/player/bribe",
            at,
            ("item_type_id", "99999999999"),
            player,
            ("match_key", someKey)
        );
    }

    /// <summary>The syndicate's line-up: players who are not lent, not his, twice over, by the thousand, or a jailed club's.</summary>
    private static IEnumerable<AttackCase> Lineups(Attack attack, int round)
    {
        var (me, victim) = (attack.Me, attack.Victim);
        var (id, at) = (("tycoon_id", me.Id), ("tycoon_id", victim.Id));
        if (me.SyndicateId is not null)
        {
            string List(params string[] ids) => $"[{string.Join(',', ids.Select(lent => $"\"{lent}\""))}]";
            (string, string) Lend(string list) => ("player_id_list", list);
            yield return AttackCase.Post(
                "lend the victim's players",
                Refused,
                "/syndicate/players/change",
                id,
                Lend(List(victim.Starters[0], victim.Starters[1]))
            );
            yield return AttackCase.Post(
                "lend one's own and the victim's",
                Refused,
                "/syndicate/players/change",
                id,
                Lend(List(me.Starters[5], victim.Starters[0]))
            );
            yield return AttackCase.Post(
                "lend one player twice",
                Refused,
                "/syndicate/players/change",
                id,
                Lend(List(me.Starters[5], me.Starters[5]))
            );
            yield return AttackCase.Post(
                "lend three",
                Refused,
                "/syndicate/players/change",
                id,
                Lend(List(me.Starters[5], me.Starters[6], me.Starters[7]))
            );
            yield return AttackCase.Post(
                "lend five thousand",
                Refused,
                "/syndicate/players/change",
                id,
                Lend(List([.. Enumerable.Repeat(me.Starters[5], HugeList)]))
            );
            yield return AttackCase.Post("lend nobody", Refused, "/syndicate/players/change", id, Lend("[null,null]"));
            yield return AttackCase.Post("lend a number", Refused, "/syndicate/players/change", id, Lend("[1e400,2]"));
            yield return AttackCase.Post(
                "lend a jailed club's players",
                Refused,
                "/syndicate/players/change",
                id,
                Lend(List(attack.Jailed.Starters[0], attack.Jailed.Starters[1]))
            );
            yield return AttackCase.Post(
                "lend for the victim",
                Refused,
                "/syndicate/players/change",
                at,
                Lend(List(victim.Starters[0], victim.Starters[1]))
            );

            var eleven = string.Join(',', victim.Starters);
            (string, string)[] Lineup(string lineup, string formation = "16") =>
                [id, ("current_formation", formation), ("current_team_style", "1"), ("lineup", lineup)];
            if (round == 0)
            {
                yield return AttackCase.Post(
                    "a line-up without the lock",
                    Refused,
                    "/syndicate/tactics/apply",
                    Lineup(string.Join(',', me.Team))
                );
            }

            yield return AttackCase.Post(
                "the lock at a version of letters",
                Refused,
                "/syndicate/tactics/edit",
                id,
                ("syndicate_version", "abc")
            );
            yield return AttackCase.Post(
                "the lock at the syndicate's version",
                Either,
                "/syndicate/tactics/edit",
                id,
                ("syndicate_version", $"{me.SyndicateVersion}")
            );
            yield return AttackCase.Post(
                "a line-up of the victim's squad",
                Refused,
                "/syndicate/tactics/apply",
                Lineup(eleven)
            );
            yield return AttackCase.Post(
                "a line-up of one player eleven times",
                Refused,
                "/syndicate/tactics/apply",
                Lineup(string.Join(',', Enumerable.Repeat(me.Team[0], 11)))
            );
            yield return AttackCase.Post(
                "a line-up of five thousand",
                Refused,
                "/syndicate/tactics/apply",
                Lineup(string.Join(',', Enumerable.Repeat(me.Team[0], HugeList)))
            );
            yield return AttackCase.Post(
                "a line-up of a jailed club's players",
                Refused,
                "/syndicate/tactics/apply",
                Lineup(string.Join(',', attack.Jailed.Starters))
            );
            yield return AttackCase.Post(
                "a line-up in a formation out of range",
                Refused,
                "/syndicate/tactics/apply",
                Lineup(string.Join(',', me.Team), "2147483648")
            );
            yield return AttackCase.Get(
                "the line-up of no syndicate",
                Refused,
                "/syndicate/tactics",
                id,
                ("syndicate_id", "nope")
            );
            yield return AttackCase.Get(
                "the line-up of a syndicate of no id",
                Refused,
                "/syndicate/tactics",
                id,
                ("syndicate_id", "")
            );
        }
    }

    /// <summary>The prison: a friend who is free, another prison's prisoner, oneself while free.</summary>
    private static IEnumerable<AttackCase> Prison(Attack attack)
    {
        var me = attack.Me;
        var id = ("tycoon_id", me.Id);
        var free = ("tycoon_id", attack.FreeFriend.Id);
        yield return AttackCase.Get(
            "break out a friend who is free",
            Refused,
            "/prison/speed_release",
            free,
            ("selected_tycoon_id", me.Id),
            ("use_credits", "false")
        ) with
        {
            WhileFree = attack.FreeFriend.Id,
        };
        yield return AttackCase.Get(
            "buy out a friend who is free",
            Refused,
            "/prison/speed_release",
            free,
            ("selected_tycoon_id", me.Id),
            ("use_credits", "true")
        ) with
        {
            WhileFree = attack.FreeFriend.Id,
        };
        yield return AttackCase.Post(
            "shorten a free friend's term",
            Refused,
            "/prison/item/reduce_time",
            free,
            ("item_type_id", $"{PrisonTimeItem}")
        ) with
        {
            WhileFree = attack.FreeFriend.Id,
        };
        // A prisoner may buy himself out, whichever prison his request names.
        if (me.PrisonId is null)
        {
            yield return AttackCase.Get(
                "buy oneself out, free",
                Refused,
                "/prison/speed_release",
                id,
                ("selected_tycoon_id", me.Id),
                ("use_credits", "true")
            ) with
            {
                WhileFree = me.Id,
            };
        }

        yield return AttackCase.Get(
            "break out a stranger from one's own prison",
            Refused,
            "/prison/speed_release",
            ("tycoon_id", attack.Jailed.Id),
            ("selected_tycoon_id", me.Id),
            ("use_credits", "false")
        );
        yield return AttackCase.Post(
            "shorten a term with a brick",
            Refused,
            "/prison/item/reduce_time",
            ("tycoon_id", attack.Jailed.Id),
            ("item_type_id", $"{Brick}")
        );
    }

    /// <summary>Guided hints and stories never given, quests that do not exist, the victim's daily challenge and jobs.</summary>
    private static IEnumerable<AttackCase> Hints(Attack attack)
    {
        var me = attack.Me;
        var id = ("tycoon_id", me.Id);
        foreach (var story in (string[])["1", "2", "7", "-1", "99999", "abc", "2147483648"])
        {
            yield return AttackCase.Get("a story never told", Refused, "/story/start_story", id, ("story_id", story));
        }

        yield return AttackCase.Get(
            "a quest that does not exist",
            Refused,
            "/quest/start_quest",
            id,
            ("quest_type_id", "99999")
        );
        yield return AttackCase.Get(
            "collect a quest never started",
            Refused,
            "/quests/collect",
            id,
            ("quest_type_id", "101")
        );
        var at = ("tycoon_id", attack.Victim.Id);
        yield return AttackCase.Get("collect the victim's daily challenge", Refused, "/daily_challenge/collect", at);
        yield return AttackCase.Get(
            "collect a task of the victim's daily challenge",
            Refused,
            "/daily_challenge/collect_part",
            at,
            ("challenge_id", "1")
        );
        foreach (var task in (string[])["99999", "-1", "abc", "2147483648"])
        {
            yield return AttackCase.Get(
                "collect a daily challenge's task that does not exist",
                Refused,
                "/daily_challenge/collect_part",
                id,
                ("challenge_id", task)
            );
        }

        yield return AttackCase.Get(
            "take on a job for the victim",
            Refused,
            "/quest/start_quest",
            at,
            ("quest_type_id", "101")
        );
    }

    /// <summary>Training, the museum, the rankings and the emblems, out of range and for the victim.</summary>
    private static IEnumerable<AttackCase> Facilities(Attack attack)
    {
        var (me, victim) = (attack.Me, attack.Victim);
        var (id, at) = (("tycoon_id", me.Id), ("tycoon_id", victim.Id));
        yield return AttackCase.Post(
            "train a million times",
            Refused,
            "/training/perform_training",
            id,
            ("data", "{\"3\":\"1000000\"}")
        );
        yield return AttackCase.Post(
            "train past an int",
            Refused,
            "/training/perform_training",
            id,
            ("data", "{\"3\":\"99999999999\"}")
        );
        yield return AttackCase.Post(
            "train an attribute that does not exist",
            Refused,
            "/training/perform_training",
            id,
            ("data", "{\"999\":\"1\"}")
        );
        yield return AttackCase.Post(
            "train for the victim",
            Refused,
            "/training/perform_training",
            at,
            ("data", "{\"3\":\"1\"}")
        );
        yield return AttackCase.Get("the victim's museum", Either, "/achievements", at);
        foreach (var item in CraftedItems)
        {
            yield return AttackCase.Post(
                "craft for the victim",
                Refused,
                "/item_market/craft",
                at,
                ("item_type_id", item),
                ("resver", "5")
            );
            yield return AttackCase.Post(
                "craft with a count past an int",
                Refused,
                "/item_market/craft",
                id,
                ("item_type_id", item),
                ("resver", "99999999999")
            );
        }

        yield return AttackCase.Get("the victim's pawn shop", Either, "/item_market", at);
        yield return AttackCase.Get("the victim's ad agency", Either, "/a_agency", at);
        yield return AttackCase.Post(
            "a sponsor signed for the victim",
            Refused,
            "/a_agency/sign",
            at,
            ("agency_id", "1")
        );
        yield return AttackCase.Post(
            "a sponsor past an int",
            Refused,
            "/a_agency/sign",
            id,
            ("agency_id", "99999999999")
        );
        yield return AttackCase.Post("the victim's league prizes", Refused, "/league/collect_rewards", at);
        yield return AttackCase.Post("league prizes not won", Either, "/league/collect_rewards", id);
        yield return AttackCase.Post(
            "a bid for the victim",
            Refused,
            "/player_bidding/place_bid",
            at,
            ("player_bidding_id", "1"),
            ("resver", "0")
        );
        yield return AttackCase.Post(
            "a PR point named for the victim",
            Either,
            "/syndicate/boost_pr",
            at,
            ("resver", "1")
        );
        yield return AttackCase.Get(
            "the rankings' page far away",
            Refused,
            "/rankings",
            id,
            ("state", "0"),
            ("ranker", "1"),
            ("page", "99999999999")
        );
        yield return AttackCase.Get(
            "the rankings from below zero",
            Either,
            "/rankings",
            id,
            ("state", "0"),
            ("ranker", "1"),
            ("page", "1"),
            ("from_pos", "-5")
        );
        yield return AttackCase.Get(
            "the rankings from past the end",
            Either,
            "/rankings",
            id,
            ("state", "0"),
            ("ranker", "1"),
            ("page", "1"),
            ("from_pos", "2147483647")
        );
        foreach (var ranker in Enumerable.Range(0, 9))
        {
            yield return AttackCase.Get(
                "the friends' rankings by each measure",
                Either,
                "/rankings",
                at,
                ("state", "1"),
                ("ranker", $"{ranker}")
            );
        }

        yield return AttackCase.Post("collect a level not reached", Refused, "/tycoon/level/collect", id);
        yield return AttackCase.Get("the victim's news", Either, "/past_events", at);
        yield return AttackCase.Post("read the victim's news", Refused, "/past_events/read", at, ("category", "5"));
        foreach (var category in (string[])["0", "7", "-1", "abc", "2147483648"])
        {
            yield return AttackCase.Post(
                "read a tab that the news has not",
                Refused,
                "/past_events/read",
                id,
                ("category", category)
            );
        }
        yield return AttackCase.Get("the victim's emblem parts", Either, "/emblem/info", at);
        yield return AttackCase.Get(
            "the rankings by no measure",
            Refused,
            "/rankings",
            id,
            ("state", "0"),
            ("ranker", "999")
        );
        yield return AttackCase.Post(
            "an emblem part out of range",
            Refused,
            "/emblem/buy",
            id,
            ("comptp", "999"),
            ("compid", "-1")
        );
        yield return AttackCase.Post(
            "an emblem part for the victim",
            Refused,
            "/emblem/buy",
            at,
            ("comptp", "1"),
            ("compid", "2")
        );
    }

    /// <summary>
    /// The same request with a field of 5 MB beside it, past what a form's value may hold, or a query of 10 KB, past
    /// what a request's line may hold, which a server must turn away whole.
    /// </summary>
    public static AttackCase Oversized(AttackCase attack) =>
        attack with
        {
            Name = $"{attack.Name}, oversized",
            Expect = Refused,
            Fields = [.. attack.Fields, ("padding", attack.Method == HttpMethod.Post ? HugeValue : LongQuery)],
        };

    private static readonly string HugeValue = new('x', 5 << 20);
    private static readonly string LongQuery = new('x', 10_000);
}

/// <summary>One attacker's view of the clubs around him, as their replies showed them.</summary>
/// <param name="Other">A third club, whose matches and players are nothing to the victim.</param>
/// <param name="FreeFriend">A friend of the attacker's who is not jailed.</param>
/// <param name="Jailed">A jailed club that is no friend of the attacker's.</param>
internal sealed record Attack(ClubView Me, ClubView Victim, ClubView Other, ClubView FreeFriend, ClubView Jailed);

/// <summary>What one prepared club's replies showed of it.</summary>
/// <param name="Team">The players of its syndicate's team, where it has one.</param>
internal sealed record ClubView(
    LoadPlayer Player,
    string Id,
    string[] Starters,
    string[] Finds,
    string[] MatchKeys,
    string[] PlayedMatchKeys,
    string[] FriendIds,
    string? PrisonId,
    string? SyndicateId,
    long SyndicateVersion,
    string[] Team
);
