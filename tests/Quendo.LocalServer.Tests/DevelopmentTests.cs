/*
 * Drives a player's development through the server's requests: options are read and groups
 * applied, then the development is sped up for gold, shortened by an item or a video, or left to
 * run out. The constructor makes the club's first player ready and keeps his id in _ready, which
 * the tests put into their requests. Where a test needs another state, it edits the world through
 * Server.Edit before sending the request under test. Balances, prices and end times are read
 * before the step that changes them, so the order of reads and requests matters.
 */
namespace Quendo.LocalServer.Tests;

public sealed class DevelopmentTests : ServerTest
{
    private string _ready = "";

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with its own club. Full experience
    /// makes the player ready, and potential 4 means that two groups must be picked for him.
    /// </summary>
    public DevelopmentTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 4);
                var player = club.Players[0];
                (player.Xp, player.Potential, player.Level, _ready) = (Player.FullXp, 4, 30, player.Id);
            }
        );

    [Fact]
    public void A_development_is_chosen_sped_up_and_collected()
    {
        // He is listed before anything is applied: the page holds players ready to develop as well
        // as those developing.
        var page = Do($"GET /player_dev?tycoon_id={MyId}").List("pldevd.plsumlst.plsum");
        Assert.Equal([_ready], page.Select(player => player.Text("plid")));
        var options = Do($"GET /player_dev/options?tycoon_id={MyId}&player_id={_ready}").At("pldevopd");
        Assert.Equal(2, options.Number("devpt"));
        Assert.Equal([1, 2, 3, 4, 5, 6], options.List("opgrp").Select(group => group.Number("grpid")));
        // Read before applying, since money is taken by the apply and gold by the speed-up, and
        // the level and attribute 5 are compared with their values once the development is
        // collected.
        var (money, gold, level, shooting) = (
            Tycoon.Number("mny"),
            Tycoon.Number("crdt"),
            options.Number("pl.bgtlv"),
            options.Number("pl.battr.5")
        );

        var applied = Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=1,4");
        Assert.Equal(money - applied.Number("pl.nmny"), Tycoon.Number("mny"));
        Assert.True(applied.Flag("pldevd.plsum.isdev"));
        Assert.True(applied.Number("pl.devtm") > Now);

        // The price comes from the apply's own answer, and the speed-up below names no price, so
        // the gold taken must equal fdev.
        var (fast, clubPoints) = (applied.Number("pl.fdev"), Tycoon.Number("lv"));
        var sped = Do($"POST /player_dev/speed_up?tycoon_id={MyId}&all_players=false&player_id={_ready}");
        Assert.True(fast > 0);
        Assert.Equal(gold - fast, Tycoon.Number("crdt"));
        // Speeding up one player also collects him: the level has risen, and neither isdev nor
        // fnupg is left set. That is why the finalize further down is refused, with nothing left
        // to collect.
        Assert.Equal(
            (level + 1, false, false),
            (sped.Number("pl.bgtlv"), sped.Flag("pl.isdev"), sped.Flag("pl.fnupg"))
        );
        Assert.True(sped.Number("pl.battr.5") >= shooting + 3);
        Assert.Empty(sped.List("pldevd.plsumlst.plsum"));
        Assert.Equal(clubPoints + 1, Tycoon.Number("lv"));
        AssertRefused(0, $"POST /player_dev/finalize?tycoon_id={MyId}&player_id={_ready}");

        // The news agency's players tab tells of the new level.
        var news = Do($"GET /past_events?tycoon_id={MyId}").List("evntlst.pevntlst.evnt");
        Assert.Equal(
            (16, _ready, level + 1),
            ((int)news[0].Number("evnttp"), news[0].Text("plsum.plid"), news[0].Number("lv"))
        );
    }

    /// <summary>The refusal of a wrong choice counts the groups as English does, one group or two.</summary>
    [Theory]
    [InlineData(4, "1", "Pick 2 development groups.")]
    [InlineData(2, "1,2", "Pick 1 development group.")]
    public void A_choice_of_the_wrong_number_of_groups_is_told_how_many_to_pick(
        int potential,
        string groups,
        string told
    )
    {
        // Replaces the potential and level that the constructor gave. Potential 4 with one group
        // is a choice one short, and potential 2 with two groups is one too many.
        Server.Edit(world =>
            (world.PlayerClub.Players[0].Potential, world.PlayerClub.Players[0].Level) = (potential, 5)
        );

        var refusal = AssertRefused(
            0,
            $"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list={groups}"
        );

        Assert.Equal(told, refusal.Text("msg"));
    }

    [Fact]
    public void A_player_who_is_not_ready_is_told_why_before_any_choice()
    {
        // Only his experience, 40, falls short, and the refusal already comes when the options are
        // asked for, before any groups are sent.
        var learner = Server.Edit(world =>
        {
            var player = world.PlayerClub.Players[1];
            (player.Xp, player.Potential, player.Level) = (40, 4, 5);
            return player.Id;
        });

        var refusal = AssertRefused(0, $"GET /player_dev/options?tycoon_id={MyId}&player_id={learner}");

        Assert.Equal("He needs full experience first. Players gain it by playing matches.", refusal.Text("msg"));
    }

    [Fact]
    public void Developments_sped_up_together_wait_to_be_collected_one_by_one()
    {
        // The second player has potential 1 and is applied below without a dev_group_list, as he
        // has no groups to pick. The lab's level is raised before the two developments are started
        // side by side.
        var second = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Facilities[FacilityType.SportsLab].Level = 8;
            (club.Players[1].Xp, club.Players[1].Potential, club.Players[1].Level) = (Player.FullXp, 1, 5);
            return club.Players[1].Id;
        });
        Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=5,6");
        Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={second}");
        Assert.Equal(2, Do($"GET /player_dev?tycoon_id={MyId}").List("pldevd.plsumlst.plsum").Length);

        var clubPoints = Tycoon.Number("lv");
        // Unlike the speed-up of a single player, this one only ends the developments. They leave
        // the list, but the club's lv stays put until each is finalized, which adds one apiece:
        // two players, two points.
        Assert.Empty(Do($"POST /player_dev/speed_up?tycoon_id={MyId}&all_players=true").List("pldevd.plsumlst.plsum"));
        Assert.Equal(clubPoints, Tycoon.Number("lv"));
        Assert.All([_ready, second], id => Do($"POST /player_dev/finalize?tycoon_id={MyId}&player_id={id}"));
        Assert.Equal(clubPoints + 2, Tycoon.Number("lv"));
    }

    [Fact]
    public void A_development_ends_by_itself_and_an_item_shortens_it()
    {
        // The club holds exactly one such item, and the first reduce uses it, so the same request
        // sent again is refused.
        Server.Edit(world => world.PlayerClub.Items[6023] = 1);
        var end = Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=2,3")
            .Number("pl.devtm");

        var shortened = Do($"POST /player_dev/reduce?tycoon_id={MyId}&player_id={_ready}&item_type_id=6023");
        // The item may cut more than is left, which finishes the development outright, or else it
        // brings the end nearer: either outcome passes.
        Assert.True(shortened.Flag("pl.fnupg") || shortened.Number("pl.devtm") < end);
        AssertRefused(0, $"POST /player_dev/reduce?tycoon_id={MyId}&player_id={_ready}&item_type_id=6023");

        Clock.Advance(TimeSpan.FromHours(2));
        Refresh();
        // Development is still there and over: running out of time ends it without collecting it.
        Assert.True(Server.Edit(world => world.PlayerClub.FindPlayer(_ready)!.Development!.IsOver));
    }

    [Fact]
    public void A_speed_up_takes_the_price_its_page_was_shown_though_the_price_has_fallen_since()
    {
        var end = Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=1,2")
            .Number("pl.devtm");
        // The page is read 16 minutes before the end and the speed-up sent 15 minutes 57 seconds
        // later, with 3 seconds left. Were the price worked out afresh then, it would be lower
        // than the one shown.
        Clock.Advance(TimeSpan.FromMilliseconds(end - Now) - TimeSpan.FromMinutes(16));
        var shown = Do($"GET /player_dev?tycoon_id={MyId}").List("pldevd.plsumlst.plsum").Single().Number("fdev");
        Clock.Advance(TimeSpan.FromMinutes(15) + TimeSpan.FromSeconds(57));
        var gold = Tycoon.Number("crdt");

        Do($"POST /player_dev/speed_up?tycoon_id={MyId}&all_players=false&player_id={_ready}");

        // Had the page quoted just 1 gold, the fallen price might be the same and the next check
        // would prove nothing.
        Assert.True(shown > 1, $"A quarter of an hour costs {shown} gold");
        Assert.Equal(shown, gold - Tycoon.Number("crdt"));
    }

    /// <summary>
    /// The question shows the price of its page, and a page looked at since quotes a lower one: the club pays the price
    /// that it agreed to. A price below today's, or above any that the development asked, is no price a page showed:
    /// it is refused with today's, and nothing is taken.
    /// </summary>
    [Fact]
    public void A_speed_up_takes_the_price_agreed_to_or_is_refused_with_todays()
    {
        var applied = Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=1,2");
        var (end, length) = (applied.Number("pl.devtm"), applied.Number("pl.totdevtm"));
        // Prices are read with 20 and then 17 minutes left, so the page has quoted two different
        // ones before any speed-up is sent.
        Clock.Advance(TimeSpan.FromMilliseconds(end - Now) - TimeSpan.FromMinutes(20));
        var shown = Price();
        Clock.Advance(TimeSpan.FromMinutes(3));
        var today = Price();
        Assert.True(today < shown, $"{shown} gold, then {today}");
        var gold = Tycoon.Number("crdt");

        // One price lies a single gold under today's, the other above the whole development's: a
        // length of 3600 gives 3600 / 60 + 2 = 62. The balance read before the loop shows
        // afterwards that neither attempt took gold.
        foreach (var never in new[] { today - 1, (length / 60) + 2 })
        {
            var refusal = AssertRefused(0, SpeedUp(never));
            Assert.Equal($"Finishing now takes {today} gold.", refusal.Text("msg"));
        }

        Assert.Equal(gold, Tycoon.Number("crdt"));

        Do(SpeedUp(shown));
        Assert.Equal(gold - shown, Tycoon.Number("crdt"));

        // Each call requests the page again, so it also counts as a showing of that price. Single
        // holds because only one player is listed.
        long Price() => Do($"GET /player_dev?tycoon_id={MyId}").List("pldevd.plsumlst.plsum").Single().Number("fdev");
        string SpeedUp(long agreed) =>
            $"POST /player_dev/speed_up?tycoon_id={MyId}&all_players=false&player_id={_ready}&credits={agreed}";
    }

    [Fact]
    public void A_video_shortens_a_running_development_once()
    {
        var end = Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=1,2")
            .Number("pl.devtm");
        var stranger = Server.Edit(world => world.Clubs[0].Players[0].Id);

        // Calls the rule directly, with no request. The new end, etm, is in milliseconds, so the
        // minutes are multiplied by 60,000: a cut of 10 minutes would be 600,000.
        var cut = Server.Edit(world => DevelopmentRules.CutByVideo(world, world.PlayerClub, _ready));
        Assert.Equal(end - DevelopmentRules.VideoMinutes * 60_000L, (long)cut["etm"]!);
        // Three ids fail alike: the player whose development has already been cut once, a player
        // of another club, and no id at all.
        Assert.All(
            [_ready, stranger, null],
            id =>
                Assert.Throws<GameError>(() =>
                    Server.Edit(world => DevelopmentRules.CutByVideo(world, world.PlayerClub, id))
                )
        );
    }

    [Fact]
    public void A_development_is_refused_unless_the_club_can_spare_and_pay_for_him()
    {
        var stranger = Server.Edit(world => world.Clubs[0].Players[0].Id);
        AssertRefused(1402, $"POST /player_dev/apply?tycoon_id={MyId}&player_id={stranger}");
        AssertRefused(1402, $"POST /player_dev/speed_up?tycoon_id={MyId}&all_players=false&player_id={stranger}");
        // The code tells whose fault it is: acting as another club gives 120, while naming another
        // club's player as oneself gives 1402.
        AssertRefused(120, $"POST /player_dev/apply?tycoon_id={Rival()}&player_id={stranger}");
        // For a player who needs two different groups from 1 to 6, these are too few, the same one
        // twice, too many, and a number out of range.
        Assert.All(
            ["1", "1,1", "1,2,3", "7,1"],
            groups =>
                AssertRefused(0, $"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list={groups}")
        );

        // Cuts the squad to its first ten; _ready is at index 0 and stays. With so few left he
        // can't be spared for the usual time, but the refusal carries a gold price, and
        // fast_dev=true gets him through, finished at once.
        Server.Edit(world => world.PlayerClub.Players.RemoveRange(10, world.PlayerClub.Players.Count - 10));
        var refusal = AssertRefused(
            17101,
            $"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=1,2"
        );
        Assert.True(refusal.Number("xtra.fdev") > 0);

        var fast = Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={_ready}&dev_group_list=1,2&fast_dev=true");
        Assert.True(fast.Flag("pl.fnupg"));
    }

    [Fact]
    public void A_lent_player_who_would_miss_his_syndicates_next_match_develops_only_fast()
    {
        var lent = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            world.JoinComputerSyndicate(club);
            // A player with a SyndicateId is one lent to the syndicate. The round is then set ten
            // minutes ahead, so that an ordinary development would keep him out of its match, and
            // the refusal has its own code, 17111.
            var player = club.Players.First(player => player.SyndicateId is not null);
            (player.Xp, player.Potential, player.Level) = (Player.FullXp, 4, 30);
            world.StartSyndicateRound(world.After(TimeSpan.FromMinutes(10)));
            return player.Id;
        });
        Refresh();

        var refusal = AssertRefused(
            17111,
            $"POST /player_dev/apply?tycoon_id={MyId}&player_id={lent}&dev_group_list=1,2"
        );
        Assert.True(refusal.Number("xtra.fdev") > 0);

        var fast = Do($"POST /player_dev/apply?tycoon_id={MyId}&player_id={lent}&dev_group_list=1,2&fast_dev=true");
        Assert.True(fast.Flag("pl.fnupg"));
    }

    [Fact]
    public void A_rival_keeps_his_facility_busy_and_his_page_is_only_shown()
    {
        // The rival's page can be read with his id, yet speeding up a player on it under the
        // club's own id is refused.
        var rival = Rival();
        var page = Do($"GET /player_dev?tycoon_id={rival}");
        var developing = page.List("pldevd.plsumlst.plsum");
        Assert.NotEmpty(developing);
        Assert.All(developing, player => Assert.True(player.Flag("isdev")));
        Assert.Equal(rival, page.Text("seltyd.ty.id"));
        AssertRefused(
            1402,
            $"POST /player_dev/speed_up?tycoon_id={MyId}&all_players=false&player_id={developing[0].Text("plid")}"
        );
    }

    private string Rival() => Server.Edit(world => world.PlayerClub.RivalIds[0]);
}
