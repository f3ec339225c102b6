/*
 * Brings a tycoon up to date from data that may leave values out. FillMissingData works on a newly
 * received Tycoon and pulls what is missing from the held one, while the Update methods change the
 * tycoon they are given in place. What counts as missing depends on the kind of value: null, an
 * empty text or collection, -1, a negative amount, or a time of 0 or less. The small generic and
 * text helpers at the end carry those rules, and the Completed overloads serve both paths for
 * partial quests and daily challenges.
 */
namespace Quendo.Common.Objects;

public sealed partial class Tycoon
{
    /// <summary>
    /// 30 × 86,400,000 = 2,592,000,000 ms, which is more than an int can hold.
    /// </summary>
    private const long SyndicateCreationWaitMs = 30 * TimeSpan.MillisecondsPerDay;

    /// <summary>Completes the received <paramref name="target"/> from the held <paramref name="source"/>.</summary>
    public static void FillMissingData(Tycoon source, Tycoon target)
    {
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertArgNotNull(target);
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            source.Id == target.Id,
            "Cannot update tycoon with a different one"
        );
        // Equal versions pass: 7 onto 7 is accepted, 6 onto 7 is not.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            target.Version >= source.Version,
            "Source tycoon version cannot be more up to date"
        );

        target.FillSkillEffects(source);
        target.FillItems(source.ItemSet);
        target.FillQuests(source);
        target.FillSyndicate(source);
        target.FillAccount(source);
        target.DailyChallengeInfo = Completed(target.DailyChallengeInfo, source.DailyChallengeInfo);
        // From here on a null takes the held reference, not a copy, so both tycoons then share
        // that object.
        target.QuestChallenge ??= source.QuestChallenge;
        target.Notifications ??= source.Notifications;
        target.TournamentsInfo ??= source.TournamentsInfo;
        target.ExhibitionChestData ??= source.ExhibitionChestData;
        target.MoneyPacks ??= source.MoneyPacks;
        target.AccelerationData ??= source.AccelerationData;
        target.CreditAccumulation ??= source.CreditAccumulation;
        target.VIPData ??= source.VIPData;
    }

    /// <summary>Applies the values that a request changed.</summary>
    public static void Update(Tycoon ty, TyMessageExtra extra)
    {
        ArgChecker.AssertArgNotNull(ty);
        ArgChecker.AssertArgNotNull(extra);

        ty.Country = TextOr(extra.Country, ty.Country);
        // The backing fields are used because the public getters subtract rewards still held back.
        // With _money at 500 and 100 held back, Money reads 400; falling back on it would store
        // 400 and then show 300.
        ty._xp = AmountOr(extra.TycoonXp, ty._xp);
        ty._money = AmountOr(extra.TycoonMoney, ty._money);
        ty._gold = AmountOr(extra.TycoonGold, ty._gold);
        ty._budgetIncome = AmountOr(extra.BudgetIncome, ty._budgetIncome);
        ty.BudgetExpense = AmountOr(extra.BudgetExpense, ty.BudgetExpense);
        ty.PrTokens = AmountOr(extra.TycoonPrPoints, ty.PrTokens);

        if (extra.SkillUpdateInfo is { } skill)
        {
            ty.SkillPoints = AmountOr(skill.SkillPoints, ty.SkillPoints);
            // Skill points change for any skill type, but only the merchant's effect is stored
            // here, and without a check for a missing value.
            if (skill.SkillType == SkillType.MERCHANT)
            {
                ty.ItemSkillEffect = skill.SkillEffect;
            }
        }
    }

    /// <summary>Replaces the quest list, completing the partial quests from the held ones.</summary>
    public static void UpdatePartially(Tycoon ty, IReadOnlyList<Quest> quests)
    {
        ArgChecker.AssertArgNotNull(ty);
        ArgChecker.AssertArgNotNull(quests);
        // The received list decides what remains: a held quest absent from it is dropped, and an
        // empty list leaves none.
        ty.Quests = Completed(quests, ty.Quests);
    }

    /// <summary>Replaces the daily challenge, completing a partial one from the held one.</summary>
    public static void UpdatePartially(Tycoon ty, DailyChallengeInfo dailyChallengeInfo)
    {
        ArgChecker.AssertArgNotNull(ty);
        ArgChecker.AssertArgNotNull(dailyChallengeInfo);
        ty.DailyChallengeInfo = Completed(dailyChallengeInfo, ty.DailyChallengeInfo);
    }

    /// <summary>Records that the tycoon joined or created a syndicate or, given null, left it.</summary>
    public static void UpdateSyndicate(Tycoon ty, SyndicateData? syndicate)
    {
        ArgChecker.AssertArgNotNull(ty);
        ty.IsInSyndicate = syndicate is not null;
        ty.Syndicate = syndicate;
        ty.SyndicateChatId = syndicate?.ChatId;
        // NONE also results when the syndicate has no MeMember; FillSyndicate later reads NONE as
        // a role that was not sent.
        ty.SyndicateRole = syndicate?.MeMember?.Role ?? SyndicateRole.NONE;
    }

    /// <summary>Starts the wait before the tycoon may create another syndicate.</summary>
    public static void UpdateSyndicateCreate(Tycoon ty)
    {
        ArgChecker.AssertArgNotNull(ty);
        // Counts from the server's clock, the same one that IsServingTime uses, and needs it in
        // milliseconds.
        ty.NextSyndicateCreationTime = DarkvaleFootballContext.Context.CurrentServerTime + SyndicateCreationWaitMs;
    }

    private void FillSkillEffects(Tycoon held)
    {
        ItemSkillEffect = SentOr(ItemSkillEffect, held.ItemSkillEffect);
        DefendPlayerSkillEffect = SentOr(DefendPlayerSkillEffect, held.DefendPlayerSkillEffect);
        AttackPlayerSkillEffect = SentOr(AttackPlayerSkillEffect, held.AttackPlayerSkillEffect);
        DefendFacilitySkillEffect = SentOr(DefendFacilitySkillEffect, held.DefendFacilitySkillEffect);
        AttackFacilitySkillEffect = SentOr(AttackFacilitySkillEffect, held.AttackFacilitySkillEffect);
        BribePlayerSkillEffect = SentOr(BribePlayerSkillEffect, held.BribePlayerSkillEffect);
        LoyaltySkillEffect = SentOr(LoyaltySkillEffect, held.LoyaltySkillEffect);
        MaxDefendUnits = SentOr(MaxDefendUnits, held.MaxDefendUnits);
    }

    private void FillItems(ItemSet? held)
    {
        if (ItemSet is null || held is null)
        {
            ItemSet ??= held;
            return;
        }

        // With both sets present, held new items go before the received ones: held [1, 2] and
        // received [3] give [1, 2, 3]. Categories found only in the received set stay as they are.
        foreach (var (category, ids) in held.NewItems)
        {
            ItemSet.NewItems[category] = [.. ids, .. ItemSet.NewItems.GetValueOrDefault(category) ?? []];
        }
    }

    // The quests, their next generation time and the pending stories travel together.
    private void FillQuests(Tycoon held)
    {
        // A received list, even an empty one, means the generation time and stories that came with
        // it are kept unchanged.
        if (Quests is not null)
        {
            Quests = Completed(Quests, held.Quests);
            return;
        }

        Quests = held.Quests;
        NextQuestGenerationTime = TimeOr(NextQuestGenerationTime, held.NextQuestGenerationTime);
        if (PendingTutorialStoryList.Count == 0)
        {
            PendingTutorialStoryList = held.PendingTutorialStoryList;
        }
    }

    private void FillSyndicate(Tycoon held)
    {
        // Filled before the membership check, since the wait also concerns a tycoon who is in no
        // syndicate.
        NextSyndicateCreationTime = TimeOr(NextSyndicateCreationTime, held.NextSyndicateCreationTime);
        // Stopping here keeps a tycoon who has left from getting the old syndicate, chat id and
        // role back.
        if (!IsInSyndicate)
        {
            return;
        }

        Syndicate ??= held.Syndicate;
        SyndicateChatId ??= held.SyndicateChatId;
        if (SyndicateRole == SyndicateRole.NONE)
        {
            SyndicateRole = held.SyndicateRole;
        }
    }

    private void FillAccount(Tycoon held)
    {
        ClubEmblem ??= held.ClubEmblem;
        Settings ??= held.Settings;
        Country = TextOr(Country, held.Country);
        Language = TextOr(Language, held.Language);
        // An empty collection counts as not sent, so a reply cannot clear the held hints this way;
        // the same goes for the level rewards below.
        if (PassedActionTracking.Count == 0)
        {
            PassedActionTracking = held.PassedActionTracking;
        }

        if (NextLevelRewards.Count == 0)
        {
            NextLevelRewards = held.NextLevelRewards;
        }
    }

    // A partial quest that is not held has no texts or rewards to show, so it is left out.
    private static Quest[] Completed(IReadOnlyList<Quest> received, IReadOnlyList<Quest>? held)
    {
        foreach (var quest in received)
        {
            // Only a complete held quest may serve as the source, as a partial one would have gaps
            // of its own.
            if (held?.FirstOrDefault(candidate => candidate.Id == quest.Id && !candidate.IsPartial) is { } known)
            {
                Quest.FillMissingData(known, quest);
            }
        }

        // Filters after the loop, because the fill works on the received quests in place. Quests
        // of equal priority keep their received order.
        return [.. received.Where(quest => !quest.IsPartial).OrderBy(quest => quest.Priority)];
    }

    /// <summary>
    /// A complete challenge is used as received, null falls back to the held one, and a partial one
    /// is filled in place or, with nothing held, becomes null.
    /// </summary>
    private static DailyChallengeInfo? Completed(DailyChallengeInfo? received, DailyChallengeInfo? held)
    {
        if (received is not { IsPartial: true })
        {
            return received ?? held;
        }

        if (held is null)
        {
            return null;
        }

        DailyChallengeInfo.FillMissingData(held, received);
        return received;
    }

    /// <summary>
    /// Only exactly -1 means not sent, so a received 0 replaces a held 5.
    /// </summary>
    private static T SentOr<T>(T received, T held)
        where T : ISignedNumber<T> => received.Equals(T.NegativeOne) ? held : received;

    /// <summary>
    /// Zero is a real amount here: 0 over a held 500 gives 0, while -1 leaves 500.
    /// </summary>
    private static T AmountOr<T>(T received, T held)
        where T : INumber<T> => received >= T.Zero ? received : held;

    /// <summary>
    /// Unlike an amount, a time of 0 counts as missing and cannot clear a held one.
    /// </summary>
    private static long TimeOr(long received, long held) => received > 0 ? received : held;

    private static string? TextOr(string? received, string? held) => string.IsNullOrEmpty(received) ? held : received;
}
