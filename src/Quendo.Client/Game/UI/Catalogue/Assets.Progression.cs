/*
 * Chooses pictures for daily challenges, quests, backstory characters and achievements. A daily
 * challenge is first looked up as a facility; if it belongs to one, the player's current facility
 * is drawn, otherwise GetChallengeIcon supplies a fixed icon. Characters and achievements go
 * through CharacterKey and MetalKey, which give the shared piece of the part names that the public
 * methods complete with a prefix or suffix.
 */
using MyNamespace;

namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// Challenge 4 maps to TRAINING, so the player's training facility is drawn and isFacility is
    /// true; challenge 5 has no facility and gets the Collect icon with false. The flag tells the
    /// kind of challenge, not the picture: it stays true when the facility picture is missing and
    /// ChrMixQuest is used.
    /// </summary>
    public static LocalAsset GetDailyChallengeImage(int challengeId, TycoonData tyd, out bool isFacility)
    {
        // Checked for every challenge, though only those with a facility read tyd, so a missing
        // argument shows up at once.
        ArgChecker.AssertArgNotNull(tyd);
        var facilityType = GetChallengeFacility(challengeId);
        isFacility = facilityType is not null;
        return facilityType is { } type
            ? GetCurrentFacilityAsset(tyd, type) ?? GeneralSprite.ChrMixQuest
            : GetChallengeIcon(challengeId);
    }

    /// <summary>
    /// Ids are matched one by one, apart from the range 77 to 81. An unlisted id, such as 54, gives
    /// null.
    /// </summary>
    public static LocalAsset? GetQuestImage(int questId) =>
        questId switch
        {
            1 or 75 => GeneralSprite.ExhibitionIcon,
            4 or 71 => GeneralSprite.TrainingPoints,
            7 or 22 or 34 or 92 => GeneralSprite.ItmAttack,
            9 or 18 or 25 or 74 => GeneralSprite.ItmDefend,
            12 or 72 => GeneralSprite.Money,
            13 or 26 or 35 => PoliceSprite.CopBig,
            14 or 23 or 37 or 63 => GeneralSprite.ItmVandalize,
            15 => TournamentIconSprite.Img1,
            24 or 51 or 52 or 53 or 55 or 58 or 70 or (>= 77 and <= 81) or 85 or 88 => GeneralSprite.BallIcon,
            27 or 38 or 61 or 64 or 86 or 87 => GeneralSprite.ItmBribe,
            41 or 10201 => LeaguesSprite.LeagueTrophy,
            47 or 65 or 66 => GeneralSprite.Heat,
            48 => AvatarSprite.StarBronze,
            59 => GeneralSprite.DevelopmentIcon,
            62 => SkillsSprite.Img15,
            69 => GeneralSprite.Reward,
            _ => null,
        };

    public static LocalAsset GetCharacterLargeAsset(BackstoryCharacter character) =>
        BackstoryLargeSprite.GetImagePart(CharacterKey(character));

    public static LocalAsset GetCharacterMediumAsset(BackstoryCharacter character) =>
        BackstoryMediumSprite.GetImagePart(CharacterKey(character));

    /// <summary>
    /// Small portraits share GeneralSprite with other pictures and carry the prefix "q_", as in
    /// "q_thug" for MAFIA.
    /// </summary>
    public static LocalAsset GetCharacterSmallAsset(BackstoryCharacter character) =>
        GeneralSprite.GetImagePart($"q_{CharacterKey(character)}");

    /// <summary>
    /// The key comes first here, as in "tycoon_quest" for FINANCE.
    /// </summary>
    public static LocalAsset GetCharacterQuestAsset(BackstoryCharacter character) =>
        BackstoryQuestsSprite.GetImagePart($"{CharacterKey(character)}_quest");

    public static LocalAsset GetAchievementWings(AchievementClass achievementClass) =>
        AchievementShieldSprite.GetImagePart($"achieve_wings_{MetalKey(achievementClass)}");

    public static LocalAsset GetAchievementShield(AchievementClass achievementClass) =>
        AchievementShieldSprite.GetImagePart($"achieve_shield_{MetalKey(achievementClass)}");

    /// <summary>
    /// Null sends the challenge on to GetChallengeIcon. This lookup comes first, so an id added
    /// here no longer reaches any arm it has there.
    /// </summary>
    private static FacilityType? GetChallengeFacility(int challengeId) =>
        challengeId switch
        {
            1 or 24 or 25 => FacilityType.EXHIBITION,
            3 => FacilityType.FREE_TRANSFER,
            4 => FacilityType.TRAINING,
            6 => FacilityType.TACTICS,
            15 => FacilityType.BROWSE_TOURNAMENTS,
            23 => FacilityType.PLAYER_BIDDING,
            27 => FacilityType.AD_AGENCY,
            _ => null,
        };

    /// <summary>
    /// Ids without an arm, such as 7 or 16, get the general quest icon, so the result is never
    /// null.
    /// </summary>
    private static SpriteAsset GetChallengeIcon(int challengeId) =>
        challengeId switch
        {
            2 => GeneralSprite.ItmPhysical,
            5 => DailyChallengeSprite.Collect,
            8 or 12 or 19 => DailyChallengeSprite.Attack,
            9 or 13 => DailyChallengeSprite.Vandalize,
            10 or 14 or 20 => DailyChallengeSprite.Bribe,
            11 => DailyChallengeSprite.SendGift,
            17 => DailyChallengeSprite.Upgrade,
            18 => SkillsSprite.Img15,
            22 => DailyChallengeSprite.Tactics,
            26 => GeneralSprite.Pr,
            28 => DailyChallengeSprite.SignUp,
            30 => DailyChallengeSprite.Heat,
            31 => DailyChallengeSprite.Chest,
            _ => DailyChallengeSprite.Quests,
        };

    /// <summary>
    /// The picture depends on the tier of the current level, so levels of one tier look the same.
    /// Null if the player has no such facility or the level has no data; the caller then puts in a
    /// substitute.
    /// </summary>
    private static LocalAsset? GetCurrentFacilityAsset(TycoonData tyd, FacilityType type) =>
        tyd.FacilitiesData.GetFacility(type) is { } facility
        && TycoonHelper.GetFacilityLevelData(type, facility.CurrentLevel) is { } level
            ? GetFacilityAsset(type, level.Tier)
            : null;

    /// <summary>
    /// These strings are pieces of part names in four sprite sheets, so changing one means renaming
    /// the parts in all of them.
    /// </summary>
    private static string CharacterKey(BackstoryCharacter character) =>
        character switch
        {
            BackstoryCharacter.PRO => "proplayer",
            BackstoryCharacter.FINANCE => "tycoon",
            BackstoryCharacter.MAFIA => "thug",
            _ => "celebrity",
        };

    /// <summary>
    /// Any class other than silver and gold counts as bronze, for wings and shield alike.
    /// </summary>
    private static string MetalKey(AchievementClass achievementClass) =>
        achievementClass switch
        {
            AchievementClass.Silver => "silver",
            AchievementClass.Gold => "gold",
            _ => "bronze",
        };
}
