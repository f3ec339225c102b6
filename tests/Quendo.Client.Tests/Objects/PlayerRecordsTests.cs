/*
 * Checks how server replies become player records, and how badges, injuries, age, position and
 * items turn the stored values into the ones shown. Each test writes only the members it needs,
 * has them parsed by Read or ReadSummary, and compares the result with numbers worked out by hand.
 * The calculations also depend on the configuration that the constructor loads and on the server
 * time that the base class sets, so a change to either shifts the expected values. xUnit builds a
 * new instance for each case, so both are set again before it runs.
 */
using static Quendo.Common.Enums.PlayerAttributeType;

namespace Quendo.Client.Tests.Objects;

public sealed class PlayerRecordsTests : RecordsTest
{
    /// <summary>
    /// Ends one second after Now, so it still counts. The last case of the theory that uses it ends
    /// exactly at Now and has no effect.
    /// </summary>
    private const string Injured = "'injtp':{'id':1, 'injetm':1700000001, 'mls':2.9}";
    private const string BaseValues = "'battr':{'0':100, '1':100, '2':100, '3':200, '4':100, '5':100}";

    /// <summary>
    /// Badge type 2 acts on attributes 3 (speed) and 8 (fitness): its level 1 gives 15, and
    /// counting its level 0 entry of 99 would throw the results far off. Tests pick the item types
    /// by the ids given here.
    /// </summary>
    public PlayerRecordsTests() =>
        LoadStartup(
            """
            'cstmv':{'devprog':[50, 5, 7, 50], 'mxmntldct':{'8':100}}, 'inflst2':{'9':{'2':0.5}},
            'bdglst':{'itm':[{'bdgtp':2,'bdglv':1,'lv':0,'toteff':99}, {'bdgtp':2,'bdglv':2,'lv':1,'toteff':15}], 'tpattrlst':{'2':['3', 8]}},
            'itmcatlst':{'itmcat':[]}, 'itmtyplst':{'itmtp':[
                {'id':1, 'catid':1, 'plsub':30, 'p1':'10', 'dur':30}, {'id':2, 'catid':6, 'plsub':150, 'p1':'6'},
                {'id':3, 'catid':7, 'sub':11, 'p1':'2'}, {'id':4, 'catid':7, 'sub':12}, {'id':5, 'catid':7, 'sub':14}]}
            """
        );

    [Fact]
    public void A_bare_player_has_the_defaults()
    {
        // The level stays 0 because 'lv' is not its key; the summaries below get it from 'plcls'.
        // A bare number under 'injtp' gives no injury, unlike the object in Injured.
        var player = Read("'lv':4, 'pos':2, 'injtp':2");

        Colors.DefaultPlayerColorByPosition(PlayerPosition.LB, out var first, out var second);
        Assert.Equal(
            (0, FieldArea.DF, 1f, -1f, first, second),
            (player.Level, player.FieldArea, player.AgeMalus, player.Xp, player.Color1, player.Color2)
        );
        Assert.Equal(Enumerable.Repeat(-1L, 12), player.BaseAttributes.Values);
        Assert.Equal(0, player.LevelProgress);
        Assert.Null(player.Injury);
        Assert.Null(player.ItemSet);
        // A null 'itmst' beside 'itms' still yields a set, though an empty one, whereas the player
        // above has no set at all.
        Assert.Empty(Read("'itmst':null, 'itms':{'a':1}").ItemSet!.ItemsComposite);
    }

    /// <summary>
    /// Badge and quest percentages are summed before they are applied: 200 * (1 + 0.15 + 0.10) =
    /// 250, where one after the other would give up to 253. The injury costs goalkeeping only at
    /// position 0, where 100 falls to 88; at position 9 it stays 100 and only speed drops.
    /// </summary>
    [Theory]
    [InlineData("'bgtlv':1", 200, 100)]
    [InlineData("'qstbns':{'speed':10}, 'bdgsumlst':{'itm':[{'bdgtp':2,'lv':1}, {'bdgtp':2,'lv':0}]}", 250, 100)]
    [InlineData($"{Injured}, 'bgtlv':1, 'pos':9, 'genfac':{{'SPEED':1.5, '0':1}}", 183, 100)]
    [InlineData($"{Injured}, 'bgtlv':1, 'pos':0, 'genfac':{{'SPEED':1.5, '0':1}}", 183, 88)]
    [InlineData($"{Injured}, 'bgtlv':0, 'pos':9", 0, 100)]
    [InlineData("'injtp':{'id':1, 'injetm':1700000000, 'mls':2}", 200, 100)]
    public void Injury_badges_and_quests_affect_the_base_values(string members, long speed, long goalkeeping)
    {
        var affected = Read($"{BaseValues}, {members}").AffectedBaseAttributes;

        Assert.Equal((speed, goalkeeping), (affected[SPEED], affected[GOALKEEPING]));
    }

