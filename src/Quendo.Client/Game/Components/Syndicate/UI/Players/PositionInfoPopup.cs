/*
 * Lays a grid of position cells over a picture of a pitch and acts as the grid's data source.
 * Layout sizes the pitch and the grid and then refreshes the grid, which takes its item count and
 * cells from this class. CellForIndex joins AllPositions, which fixes the place of each position,
 * with the counts handed to the constructor.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>A balloon with a small pitch that tells how many players the other members lend for each position.</summary>
public sealed class PositionInfoPopup : BalloonPopup, IUIGridViewDataSource
{
    /// <summary>
    /// Columns and Rows only size the grid; the items come from AllPositions. Its ten entries fill
    /// three rows of three and leave index 9 for the fourth row, so a change to the list must be
    /// matched here.
    /// </summary>
    private const int Columns = 3;
    private const int Rows = 4;
    private static readonly Vector2 BalloonSize = new(176, 204);
    private static readonly Vector2 PitchSize = new(152, 180);
    private static readonly Vector2 CellSize = new(32, 42);

    /// <summary>Attack at the top; the goalkeeper alone in the last row.</summary>
    private static readonly PlayerPosition[] AllPositions =
    [
        PlayerPosition.LF,
        PlayerPosition.CF,
        PlayerPosition.RF,
        PlayerPosition.LM,
        PlayerPosition.CM,
        PlayerPosition.RM,
        PlayerPosition.LB,
        PlayerPosition.CB,
        PlayerPosition.RB,
        PlayerPosition.GK,
    ];

    private readonly UIImage _pitchImg;
    private readonly UIGridView _grid;
    /// <summary>
    /// The caller's own dictionary, not a copy: a later change to it shows once a cell is filled
    /// again.
    /// </summary>
    private readonly Dictionary<PlayerPosition, int> _positionToPlayerCount;

    public PositionInfoPopup(string name, Dictionary<PlayerPosition, int> positionToPlayerCount)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        _positionToPlayerCount = ArgChecker.NotNull(positionToPlayerCount);
        Size = BalloonSize.ScaleHiDpi();
        _pitchImg = Add(new UIImage("Pitch", Assets.FlatPitchBackground) { PreserveAspect = false });
        _grid = Add(
            new UIGridView("Grid", add2dMask: false)
            {
                DataSource = this,
                GridOrder = UIGridView.GridLayoutOrder.FillRowFirst,
                HorizontalAlignment = UIGridView.CellsHorizontalAlignment.Middle,
                ScrollEnabled = false,
                // A map of the pitch: the left wing stays at the left for every reader.
                KeepsLeftToRight = true,
            }
        );
    }

    public int NumberOfItems() => AllPositions.Length;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused cell keeps the name of the index it was first made for, so the name does not
        // tell which position it shows now.
        var cell = grid.DequeueReusableCell<PositionInfoCellView>() ?? new PositionInfoCellView($"Position{index}");
        var position = AllPositions[index];
        // A position missing from the dictionary gives 0, so callers may pass only the positions
        // that have players.
        cell.Update(position, _positionToPlayerCount.GetValueOrDefault(position));
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        _pitchImg.Size = PitchSize.ScaleHiDpi();
        _pitchImg.LocalPosition = (Size - _pitchImg.Size) / 2;
        var spacing = new Vector2(UIDefaults.GUTTER_SCALED, 1.5f.ScaleHiDpi());
        var cell = CellSize.ScaleHiDpi();
        _grid.CellSize = cell;
        _grid.Spacing = spacing;
        // The width counts three spacings for three columns, the height only the three gaps
        // between four rows: 4 * 42 + 3 * 1.5 = 172.5 before scaling, which fits the pitch's 180.
        _grid.Size = new Vector2(
            (Columns * cell.X) + (Columns * spacing.X),
            (Rows * cell.Y) + ((Rows - 1) * spacing.Y)
        );
        _grid.LocalPosition = _pitchImg.LocalPosition + ((_pitchImg.Size - _grid.Size) / 2);
        // Comes last, so that the cells are laid out with the size and spacing set above.
        _grid.RefreshUI();
    }
}
