/*
 * Shows a notification's text in a bar, with a portrait if it concerns a tycoon and a button if it
 * is a bidding reminder. Update decides which of these optional views are active, and Layout reads
 * those flags to give the text whatever room is left. A click on the button opens the player's own
 * bidding facility, and closes the bar in any case.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A bar across the top with a notification's text, perhaps whom it is about, and for an auction a button.</summary>
public sealed class GeneralNotificationAlertPopup : TopScreenAlertPopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(GeneralNotificationAlertPopup));

    private readonly TycoonView _tycoonImg;
    private readonly UILabel _infoLbl;
    private readonly UIStretchableButton _actionBtn;
    private GeneralNotificationAlert? _alert;

    public GeneralNotificationAlertPopup(string name)
        : base(name)
    {
        _tycoonImg = Add(NotificationPortraits.Create(this));
        // Portrait and button start hidden, so a bar that has had no alert yet shows neither.
        _tycoonImg.Active = false;
        _infoLbl = Add(new UILabel("Info", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE2, BestFit = true });
        _actionBtn = Add(new UIStretchableButton("ActionBtn", UIDefaults.ButtonFont, "", Assets.BlueStretchedButton));
        _actionBtn.Click.AddListener(OnActionClick);
        _actionBtn.Active = false;
    }

    public string Info => _infoLbl.Text;

    public bool HasAction => _actionBtn.Active;

    public void Update(GeneralNotificationAlert alert)
    {
        _alert = ArgChecker.NotNull(alert);
        _infoLbl.Text = alert.Story;
        // Set on each update, in both directions, so a portrait left from an earlier alert
        // disappears when the next one has no tycoon.
        _tycoonImg.Active = alert.TycoonSummary is not null;
        if (alert.TycoonSummary is { } tycoon)
        {
            _tycoonImg.Update(tycoon);
        }

        // This flag is also what HasAction reports and what Layout reserves room for.
        _actionBtn.Active = alert.NotificationType == TycoonNotificationType.PLAYER_BIDDING_REMINDER;
        if (_actionBtn.Active)
        {
            _actionBtn.Text = Strings.Instance["ALERT_BIDDING_OUTBID_BUTTON_STR"];
        }
    }

    public void OnActionClick()
    {
        Log.InfoFormat("Action click [Type: {0}]", _alert?.NotificationType);
        // Checks the type again because the method is public and can be called while the button is
        // hidden; then, or before any Update, it just closes the bar.
        if (_alert?.NotificationType == TycoonNotificationType.PLAYER_BIDDING_REMINDER)
        {
            ClosePopupsBeneath();
            Context.Invoke(
                this,
                new ShowFacilityEventArgs(
                    TycoonHelper.MyTycoon.Id,
                    FacilityType.PLAYER_BIDDING,
                    null,
                    deleteCache: false
                )
            );
        }

        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _tycoonImg.Size = new Vector2(34, 34).ScaleHiDpi();
        float left,
            right;
        if (UIDefaults.IsRTL)
        {
            _tycoonImg.CenterVertically(width - _tycoonImg.Width - gutter, height);
            _actionBtn.CenterVertically(gutter, height);
            // A hidden view takes no room: the text then runs to the bar's edge, less a gutter.
            // With neither view shown, it is the bar's width less two gutters.
            right = _tycoonImg.Active ? _tycoonImg.Left : width;
            left = (_actionBtn.Active ? _actionBtn.Right : 0) + gutter;
        }
        else
        {
            _tycoonImg.CenterVertically(gutter, height);
            _actionBtn.CenterVertically(width - _actionBtn.Width - gutter, height);
            right = _actionBtn.Active ? _actionBtn.Left : width;
            left = (_tycoonImg.Active ? _tycoonImg.Right : 0) + gutter;
        }

        _tycoonImg.PerformLayout();
        _infoLbl.Size = new Vector2(right - gutter - left, height - gutter);
        _infoLbl.CenterVertically(left, height);
    }
}
