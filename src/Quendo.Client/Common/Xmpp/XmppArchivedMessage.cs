namespace Quendo.Common.Xmpp;

/// <summary>A message from the server's archive, with its place there and when it was sent.</summary>
public sealed record XmppArchivedMessage(string Uid, DateTime Stamp, XmppMessage Message);
