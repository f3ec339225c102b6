/*
 * Holds the preferences that are kept apart for each tycoon. Some keys are built by Mine, which
 * appends the id of the logged-in tycoon and throws when there is none; the others take the id
 * from the caller and need no login. Keys are worked out at each access, so after a change of
 * tycoon the same property reads and writes another entry. The key texts are the storage format:
 * altering one leaves the values already stored under it out of reach.
 */
namespace Quendo.QRV.Utils;

// These keys are followed directly by a tycoon's id: the given one, or else that of the logged-in tycoon.
public static partial class PlayerPrefsUtil
{
    private static string ExhibitionMultiplierKey => Mine("exhibitionMultiplier");

    private static string LastTournamentMatchKey => Mine("NavigationLastTournamentMatch");

    private static string LastLeagueMatchKey => Mine("NavigationLastLeagueMatch");

    private static string LastSyndicateMatchKey => Mine("NavigationLastSyndicateMatch");

    /// <summary>
    /// The second argument only words the exception for a missing login; it is no part of the key.
    /// </summary>
    private static string NextQuestClickedKey => Mine("NextQuestClicked", "next quest clicked");

    private static string AttributionDataSentKey => Mine("attrSent", "\"attribution data sent\"");

    private static string RivalsReadMarksKey => Mine("RivalsReadMarks", "rivals' read marks");

    private static string InboxUnseenMarksKey => Mine("InboxUnseenMarks", "inbox's unseen marks");

    /// <summary>
    /// Reads 1 when nothing is stored, so the value alone cannot tell an unset multiplier from a
    /// chosen 1. GetExhibitionMultiplierSafe asks HasExhibitionMultiplier first for that reason.
    /// </summary>
    public static int ExhibitionMultiplier
    {
        get => GetInt(ExhibitionMultiplierKey, 1);
        set => SetInt(ExhibitionMultiplierKey, value);
    }

    /// <summary>The match whose report was last opened from the city.</summary>
    public static string? NavigationLastTournamentMatch
    {
        // The explicit null replaces GetString's default of an empty string, so callers can test
        // for null when no match has been stored.
        get => GetString(LastTournamentMatchKey, null);
        set
        {
            Log.DebugFormat("setting NavigationLastTournamentMatch {0}", value);
            SetString(LastTournamentMatchKey, value);
        }
    }

    /// <inheritdoc cref="NavigationLastTournamentMatch"/>
    public static string? NavigationLastLeagueMatch
    {
        get => GetString(LastLeagueMatchKey, null);
        set
        {
            Log.DebugFormat("setting NavigationLastLeagueMatch {0}", value);
            SetString(LastLeagueMatchKey, value);
        }
    }

    public static string? NavigationLastSyndicateMatch
    {
        get => GetString(LastSyndicateMatchKey, null);
        set
        {
            Log.DebugFormat("setting NavigationLastSyndicateMatch {0}", value);
            SetString(LastSyndicateMatchKey, value);
        }
    }

    public static bool NextQuestClicked
    {
        get => GetFlag(NextQuestClickedKey);
        set => SetFlag(NextQuestClickedKey, value);
    }

    /// <summary>
    /// False until true is stored, and kept per tycoon, so a second tycoon on the same device
    /// starts from false.
    /// </summary>
    public static bool AttributionDataSent
    {
        get => GetFlag(AttributionDataSentKey);
        set => SetFlag(AttributionDataSentKey, value);
    }

    /// <summary>How many of each rival's acts, as the server counts them new, the player has seen in the rivals bar.</summary>
    public static string? RivalsReadMarks
    {
        get => GetString(RivalsReadMarksKey, null);
        set => SetString(RivalsReadMarksKey, value);
    }

    /// <summary>The inbox's messages that came unread and whose tab the player has not opened since.</summary>
    public static string? InboxUnseenMarks
    {
        get => GetString(InboxUnseenMarksKey, null);
        set => SetString(InboxUnseenMarksKey, value);
    }

    public static bool HasExhibitionMultiplier() => HasKey(ExhibitionMultiplierKey);

    /// <summary>
    /// Afterwards the multiplier reads 1 again, and GetExhibitionMultiplierSafe may once more store
    /// the highest extra multiplier as the choice.
    /// </summary>
    public static void DeleteExhibitionMultipler() => DeleteKey(ExhibitionMultiplierKey);

