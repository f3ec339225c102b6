namespace Quendo.Common.Objects.Alerts;

/// <summary>A quest has been completed.</summary>
public sealed class QuestCompletedAlert() : Alert(AlertType.QUEST_COMPLETE_ALERT)
{
    public int QuestId { get; init; }
}
