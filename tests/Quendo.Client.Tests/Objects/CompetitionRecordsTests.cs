/*
 * Checks what the parser makes of leagues, tournaments, the registration calendar and event lists:
 * the order of standings and rounds, default values, and entries that must be skipped without
 * losing their neighbours. Each test parses a small JSON text and asserts on the resulting object.
 * The registration test also moves the server clock, and the past events test logs a tycoon in
 * first, because an event's opponent is completed from that tycoon's friends.
 */
namespace Quendo.Client.Tests.Objects;

public class CompetitionRecordsTests : ClubRecordsTest
{
    /// <summary>
    /// A bare member without outer braces, so that tests can place it beside others. Second place
    /// is sent first to show that standings are sorted by position.
    /// </summary>
    private const string Table = """
        'stndglst':{'itm':[{'pos':2, 'tysum':{'id':'b'}}, {'pos':1, 'tysum':{'id':'a'}}]}
        """;

    [Fact]
    public void A_league_has_default_zones_and_knows_its_replaced_tycoons()
    {
        var league = Parser.ParseLeagueData(
            Json(
                "{"
                    + Table
                    + ", 'lg':{'id':15}, 'reptysumlst':{'tysum':[{'id':'old'}, {'id':'a'}]}, 'rw':{' 2 ':{'rwlst':{'rw':[{'rwtp':2}, {'rwtp':0}]}}}}"
            )
        )!;

        // The zone sizes are not in the JSON, so 4, 2 and 0 are defaults; the numeric league id
        // becomes text.
        Assert.True(league is { RelegationCount: 4, PromotionCount: 2, ExtraPromotionCount: 0, League.Id: "15" });
        // Replaced tycoons follow the standings, and "a", which is in both lists, appears once.
        // The reward key ' 2 ' is read as position 2 despite its spaces.
        Assert.Equal(["a", "b", "old"], league.Tycoons.Keys);
        Assert.Equal(
            [RewardType.Experience, RewardType.Item],
            league.RewardsByPosition[2].Select(reward => reward.Type)
        );
        // A league block marked as short gives null, even with standings in it.
        Assert.Null(Parser.ParseLeagueData(Json("{'shrt':true, " + Table + "}")));
    }

    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(2, null)]
    public void A_tournament_finds_the_next_match_in_its_ordered_rounds(int round, string? matchId)
    {
        // The later round is sent first, and 'first' has no round number, which counts as round 0.
        // The space before the last brace is needed, since two closing braces in a row would end
        // an interpolation in this kind of string.
        var tournament = Parser.ParseTournament(
            Json(
                $$"""
                {'rdnum':{{round}}, {{Table}}, 'comprw':[[{'rwtp':5}], []], 'mtcsumlst':{'rndlst':[
                    {'mtcsum':[{'id':'second', 'rdnum':1, 'mtcnum':2, 'hty':'a'}]},
                    {'mtcsum':[{'id':'others', 'rdnum':1, 'mtcnum':1}, {'id':'first', 'aty':'a'}]}]} }
                """
            )
        )!;

        Assert.Equal(matchId, tournament.GetNextMatch("a")?.Id);
        // The outer list of 'comprw' starts at index 0 but positions start at 1, so its first
        // entry belongs to the winner.
        Assert.Equal(RewardType.Credit, tournament.RewardsByPosition[1].Single().Type);
    }

    [Fact]
    public void An_empty_round_is_kept_in_its_place_and_the_rest_of_the_tournament_is_read()
    {
        var tournament = Parser.ParseTournament(
            Json(
                $$"""
                {{{Table}}, 'mtcsumlst':{'rndlst':[
                    {'mtcsum':[{'id':'third', 'rdnum':2, 'mtcnum':1}]},
                    {'mtcsum':[{'id':'first', 'rdnum':0, 'mtcnum':1}]},
                    {'mtcsum':[]}]} }
                """
            )
        )!;

        // The matches carry round numbers 2 and 0, so the round without matches takes the free
        // place 1 between them.
        Assert.Equal(
            [
                ["first"],
                [],
                ["third"],
            ],
            tournament.Rounds.Select(round => round.Matches.Select(match => match.Id).ToArray())
        );
        Assert.Equal(2, tournament.Standings.Count);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(60_000, false)]
    public void Registration_is_open_from_its_start_until_just_before_its_end(int elapsedMs, bool open)
    {
        // The window is sent in seconds and lasts 60,000 ms. Its start is included and its end is
        // not: closed at -1, open at 0, closed again at 60,000.
        var calendar = Parser.ParseTournamentsInfo(
            Json("{'sch':{'tpid':1, 'sregtm':1700000000, 'eregtm':1700000060}}")
        )!;

        SetServerTime(Now + elapsedMs);

        Assert.Equal(open, calendar.IsScheduledTournamentRegistrationEnabled());
    }

    [Fact]
    public void Past_events_are_grouped_and_their_unread_counts_summed()
    {
        // The attack event carries only the opponent's name and id; the type BOT_FRIEND comes from
        // this friend list, matched by the id 'bot'.
        LogIn(blocks: "'frdd':{'chng':true, 'frditm':[{'tysum':{'id':'bot', 'tytp':2}}]}");

        var past = Parser.ParsePastEventsData(
            Json(
                """
                {'pevntlst':{
                    'evnt':[{'evnttp':1}, {'evnttp':6}, {'evnttp':8, 'nm':'Attack', 'plnm':'Rui', 'tynm':'Vic', 'tyid':'bot'},
                        {'evnttp':17, 'mloc':1, 'ssum':{'id':'ours'}, 'ossum':{'id':'theirs'}}],
                    'unrdlst':{'ntf':[{'evnttp':4, 'v':1}, {'evnttp':16, 'v':2}, {'evnttp':6, 'v':9}]}}}
                """
            )
        )!;

        Assert.True(
            past.GetEventsByCategory(InGameEventCategory.Attack)
                is [PlayerWasAttackedEvent { Name: "Rui", OpponentTycoon.Type: TycoonType.BOT_FRIEND }]
        );
        // Of the two syndicates sent, the event shows the one from 'ossum', the opponent.
        Assert.True(
            past.GetEventsByCategory(InGameEventCategory.Competitions)
                is [SyndicateMatchEvent { SyndicateSummary.Id: "theirs" }]
        );
        // A category without events gives null rather than an empty list. The unread counts of
        // types 4 and 16 add up to 1 + 2 = 3, while the 9 of type 6 belongs to another category.
        Assert.Null(past.GetEventsByCategory(InGameEventCategory.Team));
        Assert.Equal(3, past.GetUnreadCount(InGameEventCategory.Players));
    }

    [Fact]
    public void Unknown_and_unreadable_events_do_not_cost_the_others()
    {
        // The unknown type 77, the null and the event whose 'tysum' is an array are skipped; the
        // other two come out sorted by time.
        const string Events =
            "{'evnt':[{'evnttp':2, 'tm':300}, {'evnttp':77}, null, {'evnttp':3, 'tysum':[]}, {'evnttp':0, 'tm':100}]}";

        Assert.Equal([100, 300], Parser.ParseFutureEventsData(Json(Events))!.Select(evnt => evnt.Time));
        Assert.Equal(
            [100, 300],
            Parser.ParseBribeMatchListData(Json($"{{'evntlst':{Events}}}"))!.Matches.Select(evnt => evnt.Time)
        );
    }
}
