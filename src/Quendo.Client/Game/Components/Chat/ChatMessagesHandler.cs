using System.Collections.Concurrent;
using System.Text;

namespace Quendo.QRV.Components.Chat;

/// <summary>
/// The chat's messages: the syndicate room's in memory, each private conversation in two files (the archive pages
/// fetched in this run and the messages since), and sent messages held a moment before they are written.
/// </summary>
public sealed partial class ChatMessagesHandler
{
    public const int MAX_ITEMS = 25;
    public const int OUTGOING_WRITE_DELAY = 1000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ChatMessagesHandler));
    private static readonly ConcurrentDictionary<string, Lock> PathLocks = [];
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly List<ChatMessage> _groupchatMessages = [];
    private readonly List<ChatMessage> _groupchatPendingMessages = [];
    private readonly HashSet<string> _liveFileValidSet = [];
    private readonly Dictionary<string, int> _liveCountMap = [];
    private readonly Dictionary<string, string?> _lastUIDMap = [];

    /// <summary>The running timers of the sent messages held before they are written, by message id.</summary>
    private readonly Dictionary<string, UITimer> _outgoingMessageTimerMap = [];

    /// <summary>
    /// Every message held before it is written, in the conversation's order: the sent ones, and the received ones held
    /// behind a sent one that the server has yet to confirm.
    /// </summary>
    private readonly List<HeldMessage> _heldMessages = [];

    /// <summary>
    /// The player's private messages that did not reach the server, in their order: shown as not sent until a later
    /// archive page shows that they did arrive, or they are sent again.
    /// </summary>
    private readonly List<FailedMessage> _failedMessages = [];

    private readonly Dictionary<string, List<ChatMessage>> _tycoonArchiveMessages = [];
    private readonly string _chatFolder;
    private readonly string _liveFilePathPattern;
    private readonly string _archiveFilePathPattern;

    /// <summary>The files are a cache of one run: they are cleared at every start.</summary>
    public ChatMessagesHandler()
    {
        _chatFolder = Path.Combine(AppDefs.WorkingDirectory, "chat");
        _liveFilePathPattern = Path.Combine(_chatFolder, "ty{0}_live.data");
        _archiveFilePathPattern = Path.Combine(_chatFolder, "ty{0}_arch.data");
        if (!Directory.Exists(_chatFolder))
        {
            Log.Info("Creating chat folder");
            Directory.CreateDirectory(_chatFolder);
        }

        ClearHistory();
    }

    public ChatMessage[] GetGroupchatMessages() => [.. _groupchatMessages, .. _groupchatPendingMessages];

    public void ClearGroupchatMessages()
    {
        _groupchatMessages.Clear();
        _groupchatPendingMessages.Clear();
    }

    public void AddGroupchatPendingMessage(ChatMessage msg) => _groupchatPendingMessages.Add(msg);

    /// <summary>
    /// Appends a room message, replacing the user's pending one of the same id, and keeps the room's limit. A message
    /// that the room holds already under its sender and id is not added again.
    /// </summary>
    /// <returns>Whether the message is new.</returns>
    public bool AddGroupchatMessage(ChatMessage msg)
    {
        if (msg.From == TycoonHelper.MyTycoon.Id)
        {
            _groupchatPendingMessages.RemoveAll(pending => pending.Id == msg.Id);
        }

        if (_groupchatMessages.Exists(held => IsSameRoomMessage(held, msg)))
        {
            return false;
        }

        _groupchatMessages.Add(msg);
        if (_groupchatMessages.Count > MaxChatHistory)
        {
            _groupchatMessages.RemoveAt(0);
        }

        return true;
    }

    /// <summary>
    /// Files the room's archive with the messages already held, each once and in the order of their times, up to the
    /// room's limit; the player's messages that the archive holds have reached the room.
    /// </summary>
    public void MergeGroupchatArchive(IReadOnlyList<ChatMessage> archived)
    {
        var merged = new List<ChatMessage>(archived.Count + _groupchatMessages.Count);
        foreach (var message in archived.Concat(_groupchatMessages))
        {
            if (!merged.Exists(held => IsSameRoomMessage(held, message)))
            {
                merged.Add(message);
            }
        }

        var sorted = merged.OrderBy(message => message.Time).ToList();
        _groupchatMessages.Clear();
        _groupchatMessages.AddRange(sorted.Skip(Math.Max(0, sorted.Count - MaxChatHistory)));
        var myId = TycoonHelper.MyTycoon.Id;
        _groupchatPendingMessages.RemoveAll(pending =>
            archived.Any(message => message.From == myId && message.Id == pending.Id)
        );
    }

    /// <summary>
    /// Empties the room's messages for a new entry. The player's own that never reached the room stay, marked as not
    /// sent, to be sent again once the room is entered.
    /// </summary>
    public void ClearGroupchatMessagesForJoin()
    {
        _groupchatMessages.Clear();
        _groupchatPendingMessages.RemoveAll(pending => !pending.IsError);
    }

    /// <summary>The player's room messages that did not reach the room, oldest first; they are pending again.</summary>
    public IReadOnlyList<ChatMessage> TakeFailedGroupchatMessages()
    {
        var failed = _groupchatPendingMessages.FindAll(pending => pending.IsError);
        foreach (var message in failed)
        {
            (message.IsError, message.IsPending) = (false, true);
        }

        return failed;
    }

    /// <summary>The room refused one of the player's messages.</summary>
    public void FailGroupchatMessage(string messageId) =>
        _groupchatPendingMessages
            .FindAll(pending => pending.Id == messageId)
            .ForEach(pending => pending.IsError = true);

    public void OnGroupchatDisconnect() => _groupchatPendingMessages.ForEach(message => message.IsError = true);

    private static bool IsSameRoomMessage(ChatMessage a, ChatMessage b) =>
        a.From == b.From
        && (
            a.Id is { Length: > 0 } id
                ? id == b.Id
                : b.Id is not { Length: > 0 } && a.Body == b.Body && a.Time == b.Time
        );

    /// <summary>The partner's live file is valid: his archive page was fetched on this connection.</summary>
    public bool HasArchivedMessages(string tycoonId) => _liveFileValidSet.Contains(tycoonId);

    public string? GetLastChatMessagesUID(string tycoonId) => _lastUIDMap.GetValueOrDefault(tycoonId);

    /// <summary>The conversation: the archive pages unless the live file has a page of its own, the live file, then held messages.</summary>
    public List<ChatMessage> GetChatMessages(string tycoonId)
    {
        Log.InfoFormat("GetChatMessages [Id: {0}]", tycoonId);
        var live = Math.Min(MAX_ITEMS, _liveCountMap.GetValueOrDefault(tycoonId));
        Log.DebugFormat("Live messages: {0}", live);
        var messages = new List<ChatMessage>();
        if (live < MAX_ITEMS && ArchivePath(tycoonId) is { } archive)
        {
            messages.AddRange(ReadAllMessagesFromFile(archive));
        }

        if (live > 0 && LivePath(tycoonId) is { } liveFile)
        {
            messages.AddRange(ReadAllMessagesFromFile(liveFile));
        }

        messages.AddRange(HeldMessagesTo(tycoonId));
        messages.AddRange(
            _failedMessages.Where(failed => failed.Message.To == tycoonId).Select(failed => failed.Message)
        );
        return WithoutRepeats(messages);
    }

    /// <summary>
    /// A message that came twice under one id, as an outside client may send it or an archive page may hold it, is
    /// shown once, where it came first.
    /// </summary>
    private static List<ChatMessage> WithoutRepeats(List<ChatMessage> messages)
    {
        var seen = new HashSet<(string From, string Id)>();
        return messages.FindAll(message => message.Id is not { Length: > 0 } id || seen.Add((message.From, id)));
    }

    private static int MaxChatHistory => Context.StartupData?.SyndicateData.MaxChatHistory ?? 0;

    private IEnumerable<ChatMessage> HeldMessagesTo(string tycoonId) =>
        [.. HeldWith(tycoonId).Select(held => held.Message)];

    /// <summary>
    /// The file of a partner's conversation. The id may come from outside, so only digits make a path; other ids
    /// have no file.
    /// </summary>
    private string? LivePath(string tycoonId) =>
        IsTycoonId(tycoonId) ? _liveFilePathPattern.FormatSafe(tycoonId) : null;

    private string? ArchivePath(string tycoonId) =>
        IsTycoonId(tycoonId) ? _archiveFilePathPattern.FormatSafe(tycoonId) : null;

    private static bool IsTycoonId(string tycoonId) => tycoonId.Length > 0 && tycoonId.All(char.IsAsciiDigit);
}
