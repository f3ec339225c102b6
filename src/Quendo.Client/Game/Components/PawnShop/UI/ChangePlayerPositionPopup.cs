/*
 * Lets the user pick a position from a grid laid over a picture of a pitch. The constructor takes
 * the accept callback and builds the controls; Update must follow to supply the player and the
 * starting choice. The grid asks CellForIndex for its cells, which carry their position in Tag,
 * and OnSelectionChanged reads it back into _selectedPosition. Nothing is applied to the player
 * here: accepting passes the position to the callback and closes, and cancelling only closes.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>Picks a new field position for a player on a small pitch; the player's own is ticked at first.</summary>
public sealed class ChangePlayerPositionPopup : Popup, IUIGridViewDataSource
{
    private const float DesignWidth = 410;
    private const float DesignHeight = 260;
    private const float TitleWidth = 260;
    private const float PitchWidth = 210;
    private const float PitchHeight = 163;
    private const float PitchDrop = 16;
    private const float CellWidth = 45;
    private const float CellHeight = 53;
    private const float RowGap = 3;
    private const float CardWidth = 100;
    private const float HeadingHeight = 18;
    /// <summary>
    /// Columns and Rows size the grid in Layout and must agree with _allPositions: ten positions at
    /// three to a row fill three rows and leave the keeper for the fourth.
    /// </summary>
    private const int Columns = 3;
    private const int Rows = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ChangePlayerPositionPopup));

    private readonly UIImage _pitchImg;
    private readonly UIGridView _scrollView;
    private readonly PlayerView _playerView;
    private readonly UILabel _newPositionLbl;
    /// <summary>
    /// The order is the cells' order on the pitch, row by row from the top.
    /// </summary>
    private readonly PlayerPosition[] _allPositions;
    private readonly Action<PlayerPosition> _onAcceptClick;
    private Player? _player;
    /// <summary>
    /// Holds the enum's default value until Update copies the player's own position into it.
    /// </summary>
    private PlayerPosition _selectedPosition;

    public ChangePlayerPositionPopup(string name, Action<PlayerPosition> onAcceptClick)
        : base(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
    {
        // Forwards, midfielders and backs from left to right, and the keeper alone below them.
        _allPositions =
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
        _onAcceptClick = ArgChecker.NotNull(onAcceptClick);
        Size = new Vector2(DesignWidth, DesignHeight).ScaleHiDpi();
        // Keeps the buttons clear of the left third. Width is read here, so Size has to be set
        // first.
        ButtonsPadding = ButtonsPadding with { Left = Width / 3 };
        SetTitle(
            Strings.Instance["PLAYER_POSITION_SELECT_TITLE_STR"],
            UIDefaults.HeaderFont,
            Colors.RedColor,
            TitleWidth.ScaleHiDpi()
        );
        // The pitch picture is chosen once, at construction, and does not follow a later change of
        // the facility's level.
        _pitchImg = Add(new UIImage("Pitch", Assets.GetTacticsPitch(MyTacticsQuality())) { PreserveAspect = false });
        _scrollView = Add(
            new UIGridView("Grid", add2dMask: true)
            {
                DataSource = this,
                GridOrder = UIGridView.GridLayoutOrder.FillRowFirst,
                SelectionChanged = OnSelectionChanged,
                CellSize = new Vector2(CellWidth, CellHeight).ScaleHiDpi(),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED / 2, RowGap.ScaleHiDpi()),
                HorizontalAlignment = UIGridView.CellsHorizontalAlignment.Middle,
                ScrollEnabled = false,
                // A map of the pitch: the left wing stays at the left for every reader.
                KeepsLeftToRight = true,
            }
        );
        _newPositionLbl = Add(
            new UILabel(
                "NewPosition",
                UIDefaults.BodyFont,
                Strings.Instance["PLAYER_POSITION_SELECT_NEW_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.YellowColor,
            }
        );
        _playerView = Add(new PlayerView("Player") { ShowState = false });
        SetButtons([
            UIHelper.CreateButton("ACCEPT_STR", Assets.BlueStretchedButton),
            UIHelper.CreateButton("CANCEL_STR", Assets.RedStretchedButton),
        ]);
    }

    public Player? Player => _player;

    /// <summary>The position that accepting hands on.</summary>
    public PlayerPosition SelectedPosition => _selectedPosition;

    /// <summary>
    /// Call again to show another player: the earlier choice is dropped for the new player's
    /// position. The choice is set before the refresh, because the cells read it to decide which is
    /// ticked.
    /// </summary>
    public void Update(Player player)
    {
        _player = ArgChecker.NotNull(player);
        _playerView.Update(player);
        _selectedPosition = player.Position;
        _scrollView.RefreshUI(scrollToBegining: true);
    }

    public void OnSelectionChanged(UIView view)
    {
        // A view without a position in its Tag leaves the earlier choice in place.
        if (view.Tag is PlayerPosition position)
        {
            Log.InfoFormat("Position selected: {0} [Previous: {1}]", position, _selectedPosition);
            _selectedPosition = position;
        }
    }

    public int NumberOfItems() => _allPositions.Length;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<PlayerPositionCellView>() ?? new PlayerPositionCellView($"Position{index}");
        var position = _allPositions[index];
        cell.Update(position == _selectedPosition, position);
        // OnSelectionChanged depends on this Tag. It is set on each use, since a recycled cell
        // still carries its former position.
        cell.Tag = position;
        return cell;
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // The cases follow the order of the buttons given to SetButtons: accept, then cancel.
        switch (index)
        {
            case 0:
                Log.Info("Accept click");
                // Runs even when the choice was never changed, so the callback may receive the
                // player's current position.
                _onAcceptClick.SafeInvoke(_selectedPosition);
                OnClosePopup();
                break;
            case 1:
                Log.Info("Cancel click");
                OnClosePopup();
                break;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var pitchHeight = PitchHeight.ScaleHiDpi();
        // Centred in height and then lowered: in design units (260 - 163) / 2 - 16 = 32.5 from the
        // bottom.
        _pitchImg.SetFrame(
            gutter,
            ((Height - pitchHeight) / 2) - PitchDrop.ScaleHiDpi(),
            PitchWidth.ScaleHiDpi(),
            pitchHeight
        );
        var (cell, spacing) = (_scrollView.CellSize, _scrollView.Spacing);
        // The width counts a gap outside the first and last columns as well as between them; the
        // height counts only the gaps between rows. In design units the height is 4 * 53 + 3 * 3 =
        // 221, more than the pitch's 163, so the centred grid reaches 29 beyond it above and
        // below.
        var gridSize = new Vector2(
            (Columns * cell.X) + ((Columns + 1) * spacing.X),
            (Rows * cell.Y) + ((Rows - 1) * spacing.Y)
        );
        _scrollView.CenterOn(_pitchImg, gridSize);
        // Laid out explicitly now that the grid has its frame.
        _scrollView.PerformLayout();
        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        var rightPart = Width - _pitchImg.Right;
        // Centres the card between the pitch and the popup's right edge, moved left by a quarter
        // of the card's horizontal padding.
        _playerView.LocalPosition = new Vector2(
            _pitchImg.Right + ((rightPart - _playerView.Width - (_playerView.PaddingX / 2)) / 2),
            (Height - _playerView.Height) / 2
        );
        // Placed from the card's top, so the card must be positioned first. One heading's height
        // is left free between the two.
        _newPositionLbl.SetFrame(
            _pitchImg.Right,
            _playerView.Top + HeadingHeight.ScaleHiDpi(),
            rightPart,
            HeadingHeight.ScaleHiDpi()
        );
    }

    /// <summary>
    /// Takes the quality from the current level of the user's own tactics facility. Missing user
    /// data, facility or level data gives the poor pitch, so there is a picture to show in each
    /// case.
    /// </summary>
    private static FacilityQuality MyTacticsQuality() =>
        TycoonHelper.MeData()?.FacilitiesData.GetFacility(FacilityType.TACTICS) is { } tactics
        && TycoonHelper.GetFacilityLevelData(FacilityType.TACTICS, tactics.CurrentLevel) is { } level
            ? level.Quality
            : FacilityQuality.POOR;
}
