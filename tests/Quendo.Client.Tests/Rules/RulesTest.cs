/*
 * Prepares the shared Context for tests of rules and texts: it loads the content, fixes the server
 * time, installs a small StartupData and logs in a tycoon with the id "me". Derived tests then
 * call Become to swap in a tycoon of their own and Holding to give someone an item. The numbers in
 * the configuration are the inputs of the expected values in those tests, so they have to be
 * changed together.
 */
using Quendo.Client.Tests.Objects;

namespace Quendo.Client.Tests.Rules;

/// <summary>The base of tests of the rules: English texts, a small configuration and a logged-in tycoon.</summary>
public abstract class RulesTest : ClubRecordsTest
{
    protected const long Minute = TimeSpan.MillisecondsPerMinute;
    protected const long Hour = TimeSpan.MillisecondsPerHour;

    /// <summary>
    /// The items are static and shared between tests, so a test must not change them. Tier 3 is one
    /// above what a player of potential P1 may wear, and a copy is broken at 20 uses; tests depend
    /// on both.
    /// </summary>
    protected static readonly Item Boots = new()
    {
        Id = 1,
        Tier = 3,
        Name = "Golden boots",
        Category = ItemCategory.Improve,
        SubCategory = ItemSubCategory.SPEED,
        PlayerSubCategory = ItemPlayerSubCategory.SPEED,
        Param1 = "12",
        DurabilityThreshold = 20,
    };
    protected static readonly Item Vest = new()
    {
        Id = 2,
        Category = ItemCategory.Defend,
        Param1 = "15",
        DurabilityThreshold = 20,
    };
    /// <summary>
    /// Effect times are in hours: 0.5 is shown as 30 min.
    /// </summary>
    protected static readonly Item Bat = new()
    {
        Id = 3,
        Category = ItemCategory.Attack,
        Effect = new ItemEffect { MinimumEffectTime = 0.5f, MaximumEffectTime = 2 },
    };
    protected static readonly Item Envelope = new()
    {
        Id = 4,
        Category = ItemCategory.Bribe,
        Param2 = "30",
    };
    protected static readonly Item Bomb = new() { Id = 5, Category = ItemCategory.Vandalize };

    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before every case and replaces
    /// the startup data and tycoon that the previous one left in Context.
    /// </summary>
    protected RulesTest()
    {
        LoadContent();
        SetServerTime(Now);
        Context.StartupData = new StartupData
        {
            MatchAlgoSpeedFactor = 0.5f,
            MatchAlgoPassingFactor = 0.25f,
            ItemsData = new([Boots, Vest, Bat, Envelope, Bomb], []),
            CustomData = new()
            {
                HourToCreditCost = 5,
                BribeBase = 0.4f,
                NoterietyEffects = new Dictionary<int, float> { [2] = 0.5f },
                MaxMentalAttributes = new Dictionary<PlayerAttributeType, int> { [PlayerAttributeType.TALENT] = 100 },
                MaxMentalItems = new Dictionary<PlayerQuality, int> { [PlayerQuality.GOLD] = 2 },
            },
            FacilitiesData = new(
                [new() { Type = FacilityType.BUDGET, Levels = 2 }, new() { Type = FacilityType.AD_AGENCY, Levels = 1 }],
                [
                    new()
                    {
                        Id = 1,
                        FacilityType = FacilityType.BUDGET,
                        Level = 1,
                        Param1 = 0.7f,
                    },
                    new()
                    {
                        Id = 2,
                        FacilityType = FacilityType.AD_AGENCY,
                        Level = 1,
                        Param1 = 30,
                    },
                ]
            ),
            SkillsData = new(
                [],
                [
                    new()
                    {
                        Id = 1,
                        Type = SkillType.MATHEMATICIAN,
                        Level = 1,
                        Param1 = 3.5f,
                    },
                ]
            ),
            BiddingData = new() { BiddingRefreshKnockoutData = [new(60, 20), new(10, 5)] },
            TournamentsData = new([
                .. Enumerable.Range(1, 3).Select(id => new StartupTournamentData { Id = id, UnlockFacilityLevel = id }),
            ]),
        };
        // Gives tests that do not call Become themselves an own tycoon with default values and no
        // facilities.
        Become(new Tycoon { Id = "me" });
    }

    /// <summary>
    /// Replaces the whole of the own data, not single values: an item set or gold assigned earlier
    /// is gone after the call. Call it first and change MyTycoon afterwards.
    /// </summary>
    protected static TycoonData Become(Tycoon tycoon, params FacilityItem[] facilities) =>
        Context.TycoonData.Me = new TycoonData { Tycoon = tycoon, FacilitiesData = new(0, 0, 1, facilities) };

    /// <summary>One copy of the item, under the id 7.</summary>
    protected static ItemSet Holding(Item item, int uses = 0) =>
        new([new ItemComposite(item.Id, new() { [7] = uses })]);
}
