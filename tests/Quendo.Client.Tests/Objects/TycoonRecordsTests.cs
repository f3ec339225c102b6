/*
 * Checks how the parser turns the server's short-keyed JSON into records, and what those records
 * work out for themselves afterwards. Most tests parse a fragment through Parser, Block or LogIn
 * and compare the properties; the booster, VIP and acceleration tests build the record directly.
 * Now is the fixed clock of these tests, in milliseconds, and equals the 1700000000 seconds seen
 * in the JSON. Bad input has three outcomes here: null, an entry left out, or an exception.
 */
namespace Quendo.Client.Tests.Objects;

public class TycoonRecordsTests : ClubRecordsTest
{
    /// <summary>
    /// A missing envelope is an ordinary outcome, so callers get null and no exception.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{'tymsg':null}")]
    public void A_reply_without_an_envelope_gives_no_message(string reply) =>
        Assert.Null(Parser.ParseTycoonMessage(Json(reply)));

    /// <summary>
    /// The message itself is still returned and just its TycoonData is null. The id decides alone:
    /// a level or facilities next to an empty id do not save the block.
    /// </summary>
    [Theory]
    [InlineData("'tyd':{}")]
    [InlineData("'tyd':{'ty':{}}")]
    [InlineData("'tyd':{'ty':{'id':'', 'lv':3}, 'fltst':{'fltitm':[]}}")]
    public void A_data_block_of_a_tycoon_without_an_id_belongs_to_nobody(string block) =>
        Assert.Null(Parser.ParseTycoonMessage(Json($"{{'tymsg':{{{block}}}}}"))!.TycoonData);

    /// <summary>
    /// Broken content throws instead of giving a half-filled message that could be merged into held
    /// data. The exception's type is left open because it depends on which part is broken.
    /// </summary>
    [Theory]
    [InlineData("'tyd':[]")]
    [InlineData("'tyd':{'ty':{'id':'me', 'lv':1, 'emblm':[]}}")]
    [InlineData("'tyd':{'ty':{'id':'me', 'lv':1}, 'kitd':{'kit':[{}]}}")]
    [InlineData("'tyd':{'ty':{'id':'me', 'lv':1}, 'frdd':{'frdinf':'?'}}")]
    [InlineData("'xtra':{'itmtpid':{'x':1}}")]
    [InlineData("'xtra':{'tmrdc':{'tp':'unknown'}}")]
    public void A_malformed_block_fails_the_whole_envelope(string block) =>
        Assert.ThrowsAny<Exception>(() => Parser.ParseTycoonMessage(Json($"{{'tymsg':{{{block}}}}}")));

    [Fact]
    public void A_tycoon_has_defaults_that_follow_other_values()
    {
        var tycoon = Block(
            "'defsklf':0.25, 'lgid':'-1', 'fnm':'Bartholomew', 'lnm':'Featherstonehaugh', 'emblm':{'nshp':0, 'nbdr':0, 'nc1':16711680}"
        ).Tycoon;

        // LastCollectedLevel was not sent and falls back to one below the current level, 5 - 1 =
        // 4. An effect that was not sent reads -1, which keeps it apart from a real 0.
        Assert.True(
            tycoon
                is {
                    CurrentLevel: 5,
                    LastCollectedLevel: 4,
                    DefendFacilitySkillEffect: 0.25f,
                    AttackFacilitySkillEffect: -1,
                    ChestTier: 1
                }
        );
        // The league id '-1' stands for no league and becomes null.
        Assert.True(
            tycoon
                is {
                    IsMe: true,
                    LeagueId: null,
                    Quests: null,
                    Settings: null,
                    BackstoryCharacter: BackstoryCharacter.MAFIA,
                    LoginType: LoginType.Guest
                }
        );
        // The full name is cut after 25 characters, counting the space, and the dots are added to
        // that.
        Assert.Equal("Bartholomew Featherstoneh...", tycoon.FullName);
        // 16711680 is FF0000 in hexadecimal; the second colour was not sent and prints as black.
        Assert.Equal("[Emblem c1: FF0000, c2: 000000, s: 1, t: 1, i: 1, b: 0]", tycoon.ClubEmblem!.ToString());
    }

