using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Waits for the player's syndicate headquarters and turns to its statistics, which lie behind the chat.</summary>
    public SyndicateGamePageView ShowSyndicateStatistics()
    {
        var page = WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        TapNamed("Page1");
        Run(1);
        return page;
    }
}
