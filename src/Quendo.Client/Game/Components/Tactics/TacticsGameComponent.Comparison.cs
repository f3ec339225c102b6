/*
 * Opens the player comparison page for requests made from the tactics screen, with the user's own
 * tactics from the cache or, failing that, fetched first.
 */
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Tactics;

public sealed partial class TacticsGameComponent
{
    private static void PushComparison(
        ComparePlayersEventArgs e,
        TycoonData tycoonData,
        TacticsData tactics,
        IPopupHandler? loading
    )
    {
        // The page is named after the first player, so the list must not be empty.
        var page = new PlayerComparisonGamePageView($"PlayerCompare{e.Players[0].LastName}");
        page.Update(tycoonData, tactics, e.Players, startIndex: 0, e.ScoutSummary, syndicate: null);
        Context.GameComponent.PushGamePage(page, loading);
    }

    /// <summary>Compares with the player's own squad, whichever city is shown.</summary>
    private void OnComparePlayers(ComparePlayersEventArgs e)
    {
        if (e.Context != PlayerCompareContext.Tactics)
        {
            return;
        }

        // A null from the cache also leads to the fetch, which supplies the loading popup that the
        // page push takes over.
        if (IsCached(MyId) && Cache.Get<TacticsData>(MyId) is { } cached)
        {
            PushComparison(e, TycoonHelper.MyData, cached, loading: null);
        }
        else
        {
            FetchThen(MyId, (tycoonData, tactics, loading) => PushComparison(e, tycoonData, tactics, loading));
        }
    }
}
