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
            _outgoingMessageTimerMap[id] = UITimer.SetTimeout(
                OUTGOING_WRITE_DELAY,
                message,
                OutgoingMessageTimerCallback
            );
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
        if (_outgoingMessageTimerMap.Remove(messageId, out var timer))
        {
            var message = (ChatMessage)timer.State!;
            timer.Dispose();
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
            var key = IncomingKey + (_incomingHeld++).ToString(CultureInfo.InvariantCulture);
            _outgoingMessageTimerMap[key] = UITimer.SetTimeout(
                OUTGOING_WRITE_DELAY,
                message,
                OutgoingMessageTimerCallback
            );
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
        foreach (
            var (key, held) in _outgoingMessageTimerMap
                .Select(pair => (pair.Key, Message: (ChatMessage)pair.Value.State!))
                .ToList()
        )
        {
            var partner = PartnerOf(key, held);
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
        if (_outgoingMessageTimerMap.FirstOrDefault(pair => pair.Value.State == message).Key is not { } heldKey)
        {
            return;
        }

        var partner = PartnerOf(heldKey, message);
        WriteSent(partner, upTo: message);
        if (HeldWith(partner).FirstOrDefault(held => held.Message == message).Key is { } key)
        {
            _outgoingMessageTimerMap[key] = UITimer.SetTimeout(
                OUTGOING_WRITE_DELAY,
                message,
                OutgoingMessageTimerCallback
            );
        }
    }

    /// <summary>Writes the messages held with a partner in their order, until one that the server has yet to confirm.</summary>
    /// <param name="upTo">The last one to write; null for all.</param>
    private void WriteSent(string partner, ChatMessage? upTo)
    {
        foreach (var (key, held) in HeldWith(partner).ToList())
        {
            if (held.IsPending)
            {
                return;
            }

            if (_outgoingMessageTimerMap.Remove(key, out var timer))
            {
                timer.Dispose();
            }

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

    private IEnumerable<(string Key, ChatMessage Message)> HeldWith(string partner) =>
        _outgoingMessageTimerMap
            .Select(pair => (pair.Key, Message: (ChatMessage)pair.Value.State!))
            .Where(held => PartnerOf(held.Key, held.Message) == partner);

    /// <summary>A received message is held under a key of its own; a sent one under its id.</summary>
    private static string PartnerOf(string key, ChatMessage message) =>
        key.StartsWith(IncomingKey, StringComparison.Ordinal) ? message.From : message.To;

    private void AppendLive(string partner, ChatMessage message)
    {
        if (LivePath(partner) is { } live && WriteMessageToFile(live, message))
        {
            _liveCountMap[partner] = _liveCountMap.GetValueOrDefault(partner) + 1;
        }
    }

    private void RemoveAllOutgoingMessages()
    {
        foreach (var timer in _outgoingMessageTimerMap.Values)
        {
            timer.Dispose();
        }

        _outgoingMessageTimerMap.Clear();
    }

    /// <summary>A message that did not reach the server, and whether a new connection sends it again.</summary>
    private sealed record FailedMessage(ChatMessage Message, bool SendAgain);
}
