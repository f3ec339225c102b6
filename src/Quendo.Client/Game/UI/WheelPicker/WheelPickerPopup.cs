namespace Quendo.QRV.UI;

/// <summary>Picks one value from a list that is scrolled, or clicked, until the value lies under the mark in the middle.</summary>
public abstract class WheelPickerPopup<T> : Popup, IUIGridViewDataSource, IScreenHandler, IUpdateHandler
{
    /// <summary>The empty rows at each end, which let the first and the last value reach the middle.</summary>
    private const int BlankRows = 2;
    private const int RowsInView = (2 * BlankRows) + 1;
    private const float ScrollSeconds = 0.3f;
    private const float PopupWidth = 320;

    /// <summary>Between the last row and the top of the button row, in design units.</summary>
    private const float ButtonGap = 4;

    private readonly float _rowHeight = 46.ScaleHiDpi();
    private readonly UIImage _markImg;
    private readonly UIGridView _grid;
    private readonly Action<T>? _onSelectCallback;
    private Tween? _scroll;

    protected WheelPickerPopup(string name, Action<T>? onSelectCallback)
        : base(name, Assets.PopupBg)
    {
        _onSelectCallback = onSelectCallback;
        // The wheel stands above the button row, which reaches into the popup, so that its last row stays readable.
        Size = new Vector2(PopupWidth.ScaleHiDpi(), (RowsInView * _rowHeight) + ButtonRowReach);
        _markImg = Add(new UIImage("Selection", Assets.WheelPickerSelection) { PreserveAspect = false });
        _grid = Add(new UIGridView("Wheel", add2dMask: true) { IsVerticalOnly = true, DataSource = this });
        _grid.SceneObject.GetComponent<ScrollRect>()?.ScrollSensitivity = _rowHeight;
        SetButtons([UIHelper.CreateButton("SELECT_STR", Assets.BlueStretchedButton)]);
    }

    /// <summary>The index of the value under the mark.</summary>
    public int SelectedIndex => Math.Clamp(MathUtil.RoundToInt(ScrolledRows), 0, LastIndex);

    private int LastIndex => Math.Max(0, NumberOfItems() - 1);

    private static float ButtonRowReach =>
        ButtonBottom + UIDefaults.SMALL_BUTTON_HEIGHT_SCALED + ButtonGap.ScaleHiDpi();

    private float ScrolledRows => (_grid.Content.Top - _grid.Height) / _rowHeight;

    int IUIGridViewDataSource.NumberOfItems() => NumberOfItems() + (2 * BlankRows);

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<WheelPickerItemView<T>>() ?? CreateCell();
        var itemIndex = index - BlankRows;
        cell.Tag = itemIndex;
        if (itemIndex < 0 || itemIndex >= NumberOfItems())
        {
            cell.Update("", default);
        }
        else
        {
            UpdateCell(cell, itemIndex);
        }

        return cell;
    }

    /// <summary>Fills the wheel. An override calls this before it scrolls to its opening value.</summary>
    public virtual void OnScreen()
    {
        PerformLayout();
        _grid.RefreshUI(scrollToBegining: false);
        _grid.SceneObject.AddComponent<GridViewVerticalSnap>();
        ScrollToIndex(0, animated: false);
    }

    public void Update()
    {
        foreach (var cell in _grid.Content.Children)
        {
            if (cell is WheelPickerItemView<T> { Active: true, Tag: int index } row)
            {
                row.ShowDistance(Math.Abs(index - ScrolledRows));
            }
        }
    }

    /// <summary>Heads the wheel with what it asks, in a strip above its rows, which move down to make room for it.</summary>
    protected void SetQuestion(string text)
    {
        if (!HasTitle)
        {
            Size += new Vector2(0, TitleReach);
        }

        SetTitle(text, Colors.BlueColor);
    }

    /// <summary>Brings a value under the mark.</summary>
    public void ScrollToIndex(int index, bool animated)
    {
        _scroll?.Kill();
        var end = LastIndex == 0 ? 1 : 1 - ((float)Math.Clamp(index, 0, LastIndex) / LastIndex);
        if (!animated)
        {
            _grid.VerticalNormalizedPosition = end;
            return;
        }

        // A snap that is still easing would pull the wheel back; it forgets its aim when it is switched on again.
        var snap = _grid.SceneObject.GetComponent<GridViewVerticalSnap>();
        snap?.Enabled = false;
        snap?.Enabled = true;
        _scroll = Engine
            .Tweening.Tween.To(
                () => _grid.VerticalNormalizedPosition,
                position => _grid.VerticalNormalizedPosition = position,
                end,
                ScrollSeconds
            )
            .SetEase(Ease.InOutQuad)
            .SetTarget(SceneObject)
            .Play();
    }

    protected abstract int NumberOfItems();

    protected abstract void UpdateCell(WheelPickerItemView<T> cell, int index);

    protected abstract T DataAtIndex(int index);

    protected override void OnPopupButtonClick(object sender, int index)
    {
        _scroll?.Complete();
        if (NumberOfItems() > 0)
        {
            _onSelectCallback.SafeInvoke(DataAtIndex(SelectedIndex));
        }

        OnClosePopup();
    }

    protected override void Layout()
    {
        _grid.CellSize = _markImg.Size = new Vector2(Width - (2 * UIDefaults.GUTTER_SCALED), _rowHeight);
        _grid.Size = _grid.CellSize * new Vector2(1, RowsInView);

        // The wheel hangs from the top edge, or from the title strip, above the button row.
        _grid.CenterAcross(Width, Height - (HasTitle ? TitleReach : 0) - _grid.Height);
        _markImg.CenterAcross(Width, _grid.Bottom + (BlankRows * _rowHeight));
        base.Layout();
    }

    private WheelPickerItemView<T> CreateCell()
    {
        var cell = new WheelPickerItemView<T>("Row");
        cell.Click.AddListener(() => ScrollToIndex(cell.Tag as int? ?? 0, animated: true));
        return cell;
    }
}
