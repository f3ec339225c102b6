using Quendo.Journeys.Chat;
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.Journeys;

/// <summary>
/// A word with a computer-run friend over the chat, which leaves the conversation's files and the roster's behind.
/// The world needs a chat server of its own, so that its archive lasts from one start to the next.
/// </summary>
internal static class Conversation
{
    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    /// <summary>Writes the words to the first friend, until the chat server has taken them.</summary>
    public static Errand WriteToAFriend(string words) => new("write to a friend", game => Write(game, words));

    /// <summary>The words that the chat server has taken for the first friend, as the client holds them.</summary>
    public static IEnumerable<string> Taken() =>
        Chat.GetMessages(Friend().Id)?.Where(message => !message.IsPending && !message.IsError).Select(m => m.Body)
        ?? [];

    /// <summary>Fails unless the conversation with the first friend shows each of the words once.</summary>
    public static void AssertShows(GameDriver game, IReadOnlyCollection<string> words)
    {
        Open(game);
        foreach (var text in words)
        {
            game.WaitFor(text);
            Assert.Single(game.Texts, shown => shown == text);
        }

        Leave(game);
    }

    private static void Write(GameDriver game, string words)
    {
        Open(game);
        game.TapNamed("MessageBtn");
        game.Type(words);
        game.Tap("Send");
        game.WaitForChat(() => Taken().Contains(words), "the chat server to take the message");
        Leave(game);
    }

    private static void Open(GameDriver game)
    {
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = Friend();
        ChatJourneys.OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        // The archive comes from the chat server, which keeps the machine's time.
        game.WaitForChat(
            () => game.Views<UIButton>().Any(button => button.Name == "MessageBtn" && button.ActiveInHierarchy),
            "the conversation"
        );
    }

    private static void Leave(GameDriver game)
    {
        game.TapNamed("HomeBtn");
        game.WaitUntilGone<InboxGamePageView>();
    }

    private static TycoonSummary Friend() =>
        ChatJourneys.Partners().FirstOrDefault() ?? throw new JourneyException("The club has no friend to write to");
}
