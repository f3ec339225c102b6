namespace Quendo.Common.Network;

/// <summary>The outcome of a request: its text or bytes, or an exception.</summary>
public sealed class AsyncHttpResponse(DateTime receiveTime, WebRequest httpRequest)
{
    public DateTime ReceiveTime { get; set; } = receiveTime;

    public byte[]? Data { get; set; }

    public string? Text { get; set; }

    /// <summary>The body that came with a failure, if any.</summary>
    public string? Error { get; set; }

    /// <summary>Null on success.</summary>
    public Exception? Exception { get; set; }

    /// <summary>For reading the reply's headers.</summary>
    public WebRequest HttpRequest { get; set; } = httpRequest;
}
