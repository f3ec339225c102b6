using Quendo.LocalServer;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Journeys;

/// <summary>The rankings of the clubs, by category, among all and among friends.</summary>
public static class RankingJourneys
{
    [Journey]
    public static void The_rankings_page_up_and_down_and_switch_category(GameDriver game)
    {
        // A long name, which came up to the level on its portrait's corner.
        game.StartWithRichClub((world, club) => (club.Level, club.Manager) = (30, "Lenny Two-Coats"));
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
        game.Tap("Rankings");
        var page = game.WaitFor<RankingGamePageView>();
        game.WaitFor(GameDriver.ClubName);
        game.Screenshot("rankings");
        AssertNamesClearOfTheLevels(game);

        var rows = game.Views<UIGridView>().First(grid => grid.Name == "ScrollView" && grid.Parent == page);
        rows.ScrollToEnd(animated: false);
        game.Run(1);
        var clubs = game.Server.Edit(world => world.Clubs.Count(club => club.State == LocalServer.ClubState.Ready));
        game.Tap("Load more");
        game.Run(1);
        rows.ScrollToEnd(animated: false);
        game.WaitFor($"{clubs}");
        game.Screenshot("rankings-more");

        // The next page is empty, and the list ends with the last club.
        game.Tap("Load more");
        game.WaitUntil(() => !game.Shows("Load more"));

        game.Tap("Top");
        game.WaitFor("1");
        game.Tap("Friends");
        game.WaitUntil(() => !UIHelper.IsBlockingClicks());
        game.Screenshot("rankings-friends");
        game.Tap("Friends");

        game.TapNamed("ChangeCategory");
        var picker = game.WaitFor<RankingCategoryPickerPopup>();
        game.WaitFor("Rank by");
        game.Run(1);
        game.Screenshot("rankings-categories");

        // The lowest row that the wheel shows stays clear of the button row.
        var wheel = game.Views<UIGridView>().Single(grid => grid.Name == "Wheel").Transform.WorldRect;
        var select = picker.Buttons.OfType<UIView>().Single().Transform.WorldRect;
        var shown = game.Views<UILabel>()
            .Where(label => label.Parent is WheelPickerItemView<RankingIndexType> && label.Text?.Length > 0)
            .Select(label => label.Transform.WorldRect)
            .Where(rect => wheel.Contains(rect.Center));
        Assert.NotEmpty(shown);
        Assert.DoesNotContain(shown, rect => rect.Overlaps(select));
        game.Tap("Level");
        game.Run(1);
        game.Tap("Select");
        game.WaitFor("Level");
        game.WaitUntil(() => !UIHelper.IsBlockingClicks());
        game.Screenshot("rankings-level");
        Assert.False(page.IsDisposed);
    }

