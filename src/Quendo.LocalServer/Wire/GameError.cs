using System.Diagnostics.CodeAnalysis;

namespace Quendo.LocalServer;

/// <summary>A refusal, which reaches the player in the error envelope.</summary>
internal sealed class GameError(ErrorCode code, string message) : Exception(message)
{
    public ErrorCode Code { get; } = code;

    public WireObject? Details { get; init; }

    /// <summary>Records that go with the refusal, so that the client can try again with what is current.</summary>
    public WireObject? Attached { get; init; }

    public static GameError BadInput(string name) => new(ErrorCode.Unknown, $"The request’s {name} is not valid.");

    public static void ThrowIf([DoesNotReturnIf(true)] bool condition, ErrorCode code, string message)
    {
        if (condition)
        {
            throw new GameError(code, message);
        }
    }
}
