namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The column titles of the players table. Each row centres its cells on them.</summary>
internal sealed class MatchPlayersHeaderView : UIView
{
    // A column without a width of its own only gets its share of the spare room, which is too little for a title.
    private static readonly (string Name, string TextKey, float Width)[] Columns =
    [
        ("PositionHeader", "MATCH_REPORT_POSITION_STR", 42.5f),
        ("NameHeader", "MATCH_REPORT_NAME_STR", 85.5f),
        ("LevelHeader", "MATCH_REPORT_LEVEL_STR", 40.5f),
        ("XpGainHeader", "MATCH_REPORT_XP_GAIN_STR", 0),
        ("GoalsHeader", "MATCH_REPORT_GOALS_STR", 53.5f),
        ("AssistsHeader", "MATCH_REPORT_ASSISTS_STR", 69.5f),
        ("InjuredHeader", "MATCH_REPORT_INJURY_STR", 58.5f),
        ("CardsHeader", "MATCH_REPORT_PLAYER_CARDS_STR", 56.5f),
        ("RatingHeader", "MATCH_REPORT_RATING_STR", 58.5f),
    ];

    public MatchPlayersHeaderView(string name)
        : base(name)
    {
        foreach (var column in Columns)
        {
            var title = new UILabel(column.Name, UIDefaults.HeaderFont, Strings.Instance[column.TextKey])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
                Color = Colors.GoldTextColor,
                Active = column.Width > 0,
            };
            Add(title).SetShadow(Colors.BlackColor);
        }
    }

    protected override void Layout()
    {
        var start = ScreenHelper.SidePaddingSmall;
        var spare = (Width - (2 * start) - Columns.Sum(column => column.Width).ScaleHiDpi()) / Columns.Length;
        foreach (var (title, column) in Children.Zip(Columns))
        {
            var width = column.Width.ScaleHiDpi() + spare;
            title.SetFrame(UIDefaults.IsRTL ? Width - start - width : start, 0, width, Height);
            start += width;
        }

        base.Layout();
    }
}
