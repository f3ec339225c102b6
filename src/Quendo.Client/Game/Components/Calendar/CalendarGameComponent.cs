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

    private static void PushCalendarPage(TycoonData? tyd, InGameEvent[]? events, IPopupHandler loading)
    {
        ArgChecker.AssertArgNotNull(tyd);
        var page = new CalendarGamePageView($"Calendar{tyd.Tycoon.Id}");
        Log.Info("Update page with data");
        page.Update(events);
        Context.GameComponent.PushGamePage(page, loading);
    }
}
