using System.Net;

namespace Quendo.Engine.Web;

/// <summary>The background half of a request. It copies what it needs on the main thread and shares nothing else.</summary>
internal sealed class WebTransfer(WebRequest request, WebTransport transport, CancellationToken abort)
{
    private readonly HttpClient _client = transport.Client;
    private readonly CancellationToken _shutdown = transport.Ending;
    private readonly int _redirectLimit = request.RedirectLimit;
    private KeyValuePair<string, string>[] _headers = [.. request.RequestHeaders];
    private string _method = request.Method;
    private string? _contentType = request.ContentType;
    private byte[]? _body = request.Body ?? (request.ContentType is null ? null : []);
    private volatile UploadContent? _upload;

    public float UploadProgress => _upload?.Progress ?? 0;

    public async Task<WebReply> RunAsync()
    {
        using var cancellation = CancellationTokenSource.CreateLinkedTokenSource(abort, _shutdown);
        try
        {
            return await FollowAsync(new Uri(request.Url), cancellation.Token);
        }
        catch (Exception exception)
        {
            return WebReply.Failure(exception.Message, NeverLeft(exception));
        }
    }

    // Only a connection that was never made proves that the server cannot have heard the request; a reset, a time-out
    // or a cut reply can come after it acted.
    private static bool NeverLeft(Exception exception) =>
        exception
            is HttpRequestException
                {
                    HttpRequestError: HttpRequestError.NameResolutionError
                        or HttpRequestError.ConnectionError
                        or HttpRequestError.SecureConnectionError
                        or HttpRequestError.ProxyTunnelError
                }
                or UriFormatException;

    // The HTTP stack rewrites escapes such as %c3 in capitals. A query that needs no further escaping is sent as written.
    private static Uri KeepEscapes(Uri address) =>
        address.Query.Contains('%')
        && string.Equals(
            address.OriginalString,
            address.GetLeftPart(UriPartial.Query),
            StringComparison.OrdinalIgnoreCase
        )
            ? new Uri(
                address.OriginalString,
                new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
            )
            : address;

    private async Task<WebReply> FollowAsync(Uri address, CancellationToken cancellation)
    {
        for (var redirects = 0; ; redirects++)
        {
            if (!WebTransport.IsWebAddress(address))
            {
                return WebReply.Failure($"Unsupported protocol: {address.Scheme}", isUnsent: redirects == 0);
            }

            using var message = CreateMessage(address);
            using var response = await _client.SendAsync(message, cancellation);
            if (
                response
                is not {
                    StatusCode: >= HttpStatusCode.MovedPermanently and < HttpStatusCode.BadRequest,
                    Headers.Location: { } location
                }
            )
            {
                return await WebReply.ReadAsync(response, cancellation);
            }

            if (redirects >= _redirectLimit)
            {
                return await WebReply.ReadAsync(response, cancellation) with
                {
                    NetworkError = "Redirect limit exceeded",
                };
            }

            address = Redirect(address, new Uri(address, location), response.StatusCode);
        }
    }

    private Uri Redirect(Uri from, Uri to, HttpStatusCode status)
    {
        if (status is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
        {
            (_method, _body, _contentType) = ("GET", null, null);
        }

        // Headers can carry a session, which is for the server they were addressed to.
        if (from.GetLeftPart(UriPartial.Authority) != to.GetLeftPart(UriPartial.Authority))
        {
            _headers = [];
        }

        return to;
    }

    private HttpRequestMessage CreateMessage(Uri address)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(_method), KeepEscapes(address));
        if (_body is not null)
        {
            message.Content = _upload = new UploadContent(_body);
            message.Content.Headers.TryAddWithoutValidation("Content-Type", _contentType ?? "application/octet-stream");
        }

        foreach (var (name, value) in _headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                // The HTTP stack keeps headers such as Content-Type with the body, even for a request without one.
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }
}
