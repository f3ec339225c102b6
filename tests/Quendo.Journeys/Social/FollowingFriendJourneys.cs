/*
 * Plays one story from both sides at once: the journey drives the first player, and
 * Second_player_answers_gives_and_leaves, handed to StartSecondPlayer, drives the other. The two
 * meet through the server, and each waits for traces of what the other did: request, approval,
 * gift, call for a hand, help, gift sent back, farewell. Their steps therefore have to stay in
 * matching order, or one side waits for something that does not come. The first player asks the
 * server whether the other has acted, and then gives his open screen FollowSeconds to show it.
 */
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Inbox.UI;
using static Quendo.Journeys.Social.FriendJourneys;
using static Quendo.Journeys.Social.TwoPlayerJourneys;
using static Quendo.LocalServer.Scenarios;

namespace Quendo.Journeys.Social;

/// <summary>
/// Two people on one server, each looking at a screen that the other changes: the friends bar takes in the friend who
/// accepted and lets go of the one who left, and the open gifts tab shows the gift that came. Neither player opens a
/// screen again to see it.
/// </summary>
public static class FollowingFriendJourneys
{
    /// <summary>
    /// Given to the prepared club and later looked for on the bar and in the upgrade popup. Someone
    /// else of this name on those screens would let the waits pass too soon.
    /// </summary>
    private const string SecondManager = "Nell Ashby";
    private const string SecondClub = "Quayside Larks";

    /// <summary>The game time within which an open screen shows what the other player did.</summary>
    private const double FollowSeconds = 8;

    [Journey]
    public static void The_screens_follow_what_the_other_player_does_while_they_are_open(GameDriver game)
    {
        game.StartWithRichClub();
        // The pattern "is var" matches whatever it is given, so the default branch is not reached;
        // it merely names the club within a single expression. The id serves the checks on the
        // server, the code is what the first player types.
        var (secondId, secondCode) = game.Server.Edit(world =>
            world.Advance(world.PrepareClub(SecondManager, SecondClub)) is var club ? (club.Id, club.Code) : default
        );
        var second = game.StartSecondPlayer(Second_player_answers_gives_and_leaves);
        AddByCode(game, secondCode);

        // He only looks at his bar while the other player accepts.
        DarkvaleFootballContext.Context.GameComponent.GameForm!.OpenSocialBar(null);
        // The wait is split in two. This half asks the server and covers the time that the other
        // player takes; the next one looks at the screen, so that FollowSeconds measures nothing
        // but how fast the open bar catches up.
        game.WaitForOtherPlayer(() => AreFriends(game, secondId), second, description: "the answer to the request");
        game.WaitUntil(() => OnBar(game, SecondManager), FollowSeconds, "the new friend on the bar");
        game.Screenshot("following-friend-on-bar", settleSeconds: 1);

        // The notice that he accepted comes with the same look, on the screen that is open.
        game.Tap(game.WaitFor<SocialMessageAlertPopup>());
        game.WaitUntilGone<SocialMessageAlertPopup>();

        // The gifts tab stays open while the gift comes.
        var page = OpenInbox(game, SocialMessageType.FRIEND_GIFT_MESSAGE);
        // Taken before the wait for the gift and not fetched again, so the check below passes only
        // if this very list, on the open tab, receives the message.
        var gifts = page.GetList(SocialMessageType.FRIEND_GIFT_MESSAGE);
        game.WaitForOtherPlayer(() => GiftWaits(game, secondId), second, description: "the second player’s gift");
        game.WaitUntil(
            () => gifts.Messages.Any(message => message?.FriendTycoonId == secondId),
            FollowSeconds,
            "the gift on the open tab"
        );
        game.WaitFor("Sent you a gift.");
        game.Screenshot("following-gift-on-open-tab", settleSeconds: 1);
        game.Tap("Take");
        game.WaitFor("You took this gift.");
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();

        // The upgrade popup stays open while the friend lends his hand.
        var upgrade = game.StartUpgrade(FacilityType.TACTICS);
        game.Tap(game.WaitFor<AskForHelpCell>());
        var picker = game.WaitFor<SelectMessageRecipientsPopup>();
        game.Tap(game.RecipientCell(tycoon => tycoon.Id == secondId));
        game.Tap("Send");
        game.WaitUntilGone<SelectMessageRecipientsPopup>();
        // Helped looks at the server's record of helpers. Only when the hand is recorded there
        // does the time start in which the open popup has to show the helper's name.
        game.WaitForOtherPlayer(() => Helped(game, secondId), second, description: "the second player’s hand");
        game.WaitUntil(() => game.Shows(SecondManager), FollowSeconds, "the helper in the open upgrade popup");
        game.Screenshot("following-helper-in-open-popup", settleSeconds: 1);
        game.Tap(upgrade.CloseButton);
        game.WaitUntilGone<UpgradeFacilityPopup>();

        // The gift sent back tells the second player that he may leave.
        OpenInbox(game, SocialMessageType.FRIEND_GIFT_MESSAGE);
        game.Tap("Send back");
        game.WaitFor<SendGiftPopup>();
        game.Tap("Send");
        game.WaitUntilGone<SendGiftPopup>();
        game.WaitFor("Sent");
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();

        // Opened before the wait, so that the friend's going is seen on a bar that is already on
        // the screen.
        DarkvaleFootballContext.Context.GameComponent.GameForm!.OpenSocialBar(null);
        game.WaitForOtherPlayer(() => !AreFriends(game, secondId), second, description: "the second player leaving");
        game.WaitUntil(() => !OnBar(game, SecondManager), FollowSeconds, "the friend who left gone from the bar");
        game.Screenshot("following-bar-after-removal", settleSeconds: 1);
        second.Finish();
    }

