/*
 * Builds its labels and three icon rows once, in the constructor, and places them from the
 * balloon's bottom edge upwards in LayoutContent. There the top of one piece is the floor of the
 * next: first the rows, then the underlined status heading, then the description. The height
 * reached goes back to the base class.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The balloon that explains the badges of a line-up's problems.</summary>
public sealed class LineupInfoPopup : ExplanationBalloon
{
    private const float TextIndent = 35;
    private const float RowGap = 10;

    private readonly UILabel _textLbl;
    private readonly UILabel _statusTypeLbl;
    /// <summary>
    /// Lowest row first, because LayoutContent climbs: injuries end at the bottom and red cards
    /// right under the status heading.
    /// </summary>
    private readonly (UIImage Icon, UILabel Label)[] _rowsFromBottom;

    public LineupInfoPopup(string name)
        : base(name, Strings.Instance["LINEUP_INFO_TOOLTIP_TITLE_STR"], width: 230)
    {
        _textLbl = AddText("Text", Strings.Instance["LINEUP_INFO_TOOLTIP_DESC_STR"]);
        _statusTypeLbl = AddText(
            "StatusType",
            Strings.Instance["LINEUP_INFO_TOOLTIP_STATUS_STR"],
            FontStyle.Bold | FontStyle.Underline
        );
        _rowsFromBottom =
        [
            AddRow("InjuredIcon", GeneralSprite.RedInjury, "InjuredLbl", "LINEUP_INFO_TOOLTIP_BIG_INJURY_STR"),
            AddRow("Away", GeneralSprite.PlayersAway, "AwayLbl", "LINEUP_INFO_TOOLTIP_AWAY_STR"),
            AddRow("RedCardsIcon", GeneralSprite.RedCard, "RedCardsLbl", "LINEUP_INFO_TOOLTIP_RED_CARDS_STR"),
        ];
    }

    protected override float LayoutContent()
    {
        var top = 4.ScaleHiDpi();
        foreach (var (icon, label) in _rowsFromBottom)
        {
            // Before scaling, the three icons span 14 to 34, 44 to 64 and 74 to 94 above the
            // bottom edge.
            icon.SetFrame(UIDefaults.GUTTER_SCALED, top + RowGap.ScaleHiDpi(), 25.ScaleHiDpi(), 20.ScaleHiDpi());
            // The indent counts from the icon's left edge, 25 for the icon and 10 of space, so the
            // label gives up all 35.
            label.FitHeight(InnerWidth - TextIndent.ScaleHiDpi());
            label.CenterBeside(icon, icon.Left + TextIndent.ScaleHiDpi());
            top = icon.Bottom + icon.Height;
        }

        return Stack(_textLbl, Stack(_statusTypeLbl, top, RowGap), RowGap);
    }

    private (UIImage, UILabel) AddRow(string iconName, LocalAsset picture, string labelName, string textKey)
    {
        var icon = Add(new UIImage(iconName, picture).PivotAtCenter());
        var label = AddText(labelName, Strings.Instance[textKey]);
        label.Alignment = TextAlignment.MiddleLeft;
        return (icon, label);
    }
}
