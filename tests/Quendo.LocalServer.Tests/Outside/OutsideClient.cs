using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Quendo.Testing;

/// <summary>
/// A standard XMPP client that nobody here wrote (Debian's python3-slixmpp), driven through a small script: each
/// connection has a name, and everything it receives can be waited for. One process holds any number of connections.
/// </summary>
public sealed class OutsideClient : IDisposable
{
    private const string Python = "/usr/bin/python3";
    private const string Script = "outside_client.py";

    /// <summary>How long an awaited event may take, on a busy machine too.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>How long a test waits for the server to have told the chat server its changes, or for it to start.</summary>
    public static readonly TimeSpan SettlePatience = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly ConcurrentDictionary<string, BlockingCollection<JsonObject>> _events = new();
    private readonly ConcurrentQueue<string> _errors = new();

    private OutsideClient(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, line) => OnLine(line.Data);
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
            {
                _errors.Enqueue(text);
            }
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        Events("").TryTake(out var ready, Patience);
        if ((string?)ready?["event"] != "ready")
        {
            throw new InvalidOperationException($"The outside client did not start: {string.Join('\n', _errors)}");
        }
    }

    /// <summary>Whether Debian's Python with slixmpp is here (scripts/setup --test installs it).</summary>
    public static bool IsInstalled => File.Exists(Python) && Directory.Exists("/usr/lib/python3/dist-packages/slixmpp");

    /// <summary>What the script wrote on its error stream, for a failure's message.</summary>
    public string Errors => string.Join('\n', _errors);

    public static OutsideClient Start()
    {
        var start = new ProcessStartInfo(Python)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-u");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Outside", Script));
        return new OutsideClient(Process.Start(start) ?? throw new InvalidOperationException("Python did not start."));
    }

    /// <summary>
    /// Opens a connection and waits until it is logged in or refused. Without a mechanism the library picks one of
    /// those offered; with an authorization identity it asks to act as that account.
    /// </summary>
    public OutsideSession Connect(
        string name,
        string jid,
        string password,
        int port,
        string? mechanism = null,
        string? authzid = null,
        string resource = "outside"
    )
    {
        Send(
            new JsonObject
            {
                ["op"] = "connect",
                ["name"] = name,
                ["jid"] = jid,
                ["password"] = password,
                ["port"] = port,
                ["mechanism"] = mechanism,
                ["authzid"] = authzid,
                ["resource"] = resource,
            }
        );
        var offered = new List<string>();
        var outcome = Next(
            name,
            e =>
            {
                if ((string?)e["event"] == "stanza" && Stanza(e) is { Name.LocalName: "features" } features)
                {
                    offered.AddRange(features.Descendants("mechanism").Select(mechanism => mechanism.Value));
                }

                return (string?)e["event"] is "session" or "auth_failed" or "disconnected" or "connection_failed";
            }
        );
        return new OutsideSession(this, name, outcome, offered);
    }

    /// <summary>The next event of a connection that matches, skipping the others; fails after <see cref="Patience"/>.</summary>
    public JsonObject Next(string name, Func<JsonObject, bool> match, TimeSpan? patience = null) =>
        TryNext(name, match, patience ?? Patience)
        ?? throw new TimeoutException($"The outside client '{name}' saw nothing that matched. {Errors}");

    /// <summary>The next matching event within the time, or null.</summary>
    public JsonObject? TryNext(string name, Func<JsonObject, bool> match, TimeSpan patience)
    {
        var deadline = Stopwatch.StartNew();
        for (var left = patience; left > TimeSpan.Zero; left = patience - deadline.Elapsed)
        {
            if (Events(name).TryTake(out var next, left) && match(next))
            {
                return next;
            }
        }

        return null;
    }

    /// <summary>The next stanza of a connection that matches, as XML without namespaces on its names.</summary>
    public XElement NextStanza(string name, Func<XElement, bool> match, TimeSpan? patience = null) =>
        Stanza(Next(name, e => (string?)e["event"] == "stanza" && match(Stanza(e)), patience));

    public XElement? TryNextStanza(string name, Func<XElement, bool> match, TimeSpan patience) =>
        TryNext(name, e => (string?)e["event"] == "stanza" && match(Stanza(e)), patience) is { } found
            ? Stanza(found)
            : null;

    /// <summary>Writes a stanza as it stands, so that a test can send what a standard client may send.</summary>
    public void SendXml(string name, string xml) =>
        Send(
            new JsonObject
            {
                ["op"] = "send",
                ["name"] = name,
                ["xml"] = xml,
            }
        );

    public void Close(string name) => Send(new JsonObject { ["op"] = "close", ["name"] = name });

    public void Dispose()
    {
        try
        {
            Send(new JsonObject { ["op"] = "quit" });
            _process.StandardInput.Close();
            if (!_process.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                _process.Kill();
            }
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException)
        {
            // It has ended already.
        }

        _process.Dispose();
    }

    /// <summary>Drops what the namespaces add, so that a test reads "message/body".</summary>
    private static XElement Stanza(JsonObject e)
    {
        var names = new XmlNamespaceManager(new NameTable());
        names.AddNamespace("stream", "http://etherx.jabber.org/streams");
        using var reader = XmlReader.Create(
            new StringReader((string)e["xml"]!),
            null,
            new XmlParserContext(null, names, null, XmlSpace.None)
        );
        var element = XElement.Load(reader);
        foreach (var node in element.DescendantsAndSelf())
        {
            node.Name = node.Name.LocalName;
            node.ReplaceAttributes(node.Attributes().Where(a => !a.IsNamespaceDeclaration));
        }

        return element;
    }

    private BlockingCollection<JsonObject> Events(string name) => _events.GetOrAdd(name, _ => []);

    private void OnLine(string? line)
    {
        if (line is not { Length: > 0 })
        {
            return;
        }

        var e = JsonNode.Parse(line)!.AsObject();
        if ((string?)e["event"] == "error")
        {
            _errors.Enqueue((string?)e["text"] ?? "");
        }

        Events((string?)e["name"] ?? "").Add(e);
    }

    private void Send(JsonObject command)
    {
        _process.StandardInput.WriteLine(command.ToJsonString());
        _process.StandardInput.Flush();
    }
}

