using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

/// <summary>
/// Keeps syndicates and their shared line-ups in one cache keyed by syndicate id, hands newer records to the open pages
/// of a syndicate, and keeps the own syndicate current while its page is on top.
/// </summary>
public sealed partial class SyndicateGameComponent : ComponentBase, IFacilityHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateGameComponent));

    private TycoonDataCache _cacheHandler = new();

    /// <summary>The syndicate that the player is known to be in; null when none is known.</summary>
    private string? _currSyndicateId;

    public override string Name => "SyndicateGameComponent";

    private static GameComponent Game => Context.GameComponent;

    /// <summary>The tycoon whom requests name: the one whose city is shown.</summary>
    private static string SelectedTycoonId => TycoonHelper.Selected()?.Id ?? TycoonHelper.MyTycoon.Id;

    /// <summary>Whether the chat may log the messages of the player's syndicate room.</summary>
    public bool LogChatMessages =>
        TycoonHelper.Me() is { IsInSyndicate: true, Syndicate: { } syndicate }
        && _cacheHandler.Get<SyndicateData>(syndicate.Id) is { LogMessages: true };

    public override void Initialize()
    {
        _cacheHandler = new TycoonDataCache();
        SubscribeToChat();
        Subscriptions.Add<FacilityBuildEventArgs>(OnFacilityBuildEvent);
        Subscriptions.Add<PageClosedEventArgs>(OnPageClosedEvent);
        Subscriptions.Add<PageOpenedEventArgs>(OnPageOpenedEvent);
        Subscriptions.Add<RefreshTycoonDataEventArgs>(OnRefreshTycoonDataEvent);
        Subscriptions.Add<TycoonDataUpdatedEventArgs>(OnTycoonDataUpdatedEvent);
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => _cacheHandler.Clear());
        SubscribeMembership();
        SubscribeTactics();
        SubscribeNavigation();
        RegisterAlerts();
        SubscribeMatches();
    }

    /// <summary>Hands a syndicate's record to every open view of it that may take it.</summary>
    /// <remarks>A view that holds a full record takes only a full record that is not older.</remarks>
    public void UpdateSyndicatePages(ISyndicate syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        foreach (var view in OpenViews(syndicate.Id))
        {
            if (
                view.Syndicate is not SyndicateData held
                || syndicate is SyndicateData { Version: var version } && version >= held.Version
            )
            {
                view.Refresh(syndicate);
            }

            if (
                syndicate is SyndicateData
                && view is FacilityGamePageView page
                && IsMySyndicatePage(page, syndicate.Id)
            )
            {
                page.RefreshingData = false;
            }
        }
    }

    /// <summary>Merges the short record of a line-up reply into the cached full record; null when none is cached.</summary>
    /// <remarks>
    /// A short record newer than the full one tells of changes that it does not carry, such as a match drawn or a member
    /// come: the full record is then owed, so that the next look asks for it whole rather than sending a version that
    /// passes for current. One already owed stays owed.
    /// </remarks>
    public SyndicateData? UpsertSyndicateInfo(SyndicateBaseInfo syndicateInfo)
    {
        ArgChecker.AssertArgNotNull(syndicateInfo);
        if (_cacheHandler.Get<SyndicateData>(syndicateInfo.Id) is not { } cached)
        {
            return null;
        }

        var owed =
            _cacheHandler.GetVersion<SyndicateData>(cached.Id) == TycoonDataCache.TYCOON_VERSION_FORCE_GET
            || syndicateInfo.Version > cached.Version;
        SyndicateData.UpdateFromInfo(cached, syndicateInfo);
        var stored = _cacheHandler.Upsert(cached.Id, cached);
        if (owed)
        {
            _cacheHandler.Reset<SyndicateData>(cached.Id);
        }

        return stored;
    }

    /// <summary>
    /// Caches a syndicate's full record. One of the user's own syndicate that does not list him, as a spoilt reply can
    /// leave it, is kept without its version, so that the next look asks for the whole record again.
    /// </summary>
    private SyndicateData? CacheSyndicate(string syndicateId, SyndicateData syndicate)
    {
        var stored = _cacheHandler.Upsert(syndicateId, syndicate);
        if (syndicate.MeMember is null && TycoonHelper.Me()?.Syndicate?.Id == syndicateId)
        {
            Log.Warn("The own syndicate's record does not list the user");
            _cacheHandler.Reset<SyndicateData>(syndicateId);
        }

        return stored;
    }

    /// <summary>Loads the player's own syndicate and keeps the cache and the open views current.</summary>
    public void GetMySyndicateData(
        string selectedTycoonId,
        bool isBlocking,
        bool isPrefetch,
        bool allowRefresh,
        Action<TycoonMessage?, SyndicateData?, Exception?>? callback
    )
    {
        var loading = isBlocking ? UIHelper.ShowLoadingPopup() : null;
        var (id, version) = (default(string), 0);
        if (allowRefresh && TycoonHelper.Me()?.Syndicate is { } mine)
        {
            (id, version) = (mine.Id, _cacheHandler.GetVersion<SyndicateData>(mine.Id));
        }

        Context.SyndicateService.GetSyndicate(
            selectedTycoonId,
            id,
            refresh: version != 0,
            version,
            isPrefetch,
            (message, syndicate, ex) =>
            {
                if (syndicate is not null && UIErrorHelper.IsNullOrSilent(ex))
                {
                    if (TycoonHelper.Me()?.Syndicate is not null)
                    {
                        syndicate = CacheSyndicate(syndicate.Id, syndicate)!;
                    }

                    UpdateSyndicatePages(syndicate);
                }
                else if (GetMySyndicatePage(id) is { } page)
                {
                    // The record that the page shows is the server's still, or the last one known.
                    page.RefreshingData = false;
                }

                callback.SafeInvoke(message, syndicate, ex);
                UIErrorHelper.HandleError(ex, isPrefetch);
                loading?.Dispose();
            }
        );
    }

    /// <summary>The views that show the syndicate: game pages from the top, then forms from the top.</summary>
    private static IEnumerable<ISyndicateGamePageView> OpenViews(string syndicateId) =>
        Context
            .GameComponent.Pages.OfType<ISyndicateGamePageView>()
            .Concat(Context.ScreenManager.Forms.OfType<ISyndicateGamePageView>())
            .Distinct()
            .Where(view => view.Syndicate?.Id == syndicateId)
            .ToList();

    /// <summary>Whether a page is the headquarters page of the player's syndicate, in his city or a fellow member's.</summary>
    private static bool IsMySyndicatePage(GamePageView? page, string? mySyndicateId) =>
        mySyndicateId is not null
        && page is SyndicateGamePageView { IsDisposed: false, Syndicate.Id: var id }
        && id == mySyndicateId;

    private static SyndicateGamePageView? GetMySyndicatePage(string? mySyndicateId) =>
        Context.GameComponent.GetPage<SyndicateGamePageView>(page => IsMySyndicatePage(page, mySyndicateId));

    void IFacilityHandler.FetchData(FetchDataEventArgs e) => OnFetchDataEvent(e);

    private void OnFetchDataEvent(FetchDataEventArgs e)
    {
        if (e.IsMe)
        {
            GetMySyndicateData(e.TycoonId, e.IsBlocking, e.IsPrefetch, allowRefresh: true, callback: null);
        }
    }

    private void OnFacilityBuildEvent(FacilityBuildEventArgs e)
    {
        if (
            e is { FacilityType: FacilityType.SYNDICATE, IsDoneBuilding: true }
            && TycoonHelper.Me() is { IsInSyndicate: true }
            && TycoonHelper.Selected() is { } selected
        )
        {
            GetMySyndicateData(selected.Id, e.IsBlocking, isPrefetch: false, allowRefresh: false, callback: null);
        }
    }

    /// <summary>Notices the player joining or leaving a syndicate, and refreshes his open member popups.</summary>
    private void OnTycoonDataUpdatedEvent(TycoonDataUpdatedEventArgs e)
    {
        var tycoon = e.TycoonData.Tycoon;
        if (!tycoon.IsMe)
        {
            return;
        }

        foreach (var view in Context.ScreenManager.Forms.OfType<ISyndicateGamePageView>().ToList())
        {
            if (view is Popup && view.Syndicate is { } shown)
            {
                view.Refresh(shown);
            }
        }

        if (!tycoon.IsInSyndicate && _currSyndicateId is { } oldId)
        {
            Log.InfoFormat("User is no longer in syndicate [{0}]", oldId);
            Forget(oldId);
            _currSyndicateId = null;
            if (GetMySyndicatePage(oldId) is null)
            {
                return;
            }

            Context.Invoke(this, new GameNavigationEventArgs(GamePagesNavigation.Home, false, true));
            foreach (var form in Context.ScreenManager.Forms.Where(form => form is ISyndicateGamePageView).ToList())
            {
                Context.ScreenManager.PopForm(form, animated: false);
            }

            OpenSyndicateSearch(filterCanJoin: true);
        }
        else if (tycoon is { IsInSyndicate: true, Syndicate: not null } && string.IsNullOrEmpty(_currSyndicateId))
        {
            _currSyndicateId = tycoon.SyndicateId;
            Log.InfoFormat("Set curr syndicate [{0}]", _currSyndicateId);
        }
    }

    private void Forget(string syndicateId)
    {
        _cacheHandler.Remove<SyndicateData>(syndicateId);
        _cacheHandler.Remove<TacticsData>(syndicateId);
    }
}
