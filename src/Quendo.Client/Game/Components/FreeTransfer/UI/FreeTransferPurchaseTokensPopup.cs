/*
 * Offers packs of basic or advanced scout tokens and lets the user step through them in a ring.
 * The constructor picks the packs once, and the current index selects the one that Pack, the
 * price, the amount and the picture show. Update must supply the current user's data before the
 * buy button does anything. Buying raises an event with the pack's tokens and cost; the token
 * counter changes only when Update is called again.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Sells scout tokens of one kind for gold, one pack at a time, from the cheapest of the six dearest.</summary>
public sealed class FreeTransferPurchaseTokensPopup : Popup, ISplunkViewLogger
{
    private const int BuyIndex = 0;
    /// <summary>
    /// OfferedPacks keeps at most this many packs, and ShowPack therefore asks for pictures
    /// numbered 1 to 6 at the highest.
    /// </summary>
    private const int MostPacks = 6;
    private const float PopupWidth = 250;
    private const float PopupHeight = 220;
    private const float PanelWidth = 140;
    private const float PanelHeight = 135;
    private const float RaysSize = 130;
    private const float PictureShare = 0.6f;
    private const float StepSize = 32;
    private const float CounterWidth = 60;
    private const float CounterHeight = 25;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FreeTransferPurchaseTokensPopup));

    private readonly ResourceComponentView _tokensView;
    private readonly UIImage _tradeGoldBackgroundImg;
    private readonly UILabel _tradeLbl;
    private readonly UIIconLabel _tradeTokenIconLbl;
    private readonly UIImage _raysImg;
    private readonly UIImage _ticketsPackageImg;
    private readonly UIButton _prevBtn;
    private readonly UIButton _nextBtn;
    private readonly TycoonCreditPack[] _freeTransferTokensPack;
    private readonly TokenTypeEnum _tokenType;
    /// <summary>
    /// Index into the offered packs. Step keeps it from 0 to the count less one; with no packs it
    /// stays 0 and Pack does not use it.
    /// </summary>
    private int _currentPackageIdx;
    /// <summary>
    /// Null until the first Update, and a click on the buy button is ignored for as long.
    /// </summary>
    private TycoonData? _tycoonData;

    public FreeTransferPurchaseTokensPopup(string name, TokenTypeEnum tokenType)
        : base(name, Assets.KitBackground)
    {
        _tokenType = tokenType;
        var basic = tokenType == TokenTypeEnum.BASIC;
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        SetTitle(Strings.Instance["GET_MORE_TOKENS_STR"], Colors.BlueColor);
        _tokensView = Add(
            new ResourceComponentView(
                "BasicTokens",
                basic ? GeneralSprite.ScoutNormalTicket : GeneralSprite.ScoutPremiumTicket
            )
        );
        _tradeGoldBackgroundImg = Add(
            new UIImage("TradeGoldBackground", Assets.GraySquareDark) { PreserveAspect = false }
        );
        _tradeLbl = Add(
            new UILabel("Trade", UIDefaults.BodyFont, Strings.Instance["SCOUT_BUY_TOKENS_STR"])
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _tradeTokenIconLbl = Add(
            new UIIconLabel(
                "TradeToken",
                UIDefaults.NumberFont,
                basic ? IAPSprite.BscSctToken1 : IAPSprite.AdvSctToken1
            )
            {
                FontSize = UIDefaults.TITLE3_SIZE,
            }
        );
        _raysImg = Add(new UIImage("Rays", Assets.ProGlow) { PreserveAspect = false });
        _ticketsPackageImg = Add(new UIImage("TicketsPackage", IAPSprite.TokensStore1).PivotAtCenter());
        _prevBtn = Add(new UIButton("PrevPackage", Assets.MinusButtonAsset));
        _prevBtn.Click.AddListener(() => Step(-1));
        _nextBtn = Add(new UIButton("NextPackage", Assets.PlusButtonAsset));
        _nextBtn.Click.AddListener(() => Step(1));
        // The order matters from here on: the buy button's label reads Pack, which needs the
        // packs, and ShowPack then looks the button up in Buttons, which SetButtons fills.
        _freeTransferTokensPack = OfferedPacks(tokenType);
        SetButtons([
            new PopupButton(
                PriceText(Pack),
                GeneralSprite.Credit,
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont,
                (int)UIDefaults.TEXT_SIZE_LARGE
            ),
        ]);
        ShowPack();
    }

    /// <summary>The pack on show; null when the configuration has none.</summary>
    public TycoonCreditPack? Pack =>
        _freeTransferTokensPack.Length > 0 ? _freeTransferTokensPack[_currentPackageIdx] : null;

    public IReadOnlyList<TycoonCreditPack> Packs => _freeTransferTokensPack;

    public TokenTypeEnum TokenType => _tokenType;

    /// <summary>The six dearest packs of the kind, cheapest first: the configuration lists the dearest first.</summary>
    public static TycoonCreditPack[] OfferedPacks(TokenTypeEnum tokenType)
    {
        var costs = TycoonHelper.Startup.CreditCostsData;
        var packs =
            tokenType == TokenTypeEnum.BASIC
                ? costs.FreeTransferBasicTokensPacks
                : costs.FreeTransferAdvancedTokensPacks;
        // Take keeps the head of the list, which is the dear end, and Reverse puts it in rising
        // order. From costs of 80, 70, 60, 50, 40, 30, 20 and 10 it offers 30 to 80 and leaves out
        // 10 and 20. A shorter list is offered whole.
        return [.. packs.Take(MostPacks).Reverse()];
    }

    /// <summary>
    /// Refuses null and the data of another tycoon, since the purchase is later raised with the id
    /// stored here. Only the counter of the popup's own token kind is refreshed; the pack on show
    /// stays as it was.
    /// </summary>
    public void Update(TycoonData tyd)
    {
        ArgumentNullException.ThrowIfNull(tyd);
        if (!tyd.Tycoon.IsMe)
        {
            throw new InvalidOperationException("Tycoon data must be of the current user");
        }

        _tycoonData = tyd;
        var count = _tokenType == TokenTypeEnum.BASIC ? tyd.Tycoon.BasicTokens : tyd.Tycoon.AdvancedTokens;
        _tokensView.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    public Dictionary<string, string?> GetArguments() => new() { ["p"] = "st" };

    public IReadOnlyList<string> GetExceptionList() => AnalyticsFields.Account;

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // Needs the buy button, the user's data and a pack; if one is missing the click does
        // nothing.
        if (index != BuyIndex || _tycoonData is not { } tycoonData || Pack is not { } pack)
        {
            return;
        }

        Log.Info("buy tokens click");
        // Only asks for the purchase: no tokens are added here and the popup stays open.
        Context.Invoke(
            this,
            new FreeTransferBuyTokensEventArgs(tycoonData.Tycoon.Id, _tokenType, pack.Tokens, pack.CreditCost)
        );
    }

    protected override void Layout()
    {
        // The base layout goes first, because the buy button's vertical place is kept from it
        // below and only X is changed.
        base.Layout();
        var width = Width;
        var panel = new Vector2(PanelWidth, PanelHeight).ScaleHiDpi();
        // The panel is centred: at a popup width of 250 and a panel width of 140 its left edge is
        // at 55, before scaling. The trade label, rays, step buttons and buy button are placed
        // from it.
        _tradeGoldBackgroundImg.SetFrame((width - panel.X) / 2, UIDefaults.GUTTER_SCALED, panel.X, panel.Y);
        var panelLeft = _tradeGoldBackgroundImg.LocalPosition.X;
        var trade = new Vector2(panel.X - 8.ScaleHiDpi(), 16.ScaleHiDpi());
        _tradeLbl.SetFrame(
            panelLeft + (panel.X - trade.X) / 2,
            _tradeGoldBackgroundImg.Top - trade.Y - 5.ScaleHiDpi(),
            trade.X,
            trade.Y
        );
        _tradeTokenIconLbl.SetFrame(
            _tradeLbl.LocalPosition.X,
            _tradeLbl.Bottom - 18.ScaleHiDpi(),
            trade.X,
            18.ScaleHiDpi()
        );
        var rays = RaysSize.ScaleHiDpi();
        _raysImg.SetFrame(panelLeft + (panel.X - rays) / 2, 0, rays, rays);
        var picture = PictureShare * rays;
        // The picture takes 0.6 of the rays, so 78 of 130, and sits in their middle with 26 left
        // on each side.
        _ticketsPackageImg.SetFrame((width - picture) / 2, _raysImg.Bottom + (rays - picture) / 2, picture, picture);
        var step = StepSize.ScaleHiDpi();
        // The step buttons straddle the panel's edges, each with half its width outside: a left
        // edge of 55 and a step of 32 put the minus button at 39.
        _prevBtn.SetFrame(panelLeft - step / 2, _raysImg.Bottom + (rays - step) / 2, step, step);
        _nextBtn.SetFrame(_tradeGoldBackgroundImg.Right - step / 2, _prevBtn.Bottom, step, step);
        if (Buttons.Count > BuyIndex && Buttons[BuyIndex] is UIView buy)
        {
            buy.LocalPosition = buy.LocalPosition with { X = panelLeft + (panel.X - buy.Width) / 2 };
        }

        var counter = new Vector2(CounterWidth, CounterHeight).ScaleHiDpi();
        // The counter is centred in the gap between the panel and the title, or the popup's upper
        // edge when there is no title.
        var titleBottom = HasTitle ? TitleStrip.Bottom : Height;
        _tokensView.SetFrame(
            (width - counter.X) / 2,
            _tradeGoldBackgroundImg.Top + (titleBottom - _tradeGoldBackgroundImg.Top - counter.Y) / 2,
            counter.X,
            counter.Y
        );
    }

    private void Step(int by)
    {
        var count = _freeTransferTokensPack.Length;
        if (count == 0)
        {
            return;
        }

        var previous = _currentPackageIdx;
        // Adding the count before the remainder keeps the index from going negative, as C# keeps
        // the sign of the left operand. With six packs, a step back from 0 gives (0 - 1 + 6) % 6 =
        // 5, and a step on from 5 gives 0.
        _currentPackageIdx = (_currentPackageIdx + by + count) % count;
        Log.InfoFormat("Switched package [Prev: {0}] [Curr: {1}]", previous, _currentPackageIdx);
        ShowPack();
    }

    private void ShowPack()
    {
        // Null when the button is missing or of another type; the rest of the pack is then still
        // shown.
        var buy = Buttons.Count > BuyIndex ? Buttons[BuyIndex] as UIStretchableButton : null;
        if (Pack is not { } pack)
        {
            // Without packs in the configuration there is nothing to sell.
            buy?.Enabled = false;
            _prevBtn.Active = _nextBtn.Active = false;
            return;
        }

        // The picture follows the place in the offer, not the pack's price or size: the cheapest
        // basic pack, at index 0, gives bsc_sct_token1.
        var key = $"{(_tokenType == TokenTypeEnum.BASIC ? "bsc" : "adv")}_sct_token{_currentPackageIdx + 1}";
        _ticketsPackageImg.LoadImageAsync(IAPSprite.GetImagePart(key), _ => SetNeedsLayout());
        _tradeTokenIconLbl.Text = pack.Tokens.ToString("N0", CultureInfo.CurrentCulture);
        buy?.Text = PriceText(pack);
    }

    /// <summary>
    /// Gives 0 without a pack, which lets the constructor label the button before ShowPack disables
    /// it. Thousands are grouped in the user's culture.
    /// </summary>
    private static string PriceText(TycoonCreditPack? pack) =>
        (pack?.CreditCost ?? 0).ToString("N0", CultureInfo.CurrentCulture);
}
