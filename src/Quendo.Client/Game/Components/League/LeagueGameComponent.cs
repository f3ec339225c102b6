/*
 * Connects the league events and alerts of the client with the club service and the league pages.
 * Opening a league runs from `OpenLeaguePage` through `GetLeagueData`, which fetches, caches and
 * refreshes a page already open, to `PushOrClose`, which shows a new page or gives up. History and
 * past seasons have their own requests, but use the same pattern of a loading popup that is either
 * handed to the pushed page or disposed of. `Initialize` must run before events and alerts reach
 * the component. The shared state is the cache and the flag that keeps matchday refreshes from
 * overlapping.
 */
using Quendo.QRV.Components.League.UI;

namespace Quendo.QRV.Components.League;

/// <summary>
/// Runs the league office: a tycoon's current league, his past seasons and one of them, the collection of a finished
/// season's prizes, and the popups of a season's end and of a welcome into a league.
/// </summary>
/// <remarks>The player's own league and history are cached, but every opening of the league page asks the server.</remarks>
public sealed class LeagueGameComponent : ComponentBase, IFacilityHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(LeagueGameComponent));

    private TycoonDataCache _cacheHandler = new();

    /// <summary>Whether the open page's league is being fetched anew because its matchday has kicked off.</summary>
    private bool _followingMatchday;

    public override string Name => "LeagueGameComponent";

    private static string MyId => TycoonHelper.MyTycoon.Id;

    public override void Initialize()
    {
        // A second initialization starts with an empty cache. The clearing subscription below
        // reads the field when its event comes, so it clears the current cache.
        _cacheHandler = new TycoonDataCache();
        Context.GameComponent.AddAlertPopupCreator(AlertType.LEAGUE_FINISH_ALERT, LeagueFinishAlertPopupCreator);
        Context.GameComponent.AddAlertPopupCreator(AlertType.WELCOME_TO_LEAGUE_ALERT, LeagueWelcomeAlertPopupCreator);
        Subscriptions.Add<CollectLeagueEventArgs>(OnCollectLeagueEvent);
        Subscriptions.Add<ShowLeaguesHistoryEventArgs>(OnShowLeaguesHistoryEvent);
        Subscriptions.Add<ShowPastLeagueEventArgs>(OnShowPastLeagueEvent);
        Subscriptions.Add<BoosterStatusChangedEventArgs>(OnBoosterStatusChangedEvent);
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => _cacheHandler.Clear());
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdated);
    }

    public override void Dispose()
    {
        // Alert creators are registered with the game component, so each type added in
        // `Initialize` needs its own removal here.
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.LEAGUE_FINISH_ALERT);
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.WELCOME_TO_LEAGUE_ALERT);
        base.Dispose();
    }

    /// <summary>Opens a tycoon's current league, fetched every time.</summary>
    public void OpenLeaguePage(string selectedTycoonId) =>
        UIHelper.ShowLoadingPopup(loading =>
            GetLeagueData(
                selectedTycoonId,
                isBlocking: false,
                shortSerialization: false,
                isPrefetch: false,
                (message, leagueData, error) =>
                {
                    // The error itself is reported by `GetLeagueData` after this callback returns,
                    // so here only the loading popup is closed. A silent error goes on to
                    // `PushOrClose`, which closes the popup if the reply holds no league.
                    if (!UIErrorHelper.IsNullOrSilent(error))
                    {
                        loading.Dispose();
                        return;
                    }

                    PushOrClose(TycoonHelper.GetTycoonData(selectedTycoonId, message), leagueData, true, loading);
                }
            )
        );

    /// <param name="isBlocking">Shows a loading popup of its own for the duration.</param>
    /// <param name="isPrefetch">Reports errors as a background request does.</param>
    public void GetLeagueData(
        string selectedTycoonId,
        bool isBlocking,
        bool shortSerialization,
        bool isPrefetch,
        Action<TycoonMessage?, LeagueData?, Exception?>? callback
    )
    {
        // Without blocking, `loading` stays null up to the `SafeDispose` at the end of the reply.
        var loading = isBlocking ? UIHelper.ShowLoadingPopup() : null;
        Context.ClubService.GetLeagueData(
            selectedTycoonId,
            MyId,
            shortSerialization,
            (message, data, error) =>
            {
                var leagueData = data;
                if (UIErrorHelper.IsNullOrSilent(error))
                {
                    // From here on the cache's answer replaces the raw reply, for the open page
                    // and the callback alike. After an error that is not silent, the cache and the
                    // page are left alone and the callback gets the data as it came.
                    leagueData = _cacheHandler.UpsertByTycoon(selectedTycoonId, data);
                    var page = Context.GameComponent.GetTycoonPage<LeagueGamePageView>(selectedTycoonId);
                    if (
                        page is { IsDisposed: false }
                        && leagueData is not null
                        && TycoonHelper.GetTycoonData(selectedTycoonId, message) is { } tycoonData
                    )
                    {
                        // A page already open for this tycoon is updated before the callback runs,
                        // so callers need not do it. `RefreshingData` ends only when there was
                        // something to show.
                        page.Update(tycoonData, leagueData);
                        page.RefreshingData = false;
                    }
                }

                // The callback runs on failure too, and before the error is reported and the
                // blocking popup closed. `OnTycoonDataUpdated` depends on this to lower its flag.
                callback.SafeInvoke(message, leagueData, error);
                UIErrorHelper.HandleError(error, isBackgroundRequest: isPrefetch);
                loading.SafeDispose(writeLog: false);
            }
        );
    }

    /// <summary>
    /// The user's data changes as his matchday kicks off and again once it has been played out: an open page of his
    /// league that shows it under way is brought up to date, so that a player back from watching his match finds its
    /// result there, and the countdown gives way as the matchday begins.
    /// </summary>
    private void OnTycoonDataUpdated(TycoonDataUpdatedEventArgs e)
    {
        // A kick-off of 0 or less gives nothing to follow. With a kick-off of 1000, an update at
        // server time 990 is ignored, while one at 1000 or later starts a fetch. The page's value
        // is read anew at each event, so as long as it names a past kick-off, a further update
        // fetches again once the running request is done.
        if (
            !e.TycoonData.Tycoon.IsMe
            || _followingMatchday
            || Context.GameComponent.GetTycoonPage<LeagueGamePageView>(MyId) is not { IsDisposed: false } page
            || page.MatchdayKickOff <= 0
            || page.MatchdayKickOff > Context.CurrentServerTime
        )
        {
            return;
        }

        Log.Info("The matchday on the open league page has kicked off, refreshing it");
        // Raised before the request: if the reply came at once and the flag were raised
        // afterwards, it would stay up and block later refreshes.
        _followingMatchday = true;
        GetLeagueData(
            MyId,
            isBlocking: false,
            shortSerialization: false,
            isPrefetch: true,
            (_, _, _) => _followingMatchday = false
        );
    }

    /// <summary>
    /// Fills the page before pushing it, so that it does not appear empty. A caller that passes
    /// `refreshingData` as true should follow with `GetLeagueData` for the same tycoon, whose
    /// successful reply finds the open page and lowers the mark. The loading popup goes on to
    /// `PushGamePage` and is not disposed of here.
    /// </summary>
    public LeagueGamePageView PushLeagueGamePage(
        TycoonData tyd,
        LeagueData leagueData,
        bool showHistory,
        bool refreshingData,
        IPopupHandler? loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(leagueData);
        var page = new LeagueGamePageView($"League{tyd.Tycoon.Id}");
        page.Update(tyd, leagueData);
        page.ShowHistoryButton = showHistory;
        page.RefreshingData = refreshingData;
        Context.GameComponent.PushGamePage(page, loadingPopupHandler);
        return page;
    }

    public void PushLeaguesHistoryPage(
        TycoonData tyd,
        LeaguesHistoryData leaguesHistoryData,
        IPopupHandler? loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(tyd);
        var page = new LeagueHistoryGamePageView($"LeaguesHistory{tyd.Tycoon.Id}");
        page.Update(tyd, leaguesHistoryData);
        Context.GameComponent.PushGamePage(page, loadingPopupHandler);
    }

    public Form? LeagueFinishAlertPopupCreator(Alert alert)
    {
        var popup = new LeagueFinishAlertPopup("LeagueFinish");
        // An alert of another type becomes null in the cast, and the popup's own argument check
        // then refuses it.
        popup.Update(alert as LeagueFinishAlert);
        return popup;
    }

    public Form? LeagueWelcomeAlertPopupCreator(Alert alert)
    {
        var popup = new LeagueWelcomeAlertPopup("LeagueWelcomeAlertPopup");
        popup.Update(alert as LeagueWelcomeAlert);
        return popup;
    }

    void IFacilityHandler.ShowFacility(ShowFacilityEventArgs e) => OnShowFacilityEvent(e);

    private void OnShowFacilityEvent(ShowFacilityEventArgs e)
    {
        // The event counts as handled at once, whether or not the fetch that follows ends in a
        // page.
        e.Handled = true;
        OpenLeaguePage(e.TycoonId);
    }

    /// <summary>
    /// Raised by the claim button of `LeagueFinishAlertPopup`. Only a failure is acted on here; the
    /// reply's message is ignored.
    /// </summary>
    private void OnCollectLeagueEvent(CollectLeagueEventArgs e) =>
        Context.ClubService.CollectLeague(
            e.TycoonId,
            (_, error) => UIErrorHelper.HandleError(error, isBackgroundRequest: false)
        );

    private void OnShowLeaguesHistoryEvent(ShowLeaguesHistoryEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetLeaguesHistory(
                e.TycoonId,
                MyId,
                _cacheHandler.GetVersion<LeaguesHistoryData>(e.TycoonId),
                (message, data, error) =>
                {
                    // Unlike in `OpenLeaguePage`, a silent error ends the attempt as well.
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error, isBackgroundRequest: false);
                        loading.Dispose();
                        return;
                    }

                    // The request carried the version of the cached history, so what is shown is
                    // the cache's answer to the reply and not the reply's data itself.
                    var history = _cacheHandler.UpsertByTycoon(e.TycoonId, data);
                    if (TycoonHelper.GetTycoonData(e.TycoonId, message) is { } tycoonData && history is not null)
                    {
                        PushLeaguesHistoryPage(tycoonData, history, loading);
                    }
                    else
                    {
                        Log.WarnFormat("No league history to show [TycoonId: {0}]", e.TycoonId);
                        loading.Dispose();
                    }
                }
            )
        );

    /// <summary>
    /// The reply goes straight to `PushOrClose`, with the history button left off the page.
    /// </summary>
    private void OnShowPastLeagueEvent(ShowPastLeagueEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetPastLeague(
                e.TycoonId,
                e.LeagueId,
                e.IsMe,
                (message, data, error) =>
                {
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error, isBackgroundRequest: false);
                        loading.Dispose();
                        return;
                    }

                    // Past leagues are not cached.
                    PushOrClose(TycoonHelper.GetTycoonData(e.TycoonId, message), data, false, loading);
                }
            )
        );

    private void OnBoosterStatusChangedEvent(BoosterStatusChangedEventArgs e)
    {
        // The `or` belongs to the pattern, so this reads as "money or XP, and the player is
        // known". Other boosters leave his cached league in place; these two drop it, but not his
        // cached history.
        if (e.Type is BoosterType.Money or BoosterType.Xp && TycoonHelper.Me() is { } me)
        {
            _cacheHandler.Reset<LeagueData>(me.Id);
        }
    }

    /// <summary>A reply without a league shows nothing: the loading popup closes and the player stays where he was.</summary>
    private void PushOrClose(TycoonData? tycoonData, LeagueData? leagueData, bool showHistory, IPopupHandler loading)
    {
        // The second test covers both a missing reply and one whose `League` is null. On either
        // path the loading popup has one owner: it is disposed of here or passed on with the page.
        if (tycoonData is null || leagueData?.League is null)
        {
            Log.Warn("No league to show");
            loading.Dispose();
            return;
        }

        PushLeagueGamePage(tycoonData, leagueData, showHistory, refreshingData: false, loading);
    }
}
