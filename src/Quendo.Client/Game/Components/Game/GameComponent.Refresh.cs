/*
 * Runs at most one request for tycoon data at a time and redraws the game screen when new data
 * arrive. A refresh event, or a resume after a long pause, leads to StartRefresh, whose callback
 * frees the slot and restarts a parked full refresh. The callback does not use the reply: the form
 * and open popups change only through TycoonDataUpdatedEventArgs.
 */
namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    private const int LongPauseSeconds = 300;

    /// <summary>The refresh in flight. There is never more than one.</summary>
    private RefreshTycoonDataEventArgs? _runningRefresh;

    /// <summary>A full refresh that waits for the light one in flight.</summary>
    private RefreshTycoonDataEventArgs? _pendingRefreshEvent;

    private void SubscribeToRefreshes()
    {
        Subscriptions.Add<ApplicationPausedEventArgs>(OnApplicationPausedEvent);
        Subscriptions.Add<RefreshTycoonDataEventArgs>(OnRefreshTycoonDataEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
    }

    private void OnApplicationPausedEvent(ApplicationPausedEventArgs e)
    {
        // Only a resume counts, and the limit is exclusive: 300 seconds away asks for nothing, 301
        // does.
        if (
            e is { PauseState: false, PauseTime: > LongPauseSeconds }
            && TycoonHelper.Me() is { State: TycoonState.READY or TycoonState.TUTORIAL } me
        )
        {
            Log.Debug("Refresh app after pause");
            OnRefreshTycoonDataEvent(new RefreshTycoonDataEventArgs(me.Id, fullRefresh: false, isBlocking: false));
        }
    }

    private void OnRefreshTycoonDataEvent(RefreshTycoonDataEventArgs e)
    {
        Log.InfoFormat(
            "Refresh tycoon [Full refresh: {0}] [Refreshing: {1}] [Full refreshing: {2}]",
            e.FullRefresh,
            _runningRefresh is { FullRefresh: false },
            _runningRefresh is { FullRefresh: true }
        );
        if (TycoonHelper.Me() is not { } me)
        {
            Log.Info("Cannot refresh tycoon");
        }
        else if (_runningRefresh is null)
        {
            StartRefresh(e, me);
        }
        else if (e.FullRefresh && !_runningRefresh.FullRefresh)
        {
            // Only a full request during a light one is kept, and a later one replaces it. Other
            // requests made during a refresh are dropped.
            _pendingRefreshEvent = e;
        }
    }

    private void StartRefresh(RefreshTycoonDataEventArgs e, Tycoon me)
    {
        // Set before the request goes out, since a callback that ran at once would otherwise clear
        // the field too early and leave it occupied.
        _runningRefresh = e;
        var loading = e.IsBlocking ? UIHelper.ShowLoadingPopup() : null;
        // A light refresh at version 12 sends 12; a full one sends 0.
        Context.ClubService.GetTycoonData(e.TycoonId, me.Id, e.FullRefresh ? 0 : me.Version, OnRefreshed);

        void OnRefreshed(TycoonMessage? reply, Exception? ex)
        {
            // Must come before the parked event is raised again, which would otherwise still find
            // the light refresh running and be parked once more.
            _runningRefresh = null;
            UIErrorHelper.HandleError(ex, isBackgroundRequest: !e.IsBlocking);
            loading.SafeDispose(writeLog: true);
            if (_pendingRefreshEvent is { } parked && UIErrorHelper.IsNullOrSilent(ex))
            {
                _pendingRefreshEvent = null;
                OnRefreshTycoonDataEvent(parked);
            }
        }
    }

    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        if (LiveForm is not { } form)
        {
            return;
        }

        Log.Info("Tycoon data updated. Updating game form");
        form.Update(e.TycoonData);
        // Follow receives null when the popup's quest is no longer among the tycoon's quests.
        if (e.TycoonData.Tycoon.IsMe && Screens.GetForm<QuestPopup>() is { IsDisposed: false } questPopup)
        {
            questPopup.Follow(e.TycoonData.Tycoon.Quests?.FirstOrDefault(quest => quest.Id == questPopup.Quest.Id));
        }

        // Another tycoon's data update the form but leave the upgrade popup alone.
        if (!e.TycoonData.Tycoon.IsMe || UpgradePopup is not { } popup)
        {
            return;
        }

        // A reply that lost the facility leaves the popup nothing to show; the next refresh brings it back.
        if (!UpgradeFacilityPopup.CanShow(e.TycoonData, popup.FacilityType))
        {
            Log.WarnFormat(
                "Closing the upgrade popup of a facility that the data lack [Type: {0}]",
                popup.FacilityType
            );
            UIHelper.ClosePopup<UpgradeFacilityPopup>(animated: true);
        }
        else
        {
            popup.Update(e.TycoonData);
        }
    }
}
