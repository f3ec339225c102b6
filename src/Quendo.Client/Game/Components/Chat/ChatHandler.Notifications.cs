/*
 * Connects the XMPP client's events to the chat's handlers. The handlers are queued through
 * OnMain, so they work on the chat's shared fields from one thread. Archive events take one more
 * step, in which WithArchive picks the private or the room handler from the state object that went
 * out with the query. RegisterNotifications should run once per client, since a second call would
 * subscribe each handler again.
 */
using Quendo.Common.Xmpp;

namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatHandler
{
    /// <summary>Every notification of the connection comes on its network thread and is handled on the main one, in order.</summary>
    private void RegisterNotifications()
    {
        if (AppDefs.IsDebugEnvironment)
        {
            _client.ConnectionChanged += connected => Log.DebugFormat("CONNECTION STATUS: {0}", connected);
            _client.Written += text => Log.DebugFormat("WRITE: {0}", text);
        }

        _client.Authenticated += () => OnMain(OnConnected);
        _client.MessageReceived += message => OnMain(() => OnMessage(message));
        _client.StreamErrorReceived += error => OnMain(() => OnStreamError(error));
        _client.Error += exception => OnMain(() => OnError(exception));
        _client.StreamClosed += () => OnMain(OnDisconnected);
        // Begin and end bracket the roster: a confirmed partner that comes between them is only
        // added, while a later one also counts as fresh activity and is announced to the views.
        _client.RosterBegin += () => OnMain(OnRosterBegin);
        _client.RosterEnd += () => OnMain(OnRosterEnd);
        _client.RosterItem += item => OnMain(() => OnRosterItem(item));
        _client.OfflineHeadersReceived += names => OnMain(() => OnOfflineHeadersReceived(names));
        // A private conversation's query carries the partner's id, a room's the room.
        _client.ArchiveBegin += state => OnMain(() => WithArchive(state, OnArchiveBegin, _ => { }));
        _client.ArchiveEnd += (state, page) =>
            OnMain(() => WithArchive(state, id => OnArchiveEnd(id, page), room => OnRoomArchiveEnd(room, page)));
        _client.ArchiveMessage += (state, message) =>
            OnMain(() =>
                WithArchive(state, id => OnArchiveMessage(id, message), room => OnRoomArchiveMessage(room, message))
            );
        _client.RoomJoined += room => OnMain(() => OnGroupchatJoined(room));
        _client.RoomLeft += room => OnMain(() => OnRoomLeft(room));
        _client.ParticipantJoined += (room, nick) => OnMain(() => OnGroupchatParticipantJoined(room, nick));
        _client.ParticipantLeft += (room, nick) => OnMain(() => OnGroupchatParticipantLeft(room, nick));
        _client.RoomMessage += (room, message) => OnMain(() => OnGroupchatMessage(room, message));
        _client.RoomError += (room, error) => OnMain(() => OnGroupchatError(room, error));
    }

    /// <summary>
    /// The handler runs on a later update, when the room may already have been left, so the room
    /// handlers check again that theirs is the current one.
    /// </summary>
    private static void OnMain(Action handle) => EngineBridgeBehaviour.QueueOnNextUpdate(handle);

    /// <summary>
    /// Chooses by the state's type: a string is a partner's id, an XmppRoom the room itself, and
    /// anything else, null included, is dropped without a call.
    /// </summary>
    private static void WithArchive(object? state, Action<string> conversation, Action<XmppRoom> room)
    {
        switch (state)
        {
            case string tycoonId:
                conversation(tycoonId);
                break;
            case XmppRoom groupchat:
                room(groupchat);
                break;
        }
    }
}
