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

    /// <summary>Messages held before they are written, in their order: sent ones by id, and received ones behind them.</summary>
    private readonly OrderedDictionary<string, UITimer> _outgoingMessageTimerMap = [];

    private const string IncomingKey = "in:";
    private int _incomingHeld;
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

    /// <summary>Appends a room message, replacing the user's pending one of the same id, and keeps the room's limit.</summary>
    public void AddGroupchatMessage(ChatMessage msg)
    {
        if (msg.From == TycoonHelper.MyTycoon.Id)
        {
            _groupchatPendingMessages.RemoveAll(pending => pending.Id == msg.Id);
        }

        _groupchatMessages.Add(msg);
        if (_groupchatMessages.Count > MaxChatHistory)
        {
            _groupchatMessages.RemoveAt(0);
        }
    }

    public void OnGroupchatDisconnect() => _groupchatPendingMessages.ForEach(message => message.IsError = true);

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
        return messages;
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
