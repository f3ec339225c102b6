/*
 * Switches between two states: an offer with a price button, and a confirmation with the end of
 * the hired period. Both Update overloads store the cost first and then go through ShowOffer or
 * ShowHired, which set the texts, the buttons and whether the end title is active. Layout picks
 * its arrangement from that last flag, so both methods request a layout. The button sends the
 * stored cost and the extend flag in a hire event.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>The accountant with one price button; once he is hired, the date and time at which his period ends.</summary>
public sealed class HireAccountantV2Popup : HireAccountantBasePopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(HireAccountantV2Popup));

    private readonly UIImage _accountantImg;
    private readonly UILabel _detailsLbl;
    private readonly TickingTitleView _accountantEndTitle;
    private long _accountantCost;
    /// <summary>
    /// Set by the renewal alert and sent along with the hire, to tell an extension from a first
    /// hire.
    /// </summary>
    private bool _extendAccountant;

    public HireAccountantV2Popup(string name)
        : base(name)
    {
        Size = new Vector2(390, 210).ScaleHiDpi();
        ButtonsPadding = new Padding(100.ScaleHiDpi(), 0, 0, 0);
        SetTitle(Strings.Instance["ACCOUNTANT_HIRE_TITLE_STR"], Colors.BlueColor);
        _accountantImg = Add(new UIImage("Accountant", Assets.Accountant));
        _detailsLbl = Add(
            new UILabel("Details", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true }
        );
        _accountantEndTitle = Add(
            new TickingTitleView("AccountantEnd", GeneralSprite.Timer)
            {
                Color = Colors.YellowColor,
                IconColor = Colors.YellowColor,
                BackgroundColor = Colors.BlackColor,
            }
        );
    }

    public override void Update(long autoCollectCost, long autoCollectFinishTime)
    {
        _accountantCost = autoCollectCost;
        // Any finish time above 0 counts as hired; it isn't compared with the current time here.
        if (autoCollectFinishTime > 0)
        {
            ShowHired(autoCollectFinishTime);
        }
        else
        {
            ShowOffer(Strings.Instance["ACCOUNTANT_HIRE_V2_INFO_STR"], Strings.Instance["ACCOUNTANT_HIRE_BTN_STR"]);
        }
    }

    public override void Update(AccountantFinishedAlert? alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        // Has to precede ShowOffer, which prints the cost on the button.
        _accountantCost = alert.AutoCollectCost;
        _extendAccountant = true;
        SetTitle(Strings.Instance["ACCOUNTANT_EXTEND_TITLE_STR"], Colors.BlueColor);
        ShowOffer(Strings.Instance["ACCOUNTANT_EXTEND_INFO_STR"], Strings.Instance["ACCOUNTANT_EXTEND_STR"]);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // The offer has a single button, at index 0; other indices are ignored.
        if (index == 0)
        {
            Log.Info("Hire accountant click");
            Context.Invoke(this, new HireAccountantEventArgs(_accountantCost, _extendAccountant));
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _accountantImg.Size = new Vector2(190, 164).ScaleHiDpi();
        _accountantImg.LocalPosition = new Vector2(
            -28.ScaleHiDpi(),
            (Height - _accountantImg.Height + 30.ScaleHiDpi()) / 2
        );
        // The width to the right of the accountant's picture. At scale 1 the picture ends at 190 -
        // 28 = 162, which leaves 228 of the popup's 390.
        var free = Width - _accountantImg.Right;
        if (_accountantEndTitle.Active)
        {
            _accountantEndTitle.Size = new Vector2(200, 54).ScaleHiDpi();
            _accountantEndTitle.LocalPosition = new Vector2(
                _accountantImg.Right + ((free - _accountantEndTitle.Width) / 2),
                _accountantImg.Bottom + 10.ScaleHiDpi()
            );
            _accountantEndTitle.PerformLayout();
            // The text fills the space from the end title up to 30 below the picture's top. At
            // scale 1 the picture spans 38 to 202 and the title 48 to 102, so the text gets 202 -
            // 30 - 102 = 70.
            var height = _accountantImg.Top - 30.ScaleHiDpi() - _accountantEndTitle.Top;
            _detailsLbl.SetFrame(_accountantImg.Right + (gutter / 2), _accountantEndTitle.Top, free - gutter, height);
        }
        else
        {
            // With no end title to make room for, the text gets the picture's full height, shifted
            // down by 10.
            _detailsLbl.SetFrame(
                _accountantImg.Right + (gutter / 2),
                _accountantImg.Bottom - 10.ScaleHiDpi(),
                free - gutter,
                _accountantImg.Height
            );
        }
    }

    private void ShowHired(long finishTime)
    {
        _accountantEndTitle.Active = true;
        // The finish time is server time and has to be converted before it is shown as a date.
        var end = Context.ToCurrentTime(finishTime);
        _detailsLbl.Text = Strings.Instance["ACCOUNTANT_HIRED_SUCCESS_STR"];
        // The date goes into the title text and the time of day into the timer text, both as fixed
        // strings.
        _accountantEndTitle.Text = CommonUtils.DateTimeToString(end, "m");
        _accountantEndTitle.TimerText = CommonUtils.DateTimeToString(end, "t");
        // A hired accountant leaves nothing to buy, so no price button is given.
        SetButtons(null);
        SetNeedsLayout();
    }

    private void ShowOffer(string details, string buttonText)
    {
        // Must be inactive before the layout runs, or the text would be placed above an end title
        // that isn't shown.
        _accountantEndTitle.Active = false;
        _detailsLbl.Text = details;
        SetButtons([
            new PopupButton(
                buttonText,
                GeneralSprite.Credit,
                _accountantCost.ToString("N0", CultureInfo.CurrentCulture),
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont
            ),
        ]);
        SetNeedsLayout();
    }
}
