using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The syndicates' round that the prepared world has under way while the attacks go on. From 600 ms before its
/// kick-off to 2 s after, each prepared member gives a PR point, lends his players again and saves the syndicate's
/// line-up, and the club after the next bribes one of his lent players for the match: no bribe is taken at or after the kick-off,
/// a point given before it counts for this match and one after for the next, and the member's next-match panel tells
/// of the match while it is played, and neither it nor the Syndicate HQ's bar after; no player is in its report twice.
/// Then each prepared member gives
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

    /// <summary>The moments around the kick-off, in milliseconds, at which a member and his neighbour send.</summary>
    private static readonly int[] Around = [-600, -150, 0, 150, 600, 2000];

    private static readonly int[] BribeItems = [5001, 5002, 5003, 5004];
    private const int Taken = 0;

    /// <param name="players">The prepared clubs' players, in the world's order; every fourth lends to a syndicate.</param>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var followed = new List<Task>();
        for (var index = 0; index < players.Count; index += MemberStep)
        {
            var (member, stranger) = (players[index], players[(index + 1) % players.Count]);
            // The briber is an attacker of the other rounds, not the victim beside him: a caught culprit goes to
            // prison, and no victim's club may change.
            var briber = players[(index + 2) % players.Count];
            var leaves = index % (2 * MemberStep) == MemberStep;
            followed.Add(Task.Run(() => FollowAsync(member, stranger, briber, leaves, log)));
        }

        await Task.WhenAll(followed);
    }

    private static async Task FollowAsync(
        LoadPlayer member,
        LoadPlayer stranger,
        LoadPlayer briber,
        bool leaves,
        AttackLog log
    )
    {
        if (await FindAsync(member) is not { } match)
        {
            log.Count("syndicate members without a match under way");
            return;
        }

        var carded = await CardedAsync(member);
        var start = DateTimeOffset.FromUnixTimeMilliseconds(match.KickOff);
        var givenAfterKickOff = await KickOffAsync(match, member, briber, log);
        if (DateTimeOffset.UtcNow < start)
        {
            await Task.Delay(start - DateTimeOffset.UtcNow);
        }

        var given = givenAfterKickOff + await BoostAtOnceAsync(member, log);
        if (!leaves)
        {
            await PanelsAsync(match, member, underWay: true, log);
        }

        var suspensions = SuspensionsAsync(match, member, carded, log);
        // The member's city lists when the round under way is played out; one who leaves reads it before he goes.
        var watch = new PlayedOut(match.KickOff);
        if (leaves)
        {
            using var before = await log.SendAsync(
                member,
                "the city before leaving a syndicate whose match is played",
                Expect.Either,
                ("/tycoon_data", [("tycoon_id", member.ClubId), ("ty_version", "0")])
            );
            watch.Read(before);
            using var _ = await log.SendAsync(
                member,
                "leave the syndicate while its match is played",
                Expect.Either,
                ("/syndicate/member/leave", [("tycoon_id", member.ClubId)]),
                HttpMethod.Post
            );
        }

        (int, int)? score = null;
        var rounds = 0;
        while (true)
        {
            using var city = await log.SendAsync(
                member,
                "the city while its syndicate's match is played",
                Expect.Either,
                ("/tycoon_data", [("tycoon_id", member.ClubId), ("ty_version", "0")])
            );
            var due = watch.Read(city);
            if (!leaves && city is not null && PlayedOut.IsLastMatch(city, match.KickOff))
            {
                watch.Saw(city, true, "the city's last match");
            }

            if (!watch.IsOut)
            {
                score = await WhileUnderWayAsync(match, member, stranger, leaves, score, watch, log);
                rounds++;
            }

            if (watch.IsOut)
            {
                break;
            }

            if (!leaves && city is { ErrorCode: null } && !PlayedOut.ListsADueTime(city))
            {
                log.Fault(
                    $"syndicate match {match.Id} is under way and {member.ClubId}'s city lists no time to ask again"
                );
                break;
            }

            if (DateTimeOffset.UtcNow > start + PlayedOut.Patience)
            {
                log.Fault($"syndicate match {match.Id} is still under way {PlayedOut.Patience} after its kick-off");
                break;
            }

            await Task.Delay(PlayedOut.Wait(city, due, Pause));
        }

        log.Count($"syndicate rounds while under way {rounds}");
        log.Count(watch.Took("syndicate"));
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
        if (!leaves)
        {
            await PanelsAsync(match, member, underWay: false, log);
        }

        foreach (var fault in watch.Faults($"syndicate match {match.Id}"))
        {
            log.Fault(fault);
        }

        await suspensions;
    }

    /// <summary>
    /// From just before the kick-off to just after: the member gives a PR point, lends his players again and saves the
    /// line-up as it stands, and his neighbour bribes one of his lent players for the match. Answers the points taken
    /// at or after the kick-off, which count for the next match.
    /// </summary>
    private static async Task<int> KickOffAsync(Match match, LoadPlayer member, LoadPlayer briber, AttackLog log)
    {
        var mine = ("tycoon_id", member.ClubId);
        using var page = await member.SendAsync(HttpMethod.Get, "/syndicate", mine);
        string[] lent =
        [
            .. Each(page.At("syndct.plsumlst.plsum"))
                .Where(entry => Text(entry, "tyid") == member.ClubId)
                .Select(entry => Text(entry, "plid") ?? ""),
        ];
        using var tactics = await member.SendAsync(
            HttpMethod.Get,
            "/syndicate/tactics",
            mine,
            ("syndicate_id", match.SyndicateId)
        );
        var lineup = tactics.At("tctd.lnups.1.lnup");
        string[] eleven = lineup is { } shown
            ?
            [
                .. shown
                    .GetProperty("pos")
                    .EnumerateArray()
                    .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                    .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                    .Select(slot => Text(slot, "plid") ?? ""),
            ]
            : [];
        using var city = await member.SendAsync(HttpMethod.Get, "/tycoon_data", mine, ("ty_version", "0"));
        var tokens = city.Tycoon?.TryGetProperty("prtkn", out var held) == true ? held.GetInt32() : 0;
        using var theirs = await briber.SendAsync(
            HttpMethod.Get,
            "/tycoon_data",
            ("tycoon_id", briber.ClubId),
            ("ty_version", "0")
        );
        var envelopes = BribeItems
            .SelectMany(kind =>
                Enumerable.Repeat(
                    kind,
                    theirs.At("tyd.ty.tyitms.itms") is { ValueKind: JsonValueKind.Object } items
                    && items.TryGetProperty($"{kind}", out var count)
                    && count.ValueKind == JsonValueKind.String
                        ? count.GetString()!.Length
                        : 0
                )
            )
            .ToList();

        var points = new List<Task<(bool Taken, long At)>>();
        var bribes = new List<Task<(bool Taken, long At)>>();
        var others = new List<Task>();
        foreach (var (moment, turn) in Around.Select((moment, turn) => (moment, turn)))
        {
            var wait = match.KickOff + moment - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            if (wait > 0)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(wait));
            }

            // Each point names the tokens that the member holds once those sent before it are answered.
            var earlier = points.ToList();
            points.Add(
                Task.Run(async () =>
                {
                    var answered = await Task.WhenAll(earlier);
                    var left = tokens - answered.Count(point => point.Taken);
                    return Outcome(
                        await log.SendAsync(
                            member,
                            "a PR point around the syndicate's kick-off",
                            Expect.Either,
                            ("/syndicate/boost_pr", [mine, ("resver", $"{left}")]),
                            HttpMethod.Post
                        ),
                        reply => reply.ErrorCode is null
                    );
                })
            );
            if (lent.Length == 2)
            {
                others.Add(
                    Send(
                        member,
                        "the same two players lent again around the kick-off",
                        ("/syndicate/players/change", [mine, ("player_id_list", $"[\"{lent[0]}\",\"{lent[1]}\"]")])
                    )
                );
            }

            if (eleven.Length > 0 && lineup is { } now)
            {
                others.Add(
                    Send(
                        member,
                        "the syndicate's line-up saved around the kick-off",
                        (
                            "/syndicate/tactics/apply",
                            [
                                mine,
                                ("current_formation", Text(now, "crfrmn") ?? ""),
                                ("current_team_style", Text(now, "crtmsty") ?? ""),
                                ("lineup", string.Join(',', eleven)),
                            ]
                        )
                    )
                );
            }

            if (lent.Length > 0 && turn < envelopes.Count)
            {
                var envelope = envelopes[turn];
                bribes.Add(
                    Task.Run(async () =>
                        Outcome(
                            await log.SendAsync(
                                briber,
                                "a bribe for a syndicate match around its kick-off",
                                Expect.Either,
                                (
                                    "/player/bribe",
                                    [
                                        ("tycoon_id", member.ClubId),
                                        ("selected_tycoon_id", member.ClubId),
                                        ("item_type_id", $"{envelope}"),
                                        ("player_key", lent[0]),
                                        ("match_key", match.Id ?? ""),
                                    ]
                                )
                            ),
                            reply =>
                                reply.At("brbd.rslt") is { ValueKind: JsonValueKind.Number } result
                                && result.GetInt32() == Taken
                        )
                    )
                );
            }
        }

        var given = await Task.WhenAll(points);
        var paid = await Task.WhenAll(bribes);
        await Task.WhenAll(others);
        foreach (var (_, at) in paid.Where(bribe => bribe.Taken))
        {
            log.Count("a bribe for a syndicate match taken around its kick-off");
            if (at >= match.KickOff)
            {
                log.Fault(
                    $"a bribe of {member.ClubId}'s {lent[0]} for syndicate match {match.Id} was taken at {at}, at or after its kick-off at {match.KickOff}"
                );
            }
        }

        if (paid.Count(bribe => bribe.Taken) > 1)
        {
            log.Fault(
                $"{member.ClubId}'s {lent[0]} took {paid.Count(bribe => bribe.Taken)} bribes for syndicate match {match.Id}"
            );
        }

        var before = given.Count(point => point is { Taken: true } && point.At < match.KickOff);
        var after = given.Count(point => point is { Taken: true } && point.At >= match.KickOff);
        log.Count($"PR points around the syndicate's kick-off, {before} before and {after} after");
        return after;

        async Task Send(LoadPlayer sender, string what, (string, (string, string)[]) request)
        {
            using var _ = await log.SendAsync(sender, what, Expect.Either, request, HttpMethod.Post);
        }
    }

    private static (bool Taken, long At) Outcome(WireReply? reply, Func<WireReply, bool> taken)
    {
        using (reply)
        {
            return reply is { ErrorCode: null } answered && taken(answered)
                ? (true, answered.Message.TryGetProperty("btm", out var time) ? time.GetInt64() : 0)
                : (false, 0);
        }
    }

    /// <summary>
    /// The member's next-match panel and his Syndicate HQ's bar tell of the match while it is played, once, and no
    /// more once it has been played out; its report holds no player twice.
    /// </summary>
    private static async Task PanelsAsync(Match match, LoadPlayer member, bool underWay, AttackLog log)
    {
        using var city = await log.SendAsync(
            member,
            underWay ? "the city while a syndicate match is played" : "the city after a syndicate match",
            Expect.Either,
            ("/tycoon_data", [("tycoon_id", member.ClubId), ("ty_version", "0")])
        );
        if (city is not { ErrorCode: null })
        {
            return;
        }

        var panel = AttackScenario
            .Objects(city.Message)
            .Where(entry => entry.TryGetProperty("ncompevnt", out _))
            .Select(entry => Text(entry.GetProperty("ncompevnt"), "mtclst"))
            .FirstOrDefault();
        var bars = AttackScenario
            .Objects(city.Message)
            .Where(entry => entry.TryGetProperty("nxmtc", out var next) && next.ValueKind == JsonValueKind.Object)
            .Select(entry => entry.GetProperty("nxmtc"))
            .Where(next => next.TryGetProperty("evnt", out _))
            .Select(next => Text(next.GetProperty("evnt"), "mtclst"))
            .ToList();
        // The HQ's bar counts down to a match to come: while one is played it offers the syndicate itself.
        var told = bars.Count(bar => bar == match.Id);
        if (underWay ? panel != match.Id || told > 1 : panel == match.Id || told > 0)
        {
            log.Fault(
                $"{member.ClubId}'s syndicate match {match.Id} {(underWay ? "under way" : "played out")}: its "
                    + $"next-match panel tells {panel ?? "none"}, its bars {string.Join(',', bars)}"
            );
        }
        else
        {
            log.Count(underWay ? "a syndicate match under way told next" : "a syndicate match played out told no more");
        }

        if (!underWay)
        {
            using var report = await member.SendAsync(
                HttpMethod.Get,
                "/syndicate/match_report",
                ("tycoon_id", member.ClubId),
                ("match_list_id", match.Id ?? "")
            );
            var lines = Each(report.At("mtcrprt.plsumlst.plsum")).Select(line => Text(line, "plid")).ToList();
            if (lines.Count != lines.Distinct().Count())
            {
                log.Fault($"syndicate match {match.Id}'s report lists a player twice: {string.Join(',', lines)}");
            }
        }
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
            .Where(entry => entry.KickOff - now < Ahead.TotalMilliseconds)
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
        PlayedOut watch,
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
            var listed = Each(page?.At("syndct.mtcsumlst")).FirstOrDefault(entry => Text(entry, "mtclst") == match.Id);
            var played = listed.ValueKind == JsonValueKind.Object && Number(listed, "mtcsts") == Played;
            if (page?.At("syndct.mtchs")?.GetInt64() is not { } counted)
            {
                return seen;
            }

            if ((counted != match.Counted) != played)
            {
                log.Fault(
                    $"syndicate {match.SyndicateId} counts {counted} matches, {match.Counted} before {match.Id}, which it lists as {(played ? "" : "not ")}played"
                );
            }
            else
            {
                watch.Saw(page, played, "the syndicate's page");
            }
        }
        else
        {
            // One who left hears of its end in his news alone.
            using var news = await log.SendAsync(
                member,
                "news while a syndicate's match is played",
                Expect.Either,
                ("/past_events", [("tycoon_id", member.ClubId)])
            );
            if (news is not null)
            {
                watch.Saw(news, NewsOf(news, match) > 0, "the news of one who left");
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
        var told = NewsOf(news, match);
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

    /// <summary>How often the club's news tells of the syndicate match.</summary>
    private static int NewsOf(WireReply? news, Match match) =>
        AttackScenario
            .Objects(news?.At("evntlst") ?? default)
            .Count(entry => Number(entry, "evnttp") == SyndicateMatchEvent && Number(entry, "tm") == match.KickOff);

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
