/*
 * Takes the player, made president of an invitation syndicate by SyndicateSetup, through his
 * headquarters, its members page and the popup of a member. The first journey reads and leaves
 * everything as it was, answering No where a change is offered. The second really bans one member
 * and promotes another, and waits for each answer to show. Rows are found by the member held in
 * their Tag, and OpenPopupOf does this by id for the second journey.
 */
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Syndicates;

/// <summary>The president of a syndicate reads his headquarters, its requests to join, its members and their popups.</summary>
public static class SyndicateMembersJourneys
{
    /// <summary>
    /// The beginnings of label names in the member popup: with "Header" added, "Bribes" finds the
    /// label BribesHeader.
    /// </summary>
    private static readonly string[] StatColumns = ["Attacks", "Vandalizes", "Bribes", "PrPoints"];

    [Journey]
    public static void A_president_reads_his_headquarters_requests_members_and_their_popups(GameDriver game)
    {
        game.StartWithRichClub();
        var (name, officer) = SyndicateSetup.MakeMePresidentOfInvitationSyndicate(game);

        game.Enter(FacilityType.SYNDICATE);
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        // The header breaks the name, which the server sends in the player's language, before its last word.
        Assert.True(GameDriver.IsNamed(page.Syndicate?.Name, name), page.Syndicate?.Name);
        // Only the last word is looked for, since it stands unbroken on its own line. A name of
        // one word is looked for whole.
        game.WaitFor(page.Syndicate!.Name.Split(' ')[^1]);
        game.TapNamed("Page1");
        game.Run(1);
        game.Screenshot("syndicate-own-stats", settleSeconds: 1.5);
        game.TapNamed("Page2");
        game.WaitFor("Asks to join your syndicate");
        game.Screenshot("syndicate-own-requests", settleSeconds: 1.5);
        // The requests are on another page of the headquarters, so the journey turns back to the
        // one from which Members is tapped.
        game.TapNamed("Page1");
        game.Run(1);

        game.TapNamed("Members");
        game.WaitFor<SyndicateMembersGamePageView>();
        game.WaitFor(officer);
        game.Screenshot("syndicate-members-president", settleSeconds: 1.5);
        game.TapNamed("Info");
        game.WaitFor<GeneralInfoPopup>(balloon => balloon.Name == "SynMembersTooltip");
        game.Screenshot("syndicate-members-info", settleSeconds: 1.5);
        game.Back();
        game.WaitUntilGone<GeneralInfoPopup>();

        // The setup gives the officer's name and not his id, so his row is found by full name. The
        // player's own row further down is found by id.
        game.Tap(
            game.WaitFor<SyndicateMemberItemView>(row =>
                row.Tag is SyndicateMember { TycoonSummary.FullName: var n } && n == officer
            )
        );
        var popup = game.WaitFor<SyndicateMemberPopup>();
        game.WaitFor("Sack");
        game.Screenshot("syndicate-member-officer", settleSeconds: 1.5);
        game.CheckHeadersApart(StatColumns.Select(column => GameDriver.Part<UILabel>(popup, $"{column}Header")));
        game.TapNamed("Promote");
        game.WaitFor("president? You become an officer.");
        game.Screenshot("syndicate-member-promote-to-president", settleSeconds: 1);
        // Declining keeps the player president, as the question itself says he would become an
        // officer.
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

    [Journey]
    public static void A_president_sacks_and_bans_one_member_and_promotes_another(GameDriver game)
    {
        game.StartWithRichClub();
        SyndicateSetup.MakeMePresidentOfInvitationSyndicate(game);
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.TapNamed("Page1");
        game.Run(1);
        game.TapNamed("Members");
        var page = game.WaitFor<SyndicateMembersGamePageView>();
        // At least two plain members are needed, as the indexing below throws otherwise. ToList
        // fixes the choice before the ban, so the second one stays the same when the first leaves
        // the list.
        var plain = ((SyndicateData)page.Syndicate!).Members.Where(m => m.Role == SyndicateRole.MEMBER).ToList();
        var (banned, promoted) = (plain[0].TycoonSummary, plain[1].TycoonSummary);

        OpenPopupOf(game, banned.Id);
        game.Tap("Sack");
        // The first tap only brings up the choice, so its button is awaited before it is tapped.
        game.WaitFor("Sack and ban");
        game.Tap("Sack and ban");

        // A banned member is no longer listed, so his popup closes with the answer.
        game.WaitUntilGone<SyndicateMemberPopup>();
        game.WaitUntil(() => !game.Shows(banned.FullName));
        game.Screenshot("syndicate-members-after-ban", settleSeconds: 1.5);

        OpenPopupOf(game, promoted.Id);
        game.TapNamed("Promote");
        game.WaitFor("Make " + promoted.FirstName + " an officer?");
        game.Tap("Yes");
        // The role is read from the popup again at each poll, because it changes only when the
        // server has answered.
        game.WaitUntil(() => GameDriver.IsNamed(RoleIn(game), "Officer"));
        game.WaitFor("Sack");
        game.Screenshot("syndicate-member-promoted", settleSeconds: 1.5);
        game.Tap("Add friend");
        game.WaitFor("a friend request?");
        game.Tap("Yes");
        game.WaitFor("Withdraw request");
        game.Screenshot("syndicate-member-friend-asked", settleSeconds: 1);

        // The popup is looked up afresh here, since OpenPopupOf does not return the one it opened.
        game.Tap(game.WaitFor<SyndicateMemberPopup>().CloseButton);
        game.WaitUntilGone<SyndicateMemberPopup>();
    }

    /// <summary>
    /// Returns only when the popup is up and has had half a second to settle, so callers can tap
    /// its buttons at once. The member must be listed, or the first wait fails.
    /// </summary>
    private static void OpenPopupOf(GameDriver game, string tycoonId)
    {
        var row = game.WaitFor<SyndicateMemberItemView>(row =>
            row.Tag is SyndicateMember { TycoonSummary.Id: var id } && id == tycoonId
        );
        game.TapInList(row);
        game.WaitFor<SyndicateMemberPopup>();
        game.Run(0.5);
    }

    /// <summary>The role box of the member's popup.</summary>
    private static string RoleIn(GameDriver game) => game.Views<UITextBox>().First(box => box.Name == "Role").Text;
}
