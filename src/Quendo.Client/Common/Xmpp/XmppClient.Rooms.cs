using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

public sealed partial class XmppClient
{
    private readonly ConcurrentDictionary<string, XmppRoom> _rooms = [];

    /// <summary>The room has taken the user in: its own presence has come back.</summary>
    public event Action<XmppRoom>? RoomJoined;

    /// <summary>The user is out of the room, whether he left or was put out.</summary>
    public event Action<XmppRoom>? RoomLeft;

    public event Action<XmppRoom, string>? ParticipantJoined;

    public event Action<XmppRoom, string>? ParticipantLeft;

    /// <summary>A message of the room, the user's own echoes, the history and the subject included.</summary>
    public event Action<XmppRoom, XmppMessage>? RoomMessage;

    /// <summary>The room refused the user's presence, with the error element.</summary>
    public event Action<XmppRoom, XElement>? RoomError;

    /// <summary>Enters a room under a nick and asks for at most so many messages of its history.</summary>
    public XmppRoom JoinRoom(string roomJid, string nick, int maxHistory)
    {
        var room = new XmppRoom(roomJid, nick);
        _rooms[roomJid] = room;
        Send(
            new XElement(
                XmppNames.Client + "presence",
                new XAttribute("to", $"{roomJid}/{nick}"),
                new XElement(
                    XmppNames.Muc + "x",
                    new XElement(
                        XmppNames.Muc + "history",
                        new XAttribute("maxstanzas", maxHistory.ToString(CultureInfo.InvariantCulture))
                    )
                )
            )
        );
        return room;
    }

    public void LeaveRoom(XmppRoom room)
    {
        _rooms.TryRemove(room.Jid, out _);
        Send(
            new XElement(
                XmppNames.Client + "presence",
                new XAttribute("to", $"{room.Jid}/{room.Nick}"),
                new XAttribute("type", "unavailable")
            )
        );
    }

    public void SendRoomMessage(XmppRoom room, string body, string id) =>
        Send(
            new XElement(
                XmppNames.Client + "message",
                new XAttribute("to", room.Jid),
                new XAttribute("type", "groupchat"),
                new XAttribute("id", id),
                new XElement(XmppNames.Client + "body", body)
            )
        );

    private bool IsFromRoom(string from) => _rooms.ContainsKey(Jid.Bare(from));

    private void OnRoomMessage(XmppMessage message)
    {
        if (_rooms.TryGetValue(Jid.Bare(message.From), out var room))
        {
            RoomMessage?.Invoke(room, message);
        }
    }

    private void OnPresenceStanza(XElement presence)
    {
        var from = (string?)presence.Attribute("from") ?? "";
        if (!_rooms.TryGetValue(Jid.Bare(from), out var room))
        {
            return;
        }

        var type = (string?)presence.Attribute("type");
        if (type == "error")
        {
            _rooms.TryRemove(room.Jid, out _);
            RoomError?.Invoke(room, presence.Element(XmppNames.Client + "error") ?? presence);
            return;
        }

        var user = presence.Element(XmppNames.MucUser + "x");
        var isOwn =
            user?.Elements(XmppNames.MucUser + "status")
                .Any(status => (string?)status.Attribute("code") == XmppNames.OwnPresenceStatus)
            ?? false;
        var nick = Jid.Resource(from);
        if (isOwn)
        {
            OnOwnRoomPresence(room, isAvailable: type != "unavailable");
        }
        else if (nick.Length == 0 || type is not (null or "unavailable"))
        {
            // The room's own presence, and subscription requests, are nobody in it.
        }
        else if (type == "unavailable")
        {
            if (room.Occupants.Remove(nick))
            {
                ParticipantLeft?.Invoke(room, nick);
            }
        }
        else if (room.Occupants.Add(nick))
        {
            ParticipantJoined?.Invoke(room, nick);
        }
    }

    // A change of the user's own status in the room is no second entry.
    private void OnOwnRoomPresence(XmppRoom room, bool isAvailable)
    {
        if (!isAvailable)
        {
            _rooms.TryRemove(room.Jid, out _);
            RoomLeft?.Invoke(room);
        }
        else if (!room.HasJoined)
        {
            room.HasJoined = true;
            RoomJoined?.Invoke(room);
        }
    }
}
