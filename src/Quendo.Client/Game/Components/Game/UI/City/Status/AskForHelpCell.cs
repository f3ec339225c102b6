/*
 * Shows one slot in the row of upgrade helpers: either a friend's portrait with a checkmark, or a
 * plus button that asks for help. Update chooses between the two by whether it is given a friend,
 * and also sets the caption and the bonus text. A click on the plus or on the caption reaches the
 * owner through AddClick. Layout puts portrait and plus in the same square, so the two must not be
 * active together.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A friend who helps with an upgrade, or the button that asks for one.</summary>
public sealed class AskForHelpCell : UIView
{
    private const float PortraitSize = 44;
    private const float NameHeight = 30;

    /// <summary>How far the name strip reaches under the portrait.</summary>
    private const float NameOverlap = 15;
    private const float BonusHeight = 18;

    private static readonly Vector2 CheckmarkSize = new(15, 11);

    private readonly TitleView _nameView;
    private readonly TycoonView _tycoonView;
    private readonly UIButton _addFriendsBtn;
    private readonly UIImage _checkmarkImg;
    private readonly UILabel _bonusLbl;

    public AskForHelpCell(string name)
        : base(name)
    {
        _nameView = Add(
            new TitleView("Name", UIDefaults.BodyFont, null)
            {
                MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
                Padding = HiDpiUtils.ScaleValue(new Padding(22, 2.5f, 5, 2.5f)),
            }
        );
        _tycoonView = Add(new TycoonView("Tycoon"));
        _addFriendsBtn = Add(
            new UIButton("Button", GeneralSprite.PlusIcon, Assets.BlackSquareButton) { Padding = new(6.ScaleHiDpi()) }
        );
        // A mouse finds the caption beside the plus as clickable as the plus.
        _nameView.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(OnNameClick);
        _checkmarkImg = Add(new UIImage("Checkmark", GeneralSprite.CheckMarkWhite) { Color = Colors.YellowColor });
        _bonusLbl = Add(
            new UILabel("Bonus", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                FontStyle = FontStyle.Bold,
                BestFit = true,
            }
        );
    }

    public Signal AddClick => _addFriendsBtn.Click;

    private void OnNameClick()
    {
        // The caption stays clickable when a friend fills the slot, so the click is passed on only
        // while the plus is shown.
        if (_addFriendsBtn.Active)
        {
            _addFriendsBtn.Click.Invoke();
        }
    }

    /// <param name="helpPercentageReduced">The per cent of the time that is saved once this slot is filled.</param>
    public void Update(FacilityItem facility, ITycoonSummary? tys, double helpPercentageReduced)
    {
        ArgChecker.AssertArgNotNull(facility);
        // The portrait and the checkmark go together, and the plus takes the opposite state on the
        // next line.
        _tycoonView.Active = _checkmarkImg.Active = tys is not null;
        _addFriendsBtn.Active = tys is null;
        _nameView.Text = tys?.FullName ?? Strings.Instance["UPGRADE_ASK_HELP_STR"];
        _bonusLbl.Active = helpPercentageReduced > 0;
        // Yellow marks a saving already gained, and the default colour one that a friend could
        // still bring.
        _bonusLbl.Color = tys is null ? Colors.DefaultTextColor : Colors.YellowColor;
        _bonusLbl.Text = Strings.Instance["UPGRADE_TIME_REDUCTION_STR"].FormatSafe(helpPercentageReduced);
        if (tys is not null)
        {
            _tycoonView.Update(tys);
        }
    }

    protected override void Layout()
    {
        var side = PortraitSize.ScaleHiDpi();
        var bottom = (Height - side) / 2;
        _tycoonView.SetFrame(0, bottom, side, side);
        _addFriendsBtn.SetFrame(0, bottom, side, side);

        // The name strip starts under the portrait's right part: 44 - 15 = 29 units from the left
        // before scaling.
        var nameLeft = side - NameOverlap.ScaleHiDpi();
        _nameView.SetFrame(nameLeft, bottom, Width - nameLeft, NameHeight.ScaleHiDpi());

        var tick = HiDpiUtils.ScaleValue(CheckmarkSize);
        _checkmarkImg.SetFrame(Width - tick.X, Height - tick.Y, tick.X, tick.Y);

        // The checkmark's width plus a gap of 1 gives 16 units. Taken off both ends of the name
        // strip, it keeps the bonus centred above the name and ends it 1 unit left of the
        // checkmark.
        var inset = tick.X + 1.ScaleHiDpi();
        // This reads the top and width of the name view, so that view's frame must be set first.
        _bonusLbl.SetFrame(nameLeft + inset, _nameView.Top, _nameView.Width - (2 * inset), BonusHeight.ScaleHiDpi());
        base.Layout();
    }
}
