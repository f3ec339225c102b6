using Quendo.QRV.Components.Bidding.UI;

namespace Quendo.QRV.Components.Bidding;

/// <summary>
/// Runs the auction house: opens its page and the page of one auction, places bids, registers reminders of the
/// players to come, keeps the data fresh while the page is open and the club's data fresh towards the end of each
/// auction that the player is in, and shows the auction alerts.
/// </summary>
/// <remarks>
/// It is not a facility component of the usual kind: its requests carry no cache version, it refreshes on timers, and
/// only the player's own auction house can be opened.
/// </remarks>
public sealed partial class BiddingGameComponent : ComponentBase, IFacilityHandler
{
    private static readonly ILog _log = LogManager.GetLogger(typeof(BiddingGameComponent));

    private TycoonDataCache _cacheHandler = new();
    private RequestState? _currentGetRequest;
    private RequestState? _currentRefreshRequest;
    private RequestState? _currentTycoonRefreshRequest;
    private int _tycoonDataRefreshInterval;
    private bool _disableBiddingRefresh;
    private bool _pendingForceBiddingRefresh;

    public override string Name => "BiddingGameComponent";

    /// <summary>The player's auction data as last received, or null.</summary>
    public BiddingData? CachedData => MyId is { } id ? _cacheHandler.Get<BiddingData>(id) : null;

    private static string? MyId => TycoonHelper.Me()?.Id;

    private static long Now => Context.CurrentServerTime;

    private static BiddingGamePageView? LiveBiddingPage =>
        Context.GameComponent.GetPage<BiddingGamePageView>(page => !page.IsDisposed);

    private static PlayerAuctionGamePageView? LiveAuctionPage =>
        Context.GameComponent.GetPage<PlayerAuctionGamePageView>(page => !page.IsDisposed);

    public override void Initialize()
    {
        _cacheHandler = new TycoonDataCache();
        _tycoonDataRefreshTimers.Clear();
        _tycoonDataRefreshInterval = Context.StartupData?.BiddingData?.TycoonDataRefreshInterval ?? 0;
        var game = Context.GameComponent;
        game.AddAlertPopupCreator(AlertType.BIDDING_WON_ALERT, BiddingWonAlertPopupCreator);
        game.AddAlertPopupCreator(AlertType.BIDDING_ENDED_ALERT, BiddingEndedAlertPopupCreator);
        game.AddAlertPopupCreator(AlertType.BIDDING_OUTBID_ALERT, BiddingOutbidAlertPopupCreator);

        Subscriptions.Add<FacilityBuildEventArgs>(OnFacilityBuild);
        Subscriptions.Add<PlacePlayerBidEventArgs>(OnPlacePlayerBid);
        Subscriptions.Add<ShowPlayerAuctionEventArgs>(OnShowPlayerAuction);
        Subscriptions.Add<PageClosedEventArgs>(OnPageClosed);
        Subscriptions.Add<ReceivedAlertsEventArgs>(OnReceivedAlerts);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdated);
        Subscriptions.Add<SetBiddingNotificationsEventArgs>(OnSetBiddingNotifications);
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => _cacheHandler.Clear());
        Subscriptions.Add<StartupDataLoadedEventArgs>(OnStartupDataLoaded);
        Subscriptions.Add<ShowBiddingFuturePlayersEventArgs>(OnShowBiddingFuturePlayers);
    }

    public override void Dispose()
    {
        var game = Context.GameComponent;
        game.RemoveAlertPopupCreator(AlertType.BIDDING_WON_ALERT);
        game.RemoveAlertPopupCreator(AlertType.BIDDING_ENDED_ALERT);
        game.RemoveAlertPopupCreator(AlertType.BIDDING_OUTBID_ALERT);
        base.Dispose();
    }

    private static void ShowVisitError() =>
        UIErrorHelper.ShowMentorError(Strings.Instance["ERROR_MSG_CANNOT_VISIT_BIDDING_STR"]);

    void IFacilityHandler.ShowFacility(ShowFacilityEventArgs e) => OnShowFacility(e);

    void IFacilityHandler.FetchData(FetchDataEventArgs e) => OnFetchData(e);

    private void OnShowFacility(ShowFacilityEventArgs e)
    {
        e.Handled = true;
        if (e.IsMe)
        {
            OpenBiddingPage(e.TycoonId, playerIdToOpen: null, openFurturePlayers: false);
        }
        else
        {
            ShowVisitError();
        }
    }

    private void OnShowBiddingFuturePlayers(ShowBiddingFuturePlayersEventArgs e)
    {
        if (e.IsMe)
        {
            OpenBiddingPage(e.TycoonId, playerIdToOpen: null, openFurturePlayers: true);
        }
        else
        {
            ShowVisitError();
        }
    }

    private void OnFetchData(FetchDataEventArgs e) =>
        GetBiddingData(e.TycoonId, e.IsBlocking, e.IsPrefetch, callback: null);

    private void OnFacilityBuild(FacilityBuildEventArgs e)
    {
        if (e.FacilityType == FacilityType.PLAYER_BIDDING && e.IsDoneBuilding && MyId is { } id)
        {
            GetBiddingData(id, e.IsBlocking, isPrefetch: false, callback: null);
        }
    }

    private void OnPageClosed(PageClosedEventArgs e)
    {
        if (e.Page.GetType() == typeof(BiddingGamePageView))
        {
            DisposeRefreshTimers();
        }
    }

    /// <summary>
    /// An outbid alert answers the suspicion that the followed auction was lost, and brings an open auction page up
    /// to date with the bar, so that its bid button never offers the price that was beaten.
    /// </summary>
    private void OnReceivedAlerts(ReceivedAlertsEventArgs e)
    {
        if (
            e.Alerts.FirstOrDefault(alert => alert.Type == AlertType.BIDDING_OUTBID_ALERT)
            is not BiddingOutbidAlert outbid
        )
        {
            return;
        }

        if (CachedData?.TryGetCurrentBidding(outbid.BiddingId) is { } auction)
        {
            auction.WaitingForOutbid = false;
        }

        if (LiveAuctionPage is { } page)
        {
            // The page's copy too: an end that comes before its refresh must not take him for the winner.
            if (page.PlayerBiddingData is { } shown && shown.Id == outbid.BiddingId)
            {
                shown.WaitingForOutbid = false;
            }

            PerformRefreshBiddingData(force: true);
        }
    }

    private void OnStartupDataLoaded(StartupDataLoadedEventArgs e)
    {
        var interval = Context.StartupData?.BiddingData?.TycoonDataRefreshInterval ?? 0;
        if (interval != _tycoonDataRefreshInterval)
        {
            _tycoonDataRefreshInterval = interval;
            ScheduleTycoonTimers();
        }
    }

    private void OnTycoonDataUpdated(TycoonDataUpdatedEventArgs e)
    {
        if (e.TycoonData.Tycoon.IsMe)
        {
            ScheduleTycoonTimers();
            TellOfEndedAuctions(e.TycoonData.Tycoon);
        }
    }
}
