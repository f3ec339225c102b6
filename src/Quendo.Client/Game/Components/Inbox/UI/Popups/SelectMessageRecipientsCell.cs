/*
 * Draws one cell of the recipient picker in one of two forms: a friend, with portrait and optional
 * lock or tick, or a plus sign that leads to adding friends. Update picks the form by whether it
 * gets a tycoon, and the picker later reads TycoonSummary to learn what a click means. The cell
 * holds no selection of its own; the picker owns it and only sets the tick's visibility.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A friend to tick in the recipient picker, locked when already asked, or a cell that adds friends.</summary>
public sealed class SelectMessageRecipientsCell : UIView
{
    private const float CheckSide = 25;
    private const float CheckInset = 6;
    private const float PortraitSide = 55;
    private const float PortraitLift = 2;
    private const float LockWiden = 5;
    private const float LockLift = 4;
    private const float NameHeight = 35;
    private const float PlusSide = 22;
    private const float LockedOpacity = 0.45f;

    private readonly TycoonView _tycoonView;
    private readonly UIImage _lockImg;
    private readonly TitleView _nameView;
    private readonly UIImage _borderImg;
    private readonly UIImage _plusImg;
    private readonly CheckmarkView _checkmarkView;
    private ITycoonSummary? _tycoonSummary;

    public SelectMessageRecipientsCell(string name)
        : base(name)
    {
        _tycoonView = Add(new TycoonView("Tycoon"));
        _lockImg = Add(new UIImage("Lock", GeneralSprite.Locked));
        _nameView = Add(
            new TitleView("Name", UIDefaults.BodyFont, "")
            {
                Alignment = TextAlignment.Center,
                MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
                MinTextSize = UIDefaults.TEXT_SIZE_TINYER,
                Padding = new Padding(7.ScaleHiDpi(), 4.ScaleHiDpi(), 10.ScaleHiDpi(), 4.ScaleHiDpi()),
                ShiftTextPosition = Vector2.Zero,
            }
        );
        _borderImg = Add(new UIImage("Border", GeneralSprite.PortraitBorder));
        _plusImg = Add(new UIImage("Plus", GeneralSprite.PlusIcon));
        // IsChecked stays true for the cell's whole life; a tick is shown or hidden through Active
        // alone.
        _checkmarkView = Add(new CheckmarkView("Checkmark") { IsChecked = true, Active = false });
    }

    public ITycoonSummary? TycoonSummary => _tycoonSummary;

    public bool CheckmarkActive
    {
        get => _checkmarkView.Active;
        set => _checkmarkView.Active = value;
    }

    public bool IsLocked => _lockImg.Active;

    public string NameText => _nameView.Text;

    /// <summary>
    /// Cells are reused while scrolling, so each call sets the visibility of all the optional
    /// views. Skipping one would let the lock or tick of the previous friend show on the next. A
    /// null tycoon ignores both flags.
    /// </summary>
    public void Update(ITycoonSummary? tys, bool isLocked, bool isChecked)
    {
        _tycoonSummary = tys;
        var isFriend = tys is not null;
        _tycoonView.Active = isFriend;
        _lockImg.Active = isFriend && isLocked;
        _checkmarkView.Active = isFriend && isChecked;
        _borderImg.Active = _plusImg.Active = !isFriend;
        if (tys is not null)
        {
            _tycoonView.Update(tys);
            // Set on both branches, because a reused cell may still be dimmed from a locked
            // friend.
            _tycoonView.GetCanvasGroup().Alpha = isLocked ? LockedOpacity : 1;
            _nameView.Text = tys.FullName;
        }
        else
        {
            _nameView.Text = Strings.Instance["SOCIAL_RECIPIENTS_ADD_FRINEDS_STR"];
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var check = CheckSide.ScaleHiDpi();
        _checkmarkView.SetFrame(Width - check - CheckInset.ScaleHiDpi(), Height - check, check, check);
        var portrait = PortraitSide.ScaleHiDpi();
        // The portrait hangs from the tick. In a cell of 90 by 110 the tick starts at 85, so the
        // portrait's top is 85 + 12.5 + 2 = 99.5 and its bottom 44.5; its upper right corner lies
        // under the tick.
        var portraitTop = _checkmarkView.Bottom + (check / 2) + PortraitLift.ScaleHiDpi();
        _tycoonView.SetFrame((Width - portrait) / 2, portraitTop - portrait, portrait, portrait);
        // The size must be set before the position, which uses the resulting height to centre the
        // lock 4 units above the portrait's middle.
        _lockImg.UpdateSizeByWidth(portrait + LockWiden.ScaleHiDpi());
        _lockImg.LocalPosition = new Vector2(
            (Width - _lockImg.Width) / 2,
            _tycoonView.Bottom + (portrait / 2) + LockLift.ScaleHiDpi() - (_lockImg.Height / 2)
        );
        _nameView.SetFrame(0, 0, Width, NameHeight.ScaleHiDpi());
        // The border takes the portrait's exact frame, since it stands in for it on the cell that
        // adds friends.
        _borderImg.SetFrame(_tycoonView.Left, _tycoonView.Bottom, portrait, portrait);
        var plus = PlusSide.ScaleHiDpi();
        _plusImg.SetFrame(
            _borderImg.Left + ((portrait - plus) / 2),
            _borderImg.Bottom + ((portrait - plus) / 2),
            plus,
            plus
        );
    }
}
