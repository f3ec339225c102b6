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

    private const string CompletedName = "Harbour Lanterns";
    private const string SecondClub = "Saltmarsh Albion";

    /// <summary>
    /// The founder of a syndicate that one of the computer's clubs has joined waits in its headquarters for a third
    /// member; another person's join completes it, and the draw comes as his join is answered. The newcomer looks at
    /// the team that his players joined and comes back: both headquarters show the drawn match by their next refresh.
    /// </summary>
    [Journey]
    public static void Both_members_see_the_match_drawn_when_a_join_completes_their_syndicate(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                var syndicate = world.FoundSyndicate(club, CompletedName, ServerType.Open);
                var computer = world.Clubs.First(other =>
                    other.Kind == Quendo.LocalServer.ClubKind.Computer
                    && !world.Syndicates.All.Exists(entry =>
                        entry.Members.Exists(member => member.ClubId == other.Id && member.IsOfficer)
                    )
                );
                world.TakeSyndicateInvitation(computer, syndicate);
            }
        );
        game.Server.Edit(world => world.Advance(world.PrepareClub("Ines Moravec", SecondClub)));
        game.Enter(FacilityType.SYNDICATE);
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitFor("A syndicate needs 3 members to play");

        var second = game.StartSecondPlayer(Second_player_completes_the_syndicate_and_reads_its_next_match);
        game.WaitForOtherPlayer(() => second.HasEnded, second, description: "the second player's headquarters");
        second.Finish();

        var opponent = game.Server.Edit(world =>
        {
            var mine = world.Syndicates.All.Single(syndicate => syndicate.Name == CompletedName);
            var fixture = world
                .Syndicates.Fixtures.Where(fixture => !fixture.IsPlayed && fixture.Involves(mine))
                .MinBy(fixture => fixture.Time)!;
            return world.Syndicates.All.Single(other => other.Id != mine.Id && fixture.Involves(other)).Name;
        });
        ShowsNextMatch(game, page, opponent);
        game.Screenshot("syndicate-completed-founder", settleSeconds: 1);
    }

    private static void Second_player_completes_the_syndicate_and_reads_its_next_match(GameDriver game)
    {
        game.Launch();
        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(SecondClub, TycoonHelper.MyTycoon.ClubName);
        game.OpenSyndicateFoundBySearch(CompletedName);
        game.Tap("Join");
        var page = game.LendTwoPlayersAndEnter();

        // He looks at the team that his players joined, and comes back to the headquarters.
        game.ShowSyndicateStatistics();
        game.TapNamed("Tactics");
        game.WaitFor<SyndicateTacticsGamePageView>(shown => !shown.RefreshingData);
        game.Back();
        game.WaitUntilGone<SyndicateTacticsGamePageView>();
        game.TapNamed("Page0");
        ShowsNextMatch(game, page, opponent: null);
        game.Screenshot("syndicate-completed-new-member", settleSeconds: 1);
    }

    /// <summary>Waits for the headquarters, which asks again half a minute after it opened, to show the drawn match.</summary>
    /// <param name="opponent">The opponent's name, when the player can know it.</param>
    private static void ShowsNextMatch(GameDriver game, SyndicateGamePageView page, string? opponent) =>
        game.WaitUntil(
            () =>
                page.Syndicate?.NextMatch?.Opponent?.Name is { } shown
                && game.Shows(shown)
                && (opponent is null || GameDriver.IsNamed(shown, opponent))
                && !game.Shows("Finding an opponent"),
            patienceSeconds: 35,
            description: "the headquarters to show the drawn match"
        );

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
