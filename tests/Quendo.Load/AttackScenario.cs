using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// Players of a prepared world's clubs attack each other over the wire while a crowd plays: every second club sends
/// the hostile requests of <see cref="GameAttacks"/> about the next, each sends them again oversized, and two of its
/// requests race to sign one find. Then the victims look at their clubs again, as they stood before.
/// </summary>
internal static class AttackScenario
{
    private const int CriticalError = 1;
    private static readonly HttpMethod Get = HttpMethod.Get;

    /// <summary>The statuses with which a server turns away a request too large to read.</summary>
    private static readonly HttpStatusCode[] TooLarge =
    [
        HttpStatusCode.BadRequest,
        HttpStatusCode.RequestEntityTooLarge,
        HttpStatusCode.RequestUriTooLong,
        HttpStatusCode.RequestHeaderFieldsTooLarge,
    ];

    /// <param name="players">The prepared clubs' players, logged in in the order in which the world holds the clubs.</param>
    public static async Task<AttackResult> RunAsync(List<LoadPlayer> players, int rounds)
    {
        foreach (var player in players.Where((_, index) => index % 2 == 1))
        {
            // Each victim has a find of his own on offer, for the attackers to try to sign.
            await player.SendAsync(
                Get,
                "/free_transfer/generate",
                ("free_transfer_scout_id", "1"),
                ("free_transfer_scout_category", "1"),
                ("tycoon_id", player.ClubId)
            );
        }

        foreach (var player in players.Where((_, index) => index % 4 == 2))
        {
            await FoundSyndicateAsync(player);
        }

        var views = new List<ClubView>();
        foreach (var player in players)
        {
            views.Add(await ViewAsync(player));
        }

        views =
        [
            .. await Task.WhenAll(
                views.Select(view =>
                    WithMatchesAsync(view, players[(players.IndexOf(view.Player) + 2) % players.Count])
                )
            ),
        ];

        // The prepared world jails every fourth club in the next one's prison.
        views =
        [
            .. views.Select(
                (view, index) =>
                    view.PrisonId is null ? view : view with { PrisonId = views[(index + 1) % views.Count].Id }
            ),
        ];
        var victims = views.Where((_, index) => index % 2 == 1).ToList();
        var before = await Task.WhenAll(victims.Select(SnapshotAsync));
        var log = new AttackLog();
        var (faults, counts, latencies, answers, clock) = (
            log.Faults,
            log.Counts,
            log.Latencies,
            log.Answers,
            log.Clock
        );
        // Cups signed up for first, so that their draws come while the rounds run.
        var seasons = await AskRaces.SignUpAsync(players, log);
        await SuspensionAttacks.NewsAsync(players, log);
        var suspensions = SuspensionAttacks.RunAsync(players, log);
        var matches = MatchAttacks.RunAsync(players, log);
        var kickOff = KickOffRace.RunAsync(players, log);
        var syndicateMatches = SyndicateMatchAttacks.RunAsync(players, log);
        var syndicateDraws = SyndicateDrawRace.RunAsync(players, log);
        // The victims, whose clubs nothing else changes, race for the one lot to its end.
        var lot = AuctionEndRace.RunAsync(victims, log);
        await Task.WhenAll(
            views
                .Select((view, index) => (view, index))
                .Where(entry => entry.index % 2 == 0)
                .Select(entry =>
                    Task.Run(async () =>
                    {
                        var attack = AttackOf(views, entry.index);
                        for (var round = 0; round < rounds; round++)
                        {
                            await RaceToSignAsync(attack.Me, faults, counts);
                            foreach (var hostile in GameAttacks.Against(attack, round))
                            {
                                if (hostile.WhileFree is { } club && await IsJailedAsync(attack.Me.Player, club))
                                {
                                    counts.AddOrUpdate(
                                        $"{hostile.Name}: not sent, jailed meanwhile",
                                        1,
                                        (_, n) => n + 1
                                    );
                                    continue;
                                }

                                // A form of 5 MB is sent once a kind, by the first attacker in his first round.
                                var oversized = hostile.Method == HttpMethod.Get || (entry.index == 0 && round == 0);
                                foreach (
                                    var sent in oversized
                                        ? [hostile, GameAttacks.Oversized(hostile)]
                                        : (AttackCase[])[hostile]
                                )
                                {
                                    var started = clock.Elapsed;
                                    var outcome = await SendAsync(attack.Me.Player, sent);
                                    latencies.Enqueue((clock.Elapsed - started).TotalMilliseconds);
                                    counts.AddOrUpdate(outcome, 1, (_, n) => n + 1);
                                    answers.TryAdd(sent.Name, Last(attack.Me.Player));
                                    if (outcome == "fault" || (sent.Expect == Expect.Refused && outcome == "taken"))
                                    {
                                        faults.Add(
                                            $"{sent.Name} ({sent.Method} {sent.Path}): {Last(attack.Me.Player)}"
                                        );
                                    }
                                }
                            }
                        }
                    })
                )
        );

        await Task.WhenAll(views.Where((_, index) => index % 2 == 0).Select(view => RefillRace.RunAsync(view, log)));
        await BribeRace.RunAsync(views, log);
        await matches;
        await kickOff;
        await syndicateMatches;
        await syndicateDraws;
        await suspensions;

        // Once the appeals' and the matches' own counts of gold are taken, so that the city's spending is no part of them.
        await CityAttacks.RunAsync(players, log);
        await StationAttacks.RunAsync(players, log);
        // The lot's winner pays for it and holds its player, as the race itself checks.
        var winner = await lot;
        var after = await Task.WhenAll(victims.Select(SnapshotAsync));
        foreach (
            var (was, now) in before
                .Zip(after)
                .Where(pair =>
                    pair.First != pair.Second && !pair.First.StartsWith($"{winner}:", StringComparison.Ordinal)
                )
        )
        {
            faults.Add($"a victim's club changed: {was} became {now}");
        }

        // The victims' own clubs change here, so these come after their look at them.
        await RivalAttacks.RunAsync(players, log);
        // Last, since they free the prisoners and spend gold that the rounds above count.
        await QuoteRaces.RunAsync(players, log);
        await Task.WhenAll(InvitationRace.RunAsync(players, log), AskRaces.SyndicateAsksAsync(players, log));
        await AskRaces.CheckCalendarsAsync(players, seasons, log);

        return new AttackResult([.. faults.Distinct()], counts.ToDictionary(), [.. latencies], clock.Elapsed)
        {
            FirstAnswers = answers.ToDictionary(),
        };
    }

