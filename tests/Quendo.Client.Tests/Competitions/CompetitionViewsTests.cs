/*
 * Opens the standings, rewards and fixtures views of a competition and reads back what they show:
 * zone lines, row labels, prizes, and the round on display. Each test first puts its views on a
 * page with Place, then fills them with Update and lets the layout finish with Settle, and only
 * then looks. Table, Prizes and Round make the data, while Rows, Part, Label and Texts find things
 * in the scene tree by type or by name.
 */
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.Client.Tests.Competitions;

public sealed class CompetitionViewsTests : GameScreenTest
{
    /// <summary>
    /// A position of 0 leaves its line out. In the second case extra is 0, so both the extra line
    /// and its info button are missing; in the third, 2, 4 and 12 bring out all four parts.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "")]
    [InlineData(1, 0, 8, "TopStandingsLine BottomStandingsLine")]
    [InlineData(2, 4, 12, "TopStandingsLine TopExtraStandingsLine BottomStandingsLine ExtraStandingInfo")]
    public void A_table_draws_the_zone_lines_that_are_set_and_no_extra_line_without_extra_places(
        int top,
        int extra,
        int bottom,
        string shown
    )
    {
        var standings = new CompetitionStandingsView("Standings")
        {
            TopStandingsPosition = top,
            TopExtraStandingPosition = extra,
            BottomStandingsPosition = bottom,
        };
        var rewards = new CompetitionRewardsView("Rewards", CompetitionType.LEAGUE)
        {
            TopStandingsPosition = top,
            TopExtraStandingPosition = extra,
            BottomStandingsPosition = bottom,
        };
        Place(standings, rewards);
        var table = Table(16);
        standings.Update(TycoonHelper.MyData, table);
        rewards.Update(TycoonHelper.MyData, Prizes(3), table);
        Settle();

        // Both views take the same positions and must agree on the parts they show.
        Assert.Equal(shown, ZoneParts(standings));
        Assert.Equal(shown, ZoneParts(rewards));
    }

    [Fact]
    public void The_extra_places_are_explained_from_the_place_after_promotion_to_the_last_extra_one()
    {
        var standings = new CompetitionStandingsView("Standings")
        {
            TopStandingsPosition = 2,
            TopExtraStandingPosition = 4,
        };
        Place(standings);
        standings.Update(TycoonHelper.MyData, Table(8));
        Settle();

        Host.Click(Part(standings, "ExtraStandingInfo").SceneObject);
        Settle();

        var tooltip = Assert.IsType<GeneralInfoPopup>(TopForm);
        // Promotion ends at place 2 and the extra places at 4, so the text must name 3 to 4: the
        // lower bound is one past the promoted places.
        Assert.Contains(
            Strings.Instance["LEAGUE_PROMOTION_EXTRA_STR"].Replace("{lower_idx}", "3").Replace("{higher_idx}", "4"),
            Texts(tooltip)
        );
    }

    [Fact]
    public void Rows_show_the_owner_highlighted_a_dash_for_no_place_and_the_prizes_of_their_row()
    {
        var standings = new CompetitionStandingsView("Standings");
        var rewards = new CompetitionRewardsView("Rewards", CompetitionType.TOURNAMENT);
        Place(standings, rewards);
        // Gives every row a Position of 0, which the standings show as a dash.
        var table = Table(5, unplaced: true);
        standings.Update(TycoonHelper.MyData, table);
        rewards.Update(TycoonHelper.MyData, Prizes(3), table);
        Settle();

        var rows = Rows<CompetitionStandingItemView>(standings);
        Assert.Equal(["-"], rows.Select(row => Label(row, "Position")).Distinct());
        // The positions are all dashes here, so the owner's row is found by its win, the only one
        // that Table hands out.
        Assert.Equal(Colors.SelectedBarColor, rows.Single(row => Label(row, "W") == "1").Color);

        var prizes = Rows<CompetitionRewardView>(rewards);
        // The rewards view numbers its rows by their order, so the places read 1st to 5th even
        // though the table has none.
        Assert.Equal(["1st", "2nd", "3rd", "4th", "5th"], prizes.Select(row => Label(row, "Position")));
        // Prizes(3) covers three places, so the rows of the fourth and fifth show neither cup nor
        // rewards.
        Assert.Equal([true, true, true, false, false], prizes.Select(row => Part(row, "Cup").Active));
        Assert.Equal([true, true, true, false, false], prizes.Select(row => Part(row, "Rewards").Active));
    }

