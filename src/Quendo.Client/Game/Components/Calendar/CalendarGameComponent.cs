using Quendo.QRV.Components.Calendar.UI;

namespace Quendo.QRV.Components.Calendar;

/// <summary>Opens the calendar of what is coming for the player's club, and keeps its last list.</summary>
public sealed class CalendarGameComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(CalendarGameComponent));

    private TycoonDataCache _cacheHandler = new();

    public override string Name => nameof(CalendarGameComponent);

    public override void Initialize()
    {
        _cacheHandler = new TycoonDataCache();
        Subscriptions.Add<ShowCalendarEventArgs>(OnShowCalendarEvent);
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => _cacheHandler.Clear());
        Subscriptions.Add<FetchDataEventArgs>(OnFetchData);
    }

    /// <summary>A cup's kick-offs moved on the server: an open calendar asks for its rows anew.</summary>
    private void OnFetchData(FetchDataEventArgs e)
    {
        if (
            e is { IsMe: true, FacilityType: FacilityType.BROWSE_TOURNAMENTS }
            && Context.GameComponent.GetPage<CalendarGamePageView>(_ => true) is { } page
        )
        {
            AskAgain(page);
        }
    }

    private void OnShowCalendarEvent(ShowCalendarEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
        {
            var myId = TycoonHelper.MyTycoon.Id;
            var version = _cacheHandler.GetVersion<InGameEvent[]>(myId);
            var shownId = TycoonHelper.Selected()?.Id ?? myId;
            Context.ClubService.GetFutureEvents(
                shownId,
                myId,
                version,
                (reply, events, ex) =>
                {
                    if (ex is not null)
                    {
                        loading.SafeDispose();
                        UIErrorHelper.HandleError(ex);
                        return;
                    }

                    var list = _cacheHandler.UpsertByTycoon(myId, events);
                    PushCalendarPage(TycoonHelper.GetTycoonData(myId, reply), list, loading);
                }
            );
        });

    private void PushCalendarPage(TycoonData? tyd, InGameEvent[]? events, IPopupHandler loading)
    {
        ArgChecker.AssertArgNotNull(tyd);
        var page = new CalendarGamePageView($"Calendar{tyd.Tycoon.Id}");
        page.AskAgain = () => AskAgain(page);
        Log.Info("Update page with data");
        page.Update(events);
        Context.GameComponent.PushGamePage(page, loading);
    }

    /// <summary>
    /// Fetches the list for the open page without a loading popup: a draw or a match played out has brought rows
    /// that the page could not hold, such as a tournament's matches. A failure leaves the page as it is.
    /// </summary>
    private void AskAgain(CalendarGamePageView page)
    {
        var myId = TycoonHelper.MyTycoon.Id;
        Log.Info("Ask again for the coming events");
        Context.ClubService.GetFutureEvents(
            TycoonHelper.Selected()?.Id ?? myId,
            myId,
            _cacheHandler.GetVersion<InGameEvent[]>(myId),
            (_, events, ex) =>
            {
                if (ex is not null)
                {
                    Log.Warn("Failed to renew the coming events", ex);
                    return;
                }

                var list = _cacheHandler.UpsertByTycoon(myId, events);
                if (!page.IsDisposed)
                {
                    page.Renew(list);
                }
            }
        );
    }
}
