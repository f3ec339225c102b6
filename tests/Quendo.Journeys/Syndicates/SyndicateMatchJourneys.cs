/*
 * Drives a running game through a syndicate's matches and the PR tokens its members give before
 * them, checking what the pages show against the server's world. Each journey starts its own game
 * with a rich club in a computer syndicate, so none relies on another. Match journeys move the
 * clock to the kick-off and answer the alert that follows, while token journeys read the
 * next-match panel of the headquarters before and after a boost. Pages fill in after they open, so
 * steps wait for a view, a text or a condition before they tap or assert. OpenMatchesPage is the
 * shared way to the matches page.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Calendar.UI;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Syndicate.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys.Syndicates;

public static class SyndicateMatchJourneys
{
    [Journey]
    public static void A_syndicate_match_is_played_on_the_schedule_and_its_report_read_from_the_matches_page(
        GameDriver game
    )
    {
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club));
        game.Screenshot("syndicate-match-hud", settleSeconds: 1);
        var page = OpenMatchesPage(game);
        // Taken before the clock moves, because the panel's next match changes once this one kicks
        // off. Its Id and Time identify the same match through all the later steps.
        var fixture = page.NextMatch.Syndicate!.NextMatch!;
        game.WaitFor("Starts in".ToUpperInvariant());
        game.Screenshot("syndicate-matches-before", settleSeconds: 1.5);

        // The calendar, as the next-match panel opens it, counts down to the match too.
        QuendoContext.Context.Invoke(game, new ShowCalendarEventArgs(TycoonHelper.MyTycoon.Id));
        var calendar = game.WaitFor<CalendarGamePageView>();
        // The page can be up before its events are, so the condition is polled rather than
        // asserted once.
        game.WaitUntil(
            () => calendar.Events.Any(ev => ev is SyndicateMatchEvent),
            description: "the match in the calendar"
        );
        game.WaitFor("Syndicate match");
        game.Screenshot("syndicate-match-calendar", settleSeconds: 1.5);
        game.Back();

        // The coming match opens its preview: both syndicates' teams side by side.
        game.Tap(page.NextMatch);
        var preview = game.WaitFor<MatchComparePageView>();
        Assert.StartsWith("SynCompare", preview.Name, StringComparison.Ordinal);
        game.Screenshot("syndicate-match-preview", settleSeconds: 1.5);
        game.Back();

        // Both times are in milliseconds, so their difference is exactly what is left until the
        // kick-off. The extra second below puts the clock past that moment instead of right on it.
        game.Skip(TimeSpan.FromMilliseconds(fixture.Time - DarkvaleFootballContext.Context.CurrentServerTime));
        game.Skip(TimeSpan.FromSeconds(1));

        // He is asked to watch it as it kicks off, and lets it go: while it is played, the matches page and the
        // headquarters show it under way, its result still to come.
        game.WaitFor<WatchMatchAlertPopup>();
        game.LetKickOffsGo();
        // The league's wide wins meanwhile may earn the museum's achievements, which he closes first.
        game.CloseAchievements();
        game.WaitFor("Match in progress".ToUpperInvariant());
        // A match under way belongs to neither end of the page's list yet: it must be missing here
        // and turn up in Matches only once it is played out.
        Assert.DoesNotContain(page.Matches, match => match.Id == fixture.Id);
        game.Screenshot("syndicate-matches-in-progress", settleSeconds: 1.5);
        game.Back();
        game.WaitFor<SyndicateGamePageView>();
        game.WaitFor("Match in progress");
        game.Screenshot("syndicate-hq-match-in-progress", settleSeconds: 1.5);
        // The earlier page is handed over so that the wait inside cannot be satisfied by it. The
        // variable then has to hold the new page, since the checks below read its Matches.
        page = OpenMatchesPage(game, page);

        // Once it has been played out, as long after its kick-off as its slowest replay takes, the open page lists it
        // by itself, and its report waits there.
        game.SkipTo(game.Server.Edit(world => world.PlayedOut(fixture.Time)));
        game.WaitUntil(() => page.Matches.Any(match => match.Id == fixture.Id), description: "the match played");
        // Rows carry their match in Tag. Comparing its Id finds the right row wherever it stands
        // in the list, and a row with another kind of Tag, or none, simply does not match.
        var row = game.WaitFor<SyndicateMatchItemView>(shown =>
            shown.Tag is SyndicateMatch { Id: var id } && id == fixture.Id
        );
        game.Screenshot("syndicate-matches-after", settleSeconds: 1.5);

        // Read while the row is still on the open page, before the tap brings the report up in its
        // place.
        var score = row.Score;
        // A button called Match is not unique to this row, so the parent is compared as well.
        // First throws if the row has no such button.
        game.Tap(game.Views<UIStretchableButton>().First(button => button.Parent == row && button.Name == "Match"));
        var report = game.WaitFor<MatchReportGamePageView>();
        Assert.StartsWith("SynMatch", report.Name, StringComparison.Ordinal);
        // Spaces are taken out of both sides, so a row reading "3 - 1" and a report reading "3-1"
        // count as the same score.
        Assert.Equal(
            score.Replace(" ", "", StringComparison.Ordinal),
            game.Score.Replace(" ", "", StringComparison.Ordinal)
        );
        game.Screenshot("syndicate-match-report", settleSeconds: 1.5);
    }

    [Journey]
    public static void The_player_in_his_city_as_his_syndicate_match_kicks_off_is_asked_to_watch_it_live(
        GameDriver game
    )
    {
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club));
        // Kick-off and opponent come straight from the server's world, so no syndicate page is
        // opened and the player is still in his city when the match starts. Single insists that
        // exactly one syndicate lists his club as a member.
        var (kickOff, opponent) = game.Server.Edit(world =>
        {
            var mine = world.Syndicates.All.Single(entry =>
                entry.Members.Exists(member => member.ClubId == world.PlayerClub.Id)
            );
            var next = world.Syndicates.Fixtures.First(fixture => !fixture.IsPlayed && fixture.Involves(mine));
            // The player's syndicate may be at home or away, so the opponent is whichever of the
            // two ids is not its own.
            var other = next.HomeId == mine.Id ? next.AwayId : next.HomeId;
            return (next.Time, world.Syndicates.All.Single(entry => entry.Id == other).Name);
        });

        game.Skip(TimeSpan.FromMilliseconds(kickOff - DarkvaleFootballContext.Context.CurrentServerTime));
        game.Skip(TimeSpan.FromSeconds(1));
        var bar = game.WaitFor<WatchMatchAlertPopup>();
        // The expected text is built from the game's own template, with both names put into the
        // language being played. The check therefore holds in whatever language the journey runs.
        Assert.Equal(
            Strings
                .Instance["ALERT_WATCH_MATCH_STR"]
                .Replace(
                    "{competition_name}",
                    GameDriver.ServerTextIn(GameDriver.Language, "Syndicate match"),
                    StringComparison.Ordinal
                )
                .Replace(
                    "{club_name}",
                    GameDriver.ServerTextIn(GameDriver.Language, opponent),
                    StringComparison.Ordinal
                ),
            GameDriver.Read(bar.Info)
        );
        game.Screenshot("syndicate-match-kick-off", settleSeconds: 1);

        game.Tap("Watch");
        game.WatchMatch();
        // The name is part of the condition, so only a syndicate match's report ends the wait. The
        // player rows are awaited next, so that the screenshot shows them filled in.
        game.WaitFor<MatchReportGamePageView>(page => page.Name.StartsWith("SynMatch", StringComparison.Ordinal));
        game.WaitFor<MatchPlayerStatRowView>();
        game.Screenshot("syndicate-match-watched", settleSeconds: 1.5);
    }

    [Journey]
    public static void PR_points_given_before_a_match_take_the_syndicate_to_its_next_fans_level(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                // Three tokens are enough for both gifts below: the panel's boost leaves two and
                // the city bar's leaves one.
                var syndicate = world.JoinComputerSyndicate(club, prTokens: 3);

                // One point short of the second level.
                syndicate.PrPoints = 9;
            }
        );
        game.Enter(FacilityType.SYNDICATE);
        // An open page may still be refreshing or blocking clicks, and a tap made then could be
        // lost. Both must be over before the journey goes on.
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        var panel = game.WaitFor<MyNextMatchView>(shown => shown.ShowsBoost);
        game.WaitFor("3/20");
        game.Screenshot("syndicate-pr-before-boost", settleSeconds: 1.5);

        game.TapNamed("PrBoostBtn");
        // The panel's syndicate is read anew at each poll. The pattern is false while it is null,
        // and needs both values at once: 9 points and one token make 10, which is level 2.
        game.WaitUntil(() => panel.Syndicate is { PrPoints: 10, PrLevel: 2 }, description: "the boost counted");
        game.WaitFor("2/20");
        game.Screenshot("syndicate-pr-after-boost", settleSeconds: 1.5);

        // The fans table shows the syndicate on its new level.
        game.TapNamed("Fans");
        var popup = game.WaitFor<PrPointsInfoPopup>();
        // Single also proves that just one column is lit. Column names count from zero, so level 2
        // is PrColumn1.
        var lit = game.Views<PrPointsInfoColumnView>().Single(column => column.IsHighlighted);
        Assert.Equal("PrColumn1", lit.Name);
        Assert.InRange(popup.Progress, 0.1f, 0.11f);
        game.Screenshot("syndicate-pr-next-level", settleSeconds: 1.5);
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<PrPointsInfoPopup>();
        game.Back();

        // The city's bar gives one more, as a token of the same kind.
        var bar = game.OpenBar(FacilityType.SYNDICATE);
        var tokens = game.WaitFor<CityNavigationButton>(button => button.Name == "UseTokens");
        game.Screenshot("syndicate-city-pr-tokens", settleSeconds: 1);
        game.Tap(tokens);
        // The token count is the player's own, kept apart from the panel, so it shows that the
        // gift from the city was booked before the bar's text is checked.
        game.WaitUntil(() => TycoonHelper.MyTycoon.PrTokens == 1, description: "one more PR token given");
        game.WaitFor("1/20");
        game.Screenshot("syndicate-city-pr-token-given", settleSeconds: 1);
        Assert.NotNull(bar);
    }

    [Journey]
    public static void A_member_without_PR_tokens_who_clicks_the_boost_is_told_how_to_earn_them(GameDriver game)
    {
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club, prTokens: 0));
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        var panel = game.WaitFor<MyNextMatchView>(shown => shown.ShowsBoost);
        game.WaitFor("0/20");
        // The points before the click are kept for the last assertion. The tooltip is awaited in
        // between, so the click has been answered by the time the two are compared.
        var fans = panel.Syndicate!.PrPoints;
        game.Screenshot("syndicate-pr-no-tokens", settleSeconds: 1);

        game.TapNamed("PrBoostBtn");
        game.WaitFor("Each exhibition match earns you one.");
        game.Screenshot("syndicate-pr-boost-without-tokens", settleSeconds: 1);
        Assert.Equal(fans, panel.Syndicate!.PrPoints);
    }

    /// <summary>
    /// A member who finds his boost without PR tokens earns one in an exhibition, as its tooltip says; the panel, opened
    /// again, counts it as the exhibition's result did, and its boost gives it.
    /// </summary>
    [Journey]
    public static void A_PR_token_earned_in_an_exhibition_is_counted_and_given_on_the_HQ_panel(GameDriver game)
    {
        // Starting from zero means the single token seen later can only be the one the exhibition
        // earned.
        game.StartWithRichClub((world, club) => world.JoinComputerSyndicate(club, prTokens: 0));
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitFor<MyNextMatchView>(shown => shown.ShowsBoost);
        game.WaitFor("0/20");
        game.Back();
        // The page must be gone before the exhibition, so that the later wait for it finds the one
        // opened after the match and not this one.
        game.WaitUntilGone<SyndicateGamePageView>();

        game.OpenExhibition();
        game.PlayExhibitionUnwatched();
        game.WaitFor("1/20");
        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();
        // Achievement popups may lie over the city after a match and would be in the way of
        // entering the building.
        game.CloseAchievements();

        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        var panel = game.WaitFor<MyNextMatchView>(shown => shown.ShowsBoost);
        game.WaitFor("1/20");
        var fans = panel.Syndicate!.PrPoints;
        game.Screenshot("syndicate-pr-earned", settleSeconds: 1);
        game.TapNamed("PrBoostBtn");
        // The syndicate's starting points are not set here, so the rise is measured from the value
        // just read. If the panel's syndicate is null for a moment, the comparison is false and
        // the wait goes on.
        game.WaitUntil(() => panel.Syndicate?.PrPoints == fans + 1, description: "the earned token given");
        game.WaitFor("0/20");
        Assert.Equal(0, TycoonHelper.MyTycoon.PrTokens);
        game.Screenshot("syndicate-pr-earned-given", settleSeconds: 1);
    }

    /// <summary>Taps the Matches button of the player's syndicate page, opening that page from the city first.</summary>
    private static SyndicateMatchesGamePageView OpenMatchesPage(
        GameDriver game,
        SyndicateMatchesGamePageView? old = null
    )
    {
        // From the headquarters itself the building is not entered again, so the method works both
        // from the city and after going back from a matches page.
        if (DarkvaleFootballContext.Context.GameComponent.TopGamePageView is not SyndicateGamePageView)
        {
            game.Enter(FacilityType.SYNDICATE);
        }

        game.ShowSyndicateStatistics();
        game.TapNamed("Matches");
        // Without an old page, any matches page that is not disposed will do. With one, that page
        // is ruled out even if it has not been taken down yet.
        return game.WaitFor<SyndicateMatchesGamePageView>(page => page != old && !page.IsDisposed);
    }
}
