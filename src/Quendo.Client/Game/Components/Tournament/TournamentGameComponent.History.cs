/*
 * Opens the pages for tournaments that are over: a tycoon's history list and a single past
 * tournament. Both requests run behind a loading popup, which is passed on to the page being
 * pushed, or disposed when there is nothing to show.
 */
namespace Quendo.QRV.Components.Tournament;

public sealed partial class TournamentGameComponent
{
    private void ShowTournamentsHistory(string tycoonId) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.TournamentsService.GetTournamentsHistory(
                tycoonId,
                MyId,
                prefetch: false,
                _cacheHandler.GetVersion<TournamentsHistoryData>(tycoonId),
                (message, history, error) =>
                {
                    if (UIErrorHelper.IsNullOrSilent(error))
                    {
                        var stored = _cacheHandler.UpsertByTycoon(tycoonId, history);
                        if (TycoonHelper.GetTycoonData(tycoonId, message) is { } tyd && stored is not null)
                        {
                            PushTournamentsHistoryPage(tyd, stored, loading);
                        }
                        else
                        {
                            loading.SafeDispose();
                        }
                    }
                    else
                    {
                        loading.SafeDispose();
                    }

                    // Reached on every outcome, so an error that counts as silent above is passed
                    // on here as well.
                    UIErrorHelper.HandleError(error);
                }
            )
        );

    private void OnShowPastTournament(ShowPastTournamentEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.TournamentsService.GetPastTournament(
                e.TycoonId,
                e.TournamentId,
                e.IsMe,
                (message, list, error) =>
                {
                    // Needs a first entry with its tournament filled in; later entries are
                    // ignored. An empty list takes the other branch, where the error handed on may
                    // be null.
                    if (
                        error is null
                        && list is { Tournaments: [{ Tournament: not null } first, ..] }
                        && TycoonHelper.GetTycoonData(e.TycoonId, message) is { } tyd
                    )
                    {
                        PushTournamentPage(tyd, first, showHistory: false, loading);
                    }
                    else
                    {
                        UIErrorHelper.HandleError(error);
                        loading.SafeDispose();
                    }
                }
            )
        );
}
