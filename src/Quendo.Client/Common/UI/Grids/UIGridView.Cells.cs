namespace Quendo.Common.UI;

public partial class UIGridView
{
    // Distances beyond the viewport, in cell steps. At an end of the list, cells are made ahead but not shown.
    private const float VisibleRange = 1;
    private const float ActiveRange = 1.5f;
    private const float RangeAtEnds = ActiveRange * 2.5f;

    // Pixels by which a cell may pass the viewport's edge and still count as in view, for rounding.
    private const float InViewTolerance = 1;

    private readonly Dictionary<Type, List<UIView>> _reusableCells = [];
    private readonly Dictionary<int, UIView> _cellsByIndex = [];
    private readonly HashSet<int> _omittedItems = [];
    private readonly List<int> _nearItems = [];
    private CellArrangement? _arrangement;
    private bool _isRefreshing;
    private bool _refreshFailed;

    /// <summary>The cells within one step of the viewport, in the order of their items.</summary>
    public UIView[] VisibleCells =>
        [
            .. _cellsByIndex
                .Where(entry => IsInRange(entry.Value, VisibleRange))
                .OrderBy(entry => entry.Key)
                .Select(entry => entry.Value),
        ];

    /// <summary>Whether an item's cell lies whole inside the viewport, so that the reader sees all of it.</summary>
    public bool IsItemInView(int index)
    {
        if (_cellsByIndex.GetValueOrDefault(index) is not { Active: true } cell)
        {
            return false;
        }

        var axis = Axis;
        var start = axis == 0 ? -Content.Left : -Content.Bottom;
        var position = cell.LocalPosition[axis];
        return position >= start - InViewTolerance
            && position + cell.Size[axis] <= start + Size[axis] + InViewTolerance;
    }

    /// <summary>The cell of an item, if it is near enough to have one.</summary>
    public UIView? TryGetChild(int index) => _cellsByIndex.GetValueOrDefault(index);

    /// <summary>The cell of exactly this class that was recycled first.</summary>
    public T? DequeueReusableCell<T>()
        where T : UIView => (T?)DequeueReusableCell(typeof(T));

    /// <inheritdoc cref="DequeueReusableCell{T}"/>
    public UIView? DequeueReusableCell(Type cellClass)
    {
        if (_reusableCells.GetValueOrDefault(cellClass) is not [var cell, ..] queue)
        {
            return null;
        }

        queue.RemoveAt(0);
        Deselect(cell);
        return cell;
    }

    /// <summary>
    /// A cell recycled in this very refresh is still in the group, which keeps its last toggle on where switching off is not
    /// allowed: the data source could not show the cell's new item as unselected.
    /// </summary>
    private void Deselect(UIView cell)
    {
        if (cell.SceneObject.GetComponent<Toggle>() is not { IsOn: true } toggle)
        {
            return;
        }

        var allowed = _toggleGroup.AllowSwitchOff;
        _toggleGroup.AllowSwitchOff = true;
        try
        {
            toggle.IsOn = false;
        }
        finally
        {
            _toggleGroup.AllowSwitchOff = allowed;
        }
    }

    private void OnScrolled()
    {
        if (_isRefreshing || !IsReadyForLayout)
        {
            return;
        }

        foreach (var (index, cell) in _cellsByIndex)
        {
            if (!IsInRange(cell, cell.Active ? ActiveRange : RangeAtEnds))
            {
                _cellsByIndex.Remove(index);
                Recycle(cell);
            }
        }

        RefreshCells();
        UpdatePagingButtons();
    }

    private void RecycleAllCells()
    {
        _cellsByIndex.Clear();
        _reusableCells.Clear();
        foreach (var cell in Content.Children.Where(cell => !cell.IsDisposed && cell.Parent == Content))
        {
            Recycle(cell);
        }
    }

    private void Recycle(UIView cell)
    {
        if (!_reusableCells.TryGetValue(cell.GetType(), out var queue))
        {
            _reusableCells[cell.GetType()] = queue = [];
        }

        if (queue.Contains(cell))
        {
            Log.WarnFormat("Already recycled {0}?!", cell.Name);
        }
        else
        {
            queue.Add(cell);
        }
    }

