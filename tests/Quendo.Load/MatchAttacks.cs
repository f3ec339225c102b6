using System.Collections.Concurrent;
using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The league and cup matches that the prepared world has under way while the attacks go on: the club, its rival and
/// a stranger ask for their fixture, table, report, bribes and news while they are played out, every club asks at
/// once at their end, and then each must be counted once, with the score that its report showed while it was played,
/// in the table, the fixture and the club's news; a cup that ended pays its prize once to two claims at once.
/// </summary>
internal static class MatchAttacks
{
    private const int Played = 2;
    private const string FatEnvelope = "5002";
    private const string NormalCups = "1";
    private const string Cup = "1";

    private static readonly HttpMethod Get = HttpMethod.Get;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How far ahead a match that is still to come is followed: the prepared world's leagues kick off 20 minutes after
    /// its syndicates' round, which kicks off a few minutes after it is saved, as a quick start of the attacks may come
    /// before.
    /// </summary>
    private static readonly TimeSpan Ahead = TimeSpan.FromMinutes(25);

    /// <summary>How long after a match's result came out on one page the others and its cup's history may take to tell it.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(20);

    /// <param name="players">The prepared clubs' players, in the world's order; the even ones are the attackers.</param>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var matches = new List<UnderWay>();
        foreach (var (player, index) in players.Select((player, index) => (player, index)))
        {
            var stranger = players[(index + players.Count / 2) % players.Count];
            matches.AddRange(await FindAsync(player, players, stranger, index % 2 == 0, log));
        }

