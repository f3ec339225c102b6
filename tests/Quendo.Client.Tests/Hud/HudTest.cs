namespace Quendo.Client.Tests.Hud;

/// <summary>A stage for one of the HUD's views, which is fed the data of the tycoon "me".</summary>
public abstract class HudTest : Popups.ScreenTest
{
    protected const long Minute = 60_000;

    protected HudTest(ClientSettings? settings = null, Func<EngineOptions, EngineOptions>? configure = null)
        : base(settings, configure)
    {
        CachedResources.LoadUIAssets();
        Settle();
        LoadStartup();
        SetServerTime(Now);
    }

    protected static TycoonData Data(Tycoon tycoon) => Context.TycoonData.Me = new TycoonData { Tycoon = tycoon };

    /// <summary>The views of a class that show inside a view, from left to right.</summary>
    protected static T[] All<T>(UIView root)
        where T : UIView =>
        [.. Descendants(root).OfType<T>().Where(view => view.ActiveInHierarchy).OrderBy(view => view.Left)];

    protected static UIView Named(UIView root, string name) => Descendants(root).First(view => view.Name == name);

    protected static UIView? FindTarget(ActionTrackingTarget target, string? param = null)
    {
        var search = new TargetSearchContext(new ActionTrackingAlert { Param = param }, target);
        TargetSearchHandler.Search(search);
        return search.View;
    }

    /// <param name="width">In design units, like the height.</param>
    protected T Show<T>(T view, float width, float height)
        where T : UIView
    {
        Stage.Add(view).SetFrame(0, 100, width.ScaleHiDpi(), height.ScaleHiDpi());
        Settle();
        return view;
    }

    protected void Tap(UIView view)
    {
        Click(view);
        Run(1);
    }

    protected void JumpTo(long serverTime)
    {
        SetServerTime(serverTime);
        Step(3);
    }

    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));
}
