using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// Sign-ups for cups while the leagues' matchdays and the syndicates' round stand planned, and asks to join
/// syndicates that the computer answers: every cup on offer signed up for three times at once, for clubs of no such
/// id, of wrong types, huge and negative, and in another club's name; each club's calendar then keeps its matches
/// at least the server's spacing apart. Clubs outside any syndicate ask every one that takes requests at once, ask
/// again, ask for syndicates of no such id, and once the computer has let them in join all of them at once: a club
/// joins one, no other keeps a place for it, and the other club named in a request is left as it was.
/// </summary>
internal static class AskRaces
{
    private static readonly HttpMethod Post = HttpMethod.Post;

    /// <summary>How far apart the server keeps a club's kick-offs, so that none comes while another is under way.</summary>
    private static readonly TimeSpan Spacing = TimeSpan.FromMinutes(20);

    /// <summary>How long a computer syndicate waits before it lets a club in, and a margin for the crowd's load.</summary>
    private static readonly TimeSpan Answered = TimeSpan.FromMinutes(2) + TimeSpan.FromSeconds(40);

    /// <summary>The calendar's kinds of a match: a league's or a cup's, and a syndicate's.</summary>
    private static readonly int[] MatchKinds = [0, 17];

    /// <summary>The roles of members who play: creator, officer and member.</summary>
    private static readonly int[] Active = [1, 2, 3];

    private static readonly string[] Hostile =
    [
        "-1",
        "0",
        "99999999999999999999",
        "2147483648",
        "1e9",
        "abc",
        "",
        "1;DROP TABLE",
        "[1]",
    ];

    /// <summary>The clubs that sign up for cups: league clubs that no round before the calendar's check lends.</summary>
    public static IReadOnlyList<LoadPlayer> CupEntrants(IReadOnlyList<LoadPlayer> players) =>
        [.. players.Where((_, index) => index % 8 == 5 && index < 24)];

    /// <summary>Signs the entrants up for the cups on offer, three at once each, and sends the hostile sign-ups.</summary>
    public static async Task<HashSet<string>> SignUpAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var seasons = await SeasonsAsync(players[0]);
        var entrants = CupEntrants(players);
        foreach (var (player, index) in entrants.Select((player, index) => (player, index)))
        {
            var other = Next(players, player);
            var otherBefore = await RegisteredAsync(other);
            using var offer = await player.SendAsync(
                HttpMethod.Get,
                "/tournaments",
                ("tycoon_id", player.ClubId),
                ("registration_type", "1")
            );
            var kinds = Kinds(offer.Message).ToList();
            log.Count($"cups on offer to an entrant: {kinds.Count}");
            await RefusedAsync(
                player,
                "a cup sign-up of tournament id",
                "/tournaments/register",
                "tournament_type_id",
                log
            );

            // One cup each, the entrants spread over those on offer, three times at once.
            if (kinds.Count == 0)
            {
                continue;
            }

            var kind = kinds[index % kinds.Count];
            var signUp = (
                "/tournaments/register",
                new[] { ("tycoon_id", player.ClubId), ("tournament_type_id", kind) }
            );
            var taken = await TakenAsync(
                Enumerable
                    .Range(0, 3)
                    .Select(_ =>
                        log.SendAsync(player, "a cup signed up for three times at once", Expect.Either, signUp, Post)
                    )
            );

            log.Count($"cup sign-ups taken of three at once: {taken}");
            if (taken > 1)
            {
                log.Fault($"{player.ClubId} was signed up {taken} times at once for cup {kind}");
            }

            using var again = await log.SendAsync(player, "a cup signed up for again", Expect.Refused, signUp, Post);
            // In another club's name: the server acts for the session's club, and the other's sign-ups stay.
            using var foreign = await log.SendAsync(
                player,
                "a cup signed up for in another club's name",
                Expect.Either,
                ("/tournaments/register", [("tycoon_id", other.ClubId), ("tournament_type_id", kind)]),
                Post
            );
            if (!(await RegisteredAsync(other)).SetEquals(otherBefore))
            {
                log.Fault($"{player.ClubId}'s sign-up in {other.ClubId}'s name changed that club's cups");
            }
        }

