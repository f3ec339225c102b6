namespace Quendo.QRV.Components.Game.UI;

/// <summary>A page of the game screen's stack. Its flags tell the game form how to dress the HUD above it.</summary>
public class GamePageView : UIView
{
    private const float TopStripHeight = 61;
    private const float GlowAlpha = 0.39f;
    private const float TopBackgroundAlpha = 0.6f;

    /// <param name="showTopBackground">Darkens the strip along the top edge on which the page lays its header.</param>
    public GamePageView(string name, bool showBackground = true, bool showTopBackground = false)
        : base(name)
    {
        if (showBackground)
        {
            BackgroundImg = Add(new UIImage("Background", Assets.ScreenBg) { PreserveAspect = false });
            BackgroundGlow = Add(new UIImage("Glow", Assets.GlowLevelUp) { PreserveAspect = false, Alpha = GlowAlpha });
        }

        if (showTopBackground)
        {
            TopBackgroundImg = Add(
                new UIImage("TopMessageBackground")
                {
                    Color = Colors.BlackColor,
                    Alpha = TopBackgroundAlpha,
                    PreserveAspect = false,
                }
            );
        }

        var loading = new ODC($"{name}:Ready");
        AssetsManager.WaitForAssets(
            () =>
            {
                loading.Successful = true;
                loading.Dispose();
            },
            forceWait: true
        );
    }

    /// <summary>The page that a view lies on, or null for a view of the HUD or of a popup.</summary>
    public static GamePageView? Holding(UIView view)
    {
        for (var part = view.SceneObject; part is not null; part = part.Parent)
        {
            if (part.GetView<GamePageView>() is { } page)
            {
                return page;
            }
        }

        return null;
    }

    /// <summary>
    /// What the page's header shows that a guide's balloon over it leaves in sight, as the plate that names the page.
    /// </summary>
    public virtual IEnumerable<UIView> KeptInSight => [];

    /// <summary>Whether the player may leave by the top bar's button.</summary>
    public bool DashboardNavigationEnabled { get; set; } = true;

    public virtual bool BackKeyEnabled => DashboardNavigationEnabled;

    /// <summary>Hears the back key while this is the top page and <see cref="BackKeyEnabled"/> keeps it from leaving.</summary>
    public virtual void OnBackKeyHeld() { }

    /// <summary>Whether postponed alerts may show while this is the top page.</summary>
    public bool AllowAlerts { get; set; } = true;

    /// <summary>Whether the page below stays visible.</summary>
    public bool IsPageTransparent { get; set; }

    /// <summary>Whether the toolbox button and the items bar are offered.</summary>
    public bool ShowToolbox { get; set; }

    /// <summary>Hides the page when it is popped; without one the page fades out.</summary>
    public ICustomPageAnimation? PageAnimator { get; set; }

    /// <summary>The opacity of the page with everything on it.</summary>
    public virtual float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    /// <summary>
    /// The height at which the title area ends and the content may begin; nothing while the page is too small to hold
    /// the title area, as before it is first laid out, so that no list under it gets a negative height.
    /// </summary>
    public float PageTop => Math.Max(0, TopStrip.Y);

    /// <summary>Covers the whole screen, also behind the top bar.</summary>
    protected UIImage? BackgroundImg { get; set; }

    /// <summary>The soft light over the background.</summary>
    protected UIImage? BackgroundGlow { get; }

    /// <summary>The dark strip behind the header; null when the page asked for none.</summary>
    protected UIImage? TopBackgroundImg { get; }

    /// <summary>The area along the top edge that is kept for the title.</summary>
    protected Rect TopStrip => new(0, Height - TopStripHeight.ScaleHiDpi(), Width, TopStripHeight.ScaleHiDpi());

    /// <summary>Asked before the page is popped; false keeps it open.</summary>
    public virtual bool OnBeforeClose() => true;

    public void ClosePage()
    {
        if (!IsDisposed)
        {
            Context.GameComponent.PopGamePage(this, animated: true);
        }
    }

    protected override void Layout()
    {
        BackgroundImg?.SetFrame(0, 0, Width, ScreenHelper.Height);
        BackgroundGlow?.SetFrame(0, 0, Width, ScreenHelper.Height);
        TopBackgroundImg?.SetFrame(TopStrip.X, TopStrip.Y, TopStrip.Width, TopStrip.Height);
        base.Layout();
    }
}
