namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An attempt to break out of prison.</summary>
public sealed class PrisonEscapeEvent() : InGameEvent(InGameEventType.BREAK_OUT_OF_PRISON_ATTEMPT), IInGameTycoonEvent
{
    public ITycoonSummary? Tycoon { get; init; }

    /// <summary>The escape succeeded.</summary>
    public bool Result { get; init; }
}
