/*
 * Lists attribute names with their explanations in a vertical grid, for which the popup is both
 * data source and layout. Layout sizes the grid and refreshes it, and the grid's questions about
 * count, cells and cell sizes are answered from EntryKeys by index. Sizes come from a hidden
 * measuring row, so a cell's height can be worked out without touching a visible row.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>Explains what each of the six mental attributes does.</summary>
public sealed class MentalAttributesInfoPopup : Popup, IUIGridViewDataSource, IUIGridViewLayout
{
    private static readonly (string Name, string Description)[] EntryKeys =
    [
        ("ATTRIBUTE_FITNESS_STR", "ATTRIBUTE_FITNESS_DESC_STR"),
        ("ATTRIBUTE_LOYALTY_STR", "ATTRIBUTE_LOYALTY_DESC_STR"),
        ("ATTRIBUTE_TEMPERAMENT_STR", "ATTRIBUTE_TEMPERAMENT_DESC_STR"),
        ("ATTRIBUTE_TALENT_STR", "ATTRIBUTE_TALENT_DESC_STR"),
        ("ATTRIBUTE_INTELLIGENCE_STR", "ATTRIBUTE_INTELLIGENCE_DESC_STR"),
        ("ATTRIBUTE_LEADERSHIP_STR", "ATTRIBUTE_LEADERSHIP_DESC_STR"),
    ];

    private readonly UIGridView _scrollView;
    private readonly MentalAttributeRowView _measuringRow;

    public MentalAttributesInfoPopup(string name)
        : base(name, Assets.PopupBg)
    {
        Size = new Vector2(450, 285).ScaleHiDpi();
        // SizeForCell depends on this row, so it is made before the grid receives the popup as its
        // layout.
        _measuringRow = Add(new MentalAttributeRowView("Measurements") { Active = false });
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                Spacing = new Vector2(0, 10.ScaleHiDpi()),
                DataSource = this,
                GridLayout = this,
            }
        );
    }

    int IUIGridViewDataSource.NumberOfItems() => EntryKeys.Length;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        // A reused row still holds the texts of another entry, so both are written again whichever
        // way the row was obtained.
        var row = grid.DequeueReusableCell<MentalAttributeRowView>() ?? new MentalAttributeRowView($"Row{index}");
        row.Update(Strings.Instance[EntryKeys[index].Name], Strings.Instance[EntryKeys[index].Description]);
        return row;
    }

    Vector2 IUIGridViewLayout.SizeForCell(int index) =>
        _measuringRow.GetPreferredSize(_scrollView.Width, Strings.Instance[EntryKeys[index].Description]);

    protected override void Layout()
    {
        base.Layout();
        _scrollView.Size = Size - new Vector2(60.ScaleHiDpi(), 2 * UIDefaults.GUTTER_SCALED);
        _scrollView.CenterIn(Size);
        // Cell heights depend on the grid's width, so the refresh has to follow the sizing.
        _scrollView.RefreshUI();
    }
}
