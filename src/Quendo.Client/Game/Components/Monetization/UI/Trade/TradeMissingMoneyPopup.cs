/*
 * Offers the user's gold-for-money packs in a side panel when money is short. Update keeps the
 * user and the promotion's multiplier, sets the message and redraws the grid, which asks this
 * class for its rows. OnScreen then permits dismissal, scrolls to a pack the user can pay and
 * fades the rows in. A tap on a row raises a BuyMoneyEventArgs with the pack stored in that row.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The panel at the right edge that says how much money is missing and trades gold packs for it.</summary>
public sealed class TradeMissingMoneyPopup : Popup, IScreenHandler, IUIGridViewDataSource
{
    private const float PanelWidth = 230;
    private const float EdgeGap = 2;
    private const float BackgroundOpacity = 0.74f;
    private const float BandHeight = 54;
    private const float TitleTop = 7;
    private const float TitleHeight = 16;
    private const float InfoGap = 3;
    private const float InfoHeight = 20;
    private const float CloseWidth = 33;
    private const float CloseHeight = 28;
    private const float CloseInset = 5;
    private const float CloseTop = 8;
    private const float RowFadeSeconds = 0.25f;
    private static readonly Vector2 RowSize = new(201, 56);
    /// <summary>
    /// Used as negative spacing, so the rows overlap: each begins 56 - 7 = 49 below the one before,
    /// prior to scaling.
    /// </summary>
    private const float RowOverlap = 7;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TradeMissingMoneyPopup));

    private readonly UIImage _topBackgroundImg;
    private readonly UILabel _moneyTitleLbl;
    private readonly UILabel _moneyInfoLbl;
    private readonly UIGridView _scrollView;
    /// <summary>
    /// Null until Update, during which time the grid has no rows.
    /// </summary>
    private Tycoon? _tycoon;
    /// <summary>
    /// Used in this class only for the amounts shown; the purchase event carries the pack without
    /// it.
    /// </summary>
    private float _promotionMultiplier = 1;
    /// <summary>
    /// Stays false until OnScreen, so AllowDismiss refuses while the panel is still on its way in.
    /// </summary>
    private bool _allowDismiss;

    public TradeMissingMoneyPopup(string name)
        : base(name, null, enableClose: true, addBehindContainer: false)
    {
        Alignment = PopupAlignment.Custom;
        CustomAnimation = FormSlideAnimation.SlideLeftAnimation;
        // The height is measured at construction, from where the city and the top bar stand at
        // that moment.
        Size = new Vector2(PanelWidth.ScaleHiDpi(), PanelHeight);
        ScreenOverlay.Color = Colors.AlmostClear;
        BackgroundImg.Active = true;
        BackgroundImg.Color = Colors.BlackColor with { A = BackgroundOpacity };
        CloseButton.Asset = GeneralSprite.SideCloseBtn;
        CloseButton.PressedAsset = null;
        CloseButton.LoadImageAsync(GeneralSprite.SideCloseBtn);

        _topBackgroundImg = Add(new UIImage("TopBackground") { PreserveAspect = false, Color = Color.Black });
        _moneyTitleLbl = Add(
            CreateLine("MoneyTitle", "TRADE_MONEY_TIP_MISSING_TITLE_STR", UIDefaults.TEXT_SIZE_SMALL, FontStyle.Normal)
        );
        _moneyTitleLbl.Color = Colors.YellowColor;
        _moneyInfoLbl = Add(
            CreateLine("MoneyInfo", "ERROR_MSG_NOT_ENOUGH_MONEY_STR", UIDefaults.TEXT_SIZE_LARGE, FontStyle.Bold)
        );
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                IsVerticalOnly = true,
                CellSize = RowSize.ScaleHiDpi(),
                Spacing = new Vector2(0, -RowOverlap.ScaleHiDpi()),
            }
        );
    }

    /// <summary>From 2 above the screen's bottom up to the top edge of the city.</summary>
    public static float PanelHeight => CityTop - EdgeGap.ScaleHiDpi();

    /// <summary>
    /// The top edge of the city on the screen: the bottom of the top bar, which the city runs under, or the top of the
    /// screen when no city shows.
    /// </summary>
    public static float CityTop =>
        Context.GameComponent.GameForm is { TopCityView: { } city, DashboardView: var bar }
            ? Math.Min(city.Transform.WorldRect.YMax, bar.Transform.WorldRect.YMin)
            : ScreenHelper.Height;

    public override bool AllowDismiss => _allowDismiss;

    public void Update(TycoonData tyData, long missingMoneyCount)
    {
        ArgChecker.AssertArgNotNull(tyData);
        _tycoon = tyData.Tycoon;
        // A promotion counts only with a multiplier above 0 and an end later than the server's
        // time; one that ends exactly now no longer counts. Anything else gives 1, so the rows
        // show the plain amounts.
        _promotionMultiplier =
            tyData.PromotionsData?.MoneyPromotion is { Multiplier: > 0 } promotion
            && promotion.EndTime > Context.CurrentServerTime
                ? promotion.Multiplier
                : 1;
        _moneyInfoLbl.Text = Strings
            .Instance["TRADE_MONEY_TIP_MISSING_STR"]
            .FormatSafe(missingMoneyCount.ToString("N0", CultureInfo.CurrentCulture));
        // Keeps the scroll position, so an update while the panel is open does not move the list
        // under the user.
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    public void OnScreen()
    {
        UIHelper.DismissOnClick(this, animated: true);
        _allowDismiss = true;
        // Takes the first pack in list order whose cost the gold covers. With costs of 100, 50 and
        // 20 and 60 gold that is index 1. If none is affordable the index is -1, and the list
        // stays where it is.
        if (_tycoon is { } tycoon && FirstAffordable(tycoon) is >= 0 and var first)
        {
            _scrollView.ScrollToItem(first, animated: false, UIGridView.ScrollToAlignment.Begining);
        }

        // Comes after the scroll, so the rows that fade in are those visible at the final
        // position.
        UIHelper.AnimateListFadeIn(_scrollView.VisibleCells, 0, null, RowFadeSeconds);
    }

    public int NumberOfItems() => _tycoon is null ? 0 : Packs(_tycoon).Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // Holds because NumberOfItems answers 0 without a user, so the grid has no index to ask
        // for before Update.
        var tycoon = ArgChecker.NotNull(_tycoon);
        var row = grid.DequeueReusableCell<TradeMissingMoneyButton>();
        if (row is null)
        {
            row = new TradeMissingMoneyButton($"Option{index.ToString(CultureInfo.InvariantCulture)}");
            var created = row;
            // Attached once, at creation; a reused row already has its listener and would
            // otherwise raise the purchase more than once for a tap.
            row.Click.AddListener(() => OnOptionClick(created));
        }

        var pack = Packs(tycoon)[index];
        row.Update(tycoon, pack, _promotionMultiplier);
        // Stores the pack itself and not its index, so a tap trades the pack that the row
        // displays. It must be replaced on reuse.
        row.Tag = pack;
        return row;
    }

    public void OnOptionClick(object sender)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_collect);
        // Expects a row filled by CellForIndex; another sender would fail in these casts.
        var pack = (TycoonCreditPack)((UIView)sender).Tag!;
        Log.InfoFormat("Money purchase click [Amount: {0}]", pack.Tokens);
        Context.Invoke(this, new BuyMoneyEventArgs(pack));
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        CloseButton.SetFrame(
            (CloseInset - CloseWidth).ScaleHiDpi(),
            Height - (CloseTop + CloseHeight).ScaleHiDpi(),
            CloseWidth.ScaleHiDpi(),
            CloseHeight.ScaleHiDpi()
        );
        // The band is placed before the grid, and the title before the info line, since each later
        // frame is measured from the earlier one. At a height of 400 before scaling, the title's
        // bottom is at 377, the info line's at 354 and the band's at 346, which leaves the grid
        // 344.
        _topBackgroundImg.SetFrame(0, Height - BandHeight.ScaleHiDpi(), Width, BandHeight.ScaleHiDpi());
        _moneyTitleLbl.Size = new Vector2(Width - (2 * gutter), TitleHeight.ScaleHiDpi());
        _moneyTitleLbl.CenterAcross(Width, Height - TitleTop.ScaleHiDpi() - _moneyTitleLbl.Height);
        _moneyInfoLbl.Size = new Vector2(Width - (2 * gutter), InfoHeight.ScaleHiDpi());
        _moneyInfoLbl.CenterAcross(Width, _moneyTitleLbl.Bottom - InfoGap.ScaleHiDpi() - _moneyInfoLbl.Height);
        _scrollView.Size = new Vector2(RowSize.X.ScaleHiDpi(), _topBackgroundImg.Bottom - EdgeGap.ScaleHiDpi());
        _scrollView.CenterAcross(Width, 0);
    }

    /// <summary>
    /// A user without packs gives an empty list, so counting and searching need no null check.
    /// </summary>
    private static IReadOnlyList<TycoonCreditPack> Packs(Tycoon tycoon) => tycoon.MoneyPacks ?? [];

    /// <summary>The index of the largest pack that the tycoon can pay, or -1.</summary>
    private static int FirstAffordable(Tycoon tycoon) =>
        Packs(tycoon).Index().FirstOrDefault(entry => tycoon.Gold >= entry.Item.CreditCost, (-1, null!)).Index;

    private static UILabel CreateLine(string name, string key, int fontSize, FontStyle style) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key])
        {
            FontSize = fontSize,
            FontStyle = style,
            BestFit = true,
        };
}
