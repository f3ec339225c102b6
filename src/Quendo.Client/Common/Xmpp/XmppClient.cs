using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;
using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

/// <summary>
/// A chat client over one TCP stream: it logs in, binds a resource and then passes on what the server sends.
/// Its notifications come on its own network thread; its operations may be called from any thread.
/// </summary>
public sealed partial class XmppClient(XmppSettings settings) : IDisposable
{
    private readonly XmppSettings _settings = settings;
    private readonly ConcurrentDictionary<string, Action<XElement>> _pendingIqs = [];
    private Session? _session;
    private long _nextId;

    /// <summary>The socket has connected (true) or the stream has ended (false).</summary>
    public event Action<bool>? ConnectionChanged;

    /// <summary>The user has logged in and the resource is bound.</summary>
    public event Action? Authenticated;

    /// <summary>A message of any type but groupchat, or an error about one.</summary>
    public event Action<XmppMessage>? MessageReceived;

    /// <summary>The server ended the stream with an error; the stream closes next.</summary>
    public event Action<XElement>? StreamErrorReceived;

    /// <summary>A socket failure, a refused login or a refused host; the stream closes next.</summary>
    public event Action<Exception>? Error;

    /// <summary>The stream has ended, whichever side ended it. Not raised after <see cref="Close"/>.</summary>
    public event Action? StreamClosed;

    /// <summary>A stanza that the client writes, for a trace; the login exchange is left out.</summary>
    public event Action<string>? Written;

    public bool IsAuthenticated => _session?.IsAuthenticated ?? false;

    /// <summary>The user's full address once bound.</summary>
    public string? BoundJid => _session?.BoundJid;

    public string Domain => _settings.Domain;

    /// <summary>
    /// Starts connecting in the background; a connection that is open is closed first. The task ends when the login
    /// has succeeded or failed, and never faults: the notifications tell which.
    /// </summary>
    public Task Connect(string user, string resource, string password)
    {
        Close();
        var session = new Session(this, user, resource, password);
        _session = session;
        _ = Task.Factory.StartNew(session.Run, TaskCreationOptions.LongRunning);
        return session.LoginEnded;
    }

    /// <summary>Ends the stream. No notification of the closed connection follows.</summary>
    public void Close()
    {
        var session = Interlocked.Exchange(ref _session, null);
        _pendingIqs.Clear();
        session?.Close();
    }

    public void Dispose() => Close();

    /// <summary>Presence with a priority: a negative one keeps the server from delivering messages here.</summary>
    public void SendPresence(bool available, int priority)
    {
        var presence = new XElement(XmppNames.Client + "presence");
        if (!available)
        {
            presence.SetAttributeValue("type", "unavailable");
        }

        presence.Add(new XElement(XmppNames.Client + "priority", priority.ToString(CultureInfo.InvariantCulture)));
        Send(presence);
    }

    public void SendChatMessage(string to, string body, string id) =>
        Send(
            new XElement(
                XmppNames.Client + "message",
                new XAttribute("to", to),
                new XAttribute("type", "chat"),
                new XAttribute("id", id),
                new XElement(XmppNames.Client + "body", body)
            )
        );

    /// <summary>
    /// Pings the server, and calls back once it answers. The server handles a client's stanzas in their order, so the
    /// answer tells that every stanza sent before the ping has reached it.
    /// </summary>
    public void Confirm(Action reached) =>
        SendIq("get", new XElement(XmppNames.Ping + "ping"), _ => reached(), to: _settings.Domain);

    /// <summary>
    /// Asks the server for its clock, and calls back with its UTC time when it answered, or null where it keeps no
    /// clock for its clients or tells none that can be read.
    /// </summary>
    public void AskTime(Action<DateTime?> told) =>
        SendIq(
            "get",
            new XElement(XmppNames.EntityTime + "time"),
            answer => told(ReadTime(answer)),
            to: _settings.Domain
        );

