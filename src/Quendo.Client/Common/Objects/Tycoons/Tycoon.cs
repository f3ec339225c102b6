namespace Quendo.Common.Objects;

/// <summary>The account and club of one tycoon.</summary>
/// <remarks>
/// Money, gold, experience, budget income and the club-points level leave out what a reward animation has yet to
/// count up on the screen.
/// </remarks>
public sealed partial class Tycoon : ITycoonSummary, IVersionableObject
{
    /// <summary>Marks a skill effect, token count or limit that the reply left out.</summary>
    public const int NotSent = -1;

    private readonly int _currentLevel;
    private long _money;
    private long _gold;
    private long _xp;
    private long _budgetIncome;

    public required string Id { get; init; }

    /// <summary>The code with which a friend can add this tycoon.</summary>
    public string Uid { get; init; } = "";
    public string? SocialId { get; init; }
    public int Version { get; set; }
    public string? FirstName { get; init; }
    public string? LastName { get; init; }
    public string FullName { get; init; } = "";

    /// <summary>The name as the server keeps it; <see cref="FullName"/> may be shortened for display.</summary>
    public string StoredName { get; init; } = "";
    public string ClubName { get; init; } = "";
    public ClubEmblem? ClubEmblem { get; set; }

    /// <summary>The sign-up time as the server writes it.</summary>
    public string? SignupTime { get; init; }
    public string? Language { get; set; }
    public string? Country { get; set; }
    public LoginType LoginType { get; set; }
    public TycoonType Type { get; init; }
    public TycoonRelationship Relationship { get; init; }
    public TycoonState State { get; set; }
    public BackstoryCharacter BackstoryCharacter { get; set; }
    public bool IsBlocked { get; init; }
    public bool ReferralAwardOption { get; init; }
    public NewsletterSubscription NewsletterSubscriptionStatus { get; set; }
    public Dictionary<TycoonSetting, bool>? Settings { get; set; }

    /// <summary>When the client should ask for fresh data, ascending.</summary>
    public IReadOnlyList<long> UpdateTimes { get; init; } = [];

    public int Level { get; init; }

    /// <summary>The club-points level.</summary>
    public int CurrentLevel
    {
        get => _currentLevel - (int)HeldBack(RewardType.ClubPoints);
        init => _currentLevel = value;
    }

    /// <summary>The last level whose rewards were collected.</summary>
    public int LastCollectedLevel { get; set; }
    public long Xp
    {
        get => _xp - HeldBack(RewardType.Experience);
        init => _xp = value;
    }
    public long NextLevelXp { get; init; }
    public IReadOnlyList<Reward> NextLevelRewards { get; set; } = [];

    /// <summary>The tier of the level-up chest.</summary>
    public int ChestTier { get; init; } = 1;

    public long Money
    {
        get => _money - HeldBack(RewardType.Money);
        init => _money = value;
    }
    public long Gold
    {
        get => _gold - HeldBack(RewardType.Credit);
        init => _gold = value;
    }
    public long BudgetIncome
    {
        get => _budgetIncome - HeldBack(RewardType.Budget);
        init => _budgetIncome = value;
    }
    public long BudgetExpense { get; set; }
    public long LastMoneyCollectionTime { get; set; }
    public int TrainingPoints { get; set; }
    public int SkillPoints { get; set; }

    /// <summary>The exhibition tokens left.</summary>
    public int NumOfExhibitionGames { get; set; }

    /// <summary>The basic free-transfer tokens.</summary>
    public int BasicTokens { get; set; } = NotSent;

    /// <summary>The advanced free-transfer tokens.</summary>
    public int AdvancedTokens { get; set; } = NotSent;
    public ItemSet? ItemSet { get; set; }

    /// <summary>The gold-for-money packs, dearest first.</summary>
    public IReadOnlyList<TycoonCreditPack>? MoneyPacks { get; set; }
    public TycoonBoostersData BoostersData { get; init; } = new();
    public AccelerationData? AccelerationData { get; set; }
    public CreditAccumulation? CreditAccumulation { get; set; }
    public VIPData? VIPData { get; set; }

    /// <summary>The auctions that the tycoon takes part in, the first to end first.</summary>
    public IReadOnlyList<TycoonBiddingItem> BiddingItems { get; init; } = [];

