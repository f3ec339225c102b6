/*
 * Checks the calculations and lookups of TycoonHelper: money, prices, probabilities, team
 * comparison, refresh intervals and sorting. A test puts its inputs into the arguments or, through
 * Become, into the own tycoon's data, and compares the result with a value worked out by hand.
 * Many of the constants behind those values, such as the gold per hour, are in the configuration
 * that the RulesTest constructor loads, so a change there changes expected results here.
 */
using static Quendo.Common.Enums.PlayerAttributeType;

namespace Quendo.Client.Tests.Rules;

public class FormulaTests : RulesTest
{
    /// <summary>
    /// The rates are Param1 of the level-1 entries: 0.7 for BUDGET counts per minute, so 10 minutes
    /// give 7 and 70 / 0.7 = 100 minutes reach the cap; 30 for AD_AGENCY counts per hour, so 10
    /// minutes give 5 and the cap takes 140. A money booster of 2 doubles BUDGET to 14 but leaves
    /// AD_AGENCY as it is.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.BUDGET, 1, 7, 100)]
    [InlineData(FacilityType.BUDGET, 2, 14, 50)]
    [InlineData(FacilityType.AD_AGENCY, 2, 5, 140)]
    public void The_countdown_ends_when_the_money_reaches_its_cap(
        FacilityType type,
        int booster,
        long afterTenMinutes,
        long minutesToCap
    )
    {
        const long Cap = 70;
        var data = Become(
            new Tycoon { Id = "me", BoostersData = new(new TycoonBoosterData(BoosterType.Money, Now + Hour, booster)) },
            new FacilityItem { Type = type, CurrentLevel = 1 }
        );
        long After(long minutes) => TycoonHelper.GetCurrentMoneyToCollect(data, Cap, Now - minutes * Minute, type);

        // A last collection 5 minutes in the future yields 0, not a negative sum, and a very old
        // one stays at the cap.
        Assert.Equal((0, afterTenMinutes, Cap, Cap), (After(-5), After(10), After(minutesToCap), After(9999)));
        Assert.True(After(minutesToCap - 1) < Cap);
        Assert.Equal(Now + minutesToCap * Minute, TycoonHelper.GetTimeTillNextMoneyCollection(data, Cap, Now, type));
    }

    /// <summary>
    /// With HourToCreditCost at 5, one millisecond left already costs a whole hour, and Hour + 1
    /// counts as two: 2 x 5 = 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(Hour, 5)]
    [InlineData(Hour + 1, 10)]
    public void A_speed_up_costs_every_started_hour(long left, int gold) =>
        Assert.Equal(gold, TycoonHelper.GetSpeedUpHourCreditCost(Now + left));

    [Theory]
    [InlineData("com.quendogames.qrv2.special_offer.20", true, 20)]
    [InlineData("com.quendogames.qrv2.gold.tier3", true, 9.99f)]
    [InlineData("other", false, 0)]
    [InlineData(null, false, 0)]
    public void A_kit_costs_what_its_product_does(string? id, bool known, float price) =>
        Assert.Equal((known, price), (TycoonHelper.TryGetKitCost(new IAPKitData { IAPId = id }, out var cost), cost));

    /// <summary>
    /// A sound vest takes off its Param1 of 15: the chance is 60 once the vest is used up at 20
    /// uses, 45 before. Skill adds its points, 45 + 10 = 55, and -1 counts as no skill. Notoriety 2
    /// halves the sum, (45 + 15) x 0.5 = 30, and the result stops at 95.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 45)]
    [InlineData(10, 0, 0, 55)]
    [InlineData(-1, 0, 20, 60)]
    [InlineData(15, 2, 0, 30)]
    [InlineData(500, 0, 0, 95)]
    public void An_attack_is_helped_by_skill_and_hindered_by_sound_protection_and_notoriety(
        float skill,
        int notoriety,
        int vestUses,
        int chance
    )
    {
        Become(
            new Tycoon
            {
                Id = "me",
                AttackPlayerSkillEffect = skill,
                NotorietyLevel = notoriety,
            }
        );

        Assert.Equal(
            chance,
            TycoonHelper.GetAttackProbability(
                new Player(PlayerPosition.CF) { Toughness = 5, ItemSet = Holding(Vest, vestUses) }
            )
        );
    }

    [Fact]
    public void Police_hinder_vandals_and_loyalty_hinders_bribes()
    {
        Assert.Equal(55, TycoonHelper.GetAttackProbability(new FacilityItem { DefendUnits = 2 }));
        Assert.Equal(1, TycoonHelper.GetAttackProbability(new FacilityItem { DefendUnits = 20 }));
        Assert.Equal(
            25,
            TycoonHelper.GetBribeProbability(
                new Player(PlayerPosition.CF) { LoyaltySkillEffect = 5, Attributes = { [LOYALTY] = 80 } },
                Envelope
            )
        );
    }

    [Fact]
    public void The_advantage_truncates_each_product()
    {
        // The configured factors 0.5 and 0.25 turn 11 into 5.5 and 2.75, which are cut to 5 and 2
        // before they are added: 29 / 80 = 0.3625. Keeping the fractions would give about 0.3667.
        Assert.Equal((5 + 2 + 22) / (29f + 5 + 2 + 44), TycoonHelper.CalculateTeamAdvantage(Team(11), Team(11)), 6);
        // Two teams without strength would divide 0 by 0, so an even 0.5 is expected instead.
        Assert.Equal(0.5f, TycoonHelper.CalculateTeamAdvantage(Team(0), Team(0)));
    }

