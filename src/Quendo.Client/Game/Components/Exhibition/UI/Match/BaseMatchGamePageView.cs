namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A page about a played match, set in the stadium of the facility that hosted it.</summary>
public abstract class BaseMatchGamePageView : GamePageView
{
    private const float ButtonWidth = 90;

    /// <summary>A long word widens a corner button up to this many of its widths, rather than shrink its type.</summary>
    private const float MostButtonWidths = 1.6f;
    private const float TitleBackgroundHeight = 43;

    private readonly UIImage _titleBackground;
    private readonly DoubleLineLabel _titleView;

    protected BaseMatchGamePageView(string name, MatchReport report, bool showCompetitionInfo)
        : base(name, showBackground: false)
    {
        MatchReport = ArgChecker.NotNull(report);
        FacilityLevel = MatchVenue.GetLevel(report, competitionHost: FacilityType.BROWSE_TOURNAMENTS);
        Stadium = Add(new StadiumView("Stadium", FacilityLevel));
        Shadow = CreateShadow();
        _titleBackground = Add(
            new UIImage("TitleBackground", Assets.SmearFlat) { Color = Color.Black, PreserveAspect = false }
        );
        _titleView = Add(
            new DoubleLineLabel("Title", UIDefaults.HeaderFont, TycoonStringsHelper.GetMatchTitle(report))
        );
        _titleBackground.Active = _titleView.Active = showCompetitionInfo;
    }

    public MatchReport MatchReport { get; }

    protected int FacilityLevel { get; }

    /// <summary>Where the title's plate ends on the screen, from its left edge; 0 without a title.</summary>
    protected float TitleEnd => _titleBackground.Active ? _titleBackground.Transform.WorldRect.XMax : 0;

    protected StadiumView Stadium { get; }

    /// <summary>Darkens the stadium once its canvas group is faded in.</summary>
    protected UIImage Shadow { get; }

    /// <summary>Brings the stadium to life; for a subclass to call when it first appears.</summary>
    protected void OnScreen() => Stadium.PlayEffects();

    protected UIStretchableButton CreateCornerButton(string name, string text, AudioEnum sound, Action onClick)
    {
        var button = new UIStretchableButton(name, UIDefaults.ButtonFont, text, Assets.BlueStretchedButton)
        {
            OnClickSound = sound,
        };
        button.Click.AddListener(onClick);
        return Add(button);
    }

    protected void LayoutCornerButton(UIStretchableButton button)
    {
        var least = ButtonWidth.ScaleHiDpi();
        var whole = button.WidthForWholeCaption(button.Height) ?? least;
        button.Size = new Vector2(Math.Clamp(whole, least, MostButtonWidths * least), button.Height);
        CenterOnStrip(button, Width - button.Width - UIDefaults.GUTTER_SCALED);
    }

    protected override void Layout()
    {
        Stadium.SetFrame(0, 0, Width, ScreenHelper.Height);
        Shadow.Size = Stadium.Size;
        LayoutTitle();
        base.Layout();
    }

    private UIImage CreateShadow()
    {
        var shadow = new UIImage("ShadowBg", Assets.WhiteBox)
        {
            Color = UIHelper.GetMatchShadowColorByFacilityLevel(FacilityLevel),
            PreserveAspect = false,
        };
        shadow.GetCanvasGroup().Alpha = 0;
        return Add(shadow);
    }

    private void LayoutTitle()
    {
        _titleView.Size = new Vector2(_titleView.MaxWidth, TopStrip.Height - 6.ScaleHiDpi());
        _titleView.PerformLayout();
        CenterOnStrip(_titleView, 0.6f * UIDefaults.GUTTER_SCALED);

        _titleBackground.Size = new Vector2(
            _titleView.PreferredWidth + 50.ScaleHiDpi(),
            TitleBackgroundHeight.ScaleHiDpi()
        );
        CenterOnStrip(_titleBackground, -20.ScaleHiDpi());
    }

    private void CenterOnStrip(UIView view, float left) =>
        view.LocalPosition = new Vector2(left, PageTop + ((TopStrip.Height - view.Height) / 2));
}
