namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A player's badge: the icon of its type on the shield of its level.</summary>
public class PlayerBadgeView : UIView
{
    private const float IconShare = 0.6f;
    private const float IconRaise = 2;

    private readonly UIColorscaleImage _iconImg;
    private readonly Action<PlayerBadgeType>? _onClickCallback;

    /// <param name="onClickCallback">Makes the badge a button.</param>
    public PlayerBadgeView(string name, Action<PlayerBadgeType>? onClickCallback = null)
        : base(name)
    {
        Shield = Add(new UIColorscaleImage("Shield"));
        _iconImg = Add(new UIColorscaleImage("Icon"));
        Show(Assets.GetBadgeShield(1), PlayerBadgesSprite.Img1);
        _onClickCallback = onClickCallback;
        if (onClickCallback is not null)
        {
            SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
        }
    }

    /// <summary>The id of one level of a badge.</summary>
    public int PlayerBadgeId { get; set; }

    /// <summary>Greys out a badge that the player has not earned.</summary>
    public bool IsLocked
    {
        get => Shield.IsGrayscale;
        set => Shield.IsGrayscale = _iconImg.IsGrayscale = value;
    }

    protected UIColorscaleImage Shield { get; }

    private StartupPlayerBadgeData? Badge => TycoonHelper.Startup.PlayerBadgesData.GetBadgeDataById(PlayerBadgeId);

    /// <summary>An unknown id leaves the pictures as they are.</summary>
    public void Update(int playerBadgeId)
    {
        PlayerBadgeId = playerBadgeId;
        if (Badge is { } badge)
        {
            Show(Assets.GetBadgeShield(badge.Level), Assets.GetBadgeIcon(badge.Type));
        }
    }

    public virtual void UpdateSizeByWidth(float width)
    {
        Shield.UpdateSizeByWidth(width);
        Size = Shield.Size;
    }

    public virtual void UpdateSizeByHeight(float height)
    {
        Shield.UpdateSizeByHeight(height);
        Size = Shield.Size;
    }

    protected override void Layout()
    {
        Shield.SetFrame(0, 0, Width, Height);
        _iconImg.UpdateSizeByWidth(IconShare * Width);
        _iconImg.CenterAcross(Width, ((Height - _iconImg.Height) / 2) + IconRaise.ScaleHiDpi());
        base.Layout();
    }

    private void Show(LocalAsset shield, LocalAsset icon)
    {
        Shield.LoadImageAsync(shield);
        _iconImg.LoadImageAsync(icon);
        SetNeedsLayout();
    }

    private void OnClick()
    {
        if (Badge is { } badge)
        {
            _onClickCallback.SafeInvoke(badge.Type);
        }
    }
}
