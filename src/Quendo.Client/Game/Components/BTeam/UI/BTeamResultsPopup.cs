/*
 * Shows a record's training results as a sideways row of cards with an arrow at each end. The
 * popup is the grid's data source: Update stores the record and refreshes the grid, which then
 * asks for the number of items and for a card at each index it needs. Before Update the row is
 * empty.
 */
namespace Quendo.QRV.Components.BTeam.UI;

/// <summary>The report of a training: a row of cards with the experience that each player gained.</summary>
public sealed class BTeamResultsPopup : Popup, IUIGridViewDataSource
{
    private readonly UIGridView _scrollView;
    private readonly (UIButton Previous, UIButton Next) _arrows;
    private BTeamData? _bTeamData;

    public BTeamResultsPopup(string name)
        : base(name, Assets.ScoutPopupBackground)
    {
        Size = new Vector2(420, 230).ScaleHiDpi();
        SetTitle(Strings.Instance["BTEAM_RESULTS_TITLE_STR"], Colors.BlueColor);
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                CellSize = new Vector2(100, 175).ScaleHiDpi(),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
                DataSource = this,
            }
        );
        _arrows = SideScrollArrows.Add(this, _scrollView);
    }

    public void Update(BTeamData bTeamData)
    {
        _bTeamData = ArgChecker.NotNull(bTeamData);
        _scrollView.RefreshUI();
    }

    int IUIGridViewDataSource.NumberOfItems() => _bTeamData?.Results.Count ?? 0;

    UIView? IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A result whose player is not found in the record gets no card, though it still counts in
        // NumberOfItems.
        if (_bTeamData?.Results[index] is not { } result || _bTeamData.GetPlayerById(result.PlayerId) is not { } player)
        {
            return null;
        }

        // A reused card keeps the name of the index it was made for; its contents are replaced by
        // Update.
        var card = grid.DequeueReusableCell<BTeamResultCardView>() ?? new BTeamResultCardView($"Card{index}");
        card.Update(player, result.XpGain);
        return card;
    }

    protected override void Layout()
    {
        base.Layout();
        // The 50 taken off the height of 230 leave 180 for cards of 175.
        _scrollView.Size = new Vector2(SideScrollArrows.WholeCardsWidth(_scrollView, Width), Height - 50.ScaleHiDpi());
        _scrollView.CenterIn(new Vector2(Width, TitleStrip.Bottom));
        // The grid is laid out before the arrows are placed against it.
        _scrollView.PerformLayout();
        SideScrollArrows.Place(_arrows, _scrollView);
    }
}
