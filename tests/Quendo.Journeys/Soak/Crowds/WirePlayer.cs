using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>A player's device that speaks to the server over the wire, with the game's session and signatures.</summary>
internal sealed class WirePlayer(string device, ServerSecrets secrets) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Patience };
    private string _sessionId = "";
    private string _sessionKey = "";
    private long _lastTime;

    public Uri Address { get; set; } = new("http://127.0.0.1");

    public string ClubId { get; private set; } = "";

    /// <summary>Logs in afresh, since the server keeps its sessions only while it runs.</summary>
    public async Task<JsonNode?> LogInAsync()
    {
        (_sessionId, _sessionKey) = (Guid.NewGuid().ToString(), "");
        var payload = JsonSerializer.Serialize(
            new
            {
                session_id = _sessionId,
                login_type = "1",
                deviceid = device,
            }
        );
        var reply = await SendAsync($"POST /login?language=en&xd={Uri.EscapeDataString(Encrypt(payload))}");
        ClubId = reply?["tyd"]?["ty"]?["id"]?.GetValue<string>() ?? ClubId;
        return reply;
    }

    /// <summary>The reply's envelope, or null when no whole answer came back.</summary>
    /// <param name="request">Such as "GET /path?a=1". The query of a POST travels as its form.</param>
    public async Task<JsonNode?> SendAsync(string request)
    {
        var method = HttpMethod.Parse(request.AsSpan(0, request.IndexOf(' ')));
        var url = new Uri(Address, request[(request.IndexOf(' ') + 1)..]);
        using var message = new HttpRequestMessage(method, url);
        if (method == HttpMethod.Post)
        {
            message.RequestUri = new Uri(url.GetLeftPart(UriPartial.Path));
            message.Content = new StringContent(url.Query.TrimStart('?'), null, "application/x-www-form-urlencoded");
        }

        // Each request is signed at a moment of its own, as a server may refuse one that it has seen.
        var time = Math.Max(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), Interlocked.Increment(ref _lastTime));
        _lastTime = time;
        message.Headers.Add("session_id", _sessionId);
        message.Headers.Add("session_key", _sessionKey);
        message.Headers.Add("request_time", $"{time}");
        message.Headers.Add("request_token", Encrypt($"{secrets.TokenPrefix}{time}{secrets.TokenSuffix}"));
        try
        {
            using var response = await _http.SendAsync(message);
            var body = await response.Content.ReadAsStringAsync();
            _sessionKey = response.Headers.TryGetValues("session_key", out var keys) ? keys.Single() : _sessionKey;
            return JsonNode.Parse(body)?["tymsg"];
        }
        catch (Exception exception)
            when (exception is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public void Dispose() => _http.Dispose();

    private string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(secrets.EncryptionKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }
}
