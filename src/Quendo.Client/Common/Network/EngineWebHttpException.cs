namespace Quendo.Common.Network;

/// <summary>A request did not get through, or the server answered it with an HTTP error.</summary>
public sealed class EngineWebHttpException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException)
{
    public const string ABORTED_ERR = WebRequest.AbortedError;

    public EngineWebHttpException(long errorCode, string? message, WebRequest request)
        : this(message)
    {
        ErrorCode = errorCode;
        Response = request.ResponseText;
        IsUnsent = request.IsUnsent;
    }

    /// <summary>The HTTP status; 0 when no reply arrived.</summary>
    public long ErrorCode { get; set; }

    /// <summary>Whether the request surely never reached the server. Otherwise the server may have acted on it.</summary>
    public bool IsUnsent { get; }

    /// <summary>The body that came with the failure.</summary>
    public string? Response { get; set; }

    public bool IsAborted => string.Equals(Message, ABORTED_ERR, StringComparison.InvariantCultureIgnoreCase);

    public override string ToString() => $"ErrorCode: {ErrorCode}. [Aborted: {IsAborted}] {base.ToString()}";
}
