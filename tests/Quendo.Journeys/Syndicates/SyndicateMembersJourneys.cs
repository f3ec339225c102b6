using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Syndicates;

/// <summary>The president of a syndicate reads his headquarters, its requests to join, its members and their popups.</summary>
public static class SyndicateMembersJourneys
{
    [Journey]
    public static void A_president_reads_his_headquarters_requests_members_and_their_popups(GameDriver game)
    {
        game.StartWithRichClub();
        var (name, officer) = SyndicateSetup.MakeMePresidentOfInvitationSyndicate(game);

        game.Enter(FacilityType.SYNDICATE);
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitFor(name.Split(' ')[^1]);
        game.Screenshot("syndicate-own-stats", settleSeconds: 1.5);
        game.TapNamed("Page1");
        game.WaitFor("Asks to join your syndicate");
        game.Screenshot("syndicate-own-requests", settleSeconds: 1.5);
        game.TapNamed("Page0");
        game.Run(1);

        game.TapNamed("Members");
        game.WaitFor<SyndicateMembersGamePageView>();
        game.WaitFor(officer);
        game.Screenshot("syndicate-members-president", settleSeconds: 1.5);

        game.Tap(
            game.WaitFor<SyndicateMemberItemView>(row =>
                row.Tag is SyndicateMember { TycoonSummary.FullName: var n } && n == officer
            )
        );
        var popup = game.WaitFor<SyndicateMemberPopup>();
        game.WaitFor("Sack");
        game.Screenshot("syndicate-member-officer", settleSeconds: 1.5);
        game.TapNamed("Promote");
        game.WaitFor("president? You become an officer.");
        game.Screenshot("syndicate-member-promote-to-president", settleSeconds: 1);
        game.Tap("No");
        game.Run(1);
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<SyndicateMemberPopup>();

        var me = TycoonHelper.MyTycoon.Id;
        game.Tap(
            game.WaitFor<SyndicateMemberItemView>(row =>
                row.Tag is SyndicateMember { TycoonSummary.Id: var id } && id == me
            )
        );
        game.WaitFor<SyndicateMemberPopup>();
        game.WaitFor("Leave");
        game.Screenshot("syndicate-member-myself", settleSeconds: 1.5);
        Assert.NotNull(page.Syndicate);
    }
}
