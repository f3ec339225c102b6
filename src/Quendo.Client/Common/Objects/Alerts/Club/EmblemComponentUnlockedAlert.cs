namespace Quendo.Common.Objects.Alerts;

/// <summary>An emblem part has been unlocked.</summary>
public sealed class EmblemComponentUnlockedAlert() : Alert(AlertType.EMBLEM_COMPONENT_UNLOCKED_ALERT)
{
    public EmblemComponentType ComponentType { get; init; }
    public int ComponentId { get; init; }
}
