/*
 * Offers Facebook and Google as accounts to log in with, on a panel with two pictures standing on
 * its top edge. Either button leads to Choose, which closes the popup, raises the login event and
 * then reports the choice to analytics. The popup also describes its own opening to analytics
 * through ISplunkViewLogger, with the source that the caller passed in.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Login.UI;

/// <summary>The choice between the social accounts to log in with.</summary>
public sealed class SocialLoginPopup : Popup, ISplunkViewLogger
{
    /// <summary>How far the panel hangs below the middle, to leave room for the pictures that stand on it.</summary>
    private const float PanelDrop = 76;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SocialLoginPopup));

    /// <summary>
    /// Names the place the popup was opened from, such as "splash" from the login form, and is sent
    /// as "src".
    /// </summary>
    private readonly string _source;
    private readonly UIImage _backstoryImg;
    private readonly UIImage _vantorImg;
    private readonly UILabel _descriptionLbl;
    private readonly UIButton _fbLoginBtn;
    private readonly UIButton _gglLoginBtn;
    private readonly UILabel _permissionLbl;

    public SocialLoginPopup(string name, string source)
        : base(name, Assets.DarkPopupBackground)
    {
        _source = source;
        Size = new Vector2(385, 140).ScaleHiDpi();
        // Custom, because Layout works out the position itself.
        Alignment = PopupAlignment.Custom;
        _backstoryImg = Add(new UIImage("Backstory", Assets.BackstoryIntro));
        _vantorImg = Add(new UIImage("Vantor", Assets.VantorBall));
        _descriptionLbl = CreateLabel("Description", "SOCAIL_MEDIA_DESC_STR", UIDefaults.TEXT_SIZE_LARGE);
        _fbLoginBtn = CreateButton("Facebook", "SOCAIL_MEDIA_CONNECT_FB_STR", Assets.FacebookLoginButtonAsset);
        _fbLoginBtn.Click.AddListener(OnFacebookLoginClick);
        _gglLoginBtn = CreateButton("Google", "SOCAIL_MEDIA_CONNECT_GGL_STR", Assets.GoogleLoginButtonAsset);
        // Black without an outline, unlike the Facebook label, which keeps the button's defaults.
        _gglLoginBtn.LabelView.Color = Colors.BlackColor;
        _gglLoginBtn.LabelView.TurnOffOutline();
        _gglLoginBtn.Click.AddListener(OnGoogleLoginClick);
        _permissionLbl = CreateLabel("Permission", "SOCAIL_MEDIA_SUB_TEXT_STR", UIDefaults.TEXT_SIZE_SMALL);
        _permissionLbl.Color = Colors.YellowColor;
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.social_connect;

    Dictionary<string, string?> ISplunkViewLogger.GetArguments() => new() { ["src"] = _source };

    IReadOnlyList<string> ISplunkViewLogger.GetExceptionList() => AnalyticsFields.Tycoon;

    protected override void Layout()
    {
        CenterIn(ScreenOverlay.Size);
        // CenterIn sets the position afresh in each pass, so the drop does not add up: at a scale
        // of 1, a centred y of 200 becomes 124 every time.
        LocalPosition -= new Vector2(0, PanelDrop.ScaleHiDpi());
        LayoutPictures();
        LayoutChoice();
        base.Layout();
    }

    private UILabel CreateLabel(string name, string key, float fontSize) =>
        Add(new UILabel(name, UIDefaults.BodyFont, Strings.Instance[key]) { FontSize = fontSize, BestFit = true });

    private UIButton CreateButton(string name, string key, MultiStateButtonAsset look) =>
        Add(
            new UIButton(name, UIDefaults.BodyFont, Strings.Instance[key], look)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
                Padding = (UIDefaults.IsRTL ? new Padding(20, 2, 30, 5) : new Padding(30, 2, 20, 5)).ScaleHiDpi(),
            }
        );

    /// <summary>
    /// Both pictures start one unit below the panel's top edge, so no gap shows between them and
    /// it. At a scale of 1 the first spans 2 to 248 and the second starts at 248 - 68 = 180,
    /// overlapping it and ending at 387, just past the panel's 385.
    /// </summary>
    private void LayoutPictures()
    {
        _backstoryImg.Size = new Vector2(246, 122).ScaleHiDpi();
        _backstoryImg.LocalPosition = new(2.ScaleHiDpi(), Height - 1.ScaleHiDpi());
        _vantorImg.Size = new Vector2(207, 160).ScaleHiDpi();
        _vantorImg.LocalPosition = new(_backstoryImg.Right - 68.ScaleHiDpi(), _backstoryImg.Bottom);
    }

    /// <summary>
    /// Stacks from the top down, each row measured from the one above, so the order of the steps
    /// matters. At a scale of 1 the description's bottom is at 140 - 18 - 34 = 88, and the buttons'
    /// top is 10 lower, at 78.
    /// </summary>
    private void LayoutChoice()
    {
        _descriptionLbl.Size = new(Width - 40.ScaleHiDpi(), 34.ScaleHiDpi());
        _descriptionLbl.CenterAcross(Width, Height - 18.ScaleHiDpi() - _descriptionLbl.Height);
        _fbLoginBtn.Size = _gglLoginBtn.Size = new(124.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        var bottom = _descriptionLbl.Bottom - 10.ScaleHiDpi() - _fbLoginBtn.Height;
        // Puts the middle of the gutter on the panel's middle. With a width of 385 and a gutter of
        // 10, the buttons span 63.5 to 187.5 and 197.5 to 321.5, leaving 63.5 on both sides.
        _fbLoginBtn.LocalPosition = new((Width - UIDefaults.GUTTER_SCALED) / 2 - _fbLoginBtn.Width, bottom);
        _gglLoginBtn.LocalPosition = new(_fbLoginBtn.Right + UIDefaults.GUTTER_SCALED, bottom);
        _permissionLbl.Size = new(_descriptionLbl.Width, 22.ScaleHiDpi());
        _permissionLbl.CenterAcross(Width, bottom - 5.ScaleHiDpi() - _permissionLbl.Height);
    }

    private void OnFacebookLoginClick()
    {
        Log.Info("Facebook login click");
        Choose(LoginType.Facebook, "fb");
    }

    private void OnGoogleLoginClick()
    {
        Log.Info("Google login click");
        Choose(LoginType.Google, "ggl");
    }

    /// <summary>
    /// Closes the popup before raising the login, so it is already dismissed when the login's
    /// handlers run. The confirmation is reported for a choice alone; closing the popup without one
    /// does not pass through here.
    /// </summary>
    private void Choose(LoginType provider, string analyticsType)
    {
        OnClosePopup();
        Context.Invoke(this, new LoginEventArgs(provider));
        Context.Invoke(
            this,
            new SplunkAnalyticLogEventArgs(
                SplunkAnalyticAction.social_confirm,
                new() { ["typ"] = analyticsType },
                AnalyticsFields.Tycoon
            )
        );
    }
}
