using System.Xml.Linq;
using Quendo.Common.Xmpp;

namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatHandler
{
    public ChatState GroupchatState
    {
        get => _groupchatState;
        private set
        {
            _groupchatState = value;
            ChatUtils.InvokeEvent(new GroupchatStateChangeEventArgs(value));
        }
    }

    private readonly HashSet<string> _groupchatOccupants = [];

    /// <summary>The room's occupants, the player included; 0 outside the room.</summary>
    public int GroupchatMemberCount => _groupchatOccupants.Count;

    /// <summary>The tycoon ids under which the room's occupants are in it, the player's own included.</summary>
    public IReadOnlyCollection<string> GroupchatOccupants => _groupchatOccupants;

    public int GroupchatUnreadCount
    {
        get => _groupchatUnreadCount;
        private set
        {
            if (_groupchatUnreadCount != value)
            {
                _groupchatUnreadCount = value;
                ChatUtils.InvokeEvent(new GroupchatUnreadCountChangedEventArgs(value));
            }
        }
    }

    public void ClearGroupchatUnreadCount() => GroupchatUnreadCount = 0;

    public void JoinGroupchat()
    {
        Log.InfoFormat(
            "Join Groupchat [State: {0}] [Groupchat state: {1}] [Can join: {2}]",
            State,
            GroupchatState,
            _canJoinGroupchat
        );
        if (
            !_canJoinGroupchat
            || State != ChatState.JOINED
            || GroupchatState is not (ChatState.DISCONNECTED or ChatState.PRE_JOINING)
        )
        {
            return;
        }

        // A syndicate's record that came with a reply may lack its room; the next full update of the tycoon brings it.
        if (TycoonHelper.MyTycoon.SyndicateChatId is not { Length: > 0 } roomJid)
        {
            Log.Info("No room to join yet");
            GroupchatState = ChatState.DISCONNECTED;
            return;
        }

        GroupchatState = ChatState.JOINING;
        _groupchatOccupants.Clear();
        EndRoomArchiveFetch();
        _messageHandler.ClearGroupchatMessagesForJoin();
        MeasureChatClock();
        try
        {
            _groupchatRoom = _client.JoinRoom(roomJid, TycoonHelper.MyTycoon.Id, MaxChatHistory);
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
            Disconnect();
        }
    }

    public void LeaveGroupchat()
    {
        Log.InfoFormat("Leave Groupchat [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
        if (GroupchatState == ChatState.DISCONNECTED)
        {
            return;
        }

        _groupchatJoinTimerId?.Dispose();
        _groupchatJoinTimerId = null;
        if (_groupchatRoom is { } room)
        {
            try
            {
                _client.LeaveRoom(room);
            }
            catch (Exception exception)
            {
                Log.Error("Exception:", exception);
            }
        }

        _groupchatReconnectCount = MAX_RECONNECT_COUNT;
        OnGroupchatLeft();
    }

    /// <summary>The new message's id, or null when nothing was sent.</summary>
    public string? WriteToRoom(string body)
    {
        Log.InfoFormat("Write to room [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
        if (State != ChatState.JOINED || GroupchatState != ChatState.JOINED || _groupchatRoom is not { } room)
        {
            return null;
        }

        var id = ChatUtils.CreateMessageId();
        var myId = TycoonHelper.MyTycoon.Id;
        _messageHandler.AddGroupchatPendingMessage(
            new ChatMessage
            {
                Id = id,
                To = myId,
                From = myId,
                Body = ChatUtils.StripUnsupportedCharacters(body),
                Time = NowAsUtc,
                IsPending = true,
            }
        );
        Try(() => _client.SendRoomMessage(room, body, id));
        LogMessage(body, id, isGroupchat: true);
        return id;
    }

    /// <summary>The room's messages, oldest first, then the player's that the room has not confirmed yet.</summary>
    public IReadOnlyList<ChatMessage> GetGroupchatMessages() => _messageHandler.GetGroupchatMessages();

    private List<ChatMessage>? _roomArchivePage;
    private int _groupchatRetryCount;
    private UITimer? _roomArchiveTimer;

    private static int MaxChatHistory => Context.StartupData?.SyndicateData.MaxChatHistory ?? 0;

    private bool IsCurrentRoom(XmppRoom room) => ReferenceEquals(room, _groupchatRoom);

    private void OnGroupchatJoined(XmppRoom room)
    {
        Log.InfoFormat("Groupchat joined [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
        if (!IsCurrentRoom(room))
        {
            return;
        }

        // The views learn of the entry once the history is complete.
        _groupchatState = ChatState.JOINED;
        _fetchingGroupchatHistory = true;
        _groupchatOccupants.Add(room.Nick);
        _groupchatReconnectCount = 0;
    }

    private void OnRoomLeft(XmppRoom room)
    {
        if (IsCurrentRoom(room))
        {
            OnGroupchatLeft();
        }
    }

    private void OnGroupchatLeft()
    {
        Log.InfoFormat("Groupchat left [State: {0}] [Groupchat state: {1}]", State, GroupchatState);
        if (GroupchatState == ChatState.DISCONNECTED)
        {
            return;
        }

        GroupchatState = ChatState.DISCONNECTED;
        _groupchatOccupants.Clear();
        _fetchingGroupchatHistory = false;
        EndRoomArchiveFetch();
        _messageHandler.OnGroupchatDisconnect();
        _groupchatRoom = null;
        if (_groupchatReconnectCount < MAX_RECONNECT_COUNT)
        {
            _groupchatReconnectCount++;
            JoinGroupchat();
        }
    }

    private void OnGroupchatParticipantJoined(XmppRoom room, string nick)
    {
        Log.InfoFormat(
            "Groupchat participant joined [Groupchat state: {0}] [Members: {1}] [Nick: {2}]",
            GroupchatState,
            GroupchatMemberCount,
            nick
        );
        // A presence that an occupant sends again, as his status changes, is no second occupant.
        if (IsCurrentRoom(room) && GroupchatState != ChatState.DISCONNECTED && _groupchatOccupants.Add(nick))
        {
            ChatUtils.InvokeEvent(new GroupchatMemberChangedEventArgs(GroupchatMemberCount));
        }
    }

    private void OnGroupchatParticipantLeft(XmppRoom room, string nick)
    {
        Log.InfoFormat(
            "Groupchat participant left [Groupchat state: {0}] [Members: {1}] [Nick: {2}]",
            GroupchatState,
            GroupchatMemberCount,
            nick
        );
        if (IsCurrentRoom(room) && GroupchatState != ChatState.DISCONNECTED && _groupchatOccupants.Remove(nick))
        {
            ChatUtils.InvokeEvent(new GroupchatMemberChangedEventArgs(GroupchatMemberCount));
        }
    }

    private void OnGroupchatMessage(XmppRoom room, XmppMessage message)
    {
        Log.InfoFormat(
            "Groupchat message [Groupchat state: {0}] [Id: {1}] [Delay: {2}] [Error: {3}] [Subject:{4}] [Fetching: {5}]",
            GroupchatState,
            message.Id,
            message.IsDelayed,
            message.HasError,
            message.HasSubject,
            _fetchingGroupchatHistory
        );
        if (!IsCurrentRoom(room))
        {
            return;
        }

        if (_fetchingGroupchatHistory && message.HasSubject)
        {
            _fetchingGroupchatHistory = false;
            FetchRoomArchive(room);
            return;
        }

        if (message.HasError && Jid.Resource(message.From) is var nick && (nick.Length == 0 || nick == room.Nick))
        {
            OnRoomRefusedMessage(message);
            return;
        }

        // A chat state comes without a body, a blank one says nothing, and a change of the subject has no id.
        if (!message.HasText || string.IsNullOrEmpty(message.Id))
        {
            return;
        }

        // Only the history that the room sends on entry is from the past: after it, a stamp is the sender's own claim.
        var isHistory = _fetchingGroupchatHistory && message.IsDelayed;
        var received = new ChatMessage
        {
            Id = message.Id,
            To = ChatUtils.UsernameToTycoonId(Jid.User(message.To)),
            From = Jid.Resource(message.From),
            Body = ChatUtils.ReceivedBody(message.Body!),
            Time = isHistory ? FromChatClock(message.Delay!.Value) : NowAsUtc,
            IsError = message.HasError,
        };
        if (!_messageHandler.AddGroupchatMessage(received) || isHistory)
        {
            return;
        }

        GroupchatUnreadCount++;
        ChatUtils.InvokeEvent(new GroupchatMessageEventArgs(received));
    }

    /// <summary>The room sent one of the player's messages back: it shows as not sent.</summary>
    private void OnRoomRefusedMessage(XmppMessage message)
    {
        if (message.Id is not { Length: > 0 } id)
        {
            return;
        }

        Log.InfoFormat("Groupchat message refused [Id: {0}]", id);
        _messageHandler.FailGroupchatMessage(id);
        ChatUtils.InvokeEvent(
            new GroupchatMessageEventArgs(
                new ChatMessage
                {
                    Id = id,
                    To = TycoonHelper.MyTycoon.Id,
                    From = TycoonHelper.MyTycoon.Id,
                    Body = message.Body ?? "",
                    Time = NowAsUtc,
                    IsError = true,
                }
            )
        );
    }

    /// <summary>
    /// The join history lives in the room's memory and is gone after its server restarts; the room's archive keeps
    /// every message. So after the history the archive's last page is read, as a private conversation's is, and the
    /// views learn of the entry once both are in.
    /// </summary>
    private void FetchRoomArchive(XmppRoom room)
    {
        Log.InfoFormat("Fetch room archive [Room: {0}]", room.Jid);
        _roomArchivePage = [];
        _roomArchiveTimer = UITimer.SetTimeout(ARCHIVE_TIMEOUT_IN_MS, room, RoomArchiveTimeoutCallback);
        try
        {
            _client.QueryRoomArchive(room, MaxChatHistory, room);
        }
        catch (Exception exception)
        {
            Log.Error("Exception:", exception);
            Disconnect();
        }
    }

    private void OnRoomArchiveMessage(XmppRoom room, XmppArchivedMessage archived)
    {
        var message = archived.Message;
        if (
            !IsCurrentRoom(room)
            || _roomArchivePage is not { } page
            || !message.HasText
            || string.IsNullOrEmpty(message.Id)
            || message.Type != "groupchat"
        )
        {
            return;
        }

        page.Add(
            new ChatMessage
            {
                Id = message.Id,
                To = TycoonHelper.MyTycoon.Id,
                From = Jid.Resource(message.From),
                Body = ChatUtils.ReceivedBody(message.Body!),
                Time = FromChatClock(archived.Stamp),
                UID = archived.Uid,
            }
        );
    }

    private void OnRoomArchiveEnd(XmppRoom room, XmppArchivePage page)
    {
        Log.InfoFormat("Room archive end [Count: {0}]", page.Count);
        if (IsCurrentRoom(room) && _roomArchivePage is { } messages)
        {
            _messageHandler.MergeGroupchatArchive(messages);
            EndRoomHistory();
        }
    }

    /// <summary>An archive that does not answer costs the room its older messages, not the room itself.</summary>
    private void RoomArchiveTimeoutCallback(object? state)
    {
        _roomArchiveTimer = null;
        if (IsCurrentRoom((XmppRoom)state!) && _roomArchivePage is not null)
        {
            Log.Warn("Room archive timed out");
            EndRoomHistory();
        }
    }

    private void EndRoomHistory()
    {
        EndRoomArchiveFetch();
        _groupchatRetryCount = 0;
        GroupchatState = ChatState.JOINED;
        SendAgainToRoom();
    }

    private void EndRoomArchiveFetch()
    {
        _roomArchivePage = null;
        _roomArchiveTimer?.Dispose();
        _roomArchiveTimer = null;
    }

    /// <summary>
    /// The player's room messages that never reached the room go again under their own ids, now that the archive has
    /// shown which of them did arrive.
    /// </summary>
    private void SendAgainToRoom()
    {
        if (_groupchatRoom is not { } room)
        {
            return;
        }

        foreach (var message in _messageHandler.TakeFailedGroupchatMessages())
        {
            Log.InfoFormat("Send again to room [Message id: {0}]", message.Id);
            Try(() => _client.SendRoomMessage(room, message.Body, message.Id!));
        }
    }

    private void OnGroupchatError(XmppRoom room, XElement error)
    {
        Log.InfoFormat(
            "Groupchat error [State: {0}] [Groupchat state: {1}] [Error: {2}]",
            State,
            GroupchatState,
            error
        );
        if (IsCurrentRoom(room))
        {
            LeaveGroupchat();
            ScheduleRoomRetry();
        }
    }

    /// <summary>
    /// A room that turns the player away just after its server came back, or just after he joined the syndicate,
    /// may not be set up yet: the entry is tried again by itself, after waits that double up to a few seconds, for
    /// as long as he may use the room. The first tries show as connecting; only a room that keeps refusing him shows
    /// as unavailable, while it is still tried.
    /// </summary>
    private void ScheduleRoomRetry()
    {
        if (!_canJoinGroupchat || State != ChatState.JOINED || _groupchatJoinTimerId is not null)
        {
            return;
        }

        var wait = Math.Min(RETRY_LONGEST_WAIT_IN_MS, RETRY_FIRST_WAIT_IN_MS << Math.Min(_groupchatRetryCount, 16));
        _groupchatRetryCount++;
        Log.InfoFormat("Groupchat retry scheduled [Wait: {0}] [Try: {1}]", wait, _groupchatRetryCount);
        _groupchatJoinTimerId = UITimer.SetTimeout(wait, GroupchatConnectCallback);
        if (_groupchatRetryCount <= ROOM_RETRIES_SHOWN_AS_CONNECTING)
        {
            GroupchatState = ChatState.PRE_JOINING;
        }
    }
}
