/*
 * Keeps the auction data fresh through four timeouts that end in PerformRefreshBiddingData, which
 * either fetches everything or asks only for changes by version. OnRefreshed takes the reply to
 * the second kind, stores it in the cache and passes it to the UI. UpdateRefreshTimers sets the
 * timeouts from the data shown, and three of the callbacks then arm their own successor. Arming
 * the auction and general timers depends on what their fields hold, so a spent or disposed timer
 * must not be left there.
 */
namespace Quendo.QRV.Components.Bidding;

public sealed partial class BiddingGameComponent
{
    /// <summary>
    /// Its State is the id of the followed auction, which ArmAuctionTimer and ArmGeneralTimer read
    /// back to learn what is being followed.
    /// </summary>
    private UITimer? _biddingRefreshTimer;
    private UITimer? _biddingGeneralRefreshTimer;
    private UITimer? _availableBidsRefreshTimer;
    private UITimer? _goldPlayersRefreshTimer;

    /// <summary>Brings the auctions up to date: only those that changed, unless forced.</summary>
    private void PerformRefreshBiddingData(bool force)
    {
        _log.InfoFormat(
            "Refresh bidding data. Force: {0}, is refreshing? {1}, is full refreshing? {2}",
            force,
            _currentRefreshRequest is not null,
            _currentGetRequest is not null
        );
        // Both kinds of request are made for the player's id, so nothing is sent while there is no
        // player.
        if (MyId is not { } myId)
        {
            return;
        }

        if (force)
        {
            // A full fetch already under way makes a second one pointless, so this call is
            // dropped. A running version-based refresh does not hold a forced one back.
            if (_currentGetRequest is not null)
            {
                return;
            }

            // While refreshing is disabled, a forced request is remembered in the flag, whereas an
            // unforced one is simply dropped further down.
            if (_disableBiddingRefresh)
            {
                _pendingForceBiddingRefresh = true;
                return;
            }

            GetBiddingData(myId, isBlocking: false, isPrefetch: false, callback: null);
            return;
        }

        if (_currentRefreshRequest is not null || _disableBiddingRefresh)
        {
            return;
        }

        // Maps each cached auction to the version held, for example 3 for one and 7 for another,
        // so that the reply can be limited to changes. Without cached data the map is empty. Ids
        // must be unique, since ToDictionary throws on a duplicate key.
        var versions = (CachedData?.CurrentBids ?? []).ToDictionary(auction => auction.Id, auction => auction.Version);
        _currentRefreshRequest = Context.BiddingService.GetBiddingData(
            myId,
            prefetch: false,
            refresh: true,
            versions,
            (reply, data, error) => OnRefreshed(myId, reply, data, error)
        );
    }

    private void OnRefreshed(string myId, TycoonMessage? reply, BiddingData? data, Exception? error)
    {
        // Cleared before any early return, because a request left here would block every later
        // unforced refresh.
        _currentRefreshRequest = null;
        if (error is not null)
        {
            _log.Warn("Failed refresh bidding.", error);
            return;
        }

        // No data without an error means that nothing changed, so the cache and the UI stay as
        // they are.
        if (data is null)
        {
            _log.Info("Empty bidding data response, no changes detected");
            return;
        }

        if (CachedData is { } cached)
        {
            // Must come before the upsert, so that the reply is completed against the old cached
            // data while that is still there to compare with.
            BiddingData.FillMissingData(cached, data, Now);
        }

        var stored = _cacheHandler.UpsertByTycoon(myId, data) ?? data;
        // The UI is updated only when the reply also carries the player's data; the cache has been
        // brought up to date either way.
        if (TycoonHelper.GetTycoonData(myId, reply) is { } tycoonData)
        {
            UpdateUIWithBiddingData(tycoonData, stored, isRefresh: true);
        }
    }

