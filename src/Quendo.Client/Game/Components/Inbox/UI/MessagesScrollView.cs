/*
 * Shows messages in a grid that is its own data source: Update copies them and refreshes, and the
 * row count and the cell for each index are then answered from that copy. The kind of message
 * picks the cell class, and a cell from the grid's reuse pool is preferred to a new one. An empty
 * list shows a centred label instead and, if the owner has asked for it, an action button under
 * it.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>The messages of one inbox tab, one to a row, or a line that says there are none.</summary>
public sealed class MessagesScrollView : UIGridView, IUIGridViewDataSource, IScreenHandler
{
    private const float ActionWidth = 110;
    private const float ActionDrop = 1.1f;

    private readonly UILabel _noMessagesLbl;
    private readonly UIStretchableButton _noMessagesActionBtn;
    /// <summary>
    /// Null until the first Update, which counts as no rows. A null entry is still a row: it is
    /// counted and drawn empty.
    /// </summary>
    private MessageItem?[]? _messages;
    /// <summary>
    /// The owner's wish, kept apart from the button's Active, because the button also needs the
    /// empty-list label to be showing.
    /// </summary>
    private bool _showActionBtn;

    public MessagesScrollView(string name)
        : base(name, add2dMask: true)
    {
        IsVerticalOnly = true;
        DataSource = this;
        _noMessagesLbl = Add(
            new UILabel("NoMessages", UIDefaults.HeaderFont, Strings.Instance["MESSAGES_NONE_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE3_SIZE,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
        _noMessagesActionBtn = Add(
            new UIStretchableButton("NoMessagesAction", UIDefaults.ButtonFont, "", Assets.BlueStretchedButton)
            {
                Active = false,
            }
        );
    }

    public string NoMessageText
    {
        get => _noMessagesLbl.Text;
        set => _noMessagesLbl.Text = value;
    }

    public string NoMessagesActionText
    {
        get => _noMessagesActionBtn.Text ?? "";
        set => _noMessagesActionBtn.Text = value;
    }

    public bool ShowNoMessagesActionButton
    {
        get => _showActionBtn;
        set
        {
            _showActionBtn = value;
            _noMessagesActionBtn.Active = value && _noMessagesLbl.Active;
        }
    }

    public Signal ActionClick => _noMessagesActionBtn.Click;

    /// <summary>The messages listed, in the order given.</summary>
    public IReadOnlyList<MessageItem?> Messages => _messages ?? [];

    public void Update(TycoonData tyd, IEnumerable<MessageItem?> messages)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(messages);

        // The newest message comes at the top. A list that rests there keeps showing its top, where the new one is;
        // one scrolled down keeps the rows that the player looks at.
        var restsAtTop = Content.Top <= Height + 1;
        // The copy must be in place before RefreshUI, since the rows are read from it, and
        // restsAtTop must be taken before the content changes.
        _messages = [.. messages];
        _noMessagesLbl.Active = _messages.Length == 0;
        _noMessagesActionBtn.Active = _noMessagesLbl.Active && _showActionBtn;
        RefreshUI(scrollToBegining: restsAtTop);
    }

    public int NumberOfItems() => _messages?.Length ?? 0;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        // An index outside the array is treated like a null message.
        var message = _messages is { } messages && index >= 0 && index < messages.Length ? messages[index] : null;
        if (message is null)
        {
            var row = grid.DequeueReusableCell<EmptyCellView>() ?? new EmptyCellView($"EmptyRow{index}");
            // A reused row may come from a place of the other parity, so the background is set
            // each time: rows 0 and 2 have it, row 1 does not.
            row.Update(withBackground: index % 2 == 0);
            return row;
        }

        // A kind with no arm throws, so a new message kind needs one here before it can reach the
        // list. The two text kinds give null instead, which is why the update below is
        // conditional.
        SocialEventCellView? cell = message.Type switch
        {
            SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE
            or SocialMessageType.PENDING_IN_GAME_FRIEND_REQUEST_MESSAGE => Dequeue(
                grid,
                index,
                "FriendRequest",
                name => new FriendRequestCellView(name)
            ),
            SocialMessageType.FRIEND_GIFT_MESSAGE => Dequeue(
                grid,
                index,
                "FriendGift",
                name => new FriendGiftCellView(name)
            ),
            SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE => Dequeue(
                grid,
                index,
                "PrisonBreak",
                name => new HelpPrisonBreakCellView(name)
            ),
            SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE => Dequeue(
                grid,
                index,
                "FacilityUpgrade",
                name => new HelpFacilityUpgradeCellView(name)
            ),
            SocialMessageType.IN_GAME_TEXT_MESSAGE or SocialMessageType.SYNDICATE_BULK_MESSAGE => null,
            SocialMessageType.KL_NEWS => Dequeue(grid, index, "NewsFeed", name => new NewsFeedCellView(name)),
            SocialMessageType.SYNDICATE_INVITATION or SocialMessageType.SYNDICATE_PENDING_JOIN_REQUEST => Dequeue(
                grid,
                index,
                "SyndicateRequest",
                name => new SyndicateRequestCellView(name)
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(index), message.Type, "No row for this kind of message"),
        };
        cell?.Update(index, message);
        return cell;
    }

    public void OnScreen() => ScrollToStart(animated: false);

    protected override void Layout()
    {
        base.Layout();
        _noMessagesLbl.SetFrame(0, 0, Width, Height);
        var height = _noMessagesActionBtn.Height;
        // Heights grow upwards, so the drop puts the button below the middle. With a height of 220
        // and a button of 20, its bottom is at 100 - 22 = 78 and its top at 98, 12 under the
        // middle line at 110.
        _noMessagesActionBtn.SetFrame(
            (Width - ActionWidth.ScaleHiDpi()) / 2,
            ((Height - height) / 2) - (ActionDrop * height),
            ActionWidth.ScaleHiDpi(),
            height
        );
    }

    /// <summary>
    /// The index in the name is that of the row the cell was first made for; after reuse the cell
    /// may stand for another row.
    /// </summary>
    private static T Dequeue<T>(UIGridView grid, int index, string prefix, Func<string, T> create)
        where T : SocialEventCellView => grid.DequeueReusableCell<T>() ?? create($"{prefix}{index}");
}
