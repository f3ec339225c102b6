/*
 * Shows the players handed to Update as cards in a grid and reports the one that is clicked. The
 * class is the grid's own data source: Update stores the array and the selected index and
 * refreshes the grid, which asks back through NumberOfItems and CellForIndex. A click goes from
 * the card to OnPlayerClick, which calls the callback and then animates the page out.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>A row of cards along the foot of the screen, from which one player is picked.</summary>
public sealed class PlayerPickerGamePageView : BaseBottomPanelPage, IUIGridViewDataSource, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerPickerGamePageView));

    private readonly Action<Player, int> _onPlayerSelectCallback;
    private readonly UIGridView _scrollView;
    private Player[] _players = [];
    private int _selectedIndex;

    /// <param name="onPlayerSelectCallback">Gets the picked player and his index.</param>
    public PlayerPickerGamePageView(string name, Action<Player, int> onPlayerSelectCallback)
        : base(name)
    {
        _onPlayerSelectCallback = onPlayerSelectCallback;
        _scrollView = AddContentChild(
            new UIGridView("ScrollView", add2dMask: true)
            {
                CellSize = new Vector2(86.ScaleHiDpi()),
                Spacing = new Vector2(10.ScaleHiDpi(), 0),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
                DataSource = this,
            }
        );
    }

    public void Update(Player[] players, int selectedIndex)
    {
        (_players, _selectedIndex) = (ArgChecker.NotNull(players), selectedIndex);
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    public int NumberOfItems() => _players.Length;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused card still has the click listener from CreateCell, so a listener is added only
        // when a card is made.
        var cell = grid.DequeueReusableCell<SelectablePlayerView>() ?? CreateCell(index);
        cell.Update(_players[index], isSelected: index == _selectedIndex);
        // OnPlayerClick reads the index from here, so it has to be set again whenever a card is
        // reused.
        cell.Tag = index;
        return cell;
    }

    public void OnScreen() =>
        _scrollView.ScrollToItem(_selectedIndex, animated: false, UIGridView.ScrollToAlignment.Begining);

    protected override void Layout()
    {
        base.Layout();
        _scrollView.SetFrame(0, 0, ContentPanel.Width, ContentPanel.Height);
        _scrollView.PerformLayout();
    }

    private SelectablePlayerView CreateCell(int index)
    {
        var cell = new SelectablePlayerView($"Player{index}", toggleComponent: false) { ShowState = false };
        cell.Click.AddListener(() => OnPlayerClick(cell));
        return cell;
    }

    private void OnPlayerClick(SelectablePlayerView cell)
    {
        // Player and index are read at the time of the click, because a reused card may by then
        // show someone other than at its creation. A card without a player or an index is ignored.
        if (cell is { Player: Player player, Tag: int index })
        {
            Log.InfoFormat("Player click: {0}", player.Id);
            _onPlayerSelectCallback.SafeInvoke(player, index);
            AnimateOut();
        }
    }
}
