/*
 * Plays crafting, boosters and gifts of items to players through the server's requests. The
 * constructor gives the club an exact stock and one player with known age, position and potential,
 * and the tests count from these. Do sends a request that must succeed and AssertRefused one that
 * must not, after which Tycoon shows the club as the client sees it, while Server.Edit reads or
 * changes the world directly. Time moves only when a test advances Clock, and a Refresh then shows
 * what has ended.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Quendo.LocalServer.Tests.ItemTypes;

namespace Quendo.LocalServer.Tests;

public sealed class WorkshopTests : ServerTest
{
    /// <summary>
    /// Both ids are filled in by the constructor's callback, as the players exist only once the
    /// world is made.
    /// </summary>
    private string _star = "";
    private string _rivalPlayer = "";

    public WorkshopTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 4);
                // Cleared first so that the counts below are the whole stock, whatever the new
                // club held.
                club.Items.Clear();
                (club.Items[RolledNewspaper], club.Items[WorkBoots], club.Items[LeatherBoots]) = (4, 1, 1);
                (club.Items[ForgedPassport], club.Items[MagnetBoard], club.Items[PiggyBank]) = (1, 1, 2);
                club.Skills[Skill.Crafter] = 0;
                // Tests rely on these values: a ForgedPassport takes him from 31 to 30, and asking
                // for position 9 is asking for the one he has.
                var star = club.Players[10];
                (star.Age, star.Position, star.Potential) = (31, Position.CF, 6);
                // With nothing worn, the first gear given to him replaces nothing.
                star.WornItems.Clear();
                _star = star.Id;
                _rivalPlayer = world.GetClub(club.RivalIds[0]).Players[0].Id;
            }
        );

    [Fact]
    public void A_craft_takes_its_sources_and_hands_over_the_item_when_it_ends()
    {
        // The resver is the number of source items the client believes it holds, here 4. The craft
        // takes 3, which leaves the 1 checked below.
        Do($"POST /item_market/craft?tycoon_id={MyId}&item_type_id={PlasticGuards}&resver=4");
        var craft = Tycoon.At("tyitms").List("crftlst").Single();
        Assert.Equal(PlasticGuards, craft[0]!.GetValue<long>());
        Assert.Equal("1", Tycoon.Text($"tyitms.itms.{RolledNewspaper}"));

        Clock.Advance(TimeSpan.FromMinutes(6));
        var done = Refresh();
        Assert.Equal("1", Tycoon.Text($"tyitms.itms.{PlasticGuards}"));
        Assert.Empty(Tycoon.At("tyitms").List("crftlst"));

        // Told at once, on whatever screen he waits, what was made and where it went.
        var story = done.List("alrtlst.alrt").Single(alert => alert.Number("tp") == 0);
        Assert.Equal("Crafting done: Plastic Guards, now among your items.", story.Text("stry"));
        Assert.Equal(3, story.Number("ctx"));
    }

    [Fact]
    public void The_first_visit_of_the_shop_tells_once_what_a_craft_takes_and_where_items_come_from()
    {
        // Makes the hint due again, as if the club had never been told.
        Server.Edit(world => world.PlayerClub.PassedHints.Remove(Hint.ExplainCrafting));
        var shop = $"GET /item_market?tycoon_id={MyId}&ty_version=0&my_id={MyId}&mine=true";

        // A prefetch must neither show the hint nor use it up, so it comes before the visit that
        // is told.
        Assert.Empty(CraftingHints(Do(shop + "&prefetch=true")));
        var told = Assert.Single(CraftingHints(Do(shop)));
        Assert.Equal(
            "3 of one item make one of the tier above. Items come in bags, from the level road and the store, and as gifts from friends.",
            told.Text("stry")
        );
        Assert.Empty(CraftingHints(Do(shop)));
        Assert.Empty(CraftingHints(Do(shop)));

        // A reply without alerts has no alrtlst at all, which counts as none. Other alerts are
        // left out, so they cannot upset the counts.
        static IEnumerable<JsonNode> CraftingHints(JsonNode reply) =>
            (reply["alrtlst"] is null ? [] : reply.List("alrtlst.alrt")).Where(alert =>
                alert.Number("tp") == (int)AlertType.Hint && alert.Number("act") == (int)Hint.ExplainCrafting
            );
    }

    [Theory]
    [InlineData(3, "a stale count")]
    [InlineData(4, "one running already")]
    public void A_craft_is_refused_on_a_stale_count_or_a_second_of_the_same_item(int count, string reason)
    {
        // Of 7 newspapers the first craft takes 3 and leaves 4, so the count sent below is right
        // and enough for another. Only the running craft can be the reason for the refusal. In the
        // other case 3 is sent while 4 are held.
        if (reason == "one running already")
        {
            Server.Edit(world => world.PlayerClub.Items[RolledNewspaper] = 7);
            Do($"POST /item_market/craft?tycoon_id={MyId}&item_type_id={PlasticGuards}&resver=7");
        }

        AssertRefused(0, $"POST /item_market/craft?tycoon_id={MyId}&item_type_id={PlasticGuards}&resver={count}");
    }

    // An item's name is one of it, "Rolled Newspaper": the count stands apart from it.
    [Fact]
    public void A_craft_from_too_few_items_says_how_many_it_takes()
    {
        // The request sends the true count of 2, so it is refused for the shortage and not for a
        // stale count.
        Server.Edit(world => world.PlayerClub.Items[RolledNewspaper] = 2);

        var refused = AssertRefused(
            0,
            $"POST /item_market/craft?tycoon_id={MyId}&item_type_id={PlasticGuards}&resver=2"
        );

        Assert.Equal("You need 3 × Rolled Newspaper.", refused.Text("msg"));
    }

    [Fact]
    public void Speeding_up_a_craft_costs_the_hours_begun_and_ends_it_at_once()
    {
        Do($"POST /item_market/craft?tycoon_id={MyId}&item_type_id={PlasticGuards}&resver=4");
        // The end is in milliseconds, while craft_time goes out in seconds, hence the division by
        // 1000. Here resver is the gold held, so one less is refused as stale.
        var end = Tycoon.At("tyitms").List("crftlst").Single()[1]!.GetValue<long>();
        var gold = Tycoon.Number("crdt");
        AssertRefused(
            0,
            $"POST /item_market/craft/speed_up?tycoon_id={MyId}&item_type_id={PlasticGuards}&craft_time={end / 1000}&resver={gold - 1}"
        );

        Do(
            $"POST /item_market/craft/speed_up?tycoon_id={MyId}&item_type_id={PlasticGuards}&craft_time={end / 1000}&resver={gold}"
        );
        // The price that the startup table gives the client, and no more than an upgrade as short would cost.
        var paid = gold - Tycoon.Number("crdt");
        // The craft lasts only minutes, but the hour begun is charged whole, so the price is the
        // table's rate for one hour.
        Assert.Equal(
            Convert.ToInt64(((WireObject)StartupJson.Tables["cstmv"]!)["hrcrdt"], CultureInfo.InvariantCulture),
            paid
        );
        // The clock has not moved since the craft began, so this is the craft's full length.
        var left = TimeSpan.FromMilliseconds(end - Now);
        Assert.InRange(paid, 1, Server.Edit(world => FacilityRules.GoldToSkip(world.PlayerClub, left)));
        Assert.Equal("1", Tycoon.Text($"tyitms.itms.{PlasticGuards}"));
    }

    [Fact]
    public void A_booster_uses_one_item_runs_until_its_end_and_refuses_a_second_meanwhile()
    {
        // With two held, item_id=2 names the second. One is left for the try after the hour.
        Do($"POST /money/boost?tycoon_id={MyId}&item_type_id={PiggyBank}&item_id=2");
        Assert.Equal(Now + 3_600_000, Tycoon.Number("mnybst"));
        Assert.Equal(2, Tycoon.Number("mnybstmul"));
        AssertRefused(0, $"POST /money/boost?tycoon_id={MyId}&item_type_id={PiggyBank}&item_id=1");
        AssertRefused(0, $"POST /money/boost?tycoon_id={MyId}&item_type_id={WorkBoots}&item_id=1");

        // Exactly the 3,600,000 milliseconds checked above: at the very moment of its end the
        // booster is already over.
        Clock.Advance(TimeSpan.FromHours(1));
        Refresh();
        Assert.Null(Tycoon["mnybst"]);
        Do($"POST /money/boost?tycoon_id={MyId}&item_type_id={PiggyBank}&item_id=1");
        // Using the last one removes the entry, where a count of zero might be expected.
        Assert.Null(Tycoon.At("tyitms.itms")[$"{PiggyBank}"]);
    }

    [Fact]
    public void A_running_exhibition_booster_multiplies_the_chest_points_of_a_match()
    {
        Server.Edit(world =>
        {
            world.PlayerClub.Items[ClubPennant] = 1;
        });
        Do($"POST /exhibition/points/boost?tycoon_id={MyId}&item_type_id={ClubPennant}&item_id=1");

        var points = PlayMatch().Number("mtcrprt.chstpnts");

        // The points of a match vary, so the test takes 3 times 1, 2 or 3. A match left at 1 or 2
        // would fail.
        Assert.True(points is 3 or 6 or 9, $"{points} chest points");
    }

    [Fact]
    public void Gear_goes_into_its_slot_and_what_it_replaces_comes_back()
    {
        var worn = Give(WorkBoots);
        Assert.False(worn.Flag("suc"));
        // When nothing is replaced, itmtpid holds the given item's type under the key 1. After a
        // replacement the key is the type that came back and the value its count.
        Assert.Equal(WorkBoots, worn.Number("itmtpid.1"));

        var replaced = Give(LeatherBoots);
        Assert.True(replaced.Flag("suc"));
        Assert.Equal(1, replaced.Number($"itmtpid.{WorkBoots}"));
        Server.Edit(world =>
        {
            var star = world.PlayerClub.FindPlayer(_star)!;
            Assert.Equal([LeatherBoots], star.WornItems);
            // The stock of boots went from 1 to 0 when they were put on, and back to 1 when they
            // were replaced.
            Assert.Equal(1, world.PlayerClub.Items[WorkBoots]);
        });
    }

    [Fact]
    public void A_low_potential_takes_a_mental_item_of_any_tier_but_no_gear_above_the_tier_after_his()
    {
        Server.Edit(world =>
        {
            world.PlayerClub.FindPlayer(_star)!.Potential = 1;
            (world.PlayerClub.Items[BigBrain], world.PlayerClub.Items[PaddedGuards]) = (1, 1);
        });

        Give(BigBrain);
        // The guards are in stock, so only their tier against his potential of 1 can refuse them.
        // The mental item before them passes at the same potential.
        var refused = AssertRefused(906, GiveRequest(PaddedGuards));
        Assert.Equal("This item is too advanced for a player of his potential.", refused.Text("msg"));
        Server.Edit(world => Assert.Equal([BigBrain], world.PlayerClub.FindPlayer(_star)!.WornItems));
    }

    [Fact]
    public void A_position_item_moves_him_and_an_age_item_makes_him_younger_until_he_is_used_up()
    {
        var moved = Do(GiveRequest(MagnetBoard, "&xtra={\"pos\":4}"));
        Assert.NotNull(moved["tctd"]);
        Server.Edit(world => Assert.Equal(Position.LM, world.PlayerClub.FindPlayer(_star)!.Position));

        Give(ForgedPassport);
        Server.Edit(world =>
        {
            var star = world.PlayerClub.FindPlayer(_star)!;
            Assert.Equal((30, 1), (star.Age, star.AgeReductions));
            // At 3 reductions he is used up. A new passport is put in stock so that the refusal
            // cannot come from having none.
            star.AgeReductions = 3;
            world.PlayerClub.Items[ForgedPassport] = 1;
        });
        AssertRefused(0, GiveRequest(ForgedPassport));
    }

    /// <summary>
    /// The club holds one of each item used here, so instance 2 does not exist, and a refused gift
    /// must leave the count at 1.
    /// </summary>
    [Theory]
    [InlineData("a rival’s player", "rival", WorkBoots, 1, "")]
    [InlineData("an instance he does not hold", "star", WorkBoots, 2, "")]
    [InlineData("a position item without a position", "star", MagnetBoard, 1, "")]
    [InlineData("his own position", "star", MagnetBoard, 1, "&xtra={\"pos\":9}")]
    public void Items_are_refused_for_what_the_caller_may_not_give(
        string reason,
        string who,
        int item,
        int instance,
        string extra
    )
    {
        var player = who == "rival" ? _rivalPlayer : _star;
        var refused = AssertRefused(
            who == "rival" ? 1402 : 0,
            $"GET /player/give_item?tycoon_id={MyId}&player_id={player}&item_type=[{item}]&item_id=[{instance}]&in_syndicate=false{extra}"
        );
        Assert.NotNull(refused);
        Server.Edit(world => Assert.True(world.PlayerClub.Items[item] == 1, reason));
    }

    private JsonNode Give(int item) => Do(GiveRequest(item)).At("xtra");

    /// <summary>
    /// The type and the instance go as lists of one. The instance is 1, so the club must hold at
    /// least one of the item. Any extra is added as it stands and brings its own "&amp;".
    /// </summary>
    private string GiveRequest(int item, string extra = "") =>
        $"GET /player/give_item?tycoon_id={MyId}&player_id={_star}&item_type=[{item}]&item_id=[1]&in_syndicate=false{extra}";
}
