/*
 * Opens the scheduled tournament for the user in the form that fits: a sign-up page while the
 * tycoon data names one that is upcoming or registered, otherwise the running tournament. Sign-up
 * pages need the prize table, which stays in _scheduledTournamentRewards after the first fetch;
 * running ones come from _cacheHandler or from GetScheduledTournamentData, which hands what it
 * receives to StoreRunning. FollowScheduledDraw joins the two, swapping a sign-up page that awaits
 * the draw for the running tournament, while _followingScheduledDraw holds back a second request.
 */
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.QRV.Components.Tournament;

public sealed partial class TournamentGameComponent
{
    /// <summary>The scheduled tournament's page before it starts; once under way, its running tournament.</summary>
    private void OnShowScheduledTournament(ShowScheduledTournamentEventArgs e)
    {
        var info = TycoonHelper.Me()?.TournamentsInfo;
        // Without tycoon data info is null and both tests hold, so the running branch is taken,
        // which then asks the server.
        if (
            info?.UpcomingScheduledTournament is null
            && FirstOf(info?.Registered, TournamentRegistrationType.SCHEDULED) is null
        )
        {
            OpenScheduledTournamentPage();
        }
        else
        {
            OpenScheduledTournamentRegisterPage(e.TournamentTypeId);
        }
    }

