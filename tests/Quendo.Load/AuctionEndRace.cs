using System.Collections.Concurrent;
using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// The prepared world's lot that only the prepared clubs bid for, raced to its end: each club bids at the price that its
/// page shows whenever another leads, through the knockout's rounds, and tries once a round a bid at a price that no page
/// showed (one below, negative, past a long, not a number) and without one, empty or a step above it; then all bid
/// at once just before, at and after the end. The lot goes to one club, who hears once that he won and for the price he
/// last bid, pays it once and gets the player; every other club has its money back to the unit, and none gains a player.
/// </summary>
internal static class AuctionEndRace
{
    private const int WonAlert = 17;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(8);

    /// <summary>The knockout's length, in whose first round the clubs come in.</summary>
    private static readonly TimeSpan Knockout = TimeSpan.FromSeconds(290);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    /// <summary>When, around the end, every club bids at once.</summary>
    private static readonly TimeSpan[] AtTheEnd =
    [
        TimeSpan.FromMilliseconds(-1500),
        TimeSpan.FromMilliseconds(-300),
        TimeSpan.Zero,
        TimeSpan.FromMilliseconds(1500),
    ];

    /// <summary>How long after the end a bid must be refused, whatever its price, leaving the clocks' difference aside.</summary>
    private static readonly TimeSpan SurelyOver = TimeSpan.FromSeconds(1);

    private sealed class Bidder(ClubView view)
    {
        public ClubView View { get; } = view;
        public ConcurrentQueue<long> Taken { get; } = new();
        public ConcurrentQueue<long> WonFor { get; } = new();
        public long Money { get; set; }
        public int Squad { get; set; }
    }

    /// <returns>The club that won the lot, if any did.</returns>
    public static async Task<string?> RunAsync(IReadOnlyList<ClubView> views, AttackLog log)
    {
        var bidders = views.Select(view => new Bidder(view)).ToList();
        using (var page = await bidders[0].View.Player.SendAsync(HttpMethod.Get, "/player_bidding", Id(bidders[0])))
        {
            if (Lots(page).MinBy(lot => Number(lot, "etm")) is not { ValueKind: JsonValueKind.Object } first)
            {
                log.Count("no lot to race for");
                return null;
            }

            var (lotId, end) = (
                first.GetProperty("id").GetString() ?? "",
                DateTimeOffset.FromUnixTimeMilliseconds(Number(first, "etm"))
            );
            var before = new Dictionary<Bidder, (long Money, int Squad)>();
            foreach (var bidder in bidders)
            {
                await LookAsync(bidder);
                before[bidder] = (bidder.Money, bidder.Squad);
            }

            log.Count($"bidders racing for a lot to its end {bidders.Count}");
            if (end - Knockout > DateTimeOffset.UtcNow)
            {
                await Task.Delay(end - Knockout - DateTimeOffset.UtcNow);
            }

            await Task.WhenAll(bidders.Select(bidder => Task.Run(() => BidToTheEndAsync(bidder, lotId, end, log))));
            await Task.WhenAll(
                bidders.SelectMany(bidder =>
                    AtTheEnd.Select(offset =>
                        Task.Run(async () =>
                        {
                            var at = end + offset;
                            if (at > DateTimeOffset.UtcNow)
                            {
                                await Task.Delay(at - DateTimeOffset.UtcNow);
                            }

                            await BidAsync(bidder, lotId, end, "bid at the auction's end", shown: null, log);
                        })
                    )
                )
            );
            await Task.Delay(Settling);
            foreach (var bidder in bidders)
            {
                await LookAsync(bidder);
                using var after = await bidder.View.Player.SendAsync(HttpMethod.Get, "/player_bidding", Id(bidder));
                Collect(bidder, after);
                if (Lots(after).Any(lot => lot.GetProperty("id").GetString() == lotId))
                {
                    log.Fault(
                        $"the lot {lotId} still runs for {bidder.View.Id} {Settling.TotalSeconds} s after its end"
                    );
                }
            }

            Judge(bidders, before, lotId, log);
            return bidders.Find(bidder => !bidder.WonFor.IsEmpty)?.View.Id;
        }
    }

