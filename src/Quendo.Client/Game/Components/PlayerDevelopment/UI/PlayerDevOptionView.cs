/*
 * Draws one selectable development group as a small square with a title hanging below it. A click
 * on the coloured button flips the inherited toggle, and OnValueChanged turns that state into
 * looks: the button with its icon while off, a black box with a yellow check and a yellow title
 * while on. TogglePressed sets the state from code instead of a click.
 */
namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>A development group that the player can be sent to work on: its coloured button, or a check once chosen.</summary>
public sealed class PlayerDevOptionView : UIToggleButton
{
    private const float Side = 40;
    private const float IconSide = 26;
    private const float CheckWidth = 25;
    private const float CheckHeight = 18;
    private const float TitleWidth = 75;
    private const float TitleHeight = 22;

    private readonly DevelopmentGroup _developmentGroup;
    private readonly UIButton _backgroundBtn;
    private readonly UIImage _blackBackgroundImg;
    private readonly UIImage _iconImg;
    private readonly UIImage _checkmarkImg;
    private readonly UILabel _titleView;

    public PlayerDevOptionView(string name, DevelopmentGroup devGroup)
        : base(name)
    {
        _developmentGroup = devGroup;
        Size = new Vector2(Side).ScaleHiDpi();
        _backgroundBtn = Add(new UIButton("Button", Assets.GetDevelopmentGroupBackgroundBtn(devGroup)));
        _backgroundBtn.Click.AddListener(OnClick);
        _blackBackgroundImg = Add(
            new UIImage("BlackBackground", Assets.BlackBox) { Active = false, PreserveAspect = false }
        );
        // The icon is a child of the button, not of this view, so it goes away with the button
        // once the group is chosen. A group without an icon still gets an image, so Layout needs
        // no null check.
        _iconImg = _backgroundBtn.Add(
            Assets.GetDevelopmentGroupIcon(devGroup) is { } icon ? new UIImage("Icon", icon) : new UIImage("Icon")
        );
        _checkmarkImg = Add(
            new UIImage("Checkmark", GeneralSprite.CheckMarkWhite) { Color = Colors.YellowColor, Active = false }
        );
        _titleView = Add(
            new UILabel("Title", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                Alignment = TextAlignment.Center,
            }
        );
    }

    public DevelopmentGroup Group => _developmentGroup;

    public string Text
    {
        get => _titleView.Text;
        set => _titleView.Text = value;
    }

    public bool IsOn => Toggle.IsOn;

    /// <summary>Shows the state at once, before the toggle's listeners hear of it.</summary>
    public void TogglePressed(bool toggle)
    {
        // Called directly so that the look is right even when Toggle.IsOn already holds this
        // value.
        OnValueChanged(toggle);
        Toggle.IsOn = toggle;
    }

    public void OnClick() => Toggle.IsOn = !Toggle.IsOn;

    protected override void OnValueChanged(bool toggle)
    {
        _backgroundBtn.Active = !toggle;
        _blackBackgroundImg.Active = _checkmarkImg.Active = toggle;
        _titleView.Color = toggle ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
    }

    protected override void Layout()
    {
        base.Layout();
        _backgroundBtn.SetFrame(0, 0, Width, Height);
        _blackBackgroundImg.SetFrame(0, 0, Width, Height);
        var side = IconSide.ScaleHiDpi();
        // Fits the longer side to 26 units: a 64 by 32 sprite is sized by width, a 32 by 64 one by
        // height. Square sprites and those of zero width go by height.
        if (_iconImg.SpriteOriginalSize is { X: > 0 } sprite && sprite.X > sprite.Y)
        {
            _iconImg.UpdateSizeByWidth(side);
        }
        else
        {
            _iconImg.UpdateSizeByHeight(side);
        }

        _iconImg.CenterIn(_backgroundBtn.Size);
        _checkmarkImg.Size = new Vector2(CheckWidth, CheckHeight).ScaleHiDpi();
        _checkmarkImg.CenterIn(Size);
        _titleView.Size = new Vector2(TitleWidth, TitleHeight).ScaleHiDpi();
        // The negative Y hangs the title below the frame. At 75 wide against 40 it also reaches
        // 17.5 units past each side.
        _titleView.LocalPosition = new Vector2((Width - _titleView.Width) / 2, -1.ScaleHiDpi() - _titleView.Height);
    }
}
