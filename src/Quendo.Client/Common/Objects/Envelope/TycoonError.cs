namespace Quendo.Common.Objects;

/// <summary>The error that the server reported in a reply.</summary>
public sealed class TycoonError(int errorCode, string? message, string? resolvedMessage, bool isSilent)
{
    /// <summary>A <see cref="QuendoErrorCode"/>; -1 when not sent.</summary>
    public int ErrorCode { get; } = errorCode;
    public string? Message { get; } = message;

    /// <summary>The server's hint on how the user can resolve the error.</summary>
    public string? ResolvedMessage { get; } = resolvedMessage;

    /// <summary>The error is reported without a popup.</summary>
    public bool IsSilent { get; } = isSilent;
}
