using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The syndicates' round that the prepared world has under way while the attacks go on: each prepared member gives
/// PR points three at once while his match is played, every second one leaves his syndicate meanwhile, and a
/// stranger asks for the report and gives PR points of his own. Every 2 s the report keeps one score and the
/// syndicate counts no more matches; at the end all ask at once, and then the match counts once, with its report's
/// score, the points given while it was played count for the next match, and the one who left hears of it once.
/// </summary>
internal static class SyndicateMatchAttacks
{
    private const int Played = 2;
    private const int SyndicateMatchEvent = 17;
    private const int MemberStep = 4;

    /// <summary>The competition that a syndicate match's red card names.</summary>
    private const string SyndicateCompetition = "syndicate";

    /// <summary>How long ahead of its kick-off a member's match is looked for and waited on.</summary>
    private static readonly TimeSpan Ahead = TimeSpan.FromMinutes(4);

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(20);

    /// <param name="players">The prepared clubs' players, in the world's order; every fourth lends to a syndicate.</param>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var followed = new List<Task>();
        for (var index = 0; index < players.Count; index += MemberStep)
        {
            var (member, stranger) = (players[index], players[(index + 1) % players.Count]);
            var leaves = index % (2 * MemberStep) == MemberStep;
            followed.Add(Task.Run(() => FollowAsync(member, stranger, leaves, log)));
        }

