/*
 * Congratulates the player with a gold-winged shield popup: an icon over rays, a star on either
 * side, and a single claim button. A click on that button invokes two events on the context, first
 * to show the daily challenge page and then to collect the prizes, and closes the popup. Layout
 * runs the base layout first, then sets the pictures around the vertical middle and narrows the
 * title strip.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Tells the player that the day's challenges are done, and takes him to claim their prizes.</summary>
public sealed class DailyChallengeCompleteAlertPopup : GlowingShieldAlertPopup
{
    /// <summary>
    /// Measured before scaling, from the left edge of the left star to the right edge of the right
    /// one. With stars 45 wide this leaves 210 - 90 = 120 between them, so the icon, 130 wide,
    /// reaches 5 under or over each star.
    /// </summary>
    private const float StarsSpan = 210;

    private static readonly ILog Log = LogManager.GetLogger(typeof(DailyChallengeCompleteAlertPopup));

    private readonly UIImage _raysImg;
    private readonly UIImage _dailyChallengeImg;
    private readonly UIImage _starsLeftImg;
    private readonly UIImage _starsRightImg;

    public DailyChallengeCompleteAlertPopup(string name)
        : base(name, enableClose: false)
    {
        WingsColor = ShieldWingsColor.Gold;
        _raysImg = Add(new UIImage("Rays", GeneralSprite.RaysSmall) { PreserveAspect = false });
        SetTitle(Strings.Instance["ALERT_DAILY_CHALLENGE_TITLE_STR"]);
        _dailyChallengeImg = Add(new UIImage("BigIcon", Assets.DailyChallengeBigIcon) { PreserveAspect = false });
        _starsLeftImg = Add(new UIImage("StarsLeft", RewardsPopupSprite.RewardsStarsDarkSide));
        _starsRightImg = Add(new UIImage("StarsRight", RewardsPopupSprite.RewardsStarsDarkSide));
        _starsRightImg.FlipY();
        ButtonsPadding = new Padding(0, 0, 0, 37.5f).ScaleHiDpi();
        SetButtons([UIHelper.CreateButton("ALERT_DAILY_CHALLENGE_CLAIM_STR", Assets.BlueStretchedButton)]);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Claim click");
        // A missing tycoon or one without a daily challenge counts as not new; the flag only
        // travels in the event that shows the page.
        var isNew = TycoonHelper.Me()?.DailyChallengeInfo?.IsNew ?? false;
        // The page is asked for before the claim is sent, and the popup closes only after both
        // events have been invoked with it as their sender.
        Context.Invoke(this, new ShowDailyChallengeEventArgs(animateRewards: true, isNew));
        Context.Invoke(this, new CollectDailyChallengePrizesEventArgs());
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _raysImg.Size = new Vector2(240, 168).ScaleHiDpi();
        _raysImg.CenterAcross(width, MiddleOf(_raysImg) + 55.ScaleHiDpi());
        _dailyChallengeImg.Size = new Vector2(130, 110).ScaleHiDpi();
        _dailyChallengeImg.CenterAcross(width, MiddleOf(_dailyChallengeImg) + 8.ScaleHiDpi());
        _starsLeftImg.Size = _starsRightImg.Size = new Vector2(45, 125).ScaleHiDpi();
        var starsBottom = MiddleOf(_starsLeftImg) + 15.ScaleHiDpi();
        var span = StarsSpan.ScaleHiDpi();
        _starsLeftImg.LocalPosition = new Vector2((width - span) / 2, starsBottom);
        _starsRightImg.LocalPosition = new Vector2(((width + span) / 2) - _starsRightImg.Width, starsBottom);
        if (HasTitle)
        {
            // Only the width changes; the height is the one left by the base layout, which must
            // therefore run first. The strip lays out its content again because its size has just
            // changed.
            TitleStrip.Size = new Vector2(220.ScaleHiDpi(), TitleStrip.Height);
            TitleStrip.CenterAcross(width, height - UIDefaults.GUTTER_SCALED - TitleStrip.Height);
            TitleStrip.PerformLayout();
        }

        // Gives the y of a view's bottom edge that centres it, as y runs upward from the popup's
        // bottom. A view 110 high in a popup 300 high gets (300 - 110) / 2 = 95. The view's size
        // must be set before the call.
        float MiddleOf(UIView view) => (height - view.Height) / 2;
    }
}
