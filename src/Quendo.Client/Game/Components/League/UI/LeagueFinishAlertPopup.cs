/*
 * Shows the result of a season and lets the player claim its prizes or share the result. `Update`
 * turns the alert into colours, pictures and texts, all steered by the league result. Claiming, by
 * button or back key, goes through `OnPopupButtonClick`, which raises an event that
 * `LeagueGameComponent` passes to the server, and then animates the rewards. `Layout` hangs the
 * pictures on the title strip and fits the two lines of text between it and the rewards, so the
 * rewards must be placed before the text.
 */
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.League.UI;

/// <summary>The end of a league season for the club: its place, what follows from it, the prizes and a claim button.</summary>
public sealed class LeagueFinishAlertPopup : GlowingShieldAlertPopup, ISplunkViewLogger
{
    /// <summary>
    /// Must match the order given to `SetButtons`: share is 0 and claim is 1. The back key uses the
    /// index too.
    /// </summary>
    private const int ClaimIndex = 1;
    private const float StarsGap = 114;
    private const float LinesWidth = 200;
    private const float LinesGap = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LeagueFinishAlertPopup));

    private readonly UIImage _iconBackgroundImg;
    private readonly UIImage _starsLeftImg;
    private readonly UIImage _starsRightImg;
    private readonly UIImage _trophyIconImg;
    private readonly UIImage _ballIconImg;
    private readonly UILabel _positionLbl;
    private readonly UILabel _descriptionLbl;
    private readonly RewardsView _rewardsView;

    public LeagueFinishAlertPopup(string name)
        : base(name, enableClose: false)
    {
        ButtonsPadding = new Padding(0, 0, 0, 47.5f.ScaleHiDpi());
        _iconBackgroundImg = Add(new UIImage("IconEffect", GeneralSprite.RaysSmall));
        _starsLeftImg = Add(new UIImage("StarsLeft", RewardsPopupSprite.RewardsStarsSide));
        _starsRightImg = Add(new UIImage("StarsRight", RewardsPopupSprite.RewardsStarsSide));
        _starsRightImg.FlipY();
        _trophyIconImg = Add(new UIImage("TrophyIcon", GeneralSprite.TrophyGold));
        _ballIconImg = Add(new UIImage("BallIcon", GeneralSprite.BallIcon));
        _positionLbl = Add(CreateLine("Position"));
        _descriptionLbl = Add(CreateLine("Description"));
        _rewardsView = Add(
            new RewardsView("Rewards", withBackground: true) { Spacing = 12.ScaleHiDpi(), ShowGlow = false }
        );
        SetButtons([UIHelper.ShareButton, UIHelper.CreateButton("ALERT_CLAIM_STR", Assets.BlueStretchedButton)]);
    }

    public string PositionText => _positionLbl.Text;

    public string DescriptionText => _descriptionLbl.Text;

    public bool ShowsTrophy => _trophyIconImg.Active;

    public void Update(LeagueFinishAlert? alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        // Three looks follow. `TOP_LEAGUE` gets gold wings, rays, stars and the trophy; `PROMOTED`
        // gets gold wings and rays, but the ball; other results get silver wings and the ball
        // alone.
        var crowned = alert.Result is LeagueResult.PROMOTED or LeagueResult.TOP_LEAGUE;
        var top = alert.Result == LeagueResult.TOP_LEAGUE;
        WingsColor = crowned ? ShieldWingsColor.Gold : ShieldWingsColor.Silver;
        var (league, oldLeague) = (alert.Name ?? "", "");
        // The name may hold two leagues, old one first: "A;B" gives old league "A" and league "B",
        // and parts after the second are ignored. A name without a semicolon fails the pattern, so
        // it stays the league and the old one is empty. A null name leaves both empty.
        if (!string.IsNullOrEmpty(alert.Name) && alert.Name.Split(';') is [var old, var next, ..])
        {
            (league, oldLeague) = (next, old);
        }

        _iconBackgroundImg.Active = crowned;
        _starsLeftImg.Active = _starsRightImg.Active = _trophyIconImg.Active = top;
        _ballIconImg.Active = !_trophyIconImg.Active;
        _positionLbl.Text = Strings
            .Instance["ALERT_LEAGUE_POSITION_STR"]
            .Fill("{position}", TycoonStringsHelper.GetCompetitionPositionText(alert.Position, shortFormat: true))
            .Fill("{old_league}", oldLeague);
        _descriptionLbl.Text = TycoonStringsHelper.GetLeagueDescriptionText(alert.Result).FormatSafe(league);
        _descriptionLbl.Color = top ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
        _rewardsView.Update(alert.Rewards);
        // Hiding the view does not free its space, because `Layout` still measures the text from
        // its top edge.
        _rewardsView.Active = alert.Rewards.Count > 0;
        SetTitle(league);
    }

    public override void OnScreen()
    {
        base.OnScreen();
        _rewardsView.AnimateIn(0);
    }

    /// <summary>The prize is the popup's only way out, so the back key claims it rather than leave it behind.</summary>
    public override void OnBackKey()
    {
        // Once claimed, the button is disabled and the back key does nothing, so the prize is not
        // requested twice.
        if (Buttons[ClaimIndex].Enabled)
        {
            OnPopupButtonClick(this, ClaimIndex);
        }
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.alert;

    Dictionary<string, string?> ISplunkViewLogger.GetArguments() => new() { ["typ"] = "leag" };

    IReadOnlyList<string> ISplunkViewLogger.GetExceptionList() => ["lang", "name", "log_typ"];

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == ClaimIndex)
        {
            // Disabled before the event is raised, so that neither a second click nor the back key
            // can claim again meanwhile.
            Buttons[ClaimIndex].Enabled = false;
            Context.Invoke(this, new CollectLeagueEventArgs(TycoonHelper.MyTycoon.Id));
            AnimateRewards(_rewardsView);
            return;
        }

        // Reached for an index other than the claim's. Claiming stays possible after sharing.
        Log.Info("Share click");
        Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareLeagueEvent));
    }

    protected override void Layout()
    {
        base.Layout();
        var title = TitleStrip;
        var stars = new Vector2(35, 67).ScaleHiDpi();
        var starsBottom = title.Bottom + (title.Height / 2) + 7.ScaleHiDpi();
        // `StarsGap` is measured between the outer edges of the stars. At scale 1 and a width of
        // 300, the left one starts at 93 and the right one ends at 207, which leaves 114 - 2 * 35
        // = 44 between them.
        _starsLeftImg.SetFrame((Width - StarsGap.ScaleHiDpi()) / 2, starsBottom, stars.X, stars.Y);
        _starsRightImg.SetFrame(((Width + StarsGap.ScaleHiDpi()) / 2) - stars.X, starsBottom, stars.X, stars.Y);
        _trophyIconImg.Size = new Vector2(60, 55).ScaleHiDpi();
        _trophyIconImg.CenterAcross(Width, title.Top - 6.ScaleHiDpi());
        _ballIconImg.Size = new Vector2(68, 68).ScaleHiDpi();
        _ballIconImg.CenterAcross(Width, title.CenterInParent().Y);
        // The rays take their centre from the ball, even when the trophy is shown in its place, so
        // the ball must be sized and placed first. They are then raised by 16 units.
        _iconBackgroundImg.CenterOn(_ballIconImg, new Vector2(132, 94).ScaleHiDpi());
        _iconBackgroundImg.LocalPosition += new Vector2(0, 16.ScaleHiDpi());
        _rewardsView.Size = new Vector2(170, 54).ScaleHiDpi();
        // Puts the top edge of the rewards at half the popup's height.
        _rewardsView.CenterAcross(Width, (Height / 2) - _rewardsView.Height);
        _rewardsView.PerformLayout();
        var width = LinesWidth.ScaleHiDpi();
        // Both lines wrap, so their heights have to be known before the pair can be centred.
        _positionLbl.FitHeight(width);
        _descriptionLbl.FitHeight(width);
        var gap = LinesGap.ScaleHiDpi();
        var pair = _positionLbl.Height + gap + _descriptionLbl.Height;
        // Centres the pair between the rewards and the title strip. With the rewards' top at 100,
        // the strip's bottom at 180 and a pair 43 high, the description starts at 100 + (80 - 43)
        // / 2 = 118.5, and the position stands above it.
        var bottom = _rewardsView.Top + ((title.Bottom - _rewardsView.Top - pair) / 2);
        _descriptionLbl.CenterAcross(Width, bottom);
        _positionLbl.CenterAcross(Width, _descriptionLbl.Top + gap);
    }

    private static UILabel CreateLine(string name) =>
        new(name, UIDefaults.BodyFont)
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            WordWrap = true,
        };
}
