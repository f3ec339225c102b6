/*
 * Runs the user's own tournaments: opening the right page, signing up, collecting, and keeping
 * open pages current. Fetches go through GetMyTournamentData, which decides whether the reply is a
 * running tournament or a sign-up list, stores it and updates matching open pages before it calls
 * back. Callers are left with the choice of page, mostly pushing the tournament page in place of
 * an open sign-up page. The cache handler is shared state: a sign-up list and a running tournament
 * are kept under different types, and storing a running one removes the list.
 */
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.QRV.Components.Tournament;

public sealed partial class TournamentGameComponent
{
    /// <summary>
    /// A cached list of one is not offered for sign-up, because a single entry is how a running
    /// tournament is told apart.
    /// </summary>
    private const int FewestToSignUpFor = 2;

    /// <summary>The running tournament's page, or the sign-up page at once from the cache, or after a fetch.</summary>
    private void OpenMyTournamentPage()
    {
        var info = TycoonHelper.Me()?.TournamentsInfo;
        var running = FirstOf(info?.Active, TournamentRegistrationType.NORMAL);
        var registered = FirstOf(info?.Registered, TournamentRegistrationType.NORMAL);
        var cached = _cacheHandler.Get<TournamentsData>(MyId);
        // The cached list serves while nothing is running, its version does not force a fetch, and
        // any registration is still open. If registration ends at 1000, the cache will do at 999,
        // but at 1000 a draw may have turned the sign-up into a running tournament, so the server
        // is asked first.
        var mayUseCache =
            running is null
            && _cacheHandler.GetVersion<TournamentsData>(MyId) != TycoonDataCache.TYCOON_VERSION_FORCE_GET
            && cached is { Tournaments.Count: >= FewestToSignUpFor }
            && (registered is null || Context.CurrentServerTime < registered.RegistrationEndTime);
        if (mayUseCache)
        {
            UIHelper.PopupHandlerCallCallback(
                blocker => PushTournamentRegisterPage(TycoonHelper.MyData, cached!, blocker),
                UIHelper.BlockEvents()
            );
            // The page is already up from the cache; this quieter request corrects it, and
            // OnBackgroundRefresh replaces the page if a tournament turns out to be running.
            GetMyTournamentData(shortSerialization: true, OnBackgroundRefresh);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            GetMyTournamentData(
                shortSerialization: false,
                (list, tournament, _) =>
                {
                    // The tournament is tested first because a reply with a running one brings a
                    // list as well, which must not be taken for a sign-up list.
                    if (tournament?.Tournament is not null)
                    {
                        PushTournamentPage(TycoonHelper.MyData, tournament, showHistory: true, loading);
                    }
                    else if (list is not null)
                    {
                        PushTournamentRegisterPage(TycoonHelper.MyData, list, loading);
                    }
                    else
                    {
                        Log.Info("Nothing to show, disposing loading popup");
                        loading.SafeDispose();
                    }
                }
            )
        );
    }

