/*
 * Drives the city page as a player would, with taps, drags, dropped items and centring on a
 * facility, and checks what ends up on screen. Tests open a page through the base class, move the
 * view with CenterToFacility, settle, and then read world rectangles, visible texts, open popups
 * or captured events. The HUD rectangles and bar heights set in the base class tell the page which
 * areas to keep free. The screen measures 1280 by 720 with y growing upwards, and expected
 * positions are worked out from that.
 */
using Quendo.QRV.Components.Game.UI.City;
using static Quendo.Common.Enums.FacilityType;

namespace Quendo.Client.Tests.City;

public sealed class CityViewTests : CityTest
{
    /// <summary>
    /// Before the page is on the stage a centring request is stored, and a later one replaces it
    /// together with its callback, so "first" is never called. A facility that does not exist still
    /// gets its callback, or a caller waiting for it would hang.
    /// </summary>
    [Fact]
    public void The_last_centring_before_the_page_appears_is_carried_out_then()
    {
        var city = new CityView("City", this) { Size = Screen.Size };
        List<string> calls = [];
        city.Update(Mine(Built(TACTICS)));
        city.CenterToFacility(SKILLS, zoomIn: false, animated: false, callback: () => calls.Add("first"));
        city.CenterToFacility(MEDICAL, zoomIn: true, animated: true, new Vector2(0, 30), () => calls.Add("second"));

        Stage.AddChild(city);
        Run(1);
        city.CenterToFacility(PRISON, zoomIn: false, animated: true, callback: () => calls.Add("missing"));

        Assert.Equal(["second", "missing"], calls);
        // The middle of the screen is (640, 360), and the requested offset adds 30 upwards.
        Assert.Equal(0, Vector2.Distance(new(640, 390), CenterOf(city, MEDICAL)), tolerance: 0.1f);
        Assert.Equal(3.5f * 0.625f, city.CurrentCityScale, tolerance: 0.001f);
    }

    [Fact]
    public void A_tap_opens_a_building_explains_a_plot_and_misses_the_bare_corner_of_a_picture()
    {
        var city = Open(Mine(Built(TACTICS)));
        var opened = Capture<ShowCityNavigationArgs>();
        var stadium = city.GetFacilityView(TACTICS)!.Transform.WorldRect;

        // This point lies inside the picture's rectangle but on its bare corner, so the rectangle
        // alone must not decide a hit.
        Host.Click(stadium.Min + new Vector2(15));
        Settle();
        Assert.Empty(opened);
        Host.Click(stadium.Center);
        Assert.Equal(TACTICS, Assert.Single(opened).Type);

        // The plot is brought to the middle first, so that the click is sure to land on it. The
        // level 8 in the text comes from the hospital's startup data.
        city.CenterToFacility(MEDICAL, zoomIn: false, animated: false);
        Settle();
        Host.Click(CenterOf(city, MEDICAL));
        Assert.Contains("Unlocks at level 8", TextsOf(Shown<FacilityLockedPopup>()));
    }

    /// <summary>
    /// The offsets push the plot towards the edges: -560 asks for a place 80 from the left side.
    /// With a top bar of 62 and a foot of 50, the balloon has the heights from 50 to 658 to fit in.
    /// </summary>
    [Theory]
    [InlineData(MEDICAL, false, 0, 0)]
    [InlineData(MEDICAL, false, -560, 0)]
    [InlineData(MEDICAL, false, 560, 0)]
    [InlineData(MEDICAL, true, 0, 300)]
    [InlineData(MEDICAL, true, 0, -300)]
    [InlineData(MEDICAL, true, -500, -280)]
    [InlineData(PLAYER_BIDDING, true, 400, 300)]
    [InlineData(PLAYER_BIDDING, false, 420, -180)]
    [InlineData(PLAYER_BIDDING, false, 440, -200)]
    public void A_plot_anywhere_on_the_screen_explains_itself_in_a_balloon_that_shows_whole_between_the_bars(
        FacilityType plot,
        bool upClose,
        float x,
        float y
    )
    {
        Bars = (62, 50);
        var city = Open(Mine(Built(TACTICS)));
        city.CenterToFacility(plot, upClose, animated: false, new Vector2(x, y));
        Settle();

        Host.Click(CenterOf(city, plot));
        // Gives the balloon time to fade in fully and reach its final place before it is measured.
        Run(2);

        var balloon = Shown<FacilityLockedPopup>();
        Assert.Equal(1, balloon.Alpha, tolerance: 0.01f);
        var box = balloon.Transform.WorldRect;
        var between = new Rect(0, Bars.Foot, Screen.Size.X, Screen.Size.Y - Bars.Top - Bars.Foot);
        // The intersection equals the box exactly when the whole box lies inside the free area.
        Assert.True(between.Intersect(box) == box, $"The balloon at {box} leaves the screen or lies over a bar.");
    }

