namespace Quendo.QRV.Components.Game;

/// <summary>The component behind a facility's page: it fetches the page's record, opens the page and refreshes it.</summary>
/// <remarks>
/// The player's own record is cached, so that the page opens at once the second time and is refreshed in the
/// background. Another tycoon's is fetched on every visit.
/// </remarks>
public abstract class FacilityGameComponent<TPage, TData> : ComponentBase, IFacilityHandler
    where TPage : FacilityGamePageView
    where TData : class
{
    protected static string MyId => TycoonHelper.MyTycoon.Id;

    protected static TPage? TopPage =>
        Context.GameComponent.TopGamePageView is TPage { IsDisposed: false } page ? page : null;

    protected TycoonDataCache Cache { get; } = new();

    private RecordPage<string, TPage, (TycoonData TycoonData, TData Data)> Pages =>
        field ??= new(Cached, Fetch, record => CreatePage(record.TycoonData, record.Data), OnPagePushed);

    public override void Initialize()
    {
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => Cache.Clear());
    }

    protected static TPage? FindPage(string tycoonId) => Context.GameComponent.GetTycoonPage<TPage>(tycoonId);

    /// <summary>Asks the server for the record. A reply to an up-to-date version carries none.</summary>
    protected abstract void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, TData?, Exception?> callback
    );

    protected abstract TPage CreatePage(TycoonData tycoonData, TData data);

    protected abstract void UpdatePage(TPage page, TycoonData tycoonData, TData data);

    protected virtual void OnPagePushed(TPage page) { }

    /// <summary>Whether a cached record is still good enough to open the page with at once.</summary>
    protected virtual bool MayOpenFromCache(TData cached) => true;

    /// <summary>The version sent with a request; 0 asks for the full record.</summary>
    protected virtual int VersionToSend(string tycoonId) => Cache.GetVersion<TData>(tycoonId);

    /// <inheritdoc/>
    public virtual void FetchData(FetchDataEventArgs e) => Refresh(e.TycoonId, e.IsBlocking, e.IsPrefetch);

    /// <summary>Caches a record and answers the current one, which is the cached one when none or an older one came.</summary>
    protected virtual TData? Store(string tycoonId, TData? data) => Cache.UpsertByTycoon(tycoonId, data);

    /// <summary>Whether the record is cached, and has not been marked as stale since.</summary>
    protected bool IsCached(string tycoonId) =>
        Cache.GetVersion<TData>(tycoonId) != TycoonDataCache.TYCOON_VERSION_FORCE_GET;

    /// <summary>Makes the next request ask for the full record.</summary>
    protected void ResetCache(string tycoonId) => Cache.Reset<TData>(tycoonId);

    /// <summary>Fetches the record under the loading popup, and opens the page if it came.</summary>
    protected void FetchAndOpenPage(string tycoonId, Action<TPage>? onPushed = null) =>
        Pages.FetchAndOpen(tycoonId, onPushed);

    /// <summary>Fetches the record under the loading popup, and hands both on. Without a record the popup closes.</summary>
    protected void FetchThen(string tycoonId, Action<TycoonData, TData, IPopupHandler> onFetched) =>
        Pages.FetchThen(tycoonId, (record, loading) => onFetched(record.TycoonData, record.Data, loading));

    /// <summary>Brings the cache and an open page up to date.</summary>
    protected void Refresh(string tycoonId, bool isBlocking, bool isPrefetch = false) =>
        Pages.Refresh(tycoonId, isBlocking, isPrefetch);

    /// <summary>Stores a record that has come from the server, and shows it on the tycoon's open page.</summary>
    protected TData? Receive(TycoonData tycoonData, TData? data)
    {
        var current = Store(tycoonData.Tycoon.Id, data);
        if (current is not null && FindPage(tycoonData.Tycoon.Id) is { } page)
        {
            UpdatePage(page, tycoonData, current);
        }

        return current;
    }

    /// <inheritdoc/>
    public virtual void ShowFacility(ShowFacilityEventArgs e)
    {
        e.Handled = true;
        if (e.DeleteCache)
        {
            Cache.Clear();
        }

        if (MayVisit(e.TycoonId))
        {
            Pages.Open(e.TycoonId);
        }
    }

    /// <summary>Whether the page of that tycoon's facility may open; a refusal tells the player why.</summary>
    protected virtual bool MayVisit(string tycoonId) => true;

    /// <summary>Opens the page at once from the cache and refreshes it behind, or fetches it first.</summary>
    protected void OpenPage(string tycoonId) => Pages.Open(tycoonId);

    /// <summary>The player's own record opens from the cache; any tycoon's is fetched.</summary>
    private (TycoonData TycoonData, TData Data)? Cached(string tycoonId) =>
        IsCached(tycoonId) && Cache.Get<TData>(tycoonId) is { } cached && MayOpenFromCache(cached)
            ? (TycoonHelper.MyData, cached)
            : null;

    private void Fetch(string tycoonId, bool isPrefetch, Action<(TycoonData TycoonData, TData Data)?> callback) =>
        Request(
            tycoonId,
            isPrefetch,
            VersionToSend(tycoonId),
            (message, data, error) =>
            {
                // A silent error may come with a record, which counts.
                var succeeded = error is null || (UIErrorHelper.IsSilentError(error) && data is not null);
                var tycoonData = succeeded ? TycoonHelper.GetTycoonData(tycoonId, message) : null;
                FindPage(tycoonId)?.RefreshingData = false;
                var current = tycoonData is null ? null : Receive(tycoonData, data);
                callback.SafeInvoke(tycoonData is null || current is null ? null : (tycoonData, current));
                UIErrorHelper.HandleError(error, isBackgroundRequest: isPrefetch);
            }
        );

    protected TPage PushPage(TycoonData tycoonData, TData data, bool isRefreshing, IPopupHandler? loading) =>
        Pages.Push((tycoonData, data), isRefreshing, loading);
}
