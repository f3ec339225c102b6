using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The league's matchday and the cups' last matches as they kick off: just before, at and just after the kick-off
/// every attacker bribes a starter of the next club for the match, attacks another or vandalises the club's stadium or
/// training ground in turn, and that club saves its line-up as it stands; then, while the matches are played out,
/// every club's next-match panel and its League Office's or tournament hall's bar must still tell of its match under
/// way, once, and after their end no more. A bribe is taken only before the kick-off, a player holds one bribe for a
/// match at most, and a starter hurt once it has kicked off is in its report, which was played before he was hurt.
/// </summary>
internal static class KickOffRace
{
    private const string FatEnvelope = "5002";
    private const int Taken = 0;

    private static readonly HttpMethod Get = HttpMethod.Get;

    private static readonly int[] AttackItems = [2001, 2002, 2003, 2004, 2005, 2006, 2007, 2009, 2010, 2011];
    private static readonly int[] VandalItems = [2031, 2033, 2034, 2047, 2032, 2035, 2046];

    /// <summary>The training ground and the stadium, which a vandal takes in turn.</summary>
    private static readonly string[] Vandalised = ["1", "2"];

    /// <summary>The moments around the kick-off, in milliseconds of the server's clock, at which each sends.</summary>
    private static readonly int[] Around = [-600, -150, 0, 150, 600, 2000];

    /// <summary>
    /// How far ahead the kick-offs raced are: the prepared world's leagues and its victim's cup kick off 20 minutes after
    /// its syndicates' round, a few minutes after it is saved.
    /// </summary>
    private static readonly TimeSpan Ahead = TimeSpan.FromMinutes(25);

    /// <summary>How often a club's city is looked at while its match is played, between the times due that it lists.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(3);

    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var offset = await ServerOffsetAsync(players[0]);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + offset;
        var before = await Task.WhenAll(players.Select(NextAsync));
        var coming = before.Where(next => next?.Competition is { } && next.Time > now + 3000).ToList();
        foreach (var next in before.Where(next => next?.Competition is { }))
        {
            // The count tells how far each club's next match lay when the race began, so that a run that races none of
            // a kind says why.
            var minutes = (next!.Time - now) / TimeSpan.MillisecondsPerMinute;
            log.Count(
                next.Time <= now + 3000 ? $"a {next.Competition} match under way as the race began"
                : next.Time < now + (long)Ahead.TotalMilliseconds ? $"a {next.Competition} kick-off {minutes} min ahead"
                : $"a {next.Competition} kick-off beyond the race's {Ahead.TotalMinutes} min"
            );
        }

        if (coming.Count == 0)
        {
            log.Count("no league or cup kick-off to race");
            return;
        }

