using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Journeys;

/// <summary>The rankings of the clubs, by category, among all and among friends.</summary>
public static class RankingJourneys
{
    [Journey]
    public static void The_rankings_page_up_and_down_and_switch_category(GameDriver game)
    {
        game.StartWithRichClub((world, club) => club.Level = 30);
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
        game.Tap("Rankings");
        var page = game.WaitFor<RankingGamePageView>();
        game.WaitFor(GameDriver.ClubName);
        game.Screenshot("rankings");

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
}
