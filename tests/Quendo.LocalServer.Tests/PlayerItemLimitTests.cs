/*
 * Checks which items a manager may give to one player of his own club, by sending give requests to
 * the local server and comparing the replies. xUnit builds a new instance for each case, so the
 * constructor logs in to a fresh club with a known stock and leaves the player's id in _star. The
 * tests shape that player through Server.Edit, send a GiveRequest, and then look at the world, the
 * refusal or the counts that Uses reads. Two further tests compare the rules with the startup data
 * and with a save that lacks the counts.
 */
using System.Text.Json.Nodes;
using static Quendo.LocalServer.Tests.ItemTypes;

namespace Quendo.LocalServer.Tests;

/// <summary>What stops an item that a manager gives his own player, each limit met and just passed.</summary>
public sealed class PlayerItemLimitTests : ServerTest
{
    /// <summary>
    /// Refusals with a code of their own. The wrong slot and the lent player are refused with code
    /// 0, so the text is what tells those two apart.
    /// </summary>
    private const int MentalAttributeAtMost = 1711;
    private const int PlayerCannotHaveMoreItems = 902;
    private const int TierAbovePotential = 906;

    private string _star = "";

    public PlayerItemLimitTests() =>
        LogInToNewClub(
            (_, club) =>
            {
                // The stock holds one of each item below and nothing else, so the counts that the
                // tests read do not depend on what a new club is given.
                club.Items.Clear();
                int[] items =
                [
                    ChessSet,
                    BrightIdea,
                    BigBrain,
                    PlasticGuards,
                    PaddedGuards,
                    PiggyBank,
                    ForgedPassport,
                    MagnetBoard,
                ];
                foreach (var item in items)
                {
                    club.Items[item] = 1;
                }

                var star = club.Players[10];
                star.WornItems.Clear();
                _star = star.Id;
            }
        );

    /// <summary>Quality comes from the mean of the six mental attributes: below 40 basic, 85 and up gold.</summary>
    public static TheoryData<string, int, int, int[], int, int, int, string?> Cases =>
        new()
        {
            { "intelligence at 99 with nothing worn", 50, 99, [], 0, 6, ChessSet, null },
            { "intelligence at 100 with what he wears", 50, 95, [ChessSet], 1, 6, BigBrain, "maxed" },
            { "a basic player’s second", 30, 30, [ChessSet], 1, 6, BrightIdea, null },
            { "a basic player’s third", 30, 30, [ChessSet], 2, 6, BrightIdea, "quality" },
            { "a gold player’s eighth", 90, 80, [], 7, 6, ChessSet, null },
            { "a gold player’s ninth", 90, 80, [], 8, 6, ChessSet, "quality" },
            { "gear of the tier after his potential", 50, 50, [], 0, 1, PlasticGuards, null },
            { "gear two tiers above his potential", 50, 50, [], 0, 1, PaddedGuards, "potential" },
            { "a mental item of the top tier at the lowest potential", 50, 50, [], 0, 1, BigBrain, null },
            { "an item for no slot of a player", 50, 50, [], 0, 6, PiggyBank, "slot" },
        };

