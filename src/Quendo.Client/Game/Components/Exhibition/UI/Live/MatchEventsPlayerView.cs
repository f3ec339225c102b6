/*
 * Runs the bar that shows a live match's minute, commentary and possession. Update hands over the
 * player and calls RefreshUI, which does nothing before that; each refresh replaces the running
 * tween with either the narration of the current event or a slide to the away side's possession.
 * Both move the away panel through _awayShare, which the tween reads, PlaceAwayPanel writes and
 * Layout applies again. The constructor fixes the two side colours, and Narrate picks one of them
 * by the side credited with the event.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The ticker of a live match: the clock, the share of possession, the commentary and the speed button.</summary>
public sealed partial class MatchEventsPlayerView : UIView, IDestroyHandler
{
    private const float SlideSeconds = MatchPace.SideSlide / 1000f;
    private const float TimerBackgroundRight = 65;
    private const float TimerWidth = 50;
    private const float SpeedButtonWidth = 60;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MatchEventsPlayerView));

    private readonly MatchReport _report;
    private readonly Color _homeBgColor;
    private readonly Color _awayBgColor;
    private readonly UIImage _commentaryPnl;
    private readonly UIImage _homeCommentaryPnl;
    private readonly UIImage _awayCommentaryPnl;
    private readonly UILabel _commentaryLbl;
    private readonly UIImage _timerBackgroundImg;
    private readonly UILabel _timerLbl;
    private readonly UIButton _speedBtn;
    private MatchReportPlayer? _player;
    /// <summary>
    /// Part of the bar's width that the away colour covers, from 0 to 1. Narration slides it to 0
    /// for a home event and to 1 for an away one, so the whole bar takes that side's colour.
    /// </summary>
    private float _awayShare = 0.5f;

    public MatchEventsPlayerView(string name, MatchReport report)
        : base(name)
    {
        _report = ArgChecker.NotNull(report);
        (_homeBgColor, _awayBgColor) = GetCommentaryColors(report.HomeEmblem, report.AwayEmblem);

        _commentaryPnl = Add(new UIImage("Commentary", Assets.BottomBarMask) { PreserveAspect = false });
        _commentaryPnl.ApplyMask();
        // The home panel fills the bar and stays put, while the away panel slides across it; the
        // away one is therefore added second, to lie on top.
        _homeCommentaryPnl = _commentaryPnl.Add(new UIImage("HomeCommentary") { Color = _homeBgColor });
        _awayCommentaryPnl = _commentaryPnl.Add(new UIImage("AwayCommentary") { Color = _awayBgColor });
        _commentaryLbl = CreateCommentaryLabel();
        _timerBackgroundImg = CreateTimerBackground();
        _timerLbl = Add(new UILabel("Timer", UIDefaults.NumberFont, "0'") { FontSize = UIDefaults.TITLE2_SIZE_LARGE });
        _speedBtn = CreateSpeedButton();
    }

    /// <summary>Two different colours for the sides, from their emblems where those allow it.</summary>
    public static (Color Home, Color Away) GetCommentaryColors(IEmblem? homeEmblem, IEmblem? awayEmblem)
    {
        if (homeEmblem is null || awayEmblem is null)
        {
            return (Colors.BlueColor, Colors.RedColor);
        }

        var home = homeEmblem.Color1;
        // If both first colours are red and the away side's second is blue, the away side gets
        // blue and the home side keeps red.
        var away = awayEmblem.Color1 == home ? awayEmblem.Color2 : awayEmblem.Color1;
        if (home != away)
        {
            return (home, away);
        }

        // Reached only when both away colours equal the home side's first. Red and white against
        // all red gives white and red; all red on both sides gives red and its inverse.
        return homeEmblem.Color2 == home ? (home, Colors.Invert(away)) : (homeEmblem.Color2, away);
    }

    public static LocalAsset GetMatchReportSpeedIcon(MatchPlayerSpeed speed) =>
        speed switch
        {
            MatchPlayerSpeed.Slow => MatchSprite.SpeedSlow,
            MatchPlayerSpeed.Medium => MatchSprite.SpeedNormal,
            _ => MatchSprite.SpeedFast,
        };

    /// <summary>
    /// Must run before RefreshUI can show anything. The refresh made here passes no callbacks, so a
    /// caller that waits for the end of an event has to call RefreshUI itself.
    /// </summary>
    public void Update(MatchReportPlayer player)
    {
        _player = ArgChecker.NotNull(player);
        _speedBtn.ChangeIcon(GetMatchReportSpeedIcon(player.Speed));
        // A match under way goes at the pace that the server plays it out at.
        _speedBtn.Active = !player.KeepsServerPace;
        RefreshUI();
    }

    /// <summary>Shows the replay's minute, and narrates its current event or else shows the possession.</summary>
    /// <param name="callback">Called when the ticker has finished.</param>
    /// <param name="eventPlayedCallback">Called when the event has been told, before it is celebrated.</param>
    public void RefreshUI(Action? callback = null, Action? eventPlayedCallback = null)
    {
        if (_player is null)
        {
            return;
        }

        // A minute below zero is shown as 0'.
        _timerLbl.Text = $"{Math.Max(0, _player.Minute)}'";
        // The old tween goes first, since two at once would both write the away panel's position
        // and the commentary text.
        Tween?.Kill();
        Tween = _player.CurrentEvent is { } current
            ? Narrate(_player, current, eventPlayedCallback)
            : new Sequence().Append(AnimateAwayBackground(GetAwayPossession(_player)));
        Tween.SetTarget(SceneObject).OnComplete(callback.SafeInvoke).Play();
    }

    /// <summary>
    /// Stops the tween with the view, so that its steps do not go on writing to the label and
    /// panels.
    /// </summary>
    void IDestroyHandler.OnDestroy() => Tween?.Kill();

    protected override void Layout()
    {
        _commentaryPnl.SetFrame(0, -1.ScaleHiDpi(), Width, Height);
        _homeCommentaryPnl.Size = _awayCommentaryPnl.Size = Size;
        // The panel's offset is in units of Width, so a new size needs it worked out again from
        // the stored share.
        PlaceAwayPanel(_awayShare);
        _commentaryLbl.Size = Size * new Vector2(0.7f, 0.8f);
        _commentaryLbl.CenterIn(Size);
        LayoutTimer();
        _speedBtn.SetFrame(Width - SpeedButtonWidth.ScaleHiDpi(), 0, SpeedButtonWidth.ScaleHiDpi(), Height);
        base.Layout();
    }

    /// <summary>
    /// The away figure comes first, because the result is the away side's share. A side without a
    /// possession entry counts with the default value.
    /// </summary>
    private static float GetAwayPossession(IMatchReport report) =>
        ComparisonProgressBar.ShareOf(
            report.AwayMatchStats.GetValueOrDefault(MatchStatType.Possession),
            report.HomeMatchStats.GetValueOrDefault(MatchStatType.Possession)
        );

    private UILabel CreateCommentaryLabel() =>
        Add(
            new UILabel("CommentaryText", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                RichText = false,
            }
        );

    private UIImage CreateTimerBackground()
    {
        var smear = new UIImage("TimerBackground", GeneralSprite.SmearFlat) { Color = Colors.BlackColor };
        smear.FlipX();
        smear.FlipY();
        return Add(smear);
    }

    private UIButton CreateSpeedButton()
    {
        var button = new UIButton("Speed", MatchSprite.SpeedNormal, Assets.BottomRightButtonAsset)
        {
            Padding = new Padding(8, 2, 4, 0).ScaleHiDpi(),
            OnClickSound = AudioEnum.set_speed_match,
        };
        button.Click.AddListener(OnSpeedClick);
        return Add(button);
    }

    private void LayoutTimer()
    {
        _timerBackgroundImg.UpdateSizeByHeight(1.35f * Height);
        var (width, height) = (_timerBackgroundImg.Width, _timerBackgroundImg.Height);
        // Subtracting the width puts the smear's right edge at TimerBackgroundRight, however wide
        // the image becomes at this height; the rest runs off to the left.
        _timerBackgroundImg.LocalPosition = new Vector2(TimerBackgroundRight.ScaleHiDpi() - width, -0.2f * height);
        _timerLbl.SetFrame(0, 0, TimerWidth.ScaleHiDpi(), 0.9f * Height);
    }

    /// <summary>
    /// Starting from _awayShare lets a slide that was cut short go on from where the panel stands.
    /// </summary>
    private Tween AnimateAwayBackground(float awayShare) =>
        Engine.Tweening.Tween.To(() => _awayShare, PlaceAwayPanel, awayShare, SlideSeconds).SetEase(Ease.OutCirc);

    /// <summary>
    /// With a width of 400 and a share of 0.3, the left edge lands at 280 and the away colour
    /// covers the last 120.
    /// </summary>
    private void PlaceAwayPanel(float awayShare)
    {
        _awayShare = awayShare;
        _awayCommentaryPnl.LocalPosition = new Vector2((1 - awayShare) * Width, 0);
    }

    private void OnSpeedClick()
    {
        Log.Info("Speed click");
        if (_player is not null)
        {
            // Steps to the next speed and wraps from the last to the first, which relies on the
            // enum's values running from 0 without gaps. The sequence under way is not rebuilt
            // here.
            _player.Speed = (MatchPlayerSpeed)(((int)_player.Speed + 1) % Enum.GetValues<MatchPlayerSpeed>().Length);
            _speedBtn.ChangeIcon(GetMatchReportSpeedIcon(_player.Speed));
        }
    }
}
