/*
 * Presents one VIP pass for sale and reports the purchase click as an event. The constructor fills
 * in what stays fixed, such as the days, the gold and the benefit rows, and ends by calling
 * Update, which sets the price, discount and time left and can be called again with a newer
 * record. Update finishes with RefreshUI, which swaps the buy button for a spinner and a wait
 * label while a purchase runs; RefreshUI alone is enough when just that state has changed. Both
 * request a layout, which puts the button under the star and fits the text blocks.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The VIP pass: its days, its gold, its benefits, its discount and time left, and the button that buys it.</summary>
public sealed class VIPDetailsPopup : Popup, ISplunkViewLogger
{
    private const int BuyIndex = 0;
    private const float SpinnerShare = 0.55f;
    private const float PlateTop = 4.5f;
    private const float ButtonWidth = 128;
    private const float ListRowGap = 2;
    private const float ListRowInset = 3;
    private const float ListTopGap = 4;
    private const float BadgeOverhang = 5;
    private const float BadgeTextInset = 10;
    private const float DiscountLineHeight = 12;
    private const float FirstPurchaseHeight = 8;
    private const float ProcessingSpinnerSide = 15;
    private const float ProcessingWidth = 120;
    private const float ProcessingBand = 20;
    private const float ProcessingGap = 2;

    /// <summary>Keeps the purchase row's words off the gold border.</summary>
    private const float ProcessingMargin = 10;
    private const float BalloonWidth = 200;
    private const float BalloonTargetScale = 0.7f;
    private static readonly Vector2 PopupSize = new(408, 268);
    private static readonly Vector2 VipIconSize = new(65, 65);
    /// <summary>
    /// Positions named At are in unscaled units, with y measured upwards. An icon of 65 at (-13,
    /// 220) reaches y 285 in a popup 268 high, so it hangs 17 over the top and 13 over the left
    /// edge.
    /// </summary>
    private static readonly Vector2 VipIconAt = new(-13, 220);
    private static readonly Vector2 PlateSize = new(158, 30);
    private static readonly Vector2 StarSize = new(50, 50);
    private static readonly Vector2 StarAt = new(315, 75);
    private static readonly Vector2 DaysSize = new(50, 30);
    private static readonly Vector2 DaysAt = new(315, 92);
    private static readonly Vector2 DaysWordSize = new(25, 15);
    private static readonly Vector2 DaysWordAt = new(327, 85);
    private static readonly Vector2 CaseSize = new(50, 50);
    private static readonly Vector2 CaseAt = new(30, 18);
    private static readonly Vector2 TotalSize = new(190, 22.5f);
    private static readonly Vector2 TotalAt = new(80, 32);
    private static readonly Vector2 NoteSize = new(150, 15);
    private static readonly Vector2 NoteAt = new(85, 18);
    private static readonly Vector2 ListSize = new(233, 137.5f);
    private static readonly Vector2 ListAt = new(37, 62);
    private static readonly Vector2 BadgeSize = new(75, 30);

    private static readonly ILog Log = LogManager.GetLogger(typeof(VIPDetailsPopup));

    private readonly UIImage _vipImg;
    private readonly UIImage _vipTitleImg;
    private readonly UILabel _vipTitleLbl;
    private readonly UIView _vipRewardsContainer;
    private readonly UIImage _daysBgImg;
    private readonly UILabel _daysNumberLbl;
    private readonly UILabel _daysLbl;
    private readonly UIImage _kitImg;
    private readonly UILabel _totalValueLbl;
    private readonly UILabel _totalValueNoteLbl;
    private readonly UILabel _remainingTimeLbl;

    /// <summary>Under the time left of a running pass: a new one adds its days to it, rather than start again.</summary>
    private readonly UILabel _extendsLbl;
    /// <summary>
    /// Kept in the order of the benefits, which LayoutBenefitRows turns into top to bottom.
    /// </summary>
    private readonly List<UIIconLabel> _rewardViews = [];
    /// <summary>
    /// Active while a purchase is running, next to the wait label; _buttonSpinner is the other one,
    /// shown on the button while the price is unknown.
    /// </summary>
    private readonly SpinnerView _spinnerView;
    private readonly PurchaseWaitLabel _processingPurchaseLbl;
    private readonly UIImage _vipDiscountBgImg;
    private readonly UILabel _vipDiscount1Lbl;
    private readonly UILabel _vipDiscount2Lbl;
    /// <summary>
    /// The record from construction. The purchase event and the wait label use its IAP, while
    /// Update draws from the record it is given and does not replace this one.
    /// </summary>
    private readonly VIPData _vipData;
    private readonly string? _source;
    private readonly string? _trigger;
    private readonly SpinnerView _buttonSpinner;

    public VIPDetailsPopup(string name, VIPData vipData, string? source, string? trigger)
        : base(name, Assets.VIPPopup)
    {
        _vipData = ArgChecker.NotNull(vipData);
        (_source, _trigger) = (source, trigger);
        Size = PopupSize.ScaleHiDpi();
        _vipImg = Add(new UIImage("VIP", IAPSprite.VipIcon));
        _vipTitleImg = Add(new UIImage("TitlePlate", IAPSprite.VipPopupTop));
        _vipTitleLbl = Add(CreateText("Title", UIDefaults.HeaderFont, "VIP_PASS_STR", UIDefaults.TITLE3_SIZE));
        _vipTitleLbl.SetShadow(Color.Black);
        _daysBgImg = Add(new UIImage("Star", IAPSprite.VipStar));
        _daysNumberLbl = Add(CreateBold("Days", UIDefaults.TITLE2_SIZE_LARGE, strong: true));
        _daysNumberLbl.Text = vipData.TotalDays.ToString(CultureInfo.InvariantCulture);
        _daysLbl = Add(CreateBold("DaysWord", UIDefaults.TITLE_SIZE_SMALL, strong: true));
        _daysLbl.Text = Strings.Instance.ForCount("DAYS_UPPER_STR", vipData.TotalDays);
        _kitImg = Add(new UIImage("GoldCase", IAPSprite.GoldCase));
        _kitImg.FlipY();
        _totalValueLbl = Add(CreateBold("GoldTotal", UIDefaults.TITLE3_SIZE, strong: false));
        _totalValueLbl.Text = Strings
            .Instance["VIP_GOLD_TOTAL_STR"]
            .FormatSafe(vipData.TotalCredit.ToString(CultureInfo.InvariantCulture));
        _totalValueLbl.Color = Colors.DarkYellowColor;
        _totalValueNoteLbl = Add(CreateBold("GoldNote", UIDefaults.TEXT_SIZE_SMALLER, strong: false));
        _totalValueNoteLbl.Text = Strings.Instance["VIP_GOLD_TOTAL_NOTE_STR"];
        _totalValueNoteLbl.Color = Colors.DarkYellowColor;
        _vipRewardsContainer = Add(new UIView("Benefits"));
        CreateBenefitRows(vipData.CustomRewards);
        _spinnerView = Add(new SpinnerView("Spinner") { Active = false });
        _processingPurchaseLbl = Add(new PurchaseWaitLabel("Processing") { FontSize = UIDefaults.TEXT_SIZE_SMALLER });
        _processingPurchaseLbl.SetShadow(Colors.TextShadowColor);
        SetButtons([UIHelper.CreateButton("BUY_CREDIT_BUY_STR", Assets.GreenStretchedButton)]);
        _buttonSpinner = new SpinnerView("Spinner") { Active = false };
        // The override view has to be in place before the Update call below, which switches it on
        // if the price is not known yet.
        BuyBtn.OverrideCustomView = _buttonSpinner;
        // Update replaces this initial text with the time left in the same call that shows the
        // label.
        _remainingTimeLbl = Add(
            CreateText("RemainingTime", UIDefaults.HeaderFont, "VIP_REWARDS_TITLE_STR", UIDefaults.TEXT_SIZE_SMALLER)
        );
        _remainingTimeLbl.SetOutline(Color.Black);
        _remainingTimeLbl.Active = false;
        _extendsLbl = Add(CreateText("Extends", UIDefaults.BodyFont, "VIP_EXTENDS_STR", UIDefaults.TEXT_SIZE_SMALLER));
        _extendsLbl.SetOutline(Color.Black);
        _extendsLbl.Active = false;
        _vipDiscountBgImg = Add(
            new UIImage("DiscountBadge", IAPSprite.OrangeSquare) { PreserveAspect = false, Active = false }
        );
        _vipDiscount1Lbl = Add(
            CreateText("Discount", UIDefaults.HeaderFont, "VIP_DISCOUNT_STR", UIDefaults.TITLE3_SIZE)
        );
        _vipDiscount1Lbl.SetOutline(Color.Black);
        _vipDiscount2Lbl = Add(
            CreateText("FirstPurchase", UIDefaults.HeaderFont, "VIP_FIRST_PURCHASE_STR", UIDefaults.TEXT_SIZE_LARGE)
        );
        _vipDiscount2Lbl.SetOutline(Color.Black);
        // Comes last because Update touches the buy button, the badge and the time labels, which
        // must exist by then.
        Update(vipData);
    }

    private UIStretchableButton BuyBtn => (UIStretchableButton)Buttons[BuyIndex];

    /// <summary>Shows the price, the discount and the time left of the record given; the rest stays as built.</summary>
    public void Update(VIPData vipData)
    {
        ArgChecker.AssertArgNotNull(vipData);
        var price = TycoonStringsHelper.FormatIAPCost(vipData.IAP, 0);
        // A missing price comes back as a fixed string, so this comparison tells whether the pass
        // can be bought. While it can't, the button is disabled, shows its spinner and keeps its
        // old text; a later Update with a price turns it back.
        var known = price != TycoonStringsHelper.UNKNOWN_IAP_COST;
        _vipDiscountBgImg.Active = _vipDiscount1Lbl.Active = _vipDiscount2Lbl.Active = vipData.Discount > 0;
        _vipDiscount1Lbl.Text = VipTexts.Discount(vipData.Discount);
        _remainingTimeLbl.Active = _extendsLbl.Active = vipData.IsActive();
        if (_remainingTimeLbl.Active)
        {
            _remainingTimeLbl.Text = TycoonStringsHelper.GetVIPRemainingTime(vipData.EndTimeInMs);
        }

        BuyBtn.Enabled = known;
        BuyBtn.ToggleOverrideViewActive(!known);
        if (known)
        {
            BuyBtn.Text = price;
        }

        RefreshUI();
        SetNeedsLayout();
    }

    public void RefreshUI()
    {
        // The state comes from TycoonHelper rather than from a field here, so a caller has to run
        // this when a purchase starts or ends. The spinner and the buy button are opposites: one
        // is active exactly when the other is not.
        var purchasing = TycoonHelper.IsPurchasingItem();
        _spinnerView.Active = purchasing;
        _processingPurchaseLbl.ShowWhilePurchasing([_vipData.IAP]);
        BuyBtn.Active = !purchasing;
        SetNeedsLayout();
    }

    public void ShowSecondBuilderTooltip(UIView view)
    {
        Log.Info("Show general reward tooltip");
        var balloon = new GeneralInfoPopup(
            "InfoTooltip",
            BalloonWidth.ScaleHiDpi(),
            Strings.Instance["SECOND_BUILDER_INFO_STR"]
        );
        balloon.UpdateTarget(view, BalloonTargetScale, BalloonPopup.ForceTipPosition.Top);
        UIHelper.PushForm(balloon, animated: true);
    }

    /// <summary>
    /// The chest is picked by the Kit category and the player's current chest tier; the reward is
    /// checked for null but plays no part in the choice. When no chest data is found, nothing
    /// opens.
    /// </summary>
    public void ShowChestInfoPopup(Reward reward)
    {
        ArgChecker.AssertArgNotNull(reward);
        if (TycoonHelper.Startup.GetChestData(ChestCategoryType.Kit, TycoonHelper.MyTycoon.ChestTier) is { } chest)
        {
            UIHelper.PushForm(new Chest.ChestDetailsPopup("popup", chest), animated: true);
        }
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.vip_dis;

    /// <summary>
    /// The src key is present in each result, with "NA" for a null source, while fr is added just
    /// for a trigger that is neither null nor empty. Source "iap" with a null trigger gives the
    /// single pair src = iap.
    /// </summary>
    public Dictionary<string, string?> GetArguments()
    {
        Dictionary<string, string?> arguments = new() { ["src"] = _source ?? "NA" };
        if (!string.IsNullOrEmpty(_trigger))
        {
            arguments["fr"] = _trigger;
        }

        return arguments;
    }

    public IReadOnlyList<string>? GetExceptionList() => null;

    /// <summary>
    /// Raises the event and changes nothing on screen itself; the button gives way to the spinner
    /// once RefreshUI sees the purchase running.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == BuyIndex)
        {
            Log.Info("vip pack purchase click");
            Context.Invoke(
                this,
                new PurchaseProductEventArgs(_vipData.IAP, IAPType.Vip)
                {
                    ProductName = Strings.Instance["VIP_PASS_STR"],
                }
            );
        }
    }

    protected override void Layout()
    {
        var button = BuyBtn;
        // Sized before base.Layout, which then runs with the final size; the position is set
        // further down, after the star has been placed.
        button.Size = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.LARGE_BUTTON_HEIGHT_SCALED);
        base.Layout();
        _vipImg.PlaceAt(VipIconAt.X.ScaleHiDpi(), VipIconAt.Y.ScaleHiDpi(), VipIconSize.X, VipIconSize.Y);
        _vipTitleImg.Size = PlateSize.ScaleHiDpi();
        _vipTitleImg.CenterAcross(Width, Height - PlateTop.ScaleHiDpi() - _vipTitleImg.Height);
        _vipTitleLbl.Size = _vipTitleImg.Size - new Vector2(12, 6).ScaleHiDpi();
        _vipTitleLbl.CenterAcross(Width, _vipTitleImg.Top - 1.ScaleHiDpi() - _vipTitleLbl.Height);
        // These two labels hang below the plate one under the other, so the order matters: the
        // second is placed from the first one's lower edge.
        _remainingTimeLbl.Size = _remainingTimeLbl.PreferredSize;
        _remainingTimeLbl.CenterAcross(Width, _vipTitleImg.Bottom - _remainingTimeLbl.Height);
        // Caps the width at the popup less a gutter on each side; float.MaxValue leaves the height
        // uncapped.
        _extendsLbl.Size = Vector2.Min(
            _extendsLbl.PreferredSize,
            new Vector2(Width - (2 * UIDefaults.GUTTER_SCALED), float.MaxValue)
        );
        _extendsLbl.CenterAcross(Width, _remainingTimeLbl.Bottom - _extendsLbl.Height);

        Place(_daysBgImg, StarAt, StarSize);
        Place(_daysNumberLbl, DaysAt, DaysSize);
        Place(_daysLbl, DaysWordAt, DaysWordSize);
        Place(_kitImg, CaseAt, CaseSize);
        Place(_totalValueLbl, TotalAt, TotalSize);
        Place(_totalValueNoteLbl, NoteAt, NoteSize);
        Place(_vipRewardsContainer, ListAt, ListSize);
        LayoutBenefitRows();
        LayoutDiscountBadge();

        // Needs the star in place, since the button is centred on it. A star 50 wide at x 315 has
        // its centre at 340, so a button 128 wide runs from 276 to 404 within the popup's 408.
        button.LocalPosition = new Vector2(_daysBgImg.CenterInParent().X - (button.Width / 2), 0);
        _buttonSpinner.Size = new Vector2(SpinnerShare * button.Height);
        LayoutProcessingRow();
    }

    /// <summary>
    /// Takes both vectors unscaled. The position is scaled here and the size goes on to PlaceAt as
    /// it is, the same way Layout calls it for the VIP icon.
    /// </summary>
    private static void Place(UIView view, Vector2 at, Vector2 size) =>
        view.PlaceAt(at.X.ScaleHiDpi(), at.Y.ScaleHiDpi(), size.X, size.Y);

    private static UILabel CreateText(string name, FontAsset? font, string key, int fontSize) =>
        new(name, font, Strings.Instance[key])
        {
            FontSize = fontSize,
            BestFit = true,
            Color = UIDefaults.TEXT_COLOR,
        };

    /// <summary>
    /// Sets no text and leaves that to the caller, unlike CreateText, which looks it up by key.
    /// </summary>
    private static UILabel CreateBold(string name, int fontSize, bool strong)
    {
        var label = new UILabel(name, UIDefaults.BodyFont)
        {
            FontSize = fontSize,
            FontStyle = FontStyle.Bold,
            BestFit = true,
            Color = UIDefaults.TEXT_COLOR,
        };
        label.SetOutline(Color.Black, strong);
        return label;
    }

    /// <summary>
    /// Runs once, from the constructor, so the rows stay as built through later updates.
    /// </summary>
    private void CreateBenefitRows(IEnumerable<Reward> benefits)
    {
        foreach (var benefit in benefits)
        {
            // A line whose picture is not known keeps its text and hides the icon that stands in.
            var icon = Assets.GetVIPRewardIcon(benefit.Icon);
            var row = _vipRewardsContainer.Add(
                new UIIconLabel("RewardImg", UIDefaults.BodyFont, icon ?? IAPSprite.VipGold)
                {
                    FontSize = UIDefaults.TEXT_SIZE_SMALL,
                    Alignment = UIDefaults.AlignmentLeft,
                    LabelAlignment = UIDefaults.MiddleLeft,
                    Text = benefit.Description,
                }
            );
            row.Icon.Active = icon is not null;
            row.Label.FontStyle = FontStyle.Bold;
            row.Label.SetOutline(Color.Black);
            MakeTappable(row, benefit);
            _rewardViews.Add(row);
        }
    }

    private void MakeTappable(UIIconLabel row, Reward benefit)
    {
        // The benefit's type is read from Val3. A second builder opens a tooltip and a chest opens
        // its details; other values give no action, and the row then gets neither a touch target
        // nor a button.
        Action? tap = (RewardType)benefit.Val3 switch
        {
            RewardType.SecondBuilder => () => ShowSecondBuilderTooltip(row),
            RewardType.Chest => () => ShowChestInfoPopup(benefit),
            _ => null,
        };
        if (tap is not null)
        {
            row.Label.TextObj.IsTouchTarget = true;
            row.SceneObject.AddPlainButton().Clicked.AddListener(tap);
        }
    }

    private void LayoutBenefitRows()
    {
        var count = _rewardViews.Count;
        if (count == 0)
        {
            return;
        }

        var list = _vipRewardsContainer;
        var gap = ListRowGap.ScaleHiDpi();
        // The height left after the gap at both ends and the gaps between rows is shared equally.
        // At scale 1, four rows in a list 137.5 high get (137.5 - 8 - 6) / 4 = 30.875; the first
        // runs from 133.5 down to 102.625 and the last ends at 4.
        var rowHeight = (list.Height - (2 * ListTopGap.ScaleHiDpi()) - (gap * (count - 1))) / count;
        var top = list.Height - ListTopGap.ScaleHiDpi();
        foreach (var row in _rewardViews)
        {
            row.SetFrame(
                ListRowInset.ScaleHiDpi(),
                top - rowHeight,
                list.Width - (2 * ListRowInset.ScaleHiDpi()),
                rowHeight
            );
            top = row.Bottom - gap;
        }
    }

    private void LayoutDiscountBadge()
    {
        var list = _vipRewardsContainer;
        var overhang = BadgeOverhang.ScaleHiDpi();
        _vipDiscountBgImg.Size = BadgeSize.ScaleHiDpi();
        // The badge sticks out past the list's top corner by the overhang, at the left for
        // right-to-left layouts and at the right otherwise.
        var left = UIDefaults.IsRTL ? list.Left - overhang : list.Right + overhang - _vipDiscountBgImg.Width;
        _vipDiscountBgImg.LocalPosition = new Vector2(left, list.Top + overhang - _vipDiscountBgImg.Height);

        var width = _vipDiscountBgImg.Width - BadgeTextInset.ScaleHiDpi();
        _vipDiscount1Lbl.Size = new Vector2(width, DiscountLineHeight.ScaleHiDpi());
        _vipDiscount2Lbl.Size = new Vector2(width, FirstPurchaseHeight.ScaleHiDpi());
        var middle = _vipDiscountBgImg.CenterInParent().X - (width / 2);
        // The cast comes before the division, so this divides integers and the lift is whole: at
        // scale 1, 30 - 12 - 8 = 10 gives 5, and 11 would give 5 too. The discount line starts 5
        // above the badge's lower edge, and the first purchase line stands on top of it.
        var lift = (int)(_vipDiscountBgImg.Height - _vipDiscount1Lbl.Height - _vipDiscount2Lbl.Height) / 2;
        _vipDiscount1Lbl.LocalPosition = new Vector2(middle, _vipDiscountBgImg.Bottom + lift);
        _vipDiscount2Lbl.LocalPosition = new Vector2(middle, _vipDiscount1Lbl.Top);
    }

    private void LayoutProcessingRow()
    {
        var side = ProcessingSpinnerSide.ScaleHiDpi();
        _spinnerView.Size = new Vector2(side);
        _processingPurchaseLbl.FitHeight(ProcessingWidth.ScaleHiDpi());
        // The row is as tall as the taller of the two, and each is centred within it: a label 24
        // high beside a spinner of 15 puts the spinner 4.5 above the band's bottom.
        var band = Math.Max(side, _processingPurchaseLbl.Height);
        var bottom = ProcessingBand.ScaleHiDpi();
        // Worked back from the right edge so that the label ends at the margin. At scale 1, a
        // label 120 wide gives 408 - (15 + 120 + 2 + 10) = 261; the label then starts at 278 and
        // ends at 398.
        var spinnerLeft =
            Width - (side + _processingPurchaseLbl.Width + ProcessingGap.ScaleHiDpi() + ProcessingMargin.ScaleHiDpi());
        _spinnerView.LocalPosition = new Vector2(spinnerLeft, bottom + ((band - side) / 2));
        _processingPurchaseLbl.LocalPosition = new Vector2(
            _spinnerView.Right + ProcessingGap.ScaleHiDpi(),
            bottom + ((band - _processingPurchaseLbl.Height) / 2)
        );
    }
}