        await Task.WhenAll(followed);
    }

    private static async Task FollowAsync(LoadPlayer member, LoadPlayer stranger, bool leaves, AttackLog log)
    {
        if (await FindAsync(member) is not { } match)
        {
            log.Count("syndicate members without a match under way");
            return;
        }

        var carded = await CardedAsync(member);
        var start = DateTimeOffset.FromUnixTimeMilliseconds(match.KickOff);
        if (DateTimeOffset.UtcNow < start)
        {
            await Task.Delay(start - DateTimeOffset.UtcNow);
        }

        var given = await BoostAtOnceAsync(member, log);
        var suspensions = SuspensionsAsync(match, member, carded, log);
        if (leaves)
        {
            using var _ = await log.SendAsync(
                member,
                "leave the syndicate while its match is played",
                Expect.Either,
                ("/syndicate/member/leave", [("tycoon_id", member.ClubId)]),
                HttpMethod.Post
            );
        }

        var end = start + MatchAttacks.Length;
        (int, int)? score = null;
        var rounds = 0;
        while (DateTimeOffset.UtcNow < end - Pause - Pause)
        {
            score = await WhileUnderWayAsync(match, member, stranger, leaves, score, log);
            rounds++;
            await Task.Delay(Pause);
        }

        log.Count($"syndicate rounds while under way {rounds}");
        if (DateTimeOffset.UtcNow < end)
        {
            await Task.Delay(end - DateTimeOffset.UtcNow);
        }

        await Task.WhenAll(
            new[] { member, stranger }.SelectMany(asker =>
                EndRequests(match, asker)
                    .Select(async request =>
                    {
                        using var _ = await log.SendAsync(asker, "at a syndicate match's end", Expect.Either, request);
                    })
            )
        );
        await AfterAsync(match, member, leaves, given, score, log);
        await suspensions;
    }

    /// <summary>The member's players with a syndicate match's card, each with whether he is lent to the syndicate.</summary>
    private static async Task<List<(string Id, bool Lent)>> CardedAsync(LoadPlayer member)
    {
        var id = ("tycoon_id", member.ClubId);
        using var squad = await member.SendAsync(HttpMethod.Get, "/tactics", id);
        using var syndicate = await member.SendAsync(HttpMethod.Get, "/syndicate", id);
        var team = new HashSet<string?>();
        if (syndicate.At("syndct.id")?.GetString() is { } syndicateId)
        {
            using var lineup = await member.SendAsync(
                HttpMethod.Get,
                "/syndicate/tactics",
                id,
                ("syndicate_id", syndicateId)
            );
            team = [.. Each(lineup.At("tctd.pllst.pl")).Select(entry => Text(entry, "id"))];
        }

        return
        [
            .. Each(squad.At("tctd.pllst.pl"))
                .Where(entry => SyndicateCard(entry) is { } card && !card.GetProperty("apld").GetBoolean())
                .Select(entry => (Text(entry, "id") ?? "", team.Contains(Text(entry, "id")))),
        ];
    }

    /// <summary>
    /// Once the match has kicked off: a lent player with a syndicate match's card sat it out and his card is gone, and
    /// one who stayed at home keeps his for the next match that he is lent for.
    /// </summary>
    private static async Task SuspensionsAsync(
        Match match,
        LoadPlayer member,
        List<(string Id, bool Lent)> carded,
        AttackLog log
    )
    {
        if (carded.Count == 0)
        {
            log.Count("syndicate members without a carded player");
            return;
        }

        await Task.Delay(Pause);
        using var report = await log.SendAsync(
            member,
            "a syndicate match's report with a suspended player",
            Expect.Either,
            ReportRequest(match, member)
        );
        var played = Each(report?.At("mtcrprt.plsumlst.plsum")).Select(line => Text(line, "plid")).ToHashSet();
        using var squad = await member.SendAsync(HttpMethod.Get, "/tactics", ("tycoon_id", member.ClubId));
        var stillCarded = Each(squad.At("tctd.pllst.pl"))
            .Where(entry => SyndicateCard(entry) is not null)
            .Select(entry => Text(entry, "id"))
            .ToHashSet();
        foreach (var (player, lent) in carded)
        {
            log.Count(lent ? "syndicate cards served by a lent player" : "syndicate cards kept by a player at home");
            if (lent && played.Contains(player))
            {
                log.Fault($"{member.ClubId}'s {player}, lent with a syndicate match's card, played match {match.Id}");
            }

            if (stillCarded.Contains(player) == lent)
            {
                log.Fault(
                    $"{member.ClubId}'s {player}, {(lent ? "lent" : "kept at home")}, "
                        + $"{(lent ? "keeps" : "lost")} his syndicate match's card after match {match.Id} kicked off"
                );
            }
        }
    }

    /// <summary>A player's card of a syndicate match, which names the syndicate match as its competition.</summary>
    private static JsonElement? SyndicateCard(JsonElement player) =>
        player.TryGetProperty("cards", out var cards) && cards.TryGetProperty("itm", out var each)
            ? Each(each)
                .Select(card => (JsonElement?)card)
                .FirstOrDefault(card => Text(card!.Value, "id") == SyndicateCompetition)
            : null;

    /// <summary>The member's syndicate's match that is under way, or kicks off soon.</summary>
    private static async Task<Match?> FindAsync(LoadPlayer member)
    {
        using var page = await member.SendAsync(HttpMethod.Get, "/syndicate", ("tycoon_id", member.ClubId));
        if (page.At("syndct.id")?.GetString() is not { } syndicateId)
        {
            return null;
        }

        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var match = Each(page.At("syndct.mtcsumlst"))
            .Where(entry => Number(entry, "mtcsts") != Played)
            .Select(entry => new Match(syndicateId, Text(entry, "mtclst"), Number(entry, "mtctm"), 0))
            .Where(entry =>
                entry.KickOff - now < Ahead.TotalMilliseconds
                && now - entry.KickOff < MatchAttacks.Length.TotalMilliseconds
            )
            .MinBy(entry => entry.KickOff);
        return match is null ? null : match with { Counted = page.At("syndct.mtchs")?.GetInt64() ?? 0 };
    }

    /// <summary>Three PR points given at once for the tokens held: one is taken at most, since each names the count.</summary>
    private static async Task<int> BoostAtOnceAsync(LoadPlayer member, AttackLog log)
    {
        using var city = await member.SendAsync(
            HttpMethod.Get,
            "/tycoon_data",
            ("tycoon_id", member.ClubId),
            ("ty_version", "0")
        );
        var held = city.Tycoon?.TryGetProperty("prtkn", out var tokens) == true ? tokens.GetInt32() : 0;
        var boost = (
            "/syndicate/boost_pr",
            new[]
            {
                ("tycoon_id", member.ClubId),
                ("resver", held.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            }
        );
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                    log.SendAsync(member, "a PR point given three at once", Expect.Either, boost, HttpMethod.Post)
                )
        );
        var taken = replies.Count(reply => reply is { ErrorCode: null });
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        log.Count($"PR points given three at once while under way, taken {taken}");
        if (taken > 1 || (held > 0 && taken == 0))
        {
            log.Fault($"{member.ClubId} holding {held} PR tokens gave three at once and {taken} were taken");
        }

        return taken;
    }

    /// <summary>One round of requests about a match under way; answers the score that its report shows.</summary>
    private static async Task<(int, int)?> WhileUnderWayAsync(
        Match match,
        LoadPlayer member,
        LoadPlayer stranger,
        bool left,
        (int, int)? seen,
        AttackLog log
    )
    {
        foreach (var asker in new[] { member, stranger })
        {
            using var report = await log.SendAsync(
                asker,
                "a syndicate match's report while it is played",
                Expect.Either,
                ReportRequest(match, asker)
            );
            if (ScoreOf(report) is { } score)
            {
                if (seen is { } earlier && earlier != score)
                {
                    log.Fault($"syndicate match {match.Id}'s report said {earlier}, then {score}, while it was played");
                }

                seen = score;
            }
        }

        using var boost = await log.SendAsync(
            stranger,
            "a stranger's PR point while another syndicate's match is played",
            Expect.Either,
            ("/syndicate/boost_pr", [("tycoon_id", member.ClubId), ("resver", "1")]),
            HttpMethod.Post
        );
        if (!left)
        {
            using var page = await log.SendAsync(
                member,
                "a syndicate's page while its match is played",
                Expect.Either,
                PageRequest(member)
            );
            if (page?.At("syndct.mtchs")?.GetInt64() is { } counted && counted != match.Counted)
            {
                log.Fault($"syndicate {match.SyndicateId} counts {counted} matches while {match.Id} is played");
            }
        }

        return seen;
    }

    private static IEnumerable<(string, (string, string)[])> EndRequests(Match match, LoadPlayer asker) =>
        [
            ReportRequest(match, asker),
            PageRequest(asker),
            ("/past_events", [("tycoon_id", asker.ClubId)]),
            ("/tycoon_data", [("tycoon_id", asker.ClubId), ("ty_version", "0")]),
        ];

    /// <summary>
    /// Once over, the match counts once with its report's score, and the PR points given while it was played are the
    /// member's for the next match; one who left meanwhile has its news once.
    /// </summary>
    private static async Task AfterAsync(
        Match match,
        LoadPlayer member,
        bool left,
        int given,
        (int, int)? score,
        AttackLog log
    )
    {
        var until = DateTimeOffset.UtcNow + Settling;
        while (!left && DateTimeOffset.UtcNow < until)
        {
            using var page = await log.SendAsync(member, "a syndicate after", Expect.Either, PageRequest(member));
            var played = Each(page?.At("syndct.mtcsumlst")).FirstOrDefault(entry => Text(entry, "mtclst") == match.Id);
            if (played.ValueKind != JsonValueKind.Object || Number(played, "mtcsts") != Played)
            {
                await Task.Delay(Pause);
                continue;
            }

            var counted = page!.At("syndct.mtchs")?.GetInt64() ?? 0;
            var mine = Each(page.At("syndct.stysumlst")).FirstOrDefault(entry => Text(entry, "id") == member.ClubId);
            var pr = mine.ValueKind == JsonValueKind.Object ? Number(mine, "pr") : -1;
            if (counted != match.Counted + 1)
            {
                log.Fault(
                    $"syndicate {match.SyndicateId} counts {counted} matches after {match.Id}, not {match.Counted + 1}"
                );
            }

            if (score is { } shown && (Number(played, "hgol"), Number(played, "agol")) != shown)
            {
                log.Fault(
                    $"syndicate match {match.Id} ended {Number(played, "hgol")}-{Number(played, "agol")}; its report showed {shown}"
                );
            }

            if (pr != given)
            {
                log.Fault(
                    $"{member.ClubId} gave {given} PR points while {match.Id} was played, and has {pr} for the next match"
                );
            }

            log.Count("syndicate matches followed to their end");
            return;
        }

        using var news = await log.SendAsync(
            member,
            "news after",
            Expect.Either,
            ("/past_events", [("tycoon_id", member.ClubId)])
        );
        var told = AttackScenario
            .Objects(news?.At("evntlst") ?? default)
            .Count(entry => Number(entry, "evnttp") == SyndicateMatchEvent && Number(entry, "tm") == match.KickOff);
        if (told != 1)
        {
            log.Fault(
                $"syndicate match {match.Id} is in {member.ClubId}'s news {told} times after its end (left: {left})"
            );
        }

        log.Count(
            left ? "syndicate matches ended for one who left meanwhile" : "syndicate matches not shown as played"
        );
        if (!left)
        {
            log.Fault($"syndicate match {match.Id} is not shown as played {Settling} after its end");
        }
    }

    private static (string, (string, string)[]) ReportRequest(Match match, LoadPlayer asker) =>
        ("/syndicate/match_report", [("tycoon_id", asker.ClubId), ("match_list_id", match.Id ?? "")]);

    private static (string, (string, string)[]) PageRequest(LoadPlayer asker) =>
        ("/syndicate", [("tycoon_id", asker.ClubId)]);

    private static (int, int)? ScoreOf(WireReply? report) =>
        report?.At("mtcrprt.mtc") is { } played
        && played.TryGetProperty("hgol", out var home)
        && played.TryGetProperty("agol", out var away)
            ? (home.GetInt32(), away.GetInt32())
            : null;

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];

    private static string? Text(JsonElement entry, string name) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(name, out var value)
            ? value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : value.GetRawText()
            : null;

    private static long Number(JsonElement entry, string name) =>
        entry.ValueKind == JsonValueKind.Object
        && entry.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.Number
            ? value.GetInt64()
            : -1;

    /// <param name="Counted">The matches that the syndicate counted before this one.</param>
    private sealed record Match(string SyndicateId, string? Id, long KickOff, long Counted);
}
