namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An event about a tycoon's prison stay.</summary>
public interface IInGameTycoonEvent
{
    ITycoonSummary? Tycoon { get; }
}
