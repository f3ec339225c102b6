namespace Quendo.Common.Enums;

/// <summary>What a rewarded video is watched for.</summary>
public enum RewardedVideoType
{
    Unknown = 0,
    Spinner = 1,
    Exhibition = 2,
    DoubleRewards = 3,
    FacilityUpgradeTime = 4,
    FacilityVandalizeTime = 5,
    PlayerDevTime = 6,
    PlayerInjuryTime = 7,
    AdAgencyReward = 8,
    CraftItem = 9,
}
