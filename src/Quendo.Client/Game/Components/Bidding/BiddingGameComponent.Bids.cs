/*
 * Sends the player's own bids and auction reminders to the server and brings pages and cache in
 * line with the answers. A bid holds back the periodic refresh through _disableBiddingRefresh; a
 * refresh wanted meanwhile is kept in _pendingForceBiddingRefresh and made when the answer is in.
 * Reminders need notifications switched on, so OnSetBiddingNotifications saves that setting first
 * where necessary and then passes its loading popup on to SetNotifications, which closes it.
 */
using Quendo.QRV.Components.Bidding.UI;

namespace Quendo.QRV.Components.Bidding;

public sealed partial class BiddingGameComponent
{
    /// <summary>
    /// Bids for the player himself, whichever city is on screen: refreshes wait until the answer. The bid goes at the
    /// price that the page shows or not at all; refused, the page is brought up to date.
    /// </summary>
    private void OnPlacePlayerBid(PlacePlayerBidEventArgs e)
    {
        if (MyId is not { } myId)
        {
            return;
        }

        _disableBiddingRefresh = true;
        // A refresh already under way is cancelled, since its answer could bring back the state
        // from before the bid.
        if (_currentRefreshRequest is { } refreshing)
        {
            refreshing.OperationHandle.Cancel();
            _currentRefreshRequest = null;
        }

        var auction = e.PlayerBiddingData;
        Context.BiddingService.PlaceBid(
            myId,
            auction.Id,
            TycoonHelper.MyTycoon.Money,
            e.ShownBid,
            (reply, data, error) =>
            {
                try
                {
                    // The reply's own club data is preferred; without it the data already held
                    // serves.
                    var tycoonData = reply?.TycoonData ?? TycoonHelper.MeData();
                    if (data is not null && tycoonData is not null)
                    {
                        if (CachedData is { } cached)
                        {
                            // The gaps in the answer are filled from the cache before it is
                            // stored, as the stored result is what the pages show.
                            BiddingData.FillMissingData(cached, data, Now);
                        }

                        var stored = _cacheHandler.UpsertByTycoon(tycoonData.Tycoon.Id, data) ?? data;
                        UpdateUIWithBiddingData(tycoonData, stored, isRefresh: false);
                    }
                    else
                    {
                        // There is nothing to show, so the page just ends its wait, provided it is
                        // still open on the same auction; the player may have moved on to another.
                        Context
                            .GameComponent.GetPage<PlayerAuctionGamePageView>(page =>
                                !page.IsDisposed && page.PlayerBiddingData?.Id == auction.Id
                            )
                            ?.EndPlaceBid();
                    }

                    UIErrorHelper.HandleError(error);
                    // Added to the flag, not assigned, so that a refresh asked for during the bid
                    // is not lost when the bid succeeds.
                    _pendingForceBiddingRefresh |= error is not null;
                }
                finally
                {
                    // In a finally block because an exception while showing the answer would
                    // otherwise leave refreshes switched off.
                    _disableBiddingRefresh = false;
                    if (_pendingForceBiddingRefresh)
                    {
                        // Both flags are cleared before the refresh starts, so that it is not held
                        // back and does not run twice.
                        _pendingForceBiddingRefresh = false;
                        PerformRefreshBiddingData(force: true);
                    }
                }
            }
        );
    }

    /// <summary>Registers reminders, after switching notifications on when the player has just agreed to them.</summary>
    private void OnSetBiddingNotifications(SetBiddingNotificationsEventArgs e)
    {
        if (TycoonHelper.IsNotificationsEnabled())
        {
            UIHelper.ShowLoadingPopup(loading => SetNotifications(e.BiddingTimes, loading));
            return;
        }

        // With notifications off and no consent given, nothing is registered.
        if (!e.EnableNotifications || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        // A copy, so that the player's settings in memory change only after the server has saved
        // them.
        var settings = new Dictionary<TycoonSetting, bool>(me.Settings ?? [])
        {
            [TycoonSetting.NOTIFICATIONS_ENABLED] = true,
        };
        UIHelper.ShowLoadingPopup(loading =>
            Context.MiscService.SaveSettings(
                me.Id,
                settings,
                (_, error) =>
                {
                    if (UIErrorHelper.IsNullOrSilent(error))
                    {
                        _log.Info("Settings were saved successfully");
                        (me.Settings ??= [])[TycoonSetting.NOTIFICATIONS_ENABLED] = true;
                        Context.Invoke(this, new NotificationsSettingsChangedEventArgs());
                        // The popup stays open for the second request, and SetNotifications closes
                        // it. When the save fails, the branch below has to do it.
                        SetNotifications(e.BiddingTimes, loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );
    }

    private void SetNotifications(IReadOnlyList<long> biddingTimes, IPopupHandler loadingPopupHandler)
    {
        if (MyId is not { } myId)
        {
            // The popup belongs to this method from here on, so even the early exit must close it.
            loadingPopupHandler.Dispose();
            return;
        }

        Context.BiddingService.SetNotifications(
            myId,
            biddingTimes,
            (_, error) =>
            {
                loadingPopupHandler.Dispose();
                if (error is not null)
                {
                    UIErrorHelper.HandleError(error);
                    return;
                }

                if (Context.ScreenManager.GetForm<FuturePlayersPopup>() is { } popup)
                {
                    Context.ScreenManager.PopForm(popup, animated: true);
                }

                if (CachedData is { } cached)
                {
                    // The cache gets the same times, so that the reminders show without another
                    // fetch.
                    BiddingData.UpdateFutureNotifications(cached, biddingTimes);
                }
            }
        );
    }
}