    /// <summary>The open quests by ascending priority.</summary>
    public IReadOnlyList<Quest>? Quests { get; set; }
    public QuestChallenge? QuestChallenge { get; set; }
    public long NextQuestGenerationTime { get; set; }
    public int CompletedQuests { get; init; }
    public DailyChallengeInfo? DailyChallengeInfo { get; set; }
    public bool HasAchievements { get; init; }
    public IReadOnlyList<NewAchievementAlert> NewAchievements { get; set; } = [];

    /// <summary>The ids of the tutorial stories still to show.</summary>
    public IReadOnlyList<int> PendingTutorialStoryList { get; set; } = [];

    /// <summary>The tutorial variant of an A/B test; -1 when there is none.</summary>
    public int TutorialAb { get; set; } = -1;

    /// <summary>The guided hints already passed.</summary>
    public Dictionary<ActionTrackingType, bool> PassedActionTracking { get; set; } = [];

    /// <summary>The effect of the merchant skill.</summary>
    public float ItemSkillEffect { get; set; } = NotSent;
    public float DefendPlayerSkillEffect { get; set; } = NotSent;
    public float AttackPlayerSkillEffect { get; set; } = NotSent;
    public float DefendFacilitySkillEffect { get; set; } = NotSent;
    public float AttackFacilitySkillEffect { get; set; } = NotSent;
    public float BribePlayerSkillEffect { get; set; } = NotSent;

    /// <summary>Applies to a player who has no loyalty effect of his own.</summary>
    public float LoyaltySkillEffect { get; set; } = NotSent;

    /// <summary>The most police units that the tycoon can place.</summary>
    public int MaxDefendUnits { get; set; } = NotSent;

    public bool IsInPrison { get; set; }

    /// <summary>When the tycoon is released.</summary>
    public long PrisonTime { get; set; }

    /// <summary>The gold that ends the prison stay at once.</summary>
    public int OutOfPrisonCost { get; set; }

    /// <summary>The tycoon can neither attack nor be attacked.</summary>
    public bool IsInLockdown { get; init; }
    public int NotorietyLevel { get; init; }
    public long NotorietyDropTime { get; init; }

    /// <summary>What rivals did to the tycoon.</summary>
    public DarkvaleNotificationSet? Notifications { get; set; }
    public TycoonSocialStatus? SocialStatus { get; set; }

    /// <summary>The ids of the tycoons with a pending friend request.</summary>
    public HashSet<string> PendingFriendRequests { get; init; } = [];

    public int TotalQuestsToUnlockTournaments { get; init; }
    public TournamentsInfo? TournamentsInfo { get; set; }
    public string? LeagueId { get; init; }

    /// <summary>The next league or tournament match.</summary>
    public InGameEvent? NextCompetitionEvent { get; init; }
    public ExhibitionChestData? ExhibitionChestData { get; set; }
    public string PastEventsSummary { get; init; } = "";

    public bool IsInSyndicate { get; set; }

    /// <summary>
    /// A summary from the server, or the full <see cref="SyndicateData"/> after joining or creating one.
    /// </summary>
    public ISyndicateSummary? Syndicate { get; set; }
    public string? SyndicateChatId { get; set; }
    public SyndicateRole SyndicateRole { get; set; }

    /// <summary>The earliest time at which the tycoon may create another syndicate.</summary>
    public long NextSyndicateCreationTime { get; set; }
    public int PrTokens { get; set; }

    public long FreeBudget => BudgetIncome - BudgetExpense;
    public bool IsMe => Relationship == TycoonRelationship.ME;
    public bool IsBot => Type is TycoonType.BOT or TycoonType.BOT_FRIEND;
    public bool QuestChallengeEnabled =>
        QuestChallenge is { } challenge && challenge.CompletedQuests != challenge.TotalQuests;
    public string? SyndicateId => Syndicate?.Id;
    public bool IsServingTime => IsInPrison && DarkvaleFootballContext.Context.CurrentServerTime < PrisonTime;
    public bool CreditAccumulationEnabled => CreditAccumulation is { TotalGold: > 0 };
    public bool ShouldShowAcceleration => AccelerationData is { ShouldShowAcceleration: true };

    public bool HasPassed(ActionTrackingType step) => PassedActionTracking.GetValueOrDefault(step);

    /// <summary>Makes the next request ask for full data.</summary>
    public void ResetVersion() => Version = 0;

    /// <summary>Spends a point before the server has answered.</summary>
    public void UseTrainingPoint() => TrainingPoints--;

    public void UpdateLastBudgetCollectTime(long time) => LastMoneyCollectionTime = time;

    private static long HeldBack(RewardType type) =>
        DarkvaleFootballContext.Context.RewardsDataHandler.GetRewardSubtraction(type);
}
