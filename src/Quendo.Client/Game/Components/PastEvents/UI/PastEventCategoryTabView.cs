namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A category tab of the past-events page: its icon, its name while chosen, and the count of unread events.</summary>
public sealed class PastEventCategoryTabView : UIToggleButton
{
    private const float Side = 30;
    private const float TextHeight = 14;
    private const float BadgeSide = 18;

    private readonly UIImage _iconImg;
    private readonly UILabel _textLbl;
    private readonly BadgeView _unreadBadgeImg;

    public PastEventCategoryTabView(string name, SpriteAsset icon, string text)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(icon);
        Size = new Vector2(Side, Side).ScaleHiDpi();
        _iconImg = Add(new UIImage("Icon", icon) { Color = Colors.GrayColor });
        _textLbl = Add(
            new UILabel("Text", UIDefaults.HeaderFont, text)
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                WordWrap = false,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Active = false,
            }
        );
        _unreadBadgeImg = Add(BadgeView.Unread());
    }

    public int UnreadCount
    {
        get => _unreadBadgeImg.Count;
        set => _unreadBadgeImg.Count = value;
    }

    /// <summary>Whether the unread badge is on show.</summary>
    public bool ShowsUnread => _unreadBadgeImg.Active;

    protected override void OnValueChanged(bool toggle)
    {
        _textLbl.Active = toggle;
        _iconImg.Color = toggle ? Colors.YellowColor : Colors.GrayColor;
        if (!toggle && _unreadBadgeImg.Active)
        {
            _unreadBadgeImg.AnimateOut();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _iconImg.UpdateSizeByHeight(Height - 2.ScaleHiDpi());
        _iconImg.LocalPosition = new Vector2((Width - _iconImg.Width) / 2, (Height - _iconImg.Height) / 2);
        var textHeight = TextHeight.ScaleHiDpi();
        _textLbl.Size = new Vector2(_textLbl.GetPreferredWidth(new Vector2(0, textHeight)).X, textHeight);
        _textLbl.LocalPosition = new Vector2((Width - _textLbl.Width) / 2, _iconImg.Top + 1.ScaleHiDpi());
        var badge = BadgeSide.ScaleHiDpi();
        _unreadBadgeImg.SetFrame(_iconImg.Left - (0.6f * badge), _iconImg.Bottom + 2.ScaleHiDpi(), badge, badge);
    }
}
