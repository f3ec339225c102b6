namespace Quendo.QRV.Components.Game;

/// <summary>
/// Opens the pages that show one cached record, such as a club's facility or a syndicate's line-up: at once from the
/// cache with a refresh behind, or under the loading popup once the record has come.
/// </summary>
/// <typeparam name="TKey">What names the record: a tycoon's id, or the syndicate asked for.</typeparam>
/// <param name="cached">The cached record, when it is good enough to open the page with at once.</param>
/// <param name="fetch">
/// Asks for the record (the flag: in the background, ahead of need), stores it and shows it on an open page, then calls
/// back with it, or with null when none came; the fetch has shown its error by then.
/// </param>
/// <param name="create">A new page that shows the record.</param>
/// <param name="onPushed">What follows once a page is on the stack.</param>
public sealed class RecordPage<TKey, TPage, TRecord>(
    Func<TKey, TRecord?> cached,
    Action<TKey, bool, Action<TRecord?>> fetch,
    Func<TRecord, TPage> create,
    Action<TPage>? onPushed = null
)
    where TPage : FacilityGamePageView
    where TRecord : struct
{
    /// <summary>Opens the page at once from the cache and refreshes it behind, or fetches the record first.</summary>
    public void Open(TKey key)
    {
        if (cached(key) is { } record)
        {
            UIHelper.PopupHandlerCallCallback(
                blocker => Push(record, isRefreshing: true, blocker),
                UIHelper.BlockEvents()
            );
            Refresh(key, isBlocking: false);
        }
        else
        {
            FetchThen(key, (fetched, loading) => Push(fetched, isRefreshing: false, loading));
        }
    }

    /// <summary>Fetches the record under the loading popup, and opens the page if it came.</summary>
    public void FetchAndOpen(TKey key, Action<TPage>? onOpened = null) =>
        FetchThen(
            key,
            (record, loading) =>
            {
                var page = Push(record, isRefreshing: false, loading);
                onOpened?.Invoke(page);
            }
        );

    /// <summary>Fetches the record under the loading popup, and hands it on. Without a record the popup closes.</summary>
    public void FetchThen(TKey key, Action<TRecord, IPopupHandler> onFetched) =>
        UIHelper.ShowLoadingPopup(loading =>
            fetch(
                key,
                false,
                record =>
                {
                    if (record is { } fetched)
                    {
                        UIHelper.PopupHandlerCallCallback(_ => onFetched(fetched, loading), loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }
                }
            )
        );

    /// <summary>Brings the cache and an open page up to date.</summary>
    public void Refresh(TKey key, bool isBlocking, bool isPrefetch = false)
    {
        var loading = isBlocking ? UIHelper.ShowLoadingPopup() : null;
        fetch(key, isPrefetch, _ => loading?.Dispose());
    }

    /// <summary>Builds the page of a record and pushes it; the loading popup stays until it can be drawn.</summary>
    public TPage Push(TRecord record, bool isRefreshing, IPopupHandler? loading)
    {
        var page = create(record);
        page.RefreshingData = isRefreshing;
        Context.GameComponent.PushGamePage(page, loading);
        onPushed?.Invoke(page);
        return page;
    }
}
