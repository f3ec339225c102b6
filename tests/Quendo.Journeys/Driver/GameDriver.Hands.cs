namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    // Longer than a double click and the buttons' own guard against one.
    private const double PauseAfterTapSeconds = 0.6;

    /// <summary>
    /// Taps the topmost control that is labelled with exactly this text, in any case, as English or as the game's own
    /// text.
    /// </summary>
    public void Tap(string text) =>
        TapOneOf(
            () => ShownTexts().Where(shown => IsLabelled(shown, text)).Select(shown => shown.SceneObject),
            $"\"{text}\""
        );

    /// <summary>Taps the topmost view of a class that matches.</summary>
    public void Tap<T>(Func<T, bool>? match = null)
        where T : UIView =>
        TapOneOf(() => Views<T>().Where(match ?? (_ => true)).Select(view => view.SceneObject), $"a {typeof(T).Name}");

    public void Tap(UIView view) => TapOneOf(() => [view.SceneObject], view.FullName);

    /// <summary>Turns the wheel over the list that holds a row, down its length, until the row can be tapped, and taps it.</summary>
    public void TapInList(UIView row)
    {
        const int MostNotches = 20;
        var list = row.Parent;
        while (list is not null and not UIGridView)
        {
            list = list.Parent;
        }

        var middle = CenterOf((list ?? row).SceneObject);
        for (var notch = 0; notch < MostNotches && !IsReachable(row.SceneObject); notch++)
        {
            Host.Wheel(middle, -1);
            Run(PauseAfterTapSeconds);
        }

        Tap(row);
    }

    /// <summary>
    /// Turns the open wheel picker down, a few rows at a time, until a row labelled with this text can be tapped, and
    /// taps it, as a player scrolls for a name that lies wherever the language's order puts it.
    /// </summary>
    public void TapOnWheel(string text)
    {
        const float RowsPerTurn = 4;
        var wheel = WaitForResult(
            () => Views<UIGridView>().LastOrDefault(grid => grid.Name == "Wheel"),
            "a wheel picker"
        );
        var middle = CenterOf(wheel.SceneObject);
        for (var lastTop = float.NaN; !IsInReach(); )
        {
            if (MathF.Abs(wheel.Content.Top - lastTop) < 1)
            {
                throw new JourneyException($"The wheel reached its end without \"{text}\"");
            }

            lastTop = wheel.Content.Top;
            Host.Wheel(middle, -RowsPerTurn);
            Run(PauseAfterTapSeconds);
        }

        Tap(text);

        bool IsInReach() => ShownTexts().Any(shown => IsLabelled(shown, text) && IsReachable(shown.SceneObject));
    }

    /// <summary>Taps a control without a text by the name of its scene object.</summary>
    public void TapNamed(string name) => TapOneOf(() => ShownObjects().Where(shown => shown.Name == name), name);

    /// <summary>Clicks twice quickly on the control labelled with this text, where it stood at the first click.</summary>
    public void DoubleTap(string text)
    {
        const double DoubleClickSeconds = 0.2;
        var target = ShownTexts().Where(shown => IsLabelled(shown, text)).Select(shown => shown.SceneObject).First();
        var point = CenterOf(target);
        Host.Click(point);
        Run(DoubleClickSeconds);
        TapAt(point);
    }

    /// <summary>Taps whatever is at a point, counted from the bottom left of the screen.</summary>
    public void TapAt(Vector2 point)
    {
        Host.Click(point);
        Run(PauseAfterTapSeconds);
    }

    public void Drag(UIView from, UIView to) => Drag(CenterOf(from.SceneObject), CenterOf(to.SceneObject));

    /// <summary>Drags a view to a point, counted from the bottom left of the screen.</summary>
    public void Drag(UIView from, Vector2 to) => Drag(CenterOf(from.SceneObject), to);

    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Drag(from, to);
        Run(PauseAfterTapSeconds);
    }

    public void Type(string text) => Host.Type(text);

    /// <summary>Presses Escape.</summary>
    public void Back()
    {
        Host.PressKey(Key.Escape);
        Run(PauseAfterTapSeconds);
    }

    /// <summary>Whether a label says exactly this text, in any case, as English or as the game's own text.</summary>
    private static bool IsLabelled(TextGraphic label, string text)
    {
        var shown = Read(label.Text);
        return EnglishNamesOf(shown)
            .Append(Bare(shown))
            .Any(name => name.Trim().Equals(Bare(text).Trim(), StringComparison.OrdinalIgnoreCase));
    }

    private static Vector2 CenterOf(SceneObject sceneObject) => sceneObject.Transform.WorldRect.Center;

    /// <summary>Whether a tap on the middle of an object would reach it, a part of it, or the control that it is part of.</summary>
    private static bool IsReachable(SceneObject target) =>
        HitTest.Topmost(CenterOf(target)) is { } hit
        && (hit.IsChildOf(target) || target.IsChildOf(hit) || IsSameControl(hit, target));

    private static bool IsSameControl(SceneObject hit, SceneObject target) =>
        EventDispatch.FindHandler<IPointerClickHandler>(hit) is { } control
        && control == EventDispatch.FindHandler<IPointerClickHandler>(target);

    private static bool IsClickable(SceneObject target) =>
        EventDispatch.FindHandler<IPointerClickHandler>(target) is not null;

    /// <summary>Waits until a candidate is uncovered and at rest, as a player would, and taps it.</summary>
    private void TapOneOf(Func<IEnumerable<SceneObject>> candidates, string description)
    {
        Vector2? lastPlace = null;
        var target = WaitForResult(
            () =>
            {
                var best = candidates().Where(IsReachable).OrderBy(IsClickable).LastOrDefault();
                var previous = lastPlace;
                lastPlace = best is null ? null : CenterOf(best);
                return lastPlace - previous is { } moved && moved.Length() < 1 ? best : null;
            },
            $"{description} to come within reach"
        );
        TapAt(CenterOf(target));
    }
}