    /// <summary>Arms the four timers of an open auctions page from the data just shown.</summary>
    private void UpdateRefreshTimers(BiddingData biddingData)
    {
        // Must run before ArmGeneralTimer, which decides by the auction that this call chose to
        // follow.
        ArmAuctionTimer(biddingData);
        ArmAvailableBidsTimer(biddingData);
        ArmGeneralTimer(biddingData);
        ArmGoldPlayersTimer(biddingData);
    }

    /// <summary>Follows the first running auction of the player's, faster as its knockout nears its end.</summary>
    private void ArmAuctionTimer(BiddingData biddingData)
    {
        foreach (var item in TycoonHelper.Me()?.BiddingItems ?? [])
        {
            _log.InfoFormat("Checking if should refresh {0}", item.BiddingId);
            // Skips items whose auction is not among the current ones or is over. The first that
            // passes wins by list order, not by the nearest end.
            if (biddingData.TryGetCurrentBidding(item.BiddingId) is not { } auction || Now >= auction.EndTime)
            {
                continue;
            }

            _log.InfoFormat("Bid is active: {0}", auction.Id);
            // The timer for this auction is left running, so that frequent data updates do not
            // keep pushing its refresh back.
            if (_biddingRefreshTimer is { State: string followed } && followed == auction.Id)
            {
                return;
            }

            _biddingRefreshTimer.SafeDispose();
            var delay = DelayOf(auction.CurrentKnockoutEndTime);
            _biddingRefreshTimer = UITimer.SetTimeout(delay, auction.Id, BiddingRefreshTimerCallback);
            _log.InfoFormat("Refresh bid timer set for: {0} in: {1}", auction.Id, delay);
            return;
        }
    }

    /// <summary>
    /// Waits for the first unfinished auction in list order and a little beyond: with 5000 ms left,
    /// the delay is 7000 ms. The old timer goes first, so one at most is pending, and none if all
    /// have ended.
    /// </summary>
    private void ArmAvailableBidsTimer(BiddingData biddingData)
    {
        _availableBidsRefreshTimer.SafeDispose();
        _availableBidsRefreshTimer = null;
        if (biddingData.AvailableBids.FirstOrDefault(auction => Now < auction.EndTime) is { } first)
        {
            _availableBidsRefreshTimer = UITimer.SetTimeout(
                ToDelay(first.EndTime - Now + AvailableBidGraceMs),
                first.Id,
                AvailableBidsRefreshCallback
            );
        }
    }

    /// <summary>Runs while no auction is followed, or while the followed one is in its knockout.</summary>
    private void ArmGeneralTimer(BiddingData biddingData)
    {
        if (
            _biddingRefreshTimer is { State: string followed }
            && biddingData.TryGetCurrentBidding(followed) is { IsKnockout: false }
        )
        {
            _biddingGeneralRefreshTimer.SafeDispose();
            _biddingGeneralRefreshTimer = null;
            return;
        }

        // A pending timer is kept, not restarted, so repeated updates cannot postpone the general
        // refresh. Without a configured interval it comes after 90 s, which is 90000 ms.
        if (_biddingGeneralRefreshTimer is null)
        {
            var seconds = Context.StartupData?.BiddingData?.BiddingRefreshGeneralInterval ?? DefaultGeneralSeconds;
            _log.InfoFormat("Creating timer for general refresh in: {0}", seconds);
            _biddingGeneralRefreshTimer = UITimer.SetTimeout(
                seconds * (int)TimeSpan.MillisecondsPerSecond,
                GeneralRefreshCallback
            );
        }
    }

    private void ArmGoldPlayersTimer(BiddingData biddingData)
    {
        _goldPlayersRefreshTimer.SafeDispose();
        _goldPlayersRefreshTimer = null;
        // Once the announced time has passed, no timer is set until newer data brings a later one.
        if (Now < biddingData.NextRefreshTime)
        {
            var delay = ToDelay(biddingData.NextRefreshTime - Now + GoldPlayersGraceMs);
            _goldPlayersRefreshTimer = UITimer.SetTimeout(delay, GoldPlayersRefreshCallback);
            _log.DebugFormat(" Gold players refresh timer set in: {0}", delay);
        }
    }

