/*
 * Runs a short dialogue whose step is held in _state and whose rating is held in _selectedRate. A
 * star click sets the rating and enables the button; the button then leads from INITIAL to RATED,
 * where Rate swaps the stars for the title row. From there the next click either opens the store
 * or sends the feedback, and both ways end in OnClosePopup. Each step is also recorded as an
 * analytics event through Context.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>Asks for one to five stars: five lead to the store, fewer ask what could be better and send it.</summary>
public sealed partial class RateUsAlertPopup : Popup, ISplunkViewLogger
{
    public const int MAX_RATING = 5;

    private static readonly ILog Log = LogManager.GetLogger(typeof(RateUsAlertPopup));

    private readonly UIImage _titleStarImg;
    private readonly UILabel _titleCountLbl;
    private readonly UILabel _titleLbl;
    private readonly UILabel _infoLbl;
    private readonly List<UIButton> _starButtons = [];
    private readonly UITextInput _feedbackTbx;
    private readonly Action<TycoonSetting, bool> _updateSetting;
    private readonly Action<int, string> _sendFeedback;
    private PopupState _state = PopupState.INITIAL;
    /// <summary>
    /// Zero until a star is clicked, and reported as zero if the popup is closed before that.
    /// </summary>
    private int _selectedRate;

    public RateUsAlertPopup(string name, Action<TycoonSetting, bool> updateSetting, Action<int, string> sendFeedback)
        : base(name, Assets.PopupBg, enableClose: true)
    {
        AllowAlerts = false;
        Size = new Vector2(300, 180).ScaleHiDpi();
        (_updateSetting, _sendFeedback) = (updateSetting, sendFeedback);
        _titleStarImg = Add(new UIImage("TitleStar", RateUsSprite.Star) { Active = false });
        _titleCountLbl = Add(
            new UILabel("TitleCount", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
                Active = false,
            }
        );
        _titleCountLbl.SetOutline(Colors.TextShadowColor);
        _titleLbl = Add(
            new UILabel("TitleLbl", UIDefaults.HeaderFont, Strings.Instance["RATE_US_THANKS_STR"])
            {
                FontSize = UIDefaults.TITLE_SIZE,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont, Strings.Instance["RATE_US_INITIAL_MESSAGE_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE2,
            }
        );
        for (var i = 0; i < MAX_RATING; i++)
        {
            var star = Add(new UIButton($"Star{i}", RateUsSprite.StarEmpty) { Tag = i });
            // A copy for each turn of the loop: the listener would otherwise share i, which is 5
            // by the time a star is clicked.
            var rating = i + 1;
            star.Click.AddListener(() => OnStarClick(rating));
            _starButtons.Add(star);
        }

        _feedbackTbx = Add(
            new UITextInput("Feedback")
            {
                Alignment = UIDefaults.TopLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Active = false,
            }
        );
        // Button is looked up when the text changes, not here, so this may stand before
        // SetButtons. Once the box is shown, clearing it disables sending again.
        _feedbackTbx.OnValueChanged.AddListener(text => Button.Enabled = text.Length > 0);
        SetButtons([UIHelper.CreateButton("OK_STR", Assets.BlueStretchedButton)]);
        Button.FontSize = UIDefaults.TITLE5_SIZE;
        Button.Enabled = false;
    }

    /// <summary>
    /// The numbers are sent as "loc" when the popup closes, so changing them changes the meaning of
    /// the recorded data.
    /// </summary>
    public enum PopupState
    {
        INITIAL = 1,
        RATED = 2,
        SUBMITTED = 3,
    }

    public PopupState State => _state;

    public int SelectedRate => _selectedRate;

    public string Info => _infoLbl.Text;

    /// <summary>
    /// Valid only after SetButtons has run, and only while the first button is a stretchable one.
    /// </summary>
    private UIStretchableButton Button => (UIStretchableButton)Buttons[0];

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.rat_imp;

    /// <summary>
    /// Also runs at the end of OpenStore and SendFeedback, so a close is recorded after those too:
    /// "loc" is 2 after the store, 3 after feedback and 1 when no rating was confirmed.
    /// </summary>
    public override void OnClosePopup()
    {
        Record(
            SplunkAnalyticAction.rat_x,
            new()
            {
                ["rat"] = _selectedRate.ToString(CultureInfo.InvariantCulture),
                ["loc"] = ((int)_state).ToString(CultureInfo.InvariantCulture),
            }
        );
        base.OnClosePopup();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        switch (_state)
        {
            case PopupState.INITIAL:
                Rate();
                break;
            // The guarded case must come before the plain RATED case, which takes the ratings
            // below the maximum. SUBMITTED has no case, so a further click does nothing.
            case PopupState.RATED when _selectedRate == MAX_RATING:
                OpenStore();
                break;
            case PopupState.RATED:
                SendFeedback();
                break;
        }
    }

    private void OnStarClick(int rating)
    {
        Log.InfoFormat("Star click [New: {0}] [Curr: {1}]", rating, _selectedRate);
        // A second click on the same star changes nothing, so a rating can be replaced but not
        // withdrawn.
        if (rating == _selectedRate)
        {
            return;
        }

        _selectedRate = rating;
        foreach (var (index, star) in _starButtons.Index())
        {
            // Indexes start at zero: a rating of 3 fills stars 0, 1 and 2 and empties 3 and 4.
            star.ChangeButtonAssets(index < rating ? RateUsSprite.Star : RateUsSprite.StarEmpty);
        }

        Button.Enabled = true;
    }

    /// <summary>
    /// Reached only through the button, which stays disabled until a star is chosen, so the rating
    /// is between 1 and MAX_RATING here.
    /// </summary>
    private void Rate()
    {
        Log.Info("Rate selected");
        _state = PopupState.RATED;
        Record(SplunkAnalyticAction.rat, Rating());
        _starButtons.ForEach(star => star.Active = false);
        _titleStarImg.Active = _titleLbl.Active = _titleCountLbl.Active = true;
        _titleCountLbl.Text = _selectedRate.ToString(CultureInfo.InvariantCulture);
        if (_selectedRate == MAX_RATING)
        {
            _infoLbl.Text = Strings.Instance[
                Application.Device.Platform == DevicePlatform.Ios
                    ? "RATE_US_STORE_APPLE_STR"
                    : "RATE_US_STORE_GOOGLE_STR"
            ];
            Button.Text = Strings.Instance["RATE_US_BUTTON_OK_STR"];
            Button.Enabled = true;
        }
        else
        {
            _infoLbl.Text = Strings.Instance["RATE_US_IMPROVE_STR"];
            _feedbackTbx.Active = true;
            Button.Text = Strings.Instance["RATE_US_SEND_STR"];
            // Disabled until the listener on the feedback box sees some text.
            Button.Enabled = false;
        }

        Button.FontSize = UIDefaults.TITLE5_SIZE;
        // Layout places the parts by state and rating, both of which are now settled.
        SetNeedsLayout();
    }

    private void OpenStore()
    {
        Log.Info("Open store");
        Record(SplunkAnalyticAction.rat_st, null);
        // Only this path switches the setting off; closing the popup or sending feedback leaves it
        // as it was.
        _updateSetting.SafeInvoke(TycoonSetting.SHOW_RATE_US_ALERT, false);
        Context.Invoke(this, new OpenStoreEventArgs());
        OnClosePopup();
    }

    private void SendFeedback()
    {
        Log.Info("Send feedback");
        // Set before OnClosePopup, which reports the state.
        _state = PopupState.SUBMITTED;
        Record(SplunkAnalyticAction.rat_sub, Rating());
        _sendFeedback.SafeInvoke(_selectedRate, _feedbackTbx.Text.Trim());
        OnClosePopup();
    }

    private Dictionary<string, string?> Rating() =>
        new() { ["rat"] = _selectedRate.ToString(CultureInfo.InvariantCulture) };

    private void Record(SplunkAnalyticAction action, Dictionary<string, string?>? arguments) =>
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(action, arguments));
}
