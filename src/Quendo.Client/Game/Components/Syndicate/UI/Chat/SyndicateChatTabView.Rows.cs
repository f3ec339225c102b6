/*
 * Turns the syndicate's events and chat messages into grid rows, and sizes and places everything
 * on the tab. UpdateListObjects merges both sources into _listObjects, and UpdateCellSizes then
 * measures one size per row into _arrCellSizeElements. The grid reads both arrays back by index
 * through the interface methods, so they have to be rebuilt together and in that order. Row
 * heights depend on the list's width, so Layout measures again when the scroll view changes size.
 */
using Quendo.QRV.Components.Chat.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateChatTabView
{
    /// <summary>
    /// Counts one blank row after the real ones: 3 rows give 4 items. An empty or missing list
    /// gives 0, without the blank row, which matches UpdateCellSizes leaving no sizes in that case.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() => _listObjects is { Length: > 0 } rows ? rows.Length + 1 : 0;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // Index Length is the blank row that NumberOfItems adds, so it must be caught before
        // _listObjects is indexed.
        if (index >= _listObjects!.Length)
        {
            return grid.DequeueReusableCell<UIView>() ?? new UIView("BlankBottom");
        }

        var syndicate = _syndicate!;
        switch (_listObjects[index])
        {
            // Has to stand before the general event case, which would also match a played match
            // and draw it as plain text.
            case SyndicateEvent { Type: SyndicateEventType.PLAYED_MATCH } played:
                var matchCell = grid.DequeueReusableCell<ChatMatchEventView>() ?? CreateMatchCell(index);
                // IsListed lets a match event through only when it has an id and the syndicate
                // knows that match, so neither value is expected to be null here.
                var match = syndicate.GetMatch(played.Param1!)!;
                matchCell.Tag = match;
                matchCell.Update(played, syndicate, match);
                return matchCell;
            case SyndicateEvent ev:
                var eventCell =
                    grid.DequeueReusableCell<ChatEventView>() ?? new ChatEventView($"SyndicateEvent{index}");
                eventCell.Update(
                    ev,
                    TycoonStringsHelper.GetSyndicateEventMessage(ev, syndicate),
                    MemberSummary(ev.TycoonId)
                );
                return eventCell;
            default:
                var message = (ChatMessage)_listObjects[index];
                var messageCell =
                    grid.DequeueReusableCell<ChatMessageView>() ?? new ChatMessageView($"ChatMessage{index}");
                // UpdateListObjects drops messages whose sender is not a member, so the lookup is
                // expected to find a summary.
                messageCell.Update(message, MemberSummary(message.From)!);
                return messageCell;
        }
    }

    /// <summary>
    /// Falls back to a zero size when there are no sizes yet or the index lies past them, so the
    /// grid may ask before the first measurement.
    /// </summary>
    Vector2 IUIGridViewLayout.SizeForCell(int index) =>
        _arrCellSizeElements is { } sizes && index < sizes.Length ? sizes[index] : Vector2.Zero;

    private ChatMatchEventView CreateMatchCell(int index)
    {
        var cell = new ChatMatchEventView($"MatchEvent{index}");
        // Added once, when the cell is made, and not on reuse, which would stack up listeners. The
        // handler reads the cell's Tag at click time, so a recycled cell opens the match it shows
        // now.
        cell.SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(() => OnMatchClick(cell));
        return cell;
    }

    /// <summary>
    /// Gives null for a sender or actor who is not among the current members. Event rows take that
    /// null, while message rows rely on it not happening.
    /// </summary>
    private TycoonSummary? MemberSummary(string? tycoonId) =>
        _syndicate?.Members.FirstOrDefault(member => member.TycoonSummary.Id == tycoonId)?.TycoonSummary;

    /// <summary>Events, then the messages of current members, in time order; an event comes before a message of the same moment.</summary>
    private void UpdateListObjects()
    {
        if (_syndicate is { } syndicate && _events is { } events && _chatMessages is { } messages)
        {
            // _listObjects is assigned only once the sort is done, so an exception leaves the
            // previous rows standing, and their sizes are still measured again below.
            try
            {
                var members = syndicate.Members.Select(member => member.TycoonSummary.Id).ToHashSet();
                object[] rows = [.. events, .. messages.Where(message => members.Contains(message.From))];
                // OrderBy is stable and the events were put first, which is what settles ties in
                // their favour.
                _listObjects = [.. rows.OrderBy(TimeOf)];
                Log.DebugFormat("Updated list [{0}]", _listObjects.Length);
            }
            catch (Exception exception)
            {
                Log.Error("Failed to update message list", exception);
                Context.AnalyticsComponent.LogClientMessage(
                    LogSeverity.WARNING,
                    "Failed to update message list: [Ex: {0}]".FormatSafe(exception.Message),
                    exception.StackTrace
                );
            }
        }
        else
        {
            _listObjects = null;
        }

        UpdateCellSizes();
    }

    /// <summary>
    /// Both kinds must yield the same unit for the sort to work: an event's Time is compared as it
    /// is with a message's time in milliseconds.
    /// </summary>
    private static long TimeOf(object row) =>
        row is SyndicateEvent ev ? ev.Time : ((ChatMessage)row).Time.ToTimestampMilliseconds();

    /// <summary>
    /// Match rows have a fixed height; the others are measured with the hidden measurement views,
    /// using the same text and member data that CellForIndex shows.
    /// </summary>
    private void UpdateCellSizes()
    {
        if (_listObjects is not { Length: > 0 } rows || _syndicate is not { } syndicate)
        {
            _arrCellSizeElements = null;
            return;
        }

        var width = _scrollView.Width;
        var sizes = new Vector2[rows.Length + 1];
        for (var i = 0; i < rows.Length; i++)
        {
            sizes[i] = rows[i] switch
            {
                SyndicateEvent { Type: SyndicateEventType.PLAYED_MATCH } => new Vector2(
                    width,
                    MatchRowHeight.ScaleHiDpi()
                ),
                SyndicateEvent ev => _measurementEventView.GetPreferredSize(
                    new Vector2(width, 0),
                    TycoonStringsHelper.GetSyndicateEventMessage(ev, syndicate),
                    ev.Type,
                    ev.TycoonId
                ),
                _ => MeasureMessage((ChatMessage)rows[i], width),
            };
        }

        // The blank row is as tall as the message button plus a small lift, which leaves room to
        // scroll the last real row clear of the button at the bottom.
        sizes[^1] = new Vector2(width, _messageBtn.Height + BlankRowLift.ScaleHiDpi());
        _arrCellSizeElements = sizes;
    }

    private Vector2 MeasureMessage(ChatMessage message, float width)
    {
        // The view measures whatever message it holds, so it must be filled before its height is
        // asked for.
        _measurementChatView.Update(message, MemberSummary(message.From)!);
        return _measurementChatView.GetPreferredHeight(new Vector2(width, 0));
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        var gutter = UIDefaults.GUTTER_SCALED;
        var padding = Padding;
        var innerWidth = w - padding.Horizontal;
        var notice = NoticeHeight.ScaleHiDpi();
        _disconnectedView.SetFrame(padding.Left, h - padding.Top - notice, innerWidth, notice);
        // Y grows upwards here. At scale 1 with a height of 300 and paddings of 10, the notice
        // starts at 256 and the list is 256 - 4 - 10 = 242 high, ending 4 below it. Without the
        // notice the list gets 280.
        var listHeight = _disconnectedView.Active
            ? _disconnectedView.Bottom - NoticeGap.ScaleHiDpi() - padding.Bottom
            : h - padding.Vertical;
        _scrollView.SetFrame(padding.Left, padding.Bottom, innerWidth, listHeight);
        var button = MessageButtonSize.ScaleHiDpi();
        _messageBtn.SetFrame(w - button.X, 0, button.X, button.Y);
        var spinner = SpinnerSize.ScaleHiDpi();
        var labelHeight = _connectingLbl.GetPreferredHeight(new Vector2(innerWidth, 0)).Y;
        _connectingLbl.SetFrame(
            padding.Left,
            padding.Bottom + (h - padding.Vertical - spinner - labelHeight) / 2,
            innerWidth,
            labelHeight
        );
        _spinnerView.SetFrame((w - spinner) / 2, _connectingLbl.Top + SpinnerGap.ScaleHiDpi(), spinner, spinner);
        var emptyHeight = _noMessagesLbl.GetPreferredHeight(new Vector2(innerWidth, 0)).Y;
        _noMessagesLbl.SetFrame(
            padding.Left,
            padding.Bottom + (h - padding.Vertical - emptyHeight) / 2,
            innerWidth,
            emptyHeight
        );
        _inputBar.SetFrames(gutter / 2, w - gutter / 2, w - gutter / 2, gutter / 2, button.Y);
        // Measuring every row is costly work to repeat, so it runs only when the list's size
        // differs from the one last measured for.
        if (_scrollView.Width != _currentScrollWidth || _scrollView.Height != _currentScrollHeight)
        {
            (_currentScrollWidth, _currentScrollHeight) = (_scrollView.Width, _scrollView.Height);
            UpdateCellSizes();
        }
    }
}
