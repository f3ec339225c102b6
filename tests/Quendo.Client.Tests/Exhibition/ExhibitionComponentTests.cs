/*
 * Drives the exhibition component from event to screen: a test queues server replies, raises the
 * events and then looks at request paths, the page stack and the visible views. The constructor
 * initializes the component and receives a tycoon with tokens and a chest, which is the starting
 * state of each case. Replies are JSON fragments assembled by Offer, ReportOf and Chest. A reply
 * has to be queued before the event that requests it, and Perform settles the game before anything
 * is asserted.
 */
using Quendo.Client.Tests.Matches;
using Quendo.Client.Tests.Network;
using Quendo.QRV.Components.Exhibition;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Exhibition;

public sealed class ExhibitionComponentTests : MatchTest
{
    private const string Facility = "/exhibition_facility";
    private const string Challenge = "/exhibition_match";
    private const string Rovers = "{'id':'rival','cnm':'Rovers'}";
    private const string Team =
        "{'1':50,'2':50,'3':50,'4':50,'5':50,'6':50,'7':50,'8':50,'9':50,'10':50,'11':50,'12':50}";
    private const string Teams = $"'me':{Team},'rival':{Team}";
    /// <summary>
    /// The refill popup depends on the 'actn' entry being true: the stake test also passes it as
    /// false and then expects a different form.
    /// </summary>
    private const string TokensUnlocked = "'stt':3,'cnm':'Harbour FC','atrck':{'actn':[{'tp':56,'v':true}]}";

    public ExhibitionComponentTests()
    {
        Context.GetComponent<ExhibitionGameComponent>().Initialize();
        Receive(MyData($"{TokensUnlocked},'exhnum':2,'chst':{Chest(points: 3)}"));
    }

    /// <summary>
    /// Looked up anew on each access. The page must already be open, because the null case is
    /// suppressed here.
    /// </summary>
    private static ExhibitionComparePageView Page => Game.GetPage<ExhibitionComparePageView>()!;

    [Fact]
    public void A_reply_without_data_opens_nothing_and_blocks_nothing()
    {
        Server.Answer(Facility, Reply.Ok);

        Perform(new ShowFacilityEventArgs("me", FacilityType.EXHIBITION));

        // The count stays at 1 and the game form stays on top, so the empty reply neither adds a
        // page nor leaves a blocking form behind.
        Assert.Equal(1, Game.OpenedPages);
        Assert.Same(Game.GameForm, TopForm);
    }

    [Fact]
    public void More_opponents_are_asked_for_at_first_and_once_after_a_level_up()
    {
        OpenPage();
        Assert.EndsWith("true", Server.Last.Url);
        Refresh(Offer());
        Assert.EndsWith("false", Server.Last.Url);

        Raise(new PostponeAlertsEventArgs(true));
        Raise(new ReceivedAlertsEventArgs([new Alert(AlertType.NEW_LEVEL_ALERT)]));
        // A reply without an offer does not use up the wish for more opponents: the next request
        // still ends in "true", and only after a real offer does the flag return to "false".
        Refresh(Reply.Ok);
        Refresh(Offer());
        Assert.EndsWith("true", Server.Last.Url);
        Refresh(Offer());
        Assert.EndsWith("false", Server.Last.Url);
    }

    [Fact]
    public void Without_opponents_there_is_nothing_to_play()
    {
        // An empty list still opens the page; only the parts that need an opponent are hidden.
        OpenPage(Offer(opponents: ""));

        Assert.False(Shows("PlayBtn"));
        Assert.False(Shows("Away"));
        Assert.False(Shows("CalculatingTitle"));
    }

