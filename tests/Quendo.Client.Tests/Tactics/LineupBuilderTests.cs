/*
 * Checks the editing and the arithmetic of line-ups without a screen, on TacticsBuilder and
 * BTeamBuilder. A line-up is written as a string of ids: Slots turns it into positions, Squad
 * makes the players it names, Builder wraps both as saved tactics, and Ids turns a result back
 * into a string to compare. The constructor must load the startup data first, since it holds the
 * formations and the balance values the totals depend on.
 */
using Quendo.Client.Tests.Objects;
using Quendo.QRV.Components.BTeam;
using Quendo.QRV.Components.Tactics;
using static Quendo.Common.Enums.PlayerAttributeType;

namespace Quendo.Client.Tests.Tactics;

public sealed class LineupBuilderTests : RecordsTest
{
    /// <summary>
    /// The starters in slot order, the goalkeeper first. Ids appended behind them form the bench.
    /// </summary>
    private const string Eleven = "a b c d e f g h i j k";

    public LineupBuilderTests() => LoadStartup($"{LineupScreenTest.Formations}, 'cstmv':{{'plbalfac':1,'plbaleff':2}}");

    [Fact]
    public void Only_edits_that_differ_from_the_saved_tactics_are_changes()
    {
        var builder = Builder($"{Eleven} x y");

        // The swap returns the indices of the two slots it touched. Swapping back undoes the
        // change, and exchanging x and y on the bench does not count as one.
        Assert.Equal([1, 2], builder.SwapPlayersPositions("b", builder.Lineup[2])!);
        Assert.True(builder.HasChanges);
        builder.SwapPlayersPositions("b", builder.Lineup[1]);
        builder.SwapPlayersPositions("x", builder.Lineup[12]);
        Assert.False(builder.HasChanges);

        // In the test data 4-4-2 asks for the same position in all ten outfield slots and 4-3-3
        // for several, so this squad of midfielders fits only the first.
        builder.Formation = Formation.F433;
        Assert.Equal((true, true), (builder.HasChanges, builder.IsOutOfPosition));
        builder.Formation = Formation.F442;
        Assert.Equal((false, false), (builder.HasChanges, builder.IsOutOfPosition));

        builder.TeamStyle = TeamStyle.PlayItSafe;
        Assert.True(builder.HasChanges);
        // An unknown player, or a player dropped on his own slot, yields null instead of indices.
        Assert.Null(builder.SwapPlayersPositions("nobody", builder.Lineup[0]));
        Assert.Null(builder.SwapPlayersPositions("a", builder.Lineup[0]));
        Assert.Equal($"{Eleven} x y", Ids(builder.Original.Lineup));
    }

    [Fact]
    public void A_second_lineup_that_was_never_saved_keeps_its_edits()
    {
        var builder = Builder($"{Eleven} x");
        // Choosing the unsaved type changes the type but not the players, so the two flags differ
        // until the swap.
        builder.SetChosenLineup(LineupType.SECONDARY);
        Assert.Equal((false, true), (builder.HasChanges, builder.HasLineupTypeChanged));

        builder.SwapPlayersPositions("x", builder.Lineup[10]);
        Assert.Equal("a b c d e f g h i j x k", Ids(builder.Build().Lineup));
        // Apply turns the edited line-up into the saved one under the secondary type; the primary
        // line-up must stay as it was.
        builder.Apply();

        Assert.Equal((false, false), (builder.HasChanges, builder.HasLineupTypeChanged));
        Assert.Equal("a b c d e f g h i j x k", Ids(builder.Original.Lineup));
        Assert.Equal($"{Eleven} x", Ids(builder.Original.LineupsContainer[LineupType.PRIMARY].Lineup));
    }

    /// <summary>
    /// In the first case x moves from the bench into b's slot and y closes up. Without a bench the
    /// slot stays empty. Losing a reserve or an unknown id leaves the starters alone and is no
    /// change.
    /// </summary>
    [Theory]
    [InlineData(" x y", "b", "a x c d e f g h i j k y", true)]
    [InlineData(" x y", "y", $"{Eleven} x", false)]
    [InlineData("", "b", "a - c d e f g h i j k", true)]
    [InlineData(" x", "nobody", $"{Eleven} x", false)]
    public void A_released_starter_is_replaced_from_the_bench(
        string bench,
        string released,
        string expected,
        bool isChange
    )
    {
        var builder = Builder(Eleven + bench);

        builder.PlayerReleased(released);

        Assert.Equal((expected, isChange), (Ids(builder.Lineup), builder.HasChanges));
    }

