using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Exhibition;

/// <summary>Offers opponents, has the server play exhibition matches, and opens the pages of any match.</summary>
/// <remarks>
/// Opponents and tokens change with every match and have no version, so this is no
/// <see cref="FacilityGameComponent{TPage,TData}"/>: each fetch is a full one, merged into one shared state.
/// </remarks>
public sealed partial class ExhibitionGameComponent : ComponentBase, IFacilityHandler
{
    /// <summary>Holds tycoon updates from the challenge until the report has shown the result.</summary>
    public const string MatchResultHolder = "match result";

    private const string ComparePageName = "ExhibitionCompare";

    private static readonly ILog Log = LogManager.GetLogger(typeof(ExhibitionGameComponent));
    private static readonly AlertType[] AlertsWithNoUI = [AlertType.MATCH_PLAYER_BADGE, AlertType.MATCH_SKIP];

    private ExhibitionsViewData _exhibitionsViewData = new();

    /// <summary>The item-slot popup shown after a match, hidden while a player's profile opened from it is open.</summary>
    private PlayersUnlockedItemSlotPopup? _playersUnlockedItemSlotPopup;

    /// <summary>The new-badges popup of a report, hidden while a player's profile opened from it is open.</summary>
    private PlayersNewBadgesPopup? _playersNewBadgesPopup;

    /// <summary>Set by a level-up, after which the opponents held are too weak.</summary>
    private bool _forceNextFetch;

    /// <summary>Set by the server when the pre-match page is to serve for one match only.</summary>
    private bool _skipSelection;

    private static GameComponent Game => Context.GameComponent;

    /// <summary>The pre-match page; a comparison with a visited club has a state of its own and is left alone.</summary>
    private static ExhibitionComparePageView? ComparePage =>
        Game.GetPage<ExhibitionComparePageView>(page => page.Name == ComparePageName);

    private bool HasNoOpponents => _exhibitionsViewData.Opponents.Count == 0;

    public override void Initialize()
    {
        Array.ForEach(AlertsWithNoUI, Game.AddAlertWithNoUI);
        Subscriptions.Add<ChallengeTycoonEventArgs>(OnChallengeTycoonEvent);
        Subscriptions.Add<PageClosedEventArgs>(OnPageClosedEvent);
        Subscriptions.Add<ShowPlayersNewBadgesEventArgs>(OnShowPlayersNewBadgesEvent);
        Subscriptions.Add<PageOpenedEventArgs>(OnPageOpenedEvent);
        Subscriptions.Add<ScreenClosedEventArgs>(OnScreenClosedEvent);
        Subscriptions.Add<ShowMatchReportEventArgs>(OnShowMatchReportEvent);
        Subscriptions.Add<ShowLiveMatchEventArgs>(OnShowLiveMatchEvent);
        Subscriptions.Add<CompareTycoonsEventArgs>(OnCompareTycoonsEvent);
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformAlertEvent);
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecuteEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        Subscriptions.Add<ReceivedAlertsEventArgs>(OnReceivedAlertsEvent);
        Subscriptions.Add<MissingExhibitionTokensEventArgs>(e => HandleMissingExhibitionTokens(e.Source, e.IsError));
        Subscriptions.Add<RewardedVideoStatusChangedEventArgs>(_ => RefillPopup?.RefreshWatchVideo());
        Subscriptions.Add<SignAdAgencyEventArgs>(_ => ReportPage?.HideAdAgencyView());
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => _exhibitionsViewData = new());
        Subscriptions.Add<VideoRewardedEventArgs>(OnVideoRewardedEvent);
        Subscriptions.Add<RewardAnimationCompleteEventArgs>(_ => ReportPage?.OnRewardsLanded());
    }

    public override void Dispose()
    {
        Array.ForEach(AlertsWithNoUI, Game.RemoveAlertWithNoUI);
        base.Dispose();
    }

    private static void OnCompareTycoonsEvent(CompareTycoonsEventArgs e)
    {
        var rival = new ExhibitionsViewData();
        rival.Update([e.TycoonSummary], lineupInfo: null, matchTeamsDict: null, exhibitionChestData: null);
        PushComparePage("TycoonCompare", new ShowExhibitionCompareEventArgs(rival, selectedIndex: 0), loading: null);
    }

    private static void PushComparePage(string name, ShowExhibitionCompareEventArgs offer, IPopupHandler? loading) =>
        UIHelper.PopupHandlerCallCallback(
            handle =>
            {
                var page = new ExhibitionComparePageView(name);
                page.UpdateHome(TycoonHelper.MyData, offer.ExhibitionsData, offer.SelectedIndex);
                Game.PushGamePage(page, handle);
            },
            loading ?? UIHelper.BlockEvents()
        );

    private static void OnVideoRewardedEvent(VideoRewardedEventArgs e)
    {
        if (e is { Type: RewardedVideoType.DoubleRewards, Extra.ExhibitionChestData: { } chest })
        {
            ComparePage?.UpdateExhibitionChestData(chest);
        }
    }

    void IFacilityHandler.ShowFacility(ShowFacilityEventArgs e) => OnShowFacilityEvent(e);

    void IFacilityHandler.FetchData(FetchDataEventArgs e) => OnFetchDataEvent(e);

    private void OnShowFacilityEvent(ShowFacilityEventArgs e)
    {
        e.Handled = true;
        if (e.IsMe)
        {
            GetExhibitionData(isBlocking: true, isPrefetch: false, openPage: true);
        }
        else
        {
            UIErrorHelper.ShowMentorError(Strings.Instance["ERROR_MSG_CANNOT_VISIT_EXHIBITION_STR"]);
        }
    }

    private void OnFetchDataEvent(FetchDataEventArgs e)
    {
        if (e.TycoonId == TycoonHelper.MyTycoon.Id)
        {
            GetExhibitionData(e.IsBlocking, e.IsPrefetch, openPage: false);
        }
    }

    private void OnReceivedAlertsEvent(ReceivedAlertsEventArgs e) =>
        _forceNextFetch |= e.Alerts.Any(alert => alert.Type == AlertType.NEW_LEVEL_ALERT);

    private void GetExhibitionData(bool isBlocking, bool isPrefetch, bool openPage)
    {
        var loading = isBlocking ? UIHelper.ShowLoadingPopup() : null;
        var getMoreOpponents = _forceNextFetch || HasNoOpponents;
        var me = TycoonHelper.MyTycoon;
        Context.ClubService.GetExhibitions(
            me.Id,
            me.Level,
            getMoreOpponents,
            (_, data, teams, error) =>
            {
                if (data is not null && UIErrorHelper.IsNullOrSilent(error))
                {
                    _exhibitionsViewData.Update(data, teams);
                    _skipSelection = data.SkipSelection;
                    _forceNextFetch &= !getMoreOpponents;
                    ShowExhibitions(openPage || _skipSelection, loading);
                }
                else
                {
                    loading?.Dispose();
                    UIErrorHelper.HandleError(error, isBackgroundRequest: isPrefetch);
                }
            }
        );
    }

    private void ShowExhibitions(bool openPage, IPopupHandler? loading)
    {
        if (openPage)
        {
            var offer = new ShowExhibitionCompareEventArgs(_exhibitionsViewData, selectedIndex: 0);
            PushComparePage(ComparePageName, offer, loading);
            return;
        }

        loading?.Dispose();
        ComparePage?.UpdateHome(TycoonHelper.MyData, _exhibitionsViewData);
        RefillPopup?.Update(TycoonHelper.MyData, _exhibitionsViewData);
    }
}
