/*
 * Opens, fills and closes the auction house page and the page of a single auction above it.
 * OpenBiddingPage shows the house from the cache or after a fetch; GetBiddingData stores each good
 * answer and passes it to UpdateUIWithBiddingData, which updates whichever pages are open. The
 * push methods keep to one live page of each kind by reusing the house and replacing the auction.
 * The loading popup or event blocker is handed along with a push, and whoever ends the chain
 * without a push must dispose of it.
 */
using Quendo.QRV.Components.Bidding.UI;

namespace Quendo.QRV.Components.Bidding;

public sealed partial class BiddingGameComponent
{
    /// <summary>Opens the auction house, from the cache at once when it is fresh, and an auction over it when asked.</summary>
    /// <param name="playerIdToOpen">The auction to open on top; an auction that is no longer offered is left out.</param>
    /// <param name="openFurturePlayers">Has the page open the players to come once it is on screen.</param>
    private void OpenBiddingPage(string selectedTycoonId, string? playerIdToOpen, bool openFurturePlayers)
    {
        // The cache serves only the player's own house with no auction asked for. One auction that
        // has run out is enough to rule it out: an EndTime of 1000 fails at a Now of 1000. An
        // empty list of auctions passes.
        if (
            playerIdToOpen.IsNullOrEmpty()
            && selectedTycoonId == MyId
            && _cacheHandler.GetVersion<BiddingData>(selectedTycoonId) != 0
            && _cacheHandler.Get<BiddingData>(selectedTycoonId) is { } cached
            && cached.AvailableBids.All(auction => Now < auction.EndTime)
            && TycoonHelper.MeData() is { } me
        )
        {
            var blocker = UIHelper.BlockEvents();
            // The page is pushed before the request, so that the answer finds it open, updates it
            // and ends its refreshing state.
            PushBiddingGamePage(me, cached, refreshingData: true, openFurturePlayers, blocker, callback: null);
            GetBiddingData(selectedTycoonId, isBlocking: false, isPrefetch: false, callback: null);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            GetBiddingData(
                selectedTycoonId,
                isBlocking: false,
                isPrefetch: false,
                (reply, biddingData, error) =>
                {
                    var tycoonData = TycoonHelper.GetTycoonData(selectedTycoonId, reply);
                    if (!UIErrorHelper.IsNullOrSilent(error) || tycoonData is null || biddingData is null)
                    {
                        // Nothing to show: the error, if any, has been reported.
                        loading.Dispose();
                        return;
                    }

                    // The id is matched against auctions, not players: OnShowPlayerAuction passes
                    // the PlayerBiddingId.
                    var auction = playerIdToOpen.IsNullOrEmpty()
                        ? null
                        : biddingData.TryGetAvailableBidding(playerIdToOpen);
                    if (auction is null)
                    {
                        PushBiddingGamePage(
                            tycoonData,
                            biddingData,
                            refreshingData: false,
                            openFurturePlayers,
                            loading,
                            callback: null
                        );
                        return;
                    }

                    // The house gets no popup here. It is kept for the auction page, which the
                    // callback pushes on top, so the loading covers both steps.
                    PushBiddingGamePage(
                        tycoonData,
                        biddingData,
                        refreshingData: false,
                        openFurturePlayers,
                        loadingPopupHandler: null,
                        () => PushAuctionBiddingPage(tycoonData, auction, loading)
                    );
                }
            )
        );
    }

    private BiddingGamePageView PushBiddingGamePage(
        TycoonData tyd,
        BiddingData biddingData,
        bool refreshingData,
        bool showFuturePlayers,
        IPopupHandler? loadingPopupHandler,
        Action? callback
    )
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(biddingData);
        // A house that is already open is brought to the top and updated, whatever page covers it.
        if (LiveBiddingPage is { } open)
        {
            _log.Warn("Trying to open bidding page, but already open");
            Context.GameComponent.PopToGamePage(open, animated: true);
            open.Update(tyd, biddingData);
            (open.RefreshingData, open.ShowFuturePlayers) = (refreshingData, showFuturePlayers);
            UpdateRefreshTimers(biddingData);
            // No page is pushed on this path, so the callback and the popup are dealt with here
            // and not by PushGamePage.
            callback.SafeInvoke();
            loadingPopupHandler.SafeDispose(writeLog: false);
            return open;
        }

