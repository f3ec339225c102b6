/*
 * Walks a club without a syndicate through the search list, one syndicate's page, its ranking and
 * its members, ending in a member's city. The views build on one another: the row found first is
 * tapped later, and the syndicate read from its page is what the ranking and the member list are
 * checked against.
 */
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Syndicates;

/// <summary>A tycoon without a syndicate looks through the computer's syndicates, their ranking and their members.</summary>
public static class SyndicateBrowsingJourneys
{
    [Journey]
    public static void A_tycoon_without_a_syndicate_looks_at_the_syndicates_their_ranking_and_members(GameDriver game)
    {
        game.StartWithRichClub();
        game.Enter(FacilityType.SYNDICATE);
        var list = game.WaitFor<SyndicateListGamePageView>();
        var row = game.WaitFor<SyndicateListItemView>();
        game.Screenshot("syndicate-list-search", settleSeconds: 1.5);
        game.Tap("Found");
        // Closes the popup without founding anything, so the club stays a visitor for the rest of
        // the journey.
        game.Tap(game.WaitFor<SyndicateCreatePopup>().CloseButton);
        game.WaitUntilGone<SyndicateCreatePopup>();

        game.Tap(row);
        var page = game.WaitFor<SyndicateOtherGamePageView>();
        var syndicate = page.Syndicate!;
        game.WaitFor("DESCRIPTION");
        game.Screenshot("syndicate-other", settleSeconds: 1.5);

        game.TapNamed("Ranking");
        // The ranking uses the same page type as the search list, so it is told apart by instance.
        // For the same reason the wait after Back looks for this one page to go, not for the type
        // to vanish.
        var ranking = game.WaitFor<SyndicateListGamePageView>(shown => shown != list);
        game.WaitFor(syndicate.Name);
        game.Screenshot("syndicate-list-ranking", settleSeconds: 1.5);
        game.Back();
        game.WaitUntil(() => game.Views<SyndicateListGamePageView>().All(shown => shown != ranking));

        game.TapNamed("Members");
        var members = game.WaitFor<SyndicateMembersGamePageView>();
        game.WaitFor<SyndicateMemberItemView>();
        game.Screenshot("syndicate-members-visitor", settleSeconds: 1.5);
        game.TapNamed("Overall");
        game.Screenshot("syndicate-members-total", settleSeconds: 1);
        Assert.Equal(syndicate.Id, members.Syndicate?.Id);

        // A visitor is taken to the member's city; only members see the member's popup.
        var first = ((SyndicateData)members.Syndicate!).Members[0];
        // Finds the row by the member object it carries, so the tap does not depend on how the
        // rows are sorted.
        game.Tap(game.WaitFor<SyndicateMemberItemView>(row => row.Tag == first));
        game.WaitUntil(() => DarkvaleFootballContext.Context.GameComponent.IsVisiting);
        Assert.Empty(game.Views<SyndicateMemberPopup>());
    }
}
