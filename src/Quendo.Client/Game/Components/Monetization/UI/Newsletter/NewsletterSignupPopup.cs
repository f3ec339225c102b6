/*
 * Runs the newsletter sign-up as a form that gives way to a thank-you message in the same popup.
 * Typing enables the button, and a press checks the address, locks the form, shows a spinner and
 * raises NewsletterSignupEventArgs through Context. RefreshUI then takes the outcome and either
 * shows the thanks or unlocks the form. The thanks remove the button, so code that touches it asks
 * HasButton first.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>Takes the address for the newsletter, checks its form, and shows whether the sign-up went through.</summary>
public sealed class NewsletterSignupPopup : Popup, ISplunkViewLogger
{
    private const float SpinnerShare = 0.55f;
    private const float StackGapGutters = 1.5f;
    /// <summary>
    /// Gutters left free in total, so a centred text has two on each side.
    /// </summary>
    private const float SideGutters = 4;
    private const float ErrorGap = 2;
    private const float SuccessHeaderInset = 100;
    private const float SuccessFloor = 15;
    private const int SignUpIndex = 0;
    private static readonly Vector2 PopupSize = new(380, 220);
    private static readonly Vector2 TextBoxSize = new(240, 27);

    private static readonly ILog Log = LogManager.GetLogger(typeof(NewsletterSignupPopup));

    private readonly UILabel _descriptionLbl;
    private readonly UITextInput _emailTbx;
    private readonly UILabel _disclaimerLbl;
    private readonly UILabel _errorLbl;
    private readonly UILabel _successHeaderLbl;
    private readonly UILabel _successBodyLbl;
    private readonly SpinnerView _spinner;

    public NewsletterSignupPopup(string name)
        : base(name, Assets.DarkPopupBackground, enableClose: true, addBehindContainer: false)
    {
        Size = PopupSize.ScaleHiDpi();
        // What the server says of the sign-up waits until the popup that shows its outcome is closed.
        AllowAlerts = false;
        SetTitle(Strings.Instance["NEWSLETTER_TITLE_STR"]);
        _descriptionLbl = Add(CreateText("Description", "NEWSLETTER_DESC_STR", UIDefaults.TEXT_SIZE_LARGE));
        _emailTbx = Add(
            new UITextInput("Email")
            {
                Alignment = UIDefaults.MiddleLeft,
                PlaceholderText = Strings.Instance["NEWSLETTER_HINT_STR"],
                ContentType = InputContentType.EmailAddress,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _emailTbx.OnValueChanged.AddListener(OnTextChanged);
        _disclaimerLbl = Add(CreateText("Disclaimer", "NEWSLETTER_SUBTEXT_STR", UIDefaults.TEXT_SIZE));
        _errorLbl = Add(CreateText("Error", "NEWSLETTER_INVALID_STR", UIDefaults.TEXT_SIZE));
        (_errorLbl.Color, _errorLbl.Active) = (Colors.RedTextColor, false);
        _successHeaderLbl = Add(
            new UILabel("SuccessHeader", UIDefaults.HeaderFont, Strings.Instance["NEWSLETTER_THANK_YOU_STR"])
            {
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
        _successBodyLbl = Add(CreateText("SuccessBody", "NEWSLETTER_SENT_INFO_STR", UIDefaults.TEXT_SIZE));
        _successBodyLbl.Active = false;

        SetButtons([UIHelper.CreateButton("NEWSLETTER_SIGN_UP_STR", Assets.BlueStretchedButton)]);
        // The box starts empty, and OnTextChanged enables the button once something is typed.
        SignUpBtn.Enabled = false;
        _spinner = new SpinnerView("Spinner") { Active = false };
        // The spinner belongs to the button, which shows it in place of its own content while the
        // override is active; it is therefore not added to the popup.
        SignUpBtn.OverrideCustomView = _spinner;
    }

    private UIStretchableButton SignUpBtn => (UIStretchableButton)Buttons[SignUpIndex];

    /// <summary>
    /// False once ShowThanks has removed the buttons; SignUpBtn indexes the list and must not be
    /// read then.
    /// </summary>
    private bool HasButton => Buttons.Count > 0;

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.news;

    public void OnTextChanged(string value)
    {
        if (HasButton)
        {
            // Only emptiness is tested while typing. The form of the address is checked on the
            // press.
            SignUpBtn.Enabled = !string.IsNullOrEmpty(value);
        }
    }

    /// <summary>Shows the thanks once the sign-up went through, and the form again when it did not.</summary>
    /// <param name="succeeded">Whether the request came back without an error.</param>
    public void RefreshUI(bool succeeded)
    {
        var status = TycoonHelper.MyTycoon.NewsletterSubscriptionStatus;
        Log.InfoFormat("Refresh ui: {0}", status);
        // Both conditions are needed: a request without an error still leads back to the form if
        // the player's status is NONE.
        if (succeeded && status != NewsletterSubscription.NONE)
        {
            ShowThanks();
        }
        else if (HasButton)
        {
            // The address stays in the box for another try. It passed the check before the form
            // was locked, so the button can be enabled without looking at the text.
            _emailTbx.Enabled = true;
            SignUpBtn.Enabled = true;
            SignUpBtn.ToggleOverrideViewActive(false);
        }
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != SignUpIndex)
        {
            return;
        }

        Log.Info("Submit click");
        var email = _emailTbx.Text;
        if (!CommonUtils.IsValidEmail(email))
        {
            Log.InfoFormat("Invalid email address: {0}", LogMask.Hide(email));
            // The error stays visible during further typing, until a press finds a valid address.
            // The form is not locked on this path, so the player can correct the text at once.
            _errorLbl.Active = true;
            SetNeedsLayout();
            return;
        }

        _errorLbl.Active = false;
        SetNeedsLayout();
        // Locks the form before the event is raised, so that a handler calling RefreshUI straight
        // away is not overridden by these lines.
        _emailTbx.Enabled = false;
        SignUpBtn.Enabled = false;
        SignUpBtn.ToggleOverrideViewActive(true);
        Context.Invoke(this, new NewsletterSignupEventArgs(TycoonHelper.MyTycoon.Id, email));
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var titleBottom = TitleStrip.Bottom;
        if (HasButton)
        {
            LayoutForm(gutter, SignUpBtn.Top, titleBottom);
        }

        var gap = StackGapGutters * gutter;
        // The thanks are laid out even while hidden. The header is set above the body, and the
        // pair is centred between the floor and the title strip.
        _successHeaderLbl.FitHeight(Width - SuccessHeaderInset.ScaleHiDpi());
        _successBodyLbl.FitHeight(Width - (SideGutters * gutter));
        var floor = SuccessFloor.ScaleHiDpi();
        var pair = _successHeaderLbl.Height + _successBodyLbl.Height + gap;
        _successBodyLbl.CenterAcross(Width, floor + ((titleBottom - floor - pair) / 2));
        _successHeaderLbl.CenterAcross(Width, _successBodyLbl.Top + gap);
    }

    private static UILabel CreateText(string name, string key, int fontSize) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key]) { FontSize = fontSize };

    private void LayoutForm(float gutter, float buttonTop, float titleBottom)
    {
        // One value for both sides makes a square: 22 units for a button 40 high.
        _spinner.Size = new Vector2(SpinnerShare * SignUpBtn.Height);
        _descriptionLbl.FitHeight(Width - (SideGutters * gutter));
        _emailTbx.Size = TextBoxSize.ScaleHiDpi();
        _errorLbl.FitHeight(_emailTbx.Width);
        _disclaimerLbl.FitHeight(Width - (SideGutters * gutter));

        var gap = StackGapGutters * gutter;
        var errorGap = ErrorGap.ScaleHiDpi();

        // An error that needs more room than the gap under the box widens that gap, and the stack stays centred.
        var below = _errorLbl.Active ? Math.Max(gap, errorGap + _errorLbl.Height + errorGap) : gap;
        // The error's height is not in the sum itself; it counts only through below. With a gap of
        // 15, an error 16 high and 2 free on either side of it, below becomes 20.
        var stack = _descriptionLbl.Height + _emailTbx.Height + _disclaimerLbl.Height + gap + below;
        // Stacks upwards from the disclaimer. Between 40 and 190, a stack of 107 leaves 43 over,
        // so it starts at 61.5 and ends 21.5 under the title.
        _disclaimerLbl.CenterAcross(Width, buttonTop + ((titleBottom - buttonTop - stack) / 2));
        _emailTbx.CenterAcross(Width, _disclaimerLbl.Top + below);
        _descriptionLbl.CenterAcross(Width, _emailTbx.Top + gap);
        _errorLbl.CenterAcross(Width, _emailTbx.Bottom - errorGap - _errorLbl.Height);
    }

    private void ShowThanks()
    {
        _successHeaderLbl.Active = _successBodyLbl.Active = true;
        // The error is hidden too, although a successful press has already cleared it.
        _descriptionLbl.Active = _emailTbx.Active = _errorLbl.Active = _disclaimerLbl.Active = false;
        // Removing the button also stops Layout from arranging the form and makes later failed
        // refreshes do nothing to it.
        SetButtons(null);
    }
}
