using System.Net.Sockets;
using System.Text;

namespace Quendo.Load;

/// <summary>
/// What an attacker sends to the server's legal pages over a bare socket, where no HTTP library tidies it: each
/// request with the answers that are sound for it, and the clients that hold connections open without finishing
/// their requests or reading their pages.
/// </summary>
internal static class LegalAttacks
{
    /// <summary>A request as bytes on the wire, and the statuses that answer it soundly; 0 stands for a closed connection.</summary>
    internal sealed record Attack(string Name, byte[] Request, int[] Sound);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static IReadOnlyList<Attack> All { get; } =
    [
        Get(
            "a header over the server's limit",
            "/privacy-policy",
            "Accept-Language: " + new string('d', 64 * 1024),
            431
        ),
        Get("a request line over the limit", "/privacy-policy?lang=" + new string('a', 16 * 1024), "", 414),
        Get("a path over the limit", "/privacy-policy/" + string.Concat(Enumerable.Repeat("../", 4000)), "", 414),
        Get("a NUL in the header", "/privacy-policy", "Accept-Language: de\0ru", 400),
        Get("a bare CR in the header", "/privacy-policy", "Accept-Language: de\rru", 400),
        Get("a header folded over two lines", "/privacy-policy", "Accept-Language: de,\r\n ru", 400),
        Get(
            "control characters in the header",
            "/privacy-policy",
            "Accept-Language: \u0001\u001b[2Jde\u007f",
            200,
            400
        ),
        Get(
            "bytes that are not ASCII in the header",
            "/privacy-policy",
            "Accept-Language: \u00e9\u00ff\u0080de",
            200,
            400
        ),
        Get(
            "the header given 90 times",
            "/terms-and-conditions",
            Repeated("Accept-Language: xx;q=0.9, de;q=0.1", 90),
            200
        ),
        Get("more headers than the server takes", "/terms-and-conditions", Repeated("Accept-Language: de", 300), 431),
        Get("an encoded way out of the folder", "/privacy-policy/..%2F..%2F..%2Fetc%2Fpasswd", "", 200, 404, 400),
        Get("an encoded NUL in the path", "/privacy-policy%00.html", "", 200, 404, 400),
        // Given both lengths, HTTP/1.1 takes the chunked one.
        Raw("a body of two lengths", PageRequest("Content-Length: 5\r\nTransfer-Encoding: chunked"), 200, 400),
        Raw("a request without a host", "GET /privacy-policy HTTP/1.1\r\n\r\n", 400),
        Raw("a method that is no method", "G\u0001T /privacy-policy HTTP/1.1\r\nHost: x\r\n\r\n", 400),
        Raw("an HTTP version that does not exist", "GET /privacy-policy HTTP/7.3\r\nHost: x\r\n\r\n", 505, 400),
    ];

    /// <summary>Sends an attack and reads the status of its answer; 0 when the server closed without one.</summary>
    public static async Task<int> StatusAsync(Uri server, Attack attack)
    {
        using var timeout = new CancellationTokenSource(Patience);
        using var socket = new TcpClient();
        await socket.ConnectAsync(server.Host, server.Port, timeout.Token);
        var stream = socket.GetStream();
        try
        {
            await stream.WriteAsync(attack.Request, timeout.Token);
        }
        catch (IOException)
        {
            // The server may close while the request is still going, once it has seen enough to refuse it.
        }

        var head = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            while (!head.ToString().Contains("\r\n", StringComparison.Ordinal))
            {
                var read = await stream.ReadAsync(buffer, timeout.Token);
                if (read == 0)
                {
                    break;
                }

                head.Append(Encoding.Latin1.GetString(buffer, 0, read));
            }
        }
        catch (IOException)
        {
            // A reset is a closed connection.
        }

        var line = head.ToString().Split("\r\n")[0].Split(' ');
        return line is [var version, var status, ..] && version.StartsWith("HTTP/", StringComparison.Ordinal)
            ? int.Parse(status, System.Globalization.CultureInfo.InvariantCulture)
            : 0;
    }

    /// <summary>
    /// Connections that send the start of a request and then a byte of it now and then, never finishing it; held until
    /// the token is cancelled or the server drops them. Returns how many the server dropped.
    /// </summary>
    public static Task<int> HoldUnfinishedRequestsAsync(Uri server, int count, CancellationToken stop) =>
        HoldAsync(
            server,
            count,
            stop,
            async (stream, token) =>
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes("GET /privacy-policy HTTP/1.1\r\nHost: x\r\n"), token);
                var answer = stream.ReadAsync(new byte[1024], token).AsTask();
                while (await Task.WhenAny(answer, Task.Delay(TimeSpan.FromSeconds(5), token)) != answer)
                {
                    await stream.WriteAsync("X"u8.ToArray(), token);
                }

                // Whatever the server says to a request that never ends, it says as it closes the connection.
                await answer;
                throw new IOException("The server closed the connection.");
            }
        );

    /// <summary>
    /// Connections that ask for a page many times over without reading a byte of the answers, so that the server's
    /// replies pile up against them; held as above.
    /// </summary>
    public static Task<int> HoldUnreadPagesAsync(Uri server, int count, CancellationToken stop) =>
        HoldAsync(
            server,
            count,
            stop,
            async (stream, token) =>
            {
                var requests = Encoding.ASCII.GetBytes(
                    string.Concat(Enumerable.Repeat("GET /privacy-policy HTTP/1.1\r\nHost: x\r\n\r\n", 200))
                );
                await stream.WriteAsync(requests, token);
                await Task.Delay(Timeout.InfiniteTimeSpan, token);
            }
        );

    private static async Task<int> HoldAsync(
        Uri server,
        int count,
        CancellationToken stop,
        Func<NetworkStream, CancellationToken, Task> hold
    )
    {
        var dropped = 0;
        await Task.WhenAll(
            Enumerable
                .Range(0, count)
                .Select(_ =>
                    Task.Run(async () =>
                    {
                        using var socket = new TcpClient();
                        try
                        {
                            await socket.ConnectAsync(server.Host, server.Port, stop);
                            await hold(socket.GetStream(), stop);
                        }
                        catch (OperationCanceledException) when (stop.IsCancellationRequested)
                        {
                            // Held to the end.
                        }
                        catch (Exception exception) when (exception is IOException or SocketException)
                        {
                            Interlocked.Increment(ref dropped);
                        }
                    })
                )
        );
        return dropped;
    }

    private static string Repeated(string header, int times) => string.Join("\r\n", Enumerable.Repeat(header, times));

    private static string PageRequest(string headers) =>
        $"GET /privacy-policy HTTP/1.1\r\nHost: x\r\n{headers}\r\n\r\nhello";

    private static Attack Get(string name, string target, string headers, params int[] sound) =>
        Raw(name, $"GET {target} HTTP/1.1\r\nHost: x\r\n{(headers.Length > 0 ? headers + "\r\n" : "")}\r\n", sound);

    private static Attack Raw(string name, string request, params int[] sound) =>
        new(name, Encoding.Latin1.GetBytes(request), sound);
}
