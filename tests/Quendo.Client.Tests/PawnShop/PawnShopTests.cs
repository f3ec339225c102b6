/*
 * Runs the pawn shop component against a simulated server, from the raised event to the request
 * and the state left afterwards. Giving an item and starting a booster take effect locally at once
 * and are undone when the server refuses, so the tests look at the state before and after Settle.
 * The constructor prepares a catalogue, a stock and a running money booster for each test.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.PawnShop;

namespace Quendo.Client.Tests.PawnShop;

public sealed class PawnShopTests : GameScreenTest
{
    /// <summary>
    /// '11' counts as two held items and '1' as one. {0} is filled by Replace because the braces of
    /// the JSON would break string.Format.
    /// </summary>
    private const string Stock = "'tyitms':{'itms':{'1031':'11','1013':'1','6009':'1'}},'mnybst':{0},'mnybstmul':2";

    /// <summary>
    /// The stock names items by number alone; Item looks their types up in these entries.
    /// </summary>
    private const string Catalogue = """
        'stad_ver':2,'strtd':{'ver':2,'lang':'en','flttplst':[{'id':2,'nm':'Tactics Room','tlv':3}],'fltlvlst':[
            {'id':1,'flttp':2,'lv':1,'bgt':10}],'itmcatlst':{'itmcat':[{'id':1,'nm':'Improve','tylv':1}]},
            'itmtyplst':{'itmtp':[
                {'id':1031,'tir':1,'nm':'Work Boots','catid':1,'sub':4,'plsub':40,'p1':'5'},
                {'id':1013,'tir':1,'nm':'Rolled Newspaper','catid':1,'sub':2,'plsub':20,'p1':'5'},
                {'id':6009,'tir':1,'nm':'Piggy Bank','catid':7,'sub':19,'p1':'2','p2':'1'}]}}
        """;

    private readonly long _runningUntil;

    public PawnShopTests()
    {
        Context.GetComponent<PawnShopGameComponent>().Initialize();
        Context.StartupData = Exchange(Reply.Envelope(Catalogue)).Message?.StartupData;
        // Ten minutes ahead on the context's own clock, kept so that a test can recognise this
        // booster by its end time.
        _runningUntil = Context.CurrentServerTime + 600_000;
        Receive(MyData(Veteran + "," + Stock.Replace("{0}", $"{_runningUntil}")));
    }

    [Fact]
    public void Items_given_to_one_player_within_two_seconds_go_in_one_request_and_a_refusal_takes_them_back()
    {
        var player = new Player(PlayerPosition.CF) { Id = "p1", TycoonId = "me" };
        Server.Answer("/player/give_item", Reply.Envelope("'xtra':{'suc':false}"));

        Raise(new ApplyPlayerItemEventArgs("me", player, Item(1031), 1, isInsideSyndicate: false));
        Run(1);
        Raise(new ApplyPlayerItemEventArgs("me", player, Item(1013), 1, isInsideSyndicate: false));
        // This makes 2.5 seconds since the first item but 1.5 since the second. No request may
        // have gone out yet, so a further item starts the two-second wait again.
        Run(1.5);
        Assert.DoesNotContain("/player/give_item", Server.Paths);
        // The player shows both items before the server has heard of them.
        Assert.Equal(2, player.ItemSet!.ItemsComposite.Count(held => held.ItemsCount > 0));
        Settle();

        var request = Assert.Single(Server.Requests, seen => seen.Path == "/player/give_item");
        // Decoded, this is [1031,1013], with the ids [1,1] in the same order below. Case is
        // ignored because the hex digits of the escapes may be written either way.
        Assert.Contains("item_type=%5b1031%2c1013%5d", request.Url, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("item_id=%5b1%2c1%5d", request.Url, StringComparison.OrdinalIgnoreCase);
        // An entry may remain with a count of 0, so the count is tested and not the presence.
        Assert.DoesNotContain(player.ItemSet.ItemsComposite, held => held.ItemsCount > 0);
        Assert.Equal(2, Held(1031));
        Assert.Equal(1, Held(1013));
    }

    [Fact]
    public void A_refused_booster_gives_back_its_item_and_leaves_the_booster_that_ran_before()
    {
        Server.Answer("/money/boost", Reply.Error(0));

        Raise(new ActivateBoosterEventArgs(Item(6009), 1));
        // The estimate stands beside the running booster and does not replace it, which is what
        // lets the refusal remove it alone.
        Assert.Equal(2, TycoonHelper.MyTycoon.BoostersData.Boosters.Count);
        Settle();

        var booster = Assert.Single(TycoonHelper.MyTycoon.BoostersData.Boosters);
        Assert.Equal(_runningUntil, booster.EndTime);
        Assert.Equal(1, Held(6009));
    }

    [Fact]
    public void A_rivals_pawn_shop_is_refused_without_asking_the_server()
    {
        Visit("rival");
        Raise(new ShowFacilityEventArgs("rival", FacilityType.ITEMS));
        // Settling first gives a wrongly sent request time to show up in Server.Paths.
        Settle();

        Assert.DoesNotContain("/item_market", Server.Paths);
        Assert.Contains("A rival’s Pawn Shop won’t deal with you. Craft in your own.", TextsOf(TopForm!));
    }

    private static Item Item(int id) => TycoonHelper.GetItem(id)!;

    /// <summary>
    /// The count is read afresh from my tycoon's stock on each call, so it reflects items given
    /// back.
    /// </summary>
    private static int Held(int id) => TycoonHelper.MyTycoon.ItemSet!.GetCompositeByItemType(id).ItemsCount;
}
