using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Xml.Linq;

namespace Quendo.LocalServer;

/// <summary>
/// The chat server's client port. It passes each connection on to ejabberd, which listens on a socket that only its
/// owner can reach, but lets a login through only when it names no other account than its own: ejabberd's releases
/// of this age take a SASL authorization identity unchecked, so one account could otherwise act as any other.
/// Before the login a connection may send its stream header and plain logins, and nothing else.
/// </summary>
internal sealed class ChatFront : IDisposable
{
    private const string SaslNamespace = "urn:ietf:params:xml:ns:xmpp-sasl";
    private const string StreamEnd = "</stream:stream>";

    /// <summary>More than a stream header and a login ever need.</summary>
    private const int LongestGreeting = 8192;

    /// <summary>How long a connection may take to log in.</summary>
    private static readonly TimeSpan LoginTime = TimeSpan.FromSeconds(30);

    private readonly TcpListener _listener;
    private readonly string _serverSocket;
    private readonly CancellationTokenSource _stop = new();
    private Task _accepting = Task.CompletedTask;

    /// <summary>Takes the port at once; connections wait until <see cref="Open"/>.</summary>
    /// <exception cref="SocketException">The port is taken.</exception>
    public ChatFront(IPEndPoint endpoint, string serverSocket)
    {
        _serverSocket = serverSocket;
        _listener = new TcpListener(endpoint);
        _listener.Start();
    }

