namespace Quendo.Common.UI;

/// <summary>
/// A list or grid that scrolls along one axis, sideways unless told otherwise. Only the cells near the viewport exist;
/// the others wait for the data source to take them back. Settings apply from the next refresh or layout.
/// </summary>
public partial class UIGridView : UIView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(UIGridView));

    protected readonly ScrollRectEx _scrollRect;

    private readonly MultipleToggleGroup _toggleGroup;
    private readonly Image _surface;
    private bool _scrollOnNextLayout;

    /// <param name="add2dMask">Whether the cells are clipped to the grid.</param>
    public UIGridView(string name, bool add2dMask)
        : base(name)
    {
        Content = Add(new UIView("Content"));
        _toggleGroup = Content.SceneObject.AddComponent<MultipleToggleGroup>();
        _surface = SceneObject.AddComponent<Image>();
        (_surface.Color, _surface.IsTouchTarget) = (Color.Clear, false);
        _scrollRect = SceneObject.AddComponent<GlobalStateScrollRect>();
        _scrollRect.Vertical = false;
        _scrollRect.Content = Content.Transform;
        _scrollRect.ScrollSensitivity = UIDefaults.ScrollSensitivity;
        _scrollRect.ValueChanged.AddListener(_ => OnScrolled());
        if (add2dMask)
        {
            SceneObject.AddComponent<RectMask>();
        }
    }

    public enum GridLayoutOrder
    {
        /// <summary>Takes effect only while scrolling is disabled.</summary>
        FillRowFirst,
        FillColumnFirst,
    }

    public enum CellsVerticalAlignment
    {
        Top,
        Middle,
        Bottom,
    }

    public enum CellsHorizontalAlignment
    {
        Left,
        Middle,
        Right,
    }

    public UIView Content { get; }

    public IUIGridViewDataSource? DataSource { get; set; }

    /// <summary>Sizes the cells one by one, in place of <see cref="CellSize"/>.</summary>
    public IUIGridViewLayout? GridLayout { get; set; }

    public GridLayoutOrder GridOrder { get; set; } = GridLayoutOrder.FillColumnFirst;

    public Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    public CellsVerticalAlignment VerticalAlignment { get; set; } = CellsVerticalAlignment.Middle;

    public CellsHorizontalAlignment HorizontalAlignment { get; set; }

    /// <summary>Called with a cell whose toggle was switched on.</summary>
    public Action<UIView>? SelectionChanged { get; set; }

    /// <summary>Called on every change of a cell's toggle, but for those made while cells are filled.</summary>
    public Action<UIView, bool>? ToggleStateChanged { get; set; }

    public bool IsVerticalOnly
    {
        get => _scrollRect.Vertical && !_scrollRect.Horizontal;
        set
        {
            ArgChecker.AssertIsTrue<InvalidOperationException>(value, "Cannot unset IsVerticalOnly");
            (_scrollRect.Vertical, _scrollRect.Horizontal) = (true, false);
        }
    }

    public bool IsHorizontalOnly
    {
        get => _scrollRect.Horizontal && !_scrollRect.Vertical;
        set
        {
            ArgChecker.AssertIsTrue<InvalidOperationException>(value, "Cannot unset IsHorizontalOnly");
            (_scrollRect.Vertical, _scrollRect.Horizontal) = (false, true);
        }
    }

    /// <summary>
    /// True keeps a sideways grid's first cell at the left in every language, for a row whose order is a scale, or
    /// whose columns stand under heads or a bar that do not turn for a right-to-left reader.
    /// </summary>
    public bool KeepsLeftToRight { get; set; }

    /// <summary>
    /// Whether a sideways grid begins at its right end, its first cell at the right and the later ones leftwards, as a
    /// Hebrew or Arabic reader reads a row.
    /// </summary>
    public bool ReadsRightToLeft => UIDefaults.IsRTL && !KeepsLeftToRight && IsHorizontalOnly;

    public bool AllowSwitchOff
    {
        get => _toggleGroup.AllowSwitchOff;
        set => _toggleGroup.AllowSwitchOff = value;
    }

    public int MaxToggles
    {
        get => _toggleGroup.MaxToggles;
        set => _toggleGroup.MaxToggles = value;
    }

    public bool ToggleEnabled
    {
        get => _toggleGroup.Enabled;
        set => _toggleGroup.Enabled = value;
    }

    public float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    private bool IsReadyForLayout => (GridLayout is not null || CellSize != Vector2.Zero) && Width >= 0 && Height >= 0;

    /// <summary>The index into a vector of the axis that scrolls.</summary>
    private int Axis =>
        IsHorizontalOnly ? 0
        : IsVerticalOnly ? 1
        : throw new InvalidOperationException("A grid scrolls along one axis only");

    /// <summary>Switches every toggle off and fills the cells anew.</summary>
    public void RefreshUI(bool scrollToBegining = true)
    {
        Log.InfoFormat("RefreshUI [Scroll: {0}]", scrollToBegining);
        _scrollOnNextLayout |= scrollToBegining;
        _refreshFailed = false;
        _toggleGroup.SetAllTogglesOff();
        if (!IsReadyForLayout)
        {
            Log.WarnFormat(
                "Cannot refresh ui before setting cellsize or positive size [SceneObject: {2}] [CellSize: {0}] [Size: {1}]",
                CellSize,
                Size,
                FullName
            );
            return;
        }

        var (scrolls, sizeBefore) = (_scrollOnNextLayout, Content.Size);
        Rebuild();
        if (scrolls || (GridLayout is not null && Content.Size != sizeBefore))
        {
            SetNeedsLayout();
        }
    }

    public override Wait? WaitForAssets(Action? callback = null) => Content.WaitForAssets(callback);

    protected override void Layout()
    {
        base.Layout();
        if (IsReadyForLayout)
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        if (_isRefreshing)
        {
            return;
        }

        _scrollRect.WheelDownGoesLeft = ReadsRightToLeft;
        RecycleAllCells();
        _omittedItems.Clear();
        _arrangement = null;
        RefreshCells();
        UpdatePagingButtons();
    }
}
