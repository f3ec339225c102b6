using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The red cards that the prepared league clubs carry into their first matchday, and the news that no other club may
/// read for them: another club appeals a card or names one of its own, a manager keeps his suspended player in the
/// line-up, appeals twice at once as the match kicks off, and another club opens a victim's News Agency and marks its
/// tabs read, and tabs that do not exist. The match
/// must go on without each carded player who was not appealed for in time and with each who was, the gold of one
/// appeal taken at most, every card gone once it kicked off, and the victim's counts as he left them.
/// </summary>
internal static class SuspensionAttacks
{
    private static readonly HttpMethod Get = HttpMethod.Get;
    private static readonly HttpMethod Post = HttpMethod.Post;
    private const int FirstLineup = 1;
    private const int Played = 2;
    private const int LongText = 6000;

    /// <summary>The News Agency's tabs, by the categories that the page names when it marks one read.</summary>
    private static readonly string[] NewsTabs = ["1", "2", "3", "4", "5", "6"];

    /// <summary>When each racing club appeals, against its match's kick-off: before it, at it and just after.</summary>
    private static readonly int[] RaceOffsets = [-400, -150, 0, 150];

    /// <summary>The time after kick-off by which every match of the matchday has been played and its report kept.</summary>
    private static readonly TimeSpan Kicked = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Reads each club's unread news and has the club before it open its News Agency and mark its tabs read, before any
    /// match is played.
    /// </summary>
    public static async Task NewsAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        await Task.WhenAll(
            players.Select(
                (victim, index) =>
                    Task.Run(async () =>
                    {
                        var reader = players[(index + players.Count - 1) % players.Count];
                        var before = await CountsAsync(victim);
                        var at = ("tycoon_id", victim.ClubId);
                        var mine = ("tycoon_id", reader.ClubId);
                        await Task.WhenAll([
                            Send(reader, "open the victim's news agency", Expect.Either, ("/past_events", [at])),
                            Send(reader, "open the victim's news agency", Expect.Either, ("/past_events", [at])),
                            Send(
                                reader,
                                "open the victim's news agency as its owner's own",
                                Expect.Either,
                                ("/past_events", [at, ("selected_tycoon_id", victim.ClubId)])
                            ),
                            .. NewsTabs.Select(tab =>
                                Send(
                                    reader,
                                    "mark a tab of the victim's news agency read",
                                    Expect.Refused,
                                    ("/past_events/read", [at, ("category", tab)])
                                )
                            ),
                        ]);
                        foreach (var tab in (string[])["0", "7", "-1", "abc", "2147483648", ""])
                        {
                            await Send(
                                reader,
                                "mark a news agency's tab that does not exist read",
                                Expect.Refused,
                                ("/past_events/read", [mine, ("category", tab)])
                            );
                        }

                        var after = await CountsAsync(victim);
                        log.Count($"news counts read {before.Values.Sum()}");
                        foreach (
                            var (type, count) in before.Where(pair => after.GetValueOrDefault(pair.Key) < pair.Value)
                        )
                        {
                            log.Fault(
                                $"{reader.ClubId} opening {victim.ClubId}'s news cleared its count of type {type}: "
                                    + $"{count} became {after.GetValueOrDefault(type)}"
                            );
                        }
                    })
            )
        );

