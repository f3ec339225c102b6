/*
 * Builds the buttons for tournaments, leagues and the syndicate, whose first button depends on the
 * state of the competition. A further button with the two emblems and the score leads to the
 * report of the last match. To stop offering that match, ThenPass appends a step to a button's
 * action that stores the match's TargetId in the player preferences, under a separate entry for
 * each competition. The next time the bar is built, the stored id is compared with the previous
 * match and the button is left out if they are equal.
 */
namespace Quendo.QRV.Components.Game.UI;

// A played match is offered until its report has been opened, or its facility entered.
public sealed partial class CityNavigationView
{
    private static CityNavigationButton CreateNextMatchButton(InGameEvent match, Action action) =>
        new(OpenName, GeneralSprite.NavNextMatch, TwoLines("COMPETITION_NEXT_MATCH_STR"), match.Time, action);

    /// <summary>
    /// The home side's goals come first, whichever side the player was on.
    /// </summary>
    private static string ResultOf(InGameMatchEvent match) =>
        TycoonStringsHelper.FormatScore(match.HomeGoals, match.AwayGoals);

    /// <summary>An action that stops offering the last match afterwards.</summary>
    private static Action ThenPass(Action action, InGameEvent? lastMatch, Action<string?> remember) =>
        lastMatch is null ? action : action + (() => remember(lastMatch.TargetId));

    private IEnumerable<CityNavigationButton> PopulateTournamentsNavigation(FacilityRelatedData data, Action enter)
    {
        // The previous match is read here, while the bar is built, so a press passes the match
        // that was known then. Without one, this is the plain enter action.
        var enterAndPass = ThenPass(enter, data.PreviousMatch, Remember);
        var icon = GeneralSprite.NavTournamentSign;
        // The arms are tried in order: a running registration hides a next match that is already
        // known, and the sign-up is offered only when none of the cases above it applies.
        CityNavigationButton first = data switch
        {
            { EndTime: >= 1 } => new(
                OpenName,
                icon,
                Strings.Instance["TOURNAMENT_REGISTRATION_REGISTERING_STR"],
                data.EndTime,
                enterAndPass
            ),
            { NextMatch: { } next } => CreateNextMatchButton(next, enter + (() => data.PreviousMatch = null)),
            _ when Me.TournamentsInfo?.IsInTournament(TournamentRegistrationType.NORMAL) is true => Tile(
                icon,
                "COMPETITION_MATCH_IN_PROGRESS_STR",
                enterAndPass
            ),
            _ => new(
                OpenName,
                icon,
                Strings.Instance["TOURNAMENT_REGISTERATION_SIGNUP_STR"],
                enterAndPass,
                splitSpaces: false
            ),
        };
        // The spread runs LastClubMatch at once, so the stored id is compared now and not at the
        // press.
        return [first, .. LastClubMatch(data, PlayerPrefsUtil.NavigationLastTournamentMatch, Remember)];

        static void Remember(string? matchId) => PlayerPrefsUtil.NavigationLastTournamentMatch = matchId;
    }

    private IEnumerable<CityNavigationButton> PopulateLeaguesNavigation(FacilityRelatedData data, Action enter)
    {
        var enterAndPass = ThenPass(enter, data.PreviousMatch, Remember);
        // As with tournaments, a registration still running comes before a known next match. The
        // league tile is the fallback when there is neither.
        CityNavigationButton first = data switch
        {
            { EndTime: >= 1 } => new(
                OpenName,
                GeneralSprite.NavTournamentSign,
                TwoLines("TOURNAMENT_REGISTRATION_REGISTERING_STR"),
                data.EndTime,
                enter
            ),
            { NextMatch: { } next } => CreateNextMatchButton(next, enterAndPass),
            _ => Tile(GeneralSprite.NavLeague, "LEAGUE_STR", enterAndPass),
        };
        return [first, .. LastClubMatch(data, PlayerPrefsUtil.NavigationLastLeagueMatch, Remember)];

        static void Remember(string? matchId) => PlayerPrefsUtil.NavigationLastLeagueMatch = matchId;
    }