/// <summary>One named connection of the outside client, with the stanzas that a test sends most.</summary>
public sealed class OutsideSession(OutsideClient client, string name, JsonObject outcome, IReadOnlyList<string> offered)
{
    private int _ids;

    public string Name { get; } = name;

    /// <summary>Whether the server let it in.</summary>
    public bool IsLoggedIn { get; } = (string?)outcome["event"] == "session";

    /// <summary>How the connect ended: "session", "auth_failed", "disconnected" or "connection_failed".</summary>
    public string Outcome { get; } = (string?)outcome["event"] ?? "";

    /// <summary>The full address that the server bound the session to, or empty.</summary>
    public string BoundJid { get; } = (string?)outcome["jid"] ?? "";

    /// <summary>The SASL mechanisms that the server offered before the login.</summary>
    public IReadOnlyList<string> Offered { get; } = offered;

    /// <summary>The mechanism that the library used, or empty.</summary>
    public string Mechanism { get; } = (string?)outcome["mechanism"] ?? "";

    public OutsideClient Client { get; } = client;

    public void Send(string xml) => Client.SendXml(Name, xml);

    public void SendPresence() => Send("<presence/>");

    public void SendChat(string to, string body, string? id = null) =>
        Send(
            new XElement(
                XName.Get("message", "jabber:client"),
                new XAttribute("to", to),
                new XAttribute("type", "chat"),
                new XAttribute("id", id ?? NewId()),
                new XElement(XName.Get("body", "jabber:client"), body)
            ).ToString(SaveOptions.DisableFormatting)
        );

