namespace Quendo.QRV.UI;

/// <summary>Says what went wrong, how to resolve it and how long that takes. Only its button, or the back key, closes it.</summary>
public sealed class ErrorPopup : Popup
{
    private const float CountdownHeight = 20;

    private readonly UILabel _messageLbl;
    private readonly UILabel? _resolveLbl;
    private readonly UITickingLabel? _countdownLbl;
    private readonly Action<int>? _callback;

    /// <param name="timerEndTime">Server time to count down to; 0 for no countdown.</param>
    public ErrorPopup(
        string message,
        string? resolveMessage,
        string? buttonText,
        long timerEndTime,
        Action<int>? callback
    )
        : base("ErrorPopup", Assets.QuestRedPopupBackground, enableClose: false)
    {
        Size = new Vector2(240, 150).ScaleHiDpi();
        AllowAlerts = false;
        _callback = callback;
        SetTitle(Strings.Instance["ERROR_TITLE_STR"], color: Colors.BlackColor, width: 150);
        _messageLbl = AddText("Message", message, UIDefaults.TEXT_SIZE2);
        _messageLbl.FontStyle = FontStyle.Bold;
        if (!string.IsNullOrEmpty(resolveMessage))
        {
            _resolveLbl = AddText("ResolveMessage", resolveMessage, UIDefaults.TEXT_SIZE_SMALL);
        }

        if (timerEndTime > 0)
        {
            _countdownLbl = Add(new UITickingLabel("Countdown", UIDefaults.NumberFont));
            _countdownLbl.FontSize = UIDefaults.TEXT_SIZE_LARGE;
            _countdownLbl.Color = Colors.DarkYellowColor;
            _countdownLbl.EndTime = timerEndTime;
        }

        var text = string.IsNullOrEmpty(buttonText) ? Strings.Instance["OK_STR"] : buttonText;
        SetButtons([new PopupButton(text, Assets.BlueStretchedButton, UIDefaults.ButtonFont, 0)]);
    }

    /// <summary>Replaces the button. An error can always be answered, even while a hint locks the buttons.</summary>
    public override void SetButtons(IEnumerable<PopupButton>? buttons)
    {
        base.SetButtons(buttons);
        foreach (var button in Buttons)
        {
            button.IgnoreLocks = true;
        }
    }

    /// <summary>
    /// Whether the button leads elsewhere, such as to the match that earns what is missing, where the back key only
    /// closes the message and leaves the player where he was.
    /// </summary>
    public bool ButtonLeadsAway { get; init; }

    /// <summary>The back key answers the one button, as it is the only way on, unless that button leads away.</summary>
    public override void OnBackKey()
    {
        if (ButtonLeadsAway)
        {
            OnClosePopup();
            return;
        }

        OnPopupButtonClick(this, 0);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        _callback.SafeInvoke(index);
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var margin = UIDefaults.GUTTER_SCALED;
        var width = Width - (2 * margin);
        var floor = UIDefaults.SMALL_BUTTON_HEIGHT_SCALED;
        _countdownLbl?.SetFrame(margin, floor, width, CountdownHeight.ScaleHiDpi());
        floor = _countdownLbl?.Top ?? floor;

        // The texts form one centred block; when it is too high both shrink in proportion.
        var room = TitleStrip.Bottom - 3.ScaleHiDpi() - floor;
        var gap = _resolveLbl is null ? 0 : 5.ScaleHiDpi();
        _messageLbl.FitHeight(width);
        _resolveLbl?.FitHeight(width);
        var (messageHeight, resolveHeight) = (_messageLbl.Height + 1, _resolveLbl?.Height + 1 ?? 0);
        var squeeze = Math.Min(1, (room - gap) / (messageHeight + resolveHeight));
        var y = floor + ((room - gap - (squeeze * (messageHeight + resolveHeight))) / 2);
        _resolveLbl?.SetFrame(margin, y, width, squeeze * resolveHeight);
        _messageLbl.SetFrame(margin, y + (squeeze * resolveHeight) + gap, width, squeeze * messageHeight);
    }

    private UILabel AddText(string name, string text, float fontSize) =>
        Add(new UILabel(name, UIDefaults.BodyFont, text) { FontSize = fontSize, BestFit = true });
}
