/*
 * Checks the level road: which stops it lists, how each cell shows progress and its button, where
 * it opens, and which levels give a chest. OpenRoad puts the level table into the startup data,
 * creates and updates the page and opens it; Cells and Describe then turn the visible cells into
 * short text such as "30 half next". An empty table leads to another road, built as a window of
 * single levels.
 */
using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Rewards;

public sealed class LevelRoadTests : GameScreenTest
{
    /// <summary>
    /// Fill runs from one stop to the next: level 25 is halfway from 20 to 30. Only the first
    /// uncollected stop can be collected, so at level 30 with 10 collected, 20 offers its button
    /// and 30 waits. At level 45 no stop lies ahead, so none is marked next.
    /// </summary>
    [Theory]
    [InlineData(30, 10, "10 full, 20 full collect, 30 full waits, 40 empty next")]
    [InlineData(25, 20, "10 full, 20 full, 30 half next, 40 empty")]
    [InlineData(45, 30, "10 full, 20 full, 30 full, 40 full collect")]
    public void The_road_shows_where_the_tycoon_stands(int level, int collected, string expected)
    {
        var road = OpenRoad(level, collected, [10, 20, 30, 40]);

        Assert.Equal(expected, string.Join(", ", Cells(road).Select(Describe)));
    }

    /// <summary>
    /// At 999 the road keeps 10 and 1000. Reaching 1000 moves the end to 2000, which adds one stop
    /// and still leaves out 2001.
    /// </summary>
    [Theory]
    [InlineData(999, 2)]
    [InlineData(1000, 3)]
    public void The_road_ends_at_the_next_thousand(int level, int stops) =>
        Assert.Equal(stops, OpenRoad(level, 10, [10, 1000, 2000, 2001]).NumberOfItems());

    [Fact]
    public void The_road_opens_on_the_last_collected_level_and_stays_there()
    {
        var road = OpenRoad(50, 40, [.. Enumerable.Range(1, 20).Select(step => 10 * step)]);
        // The cell's left edge must be at 0, within a tolerance of 1.
        Assert.Equal(0, LeftOf(40), 1f);

        // Collecting 50 changes the last collected level, yet the road must not scroll to it.
        road.Update(CreateTycoon(50, 50));
        Settle();
        Assert.Equal(0, LeftOf(40), 1f);

        float LeftOf(int level) => Cells(road).Single(cell => cell.Level == level).Transform.WorldRect.X;
    }

    [Fact]
    public void The_hint_finds_the_button_that_can_be_pressed()
    {
        var road = OpenRoad(30, 10, [10, 20, 30]);
        var search = new TargetSearchContext(new NewLevelAlert(), ActionTrackingTarget.LevelUpCollectButton);

        road.TargetSearch(search);

        // Cell 1 is level 20, the first stop after the collected 10; level 30 is reached too, but
        // its button waits.
        Assert.Same(Cells(road)[1].CollectBtn, search.View);
    }

    [Theory]
    [InlineData(15, 14, 26)]
    [InlineData(40, 39, 30)]
    [InlineData(40, 19, 35)]
    public void Without_a_table_the_road_is_a_window_that_holds_the_next_level_to_collect(
        int level,
        int collected,
        int stops
    )
    {
        var road = OpenRoad(level, collected, []);

        Assert.Equal(stops, Assert.IsType<LevelUpGamePage>(road).NumberOfItems());
        // Single also proves that no other visible cell can be pressed: with 19 collected at level
        // 40, only 20 is open although the levels up to 40 are reached.
        Assert.Equal(
            collected + 1,
            Cells(road).Single(cell => cell.CollectBtn is { Active: true, Enabled: true }).Level
        );
    }

    /// <summary>
    /// From 6 with gap 4 come 6 and 10, with 14 out of range. Gap 0 gives the starting level alone,
    /// and -1 gives every level from the start on. The additional 9 counts even below the start, as
    /// in the last case.
    /// </summary>
    [Theory]
    [InlineData(6, 4, "6 9 10")]
    [InlineData(6, 0, "6 9")]
    [InlineData(10, -1, "9 10 11 12")]
    public void Chest_levels_follow_their_rule(int start, int gap, string levels)
    {
        var rule = new StartupLevelRewardsData
        {
            ChestStartingLevel = start,
            ChestLevelGap = gap,
            ChestAdditionalLevels = [9],
        };

        Assert.Equal(levels, string.Join(' ', Enumerable.Range(1, 12).Where(rule.GivesChest)));
    }

    private static Tycoon CreateTycoon(int level, int collected) =>
        new()
        {
            Id = "me",
            Level = level,
            CurrentLevel = level,
            LastCollectedLevel = collected,
        };

    /// <summary>
    /// Only cells on screen are returned, so a stop scrolled out of view is missing here.
    /// </summary>
    private static LevelRoadCell[] Cells(LevelRoadPage road) =>
        [.. road.Children.OfType<UIGridView>().Single().VisibleCells.Cast<LevelRoadCell>()];

    private static string Describe(LevelRoadCell cell)
    {
        // The bar's share of the cell width is sorted coarsely, so small layout margins do not
        // change the word.
        var fill = (Part("BarProgress").Width / cell.Width) switch
        {
            < 0.1f => "empty",
            < 0.9f => "half",
            _ => "full",
        };
        // A hidden button adds nothing; a visible one that is disabled reads as waiting.
        var button =
            !cell.CollectBtn.Active ? ""
            : cell.CollectBtn.Enabled ? " collect"
            : " waits";
        return $"{cell.Level} {fill}{button}{(Part("NextGoal").Active ? " next" : "")}";

        UIView Part(string name) => cell.Children.Single(child => child.Name == name);
    }

    private LevelRoadPage OpenRoad(int level, int collected, int[] table)
    {
        Reward[] rewards = [new() { Type = RewardType.Money, Count = 100 }];
        // Set before the page is created, since the table decides which road is built: an empty
        // one gives a LevelUpGamePage.
        Context.StartupData = new StartupData
        {
            LevelData = [.. table.Select(stop => new StartupLevelData { Level = stop, Rewards = rewards })],
        };
        var road = LevelRoadPage.Create("LevelUp");
        road.Update(CreateTycoon(level, collected));
        return Open(road);
    }
}
