namespace Quendo.Common.Objects;

/// <summary>One chat message, private or in a syndicate's room.</summary>
public sealed class ChatMessage
{
    public string? Id { get; init; }
    public required string Body { get; init; }

    /// <summary>The receiving tycoon's id, or the room.</summary>
    public required string To { get; init; }

    /// <summary>The sending tycoon's id.</summary>
    public required string From { get; init; }

    /// <summary>When it was sent, in UTC.</summary>
    public DateTime Time { get; set; }
    public bool IsError { get; set; }

    /// <summary>Sent and not yet confirmed.</summary>
    public bool IsPending { get; set; }

    /// <summary>The id in the chat server's archive, for a message fetched from there.</summary>
    public string? UID { get; set; }
}
