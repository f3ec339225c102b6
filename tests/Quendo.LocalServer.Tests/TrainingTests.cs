/*
 * Exercises team training through the server's own requests, for a new club that starts each test
 * with 10 training points. Tests act by spending points, by editing the world directly or by
 * moving the clock, then read the training page and the club's point count again to see the
 * effect. The helpers at the end build the requests and pick one attribute out of the page.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class TrainingTests : ServerTest
{
    public TrainingTests() => LogInToNewClub((_, club) => club.TrainingPoints = 10);

    [Fact]
    public void Training_spends_points_on_the_team_until_an_attribute_is_full()
    {
        var before = Bonus(Page(), 3);
        // Three points on attribute 3 and one on attribute 5 leave 10 - 4 = 6; each point adds 2
        // to a bonus, hence +6 and 2.
        Do(Train("{\"3\":\"3\",\"5\":\"1\"}"));

        var page = Page();
        Assert.Equal(6, Tycoon.Number("trnpt"));
        Assert.Equal((before.Bonus + 6, 2), (Bonus(page, 3).Bonus, Bonus(page, 5).Bonus));
        Assert.True(Bonus(page, 3).Value > before.Value);

        // Seven points are one more than the 6 left.
        AssertRefused(1501, Train("{\"1\":\"7\"}"));
        Server.Edit(world => world.PlayerClub.TrainingPoints = 20);
        // With 3 points already spent on it, attribute 3 would reach mxtrn + 1. The pool is raised
        // to 20 first so that a shortage of points is not the reason for refusal.
        AssertRefused(1502, Train($"{{\"3\":\"{page.Number("mxtrn") - 2}\"}}"));
        Assert.All(
            ["{\"6\":\"1\"}", "{\"3\":\"0\"}", "{}", "[1]", "{\"x\":\"1\"}"],
            data => AssertRefused(0, Train(data))
        );
        AssertRefused(
            120,
            $"POST /training/perform_training?tycoon_id={Rival()}&data={Uri.EscapeDataString("{\"3\":\"1\"}")}"
        );
    }

    /// <param name="held">The points held before the reward, counted from the pool's size; so is the result.</param>
    [Theory]
    [InlineData(-5, 3, -2)]
    [InlineData(-2, 5, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 1)]
    public void A_reward_of_training_points_fills_the_pool_and_no_further(int held, int reward, int after)
    {
        var most = (int)Page().Number("mxtrn");
        Server.Edit(world =>
        {
            // A pool two short takes only 2 of a reward of 5, while one already over its size
            // gains nothing and keeps its excess.
            world.PlayerClub.TrainingPoints = most + held;
            RewardRules.Grant(world, world.PlayerClub, [new Reward(RewardType.TrainingPoints, reward)]);
        });
        Refresh();
        Assert.Equal(most + after, Tycoon.Number("trnpt"));
    }

    [Fact]
    public void A_drop_fills_the_points_and_wears_the_training_down()
    {
        Do(Train("{\"2\":\"4\"}"));
        var drop = Page().Number("uptm");
        Assert.True(drop > Now);

        // One millisecond past the drop: the bonus of 8 that 4 points bought falls to 6, and the
        // points rise from 6 to 10.
        Clock.Advance(TimeSpan.FromMilliseconds(drop - Now + 1));
        LogIn();
        var page = Page();
        Assert.Equal((6, 10), (Bonus(page, 2).Bonus, Tycoon.Number("trnpt")));
        Assert.True(page.Number("uptm") > Now);
    }

    [Fact]
    public void A_rival_trains_his_team_by_himself()
    {
        var page = Do($"GET /training/show?tycoon_id={Rival()}&ty_version=0&my_id={MyId}&prefetch=false");
        Clock.Advance(TimeSpan.FromHours(3));
        LogIn();
        page = Do($"GET /training/show?tycoon_id={Rival()}&ty_version=0&my_id={MyId}&prefetch=false");
        Assert.Contains(page.List("traind.bnuslst.bnus"), bonus => bonus.Number("bnus") > 0);
    }

    private JsonNode Page() =>
        Do($"GET /training/show?tycoon_id={MyId}&ty_version=0&my_id={MyId}&prefetch=false").At("traind");

    /// <summary>
    /// Single fails the test if the attribute is missing or listed twice; the var pattern always
    /// matches, so default is never returned.
    /// </summary>
    private static (long Bonus, long Value) Bonus(JsonNode page, int stat) =>
        page.List("bnuslst.bnus").Single(bonus => bonus.Number("id") == stat) is var bonus
            ? (bonus.Number("bnus"), bonus.Number("oval"))
            : default;

    /// <summary>
    /// The data is JSON, attribute id to points, both as strings, and must be escaped to fit in the
    /// query.
    /// </summary>
    private string Train(string data) =>
        $"POST /training/perform_training?tycoon_id={MyId}&data={Uri.EscapeDataString(data)}";

    private string Rival() => Server.Edit(world => world.PlayerClub.RivalIds[0]);
}
