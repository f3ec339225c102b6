/*
 * Checks how ChatLines picks a welcome from the syndicate and the newcomer together.
 */
namespace Quendo.LocalServer.Tests;

/// <summary>The words that the computer's managers choose in the chat.</summary>
public sealed class ChatLineTests
{
    [Fact]
    public void A_person_who_joins_one_syndicate_after_another_is_not_welcomed_with_the_same_words_in_each()
    {
        const string Newcomer = "1601";
        string[] syndicates = ["212", "213", "214"];

        var welcomes = syndicates.Select(syndicate => ChatLines.Welcome(syndicate, Newcomer)).ToArray();

        // Sorting both sides ignores which syndicate got which line; equality needs exactly three
        // room lines, each used once.
        Assert.Equal(ChatLines.RoomLines.Order(), welcomes.Order());
        // Asking again must give the same lines in the same order, so the choice cannot be random.
        Assert.Equal(welcomes, syndicates.Select(syndicate => ChatLines.Welcome(syndicate, Newcomer)));
    }
}