    /// <summary>Lets clients in, once the server behind is ready for them.</summary>
    public void Open() => _accepting = Task.Run(AcceptAsync);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _accepting.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    /// <summary>Whether a PLAIN login's authorization identity names the account that logs in, or nothing.</summary>
    public static bool NamesOnlyItself(string initialResponse)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(initialResponse);
        }
        catch (FormatException)
        {
            return false;
        }

        var parts = Encoding.UTF8.GetString(bytes).Split('\0');
        if (parts is not [var authorization, var user, _] || user.Length == 0)
        {
            return false;
        }

        return authorization.Length == 0
            || authorization == user
            || authorization == $"{user}@{ChatServerAddress.Domain}";
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptSocketAsync(_stop.Token);
            }
            catch (Exception exception)
                when (exception
                        is OperationCanceledException
                            or SocketException
                            or ObjectDisposedException
                            // Stopped between the check and the call.
                            or InvalidOperationException
                )
            {
                return;
            }

            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(Socket client)
    {
        using var _ = client;
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        try
        {
            await server.ConnectAsync(new UnixDomainSocketEndPoint(_serverSocket), ended.Token);
            var answers = new SaslAnswers();
            var toClient = PumpAsync(server, client, answers, ended.Token);
            var toServer = GreetAndPumpAsync(client, server, answers, ended.Token);
            await Task.WhenAny(toClient, toServer);
        }
        catch (Exception exception) when (exception is SocketException or IOException or OperationCanceledException)
        {
            // Either side went away; the other is closed with it.
        }
        finally
        {
            ended.Cancel();
        }
    }

    /// <summary>The server's side, passed on as it comes; until the login it also tells the login's outcome.</summary>
    private static async Task PumpAsync(Socket from, Socket to, SaslAnswers answers, CancellationToken token)
    {
        var buffer = new byte[16384];
        while (true)
        {
            var read = await from.ReceiveAsync(buffer, token);
            if (read == 0)
            {
                answers.End();
                return;
            }

            answers.Watch(buffer.AsSpan(0, read));
            await SendAllAsync(to, buffer.AsMemory(0, read), token);
        }
    }

    /// <summary>The client's side: its greeting is judged, then whatever it sends is passed on.</summary>
    private static async Task GreetAndPumpAsync(Socket from, Socket to, SaslAnswers answers, CancellationToken token)
    {
        using var login = CancellationTokenSource.CreateLinkedTokenSource(token);
        login.CancelAfter(LoginTime);
        var greeting = new ClientGreeting();
        var buffer = new byte[16384];
        while (true)
        {
            var step = greeting.Next();
            switch (step.Kind)
            {
                case GreetingStep.Pass:
                    await SendAllAsync(to, step.Bytes, token);
                    continue;
                case GreetingStep.Login:
                    await SendAllAsync(to, step.Bytes, token);
                    if (await answers.NextAsync(login.Token))
                    {
                        await SendAllAsync(to, greeting.Rest, token);
                        await PassOnAsync(from, to, buffer, token);
                        return;
                    }

                    continue;
                case GreetingStep.Refuse:
                    await SendAllAsync(from, Encoding.UTF8.GetBytes(step.Refusal), token);
                    return;
            }

            if (greeting.Length > LongestGreeting)
            {
                return;
            }

            var read = await from.ReceiveAsync(buffer, login.Token);
            if (read == 0)
            {
                return;
            }

            greeting.Add(buffer.AsSpan(0, read));
        }
    }

    private static async Task PassOnAsync(Socket from, Socket to, byte[] buffer, CancellationToken token)
    {
        while (true)
        {
            var read = await from.ReceiveAsync(buffer, token);
            if (read == 0)
            {
                return;
            }

            await SendAllAsync(to, buffer.AsMemory(0, read), token);
        }
    }

    private static async Task SendAllAsync(Socket to, ReadOnlyMemory<byte> bytes, CancellationToken token)
    {
        while (bytes.Length > 0)
        {
            var sent = await to.SendAsync(bytes, token);
            bytes = bytes[sent..];
        }
    }

    /// <summary>The outcomes of the logins that a connection tries, as the server's side tells them.</summary>
    private sealed class SaslAnswers
    {
        private readonly Lock _lock = new();
        private readonly StringBuilder _seen = new();
        private TaskCompletionSource<bool>? _waiting;
        private bool _loggedIn;

        /// <summary>True when the server let the login in; false when it refused it.</summary>
        /// <exception cref="OperationCanceledException">The server said nothing in time, or went away.</exception>
        public async Task<bool> NextAsync(CancellationToken token)
        {
            TaskCompletionSource<bool> waiting;
            lock (_lock)
            {
                waiting = _waiting ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
                Judge();
            }

            var answer = await waiting.Task.WaitAsync(token);
            lock (_lock)
            {
                _waiting = null;
            }

            return answer;
        }

        /// <summary>
        /// What the server sends before a login is its own: its stream header, its features and the SASL answers,
        /// so the answer is found in the text.
        /// </summary>
        public void Watch(ReadOnlySpan<byte> bytes)
        {
            lock (_lock)
            {
                if (!_loggedIn)
                {
                    _seen.Append(Encoding.UTF8.GetString(bytes));
                    Judge();
                }
            }
        }

        public void End()
        {
            lock (_lock)
            {
                _waiting?.TrySetCanceled();
            }
        }

        private void Judge()
        {
            if (_waiting is null)
            {
                return;
            }

            var text = _seen.ToString();
            var success = text.IndexOf("<success", StringComparison.Ordinal);
            var failure = text.IndexOf("<failure", StringComparison.Ordinal);
            if (success < 0 && failure < 0)
            {
                return;
            }

            var succeeded = success >= 0 && (failure < 0 || success < failure);
            var end = text.IndexOf('>', succeeded ? success : failure);
            if (end < 0)
            {
                return;
            }

            _seen.Remove(0, end + 1);
            _loggedIn = succeeded;
            _waiting.TrySetResult(succeeded);
        }
    }

    private enum GreetingStep
    {
        More,
        Pass,
        Login,
        Refuse,
    }

    /// <summary>
    /// Reads what a client sends before it is logged in, strictly: an XML declaration, the stream header, blanks and
    /// PLAIN logins with their credentials. What ejabberd would read as anything else is refused, so that the two
    /// never read the same bytes differently.
    /// </summary>
    private sealed class ClientGreeting
    {
        private readonly List<byte> _bytes = [];
        private int _position;
        private bool _headerSeen;

        public int Length => _bytes.Count - _position;

        /// <summary>What the client sent after its login, to be passed on once the login is in.</summary>
        public byte[] Rest => [.. _bytes.Skip(_position)];

        public void Add(ReadOnlySpan<byte> bytes) => _bytes.AddRange(bytes);

        public (GreetingStep Kind, byte[] Bytes, string Refusal) Next()
        {
            var text = Encoding.Latin1.GetString([.. _bytes.Skip(_position)]);
            var blank = text.Length - text.TrimStart(' ', '\t', '\r', '\n').Length;
            if (blank > 0)
            {
                return Take(GreetingStep.Pass, blank);
            }

            if (text.Length == 0)
            {
                return (GreetingStep.More, [], "");
            }

            if (!_headerSeen && text.StartsWith("<?", StringComparison.Ordinal))
            {
                var end = text.IndexOf("?>", StringComparison.Ordinal);
                return end < 0 ? More
                    : text.StartsWith("<?xml ", StringComparison.Ordinal) && text.IndexOf('<', 1, end - 1) < 0
                        ? Take(GreetingStep.Pass, end + 2)
                    : Refuse("");
            }

            var tag = Tag.Read(text);
            if (tag is null)
            {
                return More;
            }

            if (!tag.IsValid)
            {
                return Refuse("");
            }

            if (!_headerSeen)
            {
                _headerSeen = true;
                return tag is { Name: "stream:stream", IsEmpty: false }
                    ? Take(GreetingStep.Pass, tag.Length)
                    : Refuse("");
            }

            return Login(text, tag);
        }

        private (GreetingStep, byte[], string) Login(string text, Tag tag)
        {
            if (tag.Name != "auth" || tag.Attributes.GetValueOrDefault("xmlns") != SaslNamespace)
            {
                return Refuse("");
            }

            if (tag.IsEmpty || tag.Attributes.Count != 2 || tag.Attributes.GetValueOrDefault("mechanism") != "PLAIN")
            {
                return Refuse("invalid-mechanism");
            }

            const string close = "</auth>";
            var end = text.IndexOf('<', tag.Length);
            if (end < 0)
            {
                return More;
            }

            if (string.CompareOrdinal(text, end, close, 0, Math.Min(close.Length, text.Length - end)) != 0)
            {
                return Refuse("malformed-request");
            }

            if (text.Length - end < close.Length)
            {
                return More;
            }

            var credentials = text[tag.Length..end];
            if (!credentials.All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '/' or '='))
            {
                return Refuse("incorrect-encoding");
            }

            return NamesOnlyItself(credentials)
                ? Take(GreetingStep.Login, end + close.Length)
                : Refuse("invalid-authzid");
        }

        private (GreetingStep, byte[], string) Take(GreetingStep kind, int length)
        {
            var taken = _bytes.GetRange(_position, length).ToArray();
            _position += length;
            return (kind, taken, "");
        }

        private static (GreetingStep, byte[], string) More => (GreetingStep.More, [], "");

        /// <summary>A refused login is told as SASL tells it; anything else just ends the stream.</summary>
        private (GreetingStep, byte[], string) Refuse(string condition) =>
            (
                GreetingStep.Refuse,
                [],
                _headerSeen && condition.Length > 0
                    ? new XElement(
                        XName.Get("failure", SaslNamespace),
                        new XElement(XName.Get(condition, SaslNamespace))
                    ).ToString(SaveOptions.DisableFormatting) + StreamEnd
                    : StreamEnd
            );
    }

    /// <summary>A start tag as XML writes it: a name, attributes in single or double quotes, and an end.</summary>
    private sealed record Tag(string Name, IReadOnlyDictionary<string, string> Attributes, int Length, bool IsEmpty)
    {
        public bool IsValid => Name.Length > 0;

        private static readonly Tag Invalid = new("", new Dictionary<string, string>(), 0, false);

        /// <summary>Null while the tag is not whole yet.</summary>
        public static Tag? Read(string text)
        {
            if (text[0] != '<')
            {
                return Invalid;
            }

            var at = 1;
            var name = ReadName(text, ref at);
            if (name.Length == 0)
            {
                return at >= text.Length ? null : Invalid;
            }

            var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
            while (true)
            {
                var blank = at;
                while (at < text.Length && text[at] is ' ' or '\t' or '\r' or '\n')
                {
                    at++;
                }

                if (at >= text.Length)
                {
                    return null;
                }

                if (text[at] == '>')
                {
                    return new Tag(name, attributes, at + 1, false);
                }

                if (text[at] == '/')
                {
                    return at + 1 >= text.Length ? null
                        : text[at + 1] == '>' ? new Tag(name, attributes, at + 2, true)
                        : Invalid;
                }

                if (blank == at)
                {
                    return Invalid;
                }

                var attribute = ReadName(text, ref at);
                if (attribute.Length == 0 || at >= text.Length)
                {
                    return at >= text.Length ? null : Invalid;
                }

                if (text[at] != '=')
                {
                    return Invalid;
                }

                if (++at >= text.Length)
                {
                    return null;
                }

                var quote = text[at];
                if (quote is not ('\'' or '"'))
                {
                    return Invalid;
                }

                var end = text.IndexOf(quote, at + 1);
                if (end < 0)
                {
                    return text.IndexOf('<', at + 1) >= 0 ? Invalid : null;
                }

                var value = text[(at + 1)..end];
                if (value.Contains('<') || !attributes.TryAdd(attribute, value))
                {
                    return Invalid;
                }

                at = end + 1;
            }
        }

        private static string ReadName(string text, ref int at)
        {
            var start = at;
            while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is ':' or '_' or '-' or '.'))
            {
                at++;
            }

            return text[start..at];
        }
    }
}