    /// <summary>
    /// Age weakens speed but not leadership: 200 * 0.75 = 150, while 50 stays 50. At CB speed is
    /// halved to 75, but leadership keeps three quarters, 37.5 cut to 37. Items count before the
    /// position does, so leadership is (50 + 6) * 0.75 = 42 and not 37 + 6. A position outside the
    /// enum brings no penalty.
    /// </summary>
    [Theory]
    [InlineData(PlayerPosition.CF, false, 150, 50)]
    [InlineData(PlayerPosition.CF, true, 180, 56)]
    [InlineData(PlayerPosition.CB, false, 75, 37)]
    [InlineData(PlayerPosition.CB, true, 90, 42)]
    [InlineData((PlayerPosition)(-1), false, 150, 50)]
    public void Age_position_and_sound_items_make_the_effective_values(
        PlayerPosition position,
        bool withItems,
        long speed,
        long leadership
    )
    {
        // Type 1 lasts 30 uses, so the item at 29 is still sound and the one at 30 is worn out.
        // Shooting is not sent, and its calculated value is 1, not the -1 that stands for a
        // missing base value.
        var player = Read(
            """
            'pos':9, 'battr':{'3':200}, 'agemal':0.75, 'lead':50, 'fit':50, 'itmbns':{'3':2},
            'itmst':{'itmc':[{'itmtp':1, 'usg':{'1':29, '2':30, '3':-1}}, {'itmtp':2, 'usg':{'1':0}}]}
            """
        );

        var values = TycoonHelper.CalculatePlayerAttributes(player, position, withItems);

        Assert.Equal(
            (speed, leadership, 50, 1),
            (values[SPEED], values[LEADERSHIP], values[FITNESS], values[SHOOTING])
        );
    }

    /// <summary>
    /// The gain is the difference of two truncated values, not the truncated product of the points.
    /// From 205 with a 10 percent bonus, 225.5 shows as 225 and 233.2 as 233, so the gain is 8,
    /// though 7 * 1.1 would be cut to 7. With the age factor, 150 rises to 155.25, shown as 155,
    /// which makes 5.
    /// </summary>
    [Theory]
    [InlineData(200, "'pos':9", 7)]
    [InlineData(205, "'pos':9, 'qstbns':{'speed':10}", 8)]
    [InlineData(200, "'pos':9, 'agemal':0.75", 5)]
    public void A_development_promises_the_points_by_which_the_shown_values_rise(
        int speedNow,
        string members,
        long shownGain
    )
    {
        // The var pattern matches whatever it is given, so it only names the player within the
        // expression and the 0 is not reached.
        long Shown(int speed) =>
            Read($"'battr':{{'3':{speed}}}, {members}") is var player
                ? TycoonHelper.CalculatePlayerAttributes(player, player.Position, includeItems: false)[SPEED]
                : 0;
        var gains = new Dictionary<PlayerAttributeType, long> { [SPEED] = 7, [FITNESS] = 2 };

        var promised = TycoonHelper.GetShownGains(Read($"'battr':{{'3':{speedNow}}}, {members}"), gains);

        Assert.Equal((shownGain, 2), (promised[SPEED], promised[FITNESS]));
        // Ties the promise to the calculation itself, so the two cannot drift apart even if the
        // expected numbers are edited.
        Assert.Equal(shownGain, Shown(speedNow + 7) - Shown(speedNow));
    }

    /// <summary>
    /// The fitness that the server sends already includes the bonuses, so the base is found by
    /// subtraction: 70 - 3 for the quest - 15 for the badge = 52, and the total stays 70. Speed is
    /// sent without them, so its base remains 200 and the total grows.
    /// </summary>
    [Fact]
    public void The_breakdown_takes_bonuses_out_of_mental_values_only()
    {
        var breakdown = new PlayerAttributesBreakdown(
            Read(
                BaseValues
                    + ", 'fit':70, 'qstbns':{'fitness':3}, 'bdgsumlst':{'itm':[{'bdgtp':2,'lv':1}]}, 'itms':{'a':1}"
            )
        );

        Assert.Equal((52, 70), (breakdown.BaseAttributesVals[FITNESS], breakdown.TotalVals[FITNESS]));

        // The badge factor is a float just below 1.15, so 200 grows to 229 and the item adds 22.
        Assert.Equal(
            (200, 10, 251),
            (breakdown.BaseAttributesVals[SPEED], breakdown.ItemsEffects[SPEED], breakdown.TotalVals[SPEED])
        );
    }

