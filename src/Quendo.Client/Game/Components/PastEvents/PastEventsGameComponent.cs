using Quendo.QRV.Components.PastEvents.UI;

namespace Quendo.QRV.Components.PastEvents;

/// <summary>Runs the log of what happened to a club: it fetches it, keeps the player's own, and opens its page.</summary>
public sealed class PastEventsGameComponent() : FacilityGameComponent<PastEventsGamePageView, PastEventsData>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PastEventsGameComponent));

    /// <summary>The category that the next page opens on, once.</summary>
    private InGameEventCategory? _openPastEventsOnTabOnce;

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<PastEventsTabShownEventArgs>(OnTabShown);
    }

    /// <summary>The server counts a tab as read once the page has shown it; it cannot tell which tab that is.</summary>
    private void OnTabShown(PastEventsTabShownEventArgs e)
    {
        if (e.TycoonId == MyId)
        {
            Context.ClubService.ReadPastEvents(
                e.TycoonId,
                e.Category,
                (_, error) => UIErrorHelper.HandleError(error, isBackgroundRequest: true)
            );
        }
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, PastEventsData?, Exception?> callback
    ) => Context.ClubService.GetPastEvents(tycoonId, MyId, isPrefetch, version, callback);

    /// <summary>The unread counts come only from the server, so the page always waits for it.</summary>
    protected override bool MayOpenFromCache(PastEventsData cached) => false;

    protected override PastEventsGamePageView CreatePage(TycoonData tycoonData, PastEventsData data)
    {
        // A page opened on a chosen tab shows that one alone, so that no other tab counts as seen.
        var page = new PastEventsGamePageView($"PastEvents{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data, _openPastEventsOnTabOnce);
        _openPastEventsOnTabOnce = null;
        return page;
    }

    protected override void UpdatePage(PastEventsGamePageView page, TycoonData tycoonData, PastEventsData data) =>
        page.Update(tycoonData, data);

    /// <summary>Takes the category to open on before the base builds the page.</summary>
    public override void ShowFacility(ShowFacilityEventArgs e)
    {
        if (e.Param is InGameEventCategory category)
        {
            Log.InfoFormat("Opens on a category [Category: {0}]", category);
            _openPastEventsOnTabOnce = category;
        }

        base.ShowFacility(e);
    }
}
