namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>A large tile of a main reward: its picture on rays, its amount and a short title on a grey box.</summary>
public sealed class KitRewardView : UIView
{
    private const float GlowWidthShare = 1.143f;
    private const float PictureShare = 0.771f;

    /// <summary>Of a narrow tile's width, so that a wide picture leaves its amount room to be read.</summary>
    private const float PictureWidthShare = 0.55f;

    /// <summary>The least share of the tile's width that a picture keeps when it makes room for its title.</summary>
    private const float LeastPictureWidthShare = 0.4f;
    private const float BoxHeightShare = 0.67f;
    private const float BoxBottomShare = 0.071f;
    private const float TextGap = 8;
    private const float TextLeft = 4;
    private const float AmountLineShare = 1.25f;
    private const float BoxInset = 6;
    private const float TitleHeight = 17;
    private const float TitleOverlap = 3;

    private readonly UIImage _backgroundImg;
    private readonly UIImage _glowImg;
    private readonly UIImage _rewardImg;
    private readonly UILabel _valueLbl;
    private readonly UILabel _valueTitleLbl;
    private Action? _onClick;

    public KitRewardView(string name)
        : base(name)
    {
        _backgroundImg = Add(
            new UIImage("Background", Assets.WhiteBoxBig) { PreserveAspect = false, Color = Colors.ClearGrayColor }
        );
        _glowImg = Add(new UIImage("Glow", Assets.RewardsSmallRaysBright) { PreserveAspect = false, Alpha = 0.7f });
        _rewardImg = Add(new UIImage("Reward") { Active = false });
        _rewardImg.SceneObject.AddPlainButton().Clicked.AddListener(() => _onClick.SafeInvoke());
        _valueLbl = Add(new UILabel("Value", UIDefaults.BodyFont) { FontStyle = FontStyle.Bold, BestFit = true });
        _valueLbl.SetShadow(Colors.ShadowBlackColor, 0.4f);
        _valueTitleLbl = Add(new UILabel("ValueTitle", UIDefaults.BodyFont) { BestFit = true });
        _valueTitleLbl.SetShadow(Colors.ShadowBlackColor, 0.5f);
    }

    /// <summary>The font size of the amount.</summary>
    public float MaxFontSize
    {
        get => _valueLbl.FontSize;
        set => _valueLbl.FontSize = value;
    }

    /// <summary>The amount and the title under it, so that a row of tiles can set each at one size.</summary>
    public (UILabel Amount, UILabel Title) Captions => (_valueLbl, _valueTitleLbl);

    public Color TextColor
    {
        get => _valueLbl.Color;
        set => _valueLbl.Color = _valueTitleLbl.Color = value;
    }

    /// <param name="onClick">What a tap on the picture does; it replaces the action of an earlier update.</param>
    public void Update(LocalAsset? rewardAsset, string? value, string? title, Action onClick)
    {
        _rewardImg.ShowOrHide(rewardAsset);
        _valueLbl.Text = value ?? "";
        _valueTitleLbl.Text = title ?? "";
        _valueTitleLbl.Active = !string.IsNullOrEmpty(title);
        _onClick = onClick;
        SetNeedsLayout();
    }

    /// <summary>
    /// A wide picture gives up some of its width, within limits, where the title beside it would otherwise be set
    /// smaller than its size, as 「ゴールド」 beside the gold bars.
    /// </summary>
    private void LeaveTheTitleItsRoom(float width)
    {
        if (!_valueTitleLbl.Active)
        {
            return;
        }

        var needed = _valueTitleLbl.GetPreferredSize(new Vector2(float.PositiveInfinity, TitleHeight.ScaleHiDpi())).X;
        var widest = 2 * (_glowImg.CenterInParent().X - TextGap.ScaleHiDpi() - TextLeft.ScaleHiDpi() - needed);
        var least = LeastPictureWidthShare * width;
        if (_rewardImg.Width > widest && _rewardImg.Width > least)
        {
            _rewardImg.Size *= Math.Max(widest, least) / _rewardImg.Width;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _glowImg.Size = new Vector2(GlowWidthShare * height, height);
        _glowImg.LocalPosition = new Vector2(width - _glowImg.Width, 0);
        var pictureLeft = _glowImg.Left;
        if (_rewardImg.Active)
        {
            KitCells.FitHeight(_rewardImg, PictureShare * height);
            if (_rewardImg.Width > PictureWidthShare * width)
            {
                _rewardImg.Size *= PictureWidthShare * width / _rewardImg.Width;
            }

            LeaveTheTitleItsRoom(width);
            _rewardImg.LocalPosition = new Vector2(_glowImg.CenterInParent().X - (_rewardImg.Width / 2), 0);
            pictureLeft = _rewardImg.Left;
        }

        var pictureWidth = _rewardImg.Active ? _rewardImg.Width : 0;
        _backgroundImg.SetFrame(0, BoxBottomShare * height, width - (pictureWidth / 2), BoxHeightShare * height);

        var textWidth = pictureLeft - TextGap.ScaleHiDpi();
        var amountHeight = _valueTitleLbl.Active
            ? AmountLineShare * MaxFontSize
            : _backgroundImg.Height - BoxInset.ScaleHiDpi();
        _valueLbl.Size = new Vector2(textWidth, amountHeight);
        _valueTitleLbl.Size = new Vector2(textWidth, TitleHeight.ScaleHiDpi());
        var stack = amountHeight + (_valueTitleLbl.Active ? _valueTitleLbl.Height - TitleOverlap.ScaleHiDpi() : 0);
        var middle = _backgroundImg.CenterInParent().Y;
        var left = TextLeft.ScaleHiDpi();
        _valueLbl.LocalPosition = new Vector2(left, middle + (stack / 2) - amountHeight);
        _valueTitleLbl.LocalPosition = new Vector2(left, middle - (stack / 2));
    }
}
