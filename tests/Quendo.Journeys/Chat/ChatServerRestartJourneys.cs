using System.Diagnostics;
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Syndicate.UI;
using static Quendo.Journeys.Chat.ChatJourneys;

namespace Quendo.Journeys.Chat;

/// <summary>The chat server crashes and shuts down under a player who is talking, and his chat comes back by itself.</summary>
public static class ChatServerRestartJourneys
{
    /// <summary>How long, on the machine's clock, a game may take to find its chat again once the server is back.</summary>
    private static readonly TimeSpan ComeBack = TimeSpan.FromSeconds(30);

    private const string NoticeText = "The chat is unavailable right now.";
    private const string RoomWords = "Who is lending a striker on Sunday? ⚽";
    private const string LostWords = "Still with me? 👋🇩🇪";
    private const string LostRoomWords = "Kick-off is at eight.";

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey]
    public static void The_chat_comes_back_by_itself_after_a_crash_and_a_shutdown_with_nothing_lost(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.JoinComputerSyndicate(world, club));
        var me = TycoonHelper.MyTycoon.Id;
        OpenSyndicateRoom(game);
        Say(game, RoomWords);
        game.WaitForChat(() => IsConfirmedInRoom(me, RoomWords), "the room to confirm the message");
        game.Back();

        var friend = Partners().First();
        OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        WaitForHistory(game, "No messages yet. Say hello!");
        Say(game, "Are you there?");
        game.WaitForChat(() => AnswerShown(game), "the friend’s answer");
        var answer = Chat.GetMessages(friend.Id)!.Last(message => message.From == friend.Id).Body;

        // The server stops answering, so what the player writes now never reaches it; then it dies.
        game.WhileChatServerIsFrozen(() =>
        {
            Say(game, LostWords);
            Assert.True(Sent(friend.Id, LostWords) is { IsPending: true });
            game.WhileChatServerIsDown(
                killed: true,
                steps: () =>
                {
                    game.WaitForChat(() => Sent(friend.Id, LostWords) is { IsError: true }, "the message to fail");
                    game.WaitFor("NOT SENT");
                    WaitForHistory(game, NoticeText);
                    game.Screenshot("chat-crashed-not-sent");
                    // The player goes back to his city while the chat is gone.
                    game.Back();
                }
            );
        });

        // Back on the city, nobody taps anything: the chat finds its server again, and sends what it had not.
        WaitForComeBack(game, () => Chat.State == ChatState.JOINED, "the chat to reconnect on the city");
        OpenMessagesTab(game);
        WaitForHistory(game, friend.FullName);
        game.Tap(friend.FullName);
        game.WaitForChat(() => Sent(friend.Id, LostWords) is { IsPending: false, IsError: false }, "the message to go");
        Assert.False(game.Shows(NoticeText));
        Assert.Single(game.Texts, shown => shown == LostWords);
        Assert.False(game.Shows("NOT SENT"));
        // What the friend had said before the crash is still there, though the crash may have cost the archive it.
        Assert.Single(Chat.GetMessages(friend.Id)!, message => message.Body == answer);
        game.Screenshot("chat-back-after-crash");
        game.Back();

        // The room's history lived in the memory of the server that died; its archive still has it.
        OpenSyndicateRoom(game);
        WaitForHistory(game, RoomWords);
        game.Screenshot("syndicate-chat-after-crash");

        // What the player writes to the room as its server dies shows as not sent, and goes once the room is back.
        game.WhileChatServerIsFrozen(() =>
        {
            Say(game, LostRoomWords);
            game.WhileChatServerIsDown(
                killed: true,
                steps: () =>
                {
                    game.WaitForChat(
                        () =>
                            Chat.GetGroupchatMessages()
                                .Any(message => message.Body == LostRoomWords && message.IsError),
                        "the room’s message to fail"
                    );
                    game.WaitFor("NOT SENT");
                    game.Screenshot("syndicate-chat-not-sent");
                }
            );
        });
        WaitForComeBack(game, () => Chat.GroupchatState == ChatState.JOINED, "the room to come back after a crash");
        game.WaitForChat(() => IsConfirmedInRoom(me, LostRoomWords), "the room to confirm what was not sent");

        // A clean shutdown tells the game so before it goes: the game still waits for it to return.
        game.WhileChatServerIsDown(() =>
        {
            game.WaitForChat(() => Chat.GroupchatState == ChatState.DISCONNECTED, "the room to go");
            WaitForHistory(game, NoticeText);
        });
        WaitForComeBack(
            game,
            () => Chat.State == ChatState.JOINED && Chat.GroupchatState == ChatState.JOINED,
            "the chat and the room to come back after a shutdown"
        );
        // The room's history comes from the chat server as it takes the player in again, on the machine's time.
        WaitForHistory(game, RoomWords);
        WaitForHistory(game, LostRoomWords);
        foreach (var words in new[] { RoomWords, LostRoomWords })
        {
            Assert.Single(Chat.GetGroupchatMessages(), message => message.Body == words);
        }

        Assert.False(game.Shows("NOT SENT"));
        game.Screenshot("syndicate-chat-after-shutdown");
        game.Back();

        // Read afresh from the server's archive, the message that was sent again is there once.
        OpenMessagesTab(game);
        WaitForHistory(game, friend.FullName);
        game.Tap(friend.FullName);
        game.WaitForChat(() => Chat.GetMessages(friend.Id) is not null, "the conversation to load");
        var archive = Path.Combine(AppDefs.WorkingDirectory, "chat", $"ty{friend.Id}_arch.data");
        Assert.Single(File.ReadAllLines(archive), line => ChatMessageLine.Read(line)?.Body == LostWords);
        Assert.Single(game.Texts, shown => shown == LostWords);
    }

    private static void OpenSyndicateRoom(GameDriver game)
    {
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the player in");
    }

    private static bool IsConfirmedInRoom(string me, string body) =>
        Chat.GetGroupchatMessages().Any(message => message.From == me && message.Body == body && !message.IsPending);

    private static ChatMessage? Sent(string friendId, string body) =>
        Chat.GetMessages(friendId)?.LastOrDefault(message => message.Body == body);

    private static void WaitForComeBack(GameDriver game, Func<bool> condition, string description)
    {
        var waited = Stopwatch.StartNew();
        game.WaitForChat(condition, description);
        Assert.True(waited.Elapsed < ComeBack, $"Waited {waited.Elapsed} for {description}");
    }
}
