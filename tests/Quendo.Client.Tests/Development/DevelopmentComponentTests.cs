/*
 * Drives the player development page from opening to speed-up, refusal and scrolling, against
 * prepared server answers. The helpers at the end build JSON fragments, and OpenPage serves such a
 * list and returns the page it opens. An answer stays in force until replaced, so tests set the
 * next one just before the action that asks for it. Results are read from the page's players and
 * from the form fields of recorded requests.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.PlayerDevelopment;
using Quendo.QRV.Components.PlayerDevelopment.UI;

namespace Quendo.Client.Tests.Development;

public sealed class DevelopmentComponentTests : GameScreenTest
{
    private const string Apply = "/player_dev/apply";

    public DevelopmentComponentTests() => Context.GetComponent<PlayerDevelopmentGameComponent>().Initialize();

    /// <summary>
    /// Server time is in milliseconds, so an hour is 3,600,000.
    /// </summary>
    private static long InAnHour => Context.CurrentServerTime + 3_600_000;

    [Fact]
    public void A_speed_up_that_brings_the_player_keeps_the_list_it_brings_too()
    {
        var page = OpenPage(List(Developing("a", fastCost: 0), Developing("b", fastCost: 0)));
        Assert.Equal(["a", "b"], page.Players.Select(player => player.Id));
        // One reply carries both the shortened list and the finished player, and handling the
        // player must not undo the list.
        Server.Answer("/player_dev/speed_up", Reply.Envelope($"{List(Developing("b", fastCost: 0))},{Player("a")}"));

        Raise(new SpeedUpPlayerDevelopmentEventArgs(page.Players[0]));
        Settle();

        Assert.Equal("a", Server.Requests.Last(request => request.Path == "/player_dev/speed_up").Form["player_id"]);
        Assert.Equal(["b"], page.Players.Select(player => player.Id));
        PressBack();
        // This answer brings no list, so the reopened page can show "b" only if the list from the
        // speed-up was kept.
        Server.Answer("/player_dev", Reply.Ok);
        Assert.Equal(["b"], OpenPage(null).Players.Select(player => player.Id));
    }

    /// <summary>
    /// The price falls as the wait runs out: a speed-up carries the price that its question showed, which the server
    /// takes, and after a refusal the page is asked again for today's price, which the card then shows.
    /// </summary>
    [Fact]
    public void A_speed_up_carries_the_price_its_question_showed_and_a_refusal_shows_todays()
    {
        var page = OpenPage(List(Developing("a", fastCost: 12), Developing("b", fastCost: 30)));
        Server.Answer("/player_dev/speed_up", Reply.Envelope("'tyerr':{'tp':0,'msg':'Finishing now takes 11 gold.'}"));
        // Set before the speed-up, because the refusal makes the page ask for its list again at
        // once.
        Server.Answer(
            "/player_dev",
            Reply.Envelope(List(Developing("a", fastCost: 11), Developing("b", fastCost: 29)))
        );

        Raise(new SpeedUpPlayerDevelopmentEventArgs(page.Players[0]));
        // A price above zero brings up a question that must be answered before the request leaves;
        // the free speed-up in the test before needs no answer.
        Answer(0);

        Assert.Equal("12", Server.Requests.Last(request => request.Path == "/player_dev/speed_up").Form["credits"]);
        Assert.Equal([11L, 29L], page.Players.Select(player => player.DevelopmentInfo!.FastDevelopmentCost));
        Assert.Contains(
            TopForm!.SceneObject.GetComponentsInChildren<TextGraphic>(),
            text => text.Text == "Finishing now takes 11 gold."
        );
    }

    [Fact]
    public void A_development_that_ends_leaves_the_row_and_the_speed_up_of_all()
    {
        // Ends after 2,000 milliseconds, within the three seconds that run below.
        var soon = Context.CurrentServerTime + 2000;
        var page = OpenPage(List(Developing("a", fastCost: 5, end: soon), Developing("b", fastCost: 7), Ready("c")));
        var finishAll = page.Children.Single(child => child.Name == "SpeedUpAllBtn");
        Assert.True(finishAll.Active);

        Run(3);

        Assert.Equal(["b", "c"], page.Players.Select(player => player.Id));
        // Only "b" is still developing, as "c" has not begun, and a single development is not
        // enough for the button that speeds up all.
        Assert.False(finishAll.Active);
    }

    [Fact]
    public void A_refused_development_is_offered_fast_with_the_same_groups()
    {
        var page = OpenPage(List(Ready("c")));
        // The refusal carries its own fast price, 1234, and the popup must show that one and not
        // the 30 from the list.
        Server.Answer(Apply, new Reply("{'tymsg':{'tyerr':{'tp':17113,'msg':'Busy','xtra':{'fdev':1234}}}}"));

        Raise(new DevelopPlayerEventArgs("me", page.Players[0], [DevelopmentGroup.DEFENSE], fastDevelopment: false));
        Settle();

        var offer = Assert.IsType<PlayerDevErrorPopup>(TopForm);
        Assert.Contains(offer.SceneObject.GetComponentsInChildren<TextGraphic>(), text => text.Text == "1,234");
        // Replaces the refusal before the click, since the popup's button sends to the same path
        // again.
        Server.Answer(Apply, Reply.Envelope($"{List()},{Player("c")}"));
        Host.Click(((UIView)offer.Buttons[0]).SceneObject);
        Settle();

        var fast = Server.Requests.Last(request => request.Path == Apply).Form;
        // The second request keeps the chosen group, DEFENSE, which is sent as "2", and differs in
        // asking for fast development.
        Assert.Equal(("true", "2"), (fast["fast_dev"], fast["dev_group_list"]));
        Assert.Empty(page.Players);
        Assert.Equal([DevelopmentGroup.DEFENSE], PlayerDevelopmentGameComponent.RememberedGroups("c"));

        // The groups remembered for a player are forgotten once that player is released.
        Raise(new ReleasePlayerEventArgs(false, Summary("c")));
        Assert.Null(PlayerDevelopmentGameComponent.RememberedGroups("c"));
    }

    [Fact]
    public void Every_card_scrolled_into_view_shows_and_the_last_ones_button_stays_clear_of_the_toolbox()
    {
        // Twelve cards are tagged from 0 to 11, so the last one is found below by tag 11.
        var page = OpenPage(List([.. Enumerable.Range(0, 12).Select(index => Ready($"p{index}"))]));
        Run(3);
        var grid = page.Children.OfType<UIGridView>().Single();

        grid.ScrollToEnd(animated: false);
        Settle();

        var shown = grid.VisibleCells.OfType<PlayerDevCardView>().ToList();
        Assert.Contains(shown, card => card.Tag is 11);
        // Alpha 1 means fully opaque: a card that first comes into view through scrolling must not
        // stay faded.
        Assert.All(shown, card => Assert.Equal(1, card.GetCanvasGroup().Alpha));
        var last = shown.Single(card => card.Tag is 11).DevelopBtn.Transform.WorldRect;
        var toolbox = Game.GameForm!.ItemsBtn.Transform.WorldRect;
        Assert.False(last.Overlaps(toolbox), $"The last Develop at {last} lies under the toolbox at {toolbox}");
    }

    private static IPlayerSummary Summary(string id) =>
        new PlayerSummary(PlayerPosition.CM) { Id = id, TycoonId = "me" };

    /// <summary>
    /// Without an end the development runs for another hour, so it cannot finish during a short
    /// test. The second string is not interpolated, so its closing brace stands single where the
    /// first part doubles its own.
    /// </summary>
    private static string Developing(string id, long fastCost, long? end = null) =>
        $"{{'plid':'{id}','tyid':'me','pos':5,'isdev':true,'totdevtm':600,'devtm':{end ?? InAnHour},'fdev':{fastCost},"
        + "'nmny':100,'nbgt':20,'bgtvl':15,'vdordctm':15}";

    /// <summary>
    /// Carries neither 'isdev' nor 'devtm', which makes the player one whose development has yet to
    /// start.
    /// </summary>
    private static string Ready(string id) =>
        $"{{'plid':'{id}','tyid':'me','pos':5,'totdevtm':600,'fdev':30,'nmny':100,'nbgt':20,'bgtvl':15}}";

    /// <summary>
    /// Called with no players it gives an empty list, which clears the page, whereas a reply
    /// without any list leaves the page's players as they were.
    /// </summary>
    private static string List(params string[] players) =>
        $"'pldevd':{{'plsumlst':{{'plsum':[{string.Join(',', players)}]}}}}";

    private static string Player(string id) => $"'pl':{{'id':'{id}','tyid':'me','pos':5,'bgtlv':4}}";

    /// <summary>
    /// With null the answer set earlier stays in force, which lets a test reopen the page against a
    /// reply of its own.
    /// </summary>
    private PlayerDevGamePageView OpenPage(string? list)
    {
        if (list is not null)
        {
            Server.Answer("/player_dev", Reply.Envelope(list));
        }

        Raise(new ShowFacilityEventArgs("me", FacilityType.PLAYER_DEVELOPMENT));
        Settle();
        return Assert.IsType<PlayerDevGamePageView>(Game.TopGamePageView);
    }
}