    private void OpenScheduledTournamentRegisterPage(int tournamentTypeId)
    {
        // The type id matters only for the fetch: once a table is held, the page opens at once and
        // has no loading popup to take over.
        if (_scheduledTournamentRewards is { } known)
        {
            PushScheduledTournamentPage(TycoonHelper.MyData, known, loadingPopupHandler: null);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.TournamentsService.GetRewards(
                MyId,
                tournamentTypeId,
                (message, rewards, error) =>
                {
                    // A silent error counts as success here, so the rewards need their own null
                    // test. A null table without an error also ends in the else branch, which
                    // closes the popup because no page takes it over.
                    if (UIErrorHelper.IsNullOrSilent(error) && rewards is not null)
                    {
                        _scheduledTournamentRewards = rewards;
                        PushScheduledTournamentPage(
                            TycoonHelper.GetTycoonData(MyId, message) ?? TycoonHelper.MyData,
                            rewards,
                            loading
                        );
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

    private static void PushScheduledTournamentPage(
        TycoonData tyd,
        Reward[][] rewards,
        IPopupHandler? loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        ArgChecker.AssertArgNotNull(rewards, nameof(rewards));
        var info = tyd.Tycoon.TournamentsInfo;
        // An upcoming tournament wins over a registered one, and the flag follows from where the
        // entry was looked for: upcoming gives false, Registered gives true, even when that list
        // holds none and tournament is null.
        var (tournament, isRegistered) = info?.UpcomingScheduledTournament is { } upcoming
            ? (upcoming, false)
            : (FirstOf(info?.Registered, TournamentRegistrationType.SCHEDULED), true);
        // Can happen although OnShowScheduledTournament saw an entry, since the reply to
        // GetRewards may bring newer tycoon data without it.
        if (tournament is null)
        {
            Log.Warn("No scheduled tournament found, skipping open scheduled tournament page");
            loadingPopupHandler.SafeDispose();
            return;
        }

        var page = new ScheduledTournamentInfoGamePageView($"ScheduledTournament{tournament.TournamentTypeId}");
        page.Update(tyd, tournament, rewards, isRegistered);
        Game.PushGamePage(page, loadingPopupHandler);
    }

    /// <summary>The running scheduled tournament, at once from a copy whose next match is still to come.</summary>
    private void OpenScheduledTournamentPage()
    {
        var entry = FirstOf(TycoonHelper.Me()?.TournamentsInfo?.Active, TournamentRegistrationType.SCHEDULED);
        var cached = entry is null ? null : _cacheHandler.Get<TournamentData>(MyId, TypeKey(entry.TournamentTypeId));
        // The cache is keyed by type alone, so the id must match too, or an earlier tournament of
        // the same type would pass. The time test is strict: with the next match at 1000, the copy
        // is used at 999 and fetched anew at 1000. A user with no next match also gets a fetch.
        var isFresh =
            entry is not null
            && cached?.Tournament is { } tournament
            && _cacheHandler.GetVersion<TournamentData>(MyId, TypeKey(entry.TournamentTypeId))
                != TycoonDataCache.TYCOON_VERSION_FORCE_GET
            && tournament.Id == entry.Id
            && tournament.GetNextMatch(MyId) is { } next
            && Context.CurrentServerTime < next.Time;
        if (isFresh)
        {
            UIHelper.PopupHandlerCallCallback(
                blocker => PushTournamentPage(TycoonHelper.MyData, cached!, showHistory: true, blocker),
                UIHelper.BlockEvents()
            );
            // The page already shows the copy, so this request has no callback: its result goes to
            // StoreRunning and its errors to HandleError.
            GetScheduledTournamentData(shortSerialization: true, callback: null);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            GetScheduledTournamentData(
                shortSerialization: false,
                (message, running, _) =>
                {
                    // The error needs no look here: one that is not silent leaves running null,
                    // and GetScheduledTournamentData reports it after this callback.
                    if (running?.Tournament is not null)
                    {
                        var tyd = TycoonHelper.GetTycoonData(MyId, message) ?? TycoonHelper.MyData;
                        PushTournamentPage(tyd, running, showHistory: true, loading);
                    }
                    else
                    {
                        Log.Info("No running scheduled tournament, disposing loading popup");
                        loading.SafeDispose();
                    }
                }
            )
        );
    }

    /// <summary>
    /// The scheduled tournament's page, open when its sign-up closed and saying that the draw is on, gives way to the
    /// tournament once the tycoon data shows it under way, as the tournament hall's sign-up page does, and so does the
    /// prize list opened from it.
    /// </summary>
    private void FollowScheduledDraw(TycoonData tyd)
    {
        if (
            _followingScheduledDraw
            || FirstOf(tyd.Tycoon.TournamentsInfo?.Active, TournamentRegistrationType.SCHEDULED) is null
            || Game.GetPage<ScheduledTournamentInfoGamePageView>(page => page.AwaitsDraw) is null
        )
        {
            return;
        }

        Log.Info("The scheduled tournament has been drawn, opening it in place of its sign-up page");
        // Set before the request so that later calls stop at the guard. The callback clears it
        // first, whatever the outcome, so a failed try can be repeated on a later call.
        _followingScheduledDraw = true;
        GetScheduledTournamentData(
            shortSerialization: false,
            (_, running, error) =>
            {
                _followingScheduledDraw = false;
                // The page is looked up again, because the player may have left it while the
                // request was out; in that case nothing is opened.
                if (
                    UIErrorHelper.IsNullOrSilent(error)
                    && running?.Tournament is not null
                    && Game.GetPage<ScheduledTournamentInfoGamePageView>(page => page.AwaitsDraw) is { } stillOpen
                )
                {
                    // The prize list opened from the page goes with it: the tournament takes the top page's place.
                    var prizes = Game.GetPage<ScheduledTournamentRewardsGamePageView>();
                    UIHelper.PopupHandlerCallCallback(
                        blocker =>
                        {
                            PushTournamentPage(
                                TycoonHelper.MyData,
                                running,
                                showHistory: true,
                                blocker,
                                (GamePageView?)prizes ?? stillOpen
                            );
                            // With the prize list open, the tournament took that page's place and
                            // the sign-up page is still there to dismiss; without it, the sign-up
                            // page itself was replaced.
                            if (prizes is not null)
                            {
                                Game.DismissPages([stillOpen]);
                            }
                        },
                        UIHelper.BlockEvents()
                    );
                }
            }
        );
    }

    // Asked for the user, not the city on screen: the HUD's button is his.
    private void GetScheduledTournamentData(
        bool shortSerialization,
        Action<TycoonMessage?, TournamentData?, Exception?>? callback
    ) =>
        Context.TournamentsService.GetTournaments(
            MyId,
            TournamentRegistrationType.SCHEDULED,
            isMine: true,
            shortSerialization,
            (message, list, error) =>
            {
                TournamentData? running = null;
                if (UIErrorHelper.IsNullOrSilent(error))
                {
                    var info = (TycoonHelper.GetTycoonData(MyId, message) ?? TycoonHelper.MeData())
                        ?.Tycoon
                        .TournamentsInfo;
                    // An empty or missing list falls back to RunningFromCache, with info taken
                    // from the reply's tycoon data or, failing that, from MeData.
                    running = list is { Tournaments: [var first, ..] }
                        ? first
                        : RunningFromCache(info, TournamentRegistrationType.SCHEDULED);
                    if (running is not null)
                    {
                        StoreRunning(running);
                    }
                }

                // The callback runs before the error is handled, so loading popups and the follow
                // flag are settled first.
                callback?.Invoke(message, running, error);
                UIErrorHelper.HandleError(error);
            }
        );
}
