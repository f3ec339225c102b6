namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A tab of the inbox: its icon, its name while chosen, and a badge that counts what is unread.</summary>
public sealed class InboxCategoryTabView : UIToggleButton, IScreenHandler
{
    private const float Side = 30;
    private const float TextHeight = 14;
    private const float BadgeSide = 18;

    private readonly UIImage _iconImg;
    private readonly UILabel _titleLbl;
    private readonly ToggleAsset _toggleAsset;
    private readonly BadgeView _unreadBadgeImg;
    private bool _isOnScreen;

    public InboxCategoryTabView(string name, ToggleAsset icon, string text)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(icon);
        _toggleAsset = icon;
        Size = new Vector2(Side).ScaleHiDpi();
        _iconImg = Add(new UIImage("Icon", icon.Asset));
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont, text)
            {
                Alignment = TextAlignment.BottomCenter,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                WordWrap = false,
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

    public bool ShowsUnread => _unreadBadgeImg.Active;

    public void OnScreen() => _isOnScreen = true;

    public void UpdateIconColor(bool toggle)
    {
        _iconImg.LoadImageAsync(toggle ? _toggleAsset.SelectedAsset : _toggleAsset.Asset);
        _titleLbl.Color = toggle ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
        _titleLbl.Active = toggle;
    }

    protected override void OnValueChanged(bool toggle)
    {
        UpdateIconColor(toggle);
        if (!toggle && _isOnScreen && _unreadBadgeImg.Active)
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
        _titleLbl.Size = new Vector2(_titleLbl.GetPreferredWidth(new Vector2(0, textHeight)).X, textHeight);
        _titleLbl.LocalPosition = new Vector2((Width - _titleLbl.Width) / 2, _iconImg.Top + 1.ScaleHiDpi());
        var badge = BadgeSide.ScaleHiDpi();
        _unreadBadgeImg.SetFrame(_iconImg.Left - (0.6f * badge), _iconImg.Bottom + 2.ScaleHiDpi(), badge, badge);
    }
}
