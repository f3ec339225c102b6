namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <inheritdoc cref="PushGamePage(GamePageView, ICustomPageAnimation?, IPopupHandler?, Action?)"/>
    public void PushGamePage(
        GamePageView pageView,
        IPopupHandler? loadingPopupHandler = null,
        Action? callback = null
    ) => PushGamePage(pageView, null, loadingPopupHandler, callback);

    /// <summary>Opens a page. The loading popup stays until the page can be drawn.</summary>
    public void PushGamePage(
        GamePageView pageView,
        ICustomPageAnimation? customAnimation,
        IPopupHandler? loadingPopupHandler,
        Action? callback
    )
    {
        ArgChecker.AssertArgNotNull(pageView);
        Log.InfoFormat("Pushing game page {0}. Animated: {1}", pageView.Name, true);
        Form.PushGamePage(pageView, animated: true, customAnimation, callback);
        pageView.WaitForAssets(() => loadingPopupHandler.SafeDispose());
    }

    /// <summary>Opens several pages at once, the lowest first.</summary>
    public void PushGamePage(
        IReadOnlyList<GamePageView> pagesView,
        IPopupHandler? loadingPopupHandler = null,
        Action? callback = null
    )
    {
        ArgChecker.NotEmpty(pagesView);
        foreach (var (page, next) in pagesView.Zip(pagesView.Skip(1)))
        {
            page.Active = next.IsPageTransparent;
            Form.PushGamePage(page, animated: false);
        }

        PushGamePage(pagesView[^1], loadingPopupHandler, callback);
    }

    public void ReplaceGamePage(
        GamePageView newPageView,
        GamePageView oldPageView,
        IPopupHandler? loadingPopupHandler = null,
        Action? callback = null
    )
    {
        Log.InfoFormat("Replacing game page: {0} with game page: {1}", oldPageView.Name, newPageView.Name);
        Form.ReplaceGamePage(newPageView, oldPageView, callback);
        newPageView.WaitForAssets(() => loadingPopupHandler.SafeDispose());
    }

    public void PopGamePage(GamePageView page, bool animated) => Form.PopGamePage(page, animated);

    public void PopToGamePage(GamePageView page, bool animated) => Form.PopToGamePage(page, animated);

    /// <summary>Closes pages that lie under the top one, without asking them.</summary>
    public void DismissPages(IReadOnlyList<GamePageView> pages) => Form.DismissPages(pages, animated: false);

    /// <summary>The topmost open page of a class that passes the test. It is never a disposed one.</summary>
    public T? GetPage<T>(Func<T, bool>? predicate = null)
        where T : GamePageView =>
        Pages.OfType<T>().FirstOrDefault(page => !page.IsDisposed && (predicate?.Invoke(page) ?? true));

    public T? GetTycoonPage<T>(string tycoonId)
        where T : FacilityGamePageView => GetPage<T>(page => page.TycoonData?.Tycoon.Id == tycoonId);
}
