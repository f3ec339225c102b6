/*
 * Fills a chat bubble with a name and a text, from either a player's chat message or a syndicate's
 * message to its members. Both Update overloads first let the base class set side, time and
 * portrait, then override what differs and lay the row out at once. Layout stacks name and text
 * down from the balloon's top and shrinks or stretches the balloon to them. GetPreferredHeight
 * runs that same layout to measure a row, so it needs an Update before it.
 */
namespace Quendo.QRV.Components.Chat.UI;

/// <summary>One chat message in a bubble, with its sender's name; or one message that a syndicate's officers sent to all.</summary>
public sealed class ChatMessageView : ChatBubbleView
{
    private const float NameGap = 3;
    private const float PendingAlpha = 0.5f;

    private readonly UILabel _senderNameLbl;
    private readonly UILabel _messageLbl;

    public ChatMessageView(string name)
        : base(name)
    {
        _senderNameLbl = Add(
            new UILabel("SenderName", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _messageLbl = Add(
            new UILabel("Message", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Color = Colors.BlackColor,
                WordWrap = true,
            }
        );
    }

    public void Update(ChatMessage message, ITycoonSummary tycoonSummary)
    {
        ArgChecker.AssertArgNotNull(message);
        ArgChecker.AssertArgNotNull(tycoonSummary);
        // Has to come first: it writes the time that the failed or sending text below replaces,
        // and sets IsMine, which picks the name's colour.
        Update(message.Time.ToTimestampMilliseconds(), tycoonSummary);
        if (message.IsError)
        {
            (TimeLabel.Text, TimeLabel.Color) = (Strings.Instance["SYN_CHAT_SENDING_FAILED_STR"], Colors.RedTextColor);
        }
        else
        {
            if (message.IsPending)
            {
                TimeLabel.Text = Strings.Instance["SYN_CHAT_SENDING_STR"];
            }

            // Takes back the red that an earlier failed message may have left on this view.
            TimeLabel.Color = Colors.YellowColor;
        }

        _senderNameLbl.Text = tycoonSummary.FullName;
        // Light grey would vanish on the player's own light green balloon.
        _senderNameLbl.Color = IsMine ? Colors.AttributeBonusDarkGreenColor : Colors.ChatNameColor;
        _messageLbl.Text = message.Body;
        _messageLbl.GetCanvasGroup().Alpha = message.IsPending ? PendingAlpha : 1;
        PerformLayout();
    }

    /// <summary>A message that the player's syndicate sent to all its members.</summary>
    public void Update(MessageItem message)
    {
        ArgChecker.AssertArgNotNull(message);
        // Without a summary the base hides the portrait and treats the row as someone else's.
        Update(message.Time, null);
        TimeLabel.Color = Colors.YellowColor;
        _senderNameLbl.Text = message.SyndicateSummary?.Name ?? "";
        _senderNameLbl.Color = Colors.ChatNameColor;
        _messageLbl.Text = message.Param1 ?? "";
        _messageLbl.GetCanvasGroup().Alpha = 1;
        PerformLayout();
    }

    /// <summary>The row's height for the message last given, at the proposed width.</summary>
    public Vector2 GetPreferredHeight(Vector2 proposedSize)
    {
        // The layout works from the view's own size, so the proposed one is put in for the
        // measurement and the old one restored after it. Everything hangs from the top edge, so
        // the proposed height cancels out of the result.
        var size = Size;
        Size = proposedSize;
        PerformLayout();
        var preferred = GetPreferredSize(proposedSize);
        Size = size;
        return preferred;
    }

    protected override void Layout()
    {
        // The base must place the balloon first, since its left, width and top are read below.
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var width = Balloon.Width - gutter;
        var left = Balloon.Left + gutter / 2;
        var nameHeight = _senderNameLbl.GetPreferredHeight(new Vector2(width, 0)).Y;
        _senderNameLbl.SetFrame(left, Balloon.Top - gutter / 2 - nameHeight, width, nameHeight);
        var textHeight = _messageLbl.GetPreferredHeight(new Vector2(width, 0)).Y;
        _messageLbl.SetFrame(left, _senderNameLbl.Bottom - NameGap.ScaleHiDpi() - textHeight, width, textHeight);
        // Moves just the balloon's bottom. With a height of 200, a gutter of 10, a name 12 high
        // and a text 30 high, unscaled, the balloon's top stays at 190 and its bottom goes to 135,
        // so the row prefers a height of 65.
        LayoutBackgroundImage(_senderNameLbl.Top, _messageLbl.Bottom);
    }
}