    /// <summary>
    /// Each pending item gets its own negative placeholder, counting down from -1, so two requests
    /// for the same item type can be settled separately.
    /// </summary>
    [Fact]
    public void An_equipped_item_is_pending_until_the_server_answers()
    {
        var player = Read("");
        var boots = TycoonHelper.GetItem(1)!;
        var accepted = player.ApplyItem(boots, null);
        var refused = player.ApplyItem(boots, null);
        Assert.Equal((-1, -2), (accepted, refused));

        // Acceptance swaps the placeholder for the real id 17, and refusal removes the other one,
        // so neither -1 nor -2 may remain among the keys.
        player.ReplacePendingItem(boots, accepted, 17);
        player.RevertApplyItem(boots, refused, 4);

        // The item that the refused one replaced comes back under its own type.
        Assert.Equal([17], player.ItemSet!.GetCompositeByItemType(1).Usage.Keys);
        Assert.Equal([4], player.ItemSet.GetCompositeByItemType(4).Usage.Keys);
    }

    [Fact]
    public void Used_up_items_change_the_player_at_once()
    {
        var player = Read("'age':31, 'qlt':3, 'fit':99, 'loy':82, 'tem':82, 'tal':82, 'intel':82, 'lead':82");
        // Item type 4 moves the player to a new position and is refused when none is given. Types
        // 3 and 5 need no position.
        Assert.Throws<InvalidOperationException>(() => player.ApplyItem(TycoonHelper.GetItem(4)!, null));

        player.ApplyItem(TycoonHelper.GetItem(3)!, null);
        player.ApplyItem(TycoonHelper.GetItem(4)!, PlayerPosition.CM);
        player.ApplyItem(TycoonHelper.GetItem(5)!, null);

        Assert.Equal((29, 1, PlayerPosition.CM), (player.Age, player.AgeReductions, player.Position));
        Assert.Equal(
            (100, 1, PlayerQuality.GOLD),
            (player.Attributes[FITNESS], player.MentalItemsUse[FITNESS], player.PlayerMentalQuality)
        );
    }

    /// <summary>
    /// Development keeps a player away only until its end time, but a summary counts him as away
    /// until the flag itself is cleared. With 'insyn' the time works the other way round: he is
    /// away once 'synlocktm' is reached, and not at all if it is missing. The text 'true' is read
    /// like the boolean.
    /// </summary>
    [Theory]
    [InlineData("'inlnup':true", false, false)]
    [InlineData("'btmtrn':false, 'inbtm':'true'", true, true)]
    [InlineData("'isdev':true, 'devtm':1700000001, 'totdevtm':60", true, true)]
    [InlineData("'isdev':true, 'devtm':1700000000, 'totdevtm':60", false, true)]
    [InlineData("'insyn':true", false, false)]
    [InlineData("'insyn':true, 'synlocktm':1700000001", false, false)]
    [InlineData("'insyn':true, 'synlocktm':1700000000", true, true)]
    public void Being_away_depends_on_status_and_time(string members, bool player, bool summary) =>
        Assert.Equal((player, summary), (Read(members).IsAway, ReadSummary(members).IsAway));

    [Fact]
    public void A_match_line_counts_its_events_in_time_order_and_no_own_goal_among_his_goals()
    {
        // With two dollar signs, only double braces are filled in, so the JSON keeps its single
        // ones. The D format writes each enum value as the number that the parser expects.
        var line = Assert.IsType<PlayerMatchSummary>(
            ReadSummary(
                $$"""
                'plid':'p1', 'plcls':7, 'injtp':1, 'injid':7, 'mtcevnt':{'brb':true, 'evnt':[
                    {'evnttp':{{MatchEventType.OUT_SUB:D}}, 'evnttm':80}, {'evnttp':{{MatchEventType.IN_SUB:D}}, 'evnttm':12},
                    {'evnttp':{{MatchEventType.OWN_GOAL:D}}, 'evnttm':45, 'plinf':'Oh,,no'}]}
                """
            )
        );

        Assert.Equal(
            ("p1", 7, 0, 80, true, InjuryType.SLIGHT),
            (line.Id, line.Level, line.Goals, line.SubstituteMinute, line.IsBribed, line.Injury?.Type)
        );
        // Sorting by minute (12, 45, 80) puts the own goal at index 1. Its text is split at
        // commas, and the empty piece between the two is dropped.
        Assert.Equal(["Oh", "no"], line.MatchEvents[1].Narration);
        Assert.All(line.MatchEvents, matchEvent => Assert.Same(line, matchEvent.PlayerSummary));
    }