    /// <summary>A newcomer's few friends fit under the heads from the first, his own row among them.</summary>
    [Journey]
    public static void A_short_friends_ranking_shows_its_first_row_whole(GameDriver game)
    {
        // Enough to pass the weakest friend, so that the club's row is not the last.
        game.StartWithNewClub((_, club) => (club.Level, club.CollectedLevel) = (6, 6));
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
        game.Tap("Rankings");
        var page = game.WaitFor<RankingGamePageView>();
        game.Tap("Friends");
        game.WaitUntil(() => !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.Screenshot("rankings-friends-newcomer");

        var rows = game.Views<UIGridView>().First(grid => grid.Name == "ScrollView" && grid.Parent == page);
        var shown = rows.Transform.WorldRect;
        var cells = game.Views<TycoonRankingRowView>().Where(row => row.Parent == rows.Content).ToList();
        var first = cells.Single(row =>
            row.Children.OfType<UILabel>().Any(label => label is { Name: "Ranking", Text: "1" })
        );
        var mine = cells.Single(row =>
            row.Children.OfType<TitleView>().Any(title => title.Text == GameDriver.ManagerName)
        );
        Assert.True(cells.Count > 3, $"Only {cells.Count} friends are ranked");
        Assert.True(first.Transform.WorldRect.YMax <= shown.YMax + 0.5f, "The first row is cut under the heads");
        Assert.True(shown.Contains(mine.Transform.WorldRect.Center), "The club’s own row is out of sight");
        Assert.NotEqual(cells.MaxBy(row => -row.Transform.WorldRect.Y), mine);
    }

    /// <summary>
    /// An advanced club's wins stand among those of the computer's clubs of its level, and in this view too a row's
    /// portrait opens that club's city.
    /// </summary>
    [Journey]
    public static void The_wins_ranking_counts_an_advanced_clubs_past_and_a_portrait_opens_its_city(GameDriver game)
    {
        game.StartWithRichClub((world, club) => world.GivePast(club));
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
        game.Tap("Rankings");
        var page = game.WaitFor<RankingGamePageView>();
        game.WaitFor(GameDriver.ClubName);
        game.TapNamed("ChangeCategory");
        game.WaitFor<RankingCategoryPickerPopup>();
        game.Run(1);
        game.Tap("Matches won");
        game.Run(1);
        game.Tap("Select");
        game.WaitFor("Matches won");
        game.WaitUntil(() => !UIHelper.IsBlockingClicks());
        // The list glides to the club's own row under the new heading; a row read while it glides is another club's by
        // the time it is tapped, since the rows that leave the view come back into it with other clubs.
        var shown = game.Views<UIGridView>().First(grid => grid.Name == "ScrollView" && grid.Parent == page);
        var last = float.NaN;
        game.WaitUntil(
            () =>
            {
                var (before, now) = (last, shown.VerticalNormalizedPosition);
                last = now;
                return now == before;
            },
            description: "the list at rest"
        );
        game.Screenshot("rankings-wins");

        var portraits = game.Views<TycoonView>().Where(portrait => portrait.Parent is TycoonRankingRowView).ToList();
        var mine = portraits.Single(portrait => portrait.TycoonSummary?.Id == TycoonHelper.MyTycoon.Id);
        var wins = ((UIView)mine.Parent!).Children.OfType<UILabel>().Single(label => label.Name == "Score");
        Assert.True(
            int.Parse(wins.Text, NumberStyles.Number, CultureInfo.CurrentCulture) > 100,
            $"{wins.Text} wins at level {TycoonHelper.MyTycoon.Level}"
        );

        var other = portraits.First(portrait =>
            portrait != mine
            && portrait.TycoonSummary is not null
            && shown.Transform.WorldRect.Contains(portrait.Transform.WorldRect.Center)
        );
        var tapped = other.TycoonSummary!.Id;
        game.Tap(other);
        var city = game.WaitFor<CityView>(shown => !shown.IsMe && !UIHelper.IsBlockingClicks());
        Assert.Equal(tapped, TycoonHelper.Selected()?.Id);
        game.Screenshot("rankings-wins-city");
        Assert.NotNull(city);
        Assert.False(page.IsDisposed);
    }

    private const float NameClearance = 4;

    /// <summary>Each manager's name starts after the level that hangs on his portrait's corner, however long it is.</summary>
    private static void AssertNamesClearOfTheLevels(GameDriver game)
    {
        foreach (var row in game.Views<TycoonRankingRowView>().Where(row => row.ActiveInHierarchy))
        {
            var level = row.Children.OfType<TycoonView>().Single().Children.Single(part => part.Name == "Level");
            var title = row.Children.OfType<TitleView>().Single(view => view.Name == "TycoonName");
            var name = title.LabelObj;
            var textLeft = name.Transform.WorldRect.Center.X - (Math.Min(name.PreferredSize.X, name.Width) / 2);
            Assert.True(
                !level.ActiveInHierarchy || textLeft - level.Transform.WorldRect.XMax >= NameClearance.ScaleHiDpi(),
                $"{name.Text} starts at {textLeft}, under the level that ends at {level.Transform.WorldRect.XMax}"
            );
        }
    }
}
