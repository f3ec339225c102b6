/*
 * Runs the gold vault popup from its data to a purchase request. Show builds it, fills it through
 * Update and then pushes it as a form. Update chooses the filling or the full look, and RefreshUI
 * then decides whether the buy button or the purchase row is visible. The per-tick handler covers
 * what can change without new data: it starts the countdown when the last day begins, and swaps
 * the button's spinner for the price when the store's price becomes known. Both looks set the same
 * views, so a reused popup can change from either state to the other.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>
/// The gold vault: how much gold it holds out of its total while it fills, and once it is full the vault for sale at
/// the store's price, with a countdown through the offer's last day and the purchase under way in place of the button.
/// </summary>
public sealed partial class CreditAccumulationPopup : Popup, IUpdateHandler
{
    public static readonly Color SPLASH_COLOR_DEFAULT = new(0.322f, 0.51f, 0.643f, 1);
    public static readonly Color SPLASH_COLOR_FULL = new(1, 0.8f, 0, 1);
    public static readonly Color TITLE_COLOR_DEFAULT = new(0.745f, 0.902f, 1, 1);
    public static readonly Color TITLE_COLOR_FULL = new(1, 0.996f, 0.827f, 1);
    /// <summary>
    /// 24 × 60 × 60 × 1,000. Server time and the vault's EndTime are compared in milliseconds.
    /// </summary>
    public const long DAY_IN_MILLISECONDS = 86_400_000;

    private const float TooltipWidth = 200;
    private const float TimerAlpha = 0.7f;
    private const float CountAlpha = 0.5f;
    private const float ShadowOffset = 0.5f;
    private static readonly Color CountColor = new(1, 0.89f, 0.459f, 1);

    private static readonly ILog Log = LogManager.GetLogger(typeof(CreditAccumulationPopup));

    private readonly UIImage _wallSmearImg;
    private readonly UIImage _goldPile1Img;
    private readonly UIImage _goldPile2Img;
    private readonly UIImage _goldPile3Img;
    private readonly UIImage _glowImg;
    private readonly UIImage _vaultImg;
    private readonly TickingTitleView _timerView;
    private readonly UIStretchableButton _buyBtn;
    private readonly SpinnerView _priceSpinner;
    private readonly UIImage _processingBackImg;
    private readonly SpinnerView _spinnerView;
    private readonly PurchaseWaitLabel _processingPurchaseLbl;
    private readonly UILabel _titleLbl;
    private readonly UILabel _descriptionLbl;
    private readonly TitleView _countTitleView;
    private readonly UILabel _countTitleLbl;
    private readonly UILabel _fullLbl;
    private readonly UIButton _helpBtn;
    private readonly UILabel _helpLbl;
    private CreditAccumulation? _creditAccumulation;
    /// <summary>
    /// Set while a full vault has no known price; it makes the per-tick handler ask for the price
    /// again.
    /// </summary>
    private bool _waitingForPriceUpdate;

    public CreditAccumulationPopup(string name)
        : base(name, Assets.BluePopupBackground, enableClose: true)
    {
        AllowAlerts = false;
        Size = PopupSize.ScaleHiDpi();
        // The order of the Add calls is the drawing order: smear at the back, glow over the first
        // pile, vault over the second, and the third pile in front of the vault.
        _wallSmearImg = Add(new UIImage("WallSmear", Assets.WallSmear) { PreserveAspect = false });
        _goldPile1Img = Add(new UIImage("GoldPile1", IAPSprite.GoldStackLeft));
        _glowImg = Add(new UIImage("Glow", Assets.RewardsSmallRaysBright) { PreserveAspect = false });
        _goldPile2Img = Add(new UIImage("GoldPile2", IAPSprite.GoldStackRight));
        _vaultImg = Add(new UIImage("Vault", IAPSprite.VaultBig));
        _goldPile3Img = Add(new UIImage("GoldPile3", IAPSprite.GoldStackLeft));
        _goldPile3Img.FlipY();
        _timerView = Add(CreateTimer());
        (_buyBtn, _priceSpinner) = CreateBuyButton();
        // Added after the gold and before the spinner and label, so that it covers the former and
        // lies behind the latter.
        _processingBackImg = Add(CreateProcessingBack());
        _spinnerView = Add(new SpinnerView("InProcessSpinner") { Active = false });
        _processingPurchaseLbl = Add(CreateProcessingLabel());
        (_titleLbl, _descriptionLbl) = CreateTexts();
        (_countTitleView, _countTitleLbl, _fullLbl) = CreateCount();
        (_helpBtn, _helpLbl) = CreateHelp();
    }

    /// <summary>The offer shown; null before the first <see cref="Update(CreditAccumulation)"/>.</summary>
    public CreditAccumulation? CreditAccumulation => _creditAccumulation;

    /// <summary>
    /// Gold beyond the total still counts as full: 950 of 1,000 is filling, while 1,000 and 1,050
    /// are full. Without a vault this is false.
    /// </summary>
    private bool IsFull => _creditAccumulation is { } vault && vault.GoldAccumulated >= vault.TotalGold;

    /// <summary>Opens the popup on a vault.</summary>
    public static void Show(CreditAccumulation vault)
    {
        var popup = new CreditAccumulationPopup(nameof(CreditAccumulationPopup));
        // Filled before it is pushed, so the form does not open without data.
        popup.Update(vault);
        UIHelper.PushForm(popup, animated: true);
    }

    /// <summary>Shows the vault; the store calls it again whenever the player's own data changes.</summary>
    public void Update(CreditAccumulation creditAccumulation)
    {
        ArgChecker.AssertArgNotNull(creditAccumulation, nameof(creditAccumulation));
        // Stored first, because IsFull, RefreshUI and the layout read the field rather than the
        // argument.
        _creditAccumulation = creditAccumulation;
        // N0 groups digits by the current culture and drops decimals, for example 950/1,000 in
        // English.
        _countTitleView.Text = string.Format(
            CultureInfo.CurrentCulture,
            "{0:N0}/{1:N0}",
            creditAccumulation.GoldAccumulated,
            creditAccumulation.TotalGold
        );
        if (IsFull)
        {
            ShowFull(creditAccumulation);
        }
        else
        {
            ShowFilling();
        }

        // The looks set the button's text and whether it is enabled; this call sets whether it is
        // visible.
        RefreshUI();
        // Laid out at once, since the count strip's height on the popup depends on IsFull.
        PerformLayout();
    }

    /// <summary>Shows the purchase under way in place of the buy button, or the button again.</summary>
    public void RefreshUI()
    {
        // Stays false until a vault has arrived, whatever purchase is running.
        var purchasing = _creditAccumulation is not null && TycoonHelper.IsPurchasingItem();
        _processingBackImg.Active = _spinnerView.Active = purchasing;
        _processingPurchaseLbl.ShowWhilePurchasing([_creditAccumulation?.IAPId]);
        // Has to follow ShowWhilePurchasing: the &= can hide the label but cannot show it, so the
        // label does not appear without its plate.
        _processingPurchaseLbl.Active &= purchasing;
        _buyBtn.Active = !purchasing;
        SetNeedsLayout();
    }

    /// <summary>
    /// Implemented explicitly, which keeps the tick apart from the public Update that takes a
    /// vault.
    /// </summary>
    void IUpdateHandler.Update()
    {
        if (_creditAccumulation is not { } vault)
        {
            return;
        }

        var now = Context.CurrentServerTime;
        // The window starts exactly 86,400,000 ms before EndTime and excludes EndTime itself.
        // Testing that the timer is inactive makes this a one-time step, so the log entry and the
        // layout request do not repeat on each tick.
        if (!_timerView.Active && IsFull && now < vault.EndTime && now >= vault.EndTime - DAY_IN_MILLISECONDS)
        {
            Log.InfoFormat("Showing timer [{0}]", vault.EndTime);
            _timerView.Update(vault.EndTime);
            _timerView.Active = true;
            SetNeedsLayout();
        }

        // The price is looked up only while the flag is set, as the && stops before it otherwise.
        // The "is var" pattern matches any value and just names the result.
        if (_waitingForPriceUpdate && Price(vault) is var price && price != TycoonStringsHelper.UNKNOWN_IAP_COST)
        {
            _waitingForPriceUpdate = false;
            ShowPrice(price);
        }
    }

    /// <summary>
    /// Raises a purchase request and changes nothing in the popup itself; the purchase row appears
    /// when RefreshUI runs. A vault with a null or empty product id raises no request.
    /// </summary>
    public void OnBuyClick()
    {
        Log.Info("Buy click");
        if (_creditAccumulation is { IAPId: { Length: > 0 } product })
        {
            Context.Invoke(
                this,
                new PurchaseProductEventArgs(product, IAPType.CreditAccumulator, null)
                {
                    ProductName = Strings.Instance["CREDIT_ACCUMULATOR_STR"],
                }
            );
        }
    }

    public void OnHelpClick()
    {
        Log.Info("Help click");
        var tooltip = new GeneralInfoPopup(
            "CreditAccumulatorTooltip",
            TooltipWidth.ScaleHiDpi(),
            Strings.Instance["CREDIT_ACCUMULATOR_INFO_V2_STR"]
        )
        {
            Title = Strings.Instance["CREDIT_ACCUMULATOR_INFO_TITLE_STR"],
        };
        // The tooltip gets the help button as its target before it is pushed.
        tooltip.UpdateTarget(_helpBtn);
        UIHelper.PushForm(tooltip, animated: true);
    }

    /// <summary>
    /// Returns UNKNOWN_IAP_COST when there is no price yet, which callers must check before showing
    /// the text.
    /// </summary>
    private static string Price(CreditAccumulation vault) =>
        TycoonStringsHelper.FormatIAPCost(vault.IAPId ?? "", vault.ExternalCost);

    private void ShowFilling()
    {
        BackgroundImg.LoadImageAsync(Assets.BluePopupBackground);
        _wallSmearImg.Color = SPLASH_COLOR_DEFAULT.WithAlpha(0.9f);
        _glowImg.Color = Color.White.WithAlpha(0.3f);
        _titleLbl.Color = _countTitleLbl.Color = TITLE_COLOR_DEFAULT;
        _goldPile1Img.Active = _goldPile2Img.Active = _goldPile3Img.Active = _fullLbl.Active = false;
        _descriptionLbl.Active = _helpBtn.Active = _helpLbl.Active = true;
        _timerView.Active = false;
        // Cleared so that a late price cannot reach ShowPrice, which would enable the button on a
        // vault that is still filling.
        _waitingForPriceUpdate = false;
        _buyBtn.Text = Strings.Instance["CREDIT_ACCUMULATOR_BTN_STR"];
        _buyBtn.ToggleOverrideViewActive(false);
        _buyBtn.Enabled = false;
    }

    private void ShowFull(CreditAccumulation vault)
    {
        BackgroundImg.LoadImageAsync(Assets.OrangePopupBackground);
        _wallSmearImg.Color = SPLASH_COLOR_FULL.WithAlpha(0.3f);
        _glowImg.Color = SPLASH_COLOR_FULL.WithAlpha(0.5f);
        _titleLbl.Color = _countTitleLbl.Color = TITLE_COLOR_FULL;
        _goldPile1Img.Active = _goldPile2Img.Active = _goldPile3Img.Active = _fullLbl.Active = true;
        _descriptionLbl.Active = _helpBtn.Active = _helpLbl.Active = false;
        _timerView.Active = Context.CurrentServerTime >= vault.EndTime - DAY_IN_MILLISECONDS;
        // The end time is set even when the timer stays hidden for now.
        _timerView.Update(vault.EndTime);
        var price = Price(vault);
        _waitingForPriceUpdate = price == TycoonStringsHelper.UNKNOWN_IAP_COST;
        // Without a price the button shows its spinner and takes no clicks, so nobody buys at a
        // price they have not seen.
        if (_waitingForPriceUpdate)
        {
            _buyBtn.Enabled = false;
            _buyBtn.ToggleOverrideViewActive(true);
        }
        else
        {
            ShowPrice(price);
        }
    }

    /// <summary>
    /// Expects a known price. Both ShowFull and the per-tick handler end here, so it also undoes
    /// the waiting state by removing the spinner and enabling the button.
    /// </summary>
    private void ShowPrice(string price)
    {
        _buyBtn.Text = string.Format(
            CultureInfo.CurrentCulture,
            "{0} {1}",
            Strings.Instance["CREDIT_ACCUMULATOR_BTN_STR"],
            price
        );
        _buyBtn.ToggleOverrideViewActive(false);
        _buyBtn.Enabled = true;
        SetNeedsLayout();
    }
}
