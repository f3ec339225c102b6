using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// Gold paid at a price that a page showed: each prisoner buys himself out at once at prices that no page showed and
/// at his page's own, three times, while a friend buys him out at one below and at the page's price twice; then each
/// club finishes an upgrade for gold, and a repair where one runs, twice at once after its page showed the price. A
/// release is paid once, by one of them, at the price the page showed, and frees him; a refusal takes nothing and
/// tells the prison as it is now; a finish is paid once, at no more than the page showed. Last, each club crafts an
/// item out of three it holds, as the pawn shop does, and finishes the craft for gold twice at once at the gold that
/// its page showed, beside finishes that name gold or a craft that no page showed: it is finished once, for no more
/// than the hourly price of the tables, and the item comes once; a refusal takes nothing.
/// </summary>
internal static class QuoteRaces
{
    private const string Gold = "crdt";
    private static readonly HttpMethod Get = HttpMethod.Get;

    private const int GoldPerHour = 15;

    /// <summary>How long a page's price for a release stays good: a price that no page showed this long is refused.</summary>
    private static readonly TimeSpan QuoteLife = TimeSpan.FromHours(1);

    /// <summary>The time that a race of releases may take at the most, under the crowd's load.</summary>
    private static readonly TimeSpan RaceRoom = TimeSpan.FromSeconds(90);

    /// <summary>How long until the guard's price for a term that ends then falls by a gold, four minutes of the term.</summary>
    private static TimeSpan UntilThePriceFalls(long term)
    {
        var gold = (long)TimeSpan.FromHours(1).TotalMilliseconds / GoldPerHour;
        var left = term - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        return TimeSpan.FromMilliseconds(left <= 0 ? 0 : ((left - 1) % gold) + 1);
    }

    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        // So that no payer's gold moves by another prisoner's release meanwhile: at once the prisoners whose friend
        // before them is free, then one at a time the rest, whose friend may buy himself out in the same wave where a
        // crime of another round has jailed the club before him too.
        var jailed = (await Task.WhenAll(players.Select(ClubAsync)))
            .Select(club => club.Term > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
            .ToList();
        var waves = players
            .Select((prisoner, index) => (prisoner, index))
            .Where(entry => jailed[entry.index])
            .ToLookup(entry => jailed[(entry.index + players.Count - 1) % players.Count]);
        Task Release((LoadPlayer Prisoner, int Index) entry) =>
            ReleaseAsync(
                entry.Prisoner,
                players[(entry.Index + 1) % players.Count],
                players[(entry.Index + players.Count - 1) % players.Count],
                log
            );
        await Task.WhenAll(waves[false].Select(Release));
        foreach (var entry in waves[true])
        {
            await Release(entry);
        }
        await Task.WhenAll(players.Select(player => FinishAsync(player, log)));
        await Task.WhenAll(players.Select(player => CraftAsync(player, log)));
    }

    /// <summary>An item of the tables, with the tier and slot that a craft takes it from.</summary>
    private sealed record ItemKind(int Id, int Tier, int Slot, bool Craftable, int ShopLevel);

