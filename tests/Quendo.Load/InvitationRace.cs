using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// Founders inviting the same computer-run friends at once, which answer within minutes: every prepared club outside a
/// syndicate founds one and invites all its computer friends, twice at once; every third then leaves his syndicate
/// before the answers, and every third from the second invites them again as they come. While they come, and once all
/// are due, no club is a member of two syndicates, none holds more than its limit, no player is lent twice or to two,
/// and a syndicate that its founder left takes in nobody.
/// </summary>
internal static class InvitationRace
{
    /// <summary>The invitation's message type.</summary>
    private const string Invitation = "9";

    private const int GuideKind = 2;
    private const int FriendKind = 3;
    private const int MaxMembers = 11;

    /// <summary>The roles of members who play: creator, officer and member.</summary>
    private static readonly int[] Active = [1, 2, 3];

    /// <summary>How long a computer friend takes to answer at most, and a margin for the crowd's load.</summary>
    private static readonly TimeSpan Answered = TimeSpan.FromMinutes(3) + TimeSpan.FromSeconds(30);

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(10);

    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var people = players.Select(player => player.ClubId).ToHashSet();
        var founders = new List<(LoadPlayer Founder, string Syndicate, List<string> Friends, int Kind)>();
        foreach (
            var (player, index) in players
                .Select((player, index) => (player, index))
                .Where(entry => entry.index % 4 == 1)
        )
        {
            var (syndicate, friends) = await FoundAsync(player, people, log);
            if (syndicate is not null && friends.Count > 0)
            {
                founders.Add((player, syndicate, friends, founders.Count % 3));
            }
        }

        log.Count($"founders inviting computer friends: {founders.Count}");
        if (founders.Count == 0)
        {
            return;
        }

        // All at once, each twice.
        await Task.WhenAll(
            founders.SelectMany(entry =>
                Enumerable.Range(0, 2).Select(_ => InviteAsync(entry.Founder, entry.Friends, log))
            )
        );
        var left = new HashSet<string>();
        foreach (var (founder, syndicate, _, kind) in founders.Where(entry => entry.Kind == 1))
        {
            using var reply = await log.SendAsync(
                founder,
                "a founder leaves before his computer friends answer",
                Expect.Either,
                ("/syndicate/member/leave", [("tycoon_id", founder.ClubId)]),
                HttpMethod.Post
            );
            if (reply is { ErrorCode: null })
            {
                left.Add(syndicate);
            }
        }

        // The computer's syndicates too, which a friend who joins leaves.
        var syndicates = founders.Select(entry => entry.Syndicate).ToList();
        foreach (var page in new[] { "0", "1" })
        {
            using var search = await founders[0]
                .Founder.SendAsync(
                    HttpMethod.Get,
                    "/syndicate/search",
                    ("tycoon_id", founders[0].Founder.ClubId),
                    ("page", page)
                );
            syndicates.AddRange(
                Each(search.At("syninfolst"))
                    .Select(entry => entry.TryGetProperty("id", out var id) ? id.GetString() ?? "" : "")
                    .Where(id => id != "" && !syndicates.Contains(id))
            );
        }

        var until = DateTimeOffset.UtcNow + Answered;
        var looks = 0;
        while (DateTimeOffset.UtcNow < until)
        {
            await Task.Delay(Pause);
            looks++;
            // Each founder's game looks again, as it does when an answer is due; some invite again meanwhile.
            await Task.WhenAll(
                founders.Select(async entry =>
                {
                    if (entry.Kind == 2 && looks % 3 == 0)
                    {
                        await InviteAsync(entry.Founder, entry.Friends, log);
                    }

                    using var _ = await log.SendAsync(
                        entry.Founder,
                        "the city while computer friends answer",
                        Expect.Either,
                        ("/tycoon_data", [("tycoon_id", entry.Founder.ClubId), ("ty_version", "0")])
                    );
                })
            );
            await CheckAsync(founders[0].Founder, syndicates, founders.Count, left, final: false, log);
        }

