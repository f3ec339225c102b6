using static Quendo.Common.UI.UIGridView;

namespace Quendo.Common.UI;

/// <summary>Where every item of a grid lies in its content, worked out once so that scrolling only has to search it.</summary>
internal sealed class CellArrangement
{
    /// <summary>Pixels by which rounding may make a cell overshoot and still fit.</summary>
    private const float Slack = 0.01f;

    private readonly UIGridView _grid;
    private readonly int _axis;
    private readonly Vector2[] _sizes;
    private readonly Vector2[] _positions;
    private readonly int[] _itemsAlongAxis;
    private readonly int _rows;
    private readonly int _columns;

    /// <param name="axis">0 for a grid that scrolls sideways, 1 for one that scrolls up and down.</param>
    /// <param name="omitted">The items that take no place.</param>
    public CellArrangement(UIGridView grid, int axis, int count, IReadOnlySet<int> omitted)
    {
        (_grid, _axis) = (grid, axis);
        _sizes = [.. Enumerable.Range(0, count).Select(index => grid.GridLayout?.SizeForCell(index) ?? grid.CellSize)];
        _positions = new Vector2[count];
        ViewSize = grid.Size;

        var first = count > 0 ? _sizes[0] : grid.CellSize;
        var across = CountFitting(ViewSize[1 - axis], first[1 - axis], grid.Spacing[1 - axis]);
        var along = MathUtil.CeilToInt((float)count / across);
        (_rows, _columns) = IsHorizontal ? (across, Math.Max(1, along)) : (Math.Max(1, along), across);
        Extent = _sizes.Aggregate(first, Vector2.Max);

        int[] items = [.. Enumerable.Range(0, count).Where(index => !omitted.Contains(index))];
        ContentSize = Vector2.Max(
            ViewSize,
            grid.GridLayout is null ? UniformSize(along, items.Length) : Measure(items)
        );
        Place(items, ContentSize.Y);
        if (grid.ReadsRightToLeft)
        {
            Mirror(items);
        }

        _itemsAlongAxis = [.. items.OrderBy(index => _positions[index][axis])];
    }

    public int Count => _sizes.Length;

    /// <summary>The grid's size when the cells were arranged.</summary>
    public Vector2 ViewSize { get; }

    public Vector2 ContentSize { get; }

    /// <summary>The largest width and height of any cell.</summary>
    public Vector2 Extent { get; }

    private bool IsHorizontal => _axis == 0;

    public Rect this[int index] => new(_positions[index], _sizes[index]);

    /// <summary>How many cells fit side by side into a length; at least one.</summary>
    public static int CountFitting(float length, float cell, float spacing) =>
        cell + spacing > 0 ? Math.Max(1, MathUtil.FloorToInt((length + spacing + Slack) / (cell + spacing))) : 1;

    /// <summary>Fills the list, in the order of the items, with those whose position lies between two on the axis.</summary>
    public void FindBetween(float from, float to, List<int> found)
    {
        var (low, high) = (0, _itemsAlongAxis.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = _positions[_itemsAlongAxis[middle]][_axis] > from ? (low, middle) : (middle + 1, high);
        }

        found.Clear();
        for (; low < _itemsAlongAxis.Length && _positions[_itemsAlongAxis[low]][_axis] < to; low++)
        {
            found.Add(_itemsAlongAxis[low]);
        }

        found.Sort();
    }

    private Vector2 UniformSize(int columns, int rows)
    {
        var (cell, spacing, padding) = (_grid.CellSize, _grid.Spacing, _grid.Padding);
        return IsHorizontal
            ? new Vector2(cell.X * columns + spacing.X * (columns + 1) + padding.Horizontal, 0)
            : new Vector2(0, cell.Y * rows + spacing.Y * (rows - 1) + padding.Vertical);
    }

    private Vector2 Measure(int[] items)
    {
        Place(items, ViewSize.Y);
        var size = items.Aggregate(
            Vector2.Zero,
            (size, index) => Vector2.Max(size, new Vector2(this[index].XMax, ViewSize.Y - this[index].Y))
        );

        // The last cell ends the content; turned, it keeps the room before it that the first had.
        return _grid.ReadsRightToLeft && items.Length > 0
            ? size + new Vector2(_grid.Spacing.X + _grid.Padding.Right, 0)
            : size;
    }

    private void Place(int[] items, float contentHeight)
    {
        var (spacing, padding) = (_grid.Spacing, _grid.Padding);
        var fillsRows = _grid.GridOrder == GridLayoutOrder.FillRowFirst;
        var x = padding.Left + spacing.X;
        var top = contentHeight - padding.Top + padding.Bottom;
        var y = items.Length > 0 ? top - _sizes[items[0]].Y : 0;
        for (var place = 0; place < items.Length; place++)
        {
            var size = _sizes[items[place]];
            if (fillsRows && place % _columns == 0)
            {
                x = AlignRow(x, Math.Min(items.Length - place, _columns), size.X);
            }

            _positions[items[place]] = new Vector2(x, IsHorizontal ? AlignInColumn(y, size.Y) : y);

            var next = _sizes[items[Math.Min(place + 1, items.Length - 1)]];
            var (right, below) = (x + size.X + spacing.X, y - next.Y - spacing.Y);
            if (fillsRows && !_grid.ScrollEnabled)
            {
                (x, y) = right + next.X > ViewSize.X + Slack ? (spacing.X, below) : (right, y);
            }
            else
            {
                (x, y) = IsHorizontal && below < -Slack ? (right, contentHeight - next.Y) : (x, below);
            }
        }
    }

    /// <summary>
    /// Turns the row, so that the first item stands at the right end. The padding keeps its sides, since it makes room
    /// for what stands beside the grid.
    /// </summary>
    private void Mirror(int[] items)
    {
        var turn = ContentSize.X + _grid.Padding.Left - _grid.Padding.Right;
        foreach (var index in items)
        {
            _positions[index].X = turn - _positions[index].X - _sizes[index].X;
        }
    }

    private float AlignRow(float x, int cells, float width) =>
        _grid.HorizontalAlignment switch
        {
            CellsHorizontalAlignment.Middle => (ViewSize.X - cells * width - (cells - 1) * _grid.Spacing.X) / 2,
            CellsHorizontalAlignment.Right => ViewSize.X - MathF.Ceiling(cells * width + (cells + 1) * _grid.Spacing.X),
            _ => x,
        };

    private float AlignInColumn(float y, float height)
    {
        var (room, gap, shift) = (ViewSize.Y, _grid.Spacing.Y, _grid.Padding.Bottom - _grid.Padding.Top);
        var isSingleRow = room + Slack < 2 * height + gap;
        return _grid.VerticalAlignment switch
        {
            CellsVerticalAlignment.Top => isSingleRow ? shift + room - height - gap : y,
            CellsVerticalAlignment.Middle => isSingleRow
                ? shift + (room - height) / 2 + gap
                : y - (room - _rows * height - (_rows - 1) * gap) / 2,
            _ => shift - gap,
        };
    }
}