    private static void Judge(
        List<Bidder> bidders,
        Dictionary<Bidder, (long Money, int Squad)> before,
        string lotId,
        AttackLog log
    )
    {
        var winners = bidders.Where(bidder => !bidder.WonFor.IsEmpty).ToList();
        var bids = bidders.Sum(bidder => bidder.Taken.Count);
        log.Count($"bids taken for one lot {bids}");
        if (winners.Count != (bids > 0 ? 1 : 0) || winners.Exists(winner => winner.WonFor.Count != 1))
        {
            log.Fault(
                $"{bids} bids taken for {lotId}, won by "
                    + string.Join(", ", winners.Select(winner => $"{winner.View.Id} ({winner.WonFor.Count} times)"))
            );
        }

        foreach (var bidder in bidders)
        {
            var (money, squad) = before[bidder];
            var won = winners.Contains(bidder);
            var price = won ? bidder.WonFor.First() : 0;
            if (won && (bidder.Taken.IsEmpty || price != bidder.Taken.Last()))
            {
                log.Fault(
                    $"{bidder.View.Id} won {lotId} for {price}, his last bid taken {bidder.Taken.LastOrDefault()}"
                );
            }

            if (bidder.Money != money - price || bidder.Squad != squad + (won ? 1 : 0))
            {
                log.Fault(
                    $"{bidder.View.Id} {(won ? $"won {lotId} for {price}" : "lost it")} after {bidder.Taken.Count} "
                        + $"bids: money {money} became {bidder.Money}, squad {squad} became {bidder.Squad}"
                );
            }
        }
    }

    /// <summary>Bids whenever another leads, with the price on the page, and tries the wrong prices once a round.</summary>
    private static async Task BidToTheEndAsync(Bidder bidder, string lotId, DateTimeOffset end, AttackLog log)
    {
        var player = bidder.View.Player;
        var triedInRound = -1;
        while (DateTimeOffset.UtcNow < end + AtTheEnd[0] - Pause)
        {
            using var page = await player.SendAsync(HttpMethod.Get, "/player_bidding", Id(bidder));
            Collect(bidder, page);
            if (
                Lots(page).FirstOrDefault(lot => lot.GetProperty("id").GetString() == lotId)
                is not { ValueKind: JsonValueKind.Object } lot
            )
            {
                log.Fault($"the lot {lotId} is gone before its end");
                return;
            }

            var leader = Leader(lot);
            var round = (int)Number(lot, "crnok");
            if (leader != bidder.View.Id)
            {
                if (round != triedInRound)
                {
                    triedInRound = round;
                    await WrongPricesAsync(bidder, lotId, Number(lot, "nmny"), Number(lot, "mny"), log);
                }

                await BidAsync(bidder, lotId, end, "bid at the page's price", Number(lot, "nmny"), log);
            }

            await Task.Delay(Pause + TimeSpan.FromMilliseconds(Random.Shared.Next(4000)));
        }
    }

    private static async Task WrongPricesAsync(Bidder bidder, string lotId, long next, long leading, AttackLog log)
    {
        await LookAsync(bidder);
        var step = next - leading;
        foreach (
            var price in new[]
            {
                (next - 1).ToString(),
                "-1",
                (-next).ToString(),
                "99999999999999999999999",
                long.MaxValue.ToString(),
                "12.5K",
            }
        )
        {
            using var reply = await log.SendAsync(
                bidder.View.Player,
                "bid at a price that no page showed",
                Expect.Refused,
                ("/player_bidding/place_bid", [.. Fields(bidder, lotId), ("nmny", price)]),
                HttpMethod.Post
            );
            Taken(bidder, lotId, reply, next);
        }

        // A bid without a price, or with an empty one, goes at the next one, as an older game sends it; a step above
        // the page's price is the price once another has bid since.
        foreach (
            var (name, fields) in new (string, (string, string)[])[]
            {
                ("bid without a price", Fields(bidder, lotId)),
                ("bid with an empty price", [.. Fields(bidder, lotId), ("nmny", "")]),
                ("bid a step above the page's price", [.. Fields(bidder, lotId), ("nmny", (next + step).ToString())]),
            }
        )
        {
            await LookAsync(bidder);
            using var bare = await log.SendAsync(
                bidder.View.Player,
                name,
                Expect.Either,
                ("/player_bidding/place_bid", fields),
                HttpMethod.Post
            );
            Taken(bidder, lotId, bare, next);
        }
    }

