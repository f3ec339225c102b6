/*
 * Drives the requests for facilities and the level road and checks what they cost, change and pay.
 * A test logs in to a club that a callback has prepared, sends requests through Do or
 * AssertRefused, moves Clock on to let upgrades run, and reads the figures from the reply or from
 * Tycoon. Server.Edit reaches into the world directly where a state cannot easily be had through
 * requests. Prices and balances have to be read before the request that changes them, so the order
 * of the steps within a test matters.
 */
namespace Quendo.LocalServer.Tests;

public sealed class CityTests : ServerTest
{
    /// <summary>
    /// Type 2 is the Stadium and type 10 the Villa, so a reply to these requests is read with
    /// FacilityIn for the matching type.
    /// </summary>
    private const string Upgrade = "POST /facility/upgrade?facility_type_id=2";
    private const string UpgradeVilla = "POST /facility/upgrade?facility_type_id=10";
    private const string Finalize = "POST /facility/upgrade/finalize?facility_type_id=2";
    private const string SpeedUp = "GET /facility/speed_upgrade?facility_type_id=2";

    [Fact]
    public void An_unaffordable_upgrade_tells_what_is_missing()
    {
        LogInToNewClub((_, club) => club.Money = 400);
        // With 400 in hand and 600 named as missing, the upgrade costs 1,000.
        Assert.Equal(600, AssertRefused(1201, Upgrade).Number("xtra.deltamny"));

        Server.Edit(world => world.PlayerClub.BonusBudget = -5000);
        // The money is still short here, yet the refusal is now 701 and no longer 1201: the budget
        // is judged before the money.
        AssertRefused(701, Upgrade);
    }

    [Fact]
    public void An_upgrade_takes_a_builder_and_brings_its_club_point_once()
    {
        LogInToNewClub();
        var building = FacilityIn(Do(Upgrade), FacilityType.Stadium);
        // The level stays at 1 while the upgrade runs, and "actlv" names the level being built.
        Assert.Equal((1, 2), (building.Number("lv"), building.Number("actlv")));
        // The club's one builder is busy at the Stadium, so a second upgrade is refused, and the
        // running one cannot be finalized before its time.
        AssertRefused(507, UpgradeVilla);
        AssertRefused(0, Finalize);

        // "bldetm" is a point in time in milliseconds, so taking Now from it gives the time left.
        Clock.Advance(TimeSpan.FromMilliseconds(building.Number("bldetm") - Now));
        var finished = FacilityIn(Refresh(), FacilityType.Stadium);
        // The end of the building time only flags the upgrade as finished; it still waits for
        // Finalize.
        Assert.Equal((true, 30), (finished.Flag("fnupg"), finished.List("ntf").Single().Number("tp")));

        // This "lv" is the club's level, not the building's. The repeated Finalize below is
        // refused, so the club point cannot be taken twice.
        Assert.Equal(2, Do(Finalize).Number("tyd.ty.lv"));
        AssertRefused(0, Finalize);
        AssertRefused(0, SpeedUp);
    }

    [Fact]
    public void Each_upgrade_of_the_university_brings_the_skill_points_that_its_next_level_names()
    {
        var university = FacilityType.University.ToString("D");
        LogInToNewClub(
            (_, club) =>
            {
                club.Level = FacilityTable.Get(FacilityType.University).Unlock;
                club.Facilities[FacilityType.University] = new Facility();
            }
        );
        // The reply to a language change carries the level tables, from which the skill points of
        // each University level are read as the client sees them.
        var named = Do("POST /change_language?language=en")
            .List("strtd.fltlvlst")
            .Where(entry => entry.Number("flttp") == (int)FacilityType.University)
            .ToDictionary(entry => entry.Number("lv"), entry => entry.Number("p1"));
        var points = Tycoon.Number("sklpt");
        var before = points;

        foreach (var level in new[] { 2, 3 })
        {
            var building = FacilityIn(
                Do($"POST /facility/upgrade?facility_type_id={university}"),
                FacilityType.University
            );
            Clock.Advance(TimeSpan.FromMilliseconds(building.Number("bldetm") - Now));
            Refresh();
            // Time alone brings no points; they come with Finalize.
            Assert.Equal(points, Tycoon.Number("sklpt"));
            // The table names running totals, so a level pays only the difference to the one
            // before. If level 1 named 2 and level 2 named 5, finalizing level 2 would add 3.
            points += named[level] - named[level - 1];
            Assert.Equal(
                points,
                Do($"POST /facility/upgrade/finalize?facility_type_id={university}").Number("tyd.ty.sklpt")
            );
        }

        // With equal values in the table the loop would pass without one point being paid, which
        // this rules out.
        Assert.True(points > before, "The table names skill points for the University's levels");
    }