    [Fact]
    public void A_tycoons_lists_are_normalised_and_ordered()
    {
        var block = Block(
            "'tmlst':[1700000002, 1700000001000], 'dynmcv':{'credtomny':{'100':5000, '500':30000}}, 'tysetng':{'setng':[{'tp':1000}]}, 'xpbst':0, 'mnybst':5",
            "'cpn':[{'tp':1, 'act':1}, {'notfcn':'league_match', 'tp':2, 'act':2}, {'notfcn':'24', 'tm':1700000000.5, 'act':1}, {'notfcn':'nonsense'}]"
        );

        // One time is sent in seconds and the other in milliseconds; both end up in milliseconds,
        // earliest first.
        Assert.Equal([Now + 1000, Now + 2000], block.Tycoon.UpdateTimes);
        // Packs are listed from the dearest down, whatever order the JSON object had.
        Assert.Equal([500, 100], block.Tycoon.MoneyPacks!.Select(pack => pack.CreditCost));
        // The setting was sent without a value and reads as true.
        Assert.True(block.Tycoon.Settings![TycoonSetting.NOTIFICATIONS_ENABLED]);
        // An end time of 0 means no booster. An end time of 5 makes one even though it is long
        // past, so the list is not filtered by time here.
        Assert.Equal(BoosterType.Money, Assert.Single(block.Tycoon.BoostersData.Boosters).Type);
        // Entries are ordered by 'act' from high to low, and equal ones keep their order. The id
        // is 'tp', or else the whole seconds of 'tm', or else 0. A type may be sent by name or as
        // a number in text; an unreadable one gives UNKNOWN, and the entry stays.
        Assert.Equal(
            [
                (2, TycoonNotificationType.LEAGUE_MATCH),
                (1, TycoonNotificationType.WELCOME_CYCLE),
                (1_700_000_000, TycoonNotificationType.PLAYER_BIDDING_REMINDER),
                (0, TycoonNotificationType.UNKNOWN),
            ],
            block.TycoonNotifications!.Select(notification => (notification.Id, notification.Type))
        );
    }

    [Fact]
    public void Extras_are_read_from_whichever_keys_are_present()
    {
        var extra = Parser.ParseTycoonMessageExtra(
            Json(
                "{'id':7, 'sklpt':1, 'skltp':2, 'prsncr':0, 'tmrdc':{'tp':'player_dev_time', 'tgt':12, 'etm':1700000000}}"
            )
        )!;
        var prisoner = new PrisonerData { PrisonTime = Now, OutOfPrisonCost = 30 };

        // The extra names just the cost, so the prison time must stay as it was.
        prisoner.Update(extra.PrisonerUpdateInfo!);

        // A skill type without its level is not enough for a skill update. The reduction's 'tp'
        // says what 'tgt' points at: here a player, so the number becomes PlayerId and
        // FacilityType stays 0.
        Assert.True(
            extra
                is {
                    NewItemsIds: [7],
                    SkillUpdateInfo: null,
                    TimeReduction: { PlayerId: "12", FacilityType: 0, EndTime: Now }
                }
        );
        Assert.Equal((Now, 0), (prisoner.PrisonTime, prisoner.OutOfPrisonCost));
    }

    [Fact]
    public void A_booster_is_estimated_and_taken_back()
    {
        var boosters = new TycoonBoostersData();
        var item = new Item
        {
            SubCategory = ItemSubCategory.XP,
            Param1 = "2",
            Param2 = "1",
        };

        boosters.UpdateEstimatedActivation(item);
        // Param1 is the multiplier and Param2 the duration in hours: 1 hour is 3,600,000 ms after
        // Now.
        Assert.True(boosters.GetBooster(BoosterType.Xp) is { Multiplier: 2, EndTime: Now + 3_600_000 });

        boosters.RemoveBooster(item);
        Assert.Empty(boosters.Boosters);
    }

    /// <summary>
    /// The estimate is kept beside the running booster of the same type, so it can be withdrawn
    /// alone. The second removal finds no estimate left and must not take the running booster
    /// instead.
    /// </summary>
    [Fact]
    public void A_refused_booster_takes_back_its_estimate_and_leaves_the_running_one()
    {
        var running = new TycoonBoosterData(BoosterType.Money, Now + 60_000, 2);
        var boosters = new TycoonBoostersData(running);
        var item = new Item
        {
            SubCategory = ItemSubCategory.MONEY,
            Param1 = "2",
            Param2 = "4",
        };

        boosters.UpdateEstimatedActivation(item);
        boosters.RemoveBooster(item);
        boosters.RemoveBooster(item);

        Assert.Same(running, Assert.Single(boosters.Boosters));
    }

    /// <summary>
    /// 55 hours are two days and seven hours. That counts as 3 days while today's reward is open
    /// and as 2 once it is collected; after the end the result is 0, even if CanCollect is still
    /// true.
    /// </summary>
    [Theory]
    [InlineData(55, true, 3)]
    [InlineData(55, false, 2)]
    [InlineData(-1, true, 0)]
    public void Vip_days_count_today_until_it_is_collected(int hoursLeft, bool canCollect, int days) =>
        Assert.Equal(
            days,
            new VIPData
            {
                EndTimeInMs = Now + hoursLeft * TimeSpan.MillisecondsPerHour,
                CanCollect = canCollect,
            }.GetRemainingDays()
        );

    /// <summary>
    /// The window opens HoursBefore hours ahead of the start and closes at the end. With a start in
    /// 5 hours, 4 opens it an hour from now and 6 opened it an hour ago. A start 2 hours back with
    /// a length of one hour is already over.
    /// </summary>
    [Theory]
    [InlineData(5, 4, false)]
    [InlineData(5, 6, true)]
    [InlineData(-2, 6, false)]
    public void An_acceleration_shows_from_its_announcement_to_its_end(int startsInHours, int hoursBefore, bool shown)
    {
        var start = Now + startsInHours * TimeSpan.MillisecondsPerHour;

        Assert.Equal(
            shown,
            new AccelerationData
            {
                StartTime = start,
                EndTime = start + TimeSpan.MillisecondsPerHour,
                HoursBefore = hoursBefore,
            }.ShouldShowAcceleration
        );
    }

