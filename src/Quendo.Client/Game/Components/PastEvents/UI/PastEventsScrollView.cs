/*
 * Acts as its own data source for a grid of past events. Update stores the tycoon and the events
 * and then refreshes the grid, which asks NumberOfItems and CellForIndex for its rows. The event's
 * type picks the kind of row, and a row that the grid can reuse is taken before a new one is
 * created. Positions past the last event get empty striped rows.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>The rows of one category of the past-events page, padded with empty rows to fill the page.</summary>
public sealed class PastEventsScrollView : UIGridView, IUIGridViewDataSource
{
    private const int MinRows = 4;

    private readonly UILabel _noEventsLbl;
    private InGameEvent[] _events = [];
    private TycoonData? _tycoonData;

    public PastEventsScrollView(string name)
        : base(name, add2dMask: true)
    {
        IsVerticalOnly = true;
        DataSource = this;
        _noEventsLbl = Add(
            new UILabel("NoEvents", UIDefaults.HeaderFont, Strings.Instance["PAST_EVENTS_NONE"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE3_SIZE,
                Color = Colors.YellowColor,
                Active = false,
            }
        );
    }

    public string NoMessageText
    {
        get => _noEventsLbl.Text;
        set => _noEventsLbl.Text = value;
    }

    /// <summary>The events listed, in the order of the log.</summary>
    public IReadOnlyList<InGameEvent> Events => _events;

    public TycoonData? TycoonData => _tycoonData;

    public void Update(TycoonData tyd, IEnumerable<InGameEvent>? events)
    {
        ArgChecker.AssertArgNotNull(tyd);
        _tycoonData = tyd;
        // The events are copied into an array, with null treated as no events, so row indexes stay
        // valid until the next Update even if the caller's collection changes. The copy has to
        // precede RefreshUI, since the rows are read from it.
        _events = [.. events.AsSafe()];
        _noEventsLbl.Active = _events.Length == 0;
        RefreshUI();
    }

    /// <summary>
    /// No events give 0 rows, leaving the message alone; 1 event gives 4 rows, of which 3 are
    /// empty, and 7 events give 7.
    /// </summary>
    public int NumberOfItems() => _events.Length == 0 ? 0 : Math.Max(MinRows, _events.Length);

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        if (index >= _events.Length)
        {
            return GetEmptyRow(grid, index);
        }

        var evnt = _events[index];
        var cell = GetRowFromMessage(grid, evnt, index);
        // An event type without a row of its own yields null here, and that null is handed on to
        // the grid.
        cell?.Update(index, evnt);
        return cell;
    }

    /// <summary>
    /// Even rows get the background, by the same rule as in PastEventCellView.Update, so the
    /// stripes run on from the events into the padding.
    /// </summary>
    public static EmptyCellView GetEmptyRow(UIGridView grid, int index)
    {
        var row = grid.DequeueReusableCell<EmptyCellView>() ?? new EmptyCellView($"EmptyRow{index}");
        row.Update(withBackground: index % 2 == 0);
        return row;
    }

    /// <summary>
    /// Only picks or creates the row; the caller must call Update on it, as a reused one still
    /// shows its former event. A new event type needs an arm here to be listed with content.
    /// </summary>
    public static PastEventCellView? GetRowFromMessage(UIGridView grid, InGameEvent msg, int index) =>
        msg.Type switch
        {
            InGameEventType.COMPETITION_MATCH or InGameEventType.EXHIBITION_MATCH or InGameEventType.SYNDICATE_MATCH =>
                Dequeue(grid, index, "Match", name => new MatchEventCellView(name)),
            InGameEventType.BUILD_FACILITY or InGameEventType.REPAIR_FACILITY => Dequeue(
                grid,
                index,
                "Facility",
                name => new FacilityEventCellView(name)
            ),
            InGameEventType.INJURY_RECOVER
            or InGameEventType.PLAYER_NEW_BADGE
            or InGameEventType.PLAYER_ITEM_BROKEN
            or InGameEventType.PLAYER_DEV => Dequeue(grid, index, "Player", name => new PlayerEventCellView(name)),
            InGameEventType.BRIBE_REJECTED or InGameEventType.PLAYER_BRIBED_IN_MATCH => Dequeue(
                grid,
                index,
                "Bribe",
                name => new BribeEventCellView(name)
            ),
            InGameEventType.PLAYER_WAS_ATTACKED or InGameEventType.FACILITY_WAS_ATTACKED => Dequeue(
                grid,
                index,
                "Attack",
                name => new AttackEventCellView(name)
            ),
            InGameEventType.BREAK_OUT_OF_PRISON_ATTEMPT or InGameEventType.REDUCE_PRISON_TIME_WITH_ITEM => Dequeue(
                grid,
                index,
                "Prison",
                name => new PrisonEventCellView(name)
            ),
            _ => null,
        };

    protected override void Layout()
    {
        base.Layout();
        _noEventsLbl.SetFrame(0, 0, Width, Height);
    }

    /// <summary>
    /// The row type is the reuse key, so a match row is not handed out for a facility event. The
    /// index only goes into the name of a new row: one created as Match0 keeps that name when it is
    /// reused further down.
    /// </summary>
    private static T Dequeue<T>(UIGridView grid, int index, string prefix, Func<string, T> create)
        where T : PastEventCellView => grid.DequeueReusableCell<T>() ?? create($"{prefix}{index}");
}