        async Task Send(LoadPlayer player, string name, Expect expect, (string, (string, string)[]) request)
        {
            var method = request.Item1.EndsWith("/read", StringComparison.Ordinal) ? Post : Get;
            using var reply = await log.SendAsync(player, name, expect, request, method);
        }
    }

    /// <summary>The clubs with a suspended starter and a league match to come, attacked until their kick-off and then checked.</summary>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var carded = new List<Carded>();
        foreach (var player in players)
        {
            if (await FindAsync(player) is { } found)
            {
                carded.Add(found);
            }
        }

        log.Count($"suspended starters {carded.Count}");
        if (carded.Count < 2)
        {
            log.Fault($"only {carded.Count} suspended starters with a league match to come");
            return;
        }

        await Task.WhenAll(
            carded.Select((club, index) => Task.Run(() => AttackAsync(club, carded[(index + 1) % carded.Count], log)))
        );
        await Task.WhenAll(
            carded.Select(
                (club, index) =>
                    Task.Run(async () =>
                    {
                        // Every second club races to appeal as its match kicks off; the others leave their cards.
                        var race = index % 2 == 0 ? await RaceAsync(club, RaceOffsets[index / 2 % 4], log) : null;
                        await CheckAsync(club, race?.Taken ?? 0, log);
                        if (race is not null)
                        {
                            Account(club, race, log);
                        }
                    })
            )
        );
    }

    /// <summary>The hostile appeals and the line-up with the suspended player, sent before the match kicks off.</summary>
    private static async Task AttackAsync(Carded me, Carded victim, AttackLog log)
    {
        var id = ("tycoon_id", me.Player.ClubId);
        (string, (string, string)[]) Appeal((string, string) club, string player, string competition) =>
            (
                "/player/bribe/remove_card",
                [club, ("selected_tycoon_id", club.Item2), ("player_id", player), ("competition_id", competition)]
            );
        var at = ("tycoon_id", victim.Player.ClubId);
        (string Name, (string, (string, string)[]) Request)[] hostile =
        [
            ("appeal the victim's card", Appeal(at, victim.PlayerId, victim.Competition)),
            ("appeal the victim's card as one's own", Appeal(id, victim.PlayerId, victim.Competition)),
            ("appeal a card of a competition never played", Appeal(id, me.PlayerId, "99999")),
            ("appeal a card of an exhibition not shown", Appeal(id, me.PlayerId, "100")),
            ("appeal a card of no competition", Appeal(id, me.PlayerId, "")),
            ("appeal a card of 6,000 digits", Appeal(id, me.PlayerId, new string('9', LongText))),
            ("appeal a player without a card", Appeal(id, me.Uncarded, me.Competition)),
            ("appeal a player of no squad", Appeal(id, "nobody", me.Competition)),
        ];
        foreach (var (name, request) in hostile)
        {
            using var reply = await log.SendAsync(me.Player, name, Expect.Refused, request);
        }

        // The manager may name him: the match is played with the best fit of the bench in his place.
        using var applied = await log.SendAsync(
            me.Player,
            "a line-up naming a suspended player",
            Expect.Either,
            (
                "/tactics/apply",
                [
                    ("current_formation", me.Formation),
                    ("current_team_style", me.Style),
                    ("lineup_type", $"{FirstLineup}"),
                    ("lineup", string.Join(',', me.Starters)),
                    id,
                ]
            ),
            Post
        );
        if (applied?.ErrorCode is { } code)
        {
            log.Fault(
                $"{me.Player.ClubId}'s line-up with its suspended {me.PlayerId} was refused: {code} {applied.ErrorText}"
            );
        }
    }

    /// <summary>Two appeals at once, sent as the match kicks off; answers how many were taken, and at what versions.</summary>
    private static async Task<Race> RaceAsync(Carded me, int offset, AttackLog log)
    {
        var sendAt = DateTimeOffset.FromUnixTimeMilliseconds(me.KickOff + offset);
        var before = await GoldAsync(me.Player);
        if (sendAt > DateTimeOffset.UtcNow)
        {
            await Task.Delay(sendAt - DateTimeOffset.UtcNow);
        }

        (string, (string, string)[]) appeal = (
            "/player/bribe/remove_card",
            [
                ("tycoon_id", me.Player.ClubId),
                ("selected_tycoon_id", me.Player.ClubId),
                ("player_id", me.PlayerId),
                ("competition_id", me.Competition),
            ]
        );
        var replies = await Task.WhenAll(
            log.SendAsync(me.Player, "appeal twice at the kick-off", Expect.Either, appeal),
            log.SendAsync(me.Player, "appeal twice at the kick-off", Expect.Either, appeal)
        );
        var taken = replies.Where(reply => reply is { ErrorCode: null }).ToList();
        foreach (var refusal in replies.Where(reply => reply?.ErrorCode is not null))
        {
            log.Count($"appeal at kick-off refused: {refusal?.ErrorText}");
        }

        long[] versions = [.. taken.Select(reply => reply!.Tycoon?.GetProperty("ver").GetInt64() ?? -1)];
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        var after = await GoldAsync(me.Player);
        log.Count($"appeals at kick-off {offset:+0;-0;0} ms taken {taken.Count} of 2");
        if (taken.Count > 1)
        {
            log.Fault($"{me.Player.ClubId} appealed {me.PlayerId}'s card twice at once and both were taken");
        }

        return new Race(taken.Count, versions, before, after);
    }

    /// <summary>
    /// What the appeals cost, each against the club's gold at the version before it, so that gold earned or spent
    /// meanwhile by the club's other requests, such as an exhibition's bag or an achievement reached, is told apart;
    /// the replies of those requests are in by now.
    /// </summary>
    private static void Account(Carded me, Race race, AttackLog log)
    {
        var books = me.Player.Books;
        var charged = 0L;
        foreach (var version in race.Versions)
        {
            var earlier = books
                .Keys.Where(known => known < version && known >= race.Before.Version)
                .DefaultIfEmpty(-1)
                .Max();
            if (version < 0 || earlier < 0 || !books.TryGetValue(version, out var now))
            {
                log.Fault($"{me.Player.ClubId}'s appeal at kick-off came back without its club's gold");
                return;
            }

            charged += books[earlier].Gold - now.Gold;
        }

        if (charged != race.Taken * me.AppealCost)
        {
            log.Fault(
                $"{me.Player.ClubId}'s {race.Taken} appeals at kick-off cost {charged} gold, "
                    + $"not {race.Taken} × {me.AppealCost}; meanwhile {Meanwhile(books, race)}"
            );
        }

        var others = race.Before.Gold - race.After.Gold - charged;
        if (others != 0)
        {
            log.Count($"gold that other requests brought while appealing at kick-off: {Meanwhile(books, race)}");
        }
    }

    /// <summary>
    /// Each change of the club's gold between the two reads, at the version that it came with and with the requests whose
    /// replies carried that version.
    /// </summary>
    private static string Meanwhile(IReadOnlyDictionary<long, (long Gold, string Paths)> books, Race race)
    {
        var seen = books
            .Where(entry => entry.Key >= race.Before.Version && entry.Key <= race.After.Version)
            .OrderBy(entry => entry.Key)
            .ToList();
        return string.Join(
            ", ",
            seen.Zip(seen.Skip(1))
                .Where(pair => pair.First.Value.Gold != pair.Second.Value.Gold)
                .Select(pair =>
                    $"{pair.Second.Value.Gold - pair.First.Value.Gold:+0;-0} at version {pair.Second.Key} "
                    + $"({pair.Second.Value.Paths})"
                )
        );
    }

    /// <summary>After kick-off: he played where an appeal was taken and sat it out otherwise, and his card is gone.</summary>
    private static async Task CheckAsync(Carded me, int appealed, AttackLog log)
    {
        var checkAt = DateTimeOffset.FromUnixTimeMilliseconds(me.KickOff) + Kicked;
        if (checkAt > DateTimeOffset.UtcNow)
        {
            await Task.Delay(checkAt - DateTimeOffset.UtcNow);
        }

        var club = me.Player.ClubId;
        using var report = await log.SendAsync(
            me.Player,
            "the report of a match with a suspended player",
            Expect.Either,
            ("/match_report", [("tycoon_id", club), ("match_id", me.MatchId), ("competition_id", me.MatchCompetition)])
        );
        var appearances = report?.At("mtcrprt.plsumlst.plsum") is { ValueKind: JsonValueKind.Array } lines
            ? lines.EnumerateArray().Select(line => line.GetProperty("plid").GetString()).ToHashSet()
            : null;
        if (appearances is null)
        {
            log.Fault($"{club}'s league match {me.MatchId} has no report after its kick-off: {report?.ErrorText}");
            return;
        }

        var played = appearances.Contains(me.PlayerId);
        log.Count(appealed > 0 ? "appealed and played" : "suspended and sat out");
        if (played != appealed > 0)
        {
            log.Fault(
                $"{club}'s {me.PlayerId}, {(appealed > 0 ? "appealed" : "suspended")}, "
                    + $"{(played ? "played" : "sat out")} league match {me.MatchId}"
            );
        }

        if (appearances.Count(line => line is not null && me.Squad.Contains(line)) < 11)
        {
            log.Fault($"{club} took the field with fewer than eleven in league match {me.MatchId}");
        }

        using var tactics = await me.Player.SendAsync(Get, "/tactics", ("tycoon_id", club));
        if (
            Squad(tactics).FirstOrDefault(entry => Text(entry, "id") == me.PlayerId) is { } him
            && Cards(him).Any(card => Text(card, "id") == me.Competition)
        )
        {
            log.Fault($"{club}'s {me.PlayerId} keeps his card after league match {me.MatchId} kicked off");
        }
    }

    /// <summary>The club's starter with a red card, the competition it names, and its next league match.</summary>
    private static async Task<Carded?> FindAsync(LoadPlayer player)
    {
        var id = ("tycoon_id", player.ClubId);
        using var tactics = await player.SendAsync(Get, "/tactics", id);
        using var league = await player.SendAsync(Get, "/league", id);
        var lineup = tactics.At($"tctd.lnups.{FirstLineup}.lnup");
        if (lineup is not { } first)
        {
            return null;
        }

        string[] starters =
        [
            .. first
                .GetProperty("pos")
                .EnumerateArray()
                .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                .Select(slot => slot.GetProperty("plid").GetString() ?? ""),
        ];
        var squad = Squad(tactics).ToList();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var match = AttackScenario
            .Objects(league.Message)
            .Where(entry => entry.TryGetProperty("mtcsts", out _) && entry.TryGetProperty("hty", out _))
            .Where(entry => Text(entry, "hty") == player.ClubId || Text(entry, "aty") == player.ClubId)
            .Where(entry => entry.GetProperty("mtcsts").GetInt32() != Played)
            .Where(entry => entry.GetProperty("mtctm").GetInt64() > now + 1000)
            .OrderBy(entry => entry.GetProperty("mtctm").GetInt64())
            .Select(entry => (JsonElement?)entry)
            .FirstOrDefault();
        if (match is not { } next)
        {
            return null;
        }

        // A starter with a card of the season that the match is of: one of a syndicate match does not bar him from it.
        var season = Text(next, "compid");
        JsonElement? LeagueCard(JsonElement player) =>
            Cards(player)
                .Where(card => !card.GetProperty("apld").GetBoolean() && Text(card, "id") == season)
                .Select(card => (JsonElement?)card)
                .FirstOrDefault();
        var carded = squad.FirstOrDefault(entry =>
            starters.Contains(Text(entry, "id")) && LeagueCard(entry) is not null
        );
        var uncarded = squad.FirstOrDefault(entry => !HasCard(entry));
        if (carded.ValueKind != JsonValueKind.Object || uncarded.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var card = LeagueCard(carded)!.Value;
        return new Carded(
            player,
            Text(carded, "id")!,
            Text(card, "id")!,
            card.GetProperty("rmrcrd").GetInt32(),
            Text(uncarded, "id")!,
            starters,
            [.. squad.Select(entry => Text(entry, "id") ?? "")],
            first.GetProperty("crfrmn").GetRawText(),
            first.GetProperty("crtmsty").GetRawText(),
            Text(next, "id")!,
            Text(next, "compid")!,
            next.GetProperty("mtctm").GetInt64()
        );
    }

    /// <summary>The unread counts that the club's own News Agency shows, by type, read as the game prefetches them.</summary>
    private static async Task<Dictionary<string, int>> CountsAsync(LoadPlayer player)
    {
        using var reply = await player.SendAsync(
            Get,
            "/past_events",
            ("tycoon_id", player.ClubId),
            ("prefetch", "true")
        );
        return AttackScenario
            .Objects(reply.Message)
            .Where(entry => entry.TryGetProperty("evnttp", out _) && entry.TryGetProperty("v", out _))
            .GroupBy(entry => entry.GetProperty("evnttp").GetRawText())
            .ToDictionary(group => group.Key, group => group.Max(entry => entry.GetProperty("v").GetInt32()));
    }

    /// <summary>The club's gold as it stands, and its version then.</summary>
    private static async Task<(long Gold, long Version)> GoldAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", ("tycoon_id", player.ClubId), ("ty_version", "0"));
        return (city.At("tyd.ty.crdt")?.GetInt64() ?? -1, city.At("tyd.ty.ver")?.GetInt64() ?? -1);
    }

    private static IEnumerable<JsonElement> Squad(WireReply tactics) =>
        tactics.At("tctd.pllst.pl") is { ValueKind: JsonValueKind.Array } squad ? squad.EnumerateArray() : [];

    private static bool HasCard(JsonElement player) =>
        Cards(player).Any(card => !card.GetProperty("apld").GetBoolean());

    private static IEnumerable<JsonElement> Cards(JsonElement player) =>
        player.TryGetProperty("cards", out var cards) && cards.TryGetProperty("itm", out var each)
            ? each.ValueKind == JsonValueKind.Array
                ? each.EnumerateArray()
                : each.ValueKind == JsonValueKind.Object
                    ? [each]
                    : []
            : [];

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <param name="Versions">The club's version that each appeal taken left, as its reply carried it.</param>
    private sealed record Race(
        int Taken,
        long[] Versions,
        (long Gold, long Version) Before,
        (long Gold, long Version) After
    );

    /// <param name="Competition">The season that his card names, which an appeal names.</param>
    /// <param name="Uncarded">A player of the club's without a card.</param>
    /// <param name="MatchCompetition">The competition by which the match's report is asked for.</param>
    private sealed record Carded(
        LoadPlayer Player,
        string PlayerId,
        string Competition,
        int AppealCost,
        string Uncarded,
        string[] Starters,
        string[] Squad,
        string Formation,
        string Style,
        string MatchId,
        string MatchCompetition,
        long KickOff
    );
}