    /// <summary>
    /// A draw or a played match moves the user's running tournament on: an open page of the hall is brought up to date,
    /// the sign-up page giving way to the tournament that it signed up for.
    /// </summary>
    private void OnTycoonDataUpdated(TycoonDataUpdatedEventArgs e)
    {
        if (!e.TycoonData.Tycoon.IsMe)
        {
            return;
        }

        FollowScheduledDraw(e.TycoonData);
        var running = FirstOf(e.TycoonData.Tycoon.TournamentsInfo?.Active, TournamentRegistrationType.NORMAL);
        (int, long)? mark = running is null ? null : (running.TournamentTypeId, running.NextMatchTime);
        if (mark == _runningMark)
        {
            return;
        }

        // Stored before the page checks, so a change seen while no page is open is not taken for a
        // new one at the next update.
        _runningMark = mark;
        var registerPage = Game.GetTycoonPage<TournamentRegisterGamePageView>(MyId);
        // With nothing running, this comparison could match a page without a tournament, as null
        // equals null; the test on running below returns in that case.
        var tournamentPage = Game.GetPage<TournamentGamePageView>(open =>
            open.TournamentData?.Tournament?.TournamentTypeId == running?.TournamentTypeId
        );
        if (running is null || (registerPage is null && tournamentPage is null))
        {
            return;
        }

        Log.Info("The running tournament moved on, refreshing its page");
        GetMyTournamentData(
            shortSerialization: false,
            (_, tournament, error) =>
            {
                // An open page of the running tournament has been updated by the time this runs,
                // so what remains is to replace the sign-up page. It is looked up again because
                // the user may have closed it during the request.
                if (
                    UIErrorHelper.IsNullOrSilent(error)
                    && tournament?.Tournament is not null
                    && Game.GetTycoonPage<TournamentRegisterGamePageView>(MyId) is { } stillOpen
                )
                {
                    UIHelper.PopupHandlerCallCallback(
                        blocker =>
                            PushTournamentPage(TycoonHelper.MyData, tournament, showHistory: true, blocker, stillOpen),
                        UIHelper.BlockEvents()
                    );
                }
            }
        );
    }

    /// <summary>
    /// The server has moved a kick-off of the user's cup, perhaps of a matchday after the next one, which the tycoon data
    /// does not tell: an open page of the hall fetches the tournament anew and shows it.
    /// </summary>
    void IFacilityHandler.FetchData(FetchDataEventArgs e)
    {
        if (!e.IsMe)
        {
            return;
        }

        // Done even when no page is open, so the old kick-offs are not left standing in the cache
        // for a later visit.
        _cacheHandler.ResetAll<TournamentData>(MyId);
        if (
            Game.GetTycoonPage<TournamentRegisterGamePageView>(MyId) is null
            && Game.GetPage<TournamentGamePageView>(open => open.TournamentData?.Tournament is not null) is null
        )
        {
            return;
        }

        Log.Info("The running tournament's kick-offs moved, refreshing its page");
        // The callback is empty because GetMyTournamentData itself stores the reply and updates
        // the open page.
        GetMyTournamentData(shortSerialization: false, (_, _, _) => { });
    }

    private void OnBackgroundRefresh(TournamentsData? list, TournamentData? tournament, Exception? error)
    {
        // Without a running tournament the sign-up page that is open was the right one, and Store
        // has already given it the new list.
        if (!UIErrorHelper.IsNullOrSilent(error) || tournament?.Tournament is null)
        {
            return;
        }

        Log.Warn("Opened tournament register instead of info page!");
        if (Game.GetTycoonPage<TournamentRegisterGamePageView>(MyId) is { } registerPage)
        {
            UIHelper.PopupHandlerCallCallback(
                blocker =>
                    PushTournamentPage(TycoonHelper.MyData, tournament, showHistory: true, blocker, registerPage),
                UIHelper.BlockEvents()
            );
        }
    }

    /// <summary>
    /// Asks for the normal tournaments. A list of exactly one is the tournament that the user plays; a list of any
    /// other length is what he may sign up for.
    /// </summary>
    private void GetMyTournamentData(
        bool shortSerialization,
        Action<TournamentsData?, TournamentData?, Exception?> callback
    ) =>
        Context.TournamentsService.GetTournaments(
            MyId,
            TournamentRegistrationType.NORMAL,
            isMine: true,
            shortSerialization,
            (_, list, error) =>
            {
                TournamentData? running = null;
                if (UIErrorHelper.IsNullOrSilent(error))
                {
                    // One entry with its tournament filled in is the running one; three entries,
                    // or none, mean nothing is running. A null list without a real error falls
                    // back on the tournament that the tycoon data names as active, if the cache
                    // holds it.
                    running = list switch
                    {
                        { Tournaments: [{ Tournament: not null } only] } => only,
                        null => RunningFromCache(TycoonHelper.Me()?.TournamentsInfo, TournamentRegistrationType.NORMAL),
                        _ => null,
                    };
                    // Storing comes before the callback, so callers receive the cache's copy of a
                    // sign-up list and find open pages up to date.
                    list = Store(list, running);
                }

                callback(list, running, error);
                UIErrorHelper.HandleError(error);
            }
        );

