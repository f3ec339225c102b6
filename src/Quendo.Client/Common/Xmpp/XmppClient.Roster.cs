using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

public sealed partial class XmppClient
{
    /// <summary>The roster asked for by <see cref="RequestRoster"/> begins; its items and its end follow.</summary>
    public event Action? RosterBegin;

    /// <summary>An item of the requested roster, or one that the server pushed later.</summary>
    public event Action<XmppRosterItem>? RosterItem;

    public event Action? RosterEnd;

    /// <summary>The names (sender addresses) of the messages kept while the user was away.</summary>
    public event Action<IReadOnlyList<string>>? OfflineHeadersReceived;

    public void RequestRoster() =>
        SendIq(
            "get",
            new XElement(XmppNames.Roster + "query"),
            answer =>
            {
                RosterBegin?.Invoke();
                foreach (var item in ReadRosterItems(answer.Element(XmppNames.Roster + "query")))
                {
                    RosterItem?.Invoke(item);
                }

                RosterEnd?.Invoke();
            }
        );

    /// <summary>Lists the waiting messages without having them delivered.</summary>
    public void RequestOfflineHeaders() =>
        SendIq(
            "get",
            new XElement(XmppNames.DiscoItems + "query", new XAttribute("node", XmppNames.OfflineNode)),
            answer =>
                OfflineHeadersReceived?.Invoke([
                    .. answer
                        .Element(XmppNames.DiscoItems + "query")
                        ?.Elements(XmppNames.DiscoItems + "item")
                        .Select(item => (string?)item.Attribute("name") ?? "")
                        ?? [],
                ])
        );

    /// <summary>
    /// Has the messages kept while the user was away delivered now, each as the message that it was, and calls back
    /// after the last of them with whether the server handed them over. Once available, the user gets them this way
    /// only: having asked for the headers, he is not flooded with them.
    /// </summary>
    public void FetchOfflineMessages(Action<bool> fetched) =>
        SendIq(
            "get",
            new XElement(XmppNames.Offline + "offline", new XElement(XmppNames.Offline + "fetch")),
            answer => fetched((string?)answer.Attribute("type") == "result")
        );

    /// <summary>Throws away the messages kept while the user was away; the archive still has them.</summary>
    public void PurgeOfflineMessages() =>
        SendIq(
            "set",
            new XElement(XmppNames.Offline + "offline", new XElement(XmppNames.Offline + "purge")),
            onReply: null
        );

    private void OnRosterPush(XElement query)
    {
        foreach (var item in ReadRosterItems(query))
        {
            RosterItem?.Invoke(item);
        }
    }

    private static IEnumerable<XmppRosterItem> ReadRosterItems(XElement? query) =>
        query
            ?.Elements(XmppNames.Roster + "item")
            .Select(item => new XmppRosterItem(
                (string?)item.Attribute("jid") ?? "",
                (string?)item.Attribute("subscription") ?? "none"
            ))
        ?? [];
}
