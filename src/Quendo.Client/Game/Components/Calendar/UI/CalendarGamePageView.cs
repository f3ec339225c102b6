namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>What is coming for the player's club, soonest first, each row with its countdown.</summary>
public sealed class CalendarGamePageView : FacilityGamePageView, IUIGridViewDataSource, IUpdateHandler
{
    private const int MinRows = 4;
    private const float RowHeight = 50;

    // The server plays what falls due as it is asked, so the list is asked for a moment after the time has come.
    private const long AskAgainDelayMs = 2000;

    private static readonly HashSet<InGameEventType> CalendarTypes =
    [
        InGameEventType.COMPETITION_MATCH,
        InGameEventType.TOURNAMENT_REGISTRATION_END,
        InGameEventType.BUILD_FACILITY,
        InGameEventType.REPAIR_FACILITY,
        InGameEventType.INJURY_RECOVER,
        InGameEventType.PLAYER_DEV,
        InGameEventType.SYNDICATE_MATCH,
    ];

    private readonly UIImage _calendarImg;
    private readonly UIGridView _scrollView;
    private readonly UILabel _noEventsLbl;
    private IReadOnlyList<InGameEvent>? _events;
    private long _askAgainAt;

    public CalendarGamePageView(string name)
        // The calendar belongs to no facility.
        : base(name, default)
    {
        Title = Strings.Instance["CALENDAR_TITLE_STR"];
        _calendarImg = new UIImage("CalendarIcon", GeneralSprite.CalendarIcon);
        CustomTitleImage = _calendarImg;
        _scrollView = Add(new UIGridView("ScrollView", add2dMask: true) { IsVerticalOnly = true, DataSource = this });
        _noEventsLbl = Add(
            new UILabel("NoEvents", UIDefaults.HeaderFont, Strings.Instance["CALENDAR_NONE_STR"])
            {
                FontSize = UIDefaults.TITLE3_SIZE,
                Color = Colors.YellowColor,
            }
        );
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    /// <summary>
    /// Asks the server for the list anew. Called once a row has passed whose end brings rows that no list held before:
    /// a sign-up's close, whose draw makes the tournament's matches, and a match, after which its competition's next
    /// one is told.
    /// </summary>
    public Action? AskAgain { get; set; }

    /// <summary>The events on show, soonest first.</summary>
    public IReadOnlyList<InGameEvent> Events => _events ?? [];

    /// <summary>Shows a new list from the top. Kinds of event that the calendar has no row for are left out.</summary>
    public void Update(IReadOnlyList<InGameEvent>? events) =>
        Refresh(events?.Where(ev => CalendarTypes.Contains(ev.Type)).ToArray(), scrollToBegining: true);

    /// <summary>Shows the list asked for again where the page stands, without the events whose time has come.</summary>
    public void Renew(IReadOnlyList<InGameEvent>? events)
    {
        var now = Context.CurrentServerTime;
        Refresh(
            events?.Where(ev => CalendarTypes.Contains(ev.Type) && ev.Time > now).ToArray() ?? _events,
            scrollToBegining: false
        );
    }

    public void Refresh(IReadOnlyList<InGameEvent>? events, bool scrollToBegining)
    {
        _events = events;
        var isEmpty = events is null || events.Count == 0;
        _noEventsLbl.Active = isEmpty;
        _scrollView.Active = !isEmpty;
        PerformLayout();
        _scrollView.RefreshUI(scrollToBegining);
    }

    public int NumberOfItems() => Math.Max(MinRows, Events.Count);

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        var withBackground = index % 2 == 0;
        if (index >= Events.Count)
        {
            var filler = grid.DequeueReusableCell<EmptyCellView>() ?? new EmptyCellView($"Empty{index}");
            filler.Update(withBackground);
            return filler;
        }

        var ev = Events[index];
        switch (ev)
        {
            case CompetitionMatchEvent match:
                var matchCell = Dequeue(grid, index, "FutureMatch", name => new FutureMatchCellView(name));
                matchCell.Update(withBackground, match);
                return matchCell;
            case SyndicateMatchEvent match:
                var syndicateCell = Dequeue(
                    grid,
                    index,
                    "FutureSyndicateMatch",
                    name => new FutureSyndicateMatchCellView(name)
                );
                syndicateCell.Update(withBackground, match);
                return syndicateCell;
            case PlayerInjuryRecoveredEvent injury:
                var injuryCell = Dequeue(grid, index, "FuturePlayerCell", name => new FuturePlayerCellView(name));
                injuryCell.Update(withBackground, injury);
                return injuryCell;
            case PlayerDevCompleteEvent development:
                var developmentCell = Dequeue(grid, index, "FuturePlayerCell", name => new FuturePlayerCellView(name));
                developmentCell.Update(withBackground, development);
                return developmentCell;
            case { Type: InGameEventType.TOURNAMENT_REGISTRATION_END }:
                var registrationCell = Dequeue(
                    grid,
                    index,
                    "FutureTournamentRegistration",
                    name => new FutureTournamentRegistrationCellView(name)
                );
                registrationCell.Update(withBackground, ev);
                return registrationCell;
            case { Type: InGameEventType.BUILD_FACILITY or InGameEventType.REPAIR_FACILITY }:
                var facilityCell = Dequeue(grid, index, "FacilityAction", name => new FutureFacilityCellView(name));
                facilityCell.Update(withBackground, ev);
                return facilityCell;
            default:
                // Not a kind of the calendar: the row stays blank rather than break the list.
                var blank = Dequeue(grid, index, "Empty", name => new EmptyCellView(name));
                blank.Update(withBackground);
                return blank;
        }
    }

    /// <summary>
    /// Drops the events whose time has come, without moving the list; when one of them brings what comes after it, asks
    /// for the list again.
    /// </summary>
    public void Update()
    {
        var now = Context.CurrentServerTime;
        if (_events is [var first, ..] && first.Time < now)
        {
            var passed = _events.Where(ev => ev.Time <= now).ToList();
            if (passed.Any(BringsWhatFollows))
            {
                _askAgainAt = Math.Max(_askAgainAt, passed.Max(ev => ev.Time) + AskAgainDelayMs);
            }

            Refresh([.. _events.Where(ev => ev.Time > now)], scrollToBegining: false);
        }

        if (_askAgainAt > 0 && now >= _askAgainAt)
        {
            _askAgainAt = 0;
            AskAgain?.Invoke();
        }
    }

    private static bool BringsWhatFollows(InGameEvent ev) =>
        ev.Type
            is InGameEventType.TOURNAMENT_REGISTRATION_END
                or InGameEventType.COMPETITION_MATCH
                or InGameEventType.SYNDICATE_MATCH;

    protected override void Layout()
    {
        _calendarImg.Size = new Vector2(31, 26).ScaleHiDpi();
        base.Layout();
        _scrollView.SetFrame(0, 0, Width, PageTop);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
        _noEventsLbl.SetFrame(0, 0, Width, PageTop);
    }

    private static T Dequeue<T>(UIGridView grid, int index, string kind, Func<string, T> create)
        where T : UIView => grid.DequeueReusableCell<T>() ?? create($"{kind}{index}");
}
