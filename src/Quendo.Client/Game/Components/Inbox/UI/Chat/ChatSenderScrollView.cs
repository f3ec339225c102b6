/*
 * Lists chat partners in a grid for which it is its own data source, and reports the chosen one
 * through two callbacks. Update stores the friends and the syndicate, then UpdateSelected turns
 * the wanted partner into a row index and refreshes the cells. Row numbers depend on whether there
 * is a syndicate, so code that goes between a row and _friends has to shift by FirstFriendRow. A
 * tap takes the way back, from the cell's Tag to the friend or the syndicate.
 */
using Quendo.QRV.Components.Chat;

namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>The column of chat partners: the player's syndicate first when he has one, then his friends; a tap selects one.</summary>
public sealed class ChatSenderScrollView : UIGridView, IUIGridViewDataSource, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ChatSenderScrollView));
    private static readonly Vector2 RowSize = new(180, 45);
    private const float RowSpacing = 8;

    private TycoonSummary[]? _friends;
    private ISyndicateSummary? _syndicate;
    /// <summary>
    /// Given once to the constructor and set to zero when the syndicate row is selected, whereas
    /// friends' counts are read from the chat handler as their cells are filled.
    /// </summary>
    private int _unreadSyndicateMessages;
    /// <summary>
    /// A row index, not an index into _friends; -1 when nothing is selected.
    /// </summary>
    private int _selectedSenderIdx = -1;
    private bool _isOnScreen;

    public ChatSenderScrollView(string name, int unreadSyndicateMessages)
        : base(name, add2dMask: true)
    {
        _unreadSyndicateMessages = unreadSyndicateMessages;
        DataSource = this;
        IsVerticalOnly = true;
        Spacing = new Vector2(0, RowSpacing).ScaleHiDpi();
        CellSize = RowSize.ScaleHiDpi();
        SelectionChanged = OnSenderSelected;
    }

    public Action<ISyndicateSummary>? OnSyndicateSelected { get; set; }

    public Action<TycoonSummary>? OnTycoonSelected { get; set; }

    private static ChatHandler Chat => Context.GameComponent.ChatHandler;

    /// <summary>
    /// With a syndicate in row 0, friend 2 is in row 3; without one he is in row 2.
    /// </summary>
    private int FirstFriendRow => _syndicate is null ? 0 : 1;

    public void Update(
        TycoonSummary[] friends,
        ISyndicateSummary? syndicate,
        string? tycoonId,
        bool syndicateSelected,
        bool scrollToSelected
    )
    {
        ArgChecker.AssertArgNotNull(friends);
        (_friends, _syndicate) = (friends, syndicate);
        UpdateSelected(tycoonId, syndicateSelected, scrollToSelected);
    }

    public void UpdateSelected(string? tycoonId, bool syndicateSelected, bool scrollToSelected)
    {
        // Nothing can be selected before the first Update has brought the friends.
        if (_friends is null)
        {
            return;
        }

        _selectedSenderIdx = -1;
        // A tycoon who is found wins over the syndicate flag; one who is not in the list falls
        // through to it.
        if (
            !string.IsNullOrEmpty(tycoonId)
            && Array.FindIndex(_friends, friend => friend.Id == tycoonId) is >= 0 and var index
        )
        {
            _selectedSenderIdx = index + FirstFriendRow;
        }
        else if (syndicateSelected && _syndicate is not null)
        {
            _selectedSenderIdx = 0;
        }

        Log.DebugFormat(
            "Update selected [Tycoon Id: {0}] [Syndicate: {1}] [Idx: {2}] [Scroll: {3}]",
            tycoonId,
            syndicateSelected,
            _selectedSenderIdx,
            scrollToSelected
        );
        RefreshUI(scrollToBegining: false);
        // Before the view is on screen no scroll is tried here, as OnScreen brings the selected
        // row into view itself. A row already in view is left where it is.
        if (scrollToSelected && _isOnScreen && _selectedSenderIdx >= 0 && !IsItemInView(_selectedSenderIdx))
        {
            ScrollToItem(_selectedSenderIdx, animated: true, ScrollToAlignment.Middle);
        }
    }

    int IUIGridViewDataSource.NumberOfItems() => (_friends?.Length ?? 0) + FirstFriendRow;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // Reused cells may have shown another partner, so the name, badge, selection and tag are
        // all set again below.
        var cell = grid.DequeueReusableCell<ChatSenderView>() ?? new ChatSenderView($"ChatSender{index}");
        if (_syndicate is not null && index == 0)
        {
            cell.Update(_syndicate);
            cell.UpdateBadge(_unreadSyndicateMessages, animated: false);
        }
        else
        {
            var friend = _friends![index - FirstFriendRow];
            cell.Update(friend);
            cell.UpdateBadge(Chat.GetUnreadCountForTycoon(friend.Id), animated: false);
        }

        cell.UpdateSelected(index == _selectedSenderIdx);
        // OnSenderSelected reads the row back from here, so it has to match the index the cell was
        // filled for.
        cell.Tag = index;
        return cell;
    }

    void IScreenHandler.OnScreen()
    {
        _isOnScreen = true;
        if (_selectedSenderIdx < 0)
        {
            // 1 is the top of the list, where it starts when there is no selected row to show.
            VerticalNormalizedPosition = 1;
        }
        else
        {
            ScrollToItem(_selectedSenderIdx, animated: false, ScrollToAlignment.Middle);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        // Rows take the full width of the list, so the width in RowSize holds only until the first
        // layout.
        CellSize = new Vector2(Width, RowSize.Y.ScaleHiDpi());
    }

    private void OnSenderSelected(UIView cell)
    {
        if (cell is not ChatSenderView sender || sender.Tag is not int index)
        {
            return;
        }

        _selectedSenderIdx = index;
        // The badge goes at once, and the stored count is cleared below as well, or the next
        // refresh would bring it back.
        sender.UpdateBadge(0, animated: true);
        if (_syndicate is not null && index == 0)
        {
            _unreadSyndicateMessages = 0;
            OnSyndicateSelected.SafeInvoke(_syndicate);
        }
        else if (_friends is not null)
        {
            var friend = _friends[index - FirstFriendRow];
            Chat.ClearUnreadCountForTycoon(friend.Id);
            OnTycoonSelected.SafeInvoke(friend);
        }
    }
}
