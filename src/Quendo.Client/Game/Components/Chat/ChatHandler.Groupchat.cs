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

    /// <summary>The room's occupants, the player included; 0 outside the room.</summary>
    public int GroupchatMemberCount { get; private set; }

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
        GroupchatMemberCount = 0;
        _messageHandler.ClearGroupchatMessages();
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
        GroupchatMemberCount++;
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
        GroupchatMemberCount = 0;
        _fetchingGroupchatHistory = false;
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
        if (IsCurrentRoom(room) && GroupchatState != ChatState.DISCONNECTED)
        {
            GroupchatMemberCount++;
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
        if (IsCurrentRoom(room) && GroupchatState != ChatState.DISCONNECTED)
        {
            GroupchatMemberCount--;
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
            GroupchatState = ChatState.JOINED;
            return;
        }

        if (string.IsNullOrEmpty(message.Body) || string.IsNullOrEmpty(message.Id))
        {
            return;
        }

        if (!message.IsDelayed)
        {
            GroupchatUnreadCount++;
        }

        var received = new ChatMessage
        {
            Id = message.Id,
            To = ChatUtils.UsernameToTycoonId(Jid.User(message.To)),
            From = Jid.Resource(message.From),
            Body = ChatUtils.StripUnsupportedCharacters(message.Body),
            Time = message.Delay ?? NowAsUtc,
            IsError = message.HasError,
        };
        _messageHandler.AddGroupchatMessage(received);
        if (!message.IsDelayed)
        {
            ChatUtils.InvokeEvent(new GroupchatMessageEventArgs(received));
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
        }
    }
}
