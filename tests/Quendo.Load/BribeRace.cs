using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// Every attacker at once pays the same player of one victim to throw the same coming match, each with an envelope
/// of his own: the player takes one bribe for it at most, and his profile keeps as many more as were taken.
/// </summary>
internal static class BribeRace
{
    private const string FatEnvelope = "5002";
    private const int Taken = 0;

    public static async Task RunAsync(IReadOnlyList<ClubView> views, AttackLog log)
    {
        var target = views.Where((_, index) => index % 2 == 1).FirstOrDefault(view => view.MatchKeys.Length > 0);
        if (target is null)
        {
            log.Count("no coming match to race bribes for");
            return;
        }

        // Not the first starter, whom the other attacks name.
        var player = target.Starters[1];
        var before = await BribesOfAsync(target, player);
        (string, string)[] bribe =
        [
            ("tycoon_id", target.Id),
            ("selected_tycoon_id", target.Id),
            ("item_type_id", FatEnvelope),
            ("player_key", player),
            ("match_key", target.MatchKeys[0]),
        ];
        var replies = await Task.WhenAll(
            views
                .Where((view, index) => index % 2 == 0 && view != target)
                .Select(view =>
                    log.SendAsync(view.Player, "bribes racing for one match", Expect.Either, ("/player/bribe", bribe))
                )
        );
        var paid = replies.Count(reply =>
            reply?.At("brbd.rslt") is { ValueKind: JsonValueKind.Number } result && result.GetInt32() == Taken
        );
        foreach (var reply in replies)
        {
            reply?.Dispose();
        }

        var after = await BribesOfAsync(target, player);
        log.Count($"bribes raced, {paid} of {replies.Length} paid");
        if (paid > 1 || after - before != paid)
        {
            log.Fault(
                $"{replies.Length} bribes at once for one match of {player}: {paid} paid, his bribes went from {before} to {after}"
            );
        }
    }

    private static async Task<int> BribesOfAsync(ClubView club, string player)
    {
        using var profile = await club.Player.SendAsync(
            HttpMethod.Get,
            "/player",
            ("tycoon_id", club.Id),
            ("player_id", player)
        );
        return profile.At("pl.brblst.itm") is { } bribes
            ? bribes.ValueKind == JsonValueKind.Array
                ? bribes.GetArrayLength()
                : 1
            : 0;
    }
}
