namespace Quendo.Common.Objects.Alerts;

/// <summary>The tycoon has reached a new level.</summary>
public sealed class NewLevelAlert() : Alert(AlertType.NEW_LEVEL_ALERT)
{
    public int Level { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
}
