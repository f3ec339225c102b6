using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

/// <summary>The namespaces and names of the stanzas that the chat speaks.</summary>
internal static class XmppNames
{
    public static readonly XNamespace Client = "jabber:client";
    public static readonly XNamespace Streams = "http://etherx.jabber.org/streams";
    public static readonly XNamespace Sasl = "urn:ietf:params:xml:ns:xmpp-sasl";
    public static readonly XNamespace Bind = "urn:ietf:params:xml:ns:xmpp-bind";
    public static readonly XNamespace StreamErrors = "urn:ietf:params:xml:ns:xmpp-streams";
    public static readonly XNamespace Roster = "jabber:iq:roster";
    public static readonly XNamespace DiscoItems = "http://jabber.org/protocol/disco#items";
    public static readonly XNamespace Offline = "http://jabber.org/protocol/offline";
    public static readonly XNamespace Delay = "urn:xmpp:delay";
    public static readonly XNamespace LegacyDelay = "jabber:x:delay";
    public static readonly XNamespace Muc = "http://jabber.org/protocol/muc";
    public static readonly XNamespace MucUser = "http://jabber.org/protocol/muc#user";
    public static readonly XNamespace Archive = "urn:xmpp:mam:0";
    public static readonly XNamespace Forward = "urn:xmpp:forward:0";
    public static readonly XNamespace DataForms = "jabber:x:data";
    public static readonly XNamespace ResultSet = "http://jabber.org/protocol/rsm";
    public static readonly XNamespace Ping = "urn:xmpp:ping";
    public static readonly XNamespace EntityTime = "urn:xmpp:time";
    public static readonly XNamespace Stanzas = "urn:ietf:params:xml:ns:xmpp-stanzas";

    /// <summary>The node under which the server lists the messages kept while the user was away.</summary>
    public const string OfflineNode = "http://jabber.org/protocol/offline";

    /// <summary>The status code of a room presence that is the user's own.</summary>
    public const string OwnPresenceStatus = "110";
}