        var page = new BiddingGamePageView($"Bidding{tyd.Tycoon.Id}");
        page.Update(tyd, biddingData);
        (page.RefreshingData, page.ShowFuturePlayers) = (refreshingData, showFuturePlayers);
        Context.GameComponent.PushGamePage(
            page,
            loadingPopupHandler,
            () =>
            {
                // The timers start only when the push calls back, not while the page is still on
                // its way.
                UpdateRefreshTimers(biddingData);
                callback.SafeInvoke();
            }
        );
        return page;
    }

    /// <summary>Asks for the whole auction house, stores it and shows it.</summary>
    private void GetBiddingData(
        string selectedTycoonId,
        bool isBlocking,
        bool isPrefetch,
        Action<TycoonMessage?, BiddingData?, Exception?>? callback
    )
    {
        var loading = isBlocking ? UIHelper.ShowLoadingPopup() : null;
        _currentGetRequest = Context.BiddingService.GetBiddingData(
            selectedTycoonId,
            isPrefetch,
            refresh: false,
            currentBiddingVersions: null,
            (reply, data, error) =>
            {
                _currentGetRequest = null;
                var shown = data;
                if (UIErrorHelper.IsNullOrSilent(error))
                {
                    // What the cache returns is shown and passed on in place of the raw answer; it
                    // may be null, and then no page is updated.
                    shown = _cacheHandler.UpsertByTycoon(selectedTycoonId, data);
                    if (TycoonHelper.GetTycoonData(selectedTycoonId, reply) is { } tycoonData && shown is not null)
                    {
                        UpdateUIWithBiddingData(tycoonData, shown, isRefresh: false);
                    }
                }

                // The callback runs before the error is reported. Callers only have to clear up
                // after a failure, as the report is made on the next line for all of them.
                callback.SafeInvoke(reply, shown, error);
                UIErrorHelper.HandleError(error, isBackgroundRequest: isPrefetch);
                loading.SafeDispose(writeLog: false);
            }
        );
    }

    /// <summary>Shows new data on the open pages; an auction page whose auction is gone closes with a notice.</summary>
    private void UpdateUIWithBiddingData(TycoonData tyd, BiddingData biddingData, bool isRefresh)
    {
        // Becomes true when a page could show the data; the refresh timers are renewed only then.
        // If just an auction page is open and its auction is gone, they are left alone.
        var shown = false;
        if (LiveBiddingPage is { } page)
        {
            page.RefreshingData = false;
            // A refresh passes only the bidding data to a page, while a full update passes the
            // club's data too.
            if (isRefresh)
            {
                page.RefreshBiddingData(biddingData);
            }
            else
            {
                page.Update(tyd, biddingData);
            }

            shown = true;
        }

        if (LiveAuctionPage is { PlayerBiddingData: var shownAuction } auctionPage)
        {
            if (biddingData.TryGetAvailableBidding(shownAuction?.Id) is { } found)
            {
                if (isRefresh)
                {
                    auctionPage.RefreshBiddingData(found);
                }
                else
                {
                    auctionPage.Update(tyd, found);
                }

                shown = true;
            }
            else
            {
                CloseEndedAuction(auctionPage);
            }
        }

        // Comes after the pages and whether or not one is open, since the outbid bar can show over
        // other pages.
        FollowOutbidBar(biddingData);
        if (shown)
        {
            UpdateRefreshTimers(biddingData);
        }
    }

    /// <summary>
    /// Closes the page of an auction that is over. Who did not lead it is told here that it is over; the leader has
    /// won, which the server tells him, and an end bar first would say less than that and hold the news back.
    /// </summary>
    private void CloseEndedAuction(PlayerAuctionGamePageView auctionPage)
    {
        // Judged before the page is popped, from the last bids it showed. TellOfEnd sees to it
        // that the same end is not told twice.
        if (auctionPage.PlayerBiddingData is { PlayerSummary: { } player } auction && !Leads(auction))
        {
            TellOfEnd(auction.Id, player);
        }

        var game = Context.GameComponent;
        // Pages above the auction go at once, so that the only movement seen is the auction page
        // closing.
        if (game.TopGamePageView != auctionPage)
        {
            game.PopToGamePage(auctionPage, animated: false);
        }

        game.PopGamePage(auctionPage, animated: true);
    }

    private void OnShowPlayerAuction(ShowPlayerAuctionEventArgs e)
    {
        if (MyId is not { } myId)
        {
            return;
        }

        // Without the house page or its data the auction cannot go on top directly, so
        // OpenBiddingPage loads the house and opens both.
        if (CachedData is not { } cached || LiveBiddingPage is null)
        {
            OpenBiddingPage(myId, e.PlayerBiddingId, openFurturePlayers: false);
            return;
        }

        if (cached.TryGetAvailableBidding(e.PlayerBiddingId) is { } auction && TycoonHelper.MeData() is { } me)
        {
            PushAuctionBiddingPage(me, auction, UIHelper.BlockEvents());
        }
        else
        {
            // The auction is no longer offered in the cached data; the click is logged and nothing
            // opens.
            _log.WarnFormat("Trying to open player bidding that is already ended? {0}", e.PlayerBiddingId);
        }
    }

    private static void PushAuctionBiddingPage(
        TycoonData tyd,
        PlayerBiddingData playerBiddingData,
        IPopupHandler loadingPopupHandler
    )
    {
        var game = Context.GameComponent;
        // An auction page already open is closed first, even if it shows the same auction, so that
        // two never lie on each other.
        if (LiveAuctionPage is { } open)
        {
            if (game.TopGamePageView != open)
            {
                game.PopToGamePage(open, animated: false);
            }

            game.PopGamePage(open, animated: true);
        }

        var page = new PlayerAuctionGamePageView($"Auction{playerBiddingData.Id}");
        // Filled before the push, so that the page has its data when it comes on screen.
        page.Update(tyd, playerBiddingData);
        game.PushGamePage(page, loadingPopupHandler);
    }
}
