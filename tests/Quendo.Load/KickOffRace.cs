using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The league's matchday as it kicks off: just before, at and just after the kick-off every attacker bribes a starter
/// of the next club for the match, and that club saves its line-up as it stands; then, while the matches are played
/// out, every club's next-match panel and League Office bar must still tell of its match under way, once, and after
/// their end of the next. A bribe is taken only before the kick-off, and a player holds one bribe for a match at most.
/// </summary>
internal static class KickOffRace
{
    private const string FatEnvelope = "5002";
    private const int Taken = 0;

    /// <summary>The competition kind that a league match's event carries.</summary>
    private const string League = "1";
    private static readonly HttpMethod Get = HttpMethod.Get;

    /// <summary>The moments around the kick-off, in milliseconds of the server's clock, at which each sends.</summary>
    private static readonly int[] Around = [-600, -150, 0, 150, 600, 2000];

    /// <summary>How long the server takes to play a match out, and its result at most to show.</summary>
    private static readonly TimeSpan Played = MatchAttacks.Length + TimeSpan.FromSeconds(20);

    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var offset = await ServerOffsetAsync(players[0]);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + offset;
        var before = await Task.WhenAll(players.Select(NextAsync));
        var coming = before.Where(next => next?.League == true && next.Time > now + 3000).ToList();
        if (coming.Count == 0)
        {
            log.Count("no league kick-off to race");
            return;
        }

        var kickOff = coming.Min(next => next!.Time);
        var pairs = new List<(LoadPlayer Attacker, LoadPlayer Victim, string Player, string Match)>();
        for (var i = 0; i + 1 < players.Count; i += 2)
        {
            if (
                before[i + 1] is { } next
                && next.Time == kickOff
                && await StarterAsync(players[i + 1], 2) is { } starter
            )
            {
                pairs.Add((players[i], players[i + 1], starter, next.Key));
            }
        }

        var bribesBefore = await Task.WhenAll(pairs.Select(pair => BribesAsync(pair.Victim, pair.Player)));
        var sends = new List<Task<(string Match, long Sent, WireReply? Reply)>>();
        foreach (var moment in Around)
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
        }

        var replies = await Task.WhenAll(sends);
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

        // While the matches are under way, and again once they have been played out.
        await CheckPanelsAsync(players, before, kickOff, underWay: true, log);
        var end = kickOff + (long)Played.TotalMilliseconds - offset - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        if (end > 0)
        {
            await Task.Delay(TimeSpan.FromMilliseconds(end));
        }

        await CheckPanelsAsync(players, before, kickOff, underWay: false, log);
    }

    private static async Task CheckPanelsAsync(
        IReadOnlyList<LoadPlayer> players,
        Next?[] before,
        long kickOff,
        bool underWay,
        AttackLog log
    )
    {
        var now = await Task.WhenAll(players.Select(NextAsync));
        foreach (var (player, was, next) in players.Zip(before, now).Where(entry => entry.Second?.Time == kickOff))
        {
            var shown = next?.Key ?? "none";
            if (underWay && (shown != was!.Key || next!.Bar != was.Key))
            {
                log.Fault(
                    $"{player.ClubId}'s match {was.Key} under way: its next-match panel tells {shown}, the League Office's bar {next?.Bar ?? "none"}"
                );
            }
            else if (!underWay && (shown == was!.Key || next?.Bar == was.Key))
            {
                log.Fault(
                    $"{player.ClubId}'s match {was.Key}, played out, is still told next ({shown}, the bar {next?.Bar})"
                );
            }
            else
            {
                log.Count(underWay ? "a match under way told next" : "a match played out told no more");
            }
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

    /// <summary>The club's next match as its panel tells it, and the match that its League Office's bar tells.</summary>
    private sealed record Next(string Key, long Time, bool League, string? Bar);

    private static async Task<Next?> NextAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", ("tycoon_id", player.ClubId), ("ty_version", "0"));
        var panel = AttackScenario
            .Objects(city.Message)
            .Select(entry => entry.TryGetProperty("ncompevnt", out var next) ? next : (JsonElement?)null)
            .FirstOrDefault(next => next is not null);
        var bar = AttackScenario
            .Objects(city.Message)
            .Where(entry => entry.TryGetProperty("nxmtc", out _))
            .Select(entry => entry.GetProperty("nxmtc"))
            .Where(next => next.ValueKind == JsonValueKind.Object && next.TryGetProperty("evnt", out _))
            .Select(next => Text(next.GetProperty("evnt"), "mtclst"))
            .FirstOrDefault();
        if (panel is not { ValueKind: JsonValueKind.Object } next || Text(next, "mtclst") is not { } key)
        {
            return null;
        }

        return new Next(
            key,
            next.TryGetProperty("tm", out var time) ? time.GetInt64() : 0,
            next.TryGetProperty("p2", out var kind) && kind.GetRawText().Trim('"') == League,
            bar
        );
    }

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value)
            ? value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : value.GetRawText()
            : null;

    private static async Task<string?> StarterAsync(LoadPlayer player, int index)
    {
        using var tactics = await player.SendAsync(Get, "/tactics", ("tycoon_id", player.ClubId));
        return tactics.At("tctd.lnups.1.lnup.pos") is { ValueKind: JsonValueKind.Array } slots
            ? slots
                .EnumerateArray()
                .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                .Select(slot => slot.GetProperty("plid").GetString())
                .Skip(index)
                .FirstOrDefault()
            : null;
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
