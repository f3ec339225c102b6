using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.PastEvents;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Competitions;

public sealed class PastEventsPageTests : GameScreenTest
{
    public PastEventsPageTests() => Context.GetComponent<PastEventsGameComponent>().Initialize();

    [Fact]
    public void The_page_opens_on_the_first_tab_with_unread_events_and_caps_the_count_at_fifty()
    {
        var page = Show(
            [Built(1), Built(2)],
            new() { [InGameEventType.REPAIR_FACILITY] = 70, [InGameEventType.PLAYER_WAS_ATTACKED] = 0 }
        );

        Assert.Equal(InGameEventCategory.Team, page.SelectedTab);
        Assert.Equal(50, page.GetTab(InGameEventCategory.Team).UnreadCount);
        Assert.False(page.GetTab(InGameEventCategory.Attack).ShowsUnread);
        Assert.False(page.GetTab(InGameEventCategory.Competitions).ShowsUnread);

        // Short lists are padded to four rows that alternate dark and clear.
        var rows = page.List.VisibleCells.OfType<EmptyCellView>().OrderByDescending(row => row.Bottom).ToList();
        Assert.Equal(4, rows.Count);
        Assert.Equal(2, rows.OfType<FacilityEventCellView>().Count());
        Assert.Equal(
            [true, false, true, false],
            rows.Select(row => row.Color.A > EngineUIExtensions.ALMOST_CLEAR_ALPHA)
        );

        // A refresh without unread events goes back to the matches, which have none to show.
        page.Update(TycoonHelper.MyData, new PastEventsData([Built(1)], new Dictionary<InGameEventType, int>()));
        Settle();
        Assert.Equal(InGameEventCategory.Competitions, page.SelectedTab);
        Assert.Equal(0, page.List.NumberOfItems());
    }

    [Fact]
    public void Leaving_a_tab_takes_its_badge_away_and_keeps_the_others()
    {
        var page = Show(
            [Built(1)],
            new() { [InGameEventType.BUILD_FACILITY] = 2, [InGameEventType.PLAYER_WAS_ATTACKED] = 3 }
        );

        page.SelectTab(InGameEventCategory.Attack);
        Run(1);

        Assert.False(page.GetTab(InGameEventCategory.Team).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Attack).ShowsUnread);
    }

    /// <summary>
    /// The server counts a tab as read only when the page says that it shows it: on opening, the tab it opens on,
    /// chosen or by the unread rule, and then each tab that the player picks, once.
    /// </summary>
    [Fact]
    public void The_page_tells_the_server_each_tab_with_news_that_it_shows_and_no_other()
    {
        Server.Answer(
            "/past_events",
            Reply.Envelope(
                MyData()
                    + ",'evntlst':{'pevntlst':{'evnt':[],'unrdlst':{'ntf':["
                    + "{'evnttp':0,'v':5},{'evnttp':2,'v':1},{'evnttp':8,'v':3},{'evnttp':16,'v':2}]}}}"
            )
        );

        // Opened from a rival's knuckles on the attacks: the matches and the players' news before it were never shown.
        Raise(new ShowFacilityEventArgs("me", FacilityType.PAST_EVENTS, InGameEventCategory.Attack));
        RunUntil(() => Game.TopGamePageView is PastEventsGamePageView);
        var page = (PastEventsGamePageView)Game.TopGamePageView!;
        RunUntilSeen(ReadPath, 1);
        Settle();
        Assert.Equal(InGameEventCategory.Attack, page.SelectedTab);
        Assert.True(page.GetTab(InGameEventCategory.Competitions).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Players).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Team).ShowsUnread);

        foreach (var tab in (InGameEventCategory[])[InGameEventCategory.Team, InGameEventCategory.Bribe])
        {
            Host.Click(page.GetTab(tab).SceneObject);
            Settle();
        }

        RunUntilSeen(ReadPath, 2);
        Host.Click(page.GetTab(InGameEventCategory.Attack).SceneObject);
        Host.Click(page.GetTab(InGameEventCategory.Players).SceneObject);
        RunUntilSeen(ReadPath, 3);
        Settle();
        Assert.Equal(
            ["me 4", "me 2", "me 3"],
            Server
                .Requests.Where(seen => seen.Path == ReadPath)
                .Select(seen => $"{seen.Form["tycoon_id"]} {seen.Form["category"]}")
        );
        Assert.False(page.GetTab(InGameEventCategory.Attack).ShowsUnread);
        Assert.True(page.GetTab(InGameEventCategory.Players).ShowsUnread);
    }

    /// <summary>Another club's news is his to read: a visitor's page shows his badges and tells nothing.</summary>
    [Fact]
    public void A_visitor_s_page_reads_nothing()
    {
        Visit("rival");
        Server.Answer(
            "/past_events",
            Reply.Envelope(
                $"{Rival("rival")},'evntlst':{{'pevntlst':{{'evnt':[],'unrdlst':{{'ntf':[{{'evnttp':9,'v':2}}]}}}}}}"
            )
        );
        Raise(new ShowFacilityEventArgs("rival", FacilityType.PAST_EVENTS));
        RunUntil(() => Game.TopGamePageView is PastEventsGamePageView);
        var page = (PastEventsGamePageView)Game.TopGamePageView!;
        Settle();
        Host.Click(page.GetTab(InGameEventCategory.Players).SceneObject);
        Settle();

        Assert.Equal(InGameEventCategory.Players, page.SelectedTab);
        Assert.DoesNotContain(ReadPath, Server.Paths);
    }

    public static TheoryData<string> LanguageCodes =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>
    /// A building's row is about the club's own building and its button opens it: it says so as the bar of a finished
    /// upgrade does, not as a trip to someone else's city.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void A_building_s_row_opens_it_in_the_words_of_the_upgrade_bar(string language)
    {
        LoadLanguage(language);
        try
        {
            var row = new FacilityEventCellView("Row");
            var button = row.Children.OfType<UIStretchableButton>().First(child => child.Name == "Action");
            var open = new UIStretchableButton(
                "Open",
                UIDefaults.ButtonFont,
                Strings.Instance["ALERT_FACILITY_UPGRADED_BTN_STR"],
                Assets.BlueStretchedButton
            );
            Assert.Equal(open.Text, button.Text);
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    private const string ReadPath = "/past_events/read";

    private PastEventsGamePageView Show(InGameEvent[] events, Dictionary<InGameEventType, int> unread)
    {
        var page = new PastEventsGamePageView("PastEventsme");
        page.Update(TycoonHelper.MyData, new PastEventsData(events, unread));
        return Open(page);
    }

    private static InGameEvent Built(int hours) =>
        new(InGameEventType.BUILD_FACILITY) { TargetId = "1", Time = Context.CurrentServerTime - (hours * 3_600_000L) };
}
