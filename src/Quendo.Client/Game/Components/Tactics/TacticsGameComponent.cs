/*
 * Keeps the cached tactics of each tycoon in step with the page that shows them. Initialize
 * connects the events, while the overrides tell the base class how to request tactics and how to
 * build and update a page. A save runs from OnApplyTactics through validation and the service to
 * OnTacticsApplied, which caches the result. News from elsewhere is either written into the cache
 * and the page or, where only an id is at hand, answered by resetting the cache. A player's change
 * on a covered page raises _refreshTacticsUI, and OnPageClosed does the redraw later.
 */
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Tactics;

/// <summary>Opens the tactics page, saves what is edited on it and keeps it current.</summary>
public sealed partial class TacticsGameComponent() : FacilityGameComponent<TacticsGamePageView, TacticsData>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TacticsGameComponent));

    /// <summary>The quests at whose start the server changes the squad.</summary>
    private static readonly int[] SquadChangingQuests = [5, 32];

    /// <summary>Set when a player changed while his tactics page was covered.</summary>
    private bool _refreshTacticsUI;

    public override void Initialize()
    {
        base.Initialize();
        // The formation page opens from the user's own tactics page, so that one is fetched and
        // opened first.
        Subscriptions.Add<ShowTacticsFormationEventArgs>(_ =>
            FetchAndOpenPage(MyId, page => page.ShowChangeFormationPage())
        );
        Subscriptions.Add<ApplyTacticsEventArgs>(OnApplyTactics);
        Subscriptions.Add<TacticsUpdatedEventArgs>(OnTacticsUpdated);
        Subscriptions.Add<PlayerUpdatedEventArgs>(OnPlayerUpdated);
        Subscriptions.Add<ComparePlayersEventArgs>(OnComparePlayers);
        Subscriptions.Add<PageClosedEventArgs>(OnPageClosed);
        Subscriptions.Add<ReceivedAlertsEventArgs>(OnReceivedAlerts);
        Subscriptions.Add<StartQuestEventArgs>(OnStartQuest);
        // Only the id is used from these two events, so the cached tactics are dropped rather than
        // patched.
        Subscriptions.Add<FreeTransferPlayerSignedEventArgs>(e => ResetCache(e.TycoonId));
        Subscriptions.Add<ClubEmblemCustomizedEventArgs>(e => ResetCache(e.TycoonId));
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeHint);
        SubscribeToPlayerResponses();
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, TacticsData?, Exception?> callback
    ) => Context.ClubService.GetTactics(tycoonId, MyId, isPrefetch, version, callback);

    /// <summary>
    /// The first fill shows the attributes without animation; later ones, through UpdatePage,
    /// animate them.
    /// </summary>
    protected override TacticsGamePageView CreatePage(TycoonData tycoonData, TacticsData data)
    {
        var page = new TacticsGamePageView($"Tactics{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data, animateAttributes: false);
        return page;
    }

    protected override void UpdatePage(TacticsGamePageView page, TycoonData tycoonData, TacticsData data) =>
        page.Update(tycoonData, data, animateAttributes: true);

    protected override void OnPagePushed(TacticsGamePageView page)
    {
        // OpenReserves leaves this request when it finds no page. It is cleared here so that the
        // bench opens once and not at the next push too.
        if (_openReservesOnNextTactics)
        {
            _openReservesOnNextTactics = false;
            page.OpenReserves(_revealOnNextTactics);
            _revealOnNextTactics = null;
        }

        TycoonHelper.SwitchItemsCategoryForTactics(page.IsMine);
    }

    /// <summary>
    /// Matches a won bid, or a guided hint of either of the two types that send the user to the
    /// stadium.
    /// </summary>
    private static bool TellsOfNewPlayers(Alert alert) =>
        alert
            is { Type: AlertType.BIDDING_WON_ALERT }
                or ActionTrackingAlert
                {
                    ActionTrackingType: ActionTrackingType.FOCUS_ON_STADIUM
                        or ActionTrackingType.EXPLAIN_FIND_PLAYERS_IN_STADIUM
                };

    private void OnApplyTactics(ApplyTacticsEventArgs e)
    {
        var tactics = e.TacticsBuilder.Build();
        // A line-up that fails validation is not sent, and the edits stay in the builder.
        if (!TycoonHelper.ValidateTacticsLineup(tactics))
        {
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.ApplyTactics(
                tactics.Formation,
                tactics.TeamStyle,
                tactics.Lineup,
                tactics.ChosenLineup,
                (_, error) =>
                {
                    // Closed on success and failure alike, and before the result is handled, so
                    // that an error is not reported under the loading popup.
                    loading.Dispose();
                    OnTacticsApplied(e, error);
                }
            )
        );
    }

    private void OnTacticsApplied(ApplyTacticsEventArgs e, Exception? error)
    {
        if (error is null)
        {
            Log.Info("Apply tactics success");
            // Apply must come before Store, because it turns the edits into Original; the other
            // way round the cache would get the old tactics. After an error neither runs, so the
            // cache stays as it was and the edits remain.
            e.TacticsBuilder.Apply();
            Store(e.TycoonId, e.TacticsBuilder.Original);
        }

        UIErrorHelper.HandleError(error);
        if (e.UpdateApplyButtons)
        {
            // The page is looked up again, since it may have been closed while the save was under
            // way.
            FindPage(e.TycoonId)?.UpdateApplyButtons(includeDiscardButton: true);
        }

        e.Callback.SafeInvoke(error is null);
    }

    private void OnTacticsUpdated(TacticsUpdatedEventArgs e)
    {
        // A syndicate's tactics are not handled here.
        if (!string.IsNullOrEmpty(e.SyndicateId))
        {
            return;
        }

        var tycoonId = e.TycoonData.Tycoon.Id;
        // Without a released player this is an ordinary update. With one, the tactics are stored
        // first and the open page is then told who has left, instead of getting the plain update.
        if (string.IsNullOrEmpty(e.ReleasedPlayerId))
        {
            Receive(e.TycoonData, e.Tactics);
        }
        else if (Store(tycoonId, e.Tactics) is { } tactics)
        {
            FindPage(tycoonId)?.UpdateAfterPlayerRelease(e.TycoonData, tactics, e.ReleasedPlayerId);
        }
    }

    private void OnPlayerUpdated(PlayerUpdatedEventArgs e)
    {
        // The cache and the open page can hold different tactics objects, so both get the new
        // player.
        Cache.Get<TacticsData>(e.Player.TycoonId)?.UpdatePlayer(e.Player);
        if (FindPage(e.Player.TycoonId) is not { } page)
        {
            return;
        }

        page.Tactics.UpdatePlayer(e.Player);
        // A visible page is redrawn at once without sorting again. A covered one waits for
        // OnPageClosed, which does sort.
        if (page == TopPage)
        {
            page.RefreshUI(animated: true, resort: false);
        }
        else
        {
            _refreshTacticsUI = true;
        }
    }

    private void OnPageClosed(PageClosedEventArgs e)
    {
        // While TopPage is null the flag stays up, so closing one of several covering pages does
        // not lose the redraw.
        if (_refreshTacticsUI && TopPage is { } page)
        {
            _refreshTacticsUI = false;
            page.RefreshUI(animated: true, resort: true);
        }
    }

    private void OnReceivedAlerts(ReceivedAlertsEventArgs e)
    {
        // One matching alert is enough. Only the user's own tactics are dropped.
        if (e.Alerts.Any(TellsOfNewPlayers))
        {
            ResetCache(MyId);
        }
    }

    private void OnStartQuest(StartQuestEventArgs e)
    {
        if (SquadChangingQuests.Contains(e.QuestId))
        {
            ResetCache(MyId);
        }
    }
}
