/*
 * Tells the player how much gold a syndicate member's purchase brought, in a bar as wide as the
 * screen with a gold picture, a text and a button. Update writes the text from the alert, Layout
 * divides the width among the three views, and the button leads to the syndicate facility.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The bar across the top that reports the gold a syndicate member's purchase has brought.</summary>
public sealed class SyndicateOfferClaimAlertPopup : TopScreenAlertPopup
{
    private const float BarHeight = 60;
    private const float LabelInset = 8;
    private const float ButtonWidth = 70;
    private static readonly Vector2 GoldSize = new(59, 46);

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateOfferClaimAlertPopup));

    private readonly UIImage _goldImg;
    private readonly UILabel _infoLbl;
    private readonly UIStretchableButton _openSyndicateBtn;

    public SyndicateOfferClaimAlertPopup(string name)
        : base(name)
    {
        Size = new Vector2(ScreenHelper.Width, BarHeight.ScaleHiDpi());
        _goldImg = Add(new UIImage("Gold", IAPSprite.GoldStackMedium));
        _infoLbl = Add(new UILabel("Info", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true });
        _openSyndicateBtn = Add(
            new UIStretchableButton(
                "Open",
                UIDefaults.ButtonFont,
                Strings.Instance["GO_STR"],
                Assets.BlueStretchedButton
            )
        );
        _openSyndicateBtn.Click.AddListener(OnOpenSyndicateClick);
    }

    public void Update(SyndicateOfferClaimAlert alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        // The gold count both picks the wording and fills its second placeholder, after the
        // member's name.
        _infoLbl.Text = Strings
            .Instance.ForCount("KIT_SYN_REWARD_ALERT_STR", alert.GoldCount)
            .FormatSafe(alert.TycoonName, alert.GoldCount);
    }

    public void OnOpenSyndicateClick()
    {
        Log.Info("Open syndicate click");
        // Popups beneath are closed before the facility is requested, and the bar closes itself
        // only after the event has been raised.
        ClosePopupsBeneath();
        Context.Invoke(this, new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, FacilityType.SYNDICATE));
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _goldImg.Size = GoldSize.ScaleHiDpi();
        _openSyndicateBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _openSyndicateBtn.Height);
        // Four gutters are one at each end and one on either side of the text. With a width of 480
        // and a gutter of 5, the text gets 331, from 69 to 400, and the button begins at 405.
        var textWidth = Width - _goldImg.Width - _openSyndicateBtn.Width - (4 * gutter);
        _infoLbl.Size = new Vector2(textWidth, Height - LabelInset.ScaleHiDpi());
        Place(_goldImg, gutter);
        Place(_infoLbl, gutter + _goldImg.Width + gutter);
        Place(_openSyndicateBtn, Width - gutter - _openSyndicateBtn.Width);
    }
}
