/*
 * Shows one promotion at a time: Update takes the alert, fills the texts, colours, pictures and
 * end time from it, and keeps it for the click that may follow. The handler's own Update watches
 * the countdown and closes the popup when it has run out. A click on the button closes the popup
 * too, then raises the event that opens the matching store tab, facility or kit. Layout works from
 * the picture outwards, because the width of the amount and subtitle and the place of the button
 * are both derived from where the picture stands.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>Advertises a sale or an offer in the server's words and colours, until its countdown runs out.</summary>
public sealed class PromotionAlertPopup : Popup, IUpdateHandler
{
    private const string PromotionSource = "promo";
    private const float TextLeft = 20;
    private const float TitleInset = 60;
    private const float TitleHeight = 60;
    private const float CountdownMiddle = 90;
    private const float CaptionWidth = 140;
    private const float CaptionGap = 2;
    private const float PictureShift = 5;
    private const float AmountGap = 4;
    private static readonly Vector2 PopupSize = new(460, 280);
    private static readonly Vector2 PictureSize = new(286, 244);
    private static readonly Vector2 AmountSize = new(200, 80);
    private static readonly Vector2 SubtitleSize = new(180, 56);
    private static readonly Vector2 CountdownSize = new(110, 32);

    private static readonly ILog Log = LogManager.GetLogger(typeof(PromotionAlertPopup));

    private readonly UIImage _promoImg;
    private readonly UILabel _titleLbl;
    private readonly UILabel _amountLbl;
    private readonly UILabel _subtitleLbl;
    private readonly UILabel _timerLbl;
    private readonly TickingTitleView _timerTitle;
    /// <summary>
    /// Null until the first Update, and OnPopupButtonClick ignores clicks while it is.
    /// </summary>
    private PromotionAlert? _alert;

    public PromotionAlertPopup(string name)
        : base(name, Assets.WhiteBubbleBackground)
    {
        Size = PopupSize.ScaleHiDpi();
        _promoImg = Add(new UIImage("Promo", Assets.GoldCase));
        _titleLbl = Add(CreateHeadline("Title", UIDefaults.TITLE_SIZE_LARGE));
        _amountLbl = Add(CreateHeadline("Amount", UIDefaults.TITLE_SIZE_LARGE4));
        _subtitleLbl = Add(CreateHeadline("Subtitle", UIDefaults.TITLE_SIZE_SMALL));
        _timerLbl = Add(
            new UILabel("TimerLbl", UIDefaults.BodyFont, Strings.Instance["ACCELERATION_ENDS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _timerTitle = Add(
            new TickingTitleView("Timer", GeneralSprite.Timer, showSmear: true)
            {
                BackgroundColor = Color.White,
                IconColor = UIDefaults.TEXT_COLOR,
            }
        );
        _timerTitle.LoadImageAsync(Assets.BlackWhiteOutlineBox);
    }

    public void Update(PromotionAlert alert)
    {
        _alert = ArgChecker.NotNull(alert, "PromotionAlert");
        BackgroundImg.LoadImageAsync(Assets.GetPromotionBackground(alert.Background));
        _promoImg.LoadImageAsync(Assets.GetPromotionImage(alert.PromotionType));
        (_titleLbl.Text, _titleLbl.Color) = (alert.Title ?? "", alert.TitleColor);
        (_amountLbl.Text, _amountLbl.Color) = (alert.AmountLabel ?? "", alert.AmountColor);
        (_subtitleLbl.Text, _subtitleLbl.Color) = (alert.Subtitle ?? "", alert.TitleColor);
        _timerLbl.Color = alert.TitleColor;
        _timerTitle.Update(alert.PromoEndTime);
        // CreateButton gives either no button or one, and both the index test in
        // OnPopupButtonClick and the one-element pattern in Layout count on that. A second button
        // would need changes in both places.
        SetButtons(CreateButton(alert));
    }

    void IUpdateHandler.Update()
    {
        // Testing Active as well as IsTimerDone makes this close the popup once: the first call
        // that finds the time up turns the timer off, so later calls no longer match while the
        // popup goes away.
        if (_timerTitle is { Active: true, IsTimerDone: true })
        {
            _timerTitle.Active = false;
            OnClosePopup();
        }
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0 || _alert is not { } alert)
        {
            return;
        }

        Log.InfoFormat("Action click [Type: {0}]", alert.PromotionType);
        // Closed first, so that leaving does not take along what the action opens over it.
        OnClosePopup();
        var me = TycoonHelper.MyTycoon.Id;
        // A type without a case here, or a kit whose OfferId is null or empty, opens nothing: the
        // click then only closes the popup.
        switch (alert.PromotionType)
        {
            case PromotionType.MONEY_SALE:
                Context.Invoke(this, new ShowIAPEventArgs(IAPTab.Money, PromotionSource));
                break;
            case PromotionType.GOLD_SALE:
                Context.Invoke(this, new ShowIAPEventArgs(IAPTab.Gold, PromotionSource));
                break;
            case PromotionType.ITEMS:
                Context.Invoke(this, new ShowFacilityEventArgs(me, FacilityType.ITEMS));
                break;
            case PromotionType.FREE_TRANSFER:
                Context.Invoke(this, new ShowFacilityEventArgs(me, FacilityType.FREE_TRANSFER));
                break;
            case PromotionType.PURCHASE_KIT when !string.IsNullOrEmpty(alert.OfferId):
                Context.Invoke(this, new ShowKitEventArgs(alert.OfferId));
                break;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _promoImg.Size = PictureSize.ScaleHiDpi();
        // The picture and the button share this middle line, two thirds across and a little to the
        // right. At the design width of 460 it is 306.7 + 5 = 311.7, so the 286 wide picture frame
        // starts at 168.7.
        var pictureMiddle = (2 * Width / 3) + PictureShift.ScaleHiDpi();
        _promoImg.LocalPosition = new Vector2(pictureMiddle - (_promoImg.Width / 2), 0);

        var left = TextLeft.ScaleHiDpi();
        _titleLbl.SetFrame(
            left,
            Height - gutter - TitleHeight.ScaleHiDpi(),
            Width - TitleInset.ScaleHiDpi(),
            TitleHeight.ScaleHiDpi()
        );
        // The amount and the line under it may be shrunk to keep them off the picture, which is drawn narrower than
        // its frame: a longer line ("di oro in più in ogni pacchetto") would run onto the case.
        var room = DrawnLeft(_promoImg) - AmountGap.ScaleHiDpi() - left;
        // Amount and subtitle are cut to the room left of the picture as drawn. With a square
        // sprite at design size the drawing starts at 189.7, so the room is 189.7 - 4 - 20 = 165.7
        // and both labels, 200 and 180 wide by preference, get 165.7. The title keeps its full
        // width, since it is not limited by the room.
        var amount = AmountSize.ScaleHiDpi();
        _amountLbl.Size = amount with { X = Math.Min(amount.X, room) };
        // The texts stack downwards, each with its top on the bottom of the one above, so the
        // title has to be placed first, then the amount, then the subtitle.
        _amountLbl.LocalPosition = new Vector2(left, _titleLbl.Bottom - _amountLbl.Height);
        var subtitle = SubtitleSize.ScaleHiDpi();
        _subtitleLbl.Size = subtitle with { X = Math.Min(subtitle.X, room) };
        _subtitleLbl.LocalPosition = new Vector2(left, _amountLbl.Bottom - _subtitleLbl.Height);

        _timerTitle.Size = CountdownSize.ScaleHiDpi();
        _timerTitle.LocalPosition = new Vector2(CountdownMiddle.ScaleHiDpi() - (_timerTitle.Width / 2), gutter);
        // The caption must be fitted before it is placed, because its position is worked out from
        // its resulting width and from the top of the timer, which is set just above.
        _timerLbl.FitHeight(CaptionWidth.ScaleHiDpi());
        _timerLbl.LocalPosition = new Vector2(
            CountdownMiddle.ScaleHiDpi() - (_timerLbl.Width / 2),
            _timerTitle.Top + CaptionGap.ScaleHiDpi()
        );

        // Matches only when there is exactly one button. Just its horizontal place changes: the
        // height comes from the button's current Bottom, so this has to stay after base.Layout.
        if (Buttons is [UIView button])
        {
            button.LocalPosition = new Vector2(pictureMiddle - (button.Width / 2), button.Bottom);
        }
    }

    /// <summary>Where a picture drawn narrower than its frame begins: its pivot decides where the spare room goes.</summary>
    private static float DrawnLeft(UIImage image)
    {
        // The drawn width is what the frame's height allows at the sprite's proportions, but no
        // more than the frame. A 200 by 200 sprite in a 286 by 244 frame is drawn 244 wide, and a
        // pivot of 0.5 puts half of the spare 42, thus 21, on the left. Without a positive sprite
        // size the whole frame counts as drawn, which also avoids dividing by zero.
        var drawn = image.SpriteOriginalSize is { X: > 0, Y: > 0 } size
            ? Math.Min(image.Width, image.Height * size.X / size.Y)
            : image.Width;
        return image.Left + ((image.Width - drawn) * image.ImageObj.Transform.Pivot.X);
    }

    private static UILabel CreateHeadline(string name, int fontSize)
    {
        // BestFit matters here because Layout may narrow the box below the width that the text
        // wants. The colour is left to Update, as it comes with the alert.
        var label = new UILabel(name, UIDefaults.HeaderFont)
        {
            FontSize = fontSize,
            Alignment = TextAlignment.TopLeft,
            BestFit = true,
        };
        label.SetShadow(Colors.BlackColor);
        return label;
    }

    private static PopupButton[] CreateButton(PromotionAlert alert)
    {
        if (string.IsNullOrEmpty(alert.ButtonLabel))
        {
            return [];
        }

        var font = UIDefaults.ButtonFont;
        // ButtonIcon only decides whether the button has an icon; which picture it shows follows
        // from the promotion's type.
        return string.IsNullOrEmpty(alert.ButtonIcon)
            ? [new PopupButton(alert.ButtonLabel, Assets.BlueStretchedButton, font)]
            :
            [
                new PopupButton(
                    alert.ButtonLabel,
                    Assets.GetPromotionButtonIcon(alert.PromotionType),
                    Assets.BlueStretchedButton,
                    font
                ),
            ];
    }
}
