/*
 * Checks syndicate records from parsing to the rules applied to them: member order, PR levels,
 * match rewards, joining and shared line-ups. The constructor loads the limits and PR tables
 * behind the expected numbers, and Parse gives each syndicate the id s1. Some tests then apply an
 * update to the parsed record, which changes it in place, and read the outcome from the same
 * object.
 */
namespace Quendo.Client.Tests.Objects;

public class SyndicateRecordsTests : ClubRecordsTest
{
    /// <summary>
    /// A syndicate is full at two members. The PR tables are indexed by level, so level 1 means a
    /// reward factor of 1.5 and 3 extra physical rewards.
    /// </summary>
    public SyndicateRecordsTests() =>
        LoadStartup("'synvals':{'maxmem':2, 'prlvlst':[100, 300, 600], 'prrwefct':[1, 1.5], 'prmtchefct':[0, 3]}");

    [Fact]
    public void Members_and_matches_are_ordered_and_linked()
    {
        var me = LogIn();

        var syndicate = Parse(
            """
            'jid':'room',
            'stysumlst':[{'id':'zed', 'fnm':'Zed', 'rol':3, 'edt':1600000000}, {'id':'al', 'fnm':'al', 'rol':3, 'edt':1700000060},
                {'id':'me', 'rol':2, 'lv':10}, {'id':'high', 'rol':2, 'lv':12}, {'id':'gone', 'rol':5}],
            'mtcsumlst':[{'id':'old', 'mtctm':1600000000, 'mtcsts':2}, {'id':'next', 'mtctm':1700000060}]
            """
        );
        // Links both sides: the tycoon takes over the syndicate's id, chat room and his role.
        Tycoon.UpdateSyndicate(me, syndicate);

        // Officers come first, the higher level leading, and the member with 'rol' 5 comes last.
        // "al" stands before "Zed", which a comparison by character code would reverse.
        Assert.Equal(["high", "me", "al", "zed", "gone"], syndicate.Members.Select(member => member.TycoonSummary.Id));
        Assert.True(
            syndicate
                is {
                    // "gone" is counted as a member but not as available. The editor is the member
                    // whose 'edt' still lies ahead, so zed's past one does not count, and the next
                    // match is likewise the one still to come.
                    MembersCount: 5,
                    MembersAvailableCount: 4,
                    OfficersCount: 2,
                    MeOfficer: true,
                    Editor.TycoonSummary.Id: "al",
                    NextMatch.Id: "next"
                }
        );
        Assert.True(syndicate is { State: SyndicateState.INACTIVE, PrLevel: 1, PrForRewards: true });
        Assert.True(me is { SyndicateId: "s1", SyndicateChatId: "room", SyndicateRole: SyndicateRole.OFFICER });
    }

    /// <summary>
    /// A level is reached at its exact threshold, so 100 points give 1, while 599 stay at 2. Points
    /// beyond the last threshold remain at level 3. Each boost also adds one weekly token, 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 1)]
    [InlineData(599, 2)]
    [InlineData(9000, 3)]
    public void A_boost_sets_the_pr_level_and_credits_the_member(long points, int level)
    {
        var syndicate = Parse("'stysumlst':[{'id':'al', 'wpr':4}]");

        SyndicateData.UpdatePrPoints(syndicate, points, "al");

        Assert.Equal((level, 5), (syndicate.PrLevel, syndicate.Members[0].WeeklyPrTokens));
    }

    [Fact]
    public void Match_rewards_grow_with_the_pr_level_up_to_their_cap()
    {
        var syndicate = Parse(
            "'minmtcrwlst':{'rw':[{'rwtp':5, 'p1':10}, {'rwtp':4, 'p1':100}]}, 'maxmtcrwlst':{'rw':[{'rwtp':5, 'p1':12}, {'rwtp':4, 'p1':900}]}"
        );

        // Credit would be 10 * 1.5 = 15 but is capped at 12; money reaches 150, well below its cap
        // of 900. The physical reward is in neither list and comes from the PR table.
        Assert.Equal(
            [(RewardType.Credit, 12f), (RewardType.Money, 150f), (RewardType.SyndicatePhysical, 3f)],
            syndicate.GetMatchRewards(1).Select(reward => (reward.Type, reward.Count))
        );
    }

    /// <summary>
    /// An equal version is accepted, so only a strictly older one is ignored.
    /// </summary>
    [Theory]
    [InlineData(4, "Old")]
    [InlineData(5, "New")]
    public void Headline_values_are_taken_unless_they_are_older(int version, string name)
    {
        var syndicate = Parse("'nm':'Old', 'ver':5");

        SyndicateData.UpdateFromInfo(
            syndicate,
            Parser.ParseSyndicateBaseInfo(Json($"{{'id':'s1', 'nm':'New', 'ver':{version}}}"))!
        );

        Assert.Equal(name, syndicate.Name);
    }

    /// <summary>
    /// A missing 'actsts' counts as inactive, so the status must be sent. With 'maxmem' 2, one
    /// member leaves room and two do not.
    /// </summary>
    [Theory]
    [InlineData("'actsts':0, 'tp':1, 'membrs':1", true)]
    [InlineData("'actsts':0, 'tp':1, 'membrs':2", false)]
    [InlineData("'actsts':0, 'tp':3", false)]
    [InlineData("'tp':1", false)]
    public void Only_an_active_open_syndicate_with_room_can_be_joined(string members, bool canJoin) =>
        Assert.Equal(canJoin, Parser.ParseSyndicateSearchInfo(Json($"{{{members}}}"))!.CanJoin);

    [Theory]
    [InlineData("{}")]
    [InlineData("{'nm':'Late Shift', 'ver':3}")]
    [InlineData("{'id':null, 'ver':3}")]
    [InlineData("{'id':'', 'ver':3}")]
    public void A_syndicate_record_without_an_id_is_none(string record) =>
        Assert.Null(Parser.ParseSyndicateData(Json(record)));

    /// <summary>
    /// A number is not enough: 9999 parses as an integer but is no known formation, so it fails
    /// just as a missing one does.
    /// </summary>
    [Theory]
    [InlineData("{'pos':[]}")]
    [InlineData("{'pos':[], 'crfrmn':{}}")]
    [InlineData("{'pos':[], 'crfrmn':9999}")]
    public void A_shared_line_up_without_a_formation_that_a_pitch_can_draw_fails_its_parse(string lineup) =>
        Assert.Throws<FormatException>(() => Parser.ParseLineupItem(Json(lineup)));

    /// <summary>
    /// One bad slot fails the whole line-up rather than being skipped, while null or missing slots
    /// count as none. The formation is valid throughout, so only 'pos' decides the outcome.
    /// </summary>
    [Theory]
    [InlineData("{'pos':'?', 'crfrmn':16}", false)]
    [InlineData("{'pos':{}, 'crfrmn':16}", false)]
    [InlineData("{'pos':[{'posid':0, 'plid':'a'}, '?'], 'crfrmn':16}", false)]
    [InlineData("{'pos':null, 'crfrmn':16}", true)]
    [InlineData("{'crfrmn':16}", true)]
    public void A_line_up_s_slots_of_another_kind_fail_its_parse_and_missing_ones_leave_it_empty(
        string lineup,
        bool read
    )
    {
        if (read)
        {
            Assert.Empty(Parser.ParseLineupItem(Json(lineup))!.Lineup);
        }
        else
        {
            Assert.Throws<ArgumentException>(() => Parser.ParseLineupItem(Json(lineup)));
        }
    }

    private SyndicateData Parse(string members) => Parser.ParseSyndicateData(Json($"{{'id':'s1', {members}}}"))!;
}
