/*
 * Checks how the game screen handles visits to other tycoons' cities. A visit asks the server for
 * the tycoon's data, shows a loading popup and puts the city's page on the stack, which the tests
 * read as page names from the home page "City" upwards. Requests are raised as events, and Settle
 * lets the replies and transitions finish before the result is read.
 */
using Quendo.Client.Tests.Network;

namespace Quendo.Client.Tests.Shell;

public sealed class CityVisitTests : GameScreenTest
{
    [Fact]
    public void An_open_city_is_returned_to_and_the_oldest_makes_room_for_a_new_one()
    {
        Open(new GamePageView("Mine"));
        Visit("a");
        Open(new GamePageView("Theirs"));
        Visit("a");
        // Visiting the same tycoon returns to his page and closes what lay above it, instead of
        // adding a second Citya.
        Assert.Equal("City Mine Citya", Stack);

        Open(new GamePageView("Theirs"));
        Visit("b");

        // Only one foreign city stays open: b takes the place of a, and Mine below is kept.
        Assert.Equal("City Mine Cityb", Stack);
        Assert.Equal("b", TycoonHelper.Selected()?.Id);
        Assert.True(Game.IsVisiting && Game.IsInContext(AlertContext.OTHER_CITY));
        Assert.False(Game.IsInContext(AlertContext.TYCOON_CITY));
    }

    [Fact]
    public void A_city_closed_before_it_could_open_takes_its_loading_popup_along()
    {
        Server.Answer("/tycoon_data", Reply.Envelope(Rival("a")));
        Raise(new ShowCityEventArgs("a", TycoonType.HUMAN));
        // Stops while the page exists but has not finished opening, which is the moment at which
        // its loading popup could be left behind and go on blocking clicks.
        RunUntil(() => Game.Pages.Any(page => page.Name == "Citya"));

        Game.GameForm!.GoHomePage(animated: false);
        Settle();

        Assert.Equal("City", Stack);
        Assert.Empty(Context.ScreenManager.Forms.OfType<LoadingForm>());
        Assert.False(UIHelper.IsBlockingClicks());
    }

    /// <summary>
    /// The second reply is well formed but holds only the own tycoon, so it must count as a failure
    /// like the empty one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("'tyd':{'ty':{'id':'me','tyrel':1,'lv':3,'ver':9,'stt':3}}")]
    public void A_reply_without_the_asked_tycoon_is_a_failure(string envelope)
    {
        var released = Capture<ShowPostponedAlertsEventArgs>();
        Server.Answer("/tycoon_data", Reply.Envelope(envelope));

        Raise(new ShowCityEventArgs("a", TycoonType.HUMAN));
        Settle();

        Assert.IsType<ErrorPopup>(TopForm);
        Assert.Empty(Context.ScreenManager.Forms.OfType<LoadingForm>());
        Assert.Equal("City", Stack);
        Assert.Empty(released);
    }

    [Fact]
    public void Bots_and_cities_before_the_social_bar_cannot_be_visited()
    {
        Raise(new ShowCityEventArgs("a", TycoonType.BOT));
        Settle();
        Assert.IsType<ErrorPopup>(TopForm);

        TycoonHelper.MyTycoon.PassedActionTracking.Clear();
        Visit("a");
        Assert.DoesNotContain("/tycoon_data", Server.Paths);
    }

    [Fact]
    public void Another_tycoons_facility_opens_in_that_tycoons_city()
    {
        List<string> seenIn = [];
        // Notes the stack at the moment of delivery: listeners get the request once, and only
        // after the city is open.
        Context.GetEventHolder<ShowFacilityEventArgs>().Event += (_, e) => seenIn.Add($"{Stack} {e.Param}");
        var postponed = Capture<PostponeAlertsEventArgs>();
        Server.Answer("/tycoon_data", Reply.Envelope(Rival("a")));

        Raise(new ShowFacilityEventArgs("a", FacilityType.TACTICS, "tab"));
        Settle();

        Assert.Equal(["City Citya tab"], seenIn);
        Assert.Equal((true, false), (postponed[0].Postpone, postponed[^1].Postpone));
    }

    [Fact]
    public void An_open_facility_is_refreshed_instead_of_opened_again()
    {
        Open(new FacilityGamePageView("Tactics", FacilityType.TACTICS)).Update(TycoonHelper.MyData);
        Open(new GamePageView("Above"));
        var (shown, fetched) = (Capture<ShowFacilityEventArgs>(), Capture<FetchDataEventArgs>());

        Raise(new ShowFacilityEventArgs("me", FacilityType.TACTICS));

        Assert.Equal("City Tactics", Stack);
        Assert.Empty(shown);
        // The request is held back from its listeners, the page above is closed, and one blocking
        // fetch renews the facility.
        Assert.True(Assert.Single(fetched).IsBlocking);
    }
}
