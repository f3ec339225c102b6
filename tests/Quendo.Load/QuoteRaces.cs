using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// Gold paid at a price that a page showed: each prisoner buys himself out at once at prices that no page showed and
/// at his page's own, three times, while a friend buys him out at one below and at the page's price twice; then each
/// club finishes an upgrade for gold, and a repair where one runs, twice at once after its page showed the price. A
/// release is paid once, by one of them, at the price the page showed, and frees him; a refusal takes nothing and
/// tells the prison as it is now; a finish is paid once, at no more than the page showed.
/// </summary>
internal static class QuoteRaces
{
    private const string Gold = "crdt";
    private static readonly HttpMethod Get = HttpMethod.Get;

    /// <summary>The prepared world's term, whose price at its start is the highest that any page of it showed.</summary>
    private static readonly TimeSpan Term = TimeSpan.FromHours(6);

    private const int GoldPerHour = 15;

    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        // In two waves, so that no payer's gold moves by another prisoner's release meanwhile: the prisoners whose
        // friend before them is free, then the rest.
        var jailed = (await Task.WhenAll(players.Select(ClubAsync)))
            .Select(club => club.Term > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
            .ToList();
        foreach (var wave in new[] { false, true })
        {
            await Task.WhenAll(
                players
                    .Select((prisoner, index) => (prisoner, index))
                    .Where(entry =>
                        jailed[entry.index] && jailed[(entry.index + players.Count - 1) % players.Count] == wave
                    )
                    .Select(entry =>
                        ReleaseAsync(
                            entry.prisoner,
                            players[(entry.index + 1) % players.Count],
                            players[(entry.index + players.Count - 1) % players.Count],
                            log
                        )
                    )
            );
        }
        await Task.WhenAll(players.Select(player => FinishAsync(player, log)));
    }

