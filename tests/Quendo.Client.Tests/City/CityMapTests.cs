/*
 * Tests what the city map draws: building pictures by tier, empty plots, decorations, the crane of
 * a running upgrade and the shaking during vandalism. Tests open a city page through the base
 * class, feed it new data with Update, and inspect the shared map for picture names, colours and
 * positions. Since the home page and a visited one draw on that same map, one test checks that a
 * visit gives it back unchanged.
 */
using static Quendo.Common.Enums.FacilityType;

namespace Quendo.Client.Tests.City;

public sealed class CityMapTests : CityTest
{
    /// <summary>
    /// The levels go up, down and then to 99, which has no level data and falls back to the "01_01"
    /// picture. The university stays at level 1 throughout, yet its picture is expected to follow
    /// the stadium's tier.
    /// </summary>
    [Fact]
    public void One_building_shows_as_the_tier_rises_falls_or_is_unknown()
    {
        var city = Open(Mine(Built(TACTICS)));
        foreach (var (level, tier) in new[] { (2, "01_02"), (3, "2_1"), (2, "01_02"), (99, "01_01") })
        {
            city.Update(Mine(Built(TACTICS, level), Built(SKILLS)));

            Assert.Equal([$"stadium_{tier}"], Pictures("stadium"));
            Assert.Equal([$"university_{tier}"], Pictures("university"));
            Assert.NotNull(city.GetFacilityView(TACTICS)!.Building!.Renderer.Sprite);
            Settle();
        }

        // Inactive objects are searched too, so a replaced stadium picture that was merely hidden
        // with its sprite still loaded would be counted here.
        var loaded = Map.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(picture => picture.Sprite is not null);
        Assert.Single(loaded, picture => picture.Name.StartsWith("stadium"));
    }

    /// <summary>
    /// The hospital is defined but not built, so it has a grey plot. The prison is missing from the
    /// startup data and has no view at all. Resetting the tycoon's state makes the player a
    /// newcomer, for whom the same plot is switched off at the next Update.
    /// </summary>
    [Fact]
    public void An_empty_plot_is_grey_but_hidden_from_a_newcomer_and_an_undefined_facility_is_absent()
    {
        var city = Open(Mine(Built(TACTICS)));
        var plot = city.GetFacilityView(MEDICAL)!;
        Assert.Equal(Material.Grey, plot.Building!.Renderer.Material);
        Assert.Null(city.GetFacilityView(PRISON));
        Assert.Empty(Pictures("prison"));

        TycoonHelper.MyTycoon.State = default;
        city.Update(Mine(Built(TACTICS)));

        Assert.Empty(Pictures("hospital"));
        Assert.False(plot.Active);
    }

    /// <summary>
    /// A level 2 stadium leaves the score under 3 and a level 3 stadium brings it to 3. There the
    /// first tree fades to 0.5, the late one appears and the early one goes. The reversed one would
    /// appear at 3 but is hidden from 2 on, so it never shows.
    /// </summary>
    [Fact]
    public void Decorations_follow_the_score_and_a_visit_leaves_no_trace()
    {
        var faded = AddObject(
            "deco_tree",
            new()
            {
                HiddenUpgradeScore = 9,
                OpacityUpgradeScore = 3,
                Opacity = 0.5f,
            }
        );
        var late = AddObject("deco_tree", new() { VisibleUpgradeScore = 3 });
        var early = AddObject("deco_tree", new() { HiddenUpgradeScore = 3 });
        var reversed = AddObject("deco_tree", new() { VisibleUpgradeScore = 3, HiddenUpgradeScore = 2 });
        var home = Open(Mine(Built(TACTICS, 2)));
        Assert.Equal((1, false, true, false), Look());

        var visited = Open(Theirs(Built(TACTICS, 3)));
        // The home page is updated while the visit is open, and this must not touch the
        // decorations of the visited city.
        home.Update(Mine(Built(TACTICS, 2)));
        Assert.Equal((0.5f, true, false, false), Look());

        Assert.Contains(
            home.SceneObject.GetComponentsInChildren<SpriteRenderer>(),
            still => still.Name == "stadium_01_02"
        );

        visited.Dispose();
        Settle();
        // Once the visit is disposed of, Invalidate makes the home page apply its own score to the
        // map again.
        home.Invalidate();
        Assert.Equal((1, false, true, false), Look());

        (float, bool, bool, bool) Look() =>
            (faded.GetComponent<SpriteRenderer>()!.Color.A, late.ActiveSelf, early.ActiveSelf, reversed.ActiveSelf);
    }

    /// <summary>
    /// The end time lies 3,600,000 ms ahead, one hour, so after settling the countdown has just
    /// dropped below it and starts with "00:59:".
    /// </summary>
    [Fact]
    public void A_crane_and_a_countdown_stand_while_an_upgrade_runs()
    {
        var hospital = Built(MEDICAL);
        (hospital.IsBuilding, hospital.BuildEndTime) = (true, Context.CurrentServerTime + 3_600_000);
        var city = Open(Mine(hospital));
        city.CenterToFacility(MEDICAL, zoomIn: false, animated: false);
        Settle();
        var view = city.GetFacilityView(MEDICAL)!;
        Assert.Single(Pictures("crane"));
        Assert.Contains(TextsOf(view), text => text.StartsWith("00:59:"));

        (hospital.IsBuilding, hospital.Level) = (false, 2);
        // No Update has run since the item changed, so the label must read the facility item
        // itself. The crane is checked after the Update below.
        Settle();
        Assert.Equal(["Hospital", "2"], TextsOf(view));

        city.Update(Mine(Built(MEDICAL, 2)));
        Assert.Empty(Pictures("crane"));
    }

    /// <summary>
    /// The second start comes 0.2 seconds into the first, while the map is displaced. If that
    /// position were taken as the resting place, the map would end up shifted. One stop has to end
    /// both starts and remove the overlay image.
    /// </summary>
    [Fact]
    public void Vandalism_started_twice_ends_with_the_map_at_rest()
    {
        var city = Open(Theirs(Built(TACTICS, 2)));
        var rest = Map.Transform.WorldPosition;
        var bomb = new Item { Category = ItemCategory.Vandalize, Tier = 3 };

        for (var i = 0; i < 2; i++)
        {
            city.ToggleVandalizeAnimation(true, TACTICS, bomb);
            Run(0.2);
        }

        Assert.NotEqual(rest, Map.Transform.WorldPosition);
        city.ToggleVandalizeAnimation(false, TACTICS, bomb);
        Run(1);
        Assert.Equal(rest, Map.Transform.WorldPosition);
        Assert.Null(city.SceneObject.GetComponentInChildren<RawImage>());
    }

    private static SceneObject AddObject(string picture, TiledObjectCustomProperties properties) =>
        new SceneObject(picture, Map.Transform).AddComponent(properties).SceneObject;
}
