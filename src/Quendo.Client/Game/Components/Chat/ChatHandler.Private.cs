using Quendo.Common.Xmpp;

namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatHandler
{
    public int UnreadCount { get; private set; }

    /// <summary>The messages received on this login, by sender and id, so that one that comes twice counts once.</summary>
    private readonly HashSet<(string From, string Id)> _receivedIds = [];

    /// <summary>A copy: partner -> last activity with him, in epoch milliseconds.</summary>
    public Dictionary<string, long> MyRosterUpdateMap => _myRosterUpdateMap is null ? [] : new(_myRosterUpdateMap);

    private static long Now => Context.CurrentServerTime;

    private static DateTime NowAsUtc =>
        DateTime.SpecifyKind(CommonUtils.FromUnixTimestampMilliseconds(Now), DateTimeKind.Utc);

    private static DateTime Clamp(DateTime time, DateTime earliest, DateTime latest) =>
        time < earliest ? earliest
        : time > latest ? latest
        : time;

    public bool IsInRoster(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        return _rosterMap.ContainsKey(tycoonId);
    }

    public int GetRosterCount() => _rosterMap.Count;

    /// <summary>The partners in the roster, whose friendship the chat server has confirmed both ways.</summary>
    public IReadOnlyCollection<string> RosterIds => _rosterMap.Keys;

    public int GetUnreadCountForTycoon(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        return _rosterMap.GetValueOrDefault(tycoonId);
    }

    public void ClearUnreadCountForTycoon(string tycoonId)
    {
        Log.DebugFormat("Clear tycoon unread count [Id: {0}]", tycoonId);
        if (_rosterMap.TryGetValue(tycoonId, out var count))
        {
            UnreadCount -= count;
            _rosterMap[tycoonId] = 0;
        }

        ForgetUnread(tycoonId);

        ChatUtils.InvokeEvent(new ChatUnreadCountChangedEventArgs(UnreadCount));
    }

    /// <summary>The new message's id, or null when nothing was sent.</summary>
    public string? WriteToFriend(string friendId, string body)
    {
        ArgChecker.AssertArgNotNullOrEmpty(friendId);
        ArgChecker.AssertArgNotNullOrEmpty(body);
        Log.InfoFormat("Write to friend [State: {0}] [Friend Id: {1}]", State, friendId);
        if (State != ChatState.JOINED || !_rosterMap.ContainsKey(friendId))
        {
            return null;
        }

        var id = ChatUtils.CreateMessageId();
        var ts = Now;
        var message = new ChatMessage
        {
            Id = id,
            To = friendId,
            From = TycoonHelper.MyTycoon.Id,
            Body = ChatUtils.StripUnsupportedCharacters(body),
            Time = NowAsUtc,

            // Sending until the server has it: a message that a dropped connection took along is never shown as sent.
            IsPending = true,
        };
        _messageHandler.AddOutgoingMessage(message);
        Try(() => _client.SendChatMessage(ChatUtils.TycoonIdToJid(friendId), body, id));
        Try(() => _client.Confirm(() => OnMain(() => OnSent(id))));
        ReportMessage(friendId);
        LogMessage(body, id, isGroupchat: false);
        SetActivity(friendId, ts);
        SaveRosterTimes();
        return id;
    }

    private void OnSent(string messageId)
    {
        if (_messageHandler.ConfirmOutgoingMessage(messageId) is { } sent)
        {
            ChatUtils.InvokeEvent(new ChatMessageSentEventArgs(sent.To, messageId));
        }
    }

    /// <summary>The conversation, or null while its history is being fetched.</summary>
    public IReadOnlyList<ChatMessage>? GetMessages(string tycoonId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        if (_messageHandler.HasArchivedMessages(tycoonId) || State == ChatState.DISCONNECTED)
        {
            return _messageHandler.GetChatMessages(tycoonId);
        }

        if (_archiveFetches.ContainsKey(tycoonId) || State != ChatState.JOINED)
        {
            Log.DebugFormat("Already fetching archive [Id: {0}]", tycoonId);
            return null;
        }

        Log.InfoFormat("Fetch archive [Id: {0}]", tycoonId);
        var fetch = new ArchiveFetch(UITimer.SetTimeout(ARCHIVE_TIMEOUT_IN_MS, tycoonId, ArchiveTimeoutCallback));
        _archiveFetches[tycoonId] = fetch;
        // The loop counts the fetch as its background work, as it does the login.
        GameLoop.Current.RunInBackground(
            async () =>
            {
                await fetch.Ended;
                return true;
            },
            _ => { }
        );
        MeasureChatClock();
        Try(() =>
            _client.QueryArchive(
                ChatUtils.TycoonIdToJid(tycoonId),
                ChatMessagesHandler.MAX_ITEMS,
                _messageHandler.GetLastChatMessagesUID(tycoonId),
                tycoonId
            )
        );
        return null;
    }

    private void OnRosterBegin()
    {
        Log.Info("OnRosterBegin");
        _fetchingRoster = true;
    }

    private void OnRosterEnd()
    {
        Log.InfoFormat("OnRosterEnd [Count: {0}]", _rosterMap.Count);
        _fetchingRoster = false;
        if (RestoreUnreadMarks())
        {
            Log.InfoFormat("Unread messages restored [Total: {0}]", UnreadCount);
            ChatUtils.InvokeEvent(new ChatUnreadCountChangedEventArgs(UnreadCount));
        }

        ChatUtils.InvokeEvent(new ChatRosterUpdatedEventArgs());
        _keptSince = NowAsUtc;
        Try(_client.RequestOfflineHeaders);
    }

    private void OnRosterItem(XmppRosterItem item)
    {
        var id = ChatUtils.UsernameToTycoonId(Jid.User(item.Jid));
        Log.DebugFormat("OnRosterItem [Tycoon Id: {0}] [Subscription: {1}]", id, item.Subscription);
        if (id.Length == 0 || Jid.Bare(item.Jid) != ChatUtils.TycoonIdToJid(id))
        {
            return;
        }

        if (item.Subscription == "both")
        {
            _rosterMap.TryAdd(id, 0);
            if (_fetchingRoster)
            {
                return;
            }

            SetActivity(id, Now);
            SaveRosterTimes();
            ChatUtils.InvokeEvent(new ChatRosterUpdatedEventArgs());
            return;
        }

        ClearUnreadCountForTycoon(id);
        _rosterMap.Remove(id);
        _myRosterUpdateMap?.Remove(id);
        SaveRosterTimes();
        if (!_fetchingRoster)
        {
            ChatUtils.InvokeEvent(new ChatRosterUpdatedEventArgs());
        }
    }

    /// <summary>
    /// The headers name a message for every stanza kept, chat states with an empty body, blank ones and the same id
    /// twice among them, and say nothing of what the game would show. So they only tell that something was kept:
    /// once present, the kept messages themselves are fetched and counted as the conversation shows them.
    /// </summary>
    private void OnOfflineHeadersReceived(IReadOnlyList<string> names)
    {
        Log.InfoFormat("Offline headers received [Count: {0}]", names.Count);
        _hasKeptMessages = names.Count > 0;
        PostConnectionActions();
    }

    /// <summary>Every kept message has come and been counted, or dropped: the server's store is emptied.</summary>
    private void OnKeptMessagesTaken(bool fetched)
    {
        Log.InfoFormat("Kept messages taken [Fetched: {0}] [Total: {1}]", fetched, UnreadCount);
        _isTakingOfflineMessages = false;
        if (!fetched || State != ChatState.JOINED)
        {
            // Left in the store, they are counted at the next login.
            return;
        }

        SaveRosterTimes();
        ChatUtils.InvokeEvent(new ChatRosterUpdatedEventArgs());
        Try(_client.PurgeOfflineMessages);
    }

    private void OnMessage(XmppMessage message)
    {
        if (message.Type is not ("chat" or "error"))
        {
            return;
        }

        var toId = UserOf(message.To);
        var fromId = UserOf(message.From);
        var myId = TycoonHelper.MyTycoon.Id;
        // A live message is of now, whatever stamp it carries: anybody can write one, the server's address and all. A
        // kept one came in after the game asked what was kept, and not later than now.
        var delay =
            _isTakingOfflineMessages && message.Delay is { } stamp
                ? Clamp(FromChatClock(stamp), _keptSince, NowAsUtc)
                : (DateTime?)null;
        if (delay is not null)
        {
            Log.DebugFormat(
                "Chat history: [Id: {0}] [To: {1}] [From: {2}] [Delay: {3}] [Error: {4}] [Type: {5}]",
                message.Id,
                toId,
                fromId,
                delay,
                message.HasError,
                message.Type
            );
        }
        else
        {
            Log.InfoFormat(
                "Chat message: [Id: {0}] [To: {1}] [From: {2}] [Error: {3}] [Type: {4}]",
                message.Id,
                toId,
                fromId,
                message.HasError,
                message.Type
            );
        }

        if (message.HasError)
        {
            OnBounce(message, toId, fromId, myId);
            return;
        }

        // A chat state, such as typing, comes without a body, and a blank one says nothing either.
        if (!message.HasText || toId != myId || !_rosterMap.TryGetValue(fromId, out var count))
        {
            return;
        }

        if (message.Id is { Length: > 0 } messageId && !_receivedIds.Add((fromId, messageId)))
        {
            Log.DebugFormat("Message came again [Id: {0}] [From: {1}]", messageId, fromId);
            return;
        }

        var received = new ChatMessage
        {
            Id = message.Id,
            To = toId,
            From = fromId,
            Body = ChatUtils.ReceivedBody(message.Body ?? ""),
            Time = delay ?? NowAsUtc,
        };
        _messageHandler.AddIncomingMessage(received);
        ChatUtils.InvokeEvent(new ChatMessageEventArgs(received));
        _rosterMap[fromId] = count + 1;
        UnreadCount++;
        MarkUnread(fromId, message.Id);
        if (_isTakingOfflineMessages)
        {
            Log.DebugFormat("inc unread count [Id: {0}] [Tycoon: {1}] [Total: {2}]", fromId, count + 1, UnreadCount);
        }

        ChatUtils.InvokeEvent(new ChatUnreadCountChangedEventArgs(UnreadCount));
        SetActivity(fromId, delay?.ToTimestampMilliseconds() ?? Now);
        SaveRosterTimes();
    }

    /// <summary>
    /// A bounce may keep the sent message's addresses or, as standard servers do, swap them so that it comes from
    /// the partner. Either way it names the id of a message still held back, and that message is taken back.
    /// </summary>
    private void OnBounce(XmppMessage message, string toId, string fromId, string myId)
    {
        if (message.Id is not { } id)
        {
            return;
        }

        var partner =
            fromId == myId ? toId
            : toId == myId && _messageHandler.IsHeld(fromId, id) ? fromId
            : null;
        if (partner is not null)
        {
            _messageHandler.RemoveOutgoingMessage(partner, id);
            ChatUtils.InvokeEvent(new ChatMessageErrorEventArgs(partner, id));
        }
    }

    private void OnArchiveBegin(string tycoonId)
    {
        Log.InfoFormat("Archive begin [Id: {0}]", tycoonId);
        _messageHandler.StartArchiveFetch(tycoonId);
    }

    private void OnArchiveMessage(string tycoonId, XmppArchivedMessage archived)
    {
        Log.DebugFormat(
            "Archive message [Id: {0}] [UID: {1}] [Delay: {2}]",
            tycoonId,
            archived.Uid,
            archived.Stamp.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)
        );
        var message = archived.Message;
        if (!message.HasText)
        {
            return;
        }

        _messageHandler.AddArchiveMessage(
            tycoonId,
            new ChatMessage
            {
                Id = message.Id,
                To = UserOf(message.To),
                From = UserOf(message.From),
                Body = ChatUtils.ReceivedBody(message.Body ?? ""),
                Time = FromChatClock(archived.Stamp),
                UID = archived.Uid,
            }
        );
    }

    private void OnArchiveEnd(string tycoonId, XmppArchivePage page)
    {
        Log.InfoFormat("Archive end [Id: {0}] [Count: {1}] [Last UID: {2}]", tycoonId, page.Count, page.LastUid);
        _messageHandler.EndArchiveFetch(tycoonId, page.LastUid);
        if (_archiveFetches.Remove(tycoonId, out var fetch))
        {
            fetch.End();
        }

        if (State == ChatState.JOINED)
        {
            foreach (var unsent in _messageHandler.TakeUnsentMessages(tycoonId))
            {
                SendAgain(unsent);
            }
        }

        ChatUtils.InvokeEvent(new ChatHistoryReceivedEventArgs(tycoonId));
    }

    /// <summary>
    /// Once back, the messages that a dropped connection took along are sent again, in each conversation as soon as
    /// its archive page shows which of them did arrive.
    /// </summary>
    private void SendAgainWhatWasNotSent()
    {
        foreach (var partner in _messageHandler.PartnersWithUnsentMessages())
        {
            if (_rosterMap.ContainsKey(partner))
            {
                _ = GetMessages(partner);
            }
        }
    }

    /// <summary>Sends a message again under its own id, so that a partner who got it once does not show it twice.</summary>
    private void SendAgain(ChatMessage message)
    {
        if (message.Id is not { } id || !_rosterMap.ContainsKey(message.To))
        {
            return;
        }

        Log.InfoFormat("Send again [Friend Id: {0}] [Message id: {1}]", message.To, id);
        (message.IsError, message.IsPending) = (false, true);
        _messageHandler.AddOutgoingMessage(message);
        Try(() => _client.SendChatMessage(ChatUtils.TycoonIdToJid(message.To), message.Body, id));
        Try(() => _client.Confirm(() => OnMain(() => OnSent(id))));
    }

    /// <summary>
    /// A history that does not come leaves the connection in doubt, and a conversation that loads for ever is a dead
    /// end: the chat ends with its notice, and the player can connect again.
    /// </summary>
    private void ArchiveTimeoutCallback(object? state)
    {
        var tycoonId = (string)state!;
        if (_archiveFetches.ContainsKey(tycoonId))
        {
            Log.WarnFormat("Archive fetch timed out [Id: {0}]", tycoonId);
            Disconnect();
        }
    }

    /// <summary>A fetch of a conversation's history that has not ended yet.</summary>
    private sealed class ArchiveFetch(UITimer timeout)
    {
        private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Ended => _ended.Task;

        public void End()
        {
            timeout.Dispose();
            _ended.TrySetResult();
        }
    }

    /// <summary>The tycoon id of an address of this chat's domain; empty for any other.</summary>
    private static string UserOf(string jid) =>
        Jid.Bare(jid).EndsWith("@" + ChatUtils.SERVER, StringComparison.Ordinal)
            ? ChatUtils.UsernameToTycoonId(Jid.User(jid))
            : "";

    private void ReportMessage(string tycoonId)
    {
        var interval = Context.StartupData?.ChatMessageReportIntervalInSec ?? 0;
        var last = _messageReportMap.GetValueOrDefault(tycoonId, DateTime.MinValue);
        var now = Time.Now;
        var diff = (now - last).TotalSeconds;
        Log.DebugFormat("Report message [Last: {0}] [Diff: {1}] [Interval: {2}]", last, diff, interval);
        if (diff > interval)
        {
            _messageReportMap[tycoonId] = now;
            Context.InboxService.ReportChatMessage(tycoonId);
        }
    }

    private void LogMessage(string body, string messageId, bool isGroupchat)
    {
        var me = TycoonHelper.MyTycoon;
        var isOn = isGroupchat ? Context.SyndicateComponent.LogChatMessages : me.SocialStatus?.LogChatMessages == true;
        if (!isOn)
        {
            return;
        }

        var invariant = CultureInfo.InvariantCulture;
        var record = new Dictionary<string, string>
        {
            ["env"] = AppDefs.GetEnvironmentCode(),
            ["plat"] = AppDefs.GetPlatformCode(),
            ["lang"] = PlayerPrefsUtil.LanguageCode ?? "",
            ["id"] = me.Id,
            ["lv"] = me.Level.ToString(invariant),
            ["signup"] = me.SignupTime ?? "",
            ["log_typ"] = me.LoginType.ToString("D"),
            ["cnt"] = me.Country ?? "",
            ["msg"] = body,
            ["@timestamp"] = Time.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", invariant),
            ["act"] = isGroupchat ? "syn_mes" : "cht_mes",
        };
        if (isGroupchat)
        {
            record["synrol"] = me.SyndicateRole.ToString("D");
            record["synid"] = me.Syndicate?.Id ?? "";
        }

        MiscService.SendChatLog(record, messageId, OnLogMessageSuccess);
    }

    private static void OnLogMessageSuccess(WebRequest request, object? state) =>
        Log.DebugFormat(
            "Log message callback [Message id: {0}] [Code: {1}] [Error: {2}]",
            state,
            request.StatusCode,
            request.IsNetworkError
        );
}
