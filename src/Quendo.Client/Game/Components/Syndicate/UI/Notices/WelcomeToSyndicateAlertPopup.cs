/*
 * Greets a new member in a popup that sizes itself to its texts, under a large emblem picture
 * rising over its top edge. The constructor builds the parts and starts the endless glow; Update
 * sets the name and emblem and requests a layout. Layout first calls SizeForTexts, which also
 * leaves both labels fitted to the chosen width, and then places everything from those heights.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>Greets the player with the emblem and name of the syndicate that has just taken him in.</summary>
public sealed class WelcomeToSyndicateAlertPopup : Popup
{
    private const float GlowAlpha = 0.4f;
    private const float GlowGrowth = 1.2f;
    private const float GlowGrowSeconds = 1.6f;
    private const float GlowShrinkSeconds = 1.4f;
    private const float GreetingOverlap = 34;
    private const float GlowSide = 120;
    private const float GlowRise = 10;
    private const float EmblemWidth = 120;
    private const float EmblemRise = 5;
    private const float TextGap = 8;
    private const float ScreenRise = 10;

    private const float WidestPopup = 360;
    private const float WideningStep = 12;
    private const int TitleLines = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(WelcomeToSyndicateAlertPopup));
    private static readonly Vector2 PopupSize = new(252, 136);
    private static readonly Vector2 GreetingSize = new(192, 170);

    private readonly UIImage _greetingBackgroundImg;
    private readonly UIImage _glowImg;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UILabel _titleLbl;
    private readonly UILabel _descriptionLbl;

    /// <summary>From the bottom edge to the lowest text: the button row hangs over that edge.</summary>
    private static float ButtonRowClearance =>
        ButtonBottom + UIDefaults.SMALL_BUTTON_HEIGHT_SCALED + TextGap.ScaleHiDpi();

    /// <summary>From the top edge to the highest text: the greeting's ribbon comes down over that edge.</summary>
    private static float RibbonClearance => (GreetingOverlap + TextGap).ScaleHiDpi();

    public WelcomeToSyndicateAlertPopup(string name)
        : base(name, Assets.DarkPopupBackground, enableClose: false)
    {
        Size = PopupSize.ScaleHiDpi();
        _greetingBackgroundImg = Add(
            new UIImage("GreetingBackground", Assets.GreetingClubBackground) { PreserveAspect = false }
        );
        _glowImg = Add(new UIImage("Glow", Assets.RewardsGlow) { PreserveAspect = false, Alpha = GlowAlpha });
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE2_SIZE,
                Color = Colors.YellowColor,
            }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["ALERT_WELCOME_SYN_SUBTITLE_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        // The only button, so it has index 0, which is the one index that OnPopupButtonClick acts
        // on.
        SetButtons([UIHelper.OkButton]);
        PlayAnimations();
    }

    public void Update(WelcomeToSyndicateAlert alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        _titleLbl.Text = Strings.Instance["ALERT_WELCOME_SYN_TITLE_STR"].FormatSafe(alert.Name);
        _emblemCtrl.SetEmblem(alert.Emblem);
        SetNeedsLayout();
    }

    /// <summary>Lets the glow behind the emblem breathe for as long as the popup lives.</summary>
    public void PlayAnimations()
    {
        // The pivot is moved to the middle so that the glow grows evenly around the emblem. One
        // cycle lasts 1.6 + 1.4 = 3 seconds and ends at scale 1, where the next begins, so the
        // loop shows no jump.
        _glowImg.SetPivot(0.5f, 0.5f);
        new Sequence()
            .Append(_glowImg.Transform.TweenScale(GlowGrowth, GlowGrowSeconds).SetEase(Ease.InQuad))
            .Append(_glowImg.Transform.TweenScale(1, GlowShrinkSeconds).SetEase(Ease.OutQuad))
            .SetLoops(Engine.Tweening.Tween.Endless)
            .SetTarget(_glowImg.SceneObject)
            .Play();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        Log.Info("Ok click");
        OnClosePopup();
    }

    /// <summary>
    /// The usual size, or more where a long name or language needs it: wider while the title would take more than two
    /// lines, then tall enough that the texts keep clear of the ribbon above them and of the button row below.
    /// </summary>
    private Vector2 SizeForTexts()
    {
        var usual = PopupSize.ScaleHiDpi();
        var widest = Math.Min(WidestPopup.ScaleHiDpi(), ScreenOverlay.Width - (2 * UIDefaults.GUTTER_SCALED));
        var width = usual.X;
        // With no limit on the width the title does not wrap, so this is the height of a single
        // line.
        var lineHeight = _titleLbl.GetPreferredHeight(new Vector2(float.MaxValue, 0)).Y;
        // The half line absorbs rounding and spacing: two lines stay under 2.5 line heights, three
        // exceed them. From 252 to 360 in steps of 12 there are at most nine widenings. On a
        // screen too narrow for even the usual width, the loop does not run and that width stays.
        while (width < widest && FitTexts(width) > (TitleLines + 0.5f) * lineHeight)
        {
            width = Math.Min(widest, width + WideningStep.ScaleHiDpi());
        }

        // Needed even after the loop: once the width reaches the widest, the condition stops
        // before measuring, and the labels would still be fitted to the previous width.
        FitTexts(width);
        var block = _titleLbl.Height + _descriptionLbl.Height + TextGap.ScaleHiDpi();
        return new Vector2(width, Math.Max(usual.Y, block + ButtonRowClearance + RibbonClearance));
    }

    /// <returns>The title's height.</returns>
    private float FitTexts(float popupWidth)
    {
        var textWidth = popupWidth - (1.5f * UIDefaults.GUTTER_SCALED);
        _titleLbl.FitHeight(textWidth);
        _descriptionLbl.FitHeight(textWidth);
        return _titleLbl.Height;
    }

    protected override void Layout()
    {
        // Set before the base layout so that it works with the final size.
        Size = SizeForTexts();
        base.Layout();
        var greeting = GreetingSize.ScaleHiDpi();
        _greetingBackgroundImg.Size = greeting;
        _greetingBackgroundImg.CenterAcross(Width, Height - GreetingOverlap.ScaleHiDpi());
        // The greeting overlaps the popup by 34 of its 170, so most of it stands above the top
        // edge. Glow and emblem are centred on its middle, not on the popup.
        var greetingMiddle = _greetingBackgroundImg.Bottom + (greeting.Y / 2);
        _glowImg.Size = new Vector2(GlowSide).ScaleHiDpi();
        _glowImg.CenterAcross(Width, greetingMiddle - (_glowImg.Height / 2) + GlowRise.ScaleHiDpi());
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _emblemCtrl.CenterAcross(Width, greetingMiddle - (_emblemCtrl.Height / 2) + EmblemRise.ScaleHiDpi());

        var gap = TextGap.ScaleHiDpi();
        var block = _titleLbl.Height + _descriptionLbl.Height + gap;
        // Centres the texts, lifts them off the button row, then caps them under the ribbon. Say
        // the button row takes 40, the ribbon 42 and the texts 60: the height becomes 142,
        // centring gives 41, and the cap lowers it to 40. SizeForTexts made room for both
        // clearances, so the cap cannot push the texts into the buttons.
        var lineBottom = Math.Min(Math.Max((Height - block) / 2, ButtonRowClearance), Height - RibbonClearance - block);
        _descriptionLbl.CenterAcross(Width, lineBottom);
        _titleLbl.CenterAcross(Width, _descriptionLbl.Top + gap);

        // Centres the popup and the greeting above it as one block, then raises it by 10. With a
        // height of 136 the block is 272 high, so on a screen of 600 the popup starts at 164 + 10
        // = 174.
        LocalPosition = new Vector2(
            LocalPosition.X,
            ScreenRise.ScaleHiDpi() + ((ScreenOverlay.Height - _greetingBackgroundImg.Top) / 2)
        );
    }
}
