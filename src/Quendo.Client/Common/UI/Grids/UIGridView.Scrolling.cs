namespace Quendo.Common.UI;

public partial class UIGridView
{
    private const float ScrollSeconds = 0.3f;

    /// <summary>Pixels by which a cell may pass the edge and still count as wholly in sight.</summary>
    private const float WholeTolerance = 0.5f;

    private Tween? _scrollTween;
    private Vector2 _lastViewSize;

    /// <summary>Whether the content has been sized for the view yet; until then where it stands tells nothing.</summary>
    private bool _contentSized;

    public enum ScrollToAlignment
    {
        Begining,
        Middle,
        End,
    }

    /// <summary>Told the normalised position whenever the content moves, by a hand or by a scroll that was asked for.</summary>
    public Signal<Vector2> Scrolled => _scrollRect.ValueChanged;

    public ScrollMovement ScrollMovementType
    {
        get => _scrollRect.Movement;
        set => _scrollRect.Movement = value;
    }

    public bool ScrollEnabled
    {
        get => _scrollRect.Enabled;
        set => _scrollRect.Enabled = value;
    }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => MathUtil.Clamp01(_scrollRect.HorizontalNormalizedPosition);
        set => _scrollRect.HorizontalNormalizedPosition = value;
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => MathUtil.Clamp01(_scrollRect.VerticalNormalizedPosition);
        set => _scrollRect.VerticalNormalizedPosition = value;
    }

    private float NormalizedPosition
    {
        get => IsHorizontalOnly ? HorizontalNormalizedPosition : VerticalNormalizedPosition;
        set
        {
            if (IsHorizontalOnly)
            {
                HorizontalNormalizedPosition = value;
            }
            else if (IsVerticalOnly)
            {
                VerticalNormalizedPosition = value;
            }

            // A disabled scroll rect does not report its moves.
            if (!ScrollEnabled)
            {
                OnScrolled();
            }
        }
    }

    public void ScrollToStart(bool animated) => ScrollToPosition(IsHorizontalOnly ? FromReadingStart(0) : 1, animated);

    public void ScrollToEnd(bool animated) => ScrollToPosition(IsHorizontalOnly ? FromReadingStart(1) : 0, animated);

    public void ScrollToPosition(float position, bool animated)
    {
        MoveTo(position, animated);
        if (!animated && IsVerticalOnly)
        {
            // Once more in the next tween step, for content whose height is about to change.
            _scrollTween = TweenPosition(position, 0);
        }
    }

    /// <summary>Whether a cell of a vertical grid of equal cells lies wholly in sight where the grid is scrolled now.</summary>
    public bool ShowsWhole(int idx)
    {
        if (!IsVerticalOnly || GridLayout is not null || CellSize.Y <= 0 || Height <= 0)
        {
            return false;
        }

        var top = Padding.Top + (idx * (CellSize.Y + Spacing.Y));
        var scrolled = (1 - VerticalNormalizedPosition) * MathF.Max(0, Content.Height - Height);
        return top >= scrolled - WholeTolerance && top + CellSize.Y <= scrolled + Height + WholeTolerance;
    }

    /// <summary>
    /// Where an item of a sideways grid lies, from the grid's reading start (its right edge in Hebrew and Arabic) as it
    /// is scrolled now: a start below 0 or an end past the grid's width is out of sight. An item that the grid does not
    /// hold spans nothing.
    /// </summary>
    public (float Start, float End) SpanInSight(int idx)
    {
        var count = DataSource?.NumberOfItems() ?? 0;
        if (!IsHorizontalOnly || idx < 0 || idx >= count)
        {
            return (0, 0);
        }

        var arrangement = Arrange(count, Axis);
        var cell = arrangement[idx];
        var scrolled = HorizontalNormalizedPosition * MathF.Max(0, arrangement.ContentSize.X - Width);
        var (left, right) = (cell.X - scrolled, cell.XMax - scrolled);
        return ReadsRightToLeft ? (Width - right, Width - left) : (left, right);
    }

    public void ScrollToItem(int idx, bool animated, ScrollToAlignment alignment)
    {
        if (DataSource is null)
        {
            return;
        }

        var count = DataSource.NumberOfItems();
        if (Content.Height + 0.01f < CellSize.Y || (GridLayout is null && CellSize == Vector2.Zero))
        {
            Log.WarnFormat(
                "{0} Skipped scroll to index {1}. Grid cannot present items [ContentSize: {2}] [CellSize: {3}] [Count: {4}]",
                FullName,
                idx,
                Content.Size,
                CellSize,
                count
            );
            return;
        }

        var rows = CellArrangement.CountFitting(Content.Height, CellSize.Y, Spacing.Y);
        var share =
            GridLayout is null ? ShareBefore(IsHorizontalOnly ? idx / rows : idx, alignment)
            : alignment == ScrollToAlignment.Begining ? EstimateShareBefore(idx, count, IsHorizontalOnly ? rows : 1)
            : count > 0 ? ShareToAlign(Arrange(count, Axis), Math.Clamp(idx, 0, count - 1), alignment)
            : 0;
        MoveTo(MathUtil.Clamp01(IsHorizontalOnly ? FromReadingStart(share) : 1 - share), animated);
    }

    /// <summary>For cells of their own sizes, the scrolled share goes by the count of rows or columns alone.</summary>
    private static float EstimateShareBefore(int index, int count, int perLine) =>
        index / perLine / MathF.Max(1, MathF.Ceiling((float)count / perLine) - 1);

    /// <summary>
    /// The share of the hidden length to scroll past so that a cell of its own size sits in the middle or at the end of
    /// the view, from where the arrangement has put it.
    /// </summary>
    private float ShareToAlign(CellArrangement arrangement, int index, ScrollToAlignment alignment)
    {
        var (axis, cell) = (Axis, arrangement[index]);
        var (view, length) = (Size[axis], cell.Size[axis]);
        var hidden = arrangement.ContentSize[axis] - view;
        var lead =
            !IsHorizontalOnly ? arrangement.ContentSize.Y - cell.YMax
            : ReadsRightToLeft ? arrangement.ContentSize.X - cell.XMax
            : cell.X;
        var offset = alignment == ScrollToAlignment.Middle ? lead + (length - view) / 2 : lead + length - view;
        return hidden > 0 ? offset / hidden : 0;
    }

    /// <summary>The share of the hidden length to scroll past so that a row or column is aligned.</summary>
    private float ShareBefore(int line, ScrollToAlignment alignment)
    {
        var axis = Axis;
        var (cell, gap, hidden) = (CellSize[axis], Spacing[axis], Content.Size[axis] - Size[axis]);
        var (before, after) = ReadsRightToLeft ? (Padding.Right, Padding.Left) : (Padding.Left, Padding.Right);
        var start = (IsHorizontalOnly ? before : Padding.Top) + line * (cell + gap);
        var offset = alignment switch
        {
            ScrollToAlignment.Middle => start + gap - (Size[axis] - cell) / 2,
            ScrollToAlignment.End => start + 2 * gap - (Size[axis] - cell) + (IsHorizontalOnly ? after : 0),
            _ => IsHorizontalOnly ? start - before : start,
        };
        return hidden > 0 ? offset / hidden : 0;
    }

    /// <summary>
    /// The horizontal position of a share scrolled from the reading start: the same in a left-to-right row, from the
    /// right end in a row that reads from the right.
    /// </summary>
    private float FromReadingStart(float share) => ReadsRightToLeft ? 1 - share : share;

    private void MoveTo(float position, bool animated)
    {
        _scrollTween?.Kill();
        _scrollTween = animated ? TweenPosition(position, ScrollSeconds) : null;
        if (!animated)
        {
            NormalizedPosition = position;
        }
    }

    private Tween TweenPosition(float position, float seconds) =>
        Engine
            .Tweening.Tween.To(() => NormalizedPosition, value => NormalizedPosition = value, position, seconds)
            .SetTarget(SceneObject)
            .Play();

    private void ResizeContent(Vector2 size)
    {
        // Content hangs by its bottom, so a list that rests at its top would slide there anew after these changes.
        var restsAtTop = IsVerticalOnly && Content.Top <= _lastViewSize.Y + 1;
        var keepsTop = restsAtTop && (Size != _lastViewSize || Content.Height <= Height || size.Y < Content.Height);
        var changes = Content.Size != size || Size != _lastViewSize;
        // A list sized for the first time opens at its right end, though its view had a size before it was filled.
        var fromRightEnd = _contentSized
            ? MathF.Max(0, MathF.Max(0, Content.Width - _lastViewSize.X) + Content.Left)
            : 0;
        (Content.Size, _lastViewSize, _contentSized) = (size, Size, true);
        if (ReadsRightToLeft && changes)
        {
            // A row that reads from the right keeps its right end where it was, as one from the left keeps its left.
            Content.LocalPosition = new Vector2(
                MathF.Min(0, fromRightEnd - MathF.Max(0, size.X - Size.X)),
                Content.LocalPosition.Y
            );
        }

        // The gaps between cells scroll too, but a list that fits leaves the pointer to what lies under it.
        _surface.IsTouchTarget = ScrollEnabled && size[Axis] > Size[Axis];
        if (_scrollOnNextLayout)
        {
            _scrollOnNextLayout = false;
            ScrollToStart(animated: false);
        }
        else if (changes && keepsTop)
        {
            VerticalNormalizedPosition = 1;
        }
    }
}
