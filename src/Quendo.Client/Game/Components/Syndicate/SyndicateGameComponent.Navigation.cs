/*
 * Turns show events and direct calls into syndicate pages on the game's page stack. An opener
 * looks for a page that is already open or a cached SyndicateData, else asks SyndicateService, and
 * ends in one of the Push methods, which fill a new page before they hand it to Game. A popup
 * handle, from a loading popup or an event blocker, travels along to the push; a reply that leads
 * to no page disposes it instead. Full replies go through CacheSyndicate into _cacheHandler, where
 * later taps find them. OpenMySyndicatePage and OnShowSyndicateEvent send a pending member to the
 * player selection, not to his page.
 */
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

/// <summary>Chooses the syndicate page that a tap opens, takes it from the cache or the server, and pushes it.</summary>
public sealed partial class SyndicateGameComponent
{
    /// <summary>
    /// Prefixes the page name in both PushSyndicatePage and PushOtherSyndicatePage, so syndicate 42
    /// is named "Syndicate42" in either view; the view type tells the two apart.
    /// </summary>
    private const string SyndicatePageName = "Syndicate";

    /// <summary>
    /// Facility taps are not subscribed here: they arrive through IFacilityHandler.ShowFacility.
    /// </summary>
    private void SubscribeNavigation()
    {
        Subscriptions.Add<ShowSyndicateEventArgs>(OnShowSyndicateEvent);
        Subscriptions.Add<ShowSyndicateMembersEventArgs>(OnShowSyndicateMembersEvent);
        Subscriptions.Add<ShowSyndicateRankingEventArgs>(OnShowSyndicateRankingEvent);
    }

    /// <summary>The syndicate facility of a city: the player's own syndicate, the search, or the city owner's syndicate.</summary>
    void IFacilityHandler.ShowFacility(ShowFacilityEventArgs e) => OnShowFacilityEvent(e);