    [Fact]
    public void A_table_scrolled_to_its_end_keeps_its_last_row_clear_of_its_foot()
    {
        var standings = new CompetitionStandingsView("Standings");
        var rewards = new CompetitionRewardsView("Rewards", CompetitionType.LEAGUE);
        Place(standings, rewards);
        var table = Table(16);
        standings.Update(TycoonHelper.MyData, table);
        rewards.Update(TycoonHelper.MyData, Prizes(3), table);
        Settle();

        foreach (var view in new UIView[] { standings, rewards })
        {
            view.Children.OfType<UIGridView>().Single().ScrollToEnd(animated: false);
            Settle();
            // Y grows upwards, so the visible row with the smallest YMin is the lowest on the
            // screen.
            var last = view
                .Children.OfType<UIGridView>()
                .Single()
                .VisibleCells.MinBy(row => row.Transform.WorldRect.YMin)!;
            Assert.True(
                last.Transform.WorldRect.YMin >= view.Transform.WorldRect.YMin + 10,
                $"{view.Name}: the last row stands on the table's foot"
            );
        }
    }

    [Fact]
    public void A_league_row_keeps_its_prizes_inside_it_and_a_long_club_name_clear_of_its_emblem()
    {
        var rewards = new CompetitionRewardsView("Rewards", CompetitionType.LEAGUE) { TopStandingsPosition = 2 };
        Place(rewards);
        var table = Table(8, firstName: "Harbour Hats FC");
        IReadOnlyList<Reward> prizes =
        [
            new Reward { Type = RewardType.Money, Count = 32_000 },
            new Reward { Type = RewardType.Credit, Count = 15 },
            new Reward { Type = RewardType.ExhibitionTokens, Count = 3 },
        ];
        rewards.Update(TycoonHelper.MyData, Enumerable.Range(1, 3).ToDictionary(place => place, _ => prizes), table);
        Settle();

        var rows = Rows<CompetitionRewardView>(rewards);
        foreach (var row in rows.Take(3))
        {
            var edge = row.Transform.WorldRect;
            // Looks only at active images and labels, the parts that are drawn; a container's own
            // frame does not count.
            var shown = Part(row, "Rewards")
                .Transform.SelfAndDescendants()
                .Where(part => part.SceneObject.ActiveInHierarchy && part.SceneObject.Owner is UIImage or UILabel)
                .Select(part => (part.SceneObject.Name, Rect: part.WorldRect))
                .ToList();
            // Assert.All passes on an empty list, so this makes sure that there is something to
            // check.
            Assert.NotEmpty(shown);
            Assert.All(
                shown,
                part =>
                    Assert.True(
                        part.Rect.YMin >= edge.YMin - 0.5f && part.Rect.YMax <= edge.YMax + 0.5f,
                        $"{part.Name} {part.Rect} reaches out of its row {edge}"
                    )
            );
        }

        var name = (UILabel)Part(rows[0], "ClubTitle");
        var emblem = Part(rows[0], "Emblem").Transform.WorldRect;
        // The label's frame can be wider than its text, so the left edge is worked out from the
        // middle, taking the text as centred. A text 100 wide in a frame of 160 starts 50 left of
        // the middle, not 80; a text wider than its frame counts as the frame's width.
        var textLeft = name.Transform.WorldRect.Center.X - (Math.Min(name.PreferredSize.X, name.Width) / 2);
        Assert.True(
            textLeft - emblem.XMax >= 6.ScaleHiDpi(),
            $"The name starts {textLeft - emblem.XMax} after its emblem"
        );
    }

    /// <summary>
    /// Of three rounds, 5 is brought down to the last page, 2, and -1 up to the first, 0. Captions
    /// count from one, and the button that would step past an end is disabled.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "Match 3 of 3", true, false)]
    [InlineData(-1, 0, "Match 1 of 3", false, true)]
    public void The_fixtures_clamp_the_round_and_step_through_the_others(
        int asked,
        int shown,
        string caption,
        bool previous,
        bool next
    )
    {
        var fixtures = new CompetitionFixturesView("Fixtures");
        Place(fixtures);
        var table = Table(4);
        // The last round has no matches, so its page must come up with no rows where the others
        // have two.
        RoundData[] rounds = [Round(0, table), Round(1, table), new RoundData([])];

        // Matches name their teams only by tycoon id, so the view is also given a lookup from id
        // to summary.
        fixtures.Update(
            TycoonHelper.MyData,
            table.ToDictionary(row => row.TycoonSummary.Id, row => row.TycoonSummary),
            rounds,
            asked
        );
        Settle();

        Assert.Equal(shown, fixtures.CurrentPage);
        Assert.Contains(caption, Texts(fixtures));
        Assert.Equal(previous, ((UIButton)Part(fixtures, "PrevBtn")).Enabled);
        Assert.Equal(next, ((UIButton)Part(fixtures, "NextBtn")).Enabled);
        Assert.Equal(shown == 2 ? 0 : 2, Rows<CompetitionFixturesItemView>(fixtures).Length);
    }

