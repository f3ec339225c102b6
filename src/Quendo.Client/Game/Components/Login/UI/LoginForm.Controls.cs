/*
 * Builds the login screen's controls and places them together with the splash. CreateControls
 * makes the views and wires their clicks to the form's handlers; InitializeUI keeps the result in
 * _controls, and until then Layout places just the splash. Positions count from the bottom left,
 * so a larger y is higher up. LayoutSplash has to run first, because the loading row is centred on
 * the spinner that it places.
 */
namespace Quendo.QRV.Components.Login.UI;

public sealed partial class LoginForm
{
    private const float MainButtonWidth = 142;
    private const float CornerIconSize = 23;
    private const float SpinnerSize = 20;

    /// <summary>
    /// The height at which the bottom controls start: the larger of the gutter and the screen's
    /// bottom padding, so that they clear both.
    /// </summary>
    private static float BaseLine => Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.BottomPadding);

    private static float SideMargin => 10.ScaleHiDpi() + ScreenHelper.SidePaddingSmall;

    protected override void Layout()
    {
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        LayoutSplash();
        if (_controls is not null)
        {
            LayoutButtons(_controls);
            LayoutCorners(_controls);
            // Moves the spinner aside to make room for the text, so the centre is read from the
            // place LayoutSplash has just given it; without that reset the row would drift with
            // each pass. A spinner of 20, a gap of 8 and a text of 72 make a row of 100, which
            // starts 50 left of the centre.
            LoadingRow.Center(_spinner, _controls.LoadingLbl, 8.ScaleHiDpi(), _spinner.Rect.Center);
        }

        base.Layout();
    }

    private LoginControls CreateControls() =>
        new()
        {
            SettingsBtn = AddClickable(new UIImage("Settings", MenuSprite.Settings), OnSettingsClick),
            LoadingLbl = CreateLoadingLabel(),
            PlayAsGuest = AddButton(
                new(
                    "PlayAsGuestBtn",
                    UIDefaults.ButtonFont,
                    Strings.Instance["SPLASH_PLAY_NOW_STR"],
                    Assets.OrangeStretchedButton
                )
                {
                    FontSize = UIDefaults.TITLE3_SIZE,
                    MaxFontSize = UIDefaults.TITLE3_SIZE,
                },
                OnPlayAsGuestClick
            ),
            SignInBtn = AddButton(
                new(
                    "SignInBtn",
                    UIDefaults.ButtonFont,
                    Strings.Instance["SOCIAL_MEDIA_SIGN_IN_STR"],
                    Assets.BlueStretchedButton
                )
                {
                    MaxFontSize = UIDefaults.TEXT_SIZE_LARGE,
                    MinFontSize = UIDefaults.TEXT_SIZE_TINY,
                },
                OnSignInClick
            ),
            RetryBtn = CreateRetryButton(),
            LanguageBtn = CreateLanguageButton(),
            VersionLbl = CreateVersionLabel(),
            DisclaimerContainer = CreateDisclaimer(),
        };

    /// <summary>
    /// For views that get their click from a GlobalStateButton on the scene object; an existing one
    /// is reused rather than doubled. Stretchable buttons go through AddButton instead.
    /// </summary>
    private T AddClickable<T>(T view, Action onClick)
        where T : UIView
    {
        view.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(onClick);
        return Add(view);
    }

    private UIStretchableButton AddButton(UIStretchableButton button, Action onClick)
    {
        button.Click.AddListener(onClick);
        // Hidden at once and faded in when the assets are there, so the button never shows its
        // text without its background. The order matters: were the callback to run immediately,
        // hiding afterwards would leave the button invisible.
        button.SetAlpha(0, animated: false);
        button.WaitForAssets(() => button.SetAlpha(1, animated: true));
        return Add(button);
    }

    private UILabel CreateLoadingLabel()
    {
        var label = new UILabel("LoadingLbl", UIDefaults.HeaderFont, Strings.Instance["LOADING_STR"])
        {
            FontSize = UIDefaults.TITLE4_SIZE,
            WordWrap = false,
        };
        label.SetShadow(Colors.BlackColor);
        return Add(label);
    }

    private UIStretchableButton CreateRetryButton()
    {
        var text = Strings.Instance["LOGIN_RETRY_STR"];
        var button = new UIStretchableButton(
            "Retry",
            GeneralSprite.RefreshIcon,
            UIDefaults.ButtonFont,
            text,
            Assets.BlueStretchedButton
        )
        {
            FontSize = UIDefaults.TITLE4_SIZE,
            MaxFontSize = UIDefaults.TITLE4_SIZE,
        };
        // Tints the icon like the text, and does nothing if the button has no icon.
        button.Icon?.Color = UIDefaults.TEXT_COLOR;
        return AddButton(button, OnRetryClick);
    }

    private UIIconLabel CreateLanguageButton()
    {
        var button = new UIIconLabel("LanguageBtn", UIDefaults.BodyFont, MenuSprite.Language)
        {
            Text = PlayerPrefsUtil.CurrentLanguageAsset.Title,
            Alignment = HorizontalAlignment.Right,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            FontStyle = FontStyle.Bold,
            Spacing = 5.ScaleHiDpi(),
            IgnoreRTL = true,
        };
        // Lets the text take touches as well as the icon, as the title makes up most of the
        // button's width.
        button.Label.TextObj.IsTouchTarget = true;
        return AddClickable(button, OnLanguageClick);
    }

    private UILabel CreateVersionLabel() =>
        AddClickable(
            new UILabel(
                "Version",
                UIDefaults.BodyFont,
                $"{Strings.Instance["VERSION_STR"]} {AppDefs.ClientVersion}",
                clickable: true
            )
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                FontStyle = FontStyle.Bold,
                WordWrap = false,
            },
            OnVersionNumberClick
        );

    private UIImage CreateDisclaimer()
    {
        // Chinese and Japanese put no space before the link, as between any two words.
        var gap = TextJoining.SentenceGapOf(Strings.Instance.CurrentLangCode);
        // The gap and the markup belong to the left-to-right branch alone. With a space as the gap
        // the format is "{0} <u><b>{1}</b></u>"; right-to-left text joins the two strings plainly.
        var format = UIDefaults.IsRTL ? "{0}{1}" : "{0}" + gap + "<u><b>{1}</b></u>";
        var text = format.FormatSafe(
            Strings.Instance["DISCLAIMER_STR"],
            Strings.Instance["SETTINGS_PRIVACY_POLICY_STR"]
        );
        var strip = new UIImage("DisclaimerContainer")
        {
            Color32 = (0, 0, 0, 150),
            Size = new Vector2(ScreenHelper.Width, 10.ScaleHiDpi()),
            // Without a web site there is no policy to read, and the link could only fail.
            Active = !PlayerPrefsUtil.GDPRConset && AppDefs.Settings.WebSiteAddress.Length > 0,
        };
        var link = new UILabel("DisclaimerLinkLbl", UIDefaults.BodyFont, text, clickable: true)
        {
            FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
            BestFit = true,
            RichText = true,
            Size = strip.Size,
        };
        // Add returns the link, so the click sits on the label and not on the dark strip behind
        // it.
        strip.Add(link).SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked.AddListener(OnDisclaimerClick);
        return Add(strip);
    }

    private void LayoutSplash()
    {
        // Without a loaded sprite there is no proportion to scale by. The constructor asks for
        // another layout once the picture has arrived, and this branch then fills the height and
        // centres the width.
        if (_backgroundImg.SpriteOriginalSize.X > 0)
        {
            _backgroundImg.UpdateSizeByHeight(Height);
            _backgroundImg.CenterAcross(Width, 0);
        }

        _logoImg.Size = new Vector2(200, 68).ScaleHiDpi();
        _logoImg.LocalPosition = new(
            12.ScaleHiDpi() + ScreenHelper.SidePaddingSmall,
            Height - _logoImg.Height - 8.ScaleHiDpi()
        );
        _spinner.Size = new Vector2(SpinnerSize).ScaleHiDpi();
        _spinner.CenterAcross(Width, BaseLine);
    }

    /// <summary>
    /// Play and retry share one spot at the bottom centre. That works because RefreshLoginButtonsUI
    /// never has both active: one needs ShouldRetry to be false, the other true.
    /// </summary>
    private void LayoutButtons(LoginControls controls)
    {
        var signInWidth = 85.ScaleHiDpi();
        controls.SignInBtn.SetFrame(
            Width - signInWidth - SideMargin,
            BaseLine,
            signInWidth,
            UIDefaults.BUTTON_HEIGHT_SCALED
        );
        controls.PlayAsGuest.Size = new(MainButtonWidth.ScaleHiDpi(), UIDefaults.HUGE_BUTTON_HEIGHT_SCALED);
        controls.PlayAsGuest.CenterAcross(Width, BaseLine);
        controls.RetryBtn.Size = new(MainButtonWidth.ScaleHiDpi(), UIDefaults.LARGE_BUTTON_HEIGHT_SCALED);
        controls.RetryBtn.CenterAcross(Width, BaseLine);
    }

    /// <summary>The language and settings buttons at the top right, on screen.</summary>
    private IReadOnlyList<Rect> CornerWorldRects =>
        _controls is null ? [] : [_controls.LanguageBtn.Transform.WorldRect, _controls.SettingsBtn.Transform.WorldRect];

    private void LayoutCorners(LoginControls controls)
    {
        var (language, icon) = (controls.LanguageBtn, CornerIconSize.ScaleHiDpi());
        // Fits the button to the language's title, whose length differs by language. At a scale of
        // 1, a title 60 wide gives 60 + 23 + 5 = 88. Spacing was scaled when the button was made,
        // so it is not scaled again here.
        var languageWidth = language.Label.PreferredSize.X + icon + language.Spacing;
        language.SetFrame(Width - languageWidth - SideMargin, Height - icon - 10.ScaleHiDpi(), languageWidth, icon);
        // Hangs on the left edge of the language button, which must therefore have its frame
        // already; a longer title pushes the settings icon further left.
        controls.SettingsBtn.SetFrame(language.Left - icon - 5.ScaleHiDpi(), language.Bottom, icon, icon);
        controls.VersionLbl.Size = controls.VersionLbl.PreferredSize;
        controls.VersionLbl.LocalPosition = new(SideMargin, BaseLine);
        controls.DisclaimerContainer.LocalPosition = Vector2.Zero;
    }

    /// <summary>
    /// Holds the views that exist only after InitializeUI, so that one null check on _controls
    /// covers them all. The required properties make the compiler reject a CreateControls that
    /// forgets one.
    /// </summary>
    private sealed class LoginControls
    {
        public required UIImage SettingsBtn { get; init; }
        public required UILabel LoadingLbl { get; init; }
        public required UIStretchableButton PlayAsGuest { get; init; }
        public required UIStretchableButton SignInBtn { get; init; }
        public required UIStretchableButton RetryBtn { get; init; }
        public required UIIconLabel LanguageBtn { get; init; }
        public required UILabel VersionLbl { get; init; }
        public required UIImage DisclaimerContainer { get; init; }
    }
}
