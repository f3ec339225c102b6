/*
 * Shows the prize of a completed quest challenge beside a glowing character and lets the player
 * claim it. The constructor builds the fixed parts, Update fills in the rewards, and OnScreen
 * plays their entrance. A click on the button starts the reward animation and passes
 * ReleaseRewards along as its callback. That callback ends the holding back of the prize and tells
 * listeners to read the player's data again.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>Celebrates a completed quest challenge, and hands out the prize that the server has granted.</summary>
public sealed class QuestChallengeCompleteAlertPopup : Popup, IScreenHandler
{
    private const float ColumnWidth = 200;

    private static readonly ILog Log = LogManager.GetLogger(typeof(QuestChallengeCompleteAlertPopup));
    private static readonly Color GlowColor = new(0.992f, 0.831f, 0.184f, 0.6f);

    private readonly UIImage _glowImg;
    private readonly UIImage _characterImg;
    private readonly UILabel _textLbl;
    private readonly RewardsView _rewardsView;

    public QuestChallengeCompleteAlertPopup(string name)
        : base(name, Assets.DarkPopupBackground, enableClose: false)
    {
        Size = new Vector2(400, 200).ScaleHiDpi();

        // The title and the button are centred in the column beside the character.
        var gutter = UIDefaults.GUTTER_SCALED;
        // Needs Size to be set first, as it reads Width. With a gutter of 10 at scale 1, the left
        // padding is 400 - 10 - 200 = 190, which leaves a content column of exactly 200 between
        // 190 and 390.
        Padding = new Padding(Width - gutter - ColumnWidth.ScaleHiDpi(), 0, gutter, 0);
        _glowImg = Add(
            new UIImage("Glow", Assets.RewardsSmallRaysBright) { PreserveAspect = false, Color = GlowColor }
        );
        _characterImg = Add(new UIImage("QuestCharacter", Assets.VantorVictory));
        SetTitle(Strings.Instance["QUEST_CHALLENGE_COMPLETED_STR"], null, Colors.BlueColor, ColumnWidth);
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont, Strings.Instance["QUEST_CHALLENGE_COMPLETED_INFO_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _rewardsView = Add(
            new RewardsView("Rewards")
            {
                Font = UIDefaults.HeaderFont,
                FontStyle = FontStyle.Normal,
                TextPosition = RewardView.RewardTextPosition.Right,
            }
        );
        SetButtons([UIHelper.CreateButton("ALERT_CLAIM_STR", Assets.BlueStretchedButton)]);
    }

    public void Update(QuestChallengeCompleteAlert alert)
    {
        var rewards = ArgChecker.NotNull(alert).Rewards;
        // Two or more rewards have to share one row, so they get a different text size limit from
        // a single reward. An empty list takes the same limit as a single one.
        _rewardsView.MaxTextSize = rewards.Count > 1 ? UIDefaults.TITLE2_SIZE_LARGE : UIDefaults.TITLE_SIZE_LARGE;
        _rewardsView.Update(rewards);
    }

    public void OnScreen() => _rewardsView.AnimateIn(0);

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("OK clicked");
        Context.AudioComponent.PlaySFX(AudioEnum.action_collect);
        // Keeps a second tap during the animation from playing the sound and starting the claim
        // again.
        Buttons[index].Enabled = false;
        // The amounts are not released here but in the callback, so the counters stay held back
        // when the animation starts.
        AnimateRewards(_rewardsView, ReleaseRewards);
    }

    protected override void Layout()
    {
        // Runs first because the text and the rewards below are placed from the title strip and
        // the button.
        base.Layout();
        _glowImg.Size = new Vector2(260, 220).ScaleHiDpi();
        _glowImg.LocalPosition = new Vector2(-42, -10).ScaleHiDpi();
        _characterImg.Size = new Vector2(212, 200).ScaleHiDpi();
        // Centres the character on the glow. At scale 1 that gives -42 + (260 - 212) / 2 = -18, so
        // both reach past the popup's left edge.
        _characterImg.LocalPosition = new Vector2(
            _glowImg.Left + ((_glowImg.Width - _characterImg.Width) / 2),
            1.ScaleHiDpi()
        );

        _textLbl.FitHeight(ContentWidth);
        _textLbl.LocalPosition = new Vector2(Padding.Left, TitleStrip.Bottom - 50.ScaleHiDpi() - (_textLbl.Height / 2));
        var buttonTop = ButtonBottom + UIDefaults.SMALL_BUTTON_HEIGHT_SCALED;
        _rewardsView.Size = new Vector2(180, 30).ScaleHiDpi();
        // Centres the rewards in the column and halfway between button and text. With the button's
        // top at 60, the text's bottom at 120 and a height of 30, the row sits at 75 and has 15
        // free on either side.
        _rewardsView.LocalPosition = new Vector2(
            Padding.Left + ((ContentWidth - _rewardsView.Width) / 2),
            (buttonTop + _textLbl.Bottom - _rewardsView.Height) / 2
        );
        // Arranges the rewards inside the size that was set just above.
        _rewardsView.PerformLayout();
    }

    /// <summary>Lets the counters, which have been holding the prize back, show the real amounts.</summary>
    private void ReleaseRewards()
    {
        // The subtraction must be gone before the event goes out, or listeners that read the
        // amounts again would still get the reduced ones.
        Context.RewardsDataHandler.ClearRewardSubtraction();
        Context.Invoke(this, new TycoonDataUpdatedEventArgs(TycoonHelper.MyData));
    }
}
