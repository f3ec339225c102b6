namespace Quendo.Common.Xmpp;

/// <summary>One contact of the user's roster and how far the two are subscribed to each other.</summary>
public sealed record XmppRosterItem(string Jid, string Subscription);
