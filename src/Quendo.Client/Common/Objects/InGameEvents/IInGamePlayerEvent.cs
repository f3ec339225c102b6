namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An event in a player's career.</summary>
public interface IInGamePlayerEvent
{
    IPlayerSummary? PlayerSummary { get; }
}
