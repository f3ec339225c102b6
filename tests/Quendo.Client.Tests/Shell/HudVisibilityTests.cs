/*
 * Drives the whole game screen through clicks, keys, drags and events, and checks which parts of
 * the HUD show and where its bars come to rest. The tests share the screen that the base
 * constructor builds, so each begins at home with the toolbox and the social bar unlocked. Two
 * views of the items bar are compared throughout: Game.ItembarOpen is the state the game keeps,
 * while IsItemsBarUp reads the bar's position, and the two may differ while a page covers it.
 * Changes are animated, so a test settles before it reads a resting place and steps single frames
 * to look into a slide.
 */
namespace Quendo.Client.Tests.Shell;

public sealed class HudVisibilityTests : GameScreenTest
{
    /// <summary>
    /// The order here is the order of the names in Shown, so expected strings must list them the
    /// same way, with "Visiting" in front.
    /// </summary>
    private static readonly string[] Parts = ["Visiting", "Quests", "RightSidePanel", "SocialBar", "Items", "Messages"];

    private static GameForm Screen => Game.GameForm!;

    /// <summary>
    /// A part under a hidden parent counts as hidden too. Every name must exist in the tree even
    /// while hidden, since Part throws otherwise; with nothing showing the result is "".
    /// </summary>
    private static string Shown => string.Join(' ', Parts.Where(name => Part(name).ActiveInHierarchy));

    /// <summary>
    /// Compares with exactly 0, so a bar that is still sliding counts as down; settle first.
    /// </summary>
    private static bool IsItemsBarUp => Part("ItemsBar").Bottom == 0;

