namespace Quendo.Common.Xmpp;

/// <summary>A multi-user room that the user enters under a nick.</summary>
public sealed class XmppRoom(string jid, string nick)
{
    /// <summary>The room's bare address.</summary>
    public string Jid { get; } = jid;

    public string Nick { get; } = nick;

    internal HashSet<string> Occupants { get; } = [];

    internal bool HasJoined { get; set; }
}
