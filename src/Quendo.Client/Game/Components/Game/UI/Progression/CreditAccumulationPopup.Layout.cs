/*
 * Builds and places the views of the gold vault popup. The constructor calls the Create methods
 * and stores the views they return, and Layout later sizes and positions them. The layout steps
 * depend on their order: the timer is centred on the vault, the button stands on the timer, and
 * the help caption takes its width from the title. Positions are lower left corners with Y growing
 * upwards, and the constants are design units that go through ScaleHiDpi before use. The worked
 * numbers in the comments here are in those units.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CreditAccumulationPopup
{
    private const float PileEdge = 2;
    private const float PileGap = 32;
    private const float VaultEdge = 5;
    /// <summary>
    /// Used twice: the glow is moved this far left of the vault's centre line and this far below
    /// the popup's lower edge.
    /// </summary>
    private const float GlowShift = 10;
    private const float TimerShift = 10;
    private const float TimerBottom = 4;
    private const float ButtonRaise = 4;
    /// <summary>
    /// A share of the buy button's height: 0.55 of 35 gives a spinner 19.25 units square.
    /// </summary>
    private const float PriceSpinnerShare = 0.55f;
    private const float ProcessingSide = 15;
    private const float ProcessingWidth = 170;
    private const float ProcessingPadding = 4;
    private const float ProcessingGap = 2;
    private const float TitleTop = 10;
    private const float DescriptionGap = 4;
    /// <summary>
    /// This and the next value run from the popup's top down to the middle of the count strip, so a
    /// larger value puts the strip lower.
    /// </summary>
    private const float CountDropFilling = 125;
    private const float CountDropFull = 100;
    private const float CountCaptionRaise = 3;
    /// <summary>
    /// Runs from the popup's top to the top of the label: 200 - 127 = 73, which is 8 units under
    /// the strip of a full vault, whose lower edge is at 81.
    /// </summary>
    private const float FullDrop = 127;
    private const float HelpEdge = 10;
    private const float HelpBottom = 5;
    private const float HelpWidth = 45;
    private const float HelpGap = 5;
    private const float CountPadding = 5;
    private const float CountSpacing = 5;
    private const float HelpPadding = -2;
    private static readonly Vector2 PopupSize = new(430, 200);
    private static readonly Vector2 SmearSize = new(190, 199);
    private static readonly Vector2 SmearPosition = new(25, 2);
    private static readonly Vector2 PileSize = new(85, 44);
    /// <summary>
    /// Taller than the popup on purpose of the layout: standing 2 units above the lower edge, it
    /// ends at 241 and rises 41 units over the 200 high popup.
    /// </summary>
    private static readonly Vector2 VaultSize = new(246, 239);
    private static readonly Vector2 GlowSize = new(389, 263.5f);
    private static readonly Vector2 ButtonSize = new(150, 35);
    private static readonly Vector2 TitleSize = new(165, 36);

    protected override void Layout()
    {
        base.Layout();
        LayoutPictures();
        LayoutPurchase();
        LayoutTexts();
        LayoutHelp();
    }

    private void LayoutPictures()
    {
        _wallSmearImg.Size = SmearSize.ScaleHiDpi();
        _wallSmearImg.LocalPosition = SmearPosition.ScaleHiDpi();
        var (edge, pile) = (PileEdge.ScaleHiDpi(), PileSize.ScaleHiDpi());
        _goldPile1Img.Size = _goldPile2Img.Size = _goldPile3Img.Size = pile;
        _goldPile1Img.LocalPosition = new Vector2(edge, edge);
        // The first pile must be placed by now, because the other two take their baseline from it.
        // The second starts at 2 + 85 + 32 = 119 and the third at 430 - 2 - 85 = 343.
        _goldPile2Img.LocalPosition = new Vector2(_goldPile1Img.Right + PileGap.ScaleHiDpi(), _goldPile1Img.Bottom);
        _goldPile3Img.LocalPosition = new Vector2(Width - edge - pile.X, _goldPile1Img.Bottom);
        _vaultImg.Size = VaultSize.ScaleHiDpi();
        // Measured from the right edge, so the vault's width has to be set first: 430 - 5 - 246 =
        // 179.
        _vaultImg.LocalPosition = new Vector2(Width - VaultEdge.ScaleHiDpi() - _vaultImg.Width, edge);
        _glowImg.Size = GlowSize.ScaleHiDpi();
        // The glow is wider than the vault, so the centring term is negative: 179 + (246 - 389) /
        // 2 - 10 = 97.5.
        _glowImg.LocalPosition = new Vector2(
            _vaultImg.Left + ((_vaultImg.Width - _glowImg.Width) / 2) - GlowShift.ScaleHiDpi(),
            -GlowShift.ScaleHiDpi()
        );
    }

    private void LayoutPurchase()
    {
        // The timer is measured and placed even while it is hidden, because the button below takes
        // its position from the timer's edges.
        _timerView.Size = _timerView.GetPreferredSize();
        _timerView.LocalPosition = new Vector2(
            _vaultImg.Left + ((_vaultImg.Width - _timerView.Width) / 2) + TimerShift.ScaleHiDpi(),
            TimerBottom.ScaleHiDpi()
        );
        _buyBtn.Size = ButtonSize.ScaleHiDpi();
        _buyBtn.LocalPosition = new Vector2(
            _timerView.Left + ((_timerView.Width - _buyBtn.Width) / 2),
            _timerView.Top + ButtonRaise.ScaleHiDpi()
        );
        // The spinner is the button's override view, so it gets its size before the button lays
        // out its own content.
        _priceSpinner.Size = new Vector2(PriceSpinnerShare * _buyBtn.Height);
        _buyBtn.PerformLayout();

        var (side, gap) = (ProcessingSide.ScaleHiDpi(), ProcessingGap.ScaleHiDpi());
        _spinnerView.Size = new Vector2(side);
        // The label's height follows from its text at this width, so the row can be measured only
        // after this call.
        _processingPurchaseLbl.FitHeight(ProcessingWidth.ScaleHiDpi());
        var rowWidth = side + gap + _processingPurchaseLbl.Width;
        // The row may be wider than the button and then sticks out evenly on both sides: with a
        // label 170 wide it is 15 + 2 + 170 = 187, and starts 18.5 units left of the 150 wide
        // button.
        var spinnerLeft = _buyBtn.Left + ((_buyBtn.Width - rowWidth) / 2);

        // Centred where the button was, on a dark plate over the gold, and no lower than a gap above the countdown.
        var padding = ProcessingPadding.ScaleHiDpi();
        var rowHeight = Math.Max(side, _processingPurchaseLbl.Height);
        // The padding is added because the plate reaches that far below the row. With the timer
        // hidden, the plate may go down to the popup's lower edge.
        var floor = (_timerView.Active ? _timerView.Top + gap : 0) + padding;
        // With the timer shown, the button's centre is 4 + 17.5 = 21.5 above the timer's top and
        // the floor is 6 above it. A row up to 31 high therefore stays centred on the button, and
        // a taller one rests on the floor and grows upwards.
        var rowBottom = Math.Max(floor, _buyBtn.CenterInParent().Y - (rowHeight / 2));
        _processingBackImg.SetFrame(
            spinnerLeft - padding,
            rowBottom - padding,
            rowWidth + (2 * padding),
            rowHeight + (2 * padding)
        );
        // The row is as high as the taller of spinner and label, so the shorter one is centred
        // within it.
        _spinnerView.LocalPosition = new Vector2(spinnerLeft, rowBottom + ((rowHeight - side) / 2));
        _processingPurchaseLbl.LocalPosition = new Vector2(
            _spinnerView.Right + gap,
            rowBottom + ((rowHeight - _processingPurchaseLbl.Height) / 2)
        );
    }

    private void LayoutTexts()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _titleLbl.Size = TitleSize.ScaleHiDpi();
        // The title's top stays 10 units under the popup's top: 200 - 10 - 36 puts its lower edge
        // at 154, and the description below it spans 120 to 150.
        _titleLbl.LocalPosition = new Vector2(gutter, Height - TitleTop.ScaleHiDpi() - _titleLbl.Height);
        _descriptionLbl.Size = new Vector2(_titleLbl.Width, 30.ScaleHiDpi());
        _descriptionLbl.LocalPosition = new Vector2(
            _titleLbl.Left,
            _titleLbl.Bottom - DescriptionGap.ScaleHiDpi() - _descriptionLbl.Height
        );

        _countTitleView.Size = new Vector2(_titleLbl.Width, 38.ScaleHiDpi());
        // While filling, the strip's middle is at 200 - 125 = 75 and the strip spans 56 to 94.
        // When full it moves up to 81 to 119, which leaves room beneath for the full label; its
        // caption then covers 122 to 144, where the hidden description was. A change of state
        // therefore needs a new layout.
        var drop = (IsFull ? CountDropFull : CountDropFilling).ScaleHiDpi();
        _countTitleView.LocalPosition = new Vector2(_titleLbl.Left, Height - drop - (_countTitleView.Height / 2));
        _countTitleLbl.Size = new Vector2(_titleLbl.Width, 22.ScaleHiDpi());
        _countTitleLbl.LocalPosition = new Vector2(
            _countTitleView.Left + ((_countTitleView.Width - _countTitleLbl.Width) / 2),
            _countTitleView.Top + CountCaptionRaise.ScaleHiDpi()
        );
        // The height follows from the text, and subtracting it below keeps the label's top fixed
        // while a longer translation grows downwards.
        _fullLbl.FitHeight(_titleLbl.Width);
        _fullLbl.LocalPosition = new Vector2(_titleLbl.Left, Height - FullDrop.ScaleHiDpi() - _fullLbl.Height);
    }

    private void LayoutHelp()
    {
        _helpBtn.Size = new Vector2(HelpWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _helpBtn.LocalPosition = new Vector2(HelpEdge.ScaleHiDpi(), HelpBottom.ScaleHiDpi());
        var gap = HelpGap.ScaleHiDpi();
        // The caption gets what the button and the gap leave of the title's width: 165 - 45 - 5 =
        // 115. LayoutTexts must have sized the title before this.
        _helpLbl.Size = _helpLbl.GetPreferredHeight(new Vector2(_titleLbl.Width - _helpBtn.Width - gap, 0));
        _helpLbl.CenterBeside(_helpBtn, _helpBtn.Right + gap);
    }

    /// <summary>
    /// Starts hidden; ShowFull or the per-tick update turns it on during the offer's last day. The
    /// constructor adds it to the popup.
    /// </summary>
    private TickingTitleView CreateTimer()
    {
        var timer = new TickingTitleView("Timer", null, showSmear: true)
        {
            UpperCaseText = false,
            LabelPosition = TickingTitleView.TimerLabelPosition.Left,
            TimerFontSize = UIDefaults.TEXT_SIZE,
            LabelFontSize = UIDefaults.TEXT_SIZE_TINY,
            Active = false,
        };
        timer.LoadImageAsync(Assets.WhiteBox);
        // The plain box is tinted to a black backing of 70% opacity, the same as behind the
        // purchase row.
        timer.BackgroundColor = Color.Black.WithAlpha(TimerAlpha);
        timer.Text = Strings.Instance["KIT_EXPIRES_STR"];
        return timer;
    }

    /// <summary>
    /// The button starts with its bare caption; ShowPrice appends the price once it is known.
    /// </summary>
    private (UIStretchableButton Button, SpinnerView Spinner) CreateBuyButton()
    {
        var button = Add(
            new UIStretchableButton(
                "BuyBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["CREDIT_ACCUMULATOR_BTN_STR"],
                Assets.GreenStretchedButton
            )
        );
        button.Click.AddListener(OnBuyClick);
        var spinner = new SpinnerView("PriceSpinner") { Active = false };
        // The spinner is handed to the button rather than added to the popup, and
        // ToggleOverrideViewActive swaps it with the button's normal content.
        button.OverrideCustomView = spinner;
        return (button, spinner);
    }

    private static UIImage CreateProcessingBack()
    {
        var plate = new UIImage("InProcessBack", Assets.WhiteBox) { Active = false };
        plate.Color = Color.Black.WithAlpha(TimerAlpha);
        return plate;
    }

    /// <summary>
    /// No text is set here: RefreshUI passes the product to the label through ShowWhilePurchasing.
    /// </summary>
    private static PurchaseWaitLabel CreateProcessingLabel()
    {
        var label = new PurchaseWaitLabel("InProcess")
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            Active = false,
        };
        label.SetShadow(Color.Black, ShadowOffset);
        return label;
    }

    /// <summary>
    /// Both labels get fixed boxes in LayoutTexts, so BestFit has to shrink a long translation into
    /// them.
    /// </summary>
    private (UILabel Title, UILabel Description) CreateTexts()
    {
        var title = Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["CREDIT_ACCUMULATOR_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE2_SIZE,
                BestFit = true,
            }
        );
        title.SetShadow(Color.Black, ShadowOffset);
        var description = Add(
            new UILabel(
                "Description",
                UIDefaults.BodyFont,
                Strings.Instance["CREDIT_ACCUMULATOR_DETAILS_DAILY_CHALLENGE_STR"]
            )
            {
                Alignment = TextAlignment.TopCenter,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        description.SetShadow(Color.Black, ShadowOffset);
        return (title, description);
    }

    private (TitleView Count, UILabel Caption, UILabel Full) CreateCount()
    {
        // Created with empty text, since the numbers come with the first vault passed to Update.
        var count = Add(new TitleView("Count", UIDefaults.BodyFont, GeneralSprite.Credit, ""));
        count.LoadImageAsync(Assets.WhiteBox);
        count.BackgroundColor = Color.Black.WithAlpha(CountAlpha);
        count.Color = CountColor;
        count.FontStyle = FontStyle.Bold;
        count.MaxTextSize = UIDefaults.TITLE_SIZE_SMALLER;
        count.ShiftTextPosition = Vector2.Zero;
        var padding = CountPadding.ScaleHiDpi();
        // Replaces the left and right padding and keeps the vertical values the view came with.
        count.Padding = count.Padding with { Left = padding, Right = padding };
        count.Spacing = CountSpacing.ScaleHiDpi();
        var caption = Add(
            new UILabel("CountTitle", UIDefaults.BodyFont, Strings.Instance["CREDIT_ACCUMULATOR_COUNTER_STR"])
            {
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                BestFit = true,
            }
        );
        var full = Add(
            new UILabel("Full", UIDefaults.HeaderFont, Strings.Instance["CREDIT_ACCUMULATOR_FULL_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE4_SIZE,
                Color = Color.White,
            }
        );
        return (count, caption, full);
    }

    /// <summary>
    /// The click handler is on the button alone; the caption beside it is a plain label that shows
    /// the same string as the tooltip's title.
    /// </summary>
    private (UIButton Button, UILabel Caption) CreateHelp()
    {
        var button = Add(
            new UIButton("HelpBtn", GeneralSprite.GoldQuestion, Assets.BlueSmallButton)
            {
                Padding = new Padding(0, HelpPadding, 0, HelpPadding).ScaleHiDpi(),
            }
        );
        button.Click.AddListener(OnHelpClick);
        var caption = Add(
            new UILabel("HelpLbl", UIDefaults.HeaderFont, Strings.Instance["CREDIT_ACCUMULATOR_INFO_TITLE_STR"])
            {
                Alignment = TextAlignment.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        return (button, caption);
    }
}
