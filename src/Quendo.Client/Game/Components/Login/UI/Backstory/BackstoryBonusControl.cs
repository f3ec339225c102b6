/*
 * Draws a dark rounded plate with an icon on its own background at the left and a title over a
 * description at the right. Children are added from back to front, so the icon lies over its
 * background. The owner sets texts and sprites after construction, and Layout derives the places
 * from the current size, the icon first because the text column starts at its right edge.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>The plate that shows the skill that a backstory starts with.</summary>
public sealed class BackstoryBonusControl : UIView
{
    private readonly UIImage _backgroundImg;
    private readonly UILabel _titleLbl;
    private readonly UILabel _descriptionLbl;
    private readonly UIImage _iconBackgroundImg;
    private readonly UIImage _iconImg;

    public BackstoryBonusControl(string name)
        : base(name)
    {
        _backgroundImg = Add(
            new UIImage("Background", Assets.RoundedBlackBox) { PreserveAspect = false, Color = new(0, 0, 0, 0.7f) }
        );
        _titleLbl = CreateLabel("Title", UIDefaults.HeaderFont, UIDefaults.TEXT_SIZE_LARGE);
        _titleLbl.Color = Colors.TitleColor;
        _titleLbl.SetShadow(Colors.BlackColor);
        _descriptionLbl = CreateLabel("Description", UIDefaults.BodyFont, UIDefaults.TEXT_SIZE_SMALL);
        _iconBackgroundImg = Add(new UIImage("IconBackground"));
        _iconImg = Add(new UIImage("Icon"));
    }

    public string TitleText
    {
        get => _titleLbl.Text;
        set => _titleLbl.Text = value;
    }

    public string DescriptionText
    {
        get => _descriptionLbl.Text;
        set => _descriptionLbl.Text = value;
    }

    public void SetIcon(SpriteAsset asset) => Load(_iconImg, asset);

    public void SetBackground(SpriteAsset asset) => Load(_iconBackgroundImg, asset);

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // The plate ends one gutter short of the view's own width, and the owner's layout counts
        // on that. The texts end half a gutter further in.
        _backgroundImg.SetFrame(0, 0, Width - gutter, Height);
        // The icon is a square 12 units lower than the view: at a height of 58 it is 46, which
        // leaves 6 above and 6 below.
        _iconBackgroundImg.Size = _iconImg.Size = new Vector2(Height - 12.ScaleHiDpi());
        _iconBackgroundImg.CenterVertically(13.ScaleHiDpi(), Height);
        _iconImg.LocalPosition = _iconBackgroundImg.LocalPosition;

        var (left, width, titleHeight) = (
            _iconImg.Right + gutter / 2,
            Width - _iconImg.Right - 2 * gutter,
            18.ScaleHiDpi()
        );
        _titleLbl.SetFrame(left, Height - gutter / 2 - titleHeight, width, titleHeight);
        // Positions count upwards from the bottom edge, so this height fills the space from half a
        // gutter up to the underside of the title.
        _descriptionLbl.SetFrame(left, gutter / 2, width, _titleLbl.Bottom - gutter / 2);
        base.Layout();
    }

    private UILabel CreateLabel(string name, FontAsset? font, float fontSize) =>
        Add(
            new UILabel(name, font)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = fontSize,
                BestFit = true,
            }
        );

    private void Load(UIImage image, SpriteAsset asset)
    {
        image.LoadImageAsync(ArgChecker.NotNull(asset));
        WaitForChild(image);
    }
}
