using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

public sealed partial class SyndicateGameComponent
{
    /// <summary>Requests, removals and the computer's moves show within this time on every platform.</summary>
    private const int RefreshDelayMs = 30_000;

    private const int MinRefreshDelayMs = 100;

    private UITimer? _mySyndicateRefreshTimer;
    private DateTime _lastRefreshTime = DateTime.MinValue;

    /// <summary>Refreshes since the timer was last started.</summary>
    private int _refreshCount;

    /// <summary>The delay before the next refresh, counted from the last refresh or opening of the own page.</summary>
    public int GetRefreshTime()
    {
        var elapsed = (Time.Now - _lastRefreshTime).TotalMilliseconds;
        return (int)Math.Max(MinRefreshDelayMs, RefreshDelayMs - Math.Min(elapsed, RefreshDelayMs));
    }

    /// <summary>Makes the next refresh of the own syndicate wait the shortest delay again.</summary>
    public void RestartRefreshDelays() => _refreshCount = 0;

    /// <summary>Runs the refresh timer while the own syndicate page with the player's own city is on top.</summary>
    public void ToggleRefreshSyndicateTimer()
    {
        CancelRefreshTimer();
        var top = Context.GameComponent.TopGamePageView;
        if (
            IsMySyndicatePage(top, TycoonHelper.Me()?.SyndicateId)
            && top is SyndicateGamePageView { TycoonData.Tycoon.Id: var shownId }
            && shownId == TycoonHelper.Me()?.Id
        )
        {
            _refreshCount = 0;
            _mySyndicateRefreshTimer = UITimer.SetTimeout(GetRefreshTime(), RefreshMySyndicate);
        }
    }

    public void RefreshMySyndicate(object? state)
    {
        if (TycoonHelper.Me() is not { } me)
        {
            Log.Info("No tycoon data, ignoring refresh syndicate");
            CancelRefreshTimer();
            return;
        }

        if (me.Syndicate is not { } mine)
        {
            Log.Info("Missing syndicate data, ignoring refresh syndicate");
            return;
        }

        _refreshCount++;
        Log.InfoFormat("Refreshing my syndicate data [count={0}]", _refreshCount);
        Context.SyndicateService.RefreshSyndicate(
            TycoonHelper.Selected()?.Id ?? me.Id,
            mine.Id,
            _cacheHandler.GetVersion<SyndicateData>(mine.Id),
            (_, syndicate, ex) =>
            {
                if (ex is not null)
                {
                    Log.Warn("Failed to refresh my syndicate data", ex);
                    UIErrorHelper.HandleError(ex, isBackgroundRequest: true);
                }
                else if (syndicate is null)
                {
                    Log.Debug("Nothing changed");
                }
                else
                {
                    Log.Info("Updating my syndicate data");
                    UpdateSyndicatePages(CacheSyndicate(syndicate.Id, syndicate)!);
                }
            }
        );
        _lastRefreshTime = Time.Now;
        _mySyndicateRefreshTimer = UITimer.SetTimeout(GetRefreshTime(), RefreshMySyndicate);
    }

    /// <summary>
    /// The game looks again at the times that the server named, the end of a syndicate match among them: an open view
    /// of the player's syndicate that shows its match under way then asks for the result.
    /// </summary>
    private void OnRefreshTycoonDataEvent(RefreshTycoonDataEventArgs e)
    {
        if (e.IsMe && TycoonHelper.Me()?.Syndicate is { } mine && OpenViews(mine.Id).Any(ShowsMatchUnderWay))
        {
            Log.Info("Refreshing my syndicate data for its match in progress");
            GetMySyndicateData(SelectedId, isBlocking: false, isPrefetch: true, allowRefresh: true, callback: null);
        }
    }

    private static bool ShowsMatchUnderWay(ISyndicateGamePageView view) =>
        view.Syndicate?.NextMatch is { } next && next.Time < Context.CurrentServerTime;

    private void CancelRefreshTimer()
    {
        _mySyndicateRefreshTimer?.Dispose();
        _mySyndicateRefreshTimer = null;
    }

    private void OnPageOpenedEvent(PageOpenedEventArgs e)
    {
        if (e.Page is SyndicateGamePageView)
        {
            _lastRefreshTime = Time.Now;
        }

        ToggleRefreshSyndicateTimer();
    }

    private void OnPageClosedEvent(PageClosedEventArgs e)
    {
        ToggleRefreshSyndicateTimer();
        if (e.Page is SyndicateOtherGamePageView { Syndicate.Id: var shownId })
        {
            Forget(shownId);
        }
    }
}
