using System.Globalization;
using System.Text.Json;
using static Quendo.Load.Expect;

namespace Quendo.Load;

/// <summary>
/// What the city's newer rules are asked by a player who is not to be trusted: the police station's officers placed
/// at facilities that are not the club's, in numbers below none or past an int, in forms of no kind, and three
/// placings at once; an upgrade finished for gold three times at once, which costs the gold that its page asked once;
/// the tournament hall's history and past tournaments of every other club and of none; a rival's city and stadium
/// opened three times at once, as the guide's first word on crimes waits there; an item given to a player three times
/// at once, and items that are not held, another club's, at instances of none and past an int, or one instance twice in
/// a request, refused whole; and every league and cup match to come, which kicks off on a whole minute, as its pages
/// show it.
/// </summary>
internal static class StationAttacks
{
    private const int LongText = 6000;
    private const long Minute = 60_000;
    private static readonly HttpMethod Get = HttpMethod.Get;
    private static readonly HttpMethod Post = HttpMethod.Post;

    /// <summary>Facility types that no city has.</summary>
    private static readonly string[] NoFacilities = ["0", "12", "13", "24", "-1", "999"];

    /// <param name="players">The prepared clubs' players; every second one, from the first, changes his own club.</param>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        await Task.WhenAll(
            players.Select(
                (me, index) =>
                    Task.Run(async () =>
                    {
                        var other = players[(index + 1) % players.Count];
                        await KickOffsAsync(me, log);
                        await HistoryAsync(me, other, log);
                        await VisitAsync(me, other, log);
                        if (index % 2 == 0)
                        {
                            await OfficersAsync(me, log);
                            await FinishRaceAsync(me, log);
                            await ItemsAsync(me, other, log);
                        }
                    })
            )
        );
    }

    private static (string, string) Mine(LoadPlayer player) => ("tycoon_id", player.ClubId);

    /// <summary>Every league and cup match to come that the club's pages show kicks off as a minute begins.</summary>
    private static async Task KickOffsAsync(LoadPlayer me, AttackLog log)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        using var league = await me.SendAsync(Get, "/league", Mine(me));
        using var normal = await me.SendAsync(Get, "/tournaments", Mine(me), ("registration_type", "1"));
        using var scheduled = await me.SendAsync(Get, "/tournaments", Mine(me), ("registration_type", "2"));
        long[] times =
        [
            .. new[] { league, normal, scheduled }
                .SelectMany(reply => AttackScenario.Objects(reply.Message))
                .Where(entry => entry.TryGetProperty("mtctm", out var time) && time.ValueKind == JsonValueKind.Number)
                .Select(entry => entry.GetProperty("mtctm").GetInt64())
                .Where(time => time > now)
                .Distinct(),
        ];
        log.Count($"kick-offs to come read {times.Length}");
        foreach (var time in times.Where(time => time % Minute != 0))
        {
            log.Fault(
                $"{me.ClubId}'s pages show a match to kick off at {DateTimeOffset.FromUnixTimeMilliseconds(time):HH:mm:ss.fff}, "
                    + "not as a minute begins"
            );
        }
    }

    /// <summary>Another club's tournament history, each of its past tournaments, and tournaments of nobody's.</summary>
    private static async Task HistoryAsync(LoadPlayer me, LoadPlayer other, AttackLog log)
    {
        var at = ("tycoon_id", other.ClubId);
        using var history = await log.SendAsync(
            me,
            "another club's tournament history",
            Either,
            ("/tournaments/browse_tournament_history", [at])
        );
        var runs = AttackScenario
            .Objects(history?.Message ?? default)
            .Where(entry => entry.TryGetProperty("cmpttm", out _) && entry.TryGetProperty("id", out _))
            .Select(entry => entry.GetProperty("id").GetString() ?? "")
            .Distinct()
            .ToList();
        log.Count($"another club's past tournaments {Math.Min(runs.Count, 5)}{(runs.Count > 5 ? "+" : "")}");
        foreach (var run in runs.Take(5))
        {
            using var past = await log.SendAsync(
                me,
                "another club's past tournament",
                Either,
                ("/tournaments/get_past_tournament", [at, ("tournament_id", run)])
            );
            log.Count(past?.ErrorCode is null ? "past tournament shown" : $"past tournament: {past.ErrorText}");
            using var asMine = await log.SendAsync(
                me,
                "another club's past tournament as one's own",
                Either,
                ("/tournaments/get_past_tournament", [Mine(me), ("tournament_id", run)])
            );
        }

        foreach (var id in (string[])["", "-1", "0", "nobody's", new string('9', LongText)])
        {
            using var none = await log.SendAsync(
                me,
                "a past tournament that does not exist",
                Refused,
                ("/tournaments/get_past_tournament", [at, ("tournament_id", id)])
            );
        }

        foreach (var kind in (string[])["0", "-1", "99999", "2147483648", "abc", ""])
        {
            using var prizes = await log.SendAsync(
                me,
                "the prizes of a tournament of no kind",
                Refused,
                ("/tournaments/get_rewards", [Mine(me), ("tournament_type_id", kind)])
            );
            using var collect = await log.SendAsync(
                me,
                "collect the prize of a tournament of no kind",
                Refused,
                ("/tournaments/collect_rewards", [Mine(me), ("tournament_type_id", kind)]),
                Post
            );
        }

        using var nobody = await log.SendAsync(
            me,
            "the tournament history of no club",
            Refused,
            ("/tournaments/browse_tournament_history", [("tycoon_id", "nobody")])
        );
    }

    /// <summary>A rival's city and stadium opened three times at once, and those of no club.</summary>
    private static async Task VisitAsync(LoadPlayer me, LoadPlayer other, AttackLog log)
    {
        var at = ("tycoon_id", other.ClubId);
        var replies = await Task.WhenAll(
            log.SendAsync(me, "another club's city three times at once", Either, ("/tycoon_data", [at])),
            log.SendAsync(me, "another club's city three times at once", Either, ("/tycoon_data", [at])),
            log.SendAsync(me, "another club's city three times at once", Either, ("/tycoon_data", [at])),
            log.SendAsync(me, "another club's stadium three times at once", Either, ("/tactics", [at])),
            log.SendAsync(me, "another club's stadium three times at once", Either, ("/tactics", [at])),
            log.SendAsync(me, "another club's stadium three times at once", Either, ("/tactics", [at]))
        );
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        foreach (var path in (string[])["/tycoon_data", "/tactics", "/defend_city"])
        {
            using var none = await log.SendAsync(me, $"{path} of no club", Refused, (path, [("tycoon_id", "nobody")]));
        }
    }

    private sealed record Site(int Type, int Guards, bool Upgrading, bool Collectable, int Quote, long Until);

    private static async Task<(List<Site> Sites, long Gold)> CityAsync(LoadPlayer me)
    {
        using var city = await me.SendAsync(Get, "/tycoon_data", Mine(me), ("ty_version", "0"));
        var sites = city.At("tyd.fltst.fltitm") is { ValueKind: JsonValueKind.Array } items
            ? items
                .EnumerateArray()
                .Select(item => new Site(
                    item.GetProperty("flttp").GetInt32(),
                    item.TryGetProperty("defunt", out var guards) ? guards.GetInt32() : 0,
                    item.TryGetProperty("bld", out var busy) && busy.GetBoolean(),
                    item.TryGetProperty("fnupg", out var done) && done.GetBoolean(),
                    item.TryGetProperty("fup", out var quote) && quote.ValueKind == JsonValueKind.Number
                        ? quote.GetInt32()
                        : 0,
                    item.TryGetProperty("bldetm", out var until) && until.ValueKind == JsonValueKind.Number
                        ? until.GetInt64()
                        : 0
                ))
                .ToList()
            : [];
        return (sites, city.At("tyd.ty.crdt")?.GetInt64() ?? -1);
    }

    /// <summary>
    /// Officers placed where no facility stands, below none, past an int and in forms of no kind, all refused; then
    /// three placings at once at different facilities, after which the facilities hold what the placings taken left.
    /// </summary>
    private static async Task OfficersAsync(LoadPlayer me, AttackLog log)
    {
        var (sites, _) = await CityAsync(me);
        if (sites.Count < 3)
        {
            log.Count("no city to guard");
            return;
        }

        var owned = sites.Select(site => $"{site.Type}").ToHashSet();
        var first = sites[0].Type;
        string[] hostile =
        [
            .. NoFacilities.Where(type => !owned.Contains(type)).Select(type => $"{{\"{type}\":1}}"),
            $"{{\"{first}\":-1}}",
            $"{{\"{first}\":2147483648}}",
            $"{{\"{first}\":{new string('9', LongText)}}}",
            $"{{\"{first}\":1.5}}",
            $"{{\"{first}\":\"1\"}}",
            $"{{\"{first}\":1000000}}",
            $"{{\"{first}\":1,\"{first}\":0}}",
            $"{{\"{first}\":{{\"{first}\":1}}}}",
            "[1]",
            "null",
            "1",
            "",
            "{",
            new string('[', LongText),
        ];
        foreach (var data in hostile)
        {
            using var reply = await log.SendAsync(
                me,
                "officers placed where they cannot stand",
                Refused,
                ("/defend_city/change", [Mine(me), ("data", data)])
            );
        }

        // Each names one facility, so that those not named keep their officers: the placings taken add up.
        var named = sites.Take(3).ToList();
        var replies = await Task.WhenAll(
            named.Select(site =>
                log.SendAsync(
                    me,
                    "officers placed three times at once",
                    Either,
                    ("/defend_city/change", [Mine(me), ("data", $"{{\"{site.Type}\":{site.Guards + 1}}}")])
                )
            )
        );
        var taken = replies.Select(reply => reply is { ErrorCode: null }).ToList();
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        var (after, _) = await CityAsync(me);
        log.Count($"officers placed {taken.Count(ok => ok)} of 3 at once");
        for (var i = 0; i < named.Count; i++)
        {
            var expected = named[i].Guards + (taken[i] ? 1 : 0);
            var now = after.FirstOrDefault(site => site.Type == named[i].Type)?.Guards;
            if (now != expected)
            {
                log.Fault(
                    $"{me.ClubId}'s facility {named[i].Type} holds {now} officers after placings at once, not {expected}"
                );
            }
        }

        foreach (var site in sites.Skip(3))
        {
            var now = after.FirstOrDefault(other => other.Type == site.Type)?.Guards;
            if (now != site.Guards)
            {
                log.Fault(
                    $"{me.ClubId}'s facility {site.Type}, named by no placing, went from {site.Guards} to {now} officers"
                );
            }
        }
    }

    /// <summary>
    /// An upgrade begun and finished for gold by three requests at once: one is taken, for the gold that the city's
    /// page asked; finishing one that is not under way, of a facility of no kind, and a repair of nothing are refused.
    /// </summary>
    private static async Task FinishRaceAsync(LoadPlayer me, AttackLog log)
    {
        foreach (var type in NoFacilities)
        {
            using var speed = await log.SendAsync(
                me,
                "finish for gold an upgrade of no facility",
                Refused,
                ("/facility/speed_upgrade", [Mine(me), ("facility_type_id", type)])
            );
        }

        var (sites, _) = await CityAsync(me);
        foreach (var site in sites.Where(site => site is { Upgrading: false, Collectable: false }).Take(1))
        {
            using var repair = await log.SendAsync(
                me,
                "repair for gold a facility that stands whole",
                Either,
                ("/facility/speed_recovery", [Mine(me), ("facility_type_id", $"{site.Type}")])
            );
            if (repair?.ErrorCode is null)
            {
                log.Fault($"{me.ClubId} repaired facility {site.Type} for gold, which was not wrecked");
            }
        }

        var begun = false;
        foreach (var site in sites.Where(site => site is { Upgrading: false, Collectable: false }))
        {
            using var upgrade = await log.SendAsync(
                me,
                "begin an upgrade to finish for gold",
                Either,
                ("/facility/upgrade", [Mine(me), ("facility_type_id", $"{site.Type}")]),
                Post
            );
            if (upgrade?.ErrorCode is not null)
            {
                continue;
            }

            begun = true;
            var (shown, gold) = await CityAsync(me);
            var building = shown.First(other => other.Type == site.Type);
            var replies = await Task.WhenAll(
                Enumerable
                    .Range(0, 3)
                    .Select(_ =>
                        log.SendAsync(
                            me,
                            "finish an upgrade for gold three times at once",
                            Either,
                            ("/facility/speed_upgrade", [Mine(me), ("facility_type_id", $"{site.Type}")])
                        )
                    )
            );
            var taken = replies.Count(reply => reply is { ErrorCode: null });
            foreach (var reply in replies)
            {
                reply?.Dispose();
            }

            var (after, left) = await CityAsync(me);
            log.Count($"upgrade finished for gold {taken} of 3 at once");
            // One that ended meanwhile is collected for nothing.
            var endedMeanwhile = building.Until < DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 10_000;
            if (taken != 1 || (gold - left != building.Quote && !(endedMeanwhile && gold == left)))
            {
                log.Fault(
                    $"{me.ClubId} finished facility {site.Type}'s upgrade for gold {taken} times of 3 at once, "
                        + $"its page asking {building.Quote}: {gold} gold became {left}"
                );
            }

            if (after.First(other => other.Type == site.Type).Upgrading)
            {
                log.Fault($"{me.ClubId}'s facility {site.Type} is still being built after it was finished for gold");
            }

            break;
        }

        if (!begun)
        {
            log.Count("no upgrade to begin");
        }
    }

    /// <summary>The club's items, by type, as many as it holds of each.</summary>
    private static async Task<Dictionary<string, int>> ItemsHeldAsync(LoadPlayer me)
    {
        using var city = await me.SendAsync(Get, "/tycoon_data", Mine(me), ("ty_version", "0"));
        return city.At("tyd.ty.tyitms.itms") is { ValueKind: JsonValueKind.Object } items
            ? items.EnumerateObject().ToDictionary(item => item.Name, item => item.Value.GetString()?.Length ?? 0)
            : [];
    }

    /// <summary>
    /// Items that cannot be given refused whole, then one item given to a reserve by three requests at once: the club
    /// holds as many fewer as were taken, whatever the rules made of each.
    /// </summary>
    private static async Task ItemsAsync(LoadPlayer me, LoadPlayer other, AttackLog log)
    {
        var held = await ItemsHeldAsync(me);
        using var tactics = await me.SendAsync(Get, "/tactics", Mine(me));
        using var theirs = await other.SendAsync(Get, "/tactics", Mine(other));
        var starters = tactics.At("tctd.lnups.1.lnup.pos") is { ValueKind: JsonValueKind.Array } slots
            ? slots
                .EnumerateArray()
                .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                .Select(slot => slot.GetProperty("plid").GetString())
                .ToHashSet()
            : [];
        string? FirstOf(WireReply reply, Func<string, bool> fits) =>
            reply.At("tctd.pllst.pl") is { ValueKind: JsonValueKind.Array } squad
                ? squad
                    .EnumerateArray()
                    .Select(player => player.GetProperty("id").GetString() ?? "")
                    .FirstOrDefault(fits)
                : null;
        var reserve = FirstOf(tactics, id => !starters.Contains(id));
        var stranger = FirstOf(theirs, _ => true);
        if (held.Count == 0 || reserve is null || stranger is null)
        {
            log.Count($"no item to give: {held.Count} held, reserve {reserve ?? "none"}");
            return;
        }

        var (item, count) = held.OrderBy(pair => pair.Value).First();
        (string, string)[] Give(string player, string types, string instances) =>
            [Mine(me), ("player_id", player), ("item_type", types), ("item_id", instances)];
        (string Name, (string, string)[] Fields)[] hostile =
        [
            ("an item given to another club's player", Give(stranger, $"[{item}]", "[1]")),
            ("an item of no kind given", Give(reserve, "[99999]", "[1]")),
            ("an item given at no instance", Give(reserve, $"[{item}]", "[0]")),
            ("an item given at an instance below none", Give(reserve, $"[{item}]", "[-1]")),
            ("an item given at an instance past those held", Give(reserve, $"[{item}]", $"[{count + 1}]")),
            ("an item given at an instance past an int", Give(reserve, $"[{item}]", "[2147483648]")),
            // Where only one is held: two would be two items, and the second may be given.
            .. count == 1
                ? [("the one item held given twice in a request", Give(reserve, $"[{item},{item}]", "[1,1]"))]
                : Array.Empty<(string, (string, string)[])>(),
            ("items given with fewer instances than types", Give(reserve, $"[{item},{item}]", "[1]")),
            ("no items given", Give(reserve, "[]", "[]")),
            ("items given in a form of no kind", Give(reserve, "{}", "\"1\"")),
        ];
        foreach (var (name, fields) in hostile)
        {
            using var reply = await log.SendAsync(me, name, Refused, ("/player/give_item", fields));
        }

        var before = await ItemsHeldAsync(me);
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                    log.SendAsync(
                        me,
                        "an item given three times at once",
                        Either,
                        ("/player/give_item", Give(reserve, $"[{item}]", "[1]"))
                    )
                )
        );
        var taken = replies.Count(reply => reply is { ErrorCode: null });
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        var after = await ItemsHeldAsync(me);
        log.Count($"an item given {taken} of 3 at once");
        if (before.GetValueOrDefault(item) != held.GetValueOrDefault(item))
        {
            log.Fault(
                $"{me.ClubId}'s refused gifts changed its count of item {item}: {count} became {before.GetValueOrDefault(item)}"
            );
        }

        if (after.GetValueOrDefault(item) != before.GetValueOrDefault(item) - taken)
        {
            log.Fault(
                $"{me.ClubId} gave item {item} {taken} times of 3 at once and holds {after.GetValueOrDefault(item)} "
                    + $"of the {before.GetValueOrDefault(item)} it held"
            );
        }
    }
}
