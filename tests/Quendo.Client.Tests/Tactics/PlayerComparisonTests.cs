/*
 * Checks the two sides of a comparison: the bar between two attribute values, and the page that
 * browses through a team's players.
 */
using Quendo.Client.Tests.Matches;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Client.Tests.Tactics;

public sealed class PlayerComparisonTests : MatchTest
{
    /// <summary>
    /// The reach is the lead divided by the higher value, negative towards home: (40 - 60) / 60 =
    /// -1/3. Two zeros give no reach instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(60, 40, -1 / 3f)]
    [InlineData(40, 60, 1 / 3f)]
    [InlineData(0, 7, 1)]
    [InlineData(0, 0, 0)]
    public void The_bar_reaches_towards_the_higher_value_by_its_lead(long home, long away, float reach)
    {
        var page = new GamePageView("Page");
        var row = page.Add(new TeamAttributeCompareView("Row", "Speed") { Size = new Vector2(286, 30).ScaleHiDpi() });
        row.UpdateAttributeValues(home, away, animated: true);

        Open(page);

        var bar = row.Children.Single(child => child.Name == "Progress");
        // A full bar is 100 design units long, and the sign of the scale gives its direction.
        Assert.Equal(reach * 100.ScaleHiDpi(), bar.Width * bar.Transform.LocalScale.X, tolerance: 1);
    }

    [Fact]
    public void A_player_without_team_mates_stands_alone()
    {
        var player = new ObjectsParser().ParsePlayer(JsonObject.Deserialize("""{"id":"p1","pos":1,"age":20}""")!)!;
        var page = new PlayerComparisonGamePageView("PlayerCompare");

        // The start index of 3 lies beyond the single player, who must be shown all the same.
        page.Update(
            TycoonHelper.MyData,
            new TacticsData([], LineupType.PRIMARY, [player]),
            [player],
            startIndex: 3,
            null,
            null
        );
        Open(page);

        Assert.Same(player, Inside<PlayerView>(page).Single(card => card.Active).Player);
        Assert.DoesNotContain(Inside<UIStretchableButton>(page), button => button.ActiveInHierarchy);
    }
}
