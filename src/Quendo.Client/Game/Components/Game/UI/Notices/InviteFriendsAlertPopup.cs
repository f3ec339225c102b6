/*
 * Presents the benefits of inviting friends as a column of text beside a photo, with a button that
 * asks for the app to be shared. The constructor creates the texts and icons, with sizes and
 * wording fixed from then on. Layout places the photo first, because its left edge sets how wide
 * the column may be, and LayoutTexts then stacks the lines downwards from the title strip. The
 * click raises a share event through Context and does not itself close the popup.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>Lists what friends are good for, and asks the player to invite some.</summary>
public sealed class InviteFriendsAlertPopup : Popup, ISplunkViewLogger
{
    /// <summary>The level that an invited friend has to reach.</summary>
    private const int RewardedLevel = 5;
    /// <summary>
    /// Half the difference between the large bullet's row of 43 units and a small one's of 25: (43
    /// - 25) / 2 = 9. With square icons as high as their rows, both texts start 43 units in plus
    /// the large bullet's spacing, since 9 + 25 + 9 = 43.
    /// </summary>
    private const float BulletIndent = 9;

    private static readonly ILog Log = LogManager.GetLogger(typeof(InviteFriendsAlertPopup));

    private readonly UIImage _inviteImg;
    private readonly UIImage _goldImg;
    private readonly UILabel _descriptionLbl;
    private readonly UIIconLabel _goldBulletLbl;
    private readonly UIIconLabel[] _smallBullets;
    private readonly UILabel _disclaimerLbl;

    public InviteFriendsAlertPopup(string name)
        : base(name, Assets.DarkPopupBackground)
    {
        Size = new Vector2(420, 255).ScaleHiDpi();
        _inviteImg = Add(new UIImage("InviteBackground", InviteAlertSprite.InviteFriendsPhotowall));
        _goldImg = Add(new UIImage("GoldBars", IAPSprite.GoldStackSmall));
        _goldImg.FlipY();
        SetTitle(Strings.Instance["ALERT_INVITE_TITLE_STR"], Colors.BlueColor);
        _descriptionLbl = AddLine("Description", Strings.Instance["ALERT_INVITE_SUBTITLE_STR"], UIDefaults.TEXT_SIZE);
        _goldBulletLbl = AddBullet("GoldBullet", InviteAlertSprite.GoldGlow, "ALERT_INVITE_BULLET1_STR");
        _smallBullets =
        [
            AddBullet("PrisonBullet", InviteAlertSprite.PrisonIcWhite, "ALERT_INVITE_BULLET2_STR"),
            AddBullet("CityBullet", InviteAlertSprite.CityIcWhite, "ALERT_INVITE_BULLET3_STR"),
            AddBullet("GiftBullet", InviteAlertSprite.GiftsIcWhite, "ALERT_INVITE_BULLET4_STR"),
        ];
        // The level is filled into the text here, so the constant changes what players are told
        // and nothing else in this class.
        var disclaimer = Strings.Instance["ALERT_INVITE_DISCLAIMER_STR"].FormatSafe(RewardedLevel);
        _disclaimerLbl = AddLine("Disclaimer", disclaimer, UIDefaults.TEXT_SIZE_TINY);
        SetButtons([UIHelper.CreateButton("ALERT_INVITE_BTN_STR", Assets.BlueShareStretchedButton)]);
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.inv_prompt;

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Send invites click");
        Context.Invoke(this, new FacebookShareEventArgs(SocialEventType.ShareApp));
    }

    protected override void Layout()
    {
        base.Layout();
        var margin = 7.ScaleHiDpi();
        _inviteImg.Size = new Vector2(174.5f, 207).ScaleHiDpi();
        // Subtracting the size from the wanted top right corner gives the lower left one, which
        // LocalPosition takes.
        _inviteImg.LocalPosition = new Vector2(Width - margin, TitleStrip.Bottom) - _inviteImg.Size;
        _goldImg.Size = new Vector2(66, 50).ScaleHiDpi();
        _goldImg.LocalPosition = new Vector2(
            _inviteImg.CenterInParent().X - (_goldImg.Width / 2),
            _inviteImg.Bottom - margin
        );
        // The column starts one gutter in, so taking off 1.5 gutters leaves half a gutter between
        // the text and the photo.
        LayoutTexts(_inviteImg.Left - (1.5f * UIDefaults.GUTTER_SCALED));
    }

    private void LayoutTexts(float width)
    {
        var y = TitleStrip.Bottom;
        // Wrapped to the column's width first, because Stack is given the resulting height.
        _descriptionLbl.FitHeight(width);
        Stack(_descriptionLbl, _descriptionLbl.Height, gap: 8);
        Stack(_goldBulletLbl, 43.ScaleHiDpi(), gap: 7);
        foreach (var bullet in _smallBullets)
        {
            // Centres the small icons under the large one, and lines the texts up.
            bullet.Spacing = _goldBulletLbl.Spacing + BulletIndent.ScaleHiDpi();
            Stack(bullet, 25.ScaleHiDpi(), gap: 8, BulletIndent.ScaleHiDpi());
        }

        _disclaimerLbl.FitHeight(width);
        Stack(_disclaimerLbl, _disclaimerLbl.Height, gap: 7);

        // Places a view below the previous one by lowering the shared y, so the order of the calls
        // is the order on screen. The height comes in already scaled but the gap does not: a small
        // bullet moves y down by 25 + 8 = 33 units.
        void Stack(UIView view, float height, float gap, float indent = 0)
        {
            y -= height + gap.ScaleHiDpi();
            // The indent narrows the view in both directions of reading. In right-to-left it
            // leaves the left edge alone, so the gap opens on the right.
            view.SetFrame(UIDefaults.GUTTER_SCALED + (UIDefaults.IsRTL ? 0 : indent), y, width - indent, height);
            view.PerformLayout();
        }
    }

    private UILabel AddLine(string name, string text, float fontSize) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, text)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = fontSize,
                Color = Colors.YellowColor,
            }
        );

    private UIIconLabel AddBullet(string name, LocalAsset icon, string key) =>
        Add(
            new UIIconLabel(name, UIDefaults.BodyFont, icon)
            {
                Alignment = UIDefaults.AlignmentLeft,
                LabelAlignment = UIDefaults.MiddleLeft,
                Text = Strings.Instance[key],
            }
        );
}
