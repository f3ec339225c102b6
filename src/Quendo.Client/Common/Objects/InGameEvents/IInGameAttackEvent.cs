namespace Quendo.Common.Objects.InGameEvents;

/// <summary>An event about a rival's attack.</summary>
public interface IInGameAttackEvent
{
    ITycoonSummary? OpponentTycoon { get; }

    /// <summary>The attack succeeded.</summary>
    bool Result { get; }
}
