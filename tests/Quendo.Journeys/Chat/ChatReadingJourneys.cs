/*
 * Fills one conversation past the height of its grid, three lines from the friend and four from
 * the player, then takes the chat server down and lets the game try it again twice. At each stage
 * it checks the scroll position and the geometry of the visible rows, so a reload or relayout that
 * moves the reader or squeezes a bubble fails the journey. The grid and the chat handler are
 * looked up anew at every use, which needs a started game.
 */
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Chat.UI;

namespace Quendo.Journeys.Chat;

/// <summary>A player reads a long conversation, with a word too long for a line, while the chat comes and goes.</summary>
public static class ChatReadingJourneys
{
    /// <summary>
    /// It has no space to break at, so a bubble can't wrap it between words.
    /// </summary>
    private const string LongWord =
        "Supercalifragilisticexpialidocious_AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA_end";

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey]
    public static void A_long_conversation_stays_readable_at_its_newest_line_while_the_chat_is_down(GameDriver game)
    {
        game.UseOwnChatServer();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var friend = ChatJourneys.Partners().First();
        var me = TycoonHelper.MyTycoon.Id;
        ChatJourneys.OpenMessagesTab(game);
        game.WaitFor(friend.FullName);
        game.Tap(friend.FullName);
        ChatJourneys.WaitForHistory(game, "No messages yet. Say hello!");
        // Each line is awaited in the history before the next is sent, which fixes the order of
        // the rows.
        foreach (
            var (line, index) in new[] { "Kick-off at eight?", LongWord, "Bring the new striker." }.Select(
                (l, i) => (l, i)
            )
        )
        {
            game.Server.ChatAsComputer(friend.Id, me, line);
            ChatJourneys.WaitForHistory(game, line);
        }

        for (var turn = 1; turn <= 4; turn++)
        {
            ChatJourneys.Say(
                game,
                $"Message {turn} of a row, long enough to need two lines in the bubble once it wraps at the edge."
            );
        }

        // A conversation that is not loaded gives null, which is not true, so the wait goes on.
        game.WaitForChat(
            () => Chat.GetMessages(friend.Id)?.All(message => !message.IsPending) == true,
            "the chat server to take every message"
        );
        game.Run(1);
        AssertBubblesApart(game);
        // What the player has just written shows whole, above the message button, with no turn of the wheel.
        Assert.True(Grid(game).VerticalNormalizedPosition < 0.01f, "the message just sent is in view");
        game.Screenshot("chat-after-a-row-of-messages", settleSeconds: 1);

        game.WhileChatServerIsDown(() =>
        {
            // The connection drops under the reader: the notice comes, and he stays at the newest line.
            game.WaitFor("The chat is unavailable right now.");
            game.Run(1);
            Assert.True(
                Grid(game).VerticalNormalizedPosition < 0.01f,
                "the newest line stays in view as the chat drops"
            );
            AssertBubblesApart(game);
            game.Screenshot("chat-down-newest", settleSeconds: 1);

            // The game tries the chat again by itself; every try leaves the conversation where the player was reading.
            for (var retry = 0; retry < 2; retry++)
            {
                // Declared inside the loop, so each pass needs a try of its own.
                var tried = false;
                // The left side runs at every poll and remembers that the state once left
                // DISCONNECTED. Polls of DISCONNECTED, another state, DISCONNECTED give false,
                // false, true; without the flag the first poll would already pass.
                game.WaitForChat(
                    () => (tried |= Chat.State != ChatState.DISCONNECTED) && Chat.State == ChatState.DISCONNECTED,
                    "another try at the chat"
                );
                game.Run(1);
                Assert.True(Grid(game).VerticalNormalizedPosition < 0.01f, "the newest line stays in view");
                Assert.Contains(game.Texts, text => text.StartsWith("Message 4 of a row", StringComparison.Ordinal));
            }

            AssertBubblesApart(game);
            game.Screenshot("chat-down-after-retries", settleSeconds: 1);
        });
    }

    /// <summary>
    /// Single throws unless exactly one active grid bears the name.
    /// </summary>
    private static UIGridView Grid(GameDriver game) =>
        game.Views<UIGridView>().Single(view => view.Name == "MessagesScrollView" && view.ActiveInHierarchy);

    /// <summary>No bubble reaches into the next one, and each holds its whole text.</summary>
    private static void AssertBubblesApart(GameDriver game)
    {
        // A higher Top is further up the screen, so this order runs from the upper row to the
        // lower.
        var cells = Grid(game)
            .VisibleCells.OfType<ChatMessageView>()
            .Where(cell => cell.ActiveInHierarchy)
            .OrderByDescending(cell => cell.Top)
            .ToList();
        // With no cells both loops below would pass without checking anything.
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            foreach (var child in cell.Children.Where(child => child.Active))
            {
                // A child is measured from the bottom of its own cell: in a cell 80 high it may
                // span -0.5 to 80.5.
                Assert.True(
                    child.Bottom >= -0.5f && child.Top <= cell.Height + 0.5f,
                    $"{child.Name} of {cell.Name} reaches out of its row ({child.Bottom}..{child.Top} in {cell.Height})"
                );
            }
        }

        // Pairs each cell with the one below it: three cells give two pairs, a single cell none.
        foreach (var (upper, lower) in cells.Zip(cells.Skip(1)))
        {
            Assert.True(lower.Top <= upper.Bottom + 0.5f, $"{upper.Name} and {lower.Name} overlap");
        }
    }
}
