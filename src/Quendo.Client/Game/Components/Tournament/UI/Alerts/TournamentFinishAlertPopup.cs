/*
 * Builds its pictures, reward strip and two buttons once, then fills them from an alert. Update
 * must come before a claim can work, as it keeps the alert whose tournament type the claim sends.
 * A tap on Claim raises CollectTournamentEventArgs, to which TournamentGameComponent subscribes,
 * and starts the rewards animation; Share raises an event of its own. Layout hangs the icon,
 * stars, plaque and text from the title strip, so the base layout runs first.
 */
namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>Tells the player that a tournament has ended: the place reached and the prizes, which he claims here.</summary>
public sealed class TournamentFinishAlertPopup : GlowingShieldAlertPopup
{
    /// <summary>
    /// Both indexes must match the order of the buttons given to SetButtons in the constructor.
    /// </summary>
    private const int ShareIndex = 0;
    private const int ClaimIndex = 1;
    private const int PlaqueTilt = 5;
    /// <summary>
    /// Distance between the outer edges of the two stars: at a width of 300 and a scale of 1, the
    /// left one starts at 93 and the right one, 35 wide, runs from 172 to 207.
    /// </summary>
    private const float StarsSpan = 114;
    private const int PodiumPlaces = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TournamentFinishAlertPopup));

    private readonly UIImage _starsLeftImg;
    private readonly UIImage _starsRightImg;
    private readonly UIImage _tournamentImg;
    private readonly UIImage _plaqueImg;
    private readonly UILabel _descriptionLbl;
    private readonly RewardsView _rewardsView;
    private TournamentFinishAlert? _alert;

    public TournamentFinishAlertPopup(string name)
        : base(name, enableClose: false)
    {
        _starsLeftImg = Add(new UIImage("StarsLeft", RewardsPopupSprite.RewardsStarsSide));
        _starsRightImg = Add(new UIImage("StarsRight", RewardsPopupSprite.RewardsStarsSide));
        _starsRightImg.FlipY();
        _tournamentImg = Add(new UIImage("TournamentIcon", TournamentIconSprite.Img1));
        _plaqueImg = Add(new UIImage("Plaque", GeneralSprite.PlaqueGold));
        _plaqueImg.RotateExperimental(PlaqueTilt);
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _rewardsView = Add(
            new RewardsView("Rewards", withBackground: true) { ShowSpecialItemsCount = true, Spacing = 12.ScaleHiDpi() }
        );
        ButtonsPadding = new Padding(0, 0, 0, 47.5f.ScaleHiDpi());
        SetButtons([UIHelper.ShareButton, UIHelper.CreateButton("ALERT_CLAIM_STR", Assets.BlueStretchedButton)]);
    }

    public void Update(TournamentFinishAlert? alert)
    {
        _alert = ArgChecker.NotNull(alert, nameof(alert));
        SetTitle(alert.Name ?? "");
        WingsColor = alert.Position == 1 ? ShieldWingsColor.Gold : ShieldWingsColor.Silver;

        // The plaque lies over the title.
        TitleStrip.Transform.SiblingIndex = _plaqueImg.Transform.SiblingIndex;
        _starsLeftImg.Active = _starsRightImg.Active = alert.Position == 1;
        _tournamentImg.LoadImageAsync(Assets.GetTournamentIcon(alert.TournamentTypeId));
        _plaqueImg.Active = alert.Position is >= 1 and <= PodiumPlaces;
        // Where there is no asset for the place, the plaque keeps its earlier picture; below third
        // place it is hidden anyway.
        if (Assets.GetPlaqueAsset(alert.Position) is { } plaque)
        {
            _plaqueImg.LoadImageAsync(plaque);
        }

        _descriptionLbl.Text = Strings
            .Instance["ALERT_TOURNAMENT_DESC_STR"]
            .FormatSafe(TycoonStringsHelper.GetCompetitionPositionText(alert.Position, shortFormat: true));
        _rewardsView.Active = alert.Rewards.Count > 0;
        if (_rewardsView.Active)
        {
            _rewardsView.Update(alert.Rewards);
        }

        SetNeedsLayout();
    }

    public override void OnScreen()
    {
        base.OnScreen();
        _rewardsView.AnimateIn(0);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == ClaimIndex && Buttons[ClaimIndex].Enabled && _alert is { } alert)
        {
            // The button is switched off before the event goes out, so a second tap sends no
            // second claim. The rewards animation does not wait for a reply.
            Buttons[ClaimIndex].Enabled = false;
            Context.Invoke(this, new CollectTournamentEventArgs(alert.TournamentTypeId));
            AnimateRewards(_rewardsView);
        }
        else if (index == ShareIndex)
        {
            Log.Info("Share click");
            Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareWinTournament));
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var width = Width;
        var title = TitleStrip;
        _tournamentImg.Size = new Vector2(65).ScaleHiDpi();
        _tournamentImg.CenterAcross(width, title.Top - 6.5f.ScaleHiDpi());
        _starsLeftImg.Size = _starsRightImg.Size = new Vector2(35, 67).ScaleHiDpi();
        var span = StarsSpan.ScaleHiDpi();
        _starsLeftImg.LocalPosition = new Vector2((width - span) / 2, _tournamentImg.Bottom);
        _starsRightImg.LocalPosition = new Vector2(((width + span) / 2) - _starsRightImg.Width, _tournamentImg.Bottom);
        _plaqueImg.UpdateSizeByHeight(34.ScaleHiDpi());
        // The plaque overlaps the title strip by 5: being 34 high, it reaches from 29 below the
        // strip's lower edge to 5 above it.
        _plaqueImg.LocalPosition = new Vector2(25.ScaleHiDpi(), title.Bottom - _plaqueImg.Height + 5.ScaleHiDpi());
        _descriptionLbl.Size = _descriptionLbl.GetPreferredHeight(new Vector2(116.ScaleHiDpi(), 0));
        // The label is sized first, because its height is needed to put its centre 27 below the
        // title strip: a height of 20 sets its lower edge 37 below.
        _descriptionLbl.CenterAcross(width, title.Bottom - 27.ScaleHiDpi() - (_descriptionLbl.Height / 2));
        _rewardsView.Size = new Vector2(170, 54).ScaleHiDpi();
        // The upper edge of the rewards meets the middle of the popup: at a height of 400, the
        // view is 54 high and lies from 146 to 200.
        _rewardsView.CenterAcross(width, (Height / 2) - _rewardsView.Height);
        _rewardsView.PerformLayout();
    }
}
