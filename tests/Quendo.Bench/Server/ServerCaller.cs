using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quendo.LocalServer;

namespace Quendo.Bench;

/// <summary>A bare client of the local server: it logs in as a new guest and sends signed requests about his club.</summary>
internal sealed class ServerCaller : IDisposable
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly LocalGameServer _server;
    private readonly TimeProvider _clock;
    private readonly string _clubId;
    private readonly string _sessionId = Guid.NewGuid().ToString();
    private string _sessionKey = "";

    /// <summary>Requests sent so far. The server takes a signed request once, and a manual clock may stand still.</summary>
    private long _sent;

    public ServerCaller(LocalGameServer server, TimeProvider clock, string clubId)
    {
        (_server, _clock, _clubId) = (server, clock, clubId);
        var login = JsonSerializer.Serialize(
            new
            {
                session_id = _sessionId,
                login_type = "1",
                deviceid = "bench",
            }
        );
        Send($"POST /login?language=en&xd={Uri.EscapeDataString(Encrypt(login))}");
    }

    /// <param name="request">Such as "GET /path?a=1"; the club's own id is added. A POST sends its query as its form.</param>
    public void Send(string request)
    {
        var method = HttpMethod.Parse(request.AsSpan(0, request.IndexOf(' ')));
        var target = request[(request.IndexOf(' ') + 1)..];
        var url = new Uri(_server.Address, $"{target}{(target.Contains('?') ? '&' : '?')}tycoon_id={_clubId}");
        using var message = new HttpRequestMessage(method, url);
        if (method == HttpMethod.Post)
        {
            message.RequestUri = new Uri(url.GetLeftPart(UriPartial.Path));
            message.Content = new StringContent(url.Query.TrimStart('?'), null, "application/x-www-form-urlencoded");
        }

        var time = _clock.GetUtcNow().ToUnixTimeMilliseconds() + _sent++;
        message.Headers.Add("session_id", _sessionId);
        message.Headers.Add("session_key", _sessionKey);
        message.Headers.Add("request_time", $"{time}");
        message.Headers.Add(
            "request_token",
            Encrypt($"{_server.Secrets.TokenPrefix}{time}{_server.Secrets.TokenSuffix}")
        );
        using var response = _http.Send(message);
        _sessionKey = response.Headers.TryGetValues("session_key", out var keys) ? keys.Single() : _sessionKey;
        var body = response.Content.ReadAsStream();
        using var reply = JsonDocument.Parse(body);
        if (reply.RootElement.GetProperty("tymsg").TryGetProperty("tyerr", out var error))
        {
            throw new BenchException($"{request} was refused: {error}");
        }
    }

    public void Dispose() => _http.Dispose();

    private string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(_server.Secrets.EncryptionKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }
}
