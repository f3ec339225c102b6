using Quendo.Journeys.Social;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;
using static Quendo.LocalServer.Scenarios;
using ServerType = Quendo.LocalServer.SyndicateType;

namespace Quendo.Journeys.Syndicates;

using SocialMessageType = Common.Enums.SocialMessageType;

/// <summary>
/// A tycoon finds an invitation-only syndicate by its name, asks to join, and is let in by its officer; one already in a
/// syndicate cannot take an invitation.
/// </summary>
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

    /// <summary>
    /// A player whose join makes a syndicate of another person's and one of the computer's clubs complete enough to play
    /// first reads that an opponent is being found: the draw comes as his join is answered. His headquarters shows the
    /// drawn match by its next refresh, as the founder's does, also when he looks at the team's line-up meanwhile.
    /// </summary>
    [Journey]
    public static void The_member_who_completes_a_syndicate_sees_its_drawn_match_by_the_next_refresh(GameDriver game)
    {
        const string Name = "Harbour Lanterns";
        game.StartWithRichClub(
            (world, _) =>
            {
                var founder = world.Advance(world.PrepareClub("Ines Moravec", "Saltmarsh Albion"));
                var syndicate = world.FoundSyndicate(founder, Name, ServerType.Open);
                var computer = world.Clubs.First(club =>
                    club.Kind == Quendo.LocalServer.ClubKind.Computer
                    && !world.Syndicates.All.Exists(other => other.Members.Exists(member => member.ClubId == club.Id))
                    && club.Players.Count >= 2
                );
                world.TakeSyndicateInvitation(computer, syndicate);
            }
        );
        game.OpenSyndicateFoundBySearch(Name);
        game.Tap("Join");
        var page = game.LendTwoPlayersAndEnter();
        var opponent = game.Server.Edit(world =>
        {
            var mine = world.Syndicates.All.Single(syndicate => syndicate.Name == Name);
            var fixture = world.Syndicates.Fixtures.Single(fixture => !fixture.IsPlayed && fixture.Involves(mine));
            return world.Syndicates.All.Single(other => other.Id != mine.Id && fixture.Involves(other)).Name;
        });

        // He looks at the team that his players joined, and comes back to the headquarters.
        game.ShowSyndicateStatistics();
        game.TapNamed("Tactics");
        game.WaitFor<SyndicateTacticsGamePageView>(shown => !shown.RefreshingData);
        game.Back();
        game.WaitUntilGone<SyndicateTacticsGamePageView>();
        game.TapNamed("Page0");

        // The page asks again half a minute after it opened.
        game.WaitUntil(
            () => page.Syndicate?.NextMatch is not null && game.Shows(opponent) && !game.Shows("Finding an opponent"),
            patienceSeconds: 35,
            description: "the headquarters to show the drawn match"
        );
        game.Screenshot("syndicate-completed-by-join-next-match", settleSeconds: 1);
    }

    [Journey]
    public static void An_invitation_accepted_from_within_a_syndicate_is_answered_by_the_mentor(GameDriver game)
    {
        game.StartWithRichClub();
        SyndicateSetup.MakeMePresidentOfInvitationSyndicate(game);
        // A friend, made an officer of a syndicate, invites him: the game answers without asking the server.
        game.Server.Edit(world =>
        {
            var me = world.PlayerClub;
            var friend = world.Clubs.First(club =>
                club.Kind == Quendo.LocalServer.ClubKind.Computer
                && !world.Syndicates.All.Any(syndicate => syndicate.Members.Exists(member => member.ClubId == club.Id))
            );
            world.Befriend(me, friend);
            world.InviteToSyndicate(friend, me);
        });

        var page = TwoPlayerJourneys.OpenInbox(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE);
        game.WaitFor<SyndicateRequestCellView>();
        game.TapNamed("Accept");
        game.WaitFor("You are in a syndicate already. Leave it before you join another.");
        game.Screenshot("syndicate-invitation-while-a-member", settleSeconds: 1);
        Assert.Same(page, game.Views<InboxGamePageView>().Last());
    }
}