    [Fact]
    public void The_hud_follows_the_page_on_top()
    {
        const string atHome = "Quests RightSidePanel SocialBar Items Messages";
        Assert.Equal((atHome, GamePagesNavigation.Hidden), (Shown, Screen.DashboardView.NavigateButton));

        // At another tycoon's city the same parts stay, "Visiting" joins them, and the items bar
        // turns to the tab for vandalizing.
        Visit("a");
        Assert.Equal(($"Visiting {atHome}", GamePagesNavigation.Home), (Shown, Screen.DashboardView.NavigateButton));
        Assert.Equal(ItemCategory.Vandalize, Game.SelectedItemsBarTab);

        // Disabling the navigation leaves the button in its Back state and only makes it unusable,
        // hence the separate check below.
        Open(new GamePageView("Plain") { DashboardNavigationEnabled = false });
        Assert.Equal(("", GamePagesNavigation.Back), (Shown, Screen.DashboardView.NavigateButton));
        Assert.False(Screen.DashboardView.NavigateButtonEnabled);

        Open(new GamePageView("Team") { ShowToolbox = true });
        Assert.Equal("Items", Shown);

        Screen.GoHomePage(animated: true);
        Settle();
        Assert.Equal((atHome, GamePagesNavigation.Hidden), (Shown, Screen.DashboardView.NavigateButton));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Locked_bars_stay_away_also_when_the_hud_comes_back()
    {
        // The passed actions are what unlocks the bars. Clearing them has no effect on the screen
        // until Update reads them again.
        TycoonHelper.MyTycoon.PassedActionTracking.Clear();
        Screen.Update(TycoonHelper.MyData);
        Screen.ToggleHud(visible: false, animated: true);
        Settle();
        // An update that arrives while the HUD is hidden must not bring any part back.
        Screen.Update(TycoonHelper.MyData);
        Assert.Equal("", Shown);

        Screen.ToggleHud(visible: true, animated: true);
        // Asking for the items bar by event must not get round the lock: ItembarOpen stays false.
        Raise(new ToggleItemsBarEventArgs(true));
        Settle();
        Assert.Equal(("Quests RightSidePanel", false), (Shown, Game.ItembarOpen));
    }

    [Fact]
    public void The_items_bar_ducks_under_a_page_without_a_toolbox_and_closes_at_home()
    {
        Open(new GamePageView("Team") { ShowToolbox = true });
        Host.Click(Screen.ItemsBtn.SceneObject);
        // The stack is now City, Team, Plain. The bar stays open as state but leaves the screen,
        // so the first press of back, which uncovers Team, can raise it again, and the second,
        // which reaches home, closes it.
        Open(new GamePageView("Plain"));
        Assert.Equal((true, false), (Game.ItembarOpen, IsItemsBarUp));

        PressBack();
        Assert.Equal((true, true), (Game.ItembarOpen, IsItemsBarUp));

        PressBack();
        Assert.Equal((false, false), (Game.ItembarOpen, IsItemsBarUp));
    }

    [Fact]
    public void At_home_the_back_key_closes_an_open_bar_before_it_asks_to_quit()
    {
        Host.Click(Screen.ItemsBtn.SceneObject);
        Settle();
        Assert.Equal((true, true), (Game.ItembarOpen, IsItemsBarUp));

        PressBack();
        Assert.Equal((false, false), (Game.ItembarOpen, IsItemsBarUp));
        // The game form still on top shows that this press was spent on the bar and raised no
        // question.
        Assert.IsType<GameForm>(Context.ScreenManager.TopMostForm);

        Screen.OpenSocialBar(null);
        Settle();
        Assert.True(Screen.HasOpenBar);
        PressBack();
        Assert.False(Screen.HasOpenBar);
        Assert.IsType<GameForm>(Context.ScreenManager.TopMostForm);

        // With no bar left to close, the same key finally puts another form over the game.
        PressBack();
        Assert.IsNotType<GameForm>(Context.ScreenManager.TopMostForm);
    }

    /// <summary>
    /// In the first row an ordinary item is cancelled and the bar is up after one Settle. In the
    /// second it is dropped and the bar needs the second Settle. In the third a crime tool keeps
    /// the bar away through both, even though the drag was cancelled.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_items_bar_comes_back_after_a_drag(bool cancelled, bool crimeTool, bool backAtOnce)
    {
        Screen.ToggleItemsBar(true);
        Screen.ItemDragStart(shouldSaveState: crimeTool);
        Settle();
        Assert.False(IsItemsBarUp);

        Screen.ItemDragEnd(cancelled);
        Settle();
        Assert.Equal(backAtOnce, IsItemsBarUp);
        Settle();
        Assert.Equal(!crimeTool, IsItemsBarUp);
    }

    /// <summary>
    /// After a crime's result the bar comes back by itself; a click on the toolbox as it slides in is the player's own
    /// way back to it and keeps it open, where it closed the bar and left the next drag to move the city.
    /// </summary>
    [Fact]
    public void A_click_on_the_toolbox_as_the_bar_comes_back_after_a_crime_keeps_it_open()
    {
        Screen.ToggleItemsBar(true);
        Screen.ItemDragStart(shouldSaveState: true);
        Settle();
        Assert.Equal((false, false), (Game.ItembarOpen, IsItemsBarUp));

        Raise(new VandalizedFacilityEventArgs("rival", FacilityType.TACTICS, 1, AttackResult.FAILURE));
        // Long enough for the bar to count as open again by itself; the click that follows would
        // close it if it were treated as a plain toggle.
        Run(1.1);
        Assert.True(Game.ItembarOpen);
        Host.Click(Screen.ItemsBtn.SceneObject);
        Settle();
        Assert.Equal((true, true), (Game.ItembarOpen, IsItemsBarUp));

        // Later, a click on the toolbox closes the bar as ever.
        Host.Click(Screen.ItemsBtn.SceneObject);
        Settle();
        Assert.Equal((false, false), (Game.ItembarOpen, IsItemsBarUp));
    }

    [Fact]
    public void A_sale_counts_down_under_its_counter_until_it_ends()
    {
        // The end lies 3000 past the current server time, which the Run(4) at the end must outlast
        // for the title to go.
        var sale = new IAPPromotionData { EndTime = Context.CurrentServerTime + 3000 };
        TycoonHelper.MyData.PromotionsData = new IAPPromotionsData { MoneyPromotion = sale };
        var stores = Capture<ShowIAPEventArgs>();

        Screen.UpdateIAPPromotion(TycoonHelper.MyData, toggle: true);
        var title = Part("PromotionTitle");
        Assert.Equal(Screen.DashboardView.MoneyComponentRect.Center.X, title.Rect.Center.X, 0.1);
        Step();
        // Aims just above the lower edge of the title instead of its middle, so the area under the
        // counter has to take clicks as well.
        Host.Click(title.Transform.WorldRect.Center with { Y = title.Bottom + 5 });
        Assert.Equal("Money", $"{Assert.Single(stores).Tab}");

        Run(4);
        Assert.False(title.Active);
    }

    [Fact]
    public void The_quests_land_where_the_last_layout_puts_them_when_the_chest_comes_during_their_slide()
    {
        var quests = Part("Quests");
        ShowChest(new ExhibitionChestData { Points = 10, TotalPoints = 100 });
        // The place with the chest showing is the target. Removing the chest must change it, or
        // the final comparison would prove nothing.
        var resting = (quests.Top, quests.Bottom);
        ShowChest(null);
        Assert.NotEqual(resting, (quests.Top, quests.Bottom));

        // Hiding without animation puts the quests away at once, so three steps into the animated
        // return they are still under way when the chest changes the layout.
        Screen.ToggleHud(visible: false, animated: false);
        Screen.ToggleHud(visible: true, animated: true);
        Step(3);
        ShowChest(new ExhibitionChestData { Points = 10, TotalPoints = 100 });
        Assert.True(Part("ExhibitionChest").Active);
        Assert.Equal(resting, (quests.Top, quests.Bottom));
        Assert.True(Part("ExhibitionChest").Top <= quests.Bottom);
    }

    /// <summary>
    /// Back from a page, the quests glide in as a bar of news slides in over the top bar and the chest, which the page
    /// hid, comes back: all the way they hang from the top bar and end above the chest.
    /// </summary>
    [Fact]
    public void The_quests_keep_their_place_under_the_top_bar_as_they_glide_in_with_a_bar_of_news()
    {
        var quests = Part("Quests");
        ShowChest(new ExhibitionChestData { Points = 10, TotalPoints = 100 });
        var top = quests.Top;
        var chest = Part("ExhibitionChest");
        // Open settles, so the page has fully hidden the HUD before it closes; the news bar is
        // pushed before another frame runs, and both slides overlap.
        Open(new GamePageView("Pitch")).ClosePage();
        var bar = new TopScreenAlertPopup("Bar");
        UIHelper.PushForm(bar, animated: true);

        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            Assert.True(chest.Active);
            // The upper edge may stray by half a unit in a frame, but the lower edge gets no
            // tolerance against the chest.
            Assert.Equal(top, quests.Top, 0.5f);
            Assert.True(chest.Top <= quests.Bottom, $"The quests reach down over the chest in frame {frame}");
        }

        // The news bar has arrived, so the frames above covered its whole slide.
        Assert.Equal(0, bar.Left);
    }

