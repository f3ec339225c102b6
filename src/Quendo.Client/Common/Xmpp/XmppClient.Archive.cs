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
    /// Asks the user's archive for the messages exchanged with one address: the page after an archive id, or the last
    /// page when there is none.
    /// </summary>
    public void QueryArchive(string with, int max, string? after, object? state) =>
        SendArchiveQuery(archive: null, with, max, after, state);

    /// <summary>Asks a room's own archive for its last page of messages.</summary>
    public void QueryRoomArchive(XmppRoom room, int max, object? state) =>
        SendArchiveQuery(room.Jid, with: null, max, after: null, state);

    private void SendArchiveQuery(string? archive, string? with, int max, string? after, object? state)
    {
        var queryId = NextId();
        _archiveQueries[queryId] = new ArchiveQuery(state, archive);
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
            Field("FORM_TYPE", "hidden", XmppNames.Archive.NamespaceName)
        );
        if (with is not null)
        {
            form.Add(Field("with", "jid-single", with));
        }

        SendIq(
            "set",
            new XElement(XmppNames.Archive + "query", new XAttribute("queryid", queryId), form, set),
            answer => OnArchiveAnswer(queryId, answer),
            to: archive
        );
    }

    private static XElement Field(string name, string type, string value) =>
        new(
            XmppNames.DataForms + "field",
            new XAttribute("var", name),
            new XAttribute("type", type),
            new XElement(XmppNames.DataForms + "value", value)
        );

    /// <summary>
    /// Results and, in this version of the protocol, the end of a query come as messages. Only the archive that was
    /// asked may answer: a result that anybody else sends, under a query id that he guessed, is dropped.
    /// </summary>
    private bool TryHandleArchiveStanza(XElement stanza)
    {
        var from = (string?)stanza.Attribute("from");
        if (stanza.Element(XmppNames.Archive + "result") is { } result)
        {
            if (
                _archiveQueries.TryGetValue((string?)result.Attribute("queryid") ?? "", out var query)
                && IsFromArchive(query, from)
                && ReadArchived(result, query) is { } archived
            )
            {
                Begin(query);
                ArchiveMessage?.Invoke(query.State, archived);
            }

            return true;
        }

        if (stanza.Element(XmppNames.Archive + "fin") is { } fin)
        {
            var queryId = (string?)fin.Attribute("queryid") ?? "";
            if (_archiveQueries.TryGetValue(queryId, out var query) && IsFromArchive(query, from))
            {
                Finish(queryId, fin);
            }

            return true;
        }

        return false;
    }

    /// <summary>The user's archive answers from his bare address (or from none), a room's from the room's.</summary>
    private bool IsFromArchive(ArchiveQuery query, string? from) =>
        query.Archive is { } archive
            ? string.Equals(Jid.Bare(from), archive, StringComparison.Ordinal)
            : from is null || string.Equals(Jid.Bare(from), Jid.Bare(BoundJid), StringComparison.Ordinal);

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

    /// <summary>
    /// The time is the archive's own stamp on the envelope. The message inside is as its sender wrote it, so a stamp
    /// of his there says nothing.
    /// </summary>
    private static XmppArchivedMessage? ReadArchived(XElement result, ArchiveQuery query)
    {
        var forwarded = result.Element(XmppNames.Forward + "forwarded");
        if (forwarded?.Element(XmppNames.Client + "message") is not { } message)
        {
            return null;
        }

        if (XmppMessage.ReadDelay(forwarded) is not { } stamp)
        {
            return null;
        }

        var uid = (string?)result.Attribute("id") ?? "";
        return new XmppArchivedMessage(uid, stamp, XmppMessage.Read(message, stamper: query.Archive ?? ""));
    }

    private sealed class ArchiveQuery(object? state, string? archive)
    {
        public object? State { get; } = state;

        /// <summary>The room whose archive was asked; null for the user's own.</summary>
        public string? Archive { get; } = archive;

        public bool HasBegun { get; set; }
    }
}
