namespace Quendo.Events;

/// <summary>Asks the game component to show a quest.</summary>
public sealed class ShowQuestEventArgs(Quest quest) : QuendoContextEventArgs
{
    public Quest Quest { get; } = ArgChecker.NotNull(quest);

    protected override string GetArgsString() => $"Quest: {Quest}";
}

/// <summary>Asks the game component to start a quest.</summary>
public sealed class StartQuestEventArgs(string tycoonId, int questId) : TycoonEventArgs(tycoonId)
{
    public int QuestId { get; } = questId;

    protected override string GetArgsString() => $"{base.GetArgsString()} [QuestId: {QuestId}]";
}

/// <summary>Asks the game component to collect a quest's reward.</summary>
public sealed class CollectQuestEventArgs(string tycoonId, int questId) : TycoonEventArgs(tycoonId)
{
    public int QuestId { get; } = questId;

    protected override string GetArgsString() => $"{base.GetArgsString()} [QuestId: {QuestId}]";
}

/// <summary>Asks the game component to replace the offered quests for gold.</summary>
public sealed class RefreshQuestsEventArgs : QuendoContextEventArgs;

/// <summary>Asks the game component to open the daily challenge.</summary>
public sealed class ShowDailyChallengeEventArgs(bool animateRewards, bool isNewChallenge) : QuendoContextEventArgs
{
    public bool AnimateRewards { get; } = animateRewards;

    public bool IsNewChallenge { get; } = isNewChallenge;

    protected override string GetArgsString() =>
        $"[AnimateRewards: {AnimateRewards}] [IsNewChallenge: {IsNewChallenge}]";
}

/// <summary>Asks the game component to collect a finished challenge.</summary>
public sealed class CollectDailyChallengeEventArgs(DailyChallenge challenge) : QuendoContextEventArgs
{
    public DailyChallenge Challenge { get; } = ArgChecker.NotNull(challenge);

    protected override string GetArgsString() => $"Challenge: {Challenge.Id}";
}

/// <summary>Asks the game component to collect the prizes for finishing all of the day's challenges.</summary>
public sealed class CollectDailyChallengePrizesEventArgs : QuendoContextEventArgs;

/// <summary>Asks the game component to collect the rewards of the level reached.</summary>
public sealed class CollectLevelRewardsEventArgs(Action<IReadOnlyList<Reward>>? callback) : QuendoContextEventArgs
{
    /// <summary>Runs only after a reply that carries rewards.</summary>
    public Action<IReadOnlyList<Reward>>? Callback { get; } = callback;
}

/// <summary>Asks the game component to start a tutorial story.</summary>
public sealed class StartTutorialStoryFlowEventArgs(int tutorialStoryId) : QuendoContextEventArgs
{
    public int TutorialStoryId { get; } = tutorialStoryId;

    protected override string GetArgsString() => $"TutorialStoryId: {TutorialStoryId}";
}
