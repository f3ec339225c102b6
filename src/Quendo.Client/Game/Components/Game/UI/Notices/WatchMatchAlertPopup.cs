/*
 * Shows one alert at a time on a bar with a competition icon, a text and a button. Update stores
 * the alert and fills the icon and the text from it; the button's click later reads the stored
 * alert to decide which report event to raise, then closes the bar. Layout shares out the width
 * and mirrors the order for right-to-left languages.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A bar across the top that invites the player to watch a match of his that is about to be played live.</summary>
public sealed class WatchMatchAlertPopup : TopScreenAlertPopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(WatchMatchAlertPopup));

    private readonly UIImage _competitionImg;
    private readonly UILabel _infoLbl;
    private readonly UIStretchableButton _openMatchBtn;
    /// <summary>
    /// Null until the first Update; a click before that only logs a warning and leaves the bar
    /// open.
    /// </summary>
    private WatchMatchAlert? _alert;

    public WatchMatchAlertPopup(string name)
        : base(name)
    {
        _competitionImg = Add(new UIImage("Competition", Assets.GetCompetitionMatchIcon(MatchType.LEAGUE, -1)));
        _infoLbl = Add(new UILabel("Info", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE2, BestFit = true });
        _openMatchBtn = Add(
            new UIStretchableButton(
                "Open",
                UIDefaults.ButtonFont,
                Strings.Instance["ALERT_WATCH_MATCH_BUTTON_STR"],
                Assets.BlueStretchedButton
            )
        );
        _openMatchBtn.Click.AddListener(OnOpenMatchClick);
    }

    public string Info => _infoLbl.Text;

    public void Update(WatchMatchAlert alert)
    {
        _alert = ArgChecker.NotNull(alert);
        // The icon loads asynchronously, so the text below can change before the picture does.
        _competitionImg.LoadImageAsync(Assets.GetCompetitionMatchIcon(alert.MatchType, alert.CompetitionTypeId));
        _infoLbl.Text = Strings
            .Instance["ALERT_WATCH_MATCH_STR"]
            .Fill("{competition_name}", alert.CompetitionName ?? "")
            .Fill("{club_name}", alert.OpponentTeamName ?? "");
    }

    public void OnOpenMatchClick()
    {
        Log.Info("Open match click");
        if (_alert is not { } alert)
        {
            Log.Warn("alert is null");
            return;
        }

        // Each event goes out as its own type: the bus finds the handlers by the type that it is given.
        if (alert.MatchType == MatchType.SYNDICATE)
        {
            Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(alert.MatchListId ?? "", isLive: true));
        }
        else
        {
            Context.Invoke(
                this,
                new ShowMatchReportEventArgs(alert.MatchId, alert.CompetitionId, alert.MatchListId, isLive: true)
            );
        }

        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _competitionImg.Size = new Vector2(40, 40).ScaleHiDpi();
        _openMatchBtn.Size = new Vector2(100.ScaleHiDpi(), _openMatchBtn.Height);
        // The four gutters are the two outer edges and the two gaps between the parts. With a
        // width of 400 and a gutter of 10, the text gets 400 - 40 - 100 - 40 = 220.
        _infoLbl.Size = new Vector2(
            width - _competitionImg.Width - _openMatchBtn.Width - (4 * gutter),
            height - gutter
        );
        // Both branches use the same sizes and only swap the sides of icon and button; the text
        // starts one gutter after whichever part is on the left.
        if (UIDefaults.IsRTL)
        {
            _competitionImg.CenterVertically(width - gutter - _competitionImg.Width, height);
            _openMatchBtn.CenterVertically(gutter, height);
            _infoLbl.CenterVertically(_openMatchBtn.Right + gutter, height);
        }
        else
        {
            _competitionImg.CenterVertically(gutter, height);
            _openMatchBtn.CenterVertically(width - gutter - _openMatchBtn.Width, height);
            _infoLbl.CenterVertically(_competitionImg.Right + gutter, height);
        }
    }
}