    /// <summary>
    /// A payload that is not an item is refused before anything changes. A vandalising item hides
    /// the HUD, moves the view and puts a percentage on the level 2 stadium, while the level 1
    /// hospital gets none. Cancelling must undo all three.
    /// </summary>
    [Fact]
    public void Choosing_a_target_marks_what_can_be_wrecked_and_a_cancel_restores_the_view()
    {
        var city = Open(Theirs(Built(TACTICS, 2), Built(MEDICAL)));
        var (page, before) = ((IDragAndDropPage)city, CenterOf(city, MEDICAL));
        var bomb = new Dragged(new Item { Category = ItemCategory.Vandalize }, Stage);

        Assert.Equal(StartDraggingState.Cancelled, page.OnDragStart(manual: true, bomb with { Data = "no item" }));
        Assert.Equal(StartDraggingState.StartDragging, page.OnDragStart(manual: true, bomb));
        Settle();
        Assert.False(IsVisible());
        Assert.Single(TextsOf(city), text => text.EndsWith('%'));
        Assert.NotEqual(before, CenterOf(city, MEDICAL));

        page.OnDragEnd(manual: true, cancelled: true, bomb);
        Settle();
        Assert.True(IsVisible());
        Assert.DoesNotContain(TextsOf(city), text => text.EndsWith('%'));
        Assert.Equal(0, Vector2.Distance(before, CenterOf(city, MEDICAL)), tolerance: 0.1f);
    }

    /// <summary>
    /// Three targets, one of which qualifies: the hospital is at level 1, the university is at
    /// level 3 but under construction, and the stadium is at level 2 and free.
    /// </summary>
    [Fact]
    public void A_vandal_s_item_dropped_on_a_facility_without_a_mark_is_not_taken()
    {
        var building = Built(SKILLS, 3);
        building.IsBuilding = true;
        var city = Open(Theirs(Built(TACTICS, 2), Built(MEDICAL), building));
        var page = (IDragAndDropPage)city;
        var spray = new Item { Id = 2031, Category = ItemCategory.Vandalize };
        TycoonHelper.MyTycoon.ItemSet = new([new ItemComposite(spray.Id, new() { [5] = 0 })]);
        var wrecks = Capture<VandalizeFacilityEventArgs>();
        var dragged = new Dragged(spray, Stage);

        Assert.Equal(StartDraggingState.StartDragging, page.OnDragStart(manual: false, dragged));
        // Select is lazy, so the drops happen when the comparison below walks the sequence. The
        // captured events must therefore be read after that comparison.
        var taken = new[] { MEDICAL, SKILLS, TACTICS }.Select(type =>
            page.OnDrop(manual: false, city.GetFacilityView(type)!, dragged)
        );
        Assert.Equal([false, false, true], taken);
        Assert.Equal(TACTICS, Assert.Single(wrecks).Facility.Type);
    }

