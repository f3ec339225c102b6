namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatMessagesHandler
{
    public void StartArchiveFetch(string tycoonId)
    {
        Log.DebugFormat("StartArchiveFetch [Id: {0}]", tycoonId);
        if (_tycoonArchiveMessages.TryGetValue(tycoonId, out var page))
        {
            page.Clear();
        }
        else
        {
            _tycoonArchiveMessages[tycoonId] = [];
        }
    }

    public void AddArchiveMessage(string tycoonId, ChatMessage message)
    {
        var page =
            _tycoonArchiveMessages.GetValueOrDefault(tycoonId)
            ?? throw new InvalidOperationException("Must call StartArchiveFetch before add");
        Log.DebugFormat("AddArchiveMessage [Id: {0}] [Message id: {1}]", tycoonId, message.Id);
        page.Add(message);
    }

    /// <summary>
    /// Files the page after the earlier ones and starts the live file anew. An empty page keeps the last archive id
    /// known, or the next connection would fetch the last page again and show it twice.
    /// </summary>
    public void EndArchiveFetch(string tycoonId, string? lastUID)
    {
        var page =
            _tycoonArchiveMessages.GetValueOrDefault(tycoonId)
            ?? throw new InvalidOperationException("Must call StartArchiveFetch before end");
        Log.DebugFormat("EndArchiveFetch [Id: {0}] [Last UID: {1}]", tycoonId, lastUID);
        var filed = WithLiveMessagesMissingFrom(tycoonId, page);
        if (ArchivePath(tycoonId) is { } archive && filed.Count > 0)
        {
            WriteMessagesToFile(archive, filed);
        }

        var arrived = page.Where(message => message.Id is { Length: > 0 }).Select(message => message.Id).ToHashSet();
        _failedMessages.RemoveAll(failed => failed.Message.To == tycoonId && arrived.Contains(failed.Message.Id));
        page.Clear();
        if (!string.IsNullOrEmpty(lastUID))
        {
            _lastUIDMap[tycoonId] = lastUID;
        }

        if (LivePath(tycoonId) is { } live)
        {
            DeleteFile(live);
        }

        _liveCountMap[tycoonId] = 0;
        _liveFileValidSet.Add(tycoonId);
    }

    /// <summary>
    /// The page, with the messages of the live file that it lacks in their places by time. The page should hold all of
    /// them, but a server that crashed can lose from its archive what it had already passed on; what the player saw
    /// arrive, or saw go, stays in his conversation.
    /// </summary>
    private List<ChatMessage> WithLiveMessagesMissingFrom(string tycoonId, List<ChatMessage> page)
    {
        if (LivePath(tycoonId) is not { } live || _liveCountMap.GetValueOrDefault(tycoonId) == 0)
        {
            return page;
        }

        var missing = ReadAllMessagesFromFile(live).FindAll(message => !page.Exists(filed => IsSame(filed, message)));
        if (missing.Count > 0)
        {
            Log.WarnFormat(
                "The archive lacks messages of the conversation [Id: {0}] [Count: {1}]",
                tycoonId,
                missing.Count
            );
        }

        return missing.Count == 0 ? page : [.. missing.Concat(page).OrderBy(message => message.Time)];
    }

    private static bool IsSame(ChatMessage a, ChatMessage b) =>
        a.From == b.From && (a.Id is { Length: > 0 } id ? id == b.Id : b.Id is not { Length: > 0 } && a.Body == b.Body);

    /// <summary>Holds a sent message for a moment, in which a bounce can still take it back.</summary>
    public void AddOutgoingMessage(ChatMessage message)
    {
        Log.DebugFormat("AddOutgoingMessage [Tycoon id: {0}] [Message id: {1}]", message.To, message.Id);
        if (message.Id is { } id && HasArchivedMessages(message.To))
        {
            Hold(message.To, message, sentId: id);
        }
    }

    /// <summary>Marks a held message as sent, now that the server has it; it is written once its hold ends.</summary>
    /// <returns>The message, unless it was no longer held.</returns>
    public ChatMessage? ConfirmOutgoingMessage(string messageId)
    {
        if (!_outgoingMessageTimerMap.TryGetValue(messageId, out var timer))
        {
            return null;
        }

        var message = (ChatMessage)timer.State!;
        message.IsPending = false;
        return message;
    }

    /// <summary>Whether the player has messages to the partner that did not reach the server.</summary>
    public bool HasFailedMessages(string tycoonId) => _failedMessages.Exists(failed => failed.Message.To == tycoonId);

    /// <summary>The partners of the player's messages that a dropped connection took along.</summary>
    public IReadOnlyList<string> PartnersWithUnsentMessages() =>
        [.. _failedMessages.Where(failed => failed.SendAgain).Select(failed => failed.Message.To).Distinct()];

    /// <summary>
    /// Hands back the messages to the partner that a dropped connection took along and that the archive does not
    /// hold, to be sent again under their own ids; those that the server refused stay as not sent.
    /// </summary>
    public IReadOnlyList<ChatMessage> TakeUnsentMessages(string tycoonId)
    {
        var unsent = _failedMessages.FindAll(failed => failed.SendAgain && failed.Message.To == tycoonId);
        _failedMessages.RemoveAll(unsent.Contains);
        return [.. unsent.Select(failed => failed.Message)];
    }

    /// <summary>Whether a sent message to the partner is still held back under that id.</summary>
    public bool IsHeld(string tycoonId, string messageId) =>
        _outgoingMessageTimerMap.TryGetValue(messageId, out var timer) && ((ChatMessage)timer.State!).To == tycoonId;

    /// <summary>
    /// Takes back a sent message that the server refused: it is never written, and it stays in the conversation as
    /// not sent, for the player wrote it.
    /// </summary>
    public void RemoveOutgoingMessage(string tycoonId, string messageId)
    {
        Log.DebugFormat("RemoveOutgoingMessage [Tycoon id: {0}] [Message id: {1}]", tycoonId, messageId);
        if (_outgoingMessageTimerMap.TryGetValue(messageId, out var timer) && HeldBy(timer) is { } held)
        {
            Release(held);
            var message = held.Message;
            (message.IsPending, message.IsError) = (false, true);
            _failedMessages.Add(new FailedMessage(message, SendAgain: false));
        }
    }

    /// <summary>
    /// Writes a received message in the conversation's order: after the messages held for its sender, and held itself
    /// behind one that the server has yet to confirm, so that only what was sent is written.
    /// </summary>
    public void AddIncomingMessage(ChatMessage message)
    {
        Log.DebugFormat("AddIncomingMessage [Id: {0}]", message.From);
        if (!HasArchivedMessages(message.From))
        {
            return;
        }

        if (HeldWith(message.From).Any(held => held.Message.IsPending))
        {
            Hold(message.From, message, sentId: null);
            return;
        }

        WriteSent(message.From, upTo: null);
        AppendLive(message.From, message);
    }

    /// <summary>
    /// The connection has dropped: what the server confirmed, and what came meanwhile, is written; what it never
    /// confirmed is kept as not sent, to be sent again once the connection is back.
    /// </summary>
    public void OnDisconnect()
    {
        foreach (var (partner, held) in _heldMessages.Select(held => (held.Partner, held.Message)).ToList())
        {
            if (held.IsPending)
            {
                (held.IsPending, held.IsError) = (false, true);
                _failedMessages.Add(new FailedMessage(held, SendAgain: true));
            }
            else if (HasArchivedMessages(partner))
            {
                AppendLive(partner, held);
            }
        }

        RemoveAllOutgoingMessages();
        _liveFileValidSet.Clear();
    }

    public void ClearHistory()
    {
        Log.Debug("ClearHistory");
        RemoveAllOutgoingMessages();
        _failedMessages.Clear();
        _groupchatMessages.Clear();
        _liveFileValidSet.Clear();
        _liveCountMap.Clear();
        _lastUIDMap.Clear();
        _tycoonArchiveMessages.Clear();
        DeleteAllFiles(_chatFolder);
    }

    private void OutgoingMessageTimerCallback(object? state)
    {
        var message = (ChatMessage)state!;
        Log.DebugFormat("Timer callback [Id: {0}] [Message id: {1}]", message.To, message.Id);
        if (_heldMessages.Find(held => ReferenceEquals(held.Message, message)) is not { } waiting)
        {
            return;
        }

        WriteSent(waiting.Partner, upTo: message);
        if (_heldMessages.Contains(waiting))
        {
            waiting.Timer = StartTimer(message);
            if (waiting.SentId is { } id)
            {
                _outgoingMessageTimerMap[id] = waiting.Timer;
            }
        }
    }

    /// <summary>Writes the messages held with a partner in their order, until one that the server has yet to confirm.</summary>
    /// <param name="upTo">The last one to write; null for all.</param>
    private void WriteSent(string partner, ChatMessage? upTo)
    {
        foreach (var waiting in HeldWith(partner).ToList())
        {
            var held = waiting.Message;
            if (held.IsPending)
            {
                return;
            }

            Release(waiting);

            if (HasArchivedMessages(partner))
            {
                AppendLive(partner, held);
            }

            if (held == upTo)
            {
                return;
            }
        }
    }

    private IEnumerable<HeldMessage> HeldWith(string partner) => _heldMessages.Where(held => held.Partner == partner);

    /// <summary>Holds a message behind those already held; a sent one is also found by its id.</summary>
    private void Hold(string partner, ChatMessage message, string? sentId)
    {
        var timer = StartTimer(message);
        if (sentId is not null && _outgoingMessageTimerMap.TryGetValue(sentId, out var earlier))
        {
            // The same id sent again keeps its place.
            earlier.Dispose();
            if (HeldBy(earlier) is { } replaced)
            {
                _heldMessages[_heldMessages.IndexOf(replaced)] = new HeldMessage(partner, message, sentId, timer);
            }
        }
        else
        {
            _heldMessages.Add(new HeldMessage(partner, message, sentId, timer));
        }

        if (sentId is not null)
        {
            _outgoingMessageTimerMap[sentId] = timer;
        }
    }

    private void Release(HeldMessage held)
    {
        held.Timer.Dispose();
        _heldMessages.Remove(held);
        if (held.SentId is { } id)
        {
            _outgoingMessageTimerMap.Remove(id);
        }
    }

    private HeldMessage? HeldBy(UITimer timer) => _heldMessages.Find(held => held.Timer == timer);

    private UITimer StartTimer(ChatMessage message) =>
        UITimer.SetTimeout(OUTGOING_WRITE_DELAY, message, OutgoingMessageTimerCallback);

    private void AppendLive(string partner, ChatMessage message)
    {
        if (LivePath(partner) is { } live && WriteMessageToFile(live, message))
        {
            _liveCountMap[partner] = _liveCountMap.GetValueOrDefault(partner) + 1;
        }
    }

    private void RemoveAllOutgoingMessages()
    {
        foreach (var held in _heldMessages)
        {
            held.Timer.Dispose();
        }

        _heldMessages.Clear();
        _outgoingMessageTimerMap.Clear();
    }

    /// <summary>A message held before it is written, the partner of its conversation, and its running timer.</summary>
    private sealed class HeldMessage(string partner, ChatMessage message, string? sentId, UITimer timer)
    {
        public string Partner { get; } = partner;

        public ChatMessage Message { get; } = message;

        /// <summary>The id of a sent message; null for a received one.</summary>
        public string? SentId { get; } = sentId;

        public UITimer Timer { get; set; } = timer;
    }

    /// <summary>A message that did not reach the server, and whether a new connection sends it again.</summary>
    private sealed record FailedMessage(ChatMessage Message, bool SendAgain);
}