        // Each match once, from its home side's player where both are people.
        matches = [.. matches.DistinctBy(match => match.Id)];
        log.Count($"matches under way or to come {matches.Count}");
        await Task.WhenAll(
            matches
                .Select(match => Task.Run(() => FollowAsync(match, log)))
                .Concat(players.Where((_, index) => index % 2 == 0).Select(player => ClaimPlayedAsync(player, log)))
        );
    }

    /// <summary>An attacker whose cup was played out before the attacks claims its prize twice at once.</summary>
    private static async Task ClaimPlayedAsync(LoadPlayer player, AttackLog log)
    {
        using var history = await player.SendAsync(
            Get,
            "/tournaments/browse_tournament_history",
            ("tycoon_id", player.ClubId)
        );
        if (
            AttackScenario
                .Objects(history.Message)
                .FirstOrDefault(entry => entry.TryGetProperty("pos", out _) && Text(entry, "id") is not null) is
            { ValueKind: JsonValueKind.Object } played
        )
        {
            await ClaimTwiceAsync(player, Text(played, "id")!, log);
        }
    }

    /// <summary>The club's league match and cup match that are under way, or kick off within a few minutes.</summary>
    private static async Task<List<UnderWay>> FindAsync(
        LoadPlayer player,
        IReadOnlyList<LoadPlayer> players,
        LoadPlayer stranger,
        bool claims,
        AttackLog log
    )
    {
        var found = new List<UnderWay>();
        var id = ("tycoon_id", player.ClubId);
        using var league = await player.SendAsync(Get, "/league", id);
        using var cups = await player.SendAsync(Get, "/tournaments", id, ("registration_type", NormalCups));
        foreach (var (reply, kind) in new[] { (league, "league"), (cups, "cup") })
        {
            var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            var current = Fixtures(reply.Message)
                .Where(fixture => fixture.Involves(player.ClubId) && fixture.Status != Played)
                .MinBy(fixture => fixture.KickOff);
            if (current is null || current.KickOff - now > Ahead.TotalMilliseconds)
            {
                // A run that follows none of a kind tells why.
                log.Count(
                    current is null
                        ? $"clubs with no {kind} match to come"
                        : $"{kind} matches beyond the follow's reach"
                );
                continue;
            }

            var rivalId = current.HomeId == player.ClubId ? current.AwayId : current.HomeId;
            found.Add(
                new UnderWay(
                    kind,
                    current.Id,
                    current.CompetitionId,
                    current.KickOff,
                    player,
                    players.FirstOrDefault(other => other.ClubId == rivalId),
                    rivalId,
                    stranger,
                    claims && kind == "cup" && IsLastMatchday(reply.Message, current)
                )
            );
        }

        return found;
    }

    /// <summary>
    /// Follows the match from its kick-off until its result is out, looking at the times due that the club's city lists
    /// and at each of them, as the game asks again; then every side asks at once, as the clients that the end's news
    /// wakes do, and the match must count once.
    /// </summary>
    private static async Task FollowAsync(UnderWay match, AttackLog log)
    {
        var start = DateTimeOffset.FromUnixTimeMilliseconds(match.KickOff);
        if (DateTimeOffset.UtcNow < start)
        {
            await Task.Delay(start - DateTimeOffset.UtcNow);
        }

        var watch = new PlayedOut(match.KickOff);
        (int Home, int Away)? score = null;
        var rounds = 0;
        while (true)
        {
            using var city = await log.SendAsync(
                match.Club,
                $"the city while its {match.Kind} match is played",
                Expect.Either,
                ("/tycoon_data", [("tycoon_id", match.ClubId), ("ty_version", "0")])
            );
            var due = watch.Read(city);
            // The city's last match tells the result once it is out; a cup that is over no longer shows its last.
            if (city is not null && PlayedOut.IsLastMatch(city, match.KickOff))
            {
                watch.Saw(city, true, "the city's last match");
            }
            if (!watch.IsOut)
            {
                score = await WhileUnderWayAsync(match, score, watch, log);
                rounds++;
            }

            if (watch.IsOut)
            {
                break;
            }

            if (city is { ErrorCode: null } && !PlayedOut.ListsADueTime(city))
            {
                log.Fault($"{match.Kind} match {match.Id} is under way and its club's city lists no time to ask again");
                break;
            }

            if (DateTimeOffset.UtcNow > start + PlayedOut.Patience)
            {
                log.Fault($"{match.Kind} match {match.Id} is still under way {PlayedOut.Patience} after its kick-off");
                break;
            }

            await Task.Delay(PlayedOut.Wait(city, due, Pause));
        }

        log.Count($"{match.Kind} rounds while under way {rounds}");
        log.Count(watch.Took(match.Kind));
        await Task.WhenAll(match.Askers.SelectMany(asker => EndRequests(match, asker, log)));
        await AfterAsync(match, score, log);
        foreach (var fault in watch.Faults($"{match.Kind} match {match.Id}"))
        {
            log.Fault(fault);
        }
    }

    /// <summary>
    /// One round of requests about a match under way; answers the score that its report shows. Each page that shows
    /// the result, or none, is a look for <paramref name="watch"/>; one that shows a part of it only is a fault.
    /// </summary>
    private static async Task<(int Home, int Away)?> WhileUnderWayAsync(
        UnderWay match,
        (int Home, int Away)? seen,
        PlayedOut watch,
        AttackLog log
    )
    {
        foreach (var asker in match.Askers)
        {
            using var report = await log.SendAsync(
                asker,
                "report under way",
                Expect.Either,
                ReportRequest(match, asker)
            );
            if (report?.ErrorCode is null && ScoreOf(report) is { } score)
            {
                if (seen is { } before && before != score)
                {
                    log.Fault($"the report of {match.Kind} match {match.Id} went from {before} to {score}");
                }

                seen = score;
            }
            else if (asker != match.Stranger || match.Kind == "league")
            {
                log.Fault($"the report of {match.Kind} match {match.Id} under way: {report?.ErrorText}");
            }

            if (asker == match.Stranger && match.Kind == "cup")
            {
                continue;
            }

            using var page = await log.SendAsync(asker, $"{match.Kind} under way", Expect.Either, PageRequest(match));
            var fixture = page is null ? null : Fixtures(page.Message).FirstOrDefault(each => each.Id == match.Id);
            var counted = page is null ? null : CountedOf(page.Message, match.ClubId);
            if (fixture is null)
            {
                // A cup whose last match has been played out is no longer listed as running.
                watch.Saw(page, match.Kind == "cup", $"the {match.Kind}'s page");
                if (match.Kind == "league")
                {
                    log.Fault($"{match.Kind} match {match.Id} under way is missing from its page");
                }
            }
            else if (fixture.Status != Played && fixture.HomeGoals + fixture.AwayGoals > 0)
            {
                log.Fault($"{match.Kind} match {match.Id} under way shows as {fixture}");
            }
            else if (counted is var (count, played) && count != played)
            {
                log.Fault($"{match.Kind} table counts {count} matches of {match.ClubId}, who played {played}");
            }
            else
            {
                watch.Saw(page, fixture.Status == Played, $"the {match.Kind}'s page");
            }
        }

        await BribesAsync(match, log);
        using var news = await log.SendAsync(
            match.Club,
            "news under way",
            Expect.Either,
            ("/past_events", [("tycoon_id", match.ClubId)])
        );
        if (news is not null)
        {
            watch.Saw(news, NewsOf(news.Message, match.Id) > 0, "the club's news");
        }

        return seen;
    }

    /// <summary>A stranger tries to pay the club's players for the match under way, which is no longer to be had.</summary>
    private static async Task BribesAsync(UnderWay match, AttackLog log)
    {
        var stranger = match.Stranger;
        using var tactics = await stranger.SendAsync(Get, "/tactics", ("tycoon_id", match.ClubId));
        var player = tactics.At("tctd.pllst.pl") is { ValueKind: JsonValueKind.Array } squad
            ? squad.EnumerateArray().Select(entry => entry.GetProperty("id").GetString()).FirstOrDefault()
            : null;
        if (player is null)
        {
            log.Count("no squad to bribe");
            return;
        }

        (string, string)[] fields =
        [
            ("tycoon_id", match.ClubId),
            ("selected_tycoon_id", match.ClubId),
            ("item_type_id", FatEnvelope),
            ("player_key", player),
        ];
        using var open = await log.SendAsync(
            stranger,
            "the matches to bribe while one is under way",
            Expect.Either,
            ("/player/bribe/get_relevant_matches", fields)
        );
        if (open?.ErrorCode is null && open is not null && Keys(open.Message).Contains(match.Id))
        {
            log.Fault($"{match.Kind} match {match.Id} is offered for a bribe while it is played out");
        }

        using var _ = await log.SendAsync(
            stranger,
            "a bribe for a match under way",
            Expect.Refused,
            ("/player/bribe", [.. fields, ("match_key", match.Id), ("competition_id", match.CompetitionId)])
        );
    }

    private static IEnumerable<Task> EndRequests(UnderWay match, LoadPlayer asker, AttackLog log)
    {
        var id = ("tycoon_id", asker.ClubId);
        (string, (string, string)[])[] requests =
        [
            ReportRequest(match, asker),
            ("/tycoon_data", [id, ("ty_version", "0")]),
            ("/past_events", [id]),
            ("/league", [id]),
            ("/tournaments", [id, ("registration_type", NormalCups)]),
            PageRequest(match),
        ];
        return requests.Select(async request =>
        {
            using var _ = await log.SendAsync(asker, "at a match's end", Expect.Either, request);
        });
    }

    /// <summary>Once over, the match counts once, with its report's score, in the fixture, the table and the news.</summary>
    private static async Task AfterAsync(UnderWay match, (int Home, int Away)? score, AttackLog log)
    {
        var until = DateTimeOffset.UtcNow + Settling;
        Fixture? fixture = null;
        while (DateTimeOffset.UtcNow < until)
        {
            using var page = await log.SendAsync(match.Club, $"{match.Kind} after", Expect.Either, PageRequest(match));
            fixture = page is null ? null : Fixtures(page.Message).FirstOrDefault(each => each.Id == match.Id);
            if (fixture?.Status == Played)
            {
                if (CountedOf(page!.Message, match.ClubId) is var (counted, played) && counted != played)
                {
                    log.Fault(
                        $"{match.Kind} table after the end counts {counted} matches of {match.ClubId}, who played {played}"
                    );
                }

                break;
            }

            // A cup that has ended is no longer listed as running.
            if (match.Kind == "cup" && fixture is null)
            {
                break;
            }

            await Task.Delay(Pause);
        }

        if (fixture is not null && fixture.Status != Played)
        {
            log.Fault($"{match.Kind} match {match.Id} still shows as {fixture} after its end");
        }
        else if (fixture is not null && score is { } shown && (fixture.HomeGoals, fixture.AwayGoals) != shown)
        {
            log.Fault(
                $"{match.Kind} match {match.Id} ended {fixture.HomeGoals}-{fixture.AwayGoals}; its report showed {shown}"
            );
        }

        foreach (var side in new[] { match.Club, match.Rival }.OfType<LoadPlayer>())
        {
            using var news = await log.SendAsync(
                side,
                "news after",
                Expect.Either,
                ("/past_events", [("tycoon_id", side.ClubId)])
            );
            if (news is not null && NewsOf(news.Message, match.Id) != 1)
            {
                log.Fault(
                    $"{match.Kind} match {match.Id} is in {side.ClubId}'s news {NewsOf(news.Message, match.Id)} times after its end"
                );
            }
        }

        log.Count($"{match.Kind} matches followed to their end");
        if (match.Claims)
        {
            await ClaimTwiceAsync(match.Club, match.CompetitionId, log);
        }
    }

    /// <summary>Two claims at once for the prize of a cup that has ended: one is paid, and once.</summary>
    private static async Task ClaimTwiceAsync(LoadPlayer club, string competitionId, AttackLog log)
    {
        var claim = ("/tournaments/collect_rewards", new[] { ("tycoon_id", club.ClubId), ("tournament_type_id", Cup) });
        var until = DateTimeOffset.UtcNow + Settling;
        while (DateTimeOffset.UtcNow < until)
        {
            using var history = await club.SendAsync(
                Get,
                "/tournaments/browse_tournament_history",
                ("tycoon_id", club.ClubId)
            );
            if (AttackScenario.Objects(history.Message).Any(entry => Text(entry, "id") == competitionId))
            {
                break;
            }

            await Task.Delay(Pause);
        }

        var claims = await Task.WhenAll(
            log.SendAsync(club, "a cup's prize claimed twice at once", Expect.Either, claim, HttpMethod.Post),
            log.SendAsync(club, "a cup's prize claimed twice at once", Expect.Either, claim, HttpMethod.Post)
        );
        var paid = claims.Count(reply => reply is { ErrorCode: null });
        foreach (var reply in claims)
        {
            reply?.Dispose();
        }

        log.Count($"cup prize paid {paid} of 2");
        if (paid != 1)
        {
            log.Fault($"the prize of cup {competitionId} was paid {paid} times to two claims at once");
        }
    }

    private static (string, (string, string)[]) ReportRequest(UnderWay match, LoadPlayer asker) =>
        (
            "/match_report",
            [("tycoon_id", asker.ClubId), ("match_id", match.Id), ("competition_id", match.CompetitionId)]
        );

    private static (string, (string, string)[]) PageRequest(UnderWay match) =>
        match.Kind == "league"
            ? ("/league", [("tycoon_id", match.ClubId)])
            : ("/tournaments", [("tycoon_id", match.ClubId), ("registration_type", NormalCups)]);

    private static (int, int)? ScoreOf(WireReply? report) =>
        report?.At("mtcrprt.mtc") is { } played
        && played.TryGetProperty("hgol", out var home)
        && played.TryGetProperty("agol", out var away)
            ? (home.GetInt32(), away.GetInt32())
            : null;

    /// <summary>The matches that a club's table counts, and those that its fixtures show as played.</summary>
    private static (int Counted, int Played)? CountedOf(JsonElement page, string clubId)
    {
        var row = AttackScenario
            .Objects(page)
            .FirstOrDefault(entry =>
                entry.TryGetProperty("win", out _)
                && entry.TryGetProperty("tysum", out var club)
                && Text(club, "id") == clubId
            );
        if (row.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var counted =
            row.GetProperty("win").GetInt32() + row.GetProperty("drw").GetInt32() + row.GetProperty("lse").GetInt32();
        return (counted, Fixtures(page).Count(fixture => fixture.Involves(clubId) && fixture.Status == Played));
    }

    /// <summary>How often the club's news tells of the match; its city's next and last match are no news.</summary>
    private static int NewsOf(JsonElement reply, string matchId) =>
        reply.TryGetProperty("evntlst", out var log)
            ? AttackScenario
                .Objects(log)
                .Count(entry => Text(entry, "mtclst") == matchId && entry.TryGetProperty("p2", out _))
            : 0;

    private static HashSet<string> Keys(JsonElement list) =>
        [.. AttackScenario.Objects(list).Select(entry => Text(entry, "mtclst")).OfType<string>()];

    private static bool IsLastMatchday(JsonElement page, Fixture fixture) =>
        Fixtures(page).Where(each => each.CompetitionId == fixture.CompetitionId).Max(each => each.KickOff)
        == fixture.KickOff;

    /// <summary>The fixtures that a league's or a cup's page lists.</summary>
    private static List<Fixture> Fixtures(JsonElement page) =>
        [
            .. AttackScenario
                .Objects(page)
                .Where(entry => entry.TryGetProperty("mtcsts", out _) && entry.TryGetProperty("hty", out _))
                .Select(entry => new Fixture(
                    Text(entry, "id") ?? "",
                    Text(entry, "compid") ?? "",
                    Text(entry, "hty") ?? "",
                    Text(entry, "aty") ?? "",
                    entry.GetProperty("mtcsts").GetInt32(),
                    entry.GetProperty("mtctm").GetInt64(),
                    entry.GetProperty("hgol").GetInt32(),
                    entry.GetProperty("agol").GetInt32()
                )),
        ];

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private sealed record Fixture(
        string Id,
        string CompetitionId,
        string HomeId,
        string AwayId,
        int Status,
        long KickOff,
        int HomeGoals,
        int AwayGoals
    )
    {
        public bool Involves(string clubId) => HomeId == clubId || AwayId == clubId;
    }

    /// <param name="Rival">The other side's player, where a person plays it.</param>
    /// <param name="Claims">Whether the club claims the prize of its cup after this, its last match.</param>
    private sealed record UnderWay(
        string Kind,
        string Id,
        string CompetitionId,
        long KickOff,
        LoadPlayer Club,
        LoadPlayer? Rival,
        string RivalId,
        LoadPlayer Stranger,
        bool Claims
    )
    {
        public string ClubId => Club.ClubId;

        public IEnumerable<LoadPlayer> Askers => new[] { Club, Rival, Stranger }.OfType<LoadPlayer>().Distinct();
    }
}