    /// <summary>
    /// A vandal's tool that springs back from a building without crosshairs says where it goes; one taken by a marked
    /// building says nothing.
    /// </summary>
    [Fact]
    public void A_vandal_s_tool_that_springs_back_from_a_building_says_which_buildings_take_it()
    {
        var city = Open(Theirs(Built(TACTICS, 2), Built(MEDICAL)));
        var page = (IDragAndDropPage)city;
        var spray = new Item { Id = 2031, Category = ItemCategory.Vandalize };
        TycoonHelper.MyTycoon.ItemSet = new([new ItemComposite(spray.Id, new() { [5] = 0 })]);
        var dragged = new Dragged(spray, Stage);
        List<int> told = [];

        // The cancelled flag is passed by hand to match the expected outcome of each drop: the
        // unmarked hospital sends the tool back, the stadium takes it.
        foreach (var (target, cancelled) in new[] { (MEDICAL, true), (TACTICS, false) })
        {
            page.OnDragStart(manual: false, dragged);
            page.OnDrop(manual: false, city.GetFacilityView(target)!, dragged);
            page.OnDragEnd(manual: false, cancelled, dragged);
            told.Add(Forms.OfType<ErrorPopup>().Count(IsMissedMark));
            // Error popups are closed after each round, so the second count does not include the
            // first round's message. The copy lets forms be popped while looping.
            Forms.OfType<ErrorPopup>().ToList().ForEach(popup => Context.ScreenManager.PopForm(popup, animated: false));
        }

        Assert.Equal([1, 0], told);

        static bool IsMissedMark(ErrorPopup popup) =>
            popup
                .SceneObject.GetComponentsInChildren<TextGraphic>()
                .Any(text => text.Text == Strings.Instance["VANDALIZE_NO_TARGET_STR"]);
    }

    /// <summary>
    /// Asking for facility details does not override the player's setting from afar, but zooming in
    /// on the stadium does bring its name back.
    /// </summary>
    [Fact]
    public void Labels_that_are_switched_off_show_only_up_close()
    {
        var city = Open(Mine(Built(TACTICS)));
        city.ShowCityLabelSettingChanged(false);
        Settle();
        city.ToggleFacilitiesDetails(true, exceptFacilityType: MEDICAL);
        Settle();
        Assert.DoesNotContain("Stadium", TextsOf(city));

        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        Assert.Contains("Stadium", TextsOf(city));
    }

    /// <summary>
    /// A name pushed partly off the page or under a HUD control slides until it is whole, but
    /// disappears once its natural middle is outside the page or behind the control. The button
    /// covers x from 500 to 780 and y up to 100, so a middle at height 105 shows and one at 95 does
    /// not.
    /// </summary>
    [Fact]
    public void A_name_at_the_edge_or_under_the_hud_moves_in_whole_and_goes_once_its_middle_has_left()
    {
        const float Margin = 60;
        var button = new Rect(500, 0, 280, 100);
        HudControls.Add(button);
        var city = Open(Mine(Built(TACTICS, 2)));
        var stadium = city.GetFacilityView(TACTICS)!;
        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        // Measured with nothing in the way, this is the name's natural distance from its building,
        // and later positions are calculated from it.
        var home = NameOffset(stadium);
        (Vector2 Middle, bool IsShown)[] places =
        [
            (new(Margin, 360), true),
            (new(-Margin, 360), false),
            (new(1280 - Margin, Margin), true),
            (new(640, 720 + Margin), false),
            (new(640, button.YMax + 5), true),
            (new(button.XMin - 30, Margin), true),
            (new(640, button.YMax - 5), false),
        ];

        foreach (var (middle, isShown) in places)
        {
            // CenterToFacility takes an offset from the middle of the screen for the building, not
            // for its name. Subtracting the natural offset and half the screen puts the name's
            // unmoved middle exactly at the wanted point.
            city.CenterToFacility(TACTICS, zoomIn: true, animated: false, middle - home - (Screen.Size / 2));
            Settle();

            var name = stadium.NameWorldRect;
            Assert.True(isShown == !name.IsEmpty, $"The name of a building at {middle} shows: {!name.IsEmpty}");
            Assert.Equal(isShown, TextsOf(city).Contains("Stadium"));
            // An empty rectangle means a hidden name, which counts as whole because nothing of it
            // can be cut.
            var isWhole = name.IsEmpty || (name is { XMin: >= 0, YMin: >= 0 } && name.XMax <= 1280 && name.YMax <= 720);
            Assert.True(isWhole, $"The edge of the page cuts the name at {name}");
            Assert.False(name.Overlaps(button), $"The HUD covers the name at {name}");
        }

        // Back in the middle, the name must return to its natural place, which shows that earlier
        // shifts do not add up.
        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        Assert.Equal(0, Vector2.Distance(home, NameOffset(stadium)), tolerance: 0.1f);
    }