    /// <summary>
    /// Needs a table of at least four rows, which it pairs as first against second and third
    /// against fourth. The number counts from zero and RoundMatchNum from one, so Round(1, table)
    /// gives m1a and m1b with a RoundMatchNum of 2.
    /// </summary>
    private static RoundData Round(int number, IReadOnlyList<CompetitionStandingItem> table) =>
        new([
            new MatchSummary
            {
                Id = $"m{number}a",
                HomeTeamTycoonId = table[0].TycoonSummary.Id,
                AwayTeamTycoonId = table[1].TycoonSummary.Id,
                RoundMatchNum = number + 1,
                Status = MatchStatus.PLAYED,
            },
            new MatchSummary
            {
                Id = $"m{number}b",
                HomeTeamTycoonId = table[2].TycoonSummary.Id,
                AwayTeamTycoonId = table[3].TycoonSummary.Id,
                RoundMatchNum = number + 1,
            },
        ]);

    /// <summary>A table whose second row is the page owner's.</summary>
    private static CompetitionStandingItem[] Table(int clubs, bool unplaced = false, string? firstName = null) =>
        [
            .. Enumerable
                .Range(1, clubs)
                .Select(place => new CompetitionStandingItem
                {
                    TycoonSummary = new TycoonSummary
                    {
                        Id = place == 2 ? "me" : $"club{place}",
                        ClubName = place == 1 && firstName is not null ? firstName : $"Club {place}",
                    },
                    Position = unplaced ? 0 : place,
                    Wins = place == 2 ? 1 : 0,
                }),
        ];

    /// <summary>
    /// The sums differ by place through whole-number division: 1000, 500 and 333 for three places.
    /// Places beyond the count have no entry at all.
    /// </summary>
    private static Dictionary<int, IReadOnlyList<Reward>> Prizes(int places) =>
        Enumerable
            .Range(1, places)
            .ToDictionary(
                place => place,
                IReadOnlyList<Reward> (place) => [new Reward { Type = RewardType.Money, Count = 1000 / place }]
            );

    /// <summary>
    /// The views share one frame and so lie on top of each other, which does no harm as each is
    /// read through its own part of the tree.
    /// </summary>
    private void Place(params UIView[] views)
    {
        var page = new FacilityGamePageView("Host", 0);
        foreach (var view in views)
        {
            page.Add(view);
            view.SetFrame(0, 0, 1280, 600);
        }

        Open(page);
    }

    /// <summary>
    /// Names come out in this fixed order, whatever their order in the tree. All four parts must
    /// exist even when they are inactive, because Part throws if it finds no match.
    /// </summary>
    private static string ZoneParts(UIView table) =>
        string.Join(
            ' ',
            new[] { "TopStandingsLine", "TopExtraStandingsLine", "BottomStandingsLine", "ExtraStandingInfo" }.Where(
                name => Part(table, name).Active
            )
        );

    /// <summary>
    /// Sorts from the top row down, as a higher row has a larger Bottom. Only the cells the grid
    /// counts as visible are returned, so a test that needs every row keeps its table short.
    /// </summary>
    private static T[] Rows<T>(UIView table)
        where T : UIView =>
        [.. table.Children.OfType<UIGridView>().Single().VisibleCells.OfType<T>().OrderByDescending(row => row.Bottom)];

    /// <summary>
    /// Takes the first match in the walk, starting with the view itself and including inactive
    /// parts, so callers can ask whether a hidden part is Active.
    /// </summary>
    private static UIView Part(UIView view, string name) =>
        (UIView)view.Transform.SelfAndDescendants().First(part => part.SceneObject.Name == name).SceneObject.Owner!;

    private static string Label(UIView row, string name) => ((UILabel)Part(row, name)).Text;

    /// <summary>
    /// Collects the text of labels at any depth, whether they are active or not.
    /// </summary>
    private static string[] Texts(UIView view) =>
        [
            .. view
                .Transform.SelfAndDescendants()
                .Select(part => part.SceneObject.Owner)
                .OfType<UILabel>()
                .Select(label => label.Text),
        ];
}
