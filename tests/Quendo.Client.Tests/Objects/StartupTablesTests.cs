/*
 * Checks the parsing of the configuration tables and the lookups made on them afterwards. Most
 * tests load a configuration with just the table in question, or parse that table directly, and
 * then look at defaults, order or search results. Some oddities are tolerated, such as numbers
 * sent as text, but a table of the wrong shape makes the whole load throw. Several tables are sent
 * out of order on purpose, because the lookups must not rely on the order of the reply.
 */
namespace Quendo.Client.Tests.Objects;

public sealed class StartupTablesTests : RecordsTest
{
    [Fact]
    public void A_bare_configuration_has_its_defaults_and_empty_tables()
    {
        var startup = LoadStartup();
        var custom = startup.CustomData;

        Assert.Equal(-1, startup.Version);
        Assert.Equal(
            [3, 1, 1, 1, -1],
            new[]
            {
                custom.NumOfRegeneratedQuests,
                custom.PlayerAgeYearDuration,
                custom.SecondLineupUnlockLevel,
                custom.LevelStep,
                custom.HourToCreditCost,
            }
        );
        // Without tables the factors are 1, so multiplying by them changes nothing.
        Assert.Equal(1, startup.AttributeContributeFactor(PlayerAttributeType.SPEED, PlayerPosition.CF));
        Assert.Equal(1, startup.PlayerPositionPenalty(new Player(PlayerPosition.GK), PlayerPosition.CF));
        Assert.Null(startup.ItemsData.GetItemsForCategory(ItemCategory.Attack));
        Assert.Equal(0, startup.TeamStylesData.GetTeamStyleData((TeamStyle)1).Effect);
    }

    [Fact]
    public void Constants_and_texts_are_read_leniently()
    {
        var startup = LoadStartup(
            """
            'chtnot':2, 'inflst3':{'3':{'9':0.5}}, 'strs':{'bdngrls':['One', null], 'cbntflst':{'7':'Come back', 'word':'Hi'}},
            'cstmv':{'pottolv':{'1':'25', '2':30}, 'fbshrurl':{'sharelevelup':'link'}, 'notvals':{'2':'0.25'}}
            """
        );

        // 'chtnot' is sent in minutes, so 2 becomes 120 seconds.
        Assert.Equal(120, startup.ChatMessageReportIntervalInSec);
        Assert.Equal(0.5f, startup.AttributeContributeFactor(PlayerAttributeType.SPEED, PlayerPosition.CF));
        // A null text becomes an empty string and keeps its place in the list. In the next table a
        // key that is not a number becomes -1 instead of failing.
        Assert.Equal(["One", ""], startup.BiddingRules);
        Assert.Equal([7, -1], startup.ReminderNotificationStrings.Keys);
        Assert.Equal([25, 30], startup.CustomData.PlayerPotentialToMaxLevel.Values);
        Assert.Equal("link", startup.CustomData.ShareLinks[SocialEventType.ShareLevelUp]);
        Assert.Equal(0.25f, startup.CustomData.NoterietyEffects[2]);
    }

    /// <summary>
    /// Assert.Throws wants exactly the given type, so even a derived exception fails the case.
    /// Unlike the reminder texts, 'pottolv' does not accept a key that is not a number.
    /// </summary>
    [Theory]
    [InlineData("'cstmv':5", typeof(InvalidOperationException))]
    [InlineData("'crdtcst':[]", typeof(InvalidOperationException))]
    [InlineData("'cstmv':{'pottolv':{'one':1}}", typeof(FormatException))]
    [InlineData("'chstlst':[{}]", typeof(FormatException))]
    [InlineData("'frmnlst':[{'id':16}]", typeof(ArgumentException))]
    [InlineData("'trnmttplst':{}", typeof(ArgumentException))]
    [InlineData("'injtplst':[{'id':1}, {'id':1}]", typeof(ArgumentException))]
    public void A_broken_table_fails_the_whole_configuration(string members, Type error) =>
        Assert.Throws(error, () => LoadStartup(members));

    [Fact]
    public void A_configuration_needs_its_facilities() =>
        Assert.Throws<ArgumentException>(() => Parser.ParseStartupData(Json("{'ver':3}")));

    /// <summary>
    /// The previous milestone may be the level itself, but the next one must lie above it: level 5
    /// gives 5 and 10. Beyond either end the result is null. The milestones are sent unsorted, so
    /// they have to be ordered before the search.
    /// </summary>
    [Theory]
    [InlineData(1, null, 5)]
    [InlineData(5, 5, 10)]
    [InlineData(19, 10, 20)]
    [InlineData(20, 20, null)]
    public void A_level_lies_between_milestones(int level, int? previous, int? next)
    {
        var startup = LoadStartup("'lvvals':[{'lv':20}, {'lv':5}, {'lv':10}]");

        Assert.Equal(
            (previous, next),
            (startup.GetPreviousLevelData(level)?.Level, startup.GetNextLevelData(level)?.Level)
        );
    }

    /// <summary>
    /// Level 1 is sent twice, and the first entry, 11, wins. The repeat must not shift the levels
    /// after it: sorted and indexed by position, level 2 would give 12 instead of 13.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 11)]
    [InlineData(2, 13)]
    [InlineData(4, null)]
    public void Facility_levels_are_found_despite_repeats(int level, int? id)
    {
        var facilities = Parser.ParseStartupFacilitiesData(
            Json(
                "{'flttplst':[{'id':1}], 'fltlvlst':[{'id':13,'flttp':1,'lv':2}, {'id':11,'flttp':1,'lv':1}, {'id':12,'flttp':1,'lv':1}]}"
            )
        )!;

        Assert.Equal(id, facilities.GetFacilityLevelData(FacilityType.TRAINING, level)?.Id);
    }

