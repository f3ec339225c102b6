/*
 * Lets a grid coast after a drag or wheel turn, then eases its content until the nearest cell is
 * centred. The pointer handlers only set or clear state; OnUpdate acts on it once the vertical
 * speed is below SnapSpeed, taking a target from FindCurrentCell and closing in on it frame by
 * frame. While there is no target, it updates CurrentCell whenever the content has moved.
 */
namespace Quendo.Common.UI;

/// <summary>Brings the vertical grid on its object to rest with one cell in the middle.</summary>
public sealed class GridViewVerticalSnap : Behaviour, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Pixels a second below which the snapping takes over.</summary>
    private const float SnapSpeed = 80;
    private const float Easing = 7.5f;
    private const float RestDistance = 0.005f;

    private bool _waitsForSlowdown;
    private Vector2? _target;
    private Vector2 _lastContentPosition;

    /// <summary>The cell nearest the middle, counted from 1 at the top.</summary>
    public int CurrentCell { get; private set; }

    private UIGridView Grid =>
        SceneObject.GetView<UIGridView>() ?? throw new InvalidOperationException("Only a grid can snap");

    private ScrollRect Scroll => field ??= SceneObject.GetOrAddComponent<ScrollRect>();

    /// <summary>
    /// Dropping the target keeps the easing from pulling against the pointer.
    /// </summary>
    public void OnDrag(PointerEvent e) => _target = null;

    public void OnEndDrag(PointerEvent e) => _waitsForSlowdown = true;

    public void OnScroll(PointerEvent e) => _waitsForSlowdown = true;

    protected override void OnEnable()
    {
        (_target, _waitsForSlowdown) = (null, false);
        FindCurrentCell();
    }

    protected override void OnUpdate()
    {
        if (MathF.Abs(Scroll.Velocity.Y) >= SnapSpeed)
        {
            return;
        }

        var content = Grid.Content;
        if (_waitsForSlowdown)
        {
            _waitsForSlowdown = false;
            Scroll.StopMovement();
            // Puts the cell's bottom half the spare height above the grid's: at height 500, cell
            // height 100 and bottom 300, the content goes to 200 - 300 = -100.
            _target = new Vector2(0, (Grid.Height - Grid.CellSize.Y) / 2 - FindCurrentCell());
        }

        if (_target is { } target)
        {
            var before = content.LocalPosition;
            content.LocalPosition = Vector2.Lerp(before, target, MathUtil.Clamp01(Time.DeltaTime * Easing));
            // A step too small to change the position also ends the snap, which might otherwise
            // never come within RestDistance.
            if (Vector2.Distance(content.LocalPosition, target) < RestDistance || content.LocalPosition == before)
            {
                (_target, _lastContentPosition) = (null, content.LocalPosition);
            }
        }
        else if (content.LocalPosition != _lastContentPosition)
        {
            FindCurrentCell();
            _lastContentPosition = content.LocalPosition;
        }
    }

    /// <summary>Updates <see cref="CurrentCell"/> and answers that cell's bottom in the content.</summary>
    private float FindCurrentCell()
    {
        var grid = Grid;
        var middle = grid.Size / 2 - grid.Content.LocalPosition;
        var bottom = grid.VisibleCells.MinBy(cell => Vector2.Distance(cell.Rect.Center, middle))?.LocalPosition.Y ?? 0;
        // Counts down from the content's top: height 1000, bottom 900 and cell height 100 give 1.
        CurrentCell = grid.CellSize.Y > 0 ? MathUtil.RoundToInt((grid.Content.Height - bottom) / grid.CellSize.Y) : 0;
        return bottom;
    }
}