        return seasons;
    }

    /// <summary>The league seasons that stand now, as the first club's league page lists them.</summary>
    private static async Task<HashSet<string>> SeasonsAsync(LoadPlayer player)
    {
        using var league = await player.SendAsync(
            HttpMethod.Get,
            "/league",
            ("tycoon_id", player.ClubId),
            ("mine", "false"),
            ("short", "true")
        );
        return
        [
            .. AttackScenario
                .Objects(league.Message)
                .Where(entry => entry.TryGetProperty("layr", out _) && entry.TryGetProperty("id", out _))
                .Select(entry => entry.GetProperty("id").ToString()),
        ];
    }

    /// <summary>
    /// Every club's calendar keeps its matches the server's spacing apart, and tells how many new league seasons and
    /// entrants' cups were drawn since the sign-ups.
    /// </summary>
    public static async Task CheckCalendarsAsync(
        IReadOnlyList<LoadPlayer> players,
        HashSet<string> seasonsBefore,
        AttackLog log
    )
    {
        var seasons = await SeasonsAsync(players[0]);
        log.Count($"league seasons drawn while the attacks ran: {seasons.Except(seasonsBefore).Count()}");
        foreach (var entrant in CupEntrants(players))
        {
            using var city = await entrant.SendAsync(
                HttpMethod.Get,
                "/tycoon_data",
                ("tycoon_id", entrant.ClubId),
                ("ty_version", "0")
            );
            log.Count($"an entrant's cups drawn by the end: {Each(city.At("tyd.ty.trnmtsum.act")).Count()}");
        }

        foreach (var player in players)
        {
            using var calendar = await log.SendAsync(
                player,
                "a club's calendar after the sign-ups and the draws",
                Expect.Either,
                ("/future_events", [("tycoon_id", player.ClubId), ("ty_version", "0"), ("my_id", player.ClubId)])
            );
            if (calendar is not { ErrorCode: null })
            {
                continue;
            }

            var kickOffs = Each(calendar.At("evntlst.evnt"))
                .Where(entry => entry.TryGetProperty("evnttp", out var kind) && MatchKinds.Contains(kind.GetInt32()))
                .Select(entry => entry.GetProperty("tm").GetInt64())
                .Distinct()
                .Order()
                .ToList();
            log.Count($"matches in a club's calendar: {kickOffs.Count}");
            foreach (var (first, next) in kickOffs.Zip(kickOffs.Skip(1)))
            {
                if (next - first < Spacing.TotalMilliseconds)
                {
                    log.Fault(
                        $"{player.ClubId}'s calendar has matches {(next - first) / 1000} s apart, at "
                            + $"{DateTimeOffset.FromUnixTimeMilliseconds(first):HH:mm:ss} and "
                            + $"{DateTimeOffset.FromUnixTimeMilliseconds(next):HH:mm:ss}"
                    );
                }
            }
        }
    }

    /// <summary>Clubs outside any syndicate ask all that take requests at once, and join all that let them in at once.</summary>
    public static async Task SyndicateAsksAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var askers = new List<LoadPlayer>();
        foreach (var player in players.Where((_, index) => index % 4 == 3))
        {
            using var city = await player.SendAsync(
                HttpMethod.Get,
                "/tycoon_data",
                ("tycoon_id", player.ClubId),
                ("ty_version", "0")
            );
            if (!(city.Tycoon?.TryGetProperty("insyn", out var inOne) == true && inOne.GetBoolean()))
            {
                askers.Add(player);
            }
        }

        log.Count($"clubs asking syndicates: {askers.Count}");
        if (askers.Count == 0)
        {
            return;
        }

        var syndicates = new List<string>();
        foreach (var page in new[] { "0", "1" })
        {
            using var search = await askers[0]
                .SendAsync(HttpMethod.Get, "/syndicate/search", ("tycoon_id", askers[0].ClubId), ("page", page));
            syndicates.AddRange(
                Each(search.At("syninfolst"))
                    .Where(entry => entry.TryGetProperty("tp", out var kind) && kind.GetInt32() == 2)
                    .Select(entry => entry.TryGetProperty("id", out var id) ? id.GetString() ?? "" : "")
                    .Where(id => id != "" && !syndicates.Contains(id))
            );
        }

        log.Count($"syndicates that take requests: {syndicates.Count}");
        await Task.WhenAll(
            askers.Select(async asker =>
            {
                var other = Next(players, asker);
                await RefusedAsync(
                    asker,
                    "a request to join syndicate",
                    "/syndicate/join/request",
                    "syndicate_id",
                    log
                );

                // Every syndicate at once, each twice, and once in the next club's name.
                var asks = syndicates.SelectMany(syndicate =>
                    Enumerable
                        .Range(0, 2)
                        .Select(_ =>
                            log.SendAsync(
                                asker,
                                "requests to join every syndicate at once, each twice",
                                Expect.Either,
                                ("/syndicate/join/request", [("tycoon_id", asker.ClubId), ("syndicate_id", syndicate)]),
                                Post
                            )
                        )
                );
                foreach (var reply in await Task.WhenAll(asks))
                {
                    reply?.Dispose();
                }

                using var foreign = await log.SendAsync(
                    asker,
                    "a request to join in another club's name",
                    Expect.Either,
                    ("/syndicate/join/request", [("tycoon_id", other.ClubId), ("syndicate_id", syndicates[0])]),
                    Post
                );
            })
        );

        await Task.Delay(Answered);
        await Task.WhenAll(
            askers.Select(async asker =>
            {
                var lent = await ReservesAsync(asker, 2 * syndicates.Count);
                var joins = syndicates.Select(
                    (syndicate, index) =>
                        log.SendAsync(
                            asker,
                            "every syndicate that let the club in joined at once",
                            Expect.Either,
                            (
                                "/syndicate/member/join",
                                [
                                    ("tycoon_id", asker.ClubId),
                                    ("syndicate_id", syndicate),
                                    ("player_id_list", List([.. lent.Skip(2 * index).Take(2)])),
                                ]
                            ),
                            Post
                        )
                );
                var taken = await TakenAsync(joins);

                log.Count($"syndicates joined of those let in at once: {taken}");
                if (taken > 1)
                {
                    log.Fault($"{asker.ClubId} joined {taken} syndicates at once");
                }
            })
        );

        // Each syndicate's page: no asker is a member of two, nor kept a place in one beside another.
        var places = new Dictionary<string, List<string>>();
        foreach (var syndicate in syndicates)
        {
            using var page = await log.SendAsync(
                askers[0],
                "a syndicate's page after the joins",
                Expect.Either,
                ("/syndicate", [("tycoon_id", askers[0].ClubId), ("syndicate_id", syndicate)])
            );
            foreach (
                var entry in Each(page?.At("syndct.stysumlst"))
                    .Where(entry =>
                        entry.TryGetProperty("rol", out var role)
                        && (Active.Contains(role.GetInt32()) || role.GetInt32() == 4)
                    )
            )
            {
                var club = entry.GetProperty("id").GetString() ?? "";
                places.TryAdd(club, []);
                places[club].Add(syndicate);
            }
        }

        foreach (var asker in askers.Where(asker => places.GetValueOrDefault(asker.ClubId)?.Count > 1))
        {
            log.Fault($"{asker.ClubId} holds places in {string.Join(',', places[asker.ClubId])} at once");
        }
    }

    /// <summary>The club's players that are free to lend: outside the line-up, at home, not developing, not lent.</summary>
    private static async Task<List<string>> ReservesAsync(LoadPlayer player, int count)
    {
        using var tactics = await player.SendAsync(HttpMethod.Get, "/tactics", ("tycoon_id", player.ClubId));
        var starters = Each(tactics.At("tctd.lnups.1.lnup.pos"))
            .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
            .Select(slot => slot.GetProperty("plid").GetString())
            .ToHashSet();
        return
        [
            .. Each(tactics.At("tctd.pllst.pl"))
                .Where(entry =>
                    !Is(entry, "btmtrn") && !Is(entry, "isdev") && !Is(entry, "insyn") && !Is(entry, "fnupg")
                )
                .Select(entry => entry.GetProperty("id").GetString()!)
                .Where(reserve => !starters.Contains(reserve))
                .Take(count),
        ];
    }

    /// <summary>Sends the request once with each hostile id in the field, each to be refused.</summary>
    private static async Task RefusedAsync(LoadPlayer player, string name, string path, string field, AttackLog log)
    {
        foreach (var bad in Hostile)
        {
            using var _ = await log.SendAsync(
                player,
                $"{name} \"{bad}\"",
                Expect.Refused,
                (path, [("tycoon_id", player.ClubId), (field, bad)]),
                Post
            );
        }
    }

    /// <summary>How many of the requests sent at once were taken.</summary>
    private static async Task<int> TakenAsync(IEnumerable<Task<WireReply?>> sent)
    {
        var replies = await Task.WhenAll(sent);
        var taken = replies.Count(reply => reply is { ErrorCode: null });
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        return taken;
    }

    /// <summary>The club after this one, in the order in which the world holds them.</summary>
    private static LoadPlayer Next(IReadOnlyList<LoadPlayer> players, LoadPlayer player) =>
        players[(players.ToList().IndexOf(player) + 1) % players.Count];

    private static bool Is(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var flag) && flag.ValueKind == JsonValueKind.True;

    /// <summary>The tournament types that a reply offers, wherever they stand in it.</summary>
    private static IEnumerable<string> Kinds(JsonElement message) =>
        AttackScenario
            .Objects(message)
            .Where(entry => entry.TryGetProperty("tpid", out _))
            .Select(entry => entry.GetProperty("tpid").ToString())
            .Distinct();

    /// <summary>The cups that a club has signed up for, as its own city tells it.</summary>
    private static async Task<HashSet<string>> RegisteredAsync(LoadPlayer club)
    {
        using var city = await club.SendAsync(
            HttpMethod.Get,
            "/tycoon_data",
            ("tycoon_id", club.ClubId),
            ("ty_version", "0")
        );
        return
        [
            .. new[] { "reg", "act" }
                .SelectMany(part => Each(city.At($"tyd.ty.trnmtsum.{part}")))
                .Select(entry => entry.TryGetProperty("tpid", out var kind) ? kind.ToString() : ""),
        ];
    }

    private static string List(string[] ids) => $"[{string.Join(',', ids.Select(id => $"\"{id}\""))}]";

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];
}
