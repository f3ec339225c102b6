/*
 * Draws a black box with a sign-up button on the right and, to its left, a caption above a ticking
 * countdown. The owner listens to the button through SignupClick and sets the end time through
 * Update; the countdown label does the ticking itself. Layout works from the button outwards,
 * since the text takes the width that the button leaves.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>The sign-up strip of a scheduled tournament: the button and the time left to sign up.</summary>
public sealed class TickingRegisterView : UIImage
{
    private const float ButtonWidth = 100;
    private const float Inset = 4;
    private const float CountdownHeight = 18;
    private const float CaptionGap = 3;

    private readonly UIStretchableButton _signupBtn;
    private readonly UILabel _registrationEndTitleLbl;
    private readonly UITickingLabel _registrationEndLbl;

    public TickingRegisterView(string name)
        : base(name, Assets.WhiteBoxBig)
    {
        Color = Colors.BlackColor;
        PreserveAspect = false;
        _signupBtn = Add(
            new UIStretchableButton(
                "Signup",
                UIDefaults.ButtonFont,
                Strings.Instance["TOURNAMENT_REGISTERATION_SIGNUP_STR"],
                Assets.BlueStretchedButton
            )
        );
        _registrationEndTitleLbl = Add(
            new UILabel(
                "RegrationEndTitle",
                UIDefaults.BodyFont,
                Strings.Instance["CALENDAR_TOURNAMENT_REGISTRATION_TIMER_STR"]
            )
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _registrationEndLbl = Add(
            new UITickingLabel("RegistrationEnd", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
            }
        );
    }

    public Signal SignupClick => _signupBtn.Click;

    public bool SignupEnabled
    {
        get => _signupBtn.Enabled;
        set => _signupBtn.Enabled = value;
    }

    public UIStretchableButton SignupBtn => _signupBtn;

    /// <param name="timerEnd">Server time in epoch milliseconds.</param>
    public void Update(long timerEnd) => _registrationEndLbl.EndTime = timerEnd;

    protected override void Layout()
    {
        base.Layout();
        var inset = Inset.ScaleHiDpi();
        var button = ButtonWidth.ScaleHiDpi();
        _signupBtn.SetFrame(Width - inset - button, (Height - _signupBtn.Height) / 2, button, _signupBtn.Height);
        // This is the right edge of the text, not its width. At 205 wide the button starts at 101,
        // so the text runs from 4 to 97 and is 93 wide.
        var width = _signupBtn.Left - inset;
        // Measured before the vertical placing below, which needs the caption's height.
        _registrationEndTitleLbl.Size = _registrationEndTitleLbl.GetPreferredHeight(new Vector2(width - inset, 0));
        var countdownHeight = CountdownHeight.ScaleHiDpi();
        var gap = CaptionGap.ScaleHiDpi();
        // Centres countdown, gap and caption as one block, with y growing upwards. At 40 high with
        // a caption of 10, bottom is 4.5: the countdown ends at 22.5 and the caption runs from
        // 25.5 to 35.5, leaving 4.5 above it.
        var bottom = (Height - countdownHeight - gap - _registrationEndTitleLbl.Height) / 2;
        _registrationEndLbl.SetFrame(inset, bottom, width - inset, countdownHeight);
        _registrationEndTitleLbl.LocalPosition = new Vector2(inset, _registrationEndLbl.Top + gap);
    }
}
