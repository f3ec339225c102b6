namespace Quendo.Common.Objects.Alerts;

/// <summary>A character tells a piece of the story.</summary>
public sealed class QuestStoryAlert() : Alert(AlertType.QUEST_STORY_ALERT)
{
    public int Level { get; init; }
    public BackstoryCharacter Character { get; init; }
    public string? StoryId { get; init; }
    public string? Part { get; init; }
}
