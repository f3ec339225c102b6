namespace Quendo.QRV.Utils;

/// <summary>Turns the game's values into texts.</summary>
public static partial class TycoonStringsHelper
{
    /// <summary>The name under which analytics count a share.</summary>
    public static string GetSocialEventName(SocialEventType type) => type.ToString();

    /// <summary>The change between two values, always with its sign.</summary>
    public static string GetDiffText(long previous, long current) =>
        (current < previous ? "" : "+") + CommonUtils.FormatPrettyNumber(current - previous);

    public static string GetFacilityName(FacilityType type) => TycoonHelper.GetFacilityData(type)?.Name ?? "";

    public static string? GetBudgetItemText(BudgetItemType type) =>
        Text(
            type switch
            {
                BudgetItemType.TYCOON_LEVEL => "BUDGET_TYCOON_LEVEL_STR",
                BudgetItemType.ACHIEVEMENTS => "BUDGET_ACHIEVEMENTS_STR",
                BudgetItemType.TOURNAMENTS => "BUDGET_TOURNAMENTS_STR",
                BudgetItemType.DAILY_REWARDS => "BUDGET_DAILY_REWARDS_STR",
                BudgetItemType.LEAGUES => "BUDGET_LEAGUES_STR",
                BudgetItemType.QUESTS => "BUDGET_QUESTS_STR",
                BudgetItemType.PLAYERS => "BUDGET_PLAYERS_STR",
                BudgetItemType.FACILITIES => "BUDGET_FACILITIES_STR",
                _ => null,
            }
        );

    public static string FormatSkillEffect(StartupSkillData skill, int level)
    {
        object value = TycoonHelper.GetSkillLevel(skill.Type, level) is { Id: not 0 } known
            ? known.Param1
            : skill.Param1DefaultValue;
        return skill.Param1AttributeGroup switch
        {
            "+%" => CommonUtils.FormatPercent(value, "+"),
            "-%" => CommonUtils.FormatPercent(value, "-"),
            "%" => CommonUtils.FormatPercent(value),
            "+" => $"+{value}",
            "-" => $"-{value}",
            "x" => $"x{value}",
            "lvl" => Text("SKILL_LEVEL_STR").FormatSafe(value),
            "max" => Text("SKILL_MAX_STR").FormatSafe(value),
            _ => $"{value}",
        };
    }

    public static string GetAccelerationMultiplierText(AccelerationType type, int multiplier) =>
        type switch
        {
            AccelerationType.XP or AccelerationType.EXHIBITION_PLAYER_XP or AccelerationType.EXHIBITION_REWARDS =>
                $"x{multiplier}",
            AccelerationType.INCREASE_ATTACKS => CommonUtils.FormatPercent(multiplier, "+"),
            _ => "",
        };

    public static string GetAccelerationMultiplierEffectText(AccelerationType type) =>
        type switch
        {
            AccelerationType.XP => Text("ACCELERATION_BONUS_XP_STR"),
            AccelerationType.INCREASE_ATTACKS => Text("ACCELERATION_BONUS_ATTACKS_STR"),
            AccelerationType.EXHIBITION_PLAYER_XP => Text("ACCELERATION_BONUS_PLAYER_XP_STR"),
            AccelerationType.EXHIBITION_REWARDS => Text("ACCELERATION_BONUS_EXHIBITION_STR"),
            _ => "",
        };

    [return: NotNullIfNotNull(nameof(key))]
    private static string? Text(string? key) => key is null ? null : Strings.Instance[key];

    private static string Upper(string text) => text.ToUpper(CultureInfo.CurrentCulture);

    // Letters that only a Turkish (or Azerbaijani) name is written with.
    private const string TurkishOnlyLetters = "ıİğĞşŞ";

    /// <summary>
    /// A person's name in capitals, written with its own letters whatever the language: "Sam Whitlock" is "SAM
    /// WHITLOCK" in Turkish too, where the language's own capitals would dot its i, and a name that holds a letter of
    /// Turkish alone, "Emir Şahin", is capitalised as Turkish writes it, "EMİR ŞAHİN".
    /// </summary>
    public static string UpperName(string name) =>
        name.ToUpper(
            name.AsSpan().IndexOfAny(TurkishOnlyLetters) >= 0
                ? CultureInfo.GetCultureInfo("tr-TR")
                : CultureInfo.InvariantCulture
        );
}
