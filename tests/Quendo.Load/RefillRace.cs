/*
 * Sends two matches against each club on the pitch's page at once, then checks that the token pool
 * fell by exactly the number played. RunAsync reads the page and the pool first, counts the
 * replies without an error, then reads both again, so nothing else may spend this club's tokens
 * meanwhile. The refill time is judged only when the pool adds up.
 */
using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// Each attacker spends his exhibition pool by several matches at once, two against each club on offer: the pool
/// falls by one for each match played and never below empty, and its refill runs from the first spend, as the
/// pitch's page then tells.
/// </summary>
internal static class RefillRace
{
    /// <summary>
    /// With three clubs on offer, six matches go at once.
    /// </summary>
    private const int TwiceEach = 2;

    /// <summary>How long the pitch takes to refill one token.</summary>
    private static readonly TimeSpan Refill = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Allows for delay between reading the clock and the first spend: a start at 12:00:00 accepts
    /// refill times up to 12:02:10.
    /// </summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(10);

    public static async Task RunAsync(ClubView me, AttackLog log)
    {
        var player = me.Player;
        var id = ("tycoon_id", me.Id);
        using var page = await player.SendAsync(HttpMethod.Get, "/exhibition_facility", id);
        using var city = await player.SendAsync(HttpMethod.Get, "/tycoon_data", id, ("ty_version", "0"));
        var opponents = page.At("exhd.tysumlst.tysum") is { ValueKind: JsonValueKind.Array } list
            ? list.EnumerateArray().Select(club => club.GetProperty("id").GetString() ?? "").ToList()
            : [];
        if (page.ErrorCode is not null || opponents.Count == 0 || Tokens(city) is not { } before)
        {
            log.Count("no pitch to spend at");
            return;
        }

        // Read before the first send, because a refill time earlier than this counts as a fault.
        var started = DateTimeOffset.UtcNow;
        var replies = await Task.WhenAll(
            opponents
                .SelectMany(opponent => Enumerable.Repeat(opponent, TwiceEach))
                .Select(opponent =>
                    log.SendAsync(
                        player,
                        "exhibitions at once",
                        Expect.Either,
                        ("/exhibition_match", [("tycoon_id", opponent), ("multiplier", "1")])
                    )
                )
        );
        var played = replies.Count(reply => reply is { ErrorCode: null });
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        using var again = await player.SendAsync(HttpMethod.Get, "/exhibition_facility", id);
        using var now = await player.SendAsync(HttpMethod.Get, "/tycoon_data", id, ("ty_version", "0"));
        var after = Tokens(now);
        var refill = again.At("exhd.exhtm") is { ValueKind: JsonValueKind.Number } time
            ? DateTimeOffset.FromUnixTimeMilliseconds(time.GetInt64())
            : (DateTimeOffset?)null;
        log.Count($"exhibitions at once, {played} of {replies.Length} played");
        // From a pool of 5 with 6 sent, 5 played must leave 0. A pool that cannot be read again is
        // null, which differs from any number and so is a fault too.
        if (played > before || after != before - played || after < 0)
        {
            log.Fault($"{replies.Length} exhibitions at once from a pool of {before}: {played} played, {after} left");
        }
        else if (played > 0 && (refill is not { } next || next < started || next > started + Refill + Slack))
        {
            log.Fault($"the pitch refills at {refill:HH:mm:ss} after spends from {started:HH:mm:ss}");
        }
    }

    /// <summary>
    /// Null when the reply has no club or no count; RunAsync then gives up before spending
    /// anything.
    /// </summary>
    private static int? Tokens(WireReply city) =>
        city.Tycoon is { } club && club.TryGetProperty("exhnum", out var tokens) ? tokens.GetInt32() : null;
}
