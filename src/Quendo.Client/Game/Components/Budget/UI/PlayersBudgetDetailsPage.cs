/*
 * Filters the player items out of the budget record and shows them as a row of reusable cards.
 * Update stores the array and refreshes the grid, which pulls the cards through NumberOfItems and
 * CellForIndex. A tap on a card comes back to OnPlayerClick, which may open the player's profile.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Budget.UI;

/// <summary>One card for each player, with the budget that he takes.</summary>
public sealed class PlayersBudgetDetailsPage : BaseBudgetDetailsPage, IUIGridViewDataSource
{
    private const float CellWidth = 80;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayersBudgetDetailsPage));

    private readonly UIGridView _scrollView;
    /// <summary>
    /// Null until the first Update; the grid then sees 0 items and asks for no cell.
    /// </summary>
    private BudgetItem[]? _players;

    public PlayersBudgetDetailsPage(string name)
        : base(name)
    {
        var side = ScreenHelper.SidePadding / 2;
        _scrollView = AddContentChild(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(CellWidth, ContentHeight).ScaleHiDpi(),
                Spacing = new Vector2(15.ScaleHiDpi(), 0),
                Padding = new Padding(side, 0, side, 0),
            }
        );
    }

    public override void Update(BudgetData budgetData, Tycoon tycoon)
    {
        ArgChecker.AssertArgNotNull(budgetData);
        // A snapshot in the record's order, whose indices the grid uses until the next Update.
        _players = [.. budgetData.BudgetItems.Where(item => item.Type == BudgetItemType.PLAYERS)];
        _scrollView.RefreshUI();
    }

    public int NumberOfItems() => _players?.Length ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<PlayerBudgetCellView>();
        if (cell is null)
        {
            // The callback is set only on creation. It can be the same for all cells because the
            // player is handed over as its argument.
            cell = new PlayerBudgetCellView($"Player{index}") { Click = OnPlayerClick };
        }

        cell.Update(_players![index]);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        // The constructor could only use the nominal height; here the cells get the panel's real
        // one.
        _scrollView.CellSize = new Vector2(CellWidth.ScaleHiDpi(), ContentPanel.Height);
        _scrollView.SetFrame(0, 0, ContentPanel.Width, ContentPanel.Height);
    }

    private void OnPlayerClick(IPlayerSummary? player)
    {
        // A card without a player, or a configuration with the profile feature off, makes the tap
        // do nothing.
        if (player is null || !ConfigManager.Instance.ExperimentalFeatures.ShowPlayerProfileFromBudget)
        {
            return;
        }

        Log.InfoFormat("Player click: {0}", player.Id);
        Context.Invoke(this, new ShowPlayerProfileEventArgs(player, source: "bd"));
    }
}
