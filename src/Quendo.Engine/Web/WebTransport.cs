using System.Net;
using System.Text;

namespace Quendo.Engine.Web;

/// <summary>The connections that all web requests share.</summary>
public sealed class WebTransport : LoopSystem
{
    private const int MaxReplyBytes = 64 * 1024 * 1024;

    private readonly CancellationTokenSource _ending = new();
    private HttpMessageHandler? _handler;
    private HttpClient? _client;

    internal HttpClient Client => _client ??= CreateClient(Handler);

    internal CancellationToken Ending => _ending.Token;

    private HttpMessageHandler Handler => _handler ??= CreateSocketHandler();

    /// <summary>True for an absolute http or https address, the only kinds that are fetched.</summary>
    public static bool IsWebAddress(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    /// <summary>Sends all later requests to the handler in place of the network, until the loop is disposed.</summary>
    public static void UseHandler(HttpMessageHandler handler)
    {
        var transport = GameLoop.Current.GetSystem<WebTransport>();
        (transport._handler, transport._client) = (handler, CreateClient(handler));
    }

    /// <summary>Passes all later requests through the handler on their way to where they went before.</summary>
    public static void Intercept(DelegatingHandler handler)
    {
        handler.InnerHandler = GameLoop.Current.GetSystem<WebTransport>().Handler;
        UseHandler(handler);
    }

    public override void Shutdown()
    {
        _ending.Cancel();
        _client?.Dispose();
    }

    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };

    private static SocketsHttpHandler CreateSocketHandler() =>
        new()
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            Proxy = new LoopbackBypassingProxy(HttpClient.DefaultProxy),
            RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8,
            UseCookies = false,
        };
}
