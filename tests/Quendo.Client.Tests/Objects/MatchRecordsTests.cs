/*
 * Checks match reports, team data, tactics and the B team, mostly for what the parser derives or
 * orders itself and does not simply copy. Report builds a match between "me" at home and "rival"
 * away, and Line builds one player of it together with his events. The constructor loads the
 * balance factor and badge list that the report draws on. Tests of the other blocks parse their
 * JSON directly, including input that must be refused with an exception.
 */
namespace Quendo.Client.Tests.Objects;

public class MatchRecordsTests : ClubRecordsTest
{
    public MatchRecordsTests() => LoadStartup("'cstmv':{'plbalfac':5}, 'bdglst':{'itm':[{'bdgtp':1, 'bdglv':11}]}");

    [Fact]
    public void A_report_derives_its_facts_from_the_players()
    {
        // The report marks a match as the tycoon's own, so "me" has to be logged in before it is
        // parsed.
        LogIn();

        var report = Report(
            Line(
                "me",
                PlayerPosition.CB,
                "'plcls':10, 'age':31, 'bdglst':[11, 12]",
                (MatchEventType.OWN_GOAL, 5),
                (MatchEventType.RED_CARD, 6)
            ),
            Line("me", PlayerPosition.GK, "'plcls':12, 'bdglst':[12]"),
            Line("me", PlayerPosition.CF, "'plcls':20"),
            Line("rival", PlayerPosition.CF, "'plcls':9, 'bdglst':[11]", (MatchEventType.SLIGHT_INJURY, 70))
        );

        Assert.True(
            report
                is {
                    HomeScore: 0,
                    AwayScore: 1,
                    HomeOwnGoals: 1,
                    HomeRedCards: 1,
                    AwayRedCards: 0,
                    AwayInjuries: 1,
                    IsOwnMatch: true
                }
        );
        // The home classes 10, 12 and 20 lie 10 apart, more than the factor 5, while a single away
        // player is balanced. Only the player aged 31 counts for the age malus. The three badges
        // are those on the home lines; the rival's is not among them.
        Assert.True(
            report
                is {
                    IsHomeBalanced: false,
                    IsAwayBalanced: true,
                    HomeAgeMalusPlayers: 1,
                    Badges: 3,
                    PlayersReceivedNewMatchesBadges.Count: 1
                }
        );
        Assert.Equal(
            [PlayerPosition.GK, PlayerPosition.CB, PlayerPosition.CF],
            report.HomePlayers.Select(player => player.Position)
        );
        Assert.Equal(Color.Red, report.HomePlayers[0].Color1);
        // By minute the events are the own goal, the red card and the injury. An own goal by a
        // home player is credited to the away side, hence the first false.
        Assert.Equal(
            [false, true, false],
            report.MatchEvents.Select(evnt => TycoonHelper.CreditEventToHomeTeam(evnt, report))
        );
    }

    [Fact]
    public void A_minutes_events_have_one_order_however_they_arrive()
    {
        var events = Report(
            Line(
                "me",
                PlayerPosition.CF,
                "'age':20",
                (MatchEventType.GOAL, 30),
                (MatchEventType.BIG_INJURY, 30),
                (MatchEventType.MISS_SHOT, 12)
            ),
            Line("me", PlayerPosition.CM, "'age':20", (MatchEventType.YELLOW_CARD, 30)),
            Line("rival", PlayerPosition.GK, "'age':20", (MatchEventType.OUT_SUB, 30))
        ).MatchEvents;

        // Minute 12 comes first although it was sent later. Within minute 30 the type decides,
        // whatever the player or team, and the big injury moves from second place to the end.
        Assert.Equal(
            [
                MatchEventType.MISS_SHOT,
                MatchEventType.GOAL,
                MatchEventType.YELLOW_CARD,
                MatchEventType.OUT_SUB,
                MatchEventType.BIG_INJURY,
            ],
            events.Select(evnt => evnt.Type)
        );
        // Order is a stable sort, so any tie in the comparer would keep the reversed sequence and
        // fail here.
        Assert.Equal(events, events.Reverse().Order(MatchReport.MatchListComparer));
    }

    [Fact]
    public void Team_data_separates_attributes_from_extras_and_mends_unknown_values()
    {
        var team = Parser.ParseMatchTeamData(Json("{'me':{'5':'120', 'x1':7, 'frmn':0, 'tmsty':-3, 'avgql':7}}"))![
            "me"
        ];

        // Only the numeric key '5' is an attribute, and its text value is read as a number; named
        // keys stay out of this list.
        Assert.Equal(
            KeyValuePair.Create(PlayerAttributeType.SHOOTING, 120L),
            Assert.Single(team.GetFixedTeamAttributes())
        );
        // Numbers that match no known value do not fail: formation 0 and style -3 become None, and
        // quality 7 becomes BASIC.
        Assert.True(
            team
                is {
                    Formation: Formation.None,
                    TeamStyle: TeamStyle.None,
                    MatchTeamDataExtraFields.AverageQuality: PlayerQuality.BASIC
                }
        );
    }

