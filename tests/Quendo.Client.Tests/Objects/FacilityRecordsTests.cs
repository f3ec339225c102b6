/*
 * Checks the parsed city, budget, training and B team data, and above all how a partial reply is
 * completed from data already held. The merge tests parse a held block and a reply, pass both to
 * FillMissingData and assert on the reply, which is changed in place. The City helper builds a
 * block with a single facility from loose members.
 */
namespace Quendo.Client.Tests.Objects;

public sealed class FacilityRecordsTests : RecordsTest
{
    /// <summary>
    /// Only an upgrade that ends after Now lowers the count from 4 to 3. An end equal to Now is
    /// over, 1800000000 read as milliseconds is long past, and with 'atac' set the running time
    /// does not lower the count.
    /// </summary>
    [Theory]
    [InlineData("'bldetm':1700000000001.9", 3)]
    [InlineData("'bldetm':1700000000000", 4)]
    [InlineData("'bldetm':1800000000", 4)]
    [InlineData("'bldetm':1700000000001, 'atac':true", 4)]
    public void A_running_upgrade_does_not_count_yet(string members, int upgrades) =>
        Assert.Equal(upgrades, City($"'actlv':4, 'lv':3, 'bld':true, {members}").UpgradesCount);

    [Theory]
    [InlineData(Now + 1, true)]
    [InlineData(Now, false)]
    public void Only_a_running_vandalism_is_carried_over(long repairEnd, bool isKept)
    {
        // Only the vandalism depends on the repair time, being dropped once the end equals Now.
        // The related data with cap 5 is carried over in both cases.
        var held = City(
            $"'atac':true, 'bldetm':{repairEnd}, 'atacfltd':{{'itmtp':1}}, 'rdata':{{'fltrd':{{'cap':5}}}}"
        );
        var reply = City($"'atac':true, 'bldetm':{Now + 1}");

        FacilitiesData.FillMissingData(held, reply);

        Assert.Equal(
            (isKept, 5),
            (reply.Facilities[0].VandalizeData is not null, reply.Facilities[0].FacilityRelatedDataSafe.Cap)
        );
    }

    [Fact]
    public void A_facility_keeps_its_own_data_and_hides_past_times()
    {
        var reply = City("'ntf':[{'tp':1}], 'rdata':{'fltrd':{'tmlst':[1700000002, 1700000000, 1700000001]}}");

        FacilitiesData.FillMissingData(City("'rdata':{'fltrd':{'cap':5}}"), reply);

        var facility = reply.GetFacility(FacilityType.TACTICS)!;
        // Sent seconds become milliseconds, the time equal to Now is hidden and the rest keep the
        // order sent. A notification without an expiry time gets the largest possible one.
        Assert.Equal([Now + 2000, Now + 1000], facility.FacilityRelatedDataSafe.TimeList);
        Assert.Equal(long.MaxValue, facility.Notifications[0].ExpireTime);
    }

    [Fact]
    public void A_short_budget_is_completed_from_the_held_one()
    {
        var held = Parser.ParseBudgetData(
            Json(
                "{'tin':1, 'incp':9, 'plt':70, 'bgtitmlst':{'itm':[{'nm':'Jan  van Dam', 'pavtr':{}}, {'nm':'Hospital'}]}}"
            )
        )!;
        var reply = Parser.ParseBudgetData(Json("{'shrt':true, 'tin':500, 'incp':20}"))!;
        // The 20 sent in a short reply is not taken over: the capability reads 0 until the merge
        // brings in the held 9, while the total income of 500 stays the reply's own.
        Assert.Equal((true, 0), (reply.IsPartial, reply.IncomeCapability));

        BudgetData.FillMissingData(held, reply);

        Assert.Equal(
            (500, 9, 9, 70),
            (reply.TotalIncome, reply.IncomeCapability, reply.Values.Count, reply.Values[BudgetItemType.PLAYERS])
        );
        // A line with 'pavtr' is a player, whose name is split at the last word with double spaces
        // collapsed; "Hospital" has none, so no player.
        Assert.Equal(
            [("Jan van", "Dam"), (null, null)],
            reply.BudgetItems.Select(line => (line.Player?.FirstName, line.Player?.LastName))
        );
    }

    [Fact]
    public void A_training_point_raises_the_teams_value_from_its_base()
    {
        var training = Parser.ParseTrainingData(
            Json(
                "{'talfac':1.25, 'bckbnus':2, 'bnuslst':{'bnus':[{'id':3, 'bnus':8, 'untv':2, 'oval':600, 'mntrain':10}]}}"
            )
        )!;
        var speed = training.TrainingBonus[0];
        Assert.Equal((20, 500, 2), (speed.Bonus, speed.BaseTeamAttributeValue, speed.TrainedPoints));

        speed.IncrementTrainedPoints();

        // The value without the bonus is 600 / 1.20 = 500, so raising the bonus to 25 percent
        // gives 500 × 1.25 = 625.
        Assert.Equal((25, 625, 3), (speed.Bonus, speed.TeamAttributeValue, speed.TrainedPoints));
    }

    [Fact]
    public void The_B_team_keeps_results_only_for_its_players()
    {
        // Only "stays" is on the team; the result of a departed player and the one without an id
        // are filtered out.
        BTeamPlayerResult[] results = [new() { PlayerId = "stays" }, new() { PlayerId = "left" }, new()];
        var team = new BTeamData(Formation.F442, [], [new(PlayerPosition.GK) { Id = "stays" }], 0, results: null);

        BTeamData.SetResultsSafe(results, team);
        // A second call does not replace a result the team already has, hence the check for the
        // very same object.
        BTeamData.SetResultsSafe([new() { PlayerId = "stays" }], team);

        Assert.Same(results[0], Assert.Single(team.Results));
    }

    private FacilitiesData City(string facility) =>
        Parser.ParseFacilitiesData(Json($"{{'fltitm':[{{'flttp':2, {facility}}}]}}"))!;
}
