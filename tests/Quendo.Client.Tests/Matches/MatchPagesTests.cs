/*
 * Drives the live match page and the match report page through a running game and checks what
 * stays open, what is drawn and which events are raised. A typical test builds a report, opens a
 * page on it, moves the clock on with Run (in seconds) or RunUntil, and clicks or presses back in
 * between. Layout tests compare world rectangles and font sizes only after such a run. Capture has
 * to come before the action whose events it collects, and a closing check that Errors is empty
 * catches what timers do after a page has gone.
 */
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Exhibition;
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Client.Tests.Matches;

public sealed class MatchPagesTests : MatchTest
{
    /// <summary>
    /// Report fields that mark a chest as won, which makes a fresh report wait for its collection.
    /// The trailing comma lets other fields follow when the fragment is placed in the match's JSON.
    /// </summary>
    private const string WonChest = "'haschst':true,'chst':{'nxtchst':1,'pnts':0,'totpnts':9,'bstpnts':0},";

    [Fact]
    public void The_back_key_leaves_a_live_match_in_the_middle_of_a_goal()
    {
        // Taken before the page opens, since the live match must hand the shared generator back in
        // this very state even when it is left halfway.
        var state = GameRandom.State;
        var live = Open(new LiveMatchGamePageView("Live", Report(events: ("me", 1, MatchEventType.GOAL))));
        // Waiting for the goal's row makes the back key land while the goal is being shown, not
        // before it.
        RunUntil(() => Inside<LiveMatchEventCellView>(live).Any());

        PressBack();
        // Keeps the clock going after the page has closed, so that an animation or timer still
        // bound to it would show up in Errors.
        Run(5);

        Assert.True(live.IsDisposed);
        Assert.Equal(state, GameRandom.State);
        Assert.Empty(Errors);
    }

    /// <summary>A long own goal's line, on either half of the timeline, keeps clear of the ball beside it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_scorers_line_keeps_clear_of_the_ball(bool home)
    {
        // This goal only serves to bring a real row onto the timeline; the row is refilled with
        // the own goal below.
        var live = Open(new LiveMatchGamePageView("Live", Report(events: ("me", 1, MatchEventType.GOAL))));
        RunUntil(() => Inside<LiveMatchEventCellView>(live).Any());
        var row = Inside<LiveMatchEventCellView>(live).First();
        var ownGoal = new MatchEvent(MatchEventType.OWN_GOAL, 14, [], null);
        // The long name reaches the line through the player tied to the event, so this has to
        // happen before the row is updated.
        MatchEvent.UpdatePlayer(
            ownGoal,
            new PlayerMatchSummary(PlayerPosition.CB, [ownGoal]) { FirstName = "Wim", LastName = "Edmellinovanderberg" }
        );

        // The flag picks the half of the timeline, and without animation the row can be measured
        // in its final place.
        row.Update(ownGoal, home, animated: false);
        Run(1);

        var ball = Inside<UIImage>(row).Single(image => image.Name == "Icon").Transform.WorldRect;
        var line = Inside<TitleView>(row).Single().LabelObj.Transform.WorldRect;
        Assert.False(line.Overlaps(ball), $"The line {line} runs over the ball {ball}");
    }

    /// <summary>
    /// A threshold of 2 brings the offer and one of 3 does not, so the tycoon's level lies between
    /// them. A threshold of 0 brings none either, although it is lower than 2: it switches the
    /// offer off.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    [InlineData(0, false, false)]
    public void Skipping_offers_to_always_skip_above_a_level_until_it_is_answered(
        int level,
        bool answered,
        bool offered
    )
    {
        // The doubled dollar sign keeps single braces as JSON and fills in only the doubled ones,
        // so level 2 gives {"skpmtchpop":2}.
        TycoonHelper.MyData.ABTestData = new ObjectsParser().ParseABTestData(
            JsonObject.Deserialize($$"""{"skpmtchpop":{{level}}}""")!
        );
        if (answered)
        {
            // Even a stored "no" counts as an answer: the row with threshold 2 then expects no
            // further offer.
            PlayerPrefsUtil.SetMatchAutoSkip("me", false);
        }

        var alerts = Capture<ReceivedAlertsEventArgs>();
        var live = Open(new LiveMatchGamePageView("Live", Report()));

        // Single also holds that Skip is the one stretchable button on the live page.
        Host.Click(Inside<UIStretchableButton>(live).Single().SceneObject);

        Assert.Equal(offered, alerts.Any(e => e.Alerts[0].Type == AlertType.MATCH_SKIP));
    }

