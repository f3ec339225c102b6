namespace Quendo.LocalServer;

/// <summary>Gold spent on money and on exhibition tokens.</summary>
internal static class StoreEndpoints
{
    private const int LevelsToDoubleMoney = 20;

    private static readonly Dictionary<int, int> BaseMoneyPacks = new()
    {
        [10] = 2_000,
        [25] = 5_500,
        [60] = 14_000,
        [150] = 38_000,
        [400] = 110_000,
        [1_000] = 300_000,
    };

    /// <summary>The tokens for each gold price.</summary>
    public static Dictionary<int, int> TokenPacks { get; } =
        new()
        {
            [5] = 2,
            [20] = 10,
            [70] = 40,
            [200] = 125,
            [480] = 320,
            [900] = 660,
        };

    public static void Map(Routes routes)
    {
        routes.Get(
            "/tycoon/update_money",
            call => call.Me.Money += (long)(Buy(call, MoneyPacks(call.Me)) * PromotionRules.MoneyMultiplier(call.World))
        );
        routes.Post("/exhibition/buy_tokens", call => call.Me.Exhibitions.Tokens += Buy(call, TokenPacks));
    }

    /// <summary>The money for each gold price, which grows with the club.</summary>
    public static Dictionary<int, int> MoneyPacks(Club club) =>
        BaseMoneyPacks.ToDictionary(pack => pack.Key, pack => pack.Value * (1 + club.Level / LevelsToDoubleMoney));

    /// <summary>Takes the gold of the pack that the request names, and answers what the pack holds.</summary>
    internal static int Buy(Call call, Dictionary<int, int> packs)
    {
        var gold = call.Request.Int("amount");
        var content = packs.TryGetValue(gold, out var amount) ? amount : throw GameError.BadInput("amount");
        call.Me.PayGold(gold);
        return content;
    }
}