    private void BiddingRefreshTimerCallback(object? state)
    {
        var id = state as string;
        var auction = CachedData?.TryGetCurrentBidding(id);
        // True when the player still awaits word of being outbid and the first bidder listed is
        // somebody else. OnReceivedAlerts clears the mark when the alert arrives; until then the
        // refresh is forced.
        var suspectOutbid =
            auction is { Bidders: [var leader, ..], WaitingForOutbid: true } && leader.TycoonSummary?.Id != MyId;
        _log.InfoFormat(
            "Refresh bid callback for {0}. Bid exists: {1}. Bid not ended: {2}. Force: {3}",
            id,
            auction is not null,
            auction is not null && Now < auction.EndTime,
            suspectOutbid
        );
        PerformRefreshBiddingData(force: suspectOutbid || auction is null || Now >= auction.EndTime);
        if (auction is null)
        {
            // The followed auction is gone from the cache. Emptying the field lets ArmAuctionTimer
            // pick another and ArmGeneralTimer take over.
            _biddingRefreshTimer = null;
            return;
        }

        var delay = DelayOf(auction.EndTime);
        _biddingRefreshTimer = UITimer.SetTimeout(delay, auction.Id, BiddingRefreshTimerCallback);
        _log.InfoFormat("Refresh bid timer reset for: {0} in: {1}", auction.Id, delay);
    }

    private void AvailableBidsRefreshCallback(object? state)
    {
        _log.InfoFormat("Available bids refresh callback for {0}", state);
        _availableBidsRefreshTimer = null;
        // A refresh is needed only if the auction is still listed as available without a bid.
        if (CachedData?.TryGetAvailableBidding(state as string) is { Status: BiddingStatus.NO_BID })
        {
            PerformRefreshBiddingData(force: false);
        }

        // The auction just waited for has ended by now, so arming again moves on to the next
        // unfinished one.
        if (CachedData is { } cached)
        {
            ArmAvailableBidsTimer(cached);
        }
    }

    private void GeneralRefreshCallback(object? state)
    {
        _log.Info("General refresh callback");
        // Must be emptied before ArmGeneralTimer, which sets a timer only when the field is null.
        _biddingGeneralRefreshTimer = null;
        PerformRefreshBiddingData(force: true);
        if (CachedData is { } cached)
        {
            ArmGeneralTimer(cached);
        }
    }

    /// <summary>
    /// Arms nothing itself, as the cached refresh time has already passed.
    /// </summary>
    private void GoldPlayersRefreshCallback(object? state)
    {
        _log.Debug("Gold players refresh callback");
        _goldPlayersRefreshTimer = null;
        PerformRefreshBiddingData(force: true);
    }

    /// <summary>
    /// Called when the auctions page closes. The fields are emptied too, otherwise a disposed timer
    /// would pass for a live one and stop arming when the page reopens. The timers for the player's
    /// own data are not touched.
    /// </summary>
    private void DisposeRefreshTimers()
    {
        _biddingRefreshTimer.SafeDispose();
        _biddingGeneralRefreshTimer.SafeDispose();
        _availableBidsRefreshTimer.SafeDispose();
        _goldPlayersRefreshTimer.SafeDispose();
        (_biddingRefreshTimer, _biddingGeneralRefreshTimer, _availableBidsRefreshTimer, _goldPlayersRefreshTimer) = (
            null,
            null,
            null,
            null
        );
    }

    /// <summary>The next refresh of an auction that ends at a time, in whole milliseconds, halves to even.</summary>
    private static int DelayOf(long endTime) =>
        (int)
            Math.Round(
                TycoonHelper.CalculateNextRefreshInterval(endTime) * TimeSpan.MillisecondsPerSecond,
                MidpointRounding.ToEven
            );

    /// <summary>
    /// A moment already past gives 0, so -500 fires at once, and a wait too long for an int is cut
    /// to its maximum instead of overflowing.
    /// </summary>
    private static int ToDelay(long ms) => (int)Math.Clamp(ms, 0, int.MaxValue);
}
