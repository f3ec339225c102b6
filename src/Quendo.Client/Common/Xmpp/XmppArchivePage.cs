namespace Quendo.Common.Xmpp;

/// <summary>How a page of the archive ended: the archive id of its last message, none for an empty page.</summary>
public sealed record XmppArchivePage(string? LastUid, int Count, bool IsComplete);
