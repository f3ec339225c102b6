/*
 * Checks money rules by sending requests to the server and comparing the numbers in its replies
 * with sums worked out here. Each test starts with LogInToNewClub, whose callback can set up the
 * club, and where time matters it moves Clock forward instead of waiting. Server.Edit reaches into
 * the world between requests, to force a state or to read a figure such as the museum's effect.
 * Balances are read before the action under test, since the expected values are that balance plus
 * a gain.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

/// <summary>The finance office's money and accountant, the museum's achievements and the ad agency's sponsors.</summary>
public sealed class MoneyFacilityTests : ServerTest
{
    private const string Collect = "GET /budget/collect?facility_type_id=5";
    private const string Hire = "GET /budget/request_auto_collect";
    private const int LevelOneRate = 20;
    /// <summary>
    /// Eight hours of income at the level-one rate: 20 a minute for 480 minutes is 9,600.
    /// </summary>
    private const int LevelOneCap = LevelOneRate * 8 * 60;
    private const int NewAchievement = 3;
    private const int AccountantGone = 23;

    [Fact]
    public void The_office_fills_by_the_whole_minute_up_to_its_cap_and_empties_once()
    {
        LogInToNewClub();
        var money = Refresh().Number("tyd.ty.mny");
        Clock.Advance(TimeSpan.FromMinutes(95.5));

        // Of the 95.5 minutes only 95 whole ones pay, so 1,900 comes in.
        Assert.Equal(money + (95 * LevelOneRate), Do(Collect).Number("tyd.ty.mny"));
        Assert.Equal(Now, Tycoon.Number("mnytm"));
        // The clock has not moved since the last collect, so a second one must leave the total as
        // it was.
        Assert.Equal(money + (95 * LevelOneRate), Do(Collect).Number("tyd.ty.mny"));

        // Twenty hours would bring 24,000 without a cap, well over the 9,600 that the office
        // holds.
        Clock.Advance(TimeSpan.FromHours(20));
        LogIn();
        var refreshed = Refresh();
        var full = FacilityIn(refreshed, FacilityType.Budget);
        Assert.Equal((LevelOneCap, 16), (full.Number("rdata.fltrd.cap"), full.List("ntf").Single().Number("tp")));
        Assert.Equal(refreshed.Number("tyd.ty.mny") + LevelOneCap, Do(Collect).Number("tyd.ty.mny"));
        AssertRefused(0, "GET /budget/collect?facility_type_id=19");
    }

    [Fact]
    public void The_page_adds_up_to_the_tycoons_totals_and_a_short_one_brings_the_totals_alone()
    {
        LogInToNewClub();
        var page = Do($"GET /budget?tycoon_id={MyId}&ty_version=0").At("bgtd");
        var lines = page.List("bgtitmlst.itm");

        Assert.Equal((Tycoon.Number("bgtin"), Tycoon.Number("bgtex")), (page.Number("tin"), page.Number("tex")));
        // Lines whose type is above 100 are the ones that make up the expense total, so the lines
        // and the total must agree.
        Assert.Equal(
            page.Number("tex"),
            lines.Where(line => line.Number("bgttp") > 100).Sum(line => line.Number("bgt"))
        );
        // With no accountant hired the end time is 0, not a time in the past.
        Assert.Equal(
            (LevelOneCap, false, 0L),
            (page.Number("incp"), page.Flag("autoclct"), page.Number("autoclctftm"))
        );

        var brief = Do($"GET /budget?tycoon_id={MyId}&ty_version=0&short=true").At("bgtd");
        Assert.True(brief.Flag("shrt"));
        Assert.Null(brief["incp"]);
    }

    [Fact]
    public void The_accountant_collects_for_a_day_and_then_offers_to_stay()
    {
        // The price is 40 gold: 39 is refused as one too few, and 100 later leaves 60.
        LogInToNewClub((_, club) => club.Gold = 39);
        AssertRefused(1101, Hire);
        Server.Edit(world => world.PlayerClub.Gold = 100);

        var hired = Do(Hire).At("bgtd");
        Assert.Equal(
            (60, true, Now + TimeSpan.MillisecondsPerDay),
            (Tycoon.Number("crdt"), hired.Flag("autoclct"), hired.Number("autoclctftm"))
        );

        // More than the office holds, which the accountant takes out as it comes in.
        var money = Tycoon.Number("mny");
        // Ten hours make 12,000, past the cap of 9,600, and no collect is sent: the refresh alone
        // must show the full sum.
        Clock.Advance(TimeSpan.FromHours(10));
        LogIn();
        Assert.Equal(money + (600 * LevelOneRate), Refresh().Number("tyd.ty.mny"));

        // With the ten hours before, 25 have passed since the hiring, one more than the day that
        // was paid for.
        Clock.Advance(TimeSpan.FromHours(15));
        LogIn();
        var over = Refresh();
        Assert.Contains(AccountantGone, AlertTypes(over));
        var page = Do($"GET /budget?tycoon_id={MyId}&ty_version=0").At("bgtd");
        Assert.Equal((false, 0L), (page.Flag("autoclct"), page.Number("autoclctftm")));
    }

    [Fact]
    public void An_achievement_level_is_announced_and_paid_once_when_it_is_reached()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        var (gold, budget) = (Tycoon.Number("crdt"), Tycoon.Number("bgtin"));
        Clock.Advance(TimeSpan.FromMinutes(63));

        var collected = Do(Collect);
        // Single also fails if the same reply announces two achievements or one of them twice.
        var alert = collected.List("alrtlst.alrt").Single(entry => entry.Number("tp") == NewAchievement);
        Assert.Equal(("15", 1L), (alert.Text("achtp.id"), alert.Number("crachlv.lv")));
        // The museum raises the level's 5 gold; the budget stays what the office lists it as.
        var raised = Server.Edit(world => world.PlayerClub.Effect(FacilityType.Museum));
        // Without a raise above zero the sum below would be the plain 5 gold, and the test would
        // say nothing about the museum.
        Assert.True(raised > 0);
        Assert.Equal((gold + (5 * (100 + raised) / 100), budget + 10), (Tycoon.Number("crdt"), Tycoon.Number("bgtin")));

        Clock.Advance(TimeSpan.FromMinutes(1));
        // One more minute adds 20 to the amount collected but reaches no new level, so the alert
        // must not come again.
        Assert.DoesNotContain(NewAchievement, AlertTypes(Do(Collect)));
        var museum = Do($"GET /achievements?tycoon_id={MyId}&ty_version=0").List("achd.achtplst.achtp");
        var counting = museum.Single(card => card.Text("id") == "15");
        Assert.Equal((1L, 50000L), (counting.Number("crachlv.lv"), counting.Number("tval")));
        Assert.All(museum, card => Assert.True(card.Number("tval") > 0));
    }

    [Fact]
    public void A_club_level_counts_for_its_achievement_once_it_is_collected()
    {
        // Both levels start equal, so that the edit below leaves exactly one level reached but not
        // yet collected.
        LogInToNewClub((world, club) => (club.Level, club.CollectedLevel) = (4, 4));
        Server.Edit(world => world.Clubs.Single(club => club.Id == MyId).Level = 5);

        Assert.DoesNotContain(NewAchievement, AlertTypes(Refresh()));
        var collected = Do("POST /tycoon/level/collect");

        var alert = collected.List("alrtlst.alrt").Single(entry => entry.Number("tp") == NewAchievement);
        Assert.Equal(("30", 1L), (alert.Text("achtp.id"), alert.Number("crachlv.lv")));
    }

    /// <summary>"Thrashing" asks for a win by so many goals in any match of the club's, not only an exhibition.</summary>
    [Fact]
    public void A_thrashing_in_a_competition_match_counts_for_its_achievement_after_the_world_forgets_the_match()
    {
        const string Thrashing = "22";
        LogInToNewClub();
        Server.Edit(world =>
        {
            // As a league or tournament match is counted once it has been played out, 6-1 away.
            MatchRules.CountForQuests(world.PlayerClub, scored: 6, conceded: 1);
            // With the match list empty, the achievement can rest only on what was counted for the
            // club itself.
            world.Matches.Clear();
        });

        var alerts = Refresh().List("alrtlst.alrt").Where(entry => entry.Number("tp") == NewAchievement);
        Assert.Contains(Thrashing, alerts.Select(alert => alert.Text("achtp.id")));
        // A win by five goals reaches the second level, of five goals clear.
        var museum = Do($"GET /achievements?tycoon_id={MyId}&ty_version=0").List("achd.achtplst.achtp");
        // The club goes from no win to the second level in one step, without stopping at the
        // first.
        Assert.Equal(2, museum.Single(card => card.Text("id") == Thrashing).Number("crachlv.lv"));
    }

    [Fact]
    public void The_museum_tells_the_share_of_clubs_that_have_come_as_far_as_the_club()
    {
        LogInToNewClub((world, club) => club.Level = club.CollectedLevel = 127);
        var (beginners, veterans, founded) = Server.Edit(world =>
        {
            // Clubs not yet founded are left out of both the counts and the total they are divided
            // by.
            var clubs = world.Clubs.Where(club => club.IsFounded).ToList();
            return (clubs.Count(club => club.Level >= 5), clubs.Count(club => club.Level >= 80), clubs.Count);
        });
        // If both counts were equal, a share worked out for level 5 instead of level 80 would pass
        // unnoticed.
        Assert.True(veterans < beginners, "every club is a veteran");

        var museum = Do($"GET /achievements?tycoon_id={MyId}&ty_version=0").List("achd.achtplst.achtp");
        var oldHand = museum.Single(card => card.Text("id") == "30");
        Assert.Equal(5, oldHand.Number("crachlv.lv"));
        // The share is a percentage to one decimal: 3 veterans among 7 founded clubs would give
        // 42.9.
        Assert.Equal(Math.Round(100.0 * veterans / founded, 1), oldHand["tach"]!.GetValue<double>(), 1);
    }

    [Fact]
    public void A_sponsor_pays_when_signed_runs_for_its_matches_and_then_rests()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        AssertRefused(0, "POST /a_agency/sign?agency_id=9&offer_id=1_9");
        var money = Refresh().Number("tyd.ty.mny");

        var signed = Do("POST /a_agency/sign?agency_id=1&offer_id=1_1").List("adagncy");
        Assert.True(signed.Single(agency => agency.Number("id") == 1).Flag("act"));
        // The sponsor's 4,000, and the first "Sold Out" level's 1,500 as the museum raises it.
        var museum = Server.Edit(world => world.PlayerClub.Effect(FacilityType.Museum));
        // With a museum effect of 20, for example, the 1,500 becomes 1,800 and the money rises by
        // 5,800 in all.
        Assert.Equal(money + 4000 + (1500 * (100 + museum) / 100), Tycoon.Number("mny"));
        // Another agency is refused too while the first deal runs.
        AssertRefused(0, "POST /a_agency/sign?agency_id=2&offer_id=1_2");

        // The match that ends the deal says so at once, over its report, and no match before it does.
        JsonNode[] played = [PlayMatch(), PlayMatch(), PlayMatch()];
        Assert.Equal(
            [
                [],
                [],
                [1],
            ],
            played.Select(Ended)
        );
        // The deal is over, and the time now given is the end of an hour's rest, during which
        // signing again is refused.
        var rested = Do($"GET /a_agency?tycoon_id={MyId}&ty_version=0")
            .List("adagncy")
            .Single(agency => agency.Number("id") == 1);
        Assert.Equal((false, Now + TimeSpan.MillisecondsPerHour), (rested.Flag("act"), rested.Number("tm")));
        AssertRefused(0, "POST /a_agency/sign?agency_id=1&offer_id=1_1");

        // One minute past the hour of rest, the same offer can be signed again.
        Clock.Advance(TimeSpan.FromMinutes(61));
        Do("POST /a_agency/sign?agency_id=1&offer_id=1_1");

        // Picks the sponsor alerts out of a match's reply and returns their "mod" numbers, here
        // the agency's id. A reply without an alert list gives an empty array, and an alert
        // without a "stry" text is passed over, because null does not equal true.
        static long[] Ended(JsonNode reply) =>
            reply["alrtlst"] is null
                ? []
                :
                [
                    .. reply
                        .List("alrtlst.alrt")
                        .Where(alert => alert["stry"]?.GetValue<string>().Contains("sponsor deal") == true)
                        .Select(alert => alert.Number("mod")),
                ];
    }
}
