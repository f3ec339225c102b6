namespace Quendo.QRV.Components.Chat.UI;

/// <summary>
/// The input of a chat and its send button, which reads "Close" while nothing is typed, and the note that keeps what
/// was typed in sight while the input is put away: the inbox's chat and the syndicate's chat tab add its three
/// controls and say what sending and closing do.
/// </summary>
internal sealed class ChatInputBar
{
    private const float SendWidth = 59;
    private const float InputGap = 5;

    // Room left of and right of the button's caption, so that a long word does not touch its edges.
    private const float CaptionMargin = 8;

    // The share of the button's height that its caption takes.
    private const float CaptionHeightShare = 0.75f;

    private static readonly string[] Captions = ["SYN_CHAT_SEND_STR", "SYN_CHAT_CLOSE_STR"];

    /// <param name="input">The input, as <see cref="CreateInput"/> makes it.</param>
    /// <param name="sendButton">The button, as <see cref="CreateSendButton"/> makes it.</param>
    /// <param name="note">The note, as <see cref="CreateDraftNote"/> makes it.</param>
    public ChatInputBar(UITextInput input, UIButton sendButton, ChatDraftNote note, Action send, Action close)
    {
        (Input, Send, Note) = (input, sendButton, note);
        Input.OnValueChanged.AddListener(ShowSendOrClose);
        Input.OnSubmit.AddListener(_ => EngineBridgeBehaviour.QueueOnNextUpdate(send));
        Input.OnCancel.AddListener(_ => close());
        Send.Click.AddListener(send);
    }

    private UITextInput Input { get; }

    private UIButton Send { get; }

    private ChatDraftNote Note { get; }

    /// <summary>The input, hidden until the bar opens.</summary>
    public static UITextInput CreateInput() =>
        new("ChatTbx")
        {
            Alignment = UIDefaults.MiddleLeft,
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            LineType = InputLineType.MultiLineSubmit,
            MaxCharacters = ChatUtils.MAX_MESSAGE_CHARACTERS,
            Active = false,
        };

    /// <summary>The send button, hidden until the bar opens.</summary>
    public static UIButton CreateSendButton() =>
        new("SendBtn", UIDefaults.ButtonFont, Strings.Instance["SYN_CHAT_SEND_STR"], Assets.BlueSmallButton)
        {
            Active = false,
            Padding = new Padding(CaptionMargin.ScaleHiDpi(), 0, CaptionMargin.ScaleHiDpi(), 0),
        };

    /// <summary>The note, hidden until the bar is put away with something typed in it.</summary>
    public static ChatDraftNote CreateDraftNote() => new("DraftNote");

    /// <summary>Shows the bar with what was typed before, and puts the cursor in it.</summary>
    public void Open()
    {
        ShowSendOrClose(Input.Text);
        Note.Active = false;
        Send.Active = Input.Active = true;
        Input.Activate();
    }

    /// <summary>Hides the bar and keeps what was typed, which the note then shows.</summary>
    public void Hide()
    {
        Input.Active = Send.Active = false;
        Note.Show(Input.Text);
    }

    /// <summary>Hides the bar and forgets what was typed.</summary>
    public void Clear()
    {
        Input.Text = "";
        Hide();
    }

    /// <summary>
    /// The input runs from <paramref name="left"/> to a gap before <paramref name="right"/> less the button's width;
    /// the button ends at <paramref name="sendRight"/>. The note stands where the input does.
    /// </summary>
    public void SetFrames(float left, float right, float sendRight, float bottom, float height)
    {
        var send = SendWidthFor(height);
        Send.SetFrame(sendRight - send, bottom, send, height);
        Input.SetFrame(left, bottom, right - left - send - InputGap.ScaleHiDpi(), height);
        Note.SetFrame(Input.Left, Input.Bottom, Input.Width, Input.Height);
    }

    /// <summary>The usual width, or more where a caption of the language needs it, the same for both captions.</summary>
    private float SendWidthFor(float height)
    {
        var label = Send.LabelView;
        var shown = label.Text;
        var widest = Captions.Max(key =>
        {
            label.Text = Strings.Instance[key];
            return label.GetPreferredWidth(new Vector2(0, CaptionHeightShare * height)).X;
        });
        label.Text = shown;
        return Math.Max(SendWidth.ScaleHiDpi(), widest + (2 * CaptionMargin.ScaleHiDpi()));
    }

    private void ShowSendOrClose(string text) =>
        Send.Text = Strings.Instance[string.IsNullOrEmpty(text) ? "SYN_CHAT_CLOSE_STR" : "SYN_CHAT_SEND_STR"];
}
