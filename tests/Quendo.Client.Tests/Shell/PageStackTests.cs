/*
 * Checks the life of pages on the game's stack: pushing, covering, replacing, closing and going
 * home, and which events and popups go with each. Game.Pages runs from the top down, while the
 * inherited Stack string reads from the bottom up and starts with the own city. A push only begins
 * the opening, so tests settle before they expect a page to be open, and act without settling to
 * catch it earlier.
 */
namespace Quendo.Client.Tests.Shell;

public sealed class PageStackTests : GameScreenTest
{
    [Fact]
    public void A_pushed_page_opens_once_loaded_and_then_releases_its_loading_popup()
    {
        var opened = Capture<PageOpenedEventArgs>();
        var loading = UIHelper.ShowLoadingPopup();
        var page = new GamePageView("A");
        // Stays null if the callback never runs. The 0 expected later means it ran before the
        // opened event was recorded.
        int? openedAtCallback = null;

        Game.PushGamePage(page, loading, () => openedAtCallback = opened.Count);
        // No frame has run yet: the page is on the stack but invisible, and the loading popup
        // still stands.
        Assert.Equal((0, false), (page.Alpha, loading.IsDisposed));
        Settle();

        Assert.Equal((1, true, 0), (page.Alpha, loading.IsDisposed, openedAtCallback));
        Assert.Same(page, Assert.Single(opened).Page);
        Assert.Equal(Game.GameForm!.GamePageSize, page.Size);
    }

    [Fact]
    public void A_page_that_is_popped_while_it_loads_never_opens_and_lets_its_loading_popup_go()
    {
        var opened = Capture<PageOpenedEventArgs>();
        var loading = UIHelper.ShowLoadingPopup();
        var page = new GamePageView("A");
        page.AddChild(new UIImage("Picture", new LocalAsset("spinner")));
        Game.PushGamePage(page, loading, callback: () => Assert.Fail("opened"));
        // Closes the page before any frame could open it. The popup and its click block must go
        // all the same, or the player would be stuck behind them.
        page.ClosePage();
        Settle();

        Assert.Empty(opened);
        Assert.True(loading.IsDisposed);
        Assert.False(UIHelper.IsBlockingClicks());
        Assert.True(page.IsDisposed);
        Assert.True(Game.TopCityView!.Active);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Only_pages_under_transparent_ones_stay_active()
    {
        GamePageView[] pages = [new("A"), new("B"), new("C") { IsPageTransparent = true }];
        Game.PushGamePage(pages);
        Settle();
        // C is transparent and lets B show; B is opaque, so A and the city beneath it are switched
        // off.
        Assert.Equal(["C", "B"], ActivePages());

        Open(new GamePageView("D"));
        Assert.Equal(["D"], ActivePages());

        PressBack();
        Assert.Equal(["C", "B"], ActivePages());

        static IEnumerable<string> ActivePages() => Game.Pages.Where(page => page.Active).Select(page => page.Name);
    }

    [Fact]
    public void A_replacement_takes_the_old_pages_place()
    {
        var old = Open(new GamePageView("A"));
        Open(new GamePageView("B"));
        var closed = Capture<PageClosedEventArgs>();

        Game.ReplaceGamePage(new GamePageView("C"), old);
        Settle();

        // C takes the slot under B and does not come to the top. The old page has left the stack,
        // so naming it again throws.
        Assert.Equal("City C B", Stack);
        Assert.Same(old, Assert.Single(closed).Page);
        Assert.Throws<InvalidOperationException>(() => Game.ReplaceGamePage(new GamePageView("D"), old));
    }

    [Fact]
    public void Going_home_asks_only_the_top_page()
    {
        Open(new StubbornPage("A"));
        var top = Open(new StubbornPage("B"));

        Raise(new GameNavigationEventArgs(GamePagesNavigation.Home, refreshTycoonData: false, animated: true));
        // A would refuse as well, yet it is gone: pages below the top are removed without being
        // asked, while B's refusal keeps only B.
        Assert.Equal("City B", Stack);

        top.Agrees = true;
        Raise(new GameNavigationEventArgs(GamePagesNavigation.Home, refreshTycoonData: false, animated: true));
        Assert.Equal("City", Stack);
        // The own city is the floor of the stack and cannot be popped.
        Assert.Throws<InvalidOperationException>(() => Game.PopGamePage(Game.TopCityView!, animated: false));
    }

    [Fact]
    public void A_page_that_slid_in_slides_out()
    {
        var page = new GamePageView("A");
        Game.PushGamePage(page, SlidePageAnimation.SlideLeftAnimation, null, null);
        RunUntil(() => page.Alpha == 1);
        // Fully opaque but still off to the side, so it slides; the city must stay active while
        // part of it can be seen.
        Assert.True(page.Left > 0 && Game.TopCityView!.Active);
        Settle();
        Assert.Equal(0, page.Left);

        page.ClosePage();
        // Two frames into the closing the page moves at full alpha, which tells a slide from a
        // fade, and it must live until the slide ends.
        Step(2);
        Assert.True(page is { Left: > 0, Alpha: 1, IsDisposed: false });
        Settle();
        Assert.True(page.IsDisposed);
    }

    [Fact]
    public void The_back_key_respects_what_must_not_be_left()
    {
        var page = Open(new GamePageView("A") { DashboardNavigationEnabled = false });
        PressBack();
        Assert.Equal(("City A", Game.GameForm), (Stack, TopForm));

        // Allows navigation again, so that only the fatal popup can be what holds the back key.
        page.DashboardNavigationEnabled = true;
        var fatal = new FatalErrorPopup("Fatal", "Broken", "Try later");
        UIHelper.PushForm(fatal, animated: false);
        Settle();
        PressBack();
        Assert.Equal(("City A", fatal), (Stack, TopForm));
    }

    [Fact]
    public void A_facility_page_follows_its_own_tycoon_only()
    {
        var page = new FacilityGamePageView("Tactics", FacilityType.TACTICS);
        page.Update(TycoonHelper.MyData);
        Open(page);

        // One message carries newer data for both tycoons; the page must take the own one.
        Receive($"{MyData()},{Rival("rival")}");

        Assert.Same(TycoonHelper.MyData, page.TycoonData);
        Assert.Equal("Tactics Room", page.Title, ignoreCase: true);
        // Selects the rival, so that SelectedData has that tycoon's data to offer the page.
        Visit("rival");
        Assert.Throws<InvalidOperationException>(() => page.Update(TycoonHelper.SelectedData()!));
    }

    [Fact]
    public void A_new_language_leaves_a_new_screen_with_only_the_own_city()
    {
        Visit("rival");
        var old = Game.GameForm!;
        var closed = Capture<PageClosedEventArgs>();

        Raise(new LanguageChangedEventArgs());
        Run(2);

        Assert.True(old.IsDisposed);
        Assert.Equal(("City", Game.GameForm), (Stack, TopForm));
        // The whole rebuild reports a single closed page.
        Assert.Single(closed);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Refuses to close until Agrees is set, as false from OnBeforeClose vetoes the closing.
    /// </summary>
    private sealed class StubbornPage(string name) : GamePageView(name)
    {
        public bool Agrees { get; set; }

        public override bool OnBeforeClose() => Agrees;
    }
}