        await CheckAsync(founders[0].Founder, syndicates, founders.Count, left, final: true, log);
    }

    /// <summary>Founds a syndicate with two reserves, and answers it with the computer friends to invite to it.</summary>
    private static async Task<(string?, List<string>)> FoundAsync(
        LoadPlayer player,
        HashSet<string> people,
        AttackLog log
    )
    {
        var id = ("tycoon_id", player.ClubId);
        using var city = await player.SendAsync(HttpMethod.Get, "/tycoon_data", id, ("ty_version", "0"));
        if (city.Tycoon?.TryGetProperty("insyn", out var inOne) == true && inOne.GetBoolean())
        {
            return (null, []);
        }

        // The friend list also carries the syndicate's members and the rivals: friends are those of the friends' kind.
        var befriended = Each(city.At("tyd.frdd.frdinf"))
            .Where(entry => entry.TryGetProperty("frdtp", out var kind) && kind.GetInt32() == FriendKind)
            .Select(entry => entry.GetProperty("tyid").GetString())
            .ToHashSet();
        List<string> friends =
        [
            .. Each(city.At("tyd.frdd.frditm"))
                .Select(entry => entry.TryGetProperty("tysum", out var summary) ? summary : default)
                .Where(summary =>
                    summary.ValueKind == JsonValueKind.Object
                    && !(summary.TryGetProperty("tytp", out var kind) && kind.GetInt32() == GuideKind)
                )
                .Select(summary => summary.GetProperty("id").GetString() ?? "")
                .Where(friend => friend != "" && befriended.Contains(friend) && !people.Contains(friend)),
        ];
        using var tactics = await player.SendAsync(HttpMethod.Get, "/tactics", id);
        var starters = Each(tactics.At("tctd.lnups.1.lnup.pos"))
            .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
            .Select(slot => slot.GetProperty("plid").GetString())
            .ToHashSet();
        var reserves = Each(tactics.At("tctd.pllst.pl"))
            .Where(entry =>
                !(entry.TryGetProperty("btmtrn", out var away) && away.GetBoolean())
                && !(entry.TryGetProperty("isdev", out var developing) && developing.GetBoolean())
                && !(entry.TryGetProperty("insyn", out var lent) && lent.GetBoolean())
            )
            .Select(entry => entry.GetProperty("id").GetString()!)
            .Where(reserve => !starters.Contains(reserve))
            .Take(2)
            .ToList();
        using var founded = await log.SendAsync(
            player,
            "a syndicate founded to invite computer friends to",
            Expect.Either,
            (
                "/syndicate/create",
                [
                    id,
                    ("name", $"Invited {player.ClubId}"),
                    ("location", "2"),
                    ("syndicate_type", "2"),
                    ("shape_pattern_type", "1"),
                    ("color1", "255"),
                    ("color2", "0"),
                    ("player_id_list", $"[{string.Join(',', reserves.Select(reserve => $"\"{reserve}\""))}]"),
                ]
            ),
            HttpMethod.Post
        );
        return (founded?.At("syndct.id")?.GetString(), friends);
    }

    private static async Task InviteAsync(LoadPlayer founder, List<string> friends, AttackLog log)
    {
        using var _ = await log.SendAsync(
            founder,
            "computer friends invited to a syndicate, by several founders at once",
            Expect.Either,
            (
                "/social/message/send",
                [
                    ("tycoon_id", founder.ClubId),
                    ("friend_id_list", $"[{string.Join(',', friends.Select(friend => $"\"{friend}\""))}]"),
                    ("message_type", Invitation),
                    ("param1", ""),
                ]
            ),
            HttpMethod.Post
        );
    }

    /// <summary>
    /// Each founded syndicate as its page shows it: no member in two of them, none above the limit, no player lent twice,
    /// none taken in by one whose founder left.
    /// </summary>
    private static async Task CheckAsync(
        LoadPlayer looker,
        List<string> syndicates,
        int founded,
        HashSet<string> left,
        bool final,
        AttackLog log
    )
    {
        var memberOf = new Dictionary<string, List<string>>();
        var lentIn = new Dictionary<string, List<string>>();
        var joined = 0;
        foreach (var (syndicate, index) in syndicates.Select((syndicate, index) => (syndicate, index)))
        {
            using var page = await log.SendAsync(
                looker,
                "a founded syndicate's page while computer friends answer",
                Expect.Either,
                ("/syndicate", [("tycoon_id", looker.ClubId), ("syndicate_id", syndicate)])
            );
            if (page is not { ErrorCode: null })
            {
                continue;
            }

            var members = Each(page.At("syndct.stysumlst"))
                .Where(entry => entry.TryGetProperty("rol", out var role) && Active.Contains(role.GetInt32()))
                .Select(entry => entry.GetProperty("id").GetString() ?? "")
                .ToList();
            var lent = Each(page.At("syndct.plsumlst.plsum"))
                .Select(entry => entry.GetProperty("plid").GetString() ?? "")
                .ToList();
            foreach (var member in members)
            {
                memberOf.TryAdd(member, []);
                memberOf[member].Add(syndicate);
            }

            foreach (var player in lent)
            {
                lentIn.TryAdd(player, []);
                lentIn[player].Add(syndicate);
            }

            joined += index < founded ? Math.Max(0, members.Count - 1) : 0;
            if (members.Count > MaxMembers)
            {
                log.Fault($"syndicate {syndicate} has {members.Count} members, above its {MaxMembers}");
            }

            if (left.Contains(syndicate) && members.Count > 0)
            {
                log.Fault(
                    $"syndicate {syndicate}, left by its founder before the answers, took in {string.Join(',', members)}"
                );
            }

            foreach (var member in members)
            {
                var own = Each(page.At("syndct.plsumlst.plsum"))
                    .Count(entry => entry.TryGetProperty("tyid", out var owner) && owner.GetString() == member);
                if (own > 2)
                {
                    log.Fault($"{member} lends {own} players to syndicate {syndicate}");
                }
            }
        }

        foreach (var (club, of) in memberOf.Where(entry => entry.Value.Count > 1))
        {
            log.Fault($"{club} is a member of {of.Count} syndicates at once: {string.Join(',', of)}");
        }

        foreach (var (player, of) in lentIn.Where(entry => entry.Value.Count > 1))
        {
            log.Fault($"player {player} is lent {of.Count} times: {string.Join(',', of)}");
        }

        if (final)
        {
            log.Count($"computer friends who joined the founded syndicates: {joined}");
        }
    }

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];
}