    /// <summary>Sends an iq and returns its answer, a result or an error.</summary>
    public XElement Ask(string type, string payload, string? to = null)
    {
        var id = NewId();
        Send($"<iq type='{type}' id='{id}'{(to is null ? "" : $" to='{to}'")}>{payload}</iq>");
        return Client.NextStanza(Name, stanza => stanza.Name == "iq" && (string?)stanza.Attribute("id") == id);
    }

    /// <summary>The addresses on the account's roster.</summary>
    public IReadOnlyList<string> Roster() =>
        [
            .. Ask("get", "<query xmlns='jabber:iq:roster'/>")
                .Descendants("item")
                .Select(item => (string?)item.Attribute("jid") ?? ""),
        ];

    /// <summary>Asks to enter a room; returns the room's answer to the presence: the own presence or an error.</summary>
    public XElement Enter(string room, string nick)
    {
        Send(
            $"<presence to='{room}/{nick}'><x xmlns='http://jabber.org/protocol/muc'><history maxstanzas='20'/></x></presence>"
        );
        return Client.NextStanza(
            Name,
            stanza =>
                stanza.Name == "presence"
                && ((string?)stanza.Attribute("type") == "error" || IsOwnPresence(stanza))
                && ((string?)stanza.Attribute("from") ?? "").StartsWith(room, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The bodies of an archive: a room's when <paramref name="archive"/> is a room, else the account's own, with one
    /// partner if one is given. Null when the server refused the query.
    /// </summary>
    public IReadOnlyList<string>? Archive(string? archive = null, string? with = null)
    {
        var id = NewId();
        var form = with is null
            ? ""
            : "<x xmlns='jabber:x:data' type='submit'><field var='FORM_TYPE' type='hidden'><value>urn:xmpp:mam:2</value></field>"
                + $"<field var='with'><value>{with}</value></field></x>";
        Send(
            $"<iq type='set' id='{id}'{(archive is null ? "" : $" to='{archive}'")}><query xmlns='urn:xmpp:mam:2' queryid='{id}'>{form}"
                + "<set xmlns='http://jabber.org/protocol/rsm'><max>100</max></set></query></iq>"
        );
        var bodies = new List<string>();
        while (true)
        {
            var stanza = Client.NextStanza(
                Name,
                s =>
                    (s.Name == "iq" && (string?)s.Attribute("id") == id)
                    || (s.Name == "message" && (string?)s.Element("result")?.Attribute("queryid") == id)
            );
            if (stanza.Name == "iq")
            {
                return (string?)stanza.Attribute("type") == "result" ? bodies : null;
            }

            if (stanza.Descendants("body").FirstOrDefault() is { } body)
            {
                bodies.Add(body.Value);
            }
        }
    }

    public void Close() => Client.Close(Name);

    /// <summary>How soon a game must find its chat again after its server was stopped, killed or started again.</summary>
    public static readonly TimeSpan BackWithin = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Connects again and again, as a game that lost its chat does, until a connect logs in or reaches a server that
    /// answers it, or <see cref="BackWithin"/> has passed; returns the last.
    /// </summary>
    public static OutsideSession TryAgain(Func<int, OutsideSession> connect, bool untilLoggedIn = true)
    {
        var trying = Stopwatch.StartNew();
        for (var attempt = 0; ; attempt++)
        {
            OutsideSession session;
            try
            {
                session = connect(attempt);
            }
            catch (TimeoutException) when (trying.Elapsed <= BackWithin)
            {
                // A chat server still coming up may take the connection and say nothing: a game would give up on
                // it and connect again, and so does this.
                Thread.Sleep(TimeSpan.FromMilliseconds(500));
                continue;
            }

            var answered = untilLoggedIn ? session.IsLoggedIn : session.Outcome is "session" or "auth_failed";
            if (answered || trying.Elapsed > BackWithin)
            {
                return session;
            }

            session.Close();
            Thread.Sleep(TimeSpan.FromMilliseconds(500));
        }
    }

    private static bool IsOwnPresence(XElement presence) =>
        presence.Descendants("status").Any(status => (string?)status.Attribute("code") == "110");

    private string NewId() => $"{Name}-{Interlocked.Increment(ref _ids)}";
}