    /// <summary>
    /// With 0.6 and 0.4 the comparison shows at once. A zero or a missing 'aadv' makes the client
    /// request the team and show the calculating title in the meantime.
    /// </summary>
    [Theory]
    [InlineData("'hadv':0.6,'aadv':0.4", false)]
    [InlineData("'hadv':0,'aadv':0.4", true)]
    [InlineData("'hadv':0.6", true)]
    public void Given_odds_stand_in_for_the_opponent_only_when_both_are_above_zero(string odds, bool asksForTeam)
    {
        Context.StartupData = new StartupData
        {
            FormationsData = new([new StartupFormationData { Formation = Formation.F433 }]),
            TeamStylesData = new([new StartupTeamStyleData()]),
        };

        // The doubled braces are literal, so the first row yields 'me':{'hadv':0.6,'aadv':0.4}.
        // The rival has no entry, which leaves the odds as the only substitute for his team.
        OpenPage(Offer(teams: $"'me':{{{odds}}}"));

        Assert.Equal(asksForTeam, Server.Paths.Contains("/team_attributes"));
        Assert.Equal(asksForTeam, Shows("CalculatingTitle"));
        Assert.Equal(!asksForTeam, Shows("TeamCompare"));
    }

    [Fact]
    public void A_passed_refill_time_is_asked_about_once()
    {
        // Both replies carry a time that passed 5,000 ms ago. If each such reply caused a new
        // request there would be a third; the expected 2 are the opening request and a single
        // repeat.
        var overdue = Offer(members: $"'exhtm':{Context.CurrentServerTime - 5000},");
        Server.Answer(Facility, overdue, overdue);

        Perform(new ShowFacilityEventArgs("me", FacilityType.EXHIBITION));
        Run(3);

        Assert.Equal(2, Server.Paths.Count(path => path == Facility));
    }

    [Theory]
    [InlineData(TokensUnlocked, true)]
    [InlineData("'stt':3,'atrck':{'actn':[{'tp':56,'v':false}]}", false)]
    public void A_stake_above_the_tokens_is_refused_before_any_request(string tycoon, bool offersRefill)
    {
        // One token against a stake of 2. The refusal comes from the client itself, so the
        // challenge path is never requested, yet a form opens in both rows.
        Receive(MyData($"{tycoon},'exhnum':1"));

        Perform(new ChallengeTycoonEventArgs("rival", "p2", multiplier: 2));

        Assert.DoesNotContain(Challenge, Server.Paths);
        Assert.NotSame(Game.GameForm, TopForm);
        Assert.Equal(offersRefill, TopForm is ExhibitionTokenRefillPopup);
    }

    /// <summary>
    /// Code 602 opens the refill popup and code 0 the error popup, the latter even though the reply
    /// is marked silent.
    /// </summary>
    [Theory]
    [InlineData(602, false, typeof(ExhibitionTokenRefillPopup))]
    [InlineData(0, true, typeof(ErrorPopup))]
    public void A_failed_challenge_resumes_the_updates_and_keeps_the_opponent(int code, bool silent, Type topForm)
    {
        OpenPage();
        Server.Answer(Challenge, Reply.Error(code, silent));

        Perform(new ChallengeTycoonEventArgs("rival", "p2", multiplier: 2));

        Assert.IsType(topForm, TopForm);
        Assert.True(Context.TycoonData.UpdateOnChanges);
        // This offer brings no opponents, so the away side can be visible only if the rival was
        // kept when the challenge failed.
        Refresh(Offer(opponents: ""));
        Assert.True(Shows("Away"));
    }

    [Theory]
    [InlineData(false, "ExhibitionCompare MatchReport LiveMatch")]
    [InlineData(true, "MatchReport LiveMatch")]
    public void The_match_opens_over_its_report(bool skipsSelection, string pages)
    {
        // Offer puts this text in front of its own members, hence the trailing comma.
        OpenPage(Offer(members: skipsSelection ? "'skpsel':true," : ""));
        Server.Answer(Challenge, ReportOf(MatchStatus.PLAYED));

        Perform(new ChallengeTycoonEventArgs("rival", "p2", multiplier: 2));

        // Stack names the pages from the bottom up, separated by spaces. Splitting into two parts
        // and taking the second drops the bottom page and leaves the rest as one string.
        Assert.Equal(pages, Stack.Split(' ', 2)[1]);
    }

