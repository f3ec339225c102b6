namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>One side's goals, cards, injuries and substitutions.</summary>
public sealed class MatchEventsScrollView : UIGridView, IUIGridViewDataSource
{
    private const float LineHeight = 15;
    private const float LineGap = 2;

    private IReadOnlyList<MatchEvent> _events = [];

    public MatchEventsScrollView(string name)
        : base(name, add2dMask: true)
    {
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

    public int NumberOfItems() => _events.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<MatchEventItemView>() ?? new MatchEventItemView($"Event{index}");
        cell.Update(_events[index]);
        return cell;
    }
}