    /// <summary>Marks a facility's notification, and all older ones, as seen.</summary>
    public static void SetFacilityNoficationTime(FacilityType facilityType, FacilityNotification? notification)
    {
        // A null notification, or one whose creation time is zero or negative, leaves the stored
        // time as it was.
        if (notification is { CreationTime: > 0 and var time })
        {
            Log.DebugFormat("setting SetFacilityNoficationTime facilityType: {0}, time: {1}", facilityType, time);
            // Stored as text because the reader parses a long, which SetInt could not hold. The
            // invariant culture on both sides keeps the text readable after a change of device
            // language.
            SetString(FacilityNotificationKey(facilityType), time.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static bool ShouldShowFacilityNotification(FacilityType facilityType, FacilityNotification? notification)
    {
        if (notification is null)
        {
            return false;
        }

        var stored = GetString(FacilityNotificationKey(facilityType));
        // A missing or unreadable time counts as 0, so a notification with a positive creation
        // time then shows.
        var seenUntil = long.TryParse(stored, NumberStyles.Any, CultureInfo.InvariantCulture, out var time) ? time : 0;
        // The comparison is strict, so the notification that was marked does not show again: with
        // 500 stored, one created at 500 stays hidden and one at 501 shows.
        return seenUntil < notification.CreationTime;
    }

    public static bool BudgetTooltipShown(string tycoonId) => GetFlag(BudgetTooltipKey(tycoonId));

    public static void SetBudgetTooltipShown(string tycoonId, bool value) => SetFlag(BudgetTooltipKey(tycoonId), value);

    /// <summary>
    /// The labels are on until the player's choice is stored, hence the default of true, unlike the
    /// tooltip flag above.
    /// </summary>
    public static bool CityLabelsShown(string tycoonId) => GetFlag(CityLabelsKey(tycoonId), true);

    public static void SetCityLabelsShown(string tycoonId, bool value) => SetFlag(CityLabelsKey(tycoonId), value);

    /// <summary>
    /// False both when the setting is off and when it was never made; HasSetMatchAutoSkip tells the
    /// two apart.
    /// </summary>
    public static bool MatchAutoSkip(string tycoonId) => GetFlag(MatchSkipKey(tycoonId));

    public static void SetMatchAutoSkip(string tycoonId, bool value) => SetFlag(MatchSkipKey(tycoonId), value);

    public static bool HasSetMatchAutoSkip(string tycoonId) => HasKey(MatchSkipKey(tycoonId));

    /// <summary>
    /// This prompt and the two below default to true, so a missing entry means that the prompt is
    /// still wanted.
    /// </summary>
    public static bool MatchDevelopPrompt(string tycoonId) => GetFlag(DevelopPromptKey(tycoonId), true);

    public static void SetMatchDevelopPrompt(string tycoonId, bool value) => SetFlag(DevelopPromptKey(tycoonId), value);

    public static bool MatchBadgePrompt(string tycoonId) => GetFlag(BadgePromptKey(tycoonId), true);

    public static void SetMatchBadgePrompt(string tycoonId, bool value) => SetFlag(BadgePromptKey(tycoonId), value);

    public static bool PromptSpinnerVideo(string tycoonId) => GetFlag(SpinnerPromptKey(tycoonId), true);

    public static void SetPromptSpinnerVideo(string tycoonId, bool value) => SetFlag(SpinnerPromptKey(tycoonId), value);

    /// <summary>
    /// The speed is stored as the number of its enum member, so renumbering MatchPlayerSpeed would
    /// change what stored choices mean.
    /// </summary>
    public static MatchPlayerSpeed MatchSpeed(string tycoonId) =>
        (MatchPlayerSpeed)GetInt(MatchSpeedKey(tycoonId), (int)MatchPlayerSpeed.Medium);

    public static void SetMatchSpeed(string tycoonId, MatchPlayerSpeed value) =>
        SetInt(MatchSpeedKey(tycoonId), (int)value);

    /// <summary>
    /// The D format writes the enum's number, not its name, so members may be renamed but not
    /// renumbered. A type numbered 3 gives "FacilityNotificationsTimes3" followed by the tycoon's
    /// id.
    /// </summary>
    private static string FacilityNotificationKey(FacilityType facilityType) =>
        Mine($"FacilityNotificationsTimes{facilityType:D}");

    private static string BudgetTooltipKey(string tycoonId) =>
        "FirstTimeShowBudgetTooltip" + ArgChecker.NotEmpty(tycoonId);

    /// <summary>
    /// The spelling of the key is what is already stored, so it has to stay as it is.
    /// </summary>
    private static string CityLabelsKey(string tycoonId) => "showCityLables" + ArgChecker.NotEmpty(tycoonId);

    private static string MatchSkipKey(string tycoonId) => "MatchSkipSetting" + ArgChecker.NotNull(tycoonId);

    private static string DevelopPromptKey(string tycoonId) => "MatchPromptPlayerDev" + ArgChecker.NotNull(tycoonId);

    private static string BadgePromptKey(string tycoonId) => "MatchPromptPlayerBadge" + ArgChecker.NotNull(tycoonId);

    private static string SpinnerPromptKey(string tycoonId) => "promptSpinner" + ArgChecker.NotNull(tycoonId);

    private static string MatchSpeedKey(string tycoonId) => "MatchSpeed" + ArgChecker.NotNull(tycoonId);

    /// <summary>
    /// With tycoon id "42", "attrSent" becomes "attrSent42". Throwing without a login keeps a value
    /// from landing under the bare key, where it would belong to no tycoon.
    /// </summary>
    private static string Mine(string key, string? description = null) =>
        key
        + (
            Context.TycoonData.TycoonId
            ?? throw new InvalidOperationException($"Cannot get/set {description ?? key} preference when not logged in")
        );
}