    /// <summary>
    /// In the first row the report has no chest, so the 3 of 9 points received in the constructor
    /// stay. In the second the report's own chest, with 0 points, replaces them.
    /// </summary>
    [Theory]
    [InlineData("", "3/9")]
    [InlineData(",'chst':{'nxtchst':1,'pnts':0,'totpnts':9,'bstpnts':0}", "0/9")]
    public void The_chest_stays_on_the_page_after_a_match_whether_its_report_shows_it_or_not(
        string reportChest,
        string progress
    )
    {
        OpenPage();
        Server.Answer(Challenge, ReportOf(MatchStatus.PLAYED, reportChest));

        Perform(new ChallengeTycoonEventArgs("rival", "p2", multiplier: 1));

        // The match pages lie above the comparison page by now, so the chest's own Active flag is
        // read, not whether it can be seen.
        var chest = Inside<UIView>(Page).Single(view => view.Name == "ExhibitionChest");
        Assert.True(chest.Active);
        Assert.Contains(Inside<UILabel>(chest), label => label.Text == progress);
    }

    /// <summary>
    /// A match under way opens live whether or not it was asked for live; one asked for live whose result is already
    /// out, its kick-off bar clicked after its whistle, opens at its report.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "MatchReport")]
    [InlineData(true, true, true, "MatchReport LiveMatch")]
    [InlineData(true, false, true, "MatchReport LiveMatch")]
    [InlineData(true, true, false, "MatchReport")]
    [InlineData(false, true, false, "FutureMatch")]
    public void A_listed_match_opens_as_a_report_or_as_a_preview(
        bool isPlayed,
        bool isLive,
        bool underWay,
        string pages
    )
    {
        // The condition reads as (status == PLAYED) == isPlayed: true picks PLAYED, false picks
        // the first status that is something else.
        Server.Answer(
            "/match_report",
            ReportOf(
                Enum.GetValues<MatchStatus>().First(status => status == MatchStatus.PLAYED == isPlayed),
                underWay: underWay
            )
        );

        Perform(new ShowMatchReportEventArgs("match", "league", "round", isLive));

        Assert.Equal(pages, Stack.Split(' ', 2)[1]);
    }

    [Fact]
    public void A_match_watched_from_its_preview_closes_the_preview_so_that_leaving_the_report_shows_no_match_to_come()
    {
        Server.Answer("/match_report", ReportOf(MatchStatus.FIXTURE));
        Perform(new ShowMatchReportEventArgs("match", "cup", "round", isLive: false));
        // Queued only after the preview has opened, so the same match is first a fixture and then
        // under way. FutureMatch missing from the final stack proves that the preview was closed.
        Server.Answer("/match_report", ReportOf(MatchStatus.PLAYED, underWay: true));

        Perform(new ShowMatchReportEventArgs("match", "cup", "round", isLive: true));

        Assert.Equal("MatchReport LiveMatch", Stack.Split(' ', 2)[1]);
    }

    [Fact]
    public void A_refresh_leaves_the_comparison_with_a_visited_club_alone()
    {
        // Opens the comparison page without an offer. The refresh that follows does bring Rovers,
        // so the page would change if it listened to it.
        Perform(new CompareTycoonsEventArgs(new TycoonSummary { Id = "host", ClubName = "Hosts" }));

        Refresh(Offer());

        Assert.Contains(Inside<UILabel>(Page), label => label.Text == "Hosts");
        Assert.False(Shows("PlayBtn"));
    }

    [Fact]
    public void The_refill_popup_hides_what_it_has_no_data_for()
    {
        // The event carries only an error text and no offer has been loaded, so there is nothing
        // to fill the buttons or the progress bar with.
        Perform(new MissingExhibitionTokensEventArgs("err", isError: true));

        var popup = Assert.IsType<ExhibitionTokenRefillPopup>(TopForm);
        Assert.DoesNotContain(popup.Buttons, button => button.Active);
        Assert.False(Inside<UIProgressBar>(popup).Single().Active);
    }

