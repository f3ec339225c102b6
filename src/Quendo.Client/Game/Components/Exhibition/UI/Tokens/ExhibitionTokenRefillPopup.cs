/*
 * Lets the user top up exhibition tokens by buying a pack or by watching a video. Show builds the
 * popup, fills it through Update and pushes it; later RefreshUI takes new tycoon data and
 * RefreshWatchVideo re-reads the video state alone. RefreshUI relies on the exhibition data that
 * Update stores, so Update must come first. Button clicks do not change the stock here: they raise
 * events on the Context for other code to carry out. Each offer is a card with a button of its
 * own, and the two must be shown and hidden together, because the layout looks at the card only.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Shows the stock of exhibition tokens, and offers more for gold or for a video.</summary>
public sealed class ExhibitionTokenRefillPopup : Popup, ISplunkViewLogger
{
    /// <summary>
    /// The indices follow the order in which CreateButtons lists the buttons; BuyBtn, WatchBtn and
    /// the click handler all depend on it.
    /// </summary>
    private const int BuyIndex = 0;
    private const int WatchIndex = 1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ExhibitionTokenRefillPopup));

    private readonly string? _source;
    private readonly TokenStockView _stockView;
    private readonly TokenPackOfferView _packOffer;
    private readonly TokenVideoOfferView _videoOffer;
    private TycoonData? _tycoonData;
    private ExhibitionsViewData? _exhibitionData;

    /// <summary>
    /// A static constructor runs before the first instance is made or the flag is first read, so
    /// the reset is registered before the flag can become true.
    /// </summary>
    static ExhibitionTokenRefillPopup() => StaticState.OnReset(() => WasShownInSession = false);

    /// <param name="source">Where it was opened from, for analytics.</param>
    /// <param name="isError">Whether a match could not start for lack of tokens.</param>
    public ExhibitionTokenRefillPopup(string name, string? source, bool isError)
        : base(name, Assets.KitBackground)
    {
        // Set on construction, so a popup made without Show counts as well.
        WasShownInSession = true;
        _source = source;
        Size = new Vector2(350, 245).ScaleHiDpi();
        SetTitle(
            Strings.Instance[isError ? "EXHIBITION_POPUP_MISSING_STR" : "EXHIBITION_POPUP_GET_MORE_STR"],
            Colors.BlueColor
        );
        _stockView = Add(new TokenStockView("Stock"));
        _packOffer = Add(new TokenPackOfferView(TycoonHelper.Startup.CreditCostsData.ExhibitionTokensPacks));
        _videoOffer = Add(new TokenVideoOfferView());
        // Has to follow the pack offer, whose price and pack it reads for the buy button.
        CreateButtons();
    }

    public static bool WasShownInSession { get; private set; }

    /// <summary>
    /// Usable once CreateButtons has run, as are the layout and the video refresh that go through
    /// it.
    /// </summary>
    private UIStretchableButton BuyBtn => (UIStretchableButton)Buttons[BuyIndex];

    private UIStretchableButton WatchBtn => (UIStretchableButton)Buttons[WatchIndex];

    /// <summary>Opens the popup over the screen.</summary>
    public static void Show(TycoonData tyd, ExhibitionsViewData exhibitionData, string source, bool isError)
    {
        var popup = new ExhibitionTokenRefillPopup("RefillTokensPopup", source, isError);
        popup.Update(tyd, exhibitionData);
        UIHelper.PushForm(popup, animated: true);
    }

    public void Update(TycoonData tyd, ExhibitionsViewData exhibitionData)
    {
        // Stored before the refresh, which insists on having it.
        _exhibitionData = ArgChecker.NotNull(exhibitionData);
        RefreshUI(tyd);
    }

    /// <summary>
    /// Takes new tycoon data while keeping the exhibition data of the last Update. Both checks come
    /// before anything is stored or drawn, so data of another user does not replace what is shown.
    /// </summary>
    public void RefreshUI(TycoonData tyd)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            ArgChecker.NotNull(tyd).Tycoon.IsMe,
            "Tycoon data must be of the current user"
        );
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            _exhibitionData is not null,
            "Must initialize first before refresh ui"
        );
        _tycoonData = tyd;
        _stockView.Update(tyd.Tycoon.NumOfExhibitionGames, _exhibitionData);
        RefreshWatchVideo();
    }

    /// <summary>
    /// Gathers what the server allows and what the video provider has into one TokenVideoState,
    /// which then drives the card, the button and its spinner. It can run before any tycoon data is
    /// set: the missing offer then reads as not watchable, with an end time of 0. As the server
    /// time is past 0, that counts as refreshing, not as waiting.
    /// </summary>
    public void RefreshWatchVideo()
    {
        var offer = _tycoonData?.ThirdPartyInfo;
        var video = new TokenVideoState(
            CanWatch: offer is { ExhibitionVideoEnabled: true },
            offer?.ExhibitionVideoCycleEndTime ?? 0,
            HasVideos: Context.MonetizationComponent.IsRewardedVideoAvailable(),
            IsWatching: Context.MonetizationComponent.IsWatchingVideo()
        );
        Log.DebugFormat("RefreshWatchVideo {0}", video);
        _videoOffer.Update(video, _exhibitionData?.TokensPerVideo ?? 0);
        (WatchBtn.Active, WatchBtn.Enabled) = (video.IsVisible, video.IsReady);
        // The spinner stands in for the button's content while the server has yet to confirm the
        // next video, but not while a video is playing.
        WatchBtn.ToggleOverrideViewActive(video is { IsRefreshing: true, IsWatching: false });
        // Showing or hiding the video card changes how the cards are centred.
        SetNeedsLayout();
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    /// <summary>
    /// An unknown source is reported as "NA".
    /// </summary>
    public Dictionary<string, string?> GetArguments() => new() { ["p"] = "vp", ["src"] = _source ?? "NA" };

    public IReadOnlyList<string> GetExceptionList() => AnalyticsFields.Account;

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == WatchIndex)
        {
            Log.Info("Watch movie click");
            // Disabled at once, so that a second click cannot ask for another video before the
            // state is refreshed; RefreshWatchVideo sets it again from IsReady.
            WatchBtn.Enabled = false;
            Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.Exhibition));
        }
        else if (_packOffer.Pack is { } pack)
        {
            Log.Info("Refill click");
            Context.Invoke(this, new BuyExhibitionTokensEventArgs(pack));
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        (UIView Card, UIView Button)[] offers = [(_packOffer, BuyBtn), (_videoOffer, WatchBtn)];
        var shown = Array.FindAll(offers, offer => offer.Card.Active);
        var gap = 1.5f * gutter;
        // Centres the cards that are shown. The sum counts one gap too many, which is added back:
        // in a width of 350, two cards of 140 with a gap of 15 sum to 310, so the first starts at
        // (350 - 310 + 15) / 2 = 27.5 and the second at 182.5, leaving 27.5 on the right too. A
        // single card starts at 105.
        var left = (Width - shown.Sum(offer => offer.Card.Width + gap) + gap) / 2;
        foreach (var (card, button) in shown)
        {
            card.LocalPosition = new Vector2(left, gutter);
            // The button is centred under its card by its horizontal place only; its Bottom is
            // kept.
            button.LocalPosition = new Vector2(left + ((card.Width - button.Width) / 2), button.Bottom);
            left = card.Right + gap;
        }

        // The pack card's height serves even when that card is hidden, since both cards get the
        // same size from TokenOfferView. The stock is then centred between the cards and the
        // title.
        var offersTop = gutter + _packOffer.Height;
        _stockView.CenterAcross(Width, (offersTop + TitleStrip.Bottom - _stockView.Height) / 2);
    }

    private void CreateButtons()
    {
        var font = UIDefaults.ButtonFont;
        var watchText = Strings.Instance["EXHIBITION_POPUP_WATCH_BUTTON_STR"];
        SetButtons([
            new(
                _packOffer.PriceText,
                GeneralSprite.Credit,
                Assets.GreenStretchedButton,
                font,
                UIDefaults.TEXT_SIZE_LARGE
            ),
            new(watchText, GeneralSprite.WatchAdIcon, Assets.BlueStretchedButton, font),
        ]);
        // Without a pack to sell, the card and its button disappear together, and the layout
        // centres the video offer alone.
        _packOffer.Active = BuyBtn.Active = _packOffer.Pack is not null;
        // Turning to another pack has to change the price on the button, which lies outside the
        // card.
        _packOffer.PackChanged += () => BuyBtn.Text = _packOffer.PriceText;
        WatchBtn.OverrideCustomView = new SpinnerView("Spinner")
        {
            Size = new Vector2(0.55f * UIDefaults.SMALL_BUTTON_HEIGHT_SCALED),
        };
    }
}
