/*
 * Shows a match's score on one label, which starts as "VS" or empty, depending on the state given
 * to the constructor. The state with emblems adds two side plates, filled by the Update overloads
 * that take summaries. A score to be drawn goes through ShowScore, which settles a running goal
 * animation, remembers the score and writes it. The plain Update may then call AnnounceGoal, which
 * covers the score with the goal text for a moment.
 */
namespace Quendo.QRV.UI;

/// <summary>The board above a match: "VS", the score, or the score between the two sides' emblems.</summary>
public sealed class ScoreboardView : UIView
{
    private const float VersusFontSize = 65;
    private const float ScoreFontSize = 85;
    private const float PlateMargin = 9;
    private const float GoalHoldSeconds = 1.7f;

    private static readonly Color FlashColor = Color.FromBytes(231, 224, 117);

    private readonly UILabel _scoreLbl;
    /// <summary>
    /// Null unless the state is SCORE_AND_EMBLEM; the null checks in Update and Layout rest on
    /// this.
    /// </summary>
    private readonly (ScoreboardSideView Home, ScoreboardSideView Away)? _sides;
    /// <summary>
    /// Null until a score is shown, so that even a first 0-0 is not taken for a repeat.
    /// </summary>
    private (int Home, int Away)? _score;
    private Sequence? _scoreAnimation;

    public ScoreboardView(string name, ScoreBoardState state)
        : base(name)
    {
        Background = Add(new UIImage("Scoreboard", MatchSprite.Scoreboard) { PreserveAspect = false });
        _scoreLbl = Add(
            state switch
            {
                ScoreBoardState.VS => CreateLabel("VS", VersusFontSize, VersusText()),
                ScoreBoardState.SCORE => CreateLabel("Score", ScoreFontSize),
                _ => CreateLabel("HomeScore", ScoreFontSize),
            }
        );
        if (state == ScoreBoardState.SCORE_AND_EMBLEM)
        {
            _scoreLbl.TextObj.CharacterSpacing = -5;
            _sides = (Add(new ScoreboardSideView("Home")), Add(new ScoreboardSideView("Away")));
        }
    }

    public enum ScoreBoardState
    {
        VS = 1,
        SCORE = 2,
        SCORE_AND_EMBLEM = 3,
    }

    public UIImage Background { get; }

    /// <param name="facilityLevel">The stadium's level, which colours the board; 0 keeps the colour.</param>
    /// <param name="animate">Whether a new score is first announced as a goal.</param>
    public void Update(int homeScore, int awayScore, int facilityLevel, bool animate)
    {
        // A repeated score is skipped, facility colour included, so calling again with animate set
        // does not restart the announcement. A repeat without animate during the announcement does
        // go on: ShowScore then ends the animation and the score appears at once.
        if (_score == (homeScore, awayScore) && (animate || _scoreAnimation is not { IsActive: true }))
        {
            return;
        }

        ShowScore(homeScore, awayScore, facilityLevel);
        if (animate)
        {
            AnnounceGoal();
        }
    }

    public void Update(
        TycoonSummary homeTycoon,
        TycoonSummary awayTycoon,
        int homeScore,
        int awayScore,
        int facilityLevel
    )
    {
        // No comparison with the last score and no goal announcement here; a board without plates
        // just takes the score and colour.
        _sides?.Home.Update(homeTycoon);
        _sides?.Away.Update(awayTycoon);
        ShowScore(homeScore, awayScore, facilityLevel);
    }

    public void Update(
        SyndicateSummary homeSyndicate,
        SyndicateSummary awaySyndicate,
        int homeScore,
        int awayScore,
        int facilityLevel
    )
    {
        _sides?.Home.Update(homeSyndicate);
        _sides?.Away.Update(awaySyndicate);
        ShowScore(homeScore, awayScore, facilityLevel);
    }

    /// <summary>
    /// The flash colour is reached in 0.1 seconds and fades to white between 0.3 and 0.6, ending
    /// together with the punch. The text is left alone, and ShowScore does not cut this sequence
    /// short, as it is not kept in _scoreAnimation.
    /// </summary>
    public void AnimateFlashScore() =>
        new Sequence()
            .Append(_scoreLbl.TextObj.TweenColor(FlashColor, 0.1f).SetEase(Ease.OutSine))
            .Join(_scoreLbl.Transform.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.6f, 1).SetEase(Ease.OutQuad))
            .Insert(0.3f, _scoreLbl.TextObj.TweenColor(Color.White, 0.3f).SetEase(Ease.OutQuad))
            .Play();

    protected override void Layout()
    {
        Background.SetFrame(0, 0, Width, Height);
        var scoreWidth = Width - 20.ScaleHiDpi();
        if (_sides is var (home, away))
        {
            var margin = PlateMargin.ScaleHiDpi();
            home.SetFrame(margin, 20.ScaleHiDpi(), (Width / 4) - 8.5f.ScaleHiDpi(), Height - 30.ScaleHiDpi());
            // Copies the home plate's size, so that one is framed first. On an unscaled board 400
            // wide the plates are 91.5 wide, the gap is 299.5 - 100.5 = 199, and the score gets
            // 0.8 of it, 159.2.
            away.SetFrame(Width - home.Width - margin, home.Bottom, home.Width, home.Height);
            scoreWidth = 0.8f * (away.Left - home.Right);
        }

        _scoreLbl.Size = new Vector2(scoreWidth, Height - 10.ScaleHiDpi());
        _scoreLbl.CenterAcross(Width, (_sides is null ? 8 : 9.5f).ScaleHiDpi());
        base.Layout();
    }

    private static UILabel CreateLabel(string name, float fontSize, string? text = null) =>
        new UILabel(name, UIDefaults.ScoreboardFont, text)
        {
            FontSize = fontSize.ScaleHiDpi(),
            BestFit = true,
            WordWrap = false,
        }.PivotAtCenter();

    private static string VersusText()
    {
        var text = Strings.Instance["VS_STR"].ToUpper(CultureInfo.CurrentCulture);
        // Keeps two characters at most, with Min guarding a shorter translation; right-to-left
        // text stays whole.
        return UIDefaults.IsRTL ? text : text[..Math.Min(2, text.Length)];
    }

    private void ShowScore(int homeScore, int awayScore, int facilityLevel)
    {
        // Has to come before the new text, or the running animation's callback could later put the
        // older score back.
        _scoreAnimation?.Complete();
        _score = (homeScore, awayScore);
        _scoreLbl.Text = TycoonStringsHelper.FormatBoardScore(homeScore, awayScore);
        if (facilityLevel > 0)
        {
            Background.Color = UIHelper.GetMatchScoreboardColorByFacilityLevel(facilityLevel);
        }
    }

    private void AnnounceGoal()
    {
        // Reads the text that ShowScore has just written, so it must run after it. The callback
        // restores this score after 0.3 + 1.7 = 2 seconds.
        var score = _scoreLbl.Text;
        _scoreLbl.Text = Strings.Instance["MATCH_REPORT_EXTRA_INFO_GOAL_STR"].ToUpper(CultureInfo.CurrentCulture);
        _scoreAnimation = new Sequence()
            .Append(_scoreLbl.Transform.PunchScale(new Vector3(0.3f, 0.3f, 0), 0.3f, 1))
            .AppendInterval(GoalHoldSeconds)
            .AppendCallback(() => _scoreLbl.Text = score)
            .Play();
    }
}
