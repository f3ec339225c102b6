namespace Quendo.Common.Xmpp;

/// <summary>Where a chat client connects, and as whom.</summary>
/// <param name="Host">The network host of the chat server.</param>
/// <param name="Port">Its client port.</param>
/// <param name="Domain">The XMPP domain of every user.</param>
public sealed record XmppSettings(string Host, int Port, string Domain);
