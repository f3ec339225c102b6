/*
 * Brings cities on screen and steers facility taps to the right city and page. A request to show a
 * city waits for the assets, passes a few checks, gets its data from memory or the server and ends
 * in ShowTycoonCityCallback, which goes home, returns to an open city or pushes a new one.
 * Facility events meet the interceptor first: it cancels those for another city, visits that city
 * and raises them again, and turns those for an open page into a refresh. A success flag passed
 * through the callbacks links these steps.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    private void OnShowCityEvent(ShowCityEventArgs e)
    {
        if (!CachedResources.AssetsLoaded)
        {
            Log.Info("Wait for assets");
        }

        // Both cases go through the callback; assets that are still loading only add the log line.
        CachedResources.AddLoadCallback(() => ShowCityUI(e));
    }

    private void ShowCityUI(ShowCityEventArgs e)
    {
        InitGameForm();
        // The player's own city is never held back by the social bar. A refusal here or for a bot
        // ends the request without calling OnShown, so no postponed alerts are asked for.
        if (!e.IsMe && !TycoonHelper.MyTycoon.HasPassed(ActionTrackingType.UNLOCK_SOCIAL_BAR))
        {
            Log.Info("Ignoring show city request");
        }
        else if (e.Type == TycoonType.BOT)
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_CANT_VISIT_BOT_STR"]);
        }
        else if (e.WithUid)
        {
            // Here TycoonId holds a code that the server resolves, not an id that can be compared
            // with the player's.
            ShowTycoonCityWithUid(e.TycoonId, OnShown);
        }
        else
        {
            ShowTycoonCity(e.TycoonId, e.Silent, OnShown);
        }

        void OnShown(bool success)
        {
            if (success)
            {
                if (!e.IsMe && e.ItemsTab is { } tab)
                {
                    // A strike back is there to act: its tools lie open at once.
                    Form.ToggleItemsBar(true, tab);
                }

                Context.Invoke(this, new ShowPostponedAlertsEventArgs());
            }
        }
    }

    /// <param name="silent">Shows the player's own city from the data at hand, without a request.</param>
    private void ShowTycoonCity(string tycoonId, bool silent, Action<bool> callback)
    {
        var me = TycoonHelper.MyTycoon;
        var isMe = tycoonId == me.Id;
        // Silent counts only for the player's own city. For another tycoon it is ignored and the
        // data is requested.
        if (isMe && silent)
        {
            ShowTycoonCityCallback(TycoonHelper.MyData, callback, null);
            return;
        }

        // The player's own version is sent along, while 0 asks for another tycoon's full record.
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetTycoonData(
                tycoonId,
                me.Id,
                isMe ? me.Version : 0,
                (reply, ex) =>
                {
                    var data = TycoonHelper.GetTycoonData(tycoonId, reply);
                    // Data for a tycoon other than the one asked for is turned into null, so
                    // without an error the player is told that the city was not found.
                    OnCityFetched(data?.Tycoon.Id == tycoonId ? data : null, ex, callback, loading);
                }
            )
        );
    }

    private void ShowTycoonCityWithUid(string uid, Action<bool> callback) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetTycoonDataByCode(
                uid,
                (reply, ex) => OnCityFetched(reply?.SelectedTycoonData, ex, callback, loading)
            )
        );

    /// <summary>
    /// Ends in one of two ways: the city is shown and the loading popup is handed on with it, or
    /// the popup is closed here and the callback gets false. Data that arrives when the form is no
    /// longer live takes the second way without a message.
    /// </summary>
    private void OnCityFetched(TycoonData? data, Exception? ex, Action<bool> callback, IPopupHandler loading)
    {
        if (ex is null && data is not null && LiveForm is not null)
        {
            ShowTycoonCityCallback(data, callback, loading);
            return;
        }

        if (ex is not null)
        {
            UIErrorHelper.HandleError(ex);
        }
        else if (data is null)
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_CITY_NOT_FOUND_STR"]);
        }

        loading.SafeDispose();
        callback.SafeInvoke(false);
    }

    private void ShowTycoonCityCallback(TycoonData data, Action<bool> callback, IPopupHandler? loading)
    {
        // Returns early so that the visiting tab selected at the end does not replace the home tab
        // just restored.
        if (data.Tycoon.IsMe)
        {
            Form.GoHomePage(animated: true);
            Form.ToggleItemsBar(false);
            RestoreHomeItemsTab();
            Finish();
            return;
        }

        // A city that is already open is returned to and updated, so the stack does not get a
        // second page for the same tycoon.
        if (GetPage<CityView>(page => page.TycoonData?.Tycoon.Id == data.Tycoon.Id) is { } open)
        {
            PopToGamePage(open, animated: true);
            open.Update(data);
            Finish();
        }
        else
        {
            // The page lets the loading popup go, also when another request closes it before it could open.
            var city = new CityView($"City{data.Tycoon.Id}", Form);
            city.Update(data);
            PushGamePage(city, loading, OnPushed);
        }

        // Reached only for another tycoon's city, whether it was reopened or is being pushed.
        SelectVisitingItemsTab();

        // Only a new page can exceed the limit, so the count is checked here and not in Finish.
        // Success is reported once the page is on.
        void OnPushed()
        {
            UpdateCityCount();
            callback.SafeInvoke(true);
        }

        // For the ways that push no page, where nothing else would close the loading popup. It is
        // null when the city is shown silently.
        void Finish()
        {
            loading.SafeDispose();
            callback.SafeInvoke(true);
        }
    }

    /// <summary>Closes the oldest visited cities beyond the limit, with the pages that were opened on them.</summary>
    private void UpdateCityCount()
    {
        // Reversed, the pages run from the bottom of the stack up, and Skip(1) spares the first
        // city, which is home. With a limit of 2 and the pages home, A, A's training, B, C, three
        // cities are visited and the surplus is 1, so the range from A up to but not including B
        // is closed: A and its training page. The limit must be at least 1 for visited[surplus] to
        // exist.
        var pages = Pages.Reverse().ToList();
        var visited = pages.OfType<CityView>().Skip(1).ToList();
        var surplus = visited.Count - ConfigManager.Instance.ExperimentalFeatures.MaxCities;
        if (surplus > 0)
        {
            var oldest = pages[pages.IndexOf(visited[0])..pages.IndexOf(visited[surplus])];
            Log.InfoFormat("Exceeded number of cities, clearing previous city pages [Count: {0}]", oldest.Count);
            Form.DismissPages(oldest, animated: true);
        }
    }

    /// <summary>Runs before the facility's own component, which only has to open a page in the city that is shown.</summary>
    /// <summary>A facility's page opens through the interceptor, then through the one component that the table names.</summary>
    private void SubscribeToFacilityPages()
    {
        // Comes first, so that a facility without a component stops the start before anything is
        // subscribed.
        FacilityHandlers.Check(Context);
        Subscriptions.Intercept<ShowFacilityEventArgs>(OnShowFacilityEvent);
        Subscriptions.Add<ShowFacilityEventArgs>(e => HandlerOf(e.Type)?.ShowFacility(e));
        Subscriptions.Add<FetchDataEventArgs>(e => HandlerOf(e.FacilityType)?.FetchData(e));
    }

    /// <summary>
    /// Null is expected for a facility without a page, such as the builders' hut, and callers must
    /// allow for it.
    /// </summary>
    private static IFacilityHandler? HandlerOf(FacilityType type)
    {
        var handler = FacilityHandlers.Of(Context, type);
        if (handler is null)
        {
            Log.InfoFormat("The facility opens no page [Type: {0}]", type);
        }

        return handler;
    }

    private void OnShowFacilityEvent(object? sender, ShowFacilityEventArgs e)
    {
        // Nobody selected also counts as another city, since null differs from the id.
        if (TycoonHelper.Selected()?.Id != e.TycoonId)
        {
            e.Cancel = true;
            VisitThenShowFacility(e);
        }
        else if (GetPage<FacilityGamePageView>(IsAsked) is { } open)
        {
            Log.Info("Canceling show facility, page is already opened. Refreshing data instead");
            // Keeps the facility's component from opening the page a second time; the fetch below
            // takes its place.
            e.Cancel = true;
            PopToGamePage(open, animated: true);
            Context.Invoke(this, new FetchDataEventArgs(e.TycoonId, e.Type, isBlocking: true));
        }

        // A facility's other pages, such as a history, share its type but are not what the tap asks for.
        bool IsAsked(FacilityGamePageView page) =>
            page.FacilityType == e.Type && page.IsFacilityHome && page.TycoonData?.Tycoon.Id == e.TycoonId;
    }

    private void VisitThenShowFacility(ShowFacilityEventArgs e)
    {
        // Holds alerts back during the visit. It must be paired with the false below, which is why
        // each outcome of ShowTycoonCity has to call its callback, failures included.
        Context.Invoke(this, new PostponeAlertsEventArgs(true));
        ShowTycoonCity(
            e.TycoonId,
            silent: false,
            success =>
            {
                // A page that refused to close keeps the other city on top, and asking again would never end.
                if (success && SelectedId == e.TycoonId)
                {
                    // Passes through the interceptor again, which now finds the right city
                    // selected and lets it through, or returns to a page already open there.
                    Context.Invoke(this, new ShowFacilityEventArgs(e.TycoonId, e.Type, e.Param));
                }

                Context.Invoke(this, new PostponeAlertsEventArgs(false));
            }
        );
    }
}
