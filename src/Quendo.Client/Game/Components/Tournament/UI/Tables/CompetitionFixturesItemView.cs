/*
 * Shows a match as a row with the home club on the left, the away club on the right and the score,
 * or a "VS" label, in the middle. Update stores the match, switches between the two middle forms
 * and fills both sides through ShowClub, then asks for a layout. Layout places the home side
 * first, because the away side copies its sizes and heights from it. A click on the row passes the
 * stored match to the Click handler, so a row that is reused reports the match it shows at that
 * moment.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>One match of a competition round: the two clubs, and the score once it is played.</summary>
public sealed class CompetitionFixturesItemView : UIImage
{
    private const float ScoreGap = 6;
    private const float EmblemWidth = 35;
    private const float TitleWidth = 100;
    private const float TitleInset = 4;
    private const float TitleOverlap = 7.5f;
    private const float PortraitSize = 33;
    private const float PortraitGap = 2;
    private const float TitleTextInset = 10;

    private readonly UILabel _homeScoreLbl;
    private readonly UILabel _vsLbl;
    private readonly UILabel _scoreSeparatorLbl;
    private readonly UILabel _awayScoreLbl;
    private readonly TitleView _homeClubTitle;
    private readonly EmblemControl _homeEmblemCtrl;
    private readonly TycoonView _homeTycoonImg;
    private readonly TitleView _awayClubTitle;
    private readonly EmblemControl _awayEmblemCtrl;
    private readonly TycoonView _awayTycoonImg;
    private MatchSummary? _match;

    public CompetitionFixturesItemView(string name)
        : base(name, Assets.WhiteBox)
    {
        PreserveAspect = false;
        // Makes the whole row clickable. The listener is added once and reads the match at click
        // time, so Update need not attach it again.
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
        _homeScoreLbl = Add(CreateScoreLabel("HomeScore", "", wordWrap: false));
        _vsLbl = Add(CreateScoreLabel("VS", Strings.Instance["VS_STR"], wordWrap: true));
        _scoreSeparatorLbl = Add(
            CreateScoreLabel("ScoreSeparator", TycoonStringsHelper.ScoreSeparator, wordWrap: true)
        );
        _awayScoreLbl = Add(CreateScoreLabel("AwayScore", "", wordWrap: false));
        _homeClubTitle = Add(CreateClubTitle("HomeClub"));
        _homeEmblemCtrl = EmblemControl.CreateEmblem("HomeEmblem", clickEnabled: true, this);
        _homeTycoonImg = Add(new TycoonView("HomeTycoon") { ShowCityOnClick = true, ShowLevel = false });
        _awayClubTitle = Add(CreateClubTitle("AwayClub"));
        _awayClubTitle.FlipY();
        _awayEmblemCtrl = EmblemControl.CreateEmblem("AwayEmblem", clickEnabled: true, this);
        _awayTycoonImg = Add(new TycoonView("AwayTycoon") { ShowCityOnClick = true, ShowLevel = false });
    }

    public Action<MatchSummary>? Click { get; set; }

    /// <summary>The match that the row shows; none before its first update.</summary>
    public MatchSummary? Match => _match;

    public void Update(
        TycoonSummary homeTycoon,
        TycoonSummary awayTycoon,
        MatchSummary match,
        int idx,
        bool highlightBackground
    )
    {
        ArgChecker.AssertArgNotNull(homeTycoon, nameof(homeTycoon));
        ArgChecker.AssertArgNotNull(awayTycoon, nameof(awayTycoon));
        _match = ArgChecker.NotNull(match, nameof(match));
        // The highlight wins over the alternation: without it row 0 is dark and row 1 almost
        // clear.
        Color = CompetitionColumns.RowColor(idx, highlightBackground);
        // Any status other than PLAYED shows the "VS" label and hides all three score labels. The
        // goals are still written to the hidden labels below, so nothing from an earlier match
        // remains in a reused row.
        var played = match.Status == MatchStatus.PLAYED;
        _vsLbl.Active = !played;
        _homeScoreLbl.Active = _scoreSeparatorLbl.Active = _awayScoreLbl.Active = played;
        _homeScoreLbl.Text = match.HomeTeamGoals.ToString(CultureInfo.InvariantCulture);
        _awayScoreLbl.Text = match.AwayTeamGoals.ToString(CultureInfo.InvariantCulture);
        ShowClub(homeTycoon, _homeClubTitle, _homeEmblemCtrl, _homeTycoonImg);
        ShowClub(awayTycoon, _awayClubTitle, _awayEmblemCtrl, _awayTycoonImg);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var h = Height;
        var s = Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);
        var gap = ScoreGap.ScaleHiDpi();
        // Both labels are centred on the same spot, as Update leaves only one of them showing. The
        // separator is placed even when hidden, because the scores hang from its edges.
        foreach (var label in new[] { _vsLbl, _scoreSeparatorLbl })
        {
            label.Size = label.GetPreferredSize(Vector2.Zero);
            label.LocalPosition = new Vector2((Width - label.Width) / 2, (h - label.Height) / 2);
        }

        // The home score ends a fixed gap before the separator and the away score starts the same
        // gap after it. A longer number therefore grows outwards, and the separator stays in the
        // centre.
        _homeScoreLbl.Size = _homeScoreLbl.GetPreferredSize(Vector2.Zero);
        _homeScoreLbl.LocalPosition = new Vector2(
            _scoreSeparatorLbl.Left - gap - _homeScoreLbl.Width,
            _scoreSeparatorLbl.Bottom
        );
        _awayScoreLbl.Size = _awayScoreLbl.GetPreferredSize(Vector2.Zero);
        _awayScoreLbl.LocalPosition = new Vector2(_scoreSeparatorLbl.Right + gap, _scoreSeparatorLbl.Bottom);

        var (overlap, portraitGap) = (TitleOverlap.ScaleHiDpi(), PortraitGap.ScaleHiDpi());
        // The title is 4 units lower than the row, which leaves 2 above and 2 below once it is
        // centred.
        var titleSize = new Vector2(TitleWidth.ScaleHiDpi(), h - TitleInset.ScaleHiDpi());
        var portrait = new Vector2(PortraitSize.ScaleHiDpi());
        _homeEmblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _homeEmblemCtrl.CenterVertically(s, h);
        _homeClubTitle.Size = titleSize;
        // The title starts under the emblem's edge. In unscaled units with a side margin of 10,
        // the emblem spans 10 to 45, the title 37.5 to 137.5 and the portrait 139.5 to 172.5.
        _homeClubTitle.CenterVertically(_homeEmblemCtrl.Right - overlap, h);
        _homeTycoonImg.Size = portrait;
        _homeTycoonImg.LocalPosition = new Vector2(
            _homeClubTitle.Right + portraitGap,
            _homeClubTitle.Rect.Center.Y - (portrait.Y / 2)
        );

        // Mirrors the home side from the right edge and takes its vertical positions from it, so
        // the home views must already be placed. In a row 400 wide with the same margin, the
        // emblem spans 355 to 390, the title 262.5 to 362.5 and the portrait 227.5 to 260.5.
        _awayEmblemCtrl.Size = _homeEmblemCtrl.Size;
        _awayEmblemCtrl.LocalPosition = new Vector2(Width - s - _awayEmblemCtrl.Width, _homeEmblemCtrl.Bottom);
        _awayClubTitle.Size = titleSize;
        _awayClubTitle.LocalPosition = new Vector2(_awayEmblemCtrl.Left + overlap - titleSize.X, _homeClubTitle.Bottom);
        _awayTycoonImg.Size = portrait;
        _awayTycoonImg.LocalPosition = new Vector2(
            _awayClubTitle.Left - portraitGap - portrait.X,
            _homeTycoonImg.Bottom
        );
        // Later siblings are drawn on top, so this puts the emblems over the ends of the titles
        // that they overlap.
        _homeEmblemCtrl.Transform.SetAsLastSibling();
        _awayEmblemCtrl.Transform.SetAsLastSibling();
        // The titles arrange their own contents, which has to follow the new sizes set above.
        _homeClubTitle.PerformLayout();
        _awayClubTitle.PerformLayout();
    }

    private static UILabel CreateScoreLabel(string name, string text, bool wordWrap) =>
        new(name, UIDefaults.HeaderFont, text)
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TITLE2_SIZE,
            WordWrap = wordWrap,
        };

    private static TitleView CreateClubTitle(string name)
    {
        var title = new TitleView(name, UIDefaults.BodyFont, "")
        {
            BackgroundColor = Color.Black,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALL,
            ShiftTextPosition = Vector2.Zero,
        };
        var inset = TitleTextInset.ScaleHiDpi();
        // Replaces only the left and right padding; the title's other padding values are kept.
        title.Padding = title.Padding with { Left = inset, Right = inset };
        return title;
    }

    /// <summary>
    /// Serves both sides, so the home and away clubs cannot come to be filled differently. It reads
    /// the summary at once, which is why Update checks both for null first.
    /// </summary>
    private static void ShowClub(TycoonSummary tycoon, TitleView title, EmblemControl emblem, TycoonView portrait)
    {
        title.Text = tycoon.ClubName;
        emblem.SetEmblem(tycoon.ClubEmblem);
        portrait.Update(tycoon);
    }

    private void OnClick()
    {
        // A click before the first Update has no match to report and is dropped.
        if (_match is not null)
        {
            Click.SafeInvoke(_match);
        }
    }
}
