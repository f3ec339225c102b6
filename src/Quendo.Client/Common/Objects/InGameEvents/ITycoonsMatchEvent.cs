namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An event about a match between two tycoons.</summary>
public interface ITycoonsMatchEvent : IInGameMatchEvent
{
    /// <summary>The home side.</summary>
    TycoonSummary? TycoonSummary { get; }

    /// <summary>The away side.</summary>
    TycoonSummary? OpponentTycoonSummary { get; }
}
