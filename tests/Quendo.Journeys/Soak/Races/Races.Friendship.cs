/*
 * Lets two players act on one friendship at the same moment and checks that the server and both
 * clients end up agreeing. RaceToAnswer sets up the world, starts the second player with
 * Second_answers_the_request, and compares the server's state with a one-line view from each
 * client. Both sides make their move through Answer, which returns only after each has told the
 * other "answered", and then read their view through ViewOfFriendship. The kind of race follows
 * from the seed, so both sides work it out for themselves.
 */
using Quendo.Journeys.Social;
using Quendo.QRV.Components.Inbox.UI;
using static Quendo.LocalServer.Scenarios;
using ServerMessageType = Quendo.LocalServer.SocialMessageType;

namespace Quendo.Journeys;

internal sealed partial class Races
{
    /// <summary>
    /// Names the race when a request is armed, and also the message in which the second player
    /// sends his view.
    /// </summary>
    private const string Friendship = "friendship";
    private const SocialMessageType RequestsTab = SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE;

    /// <summary>How the two answer one friend request at once.</summary>
    private enum Answers
    {
        /// <summary>The first player accepts the second's request while the second withdraws it.</summary>
        AcceptWhileWithdrawn,

        /// <summary>The first player declines the second's request while the second withdraws it.</summary>
        DeclineWhileWithdrawn,

        /// <summary>Each asks the other by his code, so that each request answers the other's.</summary>
        BothAsk,
    }

    /// <summary>
    /// Both answer one friend request at the same moment: afterwards they are friends or not, with no request left
    /// between them, and both clients show what the server holds.
    /// </summary>
    private static void RaceToAnswer(GameDriver game, int seed)
    {
        var answers = AnswersOf(seed);
        game.StartWithRichClub();
        var first = TycoonHelper.MyTycoon.Id;
        var secondId = PrepareSecondClub(
            game,
            (world, club) =>
            {
                // When both ask, the race has to begin with no request, because each player sends
                // his own.
                if (answers != Answers.BothAsk)
                {
                    world.RequestFriendship(club, world.GetClub(first));
                }
            }
        );
        var codes = game.Server.Edit(world => (world.GetClub(first).Code, world.GetClub(secondId).Code));
        // The code and the id travel as one text parted by a space, in the order in which
        // Second_answers_the_request splits them.
        var second = StartSecond(game, seed, Second_answers_the_request, $"{codes.Item1} {first}");

        Answer(game, seed, answers, codes.Item2, second);
        var view = ViewOfFriendship(game, secondId);
        var otherView = Hear(game, Friendship, second);
        second.Finish();

        var friends = game.Server.Edit(world =>
        {
            var (one, other) = (world.GetClub(first), world.GetClub(secondId));
            // Friendship has to be mutual: one club listing the other without being listed in
            // return fails here, whichever answer won.
            Assert.Equal(one.FriendIds.Contains(secondId), other.FriendIds.Contains(first));
            Assert.DoesNotContain(secondId, one.Social.SentRequestIds);
            Assert.DoesNotContain(first, other.Social.SentRequestIds);
            Assert.DoesNotContain(one.Social.Messages, message => IsRequest(message, secondId));
            Assert.DoesNotContain(other.Social.Messages, message => IsRequest(message, first));
            return one.FriendIds.Contains(secondId);
        });
        // With a friendship this reads "friends True, request pending False, requests shown 0",
        // and both clients must match it to the letter.
        var settled = Describe(friends, pending: false, requests: 0);
        Assert.Equal(settled, view);
        Assert.Equal(settled, otherView);
        // An acceptance that meets a withdrawal may end either way, depending on which the server
        // hears first. A declined request can never make friends, and two requests that cross
        // always must.
        Assert.True(
            answers switch
            {
                Answers.DeclineWhileWithdrawn => !friends,
                Answers.BothAsk => friends,
                _ => true,
            },
            $"{answers} ended with {(friends ? "a friendship" : "no friendship")}"
        );
        Report($"{answers}: {(friends ? "friends" : "no friendship")}");
    }

    private static void Second_answers_the_request(GameDriver game)
    {
        var (seed, handed) = Handed(game);
        var (firstCode, firstId) = (handed.Split(' ')[0], handed.Split(' ')[1]);
        LogInAsSecond(game);
        // A null second marks this side as the second player's, which has no process of its own to
        // pass on to Hear.
        Answer(game, seed, AnswersOf(seed), firstCode, second: null);
        Tell(game, Friendship, ViewOfFriendship(game, firstId));
    }