    [Fact]
    public void A_fixture_lists_at_most_six_facts_with_the_weaknesses_first()
    {
        var (weak, strong) = (Team(20), Team(100));
        var facts = new MatchFacts(
            new(weak, new() { InjuredPlayers = 2, OutOfPositionPlayers = 1 }),
            new(strong, new()),
            MatchType.LEAGUE,
            "Opera Quarter",
            "Harbour Kings"
        );
        // Both teams go in the same order for either side; only the side argument decides whose
        // view the list takes.
        List<(bool, string)> Of(MatchLocation side) =>
            TycoonHelper.GetMatchFacts(side, facts, true, weak, strong, null);

        Assert.Equal(
            [
                (false, "Injured starters (Opera Quarter):\u00A02"),
                (false, "Out of position:\u00A01"),
                (false, "Weak defence"),
                (false, "Weak attack"),
                (false, "Too slow"),
                (true, "Home advantage"),
            ],
            Of(MatchLocation.HOME)
        );
        Assert.Equal(
            [(true, "Strong attack"), (true, "Strong defence"), (true, "Smarter players"), (true, "Better teamwork")],
            Of(MatchLocation.AWAY)
        );
    }

    /// <summary>
    /// Unlock level 5 and cycle 3 put the steps at 5, 8 and so on. Level 2 still waits for 5, while
    /// level 5 already gets 8, since the step has to lie above the current level. A result of -1
    /// stands for no level.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 5)]
    [InlineData(5, -1, 8)]
    [InlineData(7, 8, 8)]
    [InlineData(8, 10, -1)]
    public void A_generator_scout_works_in_cycles(int level, int lastLevel, int next) =>
        Assert.Equal(
            next,
            TycoonHelper.NextLevelToGenerate(
                new()
                {
                    UnlockTycoonLevel = 5,
                    UnlockCycle = 3,
                    LastLevelGen = lastLevel,
                },
                level
            )
        );

    /// <summary>
    /// The configured pairs (60, 20) and (10, 5) give 20 seconds far from the end and 5 at 30
    /// seconds. At 67 seconds the wait is cut to 67 - 60 = 7, so that the refresh falls on the
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(500, 20)]
    [InlineData(67, 7)]
    [InlineData(30, 5)]
    [InlineData(-9, 3)]
    public void An_auction_refreshes_faster_towards_its_end(int secondsLeft, int interval) =>
        Assert.InRange(TycoonHelper.CalculateNextRefreshInterval(Now + secondsLeft * 1000), interval, interval + 1);

    /// <summary>
    /// Tournament n unlocks at facility level n, and third place is good enough to count as
    /// conquered. At level 3 a fourth place in the second selects 2; with all three conquered the
    /// last is taken, and with none unlocked the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(3, 4, 2)]
    [InlineData(3, 3, 3)]
    public void The_next_tournament_to_conquer_is_preselected(int facilityLevel, int placeInSecond, int id) =>
        Assert.Equal(
            id,
            TycoonHelper.GetDefaultSelectedTournamentId(
                facilityLevel,
                new([new(1, 1, null), new(2, placeInSecond, null), new(3, 1, null)])
            )
        );

    [Fact]
    public void The_multiplier_starts_at_the_best_offer_and_falls_back_to_the_skill()
    {
        Assert.Equal(10, TycoonHelper.GetExhibitionMultiplierSafe(0, [5, 10]));
        // The 3 is the skill entry's Param1 of 3.5, cut to a whole number.
        Assert.Equal(3, TycoonHelper.GetExhibitionMultiplierSafe(1, [5]));
        Assert.Equal(1, TycoonHelper.GetExhibitionMultiplierSafe(0, null));
    }

    [Fact]
    public void Stand_ins_are_sorted_by_position_line_and_level()
    {
        Player[] players =
        [
            new(PlayerPosition.GK),
            new(PlayerPosition.LB) { Level = 1 },
            new(PlayerPosition.CF),
            new(PlayerPosition.RB) { Level = 9 },
            new(PlayerPosition.CB),
            new(PlayerPosition.CM),
        ];

        // Sorts the array in place, so the assertion reads the same array: the same position
        // first, then the other defenders with the higher level ahead.
        TycoonHelper.SortPlayersByBestMatch(players, new Player(PlayerPosition.CB));

        Assert.Equal("CB RB LB CF CM GK", players.Select(player => player.Position).JoinArray(' '));
    }

    [Fact]
    public void Country_codes_line_up_with_the_locations()
    {
        string?[] codes = ["AF", "bt", "CD", "GQ", "IQ", "IL", "LS", "MN", "PE", "SG", "TO", "GB", "ZW", "AQ", null];

        Assert.Equal(
            "Afghanistan Bhutan Congo_Democratic_Rep Equatorial_Guinea Iraq Israel Lesotho Mongolia Peru Singapore Tonga United_Kingdom Zimbabwe NONE NONE",
            codes.Select(TycoonHelper.GetLocationByCountryCode).JoinArray(' ')
        );
    }

    [Fact]
    public void A_reply_s_data_goes_before_the_held_data()
    {
        var (own, rival) = (Block(), new TycoonData { Tycoon = new Tycoon { Id = "rival" } });
        var reply = new TycoonMessage { TycoonData = own, SelectedTycoonData = rival };

        Assert.Same(rival, TycoonHelper.GetTycoonData("rival", reply));
        Assert.Same(own, TycoonHelper.GetTycoonData("me", reply));
        Assert.Same(TycoonHelper.MyData, TycoonHelper.GetTycoonData("me", new TycoonMessage()));
        Assert.Null(TycoonHelper.GetTycoonData("rival", null));
    }

    private static Dictionary<PlayerAttributeType, long> Team(long value) =>
        Enum.GetValues<PlayerAttributeType>().ToDictionary(type => type, _ => value);
}
