/*
 * Turns the free-transfer requests into calls on ScoutingRules and writes the results with
 * ScoutingJson. Handlers that name a scout resolve him through Scout, which also checks that the
 * office is open and the scout unlocked, so the rules get a scout the club may use. Page refuses a
 * club without an office, and it is built after the rules have run, so that it shows the new
 * state.
 */
namespace Quendo.LocalServer;

/// <summary>
/// The free-transfer market: a club's scouts with their offers, their forecasts, new searches, signings and scout
/// tokens for gold. Only the market page may be seen by a visitor; every other call acts on the caller's own club.
/// </summary>
internal static class ScoutingEndpoints
{
    private const int BasicTokenReward = 17;
    private const int AdvancedTokenReward = 21;

    public static void Map(Routes routes)
    {
        routes.Get("/free_transfer", Show, Access.Visitor);
        routes.Get("/free_transfer/forecast", Forecast);
        routes.Get("/free_transfer/generate", Generate);
        routes.Get("/free_transfer/buy", Sign);
        routes.Post("/free_transfer/tokens/buy", BuyTokens);
    }

    private static void Show(Call call)
    {
        call.ReplyWithPage("ftransd", club => Page(call, club));
        // The tip clock starts at the owner's first look at the market; a visitor's look leaves it
        // at 0. Page throws for a club without an office.
        if (call.Subject == call.Me && call.Me.Scouting.NextTipTime == 0)
        {
            call.Me.Scouting.NextTipTime = call.World.After(ScoutingRules.FirstTip);
        }
    }

    private static void Forecast(Call call)
    {
        var scout = Scout(call);
        call.Reply["ftransforc"] = ScoutingJson.Forecast(ScoutingRules.Forecast(call.World, call.Me, scout), call.Me);
        if (call.Request.Optional("include_data") == "true")
        {
            call.Reply["ftransd"] = Page(call, call.Me);
        }
    }

    private static void Generate(Call call)
    {
        ScoutingRules.Search(call.World, call.Me, Scout(call), call.Request.Optional("refresh") == "true");
        call.Reply["ftransd"] = Page(call, call.Me);
    }

    /// <summary>Answers the signed player without the market, so that the client celebrates him.</summary>
    private static void Sign(Call call)
    {
        var player = ScoutingRules.Sign(call.Me, Scout(call), call.Request.Text("player_key"));
        call.Extra["plid"] = player.Id;
    }

    private static void BuyTokens(Call call)
    {
        var club = call.Me;
        // The price table is chosen by the token type, and what Buy returns is added to the
        // balance of that type. In the basic table, a price of 45 gold stands for 5 tokens.
        switch (call.Request.Int("token_type"))
        {
            case BasicTokenReward:
                club.BasicScoutTokens += StoreEndpoints.Buy(call, ScoutTable.BasicTokenPacks);
                break;
            case AdvancedTokenReward:
                club.AdvancedScoutTokens += StoreEndpoints.Buy(call, ScoutTable.AdvancedTokenPacks);
                break;
            default:
                throw GameError.BadInput("token_type");
        }
    }

    /// <summary>
    /// The id decides when there is one; the category counts only when the id is missing or empty,
    /// so an unknown id fails even beside a valid category.
    /// </summary>
    private static ScoutKind Scout(Call call) =>
        ScoutingRules.RequireScout(
            call.Me,
            call.Request.Optional("free_transfer_scout_id"),
            call.Request.Enum<ScoutCategory>("free_transfer_scout_category")
        );

    private static WireObject Page(Call call, Club club)
    {
        GameError.ThrowIf(!ScoutingRules.IsOpen(club), ErrorCode.Unknown, "This club has no scouting office yet.");
        return ScoutingJson.Page(club, call.World.Now);
    }
}
