/*
 * Ties the look of a category tab to its toggle state: switched on, it shows its name and a yellow
 * icon; switched off, a gray icon alone. The unread badge holds the count it is given, and
 * OnValueChanged dismisses it when the tab is switched off. CategoryTabLayout supplies both the
 * tab's size and the placing of its parts.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A category tab of the past-events page: its icon, its name while chosen, and the count of unread events.</summary>
public sealed class PastEventCategoryTabView : UIToggleButton
{
    private readonly UIImage _iconImg;
    private readonly UILabel _textLbl;
    private readonly BadgeView _unreadBadgeImg;

    public PastEventCategoryTabView(string name, SpriteAsset icon, string text)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(icon);
        Size = new Vector2(CategoryTabLayout.Side).ScaleHiDpi();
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
        // Leaving a tab dismisses its badge, so a caller that changes tab and counts together must
        // select first and set UnreadCount afterwards, or the new badge would be animated away.
        if (!toggle && _unreadBadgeImg.Active)
        {
            _unreadBadgeImg.AnimateOut();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        CategoryTabLayout.Place(this, _iconImg, _textLbl, _unreadBadgeImg);
    }
}
