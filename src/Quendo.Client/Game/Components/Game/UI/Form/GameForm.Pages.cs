/*
 * Keeps the form's pages as a stack, with the player's own city at the bottom, and opens, replaces
 * and closes them. _gamePagesStack decides which pages count as open, while _gamePagesView holds
 * them as child views, so a page that animates out has left the first but not yet the second. An
 * opening page passes through BeginOpening, ShowWhenLoaded, ShowPage and FinishOpening; loading
 * and animating can delay the later steps, which therefore check again that the page is still
 * open.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class GameForm
{
    /// <summary>From the bottom to the top. The player's own city is always first.</summary>
    private readonly List<GamePageView> _gamePagesStack = [];

    public Vector2 GamePageSize => _gamePagesView.Size;

    /// <summary>
    /// Counts the own city too, so 1 means that nothing lies above it.
    /// </summary>
    public int OpenedPages => _gamePagesStack.Count;

    /// <summary>From the top to the bottom.</summary>
    public IEnumerable<GamePageView> Pages => Enumerable.Reverse(_gamePagesStack);

    /// <summary>
    /// Throws on an empty stack, unlike the drag-and-drop host's TopPage, which then answers null.
    /// </summary>
    public GamePageView TopGamePageView => _gamePagesStack[^1];

    UIView? IDragAndDropHost.TopPage => _gamePagesStack.LastOrDefault();

    public CityView TopCityView => Pages.OfType<CityView>().First();

    /// <summary>Whether the top page is another tycoon's city.</summary>
    public bool IsVisiting => TopGamePageView is CityView { IsMe: false };

    /// <summary>Puts a page on top. It shows, and the callback runs, once its assets have loaded.</summary>
    public void PushGamePage(
        GamePageView newPage,
        bool animated,
        ICustomPageAnimation? customAnimation = null,
        Action? callback = null
    )
    {
        // The opening event goes out before the page joins the stack, so its listeners still find
        // the previous page on top.
        BeginOpening(ArgChecker.NotNull(newPage), animated);
        _gamePagesStack.Add(newPage);
        _gamePagesView.AddChild(newPage);
        ToggleSocialBar(false);
        DressHudForTopPage();
        // Without a custom animation the page appears at once when loaded, even if animated is
        // true.
        ShowWhenLoaded(newPage, animated ? customAnimation : null, callback);
    }

    /// <summary>
    /// The new page takes the old one's index, so the pages above and below keep their order. The
    /// old page is not asked through OnBeforeClose, and its closed event goes out before the new
    /// page shows.
    /// </summary>
    public void ReplaceGamePage(GamePageView newPage, GamePageView pageToReplace, Action? callback = null)
    {
        ArgChecker.AssertArgNotNull(newPage);
        ArgChecker.AssertIsTrue<InvalidOperationException>(IsInStack(pageToReplace), "pageToReplace must be in stack");
        BeginOpening(newPage, animated: false);
        _gamePagesStack[_gamePagesStack.IndexOf(pageToReplace)] = newPage;
        _gamePagesView.ReplaceChild(newPage, pageToReplace);
        Context.Invoke(this, new PageClosedEventArgs(pageToReplace));
        if (newPage == TopGamePageView)
        {
            ToggleSocialBar(false);
            DressHudForTopPage();
        }

        ShowWhenLoaded(newPage, null, callback);
    }

    public void PopTopGamePage(bool animated)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(OpenedPages > 1, "Cant pop first view");
        PopGamePage(TopGamePageView, animated);
    }

    /// <summary>Removes a page, unless it objects.</summary>
    public void PopGamePage(GamePageView page, bool animated)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(page != _cityView, "Cant pop city view");
        if (!page.OnBeforeClose())
        {
            Log.InfoFormat("Page close was canceled by the page {0}", page.Name);
            return;
        }

        // Read before RemovePage, after which another page is on top.
        var wasTop = page == TopGamePageView;
        RemovePage(page);
        Log.InfoFormat("Popping game page {0} [Top: {1}] [Pages: {2}]", page.Name, wasTop, OpenedPages);
        // The pages below are switched on before the animation starts, so that they can be seen
        // behind the leaving page.
        if (wasTop)
        {
            ActivateTopPages();
        }

        if (animated && Active && page is { IsDisposed: false, Active: true })
        {
            (page.PageAnimator ?? FadePageAnimation.FadeNormalSpeed).Hide(page, () => _gamePagesView.RemoveChild(page));
        }
        else
        {
            _gamePagesView.RemoveChild(page);
        }

        if (IsOwnCityOnTop)
        {
            HideItemsBar(close: true);
        }

        UpdateNavigationButton();
        DressHudForTopPage();
        Context.Invoke(this, new PageClosedEventArgs(page));
    }

    /// <summary>Removes every page above the given one.</summary>
    public void PopToGamePage(GamePageView page, bool animated)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            IsInStack(ArgChecker.NotNull(page)),
            "page must be in stack"
        );
        // With the own city, A, B and C from the bottom up, going to A collects C and B.
        var above = Pages.TakeWhile(other => other != page).ToList();
        Log.InfoFormat("Pop to game page: {0} [Count: {1}]", page.Name, above.Count);
        DismissPages(above, animated);
    }

    public void GoHomePage(bool animated)
    {
        Log.InfoFormat("Go back home [Animated: {0}]", animated);
        PopToGamePage(_cityView, animated);
    }

    /// <summary>Removes pages. Only the top one, if it is among them, is asked first and animates out.</summary>
    public void DismissPages(IReadOnlyList<GamePageView> pages, bool animated)
    {
        var top = TopGamePageView;
        // The lower pages go first, so popping the top one uncovers the page that remains, not one
        // about to close. If the top page then objects, it stays open although these are already
        // gone.
        foreach (var page in pages.Where(page => page != top))
        {
            Log.InfoFormat("Destroying page: {0}", page.Name);
            RemovePage(page);
            _gamePagesView.RemoveChild(page);
            Context.Invoke(this, new PageClosedEventArgs(page));
        }

        if (pages.Contains(top))
        {
            PopGamePage(top, animated);
        }
    }

    private bool IsInStack(GamePageView page) => _gamePagesStack.Contains(page);

    private void BeginOpening(GamePageView page, bool animated)
    {
        Context.Invoke(this, new PageOpeningEventArgs(page, animated));
        // Stays invisible until ShowPage sets the alpha to 1.
        page.Alpha = 0;
        page.Size = page is CityView ? Size : GamePageSize;
        page.LocalPosition = Vector2.Zero;
    }

    private void ShowWhenLoaded(GamePageView page, ICustomPageAnimation? animation, Action? callback)
    {
        if (page.Active)
        {
            page.WaitForAssets(() => ShowPage(page, animation, callback));
        }
        else
        {
            ShowPage(page, animation, callback);
        }
    }

    private void ShowPage(GamePageView page, ICustomPageAnimation? animation, Action? callback)
    {
        if (WasRemoved(page, "Page was removed while waiting for assets [Disposed: {0}]"))
        {
            return;
        }

        page.Alpha = 1;
        UpdateNavigationButton();
        if (animation is null)
        {
            FinishOpening(page, callback);
        }
        else
        {
            // Kept on the page so that PopGamePage hides it with the same animator instead of the
            // default fade.
            page.PageAnimator = animation;
            animation.Show(page, OnShown);
        }

        void OnShown()
        {
            if (!WasRemoved(page, "Page was removed while animating in [Disposed: {0}]"))
            {
                FinishOpening(page, callback);
            }
        }
    }

    private bool WasRemoved(GamePageView page, string logFormat)
    {
        // A popped page leaves the stack at once but may still be animating out undisposed, so
        // IsDisposed alone would miss it.
        var removed = page.IsDisposed || !IsInStack(page);
        if (removed)
        {
            Log.InfoFormat(logFormat, page.IsDisposed);
        }

        return removed;
    }

    private void FinishOpening(GamePageView page, Action? callback)
    {
        // Waits until the page is fully in, because the pages below stay visible while it loads or
        // animates.
        HideCoveredPages();
        callback.SafeInvoke();
        Context.Invoke(this, new PageOpenedEventArgs(page));
    }

    private void HideCoveredPages()
    {
        // With a transparent page over an opaque A over the city, A stays active and the city is
        // switched off, since A lets nothing through.
        var showsThrough = TopGamePageView.IsPageTransparent || !TopGamePageView.Active;
        foreach (var page in Pages.Skip(1).ToList())
        {
            page.Active = showsThrough;
            showsThrough &= page.IsPageTransparent;
        }
    }

    /// <summary>
    /// Goes down to the first opaque page, that one included, and switches nothing off;
    /// HideCoveredPages does that.
    /// </summary>
    private void ActivateTopPages()
    {
        foreach (var page in Pages.ToList())
        {
            page.Active = true;
            if (!page.IsPageTransparent)
            {
                break;
            }
        }
    }

    private void RemovePage(GamePageView page)
    {
        // Must come before the city lookup, or TopCityView could answer the very city that is
        // leaving.
        _gamePagesStack.Remove(page);

        // All cities share one map, which the next one down now takes back.
        if (page is CityView)
        {
            TopCityView.Invalidate();
        }
    }

    /// <summary>
    /// Asks no page through OnBeforeClose and plays no animation, but still reports each as closed.
    /// The loop ends at the own city, which must therefore be in the stack.
    /// </summary>
    private void RemoveAllPages()
    {
        while (TopGamePageView is var page && page != _cityView)
        {
            Log.InfoFormat("Removing game page silently {0}", page.Name);
            _gamePagesStack.Remove(page);
            _gamePagesView.RemoveChild(page);
            Context.Invoke(this, new PageClosedEventArgs(page));
        }

        _cityView.SafeDispose();
    }
}
