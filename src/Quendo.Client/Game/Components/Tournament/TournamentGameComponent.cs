/*
 * Binds tournament events to the pages that answer them. Initialize must run before the events are
 * raised, as it puts a fresh cache in place and subscribes the handlers. Pages open through the
 * Push methods, which check their arguments, fill a new page and hand it to the game component
 * together with the popup handler that covered the wait. _cacheHandler and
 * _scheduledTournamentRewards carry data from one opening to the next, and events on level,
 * boosters and cleared tycoon data reset or drop them.
 */
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.QRV.Components.Tournament;

/// <summary>
/// Runs the tournament hall: the sign-up page, the running and past tournaments, the scheduled tournament, the
/// history and the finish alert. The user's own replies are cached so that a page can open at once.
/// </summary>
public sealed partial class TournamentGameComponent : ComponentBase, IFacilityHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TournamentGameComponent));

    private TycoonDataCache _cacheHandler = new();

    // Until the next level-up, every scheduled tournament page shows the table first fetched.
    private Reward[][]? _scheduledTournamentRewards;

    // A request for the scheduled tournament just drawn is on its way, for the sign-up page that waits on it.
    private bool _followingScheduledDraw;

    // The user's running normal tournament and its next kick-off, as the last tycoon data told them.
    private (int TypeId, long NextMatchTime)? _runningMark;

    public override string Name => "TournamentGameComponent";

    private static GameComponent Game => Context.GameComponent;

    private static string MyId => TycoonHelper.MyTycoon.Id;

    public override void Dispose()
    {
        // The creator was registered with the game component, not through Subscriptions, so it is
        // taken back by hand.
        Game.RemoveAlertPopupCreator(AlertType.TOURNAMENT_FINISH_ALERT);
        base.Dispose();
    }

    public override void Initialize()
    {
        _cacheHandler = new TycoonDataCache();
        Game.AddAlertPopupCreator(AlertType.TOURNAMENT_FINISH_ALERT, TournamentFinishAlertPopupCreator);
        Subscriptions.Add<RegisterTournamentEventArgs>(OnRegisterTournament);
        Subscriptions.Add<CollectTournamentEventArgs>(OnCollectTournament);
        Subscriptions.Add<ShowTournamentsHistoryEventArgs>(e => ShowTournamentsHistory(e.TycoonId));
        Subscriptions.Add<ShowPastTournamentEventArgs>(OnShowPastTournament);
        Subscriptions.Add<ShowScheduledTournamentEventArgs>(OnShowScheduledTournament);
        Subscriptions.Add<ReceivedAlertsEventArgs>(OnReceivedAlerts);
        Subscriptions.Add<BoosterStatusChangedEventArgs>(OnBoosterStatusChanged);
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => _cacheHandler.Clear());
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdated);
    }

    private static Form TournamentFinishAlertPopupCreator(Alert alert)
    {
        var popup = new TournamentFinishAlertPopup("TournamentFinishPopup");
        // An alert of another type turns into null in the cast, which Update then puts to
        // ArgChecker.NotNull.
        popup.Update(alert as TournamentFinishAlert);
        return popup;
    }

    /// <summary>
    /// List order decides between several entries of one type. A null list, like one without a
    /// match, gives null, so callers can pass the tycoon's info unchecked.
    /// </summary>
    private static TournamentScheduleInfo? FirstOf(
        IEnumerable<TournamentScheduleInfo>? entries,
        TournamentRegistrationType type
    ) => entries?.FirstOrDefault(entry => entry.RegistrationType == type);

    /// <summary>
    /// The culture is fixed so that a type gives the same cache key under any device language: 12
    /// is stored and read as "12".
    /// </summary>
    private static string TypeKey(int tournamentTypeId) => tournamentTypeId.ToString(CultureInfo.InvariantCulture);

    void IFacilityHandler.ShowFacility(ShowFacilityEventArgs e) => OnShowFacility(e);

    private void OnShowFacility(ShowFacilityEventArgs e)
    {
        e.Handled = true;
        if (e.IsMe)
        {
            OpenMyTournamentPage();
        }
        else
        {
            ShowTournamentsHistory(e.TycoonId);
        }
    }

    private void OnReceivedAlerts(ReceivedAlertsEventArgs e)
    {
        // A page already open keeps its table; the next sign-up page finds none and asks
        // GetRewards again.
        if (e.Alerts.Any(alert => alert.Type == AlertType.NEW_LEVEL_ALERT))
        {
            _scheduledTournamentRewards = null;
        }
    }

    private void OnBoosterStatusChanged(BoosterStatusChangedEventArgs e)
    {
        // The "or" belongs to the pattern, so this reads as (Money or Xp) and a known user; other
        // boosters leave the cache alone.
        if (e.Type is BoosterType.Money or BoosterType.Xp && TycoonHelper.Me() is { } me)
        {
            _cacheHandler.Reset<TournamentsData>(me.Id);
            // TournamentData copies lie under one key per tournament type, so they are reset
            // together, whereas TournamentsData is reset by the tycoon's id alone.
            _cacheHandler.ResetAll<TournamentData>(me.Id);
        }
    }

    private void PushTournamentPage(
        TycoonData tyd,
        TournamentData tournamentData,
        bool showHistory,
        IPopupHandler? loadingPopupHandler,
        GamePageView? pageToReplace = null
    )
    {
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        ArgChecker.AssertArgNotNull(tournamentData, nameof(tournamentData));
        // The name carries the tycoon's id, not the tournament's, so pages for two tournaments of
        // one tycoon share a name.
        var page = new TournamentGamePageView($"Tournament{tyd.Tycoon.Id}") { ShowHistory = showHistory };
        page.Update(tyd, tournamentData);
        PushOrReplace(page, loadingPopupHandler, pageToReplace);
    }

    private void PushTournamentRegisterPage(
        TycoonData tyd,
        TournamentsData tournamentsData,
        IPopupHandler? loadingPopupHandler,
        GamePageView? pageToReplace = null
    )
    {
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        ArgChecker.AssertArgNotNull(tournamentsData, nameof(tournamentsData));
        var page = new TournamentRegisterGamePageView($"TournamentsRegister{tyd.Tycoon.Id}");
        page.Update(tyd, tournamentsData);
        PushOrReplace(page, loadingPopupHandler, pageToReplace);
    }

    private static void PushOrReplace(GamePageView page, IPopupHandler? handler, GamePageView? pageToReplace)
    {
        if (pageToReplace is not null)
        {
            Game.ReplaceGamePage(page, pageToReplace, handler);
        }
        else
        {
            Game.PushGamePage(page, handler);
        }
    }

    private void PushTournamentsHistoryPage(
        TycoonData tyd,
        TournamentsHistoryData? tournamentsHistoryData,
        IPopupHandler? loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(tyd, nameof(tyd));
        var page = new TournamentsHistoryGamePageView($"TournamentHistory{tyd.Tycoon.Id}");
        // The null-forgiving mark checks nothing: the page's Update demands the data, so a caller
        // must have it by now.
        page.Update(tyd, tournamentsHistoryData!);
        Game.PushGamePage(page, loadingPopupHandler);
    }
}
