namespace Quendo.Client.Tests.UI;

/// <summary>Puts controls on an empty form, where the real pointer and keyboard reach them.</summary>
public abstract class ControlTest : GameTest
{
    private float _nextBottom = 20;

    protected ControlTest()
    {
        LoadContent();
        Stage = new BlankForm("Stage") { BlockClicks = false };
        Push(Stage);
    }

    protected Form Stage { get; }

    public override void Dispose()
    {
        UIDefaults.IsRTL = false;
        base.Dispose();
    }

    protected static Vector2 CenterOf(UIView view) => view.Transform.WorldRect.Center;

    protected static T Child<T>(UIView view, string name) =>
        Assert.IsAssignableFrom<T>(view.Children.Single(child => child.Name == name));

    protected static void AssertFrame(UIView view, float left, float bottom, float width, float height) =>
        Assert.Equal(
            [left, bottom, width, height],
            [view.Left, view.Bottom, view.Width, view.Height],
            (a, b) => Math.Abs(a - b) < 0.02f
        );

    /// <summary>Adds a view above the last one, and waits until it is loaded and laid out.</summary>
    protected T Show<T>(T view, float width = 200, float height = 60)
        where T : UIView
    {
        Stage.Add(view).SetFrame(20, _nextBottom, width, height);
        _nextBottom += height + 40;
        RunUntil(() => view.IsReady);
        Step(2);
        return view;
    }

    protected void Push(Form form)
    {
        Context.ScreenManager.PushFormUnsafe(form, animated: false);
        Step(3);
    }

    protected void Tap(params UIView[] views) => Array.ForEach(views, view => Host.Click(view.SceneObject));

    /// <summary>Each case of a layout test, read once from the left and once from the right.</summary>
    protected static TheoryData<string, bool> InBothDirections(params string[] kinds)
    {
        var cases = new TheoryData<string, bool>();
        foreach (var kind in kinds)
        {
            cases.Add(kind, false);
            cases.Add(kind, true);
        }

        return cases;
    }
}
