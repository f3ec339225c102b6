using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The syndicates that the prepared clubs found, raced at their members' threshold through the syndicates' draw: each
/// founder opens his to all, and two clubs join it at once, lending two players each who are free to lend, so that it
/// comes to members enough and is drawn at the next request; then, again and again while the round is played out and
/// drawn anew, one leaves as the other and the founder change their players, and he joins again. After each turn the syndicate's page
/// must list each match once and none at the time of another, and its line-up must hold only players of its team, none
/// of one who left, and its team none of his players.
/// </summary>
internal static class SyndicateDrawRace
{
    private const int MemberStep = 4;
    private const int Turns = 12;
    private const string Open = "1";
    private const int PlayedStatus = 2;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(5);

    /// <param name="players">The prepared clubs' players, in the world's order; every fourth from the third founds one.</param>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var groups = new List<Task>();
        for (var index = 2; index < players.Count; index += MemberStep)
        {
            var (founder, first, second) = (
                players[index],
                players[(index + 1) % players.Count],
                players[(index + 3) % players.Count]
            );
            groups.Add(Task.Run(() => RaceAsync(founder, first, second, log)));
        }

        await Task.WhenAll(groups);
    }

    private static async Task RaceAsync(LoadPlayer founder, LoadPlayer first, LoadPlayer second, AttackLog log)
    {
        using var opened = await log.SendAsync(
            founder,
            "open one's syndicate to all",
            Expect.Either,
            ("/syndicate/change_info", [Id(founder), ("syndicate_type", Open)]),
            HttpMethod.Post
        );
        if (opened?.At("syndct.id")?.GetString() is not { } syndicateId)
        {
            log.Count("founders without a syndicate to open");
            return;
        }

        var lends = new Dictionary<LoadPlayer, string[]>
        {
            [founder] = await FreeToLendAsync(founder, syndicateId, 0),
            [first] = await FreeToLendAsync(first, syndicateId, 0),
            [second] = await FreeToLendAsync(second, syndicateId, 0),
        };
        await Task.WhenAll(
            JoinAsync(first, syndicateId, lends[first], log),
            JoinAsync(second, syndicateId, lends[second], log)
        );
        for (var turn = 0; turn < Turns; turn++)
        {
            var (leaver, changer) = turn % 2 == 0 ? (first, second) : (second, first);
            var changed = await FreeToLendAsync(changer, syndicateId, turn + 1);
            var kept = await FreeToLendAsync(founder, syndicateId, turn + 1);
            var replies = await Task.WhenAll(
                log.SendAsync(
                    leaver,
                    "leave a syndicate at its members' threshold",
                    Expect.Either,
                    ("/syndicate/member/leave", [Id(leaver)]),
                    HttpMethod.Post
                ),
                ChangeAsync(changer, changed, log),
                ChangeAsync(founder, kept, log),
                log.SendAsync(founder, "look at one's syndicate", Expect.Either, ("/syndicate", [Id(founder)]))
            );
            var left = replies[0] is { ErrorCode: null };
            foreach (var change in replies[1..3])
            {
                log.Count(
                    $"a change of lent players at the members' threshold: {(change?.ErrorCode is null ? "taken" : change.ErrorText)}"
                );
            }

            if (replies[1] is { ErrorCode: null })
            {
                lends[changer] = changed;
            }

            if (replies[2] is { ErrorCode: null })
            {
                lends[founder] = kept;
            }

            foreach (var reply in replies)
            {
                reply?.Dispose();
            }

            await CheckAsync(founder, syndicateId, lends, gone: left ? leaver : null, log);
            lends[leaver] = await FreeToLendAsync(leaver, syndicateId, turn + 1);
            await JoinAsync(leaver, syndicateId, lends[leaver], log);
            await CheckAsync(founder, syndicateId, lends, gone: null, log);
            await Task.Delay(Pause);
        }

        // The joiners leave as they came, so that their clubs end the run as they began it.
        foreach (var joiner in new[] { first, second })
        {
            using var _ = await log.SendAsync(
                joiner,
                "leave a syndicate at its members' threshold",
                Expect.Either,
                ("/syndicate/member/leave", [Id(joiner)]),
                HttpMethod.Post
            );
        }
    }

    private static async Task JoinAsync(LoadPlayer joiner, string syndicateId, string[] lent, AttackLog log)
    {
        using var reply = await log.SendAsync(
            joiner,
            "join a syndicate at its members' threshold",
            Expect.Either,
            ("/syndicate/member/join", [Id(joiner), ("syndicate_id", syndicateId), ("player_id_list", List(lent))]),
            HttpMethod.Post
        );
        log.Count($"a join at the members' threshold: {(reply?.ErrorCode is null ? "taken" : reply.ErrorText)}");
    }

    private static Task<WireReply?> ChangeAsync(LoadPlayer member, string[] lent, AttackLog log) =>
        log.SendAsync(
            member,
            "change one's lent players at the members' threshold",
            Expect.Either,
            ("/syndicate/players/change", [Id(member), ("player_id_list", List(lent))]),
            HttpMethod.Post
        );

    /// <summary>
    /// The syndicate's matches, each once and none at the time of another; its line-up of its team's players alone, and
    /// of none of one who just left; each member's lent players in its team.
    /// </summary>
    private static async Task CheckAsync(
        LoadPlayer founder,
        string syndicateId,
        Dictionary<LoadPlayer, string[]> lends,
        LoadPlayer? gone,
        AttackLog log
    )
    {
        using var page = await founder.SendAsync(HttpMethod.Get, "/syndicate", Id(founder));
        var matches = AttackScenario
            .Objects(page.Message)
            .Where(entry => entry.TryGetProperty("mtcsts", out _) && entry.TryGetProperty("mtctm", out _))
            .Select(entry => (Id: entry.GetProperty("id").GetString(), Time: entry.GetProperty("mtctm").GetInt64()))
            .Distinct()
            .ToList();
        if (
            matches.DistinctBy(match => match.Id).Count() != matches.Count
            || matches.DistinctBy(match => match.Time).Count() != matches.Count
        )
        {
            log.Fault(
                $"the syndicate {syndicateId} lists the matches "
                    + string.Join(", ", matches.Select(match => $"{match.Id} at {match.Time}"))
            );
        }

        // One that has kicked off and is still to be played out has the next round's match drawn at its end.
        var (toCome, underWay) = (
            matches.Count(match => match.Time > Now()),
            Unplayed(page.Message).Count(time => time <= Now())
        );
        log.Count(
            $"syndicate at its threshold with {toCome} matches to come"
                + (
                    toCome > 0 ? ""
                    : underWay > 0 ? ", one under way"
                    : gone is null ? ", none under way"
                    : ", one gone"
                )
        );
        using var tactics = await founder.SendAsync(
            HttpMethod.Get,
            "/syndicate/tactics",
            Id(founder),
            ("syndicate_id", syndicateId)
        );
        var team = Each(tactics.At("tctd.pllst.pl"))
            .Select(entry => entry.GetProperty("id").GetString() ?? "")
            .ToHashSet();
        var lineup = Each(tactics.At("tctd.lnups.1.lnup.pos"))
            .Select(slot => slot.TryGetProperty("plid", out var id) ? id.GetString() ?? "" : "")
            .Where(id => id.Length > 0)
            .ToList();
        var left = gone is null ? [] : lends[gone];
        if (lineup.Exists(id => !team.Contains(id) || left.Contains(id)) || left.Any(team.Contains))
        {
            log.Fault(
                $"the syndicate {syndicateId}'s line-up {string.Join(',', lineup)} against its team "
                    + $"{string.Join(',', team)}, after {gone?.ClubId ?? "nobody"} left with {string.Join(',', left)}"
            );
        }
    }

    /// <summary>
    /// Two players whom the club may lend to the syndicate, a different pair each turn: none away with the B team, in
    /// a development or back from one unclaimed, or lent to another syndicate, as the server's rule goes; those that it
    /// lends to this one already may stay. Reserves come before starters, who play the leagues' matches meanwhile.
    /// </summary>
    private static async Task<string[]> FreeToLendAsync(LoadPlayer player, string syndicateId, int turn)
    {
        using var tactics = await player.SendAsync(HttpMethod.Get, "/tactics", Id(player));
        var starters = Each(tactics.At("tctd.lnups.1.lnup.pos"))
            .Select(slot => slot.TryGetProperty("plid", out var id) ? id.GetString() : null)
            .ToHashSet();
        var free = Each(tactics.At("tctd.pllst.pl"))
            .Where(entry =>
                !Is(entry, "btmtrn")
                && !Is(entry, "isdev")
                && !Is(entry, "fnupg")
                && (
                    !entry.TryGetProperty("synid", out var lent)
                    || lent.ValueKind != JsonValueKind.String
                    || lent.GetString() == syndicateId
                )
            )
            .Select(entry => entry.GetProperty("id").GetString() ?? "")
            .OrderBy(id => starters.Contains(id) ? 1 : 0)
            .ThenBy(id => id, StringComparer.Ordinal)
            .ToList();
        var reserves = free.Count(id => !starters.Contains(id));
        var pool = reserves >= 2 ? free.Take(reserves).ToList() : free;
        return pool.Count < 2 ? [.. pool] : [.. pool.Skip(turn % (pool.Count - 1)).Take(2)];
    }

    private static bool Is(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>The kick-offs of the matches on the page that are not yet played out.</summary>
    private static IEnumerable<long> Unplayed(JsonElement message) =>
        AttackScenario
            .Objects(message)
            .Where(entry =>
                entry.TryGetProperty("mtcsts", out var status)
                && status.GetInt32() != PlayedStatus
                && entry.TryGetProperty("mtctm", out _)
            )
            .Select(entry => entry.GetProperty("mtctm").GetInt64());

    private static long Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private static string List(string[] ids) => $"[{string.Join(',', ids.Select(id => $"\"{id}\""))}]";

    private static (string, string) Id(LoadPlayer player) => ("tycoon_id", player.ClubId);

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];
}
