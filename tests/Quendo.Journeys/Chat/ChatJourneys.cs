using Quendo.QRV.Components.Chat;

namespace Quendo.Journeys.Chat;

/// <summary>A player chats with his friends over the chat server that the local server keeps.</summary>
public static class ChatJourneys
{
    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey(Chat = true)]
    public static void Write_to_a_friend_and_hear_back(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub();
        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to connect");
        var friend = Partners().First();
        ChatTestPage.Open();
        game.WaitFor(friend.FullName);
        game.Screenshot("chat-partners");

        game.Tap(friend.FullName);
        game.WaitFor("No messages yet. Say hello!");
        game.TapNamed("MessageBtn");
        game.Type("Fancy a friendly next week?");
        game.Screenshot("chat-typing");
        game.Tap("Send");
        game.WaitFor("Fancy a friendly next week?");
        game.WaitUntil(() => AnswerShown(game), description: "the friend's answer");
        Assert.Equal(0, Chat.GetUnreadCountForTycoon(friend.Id));
        game.Screenshot("chat-conversation");
    }

    [Journey]
    public static void The_chat_server_stops_and_comes_back_mid_conversation(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to connect");
        var friend = Partners().First();
        ChatTestPage.Open();
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        game.WaitFor("No messages yet. Say hello!");
        Say(game, "Are you there?");
        game.WaitUntil(() => AnswerShown(game), description: "the friend's answer");

        game.WhileChatServerIsDown(() =>
        {
            game.WaitFor("The chat is unavailable right now.");
            game.Screenshot("chat-server-down");
            // Nothing can be written while the chat is down, so nothing shows as sent.
            Assert.False(game.Views<UIButton>().Any(button => button.Name == "MessageBtn" && button.ActiveInHierarchy));
            Assert.Null(Chat.WriteToFriend(friend.Id, "Hello?"));
        });

        game.TapNamed("RefreshBtn");
        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to reconnect");
        game.WaitUntil(() => !game.Shows("The chat is unavailable right now."), description: "the notice to go");
        Assert.DoesNotContain("Hello?", game.Texts);
        Say(game, "Back again.");
        game.WaitFor("Back again.");
        game.Screenshot("chat-server-back");
    }

    private static void Say(GameDriver game, string text)
    {
        game.TapNamed("MessageBtn");
        game.Type(text);
        game.Tap("Send");
        game.WaitFor(text);
    }

    private static bool AnswerShown(GameDriver game) =>
        game.Views<QRV.Components.Chat.UI.ChatMessageView>()
            .Count(view => view.ActiveInHierarchy && view.Name != "MeasurementChatRow") >= 2;

    private static IEnumerable<TycoonSummary> Partners()
    {
        var friends = TycoonHelper.MyData.FriendsData!;
        return friends
            .Friends.Where(friend => friend.Type == FriendType.IN_GAME && friend.TycoonId != friends.BotFriendId)
            .Select(friend => friends.GetTycoonById(friend.TycoonId))
            .OfType<TycoonSummary>();
    }
}
