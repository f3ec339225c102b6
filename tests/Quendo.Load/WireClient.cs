using System.Globalization;
using System.IO.Compression;
using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// One device's connection to the game server, speaking as the game does: its default and signed headers, its
/// session, compressed replies and the envelope.
/// </summary>
internal sealed class WireClient(HttpClient http, Uri server, Signing signing)
{
    private const string CompressionHeader = "tyc";
    private const string Compressed = "c";

    public string SessionId { get; } = Guid.NewGuid().ToString();

    private string _sessionKey = "";

    /// <summary>Sends a request and answers the envelope's message.</summary>
    /// <param name="fields">The query of a GET, or the form of a POST.</param>
    /// <exception cref="HttpRequestException">The server did not answer with a reply of the game.</exception>
    public Task<WireReply> SendAsync(HttpMethod method, string path, params (string Name, string Value)[] fields) =>
        SendSignedAsync(SigningTime(), method, path, fields);

    /// <summary>A time to sign with that no other request of this device has carried.</summary>
    public long NextSigningTime() => SigningTime();

    /// <summary>
    /// Sends a request signed with the time given, so that one signed once may be sent again as a request caught on the
    /// way would be.
    /// </summary>
    public async Task<WireReply> SendSignedAsync(
        long signedAt,
        HttpMethod method,
        string path,
        params (string Name, string Value)[] fields
    )
    {
        var encoded = string.Join(
            '&',
            fields.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}")
        );
        using var message = new HttpRequestMessage(
            method,
            new Uri(server, method == HttpMethod.Get && encoded.Length > 0 ? $"{path}?{encoded}" : path)
        );
        if (method == HttpMethod.Post)
        {
            message.Content = new StringContent(encoded, null, "application/x-www-form-urlencoded");
        }

        Sign(message, signedAt);
        using var response = await http.SendAsync(message, HttpCompletionOption.ResponseContentRead);
        if (!response.IsSuccessStatusCode)
        {
            throw new HttpRequestException(
                $"{path} answered status {(int)response.StatusCode}",
                null,
                response.StatusCode
            );
        }

        if (response.Headers.TryGetValues("session_key", out var keys))
        {
            _sessionKey = keys.Single();
        }

        var body = await response.Content.ReadAsByteArrayAsync();
        if (response.Headers.TryGetValues(CompressionHeader, out var packing) && packing.Single() == Compressed)
        {
            body = Inflate(body);
        }

        try
        {
            return new WireReply(JsonDocument.Parse(body));
        }
        catch (JsonException exception)
        {
            throw new HttpRequestException($"{path} answered no JSON: {exception.Message}");
        }
    }

    /// <summary>A text encrypted with the shared key, as the login's payload travels.</summary>
    public string Encrypt(string text) => signing.Encrypt(text);

    /// <summary>The time of the latest request signed, so that no two of this device's requests carry the same.</summary>
    private long _lastSigned;

    private void Sign(HttpRequestMessage message, long signedAt)
    {
        var time = signedAt.ToString(CultureInfo.InvariantCulture);
        var headers = message.Headers;
        headers.Add("rtryen", "true");
        headers.Add("get_all", "false");
        headers.Add(CompressionHeader, Compressed);
        headers.Add("session_id", SessionId);
        if (_sessionKey.Length > 0)
        {
            headers.Add("session_key", _sessionKey);
        }

        headers.Add("request_time", time);
        headers.Add("request_token", signing.Token(time));
    }

    /// <summary>
    /// Now, or a millisecond past the time of the device's latest request where that is not earlier: the game signs
    /// each request anew as it goes out, so two sent at once by one device differ, and the server's guard against a
    /// request sent again does not settle a race between them that its rules must settle.
    /// </summary>
    private long SigningTime()
    {
        while (true)
        {
            var last = Interlocked.Read(ref _lastSigned);
            var time = Math.Max(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), last + 1);
            if (Interlocked.CompareExchange(ref _lastSigned, time, last) == last)
            {
                return time;
            }
        }
    }

    private static byte[] Inflate(byte[] base64)
    {
        using var packed = new MemoryStream(Convert.FromBase64String(System.Text.Encoding.ASCII.GetString(base64)));
        using var deflate = new DeflateStream(packed, CompressionMode.Decompress);
        using var plain = new MemoryStream();
        deflate.CopyTo(plain);
        return plain.ToArray();
    }
}
