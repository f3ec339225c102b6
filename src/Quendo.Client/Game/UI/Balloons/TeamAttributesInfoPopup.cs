/*
 * Builds a fixed-size white balloon with a title and one row per attribute, each row a strip
 * carrying a name and a formatted total. The constructor creates the views and writes their text
 * once, so later changes to the totals are not shown. Layout only places them, working down from
 * the title and leaving the two labels of a row to LayoutLabels.
 */
namespace Quendo.QRV.UI;

/// <summary>The tooltip that lists a team's total of each player attribute.</summary>
public sealed class TeamAttributesInfoPopup : BalloonPopup
{
    private const float RowGap = 4;
    private const float LabelGap = 2;

    private readonly UILabel _titleLbl;
    private readonly List<Row> _rows;

    /// <param name="teamAttributes">Must hold all twelve attributes.</param>
    public TeamAttributesInfoPopup(string name, IReadOnlyDictionary<PlayerAttributeType, long> teamAttributes)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        Size = new Vector2(150, 230).ScaleHiDpi();
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["TEAM_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Color = Colors.RedTextColor,
            }
        );
        var attributes = TycoonHelper.PhysicalAttributesOrder.Concat(TycoonHelper.MentalAttributesOrder);
        // List order is screen order, so physical attributes stand above mental ones. Layout
        // divides the height by the length of this list.
        _rows = [.. attributes.Select(attribute => AddRow(attribute, teamAttributes[attribute]))];
    }

    protected override void Layout()
    {
        // The title hangs from BackgroundImg.Top, so the base pass has to come before it.
        base.Layout();
        var (gutter, gap) = (UIDefaults.GUTTER_SCALED, RowGap.ScaleHiDpi());
        _titleLbl.FitHeight(Width - gutter);
        _titleLbl.CenterAcross(Width, BackgroundImg.Top - _titleLbl.Height - (gutter / 2));

        // Heights count up from the bottom. With the title's bottom at 200, a gutter of 20, a gap
        // of 4 and twelve rows, each row is (200 - 20 - 48) / 12 = 11 high; the first sits at 179
        // and the last at 14, which is half a gutter plus one gap.
        var rowHeight = (_titleLbl.Bottom - gutter - (gap * _rows.Count)) / _rows.Count;
        var y = _titleLbl.Bottom - (gutter / 2) - rowHeight;
        foreach (var row in _rows)
        {
            row.Strip.SetFrame(gutter / 2, y, Width - gutter, rowHeight);
            LayoutLabels(row);
            y -= gap + rowHeight;
        }
    }

    private static void LayoutLabels(Row row)
    {
        var (strip, name, value) = row;
        var gap = LabelGap.ScaleHiDpi();
        value.Size = value.GetPreferredWidth(strip.Size);
        // Three gaps come off: before the first label, between the two and after the second. A
        // strip 130 wide with a gap of 2 and a value 30 wide leaves 94 for the name.
        name.Size = new Vector2(strip.Width - value.Width - (3 * gap), strip.Height);
        var (first, second) = UIDefaults.IsRTL ? (value, name) : (name, value);
        first.LocalPosition = new Vector2(strip.Left + gap, strip.Bottom);
        second.LocalPosition = new Vector2(first.Right + gap, strip.Bottom);
    }

    private Row AddRow(PlayerAttributeType attribute, long total)
    {
        var strip = new UIImage($"Bg{attribute}", Assets.WhiteBox)
        {
            PreserveAspect = false,
            Color = Colors.LightYellowColor,
        };
        var name = new UILabel(
            $"AttributeName{attribute}",
            UIDefaults.BodyFont,
            TycoonStringsHelper.GetPlayerAttributeText(attribute)
        )
        {
            Color = Colors.BlackColor,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            Alignment = UIDefaults.MiddleLeft,
            BestFit = true,
        };
        var value = new UILabel(
            $"AttributeValue{attribute}",
            UIDefaults.BodyFont,
            CommonUtils.FormatPrettyNumber(total, preferShort: true)
        )
        {
            Color = Colors.BlackColor,
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            Alignment = UIDefaults.MiddleRight,
        };
        return new Row(Add(strip), Add(name), Add(value));
    }

    private sealed record Row(UIImage Strip, UILabel Name, UILabel Value);
}
