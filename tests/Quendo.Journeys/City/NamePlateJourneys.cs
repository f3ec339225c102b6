using Quendo.QRV.Components.Game.UI.City;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

/// <summary>Where the buildings' names show as the city is dragged about.</summary>
public static class NamePlateJourneys
{
    /// <summary>
    /// A building dragged up under the top bar takes its name with it, rather than leave it on the next plot down.
    /// </summary>
    [Journey]
    public static void A_name_goes_out_of_sight_with_its_building(GameDriver game)
    {
        game.StartWithRichClub();
        var (bTeam, training) = (game.Facility(FacilityType.B_TEAM), game.Facility(FacilityType.TRAINING));
        game.BringIntoView(bTeam);
        Assert.False(bTeam.NameWorldRect.IsEmpty);

        // The foot of the B team's plot, where its name sits, stays just below the top bar; the rest goes under it.
        var dashboard = game.Views<DashboardView>().Single().Transform.WorldRect;
        var plot = bTeam.Transform.WorldRect;
        var lift = new Vector2(Screen.Width / 5f - plot.Center.X, dashboard.YMin - 10 - plot.YMin);
        var start = new Vector2(Screen.Width / 2f, Screen.Height / 3f);
        game.Drag(start, start + lift);
        game.Run(30);
        Assert.True(bTeam.Transform.WorldRect.YMin < dashboard.YMin, "the foot of the B team’s plot is on screen");
        game.Screenshot("city-name-off-with-building");
        Assert.True(bTeam.NameWorldRect.IsEmpty, "the B team’s name shows with its building out of sight");
        Assert.False(training.NameWorldRect.IsEmpty);
        AssertEveryNameBesideItsBuilding(game);

        game.Drag(start + lift, start);
        game.Run(30);
        Assert.False(bTeam.NameWorldRect.IsEmpty);
        AssertEveryNameBesideItsBuilding(game);
    }

    private static void AssertEveryNameBesideItsBuilding(GameDriver game)
    {
        var hud = CityJourneys.Hud(game);
        foreach (var view in game.Views<CityFacilityView>().Where(view => !view.NameWorldRect.IsEmpty))
        {
            var middle = view.Transform.WorldRect.Center;
            Assert.True(
                Screen.Bounds.Contains(middle) && !hud.Any(control => control.Contains(middle)),
                $"{view.FacilityType}'s name shows while its plot’s middle, {middle}, is out of sight"
            );
        }
    }
}
