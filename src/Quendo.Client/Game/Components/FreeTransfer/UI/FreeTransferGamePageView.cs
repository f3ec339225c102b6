/*
 * Shows the scouting office: a scroll view of scout cards fills the lower part, with two token
 * counters and an info icon beside the title above it. The constructor builds the views without
 * data; Update then stores the market, passes the tycoon to the base class, fills the views
 * through RefreshUI and lays them out. RefreshUI can be called again after that to redraw from the
 * stored market and tycoon, as the component does after a token purchase. Clicking a counter opens
 * the token shop for that kind of token.
 */
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>The scouting office: a row of scout cards, with the owner's scout tokens beside the title.</summary>
public sealed class FreeTransferGamePageView : FacilityGamePageView, IFreeTransferGamePage, IScreenHandler
{
    /// <summary>The highest a card may be, in design units.</summary>
    public static readonly float MAX_CELL_HEIGHT = 228;

    /// <summary>
    /// CardWidth to InfoSize are design units that go through ScaleHiDpi before use; the two fade
    /// values are handed to AnimateGridFadeIn unscaled.
    /// </summary>
    private const float CardWidth = 118;
    private const float CounterWidth = 60;
    private const float CounterHeight = 25;
    private const float CounterGap = 5;
    private const float InfoSize = 16;
    private const float FadeDelay = 0.1f;
    private const float FadeSeconds = 0.25f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FreeTransferGamePageView));

    private readonly ScoutsScrollView _scoutsScrollView;
    private readonly ResourceComponentView _basicTokensView;
    private readonly ResourceComponentView _advancedTokensView;
    private readonly UIImage _infoImg;
    private FreeTransferData? _freeTransferData;

    public FreeTransferGamePageView(string name)
        : base(name, FacilityType.FREE_TRANSFER, showBackground: true, showTopBackground: true)
    {
        _scoutsScrollView = Add(
            new ScoutsScrollView("ScrollView")
            {
                CellSize = new Vector2(CardWidth, MAX_CELL_HEIGHT).ScaleHiDpi(),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
            }
        );
        _advancedTokensView = Add(CreateCounter("AdvancedTokens", GeneralSprite.ScoutPremiumTicket));
        _advancedTokensView.AddClickListener(() => OnAddTokensClick(TokenTypeEnum.ADVENCED));
        _basicTokensView = Add(CreateCounter("BasicTokens", GeneralSprite.ScoutNormalTicket));
        _basicTokensView.AddClickListener(() => OnAddTokensClick(TokenTypeEnum.BASIC));
        _infoImg = Add(new UIImage("Info", GeneralSprite.Info));
        _infoImg.SceneObject.AddPlainButton().Clicked.AddListener(ShowScoutTokensTooltip);
        // Redraws the scroll view's cards alone, because the page's own RefreshUI would throw if
        // the assets were ready before the first Update.
        WaitForAssets(() => _scoutsScrollView.RefreshUI());
    }

    /// <summary>The scouts on show, in their order.</summary>
    public IReadOnlyList<StartupFreeTransferScoutData> Scouts => _scoutsScrollView.Scouts;

    public ScoutsScrollView ScoutsView => _scoutsScrollView;

    public void Update(TycoonData tyd, FreeTransferData freeTransferData)
    {
        Log.Info("Update page with transfer data");
        ArgChecker.AssertArgNotNull(tyd);
        _freeTransferData = ArgChecker.NotNull(freeTransferData);
        // The market is stored and the base updated before RefreshUI, which throws while either
        // the market or TycoonData is missing.
        base.Update(tyd);
        RefreshUI();
        PerformLayout();
    }

    public void RefreshUI()
    {
        if (_freeTransferData is null || TycoonData is not { } tycoonData)
        {
            throw new InvalidOperationException("Update before calling RefreshUI");
        }

        var tycoon = tycoonData.Tycoon;
        _scoutsScrollView.Update(tycoon, TycoonHelper.Startup.FreeTransferData, _freeTransferData, RefreshingData);
        _advancedTokensView.Text = tycoon.AdvancedTokens.ToString(CultureInfo.CurrentCulture);
        _basicTokensView.Text = tycoon.BasicTokens.ToString(CultureInfo.CurrentCulture);
        // The token counters and their info icon belong to the player's own page, so they are
        // hidden when another tycoon's office is shown.
        _advancedTokensView.Active = _basicTokensView.Active = _infoImg.Active = tycoon.IsMe;
    }

    public void ScrollToScout(string id, bool animated) => _scoutsScrollView.ScrollToScout(id, animated);

    void IScreenHandler.OnScreen()
    {
        _scoutsScrollView.OnScreen = true;
        UIHelper.AnimateGridFadeIn(_scoutsScrollView, FadeDelay, FadeSeconds);
    }

    protected override void RefreshDataState()
    {
        // RefreshUI throws without a market, so a change of state before the first Update is
        // ignored.
        if (_freeTransferData is not null)
        {
            RefreshUI();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _scoutsScrollView.SetFrame(0, 0, Width, PageTop);
        // The frame must be set first, since its height caps the card height while the width is
        // kept: at scale 1 a view 200 high gives cards of 200, and one 260 high gives 228.
        _scoutsScrollView.CellSize = new Vector2(
            _scoutsScrollView.CellSize.X,
            Math.Min(MAX_CELL_HEIGHT.ScaleHiDpi(), _scoutsScrollView.Height)
        );
        var counter = new Vector2(CounterWidth, CounterHeight).ScaleHiDpi();
        var gap = CounterGap.ScaleHiDpi();
        // Centres the counters in the space above the scroll view: with a page 300 high, a scroll
        // view of 250 and counters of 25, they start at 250 + 12.5 = 262.5.
        var bottom = _scoutsScrollView.Top + (Height - _scoutsScrollView.Height - counter.Y) / 2;
        _basicTokensView.SetFrame(TitleViewBackground.Right + gap, bottom, counter.X, counter.Y);
        // Placed from the basic counter's right edge, and the icon from this one's, so the order
        // of these calls matters.
        _advancedTokensView.SetFrame(_basicTokensView.Right + gap, bottom, counter.X, counter.Y);
        var info = InfoSize.ScaleHiDpi();
        _infoImg.SetFrame(_advancedTokensView.Right + gap, bottom + (counter.Y - info) / 2, info, info);
    }

    private static ResourceComponentView CreateCounter(string name, LocalAsset icon) =>
        new(name, icon, Assets.BuyMoreButtonAsset);

    private void OnAddTokensClick(TokenTypeEnum tokenType)
    {
        if (TycoonData is not { } tycoonData)
        {
            return;
        }

        var popup = new FreeTransferPurchaseTokensPopup("popup", tokenType);
        popup.Update(tycoonData);
        // The popup gets its data before it is pushed; after a purchase the component looks it up
        // by type and updates it with the new balance.
        Context.ScreenManager.PushFormUnsafe(popup, animated: false);
    }

    private void ShowScoutTokensTooltip()
    {
        if (!ConfigManager.Instance.AssetTooltipsConfig.TryGetValue(GameAsset.ScoutTicketsV2, out var config))
        {
            return;
        }

        var popup = new AssetInfoPopup("scoutTicketsV2", config);
        popup.UpdateTarget(_infoImg);
        UIHelper.PushForm(popup, animated: true);
    }
}
