namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>Builds and lays out the header cells of a competition table, whose frames the rows follow.</summary>
public static class CompetitionColumns
{
    private const float Gap = 5;

    public static UILabel CreateHeader(string name, string text, TextAlignment alignment) =>
        new(name, UIDefaults.HeaderFont, text)
        {
            Color = Colors.GoldTextColor,
            BestFit = true,
            FontSize = UIDefaults.TEXT_SIZE,
            Alignment = alignment,
        };

    /// <summary>
    /// Shares the width left over by the base widths among the cells and lines them up from the reading start.
    /// Starts again from the base widths, so repeated passes agree.
    /// </summary>
    /// <param name="baseWidths">In pixels.</param>
    public static void Layout(IReadOnlyList<UIView> cells, IReadOnlyList<float> baseWidths, float width, float height)
    {
        var (inset, gap) = (Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding), Gap.ScaleHiDpi());
        var extra = (width - (2 * inset) - (gap * (cells.Count - 1)) - baseWidths.Sum()) / cells.Count;
        var x = UIDefaults.IsRTL ? width - inset : inset;
        foreach (var (index, cell) in cells.Index())
        {
            var cellWidth = baseWidths[index] + extra;
            cell.SetFrame(UIDefaults.IsRTL ? x - cellWidth : x, 0, cellWidth, height);
            x = UIDefaults.IsRTL ? cell.Left - gap : cell.Right + gap;
        }
    }

    /// <summary>The tint of a row: the page owner's stands out, the others alternate, the first dark.</summary>
    public static Color RowColor(int index, bool isSelected) =>
        isSelected ? Colors.SelectedBarColor
        : index % 2 == 0 ? Colors.DarkShadowBlackColor
        : Colors.AlmostClear;
}
