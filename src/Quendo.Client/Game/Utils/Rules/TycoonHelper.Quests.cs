namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    private const int ChooseFormationQuestId = 2;

    /// <summary>The quests whose popup has no close button.</summary>
    public static readonly IReadOnlyList<int> QuestsWithoutXButton = [14, 47];

    public static Quest? TryGetQuest(int questId) => Me()?.Quests?.FirstOrDefault(quest => quest.Id == questId);

    public static bool HasQuest(int questId) => TryGetQuest(questId) is not null;

    /// <summary>The tutorial's quests whose rewards are still to be collected.</summary>
    public static int RemainingTutorialQuests() =>
        Me() is { State: TycoonState.TUTORIAL } me
            ? me.Quests.AsSafe().Count(quest => quest.IsCompleted)
                + me.TotalQuestsToUnlockTournaments
                - me.CompletedQuests
            : 0;

    public static bool ShouldForceApplyTactics(Tycoon tycoon) =>
        tycoon.State == TycoonState.TUTORIAL && HasQuest(ChooseFormationQuestId);
}
