namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An event about a played or coming match.</summary>
public interface IInGameMatchEvent
{
    InGameEventType Type { get; }
    string? Name { get; }
    long Time { get; }
    string? MatchListId { get; }
    int HomeGoals { get; }
    int AwayGoals { get; }
}
