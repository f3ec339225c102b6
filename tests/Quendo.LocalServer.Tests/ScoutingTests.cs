/*
 * Checks the scouts' market through the requests a game sends: searches that cost tokens, finds
 * that are signed, forecasts, token packs and tips. The constructor logs in to a new club with a
 * known stock of tokens and gold, and as xUnit makes a new instance for each test, the amounts
 * expected below are counted from there. Generate and Sign only build request strings, while
 * Market and Forecast send theirs and unwrap the reply. Server.Edit reads or sets the world
 * directly where a request would not do.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class ScoutingTests : ServerTest
{
    /// <summary>
    /// The ids are text because they are compared with the reply's "ftranssct" and put into the
    /// query as they are.
    /// </summary>
    private const string StreetScout = "1";
    private const string DefenceScout = "2";
    private const string TalentHunter = "8";

    public ScoutingTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                // The club is advanced before the tokens and gold are set, so nothing that happens
                // on the way can alter the starting amounts.
                world.Advance(club);
                (club.BasicScoutTokens, club.AdvancedScoutTokens, club.Gold) = (2, 0, 100);
            }
        );

    /// <summary>
    /// Follows one find from search to squad. The club starts with two basic tokens, so the first
    /// search leaves 1 and the second leaves none.
    /// </summary>
    [Fact]
    public void A_search_spends_tokens_and_its_find_is_signed_once_for_his_price()
    {
        var page = Do(Generate(StreetScout)).At("ftransd");
        Assert.Equal(1, Tycoon.Number("bsctck"));
        var offer = Offer(page, StreetScout);
        Assert.True(offer.Number("reftm") > 0);
        var player = offer.List("plsumlst.plsum").Single();
        var (id, price) = (player.Text("plid"), player.Number("totmny"));
        Assert.True(player.Number("forc.bgtvl") > player.Number("bgtvl"));

        // The money is read after the search and just before the signing, so the difference is the
        // price alone.
        var money = Server.Edit(world => world.PlayerClub.Money);
        var signed = Do(Sign(StreetScout, id));
        Assert.Equal(id, signed.Text("xtra.plid"));
        Assert.Null(signed["ftransd"]);
        Assert.Equal(money - price, Server.Edit(world => world.PlayerClub.Money));
        Assert.Contains(id, Squad());
        // The find left the offer when he was signed, so the same request again is refused with
        // 1402 and costs nothing more.
        AssertRefused(1402, Sign(StreetScout, id));

        Do(Generate(StreetScout));
        // No token of either kind is left, 2 - 1 - 1 basic and 0 advanced, so both scouts are
        // refused.
        AssertRefused(0, Generate(StreetScout));
        AssertRefused(0, Generate(DefenceScout));
    }

    /// <summary>Two taps on Sign that reach the server together, as a crowd's requests do, sign the find once.</summary>
    [Fact]
    public async Task Two_signings_of_one_find_at_once_sign_him_once_for_one_price()
    {
        var find = Offer(Do(Generate(StreetScout)).At("ftransd"), StreetScout).List("plsumlst.plsum").Single();
        var (id, price) = (find.Text("plid"), find.Number("totmny"));
        var money = Server.Edit(world => world.PlayerClub.Money);

        // Each is signed at a moment of its own, as two attempts of the game are.
        var answers = await Task.WhenAll(
            Enumerable
                .Range(1, 2)
                .Select(attempt =>
                    Task.Run(() => SendBare(Sign(StreetScout, id), headers => Sign(headers, Now + 1000 * attempt)))
                )
        );
        // The code of the error is null when the reply carries none, which marks the signing that
        // went through.
        var replies = answers.Select(reply => reply.At("tymsg")["tyerr"]?["tp"]?.GetValue<long>()).ToList();

        // Either attempt may win, so the replies are sorted first; null sorts before a number.
        Assert.Equal([null, 1402L], replies.Order());
        Assert.Single(Squad(), player => player == id);
        Assert.Equal(money - price, Server.Edit(world => world.PlayerClub.Money));
        // Accepts a missing list as well as an empty one, since both mean that no player is left
        // on the offer.
        Assert.Null(Offer(Market(MyId), StreetScout)["plsumlst"]?["plsum"]?.AsArray().FirstOrDefault());
    }

    /// <summary>
    /// Takes the refusals one at a time while the same find stays on offer: a player who is not on
    /// it, the wrong scout, no room in the budget, and another club's id. None of them may use the
    /// find up, as he is signed at the end.
    /// </summary>
    [Fact]
    public void Only_a_player_on_the_scout_s_own_offer_is_signed_with_room_in_the_budget_also_after_a_restart()
    {
        var offered = Offer(Do(Generate(StreetScout)).At("ftransd"), StreetScout)
            .List("plsumlst.plsum")[0]
            .Text("plid");
        AssertRefused(1402, Sign(StreetScout, Squad()[0]));
        AssertRefused(1402, Sign(DefenceScout, offered));
        // A bonus of minus the income cancels it out: an income of 500 gets a bonus of -500, and
        // no room is left for a wage.
        Server.Edit(world => world.PlayerClub.BonusBudget = -world.PlayerClub.BudgetIncome());
        AssertRefused(701, Sign(StreetScout, offered));
        AssertRefused(
            120,
            $"GET /free_transfer/buy?tycoon_id={Rival()}&free_transfer_scout_id=1&free_transfer_scout_category=1&player_key={offered}"
        );

        // The budget is restored before the restart, so the last signing depends only on the offer
        // having been saved.
        Server.Edit(world => world.PlayerClub.BonusBudget = 0);
        Restart();
        LogIn();
        Assert.Equal(offered, Do(Sign(StreetScout, offered)).Text("xtra.plid"));
    }

    /// <summary>
    /// Two requests for a forecast must name the same players in the same order until it expires.
    /// After that the list is drawn anew and shares none of them.
    /// </summary>
    [Fact]
    public void An_offer_runs_out_and_a_forecast_is_kept_until_it_expires()
    {
        Do(Generate(StreetScout));
        var forecast = Forecast(StreetScout);
        var players = forecast.List("plsumlst.plsum").Select(player => player.Text("plid")).ToArray();
        Assert.Equal(ScoutingRules.ForecastSize, players.Length);
        Assert.Equal(players, Forecast(StreetScout).List("plsumlst.plsum").Select(player => player.Text("plid")));

        // Moves to one millisecond past the expiry: with 5000 ms left the clock goes on by 5001.
        // Stopping at the expiry itself would leave the outcome to how the limit is compared.
        Clock.Advance(TimeSpan.FromMilliseconds(forecast.Number("etm") - Now + 1));
        LogIn();
        Assert.DoesNotContain(
            Forecast(StreetScout).List("plsumlst.plsum"),
            player => players.Contains(player.Text("plid"))
        );
        // The offer was made before the forecast and must have run out by the same moment.
        Assert.Empty(Offer(Market(MyId), StreetScout).List("plsumlst.plsum"));
    }

    [Fact]
    public void Tokens_are_bought_only_in_the_packs_on_sale()
    {
        // The amount is the price in gold, not the number of tokens: 45 gold buys 5, so the tokens
        // go from 2 to 7 and the gold from 100 to 55.
        Do("POST /free_transfer/tokens/buy?tycoon_id=" + MyId + "&token_type=17&amount=45&resver=100");
        Assert.Equal((7L, 55L), (Tycoon.Number("bsctck"), Server.Edit(world => world.PlayerClub.Gold)));
        Do("POST /free_transfer/tokens/buy?tycoon_id=" + MyId + "&token_type=21&amount=40&resver=0");
        Assert.Equal(1, Tycoon.Number("advtck"));
        // After the second pack 55 - 40 = 15 gold is left. The pack for 180 is therefore refused
        // with 1101 for want of gold, and the others with 0 because no such pack is sold, a
        // negative amount among them.
        Assert.All(
            [
                "token_type=17&amount=44",
                "token_type=4&amount=10",
                "token_type=21&amount=180",
                "token_type=17&amount=-10",
            ],
            fields =>
                AssertRefused(
                    fields.Contains("=180") ? 1101 : 0,
                    $"POST /free_transfer/tokens/buy?tycoon_id={MyId}&{fields}&resver=15"
                )
        );
    }

    /// <summary>
    /// The talent hunter has a player on offer without any search, and -1 where a searched offer
    /// has its time left. A visitor gets the rival's market without that offer, and is refused with
    /// 120 for a search or a forecast there.
    /// </summary>
    [Fact]
    public void The_generator_brings_a_player_at_his_levels_and_a_visitor_sees_the_market_but_cannot_act_on_it()
    {
        var mine = Market(MyId);
        Assert.Single(Offer(mine, TalentHunter).List("plsumlst.plsum"));
        Assert.Equal(-1, Offer(mine, TalentHunter).Number("reftm"));

        // Gives the rival a scouting facility of a known level, so the visit does not depend on
        // how the world was made.
        Server.Edit(world => world.GetClub(Rival()).Facilities[FacilityType.Scouting] = new Facility { Level = 1 });
        var visited = Market(Rival());
        Assert.DoesNotContain(visited.List("data"), offer => offer.Text("ftranssct") == TalentHunter);
        AssertRefused(
            120,
            $"GET /free_transfer/generate?tycoon_id={Rival()}&free_transfer_scout_id=1&free_transfer_scout_category=1&refresh=false"
        );
        AssertRefused(
            120,
            $"GET /free_transfer/forecast?tycoon_id={Rival()}&free_transfer_scout_id=1&free_transfer_scout_category=1&include_data=true"
        );
    }

    /// <summary>
    /// Time alone must not bring a tip. The first half waits twice the time of the first tip
    /// without opening the market and expects no alert of type 46.
    /// </summary>
    [Fact]
    public void A_scout_tips_the_club_off_about_the_best_player_of_his_forecast_once_it_has_seen_the_scouts()
    {
        Clock.Advance(ScoutingRules.FirstTip * 2);
        LogIn();
        Assert.DoesNotContain(46, AlertTypes(Refresh()));

        // The reply is dropped because the visit itself is what counts: the club has now seen its
        // scouts, and a tip can come after the wait.
        Market(MyId);
        Clock.Advance(ScoutingRules.FirstTip + TimeSpan.FromMinutes(1));
        LogIn();
        var alert = Refresh().List("alrtlst.alrt").Single(alert => alert.Number("tp") == 46);
        var tipped = alert.List("plsumlst.plsum")[0].Text("plid");
        // The alert names its scout, so the tipped player is looked up in that scout's own
        // forecast.
        var forecast = Forecast(alert.Text("sctid"));
        Assert.Contains(forecast.List("plsumlst.plsum"), player => player.Text("plid") == tipped);
    }

    /// <summary>
    /// Single throws when the scout has no offer or more than one, so a test that asks for an
    /// absent offer fails here.
    /// </summary>
    private static JsonNode Offer(JsonNode market, string scoutId) =>
        market.List("data").Single(offer => offer.Text("ftranssct") == scoutId);

    private JsonNode Market(string tycoonId) =>
        Do($"GET /free_transfer?tycoon_id={tycoonId}&prefetch=false").At("ftransd");

    /// <summary>
    /// Asks under category 0, while searches and signings use 1.
    /// </summary>
    private JsonNode Forecast(string scoutId) =>
        Do(
                $"GET /free_transfer/forecast?tycoon_id={MyId}&free_transfer_scout_id={scoutId}&free_transfer_scout_category=0&include_data=false"
            )
            .At("ftransforc");

    private string Generate(string scoutId) =>
        $"GET /free_transfer/generate?tycoon_id={MyId}&free_transfer_scout_id={scoutId}&free_transfer_scout_category=1&refresh=false";

    private string Sign(string scoutId, string playerId) =>
        $"GET /free_transfer/buy?tycoon_id={MyId}&free_transfer_scout_id={scoutId}&free_transfer_scout_category=1&player_key={playerId}";

    /// <summary>
    /// Takes the first of the player's rivals, a club that is in the world but not the player's
    /// own, as the refusals with 120 need.
    /// </summary>
    private string Rival() => Server.Edit(world => world.PlayerClub.RivalIds[0]);
}
