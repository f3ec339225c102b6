/*
 * Checks what the server tells a client of its sales, its prize wheel and its pass. The
 * constructor opens a club with 500 gold; the sale tests then move the clock to a moment when a
 * sale runs and log in again before they read the reply. The wheel test sends no request of its
 * own: it compares the server's tables with the segments listed here.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class PromotionTests : ServerTest
{
    // The segments of the client's wheel.
    private static readonly RewardType[] WheelKinds =
    [
        RewardType.Money,
        RewardType.Gold,
        RewardType.BasicScoutTokens,
        RewardType.AdvancedScoutTokens,
        RewardType.Item,
    ];

    private static readonly ItemCategory[] WheelItems =
    [
        ItemCategory.Attack,
        ItemCategory.Bribe,
        ItemCategory.Vandalize,
    ];

    public PromotionTests() => LogInToNewClub((_, club) => club.Gold = 500);

    [Fact]
    public void A_sale_shows_while_it_runs_and_is_announced_once_to_those_who_were_there_when_it_began()
    {
        var reply = Refresh();
        Assert.Null(reply.At("tyd.promoinf")["gld"]);
        Assert.Null(reply.At("tyd.promoinf")["mny"]);

        Clock.Advance(TimeSpan.FromDays(2) + TimeSpan.FromHours(7));
        LogIn();
        reply = Refresh();
        var announcement = reply.List("alrtlst.alrt").Single(alert => alert.Number("tp") == 32);
        Assert.Equal((2, "+50%"), (announcement.Number("trgt"), announcement.Text("v")));
        Assert.Equal(announcement.Number("etm"), reply.At("tyd.promoinf.gld").Number("etm"));
        Assert.Equal(1.5, reply.At("tyd.promoinf.gld")["multi"]!.GetValue<double>(), 3);
        // The reply before has already carried the announcement, so a second refresh must leave it
        // out.
        Assert.DoesNotContain(32, AlertTypes(Refresh()));

        // Now 4 days and 13 hours after the start: the gold sale has ended and the money sale
        // runs, the same moment that the next test goes to in one step.
        Clock.Advance(TimeSpan.FromDays(2) + TimeSpan.FromHours(6));
        LogIn();
        reply = Refresh();
        Assert.Null(reply.At("tyd.promoinf")["gld"]);
        Assert.Equal(1.3, reply.At("tyd.promoinf.mny")["multi"]!.GetValue<double>(), 3);
        Assert.Contains(32, AlertTypes(reply));
    }

    [Fact]
    public void A_money_sale_multiplies_the_money_that_gold_buys()
    {
        Clock.Advance(TimeSpan.FromDays(4) + TimeSpan.FromHours(13));
        LogIn();
        var money = Tycoon.Number("mny");
        // The list is keyed by the gold spent, so entry 10 is what amount=10 buys before the sale
        // is applied.
        var pack = Refresh().At("tyd.ty.dynmcv.credtomny").AsObject().First(entry => entry.Key == "10");
        Do("GET /tycoon/update_money?amount=10&resver=500");
        // The cast drops the fraction after multiplying: a pack of 1005 would give 1306, from
        // 1306.5.
        Assert.Equal(money + (long)(pack.Value!.GetValue<long>() * 1.3), Tycoon.Number("mny"));
    }

    [Fact]
    public void Every_prize_of_the_wheel_has_its_segment()
    {
        Assert.All(StoreTable.Wheel, prize => Assert.Contains(prize.Reward.Type, WheelKinds));
        Assert.All(
            StoreTable.Wheel.Where(prize => prize.Reward.Type == RewardType.Item),
            prize => Assert.Contains(ItemTable.All.Single(item => item.Id == prize.Reward.Id).Category, WheelItems)
        );
    }

    [Fact]
    public void The_pass_lists_its_benefits_and_its_discount_until_the_first_is_bought()
    {
        Assert.Equal(0.3, Refresh().At("tyd.ty.vip")["dscnt"]!.GetValue<double>(), 3);
        // The end lies just ahead and the clock stands still, so the pass counts as bought for the
        // rest of the test.
        Server.Edit(world => world.PlayerClub.Store.VipUntil = world.Now + 1000);
        Assert.Equal(0, Refresh().At("tyd.ty.vip")["dscnt"]!.GetValue<double>(), 3);
        var lines = Refresh().List("tyd.ty.vip.rwlstcust.rw");
        Assert.Equal(
            ["gold.png", "exhibition_ticket.png", "builder.png", "ad_agency.png"],
            lines.Select(line => line.Text("p1"))
        );
        Assert.All(lines, line => Assert.Equal(100, line.Number("rwtp")));
    }
}
