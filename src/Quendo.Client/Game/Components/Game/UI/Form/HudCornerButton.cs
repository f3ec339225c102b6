namespace Quendo.QRV.Components.Game.UI;

/// <summary>A button in a bottom corner of the game screen, with a pulsing badge for what is new behind it.</summary>
internal sealed class HudCornerButton : UIButton
{
    private const float BadgeSize = 11;
    private const float BadgePulse = 1.2f;

    /// <summary>The size of a corner button, in design units: a page's list keeps its last card clear of it.</summary>
    public static readonly Vector2 DesignSize = new(54, 38);

    private readonly UIImage _badge;
    private readonly Rect _iconFrame;
    private readonly Vector2 _badgePosition;

    private HudCornerButton(
        string name,
        LocalAsset icon,
        MultiStateButtonAsset look,
        Rect iconFrame,
        string badgeName,
        Vector2 badgePosition
    )
        : base(name, icon, look)
    {
        LayoutIcon = false;
        OnClickSound = AudioEnum.action_apply;
        Size = DesignSize.ScaleHiDpi();
        _iconFrame = iconFrame;
        _badgePosition = badgePosition;
        _badge = Add(new UIImage(badgeName, GeneralSprite.Notice) { Active = false });
        _badge.SetPivot(0.5f, 0.5f);
    }

    public bool ShowBadge
    {
        get => _badge.Active;
        set
        {
            if (_badge.Active != value)
            {
                _badge.Active = value;
                _badge.AnimateScale(value, BadgePulse);
            }
        }
    }

    public static HudCornerButton CreateToolbox() =>
        new("Items", GeneralSprite.Toolbox, Assets.BottomRightButtonAsset, new(13, 1, 36, 36), "NewItems", new(5, 21));

    public static HudCornerButton CreateMessages() =>
        new(
            "Messages",
            GeneralSprite.Mail,
            Assets.BottomLeftButtonAsset,
            new(6, -1, 38, 38),
            "UnreadMessages",
            new(34, 23)
        );

    protected override void Layout()
    {
        base.Layout();
        Icon?.Size = _iconFrame.Size.ScaleHiDpi();
        Icon?.LocalPosition = _iconFrame.Position.ScaleHiDpi();
        _badge.Size = new Vector2(BadgeSize).ScaleHiDpi();
        _badge.LocalPosition = _badgePosition.ScaleHiDpi();
    }
}
