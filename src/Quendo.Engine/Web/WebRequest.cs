using System.Collections;
using System.Text;

namespace Quendo.Engine.Web;

/// <summary>
/// One HTTP exchange. Set it up, call <see cref="Send"/> and wait for <see cref="IsDone"/>, which turns true on the main
/// thread in a later frame. Failures are reported by the properties, never thrown.
/// </summary>
public sealed class WebRequest(string url, string method = "GET") : IDisposable
{
    public const string AbortedError = "Request aborted";
    public const string TimeoutError = "Request timeout";

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _abort = new();
    private WebTransfer? _transfer;
    private WebReply? _reply;
    private string? _text;
    private string? _abortReason;

    public string Url { get; } = url;

    public string Method { get; } = method;

    /// <summary>The bytes to upload, if any.</summary>
    public byte[]? Body { get; set; }

    /// <summary>The content type of the body. When set without a body, an empty one is sent.</summary>
    public string? ContentType { get; set; }

    /// <summary>The limit for the whole exchange on the engine's clock; 0 or less for none.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>How many redirects are followed. One more is a network error.</summary>
    public int RedirectLimit { get; set; } = 8;

    public IReadOnlyDictionary<string, string> RequestHeaders => _headers;

    public bool IsDone => _reply is not null;

    /// <summary>The HTTP status; 0 when no reply arrived.</summary>
    public int StatusCode => _reply?.StatusCode ?? 0;

    /// <summary>True when the exchange did not get through: no connection, a timeout or an abort.</summary>
    public bool IsNetworkError => _reply?.NetworkError is not null;

    /// <summary>
    /// True when the exchange failed before any of the request could reach the server, so that sending it again cannot
    /// repeat what it asked for. After other network errors the server may have acted on it.
    /// </summary>
    public bool IsUnsent => _reply?.IsUnsent is true;

    /// <summary>True when the server answered with a status of 400 or above.</summary>
    public bool IsHttpError => StatusCode >= 400;

    /// <summary>What went wrong, for either kind of error; otherwise null.</summary>
    public string? Error => _reply?.NetworkError ?? (IsHttpError ? $"HTTP {StatusCode} {_reply?.Reason}" : null);

    /// <summary>The reply's body; empty when there is none.</summary>
    public byte[] ResponseData => _reply?.Body ?? [];

    /// <summary>The reply's body read as UTF-8.</summary>
    public string ResponseText => IsDone ? _text ??= Encoding.UTF8.GetString(ResponseData).TrimStart('\uFEFF') : "";

    /// <summary>The reply's headers; the case of a name does not matter.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => _reply?.Headers ?? WebReply.NoHeaders;

    /// <summary>How much of the body has been sent, from 0 to 1.</summary>
    public float UploadProgress => IsDone && !IsNetworkError ? 1 : _transfer?.UploadProgress ?? 0;

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new(url, "POST") { Body = body, ContentType = contentType };

    /// <summary>Sets or replaces a header. A line break in the value is refused, since it would start another header.</summary>
    public void SetHeader(string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
        {
            throw new ArgumentException($"The value of the header {name} holds a line break.", nameof(value));
        }

        _headers[name] = value;
    }

    public string? GetResponseHeader(string name) => ResponseHeaders.GetValueOrDefault(name);

    /// <summary>Starts the exchange, once. The callback, if given, runs when <see cref="IsDone"/> turns true.</summary>
    public void Send(Action<WebRequest>? completed = null)
    {
        if (_transfer is not null)
        {
            throw new InvalidOperationException("The request has already been sent.");
        }

        _transfer = new WebTransfer(this, GameLoop.Current.GetSystem<WebTransport>(), _abort.Token);
        GameLoop.Current.RunInBackground(
            _transfer.RunAsync,
            task =>
            {
                _reply = _abortReason is null ? task.Result : WebReply.Failure(_abortReason);
                completed?.Invoke(this);
            }
        );
        if (TimeoutSeconds > 0)
        {
            Routine.Start(EnforceTimeout(Time.Uptime + TimeSpan.FromSeconds(TimeoutSeconds)));
        }
    }

    /// <summary>Ends a request that is not done yet with status 0 and <see cref="AbortedError"/>.</summary>
    public void Abort() => Abort(AbortedError);

    /// <summary>Aborts the request if it still runs. A reply that has arrived stays readable.</summary>
    public void Dispose() => Abort();

    private IEnumerator EnforceTimeout(TimeSpan deadline)
    {
        yield return new WaitUntil(() => IsDone || Time.Uptime >= deadline);
        Abort(TimeoutError);
    }

    private void Abort(string reason)
    {
        if (!IsDone)
        {
            _abortReason ??= reason;
            _abort.Cancel();
        }
    }
}
