using System.Text.Json;

namespace Quendo.QRV.Components.Inbox;

/// <summary>The inbox's messages that came unread and whose tab the player has not opened since.</summary>
/// <remarks>
/// The server counts a message unread only until the inbox has fetched it once, while the player sees it only on its
/// own tab. What came unread is marked here, kept through <paramref name="loadMarks"/> and
/// <paramref name="saveMarks"/>, until its tab shows it or it leaves the inbox, so that a gift whose tab was never
/// opened still counts after the inbox closes and after a restart.
/// </remarks>
/// <param name="loadMarks">The marks as last saved; none when they are not kept.</param>
/// <param name="saveMarks">Keeps the marks.</param>
public sealed class InboxUnseenMarks(Func<string?>? loadMarks = null, Action<string>? saveMarks = null)
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(InboxUnseenMarks));

    private HashSet<string>? _marks;

    /// <summary>How many messages are marked, which the letter button counts.</summary>
    public int Count => Marks.Count;

    /// <summary>Marks the list's unread messages, and forgets those that have left it.</summary>
    public void Update(MessagesData messagesData)
    {
        var listed = ArgChecker.NotNull(messagesData).Messages.Select(KeyOf).ToHashSet();
        var changed = Marks.RemoveWhere(key => !listed.Contains(key)) > 0;
        foreach (var message in messagesData.Messages.Where(message => message.Unread))
        {
            changed |= Marks.Add(KeyOf(message));
        }

        if (changed)
        {
            Save();
        }
    }

    /// <summary>How many of the list's messages of <paramref name="type"/> are marked.</summary>
    public int CountOf(MessagesData messagesData, SocialMessageType type) =>
        ArgChecker.NotNull(messagesData).Messages.Count(message => message.Type == type && IsMarked(message));

    public bool IsMarked(MessageItem message) => Marks.Contains(KeyOf(message));

    /// <summary>Unmarks the messages that a tab has shown.</summary>
    public void Seen(IEnumerable<MessageItem> messages)
    {
        var changed = false;
        foreach (var message in messages)
        {
            changed |= Marks.Remove(KeyOf(message));
        }

        if (changed)
        {
            Save();
        }
    }

    /// <summary>Forgets the marks in memory, so that the next player's are read afresh.</summary>
    public void Reload() => _marks = null;

    private static string KeyOf(MessageItem message) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(int)message.Type}:{message.FriendTycoonId}:{message.Time}:{message.SyndicateId}"
        );

    private HashSet<string> Marks => _marks ??= Load();

    private HashSet<string> Load()
    {
        if (loadMarks?.Invoke() is not { Length: > 0 } text)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<HashSet<string>>(text) ?? [];
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.WarnFormat("The inbox's unseen marks are damaged and set aside: {0}", ex.Message);
            return [];
        }
    }

    private void Save() => saveMarks?.Invoke(JsonSerializer.Serialize(Marks));
}
