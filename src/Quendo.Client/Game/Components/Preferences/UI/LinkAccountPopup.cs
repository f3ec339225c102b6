/*
 * Builds the labels, the reward picture and two login buttons once in the constructor, then sizes
 * and places them in Layout, where y grows upwards and a position is a view's lower left corner. A
 * click logs nobody in here: its handler raises a LinkSocialAccountEventArgs through Context and
 * then an analytics record of the click. The ISplunkViewLogger members describe the view itself to
 * analytics, with the source that was given at construction.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Preferences.UI;

/// <summary>Invites a guest to link the account to a social login, for free gold.</summary>
public sealed class LinkAccountPopup : Popup, ISplunkViewLogger
{
    /// <summary>
    /// Shared by the reward amount and the word beneath it, so that both lean at one angle and read
    /// as one tag.
    /// </summary>
    private const int Tilt = 15;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LinkAccountPopup));

    private readonly UILabel _linkTitleLbl;
    private readonly UILabel _linkDescriptionLbl;
    private readonly UILabel _privacyTitleLbl;
    private readonly UILabel _privacyDescriptionLbl;
    private readonly UIImage _goldBarsImg;
    private readonly UIIconLabel _goldLbl;
    private readonly UILabel _freeLbl;
    private readonly UIButton _fbLoginBtn;
    private readonly UIButton _gglLoginBtn;
    /// <summary>
    /// Goes out as "src" with the record of the view; the click records do not carry it.
    /// </summary>
    private readonly string _source;

    /// <summary>
    /// Reads the reward from TycoonHelper.Startup, so the startup data must be there before the
    /// popup is built. Sizes and places are left to Layout.
    /// </summary>
    public LinkAccountPopup(string name, string source)
        : base(name, Assets.DarkPopupBackground)
    {
        _source = source;
        Size = new Vector2(380, 205).ScaleHiDpi();
        SetTitle(Strings.Instance["SOCAIL_MEDIA_TITLE_STR"]);
        _linkTitleLbl = CreateHeading("LinkTitle", "SOCAIL_MEDIA_LINK_TITLE_STR");
        _linkDescriptionLbl = CreateText("LinkDescription", "SOCAIL_MEDIA_DESC_STR");
        _privacyTitleLbl = CreateHeading("PrivacyTitle", "SOCAIL_MEDIA_PRIVACY_TITLE_STR");
        _privacyDescriptionLbl = CreateText("PrivacyDescription", "SOCAIL_MEDIA_SUB_TEXT_STR");
        _goldBarsImg = Add(new UIImage("GoldBars", Assets.GoldWithTag));
        // The amount is formatted once, here, with the grouping of the current culture: 1000 reads
        // "1,000" in US English and "1.000" in German. A later change of the reward does not reach
        // an open popup.
        _goldLbl = Add(
            new UIIconLabel("GoldReward", UIDefaults.BodyFont, GeneralSprite.Credit)
            {
                Text = TycoonHelper.Startup.CreditCostsData.FbConnectReward.ToString("N0", CultureInfo.CurrentCulture),
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _goldLbl.Label.SetShadow(Colors.ShadowBlackColor, 0.5f);
        _goldLbl.RotateExperimental(Tilt);
        // BestFit is needed because Layout gives this label a fixed box, while the length of the
        // translated word varies.
        _freeLbl = Add(
            new UILabel("Free", UIDefaults.BodyFont, Strings.Instance["FREE_SIMPLE_STR"])
            {
                Alignment = TextAlignment.Center,
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _freeLbl.SetShadow(Colors.ShadowBlackColor, 0.5f);
        _freeLbl.RotateExperimental(Tilt);
        _fbLoginBtn = CreateLoginButton("Facebook", "SOCAIL_MEDIA_CONNECT_FB_STR", Assets.FacebookLoginButtonAsset);
        _fbLoginBtn.Click.AddListener(OnFacebookLoginClick);
        _gglLoginBtn = CreateLoginButton("Google", "SOCAIL_MEDIA_CONNECT_GGL_STR", Assets.GoogleLoginButtonAsset);
        // The Google caption departs from the shared look of CreateLoginButton: black, with no
        // outline. The Facebook caption keeps what the button gives it.
        _gglLoginBtn.LabelView.Color = Colors.BlackColor;
        _gglLoginBtn.LabelView.TurnOffOutline();
        _gglLoginBtn.Click.AddListener(OnGoogleLoginClick);
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.social_connect;

    Dictionary<string, string?> ISplunkViewLogger.GetArguments() => new() { ["src"] = _source };

    IReadOnlyList<string> ISplunkViewLogger.GetExceptionList() => AnalyticsFields.Tycoon;

    /// <summary>
    /// The picture is placed first, since the reward labels, the width of the text column and both
    /// buttons are all derived from its edges.
    /// </summary>
    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _goldBarsImg.Size = new Vector2(147, 100).ScaleHiDpi();
        // Anchored to the right edge and the title strip; its height is taken off because the
        // position is the lower edge.
        _goldBarsImg.LocalPosition = new Vector2(
            Width - 8.ScaleHiDpi() - _goldBarsImg.Width,
            TitleStrip.Bottom - 10.ScaleHiDpi() - _goldBarsImg.Height
        );
        _goldLbl.Size = new Vector2(57, 19).ScaleHiDpi();
        // Offsets are shares of the picture, so the label stays on the same spot of it if the
        // picture's size changes. With the picture 100 high and the label 19, the label's top lies
        // 38 below the picture's top and its bottom 57 below.
        _goldLbl.LocalPosition = new Vector2(
            _goldBarsImg.Left + (0.02f * _goldBarsImg.Width),
            _goldBarsImg.Top - (0.38f * _goldBarsImg.Height) - _goldLbl.Height
        );
        _freeLbl.Size = new Vector2(57, 12).ScaleHiDpi();
        // The box is 12 high and starts 7 below the amount's bottom, so the two boxes overlap by
        // 5.
        _freeLbl.LocalPosition = new Vector2(_goldLbl.Left + 5.ScaleHiDpi(), _goldLbl.Bottom - 7.ScaleHiDpi());

        // The labels start one gutter from the left, so taking off 2.5 gutters leaves 1.5 between
        // the text and the picture.
        var width = _goldBarsImg.Left - (2.5f * gutter);
        var top = _goldBarsImg.Top;
        // Each gap is the space above its label. The first is 0, which sets the first heading
        // level with the picture's top; the 15 parts the privacy text from the offer.
        foreach (var (label, gap) in new[] { (_linkTitleLbl, 0), (_linkDescriptionLbl, 4), (_privacyTitleLbl, 15) })
        {
            top = Stack(label, width, top - gap.ScaleHiDpi());
        }

        Stack(_privacyDescriptionLbl, width, top - 4.ScaleHiDpi());

        var button = new Vector2(124.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        // Centres the buttons under the picture: 124 within 147 leaves 11.5 on each side.
        var buttonLeft = _goldBarsImg.Left + ((_goldBarsImg.Width - button.X) / 2);
        // The lower edge lies a third of a button below the picture, so the upper two thirds cover
        // the picture's foot.
        _fbLoginBtn.SetFrame(buttonLeft, _goldBarsImg.Bottom - (button.Y / 3), button.X, button.Y);
        _gglLoginBtn.SetFrame(buttonLeft, _fbLoginBtn.Bottom - (gutter / 2) - button.Y, button.X, button.Y);
    }

    /// <summary>Puts a label at the left under a top edge, and answers its bottom.</summary>
    private static float Stack(UILabel label, float width, float top)
    {
        // The height must be fitted before the label is placed, because the position is worked out
        // from it and the next label hangs from the result.
        label.FitHeight(width);
        label.LocalPosition = new Vector2(UIDefaults.GUTTER_SCALED, top - label.Height);
        return label.Bottom;
    }

    private UILabel CreateHeading(string name, string key) =>
        Add(
            new UILabel(name, UIDefaults.HeaderFont, Strings.Instance[key])
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );

    private UILabel CreateText(string name, string key) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, Strings.Instance[key])
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );

    /// <summary>
    /// The wide side padding of 30 changes ends with the reading direction; the top and bottom
    /// values stay the same.
    /// </summary>
    private UIButton CreateLoginButton(string name, string key, MultiStateButtonAsset look) =>
        Add(
            new UIButton(name, UIDefaults.BodyFont, Strings.Instance[key], look)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Padding = (UIDefaults.IsRTL ? new Padding(20, 2, 30, 8) : new Padding(30, 2, 20, 8)).ScaleHiDpi(),
            }
        );

    /// <summary>
    /// Raises the request to link first and the record second. The record tells of the click, not
    /// of a link that succeeded.
    /// </summary>
    private void OnFacebookLoginClick()
    {
        Log.Info("Facebook link click");
        Context.Invoke(this, new LinkSocialAccountEventArgs(LoginType.Facebook));
        logLoginClick("fb");
    }

    private void OnGoogleLoginClick()
    {
        Log.Info("Google link click");
        Context.Invoke(this, new LinkSocialAccountEventArgs(LoginType.Google));
        logLoginClick("ggl");
    }

    /// <summary>
    /// Logs social_confirm, whereas the view logs social_connect, so showing the offer and choosing
    /// a login can be told apart.
    /// </summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The analytics record keeps its historical name.")]
    private void logLoginClick(string type) =>
        Context.Invoke(
            this,
            new SplunkAnalyticLogEventArgs(
                SplunkAnalyticAction.social_confirm,
                new() { ["typ"] = type },
                AnalyticsFields.Tycoon
            )
        );
}