    [Theory]
    [InlineData(MatchTeamType.SYNDICATE, 0, 549)] // 500 + 10 %, less the error of a single-precision per cent
    [InlineData(MatchTeamType.HUMAN, 0, 1098)] // Balanced
    [InlineData(MatchTeamType.SYNDICATE, 2, 608)] // + 549 x 8 % x 2 x the talent factor of 0.68
    public void The_totals_add_up_as_on_the_server(MatchTeamType type, float backstoryBonus, long shooting)
    {
        // Ten players of 50: the unknown one counts as an empty slot.
        var builder = Builder("a b c d e f g h i j ?", type, backstoryBonus);

        var totals = builder.CalculateFormationStats(calcMentalAttributes: true);

        // Talent is an average over all eleven slots: ten players of 40 give 400 / 11 = 36.36, cut
        // to 36.
        Assert.Equal((shooting, 36), (totals[SHOOTING], totals[TALENT]));
        // Goalkeeping counts the keeper's 50 alone, not the sum of the team, and is doubled by the
        // balance effect of 2.
        Assert.Equal(type == MatchTeamType.HUMAN ? 100 : 50, totals[GOALKEEPING]);
        // Without the mental calculation, talent is taken from the saved FormationStats.
        Assert.Equal(77, builder.CalculateFormationStats(calcMentalAttributes: false)[TALENT]);
    }

    /// <summary>
    /// Ten players of level 10 and one of 11 average 10.09, cut to 10, so the best is 1 above the
    /// mean. With a 12 the mean is still cut to 10 and the gap is 2, which is too much.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void Balance_is_measured_from_the_truncated_mean(int bestLevel, bool isBalanced)
    {
        var builder = Builder(Eleven);
        builder.Original.UpdatePlayer(CreatePlayer("k", PlayerPosition.CM, bestLevel));

        Assert.Equal(isBalanced, builder.IsBalanced);
    }

    [Fact]
    public void A_team_without_players_has_no_strength()
    {
        // No slot resolves to a player, so there is nothing to average, and the totals must still
        // come out as zero.
        var builder = Builder("- ? - - - - - - - - -");

        Assert.Equal((false, false), (builder.IsBalanced, builder.IsOutOfPosition));
        Assert.All(builder.CalculateFormationStats(calcMentalAttributes: true).Values, total => Assert.Equal(0, total));
    }

    /// <summary>
    /// Slot 1 starts empty. Reserve x fills it and the bench closes up; starter c only moves the
    /// gap to slot 2; y takes a's place and a goes to the end of the bench, with the gap still
    /// open.
    /// </summary>
    [Theory]
    [InlineData("x", 1, "a x c d e f g h i j k y", 0)]
    [InlineData("c", 1, "a c - d e f g h i j k x y", 1)]
    [InlineData("y", 0, "y - c d e f g h i j k x a", 1)]
    public void The_B_teams_bench_closes_up_behind_a_reserve(string player, int slot, string expected, int missing)
    {
        var lineup = Slots("a - c d e f g h i j k x y");
        var builder = new BTeamBuilder(new BTeamData(Formation.F442, lineup, Squad(lineup), cost: 5));

        builder.SwapPlayersPositions(player, builder.Lineup[slot]);

        Assert.Equal((expected, missing, true), (Ids(builder.Lineup), builder.MissingSlots, builder.HasChanges));
    }

    private static string Ids(IEnumerable<LineupPosition> lineup) =>
        string.Join(' ', lineup.Select(slot => slot.PlayerId ?? "-"));

    /// <summary>A "-" is an empty slot, and a "?" a player who is not in the squad.</summary>
    private static LineupPosition[] Slots(string ids) =>
        [
            .. ids.Split(' ')
                .Select(
                    (id, index) =>
                        new LineupPosition(
                            index < LineupItem.StartingPlayers ? index : LineupPosition.Unplaced,
                            id == "-" ? null : id,
                            index == 0 ? PlayerPosition.GK : PlayerPosition.CM
                        )
                ),
        ];

    /// <summary>
    /// Skips empty slots and "?", so a "?" stays in the line-up with no player behind it.
    /// </summary>
    private static IEnumerable<Player> Squad(LineupPosition[] lineup) =>
        lineup
            .Where(slot => slot.PlayerId is not (null or "?"))
            .Select(slot => CreatePlayer(slot.PlayerId!, slot.Position));

    private static Player CreatePlayer(string id, PlayerPosition position, int level = 10)
    {
        var player = new Player(position)
        {
            Id = id,
            Level = level,
            Attributes = TycoonHelper.MentalAttributesOrder.ToDictionary(attribute => attribute, _ => 40L),
            BaseAttributes = TycoonHelper.PhysicalAttributesOrder.ToDictionary(attribute => attribute, _ => 50L),
        };
        // Runs after the attributes are set, because it works from them.
        player.CalcAffectedBaseAttributes();
        return player;
    }

    private static TacticsBuilder Builder(
        string ids,
        MatchTeamType type = MatchTeamType.HUMAN,
        float backstoryBonus = 0
    )
    {
        var lineup = Slots(ids);
        var saved = new LineupItem(lineup, Formation.F442, TeamStyle.Balanced);
        var tactics = new TacticsData(new() { [LineupType.PRIMARY] = saved }, LineupType.PRIMARY, Squad(lineup))
        {
            // The neutral formation factor leaves the totals to the other bonuses. Key 5 of the
            // training bonus is shooting, at 8 %.
            FormationBonusFactor = 1,
            BackstoryBonus = backstoryBonus,
            TrainingBonus = Json("{'5':8}"),
            FormationStats = new Dictionary<PlayerAttributeType, long> { [TALENT] = 77 },
        };
        return new TacticsBuilder(tactics, type);
    }
}
