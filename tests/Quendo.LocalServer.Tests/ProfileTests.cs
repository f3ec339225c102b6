/*
 * Checks the pages that show a club to others and to its owner: the rankings, the profile with its
 * records, the change of name and the emblem parts that are earned or bought. Each test logs in by
 * itself, because the gold, record or past it needs must often be in place before the login. It
 * then sends requests and compares the replies with the world or with fixed numbers. Rows and
 * Positions unpack a ranking reply, and Profile fetches the manager's own page.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class ProfileTests : ServerTest
{
    /// <summary>
    /// A symbol, listed under emblminf.3, that is earned by winning matches and cannot be bought.
    /// </summary>
    private const int LockedPart = 21;

    private JsonNode[] Rows(JsonNode reply) => reply.List("rnkd.rnklst.rnkr");

    private int[] Positions(string query) =>
        [.. Rows(Do($"GET /rankings?tycoon_id={MyId}&{query}")).Select(row => (int)row.Number("rnkpos"))];

    /// <summary>A computer's club has built its level as a player does: a level for each upgrade, spread over its city.</summary>
    [Fact]
    public void A_computer_clubs_level_is_its_upgrades_and_its_city_shows_them()
    {
        LogInToNewClub();
        var marlo = Server.Edit(world => world.Clubs.Single(club => club.Kind == ClubKind.Guide).Id);
        var city = Do($"GET /tycoon_data?tycoon_id={marlo}&ty_version=0");
        var levels = city.List("seltyd.fltst.fltitm").Select(facility => facility.Number("lv")).ToList();
        // A club starts at level 1 and gains one for each upgrade: facilities at 3, 2 and 2 make 1
        // + 2 + 1 + 1 = 5.
        Assert.Equal(city.Number("seltyd.ty.lv"), 1 + levels.Sum(level => level - 1));
        // Upgrades are spread evenly, so no facility is more than one level ahead of another.
        Assert.InRange(levels.Max() - levels.Min(), 0, 1);

        // The same rule for the other computer clubs, read from the world to spare a request for
        // each.
        Server.Edit(world =>
        {
            foreach (var club in world.Clubs.Where(club => club.Kind != ClubKind.Human))
            {
                var built = club.Facilities.Values.Select(facility => facility.Level).ToList();
                Assert.Equal(club.Level, 1 + built.Sum(level => level - 1));
                Assert.InRange(built.Max() - built.Min(), 0, 1);
            }
        });
    }

    [Fact]
    public void Rankings_page_from_the_top_and_around_the_club_without_gaps()
    {
        LogInToNewClub();
        var around = Positions("ranker=0&state=0&top=false");
        var top = Positions("ranker=0&state=0&top=true");
        Assert.Equal(Enumerable.Range(1, 20), top);
        // The page may start anywhere, but its positions must follow one another without a gap.
        Assert.Equal(Enumerable.Range(around[0], around.Length), around);
        Assert.Contains(
            Rows(Do($"GET /rankings?tycoon_id={MyId}&ranker=0&state=0&top=false")),
            row => row.Text("tysum.id") == MyId
        );

        // Going down, from_pos is the first position of the page; going up, with page=-1, it is
        // the one just after the page, so 5 gives 1 to 4 and 1 gives nothing.
        var next = Positions("ranker=0&state=0&top=false&page=1&from_pos=21");
        Assert.Equal(Enumerable.Range(21, next.Length), next);
        Assert.NotEmpty(next);
        Assert.Equal(Enumerable.Range(1, 4), Positions("ranker=0&state=0&top=false&page=-1&from_pos=5"));
        Assert.Empty(Positions("ranker=0&state=0&top=false&page=-1&from_pos=1"));
        // Holds as long as the world has fewer than 500 clubs.
        Assert.Empty(Positions("ranker=0&state=0&top=false&page=1&from_pos=500"));
    }

    [Fact]
    public void The_friends_ranking_holds_the_club_and_its_friends_only()
    {
        LogInToNewClub();
        var friends = Server.Edit(world => world.PlayerClub.FriendIds.ToHashSet());
        var ids = Rows(Do($"GET /rankings?tycoon_id={MyId}&ranker=2&state=1&top=true"))
            .Select(row => row.Text("tysum.id"));
        // Compared as sets, so the order of the ranking plays no part here.
        Assert.Equal([.. friends, MyId], ids.ToHashSet());
    }

    /// <summary>By wins and by achievements, the clubs of a higher level stand higher, the computer's as the person's.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void An_advanced_clubs_past_and_the_computer_clubs_rank_by_their_level(int ranker)
    {
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club);
                world.GivePast(club);
            }
        );
        // With top=false the page is the one around the club, so its own row is there to be found.
        var rows = Rows(Do($"GET /rankings?tycoon_id={MyId}&ranker={ranker}&state=0&top=false"));
        var scores = rows.Select(row => (Level: (int)row.Number("tysum.lv"), Score: row.Number("v"))).ToList();
        // The scores keep the order of the rows, so an index found in one fits the other.
        var mine = scores[rows.ToList().FindIndex(row => row.Text("tysum.id") == MyId)];
        Assert.True(mine.Level > 100, $"level {mine.Level}");
        // Makes sure that the next check has at least one lower club to compare.
        Assert.Contains(scores, club => club.Level < mine.Level - 20);
        // Clubs close in level may stand either way. For a club of level 120, those below 100 must
        // score less and those above 160 at least as much.
        Assert.All(scores.Where(club => club.Level < mine.Level - 20), lower => Assert.True(lower.Score < mine.Score));
        Assert.All(
            scores.Where(club => club.Level > mine.Level + 40),
            higher => Assert.True(higher.Score >= mine.Score)
        );
        Assert.All(scores.Where(club => club.Level >= 30), club => Assert.True(club.Score > 0, $"{club}"));
    }

    [Fact]
    public void The_first_name_change_is_free_and_the_next_ones_cost_gold()
    {
        // Enough for one paid change at 100 but not for two: the free change leaves 120, the
        // second leaves 20 and the third is refused with 1101.
        LogInToNewClub((_, club) => club.Gold = 120);
        Assert.Equal(0, Profile().Number("typrfd.cstmcrdt"));
        var reply = Do("POST /tycoon/change_username?username=Rita+Bloom&city_name=Canal+Street");
        // The reply to the free change already names the price of the next one.
        Assert.Equal(100, reply.Number("xtra.cstmcrdt"));
        Do("POST /tycoon/change_username?username=Rita+Bloom&city_name=Canal+Rovers");
        Assert.Equal(20, Tycoon.Number("crdt"));
        AssertRefused(1101, "POST /tycoon/change_username?username=Rita+Bloom&city_name=Dock+Rovers");
        Assert.Equal("Canal Rovers", Tycoon.Text("ctnm"));
    }

    [Fact]
    public void An_earned_emblem_part_unlocks_with_an_alert_and_only_then_may_be_worn()
    {
        LogInToNewClub();
        var wear =
            $"GET /create_club?city_name=Harbour+Kings&username=Alex+Varga&shape_type=1&shape_pattern_type=1&symbol_type={LockedPart}&color1=0&color2=0&border=1";
        AssertRefused(0, wear);
        // Three wins earn the part, but the alert comes with the next refresh, which therefore
        // precedes the second try.
        Server.Edit(world => world.PlayerClub.Record.MatchesWon = 3);
        var unlocked = Refresh();
        Assert.Contains(28L, AlertTypes(unlocked));
        Assert.Contains(
            LockedPart,
            Do($"GET /emblem/info?tycoon_id={MyId}").List("emblminf.3").Select(id => (int)id.GetValue<long>())
        );
        Do(wear);
        // The alert is given once; a later refresh does not repeat it.
        Assert.DoesNotContain(28L, AlertTypes(Refresh()));
    }

    [Fact]
    public void A_part_for_gold_is_bought_once_and_an_earned_one_is_not_for_sale()
    {
        // The part costs 100, which leaves 50. That is too little for the last purchase, so it
        // fails with 1101, the code that also refuses an unaffordable name change.
        LogInToNewClub((_, club) => club.Gold = 150);
        var bought = Do("POST /emblem/buy?comptp=2&compid=29");
        Assert.Contains(29, bought.List("emblminf.2").Select(id => (int)id.GetValue<long>()));
        Assert.Equal(50, Tycoon.Number("crdt"));
        AssertRefused(0, "POST /emblem/buy?comptp=2&compid=29");
        AssertRefused(0, $"POST /emblem/buy?comptp=3&compid={LockedPart}");
        AssertRefused(1101, "POST /emblem/buy?comptp=1&compid=16");
    }

    [Fact]
    public void A_part_earned_before_logging_in_is_told_of_after()
    {
        // The wins are in the record before the login, and the first refresh must still report the
        // part they earned.
        LogInToNewClub((_, club) => club.Record.MatchesWon = 3);
        Assert.Contains(28L, AlertTypes(Refresh()));
    }

    [Fact]
    public void A_rivals_profile_carries_his_record_and_city()
    {
        LogInToNewClub();
        var rival = Server.Edit(world => world.PlayerClub.RivalIds[0]);
        var reply = Do($"GET /tycoon_profile?tycoon_id={rival}&prefetch=false&ty_version=0&my_id={MyId}");
        Assert.Equal(rival, reply.Text("seltyd.ty.id"));
        var crimes = reply.List("typrfd.tyinfgrplst.tyinfgrp")[1].List("grpinf.inf");
        // The second group holds the crimes, seven figures numbered 5 to 11.
        Assert.Equal(Enumerable.Range(5, 7), crimes.Select(stat => (int)stat.Number("grpitmid")));
        // A percentage, not a dash, means that the rival has attacks on his record.
        Assert.EndsWith("%", crimes[0].Text("p1"));
    }

    [Fact]
    public void A_crime_never_tried_shows_no_rate_and_one_tried_shows_its_share_won()
    {
        LogInToNewClub();
        // Fetches the profile anew on each call, so the second reading sees the edited record.
        string[] Rates() =>
            [
                .. Profile()
                    .List("typrfd.tyinfgrplst.tyinfgrp")[1]
                    .List("grpinf.inf")
                    .Take(3)
                    .Select(stat => stat.Text("p1")),
            ];

        Assert.Equal(["-", "-", "-"], Rates());
        Server.Edit(world =>
        {
            var record = world.PlayerClub.Record;
            (record.Attacks, record.AttacksWon) = (4, 1);
            (record.Bribes, record.BribesWon) = (3, 0);
        });
        // One attack won of four is 25%, and no bribe won of three is 0%. The crime between them
        // was not tried and keeps its dash, which sets it apart from one that always failed.
        Assert.Equal(["25%", "-", "0%"], Rates());
    }

    private JsonNode Profile() => Do($"GET /tycoon_profile?tycoon_id={MyId}&prefetch=false&ty_version=0&my_id={MyId}");
}
