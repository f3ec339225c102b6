/*
 * Fills the shield popup with an achievement's icon, description and rewards, and offers a share
 * button. The constructor builds the views with placeholder content, Update puts an alert's data
 * into them, and OnScreen plays the rewards' entrance. Closing goes through OnClosePopup, which
 * hands the same rewards view to the closing animation.
 */
namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>Announces a newly reached achievement level, with its rewards, which fly to their counters on closing.</summary>
public sealed class NewAchievementAlertPopup : GlowingShieldAlertPopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(NewAchievementAlertPopup));

    private readonly UIImage _iconBackgroundImg;
    private readonly UIImage _iconImg;
    private readonly UILabel _descriptionLbl;
    private readonly RewardsView _rewardsView;

    public NewAchievementAlertPopup(string name)
        : base(name, enableClose: true)
    {
        WingsColor = ShieldWingsColor.Silver;
        ButtonsPadding = new Padding(0, 0, 0, 47.5f.ScaleHiDpi());
        _iconBackgroundImg = Add(new UIImage("IconBackground", AchievementIconSprite.AchiveRwardBall));
        _iconImg = Add(new UIImage("Icon", AchievementIconSprite.Img1));
        _descriptionLbl = Add(new UILabel("Description", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE });
        _rewardsView = Add(new RewardsView("Rewards", withBackground: true) { Spacing = 12.ScaleHiDpi() });
        SetButtons([UIHelper.ShareButton]);
    }

    /// <summary>
    /// Requires an alert, but tolerates one without an achievement or level: the texts become empty
    /// and the icon is looked up with an empty id.
    /// </summary>
    public void Update(NewAchievementAlert? alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        _iconImg.LoadImageAsync(AchievementIconSprite.GetImagePart(alert.Achievement?.Id ?? ""));
        _descriptionLbl.Text = alert.CurrentAchievementLevel?.Description ?? "";
        SetTitle(alert.Achievement?.Name ?? "");
        _rewardsView.Update(alert.Rewards);
    }

    public override void OnScreen()
    {
        base.OnScreen();
        _rewardsView.AnimateIn(0);
    }

    public override void OnClosePopup()
    {
        // Disabled first, so that a second press cannot start the rewards animation again while it
        // runs.
        CloseButton.Enabled = false;
        AnimateRewards(_rewardsView);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // Share is the single button set in the constructor, so its index is 0. Sharing raises an
        // event and leaves the popup open.
        if (index == 0)
        {
            Log.Info("Share click");
            Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareWinAchievement));
        }
    }

    protected override void Layout()
    {
        // The base goes first because it sizes and places the title strip, from which the icon and
        // the description take their positions.
        base.Layout();
        _iconBackgroundImg.Size = new Vector2(78, 80).ScaleHiDpi();
        _iconBackgroundImg.CenterAcross(Width, TitleStrip.CenterInParent().Y);
        _iconImg.CenterOn(_iconBackgroundImg, new Vector2(65, 52).ScaleHiDpi());
        _iconImg.LocalPosition -= new Vector2(0, 4.ScaleHiDpi());
        _descriptionLbl.Size = new Vector2(200, 52).ScaleHiDpi();
        // The description hangs directly from the strip. In design units the strip's bottom is at
        // 268 - 30 - 45 = 193, so the text spans 141 to 193, and the rewards below span 80 to 134.
        _descriptionLbl.CenterAcross(Width, TitleStrip.Bottom - _descriptionLbl.Height);
        _rewardsView.Size = new Vector2(170, 54).ScaleHiDpi();
        _rewardsView.CenterAcross(Width, (Height / 2) - _rewardsView.Height);
        _rewardsView.PerformLayout();
    }
}
