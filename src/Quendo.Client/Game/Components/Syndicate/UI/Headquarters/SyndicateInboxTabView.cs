/*
 * Lists the syndicate's messages as rows of a reused grid and shows a notice instead when there
 * are none. Update stores the record, from which the grid then draws its count and rows. A row's
 * answer comes back to OnReplyRequestClick, which reads the request from the row's Tag and raises
 * an event with the applicant's id, the decision and the message's time.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The requests to join an invitation-only syndicate, which its officers accept or reject.</summary>
public sealed class SyndicateInboxTabView : UIView, IUIGridViewDataSource
{
    private const float RowHeight = 55;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateInboxTabView));

    private readonly UIGridView _scrollView;
    private readonly UILabel _noMessagesLbl;
    private SyndicateData? _syndicate;

    public SyndicateInboxTabView(string name)
        : base(name)
    {
        _scrollView = Add(
            new UIGridView("Requests", add2dMask: true)
            {
                IsVerticalOnly = true,
                CellSize = new Vector2(ScreenHelper.Width, RowHeight.ScaleHiDpi()),
                DataSource = this,
            }
        );
        _noMessagesLbl = Add(
            new UILabel("NoMessages", UIDefaults.BodyFont, Strings.Instance["SYN_INFO_INBOX_EMPTY_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Color = Colors.YellowColor,
            }
        );
    }

    public void Update(SyndicateData? syndicate)
    {
        _syndicate = syndicate;
        // A missing record and an empty message list both bring up the notice.
        _noMessagesLbl.Active = syndicate is not { Messages.Count: > 0 };
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    public int NumberOfItems() => _syndicate?.Messages.Count ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var row = grid.DequeueReusableCell<SyndicateInboxJoinRequestView>();
        if (row is null)
        {
            row = new SyndicateInboxJoinRequestView("RequestRow" + index);
            var created = row;
            // Attached once, when the row is created, and it passes the row rather than an index:
            // a reused row thus answers for the message it shows now.
            created.ReplyRequest = approved => OnReplyRequestClick(created, approved);
        }

        // The record is not null here as long as the grid keeps to NumberOfItems, which is 0
        // without a record.
        var message = _syndicate!.Messages[index];
        row.Update(index, message, _syndicate);
        row.Tag = message;
        return row;
    }

    /// <summary>The list changes only when the syndicate's record comes back with the answer.</summary>
    public void OnReplyRequestClick(UIView cell, bool approved)
    {
        // An answer needs the applicant's id, so a row without a message, or with a null or empty
        // id, sends nothing.
        if (cell.Tag is not MessageItem { FriendTycoonId: { Length: > 0 } tycoonId } message)
        {
            return;
        }

        Log.InfoFormat("Respond join request click [Approved: {0}] [Tycoon: {1}]", approved, tycoonId);
        Context.Invoke(this, new ReplySyndicateJoinRequestEventArgs(tycoonId, approved, message.Time));
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _scrollView.SetFrame(0, gutter / 2, Width, Height - gutter);
        // The constructor could only use the screen's width; rows now take the list's real width,
        // and the refresh applies it without losing the scroll position.
        _scrollView.CellSize = new Vector2(_scrollView.Width, RowHeight.ScaleHiDpi());
        _scrollView.RefreshUI(scrollToBegining: false);
        _noMessagesLbl.SetFrame(gutter, gutter, Width - (2 * gutter), Height - (2 * gutter));
    }
}
