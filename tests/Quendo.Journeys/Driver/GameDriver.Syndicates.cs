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

    /// <summary>
    /// From the city, as one who is in no syndicate: searches the syndicates for the last word of a name and opens the
    /// one found, whose page is returned.
    /// </summary>
    /// <param name="searchPicture">A picture of the search with its word typed, taken before it is sent.</param>
    public SyndicateOtherGamePageView OpenSyndicateFoundBySearch(string name, string? searchPicture = null)
    {
        Enter(FacilityType.SYNDICATE);
        WaitFor<SyndicateListGamePageView>();
        WaitFor<SyndicateListItemView>();
        Tap("Search");
        WaitFor<SyndicateSearchPopup>();
        ReplaceText("Name", name.Split(' ')[^1]);
        if (searchPicture is not null)
        {
            Screenshot(searchPicture, settleSeconds: 1);
        }

        Tap(WaitFor<SyndicateSearchPopup>().Buttons.OfType<UIView>().Single());
        WaitUntilGone<SyndicateSearchPopup>();
        WaitUntil(() => Views<SyndicateListItemView>().Count() == 1);
        Tap(WaitFor<SyndicateListItemView>());
        return WaitFor<SyndicateOtherGamePageView>();
    }

    /// <summary>
    /// Lends the two players that a join asks for, reads the welcome and closes what the join brought along, and
    /// returns the headquarters that then open.
    /// </summary>
    public SyndicateGamePageView LendTwoPlayersAndEnter()
    {
        WaitFor("Lend two players");
        Tap("Lend");
        WaitFor<WelcomeToSyndicateAlertPopup>();
        Tap("OK");
        WaitUntilGone<WelcomeToSyndicateAlertPopup>();
        CloseAchievements();
        return WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
    }
}
