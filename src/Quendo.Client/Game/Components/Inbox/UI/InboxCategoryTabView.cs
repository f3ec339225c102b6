/*
 * Adds to a toggle button the look and the badge of an inbox tab. Choosing it swaps the icon and
 * shows the title; leaving it decides what becomes of the badge. The owner sets UnreadCount and
 * may supply StillUnread, which OnValueChanged asks only when the tab is left.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A tab of the inbox: its icon, its name while chosen, and a badge that counts what is unread.</summary>
public sealed class InboxCategoryTabView : UIToggleButton, IScreenHandler
{
    private readonly UIImage _iconImg;
    private readonly UILabel _titleLbl;
    private readonly ToggleAsset _toggleAsset;
    private readonly BadgeView _unreadBadgeImg;
    /// <summary>
    /// Stays false until OnScreen is called, and a tab left before then does not animate its badge
    /// away.
    /// </summary>
    private bool _isOnScreen;

    public InboxCategoryTabView(string name, ToggleAsset icon, string text)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(icon);
        _toggleAsset = icon;
        Size = new Vector2(CategoryTabLayout.Side).ScaleHiDpi();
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

    /// <summary>What still counts once the tab is left, which its badge then shows; none lets the badge go.</summary>
    public Func<int>? StillUnread { get; set; }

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
        // Without a callback the result is null, which fails the pattern just as 0 does, and the
        // badge may animate out below. With 3 still unread, the badge is set to 3 and stays.
        if (!toggle && StillUnread?.Invoke() is > 0 and var still)
        {
            UnreadCount = still;
        }
        else if (!toggle && _isOnScreen && _unreadBadgeImg.Active)
        {
            _unreadBadgeImg.AnimateOut();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        CategoryTabLayout.Place(this, _iconImg, _titleLbl, _unreadBadgeImg);
    }
}
