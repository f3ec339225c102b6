/*
 * Translates between the server's names and the client's enums for facilities and rewarded videos,
 * using one static table for each. The facility lookup is lenient: an unknown name is logged and
 * gives 0. The rewarded video table is read in both directions and is strict, since a name or a
 * value that it lacks throws.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// Keys are matched exactly, including case. A key made of digits would never be found, because
    /// ParseFacilityTypeId treats such text as a number first.
    /// </summary>
    private static readonly Dictionary<string, FacilityType> FacilityNames = new()
    {
        ["training_ground"] = FacilityType.TRAINING,
        ["tactics"] = FacilityType.TACTICS,
        ["medical_center"] = FacilityType.MEDICAL,
        ["browse_tournament"] = FacilityType.BROWSE_TOURNAMENTS,
        ["budget"] = FacilityType.BUDGET,
        ["achievements"] = FacilityType.ACHIEVEMENTS,
        ["skills"] = FacilityType.SKILLS,
        ["items"] = FacilityType.ITEMS,
        ["defend_city"] = FacilityType.DEFEND,
        ["action_points"] = FacilityType.TYCOON_PROFILE,
        ["free_transfer"] = FacilityType.FREE_TRANSFER,
        ["past_events"] = FacilityType.PAST_EVENTS,
        ["player_dev"] = FacilityType.PLAYER_DEVELOPMENT,
        ["prison"] = FacilityType.PRISON,
        ["player_bidding"] = FacilityType.PLAYER_BIDDING,
        ["leagues"] = FacilityType.LEAGUES,
        ["exhibition"] = FacilityType.EXHIBITION,
        ["bteam"] = FacilityType.B_TEAM,
        ["advertise"] = FacilityType.AD_AGENCY,
        ["syndicate"] = FacilityType.SYNDICATE,
    };

    /// <summary>
    /// Each value must stay unique here as well as each key: RewardTypeToString searches by value
    /// and returns the first name it meets.
    /// </summary>
    private static readonly Dictionary<string, RewardedVideoType> RewardedVideoNames = new()
    {
        ["spinner"] = RewardedVideoType.Spinner,
        ["exhibition_tickets"] = RewardedVideoType.Exhibition,
        ["match_rewards"] = RewardedVideoType.DoubleRewards,
        ["facility_upgrade_time"] = RewardedVideoType.FacilityUpgradeTime,
        ["facility_vandalize_time"] = RewardedVideoType.FacilityVandalizeTime,
        ["player_dev_time"] = RewardedVideoType.PlayerDevTime,
        ["player_injury_time"] = RewardedVideoType.PlayerInjuryTime,
        ["ad_agency_reward"] = RewardedVideoType.AdAgencyReward,
        ["craft_item_time"] = RewardedVideoType.CraftItem,
    };

    /// <summary>The facility with that server name or number; 0 when there is none.</summary>
    public static FacilityType ParseFacilityTypeId(string? sid)
    {
        if (string.IsNullOrEmpty(sid))
        {
            return 0;
        }

        // Tried before the table, so "12" becomes the facility with the number 12 and needs no
        // entry there. The cast does not check that the enum defines the number.
        if (int.TryParse(sid, CultureInfo.InvariantCulture, out var number))
        {
            return (FacilityType)number;
        }

        // A failed lookup leaves type at its default, so an unknown name returns 0 just as an
        // empty one does, but with a warning.
        if (!FacilityNames.TryGetValue(sid, out var type))
        {
            Log.WarnFormat("Failed to parse facility sid: {0}", sid);
        }

        return type;
    }

    /// <summary>
    /// When nothing matches, FirstOrDefault returns an empty pair whose key is null, and the ??
    /// turns that into the exception.
    /// </summary>
    public static string RewardTypeToString(RewardedVideoType type) =>
        RewardedVideoNames.FirstOrDefault(entry => entry.Value == type).Key
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "The server has no name for this rewarded video");

    /// <summary>A name that this client does not know makes the reply that holds it unreadable.</summary>
    public static RewardedVideoType ParseRewardedVideoType(string? text) =>
        RewardedVideoNames.TryGetValue(text ?? "", out var type)
            ? type
            : throw new FormatException($"Unknown rewarded video '{text}'");
}