    /// <summary>
    /// Values outside the range move to its nearest end: 3 becomes 1, -2 becomes 0, 40 becomes 13
    /// and 9 becomes 6. Missing parts get the lowest choice, which is 0 for the beard but 1 for the
    /// nose.
    /// </summary>
    [Fact]
    public void Face_parts_are_clamped_to_those_that_exist()
    {
        var face = Parser.ParsePlayerAvatar(Json("{'eyc':3, 'hr':-2, 'ey':40, 'hrc':9}"))!;

        Assert.Equal(
            (1, 0, 13, 6, 0, 1),
            (face.EyeColor, face.HairStyle, face.Eyes, face.HairColor, face.Beard, face.Nose)
        );
    }

    /// <summary>
    /// Without a 'tyid' there is no briber at all. A Facebook id implies a Facebook login only
    /// while 'logtp' is missing; a sent 'logtp' of 2 gives Guest in spite of it.
    /// </summary>
    [Theory]
    [InlineData("{}", null)]
    [InlineData("{'tyid':'t'}", LoginType.Guest)]
    [InlineData("{'tyid':'t', 'tycoonFbid':1}", LoginType.Facebook)]
    [InlineData("{'tyid':'t', 'tycoonFbid':1, 'logtp':2}", LoginType.Guest)]
    [InlineData("{'tyid':'t', 'logtp':0, 'tylogtp':2}", LoginType.Facebook)]
    public void A_bribers_login_is_sent_or_implied(string bribe, LoginType? expected) =>
        Assert.Equal(expected, Parser.ParsePlayerBribeInfo(Json(bribe))!.Briber?.LoginType);

    /// <summary>
    /// Players in development come first, by end time, then the available ones by falling
    /// potential. Keeper and forward tie on potential and 'plcls', and the position decides between
    /// them, since they are sent in the reverse order. A potential of 6 does not lift the injured
    /// or the B-team player from the end.
    /// </summary>
    [Fact]
    public void The_development_page_lists_who_is_done_first_and_who_is_unavailable_last()
    {
        string[] players =
        [
            "'plid':'b-team', 'inbtm':true, 'pot':6",
            "'plid':'injured', 'injtp':0, 'injid':1, 'injtm':1700000100, 'pot':6",
            "'plid':'forward', 'pot':2, 'plcls':9, 'pos':9",
            "'plid':'keeper', 'pot':2, 'plcls':9",
            "'plid':'talent', 'pot':3, 'plcls':1",
            "'plid':'late', 'isdev':true, 'devtm':1700000200, 'totdevtm':600, 'vdordctm':5",
            "'plid':'soon', 'isdev':true, 'devtm':1700000100, 'totdevtm':600",
        ];
        var page = new PlayersDevelopmentData(players.Select(ReadSummary), autoDev: false);
        Assert.Equal(
            ["soon", "late", "talent", "keeper", "forward", "injured", "b-team"],
            page.Players.Select(player => player.Id)
        );

        // Moving the end into the past must also sort the list again: "late" passes "soon", can be
        // finalized, and loses its video reduction of 5.
        page.SetPlayerEndTime("late", Now - 1);

        Assert.True(
            page.Players[0]
                is {
                    // A property pattern compares with constants only, so this works because Now
                    // is a const.
                    Id: "late",
                    DevelopmentInfo: { CanFinalizeDev: true, VideoReductionTime: 0, DevelopmentEndTime: Now - 1 }
                }
        );
    }

    /// <summary>
    /// Json turns every single quote into a double one, so the members cannot contain an
    /// apostrophe.
    /// </summary>
    private Player Read(string members) => Parser.ParsePlayer(Json($"{{{members}}}"))!;

    private PlayerSummary ReadSummary(string members) => Parser.ParsePlayerSummary(Json($"{{{members}}}"))!;
}