    [Fact]
    public void A_running_vip_pass_brings_one_more_builder_until_it_ends()
    {
        LogInToNewClub((world, club) => club.Store.VipUntil = world.Now + (long)TimeSpan.FromDays(1).TotalMilliseconds);
        // One builder of the club's own and one from the pass make two, so the Villa's upgrade can
        // start beside the Stadium's.
        Assert.Equal(2, Do(Upgrade).Number("tyd.fltst.tbldr"));
        Assert.Equal(2, FacilityIn(Do(UpgradeVilla), FacilityType.Villa).Number("actlv"));

        Clock.Advance(TimeSpan.FromDays(1));
        LogIn();
        // Both upgrades are set to end a minute from now, so they are surely still running after
        // the pass has ended. Two then run with one builder in all, and a third is refused.
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Facilities[FacilityType.Stadium].UpgradeEndTime = world.Now + 60_000;
            club.Facilities[FacilityType.Villa].UpgradeEndTime = world.Now + 60_000;
        });
        Assert.Equal(1, Refresh().Number("tyd.fltst.tbldr"));
        AssertRefused(507, "POST /facility/upgrade?facility_type_id=1");
    }

    /// <summary>A fifth level is told of and paid on the level road alone, as every other level is.</summary>
    [Fact]
    public void A_new_level_waits_on_the_level_road_without_an_alert_and_pays_there()
    {
        const int NewLevel = 7;
        // With both levels at 4 no stop waits to be collected, and the next club level reached is
        // the fifth.
        LogInToNewClub((_, club) => club.Level = club.CollectedLevel = 4);
        var gold = Refresh().Number("tyd.ty.crdt");
        var (income, clubLevelLine) = (Tycoon.Number("bgtin"), ClubLevelBudget());
        var building = FacilityIn(Do(Upgrade), FacilityType.Stadium);
        Clock.Advance(TimeSpan.FromMilliseconds(building.Number("bldetm") - Now));
        Refresh();
        var reached = Do(Finalize);

        // Finalize raises the club's level to 5, while the collected level stays at 4 until the
        // stop is collected.
        Assert.Equal((5, 4), (reached.Number("tyd.ty.lv"), reached.Number("tyd.ty.lcollv")));
        Assert.DoesNotContain(NewLevel, AlertTypes(reached).Concat(AlertTypes(Refresh())));
        Assert.Equal(gold, Refresh().Number("tyd.ty.crdt"));
        // The budget that a level adds comes as it is reached, on the counter and the finance office's line alike.
        Assert.Equal(
            (income + ClubRules.BudgetPerLevel, clubLevelLine + ClubRules.BudgetPerLevel),
            (reached.Number("tyd.ty.bgtin"), ClubLevelBudget())
        );

        // Collected there, the fifth level pays its stop's money and the fifth level's gold and tokens at once, and lists
        // no budget, which it does not pay: only the club level's achievement, which the collection earns, adds to it.
        long AchievementBudget() =>
            Server.Edit(world => AchievementRules.BudgetEarned(world.PlayerClub).Sum(earned => earned.Budget));
        // Collecting can earn an achievement with budget of its own. The amount earned so far is
        // noted first, so that only its growth, the later sum less this one, is expected on top of
        // the old budget.
        var (before, earned) = (Refresh().Number("tyd.ty.bgtin"), AchievementBudget());
        var paid = Do("POST /tycoon/level/collect");
        Assert.Equal([4L, 5, 10], paid.List("xtra.rwlst.rw").Select(reward => reward.Number("rwtp")));
        Assert.Equal(gold + 10, paid.Number("tyd.ty.crdt"));
        Assert.Equal(before + AchievementBudget() - earned, paid.Number("tyd.ty.bgtin"));
        Assert.Equal(clubLevelLine + ClubRules.BudgetPerLevel, ClubLevelBudget());
        Assert.DoesNotContain(
            Do("POST /change_language?language=en").List("strtd.lvvals").SelectMany(stop => stop.List("rwlst.rw")),
            reward => reward.Number("rwtp") == (long)RewardType.Budget
        );
    }

    /// <summary>
    /// Asks for the budget page anew at each call, so the figure is that of the moment. Single
    /// makes a missing or doubled line of type 1 fail the test.
    /// </summary>
    private long ClubLevelBudget() =>
        Do($"GET /budget?tycoon_id={MyId}&ty_version=0")
            .At("bgtd")
            .List("bgtitmlst.itm")
            .Single(line => line.Number("bgttp") == 1)
            .Number("bgt");

    [Fact]
    public void The_scouting_office_opens_with_tokens_for_a_first_scouting_without_gold()
    {
        var level = FacilityTable.Get(FacilityType.Scouting).Unlock;
        // One level between reached and collected leaves just the office's own stop to collect,
        // and starting from no tokens makes the balance afterwards the opening gift alone.
        LogInToNewClub((_, club) => (club.Level, club.CollectedLevel, club.BasicScoutTokens) = (level, level - 1, 0));

        var opened = Do("POST /tycoon/level/collect");

        Assert.Equal(ScoutingRules.OpeningTokens, opened.Number("tyd.ty.bsctck"));
        // The gift is only of use if a scout already unlocked at this level costs no more tokens
        // than it brings.
        var street = ScoutTable.All.Where(scout => scout.UnlockLevel <= level && scout.BasicTokens > 0);
        Assert.Contains(street, scout => scout.BasicTokens <= ScoutingRules.OpeningTokens);
    }

    [Fact]
    public void The_second_line_up_is_shown_alone_and_leads_through_the_stadium_to_its_switch()
    {
        var level = TacticsRules.SecondLineupLevel;
        LogInToNewClub((_, club) => (club.Level, club.CollectedLevel) = (level, level - 1));

        var collected = Do("POST /tycoon/level/collect");

        Assert.Equal([27L], collected.List("xtra.rwlst.rw").Select(reward => reward.Number("rwtp")));
        var hints = collected.List("alrtlst.alrt").Where(alert => alert.Number("tp") == (int)AlertType.Hint).ToList();
        // The order counts: the first hint leads to the Stadium, the second to the switch that is
        // found there.
        Assert.Equal([(long)Hint.Stadium, (long)Hint.SecondLineup], hints.Select(hint => hint.Number("act")));
        Assert.Equal(
            (FacilityType.Stadium.ToString("D"), FacilityFocus.ThenOpen.ToString("D")),
            (hints[0].Text("trgt"), hints[0].Text("p"))
        );
        Assert.All(hints, hint => Assert.False(string.IsNullOrEmpty(hint.Text("stry"))));
    }

    [Fact]
    public void Gold_buys_a_speed_up_and_a_repair_at_the_shown_price()
    {
        // The Villa is wrecked before anything else, which is why its upgrade is refused with 504
        // while the Stadium's can start.
        LogInToNewClub(
            (world, club) => world.Vandalize(world.Advance(club), FacilityType.Villa, TimeSpan.FromHours(1))
        );
        AssertRefused(504, UpgradeVilla);
        var city = Do(Upgrade);
        // Both prices are read from one reply before either is paid, so the gold spent can be
        // checked as one sum.
        var price =
            FacilityIn(city, FacilityType.Stadium).Number("fup")
            + FacilityIn(city, FacilityType.Villa).Number("atacfltd.rcvry");
        var (gold, level) = (Tycoon.Number("crdt"), Tycoon.Number("lv"));

        Do(SpeedUp);
        var repaired = Do("GET /facility/speed_recovery?facility_type_id=10");

        // Paying for the speed-up raises the club's level as Finalize would, with no Finalize
        // sent.
        Assert.Equal((gold - price, level + 1), (Tycoon.Number("crdt"), Tycoon.Number("lv")));
        Assert.False(FacilityIn(repaired, FacilityType.Villa).Flag("atac"));
    }

    [Fact]
    public void A_finish_for_gold_takes_the_price_its_page_was_shown_though_the_price_has_fallen_since()
    {
        LogInToNewClub(
            (world, club) => world.Vandalize(world.Advance(club), FacilityType.Villa, TimeSpan.FromHours(2))
        );
        // The price is read before the clock moves, and no Refresh follows, because a newer reply
        // would show a newer price and the test is about the older one.
        var shown = FacilityIn(Do(Upgrade), FacilityType.Villa).Number("atacfltd.rcvry");
        Clock.Advance(TimeSpan.FromMinutes(3));
        var gold = Tycoon.Number("crdt");

        var repaired = Do("GET /facility/speed_recovery?facility_type_id=10");
        Assert.Equal(shown, gold - Tycoon.Number("crdt"));

        // The repair's reply is now the latest page, so its price for the Stadium, three minutes
        // into the upgrade, is the one to be held for the next three.
        shown = FacilityIn(repaired, FacilityType.Stadium).Number("fup");
        Clock.Advance(TimeSpan.FromMinutes(3));
        gold = Tycoon.Number("crdt");
        Do(SpeedUp);
        Assert.Equal(shown, gold - Tycoon.Number("crdt"));
    }

    [Fact]
    public void A_facility_wrecked_while_it_is_built_costs_what_its_page_asked_for_the_upgrade_and_the_repair_alike()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        Do(Upgrade);
        // The upgrade has to start first, since a wrecked building refuses one.
        Server.Edit(world => world.Vandalize(world.PlayerClub, FacilityType.Stadium, TimeSpan.FromHours(2)));
        var shown = FacilityIn(Refresh(), FacilityType.Stadium);
        Clock.Advance(TimeSpan.FromMinutes(3));
        var gold = Tycoon.Number("crdt");

        var finished = Do(SpeedUp);
        // The speed-up takes only the upgrade's price. The wreck outlasts it, and its repair is
        // paid separately below, at the price shown in this reply.
        Assert.Equal(shown.Number("fup"), gold - Tycoon.Number("crdt"));

        var repair = FacilityIn(finished, FacilityType.Stadium).Number("atacfltd.rcvry");
        Clock.Advance(TimeSpan.FromMinutes(3));
        gold = Tycoon.Number("crdt");
        Do("GET /facility/speed_recovery?facility_type_id=2");
        Assert.Equal(repair, gold - Tycoon.Number("crdt"));
    }

    [Fact]
    public void A_save_that_holds_a_wreck_over_a_paid_upgrade_loads_with_the_upgrade_going_on_and_the_wreck_repaired()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        var paid = FacilityIn(Do(Upgrade), FacilityType.Stadium);
        // As a crew left it before crews spared a building under an upgrade: wrecked with 30 min of the upgrade left.
        Clock.Advance(TimeSpan.FromMilliseconds(paid.Number("bldetm") - Now) - TimeSpan.FromMinutes(30));
        Server.Edit(world => world.Vandalize(world.PlayerClub, FacilityType.Stadium, TimeSpan.FromHours(2)));

        // The wreck has to go through a save and a load, for it is the loading that repairs it.
        Restart();
        var loaded = FacilityIn(LogIn(), FacilityType.Stadium);
        // The Stadium is still at level 7 on its way to 8, and the end time is the one first paid
        // for, so the repair neither finishes nor delays the upgrade.
        Assert.Equal(
            (7L, 8L, paid.Number("bldetm"), false),
            (loaded.Number("lv"), loaded.Number("actlv"), loaded.Number("bldetm"), loaded.Flag("atac"))
        );
        Assert.Null(loaded["atacfltd"]);
        const int Repaired = 10;
        var news = Do($"GET /past_events?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}")
            .List("evntlst.pevntlst.evnt");
        // The clock has stood still since the restart, so news of the repair dated Now was written
        // by the loading.
        Assert.Contains(news, evnt => evnt.Number("evnttp") == Repaired && evnt.Number("tm") == Now);

        // Exactly the 30 minutes that were left before the restart.
        Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.True(FacilityIn(Refresh(), FacilityType.Stadium).Flag("fnupg"));
        Do(Finalize);
        Assert.Equal(8, FacilityIn(Refresh(), FacilityType.Stadium).Number("lv"));
        AssertTheSaveHoldsTheWorld();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(16, 1)]
    public void A_finish_for_gold_takes_the_price_that_its_page_shows_down_to_the_last_seconds(
        int secondsLeft,
        long gold
    )
    {
        LogInToNewClub((_, club) => club.Facilities[FacilityType.Builders] = new Facility { Level = 5 });
        var building = FacilityIn(Do(Upgrade), FacilityType.Stadium);
        // Moves to the point where just secondsLeft of the upgrade remain: an upgrade of 600
        // seconds with 16 left would be moved on by 584.
        Clock.Advance(TimeSpan.FromMilliseconds(building.Number("bldetm") - Now) - TimeSpan.FromSeconds(secondsLeft));
        var shown = FacilityIn(Refresh(), FacilityType.Stadium).Number("fup");
        var before = Tycoon.Number("crdt");

        Do(SpeedUp);

        // With 1 second left as with 16 the price is one gold; it does not fall to nothing while
        // the upgrade runs.
        Assert.Equal((gold, before - shown), (shown, Tycoon.Number("crdt")));
    }

    [Fact]
    public void A_building_opens_without_taking_budget_and_its_upgrade_takes_what_the_table_names()
    {
        LogInToNewClub((_, club) => club.Level = 4);
        var page = Do($"GET /budget?tycoon_id={MyId}&ty_version=0").At("bgtd");
        Assert.DoesNotContain(page.List("bgtitmlst.itm"), line => line.Number("bgttp") == 102);
        var (income, expense) = (Tycoon.Number("bgtin"), Tycoon.Number("bgtex"));

        FacilityIn(Do("POST /tycoon/level/collect"), FacilityType.BTeam);
        Assert.Equal((income, expense), (Tycoon.Number("bgtin"), Tycoon.Number("bgtex")));

        var levels = Do("POST /change_language?language=en").List("strtd.fltlvlst");
        long BudgetAt(int level) =>
            levels
                .Single(entry => entry.Number("flttp") == (int)FacilityType.Stadium && entry.Number("lv") == level)
                .Number("bgt");
        // The first level takes nothing, which fits a building that opens without a charge.
        Assert.Equal(0, BudgetAt(1));
        Do(Upgrade);
        // The level's amount is added to the expense as the upgrade starts, not when it is
        // finished.
        Assert.Equal(expense + BudgetAt(2), Tycoon.Number("bgtex"));
        page = Do($"GET /budget?tycoon_id={MyId}&ty_version=0").At("bgtd");
        Assert.Equal(BudgetAt(2), page.List("bgtitmlst.itm").Single(line => line.Number("bgttp") == 102).Number("bgt"));
    }

    [Fact]
    public void The_level_road_pays_stop_by_stop()
    {
        LogInToNewClub((_, club) => club.Level = 4);
        const string collect = "POST /tycoon/level/collect";

        // At club level 4 three stops wait, for levels 2, 3 and 4: the B team, a chest and a
        // story. The fourth request finds nothing left and is refused.
        FacilityIn(Do(collect), FacilityType.BTeam);
        var money = Tycoon.Number("mny");
        // The chest is a single reward that holds a list of its own. Its money, reward type 4, is
        // already in the balance when the reply arrives.
        var chest = Do(collect).List("alrtlst.alrt").Single().List("rwlst.rw").Single();
        Assert.Equal(
            money + chest.List("rwlst.rw").First(reward => reward.Number("rwtp") == 4).Number("p1"),
            Tycoon.Number("mny")
        );

        var story = Do(collect).List("tyd.ty.qstst.penstry").Single();
        Assert.Equal([0], AlertTypes(Do($"GET /story/start_story?story_id={story}")));
        AssertRefused(0, collect);
    }

    /// <summary>
    /// Kinds that unlock at level 1 are left out, as the test needs a level below the unlocking one
    /// to collect from.
    /// </summary>
    public static TheoryData<FacilityType> BuildingsThatOpenOnTheRoad =>
        [.. FacilityTable.Kinds.Where(kind => kind.Unlock > 1).Select(kind => kind.Id)];

    [Theory]
    [MemberData(nameof(BuildingsThatOpenOnTheRoad))]
    public void A_building_that_opens_on_the_level_road_is_pointed_out_as_it_opens(FacilityType building)
    {
        var kind = FacilityTable.Get(building);
        // Leaves one stop to collect, the one at which this building opens, so the hints can come
        // from no other.
        LogInToNewClub((_, club) => (club.Level, club.CollectedLevel) = (kind.Unlock, kind.Unlock - 1));

        var hints = Do("POST /tycoon/level/collect")
            .List("alrtlst.alrt")
            .Where(alert => alert.Number("tp") == (int)AlertType.Hint)
            .ToList();

        var lead = Assert.Single(hints);
        Assert.Equal(
            (building.ToString("D"), kind.Description, FacilityFocus.ThenOpen.ToString("D")),
            (lead.Text("trgt"), lead.Text("stry"), lead.Text("p"))
        );
    }
}
