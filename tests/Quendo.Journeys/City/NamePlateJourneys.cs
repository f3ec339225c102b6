using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Game.UI;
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

    /// <summary>
    /// The next-match panel, opened over the names along the top of the city, pushes each a short way off or hides
    /// it, rather than carry it across the map onto another building. The scouting office's foot is swept through the
    /// strip under the panel's edge where its name meets the panel while its building is still in sight, beside the
    /// tournament's button that keeps a name from going down.
    /// </summary>
    [Journey]
    public static void A_name_pushed_off_the_match_panel_stays_by_its_building(GameDriver game)
    {
        game.StartWithRichClub();
        var panel = game.WaitFor<NextMatchView>(shown => shown.ActiveInHierarchy);
        var tournament = game.WaitFor<ScheduledTournamentButton>(shown => shown.ActiveInHierarchy).Transform.WorldRect;
        var scouting = game.Facility(FacilityType.FREE_TRANSFER);
        var (bar, edge) = (game.Views<DashboardView>().Single().Transform.WorldRect, panel.Transform.WorldRect.YMin);
        Vector2 Foot() => new(scouting.Transform.WorldRect.Center.X, scouting.Transform.WorldRect.YMin);

        game.Tap(panel.Children[0]);
        game.Run(1);
        var height = scouting.Transform.WorldRect.Height;
        var shown = 0;
        for (var step = 0; step < 12; step++)
        {
            // From the name just touching the panel to the building's middle reaching the top bar.
            var share = (step % 4) / 3f;
            var wanted = new Vector2(
                tournament.XMin - 60 + (step / 4 * 40),
                float.Lerp(edge - 45, bar.YMin - (height / 2) - 2, share)
            );
            for (var drag = 0; drag < 3 && Vector2.Distance(Foot(), wanted) > 12; drag++)
            {
                var move = Vector2.Clamp(wanted - Foot(), new(-300), new(300));
                game.Drag(new Vector2(640, 360), new Vector2(640, 360) + move);
            }

            game.Run(1);
            if (!scouting.NameWorldRect.IsEmpty)
            {
                shown++;
                game.Screenshot("city-name-beside-the-open-match-panel");
            }

            AssertEveryNameBesideItsBuilding(game);
        }

        Assert.True(shown > 0, "The scouting office's name never showed beside the panel");
    }

    /// <summary>
    /// The rivals tab's count of new crimes pokes out over the tab's top edge; a name just above the tab keeps clear
    /// of the count as it does of the tab.
    /// </summary>
    [Journey]
    public static void A_name_above_the_rivals_tab_keeps_clear_of_its_count(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.NextArrestTime = world.After(TimeSpan.FromDays(30));
                club.Raid = new LocalServer.Raid(
                    club.RivalIds[0],
                    LocalServer.FacilityType.Stadium,
                    world.After(TimeSpan.FromHours(1)),
                    0
                );
            }
        );
        game.Skip(TimeSpan.FromHours(1));
        PoliceJourneys.ReadTheRaidBar(game, picture: null);
        game.WaitFor("wrecked your Stadium");
        // The story, come after the bar, takes the Back key once it has settled in.
        game.Run(1);
        game.Back();
        var count = game.Views<BadgeView>().Single(badge => badge.Name == "NewAttacks");
        game.WaitUntil(() => count.ActiveInHierarchy && count.Count == 1, description: "one new crime counted");
        game.Run(1);

        // The pawn shop's name, at home, would lie with its foot on the count's top and its side over it: a little
        // nearer than the city's first view, which cannot bring its foot so low.
        game.Wheel(2);
        var badge = count.Transform.WorldRect;
        var pawnShop = game.Facility(FacilityType.ITEMS);
        var wanted = new Vector2(badge.XMax + 40, badge.YMax + 4);
        for (var drag = 0; drag < 4; drag++)
        {
            var plot = pawnShop.Transform.WorldRect;
            var move = Vector2.Clamp(wanted - new Vector2(plot.Center.X, plot.YMin), new(-300), new(300));
            if (move.Length() > 12)
            {
                game.Drag(new Vector2(640, 420), new Vector2(640, 420) + move);
            }
        }

        game.Run(1);
        game.Screenshot("city-name-above-the-rivals-count");
        var name = pawnShop.NameWorldRect;
        Assert.False(name.IsEmpty, "The pawn shop's name is out of sight");
        Assert.False(name.Overlaps(badge), $"The pawn shop's name at {name} lies under the rivals' count at {badge}");
        AssertEveryNameBesideItsBuilding(game);
    }

    /// <summary>
    /// The Finance Office's money bubble dragged under a button of the HUD at the right moves off it, and a tap on it
    /// collects the money rather than open the button.
    /// </summary>
    [Journey]
    public static void A_bubble_dragged_under_the_hud_moves_clear_of_it_and_still_answers(GameDriver game)
    {
        game.StartWithRichClub();
        game.Skip(TimeSpan.FromHours(9));
        var office = game.Facility(FacilityType.BUDGET);
        game.WaitUntil(() => office.NotificationImage.ActiveInHierarchy);
        // The league's wide wins meanwhile earn the museum's achievements, which he closes first.
        game.CloseAchievements();
        game.BringIntoView(office);
        var form = game.WaitFor<GameForm>();
        List<Rect> controls = [];
        form.GatherControls(controls);
        var target = controls
            .Where(control => control.XMax >= Screen.Width - 5 && control.YMax < Screen.Height - 150)
            .OrderByDescending(control => control.Height)
            .First();

        game.Drag(office.NotificationImage.Transform.WorldRect.Center, target.Center);
        game.Run(30);
        form.GatherControls(controls);
        var moved = office.NotificationImage.Transform.WorldRect;
        game.Screenshot("city-bubble-clear-of-the-hud");
        Assert.True(!controls.Any(control => control.Overlaps(moved)), $"The HUD covers the bubble at {moved}");
        Assert.True(Screen.Bounds.Contains(moved.Center), $"The bubble is off the screen at {moved}");

        var money = TycoonHelper.MyTycoon.Money;
        game.Tap(office.NotificationImage);
        game.WaitUntil(() => TycoonHelper.MyTycoon.Money > money, description: "the office's money collected");
    }

    /// <summary>
    /// The University, dragged along the left edge where the quest buttons and the kit bag stand, keeps its name clear
    /// of them: beside them, above or below them, or out of sight while they would cover it.
    /// </summary>
    [Journey]
    public static void A_name_along_the_left_column_keeps_clear_of_it(GameDriver game)
    {
        game.StartWithRichClub();
        var university = game.Facility(FacilityType.SKILLS);
        var column = game.Views<UIView>()
            .Where(view => view is ExhibitionChestView or QuestButton)
            .Select(view => view.Transform.WorldRect)
            .ToList();
        Vector2 Foot() => new(university.Transform.WorldRect.Center.X, university.Transform.WorldRect.YMin);
        var left = column.Min(rect => rect.XMin);
        var right = column.Max(rect => rect.XMax);
        var shown = 0;
        for (var step = 0; step < 15; step++)
        {
            var wanted = new Vector2(
                float.Lerp(left, right + 80, (step % 5) / 4f),
                float.Lerp(column.Min(rect => rect.YMin) - 20, column.Max(rect => rect.YMax) + 20, (step / 5) / 2f)
            );
            for (var drag = 0; drag < 3 && Vector2.Distance(Foot(), wanted) > 12; drag++)
            {
                var move = Vector2.Clamp(wanted - Foot(), new(-300), new(300));
                game.Drag(new Vector2(640, 360), new Vector2(640, 360) + move);
            }

            game.Run(1);
            var name = university.NameWorldRect;
            if (!name.IsEmpty)
            {
                shown++;
                game.Screenshot($"city-name-by-the-left-column-{step}");
                var hidden = CityJourneys.Hud(game).Where(control => control.Overlaps(name)).ToList();
                Assert.True(
                    hidden.Count == 0,
                    $"The University's name at {name} lies under {string.Join(", ", hidden)}"
                );
            }

            AssertEveryNameBesideItsBuilding(game);
        }

        Assert.True(shown > 0, "The University's name never showed by the left column");
    }

    /// <summary>
    /// Every name that shows has its building's middle in sight, and lies nearer that building's foot, where a name
    /// stands, than any other building's: a name farther off reads as its neighbour's.
    /// </summary>
    private static void AssertEveryNameBesideItsBuilding(GameDriver game)
    {
        var hud = CityJourneys.Hud(game);
        var buildings = game.Views<CityFacilityView>().ToList();
        foreach (var view in buildings.Where(view => !view.NameWorldRect.IsEmpty))
        {
            var middle = view.Transform.WorldRect.Center;
            Assert.True(
                Screen.Bounds.Contains(middle) && !hud.Any(control => control.Contains(middle)),
                $"{view.FacilityType}'s name shows while its plot’s middle, {middle}, is out of sight"
            );
            var name = view.NameWorldRect.Center;
            var nearest = buildings.MinBy(building => Vector2.Distance(name, Foot(building)))!;
            Assert.True(
                nearest == view,
                $"{view.FacilityType}'s name, at {name}, lies by {nearest.FacilityType}'s foot, not its own"
            );
        }

        static Vector2 Foot(CityFacilityView building) =>
            new(building.Transform.WorldRect.Center.X, building.Transform.WorldRect.YMin);
    }
}
