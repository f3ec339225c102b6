/*
 * The numbers go out as "tp" in Envelope.Refusal, because enumerations are written to JSON as
 * numbers; changing one changes what the client receives.
 */
namespace Quendo.LocalServer;

/// <summary>The refusals that the client tells apart. For <see cref="Unknown"/> it shows the message.</summary>
internal enum ErrorCode
{
    Unknown = 0,
    Critical = 1,
    SessionTimeout = 103,
    /// <summary>
    /// Covers both a request time outside the window of CheckToken and a signed request that
    /// ReplayGuard has already seen.
    /// </summary>
    RequestExpired = 117,
    InvalidTycoon = 120,
    UpgradeOfDamagedFacility = 504,
    NoFreeBuilder = 507,
    InvalidOpponent = 601,
    NotEnoughTokens = 602,
    NotEnoughBudget = 701,
    QuestStillRunning = 1001,
    NoSuchQuest = 1002,
    NotEnoughGold = 1101,
    NotEnoughMoney = 1201,
    ClubNotFounded = 1301,
    PlayerNotAvailable = 1402,
    NotEnoughTrainingPoints = 1501,
    AttributeFullyTrained = 1502,
    InvalidToken = 5002,
    AlreadyGranted = 5101,
    NoSuchFriend = 6001,
    NoSuchMatch = 7001,
    InvalidLineup = 9002,
    NotEnoughPlayersToDevelop = 17101,
    BTeamIncomplete = 17105,
    StarterInBTeam = 17108,
    TooManyDevelopments = 17113,
}
