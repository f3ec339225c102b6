/*
 * Shows the progress and prize of the current quest challenge in a strip that can be tapped for
 * details. Update keeps the challenge and fills the bar and the rewards from it. A tap reads the
 * kept challenge again to build a balloon with the explanation and the end time, so it does
 * nothing until a challenge has arrived. Layout centres the content on the visible part of the
 * strip.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The strip above the quests: how many of the challenge's quests are done, and its prize.</summary>
public sealed class QuestChallengeView : UIImage
{
    private const float InfoWidth = 180;

    /// <summary>The part of the strip that lies beyond the screen's left edge.</summary>
    private const float HiddenWidth = 8;

    private static readonly ILog Log = LogManager.GetLogger(typeof(QuestChallengeView));

    private readonly RewardsView _rewardsView;
    private readonly UIProgressBar _progressBar;
    private QuestChallenge? _questChallenge;

    public QuestChallengeView(string name)
        : base(name, Assets.QuestChallengeBg)
    {
        PreserveAspect = false;
        // The whole strip acts as the button; the rewards view inside it is built with
        // ClickEnabled off so that it does not take the taps for itself.
        SceneObject.AddPlainButton().Clicked.AddListener(OnInfoClick);
        _rewardsView = Add(
            new RewardsView("Rewards")
            {
                TextPosition = RewardView.RewardTextPosition.Right,
                MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
                Outline = true,
                Spacing = 4.ScaleHiDpi(),
                ValuePadding = 2.ScaleHiDpi(),
                ClickEnabled = false,
                ShowGlow = false,
            }
        );
        _progressBar = Add(new UIProgressBar("ProgressBar") { Color = Colors.LightGreenColor, ShowText = true });
        _progressBar.SetBackgroundImage(Assets.GrayBox);
        _progressBar.TextLbl.FontSize = UIDefaults.TEXT_SIZE_TINYER;
        _progressBar.TextPadding = _progressBar.TextPadding with { Top = -1.ScaleHiDpi(), Bottom = -1.ScaleHiDpi() };
    }

    /// <summary>Null leaves the strip as it was.</summary>
    public void Update(QuestChallenge? questChallenge)
    {
        if (questChallenge is null)
        {
            return;
        }

        _questChallenge = questChallenge;
        var (completed, total) = (questChallenge.CompletedQuests, questChallenge.TotalQuests);
        // A challenge without quests counts as full, which also avoids a division by zero.
        // Otherwise 3 of 4 gives 0.75; the cast keeps whole-number division from turning that into
        // 0.
        _progressBar.Progress = total < 1 ? 1 : (float)completed / total;
        _progressBar.Text = $"{completed}/{total}";
        _rewardsView.Update(questChallenge.Rewards);
    }

    protected override void Layout()
    {
        var width = Width - 20.ScaleHiDpi();
        // Adding the hidden width moves the centre to the visible part. At scale 1 the content
        // starts at (8 + 20) / 2 - 1 = 13, which is 5 inside the screen's edge, and leaves 7 on
        // the right.
        var left = ((Width + HiddenWidth.ScaleHiDpi() - width) / 2) - 1.ScaleHiDpi();
        _rewardsView.SetFrame(left, 4.5f.ScaleHiDpi(), width, 13.ScaleHiDpi());
        var barHeight = 10.ScaleHiDpi();
        // Centres the bar between the top of the rewards and the top of the strip, then lowers it
        // by one unit. At scale 1 with a height of 40, the rewards end at 17.5 and the bar starts
        // at (40 + 17.5 - 10) / 2 - 1 = 22.75.
        _progressBar.SetFrame(left, ((Height + _rewardsView.Top - barHeight) / 2) - 1.ScaleHiDpi(), width, barHeight);
        base.Layout();
    }

    private void OnInfoClick()
    {
        Log.Info("Info click");
        if (_questChallenge is null)
        {
            return;
        }

        var text = Strings.Instance["QUEST_CHALLENGE_INFO_STR"].FormatSafe(_questChallenge.TotalQuests);
        var balloon = new GeneralInfoPopup("QuestChallengeInfo", InfoWidth.ScaleHiDpi(), text)
        {
            EndTime = _questChallenge.EndTime,
        };
        balloon.UpdateTarget(this);
        UIHelper.PushForm(balloon, animated: true);
    }
}