        // The league's matchday and the cups' last round kick off apart, each as a minute of its own begins.
        var kickOffs = coming
            .Select(next => next!.Time)
            .Distinct()
            .Where(time => time < now + (long)Ahead.TotalMilliseconds)
            .ToList();
        await Task.WhenAll(kickOffs.Select(kickOff => RaceAsync(players, before, offset, kickOff, log)));
    }

    private static async Task RaceAsync(
        IReadOnlyList<LoadPlayer> players,
        Next?[] before,
        long offset,
        long kickOff,
        AttackLog log
    )
    {
        var pairs = new List<(LoadPlayer Attacker, LoadPlayer Victim, string Player, string Match)>();
        var crimes = new List<(LoadPlayer Attacker, LoadPlayer Victim, Next Next, List<string> Starters, Held Held)>();
        for (var i = 0; i + 1 < players.Count; i += 2)
        {
            if (before[i + 1] is not { } next || next.Time != kickOff)
            {
                continue;
            }

            if (await StartersAsync(players[i + 1]) is not { Count: > 3 } starters)
            {
                log.Count($"a {next.Competition} victim not raced for want of starters");
                continue;
            }

            pairs.Add((players[i], players[i + 1], starters[2], next.Key));
            crimes.Add((players[i], players[i + 1], next, starters.Skip(3).ToList(), await HeldAsync(players[i])));
        }

        log.Count(
            $"kick-offs raced: {crimes.Count(entry => entry.Next.Competition == "league")} league, "
                + $"{crimes.Count(entry => entry.Next.Competition == "cup")} cup"
        );

        var bribesBefore = await Task.WhenAll(pairs.Select(pair => BribesAsync(pair.Victim, pair.Player)));
        var sends = new List<Task<(string Match, long Sent, WireReply? Reply)>>();
        var crimeSends = new List<Task<Crime>>();
        foreach (var (moment, turn) in Around.Select((moment, turn) => (moment, turn)))
        {
            var wait = kickOff + moment - offset - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            if (wait > 0)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(wait));
            }

            foreach (var (attacker, victim, player, match) in pairs)
            {
                sends.Add(BribeAsync(attacker, victim, player, match, log));
                sends.Add(SaveLineupAsync(victim, log));
            }

            foreach (var (attacker, victim, _, starters, held) in crimes)
            {
                crimeSends.Add(
                    turn % 2 == 0
                        ? CommitAsync(
                            Attack,
                            attacker,
                            victim,
                            starters[turn / 2 % starters.Count],
                            held.Take(AttackItems),
                            log
                        )
                        : CommitAsync(
                            Vandalism,
                            attacker,
                            victim,
                            Vandalised[turn / 2 % 2],
                            held.Take(VandalItems),
                            log
                        )
                );
            }
        }

        var replies = await Task.WhenAll(sends);
        var crimesDone = await Task.WhenAll(crimeSends);
        foreach (var crime in crimesDone.Where(crime => crime.Taken))
        {
            log.Count(
                $"a {crime.Kind} taken around the kick-off, {(crime.At < kickOff ? "before" : "at or after")} it"
            );
        }
        var taken = new Dictionary<string, int>();
        foreach (var (match, _, reply) in replies.Where(entry => entry.Reply is { ErrorCode: null }))
        {
            if (reply!.At("brbd.rslt") is { ValueKind: JsonValueKind.Number } result && result.GetInt32() == Taken)
            {
                var answered = reply.Message.TryGetProperty("btm", out var time) ? time.GetInt64() : 0;
                taken[match] = taken.GetValueOrDefault(match) + 1;
                log.Count("a bribe taken around the kick-off");
                if (answered >= kickOff)
                {
                    log.Fault($"a bribe of {match} was taken at {answered}, at or after its kick-off at {kickOff}");
                }
            }
        }

        foreach (var entry in replies)
        {
            entry.Reply?.Dispose();
        }

        var bribesAfter = await Task.WhenAll(pairs.Select(pair => BribesAsync(pair.Victim, pair.Player)));
        foreach (var ((_, victim, player, match), (was, held)) in pairs.Zip(bribesBefore.Zip(bribesAfter)))
        {
            var paid = taken.GetValueOrDefault($"{victim.ClubId}:{player}");
            if (paid > 1 || held - was > paid)
            {
                log.Fault(
                    $"{victim.ClubId}'s player {player} took {paid} bribes for match {match}; his bribes went from {was} to {held}"
                );
            }
        }

        // While the matches are under way, and until the wire says that they have been played out.
        var panels = Task.WhenAll(
            players
                .Zip(before)
                .Where(entry => entry.Second?.Time == kickOff)
                .Select(entry => FollowPanelAsync(entry.First, entry.Second!, log))
        );
        // A starter hurt before the kick-off plays weakened, unless his manager takes him out; one hurt once it has
        // kicked off has played it whole.
        foreach (var (_, victim, next, _, _) in crimes)
        {
            var hurt = crimesDone
                .Where(crime =>
                    crime is { Kind: "attack", Taken: true } && crime.Victim == victim && crime.At >= kickOff
                )
                .Select(crime => crime.Target)
                .ToHashSet();
            if (hurt.Count > 0 && await ReportPlayersAsync(victim, next) is { } played)
            {
                log.Count("a report read after starters were hurt once it had kicked off");
                foreach (var player in hurt.Where(player => !played.Contains(player)))
                {
                    log.Fault(
                        $"{victim.ClubId}'s {player}, a starter hurt after {next.Competition} match {next.Key} kicked off, is missing from its report"
                    );
                }
            }
        }

        await panels;
    }

    /// <summary>
    /// The club's next-match panel and its bars tell of its match once while it is played; the club's city is looked
    /// at again at each time due that it lists, as the game does, and between them, until they tell of it no more,
    /// which they may only at a time due.
    /// </summary>
    private static async Task FollowPanelAsync(LoadPlayer player, Next was, AttackLog log)
    {
        var watch = new PlayedOut(was.Time);
        var looks = 0;
        while (true)
        {
            using var city = await player.SendAsync(
                Get,
                "/tycoon_data",
                ("tycoon_id", player.ClubId),
                ("ty_version", "0")
            );
            var due = watch.Read(city);
            var next = Parse(city);
            var shown = next?.Key ?? "none";
            var bars = next?.Bars ?? [];
            var told = bars.Count(bar => bar == was.Key);
            var underWay = shown == was.Key && told == 1;
            if (!underWay && (shown == was.Key || told > 0))
            {
                log.Fault(
                    $"{player.ClubId}'s {was.Competition} match {was.Key}: its next-match panel tells {shown}, "
                        + $"its bars {string.Join(',', bars)}"
                );
                break;
            }

            watch.Saw(city, !underWay, "the next-match panel");
            if (!underWay)
            {
                log.Count("a match played out told no more");
                break;
            }

            if (looks++ == 0)
            {
                log.Count("a match under way told next");
            }

            if (!PlayedOut.ListsADueTime(city))
            {
                log.Fault(
                    $"{player.ClubId}'s {was.Competition} match {was.Key} is under way and its city lists no time to ask again"
                );
                break;
            }

            if (DateTimeOffset.UtcNow > DateTimeOffset.FromUnixTimeMilliseconds(was.Time) + PlayedOut.Patience)
            {
                log.Fault(
                    $"{player.ClubId}'s {was.Competition} match {was.Key} is still told next {PlayedOut.Patience} after its kick-off"
                );
                break;
            }

            await Task.Delay(PlayedOut.Wait(city, due, Pause));
        }

        log.Count(watch.Took($"raced {was.Competition}"));
        foreach (var fault in watch.Faults($"{player.ClubId}'s {was.Competition} match {was.Key}"))
        {
            log.Fault(fault);
        }
    }

    private static async Task<(string, long, WireReply?)> BribeAsync(
        LoadPlayer attacker,
        LoadPlayer victim,
        string player,
        string match,
        AttackLog log
    )
    {
        var sent = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var reply = await log.SendAsync(
            attacker,
            "a bribe around the kick-off",
            Expect.Either,
            (
                "/player/bribe",
                [
                    ("tycoon_id", victim.ClubId),
                    ("selected_tycoon_id", victim.ClubId),
                    ("item_type_id", FatEnvelope),
                    ("player_key", player),
                    ("match_key", match),
                ]
            )
        );
        return ($"{victim.ClubId}:{player}", sent, reply);
    }

    /// <summary>The victim saves his line-up as it stands, which a match kicking off may take or turn away.</summary>
    private static async Task<(string, long, WireReply?)> SaveLineupAsync(LoadPlayer victim, AttackLog log)
    {
        var mine = ("tycoon_id", victim.ClubId);
        using var tactics = await victim.SendAsync(Get, "/tactics", mine);
        if (tactics.At("tctd.lnups.1.lnup") is not { } lineup)
        {
            return ("", 0, null);
        }

        string[] eleven =
        [
            .. lineup
                .GetProperty("pos")
                .EnumerateArray()
                .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                .Select(slot => slot.GetProperty("plid").GetString() ?? ""),
        ];
        var reply = await log.SendAsync(
            victim,
            "a line-up saved around the kick-off",
            Expect.Either,
            (
                "/tactics/apply",
                [
                    ("current_formation", lineup.GetProperty("crfrmn").GetRawText()),
                    ("current_team_style", lineup.GetProperty("crtmsty").GetRawText()),
                    ("lineup_type", "1"),
                    ("lineup", string.Join(',', eleven)),
                    mine,
                ]
            ),
            HttpMethod.Post
        );
        reply?.Dispose();
        return ("", 0, null);
    }

    /// <summary>
    /// The club's next match as its panel tells it, with its competition ("league", "cup" or none) and the one it is
    /// of, and the matches that its facilities' bars tell: the League Office's, the tournament hall's and the HQ's.
    /// </summary>
    private sealed record Next(string Key, long Time, string? Competition, string? CompetitionId, List<string> Bars);

    /// <summary>What an attack or a vandalism around the kick-off came to, by the server's clock.</summary>
    private sealed record Crime(string Kind, LoadPlayer Victim, string Target, bool Taken, long At);

    /// <summary>The attack and vandal items that an attacker holds, handed out one for each crime.</summary>
    private sealed class Held(Dictionary<int, int> counts)
    {
        public int Take(int[] kinds)
        {
            lock (counts)
            {
                foreach (var kind in kinds.Where(kind => counts.GetValueOrDefault(kind) > 0))
                {
                    counts[kind]--;
                    return kind;
                }

                return 0;
            }
        }
    }

    /// <summary>The competition kinds that a match's event carries.</summary>
    private const string LeagueKind = "1";

    private static async Task<Next?> NextAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", ("tycoon_id", player.ClubId), ("ty_version", "0"));
        return Parse(city);
    }

    /// <summary>The club's next match as a reply of its city tells it.</summary>
    private static Next? Parse(WireReply city)
    {
        var panel = AttackScenario
            .Objects(city.Message)
            .Select(entry => entry.TryGetProperty("ncompevnt", out var next) ? next : (JsonElement?)null)
            .FirstOrDefault(next => next is not null);
        List<string> bars =
        [
            .. AttackScenario
                .Objects(city.Message)
                .Where(entry => entry.TryGetProperty("nxmtc", out _))
                .Select(entry => entry.GetProperty("nxmtc"))
                .Where(next => next.ValueKind == JsonValueKind.Object && next.TryGetProperty("evnt", out _))
                .Select(next => Text(next.GetProperty("evnt"), "mtclst") ?? ""),
        ];
        if (panel is not { ValueKind: JsonValueKind.Object } next || Text(next, "mtclst") is not { } key)
        {
            return null;
        }

        // A syndicate's match carries its two sides' summaries and no competition of a club's.
        var competition =
            next.TryGetProperty("ssum", out _) ? null
            : next.TryGetProperty("p2", out var kind) && kind.GetRawText().Trim('"') == LeagueKind ? "league"
            : "cup";
        return new Next(
            key,
            next.TryGetProperty("tm", out var time) ? time.GetInt64() : 0,
            competition,
            Text(next, "p1"),
            bars
        );
    }

    /// <summary>How the client sends a crime of one kind once the player confirmed, and how its reply tells success.</summary>
    private sealed record CrimeWire(string Kind, string Described, string Path, string TargetField, string Outcome);

    /// <summary>An attack on one of the victim's starters.</summary>
    private static readonly CrimeWire Attack = new(
        "attack",
        "an attack on a starter around the kick-off",
        "/player/attack",
        "player_id",
        "atacpld"
    );

    /// <summary>A vandalism of one of the victim's buildings.</summary>
    private static readonly CrimeWire Vandalism = new(
        "vandalism",
        "a vandalism around the kick-off",
        "/facility/attack",
        "facility_type_id",
        "atacfltd"
    );

    /// <summary>A crime on the victim's <paramref name="target"/> with the item held; none is sent without one.</summary>
    private static async Task<Crime> CommitAsync(
        CrimeWire wire,
        LoadPlayer attacker,
        LoadPlayer victim,
        string target,
        int item,
        AttackLog log
    )
    {
        if (item == 0)
        {
            return new(wire.Kind, victim, target, false, 0);
        }

        using var reply = await log.SendAsync(
            attacker,
            wire.Described,
            Expect.Either,
            (wire.Path, [("tycoon_id", victim.ClubId), ("item_type_id", $"{item}"), (wire.TargetField, target)])
        );
        return new(wire.Kind, victim, target, Succeeded(reply, wire.Outcome), Answered(reply));
    }

    private static bool Succeeded(WireReply? reply, string outcome) =>
        reply is { ErrorCode: null }
        && reply.At($"{outcome}.rslt") is { ValueKind: JsonValueKind.Number } result
        && result.GetInt32() == Taken;

    private static long Answered(WireReply? reply) =>
        reply is { } answered && answered.Message.TryGetProperty("btm", out var time) ? time.GetInt64() : 0;

    /// <summary>The players of the club's side in the report of its match that has kicked off.</summary>
    private static async Task<HashSet<string>?> ReportPlayersAsync(LoadPlayer club, Next match)
    {
        using var report = await club.SendAsync(
            Get,
            "/match_report",
            ("tycoon_id", club.ClubId),
            ("match_id", match.Key),
            ("competition_id", match.CompetitionId ?? "")
        );
        return report.At("mtcrprt.plsumlst.plsum") is { ValueKind: JsonValueKind.Array } lines
            ? [.. lines.EnumerateArray().Select(line => Text(line, "plid") ?? "")]
            : null;
    }

    private static async Task<Held> HeldAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", ("tycoon_id", player.ClubId), ("ty_version", "0"));
        var counts = new Dictionary<int, int>();
        if (
            city.Tycoon?.TryGetProperty("tyitms", out var items) == true
            && items.TryGetProperty("itms", out var held)
            && held.ValueKind == JsonValueKind.Object
        )
        {
            foreach (var entry in held.EnumerateObject())
            {
                if (int.TryParse(entry.Name, out var kind) && entry.Value.ValueKind == JsonValueKind.String)
                {
                    counts[kind] = entry.Value.GetString()!.Length;
                }
            }
        }

        return new Held(counts);
    }

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value)
            ? value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : value.GetRawText()
            : null;

    private static async Task<List<string>> StartersAsync(LoadPlayer player)
    {
        using var tactics = await player.SendAsync(Get, "/tactics", ("tycoon_id", player.ClubId));
        return tactics.At("tctd.lnups.1.lnup.pos") is { ValueKind: JsonValueKind.Array } slots
            ?
            [
                .. slots
                    .EnumerateArray()
                    .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                    .Select(slot => slot.GetProperty("plid").GetString() ?? "")
                    .Where(id => id != ""),
            ]
            : [];
    }

    private static async Task<int> BribesAsync(LoadPlayer club, string player)
    {
        using var profile = await club.SendAsync(Get, "/player", ("tycoon_id", club.ClubId), ("player_id", player));
        return profile.At("pl.brblst.itm") is { } bribes
            ? bribes.ValueKind == JsonValueKind.Array
                ? bribes.GetArrayLength()
                : 1
            : 0;
    }

    /// <summary>How far the server's clock runs ahead of this machine's, in milliseconds.</summary>
    private static async Task<long> ServerOffsetAsync(LoadPlayer player)
    {
        var sent = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        using var city = await player.SendAsync(Get, "/tycoon_data", ("tycoon_id", player.ClubId), ("ty_version", "0"));
        var back = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        return city.Message.TryGetProperty("btm", out var time) ? time.GetInt64() - ((sent + back) / 2) : 0;
    }
}
