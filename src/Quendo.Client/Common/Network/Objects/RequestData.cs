using System.Text;

namespace Quendo.Common.Network.Objects;

/// <summary>Describes one request to the game server.</summary>
public sealed class RequestData(ServerApi apiCode, string path, RequestMethod method = RequestMethod.Get)
{
    public const int DEFAULT_REQUEST_TIMEOUT = 20;

    /// <summary>A request whose body is a URL-encoded form.</summary>
    public RequestData(
        ServerApi apiCode,
        string path,
        RequestMethod method,
        ContentType contentType,
        IEnumerable<(string Name, object? Value)>? body
    )
        : this(apiCode, path, method)
    {
        ContentType = TranslateContentType(contentType);
        Body = body is null ? null : Encoding.UTF8.GetBytes(UrlFields.Encode(body));
    }

    /// <summary>A request whose body is a multipart form.</summary>
    public RequestData(ServerApi apiCode, string path, RequestMethod method, IEnumerable<MultipartSection>? sections)
        : this(apiCode, path, method)
    {
        var boundary = MultipartForm.CreateBoundary();
        ContentType = MultipartContentType(boundary);
        Body = sections is null ? null : MultipartForm.Serialize(sections, boundary);
    }

    /// <summary>The session as it was when the request was last sent.</summary>
    public QuendoSession? QuendoSession { get; set; }

    public ServerApi ApiCode { get; } = apiCode;

    public string Method { get; } = TranslateRequestMethod(method);

    /// <summary>The path and query under the base address, or an absolute address.</summary>
    public string Path { get; } = path;

    /// <summary>Without one, no body is sent.</summary>
    public string? ContentType { get; }

    public byte[]? Body { get; }

    /// <summary>In seconds.</summary>
    public int Timeout { get; set; } = DEFAULT_REQUEST_TIMEOUT;

    /// <summary>Whether the session's headers go with the request. A file upload goes without them.</summary>
    public bool IsSigned { get; init; } = true;

    /// <summary>Whether the reply holds a secret, such as the player's chat password, which the debug log leaves out.</summary>
    public bool HasSecretReply { get; set; }

    public int MaxRetryNumber { get; set; } = 3;

    /// <summary>Whether the request is tried again, once the connection is back, when it got no reply at all.</summary>
    public bool ClientTimeoutHandling { get; set; } = true;

    /// <summary>
    /// Whether the server does no more for two copies of the request than for one, so that it may be sent again after
    /// the server may have acted on it. Only the requests that read or set a value are.
    /// </summary>
    public bool IsRepeatable { get; set; } = RepeatableRequests.Contains(apiCode);

    /// <summary>Whether the request is sent even while the others are halted.</summary>
    public bool ForceRequest { get; set; }

    /// <summary>Whether the reply can carry the tycoon's full data in place of its changes.</summary>
    public bool SupportsFullDataRequest { get; set; } = true;

    public bool ForceFullData { get; set; }

    /// <summary>Whether failures lead to renewals and retries; otherwise they go straight to the callback.</summary>
    public bool HandleErrors { get; set; } = true;

    public static RequestData Get(ServerApi apiCode, string path, params (string Name, object? Value)[] query) =>
        new(apiCode, WithQuery(path, query));

    public static RequestData PostForm(ServerApi apiCode, string path, params (string Name, object? Value)[] form) =>
        new(apiCode, path, RequestMethod.Post, Objects.ContentType.WwwForm, form);

    /// <summary>A POST without a body, whose parameters ride in the query.</summary>
    public static RequestData PostQuery(ServerApi apiCode, string path, params (string Name, object? Value)[] query) =>
        new(apiCode, WithQuery(path, query), RequestMethod.Post);

    public static string TranslateRequestMethod(RequestMethod method) =>
        method switch
        {
            RequestMethod.Post => "POST",
            RequestMethod.Head => "HEAD",
            RequestMethod.Put => "PUT",
            RequestMethod.Delete => "DELETE",
            _ => "GET",
        };

    public static string? TranslateContentType(ContentType contentType) =>
        contentType switch
        {
            Objects.ContentType.WwwForm => "application/x-www-form-urlencoded",
            Objects.ContentType.Json => "application/json",
            _ => null,
        };

    public static string MultipartContentType(byte[] boundary) =>
        $"multipart/form-data; charset=ISO-8859-1; boundary={Encoding.UTF8.GetString(boundary)}";

    public override string ToString() =>
        $", Path: {LogMask.HideSecretFields(Path)}, Method: {Method}"
        + (ContentType is null ? "" : $", ContentType: {ContentType}");

    private static string WithQuery(string path, (string Name, object? Value)[] query) =>
        query.Length == 0 ? path : $"{path}?{UrlFields.Encode(query)}";
}