    private void RefreshCells()
    {
        var axis = Axis;
        if (DataSource is null)
        {
            Content.Size = Size;
        }
        else if (!_refreshFailed)
        {
            _isRefreshing = true;
            try
            {
                while (!TryShowNearCells(DataSource, Arrange(DataSource.NumberOfItems(), axis)))
                {
                    _arrangement = null;
                }
            }
            catch (Exception exception)
            {
                Log.Error("Exception during refresh cells, stopping refresh cells", exception);
                _refreshFailed = true;
            }

            _isRefreshing = false;
        }

        foreach (var queue in _reusableCells.Values)
        {
            queue.ForEach(static cell => cell.Active = false);
        }
    }

    private CellArrangement Arrange(int count, int axis)
    {
        if (_arrangement is null || _arrangement.Count != count || _arrangement.ViewSize != Size)
        {
            _arrangement = new CellArrangement(this, axis, count, _omittedItems);
            ResizeContent(_arrangement.ContentSize);
            foreach (var (index, cell) in _cellsByIndex.Where(entry => entry.Key < count))
            {
                Place(cell, _arrangement[index]);
            }
        }

        return _arrangement;
    }

    /// <summary>Fails when the data source leaves an item out, since the items after it have to move up.</summary>
    private bool TryShowNearCells(IUIGridViewDataSource source, CellArrangement arrangement)
    {
        var (from, to) = GetRange(NormalizedPosition is 0 or 1 ? RangeAtEnds : ActiveRange);
        arrangement.FindBetween(from, to, _nearItems);
        foreach (var index in _nearItems)
        {
            if ((TryGetChild(index) ?? CreateCell(source, index, arrangement[index])) is not { } cell)
            {
                _omittedItems.Add(index);
                return false;
            }

            cell.Active = IsInRange(cell, ActiveRange);
        }

        return true;
    }

    private UIView? CreateCell(IUIGridViewDataSource source, int index, Rect frame)
    {
        if (source.CellForIndex(this, index) is not { } cell)
        {
            return null;
        }

        // A data source may hold on to a cell instead of dequeuing it.
        _reusableCells.GetValueOrDefault(cell.GetType())?.Remove(cell);
        cell.Size = frame.Size;
        if (cell.Transform.Parent != Content.Transform)
        {
            Adopt(cell);
        }

        cell.LocalPosition = frame.Position;
        return _cellsByIndex[index] = cell;
    }

    private void Adopt(UIView cell)
    {
        cell.PerformLayout();
        if (cell.SceneObject.GetComponent<Toggle>() is { } toggle)
        {
            toggle.Group = _toggleGroup;
            toggle.ValueChanged.AddListener(isOn => OnCellToggled(cell, isOn));
        }

        // The grid may be in the middle of a popup's zoom, which must not stick to the cell.
        cell.Transform.SetParent(Content.Transform, keepWorldPosition: false);
        Content.AddChild(cell);
    }

    private void OnCellToggled(UIView cell, bool isOn)
    {
        // A pooled cell may have moved on to another grid.
        if (_isRefreshing || cell.Parent != Content)
        {
            return;
        }

        ToggleStateChanged?.Invoke(cell, isOn);
        if (isOn)
        {
            SelectionChanged?.Invoke(cell);
        }
    }

    private static void Place(UIView cell, Rect frame) => cell.SetFrame(frame.X, frame.Y, frame.Width, frame.Height);

    private bool IsInRange(UIView cell, float steps)
    {
        var (from, to) = GetRange(steps);
        var position = cell.LocalPosition[Axis];
        return position > from && position < to;
    }

    /// <summary>The positions on the axis between which a cell reaches into the viewport widened by so many steps.</summary>
    private (float From, float To) GetRange(float steps)
    {
        var axis = Axis;
        var extent = (_arrangement?.Extent ?? CellSize)[axis];
        var margin = steps * (extent + Spacing[axis]);
        var start = axis == 0 ? -Content.Left : -Content.Bottom;
        return (start - margin - extent, start + Size[axis] + margin);
    }
}