    /// <summary>Two requests at once to sign one find, then a third after it was signed, and the market again.</summary>
    private static async Task RaceToSignAsync(
        ClubView me,
        ConcurrentBag<string> faults,
        ConcurrentDictionary<string, int> counts
    )
    {
        var player = me.Player;
        using var found = await player.SendAsync(
            Get,
            "/free_transfer/generate",
            ("free_transfer_scout_id", "1"),
            ("free_transfer_scout_category", "1"),
            ("tycoon_id", me.Id),
            ("refresh", "true")
        );
        if (Finds(found.Message).FirstOrDefault() is not { } find)
        {
            counts.AddOrUpdate("no find to race for", 1, (_, n) => n + 1);
            return;
        }

        var sign = AttackCase.Get(
            "sign a find",
            Expect.Either,
            "/free_transfer/buy",
            ("free_transfer_scout_id", "1"),
            ("free_transfer_scout_category", "1"),
            ("player_key", find),
            ("tycoon_id", me.Id)
        );
        var outcomes = await Task.WhenAll(SendAsync(player, sign), SendAsync(player, sign));
        var again = await SendAsync(player, sign);
        using var market = await player.SendAsync(Get, "/free_transfer", ("tycoon_id", me.Id));
        var taken = outcomes.Count(outcome => outcome == "taken");
        counts.AddOrUpdate($"race signed {taken} of 2", 1, (_, n) => n + 1);
        if (
            taken > 1
            || again == "taken"
            || outcomes.Contains("fault")
            || again == "fault"
            || market.ErrorCode == CriticalError
        )
        {
            faults.Add(
                $"the race to sign {find}: {string.Join(", ", outcomes)}, then {again}; the market {market.ErrorText}"
            );
        }
    }

