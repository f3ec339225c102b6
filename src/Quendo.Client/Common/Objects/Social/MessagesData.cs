namespace Quendo.Common.Objects;

/// <summary>The logged-in tycoon's inbox.</summary>
public sealed class MessagesData(int newsletterCount, IReadOnlyList<MessageItem> messages)
{
    /// <summary>The number of unread news items.</summary>
    public int NewsletterCount { get; set; } = newsletterCount;

    /// <summary>Newest first.</summary>
    public IReadOnlyList<MessageItem> Messages { get; set; } = messages;
}
