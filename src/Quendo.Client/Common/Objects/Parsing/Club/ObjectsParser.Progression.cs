/*
 * Builds quests, daily challenges and achievements from their JSON nodes, with null for a null
 * node. Quests and the daily challenge info also come in a partial form, flagged by "shser", in
 * which part of the data is deliberately not read. ParseQuest creates the quest with the fields
 * common to both forms and lets ReadQuestDetails fill in the rest on the same object. Quests and
 * achievements are sorted here, so callers need not rely on the order of the reply.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>The quests of the object's "qst" by ascending priority; null when it has no such array.</summary>
    public Quest[]? ParseQuests(JsonObject json) =>
        json["qst"] is { IsArray: true } quests
            ? [.. quests.AsList(ParseQuest).OrderBy(quest => quest.Priority)]
            : null;

    /// <summary>
    /// Code that merges quests should look at IsPartial before it copies fields, because in a
    /// partial quest an unset name, reward list or priority means "not read" and not "empty".
    /// ParseQuests sorts partial quests by whatever priority a new Quest starts with, and quests of
    /// equal priority keep the order of the reply.
    /// </summary>
    public Quest? ParseQuest(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        var quest = new Quest
        {
            IsPartial = json.ReadBool("shser"),
            Id = json.RequireInt("qsttp"),
            Status = json.ReadEnum<QuestStatus>("qststs"),
            DismissCreditCost = json.ReadInt("dsmscrdt"),
            ProgressValue = json.ReadFloat("crval"),
            ProgressGoal = json.ReadFloat("tval"),
        };
        // The flag must be set before this test, since it alone decides whether the details are
        // read.
        if (!quest.IsPartial)
        {
            ReadQuestDetails(json, quest);
        }

        return quest;
    }

    /// <summary>
    /// Both counts use the required reads, as progress means nothing without them, while the end
    /// time and the rewards may be missing.
    /// </summary>
    public QuestChallenge? ParseQuestChallenge(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                CompletedQuests = json.RequireInt("cnt"),
                TotalQuests = json.RequireInt("tot"),
                EndTime = json.ReadTime("etm"),
                Rewards = ParseRewardList(json, sort: true),
            };

    public DailyChallengeInfo? ParseDailyChallengeInfo(JsonObject json)
    {
        if (json.IsNull)
        {
            return null;
        }

        // Kept in a local because three properties depend on it. For a partial info, IsNew is
        // false and Rewards is empty whatever the reply holds, while the challenges, completion
        // flag, expiry and notification count are read in both forms.
        var isPartial = json.ReadBool("shser");
        return new(json["chlng"].AsList(ParseDailyChallenge))
        {
            IsPartial = isPartial,
            IsCompleted = json.ReadBool("cmplt"),
            ExpirationTime = json.ReadTime("exptm"),
            Notifications = json.ReadInt("ntf"),
            IsNew = !isPartial && json.ReadBool("new"),
            Rewards = isPartial ? [] : ParseRewardList(json, sort: true),
        };
    }

    /// <summary>
    /// The rewards come as two flat pairs of type and value instead of a reward list, so
    /// ParseRewards and its filter for unknown types play no part here.
    /// </summary>
    public DailyChallenge? ParseDailyChallenge(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.ReadInt("chlngtp"),
                CurrentValue = json.ReadLong("crval"),
                TotalValue = json.ReadLong("tval"),
                RewardType1 = json.ReadEnum<RewardType>("rwtp"),
                RewardType2 = json.ReadEnum<RewardType>("rwtp2"),
                Name = json.TryGetString("nm"),
                Description = json.TryGetString("dsc"),
                RewardValue1 = json.ReadInt("rwval"),
                RewardValue2 = json.ReadInt("rwval2"),
            };

    /// <summary>
    /// The sort is stable, so achievements with the same order value stay in the order of the
    /// reply.
    /// </summary>
    public AchievementsData? ParseAchievementsData(JsonObject json) =>
        json.IsNull
            ? null
            : new([
                .. json["achtplst"]["achtp"].AsList(ParseAchievementData).OrderBy(achievement => achievement.Order),
            ]);

    /// <summary>
    /// Either level is null when its node is, so callers must check both before they show a
    /// description or a next goal.
    /// </summary>
    public AchievementData? ParseAchievementData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.TryGetString("id"),
                Name = json.TryGetString("nm"),
                Order = json.ReadInt("ord"),
                TotalAchieved = json.ReadFloat("tach"),
                CurrentValue = json.ReadInt("crval"),
                TotalValue = json.ReadInt("tval"),
                CurrentLevel = ParseAchievementLevel(json["crachlv"]),
                NextLevel = ParseAchievementLevel(json["nachlv"]),
            };

    public AchievementLevel? ParseAchievementLevel(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Id = json.TryGetString("id"),
                Description = json.TryGetString("dsc"),
                ShortDescription = json.TryGetString("sdsc"),
                Level = json.ReadInt("lv"),
            };

    /// <summary>
    /// The level is read from the alert's own node and not taken from the nested achievement, which
    /// has a CurrentLevel of its own. Either the achievement or the level can be null.
    /// </summary>
    public NewAchievementAlert? ParseNewAcievementAlert(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Priority = json.ReadInt("prty"),
                Achievement = ParseAchievementData(json["achtp"]),
                CurrentAchievementLevel = ParseAchievementLevel(json["crachlv"]),
                Rewards = ParseRewardList(json, sort: true),
            };

    /// <summary>
    /// Fills the given quest in place and expects the fields common to both forms to be set by
    /// ParseQuest. It must not run for a partial quest, whose unread fields would then be
    /// overwritten with defaults.
    /// </summary>
    private void ReadQuestDetails(JsonObject json, Quest quest)
    {
        quest.Name = json.ReadString("nm");
        quest.Description = json.ReadString("dsc");
        quest.Story = json.TryGetString("stry");
        quest.FailureMessage = json.TryGetString("fail");
        quest.CompleteMessage = json.TryGetString("succs");
        quest.TargetId = json.TryGetString("trgt");
        quest.HintImagePath = json.TryGetString("foto");
        // A missing facility is kept as -1, so it cannot be confused with a facility numbered 0.
        // The plain cast does no check against the defined values.
        quest.SlideToFacility = (FacilityType)json.ReadInt("flttp", -1);
        quest.Priority = json.ReadInt("prty");
        quest.Character = json.ReadEnum<BackstoryCharacter>("crctr");
        quest.ExpirationTime = json.ReadTime("exptm");
        quest.DismissTime = json.ReadTime("dsmstm");
        quest.CanDismiss = json.ReadBool("cndsms");
        quest.Rewards = ParseRewardList(json, sort: true);
        // Anything but a dictionary gives null, so null means that no usable extra data came,
        // while an empty map means that an empty one was sent.
        quest.AdditionalData = json["addata"] is { IsDictionary: true } data ? ParseTextMap(data) : null;
    }

    private static Dictionary<string, string> ParseTextMap(JsonObject json) =>
        json.AsMap(key => key, JsonReading.AsText);
}
