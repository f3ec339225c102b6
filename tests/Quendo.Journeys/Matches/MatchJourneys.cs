/*
 * Follows matches through the live page and into the report, checking the score board, the tabs
 * and the timeline on the way. A journey gets a report from StagedMatch, hands it to
 * StagedMatch.Watch and then steers by what is on screen: it waits for a commentary line or a
 * board text, and only then checks or pictures the moment. The waits therefore have to stand in
 * the order of the match's events, and the texts have to agree with those the staged match holds.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Journeys;

using MatchEventType = Common.Enums.MatchEventType;

public static class MatchJourneys
{
    /// <summary>
    /// The result of this match is not fixed here, so the expected score is taken from the report,
    /// and the live board and the report page are both held against it.
    /// </summary>
    [Journey]
    public static void A_match_is_watched_to_the_end(GameDriver game)
    {
        game.StartWithNewClub();
        var report = StagedMatch.Play(game);
        StagedMatch.Watch(report);
        // The goalless board shows that the live page is up, so the speed button is tapped only
        // after it. The tap is checked at the end through the speed stored for this tycoon.
        game.WaitFor(TycoonStringsHelper.FormatBoardScore(0, 0));
        game.TapNamed("Speed");

        var liveScore = game.WatchMatch();

        game.WaitFor<MatchReportGamePageView>();
        Assert.Equal(TycoonStringsHelper.FormatBoardScore(report.HomeScore, report.AwayScore), liveScore);
        // The score read from the screen is in capitals, so the expected text is raised to
        // capitals before they are compared.
        Assert.Equal(liveScore.ToUpperInvariant(), game.Score);
        Assert.Equal(MatchPlayerSpeed.Fast, PlayerPrefsUtil.MatchSpeed(TycoonHelper.MyTycoon.Id));
        game.Screenshot("match-report-newcomer", settleSeconds: 3);
    }

    [Journey]
    public static void A_match_is_skipped_and_its_report_is_read(GameDriver game)
    {
        game.StartWithRichClub();
        var report = new StagedMatch(game).ToReport();
        StagedMatch.Watch(report);
        game.Tap("Skip");
        // The live page has a score of its own, so it has to be gone before the score is read as
        // the report's.
        game.WaitUntilGone<LiveMatchGamePageView>();
        Assert.Equal("3 - 2", game.Score);
        game.Screenshot("match-report-summary", settleSeconds: 3);

        // A swipe towards the reading start brings the next page in from beyond the reading end.
        game.DragOn(new Vector2(1100, 400), new Vector2(300, 400));
        game.Screenshot("match-report-statistics");
        Assert.True(game.Shows($"{report.HomeMatchStats[MatchStatType.Possession]}%"));

        game.OpenMatchTab(2);
        game.Screenshot("match-report-teams");
        game.TapNamed("LeftSide");
        game.WaitFor<TeamAttributesInfoPopup>();
        game.Screenshot("match-report-attributes");
        game.Back();

        game.OpenMatchTab(3);
        // The first player's name shows that the list is filled with the home side; after Switch
        // the same wait on the away side's first player shows that the list has changed over.
        game.WaitFor(TycoonStringsHelper.FormatPlayerShortFullName(report.HomePlayers[0]));
        game.Screenshot("match-report-players", settleSeconds: 2);
        game.TapNamed("Switch");
        game.WaitFor(TycoonStringsHelper.FormatPlayerShortFullName(report.AwayPlayers[0]));
        game.Screenshot("match-report-opponents", settleSeconds: 2);

        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();
    }

    [Journey]
    public static void An_eventful_match_is_followed_on_every_tab(GameDriver game)
    {
        game.StartWithRichClub();
        StagedMatch.Watch(new StagedMatch(game).ToReport());

        game.WaitFor("Top corner!");
        // The commentary runs ahead of the board: the line of the goal is already up while the
        // score is still 0 - 0, and GOAL! comes after it.
        Assert.Equal(TycoonStringsHelper.FormatBoardScore(0, 0).ToUpperInvariant(), game.Score);
        game.Screenshot("match-live-chance", settleSeconds: 0.2);
        game.WaitUntil(() => game.Score == "GOAL!");
        game.Screenshot("match-live-goal", settleSeconds: 0.7);

        // Waiting for the next goal's line first keeps the following wait from being met by the
        // GOAL! of the goal before.
        game.WaitUntil(() => game.Shows("Low and hard"), 60);
        game.WaitUntil(() => game.Score == "GOAL!");
        game.Screenshot("match-live-away-goal", settleSeconds: 0.85);

        game.WaitUntil(() => game.Shows("half time"), 60);
        // Three goals have fallen by now, of which two were pictured above.
        Assert.Equal("1 - 2", game.Score);
        game.Screenshot("match-live-half-time", settleSeconds: 0.2);
        game.OpenMatchTab(1);
        game.Screenshot("match-live-statistics");
        game.OpenMatchTab(2);
        game.Screenshot("match-live-teams");
        // Back to the first tab, as the picture after the equaliser is of the timeline.
        game.OpenMatchTab(0);

        game.WaitUntil(() => game.Shows("In off the post"), 60);
        game.WaitUntil(() => game.Score == "2 - 2");
        game.Screenshot("match-live-timeline", settleSeconds: 0.3);
        // Runs the rest of the match from 2 - 2, so one more home goal has to fall before the
        // final score is returned.
        Assert.Equal("3 - 2", game.WatchMatch());
    }

    /// <summary>
    /// The timeline follows the match while it shows the latest events; scrolled back to earlier ones it stays there,
    /// and a tab counts the events that came since and takes the user down to them.
    /// </summary>
    [Journey]
    public static void The_timeline_follows_the_match_and_tells_a_reader_of_earlier_events_what_came(GameDriver game)
    {
        game.StartWithRichClub();
        StagedMatch.Watch(new StagedMatch(game).ToReport());
        var timeline = game.WaitFor<UIGridView>(grid => grid.DataSource is MatchEventsView);
        // Position 0 is the end with the latest events; up to 0.05 above it still counts as being
        // there.
        bool AtLatest() => timeline.VerticalNormalizedPosition <= 0.05f;
        // The first row counts as shown while its centre lies inside the grid, so a row cut off by
        // less than half still passes. A missing or inactive row does not.
        bool ShowsFirst() =>
            timeline.TryGetChild(0) is { ActiveInHierarchy: true } first
            && timeline.Transform.WorldRect.Contains(first.Transform.WorldRect.Center);

        game.WaitUntil(() => game.Shows("A second yellow"), 90);
        // Until the events outgrow the grid there is nothing to scroll, and staying at the latest
        // event would prove nothing.
        game.WaitUntil(() => timeline.Content.Height > timeline.Height + 1, 30, "more events than rows");
        Assert.True(AtLatest(), "the timeline stays at the latest event");
        Assert.DoesNotContain(game.Views<UIButton>(), button => button.Name == "NewEvents");
        // The events that scrolled up out of sight are counted at the top, and a tap goes back to them.
        var earlier = game.WaitFor<UIButton>(button => button.Name == "EarlierEvents" && button.ActiveInHierarchy);
        Assert.StartsWith("+", earlier.Text, StringComparison.Ordinal);
        game.Screenshot("match-live-earlier-events", settleSeconds: 0.3);
        game.Tap(earlier);
        game.WaitUntil(ShowsFirst, description: "the first events");
        game.WaitUntil(() => !earlier.ActiveInHierarchy, description: "the earlier tab to go");
        game.WaitUntil(() => game.Shows("The stretcher is on"), 60);
        var tab = game.WaitFor<UIButton>(button => button.Name == "NewEvents" && button.ActiveInHierarchy);
        // Waits for the count and does not assert it at once, since the two events may arrive one
        // after the other and the tab may read +1 in between.
        game.WaitUntil(() => tab.Text == "+2", description: "the injury and the substitution counted");
        Assert.True(
            ShowsFirst(),
            $"the reader is pulled away from the first events, to {timeline.VerticalNormalizedPosition}"
        );
        game.Screenshot("match-live-new-events", settleSeconds: 0.3);

        game.Tap(tab);
        game.WaitUntil(AtLatest, description: "the latest events");
        game.WaitUntil(() => !tab.ActiveInHierarchy, description: "the tab to go");
        game.WaitUntil(() => game.Shows("In off the post"), 60);
        game.WaitUntil(() => game.Score == "2 - 2");
        // A goal has come in since the tap on the tab, so being at the latest event now shows that
        // following has resumed and was not just a single jump.
        Assert.True(AtLatest(), "the timeline follows again");
    }

    /// <summary>
    /// The away side's scorer rises where the timeline's tabs stand: they wait under him while he is up and come back
    /// once he goes.
    /// </summary>
    [Journey(Languages = ["ar"])]
    public static void An_away_scorer_rises_clear_of_the_timelines_tabs(GameDriver game)
    {
        game.StartWithRichClub();
        var match = new StagedMatch(game);
        match.ClearEvents();
        // The early goal and the four bookings give the timeline enough rows to scroll by the 60th
        // minute, so that a tab is due when the away side scores. The goals set below match the
        // two noted here, one for each side.
        StagedMatch.Note(match.Home[9], 3, MatchEventType.GOAL, "Top corner!");
        StagedMatch.Note(match.Away[3], 12, MatchEventType.YELLOW_CARD, "Into the book he goes.");
        StagedMatch.Note(match.Home[5], 20, MatchEventType.YELLOW_CARD, "Late and high.");
        StagedMatch.Note(match.Away[4], 30, MatchEventType.YELLOW_CARD, "He has to go in the book.");
        StagedMatch.Note(match.Home[6], 40, MatchEventType.YELLOW_CARD, "Booked for that.");
        StagedMatch.Note(match.Away[10], 60, MatchEventType.GOAL, "Low and hard and in!");
        match.Match["hgol"] = 1;
        match.Match["agol"] = 1;
        StagedMatch.Watch(match.ToReport());

        game.WaitUntil(() => game.Shows("Low and hard and in!"), 90);
        var scorer = game.WaitFor<PlayerView>(card =>
            card is { Name: "Player", Parent.Name: "Scorer", ActiveInHierarchy: true }
        );
        var timeline = game.WaitFor<UIGridView>(grid => grid.DataSource is MatchEventsView);
        // Gives the scorer time to rise before his rectangle is measured; the picture then adds no
        // settling, as he is on show only for a while.
        game.Run(0.4);
        game.Screenshot("match-live-away-scorer", settleSeconds: 0);
        var card = scorer.Transform.WorldRect;
        Assert.True(card.X > timeline.Transform.WorldRect.Center.X, "The away scorer stands on the away side");
        Assert.DoesNotContain(
            game.Views<UIButton>(),
            tab =>
                tab is { Name: "EarlierEvents" or "NewEvents", ActiveInHierarchy: true }
                && tab.Transform.WorldRect.Overlaps(card)
        );

        game.WaitUntil(() => !scorer.ActiveInHierarchy, 30, "the scorer gone");
        // The tab's return shows that there was one to hide. Without this wait the check above
        // would also pass if no tab had ever been due.
        game.WaitFor<UIButton>(tab => tab is { Name: "EarlierEvents", ActiveInHierarchy: true });
    }
}
