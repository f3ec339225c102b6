namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>
/// The base of the notices that slide in as a bar across the top of the screen. A tap on the bar calls
/// <see cref="Popup.OnClosePopup"/>; after a while a tap beside it closes it too.
/// </summary>
public class TopScreenAlertPopup : Popup, IScreenHandler, IUpdateHandler
{
    private const int MINIMAL_DURATION_IN_MS = 2000;

    /// <summary>
    /// How long from its first showing the bar lets taps through: it slides in for half a second, and a press made as
    /// it came or just after was meant for the button that it slid over, such as the top bar's store.
    /// </summary>
    private const int ArrivalGraceMs = 1000;
    private const float BarHeight = 50;
    private const float SmearHeight = 8;

    private readonly UIImage _backgroundExImg;
    private readonly UIImage _backGuard;
    private readonly List<UIView> _cityLinks = [];
    private readonly HintCover _cover = new();
    private EngineStopwatch? _timeOnScreenStopwatch;
    private bool _allowDismiss;
    private bool _assetsReady;
    private EngineStopwatch? _inPlaceStopwatch;

    public TopScreenAlertPopup(string name)
        : base(name, null, enableClose: false)
    {
        Alignment = PopupAlignment.Custom;
        Size = new Vector2(ScreenHelper.Width, BarHeight.ScaleHiDpi());
        CustomAnimation = TopAlertAnimationHandler.SlideRightAnimation;
        OverlayEnabled = false;
        BackgroundImg.Active = true;
        BackgroundImg.Color = Color.Black;
        SceneObject.AddPlainButton().Clicked.AddListener(RequestClose);
        _backgroundExImg = Add(new UIImage("BackgroundExtension", Assets.TopPaintSmear) { PreserveAspect = false });
        _backGuard = Add(
            new UIImage("BackGuard", GeneralSprite.WhiteSquare) { PreserveAspect = false, Color = Colors.AlmostClear }
        );
        _backGuard.SceneObject.AddPlainButton().Clicked.AddListener(RequestClose);

        // Until it is ready and has stood in place a moment, the bar is all but clear or just arriving, and a tap
        // there was meant for what the player sees under it.
        this.GetCanvasGroup().BlocksTouches = false;
        OnReady(() => _assetsReady = true);
    }

    /// <summary>Whether a tap on the bar is the bar's, not meant for what it slid over.</summary>
    public bool TakesTaps => this.GetCanvasGroup().BlocksTouches;

    public override bool AllowDismiss => _allowDismiss;

    /// <summary>
    /// The back key is meant for the bar on top, as a tap on it is, however short a while it has been there: the
    /// next press goes on to the page under it.
    /// </summary>
    public override void OnBackKey() => OnClosePopup();

    /// <summary>The bar waits out of sight under a popup that was opened over it.</summary>
    public bool IsOutOfSight => _cover.IsApplied;

    public override bool HoldsTapsUntilShown => false;

    /// <summary>
    /// A popup opened over the bar, as a quest from the column can be, puts the bar out of sight until it closes; no
    /// tap on that popup closes the bar meanwhile. Once a tap beside the bar may close it, the tap that opened the
    /// popup does.
    /// </summary>
    protected internal override void OnCoveredChanged(bool covered, bool byPanel)
    {
        base.OnCoveredChanged(covered, byPanel);
        if (byPanel && _allowDismiss && !IsDisposed && !IsAnimatingOut)
        {
            UIHelper.DismissFormOnClickOnce(this, animated: true);
            return;
        }

        _cover.Apply(this, isCovered: byPanel);
    }

    public virtual void OnScreen() =>
        (_timeOnScreenStopwatch, _inPlaceStopwatch) = (EngineStopwatch.StartNew(), EngineStopwatch.StartNew());

    /// <summary>The green strip that names the news at the bar's reading start, where it reaches past the edge.</summary>
    protected static TitleView CreateTitle(string name, string text)
    {
        var (gutter, edge) = (UIDefaults.GUTTER_SCALED, 2.5f.ScaleHiDpi());
        var title = new TitleView(name, UIDefaults.HeaderFont, text)
        {
            BackgroundColor = Colors.GreenColor,
            MaxTextSize = UIDefaults.TITLE3_SIZE,
            Alignment = UIDefaults.MiddleLeft,
            Padding = new Padding(2 * gutter, edge, gutter, edge),
        };
        if (UIDefaults.IsRTL)
        {
            title.FlipY();
        }

        return title;
    }

    /// <summary>
    /// Closes the popups that the bar slid in over, before its button opens a page: the page opens on the game screen,
    /// under every popup, so one left open would cover the page that the player asked for.
    /// </summary>
    protected void ClosePopupsBeneath()
    {
        foreach (var popup in Context.ScreenManager.Forms.OfType<Popup>().Where(form => form != this).ToList())
        {
            if (popup is not TopScreenAlertPopup)
            {
                UIHelper.DismissFormOnClickOnce(popup, animated: true);
            }
        }
    }

    /// <param name="start">The distance from the edge at which reading starts.</param>
    protected void Place(UIView view, float start) =>
        view.CenterVertically(UIDefaults.IsRTL ? Width - start - view.Width : start, Height);

    protected override void Layout()
    {
        base.Layout();
        _backgroundExImg.SetFrame(0, -SmearHeight.ScaleHiDpi(), Width, SmearHeight.ScaleHiDpi());
        LayoutBackGuard();
    }

    /// <summary>
    /// Over a page the bar lies on the dashboard's Back button. Where the bar has a portrait there that opens the
    /// club's city, a press was meant for Back rather than for a trip to another city: it only clears the bar, and
    /// Back is in view for the next press.
    /// </summary>
    private void LayoutBackGuard()
    {
        var corner = Context.GameComponent.DashboardView?.NavigateButtonWidth ?? 0;
        _backGuard.SetFrame(0, 0, Math.Min(corner, Width), Height);
        _backGuard.Transform.SetAsLastSibling();
        Update();
    }

    /// <summary>Names a child of the bar that opens another club's city, which a press meant for Back must not reach.</summary>
    protected void KeepOffBack(UIView cityLink) => _cityLinks.Add(cityLink);

    public void Update()
    {
        if (_assetsReady && _inPlaceStopwatch?.ElapsedMilliseconds > ArrivalGraceMs)
        {
            _inPlaceStopwatch = null;
            this.GetCanvasGroup().BlocksTouches = true;
        }

        if (_timeOnScreenStopwatch?.ElapsedMilliseconds > MINIMAL_DURATION_IN_MS)
        {
            _timeOnScreenStopwatch = null;
            _allowDismiss = true;
            UIHelper.DismissOnClick(this, animated: true, alsoTapsThatOpen: true);
        }

        var guarded =
            Context.GameComponent.DashboardView?.NavigateButton == GamePagesNavigation.Back
            && _cityLinks.Exists(link => link.ActiveInHierarchy && link.Left < _backGuard.Right);
        if (_backGuard.Active != guarded)
        {
            _backGuard.Active = guarded;
        }
    }
}