    private IEnumerable<CityNavigationButton> LastClubMatch(
        FacilityRelatedData data,
        string? passedId,
        Action<string?> remember
    )
    {
        // Other kinds of event are ignored. If the stored id equals the match's TargetId nothing
        // is yielded; a different id, left from an earlier match, lets the button appear.
        if (data.PreviousMatch is CompetitionMatchEvent match && match.TargetId != passedId)
        {
            // The report opens first and the id is stored after it, as ThenPass runs its action
            // before the remembering step.
            yield return new CityNavigationButton(
                "PrevMatch",
                match.TycoonSummary?.ClubEmblem,
                match.OpponentTycoonSummary?.ClubEmblem,
                ResultOf(match),
                ThenPass(OpenReport, match, remember)
            );

            void OpenReport() =>
                Context.Invoke(
                    this,
                    new ShowMatchReportEventArgs(match.TargetId, match.CompetitionId, match.MatchListId, isLive: false)
                );
        }
    }

    /// <summary>
    /// Yields the main button first, because the bar treats its first button as the facility's main
    /// action. The button for the tokens needs a next match, while the ranking is added in either
    /// case and comes last.
    /// </summary>
    private IEnumerable<CityNavigationButton> PopulateSyndicateNavigation(
        ISyndicateSummary syndicate,
        FacilityRelatedData data,
        Action enter,
        object? param
    )
    {
        var enterAndPass = ThenPass(enter, data.PreviousMatch, Remember);
        if (data.NextMatch is { } next)
        {
            yield return CreateNextMatchButton(next, enterAndPass);

            // A member whose place is not settled, until he lends his players, may not give PR points yet.
            if (Me.PrTokens > 0 && Me.SyndicateRole != SyndicateRole.PENDING)
            {
                yield return CreateTokensButton(syndicate, data.Cap, param);
            }
        }
        else
        {
            yield return Tile(GeneralSprite.NavSyn, "SYNDICATE_STR", enterAndPass);
        }

        // The report is requested by its match list, so a match without a MatchListId gets no
        // button even if it has not been passed.
        if (
            data.PreviousMatch is SyndicateMatchEvent { MatchListId: { } matchListId } match
            && match.TargetId != PlayerPrefsUtil.NavigationLastSyndicateMatch
        )
        {
            yield return new CityNavigationButton(
                OpenName,
                match.SyndicateSummary?.Emblem,
                match.OpponentSyndicateSummary?.Emblem,
                ResultOf(match),
                ThenPass(
                    () => Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(matchListId, isLive: false)),
                    match,
                    Remember
                )
            );
        }

        yield return Tile(
            GeneralSprite.NavRanking,
            "RANKING_TITLE_STR",
            () => Context.Invoke(this, new ShowSyndicateRankingEventArgs(Me.Id, syndicate.Id)),
            "Ranking"
        );

        static void Remember(string? matchId) => PlayerPrefsUtil.NavigationLastSyndicateMatch = matchId;
    }

    private CityNavigationButton CreateTokensButton(ISyndicateSummary syndicate, int cap, object? param)
    {
        var text = Strings.Instance["SPEND_INVITATIONS_STR"];
        // Made without a callback, since the one added below has to refer to the finished button.
        var button = new CityNavigationButton("UseTokens", GeneralSprite.NavSynTickets, Me.PrTokens, text, null, cap);
        button.AddCallback(() =>
        {
            // Checked again at the press, as the tokens may have been spent since the bar was
            // built. With none left nothing is sent, and the button is not locked, because
            // AwaitReply is not reached.
            if (Me.PrTokens > 0)
            {
                Context.Invoke(this, new BoostSyndicatePrEventArgs(syndicate, AwaitReply(button, param)));
            }
        });
        return button;
    }
}
