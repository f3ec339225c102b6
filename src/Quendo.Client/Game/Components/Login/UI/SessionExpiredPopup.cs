/*
 * Switches between a reconnect button and a spinner with text, which share the same place. A click
 * shows the spinner and runs the callback given to the constructor. Whoever supplied it must then
 * call OnRefreshCompleted: success closes the popup, and failure brings the button back for
 * another try.
 */
using Quendo.QRV.Components.Game.UI;

namespace Quendo.QRV.Components.Login.UI;

/// <summary>Says that the session has expired. Only a successful reconnection closes it.</summary>
public sealed class SessionExpiredPopup : FatalErrorPopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SessionExpiredPopup));

    private readonly Action _onRefreshCallback;
    private readonly SpinnerView _spinnerView;
    private readonly UILabel _loadingLbl;
    private readonly UIStretchableButton _loginBtn;

    public SessionExpiredPopup(string name, Action onRefreshCallback)
        : base(
            name,
            Strings.Instance["ERROR_MSG_SESSION_TIME_OUT_STR"],
            Strings.Instance["ERROR_RSLV_SESSION_TIME_OUT_STR"]
        )
    {
        _onRefreshCallback = onRefreshCallback;
        _spinnerView = Add(new SpinnerView("Spinner"));
        _loadingLbl = Add(
            new UILabel("LoadingLbl", UIDefaults.HeaderFont, Strings.Instance["LOADING_LOG_IN_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                WordWrap = false,
            }
        );
        _loginBtn = Add(
            new UIStretchableButton(
                "Login",
                UIDefaults.ButtonFont,
                Strings.Instance["SESSION_TIMEOUT_RECONNECT_STR"],
                Assets.BlueStretchedButton
            )
            {
                IgnoreLocks = true,
            }
        );
        _loginBtn.Click.AddListener(OnLoginBtnClick);
        // Sets the starting state, and has to come last because it touches all three views.
        ShowRenewing(false);
    }

    public void OnRefreshCompleted(bool succeed)
    {
        Log.InfoFormat("Refresh completed [Succeed: {0}]", succeed);
        if (succeed)
        {
            OnClosePopup();
        }
        else
        {
            ShowRenewing(false);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _loginBtn.CenterAcross(Width, UIDefaults.GUTTER_SCALED);
        // A square of one and a half times the text's height: a text 20 high gets a spinner of 30.
        _spinnerView.Size = new Vector2(1.5f * _loadingLbl.PreferredSize.Y);
        // The row is centred on the button it replaces, so the button must be placed before this.
        LoadingRow.Center(_spinnerView, _loadingLbl, 10.ScaleHiDpi(), _loginBtn.Rect.Center);
    }

    private void OnLoginBtnClick()
    {
        Log.Info("Reconnect click");
        // Comes before the callback, so that a refresh that fails at once can still bring the
        // button back. In the reverse order the spinner would stay.
        ShowRenewing(true);
        _onRefreshCallback.SafeInvoke();
    }

    private void ShowRenewing(bool renewing)
    {
        _loginBtn.Active = !renewing;
        _loadingLbl.Active = _spinnerView.Active = renewing;
    }
}