    /// <summary>
    /// In the gold rows five attributes at 90 and intelligence at 80 average 530 / 6, about 88, so
    /// the eighth use passes and the ninth is refused. A mean of 30 is basic and ends after two
    /// uses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void An_item_is_given_up_to_each_limit_and_refused_with_its_text_past_it(
        string situation,
        int mind,
        int intelligence,
        int[] worn,
        int usesBefore,
        int potential,
        int item,
        string? refusal
    )
    {
        Server.Edit(world =>
        {
            var star = world.PlayerClub.FindPlayer(_star)!;
            foreach (var stat in PlayerTable.Mental)
            {
                star.Stats[(int)stat] = mind;
            }

            // Has to follow the loop, which writes intelligence along with the other mental
            // attributes and would overwrite this value.
            star.Stats[(int)Stat.Intelligence] = intelligence;
            star.Potential = potential;
            star.WornItems.AddRange(worn);
            // Set apart from the worn items because replaced items count too: a player can have
            // eight uses behind him and wear nothing.
            star.MentalItemsUse[Stat.Intelligence] = usesBefore;
        });

        if (refusal is null)
        {
            Do(GiveRequest(item));
            Server.Edit(world => Assert.Contains(item, world.PlayerClub.FindPlayer(_star)!.WornItems));
            return;
        }

        // The word in the case picks the expected code and text; "slot" has no arm of its own and
        // takes the default.
        var (code, text) = refusal switch
        {
            "maxed" => (MentalAttributeAtMost, "That attribute can’t get any higher."),
            "quality" => (PlayerCannotHaveMoreItems, "He has had all the items of this kind that his quality allows."),
            "potential" => (TierAbovePotential, "This item is too advanced for a player of his potential."),
            _ => (0, "That item isn’t for players."),
        };
        Assert.True(text == AssertRefused(code, GiveRequest(item)).Text("msg"), situation);
    }

    [Theory]
    [InlineData(ForgedPassport, "")]
    [InlineData(MagnetBoard, "&xtra={\"pos\":4}")]
    public void A_player_lent_to_the_syndicate_keeps_his_age_and_position(int item, string extra)
    {
        // A SyndicateId is what marks the player as lent. The magnet board also needs the new
        // position, which the extra query text carries.
        Server.Edit(world =>
        {
            var star = world.PlayerClub.FindPlayer(_star)!;
            (star.Age, star.SyndicateId) = (31, "lent");
        });

        var refused = AssertRefused(0, GiveRequest(item) + extra);
        Assert.Equal("You can’t change his age or position while he is lent to your syndicate.", refused.Text("msg"));
    }

    [Fact]
    public void Each_mental_item_counts_on_his_record_replaced_ones_too_and_a_refused_batch_counts_none()
    {
        // Fills six consecutive stats from Loyalty on. A mean of 70 is neither basic nor gold, so
        // at least four uses are allowed and the quality limit cannot cause the refusal further
        // down.
        Server.Edit(world => Array.Fill(world.PlayerClub.FindPlayer(_star)!.Stats, 70, (int)Stat.Loyalty, 6));
        Do(GiveRequest(ChessSet));
        Assert.Equal(1, Uses()["INTELLIGENCE"]!.GetValue<long>());

        var replaced = Do(GiveRequest(BrightIdea)).At("xtra");
        // Both items go in the same slot, so the chess set comes off and is reported with a count
        // of 1, while its use stays on the record.
        Assert.Equal(1, replaced.Number($"itmtpid.{ChessSet}"));
        Assert.Equal(2, Uses()["INTELLIGENCE"]!.GetValue<long>());

        // The second item of the batch is refused, so the first is not counted either.
        AssertRefused(
            0,
            $"GET /player/give_item?tycoon_id={MyId}&player_id={_star}&item_type=[{BigBrain},{PiggyBank}]&item_id=[1,1]&in_syndicate=false"
        );
        Assert.Equal(2, Uses()["INTELLIGENCE"]!.GetValue<long>());
        Assert.Null(Uses()["TALENT"]);
    }

    [Fact]
    public void The_limits_in_the_startup_data_are_the_ones_the_server_holds_to()
    {
        var constants = JsonNode.Parse(StartupJson.Tables.ToUtf8())!.At("cstmv");
        Assert.Equal(
            Enumerable.Repeat((long)MentalItemRules.HighestAttribute, 6),
            PlayerTable.Mental.Select(stat => constants.Number($"mxmntldct.{(int)stat}"))
        );
        // Qualities 1 to 4 allow 2, 4, 6 and 8 uses. The basic and gold cases above rest on the
        // first and last of these, so a changed allowance must be changed there as well.
        Assert.Equal(
            [2L, 4, 6, 8],
            Enumerable.Range(1, 4).Select(quality => constants.Number($"mxmntitmdct.{quality}"))
        );
    }

    [Fact]
    public void A_club_saved_before_the_counts_were_kept_keeps_its_items_and_counts_what_they_wear()
    {
        var saved = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.FindPlayer(_star)!.WornItems.Add(ChessSet);
            // Taking the field out of the serialized club imitates an older save, in which the
            // worn chess set is the one trace of a use.
            var form = JsonNode.Parse(DataFiles.Serialize(club))!;
            foreach (var player in form["players"]!.AsArray())
            {
                player!.AsObject().Remove("mentalItemsUse");
            }

            return form.ToJsonString();
        });

        var club = DataFiles.Deserialize<Club>(System.Text.Encoding.UTF8.GetBytes(saved));
        var star = club.FindPlayer(_star)!;
        Assert.Equal([ChessSet], star.WornItems);
        Assert.Equal(1, club.Items[BigBrain]);
        Assert.Equal(1, MentalItemRules.Uses(star, Stat.Intelligence));
        Assert.Equal(0, MentalItemRules.Uses(star, Stat.Talent));
    }

    /// <summary>
    /// Reads the counts from the squad reply instead of the world, so the tests cover what the
    /// client is sent.
    /// </summary>
    private JsonNode Uses() =>
        Do($"GET /tactics?tycoon_id={MyId}&ty_version=0")
            .List("tctd.pllst.pl")
            .Single(player => player.Text("id") == _star)
            .At("spitmd");

    /// <summary>
    /// The two lists run in parallel, one item_id for each item_type.
    /// </summary>
    private string GiveRequest(int item) =>
        $"GET /player/give_item?tycoon_id={MyId}&player_id={_star}&item_type=[{item}]&item_id=[1]&in_syndicate=false";
}