    /// <summary>
    /// The second player's side, played on a driver of its own. He starts as an ordinary player
    /// through "Play now" and knows the first one by name alone until they are friends.
    /// </summary>
    private static void Second_player_answers_gives_and_leaves(GameDriver game)
    {
        game.Launch();
        game.Tap("Play now");
        game.WaitForGameScreen();

        // The condition leaves the inbox open on the requests tab, which is why Approve can be
        // tapped straight after it and HomeBtn has to close the page.
        game.WaitForOtherPlayer(
            () =>
                Reopened(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE)
                    .Messages.Any(message => message?.Type == SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE),
            description: "the first player’s friend request"
        );
        game.TapNamed("Approve");
        game.WaitUntil(
            () =>
                TycoonHelper.MyData.FriendsData?.Friends.Any(friend => Named(friend.TycoonId, GameDriver.ManagerName))
                == true,
            description: "the first player among the friends"
        );
        // The wait above guarantees a match for First. The id is kept because both the gift and
        // the farewell are addressed by it.
        var firstId = TycoonHelper
            .MyData.FriendsData!.Friends.First(friend => Named(friend.TycoonId, GameDriver.ManagerName))
            .TycoonId;
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();

        // Raises the game's own event instead of finding the friend on the bar; the popup that
        // follows is then tapped like any other.
        DarkvaleFootballContext.Context.Invoke(game, new SendGiftEventArgs(firstId));
        game.WaitFor<SendGiftPopup>();
        game.Tap("Send");
        game.WaitUntilGone<SendGiftPopup>();
        game.WaitForOtherPlayer(
            () => Reopened(game, SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE).Messages.Count > 0,
            description: "the first player’s call for a hand"
        );
        game.Tap(game.WaitFor<HelpFacilityUpgradeCellView>());
        game.TapNamed("Accept");
        game.WaitFor("Accepted");
        // Holds him back until the first player has taken the help and returned a gift. Leaving
        // earlier would end the friendship while the other side still needs it.
        game.WaitForOtherPlayer(
            () => Reopened(game, SocialMessageType.FRIEND_GIFT_MESSAGE).Messages.Count > 0,
            description: "the gift sent back"
        );
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();

        DarkvaleFootballContext.Context.Invoke(game, new UnfriendEventArgs(firstId));
        game.WaitFor<MessagePopup>();
        game.Tap("Yes");
        // Passes when the entry is gone and also when it remains with another type, as someone may
        // be listed for a reason other than friendship made in the game.
        game.WaitUntil(
            () => TycoonHelper.MyData.FriendsData?.GetFriendData(firstId) is not { Type: FriendType.IN_GAME },
            description: "the first player gone from the friends"
        );
    }

    /// <summary>
    /// Sends a request from the first player's inbox and closes the page again, so the caller can
    /// open the bar next. The first "Add" looks the code up and the second one sends; waiting for
    /// IsConfirming between them keeps the second tap from coming before the club is found.
    /// </summary>
    private static void AddByCode(GameDriver game, string code)
    {
        OpenInbox(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE);
        game.Tap("Add friends");
        var popup = game.WaitFor<AddFriendsPopup>();
        game.TapNamed("TycoonIdTbx");
        game.Type(code);
        game.WaitUntil(() => popup.CanSend, description: "the code typed");
        game.Tap("Add");
        game.WaitUntil(() => popup.IsConfirming, description: "the club of the code");
        game.Tap("Add");
        game.WaitFor("Friend request sent!");
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<AddFriendsPopup>();
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();
    }

    /// <summary>
    /// Answers false, without failing, while the friends' data is not there or does not know the
    /// id.
    /// </summary>
    private static bool Named(string id, string name) =>
        TycoonHelper.MyData.FriendsData?.GetTycoonById(id)?.FullName == name;

    /// <summary>
    /// The same class of view is used outside the bar, for instance in the notice of an accepted
    /// request, so the view must be active and lie inside the bar to count.
    /// </summary>
    private static bool OnBar(GameDriver game, string name) =>
        game.Views<TycoonView>()
            .Any(view => view.TycoonSummary?.FullName == name && view.ActiveInHierarchy && IsIn<SocialBarView>(view));

    /// <summary>
    /// Edit serves here for reading alone. PlayerClub is the first player's club, so the id to pass
    /// is the second player's.
    /// </summary>
    private static bool AreFriends(GameDriver game, string id) =>
        game.Server.Edit(world => world.PlayerClub.FriendIds.Contains(id));

    private static bool Helped(GameDriver game, string helper) =>
        game.Server.Edit(world =>
            world.PlayerClub.Facilities[LocalServer.FacilityType.Stadium].Helpers.Contains(helper)
        );

    /// <summary>
    /// Sender and type must both fit, so the earlier notice that he accepted is not taken for his
    /// gift.
    /// </summary>
    private static bool GiftWaits(GameDriver game, string from) =>
        game.Server.Edit(world =>
            world.PlayerClub.Social.Messages.Exists(message =>
                message.SenderId == from && message.Type == LocalServer.SocialMessageType.Gift
            )
        );
}
