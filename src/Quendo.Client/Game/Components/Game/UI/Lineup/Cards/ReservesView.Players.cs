/*
 * Feeds the scrolling grid of reserves. Update binds a line-up, and Refresh lists its reserves for
 * the selected tab, sorts them on request and makes the grid ask for their number and cards. The
 * grid reuses cards, so shirt colours and highlight are kept here and applied whenever
 * CellForIndex fills one. A reserve out of view may have no card, which is why RevealPlayer
 * scrolls to him before it asks for it.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class ReservesView : IUIGridViewDataSource
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ReservesView));

    private ILineupBuilder? _lineupBuilder;

    /// <summary>The reserves of the selected tab, in the order shown.</summary>
    private LineupPosition[] _selectedPlayers = [];
    /// <summary>
    /// Null leaves the cards in their own shirts.
    /// </summary>
    private (Color Field, Color Keeper)? _shirtColors;
    /// <summary>
    /// Remembered so that cards filled during a highlight, as when the list scrolls, get the frame
    /// too.
    /// </summary>
    private bool _highlightPlayersBackground;

    /// <summary>Sorts those who cannot join the B team last, and does not mark its members as away.</summary>
    public bool IsViewingBTeam { get; set; }

    /// <inheritdoc cref="PlayerView.ShowSyndicatePlayerAsAway"/>
    public bool ShowSyndicatePlayerAsAway { get; set; }

    /// <inheritdoc cref="SelectablePlayerView.HighlightMyPlayer"/>
    public bool HighlightMyPlayers { get; set; }

    public override IEnumerable<SelectablePlayerView> PlayersViews =>
        _scrollView.Content.Children.OfType<SelectablePlayerView>();

    /// <summary>Dresses the cards that are filled from now on.</summary>
    public void OverrideShirtColor(Color fieldColor, Color gkColor) => _shirtColors = (fieldColor, gkColor);

    /// <summary>
    /// Like the override, this shows on a card when it is next filled.
    /// </summary>
    public void ResetShirtColor() => _shirtColors = null;

    public void Update(ILineupBuilder tacticsBuilder, bool scrollToBegining, bool resort)
    {
        _lineupBuilder = ArgChecker.NotNull(tacticsBuilder);
        Refresh(resort, scrollToBegining);
    }

    /// <param name="resort">When false, the reserves are listed as the line-up has them.</param>
    public void Refresh(bool resort, bool scrollToBegining)
    {
        Log.InfoFormat("Refresh [resort: {0}] [scrollToBegining: {1}]", resort, scrollToBegining);
        // The list is a copy: later changes to the line-up show after the next Refresh. Without a
        // line-up it is empty.
        _selectedPlayers = [.. _lineupBuilder?.Lineup.Reserves().Where(IsListed) ?? []];
        if (resort && _lineupBuilder is not null)
        {
            // Sorts the copy in place, so the line-up keeps its own order.
            TycoonHelper.SortReservePosition(_lineupBuilder, _selectedPlayers, IsViewingBTeam);
        }

        // Comes after the sort, because the grid reads _selectedPlayers through NumberOfItems and
        // CellForIndex.
        _scrollView.RefreshUI(scrollToBegining);
        _prevBtn.Active = _nextBtn.Active = _selectedPlayers.Length > 0;
        ShowWhetherEmpty();
    }

    /// <summary>
    /// The label stays hidden until a line-up is bound, and also when it has no text to show.
    /// </summary>
    private void ShowWhetherEmpty() =>
        _emptyLbl.Active = _lineupBuilder is not null && _selectedPlayers.Length == 0 && _emptyLbl.Text.Length > 0;

    public void ScrollToIndex(int index, bool animated) =>
        _scrollView.ScrollToItem(index, animated, UIGridView.ScrollToAlignment.Begining);

    /// <summary>Null while the reserve is too far out of view to have a card.</summary>
    public PlayerView? GetPlayerViewAtPosition(int index) => _scrollView.TryGetChild(index) as PlayerView;

    /// <summary>Finds only a card that is in view.</summary>
    public override SelectablePlayerView? FindPlayerView(string playerId) =>
        _scrollView.VisibleCells.OfType<SelectablePlayerView>().FirstOrDefault(card => card.Player?.Id == playerId);

    /// <summary>Brings a reserve into view, whichever tab is selected, and answers his card.</summary>
    public PlayerView? RevealPlayer(string playerId)
    {
        // The selected tab may filter the player out, so the search is repeated after the switch
        // to all reserves.
        if (IndexOfPlayer() < 0)
        {
            SelectedTab = FieldArea.ALL;
        }

        // FindIndex gives -1 for a player who is not among the reserves, which ends in null; 0 or
        // more is kept as the index.
        if (IndexOfPlayer() is not (>= 0 and var index))
        {
            return null;
        }

        ScrollToIndex(index, animated: false);
        // Has the grid fill its cells at the new place before the card is looked up. Scrolling to
        // the beginning here would undo the line above.
        _scrollView.RefreshUI(scrollToBegining: false);
        return GetPlayerViewAtPosition(index);

        int IndexOfPlayer() => Array.FindIndex(_selectedPlayers, slot => slot.PlayerId == playerId);
    }

    public override void HighlightPlayersBackground(bool toggle, IReadOnlySet<string>? except = null)
    {
        // Must be set before the loop, since ShowBorder reads it.
        _highlightPlayersBackground = toggle;
        CardsBut(except).ForEach(ShowBorder);
    }

    int IUIGridViewDataSource.NumberOfItems() => _selectedPlayers.Length;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A reused card still carries what its last player left on it, so everything that varies
        // is set again below, in both directions.
        var card = grid.DequeueReusableCell<SelectablePlayerView>() ?? CreateCard(index);
        var player = _lineupBuilder?.GetPlayerAt(_selectedPlayers[index]);
        if (_shirtColors is var (fieldColor, keeperColor))
        {
            card.OverrideShirtColor(fieldColor, keeperColor);
        }
        else
        {
            // Needed for a reused card that was dressed while an override was set.
            card.ResetShirtColor();
        }

        card.ShowSyndicatePlayerAsAway = ShowSyndicatePlayerAsAway;
        card.ShowItemDurability = IsMine(player);
        card.Update(player);
        ShowBorder(card);
        return card;
    }

    private static bool IsMine(IPlayerSummary? player) => player?.TycoonId == TycoonHelper.MyTycoon.Id;

    private SelectablePlayerView CreateCard(int index)
    {
        var card = new SelectablePlayerView($"Player{index}", toggleComponent: false) { ShowInBTeam = !IsViewingBTeam };
        // Done once when a card is made. Doing it at each fill would add the click listeners
        // again, and one click would then be reported several times.
        Attach(card);
        return card;
    }

    /// <summary>
    /// A slot without a player is left out under any tab. Goalkeepers are counted as defence, so
    /// they are listed with the defenders.
    /// </summary>
    private bool IsListed(LineupPosition slot) =>
        _lineupBuilder?.GetPlayerAt(slot) is { } player
        && (
            _selectedTab == FieldArea.ALL
            || _selectedTab == TycoonHelper.PositionToFieldArea(player.Position, goalkeeperAsDefence: true)
        );

    private void ShowBorder(SelectablePlayerView card)
    {
        card.SelectionColor = _highlightPlayersBackground ? Colors.CyanColor : Color.White;
        // A highlight frames the card whoever owns it. Without one, only the user's own players
        // are framed, in white, and only if HighlightMyPlayers is set.
        card.IsSelected = _highlightPlayersBackground || (HighlightMyPlayers && IsMine(card.Player));
    }
}