    private TournamentsData? Store(TournamentsData? list, TournamentData? running)
    {
        if (running is not null)
        {
            // Drops the sign-up list so that OpenMyTournamentPage cannot offer it from the cache
            // while a tournament is running.
            _cacheHandler.Remove<TournamentsData>(MyId);
            StoreRunning(running);
            return list;
        }

        var stored = _cacheHandler.UpsertByTycoon(MyId, list);
        if (stored is not null && Game.GetTycoonPage<TournamentRegisterGamePageView>(MyId) is { } page)
        {
            // The page gets the stored list and leaves its refreshing state; if the cache returns
            // nothing, both are left alone.
            page.Update(TycoonHelper.MyData, stored);
            page.RefreshingData = false;
        }

        return stored;
    }

    /// <summary>Keeps a running tournament and shows it on its open page.</summary>
    private void StoreRunning(TournamentData running)
    {
        // The key includes the tournament type, so tournaments of different types do not overwrite
        // each other.
        _cacheHandler.UpsertByTycoon(MyId, running, TypeKey(running.TournamentTypeId));
        var page = Game.GetPage<TournamentGamePageView>(open =>
            open.TournamentData?.Tournament?.TournamentTypeId == running.TournamentTypeId
        );
        if (page is not null && running.Tournament is not null)
        {
            page.Update(TycoonHelper.MyData, running);
            page.RefreshingData = false;
        }
    }

    /// <summary>
    /// Null when the info is missing, no tournament of this type is active, or the active one is
    /// not cached.
    /// </summary>
    private TournamentData? RunningFromCache(TournamentsInfo? info, TournamentRegistrationType type) =>
        FirstOf(info?.Active, type) is { } entry
            ? _cacheHandler.Get<TournamentData>(MyId, TypeKey(entry.TournamentTypeId))
            : null;

    /// <summary>Signs up; the reply's tycoon data takes the pages out of their waiting state.</summary>
    private void OnRegisterTournament(RegisterTournamentEventArgs e)
    {
        if (e.ShowLoading)
        {
            UIHelper.ShowLoadingPopup(loading => Register(e, loading));
        }
        else
        {
            Register(e, loading: null);
        }
    }

    /// <summary>
    /// The loading popup is null when the caller asked for none, and SafeDispose at the end covers
    /// both cases.
    /// </summary>
    private static void Register(RegisterTournamentEventArgs e, IPopupHandler? loading) =>
        Context.TournamentsService.RegisterTournament(
            e.TycoonId,
            e.TournamentTypeId,
            (_, endTime, error) =>
            {
                UIErrorHelper.HandleError(error);
                var office = Context.TycoonData.Me?.FacilitiesData.GetFacility(FacilityType.BROWSE_TOURNAMENTS);
                // The end time is written into the tycoon data already in memory, and skipped when
                // the user has no such facility or it holds no related data.
                if (office?.FacilityRelatedData is { } related)
                {
                    related.EndTime = endTime;
                }

                loading.SafeDispose();
            }
        );

    /// <summary>Collects for the user, whatever city is on screen behind the finish popup.</summary>
    private void OnCollectTournament(CollectTournamentEventArgs e) =>
        Context.TournamentsService.CollectTournament(
            MyId,
            e.TournamentTypeId,
            (_, error) =>
            {
                if (UIErrorHelper.IsNullOrSilent(error))
                {
                    // Removes just the collected tournament's entry; after a failed collection it
                    // stays cached.
                    _cacheHandler.Remove<TournamentData>(MyId, TypeKey(e.TournamentTypeId));
                }

                UIErrorHelper.HandleError(error);
            }
        );
}