    /// <summary>
    /// A running pass's crown beside the stake keeps clear of the bag and its bar in the corner, of the stake and its
    /// info, and of the play button's arrows, whichever way the language reads.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_passs_crown_stands_clear_of_the_bag_the_stake_and_the_arrows(string language)
    {
        InLanguage(
            language,
            () =>
            {
                const string university =
                    "'fltst':{'fltitm':[{'flttp':2,'actlv':1,'lv':1},{'flttp':7,'actlv':1,'lv':1}]}";
                Receive(MyData($"{TokensUnlocked},'exhnum':2,'chst':{Chest(points: 3)}", university));
                // Ends a minute ahead of the server time, so the pass is still running while the
                // page is laid out.
                TycoonHelper.MyTycoon.VIPData = new VIPData { EndTimeInMs = Context.CurrentServerTime + 60_000 };
                // Two opponents, since the loop below requires the Prev and Next arrows to be
                // visible.
                OpenPage(Offer(opponents: $"{Rovers},{{'id':'second','cnm':'Dockside'}}"));

                var crown = Named(Page, "VipFactor");
                // A hidden or zero-width crown would overlap nothing and let the test pass
                // emptily. The neighbours are checked for visibility for the same reason.
                Assert.True(crown.ActiveInHierarchy && crown.Width > 0, "No crown for a running pass");
                string[] neighbours = ["ExhibitionChest", "Stake", "Prev", "Next", "PlayBtn"];
                foreach (var name in neighbours)
                {
                    var neighbour = Named(Page, name);
                    Assert.True(neighbour.ActiveInHierarchy, $"{name} is hidden");
                    Assert.False(
                        neighbour.Transform.WorldRect.Overlaps(crown.Transform.WorldRect),
                        $"The crown at {crown.Transform.WorldRect} lies over {name} at {neighbour.Transform.WorldRect}"
                    );
                }
            }
        );
    }

    private static UIView Named(UIView root, string name) => Inside<UIView>(root).First(view => view.Name == name);

    /// <summary>
    /// A non-empty members text must end with a comma because 'texh' follows it. ReportOf is the
    /// reverse: its members come last and must start with a comma.
    /// </summary>
    private static Reply Offer(string opponents = Rovers, string teams = Teams, string members = "") =>
        Reply.Envelope(
            $"'exhd':{{{members}'texh':5,'lnupinf':{{'aw':0}},'tysumlst':{{'tysum':[{opponents}]}},'timatr':{{{teams}}}}}"
        );

    /// <param name="underWay">Whether the server still plays the match out.</param>
    private static Reply ReportOf(MatchStatus status, string members = "", bool underWay = false) =>
        Reply.Envelope(
            $"'mtcrprt':{{'mtc':{{'id':'match','sts':{status:D},'mtctp':1,'len':90{(underWay ? ",'undrwy':true" : "")}}},'hty':{{'id':'me'}},'aty':{Rovers}{members}}}"
        );

    /// <summary>
    /// The total is fixed at 9, so 3 points appear on the page as "3/9".
    /// </summary>
    private static string Chest(int points) => $"{{'nxtchst':1,'pnts':{points},'totpnts':9,'bstpnts':0}}";

    /// <summary>
    /// False for a view that is missing as well as for one hidden by itself or by a parent.
    /// </summary>
    private static bool Shows(string name) =>
        Inside<UIView>(Page).Any(view => view.Name == name && view.ActiveInHierarchy);

    /// <summary>
    /// Settling after the event lets requests, replies and page changes finish, so callers can
    /// assert straight away.
    /// </summary>
    private void Perform<T>(T command)
        where T : QuendoContextEventArgs
    {
        Raise(command);
        Settle();
    }

    private void OpenPage(Reply? offer = null)
    {
        Server.Answer(Facility, offer ?? Offer());
        Perform(new ShowFacilityEventArgs("me", FacilityType.EXHIBITION));
    }

    /// <summary>
    /// Raises a fetch instead of showing the facility again, so a page that is already open gets
    /// updated. Both events request the same path.
    /// </summary>
    private void Refresh(Reply reply)
    {
        Server.Answer(Facility, reply);
        Perform(new FetchDataEventArgs("me", FacilityType.EXHIBITION, isBlocking: true));
    }
}
