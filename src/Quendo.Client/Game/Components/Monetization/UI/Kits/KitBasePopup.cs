/*
 * Presents one special offer and turns a click on its button into a claim or purchase event.
 * Update(IAPKitData) stores the offer and fills the views, then RefreshUI swaps the button for the
 * purchase row if a purchase is under way. Between those calls the IUpdateHandler tick watches the
 * stored offer: it closes the popup once the offer is over and looks the price up again until the
 * store knows it. Layout places the views from the top down, then the button, the countdown and
 * the purchase row, each of which depends on the one before.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>
/// The base of every special-offer popup: the offer's name and description, its banner or count left, its
/// countdown, and the buy or claim button with the store's price. It closes itself when the offer ends.
/// </summary>
public abstract class KitBasePopup : Popup, IUpdateHandler, ISplunkViewLogger
{
    protected const float ExpiryGap = 2;
    private const int BuyIndex = 0;
    private const float SpinnerShare = 0.55f;
    /// <summary>
    /// The distance of the banner's centre from the popup's left and top edges, not the length that
    /// sticks out.
    /// </summary>
    private const float BannerOverhang = 25;
    private const float BannerTextRaise = 2;
    private const float NameTop = 6;
    private const float DescriptionHeight = 16;
    private const float DescriptionExtraWidth = 30;
    private const float DescriptionGap = 2;
    private const float ButtonWidth = 128;
    /// <summary>
    /// The share of the button's own height that hangs below the popup's bottom edge.
    /// </summary>
    private const float ButtonDrop = 0.2f;
    private const float ProcessingSpinnerSide = 15;
    private const float ProcessingWidth = 150;
    private const float ProcessingBottom = 3;
    private const float ProcessingGap = 2;
    private static readonly Vector2 PopupSize = new(408, 252);
    private static readonly Vector2 BannerSize = new(102, 104);
    private static readonly Vector2 BannerTextSize = new(60, 46);
    private static readonly Vector2 BadgeSize = new(86.5f, 90.5f);
    private static readonly Vector2 NameSize = new(245, 40);

    private static readonly ILog Log = LogManager.GetLogger(typeof(KitBasePopup));

    protected readonly UIImage _bannerImg;
    protected readonly UILabel _bannerLbl;
    protected readonly KitAvailableView _availableView;
    protected readonly UILabel _kitNameLbl;
    protected readonly UILabel _descriptionLbl;
    protected readonly TickingTitleView _timerView;
    protected readonly SpinnerView _spinnerView;
    protected readonly PurchaseWaitLabel _processingPurchaseLbl;
    protected IAPKitData? _kitData;
    /// <summary>
    /// Set by a field initializer, so it is ready when the constructor calls CreateLabel and
    /// CreateExpiryStrip, which both read it.
    /// </summary>
    protected readonly Color _shadowColor = new(0, 0, 0, 0.4f);
    /// <summary>
    /// Set when the offer runs out, so that later ticks do not ask to close the popup again.
    /// </summary>
    protected bool _isClosing;
    /// <summary>
    /// True while a paid offer's price still reads as UNKNOWN_IAP_COST; it makes the tick repeat
    /// the lookup.
    /// </summary>
    protected bool _waitingForPriceUpdate;

    private readonly SpinnerView _buttonSpinner;

    protected KitBasePopup(string name, LocalAsset backgroundAsset)
        : base(name, backgroundAsset, enableClose: true, addBehindContainer: false)
    {
        AllowAlerts = false;
        Size = PopupSize.ScaleHiDpi();
        _bannerImg = Add(new UIImage("Banner", IAPSprite.KitDiamond) { Active = false });
        _bannerLbl = Add(CreateLabel("BannerText", UIDefaults.TITLE3_SIZE, bold: true, Colors.DarkYellowColor, 0.5f));
        _bannerLbl.Active = false;
        _availableView = Add(new KitAvailableView("Available") { Active = false });
        _kitNameLbl = Add(CreateLabel("KitName", UIDefaults.TITLE_SIZE_SMALL, bold: true, Colors.LightBlueColor, 0.2f));
        _descriptionLbl = Add(
            CreateLabel("Description", UIDefaults.TEXT_SIZE, bold: false, Colors.LightBlueColor, 0.5f)
        );
        _timerView = Add(CreateExpiryStrip());
        _spinnerView = Add(new SpinnerView("Spinner") { Active = false });
        _processingPurchaseLbl = Add(new PurchaseWaitLabel("Processing") { FontSize = UIDefaults.TEXT_SIZE_SMALLER });
        _processingPurchaseLbl.SetShadow(_shadowColor, 0.5f);

        SetButtons([
            new PopupButton(
                Strings.Instance["BUY_CREDIT_BUY_STR"],
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont,
                UIDefaults.TITLE4_SIZE
            ),
        ]);
        // Stands in for the button's caption while the price is unknown. It is separate from
        // _spinnerView, which belongs to the purchase row.
        _buttonSpinner = new SpinnerView("Spinner") { Active = false };
        BuyBtn.OverrideCustomView = _buttonSpinner;
    }

    /// <summary>The offer shown; null before the first <see cref="Update(IAPKitData)"/>.</summary>
    public IAPKitData? KitData => _kitData;

    /// <summary>
    /// Valid only after the constructor's SetButtons call, which creates the one button at this
    /// index.
    /// </summary>
    protected UIStretchableButton BuyBtn => (UIStretchableButton)Buttons[BuyIndex];

    /// <summary>Shows an offer; the store calls it again with a fresh copy whenever the tycoon's data changes.</summary>
    public virtual void Update(IAPKitData kit)
    {
        Log.Debug("Update form with data");
        ArgChecker.AssertArgNotNull(kit);
        _kitData = kit;

        // The same popup is filled again with fresh data, so the marks of the previous fill are
        // cleared first. At most one comes back: with 3 left the star shows even if there is
        // banner text, and with 1 left the banner shows if it has text.
        _bannerImg.Active = _bannerLbl.Active = _availableView.Active = false;
        if (kit.Available > 1)
        {
            _availableView.Active = true;
            _availableView.CountText = kit.Available.ToString("N0", CultureInfo.CurrentCulture);
        }
        else if (!string.IsNullOrEmpty(kit.BannerText))
        {
            _bannerImg.Active = _bannerLbl.Active = true;
            _bannerLbl.Text = kit.BannerText;
        }

        _kitNameLbl.Text = kit.Name ?? "";
        _descriptionLbl.Text = kit.Description ?? "";
        _timerView.Update(kit.EndTime);
        BuyBtn.Text = Strings.Instance[kit.IsForFree ? "KIT_CLAIM_BTN_STR" : "BUY_CREDIT_BUY_STR"];
        // A free offer keeps its claim caption, with no price lookup. For a paid one the buy
        // caption is replaced as soon as a price is known.
        if (!kit.IsForFree)
        {
            var price = Price(kit);
            _waitingForPriceUpdate = price == TycoonStringsHelper.UNKNOWN_IAP_COST;
            ShowPrice(price, known: !_waitingForPriceUpdate);
        }

        RefreshUI();
    }

    /// <summary>Shows the purchase under way in place of the button, or the button again.</summary>
    public void RefreshUI()
    {
        // The check takes no product, so the button gives way to whatever purchase it reports, not
        // just one of this offer.
        var purchasing = _kitData is not null && TycoonHelper.IsPurchasingItem();
        _spinnerView.Active = purchasing;
        _processingPurchaseLbl.ShowWhilePurchasing([_kitData?.IAPId]);
        // Has to follow ShowWhilePurchasing: the &= can hide the label again but cannot show it.
        _processingPurchaseLbl.Active &= purchasing;
        BuyBtn.Active = !purchasing;
        SetNeedsLayout();
    }

    /// <summary>
    /// Implemented explicitly, which keeps this tick apart from the Update that takes an offer. It
    /// does nothing until an offer has been stored.
    /// </summary>
    void IUpdateHandler.Update()
    {
        if (_kitData is not { } kit)
        {
            return;
        }

        if (kit.IsOver && !_isClosing)
        {
            Log.Info("Kit special offer is over, closing popup");
            // Raised before the close call, so the flag already holds if closing leads to another
            // tick.
            _isClosing = true;
            OnClosePopup();
            return;
        }

        // The flag is tested first, so the price is looked up only while it is missing; "is var"
        // always matches and merely names the result for the second test.
        if (_waitingForPriceUpdate && Price(kit) is var price && price != TycoonStringsHelper.UNKNOWN_IAP_COST)
        {
            _waitingForPriceUpdate = false;
            ShowPrice(price, known: true);
        }
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.kit_dis;

    public Dictionary<string, string?> GetArguments()
    {
        var kit = _kitData;
        if (kit is null)
        {
            return [];
        }

        // Values are written in the user's culture, while the numbered reward keys below use the
        // invariant one, so key names do not vary with the language.
        var culture = CultureInfo.CurrentCulture;
        Dictionary<string, string?> arguments = new()
        {
            ["k_id"] = ((int)kit.Type).ToString("N0", culture),
            ["k_nm"] = kit.Name,
            ["cost"] = kit.Cost.ToString(culture),
            ["cust"] = kit.CustomId,
            ["qnt_left"] = kit.Available.ToString("N0", culture),
        };
        // The index counts items only, because the filter runs before Index(): money, item 5, item
        // 9 gives r0 = 5 and r1 = 9.
        foreach (var (index, item) in kit.Rewards.Where(reward => reward.Type == RewardType.Item).Index())
        {
            arguments[$"r{index.ToString(CultureInfo.InvariantCulture)}"] = item.ItemId.ToString(culture);
        }

        foreach (var reward in kit.Rewards)
        {
            // Kinds without a key are left out. Should two rewards share a kind, the later count
            // replaces the earlier one.
            if (CountKey(reward.Type) is { } key)
            {
                arguments[key] = reward.Count.ToString(culture);
            }
        }

        return arguments;
    }

    public IReadOnlyList<string>? GetExceptionList() => null;

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != BuyIndex || _kitData is not { } kit)
        {
            return;
        }

        Log.Info("Buy/Claim kit click");
        // Tested before the product id, since a free offer is claimed without one. A paid offer
        // with a null or empty id sends nothing.
        if (kit.IsForFree)
        {
            Context.Invoke(this, new ClaimFreeOfferEventArgs(kit));
        }
        else if (!string.IsNullOrEmpty(kit.IAPId))
        {
            Context.Invoke(
                this,
                new PurchaseProductEventArgs(kit.IAPId, IAPType.Kit, kit.OfferId) { ProductName = kit.Name }
            );
        }
    }

    protected override void Layout()
    {
        base.Layout();
        // Y grows upwards, so heights are taken off the top edge. Banner and star share this
        // centre because Update shows only one of them at a time.
        var bannerMiddle = new Vector2(BannerOverhang.ScaleHiDpi(), Height - BannerOverhang.ScaleHiDpi());
        _bannerImg.PlaceAround(bannerMiddle, BannerSize.X, BannerSize.Y);
        _bannerLbl.PlaceAround(
            bannerMiddle + new Vector2(0, BannerTextRaise.ScaleHiDpi()),
            BannerTextSize.X,
            BannerTextSize.Y
        );
        _availableView.PlaceAround(bannerMiddle, BadgeSize.X, BadgeSize.Y);

        _kitNameLbl.Size = NameSize.ScaleHiDpi();
        _kitNameLbl.CenterAcross(Width, Height - NameTop.ScaleHiDpi() - _kitNameLbl.Height);
        PlaceDescriptionUnderName(DescriptionGap);

        var button = BuyBtn;
        button.Size = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.LARGE_BUTTON_HEIGHT_SCALED);
        // A negative Y puts the button partly below the popup: at a height of 50 it starts at -10.
        button.CenterAcross(Width, -ButtonDrop * button.Height);
        button.PerformLayout();
        _buttonSpinner.Size = new Vector2(SpinnerShare * button.Height);
        // Reads the button's top, so the button must be in place; the purchase row in turn reads
        // the countdown's frame.
        PlaceExpiryOverButton(ExpiryGap);
        LayoutProcessingRow(0, Width);
    }

    /// <summary>Puts the description under the offer's name, as wide as it and a little more.</summary>
    protected void PlaceDescriptionUnderName(float gap)
    {
        _descriptionLbl.Size = new Vector2(
            _kitNameLbl.Width + DescriptionExtraWidth.ScaleHiDpi(),
            DescriptionHeight.ScaleHiDpi()
        );
        // Centred on the name rather than on the popup, so it follows the name wherever a layout
        // puts it. The name must be placed first.
        _descriptionLbl.LocalPosition = new Vector2(
            _kitNameLbl.CenterInParent().X - (_descriptionLbl.Width / 2),
            _kitNameLbl.Bottom - gap.ScaleHiDpi() - _descriptionLbl.Height
        );
    }

    /// <summary>Centres the countdown strip over the buy button, a gap above it.</summary>
    protected void PlaceExpiryOverButton(float gap)
    {
        // Sized before it is placed, as the centring uses its width.
        _timerView.Size = _timerView.GetPreferredSize();
        var button = BuyBtn;
        _timerView.LocalPosition = new Vector2(
            button.CenterInParent().X - (_timerView.Width / 2),
            button.Top + gap.ScaleHiDpi()
        );
    }

    /// <summary>
    /// Centres the purchase-under-way row in a column of the popup, at its foot and under the offer's countdown when
    /// that stands over the column; call it once the countdown has its place.
    /// </summary>
    protected void LayoutProcessingRow(float columnLeft, float columnWidth)
    {
        var side = ProcessingSpinnerSide.ScaleHiDpi();
        _spinnerView.Size = new Vector2(side);
        var bottom = ProcessingBottom.ScaleHiDpi();
        var timer = _timerView;
        // True when a visible countdown overlaps the column sideways. A countdown from 150 to 250
        // limits a column from 0 to 408, but not one from 0 to 100, which may use the popup's full
        // height.
        var underTimer = timer.Active && timer.Left < columnLeft + columnWidth && timer.Right > columnLeft;
        var top = underTimer ? timer.Bottom - ExpiryGap.ScaleHiDpi() : Height;
        // Leaves room for the spinner and the gap in a narrow column: at a scale of 1, a 120-wide
        // column allows the label 103 instead of 150.
        var width = Math.Min(ProcessingWidth.ScaleHiDpi(), columnWidth - side - ProcessingGap.ScaleHiDpi());
        _processingPurchaseLbl.FitIn(width, top - bottom);
        // Read after FitIn, which settles the label's size. The taller of the two sets the row's
        // height, and both are centred in it.
        var rowHeight = Math.Max(side, _processingPurchaseLbl.Height);
        // Centres spinner, gap and label as one block. At a scale of 1, a 408-wide column with a
        // 100-wide label leaves 145.5 on either side.
        var spinnerLeft =
            columnLeft + ((columnWidth - side - _processingPurchaseLbl.Width - ProcessingGap.ScaleHiDpi()) / 2);
        _spinnerView.LocalPosition = new Vector2(spinnerLeft, bottom + ((rowHeight - side) / 2));
        _processingPurchaseLbl.LocalPosition = new Vector2(
            _spinnerView.Right + ProcessingGap.ScaleHiDpi(),
            bottom + ((rowHeight - _processingPurchaseLbl.Height) / 2)
        );
    }

    /// <summary>
    /// A missing product id is passed on as an empty string, so the formatter does not receive
    /// null.
    /// </summary>
    private static string Price(IAPKitData kit) => TycoonStringsHelper.FormatIAPCost(kit.IAPId ?? "", 0);

    /// <summary>
    /// The analytics key for a reward's count, or null for kinds not reported by count; items go
    /// under their numbered keys instead.
    /// </summary>
    private static string? CountKey(RewardType type) =>
        type switch
        {
            RewardType.Money => "mon",
            RewardType.Credit => "gol",
            RewardType.ExhibitionTokens => "tok",
            RewardType.SecondBuilder => "builder",
            _ => null,
        };

    private UILabel CreateLabel(string name, int fontSize, bool bold, Color color, float shadowOffset)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            FontSize = fontSize,
            FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
            BestFit = true,
            Color = color,
        };
        label.SetShadow(_shadowColor, shadowOffset);
        return label;
    }

    private TickingTitleView CreateExpiryStrip()
    {
        var strip = new TickingTitleView("Timer", null, showSmear: false)
        {
            BackgroundColor = _shadowColor,
            UpperCaseText = false,
            LabelPosition = TickingTitleView.TimerLabelPosition.Left,
            TimerFontSize = UIDefaults.TEXT_SIZE,
            LabelFontSize = UIDefaults.TEXT_SIZE_TINY,
        };
        strip.LoadImageAsync(Assets.WhiteBox);
        strip.Text = Strings.Instance["KIT_EXPIRES_STR"];
        return strip;
    }

    private void ShowPrice(string price, bool known)
    {
        var button = BuyBtn;
        // An unknown price both disables the button and covers its caption with the spinner, so a
        // purchase cannot be started from it before the price is shown.
        button.Enabled = known;
        button.ToggleOverrideViewActive(!known);
        // Skipped for an unknown price, which keeps the placeholder cost text off the button.
        if (known)
        {
            button.Text = price;
        }
    }
}
