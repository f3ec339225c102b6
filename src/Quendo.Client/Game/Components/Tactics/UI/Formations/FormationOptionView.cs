/*
 * Stacks frame, background, name plate, picture, tick and lock in one container. Update sets what
 * is visible, Layout derives the positions from the tile's Size, and ShowSelection scales the
 * container and shows the frame. A selectable tile has a toggle whose changes lead to
 * ShowSelection; without one the tile stays at full scale and unframed.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>The tile of a formation or a team style: its picture and name, and whether it is locked or in use.</summary>
public sealed class FormationOptionView : UIView
{
    private const float UnselectedScale = 0.85f;
    private const float PlateHeight = 22;

    /// <summary>
    /// Null when the tile is not selectable; the isSelected given to Update then has no effect.
    /// </summary>
    private readonly GlobalStateToggle? _toggle;
    /// <summary>
    /// The selection scale is put on this inner view, so that the tile's own size, which the grid
    /// deals with, stays the same.
    /// </summary>
    private readonly UIView _container;
    private readonly UIImage _selectedFrameImg;
    private readonly UIColorscaleImage _backgroundImg;
    private readonly UIColorscaleImage _formationImg;
    private readonly CheckmarkView _checkmark;
    private readonly UIImage _lockedImg;
    private readonly TitleView _lockedTitle;

    public FormationOptionView(string name, bool isSelectable)
        : base(name)
    {
        _container = new UIView("Container");
        _selectedFrameImg = _container.Add(
            new UIImage("SelectedFrame", TacticsSprite.TacticsPitchSelect) { PreserveAspect = false, Active = false }
        );
        _backgroundImg = _container.Add(new UIColorscaleImage("Background") { PreserveAspect = false });
        _backgroundImg.LoadImageAsync(TacticsSprite.TacticsPitchBack);
        TitleView = _container.Add(
            new TitleView("Title", UIDefaults.BodyFont, "")
            {
                FontStyle = FontStyle.Bold,
                MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _formationImg = _container.Add(new UIColorscaleImage("FormationImg") { PreserveAspect = false });
        _checkmark = _container.Add(
            new CheckmarkView("Checked") { IsChecked = true, Size = new Vector2(30.ScaleHiDpi()) }
        );
        _lockedImg = _container.Add(new UIImage("LockedImg", GeneralSprite.Locked));
        _lockedTitle = _container.Add(CreateLockPlate());
        AddChild(_container);
        if (isSelectable)
        {
            _toggle = SceneObject.AddComponent<GlobalStateToggle>();
            _toggle.ValueChanged.AddListener(_ => ShowSelection());
        }
    }

    /// <summary>The name plate.</summary>
    public TitleView TitleView { get; }

    /// <summary>Overrides the name plate's size unless it is zero.</summary>
    public Vector2 TitleSize { get; set; }

    public void Update(string? name, LocalAsset? icon, bool isLocked, bool isChecked, bool isSelected, int unlockLevel)
    {
        TitleView.Text = name;
        // Without a name the plate is hidden, and Layout then puts the picture at the tile's
        // bottom edge.
        TitleView.Active = !string.IsNullOrEmpty(name);
        TitleView.BackgroundColor = isLocked ? Colors.DisabledColor : Colors.RedColor;
        _formationImg.Active = icon is not null;
        if (icon is not null)
        {
            _formationImg.LoadImageAsync(icon, _ => SetNeedsLayout());
        }

        // Picture and background turn gray together, for a locked option and also for one that has
        // no picture.
        _backgroundImg.IsGrayscale = _formationImg.IsGrayscale = icon is null || isLocked;
        // The lock wins over the tick: an option that is in use but locked shows only the padlock.
        _checkmark.Active = isChecked && !isLocked;
        _lockedImg.Active = _lockedTitle.Active = isLocked;
        _lockedTitle.Text = Strings.Instance["TACTICS_LOCKED_STR"].FormatSafe(unlockLevel);
        _toggle?.IsOn = isSelected;
        // Called directly as well, so that the look is right whether or not setting the toggle has
        // raised its event, for instance on a reused tile whose value stays the same.
        ShowSelection();
    }

    protected override void Layout()
    {
        _container.Size = Size;
        _selectedFrameImg.SetFrame(0, 0, Width, Height);
        // Leaves a rim for the selection frame: on a tile 100 wide the background runs from 2.5 to
        // 97.5. LayoutMarks measures from its edges, so it is placed before that call.
        _backgroundImg.Size = 0.95f * Size;
        _backgroundImg.CenterIn(Size);
        LayoutTitleAndPicture();
        LayoutMarks();
        // The container's offset is worked out from Size, so a new size needs a new offset.
        ShowSelection();
        base.Layout();
    }

    private static TitleView CreateLockPlate()
    {
        var plate = new TitleView("LockedTitle", UIDefaults.BodyFont, "")
        {
            FontStyle = FontStyle.Bold,
            Color = Colors.YellowColor,
            MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
        };
        var inset = 3.ScaleHiDpi();
        // The inset is added to the plate's own padding at the sides but replaces it above and
        // below.
        plate.Padding = new Padding(plate.Padding.Left + inset, inset, plate.Padding.Right + inset, inset);
        return plate;
    }

    private void LayoutTitleAndPicture()
    {
        var plateSize = new Vector2(Width + UIDefaults.GUTTER_SCALED, PlateHeight.ScaleHiDpi());
        TitleView.Size = TitleSize == Vector2.Zero ? plateSize : TitleSize;
        // The plate's middle lies on the tile's top edge: on a tile 103 high, a plate 22 high runs
        // from 92 to 114.
        TitleView.CenterAcross(Width, Height - (TitleView.Height / 2));

        // A picture's aspect is known once it has loaded, which lays the tile out again.
        if (_formationImg.Active && _formationImg.SpriteOriginalSize != Vector2.Zero)
        {
            _formationImg.UpdateSizeByWidth(0.9f * Width);
            var spareHeight = TitleView.Bottom + 4.ScaleHiDpi() - _formationImg.Height;
            _formationImg.CenterAcross(Width, TitleView.Active ? spareHeight / 2 : 0);
        }
    }

    private void LayoutMarks()
    {
        // A fifth of the tick hangs over the background's right edge: at a width of 30 it starts
        // 24 before that edge.
        _checkmark.LocalPosition = new Vector2(_backgroundImg.Right - (0.8f * _checkmark.Width), 0);
        _lockedImg.Size = new Vector2(90, 46).ScaleHiDpi();
        _lockedImg.CenterIn(Size);
        // The plate reaches up to the padlock, so that its two lines of text keep their size.
        _lockedTitle.Size = new Vector2(
            Width + (0.75f * UIDefaults.GUTTER_SCALED),
            _lockedImg.Bottom - _backgroundImg.Bottom
        );
        _lockedTitle.CenterAcross(Width, _backgroundImg.Bottom);
    }

    private void ShowSelection()
    {
        if (_toggle is null)
        {
            return;
        }

        var scale = _toggle.IsOn ? 1 : UnselectedScale;
        _selectedFrameImg.Active = _toggle.IsOn;
        _container.Transform.LocalScale = new Vector3(scale, scale, 1);
        // Moves the shrunken container back to the middle: at a scale of 0.85, a tile 100 wide is
        // drawn 85 wide and shifted by 7.5. At full scale the shift is zero.
        _container.LocalPosition = Size * (1 - scale) / 2;
    }
}