    private void OnShowFacilityEvent(ShowFacilityEventArgs e)
    {
        if (TycoonHelper.Me() is not { } me)
        {
            return;
        }

        // Set as soon as there is a player, so a tap that ends in an error popup counts as handled
        // too. Without player data the event is left unhandled.
        e.Handled = true;
        // Missing facility data gives level 0, so the check below then holds nobody back. With an
        // unlock level of 5, level 4 gets the popup and level 5 passes.
        var unlockLevel = TycoonHelper.GetFacilityData(FacilityType.SYNDICATE)?.UnlockLevel ?? 0;
        if (me.Level < unlockLevel)
        {
            UIErrorHelper.ShowErrorPopup(
                Strings
                    .Instance["ERROR_MSG_SYNDICATE_CANT_OPEN_STR"]
                    .Fill("{param1}", unlockLevel.ToString(CultureInfo.InvariantCulture))
            );
        }
        else if (e.IsMe)
        {
            if (me is { IsInSyndicate: true, Syndicate: not null })
            {
                // Needs both the membership flag and the syndicate record; with the flag alone the
                // tap goes to the search.
                OpenMySyndicatePage(e.TycoonId, allowRefresh: true);
            }
            else
            {
                OpenSyndicateSearch(filterCanJoin: true);
            }
        }
        else if (TycoonHelper.Selected() is { IsInSyndicate: true, Syndicate.Id: var syndicateId })
        {
            // The syndicate comes from the selected city and the city id from the event. An open
            // page for that pair is reused, so a repeated tap does not stack a second copy.
            if (!TryPopToSyndicateScreen(syndicateId, e.TycoonId))
            {
                OpenOtherSyndicate(e.TycoonId, syndicateId);
            }
        }
        else
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_SYNDICATE_USER_NOT_IN_STR"]);
        }
    }

    /// <summary>Opens the player's own syndicate: at once from the cache while it is read again, else once it is read.</summary>
    public void OpenMySyndicatePage(string selectedTycoonId, bool allowRefresh)
    {
        // A null id leaves the cached record null, and the call then ends in the loading path,
        // where the reply decides what opens.
        var mySyndicateId = TycoonHelper.Me()?.SyndicateId;
        var cached = mySyndicateId is null ? null : _cacheHandler.Get<SyndicateData>(mySyndicateId);
        var isPending = TycoonHelper.Me()?.SyndicateRole == SyndicateRole.PENDING;

        // A member who has yet to lend his players is asked for them again, also when he closed that popup before.
        if (cached is not null && isPending)
        {
            // The selection opens from the cached record without waiting. The request after it has
            // no callback, so its reply opens nothing from here.
            RequestPlayersSelect(cached, UIHelper.BlockEvents());
            GetMySyndicateData(selectedTycoonId, isBlocking: false, isPrefetch: false, allowRefresh, callback: null);
            return;
        }

        // A record that still holds him as pending, where the server has since settled him, is read whole again.
        if (cached?.MeMember is { Role: SyndicateRole.PENDING })
        {
            // The id cannot be null here, because a cached record was only looked up with one.
            _cacheHandler.Remove<SyndicateData>(mySyndicateId!);
            // Clearing the local too sends the call down the loading path, so the page waits for
            // the reply and does not show the stale pending role.
            cached = null;
        }

        if (cached is not null)
        {
            // Pushed before the request is sent, so the page is already open when the reply comes,
            // and marked as refreshing until then.
            PushSyndicatePage(TycoonHelper.MyData, cached, refreshingData: true, UIHelper.BlockEvents());
            GetMySyndicateData(selectedTycoonId, isBlocking: false, isPrefetch: false, allowRefresh, callback: null);
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            GetMySyndicateData(
                selectedTycoonId,
                isBlocking: false,
                isPrefetch: false,
                allowRefresh,
                (message, syndicate, ex) =>
                {
                    // A silent error falls through to the next tests, so a syndicate that came
                    // with it still opens. Other errors close the popup.
                    if (!UIErrorHelper.IsNullOrSilent(ex))
                    {
                        Log.Info("Failed to load my syndicate, not opening its page");
                        loading.Dispose();
                    }
                    else if (syndicate is null)
                    {
                        loading.Dispose();
                    }
                    else if (syndicate.MeMember is { Role: SyndicateRole.PENDING })
                    {
                        // The loading popup is handed over with the syndicate, so it is not
                        // disposed here.
                        RequestPlayersSelect(syndicate, loading);
                    }
                    else if (
                        (TycoonHelper.GetTycoonData(TycoonHelper.MyTycoon.Id, message) ?? TycoonHelper.MeData()) is
                        { } myData
                    )
                    {
                        // The player's city is taken from the reply when it carries one, else from
                        // MeData; with neither there is nothing to fill the page with, and the
                        // popup just closes.
                        PushSyndicatePage(myData, syndicate, refreshingData: false, loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }
                }
            )
        );
    }

    /// <summary>Pops back to an open headquarters page of the syndicate that belongs to the given city, or to none.</summary>
    public bool TryPopToSyndicateScreen(string syndicateId, string? tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(syndicateId);
        // The city must match as well as the syndicate. A page without a city matches only a null
        // or empty tycoonId, and a page of city A never matches a call for city B or for none.
        var page = Game.GetPage<BaseSyndicateFacilityPageView>(page =>
            page.Syndicate?.Id == syndicateId
            && (
                page.TycoonData is null
                    ? string.IsNullOrEmpty(tycoonId)
                    : !string.IsNullOrEmpty(tycoonId) && page.TycoonData.Tycoon.Id == tycoonId
            )
        );
        if (page is null)
        {
            return false;
        }

        Log.Info("Syndicate screen is already opened, popping to it");
        Game.PopToGamePage(page, animated: true);
        return true;
    }

    /// <summary>
    /// The event names no city, so an open page is sought under the selected city, then the
    /// player's own, then none. After that the event's record, the cache and the server are tried
    /// in this order.
    /// </summary>
    private void OnShowSyndicateEvent(ShowSyndicateEventArgs e)
    {
        var id = e.SyndicateId;
        if (
            TryPopToSyndicateScreen(id, TycoonHelper.Selected()?.Id)
            || TryPopToSyndicateScreen(id, TycoonHelper.Me()?.Id)
            || TryPopToSyndicateScreen(id, null)
        )
        {
            return;
        }

        var isMine = TycoonHelper.Me()?.SyndicateId == id;
        // PushSyndicatePage needs a full SyndicateData, so for the own syndicate a shorter record
        // in the event becomes null and the cache is asked. For another syndicate any ISyndicate
        // will do.
        var record =
            (isMine ? e.Syndicate as SyndicateData : e.Syndicate as ISyndicate) ?? _cacheHandler.Get<SyndicateData>(id);
        if (record is null)
        {
            if (isMine)
            {
                OpenMySyndicatePage(SelectedTycoonId, allowRefresh: true);
            }
            else
            {
                OpenOtherSyndicate(null, id);
            }

            return;
        }

        // Taken only after the last early return, so each path below passes it on to exactly one
        // receiver.
        var blocker = UIHelper.BlockEvents();
        if (!isMine)
        {
            PushOtherSyndicatePage(null, record, blocker);
        }
        else if (record is SyndicateData { MeMember.Role: SyndicateRole.PENDING } pending)
        {
            RequestPlayersSelect(pending, blocker);
        }
        else
        {
            // The cast holds because for the own syndicate the record came either from the cast to
            // SyndicateData or from the cache of that type.
            PushSyndicatePage(TycoonHelper.MyData, (SyndicateData)record, refreshingData: false, blocker);
        }
    }

    /// <summary>Opens a syndicate that the player may not belong to; in a fellow member's city, as his own page.</summary>
    /// <param name="tycoonId">The city that the page belongs to; null for none.</param>
    public void OpenOtherSyndicate(string? tycoonId, string syndicateId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(syndicateId);
        UIHelper.ShowLoadingPopup(loading =>
        {
            // The version makes the request conditional: a cached version 7 sends refresh true
            // with 7, while version 0 sends refresh false.
            var version = _cacheHandler.GetVersion<SyndicateData>(syndicateId);
            Context.SyndicateService.GetSyndicate(
                tycoonId ?? SelectedTycoonId,
                syndicateId,
                refresh: version != 0,
                version,
                prefetch: false,
                (message, syndicate, ex) =>
                {
                    if (ex is not null)
                    {
                        UIErrorHelper.HandleError(ex);
                        loading.Dispose();
                        return;
                    }

                    // A reply with neither error nor syndicate falls back to the cached record;
                    // only when that is missing too does nothing open.
                    var record = syndicate is null
                        ? _cacheHandler.Get<SyndicateData>(syndicateId)
                        : CacheSyndicate(syndicateId, syndicate);
                    if (record is null)
                    {
                        loading.Dispose();
                        return;
                    }

                    var tyd = tycoonId is null ? null : TycoonHelper.GetTycoonData(tycoonId, message);
                    // The member's view needs both a city and the player's own syndicate. Without
                    // city data even his own syndicate opens as the other page, which accepts a
                    // null city.
                    if (tyd is not null && TycoonHelper.Me()?.SyndicateId == syndicateId)
                    {
                        PushSyndicatePage(tyd, record, refreshingData: false, loading);
                    }
                    else
                    {
                        PushOtherSyndicatePage(tyd, record, loading);
                    }
                }
            );
        });
    }

    private void OnShowSyndicateMembersEvent(ShowSyndicateMembersEventArgs e) =>
        OnShowSyndicateSubPage(e.SyndicateId, PushSyndicateMembersPage);

    /// <summary>Opens a page under a syndicate's page, from the cache when it holds the syndicate.</summary>
    public void OnShowSyndicateSubPage(string syndicateId, Action<SyndicateData, IPopupHandler> callback)
    {
        ArgChecker.AssertArgNotNull(callback);
        if (_cacheHandler.Get<SyndicateData>(syndicateId) is { } cached)
        {
            Log.InfoFormat("Found syndicate data from cache [{0}]", syndicateId);
            // A cached record is used as it stands, with no request to bring it up to date.
            callback.SafeInvoke(cached, UIHelper.BlockEvents());
            return;
        }

        Log.Info("Missing syndicate data, loading from server");
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.GetSyndicate(
                SelectedTycoonId,
                syndicateId,
                prefetch: false,
                (_, syndicate, ex) =>
                {
                    if (ex is not null)
                    {
                        UIErrorHelper.HandleError(ex);
                        loading.Dispose();
                    }
                    else if (syndicate is not null)
                    {
                        var record = CacheSyndicate(syndicate.Id, syndicate)!;
                        // Pages already open get the new record before the callback pushes one on
                        // top, so going back does not show older data.
                        UpdateSyndicatePages(record);
                        callback.SafeInvoke(record, loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }
                }
            )
        );
    }

    /// <summary>The ranking around a syndicate; when it cannot be read, the search instead.</summary>
    private void OnShowSyndicateRankingEvent(ShowSyndicateRankingEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.GetRanking(
                SelectedTycoonId,
                e.SyndicateInfoId,
                (_, rankings, ex) =>
                {
                    if (ex is not null)
                    {
                        // Closed first because the search shows a loading popup of its own. The
                        // error itself is not reported here.
                        loading.Dispose();
                        OpenSyndicateSearch(filterCanJoin: false);
                        return;
                    }

                    // The rankings may be null without an error; the page is pushed all the same
                    // and gets the null.
                    PushSyndicateRankingPage(e.SyndicateInfoId, rankings, loading);
                }
            )
        );

    /// <summary>Lists the first page of syndicates, only those that the player can join when asked.</summary>
    public void OpenSyndicateSearch(bool filterCanJoin) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.Search(
                SelectedTycoonId,
                page: 0,
                filterCanJoin,
                name: null,
                location: null,
                minimumScore: null,
                type: null,
                (message, result, ex) =>
                {
                    var myData = TycoonHelper.GetTycoonData(TycoonHelper.MyTycoon.Id, message) ?? TycoonHelper.MeData();
                    if (result is not null && myData is not null)
                    {
                        PushSyndicateSearchPage(myData, result, loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }

                    // Runs for each reply, with a null ex as well, and after the popup was passed
                    // on or closed.
                    UIErrorHelper.HandleError(ex);
                }
            )
        );

    /// <summary>
    /// The page gets its data, the present chat state and the room's occupants before Game receives
    /// it, so it does not appear half filled. It is returned for callers that go on working with
    /// it.
    /// </summary>
    public SyndicateGamePageView PushSyndicatePage(
        TycoonData tyd,
        SyndicateData syndicate,
        bool refreshingData,
        IPopupHandler? handle
    )
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(syndicate);
        var page = new SyndicateGamePageView(SyndicatePageName + syndicate.Id);
        page.Update(tyd, syndicate);
        page.UpdateChatState(Game.ChatHandler.State, Game.ChatHandler.GroupchatState);
        page.RefreshingData = refreshingData;
        ShowRoomOccupants(page);
        Game.PushGamePage(page, handle);
        return page;
    }

    /// <summary>
    /// Takes any ISyndicate and a null city, so a short record from an event is enough.
    /// </summary>
    public void PushOtherSyndicatePage(TycoonData? tyd, ISyndicate syndicate, IPopupHandler? handle)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        var page = new SyndicateOtherGamePageView(SyndicatePageName + syndicate.Id);
        page.Update(tyd, syndicate);
        Game.PushGamePage(page, handle);
    }

    public void PushSyndicateSearchPage(TycoonData tyd, SyndicateSearchResult searchResult, IPopupHandler? handle)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(searchResult);
        // Named after the player's city, since a search belongs to no single syndicate.
        var page = new SyndicateListGamePageView("JoinSyndicate" + tyd.Tycoon.Id);
        page.Update(tyd, searchResult);
        Game.PushGamePage(page, handle);
    }

    public void PushSyndicateRankingPage(
        string syndicateInfoId,
        SyndicateRankingItem[]? rankings,
        IPopupHandler? handle
    )
    {
        ArgChecker.AssertArgNotNullOrEmpty(syndicateInfoId);
        // The same view as the search, filled through another Update overload and kept apart by
        // its name prefix.
        var page = new SyndicateListGamePageView("SyndicateList" + syndicateInfoId);
        page.Update(syndicateInfoId, rankings);
        Game.PushGamePage(page, handle);
    }

    /// <summary>
    /// Has the signature that OnShowSyndicateSubPage expects of its callback, and so is reached
    /// with a full record from the cache or the server.
    /// </summary>
    public void PushSyndicateMembersPage(SyndicateData syndicate, IPopupHandler? handle)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        var page = new SyndicateMembersGamePageView("SyndicateMembers" + syndicate.Id);
        page.Update(syndicate);
        Game.PushGamePage(page, handle);
    }
}
