/*
 * Shows one syndicate event as a chat bubble and lets the player claim from a fellow member's
 * purchase. Update stores the event, fills the label and sets up the button, and Layout then fits
 * both into the inherited balloon. OnActionClick works from the stored event and raises the
 * collect request. GetPreferredSize borrows the same label and button to measure a row from values
 * passed in, leaving the stored event alone.
 */
using Quendo.QRV.Components.Chat.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One event of the syndicate as a bubble, with a claim button for a member's purchase that rewards the others.</summary>
public sealed class ChatEventView : ChatBubbleView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ChatEventView));
    private const float ButtonWidth = 60;
    private const float ButtonPadding = 5;

    private readonly UILabel _messageLbl;
    private readonly UIButton _actionBtn;
    private SyndicateEvent? _synEvent;

    public ChatEventView(string name)
        : base(name)
    {
        _messageLbl = Add(
            new UILabel("Message", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                FontStyle = FontStyle.Bold,
                WordWrap = true,
            }
        );
        _actionBtn = Add(
            new UIButton("ActionBtn", UIDefaults.ButtonFont, "", Assets.BlueSmallButton)
            {
                Active = false,
                Padding = new Padding(ButtonPadding, 0, ButtonPadding, 0).ScaleHiDpi(),
            }
        );
        _actionBtn.Click.AddListener(OnActionClick);
    }

    /// <summary>Shows an event with its text; the summary is the member who caused it, or null when he has gone.</summary>
    public void Update(SyndicateEvent ev, string message, ITycoonSummary? tycoonSummary)
    {
        ArgChecker.AssertArgNotNull(ev);
        _synEvent = ev;
        // The base gets the member first, because the colour and the claim test below read IsMine.
        Update(ev.Time, tycoonSummary);
        _messageLbl.Text = message;
        _messageLbl.Color = IsMine ? Colors.BlackColor : Colors.GetSyndicateEventTextColor(ev.Type);
        var isClaim = ev.Type == SyndicateEventType.PURCHASE_OFFER_CLAIM && !IsMine;
        _actionBtn.Active = isClaim;
        if (isClaim)
        {
            _actionBtn.Text = Strings.Instance["ALERT_CLAIM_STR"];
            // A player whose id is not in the list still sees the button, but disabled; a null
            // list counts as empty.
            _actionBtn.Enabled = (ev.RewardedIds ?? []).Contains(TycoonHelper.MyTycoon.Id);
        }

        PerformLayout();
    }

    /// <summary>The row's size for an event, measured without showing it.</summary>
    public Vector2 GetPreferredSize(Vector2 proposedSize, string message, SyndicateEventType type, string? tycoonId)
    {
        // The live label does the measuring, so the view's size and text are saved here and put
        // back before returning.
        var (size, text) = (Size, _messageLbl.Text);
        Size = proposedSize;
        _messageLbl.Text = message;
        // Ownership comes from the id passed in, as the stored event may be another one. The
        // button matters to the height because it narrows the text, which can then wrap onto more
        // lines.
        _actionBtn.Active = type == SyndicateEventType.PURCHASE_OFFER_CLAIM && tycoonId != TycoonHelper.Me()?.Id;
        PerformLayout();
        var preferred = GetPreferredSize(proposedSize);
        (Size, _messageLbl.Text) = (size, text);
        return preferred;
    }

    public void OnActionClick()
    {
        Log.InfoFormat("Action click [Type: {0}]", _synEvent?.Type);
        // Before the first Update no event is stored, so the pattern fails and nothing is sent.
        if (_synEvent is { Type: SyndicateEventType.PURCHASE_OFFER_CLAIM } ev)
        {
            Context.Invoke(this, new CollectSyndicateOfferRewardsEventArgs(ev.Time, ev.TycoonId ?? ""));
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var button = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        // Half a gutter is kept at each edge and, with the button, another between the two. With a
        // balloon of 200, a gutter of 10 and a button of 60, the text gets 125.
        var width = Balloon.Width - gutter - (_actionBtn.Active ? button.X + gutter / 2 : 0);
        var height = _messageLbl.GetPreferredHeight(new Vector2(width, 0)).Y;
        _messageLbl.SetFrame(Balloon.Left + gutter / 2, Balloon.Top - gutter / 2 - height, width, height);
        _actionBtn.SetFrame(
            Balloon.Right - gutter / 2 - button.X,
            _messageLbl.Bottom + (height - button.Y) / 2,
            button.X,
            button.Y
        );
        // Y grows upwards, so the smaller bottom is the lower one. A button of 30 centred on text
        // of 20 reaches 5 below it, and the background must extend that far.
        var bottom = _actionBtn.Active ? Math.Min(_messageLbl.Bottom, _actionBtn.Bottom) : _messageLbl.Bottom;
        LayoutBackgroundImage(_messageLbl.Top, bottom);
    }
}
