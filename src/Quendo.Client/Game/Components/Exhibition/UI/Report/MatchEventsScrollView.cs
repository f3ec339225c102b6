namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>One side's goals, cards, injuries and substitutions.</summary>
public sealed class MatchEventsScrollView : UIGridView, IUIGridViewDataSource
{
    private const float LineHeight = 15;
    private const float LineGap = 2;

    private readonly SharedCaptionSize _sharedSize;
    private IReadOnlyList<MatchEvent> _events = [];

    /// <param name="sharedSize">The size that its lines share with those of the other side's list.</param>
    public MatchEventsScrollView(string name, SharedCaptionSize sharedSize)
        : base(name, add2dMask: true)
    {
        _sharedSize = sharedSize;
        IsVerticalOnly = true;
        DataSource = this;
        Spacing = new Vector2(0, LineGap.ScaleHiDpi());

        // The report fills the list before its first layout, and the lines take their width from it.
        Size = DesignSize.ScaleHiDpi();
    }

    /// <summary>In design units.</summary>
    public static Vector2 DesignSize { get; } = new(105, 49);

    public override Vector2 Size
    {
        get => base.Size;
        set
        {
            base.Size = value;
            CellSize = new Vector2(value.X, LineHeight.ScaleHiDpi());
        }
    }

    public void Update(IReadOnlyList<MatchEvent> events)
    {
        _events = ArgChecker.NotNull(events);
        RefreshUI();
    }

    /// <summary>How many lines lie wholly or partly above the shown ones, and how many below.</summary>
    public (int Above, int Below) LinesOutOfSight()
    {
        var step = (LineHeight + LineGap).ScaleHiDpi();
        var hidden = MathF.Max(0, Content.Height - Height);
        if (_events.Count == 0 || hidden < 1)
        {
            return (0, 0);
        }

        var scrolled = (1 - VerticalNormalizedPosition) * hidden;
        var above = Math.Clamp((int)MathF.Ceiling((scrolled - 1) / step), 0, _events.Count);
        var shownEnd = scrolled + Height + LineGap.ScaleHiDpi();
        var wholeLines = Math.Clamp((int)MathF.Floor((shownEnd + 1) / step), 0, _events.Count);
        return (above, _events.Count - wholeLines);
    }

    /// <summary>Brings the lines below into sight, as many as the list shows at once.</summary>
    public void ScrollLinesOn()
    {
        var step = (LineHeight + LineGap).ScaleHiDpi();
        var hidden = MathF.Max(0, Content.Height - Height);
        if (hidden < 1)
        {
            return;
        }

        var shown = MathF.Max(1, MathF.Floor((Height + LineGap.ScaleHiDpi()) / step));
        var scrolled = (1 - VerticalNormalizedPosition) * hidden;
        var target = MathF.Min(hidden, (MathF.Round(scrolled / step) + shown) * step);
        ScrollToPosition(1 - (target / hidden), animated: true);
    }

    public int NumberOfItems() => _events.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<MatchEventItemView>() ?? new MatchEventItemView($"Event{index}");
        cell.SharedSize = _sharedSize;
        cell.Update(_events[index]);
        return cell;
    }
}
