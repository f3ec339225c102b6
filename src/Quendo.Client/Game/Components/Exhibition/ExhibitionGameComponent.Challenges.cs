/*
 * Carries a challenge from the token check to the opened match pages. OnChallengeTycoonEvent holds
 * the tycoon's updates and asks the server; ChallengeTycoonCallback then merges the new opponents
 * and pushes the pages, or gives the challenge up. The hold has to end on both ways:
 * AbandonChallenge releases it on failure, and after a success that is left to the report page.
 * The offers are kept in _exhibitionsViewData, from which the pre-match page is refreshed.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Exhibition;

public sealed partial class ExhibitionGameComponent
{
    /// <summary>
    /// A popup that is already disposed counts as none, so callers need only a null check.
    /// </summary>
    private static ExhibitionTokenRefillPopup? RefillPopup =>
        Context.ScreenManager.GetForm<ExhibitionTokenRefillPopup>() is { IsDisposed: false } popup ? popup : null;

    private static void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        if (e.TycoonData.Tycoon.IsMe)
        {
            RefillPopup?.RefreshUI(e.TycoonData);
        }
    }

    /// <summary>
    /// Undoes both things that a challenge sets up. A hold left behind would go on keeping back the
    /// tycoon's updates after the match was given up.
    /// </summary>
    private static void AbandonChallenge(IPopupHandler loading)
    {
        Context.TycoonData.ReleaseUpdates(MatchResultHolder);
        loading.Dispose();
    }

    private void OnChallengeTycoonEvent(ChallengeTycoonEventArgs e)
    {
        // The multiplier is weighed against the games left: with 2 left, a multiplier of 3 is
        // turned away before any request, while 2 goes ahead.
        if (e.Multiplier > TycoonHelper.MyTycoon.NumOfExhibitionGames)
        {
            HandleMissingExhibitionTokens(e.Source, isError: true);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
        {
            // The top bar would give the result away. The report page lets it catch up.
            Context.TycoonData.HoldUpdates(MatchResultHolder);
            // The hold is taken before the request leaves, so an update that arrives ahead of the
            // callback is held too. More opponents are asked for only when none are left.
            Context.ClubService.ChallengeTycoon(
                e.TycoonId,
                getMoreOpponents: HasNoOpponents,
                e.Multiplier,
                (response, error) => ChallengeTycoonCallback(e.TycoonId, response, error, loading)
            );
        });
    }

    private void HandleMissingExhibitionTokens(string source, bool isError)
    {
        var me = TycoonHelper.MyTycoon;
        // Only a READY tycoon who has passed the token step gets the refill popup; anyone else
        // gets a mentor's message, with a text of its own during the tutorial.
        if (me.State == TycoonState.READY && me.HasPassed(ActionTrackingType.EXHIBITION_TOKENS_UI_ENABLED))
        {
            ExhibitionTokenRefillPopup.Show(TycoonHelper.MyData, _exhibitionsViewData, source, isError);
            return;
        }

        var key =
            me.State == TycoonState.TUTORIAL
                ? "CANT_PLAY_MORE_EXHIBITION_TUTORIAL_STR"
                : "ERROR_MSG_NOT_ENOUGH_EXHIBITION_POINTS_STR";
        UIErrorHelper.ShowMentorError(Strings.Instance[key]);
    }

    private void ChallengeTycoonCallback(
        string opponentId,
        ChallengeTycoonResponseData? response,
        Exception? error,
        IPopupHandler loading
    )
    {
        // The report decides, not the error: a reply that has both still opens its pages, and the
        // error is handled at the end.
        if (response?.MatchReport is not { } report)
        {
            AbandonChallenge(loading);
            DropRefusedOpponent(opponentId, error);
            UIErrorHelper.HandleError(error);
            return;
        }

        try
        {
            // The list is brought up to date before the pages are pushed, because
            // OnMatchPagesOpened refreshes the pre-match page from it.
            ReplaceOpponent(opponentId, response, report);
            var pages = CreateMatchPages(
                new MatchReportGamePageView(
                    "MatchReport",
                    report,
                    _exhibitionsViewData.MaxTrainingPoints,
                    isPastMatch: false
                ),
                withLiveMatch: !PlayerPrefsUtil.MatchAutoSkip(TycoonHelper.MyTycoon.Id)
            );
            Game.PushGamePage(pages, loading, () => OnMatchPagesOpened(report));
        }
        catch
        {
            // If building or pushing the pages throws, no report page can be counted on to end the
            // hold, so it is released here before the exception goes on.
            AbandonChallenge(loading);
            throw;
        }

        UIErrorHelper.HandleError(error);
    }

    // He may have been played in a match whose reply was lost, and no fetch ever takes an opponent off the list.
    // An opponent whose match may have been played, its answer lost, is no longer on offer either.
    private void DropRefusedOpponent(string opponentId, Exception? error)
    {
        // After any other error the opponent stays on the list and can be challenged again.
        if (
            error is QuendoServerException { ErrorCode: (int)QuendoErrorCode.CANNOT_PLAY_EXHIBITION_AGAINST_PLAYER }
            || RestHandler.MayHaveActed(error)
        )
        {
            _exhibitionsViewData.RemoveOpponent(opponentId);
            ComparePage?.UpdateHome(TycoonHelper.MyData, _exhibitionsViewData);
        }
    }

    private void ReplaceOpponent(string opponentId, ChallengeTycoonResponseData response, MatchReport report)
    {
        var replacements = response.Opponents ?? [];

        // A report carries the chest only when it shows it in place of the prizes; the progress is the tycoon's all the same.
        _exhibitionsViewData.Update(
            replacements,
            response.LineupInfo,
            response.MatchTeamsDict,
            report.ExhibitionsChestData ?? TycoonHelper.Me()?.ExhibitionChestData
        );
        if (replacements.Count > 0)
        {
            Log.InfoFormat("Added replacements: {0}", replacements.Count);
        }

        if (!_exhibitionsViewData.RemoveOpponent(opponentId))
        {
            // Only logged, since the match has been played and its pages are to open all the same.
            Log.WarnFormat("Couldn't find opponent: {0}", opponentId);
        }
    }

    private void OnMatchPagesOpened(MatchReport report)
    {
        // With _skipSelection set, the pre-match page has served its one match and is taken away
        // without animation once the match pages are open; otherwise it stays and gets the new
        // list.
        if (_skipSelection && ComparePage is { } page)
        {
            Game.PopGamePage(page, animated: false);
        }
        else
        {
            ComparePage?.UpdateHome(TycoonHelper.MyData, _exhibitionsViewData);
        }

        AnnounceNewBadges(report);
    }
}