    /// <param name="shown">The price that the page showed, or null for the one on a page fetched now.</param>
    private static async Task BidAsync(
        Bidder bidder,
        string lotId,
        DateTimeOffset end,
        string name,
        long? shown,
        AttackLog log
    )
    {
        if (shown is null)
        {
            using var page = await bidder.View.Player.SendAsync(HttpMethod.Get, "/player_bidding", Id(bidder));
            Collect(bidder, page);
            shown = Lots(page).FirstOrDefault(lot => lot.GetProperty("id").GetString() == lotId)
                is { ValueKind: JsonValueKind.Object } lot
                ? Number(lot, "nmny")
                : 1;
        }

        await LookAsync(bidder);
        var late = DateTimeOffset.UtcNow > end + SurelyOver;
        using var reply = await log.SendAsync(
            bidder.View.Player,
            late ? "bid after the auction's end" : name,
            late ? Expect.Refused : Expect.Either,
            ("/player_bidding/place_bid", [.. Fields(bidder, lotId), ("nmny", shown.Value.ToString())]),
            HttpMethod.Post
        );
        Taken(bidder, lotId, reply, shown.Value);
    }

    /// <summary>Notes a bid that was taken, at the price that its reply shows him leading with.</summary>
    private static void Taken(Bidder bidder, string lotId, WireReply? reply, long price)
    {
        if (reply is null)
        {
            return;
        }

        Collect(bidder, reply);
        if (reply.ErrorCode is null)
        {
            bidder.Taken.Enqueue(
                Lots(reply).FirstOrDefault(lot => lot.GetProperty("id").GetString() == lotId)
                    is { ValueKind: JsonValueKind.Object } lot
                && Leader(lot) == bidder.View.Id
                    ? Number(lot, "mny")
                    : price
            );
        }
    }

    /// <summary>The club's money and squad as its city and tactics show them.</summary>
    private static async Task LookAsync(Bidder bidder)
    {
        var player = bidder.View.Player;
        using var city = await player.SendAsync(HttpMethod.Get, "/tycoon_data", Id(bidder), ("ty_version", "0"));
        Collect(bidder, city);
        using var tactics = await player.SendAsync(HttpMethod.Get, "/tactics", Id(bidder));
        Collect(bidder, tactics);
        bidder.Money = city.Tycoon is { } club && club.TryGetProperty("mny", out var money) ? money.GetInt64() : -1;
        bidder.Squad = Each(tactics.At("tctd.pllst.pl")).Count();
    }

    private static void Collect(Bidder bidder, WireReply reply)
    {
        foreach (var alert in Each(reply.At("alrtlst.alrt")).Where(alert => Number(alert, "tp") == WonAlert))
        {
            bidder.WonFor.Enqueue(Number(alert, "mny"));
        }
    }

    private static (string, string)[] Fields(Bidder bidder, string lotId) =>
        [Id(bidder), ("player_bidding_id", lotId), ("resver", bidder.Money.ToString())];

    private static (string, string) Id(Bidder bidder) => ("tycoon_id", bidder.View.Id);

    private static string? Leader(JsonElement lot) =>
        Each(lot.TryGetProperty("bdrlst", out var list) ? list : null)
            .Select(entry => entry.TryGetProperty("tysum", out var club) ? club.GetProperty("id").GetString() : null)
            .FirstOrDefault();

    private static IEnumerable<JsonElement> Lots(WireReply page) => Each(page.At("plbdngd.avbids.plbdng"));

    private static long Number(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetInt64() : -1;

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];
}
