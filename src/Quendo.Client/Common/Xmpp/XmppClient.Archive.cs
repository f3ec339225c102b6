using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

public sealed partial class XmppClient
{
    private readonly ConcurrentDictionary<string, ArchiveQuery> _archiveQueries = [];

    /// <summary>The first answer to an archive query has come; the state is the query's own.</summary>
    public event Action<object?>? ArchiveBegin;

    public event Action<object?, XmppArchivedMessage>? ArchiveMessage;

    public event Action<object?, XmppArchivePage>? ArchiveEnd;

    /// <summary>
    /// Asks the archive for the messages exchanged with one address: the page after an archive id, or the last page
    /// when there is none.
    /// </summary>
    public void QueryArchive(string with, int max, string? after, object? state)
    {
        var queryId = NextId();
        _archiveQueries[queryId] = new ArchiveQuery(state);
        var set = new XElement(
            XmppNames.ResultSet + "set",
            new XElement(XmppNames.ResultSet + "max", max.ToString(CultureInfo.InvariantCulture)),
            string.IsNullOrEmpty(after)
                ? new XElement(XmppNames.ResultSet + "before")
                : new XElement(XmppNames.ResultSet + "after", after)
        );
        var form = new XElement(
            XmppNames.DataForms + "x",
            new XAttribute("type", "submit"),
            Field("FORM_TYPE", "hidden", XmppNames.Archive.NamespaceName),
            Field("with", "jid-single", with)
        );
        SendIq(
            "set",
            new XElement(XmppNames.Archive + "query", new XAttribute("queryid", queryId), form, set),
            answer => OnArchiveAnswer(queryId, answer)
        );
    }

    private static XElement Field(string name, string type, string value) =>
        new(
            XmppNames.DataForms + "field",
            new XAttribute("var", name),
            new XAttribute("type", type),
            new XElement(XmppNames.DataForms + "value", value)
        );

    /// <summary>Results and, in this version of the protocol, the end of a query come as messages.</summary>
    private bool TryHandleArchiveStanza(XElement stanza)
    {
        if (stanza.Element(XmppNames.Archive + "result") is { } result)
        {
            if (
                _archiveQueries.TryGetValue((string?)result.Attribute("queryid") ?? "", out var query)
                && ReadArchived(result) is { } archived
            )
            {
                Begin(query);
                ArchiveMessage?.Invoke(query.State, archived);
            }

            return true;
        }

        if (stanza.Element(XmppNames.Archive + "fin") is { } fin)
        {
            Finish((string?)fin.Attribute("queryid") ?? "", fin);
            return true;
        }

        return false;
    }

    private void OnArchiveAnswer(string queryId, XElement answer)
    {
        if (answer.Element(XmppNames.Archive + "fin") is { } fin)
        {
            Finish(queryId, fin);
        }
        else if ((string?)answer.Attribute("type") == "error")
        {
            Finish(queryId, fin: null);
        }
    }

    private void Finish(string queryId, XElement? fin)
    {
        if (!_archiveQueries.TryRemove(queryId, out var query))
        {
            return;
        }

        Begin(query);
        var set = fin?.Element(XmppNames.ResultSet + "set");
        var count = int.TryParse((string?)set?.Element(XmppNames.ResultSet + "count"), out var n) ? n : 0;
        var page = new XmppArchivePage(
            (string?)set?.Element(XmppNames.ResultSet + "last"),
            count,
            (string?)fin?.Attribute("complete") == "true"
        );
        ArchiveEnd?.Invoke(query.State, page);
    }

    private void Begin(ArchiveQuery query)
    {
        if (!query.HasBegun)
        {
            query.HasBegun = true;
            ArchiveBegin?.Invoke(query.State);
        }
    }

    private static XmppArchivedMessage? ReadArchived(XElement result)
    {
        var forwarded = result.Element(XmppNames.Forward + "forwarded");
        if (forwarded?.Element(XmppNames.Client + "message") is not { } message)
        {
            return null;
        }

        var stamp = XmppMessage.ReadDelay(forwarded) ?? XmppMessage.ReadDelay(message) ?? DateTime.MinValue;
        return new XmppArchivedMessage((string?)result.Attribute("id") ?? "", stamp, XmppMessage.Read(message));
    }

    private sealed class ArchiveQuery(object? state)
    {
        public object? State { get; } = state;

        public bool HasBegun { get; set; }
    }
}
