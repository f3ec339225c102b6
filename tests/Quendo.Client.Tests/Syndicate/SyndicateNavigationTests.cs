/*
 * Raises the events behind taps on syndicate facilities, list entries, members and rankings, and
 * checks which page or popup comes out on top. Replies that a step depends on are scripted before
 * its event is raised, and Settle runs before the result is read. The recorded requests then tell
 * whether the server was asked, and with which parameters. Xunit builds a new instance for each
 * case, so the constructor initializes the syndicate component ahead of every test.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicate;

/// <summary>Which syndicate page a tap opens, and when it needs the server for it.</summary>
public sealed class SyndicateNavigationTests : GameScreenTest
{
    private const string Member = "'insyn':true,'synsum':{'id':'s1','nm':'Night Owls'}";
    /// <summary>
    /// Shares the id s1 with Member, so that this record is the user's own syndicate. The infid i1
    /// is what the ranking test passes along with his id.
    /// </summary>
    private const string Syndicate = "'syndct':{'id':'s1','nm':'Night Owls','ver':4,'infid':'i1','stysumlst':[]}";

    public SyndicateNavigationTests() => Context.SyndicateComponent.Initialize();

    [Fact]
    public void Below_the_unlock_level_the_facility_says_so_before_asking_anything()
    {
        Context.StartupData = Exchange(
            Reply.Envelope(
                "'stad_ver':2,'strtd':{'ver':2,'lang':'en','flttplst':[{'id':22,'nm':'HQ','tylv':30}],"
                    + "'fltlvlst':[{'id':1,'flttp':22,'lv':1}]}"
            )
        ).Message?.StartupData;
        // Proves that the scripted entry 22 is read as the syndicate facility with level 30;
        // otherwise the popup check below could fail for a reason that has nothing to do with
        // navigation.
        Assert.Equal(30, TycoonHelper.GetFacilityData(FacilityType.SYNDICATE)?.UnlockLevel);
        Raise(new ShowFacilityEventArgs("me", FacilityType.SYNDICATE));
        Settle();
        Assert.Contains("Syndicates open at level 30.", TextsOf(Assert.IsType<ErrorPopup>(TopForm)));
        Assert.DoesNotContain("/syndicate/search", Server.Paths);
    }

    [Fact]
    public void Without_a_syndicate_the_facility_lists_those_that_he_can_join_and_a_stranger_has_none_to_show()
    {
        Server.Answer("/syndicate/search", Reply.Envelope("'pg':0,'morres':false,'syninfolst':[]"));
        Raise(new ShowFacilityEventArgs("me", FacilityType.SYNDICATE));
        Settle();
        Assert.Contains("joinable=true", Server.Last.Url);
        Assert.EndsWith("JoinSyndicateme", Stack);
        Assert.Contains("No syndicate matches your search.", TextsOf(Game.TopGamePageView!));

        // The join page is left first, so that the popup for the stranger comes from his own city
        // and not from a page still open for the user.
        PressBack();
        Visit("rival");
        Raise(new ShowFacilityEventArgs("rival", FacilityType.SYNDICATE));
        Settle();
        Assert.Contains("This manager is not in a syndicate.", TextsOf(Assert.IsType<ErrorPopup>(TopForm)));
    }

    [Fact]
    public void A_syndicate_from_a_list_opens_at_once_and_a_second_tap_pops_back_to_its_page()
    {
        var found = new SyndicateSearchInfo { Id = "s9", Name = "Dock Rats" };
        // Counted before the first tap and compared after the second, so neither opening from the
        // record nor returning by id may send a request.
        var asked = Server.Paths.Length;
        Raise(new ShowSyndicateEventArgs(found));
        Settle();
        var page = Assert.IsType<SyndicateOtherGamePageView>(Game.TopGamePageView);
        Assert.Same(found, page.Syndicate);

        // Covers the syndicate page, which gives the second tap something to pop. That tap carries
        // only the id, and getting the same page instance back shows that no second page was
        // built.
        Open(new FacilityGamePageView("Over", FacilityType.TACTICS));
        Raise(new ShowSyndicateEventArgs("s9"));
        Settle();
        Assert.Same(page, Game.TopGamePageView);
        Assert.Equal(asked, Server.Paths.Length);
    }

    [Fact]
    public void The_members_of_a_held_syndicate_open_without_a_request_and_a_failed_ranking_lists_all_syndicates()
    {
        Receive(MyData($"{Veteran},{Member}"));
        Server.Answer("/syndicate", Reply.Envelope(Syndicate));
        Raise(new FetchDataEventArgs("me", FacilityType.SYNDICATE, isBlocking: false));
        Settle();
        // Counted after the syndicate has been fetched, so that only a request made by opening the
        // members would change it.
        var asked = Server.Paths.Length;

        Raise(new ShowSyndicateMembersEventArgs("s1"));
        Settle();
        Assert.IsType<SyndicateMembersGamePageView>(Game.TopGamePageView);
        Assert.EndsWith("SyndicateMemberss1", Stack);
        Assert.Equal(asked, Server.Paths.Length);

        // The ranking fails while the search succeeds. The fallback must ask with joinable=false,
        // unlike the facility's own list, and must leave no error popup behind.
        Server.Answer("/rankings", Reply.Error(9001));
        Server.Answer("/syndicate/search", Reply.Envelope("'pg':0,'morres':false,'syninfolst':[]"));
        Raise(new ShowSyndicateRankingEventArgs("me", "i1"));
        Settle();
        Assert.Contains("joinable=false", Server.Last.Url);
        Assert.IsType<SyndicateListGamePageView>(Game.TopGamePageView);
        Assert.Empty(Context.ScreenManager.Forms.OfType<ErrorPopup>());
    }

    [Theory]
    [InlineData("s1", typeof(SyndicateGamePageView))]
    [InlineData("s2", typeof(SyndicateOtherGamePageView))]
    public void In_a_fellow_members_city_the_facility_opens_his_page_of_my_syndicate_and_elsewhere_the_others(
        string hisSyndicate,
        Type pageClass
    )
    {
        Receive(MyData($"{Veteran},{Member}"));
        // The replaced text includes the closing brace, which the new text puts back after the
        // membership. Replace changes nothing when the text is not found, and the check on
        // IsInSyndicate below would reveal that.
        var rival = Rival("rival")
            .Replace("'stt':3}", $"'stt':3,'insyn':true,'synsum':{{'id':'{hisSyndicate}','nm':'Theirs'}}}}");
        Server.Answer("/tycoon_data", Reply.Envelope(rival));
        Raise(new ShowCityEventArgs("rival", TycoonType.HUMAN));
        Settle();
        Server.Answer("/syndicate", Reply.Envelope($"{Syndicate.Replace("'s1'", $"'{hisSyndicate}'")},{rival}"));

        Assert.Equal(("rival", true), (TycoonHelper.Selected()?.Id, TycoonHelper.Selected()?.IsInSyndicate));
        Raise(new ShowFacilityEventArgs("rival", FacilityType.SYNDICATE));
        Settle();
        var page = Assert.IsAssignableFrom<BaseSyndicateFacilityPageView>(Game.TopGamePageView);
        // IsType accepts the exact class only, so s1 must give the user's own kind of page and s2
        // the other kind, while both stay tied to the rival.
        Assert.IsType(pageClass, page);
        Assert.Equal(("rival", hisSyndicate), (page.TycoonData?.Tycoon.Id, page.Syndicate?.Id));
        Assert.Contains("tycoon_id=rival", Server.Last.Url);
    }
}