    /// <summary>
    /// The corner buttons of a live match and of its report grow with a long word, as German's Überspringen and
    /// Wiederholung, rather than shrink it below its full type.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("pl")]
    public void Skip_and_Replay_hold_their_word_in_full_type(string language)
    {
        InLanguage(
            language,
            () =>
            {
                var report = Report(events: ("me", 60, MatchEventType.GOAL));
                // The order matters: Zip below pairs the report with ReplayBtn and the live match
                // with Skip.
                var pages = (GamePageView[])
                    [
                        Open(new MatchReportGamePageView("Report", report, 0, isPastMatch: true)),
                        Open(new LiveMatchGamePageView("Live", report)),
                    ];
                Run(1);

                foreach (var (page, name) in pages.Zip((string[])["ReplayBtn", "Skip"]))
                {
                    var button = Inside<UIStretchableButton>(page).Single(button => button.Name == name);
                    var caption = button.SceneObject.GetComponentsInChildren<TextGraphic>().Single();
                    // Allows a shrink of at most a twentieth: a caption with a maximum size of 40
                    // must be drawn at 38 or more.
                    Assert.True(
                        caption.RenderedFontSize >= 0.95f * caption.MaxFontSize,
                        $"{name}'s \"{caption.Text}\" is drawn at {caption.RenderedFontSize / caption.MaxFontSize:P0} of its type"
                    );
                }
            }
        );
    }

    /// <summary>
    /// Skip stands where the report's Replay does, so the second click of a double click on it, or a click on it that
    /// comes as the final whistle closes the match, would start the match again; Replay stays greyed for a while.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3)]
    [InlineData(true, 3.4)]
    public void A_click_meant_for_Skip_leaves_the_report_in_view(bool playedOut, double after)
    {
        var report = Report(events: ("me", 60, MatchEventType.GOAL));
        var page = new MatchReportGamePageView("Report", report, 0, isPastMatch: true);
        var live = new LiveMatchGamePageView("Live", report);
        // The last page of the list ends up on top, so the report is already waiting under the
        // live match and comes into view when that ends.
        Game.PushGamePage([page, live]);
        Run(3);
        var replays = Capture<ShowLiveMatchEventArgs>();
        var skip = Inside<UIStretchableButton>(Game.TopGamePageView!).Single(button => button.Name == "Skip");
        // Kept as a point because Skip goes away with its page, while the later clicks must still
        // hit the same spot.
        var corner = skip.SceneObject.Transform.WorldRect.Center;
        var replay = Inside<UIStretchableButton>(page).Single(button => button.Name == "ReplayBtn");

        // Either the match ends by itself or the first click of the double click skips it; from
        // both moments Replay must stay greyed for the given time.
        if (playedOut)
        {
            RunUntil(() => live.IsDisposed);
        }
        else
        {
            Host.Click(corner);
        }

        Run(after);
        Assert.False(replay.Enabled, "Replay took clicks again");
        Host.Click(corner);
        Run(1);

        Assert.Equal(page, Game.TopGamePageView);
        Assert.Empty(replays);
        // Together with the two runs above, this ends one second past the greyed period: for 0.3
        // that is 0.3 + 1 + (period - 0.3) = period + 1.
        Run((MatchReportGamePageView.ReplayDeafAfterLiveMs / 1000.0) - after);
        Assert.True(replay.Enabled);
        // The same point now starts a replay, which proves that the earlier click did fall on
        // Replay and was turned down, rather than missing it.
        Host.Click(corner);
        Assert.Single(replays);
        Assert.Empty(Errors);
    }

