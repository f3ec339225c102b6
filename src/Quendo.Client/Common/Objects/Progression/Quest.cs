namespace Quendo.Common.Objects;

/// <summary>A task with a story, a goal and rewards.</summary>
public sealed class Quest
{
    /// <summary>The quest's type; see <see cref="QuestType"/>.</summary>
    public int Id { get; init; }
    public QuestStatus Status { get; set; }

    /// <summary>The gold that dismisses the quest.</summary>
    public int DismissCreditCost { get; init; }
    public float ProgressValue { get; init; }
    public float ProgressGoal { get; init; }

    /// <summary>Only the id, status, dismiss cost and progress are known.</summary>
    public bool IsPartial { get; set; }

    public string Name { get; set; } = "";

    /// <summary>The goal in words.</summary>
    public string Description { get; set; } = "";
    public string? Story { get; set; }

    /// <summary>Lower values are listed first.</summary>
    public int Priority { get; set; }
    public string? CompleteMessage { get; set; }
    public string? FailureMessage { get; set; }

    /// <summary>Who gives the quest.</summary>
    public BackstoryCharacter Character { get; set; }
    public long ExpirationTime { get; set; }

    /// <summary>From when the quest may be dismissed.</summary>
    public long DismissTime { get; set; }
    public bool CanDismiss { get; set; }
    public string? HintImagePath { get; set; }

    /// <summary>The id of the tycoon or player that the quest names.</summary>
    public string? TargetId { get; set; }

    /// <summary>The facility that the hint leads to.</summary>
    public FacilityType SlideToFacility { get; set; }
    public IReadOnlyList<Reward> Rewards { get; set; } = [];
    public IReadOnlyDictionary<string, string>? AdditionalData { get; set; }

    public bool IsNew => Status == QuestStatus.NEW_QUEST;
    public bool IsCompleted => Status == QuestStatus.COMPLETED;
    public bool IsFailed => Status == QuestStatus.FAILED;

    /// <summary>Completes a partial <paramref name="target"/> from the held <paramref name="source"/>.</summary>
    public static void FillMissingData(Quest source, Quest target)
    {
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertArgNotNull(target);
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            source.Id == target.Id,
            "Cannot update quest with a different one"
        );
        if (!target.IsPartial)
        {
            return;
        }

        target.Name = source.Name;
        target.Description = source.Description;
        target.Story = source.Story;
        target.Priority = source.Priority;
        target.CompleteMessage = source.CompleteMessage;
        target.FailureMessage = source.FailureMessage;
        target.Character = source.Character;
        target.ExpirationTime = source.ExpirationTime;
        target.DismissTime = source.DismissTime;
        target.CanDismiss = source.CanDismiss;
        target.HintImagePath = source.HintImagePath;
        target.TargetId = source.TargetId;
        target.SlideToFacility = source.SlideToFacility;
        target.Rewards = source.Rewards;
        target.AdditionalData = source.AdditionalData;
        target.IsPartial = false;
    }

    public override string ToString() => $"[QuestId: {Id}, Status: {Status}]";
}