    /// <summary>
    /// The remainder picks the case by its place in the enum: with three answers, a variant of 4
    /// gives 1, DeclineWhileWithdrawn. Reordering the enum changes what each seed plays.
    /// </summary>
    private static Answers AnswersOf(int seed) => (Answers)(Variant(seed) % Enum.GetValues<Answers>().Length);

    /// <summary>Makes this player's move on the friend request, at the same moment as the other player's.</summary>
    /// <param name="second">The second player's process, when this is the first player.</param>
    private static void Answer(GameDriver game, int seed, Answers answers, string otherCode, SecondPlayer? second)
    {
        TwoPlayerJourneys.OpenInbox(game, RequestsTab);
        game.WaitUntil(() => !UIHelper.IsBlockingClicks(), description: "the friend requests");
        if (answers == Answers.BothAsk)
        {
            AskByCode(game, seed, otherCode);
        }
        else if (IsSecond(game))
        {
            // The request has to be on show before the race is armed, or there would be no button
            // to tap when it fires.
            game.WaitFor<FriendRequestCellView>();
            var gun = Arm(game, seed, Friendship, "/social/in_game_friend/request/remove");
            Fire(game, gun, () => game.TapNamed("Cancel"));
        }
        else
        {
            game.WaitFor<FriendRequestCellView>();
            var gun = Arm(game, seed, Friendship, "/social/in_game_friend/request/reply");
            var button = answers == Answers.AcceptWhileWithdrawn ? "Approve" : "Decline";
            Fire(game, gun, () => game.TapNamed(button));
        }

        // Each tells before he hears, since two players who both listened first would wait for
        // each other. Past this point both moves are made, so a view read next can't miss the
        // other's.
        Tell(game, "answered");
        Hear(game, "answered", second);
    }

    private static void AskByCode(GameDriver game, int seed, string code)
    {
        game.Tap("Add friends");
        var popup = game.WaitFor<AddFriendsPopup>();
        game.TapNamed("TycoonIdTbx");
        game.Type(code);
        game.WaitUntil(() => popup.CanSend, description: "the code typed");
        // The first "Add" only looks up the club of the code and brings up the confirmation; the
        // second one, fired below, sends the request and is the one that races.
        game.Tap("Add");
        game.WaitUntil(() => popup.IsConfirming, description: "the club of the code");
        var gun = Arm(game, seed, Friendship, "/social/in_game_friend/request");
        Fire(game, gun, () => game.Tap("Add"));
        // The popup may already have closed by itself after the request, and then there is no
        // close button left to tap.
        if (!popup.IsDisposed)
        {
            game.Tap(popup.CloseButton);
            game.WaitUntilGone<AddFriendsPopup>();
        }
    }

    /// <summary>What this client shows of the friendship once it has looked again, as one line.</summary>
    private static string ViewOfFriendship(GameDriver game, string otherId)
    {
        game.ReadNotices();
        // An inbox still open from the move is left first, so that the list below is opened anew
        // after the client has looked again.
        if (game.Views<InboxGamePageView>().Any())
        {
            game.TapNamed("HomeBtn");
            game.WaitUntilGone<InboxGamePageView>();
        }

        LookAgain(game);
        var list = TwoPlayerJourneys.Reopened(game, RequestsTab);
        // Missing friends data counts as no friendship. A message is matched by its club summary's
        // id or, without one, by FriendTycoonId; an empty entry matches nobody.
        return Describe(
            TycoonHelper.MyData.FriendsData?.GetFriendData(otherId) is { Type: FriendType.IN_GAME },
            TycoonHelper.MyTycoon.PendingFriendRequests.Contains(otherId),
            list.Messages.Count(message => (message?.TycoonSummary?.Id ?? message?.FriendTycoonId) == otherId)
        );
    }

    /// <summary>
    /// Views are compared as text across the two processes, so both sides have to build theirs
    /// here.
    /// </summary>
    private static string Describe(bool friends, bool pending, int requests) =>
        $"friends {friends}, request pending {pending}, requests shown {requests}";

    /// <summary>
    /// The "or" joins only the two message types, so the sender must match for either of them.
    /// </summary>
    private static bool IsRequest(LocalServer.SocialMessage message, string otherId) =>
        message.SenderId == otherId
        && message.Type is ServerMessageType.FriendRequest or ServerMessageType.PendingFriendRequest;
}