    /// <summary>The bars along the foot are the HUD's: a name beside their tabs would read as one more tab.</summary>
    [Fact]
    public void A_name_never_stands_in_the_row_of_the_bars_along_the_foot()
    {
        // The tabs end at x 590, but the rule holds for the full width: points such as (700, 20)
        // lie beside them and still belong to the row up to height 50.
        Bars = (0, 50);
        HudControls.Add(new Rect(140, 0, 450, 50));
        var city = Open(Mine(Built(TACTICS, 2)));
        var stadium = city.GetFacilityView(TACTICS)!;
        city.CenterToFacility(TACTICS, zoomIn: true, animated: false);
        Settle();
        var home = NameOffset(stadium);
        foreach (var middle in new Vector2[] { new(700, 20), new(700, 45), new(300, 60), new(1000, 5) })
        {
            city.CenterToFacility(TACTICS, zoomIn: true, animated: false, middle - home - (Screen.Size / 2));
            Settle();

            var name = stadium.NameWorldRect;
            // Either outcome is accepted, hiding the name or lifting it clear of the row.
            Assert.True(name.IsEmpty || name.YMin >= 50, $"The name of a building at {middle} stands at {name}");
        }
    }

    /// <summary>A drag that begins on the shade beside the popup, or on the popup itself.</summary>
    [Theory]
    [InlineData(100, 600)]
    [InlineData(640, 400)]
    public void A_popup_over_the_city_holds_it_still_under_a_drag(float x, float y)
    {
        var city = Open(Mine(Built(TACTICS)));
        var before = CenterOf(city, TACTICS);
        UIHelper.ShowMessagePopup(
            "Leaving already?",
            [UIHelper.CreateButton("EXIT_STR", Assets.RedStretchedButton)],
            _ => { }
        );
        Settle();

        // The drag runs 400 to the right and 200 down, far enough to move an uncovered map. The
        // exact comparison below allows no movement, and the popup must still be open afterwards.
        Host.Drag(new Vector2(x, y), new Vector2(x + 400, y - 200));
        Settle();

        Assert.Equal(before, CenterOf(city, TACTICS));
        Assert.NotNull(Shown<MessagePopup>());
    }

    /// <summary>
    /// Positions refer to the middle of the scaled content. At scale 2 the content of 2000 measures
    /// 4000, so its middle may lie up to 2000 from the screen's origin, and no lower than 1280 -
    /// 2000 = -720 across or 720 - 2000 = -1280 in height. Beyond that, an edge of the content
    /// would come into view.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_map_keeps_to_its_limits_and_glides_only_when_allowed(bool inertia)
    {
        var map = Stage.Add(
            new MapScrollView("Map")
            {
                Size = Screen.Size,
                ContentSize = new(2000),
                InertiaEnabled = inertia,
            }
        );
        (map.MaxScale, map.MinScale) = (3, 2);
        // Raising the minimum has to lift the current scale with it, without waiting for a zoom.
        Assert.Equal(2, map.CurrentScale);
        Assert.Equal(new Vector2(2000, -1280), map.GetSafePosition(new Vector2(9000, -9000)));
        Assert.True(map.CanScrollTo(new Vector2(-720, 2000)));
        Assert.Throws<ArgumentOutOfRangeException>(() => map.MinScale = 0);
        Settle();

        Host.Drag(new Vector2(300, 300), new Vector2(700, 300));
        // Taken right at release, so any further movement to the right comes from the glide and
        // not from the drag.
        var released = map.ScrollPosition.X;
        Run(2);

        Assert.Equal(inertia, map.ScrollPosition.X > released);
    }

    /// <summary>Where the name lies from the middle of its building, on screen.</summary>
    private static Vector2 NameOffset(CityFacilityView view) =>
        view.NameWorldRect.Center - view.Transform.WorldRect.Center;

    private static Vector2 CenterOf(CityView city, FacilityType type) =>
        city.GetFacilityView(type)!.Transform.WorldRect.Center;

    /// <summary>
    /// A bare drag payload for the page's drag calls; being a record, it can be copied with other
    /// data to try a payload that is not an item.
    /// </summary>
    private sealed record Dragged(object? Data, UIView View) : IDragAndDropItem;
}