    /// <summary>Whether the club sits in prison now, as the prison's term on its city tells.</summary>
    private static async Task<bool> IsJailedAsync(LoadPlayer looker, string club)
    {
        using var city = await looker.SendAsync(Get, "/tycoon_data", ("tycoon_id", club), ("ty_version", "0"));
        var tycoon = city.Tycoon?.GetProperty("id").GetString() == club ? city.Tycoon : city.At("seltyd.ty");
        return tycoon is { } found
            && found.TryGetProperty("prsntm", out var term)
            && term.ValueKind == System.Text.Json.JsonValueKind.Number
            && term.GetInt64() > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    /// <summary>Founds a closed syndicate of the club's own, lending two of its reserves, so that it holds the line-up's lock.</summary>
    private static async Task FoundSyndicateAsync(LoadPlayer player)
    {
        var id = ("tycoon_id", player.ClubId);
        using var tactics = await player.SendAsync(Get, "/tactics", id);
        var starters = Each(tactics.At("tctd.lnups.1.lnup.pos"))
            .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
            .Select(slot => slot.GetProperty("plid").GetString())
            .ToHashSet();
        var reserves = Each(tactics.At("tctd.pllst.pl"))
            .Select(entry => entry.GetProperty("id").GetString()!)
            .Where(reserve => !starters.Contains(reserve))
            .Take(2);
        using var founded = await player.SendAsync(
            HttpMethod.Post,
            "/syndicate/create",
            id,
            ("name", $"Crowd Syndicate {player.ClubId}"),
            ("location", "1"),
            ("syndicate_type", "3"),
            ("shape_pattern_type", "1"),
            ("color1", "0"),
            ("color2", "255"),
            ("player_id_list", $"[{string.Join(',', reserves.Select(reserve => $"\"{reserve}\""))}]")
        );
        if (founded.ErrorCode is { } code)
        {
            throw new LoadException($"A prepared club could not found a syndicate: {code} {founded.ErrorText}");
        }
    }

    private static readonly ConcurrentDictionary<LoadPlayer, string> LastAnswers = new();

    private static string Last(LoadPlayer player) => LastAnswers.GetValueOrDefault(player, "");

    /// <summary>"taken", "refused" or "fault", as the server answered.</summary>
    private static async Task<string> SendAsync(LoadPlayer player, AttackCase attack)
    {
        try
        {
            using var reply = await player.SendAsync(attack.Method, attack.Path, attack.Fields);
            LastAnswers[player] = reply.ErrorCode is null ? "taken" : $"{reply.ErrorCode}: {reply.ErrorText}";
            return reply.ErrorCode switch
            {
                null => "taken",
                CriticalError => "fault",
                _ => "refused",
            };
        }
        catch (HttpRequestException exception) when (exception.StatusCode is { } status && TooLarge.Contains(status))
        {
            LastAnswers[player] = $"status {(int)status}";
            return "refused";
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            LastAnswers[player] = exception.Message;
            return "fault";
        }
    }

    /// <summary>Attacker i goes for club i + 1, names club i + 2 as the third, and knows his friends and the jailed.</summary>
    private static Attack AttackOf(List<ClubView> views, int index)
    {
        ClubView At(int offset) => views[(index + offset) % views.Count];
        var me = At(0);
        var friends = views.Where(view => me.FriendIds.Contains(view.Id)).ToList();
        var jailed = views.Where(view => view.PrisonId is not null && !me.FriendIds.Contains(view.Id) && view != me);
        return new Attack(
            me,
            At(1),
            At(2),
            friends.FirstOrDefault(friend => friend.PrisonId is null) ?? At(1),
            jailed.FirstOrDefault() ?? At(3)
        );
    }

    private static async Task<ClubView> ViewAsync(LoadPlayer player)
    {
        var id = ("tycoon_id", player.ClubId);
        using var city = await player.SendAsync(Get, "/tycoon_data", id, ("ty_version", "0"));
        using var tactics = await player.SendAsync(Get, "/tactics", id);
        using var market = await player.SendAsync(Get, "/free_transfer", id);
        using var syndicate = await player.SendAsync(Get, "/syndicate", id);
        var syndicateId = syndicate.At("syndct.id")?.GetString();
        string[] team = [];
        if (syndicateId is not null)
        {
            using var lineup = await player.SendAsync(Get, "/syndicate/tactics", id, ("syndicate_id", syndicateId));
            team = [.. Each(lineup.At("tctd.pllst.pl")).Select(entry => entry.GetProperty("id").GetString() ?? "")];
        }

        var friends = Each(city.At("tyd.frdd.frdinf")).Select(friend => friend.GetProperty("tyid").GetString() ?? "");
        return new ClubView(
            player,
            player.ClubId,
            [
                .. Each(tactics.At("tctd.lnups.1.lnup.pos"))
                    .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                    .Select(slot => slot.GetProperty("plid").GetString() ?? ""),
            ],
            Finds(market.Message),
            [],
            [],
            [.. friends],
            city.At("tyd.ty.prsntm") is { ValueKind: JsonValueKind.Number } term
            && term.GetInt64() > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()
                ? "jailed"
                : null,
            syndicateId,
            syndicate.At("syndct.ver")?.GetInt64() ?? 0,
            team
        );
    }

    /// <summary>The keys of a club's coming matches, as a bribe's list shows them to another club.</summary>
    private static async Task<ClubView> WithMatchesAsync(ClubView view, LoadPlayer looker)
    {
        using var reply = await looker.SendAsync(
            Get,
            "/player/bribe/get_relevant_matches",
            ("tycoon_id", view.Id),
            ("selected_tycoon_id", view.Id),
            ("item_type_id", "5002"),
            ("player_key", view.Starters[0])
        );
        return view with
        {
            MatchKeys =
            [
                .. Each(reply.At("mtclst.evntlst.evnt")).Select(match => match.GetProperty("mtclst").GetString() ?? ""),
            ],
        };
    }

    /// <summary>What a victim's own look shows of his club: money, gold, tokens, jail, squad and finds.</summary>
    private static async Task<string> SnapshotAsync(ClubView view)
    {
        var player = view.Player;
        var id = ("tycoon_id", view.Id);
        using var city = await player.SendAsync(Get, "/tycoon_data", id, ("ty_version", "0"));
        using var tactics = await player.SendAsync(Get, "/tactics", id);
        using var market = await player.SendAsync(Get, "/free_transfer", id);
        var club = city.At("tyd.ty");
        string Value(string name) => club?.TryGetProperty(name, out var value) == true ? value.GetRawText() : "-";
        var squad = Each(tactics.At("tctd.pllst.pl")).Select(entry => entry.GetProperty("id").GetString()).Order();
        return $"{view.Id}: money {Value("mny")}, gold {Value("crdt")}, tokens {Value("bsctck")}/{Value("advtck")}, "
            + $"jail {Value("prsntm")}, squad {string.Join(',', squad)}, finds {string.Join(',', Finds(market.Message))}";
    }

    private static string[] Finds(JsonElement message) =>
        [
            .. Objects(message)
                .Where(entry => entry.TryGetProperty("ftranssct", out _))
                .SelectMany(entry =>
                    Each(
                        entry.TryGetProperty("plsumlst", out var list) && list.TryGetProperty("plsum", out var each)
                            ? each
                            : null
                    )
                )
                .Select(find => find.GetProperty("plid").GetString() ?? ""),
        ];

    public static IEnumerable<JsonElement> Objects(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            yield return element;
            foreach (var property in element.EnumerateObject())
            {
                foreach (var inner in Objects(property.Value))
                {
                    yield return inner;
                }
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var inner in element.EnumerateArray().SelectMany(Objects))
            {
                yield return inner;
            }
        }
    }

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];
}

/// <summary>What the attacks got: the unsound answers, how often each kind of answer came, and how long each took.</summary>
internal sealed record AttackResult(
    IReadOnlyList<string> Faults,
    IReadOnlyDictionary<string, int> Counts,
    double[] Latencies,
    TimeSpan Took
)
{
    /// <summary>The first answer that each kind of hostile request got.</summary>
    public IReadOnlyDictionary<string, string> FirstAnswers { get; init; } = new Dictionary<string, string>();

    public override string ToString()
    {
        var sorted = Latencies.Order().ToArray();
        double At(double share) =>
            sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, sorted.Length * share)];
        return $"{Latencies.Length} hostile requests in {Took.TotalSeconds:0.0} s, median {At(0.5):0.0} ms, p99 {At(0.99):0.0} ms; "
            + string.Join(", ", Counts.OrderBy(count => count.Key).Select(count => $"{count.Key} {count.Value}"));
    }
}