    /// <summary>
    /// Parsing compares with the accumulator of the logged-in tycoon, so LogIn has to come first.
    /// If that one was already at 300 of 300, nothing new was gained and the 50 are not held back;
    /// from 250 the display shows 300 - 50 = 250.
    /// </summary>
    [Theory]
    [InlineData(300, true, 300)]
    [InlineData(250, false, 250)]
    public void An_accumulator_that_was_full_holds_nothing_back(int heldGold, bool overflowed, int shownGold)
    {
        LogIn($"'crdtacc':{{'val':{heldGold}, 'tot':300}}");

        var accumulator = Parser.ParseCreditAccumulation(Json("{'val':300, 'tot':300}"))!;
        // This is added after parsing and still counts, so the shown gold is worked out when it is
        // read.
        DarkvaleFootballContext.Context.RewardsDataHandler.AddRewardSubtraction(RewardType.CreditAccumulation, 50);

        Assert.Equal((overflowed, shownGold), (accumulator.Overflowed, accumulator.GoldAccumulated));
    }

    [Fact]
    public void Messages_come_newest_first_with_their_senders_resolved()
    {
        var inbox = Parser.ParseMessagesData(
            Json(
                "{'msg':[{'tp':1, 'tm':1700000000, 'frdid':'None'}, {'tp':3, 'tm':1700000005, 'frdid':'f', 'frdfbid':'77', 'logtp':3}]}"
            )
        )!;

        // The text 'None' means no sender and becomes null, with Guest as the login type.
        Assert.Equal(
            [("f", LoginType.Facebook), (null, LoginType.Guest)],
            inbox.Messages.Select(message => (message.FriendTycoonId, message.FriendLoginType))
        );
    }

    /// <summary>
    /// One unusable type must not cost the player the whole inbox, so the entry is dropped and no
    /// exception is raised. The third message, which has no type at all, is dropped in every case
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("'?'")]
    [InlineData("{}")]
    [InlineData("8")]
    public void A_message_whose_type_is_unknown_is_left_out_of_the_inbox(string type)
    {
        var inbox = Parser.ParseMessagesData(
            Json($"{{'msg':[{{'tp':7, 'tm':1700000000}}, {{'tp':{type}, 'tm':1700000005}}, {{'tm':1700000009}}]}}")
        )!;

        Assert.Equal([SocialMessageType.KL_NEWS], inbox.Messages.Select(message => message.Type));
    }

    [Fact]
    public void An_analytics_event_names_its_services_by_flags()
    {
        var evnt = Parser
            .ParseAnalyticsData(Json("{'evnts':[{'category':'business', 'gma':true, 'ko':false, 'fb_data':{}}]}"))!
            .Single();

        // A service flag counts when it is true, and Facebook counts by the presence of its data
        // object, even an empty one.
        Assert.Equal(
            (AnalyticsCategory.BUSINESS, AnalyticsSource.GameAnalytics | AnalyticsSource.Facebook),
            (evnt.Category, evnt.Source)
        );
    }

    [Fact]
    public void Crime_outcomes_are_rounded_ordered_and_remember_who_was_asked()
    {
        var attack = Parser.ParseAttackStory(Json("{'rslt':2, 'itmtp':8, 'chnc':0.35}"))!;
        var vandalism = Parser.ParseVandalizeData(Json("{'itmtp':8, 'vdlztp':{'mls':2, 'etm':1700000000}}"))!;
        var prison = Parser.ParsePrisonData(Json("{'pstlst':{'pst':[{'tm':50}, {'tm':10}]}, 'blclst':['a', 'b']}"))!;

        prison.AddExcludedFriends(["c", "b"]);

        // The chance 0.35 is rounded to one decimal, and a hospital level that was not sent reads
        // -1.
        Assert.True(attack is { Result: AttackResult.PRISON, SuccessChances: 0.4f, HospitalLevelId: -1 });
        Assert.True(vandalism is { VandalizeMalus: 2, VandalizeEndTime: Now });
        Assert.Equal([10, 50], prison.Prisoners.Select(prisoner => prisoner.PrisonTime));
        // "b" was excluded already and is not added twice.
        Assert.Equal(["a", "b", "c"], prison.ExcludedFriendIds);
    }

    [Fact]
    public void Development_bonuses_pair_up_to_the_shorter_list()
    {
        var option = Parser.ParsePlayerDevelopmentOption(Json("{'keys':'5, 3', 'vals':'120'}"))!;

        // Key 3 has no value to go with it and is dropped; the space after the comma does no harm.
        Assert.Equal(KeyValuePair.Create(PlayerAttributeType.SHOOTING, 120L), Assert.Single(option.Bonuses));
        // An empty entry between commas is an error and is not skipped, since skipping it would
        // shift the later keys onto the wrong values.
        Assert.Throws<FormatException>(() => Parser.ParsePlayerDevelopmentOption(Json("{'keys':'5,,3', 'vals':'1'}")));
    }
}
