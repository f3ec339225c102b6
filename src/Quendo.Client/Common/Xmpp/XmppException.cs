namespace Quendo.Common.Xmpp;

/// <summary>The chat server refused what the client asked, or the client refused the connection.</summary>
public sealed class XmppException(string message) : Exception(message);
