/*
 * Checks what the server tells of a player and what an owner may do with him: his drawn face, his
 * profile, his release, taking off his items and appealing against a red card. The constructor
 * logs in to a new club for each test and gives its eleventh player a known history, keeping his
 * id and those of a rival club and its player in fields. The tests send requests as that manager
 * and compare the replies with the world, which they read and change through Server.Edit. For the
 * faces, SquadFaces gives the squad fixed seeds and FaceBefore works out what such a seed gave
 * without the beard rule.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class PlayerProfileTests : ServerTest
{
    private string _star = "";
    private string _rival = "";
    private string _rivalPlayer = "";

    public PlayerProfileTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 4);
                var star = club.Players[10];
                star.WornItems.AddRange([1034, 3008]);
                // The appeal test depends on two of these values: "100" is the competition_id it
                // sends, and 18 is the gold it expects to pay.
                star.Cards.Add(new RedCard("100", "Exhibition against Dockside Rovers", -1, 18, false));
                star.Bribes.Add(new Bribe("Dockside Rovers", 2, null));
                star.Career = new Career(12, 6, 2, 1, 1, 0, 84, "W,L,D");
                _star = star.Id;
                // A club and a player that the manager does not own, for the requests that must be
                // refused or answered as a visit.
                _rival = club.RivalIds[0];
                _rivalPlayer = world.GetClub(_rival).Players[0].Id;
            }
        );

    /// <summary>Players are men in every text, so no face has hair to the shoulders over a smooth or stubbled chin.</summary>
    [Fact]
    public void Hair_to_the_shoulders_comes_with_a_beard_and_every_other_face_stays_as_it_was()
    {
        var (seeds, faces) = SquadFaces(age: 30);

        var longHaired = 0;
        foreach (var (id, face) in faces)
        {
            var (hair, beard) = (face.Number("hr"), face.Number("fhr"));
            var (oldHair, oldBeard) = FaceBefore(seeds[id]);
            // The beard rule changes the beard alone; the hair must still be the one the seed
            // gives.
            Assert.Equal(oldHair, hair);
            // These four hair numbers are the ones that reach the shoulders.
            if (hair is 1 or 3 or 13 or 16)
            {
                longHaired += oldBeard < 2 ? 1 : 0;
                // Beards 0 and 1 are none and stubble, and must become one from 2 to 7. A fuller
                // beard is kept: for an old beard of 4 both bounds are 4, so the range demands
                // equality.
                Assert.InRange(beard, oldBeard < 2 ? 2 : oldBeard, oldBeard < 2 ? 7 : oldBeard);
            }
            else
            {
                Assert.Equal(oldBeard, beard);
            }
        }

        // Without such a player the loop would pass without having tested the rule.
        Assert.True(longHaired > 0, "the squad has a long-haired player who had no beard or stubble only");
    }

    /// <summary>
    /// A player of 20 is drawn young: the seeds that give an older player grey hair or a bare head give him another colour
    /// and a full head of hair (neither none nor a receding hairline), and leave the rest of his face as it was.
    /// </summary>
    [Fact]
    public void A_young_player_is_never_drawn_grey_or_bald_and_an_older_one_may_be()
    {
        // Both calls give a player the same seed, so his two faces differ by age alone and can be
        // compared by id.
        var (_, older) = SquadFaces(age: 33);
        var (_, young) = SquadFaces(age: 20);

        // Shows that these seeds do give grey hair (6) and a bare or receding head (0 or 12) at
        // 33; otherwise the checks on the young faces would prove nothing.
        Assert.Contains(older.Values, face => face.Number("hrc") == 6);
        Assert.Contains(older.Values, face => face.Number("hr") is 0 or 12);
        foreach (var (id, face) in young)
        {
            Assert.NotEqual(6, face.Number("hrc"));
            Assert.False(face.Number("hr") is 0 or 12, $"{id} is drawn balding at 20");
            foreach (var part in new[] { "skn", "fce", "ear", "ey", "eybro", "nos", "mth" })
            {
                Assert.Equal(older[id].Number(part), face.Number(part));
            }
        }
    }

    /// <summary>The faces of the squad, each with its own seed and all of one age.</summary>
    private (Dictionary<string, int> Seeds, Dictionary<string, JsonNode> Faces) SquadFaces(int age)
    {
        var seeds = Server.Edit(world =>
        {
            var players = world.PlayerClub.Players;
            foreach (var (index, player) in players.Index())
            {
                // Fixed seeds by place in the squad, such as 0 for the first player and 79190 for
                // the eleventh, keep the outcome the same on each run.
                player.Face = index * 7919;
                player.Age = age;
            }

            return players.ToDictionary(player => player.Id, player => player.Face);
        });
        var faces = Do($"GET /tactics?tycoon_id={MyId}&ty_version=0")
            .List("tctd.pllst.pl")
            .ToDictionary(player => player.Text("id"), player => player.At("pavtr"));
        return (seeds, faces);
    }

    /// <summary>The hair and beard that a seed gave before long hair came with a beard.</summary>
    private static (int Hair, int Beard) FaceBefore(int seed)
    {
        (int First, int Last)[] ranges =
        [
            (1, 4),
            (1, 4),
            (1, 4),
            (1, 13),
            (1, 1),
            (1, 21),
            (1, 18),
            (1, 16),
            (0, 18),
            (1, 6),
            (0, 7),
        ];
        var dice = new Dice { State = (ulong)seed };
        // The draws must stay in this order and number, since each one moves the dice on. ToArray
        // makes all eleven happen before the chance below is drawn.
        var parts = ranges.Select(range => dice.Between(range.First, range.Last)).ToArray();
        // Part 8 is the hair and part 10 the beard, which a further even chance turns into none.
        return (parts[8], dice.Chance(0.5) ? 0 : parts[10]);
    }

    [Fact]
    public void A_profile_shows_what_the_player_wears_and_has_done_and_is_not_resent_while_current()
    {
        var player = Do($"GET /player?tycoon_id={MyId}&player_id={_star}&ty_version=0&my_id={MyId}").At("pl");
        Assert.Equal(("1034", "3008"), (player.Text("itms.40"), player.Text("itms.90")));
        var card = player.List("cards.itm").Single();
        Assert.Equal((18, false), (card.Number("rmrcrd"), card.Flag("apld")));
        var bribe = player.List("brblst.itm").Single();
        Assert.Equal(("Dockside Rovers", null), (bribe.Text("opnm"), bribe["tyid"]));
        // The first row of the summary is the matches, and its 12 is the first number of the
        // career set up in the constructor.
        var matches = player.List("bdgsumlst.itm")[0];
        Assert.Equal((1, 1, 12), (matches.Number("bdgtp"), matches.Number("lv"), matches.Number("crval")));
        Assert.Equal("W,L,D", player.Text("form"));
        Assert.True(player.Flag("rcard"));

        var version = Tycoon.Number("ver");
        // The client already holds this version, so the reply leaves the player out.
        Assert.Null(Do($"GET /player?tycoon_id={MyId}&player_id={_star}&ty_version={version}&my_id={MyId}")["pl"]);
        Server.Edit(world => world.PlayerClub.FindPlayer(_star)!.Injury = new Injury(5, Now, Now + 900_000));
        var injured = Do($"GET /player?tycoon_id={MyId}&player_id={_star}&ty_version=0&my_id={MyId}").At("pl");
        Assert.True(injured.Number("frcvr") > 0);
        // The version sent is that of the manager's own club, and the rival's player comes in full
        // in spite of it.
        var visited = Do($"GET /player?tycoon_id={_rival}&player_id={_rivalPlayer}&ty_version={version}&my_id={MyId}");
        Assert.Equal((_rivalPlayer, _rival), (visited.Text("pl.id"), visited.Text("seltyd.ty.id")));
    }

    [Fact]
    public void A_released_player_leaves_every_line_up_and_brings_his_club_points()
    {
        // Read before the release, because the player cannot be found afterwards. He brings his
        // level less one: a player of level 5 adds 4 to the club.
        var (points, level) = (Tycoon.Number("lv"), Server.Edit(world => world.PlayerClub.FindPlayer(_star)!.Level));
        var reply = Do($"GET /player/release?tycoon_id={MyId}&player_id={_star}&in_bteam=false");
        Assert.Equal(points + level - 1, Tycoon.Number("lv"));
        Assert.NotNull(reply["tctd"]);
        Server.Edit(world =>
        {
            var club = world.PlayerClub;
            Assert.Null(club.FindPlayer(_star));
            Assert.All(club.Lineups.Values, lineup => Assert.DoesNotContain(_star, lineup.PlayerIds));
        });

        // With in_bteam=true the reply carries btmd, where the release above carried tctd.
        var reserve = Squad()[^1];
        Assert.NotNull(Do($"GET /player/release?tycoon_id={MyId}&player_id={reserve}&in_bteam=true")["btmd"]);
    }

    [Fact]
    public void Releases_are_refused_for_an_injured_player_a_rivals_player_and_a_club_of_eleven()
    {
        Server.Edit(world => world.PlayerClub.FindPlayer(_star)!.Injury = new Injury(1, Now, Now + 600_000));
        AssertRefused(1402, $"GET /player/release?tycoon_id={MyId}&player_id={_star}&in_bteam=false");
        // Naming a rival's club gives 120, while naming one's own club with a player who is not in
        // it gives 1402, the same code as for an injury.
        AssertRefused(120, $"GET /player/release?tycoon_id={_rival}&player_id={_rivalPlayer}&in_bteam=false");
        AssertRefused(1402, $"GET /player/release?tycoon_id={MyId}&player_id={_rivalPlayer}&in_bteam=false");

        // Cuts the squad to exactly one line-up, so that a single release would leave too few.
        Server.Edit(world =>
            world.PlayerClub.Players.RemoveRange(Lineup.Size, world.PlayerClub.Players.Count - Lineup.Size)
        );
        // Someone other than the injured star, who would be refused with 1402 before the size of
        // the squad could show.
        var starter = Squad()[0];
        AssertRefused(9002, $"GET /player/release?tycoon_id={MyId}&player_id={starter}&in_bteam=false");
    }

    [Fact]
    public void An_item_comes_off_once_and_only_the_owner_can_take_it()
    {
        var taken = Do($"GET /player/remove_item?tycoon_id={MyId}&player_id={_star}&item_type_id=1034&item_id=-1");
        Assert.True(taken.Flag("xtra.suc"));
        // Taking off an item he no longer wears is answered normally with suc false, not refused.
        Assert.False(
            Do($"GET /player/remove_item?tycoon_id={MyId}&player_id={_star}&item_type_id=1034&item_id=-1")
                .Flag("xtra.suc")
        );
        Assert.Equal([3008], Server.Edit(world => world.PlayerClub.FindPlayer(_star)!.WornItems.ToArray()));
        AssertRefused(
            120,
            $"GET /player/remove_item?tycoon_id={_rival}&player_id={_rivalPlayer}&item_type_id=1034&item_id=-1"
        );
    }

    [Fact]
    public void An_appeal_costs_its_gold_once()
    {
        var gold = Tycoon.Number("crdt");
        var appealed = Do(
            $"GET /player/bribe/remove_card?selected_tycoon_id={MyId}&tycoon_id={MyId}&player_id={_star}&competition_id=100"
        );
        Assert.True(appealed.List("pl.cards.itm").Single().Flag("apld"));
        // The price is the 18 on the card. The repeated appeal is then refused because the card is
        // already marked as appealed.
        Assert.Equal(gold - 18, Tycoon.Number("crdt"));
        AssertRefused(
            0,
            $"GET /player/bribe/remove_card?selected_tycoon_id={MyId}&tycoon_id={MyId}&player_id={_star}&competition_id=100"
        );
        AssertRefused(
            120,
            $"GET /player/bribe/remove_card?selected_tycoon_id={MyId}&tycoon_id={_rival}&player_id={_rivalPlayer}&competition_id=100"
        );
    }
}