    /// <summary>A back key meant for the live match can land just after it has ended by itself.</summary>
    [Fact]
    public void A_back_key_right_after_the_live_match_leaves_the_report_in_view()
    {
        var report = Report(events: ("me", 60, MatchEventType.GOAL));
        var page = new MatchReportGamePageView("Report", report, 0, isPastMatch: true);
        Game.PushGamePage([page, new LiveMatchGamePageView("Live", report)]);
        Run(3);

        // The first press closes the live match, and the second, 0.4 seconds later, must not close
        // the report as well. After one more second the key works on the report again.
        PressBack();
        Run(0.4);
        PressBack();
        Assert.Equal(page, Game.TopGamePageView);

        Run(1);
        PressBack();
        Run(1);
        Assert.True(page.IsDisposed);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Either freedom alone would let the user or an alert slip past the chest, so both must be off
    /// before the collection and both on after it.
    /// </summary>
    [Fact]
    public void A_fresh_report_holds_the_user_and_the_alerts_until_its_chest_is_collected()
    {
        var report = Report(report: WonChest);
        var page = Open(new MatchReportGamePageView("Report", report, 20, isPastMatch: false));
        Assert.False(page.AllowAlerts || page.DashboardNavigationEnabled);

        page.ChestCollected(2000);
        // Outlasts the 2000 milliseconds handed to ChestCollected, after which the page lets go.
        Run(2.5);

        Assert.True(page.AllowAlerts && page.DashboardNavigationEnabled);
        // The report's own flag is still false while the page is open; the test that closes the
        // page finds it true.
        Assert.False(report.ChestCollected);
    }

    /// <summary>
    /// The hint's rectangle is held against both the badge button and its title, which must be
    /// showing for the comparison to mean anything.
    /// </summary>
    [Fact]
    public void The_swipe_hint_leaves_the_badge_counter_in_sight()
    {
        var page = Open(new MatchReportGamePageView("Report", Report(report: WonChest), 20, isPastMatch: false));
        page.ShowSwipeHint();
        Run(1);

        var hint = Inside<SwipeHintControl>(page).Single().Transform.WorldRect;
        var counter = Inside<UIView>(page).Where(view => view.Name is "BadgesBtn" or "BadgesTitle").ToList();
        Assert.All(counter, view => Assert.True(view.ActiveInHierarchy));
        Assert.DoesNotContain(counter, view => view.Transform.WorldRect.Overlaps(hint));
    }

    /// <summary>
    /// Differs from the fresh report only in isPastMatch and the first number: the uncollected
    /// chest no longer holds the back key.
    /// </summary>
    [Fact]
    public void A_past_report_does_not_wait_for_the_chest_that_it_won()
    {
        var page = Open(new MatchReportGamePageView("Report", Report(report: WonChest), 0, isPastMatch: true));

        PressBack();

        Assert.True(page.IsDisposed);
    }

    [Fact]
    public void A_closed_report_resumes_the_updates_reports_its_tabs_and_stops_its_timers()
    {
        var logged = Capture<SplunkAnalyticLogEventArgs>();
        var report = Report(report: WonChest);
        var page = Open(new MatchReportGamePageView("Report", report, 20, isPastMatch: false));
        // Visiting this tab is what turns its flag to "t" in the log checked at the end.
        Host.Click(Inside<UIView>(page).Single(view => view.Name == "Page3").SceneObject);
        Assert.IsType<MatchPlayersStatsView>(page.PageForIndex(3));
        // Stands for the hold on tycoon updates during a match result; closing the page must
        // release it.
        Context.TycoonData.HoldUpdates(ExhibitionGameComponent.MatchResultHolder);

        // Closing straight after this leaves the delay of 2000 pending, and the three seconds that
        // follow outlast it, so a timer that survived the page would have fired.
        page.ChestCollected(2000);
        page.ClosePage();
        Run(3);

        Assert.True(Context.TycoonData.UpdateOnChanges);
        Assert.True(report.ChestCollected);
        var tabs = Assert.Single(logged, e => e.Action == SplunkAnalyticAction.rep_end).Arguments!;
        // One flag per tab: only the players' tab was opened, so the other two stay "f".
        Assert.Equal(("f", "f", "t"), (tabs["stat"], tabs["tm"], tabs["ply"]));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// An own goal's line, longer by its mark, shrinks the summary's lines on both sides alike, where it alone came out
    /// smaller than the goals beside it.
    /// </summary>
    [Fact]
    public void The_summary_s_lines_share_one_size_with_a_long_own_goal_among_them()
    {
        var report = Report(
            events:
            [
                ("me", 12, MatchEventType.GOAL),
                ("rival", 29, MatchEventType.OWN_GOAL),
                ("me", 50, MatchEventType.GOAL),
                ("rival", 70, MatchEventType.GOAL),
            ]
        );
        foreach (var (matchEvent, place) in report.MatchEvents.Select((matchEvent, place) => (matchEvent, place)))
        {
            // Place 1 is the own goal, relying on MatchEvents keeping the order given above; its
            // longer surname makes it the line that sets the size for all four.
            MatchEvent.UpdatePlayer(
                matchEvent,
                new PlayerMatchSummary(PlayerPosition.CB, [matchEvent])
                {
                    FirstName = "Kasimir",
                    LastName = place == 1 ? "Polvescovanderberg" : "Polvesco",
                }
            );
        }

        var page = Open(new MatchReportGamePageView("Report", report, 0, isPastMatch: true));
        Run(2);

        // Counts only the lines on show, one for each of the four events.
        var sizes = Inside<MatchEventItemView>(page)
            .Where(line => line.ActiveInHierarchy)
            .Select(line => Inside<UILabel>(line).Single().TextObj.RenderedFontSize)
            .ToList();
        Assert.Equal(4, sizes.Count);
        Assert.All(sizes, size => Assert.Equal(sizes[0], size, tolerance: 0.01f));
    }

    [Fact]
    public void The_summary_lists_an_own_goal_for_the_other_side_and_survives_an_unknown_sponsor()
    {
        var report = Report(
            report: "'adagncy':{'id':999,'val':1,'tval':5},",
            events: [("me", 34, MatchEventType.OWN_GOAL), ("me", 50, MatchEventType.ASSIST)]
        );

        var page = Open(new MatchReportGamePageView("Report", report, 0, isPastMatch: true));

        // The home side's own goal moves to the away list and the assist gets no line, which
        // leaves 0 at home and 1 away.
        Assert.Equal([0, 1], Inside<MatchEventsScrollView>(page).Select(list => list.NumberOfItems()));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Under the three lines in sight of an 11-0 with a card, the tab counts the nine lines below as events, in words, so
    /// that nobody reads them as nine more goals; its words stand whole beside the arrow and clear of the rewards' plate.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ar")]
    public void The_tab_under_the_lines_counts_the_events_out_of_sight_in_words(string language)
    {
        InLanguage(
            language,
            () =>
            {
                (string, int, MatchEventType)[] goals =
                [
                    .. Enumerable.Range(0, 11).Select(i => ("me", 5 + (8 * i), MatchEventType.GOAL)),
                ];
                // The reward is there to bring up the plate that the tab must keep clear of. The
                // goals fall in minutes 5, 13 and so on to 85, so the card at 89 comes last.
                var report = Report(
                    match: "'rwlst':{'rw':[{'rwtp':4,'cnt':380}]},",
                    events: [.. goals, ("me", 89, MatchEventType.YELLOW_CARD)]
                );
                var page = Open(new MatchReportGamePageView("Report", report, 0, isPastMatch: true));
                Run(2);

                var list = Inside<MatchEventsScrollView>(page).Single(view => view.Name == "HomeEventList");
                var cue = Inside<MatchEventsScrollCue>(page).Single(view => view.Name == "HomeEventsCue");
                Assert.Equal(12, list.NumberOfItems());
                // Eleven goals and a card make 12 lines; with three in sight, nine remain below.
                var below = list.LinesOutOfSight().Below;
                Assert.Equal(9, below);
                Assert.True(cue.ActiveInHierarchy, "No tab under the lines");
                // The count must appear in the digits 0 to 9 in each of the languages, Arabic
                // included.
                Assert.Contains(below.ToString(CultureInfo.InvariantCulture), cue.Text);
                Assert.True(
                    cue.Text.Any(char.IsLetter),
                    $"The tab reads \"{cue.Text}\", a count with no word for what it counts"
                );

                var caption = cue.LabelView.TextObj;
                Assert.True(
                    caption.RenderedFontSize >= 0.95f * caption.MaxFontSize,
                    $"\"{cue.Text}\" is drawn at {caption.RenderedFontSize / caption.MaxFontSize:P0} of its type"
                );
                var words = cue.LabelView.Transform.WorldRect;
                var arrow = Inside<UIImage>(cue).Single(image => image.Name == "Arrow").Transform.WorldRect;
                Assert.False(arrow.Overlaps(words), $"The arrow {arrow} lies over \"{cue.Text}\" {words}");
                var plate = Inside<UIImage>(page).Single(image => image.Name == "RewardsBg");
                Assert.True(plate.ActiveInHierarchy, "The report shows no rewards");
                Assert.False(
                    cue.Transform.WorldRect.Overlaps(plate.Transform.WorldRect),
                    $"The tab {cue.Transform.WorldRect} lies over the rewards' plate {plate.Transform.WorldRect}"
                );
            }
        );
    }
}