    private static DateTime? ReadTime(XElement answer) =>
        (string?)answer.Attribute("type") == "result"
        && (string?)answer.Element(XmppNames.EntityTime + "time")?.Element(XmppNames.EntityTime + "utc") is { } utc
        && DateTime.TryParse(
            utc,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : null;

    private string NextId() => $"k{Interlocked.Increment(ref _nextId).ToString(CultureInfo.InvariantCulture)}";

    /// <exception cref="InvalidOperationException">The client is not logged in.</exception>
    private void Send(XElement stanza) => CurrentSession.Write(stanza.ToString(SaveOptions.DisableFormatting));

    private Session CurrentSession =>
        _session is { IsAuthenticated: true } session
            ? session
            : throw new InvalidOperationException("The chat client is not logged in.");

    private void SendIq(string type, XElement payload, Action<XElement>? onReply, string? to = null)
    {
        var id = NextId();
        var iq = new XElement(XmppNames.Client + "iq", new XAttribute("type", type), new XAttribute("id", id), payload);
        if (to is not null)
        {
            iq.SetAttributeValue("to", to);
        }

        if (onReply is not null)
        {
            _pendingIqs[id] = onReply;
        }

        Send(iq);
    }

    private void Dispatch(XElement stanza)
    {
        switch (stanza.Name.LocalName)
        {
            case "message":
                OnMessageStanza(stanza);
                break;
            case "presence":
                OnPresenceStanza(stanza);
                break;
            case "iq":
                OnIq(stanza);
                break;
        }
    }

    private void OnMessageStanza(XElement stanza)
    {
        if (TryHandleArchiveStanza(stanza))
        {
            return;
        }

        var from = (string?)stanza.Attribute("from") ?? "";
        var type = (string?)stanza.Attribute("type");
        if (IsFromRoom(from))
        {
            // A room's occupant may also write to the user alone; only what the room says to all is the room's.
            if (type is "groupchat" or "error")
            {
                OnRoomMessage(XmppMessage.Read(stanza, stamper: Jid.Bare(from)));
            }
        }
        else if (type != "groupchat")
        {
            MessageReceived?.Invoke(XmppMessage.Read(stanza, stamper: _settings.Domain));
        }
    }

    private void OnIq(XElement iq)
    {
        var type = (string?)iq.Attribute("type");
        var id = (string?)iq.Attribute("id") ?? "";
        if (type is "result" or "error")
        {
            if (_pendingIqs.TryRemove(id, out var onReply))
            {
                onReply(iq);
            }

            return;
        }

        if (type == "set" && iq.Element(XmppNames.Roster + "query") is { } push && IsFromServerOrSelf(iq))
        {
            Answer(iq, error: false);
            OnRosterPush(push);
            return;
        }

        Answer(iq, error: iq.Element(XmppNames.Ping + "ping") is null);
    }

    private bool IsFromServerOrSelf(XElement stanza) =>
        (string?)stanza.Attribute("from") is not { } from
        || from == _settings.Domain
        || Jid.Bare(from) == Jid.Bare(BoundJid);

    private void Answer(XElement iq, bool error)
    {
        var answer = new XElement(
            XmppNames.Client + "iq",
            new XAttribute("type", error ? "error" : "result"),
            new XAttribute("id", (string?)iq.Attribute("id") ?? "")
        );
        if ((string?)iq.Attribute("from") is { } from)
        {
            answer.SetAttributeValue("to", from);
        }

        if (error)
        {
            answer.Add(
                new XElement(
                    XmppNames.Client + "error",
                    new XAttribute("type", "cancel"),
                    new XElement(XmppNames.Stanzas + "service-unavailable")
                )
            );
        }

        Send(answer);
    }

    private static bool IsLoopback(string host) =>
        host == "localhost" || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));

    /// <summary>One connection, from its socket to the end of its stream.</summary>
    private sealed class Session(XmppClient owner, string user, string resource, string password)
    {
        private readonly Channel<string> _outgoing = Channel.CreateUnbounded<string>(
            new UnboundedChannelOptions { SingleReader = true }
        );
        private readonly TcpClient _tcp = new();
        private readonly TaskCompletionSource _loginEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private volatile bool _isClosed;

        public Task LoginEnded => _loginEnded.Task;

        public bool IsAuthenticated { get; private set; }

        public string? BoundJid { get; private set; }

        private bool IsCurrent => !_isClosed && ReferenceEquals(owner._session, this);

        public void Write(string text)
        {
            if (IsCurrent)
            {
                owner.Written?.Invoke(text);
            }

            _outgoing.Writer.TryWrite(text);
        }

        public void Close()
        {
            if (_isClosed)
            {
                return;
            }

            _isClosed = true;
            _outgoing.Writer.TryWrite("</stream:stream>");
            _outgoing.Writer.TryComplete();
        }

        public void Run()
        {
            try
            {
                // PLAIN sends the password as it is: only a connection that never leaves the machine may carry it.
                if (!IsLoopback(owner._settings.Host))
                {
                    throw new XmppException("The chat server is not on this machine, and the chat speaks no TLS.");
                }

                _tcp.Connect(owner._settings.Host, owner._settings.Port);
                if (IsCurrent)
                {
                    owner.ConnectionChanged?.Invoke(true);
                }

                var stream = _tcp.GetStream();
                _ = Task.Run(() => WriteLoopAsync(stream));
                LogIn(stream);
                using var reader = Restart(stream);
                Bind(reader);
                IsAuthenticated = true;
                if (IsCurrent)
                {
                    owner.Authenticated?.Invoke();
                }

                _loginEnded.TrySetResult();

                while (reader.ReadStanza() is { } stanza)
                {
                    if (!IsCurrent)
                    {
                        return;
                    }

                    if (stanza.Name == XmppNames.Streams + "error")
                    {
                        owner.StreamErrorReceived?.Invoke(stanza);
                        continue;
                    }

                    owner.Dispatch(stanza);
                }
            }
            catch (Exception exception) when (IsCurrent)
            {
                owner.Error?.Invoke(exception);
            }
            catch (Exception) when (_isClosed)
            {
                // A connection closed by the client ends its reads with an error, which nobody waits for.
            }
            finally
            {
                _loginEnded.TrySetResult();
                var wasCurrent = IsCurrent;
                Close();
                _tcp.Dispose();
                if (wasCurrent)
                {
                    owner.ConnectionChanged?.Invoke(false);
                    owner.StreamClosed?.Invoke();
                }
            }
        }

        private void LogIn(NetworkStream stream)
        {
            using var reader = OpenStream(stream);
            var features = reader.ReadStanza() ?? throw new EndOfStreamException("The stream ended at once.");
            var mechanisms = features.Element(XmppNames.Sasl + "mechanisms")?.Elements().Select(m => m.Value) ?? [];
            if (!mechanisms.Contains("PLAIN"))
            {
                throw new XmppException("The chat server offers no plain login.");
            }

            var credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"\0{user}\0{password}"));
            var auth = new XElement(
                XmppNames.Sasl + "auth",
                new XAttribute("mechanism", "PLAIN"),
                credentials
            ).ToString(SaveOptions.DisableFormatting);
            _outgoing.Writer.TryWrite(auth);
            var answer = reader.ReadStanza() ?? throw new EndOfStreamException("The stream ended at the login.");
            if (answer.Name != XmppNames.Sasl + "success")
            {
                throw new XmppException(
                    $"The chat server refused the login: {answer.Elements().FirstOrDefault()?.Name.LocalName}"
                );
            }
        }

        private XmppStreamReader Restart(NetworkStream stream)
        {
            var reader = OpenStream(stream);
            if (reader.ReadStanza() is null)
            {
                reader.Dispose();
                throw new EndOfStreamException("The stream ended after the login.");
            }

            return reader;
        }

        private void Bind(XmppStreamReader reader)
        {
            var bind = new XElement(
                XmppNames.Client + "iq",
                new XAttribute("type", "set"),
                new XAttribute("id", "bind"),
                new XElement(XmppNames.Bind + "bind", new XElement(XmppNames.Bind + "resource", resource))
            );
            Write(bind.ToString(SaveOptions.DisableFormatting));
            var answer = reader.ReadStanza() ?? throw new EndOfStreamException("The stream ended at the binding.");
            BoundJid =
                (string?)answer.Element(XmppNames.Bind + "bind")?.Element(XmppNames.Bind + "jid")
                ?? throw new XmppException("The chat server did not bind the resource.");
        }

        private XmppStreamReader OpenStream(NetworkStream stream)
        {
            _outgoing.Writer.TryWrite(
                $"<?xml version='1.0'?><stream:stream xmlns='jabber:client' xmlns:stream='http://etherx.jabber.org/streams' to='{owner._settings.Domain}' version='1.0'>"
            );
            var reader = new XmppStreamReader(stream);
            reader.ReadStreamStart();
            return reader;
        }

        private async Task WriteLoopAsync(NetworkStream stream)
        {
            try
            {
                await foreach (var text in _outgoing.Reader.ReadAllAsync())
                {
                    await stream.WriteAsync(Encoding.UTF8.GetBytes(text));
                }

                _tcp.Client.Shutdown(SocketShutdown.Both);
            }
            catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException)
            {
                // The reading side sees the broken socket too and reports it.
                _tcp.Close();
            }
        }
    }
}