    /// <summary>
    /// A craft set up as the pawn shop sets it up, out of three items of the tier below that the club holds, and then
    /// finished for gold twice at once at the gold that the club holds, beside finishes that no page led to.
    /// </summary>
    private static async Task CraftAsync(LoadPlayer me, AttackLog log)
    {
        var mine = ("tycoon_id", me.ClubId);
        using var tables = await me.SendAsync(HttpMethod.Post, "/change_language", ("language", "en"));
        var hourly = tables.At("strtd.cstmv.hrcrdt") is { ValueKind: JsonValueKind.Number } rate ? rate.GetInt32() : 0;
        List<ItemKind> kinds =
        [
            .. Each(tables.At("strtd.itmtyplst.itmtp"))
                .Select(item => new ItemKind(
                    item.GetProperty("id").GetInt32(),
                    item.TryGetProperty("tir", out var tier) ? tier.GetInt32() : 0,
                    item.TryGetProperty("plsub", out var slot) ? slot.GetInt32() : 0,
                    item.TryGetProperty("crftn", out var craft) && craft.GetInt32() > 0,
                    item.TryGetProperty("fltlv", out var level) ? level.GetInt32() : 0
                )),
        ];
        var (held, _, _) = await StockAsync(me);
        var pick = kinds
            .Where(item => item.Craftable)
            .Select(item =>
                (
                    Item: item,
                    Source: kinds.FirstOrDefault(source =>
                        source.Slot == item.Slot && source.Slot != 0 && source.Tier == item.Tier - 1
                    )
                )
            )
            .Where(entry => entry.Source is { } source && held.GetValueOrDefault(source.Id) >= 3)
            .OrderBy(entry => entry.Item.ShopLevel)
            .FirstOrDefault();
        if (pick.Item is null || hourly <= 0)
        {
            log.Count("no craft to set up");
            return;
        }

        using var started = await log.SendAsync(
            me,
            "a craft out of three items held",
            Expect.Either,
            (
                "/item_market/craft",
                [mine, ("item_type_id", $"{pick.Item.Id}"), ("resver", $"{held.GetValueOrDefault(pick.Source!.Id)}")]
            ),
            HttpMethod.Post
        );
        var (before, gold, crafts) = await StockAsync(me);
        if (started is not { ErrorCode: null } || !crafts.TryGetValue(pick.Item.Id, out var end))
        {
            log.Count($"a craft not begun: {started?.ErrorText}");
            return;
        }

        var left = end - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var quoted = hourly * (int)Math.Max(1, Math.Ceiling(left / 3_600_000.0));
        var second = $"{end / 1000}";
        (string, string)[] Finish(string craftTime, string credit) =>
            [mine, ("item_type_id", $"{pick.Item.Id}"), ("craft_time", craftTime), ("resver", credit)];
        var unshown = new (string Time, string Credit, string Name)[]
        {
            (second, $"{gold - 1}", "gold one below the club's"),
            (second, $"{gold + quoted}", "gold above the club's"),
            (second, "", "no gold"),
            (second, "ten", "gold of no number"),
            (second, "9223372036854775808", "gold past a long"),
            ($"{end / 1000 + 1}", $"{gold}", "a craft that ends a second later"),
            ("0", $"{gold}", "a craft that ended long ago"),
            ("soon", $"{gold}", "a craft's end of no number"),
        };
        var refused = unshown
            .Select(bad =>
                log.SendAsync(
                    me,
                    $"a craft finished for gold naming {bad.Name}",
                    Expect.Refused,
                    ("/item_market/craft/speed_up", Finish(bad.Time, bad.Credit)),
                    HttpMethod.Post
                )
            )
            .ToList();
        var raced = Enumerable
            .Range(0, 2)
            .Select(_ =>
                log.SendAsync(
                    me,
                    "a craft finished for gold twice at once at the page's gold",
                    Expect.Either,
                    ("/item_market/craft/speed_up", Finish(second, $"{gold}")),
                    HttpMethod.Post
                )
            )
            .ToList();
        var replies = await Task.WhenAll(refused.Concat(raced));
        var finished = replies.Skip(unshown.Length).Count(reply => reply is { ErrorCode: null });
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        var (after, goldAfter, craftsAfter) = await StockAsync(me);
        var spent = gold - goldAfter;
        var came = after.GetValueOrDefault(pick.Item.Id) - before.GetValueOrDefault(pick.Item.Id);
        log.Count($"a craft finished for gold, {finished} of 2 taken");
        if (
            finished > 1
            || (finished == 1 && (spent <= 0 || spent > quoted || came != 1 || craftsAfter.ContainsKey(pick.Item.Id)))
            || (finished == 0 && (spent != 0 || came != 0))
        )
        {
            log.Fault(
                $"{me.ClubId}'s craft of item {pick.Item.Id}, quoted {quoted} gold, finished {finished} times at once "
                    + $"for {spent} gold ({gold} → {goldAfter}); {came} of the item came"
            );
        }
    }

    /// <summary>The items that the club holds, its gold, and the ends of its crafts under way by item.</summary>
    private static async Task<(Dictionary<int, int> Held, long Gold, Dictionary<int, long> Crafts)> StockAsync(
        LoadPlayer player
    )
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", ("tycoon_id", player.ClubId), ("ty_version", "0"));
        var held = new Dictionary<int, int>();
        var crafts = new Dictionary<int, long>();
        if (city.Tycoon is { } club && club.TryGetProperty("tyitms", out var items))
        {
            if (items.TryGetProperty("itms", out var counts) && counts.ValueKind == JsonValueKind.Object)
            {
                foreach (var entry in counts.EnumerateObject())
                {
                    if (int.TryParse(entry.Name, out var id) && entry.Value.ValueKind == JsonValueKind.String)
                    {
                        held[id] = entry.Value.GetString()!.Length;
                    }
                }
            }

            foreach (var craft in Each(items.TryGetProperty("crftlst", out var list) ? list : null))
            {
                if (craft.ValueKind == JsonValueKind.Array && craft.GetArrayLength() >= 2)
                {
                    crafts[craft[0].GetInt32()] = craft[1].GetInt64();
                }
            }
        }

        var gold =
            city.Tycoon is { } tycoon
            && tycoon.TryGetProperty(Gold, out var value)
            && value.ValueKind == JsonValueKind.Number
                ? value.GetInt64()
                : 0;
        return (held, gold, crafts);
    }

    private static async Task ReleaseAsync(LoadPlayer prisoner, LoadPlayer prison, LoadPlayer friend, AttackLog log)
    {
        var before = await ClubAsync(prisoner);
        // The guard's price falls a gold every few minutes: once it has, one gold under the page's is today's price,
        // which the server rightly takes. The race starts where no fall comes before it is over.
        if (UntilThePriceFalls(before.Term) is var fall && fall < RaceRoom)
        {
            await Task.Delay(fall + TimeSpan.FromSeconds(2));
            before = await ClubAsync(prisoner);
        }

        if (before.Term <= DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() || prisoner == friend)
        {
            return;
        }

        var price = before.Price;
        var friendBefore = await ClubAsync(friend);
        // Above the price of all the term that was left an hour ago, which no page showed this past hour however
        // failed breakouts have lengthened it since the club was jailed.
        var left = TimeSpan.FromMilliseconds(before.Term - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()) + QuoteLife;
        var neverShown = (int)Math.Ceiling(left.TotalHours * GoldPerHour) + 1;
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
            ($"{neverShown}", "above any that the term asked this past hour"),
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
