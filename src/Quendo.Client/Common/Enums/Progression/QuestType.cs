namespace Quendo.Common.Enums;

/// <summary>The quests that the client handles by name.</summary>
public enum QuestType
{
    ChooseAFormation = 2,
    ShortcutToSuccess = 5,
    Revenge = 7,
    SafetyFirst = 9,
    PayRise1 = 10,
    Revenge2 = 14,
    PlanB = 27,
    Conscription = 28,
    TrimTheFat = 32,
    PrepareYourself = 33,
    PathOfChampions = 41,
    HighQuality = 48,
    ReturnTheFavour = 67,
    PayRise2 = 20001,
}
