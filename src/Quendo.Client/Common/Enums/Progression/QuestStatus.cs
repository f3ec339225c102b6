namespace Quendo.Common.Enums;

/// <summary>The state of a quest.</summary>
public enum QuestStatus
{
    NEW_QUEST = 1,
    RUNNING = 2,
    COMPLETED = 3,
    FAILED = 4,
}
