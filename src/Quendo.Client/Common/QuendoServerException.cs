namespace Quendo.Common;

/// <summary>An error that the game server answered a request with.</summary>
public sealed class QuendoServerException(
    int errorCode,
    string? message,
    string? resolveMessage = null,
    long resolveTime = 0,
    bool isSilent = false,
    JsonObject? parameters = null
) : Exception(message ?? "")
{
    /// <summary>A value of <see cref="QuendoErrorCode"/>.</summary>
    public int ErrorCode { get; } = errorCode;

    /// <summary>The server's hint on what the user can do about it.</summary>
    public string? ResolveMessage { get; } = resolveMessage;

    /// <summary>When the cause goes away by itself; 0 when it does not.</summary>
    public long ResolveTime { get; } = resolveTime;

    /// <summary>Whether the user is shown nothing.</summary>
    public bool IsSilent { get; } = isSilent;

    public JsonObject Parameters { get; } = parameters ?? JsonObject.Null;

    /// <summary>Whether the tycoon's backstory character is the one to tell it.</summary>
    public bool IsMentorError => Parameters.TryGetBoolean("bckstry");

    public override string ToString() => $"ErrorCode: {ErrorCode}. {base.ToString()}";
}