    private static async Task ReleaseAsync(LoadPlayer prisoner, LoadPlayer prison, LoadPlayer friend, AttackLog log)
    {
        var before = await ClubAsync(prisoner);
        if (before.Term <= DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() || prisoner == friend)
        {
            return;
        }

        var price = before.Price;
        var friendBefore = await ClubAsync(friend);
        var neverShown = (int)Math.Ceiling(Term.TotalHours * GoldPerHour) + 1;
        (string, string)[] Release(LoadPlayer payer, string credits) =>
            [
                ("tycoon_id", prisoner.ClubId),
                ("selected_tycoon_id", payer == prisoner ? prisoner.ClubId : prison.ClubId),
                ("use_credits", "true"),
                ("credits", credits),
            ];
        var unshown = new (string Credits, string Name)[]
        {
            ($"{price - 1}", "one gold below the page's"),
            ("0", "none"),
            ("-5", "below none"),
            ("9223372036854775808", "past a long"),
            ("ten", "no number"),
            ("", "empty"),
            ($"{neverShown}", "above any that the term asked"),
        };
        var own = unshown
            .Select(bad =>
                log.SendAsync(
                    prisoner,
                    $"a release for gold at a price {bad.Name}",
                    Expect.Refused,
                    ("/prison/speed_release", Release(prisoner, bad.Credits))
                )
            )
            .Concat(
                Enumerable
                    .Range(0, 3)
                    .Select(_ =>
                        log.SendAsync(
                            prisoner,
                            "a release for gold at the page's price, three times at once",
                            Expect.Either,
                            ("/prison/speed_release", Release(prisoner, $"{price}"))
                        )
                    )
            )
            .ToList();
        var friends = new[] { $"{price - 1}", $"{price}", $"{price}" }
            .Select(credits =>
                log.SendAsync(
                    friend,
                    credits == $"{price}"
                        ? "a friend's release for gold at the page's price, beside the prisoner's own"
                        : "a friend's release for gold one gold below the page's",
                    credits == $"{price}" ? Expect.Either : Expect.Refused,
                    ("/prison/speed_release", Release(friend, credits))
                )
            )
            .ToList();
        var ownReplies = await Task.WhenAll(own);
        var friendReplies = await Task.WhenAll(friends);
        var paidByHimself = ownReplies.Skip(unshown.Length).Count(reply => reply is { ErrorCode: null });
        var paidByFriend = friendReplies.Skip(1).Count(reply => reply is { ErrorCode: null });
        var refusedWithoutPrison = ownReplies
            .Concat(friendReplies)
            .Count(reply => reply is { ErrorCode: not null } && reply.At("prsnd") is null && reply.At("tyerr") is { });
        foreach (var reply in ownReplies.Concat(friendReplies))
        {
            reply?.Dispose();
        }

        var after = await ClubAsync(prisoner);
        var friendAfter = await ClubAsync(friend);
        var paid = paidByHimself + paidByFriend;
        log.Count($"releases for gold raced, {paid} paid");
        if (
            paid > 1
            || before.Gold - after.Gold != price * paidByHimself
            || friendBefore.Gold - friendAfter.Gold != price * paidByFriend
            || (paid == 1) == (after.Term > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
        )
        {
            log.Fault(
                $"{prisoner.ClubId}'s release at {price} gold: paid {paidByHimself} times by himself "
                    + $"({before.Gold} → {after.Gold} gold) and {paidByFriend} by {friend.ClubId} "
                    + $"({friendBefore.Gold} → {friendAfter.Gold}); his term {before.Term} → {after.Term}"
            );
        }

        if (refusedWithoutPrison > 0)
        {
            log.Count("a release refused without the prison as it is now");
        }
    }

    /// <summary>An upgrade started and a repair that runs, each finished twice at once after the page's price.</summary>
    private static async Task FinishAsync(LoadPlayer me, AttackLog log)
    {
        var mine = ("tycoon_id", me.ClubId);
        foreach (var building in (await ClubAsync(me)).Buildings.Where(building => !building.Upgrading).Take(4))
        {
            using var started = await me.SendAsync(
                HttpMethod.Post,
                "/facility/upgrade",
                mine,
                ("facility_type_id", building.Type)
            );
            if (started.ErrorCode is null)
            {
                await FinishTwiceAsync(me, building.Type, "/facility/speed_upgrade", "an upgrade", log);
                break;
            }
        }

        foreach (var damaged in (await ClubAsync(me)).Buildings.Where(building => building.Damaged).Take(1))
        {
            await FinishTwiceAsync(me, damaged.Type, "/facility/speed_recovery", "a repair", log);
        }
    }

    private static async Task FinishTwiceAsync(LoadPlayer me, string type, string path, string what, AttackLog log)
    {
        var page = await ClubAsync(me);
        var quoted = page.Buildings.Single(building => building.Type == type).Quote(path);
        (string, string)[] finish = [("tycoon_id", me.ClubId), ("facility_type_id", type)];
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 2)
                .Select(_ =>
                    log.SendAsync(
                        me,
                        $"{what} finished for gold twice at once after its page's price",
                        Expect.Either,
                        (path, finish)
                    )
                )
        );
        var finished = replies.Count(reply => reply is { ErrorCode: null });
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        var after = await ClubAsync(me);
        var spent = page.Gold - after.Gold;
        log.Count($"{what} finished for gold, {finished} of 2 taken");
        if (finished > 1 || (finished == 1 && (spent < 0 || spent > quoted)) || (finished == 0 && spent != 0))
        {
            log.Fault(
                $"{me.ClubId}'s {what} of {type}, its page asking {quoted} gold, finished {finished} times at once "
                    + $"for {spent} gold ({page.Gold} → {after.Gold})"
            );
        }
    }

    private sealed record Building(string Type, bool Upgrading, bool Damaged, int UpgradeGold, int RepairGold)
    {
        public int Quote(string path) => path.EndsWith("recovery", StringComparison.Ordinal) ? RepairGold : UpgradeGold;
    }

    private sealed record Club(long Gold, long Term, int Price, List<Building> Buildings);

    private static async Task<Club> ClubAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", ("tycoon_id", player.ClubId), ("ty_version", "0"));
        long Number(string name) =>
            city.Tycoon is { } club
            && club.TryGetProperty(name, out var value)
            && value.ValueKind == JsonValueKind.Number
                ? value.GetInt64()
                : 0;
        return new Club(
            Number(Gold),
            Number("prsntm"),
            (int)Number("prsncr"),
            [
                .. Each(city.At("tyd.fltst.fltitm"))
                    .Select(item => new Building(
                        item.GetProperty("flttp").GetRawText(),
                        item.TryGetProperty("bld", out var building) && building.GetBoolean(),
                        item.TryGetProperty("atac", out var attacked) && attacked.GetBoolean(),
                        item.TryGetProperty("fup", out var upgrade) ? upgrade.GetInt32() : 0,
                        RepairGold(item)
                    )),
            ]
        );
    }

    /// <summary>The gold that the vandalism's card asks to repair at once.</summary>
    private static int RepairGold(JsonElement item) =>
        item.TryGetProperty("atacfltd", out var damage)
        && damage.ValueKind == JsonValueKind.Object
        && damage.TryGetProperty("rcvry", out var gold)
        && gold.ValueKind == JsonValueKind.Number
            ? gold.GetInt32()
            : 0;

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];
}
