using Quendo.QRV.Components.PlayerDevelopment.UI;

namespace Quendo.QRV.Components.PlayerDevelopment;

/// <summary>
/// Runs the development facility: its page of players, the options before a development, the development itself,
/// and the gold, item and video short cuts of a running one.
/// </summary>
public sealed partial class PlayerDevelopmentGameComponent()
    : FacilityGameComponent<PlayerDevGamePageView, PlayersDevelopmentData>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerDevelopmentGameComponent));

    /// <summary>
    /// The groups last chosen for each player, on a page left before Develop or for his last development, so that
    /// the next page starts with them chosen.
    /// </summary>
    private static readonly Dictionary<string, DevelopmentGroup[]> DevGroupsToPlayer = [];

    /// <summary>The player that the show asked for, until the page that it opens takes him.</summary>
    private string? _scrollToPlayer;

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<ShowPlayerDevelopmentEventArgs>(OnShowPlayerDevelopmentEvent);
        Subscriptions.Add<DevelopPlayerEventArgs>(OnDevelopPlayerEvent);
        Subscriptions.Add<SpeedUpPlayerDevelopmentEventArgs>(OnSpeedUpPlayerDevelopmentEvent);
        Subscriptions.Add<SpeedUpAllPlayersDevelopmentEventArgs>(OnSpeedUpAllPlayersDevelopmentEvent);
        Subscriptions.Add<ReleasePlayerEventArgs>(OnReleasePlayerEvent);
        Subscriptions.Add<RewardedVideoStatusChangedEventArgs>(OnRewardedVideoStatusChangedEvent);
        Subscriptions.Add<VideoRewardedEventArgs>(OnVideoRewardedEvent);
        Subscriptions.Add<ReducePlayerDevTimeEventArgs>(OnReducePlayerUpgradeTimeEventArgs);
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecuteEvent);
    }

    /// <summary>The groups remembered for a player; null when he has none.</summary>
    public static IReadOnlyList<DevelopmentGroup>? RememberedGroups(string playerId) =>
        DevGroupsToPlayer.GetValueOrDefault(playerId);

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, PlayersDevelopmentData?, Exception?> callback
    ) => Context.PlayerService.GetPlayerDevelopmentData(tycoonId, MyId, isPrefetch, version, callback);

    protected override PlayerDevGamePageView CreatePage(TycoonData tycoonData, PlayersDevelopmentData data)
    {
        var page = new PlayerDevGamePageView($"PlayersDevelopment{tycoonData.Tycoon.Id}")
        {
            ScrollToPlayer = _scrollToPlayer,
        };
        _scrollToPlayer = null;
        page.Update(tycoonData, data, scrollToBegining: false);
        return page;
    }

    protected override void UpdatePage(
        PlayerDevGamePageView page,
        TycoonData tycoonData,
        PlayersDevelopmentData data
    ) => page.Update(tycoonData, data, scrollToBegining: false);

    private static void ShowList(
        string tycoonId,
        TycoonData? tycoonData,
        PlayersDevelopmentData? list,
        bool scrollToBegining = true
    )
    {
        if (list is not null && FindPage(tycoonId) is { } page && (tycoonData ?? page.TycoonData) is { } owner)
        {
            page.Update(owner, list, scrollToBegining);
        }
    }

    /// <summary>Puts a player that a reply brought into the cached list and onto the open page.</summary>
    private void ShowPlayer(string tycoonId, Player player)
    {
        if (Cache.Get<PlayersDevelopmentData>(tycoonId) is { } cached)
        {
            cached.SetPlayer(player);
            ShowList(tycoonId, null, cached, scrollToBegining: false);
        }
    }

    private static void PopSummaryPopup()
    {
        if (Context.ScreenManager.GetForm<PlayerDevSummaryPopup>() is { IsDisposed: false } popup)
        {
            Context.ScreenManager.PopForm(popup, animated: false);
        }
    }

    /// <summary>Takes the player to scroll to before the base builds the page.</summary>
    public override void ShowFacility(ShowFacilityEventArgs e)
    {
        _scrollToPlayer = e.Param as string;
        base.ShowFacility(e);
    }

    private void OnReleasePlayerEvent(ReleasePlayerEventArgs e) => DevGroupsToPlayer.Remove(e.Player.Id);

    private void OnRewardedVideoStatusChangedEvent(RewardedVideoStatusChangedEventArgs e)
    {
        if (TycoonHelper.Me() is { } me)
        {
            FindPage(me.Id)?.RefreshWatchButtonsUI();
        }
    }

    private void OnVideoRewardedEvent(VideoRewardedEventArgs e)
    {
        if (e is not { Type: RewardedVideoType.PlayerDevTime, Extra.TimeReduction: { } cut })
        {
            return;
        }

        if (Cache.Get<PlayersDevelopmentData>(MyId) is not { } list)
        {
            Log.WarnFormat("Could not find player [Id: {0}] [Data: {1}]", cut.PlayerId, false);
            return;
        }

        list.SetPlayerEndTime(cut.PlayerId ?? "", cut.EndTime);
        FindPage(MyId)?.Update(TycoonHelper.MyData, list, scrollToBegining: false);
    }

    private void OnReducePlayerUpgradeTimeEventArgs(ReducePlayerDevTimeEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.ReducePlayerUpgradeTime(
                e.TycoonId,
                e.PlayerId,
                e.Item.Id,
                (player, error) =>
                {
                    if (player is not null)
                    {
                        Context.Invoke(this, new PlayerUpdatedEventArgs(player));

                        // The item may have ended the development: the list tells where he stands now.
                        Refresh(e.TycoonId, isBlocking: false);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    private void OnBeforeActionTrackingAlertExecuteEvent(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        if (e.Context.Type == ActionTrackingType.FIRST_TIME_DEVELOP_PLAYER)
        {
            e.Context.WaitForScreen = typeof(PlayerDevGamePageView);
        }
    }
}
