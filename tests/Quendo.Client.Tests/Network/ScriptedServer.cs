/*
 * Stands in for the game server: it listens on loopback, notes each request and answers from a
 * queue of replies kept per path. The constructor starts a background loop that takes requests one
 * at a time, records them, picks the next scripted reply or a default, and writes it out. The
 * test's thread fills the scripts and reads the requests while the loop runs, which is why both
 * are concurrent collections. A script must be set before its request is sent.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Quendo.Client.Tests.Network;

/// <summary>A request as it came over the wire.</summary>
public sealed record SeenRequest(
    string Method,
    string Url,
    NameValueCollection Headers,
    string Body,
    DateTimeOffset Time
)
{
    /// <summary>
    /// Scripts are looked up by this, so one for "/gam" applies whatever the query is.
    /// </summary>
    public string Path => Url.Split('?')[0];

    public NameValueCollection Form => HttpUtility.ParseQueryString(Body);
}

/// <summary>A scripted answer. Single quotes in its body stand for double ones.</summary>
public sealed record Reply(string Body, params (string Name, string Value)[] Headers)
{
    public static Reply Ok { get; } = new("{'tymsg':{}}");

    /// <summary>The connection breaks in the middle of the reply.</summary>
    public static Reply Broken { get; } = new("{'tymsg':") { MissingBytes = 100 };

    public int Status { get; init; } = 200;

    /// <summary>
    /// Added to the announced length but never sent: Broken writes 9 bytes and announces 109, so
    /// the client waits for bytes that do not come.
    /// </summary>
    public int MissingBytes { get; init; }

    /// <summary>The reply goes out only once this is done; other requests are answered meanwhile.</summary>
    public Task Held { get; init; } = Task.CompletedTask;

    public static Reply Envelope(string members) => new($"{{'tymsg':{{{members}}}}}");

    public static Reply Error(int code, bool silent = false) =>
        Envelope($"'tyerr':{{'tp':{code},'msg':'Refused','slnt':'{silent}'}}");

    /// <summary>
    /// The quotes are replaced before packing, since Write sees only the Base64 text. Packing a
    /// text many times over gives a huge reply from little memory: one megabyte written 2048 times
    /// inflates to two gigabytes.
    /// </summary>
    public static Reply Compressed(string text, int times = 1)
    {
        var bytes = Encoding.UTF8.GetBytes(text.Replace('\'', '"'));
        using var packed = new MemoryStream();
        // The deflate stream writes its last block when disposed, so this scope must end before
        // the bytes are taken. The memory stream is left open for that.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var i = 0; i < times; i++)
            {
                deflate.Write(bytes);
            }
        }

        return new(Convert.ToBase64String(packed.ToArray()), ("tyc", "c"));
    }
}

/// <summary>An HTTP listener on loopback that notes every request and answers each path from a script.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Answer replaces the whole queue of a path, so replies left from an earlier script are
    /// dropped.
    /// </summary>
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Reply>> _scripts = [];

    public ScriptedServer()
    {
        // Port 0 lets the system choose a free port, which HttpListener cannot do from its prefix.
        // The probe must be closed before the listener takes that port over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Host = $"{probe.LocalEndpoint}";
        }

        _listener.Prefixes.Add($"http://{Host}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Host { get; }

    /// <summary>
    /// NetworkTest sets the test's clock here, so request times can be compared with the waits that
    /// the client measures.
    /// </summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public ConcurrentQueue<SeenRequest> Requests { get; } = [];

    public string[] Paths => [.. Requests.Select(request => request.Path)];

    /// <summary>
    /// Throws if no request has come yet.
    /// </summary>
    public SeenRequest Last => Requests.Last();

    /// <summary>The next answers for a path; after them it gets a plain success.</summary>
    public void Answer(string path, params Reply[] replies) => _scripts[path] = new(replies);

    /// <summary>
    /// Closing makes the pending GetContextAsync throw, which ends the background loop.
    /// </summary>
    public void Dispose() => _listener.Close();

    private static Reply DefaultReply(string path) =>
        path switch
        {
            "/hello" => new("{'btm':1700000000000}"),
            "/gam" => new("{}"),
            "/club_names" => new("[]"),
            _ => Reply.Ok,
        };

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            var exchange = await _listener.GetContextAsync();
            try
            {
                Respond(exchange.Request, exchange.Response);
            }
            catch (Exception ex) when (ex is HttpListenerException or IOException)
            {
                // The client has cancelled.
            }
        }
    }

    private void Respond(HttpListenerRequest request, HttpListenerResponse response)
    {
        using var reader = new StreamReader(request.InputStream);
        var seen = new SeenRequest(
            request.HttpMethod,
            request.RawUrl ?? "",
            request.Headers,
            reader.ReadToEnd(),
            Clock.GetUtcNow()
        );
        // The request is noted before its reply is written, so a test whose callback has run finds
        // it in the list.
        Requests.Enqueue(seen);
        var reply =
            _scripts.TryGetValue(seen.Path, out var script) && script.TryDequeue(out var next)
                ? next
                : DefaultReply(seen.Path);
        // The loop must not wait for a held reply, or other requests would go unanswered. A
        // continuation writes it later, perhaps after the server was closed, hence the additional
        // ObjectDisposedException.
        if (!reply.Held.IsCompleted)
        {
            _ = reply.Held.ContinueWith(
                _ =>
                {
                    try
                    {
                        Write(response, reply);
                    }
                    catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException)
                    {
                        // The client has cancelled, or the server has stopped.
                    }
                },
                TaskScheduler.Default
            );
            return;
        }

        Write(response, reply);
    }

    private static void Write(HttpListenerResponse response, Reply reply)
    {
        var body = Encoding.UTF8.GetBytes(reply.Body.Replace('\'', '"'));
        response.StatusCode = reply.Status;
        response.KeepAlive = false;
        // The length counts bytes and not characters: "Zoë" takes four in UTF-8.
        response.ContentLength64 = body.Length + reply.MissingBytes;
        foreach (var (name, value) in reply.Headers)
        {
            response.Headers[name] = value;
        }

        response.OutputStream.Write(body);
        response.Close();
    }
}
