using Quendo.QRV.Components.Syndicate.UI;
using ServerType = Quendo.LocalServer.SyndicateType;

namespace Quendo.Journeys.Syndicates;

/// <summary>A tycoon finds an invitation-only syndicate by its name, asks to join, and is let in by its officer.</summary>
public static class SyndicateJoiningJourneys
{
    [Journey]
    public static void A_syndicate_found_by_search_takes_the_tycoon_in_once_its_officer_accepts(GameDriver game)
    {
        game.StartWithRichClub();
        var name = game.Server.Edit(world =>
            world.Syndicates.All.First(entry => entry.Type == ServerType.Invitation).Name
        );
        game.OpenSyndicateFoundBySearch(name, searchPicture: "syndicate-join-search");
        game.Tap("Ask to join");
        game.WaitFor("Request sent");
        game.Screenshot("syndicate-join-requested", settleSeconds: 1.5);

        // The computer's officers answer a request after a couple of minutes.
        game.Skip(TimeSpan.FromMinutes(3));
        game.Back();
        game.Back();
        game.WaitUntilGone<SyndicateListGamePageView>();
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: true, isBlocking: true)
        );
        game.WaitUntil(() => TycoonHelper.MyTycoon.IsInSyndicate);
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor("Lend two players");
        game.Screenshot("syndicate-join-lend", settleSeconds: 1.5);
        game.Tap("Lend");
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        Assert.True(GameDriver.IsNamed(page.Syndicate?.Name, name), page.Syndicate?.Name);
        game.WaitFor("Welcome to " + name + "!");
        game.Tap("OK");
        game.WaitUntilGone<WelcomeToSyndicateAlertPopup>();
        game.CloseAchievements();
        game.Screenshot("syndicate-join-member", settleSeconds: 1.5);
    }
}