    /// <summary>A click meant for the social bar while it gives way lands on neither bar, not on a hidden button.</summary>
    [Fact]
    public void The_navigation_bar_takes_clicks_only_once_it_shows()
    {
        Screen.OpenCityNavigation(FacilityType.TACTICS, null);
        var navigation = Part("CityNavigation").SceneObject;
        // Taken before the bar shows, so both hit tests probe the same point. Finding nothing
        // there counts as outside the bar.
        var onTabs = navigation.Transform.WorldRect.Center;
        Run(0.1);

        Assert.False(HitTest.Topmost(onTabs)?.IsChildOf(navigation) ?? false);
        Settle();
        Assert.True(HitTest.Topmost(onTabs)?.IsChildOf(navigation) ?? false);
    }

    /// <summary>A crime tool let go beside every target brings the bar back at once, as a result would later.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_crime_tool_dropped_on_nothing_brings_the_items_bar_back(bool cancelled, bool barBack)
    {
        Visit("a");
        Raise(new ToggleItemsBarEventArgs(true));
        Settle();
        // The Attack category makes this a crime tool. No result is raised in this test, so a drop
        // that was not cancelled leaves the bar away.
        var bat = new Dragged(new Item { Category = ItemCategory.Attack }, Part("ItemsBar"));

        Raise(new UIDragStartEventArgs(bat, manual: false));
        Settle();
        Assert.False(Game.ItembarOpen);
        Raise(new UIDragEndEventArgs(bat, manual: false, cancelled));
        Settle();
        Assert.Equal((barBack, barBack), (Game.ItembarOpen, IsItemsBarUp));
    }

    private sealed record Dragged(object? Data, UIView View) : IDragAndDropItem;

    /// <summary>
    /// Setting the data alone changes nothing on screen; Update applies it, and null takes the
    /// chest away. The Settle also finishes any slide already running.
    /// </summary>
    private void ShowChest(ExhibitionChestData? chest)
    {
        TycoonHelper.MyTycoon.ExhibitionChestData = chest;
        Screen.Update(TycoonHelper.MyData);
        Settle();
    }

    /// <summary>The part of that name that lies nearest to the form.</summary>
    private static UIView Part(string name)
    {
        // Searches level by level and goes down only through "Bottom" and "Bars", so a deeper view
        // of the same name is never preferred. The count check ends the loop when a level is
        // empty, where All would be true forever; First then throws for an unknown name.
        var level = Screen.Children;
        while (level.Count > 0 && level.All(view => view.Name != name))
        {
            level = [.. level.Where(view => view.Name is "Bottom" or "Bars").SelectMany(view => view.Children)];
        }

        return level.First(view => view.Name == name);
    }
}
