namespace Quendo.QRV.UI;

/// <summary>A message or question with a row of answers. It calls back exactly once.</summary>
public sealed class MessagePopup : Popup
{
    /// <summary>What the callback gets when the popup is closed without an answer.</summary>
    public const int Closed = -1;

    private readonly UILabel _messageLbl;
    private readonly UILabel _subtextLbl;
    private Action<int>? _callback;

    public MessagePopup(string message, IEnumerable<PopupButton> buttons, Action<int>? callback)
        : this(ArgChecker.NotNull(message), ArgChecker.NotEmpty(buttons?.ToList(), nameof(buttons)))
    {
        _callback = callback;
    }

    private MessagePopup(string message, IReadOnlyList<PopupButton> buttons)
        : base("MessagePopup", Assets.PopupBg)
    {
        Size = new Vector2(300, 180).ScaleHiDpi();
        AllowAlerts = false;
        _messageLbl = Add(
            new UILabel("Message", UIDefaults.BodyFont, message)
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
            }
        );
        _subtextLbl = Add(
            new UILabel("Subtext", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.YellowColor,
                BestFit = true,
            }
        );
        SetButtons(buttons);

        // A guided hint that locks the buttons must not trap the player behind a message.
        Buttons[0].IgnoreLocks = true;
        CloseButton.IgnoreLocks = true;
    }

    /// <summary>The text of a title strip.</summary>
    public string Header
    {
        get => HasTitle ? TitleStrip.Text : "";
        set => SetTitle(value);
    }

    /// <summary>A second text in yellow, under the message.</summary>
    public string Subtext
    {
        get => _subtextLbl.Text;
        set
        {
            _subtextLbl.Text = value;
            SetNeedsLayout();
        }
    }

    public override void OnClosePopup() => CloseWith(Closed);

    protected override void OnPopupButtonClick(object sender, int index) => CloseWith(index);

    protected override void Layout()
    {
        // A row of long answers, as some languages write them, widens the popup rather than shrinking their type.
        var most = ScreenHelper.Width - (2 * (UIDefaults.GUTTER_SCALED + ScreenHelper.SidePadding));
        Size = Size.WithX(Math.Max(Width, Math.Min(WidthForWholeButtonRow(), most)));
        base.Layout();
        var margin = 1.5f * UIDefaults.GUTTER_SCALED;
        var top = HasTitle ? TitleStrip.Bottom - 4.ScaleHiDpi() : Height - margin;
        var bottom = 2 * UIDefaults.GUTTER_SCALED;
        var subtextHeight = Subtext.Length == 0 ? 0 : (top - bottom) / 3;
        _subtextLbl.SetFrame(margin, bottom, Width - (2 * margin), subtextHeight);
        _messageLbl.SetFrame(margin, _subtextLbl.Top, _subtextLbl.Width, top - _subtextLbl.Top);
    }

    /// <summary>The back key pops the form directly, so this is where its answer is given.</summary>
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        TakeCallback().SafeInvoke(Closed);
    }

    private void CloseWith(int answer)
    {
        var callback = TakeCallback();
        base.OnClosePopup();
        callback.SafeInvoke(answer);
    }

    private Action<int>? TakeCallback() => Interlocked.Exchange(ref _callback, null);
}
