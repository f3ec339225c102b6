using System.Runtime.CompilerServices;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    private const double DefaultPatienceSeconds = 30;
    private const double SettleSeconds = 1;
    private const float FaintestVisibleAlpha = 0.05f;

    /// <summary>Raised before each frame of a wait. A handler may end the wait by throwing.</summary>
    public event Action? Waiting;

    /// <summary>Added to every wait, for a slow network.</summary>
    public double ExtraPatienceSeconds { get; set; }

    /// <summary>The texts on the screen in draw order, also those under a popup, read as they were written.</summary>
    public IEnumerable<string> Texts => ShownTexts().Select(text => Read(text.Text));

    /// <summary>The texts shown within a view, in draw order, read as they were written.</summary>
    public IEnumerable<string> TextsWithin(UIView view)
    {
        var within = view.Transform.SelfAndDescendants().Select(part => part.SceneObject).ToHashSet();
        return ShownTexts().Where(text => within.Contains(text.SceneObject)).Select(text => Read(text.Text));
    }

    /// <summary>Whether any text on the screen contains this one, in any case, as English or as the game's own text.</summary>
    public bool Shows(string text) =>
        Texts.Any(shown =>
            EnglishNamesOf(shown)
                .Append(Bare(shown))
                .Any(name => name.Contains(Bare(text), StringComparison.OrdinalIgnoreCase))
        );

    /// <summary>The views of a class on the screen, in draw order.</summary>
    public IEnumerable<T> Views<T>()
        where T : UIView => ShownObjects().Select(shown => shown.GetView<T>()).OfType<T>();

    /// <summary>The part of a view, or of one of the views within it, that bears this name.</summary>
    public static T Part<T>(UIView whole, string name)
        where T : UIView =>
        whole
            .Transform.SelfAndDescendants()
            .Select(part => part.SceneObject.GetView<T>())
            .OfType<T>()
            .First(view => view.Name == name);

    public void WaitFor(string text) => WaitUntil(() => Shows(text), description: $"the text \"{text}\"");

    /// <summary>Waits for a view of a class, and answers the topmost that matches.</summary>
    public T WaitFor<T>(Func<T, bool>? match = null)
        where T : UIView => WaitForResult(() => Views<T>().LastOrDefault(match ?? (_ => true)), $"a {typeof(T).Name}");

    public void WaitUntilGone<T>()
        where T : UIView => WaitUntil(() => !Views<T>().Any(), description: $"the {typeof(T).Name} to go");

    /// <summary>Runs frames until a condition holds, for at most so many seconds of the game's time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double patienceSeconds = DefaultPatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        var start = Time.Uptime;
        for (CheckForFaults(); !condition(); CheckForFaults())
        {
            if ((Time.Uptime - start).TotalSeconds > patienceSeconds + ExtraPatienceSeconds)
            {
                throw new JourneyException($"Waited {patienceSeconds} s in vain for {description}");
            }

            Waiting?.Invoke();
            Host.Step();
        }
    }

    /// <summary>Lets the game run, frame by frame.</summary>
    public void Run(double seconds)
    {
        Host.Advance(seconds);
        CheckForFaults();
    }

    /// <summary>Jumps the clock that the client and the server share.</summary>
    public void Skip(TimeSpan time)
    {
        Host.Skip(time);
        CheckForFaults();
    }

    /// <summary>Jumps the shared clock to a moment of the server's, unless it has passed.</summary>
    public void SkipTo(long serverTime) =>
        Skip(TimeSpan.FromMilliseconds(Math.Max(0, serverTime - DarkvaleFootballContext.Context.CurrentServerTime)));

    /// <summary>Lets the animations settle, then draws the screen for the tour.</summary>
    /// <summary>
    /// Checks that a popup's sideways list that holds more than fits shows an arrow that scrolls it on, and that its
    /// cards stop short of the popup's border.
    /// </summary>
    /// <param name="listName">The list's name in the popup.</param>
    public void AssertSideListScrolls<T>(string listName = "ScrollView")
        where T : Popup
    {
        var popup = WaitFor<T>();
        var list = Views<UIGridView>().Single(grid => grid.GetParentForm() == popup && grid.Name == listName);
        Assert.True(list.Content.Width > list.Width, "The list holds no more than fits");
        var next = Views<UIButton>().Single(button => button.GetParentForm() == popup && button.Name == "NextBtn");
        Assert.True(next.ActiveInHierarchy && next.Enabled, "No arrow shows that the list goes on");
        var (shown, edge, arrow) = (list.Transform.WorldRect, popup.Transform.WorldRect, next.Transform.WorldRect);
        // The arrow on stands beyond the list's reading end, at its left in Hebrew and Arabic.
        Assert.True(
            list.ReadsRightToLeft
                ? arrow.XMax <= shown.XMin && arrow.XMin >= edge.XMin
                : arrow.XMin >= shown.XMax && arrow.XMax <= edge.XMax
        );

        // At rest the list shows whole cards between its arrows, and after a press of an arrow too: none is cut.
        AssertWholeCards();
        var start = list.HorizontalNormalizedPosition;
        Tap(next);
        WaitUntil(() => list.HorizontalNormalizedPosition != start, description: "the arrow to scroll the list");
        Run(SettleSeconds);
        AssertWholeCards();
        var previous = Views<UIButton>().Single(button => button.GetParentForm() == popup && button.Name == "PrevBtn");
        Assert.True(previous.ActiveInHierarchy && previous.Enabled, "No arrow leads back");
        Tap(previous);
        WaitUntil(
            () => Math.Abs(list.HorizontalNormalizedPosition - start) < 0.001f,
            description: "the arrow back to bring the list to its start"
        );

        void AssertWholeCards()
        {
            foreach (
                var cell in list
                    .VisibleCells.Select(cell => cell.Transform.WorldRect)
                    .Where(cell => cell.XMax > shown.XMin + 0.5f && cell.XMin < shown.XMax - 0.5f)
            )
            {
                Assert.True(
                    cell.XMin >= shown.XMin - 0.5f && cell.XMax <= shown.XMax + 0.5f,
                    $"A card runs from {cell.XMin} to {cell.XMax}, the list from {shown.XMin} to {shown.XMax}"
                );
            }
        }
    }

    public void Screenshot(string name, double settleSeconds = SettleSeconds)
    {
        Run(settleSeconds);
        SavePicture(name);
        CheckForRawKeys();
    }

    /// <summary>Draws the screen without keeping the picture, and fails on a raw string key.</summary>
    public void Look()
    {
        Host.Render();
        CheckForRawKeys();
    }

    private void CheckForRawKeys()
    {
        if (Texts.FirstOrDefault(text => text.Contains("_STR")) is { } key)
        {
            throw new JourneyException($"The raw key \"{key}\" is on the screen");
        }
    }

    private static IEnumerable<SceneObject> ShownObjects() => Scene.AllObjects().Where(IsShown);

    private static IEnumerable<TextGraphic> ShownTexts() =>
        ShownObjects()
            .Select(shown => shown.GetComponent<TextGraphic>())
            .OfType<TextGraphic>()
            .Where(text => text is { Enabled: true, Text.Length: > 0, Color.A: > FaintestVisibleAlpha });

    private static bool IsShown(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy || sceneObject.Transform.Root.SceneObject.GetComponent<Canvas>() is null)
        {
            return false;
        }

        var alpha = 1f;
        for (var level = sceneObject; level is not null; level = level.Parent)
        {
            alpha *= level.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha > FaintestVisibleAlpha;
    }

    private T WaitForResult<T>(Func<T?> find, string description)
        where T : class
    {
        T? found = null;
        WaitUntil(() => (found = find()) is not null, description: description);
        return found!;
    }

    private void SavePicture(string name)
    {
        if (_pictureFolder is null)
        {
            Host.Render();
        }
        else
        {
            var picture = Path.Combine(_pictureFolder, $"{name}.png");
            Host.SavePng(picture);
            SaveShrunkTexts(picture);
        }
    }
}
