/*
 * Tests how the exhibition data merges offers, drops played opponents and steps the stake
 * multiplier. The methods are called directly on one ExhibitionsViewData, with no page or server
 * reply involved. xUnit creates the class anew for each case, so the data starts out empty.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Client.Tests.Exhibition;

public sealed class ExhibitionsViewDataTests : Shell.GameScreenTest
{
    private readonly ExhibitionsViewData _data = new();

    [Fact]
    public void Newcomers_are_appended_and_only_a_template_is_replaced()
    {
        var (held, template) = (Club("a"), Club("c", TycoonState.TEMPLATE));
        _data.Update([held, Club("c")], new LineupInfo(), null, null);

        // The held "a" stays although a new object with its id arrives. The incoming template
        // takes over the place of "c", and "b" goes to the end. The null lineup overwrites the
        // earlier one.
        _data.Update([Club("a"), Club("b"), template], null, null, null);

        Assert.Equal(["a", "c", "b"], _data.Opponents.Select(opponent => opponent.Id));
        Assert.Same(held, _data.Opponents[0]);
        Assert.Same(template, _data.Opponents[1]);
        Assert.Null(_data.LineupInfo);
    }

    [Theory]
    [InlineData("plain", true, 1)]
    [InlineData("template", true, 2)]
    [InlineData("stranger", false, 2)]
    public void A_played_opponent_loses_his_team_and_unless_a_template_his_place(string id, bool found, int left)
    {
        var team = new MatchTeamData(new Dictionary<PlayerAttributeType, long>(), new MatchTeamDataExtraFields());
        _data.Update(
            [Club("plain"), Club("template", TycoonState.TEMPLATE)],
            null,
            new Dictionary<string, MatchTeamData> { [id] = team },
            null
        );

        // True means the id was listed, not that it was removed: the template stays. The team data
        // goes in all three cases, even for the unlisted id.
        Assert.Equal(found, _data.RemoveOpponent(id));

        Assert.Equal(left, _data.Opponents.Count);
        Assert.Null(_data.GetMatchTeamData(id));
    }

    /// <summary>
    /// The steps are 1 up to the cap, then the extras, then 1 again. An extra within the cap, such
    /// as 2 under 3, is not repeated, and a cap of 0 still leaves 1.
    /// </summary>
    [Theory]
    [InlineData(3, new int[0], new[] { 2, 3, 1, 2 })]
    [InlineData(3, new[] { 5, 10 }, new[] { 2, 3, 5, 10, 1 })]
    [InlineData(3, new[] { 2, 5 }, new[] { 2, 3, 5, 1 })]
    [InlineData(1, new int[0], new[] { 1, 1 })]
    [InlineData(0, new[] { 4 }, new[] { 4, 1, 4 })]
    public void The_multiplier_steps_round_and_is_remembered(int cap, int[] extras, int[] steps)
    {
        var level = new StartupSkillLevel
        {
            Type = SkillType.MATHEMATICIAN,
            Level = 1,
            Param1 = cap,
        };
        Context.StartupData = new StartupData { SkillsData = new([], [level]) };
        (_data.MathematicianSkillLevel, _data.ExtraMultipliers) = (1, extras);

        foreach (var expected in steps)
        {
            _data.StepMultiplier();
            // Restoring gives back the value just reached, so the step itself must have stored it.
            _data.RestoreMultiplier();
            Assert.Equal(expected, _data.Multiplier);
        }
    }

    private static TycoonSummary Club(string id, TycoonState state = TycoonState.READY) =>
        new() { Id = id, State = state };
}
