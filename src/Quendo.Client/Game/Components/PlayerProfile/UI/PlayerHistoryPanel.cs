/*
 * Lays out a fixed table of career figures, with _statOrder driving the building, filling and
 * placing of its rows. The constructor creates a title and a value label for each figure and keeps
 * them in _labelsMap, where Update and Layout look them up. Titles are set once, while values come
 * from GetHistoryStatValue on each Update. The static methods need no panel, so the same titles,
 * values and form text can be had without one.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>The history tab: eight career figures of a player, a title and a value to each row.</summary>
public sealed class PlayerHistoryPanel : UIView
{
    private const int FormGames = 5;
    private const string NoForm = "-";
    private const float BandAlpha = 0.658f;
    private static readonly Vector2 CardSize = new(15, 17.5f);
    private const float CardGap = 5;

    /// <summary>
    /// This order, not the enum's numbers, decides the rows: MATCHES is 6 yet stands at the top.
    /// Layout looks up both card figures by name, so they must stay in the list. A new figure needs
    /// an entry here, a case in TitleKey and one in GetHistoryStatValue, or its row shows blanks.
    /// </summary>
    private static readonly HistoryStat[] _statOrder =
    [
        HistoryStat.MATCHES,
        HistoryStat.GOALS,
        HistoryStat.ASSISTS,
        HistoryStat.RATING,
        HistoryStat.MATCH_INJURIES,
        HistoryStat.YELLOW_CARDS,
        HistoryStat.RED_CARDS,
        HistoryStat.FORM,
    ];

    private readonly Dictionary<HistoryStat, HistoryStatViews> _labelsMap = [];
    private readonly List<UIImage> _entriesBgImages = [];
    private readonly UIImage _yellowCardImg;
    private readonly UIImage _redCardImg;

    /// <param name="showEntriesBg">Lays a dark band behind every other row.</param>
    public PlayerHistoryPanel(string name, bool showEntriesBg)
        : base(name)
    {
        foreach (var (row, stat) in _statOrder.Index())
        {
            // Rows 0, 2, 4 and 6 get a band, so the band of an even row sits at half the row's
            // number in the list, which Layout relies on.
            if (showEntriesBg && row % 2 == 0)
            {
                _entriesBgImages.Add(
                    Add(
                        new UIImage("Band")
                        {
                            Color = Colors.BlackColor,
                            Alpha = BandAlpha,
                            PreserveAspect = false,
                        }
                    )
                );
            }

            var title = Add(
                new UILabel(
                    stat.ToString(),
                    UIDefaults.BodyFont,
                    (GetHistoryStatTitle(stat) ?? "").ToUpper(CultureInfo.CurrentCulture)
                )
                {
                    Alignment = UIDefaults.MiddleLeft,
                    FontSize = UIDefaults.TEXT_SIZE_SMALL,
                }
            );
            var value = Add(
                new UILabel($"{stat}Value", UIDefaults.BodyFont)
                {
                    Alignment = UIDefaults.MiddleRight,
                    FontStyle = FontStyle.Bold,
                    FontSize = UIDefaults.TEXT_SIZE,
                }
            );
            _labelsMap[stat] = new HistoryStatViews(title, value);
        }

        // Both card rows carry the same title text, so these pictures are what tells them apart.
        _yellowCardImg = Add(new UIImage("YellowCard", GeneralSprite.YellowCard));
        _redCardImg = Add(new UIImage("RedCard", GeneralSprite.RedCard));
    }

    /// <summary>The figures in their order on the panel's rows, from the top.</summary>
    public enum HistoryStat
    {
        GOALS = 0,
        ASSISTS = 1,
        RATING = 2,
        MATCH_INJURIES = 3,
        YELLOW_CARDS = 4,
        RED_CARDS = 5,
        MATCHES = 6,
        FORM = 7,
    }

    /// <summary>
    /// Null for a figure without a key; the constructor turns that into an empty title.
    /// </summary>
    public static string? GetHistoryStatTitle(HistoryStat stat) =>
        TitleKey(stat) is { } key ? Strings.Instance[key] : null;

    /// <summary>
    /// Numbers follow the current culture: in English a rating of 7.24 reads "7.2" and 1234 goals
    /// read "1,234". An unlisted figure gives null, which Update shows as empty text.
    /// </summary>
    public static string? GetHistoryStatValue(Player player, HistoryStat stat)
    {
        var history = player.History;
        return stat switch
        {
            HistoryStat.GOALS => Count(history.Goals),
            HistoryStat.ASSISTS => Count(history.Assists),
            HistoryStat.RATING => history.AverageRating.ToString("N1", CultureInfo.CurrentCulture),
            HistoryStat.MATCH_INJURIES => Count(history.Injuries),
            HistoryStat.YELLOW_CARDS => Count(history.YellowCards),
            HistoryStat.RED_CARDS => Count(history.RedCards),
            HistoryStat.MATCHES => Count(history.PlayedMatches),
            HistoryStat.FORM => GetPlayerForm(history.Form, FormGames),
            _ => null,
        };
    }

    /// <summary>
    /// The last results of a comma-separated form, each in the language's letter for a win, a draw or a loss, joined by
    /// dashes; a dash alone for a player who has played no match yet.
    /// </summary>
    public static string GetPlayerForm(string? form, int maxGames)
    {
        // Null counts as empty, and empty entries are dropped, so "W,,L" holds two games.
        var games = (form ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        // The last games keep their order: "W,W,D,L,W,D" with a limit of 5 gives "W-D-L-W-D" where
        // the language uses the same letters. A limit of 0 gives an empty text rather than the
        // dash if there are games.
        return games.Length == 0 ? NoForm : string.Join("-", games.TakeLast(maxGames).Select(ResultLetter));
    }

    public void Update(Player player)
    {
        ArgChecker.AssertArgNotNull(player);
        foreach (var stat in _statOrder)
        {
            _labelsMap[stat].ValueLbl.Text = GetHistoryStatValue(player, stat) ?? "";
        }
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // Half a gutter stays free above and below. With a height of 410 and a gutter of 10, eight
        // rows of 50 run from 405 down to 5.
        var rowHeight = (Height - gutter) / _statOrder.Length;
        _yellowCardImg.Size = _redCardImg.Size = CardSize.ScaleHiDpi();
        var top = Height - gutter / 2;
        foreach (var (row, stat) in _statOrder.Index())
        {
            var views = _labelsMap[stat];
            views.TitleLbl.SetFrame(gutter, top - rowHeight, Width - 2 * gutter, rowHeight);
            // Title and value share one frame and are kept apart by their opposite alignments.
            views.ValueLbl.SetFrame(gutter, top - rowHeight, Width - 2 * gutter, rowHeight);
            // The count check skips this step when the panel was built without bands. A band spans
            // the full width, while the labels are set in by a gutter.
            if (row % 2 == 0 && row / 2 < _entriesBgImages.Count)
            {
                _entriesBgImages[row / 2].SetFrame(0, views.TitleLbl.Bottom, Width, rowHeight);
            }

            top = views.TitleLbl.Bottom;
        }

        // Must follow the loop, since the pictures are placed from the titles' finished frames.
        LayoutCardView(_yellowCardImg, _labelsMap[HistoryStat.YELLOW_CARDS].TitleLbl);
        LayoutCardView(_redCardImg, _labelsMap[HistoryStat.RED_CARDS].TitleLbl);
        base.Layout();
    }

    /// <summary>Places a card picture just after a title's text.</summary>
    private static void LayoutCardView(UIImage cardImg, UILabel titleLbl)
    {
        // The title's frame fills the whole row, so the end of its text has to come from the
        // preferred width. With a left edge of 10, text of 80 and a gap of 5, the card starts at
        // 95. From right to left the text is measured from the right edge: 290 - 80 - 15 - 5 puts
        // a card 15 wide at 190.
        var textWidth = titleLbl.PreferredSize.X;
        var gap = CardGap.ScaleHiDpi();
        var left = UIDefaults.IsRTL
            ? titleLbl.Right - textWidth - cardImg.Width - gap
            : titleLbl.Left + textWidth + gap;
        cardImg.CenterBeside(titleLbl, left);
    }

    /// <summary>
    /// The match is exact, so anything but a capital W, D or L passes through unchanged.
    /// </summary>
    private static string ResultLetter(string result) =>
        result switch
        {
            "W" => Strings.Instance["TOURNAMENT_W_STR"],
            "D" => Strings.Instance["TOURNAMENT_D_STR"],
            "L" => Strings.Instance["TOURNAMENT_L_STR"],
            _ => result,
        };

    private static string Count(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private static string? TitleKey(HistoryStat stat) =>
        stat switch
        {
            HistoryStat.GOALS => "PLAYER_GOALS_STR",
            HistoryStat.ASSISTS => "PLAYER_ASSISTS_STR",
            HistoryStat.RATING => "PLAYER_RATING_STR",
            HistoryStat.MATCH_INJURIES => "PLAYER_MATCH_INJURIES_STR",
            HistoryStat.YELLOW_CARDS or HistoryStat.RED_CARDS => "PLAYER_CARDS_STR",
            HistoryStat.MATCHES => "PLAYER_MATCHES_STR",
            HistoryStat.FORM => "PLAYER_FORM_STR",
            _ => null,
        };

    /// <summary>The title and the value of one row.</summary>
    private readonly record struct HistoryStatViews(UILabel TitleLbl, UILabel ValueLbl);
}