    [Fact]
    public void Facilities_are_announced_above_level_five()
    {
        var facilities = Parser.ParseStartupFacilitiesData(
            Json("{'flttplst':[{'id':1,'tylv':5}, {'id':2,'tylv':3,'qlv':8}], 'fltlvlst':[{'id':1,'flttp':1,'lv':1}]}")
        )!;

        // Facility 1 has 'tylv' 5, yet nothing is announced at level 5. For facility 2 the 'qlv'
        // of 8 counts, not its 'tylv' of 3.
        Assert.Null(facilities.GetUnlockFacilityTypeByTycoonLevel(5));
        Assert.Equal(FacilityType.TACTICS, facilities.GetUnlockFacilityTypeByTycoonLevel(8)?.Type);
    }

    /// <summary>
    /// Two empty lists are accepted, as LoadStartup shows; only one empty list beside a filled one
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("{'flttplst':[{'id':1}], 'fltlvlst':[]}")]
    [InlineData("{'flttplst':[], 'fltlvlst':[{'id':1,'flttp':1,'lv':1}]}")]
    public void Facilities_without_any_level_and_levels_without_any_facility_are_refused(string tables) =>
        Assert.Throws<JsonException>(() => Parser.ParseStartupFacilitiesData(Json(tables)));

    [Fact]
    public void Formations_start_with_442_and_hold_whole_percents()
    {
        var formations = LoadStartup(
            "'frmnlst':[{'id':24,'pos':[]}, {'id':15,'pos':[]}, {'id':16,'pos':[0,9],'shbs':1.125,'spbs':1.375,'crbs':0.9,'psbs':1.05}]"
        ).FormationsData.Formations;

        Assert.Equal([Formation.F442, Formation.F433, Formation.F541], formations.Select(data => data.Formation));
        // Factors become differences from 1 in percent. 1.125 and 1.375 are exact in binary, so
        // 12.5 and 37.5 are true halves and go to the even neighbour, 12 and 38; rounding halves
        // up would give 13. Missing factors count as 1 and show "0".
        Assert.Equal(["12", "38", "-10", "5", "0", "0"], formations[0].AttributesStr.Values);
    }

    [Fact]
    public void Lists_are_held_in_the_order_they_are_used_in()
    {
        var startup = LoadStartup(
            """
            'skltplst':[{'id':1,'ordr':2,'bstry':0}, {'id':2,'ordr':1,'p1dflt':''}],
            'adagncylst':[{'id':7,'fltlv':3}, {'id':9,'fltlv':1}, {'id':4,'fltlv':1}],
            'bdngrf':{'inflttm':{'60':5, '300':30, '10':1}}, 'crdtcst':{'exhtok':{'10':5, '50':30}},
            'strylst':[{'id':7,'prty':5}, {'id':3,'prty':2}, {'id':1,'prty':1,'flttp':3}]
            """
        );

        // Both a missing default and an empty one become "0". A 'bstry' of 0 is a real value, so
        // only its absence leaves the backstory null.
        Assert.Equal(
            [(SkillType.TACTICIAN, "0", false), (SkillType.MERCHANT, "0", true)],
            startup.SkillsData.Skills.Select(skill => (skill.Type, skill.Param1DefaultValue, skill.Backstory.HasValue))
        );
        // Agencies go by facility level and then by id, which puts 4 before 9.
        Assert.Equal([4, 9, 7], startup.AdAgenciesData.Agencies.Select(agency => agency.Id));
        Assert.Equal([30, 5, 1], startup.BiddingData!.BiddingRefreshKnockoutData.Select(step => step.RefreshInterval));
        Assert.Equal([30, 5], startup.CreditCostsData.ExhibitionTokensPacks.Select(pack => pack.Tokens));
        // 99 matches no story, and story 1 belongs to another facility. Of the remaining two, 3
        // wins because its 'prty' of 2 is lower than the 5 of story 7.
        Assert.Equal(
            3,
            startup.TutorialStoryData.GetTutorialStoryDataByFacility([99, 7, 3, 1], FacilityType.TACTICS)?.Id
        );
    }

    [Fact]
    public void Scouts_keep_only_the_potentials_they_can_find()
    {
        // The generator is sent second but has the lower 'ordr', so it leads the list. A chance of
        // 0 is left out of the map, and {nl} becomes a line break.
        var scouts = LoadStartup(
            "'ftrnssctlst':[{'id':8,'ordr':2,'tcks':1}, {'id':3,'ordr':1,'isgen':true,'dsc':'A{nl}B','pot2perc':0,'pot3perc':12.5}]"
        ).FreeTransferData;

        var generator = Assert.Single(scouts.GeneratorScouts);
        Assert.Same(generator, scouts.Scouts[0]);
        Assert.Equal("A\nB", generator.Description);
        Assert.Equal(new(PlayerPotential.P3, 12.5f), Assert.Single(generator.PlayerPotentialMap));
        Assert.Equal("8", scouts.GetPremiumScout()?.Id);
    }

    [Fact]
    public void A_tournament_lasts_whole_hours()
    {
        var tournament = Parser.ParseStartupTournamentData(
            Json("{'id':1, 'rdsnum':2, 'tynum':8, 'gap':45, 'comprw':[[{'rwtp':4}], null]}")
        )!;

        // Eight entrants meet seven others twice, so there are 2 * 7 = 14 matches. Fourteen gaps
        // of 45 minutes come to 10.5 hours, yet the duration is a whole 10.
        Assert.Equal((14, 10f), (tournament.MatchCount, tournament.Duration));
        // A null place becomes an empty list instead of vanishing, so the index still tells the
        // rank.
        Assert.Equal([1, 0], tournament.Rewards.Select(place => place.Count));
    }
}
