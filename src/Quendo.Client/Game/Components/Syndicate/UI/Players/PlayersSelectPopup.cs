/*
 * Lets the user choose which of his players go to a syndicate, and hands the choice to a callback
 * on Apply. The owner first calls one of the three mode methods, then UpdateMyPlayers when the
 * squad is there and, on joining, UpdateSyndicateTactics when the team is there; the last two may
 * come in either order. Players are split between the two cards, whose ids are in _selectedIds,
 * and the grid, which shows the others that fit the tab. A tap on a card and a tap on a grid
 * player, in either order, make Swap exchange the two.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// Where the player picks the two players that he lends to a syndicate's team: on founding, on joining and later from
/// the syndicate's tactics. The two chosen ones stand on a small pitch, the rest of his squad in a grid beside it.
/// </summary>
public sealed partial class PlayersSelectPopup : Popup, IUIGridViewDataSource
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayersSelectPopup));

    private readonly UITextBox _playersCountTbx;
    private readonly UILabel _playersCountLbl;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UIButton _infoBtn;
    private readonly UILabel _descriptionLbl;
    private readonly UIImage _pitchBackgroundImg;
    private readonly TitleView _playersTitle;
    private readonly UIImage _tabsBackgroundImg;
    private readonly UIImage _switchIcon;
    private readonly UIGridView _scrollView;
    private readonly UIToggleGroup _tabs;
    private readonly SpinnerView _spinner;
    private readonly SpinnerView _syndicateLoadingSpinner;
    private readonly SelectablePlayerView _player1View;
    private readonly SelectablePlayerView _player2View;
    private readonly UIView _selectedPlayersGroup;
    /// <summary>
    /// The ids of the players on the cards. RebuildGrid leaves these out, so the set must change
    /// whenever a card does, or a player would show up twice or vanish.
    /// </summary>
    private readonly HashSet<string> _selectedIds = [];
    private readonly Action<ISyndicateSummary?, IEnumerable<IPlayerSummary>> _onApplyCallback;
    private ISyndicateSummary? _syndicate;
    private SyndicateEmblem? _syndicateEmblem;
    private IReadOnlyList<Player>? _myPlayers;
    /// <summary>
    /// Null until a team has been counted; until then a tap for the position details does nothing.
    /// </summary>
    private Dictionary<PlayerPosition, int>? _positionToPlayerCount;
    private FieldArea _selectedTab = FieldArea.ALL;
    /// <summary>
    /// What the grid shows, in order. RebuildGrid replaces the array, while Swap changes a single
    /// place in it.
    /// </summary>
    private IPlayerSummary[] _availablePlayers = [];
    /// <summary>
    /// This and _selectedSlot are the two halves of a pending exchange; Swap waits until both are
    /// set and then clears them.
    /// </summary>
    private IPlayerSummary? _selectedGridPlayer;
    private SelectablePlayerView? _selectedSlot;
    private TacticsData? _syndicateTactics;

    /// <param name="onApplyCallback">Gets the syndicate (null when founding one) and the two chosen players.</param>
    public PlayersSelectPopup(string name, Action<ISyndicateSummary?, IEnumerable<IPlayerSummary>> onApplyCallback)
        : base(name, Assets.PopupBg)
    {
        _onApplyCallback = ArgChecker.NotNull(onApplyCallback);
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["SYN_SET_PLAYERS_TITLE_STR"]);
        _playersCountTbx = Add(CreateCountBox());
        // Capitals from the table's text: the label's own text is prepared for drawing, and would be prepared again.
        _playersCountLbl = Add(CreateYellowLabel("PlayersCountLbl", "SYN_SET_PLAYERS_STR", UIDefaults.TEXT_SIZE_TINY));
        _playersCountLbl.Text = Strings.Instance["SYN_SET_PLAYERS_STR"].ToUpper(CultureInfo.CurrentCulture);
        _playersCountLbl.BestFit = true;
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _emblemCtrl.OnClickCallback = OnPositionInfoClick;
        _infoBtn = Add(new UIButton("Info", GeneralSprite.InfoSmallIc) { Color = UIDefaults.TEXT_COLOR });
        _infoBtn.Click.AddListener(OnPositionInfoClick);
        _descriptionLbl = Add(CreateYellowLabel("Description", "SYN_SET_PLAYERS_DESC_STR", UIDefaults.TEXT_SIZE_SMALL));
        _pitchBackgroundImg = Add(
            new UIImage("PitchBackground", Assets.PitchCardBackground) { PreserveAspect = false }
        );
        _playersTitle = Add(CreatePlayersTitle());
        _tabsBackgroundImg = Add(new UIImage("TabsBackground", Assets.TabsGrayBackground) { PreserveAspect = false });
        _switchIcon = Add(new UIImage("SwitchIcon", GeneralSprite.SwitchIc));
        _scrollView = Add(CreateGrid());
        _tabs = Add(CreateTabs());
        _spinner = Add(new SpinnerView("Spinner") { Active = false });
        _syndicateLoadingSpinner = Add(new SpinnerView("SyndicateLoadingSpinner") { Active = false });
        _selectedPlayersGroup = Add(new UIView("SelectedPlayers"));
        _player1View = _selectedPlayersGroup.Add(CreateSlot("Player1"));
        _player2View = _selectedPlayersGroup.Add(CreateSlot("Player2"));
        SetButtons([UIHelper.CreateButton("SYN_SET_PLAYERS_APPLY_STR", Assets.BlueStretchedButton)]);
        // Stays disabled until UpdateApplyButton finds that the data needed for the mode has
        // arrived.
        Buttons[0].Enabled = false;
    }

    public enum SelectMode
    {
        Create = 0,
        Join = 1,
        Tactics = 2,
    }

    public SelectMode Mode { get; private set; }

    /// <summary>For founding a syndicate, which has no team yet.</summary>
    public void UpdateCreateMode(SyndicateEmblem emblem, bool loading)
    {
        ArgChecker.AssertArgNotNull(emblem);
        (Mode, _syndicateEmblem) = (SelectMode.Create, emblem);
        // There is no team to count yet, so all that tells about one is hidden.
        _playersCountLbl.Active = _playersCountTbx.Active = _emblemCtrl.Active = _infoBtn.Active = false;
        _spinner.Active = loading;
        _player1View.Active = _player2View.Active = !loading;
        // The earlier choice is dropped; UpdateMyPlayers makes a new one when the squad arrives.
        _selectedIds.Clear();
        SetNeedsLayout();
    }

    public void UpdateJoinMode(ISyndicateSummary syndicate, bool loading)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        (Mode, _syndicate, _syndicateEmblem) = (SelectMode.Join, syndicate, syndicate.Emblem);
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        // Two loads are awaited here, each with its own spinner: UpdateMyPlayers stops the one
        // over the grid and UpdateSyndicateTactics the one in the count box.
        _spinner.Active = _syndicateLoadingSpinner.Active = loading;
        _infoBtn.Active = _player1View.Active = _player2View.Active = !loading;
        _selectedIds.Clear();
        SetNeedsLayout();
    }

    /// <summary>For changing the players that the user lends to his own syndicate.</summary>
    public void UpdateTacticsMode(SyndicateData syndicate, TacticsData? syndicateTactics)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        (Mode, _syndicate, _syndicateEmblem, _syndicateTactics) = (
            SelectMode.Tactics,
            syndicate,
            syndicate.Emblem,
            syndicateTactics
        );
        // Reads _syndicateTactics, so it must follow the assignment above. With no tactics yet
        // each position counts 0, and the box below shows 0 as well.
        CountPositions();
        _playersCountTbx.Text = FormatCount(syndicateTactics?.Players.Count ?? 0);
        _selectedIds.Clear();
        // In this mode the cards come from the syndicate's own record, so they can be filled
        // before the user's squad has arrived.
        FillSlots();
        _spinner.Active = _myPlayers is null;
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        SetNeedsLayout();
    }

    public void UpdateMyPlayers(IEnumerable<Player> players)
    {
        Log.Info("Update popup with my players");
        ArgChecker.AssertArgNotNullOrEmpty(players);
        // Kept as a list of its own, because the grid is filtered from it again at each change of
        // tab.
        _myPlayers = [.. players];
        // When changing an existing choice the cards already hold the players lent now, and a
        // preselection would overwrite them.
        if (Mode != SelectMode.Tactics)
        {
            _selectedIds.Clear();
            foreach (var player in PreselectedPlayers(_myPlayers))
            {
                _selectedIds.Add(player.Id);
            }

            FillSlots();
        }

        _spinner.Active = false;
        // Has to follow FillSlots, since the grid leaves out the ids that it has put on the cards.
        RebuildGrid();
        _player1View.Active = _player2View.Active = true;
        UpdateApplyButton();
        SetNeedsLayout();
    }

    /// <summary>The team of the syndicate that the user joins.</summary>
    public void UpdateSyndicateTactics(TacticsData syndicateTactics)
    {
        ArgChecker.AssertArgNotNull(syndicateTactics);
        _syndicateTactics = syndicateTactics;
        // Counts from the field set just above, so the order of the two matters.
        CountPositions();
        _syndicateLoadingSpinner.Active = false;
        _infoBtn.Active = true;
        _playersCountTbx.Text = FormatCount(syndicateTactics.Players.Count);
        UpdateApplyButton();
    }

    /// <summary>The two highest of level who are free; of equals, the one listed first.</summary>
    public static IReadOnlyList<Player> PreselectedPlayers(IEnumerable<Player> players) =>
        [
            .. players
                .Where(player => !player.IsAway)
                .OrderByDescending(player => player.Level)
                .Take(TycoonHelper.PLAYERS_PER_SYNDICATE_MEMBER),
        ];

    public int NumberOfItems() => _availablePlayers.Length;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused cell still carries its former player and marks, so the lines below set all of
        // these anew for both kinds of cell.
        var cell = grid.DequeueReusableCell<SelectablePlayerView>() ?? CreateGridCell(index);
        var player = _availablePlayers[index];
        cell.Update(player);
        cell.IsSelectable = !player.IsAway;
        cell.IsSelected = player == _selectedGridPlayer;
        cell.Tag = index;
        return cell;
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        Log.Info("Apply click");
        IPlayerSummary?[] chosen = [_player1View.Player, _player2View.Player];
        // An empty card gives null, which OfType drops, so the callback gets only real players,
        // the first card's before the second's. On founding, the syndicate is passed as null even
        // if an earlier mode has left one in the field.
        _onApplyCallback.SafeInvoke(Mode == SelectMode.Create ? null : _syndicate, chosen.OfType<IPlayerSummary>());
    }

    private static string FormatCount(int count) => count.ToString("N0", CultureInfo.CurrentCulture);

    private void CountPositions()
    {
        var myId = TycoonHelper.Me()?.Id;
        // Each position starts at 0, so one that nobody plays still has an entry.
        _positionToPlayerCount = Enum.GetValues<PlayerPosition>().ToDictionary(position => position, _ => 0);
        foreach (var player in _syndicateTactics?.Players ?? [])
        {
            // The user's own players are left out, so the counts show what the other members
            // bring.
            if (player.TycoonId != myId)
            {
                _positionToPlayerCount[player.Position] = _positionToPlayerCount.GetValueOrDefault(player.Position) + 1;
            }
        }
    }

    /// <summary>Puts the chosen players on the two cards of the pitch.</summary>
    private void FillSlots()
    {
        // On tactics the choice is what the syndicate's record lists for this user; otherwise it
        // is the part of the squad named in _selectedIds, highest level first.
        IReadOnlyList<IPlayerSummary> chosen =
            Mode == SelectMode.Tactics && _syndicate is SyndicateData syndicate
                ? syndicate.GetMemberPlayers(TycoonHelper.MyTycoon.Id)
                :
                [
                    .. (_myPlayers ?? [])
                        .Where(player => _selectedIds.Contains(player.Id))
                        .OrderByDescending(player => player.Level),
                ];
        if (chosen.Count == 0)
        {
            return;
        }

        // On tactics the callers have emptied the set, so it is filled here from the players
        // found; in the other modes this writes the same ids back.
        _selectedIds.Clear();
        foreach (var player in chosen)
        {
            _selectedIds.Add(player.Id);
        }

        ShowInSlot(_player1View, chosen[0]);
        // With a single player the second card is emptied, so that it does not keep someone from
        // before.
        ShowInSlot(_player2View, chosen.Count > 1 ? chosen[1] : null);
    }

    private void ShowInSlot(SelectablePlayerView slot, IPlayerSummary? player)
    {
        if (_syndicateEmblem is { } emblem)
        {
            slot.OverrideShirtColor(emblem.Color1, emblem.Color2);
        }

        // Filling a card also takes away its selection mark, which ends a finished exchange on the
        // screen.
        slot.Update(player, isSelected: false);
    }

    private void RebuildGrid()
    {
        // False sorts before true, so free players come first and those away last, each part by
        // falling level: a free 4, a free 3 and an away 5 appear in that order.
        _availablePlayers =
        [
            .. (_myPlayers ?? [])
                .Where(player => !_selectedIds.Contains(player.Id) && IsInSelectedTab(player))
                .OrderBy(player => player.IsAway)
                .ThenByDescending(player => player.Level),
        ];
        // A chosen player who is no longer in the grid must be forgotten, because Swap looks up
        // his place in the array and would index it with -1.
        if (_selectedGridPlayer is not null && !_availablePlayers.Contains(_selectedGridPlayer))
        {
            _selectedGridPlayer = null;
        }

        _scrollView.RefreshUI(scrollToBegining: false);
    }

    /// <summary>
    /// Goalkeepers are asked for as an area of their own, since they have their own tab and would
    /// otherwise fall under defence.
    /// </summary>
    private bool IsInSelectedTab(IPlayerSummary player) =>
        _selectedTab == FieldArea.ALL
        || TycoonHelper.PositionToFieldArea(player.Position, goalkeeperAsDefence: false) == _selectedTab;

    /// <summary>
    /// The squad is needed in each mode; joining also waits for the syndicate's team.
    /// </summary>
    private void UpdateApplyButton() =>
        Buttons[0].Enabled = _myPlayers is not null && (Mode != SelectMode.Join || _syndicateTactics is not null);

    private void OnTabChanged(UIView tab)
    {
        if (_myPlayers is null)
        {
            return;
        }

        // A tab without an area in its Tag counts as the tab for all.
        _selectedTab = tab.Tag as FieldArea? ?? FieldArea.ALL;
        RebuildGrid();
    }

    private void OnGridPlayerClick(SelectablePlayerView cell)
    {
        // Empty cells and players who are away cannot be chosen.
        if (cell.Player is not { IsAway: false } player)
        {
            return;
        }

        _selectedGridPlayer = player;
        // Only the cells on screen are marked directly; those that scroll in later get their mark
        // from CellForIndex.
        foreach (var visible in _scrollView.VisibleCells.OfType<SelectablePlayerView>())
        {
            visible.IsSelected = visible.Player == player;
        }

        Swap();
    }

    private void OnSlotClick(SelectablePlayerView slot)
    {
        _selectedSlot = slot;
        _player1View.IsSelected = slot == _player1View;
        _player2View.IsSelected = slot == _player2View;
        // Completes the exchange at once if a grid player was chosen first; otherwise the slot
        // stays marked and waits for one.
        Swap();
    }

    /// <summary>Once a slot is marked and a player of the grid chosen, the two change places.</summary>
    private void Swap()
    {
        // The slot must hold a player, as someone has to go back to the grid in exchange; an empty
        // card leaves the choice pending.
        if (_selectedSlot is not { Player: { } leaving } slot || _selectedGridPlayer is not { } coming)
        {
            return;
        }

        _selectedIds.Remove(leaving.Id);
        _selectedIds.Add(coming.Id);
        // The leaving player takes the exact place of the coming one, so nothing jumps under the
        // finger: with A on the card and B, C in the grid, choosing C leaves B, A. Order and tab
        // filter are applied again only at the next RebuildGrid.
        var index = Array.IndexOf(_availablePlayers, coming);
        _availablePlayers[index] = leaving;
        ShowInSlot(slot, coming);
        (_selectedSlot, _selectedGridPlayer) = (null, null);
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    private void OnPositionInfoClick()
    {
        Log.Info("Syndicate players info click");
        // There is nothing to show before a team has been counted, and a syndicate being founded
        // has no team.
        if (_positionToPlayerCount is null || Mode == SelectMode.Create)
        {
            return;
        }

        var balloon = new PositionInfoPopup("PositionTooltip", _positionToPlayerCount);
        balloon.UpdateTarget(_playersCountTbx, forceTipPosition: BalloonPopup.ForceTipPosition.Top);
        UIHelper.PushForm(balloon, animated: true);
    }
}