    [Fact]
    public void Tactics_order_the_eleven_by_slot_and_the_reserves_by_promise()
    {
        // The slots are sent from 10 down to 0, so the order in the result must come from sorting.
        var eleven = string.Join(
            ",",
            Enumerable.Range(0, 11).Reverse().Select(slot => $"{{'posid':{slot}, 'posindx':2, 'plid':'s{slot}'}}")
        );

        var tactics = Parser.ParseTactics(
            Json(
                $$"""
                {'clnup':2, 'ovalsh':40,
                 'pllst':{'pl':[{'id':'low', 'pot':1, 'bgtlv':9}, {'id':'young', 'pot':2, 'bgtlv':1}, {'id':'best', 'pot':2, 'bgtlv':4}]},
                 'lnups':{'1':{'lnup':{'crfrmn':16, 'pos':[{'plid':'gone'}, {'plid':'low'}, {'plid':'young'}, {{eleven}}, {'plid':'best'}] } } } }
                """
            )
        )!;

        // 'clnup' names lineup 2 but only lineup '1' is sent, and that one is used.
        Assert.Equal(Formation.F442, tactics.Formation);
        Assert.True(tactics.Lineup[0] is { PositionIdx: 0, Position: PlayerPosition.CB });
        // Reserves are ordered by 'pot' and then by 'bgtlv', both highest first: best (2, 4),
        // young (2, 1), low (1, 9). A player missing from the player list goes last.
        Assert.Equal(["best", "young", "low", "gone"], tactics.Lineup.Skip(11).Select(slot => slot.PlayerId));
        Assert.Equal((true, false), (tactics.IsFieldPlayer("s10"), tactics.IsFieldPlayer("best")));
        // An attribute that was not sent reads as 0 instead of throwing.
        Assert.Equal(
            (40, 0),
            (tactics.FormationStats[PlayerAttributeType.SHOOTING], tactics.FormationStats[PlayerAttributeType.SPEED])
        );
    }

    [Fact]
    public void The_b_team_lists_its_unplaced_players_last()
    {
        var team = Parser.ParseBTeamData(
            Json(
                "{'frmn':16, 'rprt':true, 'pllst':{'pl':[{'id':'a'}, {'id':'b', 'pos':5}, {'id':'c'}]}, 'lnup':{'pos':[{'posid':3, 'plid':'a'}, {'posid':0, 'plid':'c'}]}}"
            )
        )!;

        // Placed players are sorted by slot. Player b has no slot in the lineup, so he is added at
        // the end with index -1.
        Assert.Equal([("c", 0), ("a", 3), ("b", -1)], team.Lineup.Select(slot => (slot.PlayerId, slot.PositionIdx)));
        Assert.False(team.ShowReport);
        // A missing lineup and an unreadable position both refuse the whole block. ThrowsAny also
        // accepts exceptions derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => Parser.ParseBTeamData(Json("{'frmn':16, 'pllst':{'pl':[]}}")));
        Assert.ThrowsAny<ArgumentException>(() =>
            Parser.ParseBTeamData(Json("{'frmn':16, 'pllst':{'pl':[{'id':'a'}]}, 'lnup':{'pos':['?']}}"))
        );
    }

    /// <summary>
    /// The remaining members are present and valid, so the formation alone causes the exception,
    /// whether it is missing, 0, negative or not a number. Match team data, by contrast, turns 0
    /// into None.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("'frmn':0,")]
    [InlineData("'frmn':-1,")]
    [InlineData("'frmn':{},")]
    public void A_b_team_without_a_known_formation_is_not_read(string formation) =>
        Assert.Throws<FormatException>(() =>
            Parser.ParseBTeamData(Json($"{{{formation} 'pllst':{{'pl':[]}}, 'lnup':{{'pos':[]}}}}"))
        );

    /// <summary>
    /// The home goals are left out, so a report has them as 0 unless the JSON here is extended.
    /// </summary>
    private MatchReport Report(params string[] lines) =>
        Parser.ParseMatchReport(
            Json(
                $$"""
                {'mtc':{'mtctp':1, 'agol':1}, 'hty':{'id':'me', 'emblm':{'nc1':'FF0000'} }, 'aty':{'id':'rival'},
                 'plsumlst':{'plsum':[{{string.Join(",", lines)}}]} }
                """
            )
        )!;

    /// <summary>
    /// The members are inserted as they are between two commas, so at least one must be given or
    /// the JSON is broken. Events may be omitted, which gives an empty list.
    /// </summary>
    private static string Line(
        string tycoonId,
        PlayerPosition position,
        string members,
        params (MatchEventType Type, int Minute)[] events
    )
    {
        var list = string.Join(",", events.Select(evnt => $"{{'evnttp':{(int)evnt.Type}, 'evnttm':{evnt.Minute}}}"));
        return $"{{'tyid':'{tycoonId}', 'pos':{(int)position}, {members}, 'mtcevnt':{{'evnt':[{list}]}}}}";
    }
}
