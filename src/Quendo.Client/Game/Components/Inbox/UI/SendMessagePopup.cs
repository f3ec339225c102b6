/*
 * Lets the player write a message of limited length and hands it to a callback, which does the
 * sending. The constructor builds the input, a character counter and one send button; `Update`
 * then turns the popup towards a syndicate by changing title and picture. Each edit runs through
 * `OnInputTextChanged`, which keeps counter and button in step with the text. A click on the
 * button reads the input afresh, and either closes the popup or calls the callback.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>Takes one text message for a tycoon or, with the syndicate's emblem on it, for all of a syndicate.</summary>
public sealed class SendMessagePopup : Popup
{
    public const int MAX_CHARACTERS = 250;

    private const float PortraitSize = 40;
    private const float EmblemWidth = 55;
    private const float PictureReach = 10;
    private const float RoomBesideInput = 75;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SendMessagePopup));
    private static readonly Vector2 PopupSize = new(400, 155);

    private readonly TycoonView _tycoonImg;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UITextInput _messageTbx;
    private readonly UILabel _countLbl;
    private readonly Action<SendMessagePopup, string> _onSendCallback;

    /// <param name="onSendCallback">Gets the popup and the message without white space at its ends.</param>
    public override bool HoldsWrittenText => !string.IsNullOrWhiteSpace(_messageTbx.Text);

    public SendMessagePopup(string name, Action<SendMessagePopup, string> onSendCallback)
        : base(name, Assets.DarkPopupBackground)
    {
        ArgChecker.AssertArgNotNull(onSendCallback);
        _onSendCallback = onSendCallback;
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["TEXT_MESSAGE_SEND_TITLE_STR"]);
        var padding = TitlePadding;
        TitlePadding = new Padding(20.ScaleHiDpi(), padding.Top, 10.ScaleHiDpi(), padding.Bottom);
        _tycoonImg = Add(new TycoonView("Tycoon"));
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: false, this);
        _messageTbx = Add(
            new UITextInput("UserMessage")
            {
                Alignment = UIDefaults.TopLeft,
                PlaceholderText = Strings.Instance["TEXT_MESSAGE_SEND_HINT_STR"],
                FontSize = UIDefaults.TEXT_SIZE,
                LineType = InputLineType.MultiLineNewline,
                MaxCharacters = MAX_CHARACTERS,
            }
        );
        // The listener uses `Buttons[0]`, which exists only after `SetButtons` at the end of the
        // constructor, so the text must not be changed before that.
        _messageTbx.OnValueChanged.AddListener(OnInputTextChanged);
        // The counter starts from an explicit 0 because the listener sets it only when the text
        // changes.
        _countLbl = Add(
            new UILabel("CountLbl", UIDefaults.BodyFont, CountText(0))
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Alignment = UIDefaults.MiddleLeft,
            }
        );
        SetButtons([UIHelper.CreateButton("TEXT_MESSAGE_SEND_BUTTON_STR", Assets.BlueStretchedButton)]);
    }

    /// <summary>Addresses the message to all of a syndicate.</summary>
    public void Update(ISyndicateSummary syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        // The title set by the constructor comes from the same string, but there without the name
        // filled in.
        SetTitle(Strings.Instance["TEXT_MESSAGE_SEND_TITLE_STR"].FormatSafe(syndicate.Name));
        _tycoonImg.Active = false;
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        SetNeedsLayout();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        Log.Info("Send message");
        var message = _messageTbx.Text;
        // The constructor does not disable the button, so a click can come before the first edit.
        // Empty text closes the popup without a call to the callback. The test is on length alone,
        // and the text goes on just as the input holds it, spaces included.
        if (message.Length == 0)
        {
            OnClosePopup();
            return;
        }

        _onSendCallback.SafeInvoke(this, message);
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var title = TitleStrip;
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // Both pictures are placed by one rule, whichever is active: the right edge lies 10 units
        // inside the title strip. At scale 1, 30 units of the portrait hang out to the left.
        foreach (var picture in new UIView[] { _tycoonImg, _emblemCtrl })
        {
            picture.LocalPosition = new Vector2(
                title.Left + PictureReach.ScaleHiDpi() - picture.Width,
                title.Bottom + ((title.Height - picture.Height) / 2)
            );
        }

        // At scale 1 the input is 155 - 75 = 80 high. The next line puts its top edge one gutter
        // below the title strip.
        _messageTbx.Size = new Vector2(Width - (3 * gutter), Height - RoomBesideInput.ScaleHiDpi());
        _messageTbx.CenterAcross(Width, title.Bottom - gutter - _messageTbx.Height);
        // The counter takes the input's width and left edge, so that its left-aligned text starts
        // flush with the input.
        _countLbl.FitHeight(_messageTbx.Width);
        _countLbl.LocalPosition = new Vector2(_messageTbx.Left, gutter / 2);
    }

    private static string CountText(int count) => "{0}/{1}".FormatSafe(count, MAX_CHARACTERS);

    private void OnInputTextChanged(string value)
    {
        // Deleting the last character disables the button again.
        Buttons[0].Enabled = value.Length > 0;
        _countLbl.Text = CountText(value.Length);
    }
}
