/*
 * Refreshes the player's own data towards the end of each auction he is in, with one chain of
 * timeouts per auction. ScheduleTycoonTimers starts a chain, and the callback extends it until the
 * auction ends or disappears, then removes its entry. All chains share one request field.
 */
namespace Quendo.QRV.Components.Bidding;

public sealed partial class BiddingGameComponent
{
    private const int DefaultGeneralSeconds = 90;
    private const long AvailableBidGraceMs = 2000;
    private const long GoldPlayersGraceMs = 1000;
    private const long LastMinuteMs = 60_000;

    /// <summary>
    /// Keyed by auction id. An entry means that a chain is running, so each way out of the callback
    /// must replace or remove it.
    /// </summary>
    private readonly Dictionary<string, UITimer> _tycoonDataRefreshTimers = [];

    /// <summary>Gives each running auction of the player's a timer that refreshes his data from its last minute.</summary>
    private void ScheduleTycoonTimers()
    {
        if (_tycoonDataRefreshInterval <= 0 || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        foreach (var item in me.BiddingItems)
        {
            // This runs on every update of the player's data, so the key check prevents a second
            // chain for the same auction.
            if (item.BiddingId is not { } id || item.EndTime < Now || _tycoonDataRefreshTimers.ContainsKey(id))
            {
                continue;
            }

            // With a 20 s interval and 300 s left, the first refresh comes after 240 s; with 70 s
            // left, after 20 s rather than 10.
            var delay = Math.Max(IntervalMs, item.EndTime - LastMinuteMs - Now);
            _tycoonDataRefreshTimers[id] = UITimer.SetTimeout(ToDelay(delay), id, OnTycoonDataRefreshTimerCallback);
        }
    }

    private long IntervalMs => _tycoonDataRefreshInterval * TimeSpan.MillisecondsPerSecond;

    private void OnTycoonDataRefreshTimerCallback(object? state)
    {
        var id = (string)state!;
        if (TycoonHelper.Me() is not { } me)
        {
            _log.Info("Skip tycoon refresh, tycoon null");
            _tycoonDataRefreshTimers.Remove(id);
            return;
        }

        if (me.BiddingItems.FirstOrDefault(item => item.BiddingId == id) is not { } item)
        {
            _log.InfoFormat("Skip tycoon refresh, bid {0} already ended", id);
            _tycoonDataRefreshTimers.Remove(id);
            return;
        }

        var ended = Now >= item.EndTime;
        // An open auctions page suppresses the request but not the chain, so refreshing resumes
        // once the page is gone.
        if (LiveBiddingPage is null)
        {
            // An ended auction is fetched even while another request runs, and with version 0
            // instead of the held one.
            if (ended || _currentTycoonRefreshRequest is null)
            {
                _currentTycoonRefreshRequest = Context.ClubService.GetTycoonData(
                    me.Id,
                    me.Id,
                    ended ? 0 : me.Version,
                    OnTycoonDataRefreshed
                );
            }
            else
            {
                _log.InfoFormat("Skipping tycoon refresh for bid {0}, already refreshing", id);
            }
        }

        if (!ended)
        {
            // The last wait is cut to land on the end: with 12 s left of a 20 s interval, it is 12
            // s.
            var delay = Math.Min(IntervalMs, item.EndTime - Now);
            _tycoonDataRefreshTimers[id] = UITimer.SetTimeout(ToDelay(delay), id, OnTycoonDataRefreshTimerCallback);
        }
        else
        {
            _tycoonDataRefreshTimers.Remove(id);
        }
    }

    private void OnTycoonDataRefreshed(TycoonMessage? reply, Exception? error)
    {
        // Cleared on failure too, or later ticks would be skipped.
        _currentTycoonRefreshRequest = null;
        if (error is not null)
        {
            _log.Warn("Failed to refresh tycoon data", error);
            UIErrorHelper.HandleError(error, isBackgroundRequest: true);
        }
    }
}
