/*
 * Offers gold for linking a Facebook account, with three bullets beside a picture of gold and one
 * button. The constructor creates and fills the views, and reads the reward from the startup data,
 * which must therefore be loaded before the popup is built. Layout works from the picture and the
 * title strip downwards; y grows upwards, so subtracting moves a view down. A click on the button
 * only raises a link request through Context, and linking is left to its handler.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>Invites the player to link the account to Facebook for a gold reward.</summary>
public sealed class ConnectToFBAlertPopup : Popup, ISplunkViewLogger
{
    private const float BulletHeight = 20;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ConnectToFBAlertPopup));

    private readonly UIImage _goldPileImg;
    private readonly UIIconLabel _bullet1Img;
    private readonly UIIconLabel _bullet2Img;
    private readonly UIIconLabel _bullet3Img;
    private readonly UILabel _privacyLbl;

    public ConnectToFBAlertPopup(string name)
        : base(name, Assets.KitBackground)
    {
        Size = new Vector2(385, 224).ScaleHiDpi();
        SetTitle(Strings.Instance["ALERT_FB_CONNECT_BULLET2_STR"], Colors.SocialBlueColor);
        // A left padding of half the width keeps the button in the right half, away from the
        // picture. It reads Width, so Size has to be set first.
        ButtonsPadding = new Padding(Width / 2, 0, 0, 0);
        _goldPileImg = Add(new UIImage("GoldPile", Assets.PileOfGold));
        // Groups the digits by the current culture: 1500 reads 1,500 in US English. ForCount gets
        // the raw number instead, as it picks the wording by count.
        var reward = TycoonHelper.Startup.CreditCostsData.FbConnectReward.ToString("N0", CultureInfo.CurrentCulture);
        _bullet1Img = CreateBullet(
            "Bullet1",
            Strings
                .Instance.ForCount("ALERT_FB_CONNECT_BULLET1_STR", TycoonHelper.Startup.CreditCostsData.FbConnectReward)
                .Fill("{gold}", reward)
        );
        _bullet2Img = CreateBullet("Bullet2", Strings.Instance["ALERT_FB_CONNECT_BULLET2_STR"]);
        _bullet3Img = CreateBullet("Bullet3", Strings.Instance["ALERT_FB_CONNECT_BULLET3_STR"]);
        _privacyLbl = Add(
            new UILabel("Privacy", UIDefaults.BodyFont, Strings.Instance["SOCAIL_MEDIA_SUB_TEXT_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Color = Colors.YellowColor,
            }
        );
        _privacyLbl.SetShadow(Colors.BlackColor, 0.5f);
        SetButtons([
            new PopupButton(
                Strings.Instance["SOCIAL_MEDIA_CONNECT_ACCOUNTS_STR"],
                GeneralSprite.FbIc,
                Assets.BlueShareStretchedButton,
                UIDefaults.ButtonFont
            ),
        ]);
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.f_conn;

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _goldPileImg.SetFrame(-45.ScaleHiDpi(), -15.ScaleHiDpi(), 234.ScaleHiDpi(), 230.ScaleHiDpi());
        // The picture ends at 234 - 45 = 189 units, so the bullets get 385 - 189 = 196 units less
        // a gutter, and their left edge meets the picture's right edge.
        var size = new Vector2(Width - _goldPileImg.Right - gutter, BulletHeight.ScaleHiDpi());
        var step = BulletHeight.ScaleHiDpi() + (1.25f * gutter);
        _bullet1Img.SetFrame(
            Width - gutter - size.X,
            TitleStrip.Bottom - BulletHeight.ScaleHiDpi() - (1.65f * gutter),
            size.X,
            size.Y
        );
        _bullet2Img.SetFrame(_bullet1Img.Left, _bullet1Img.Bottom - step, size.X, size.Y);
        _bullet3Img.SetFrame(_bullet1Img.Left, _bullet2Img.Bottom - step, size.X, size.Y);
        if (Buttons.FirstOrDefault() is UIView button)
        {
            // Fitted before it is placed, because centring it over the button needs its final
            // width. The button already has its frame from base.Layout.
            _privacyLbl.FitHeight(size.X - 15.ScaleHiDpi());
            _privacyLbl.LocalPosition = new Vector2(
                button.Left + ((button.Width - _privacyLbl.Width) / 2),
                button.Top + 5.ScaleHiDpi()
            );
        }
    }

    /// <summary>
    /// Ignores the index, as there is a single button, and does not itself close the popup.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Link to facebook click");
        Context.Invoke(this, new LinkSocialAccountEventArgs(LoginType.Facebook));
    }

    private UIIconLabel CreateBullet(string name, string text)
    {
        var bullet = Add(
            new UIIconLabel(name, UIDefaults.BodyFont, GeneralSprite.BallIconInvert)
            {
                Text = text,
                Alignment = UIDefaults.AlignmentLeft,
                LabelAlignment = UIDefaults.MiddleLeft,
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Spacing = 10.ScaleHiDpi(),
            }
        );
        bullet.Icon.SetShadow(Colors.BlackColor, new Vector2(3, -3));
        bullet.Label.SetOutline(Colors.BlackColor, strongOutline: true);
        return bullet;
    }
}
