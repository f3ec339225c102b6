using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>One quest with its giver, text, progress and rewards, and the buttons that fit its state.</summary>
public sealed partial class QuestPopup : Popup, IScreenHandler, ISplunkViewLogger
{
    private const string TimePlaceholder = "{complete_time}";

    private static readonly ILog Log = LogManager.GetLogger(typeof(QuestPopup));

    /// <summary>Darkens the background, so that a title or button of the same colour stands out.</summary>
    private static readonly Color BackgroundShade = new(0.55f, 0.55f, 0.62f);

    private readonly bool _fromAlert;
    private readonly UIView _particlesView;
    private readonly ParticleSystem _particles;
    private readonly UIImage _characterImg;
    private readonly UILabel _textLbl;
    private readonly UIImage _hintImg;
    private readonly UIProgressBar _progressBar;
    private readonly QuestRewardsView _rewardsView;

    /// <summary>What each button of the row does.</summary>
    private Action[] _buttonActions = [];
    private bool _questStarted;

    /// <summary>The completed record of a new quest that completed before the player accepted it.</summary>
    private Quest? _completedBeforeAccept;

    /// <param name="fromAlert">Whether the popup brings the news of the quest's end, rather than being asked for.</param>
    public QuestPopup(string name, Quest quest, bool fromAlert, LocalAsset popupBg)
        : base(name, popupBg, enableClose: false)
    {
        Quest = ArgChecker.NotNull(quest);
        _fromAlert = fromAlert;
        AllowAlerts = false;
        Size = new Vector2(430, 200).ScaleHiDpi();
        Padding = new Padding(CharacterColumn, 0, 0, 0).ScaleHiDpi();
        BackgroundImg.Color = BackgroundShade;
        BackgroundImg.SceneObject.AddComponent<RectMask>();
        _particlesView = BackgroundImg.Add(new UIView("ParticlesView"));
        _particles = CreateParticles();
        SetTitle(quest.Name, Colors.BlueColor);
        _characterImg = Add(new UIImage("QuestCharacter", Assets.GetCharacterQuestAsset(quest.Character)));
        _textLbl = Add(new UILabel("Text", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE2, BestFit = true });
        _textLbl.SetShadow(Colors.BlackColor, 0.5f);
        _hintImg = Add(new UIImage("Hint") { Active = false });
        _progressBar = Add(new UIProgressBar("Progress") { Active = false, ShowText = true });
        _rewardsView = Add(new QuestRewardsView("Rewards"));
        _rewardsView.Update(quest.Rewards);
        ShowContent();
    }

    /// <summary>The record that the popup was opened with, or the completed record that it turned to.</summary>
    public Quest Quest { get; private set; }

    /// <summary>
    /// Turns a running quest's popup to its completed content when a reply completes the quest while it is open, as a
    /// quest accepted with its goal already reached is: a full bar beside only the change button would leave the
    /// player without his reward until he closed the popup and found the news waiting behind it.
    /// </summary>
    /// <remarks>
    /// A new quest whose task was done before it came completes as it starts, when its popup appears: the popup keeps
    /// telling its story until the player accepts it, and turns to the completion then.
    /// </remarks>
    public void Follow(Quest? record)
    {
        if (record is not { IsCompleted: true } || Quest.IsCompleted || Quest.IsFailed || record.Id != Quest.Id)
        {
            return;
        }

        if (!_questStarted)
        {
            _completedBeforeAccept = record;
            return;
        }

        Log.InfoFormat("Quest completed while shown [Id: {0}]", record.Id);
        Quest = record;
        _progressBar.Active = _hintImg.Active = false;
        _textLbl.Alignment = TextAlignment.Center;
        CloseButton.Active = false;
        _rewardsView.Update(record.Rewards);
        ShowContent();
        _rewardsView.AnimateIn(0);
        Context.AudioComponent.PlaySFX(AudioEnum.quest_completed);
        SetNeedsLayout();
    }

    private bool HasRedGlow => Quest.Character is BackstoryCharacter.MAFIA or BackstoryCharacter.FINANCE;

    public void OnScreen()
    {
        if (Quest.IsNew)
        {
            Context.Invoke(this, new StartQuestEventArgs(TycoonHelper.MyTycoon.Id, Quest.Id));
        }
        else if (Quest.IsCompleted)
        {
            _rewardsView.AnimateIn(0);
        }

        if (_fromAlert && (Quest.IsCompleted || Quest.IsFailed))
        {
            Context.AudioComponent.PlaySFX(Quest.IsCompleted ? AudioEnum.quest_completed : AudioEnum.lose_match1);
        }

        _particles.SceneObject.SetActive(true);
    }

    public SplunkAnalyticAction GetAction() =>
        Quest.Status is QuestStatus.NEW_QUEST or QuestStatus.RUNNING
            ? SplunkAnalyticAction.q_vie
            : SplunkAnalyticAction.none;

    public Dictionary<string, string?> GetArguments() =>
        new() { ["q"] = Quest.Name, ["q_id"] = Quest.Id.ToString(CultureInfo.InvariantCulture) };

    public IReadOnlyList<string> GetExceptionList() => ["cl_time", "signup", "log_typ"];

    private static string FillInTime(string? text, long serverTime) =>
        text?.Contains(TimePlaceholder) == true
            ? text.Replace(TimePlaceholder, Context.ToCurrentTime(serverTime).ToString("t", CultureInfo.CurrentCulture))
            : text ?? "";

    private static PopupButton BlueButton(string key) => UIHelper.CreateButton(key, Assets.BlueStretchedButton);

    private ParticleSystem CreateParticles()
    {
        var particles = HasRedGlow
            ? AnimationManager.Instance.AddQuestRedParticleSystem(_particlesView.Transform)
            : AnimationManager.Instance.AddQuestBlueParticleSystem(_particlesView.Transform);
        if (!QuendoContext.IsWeakDevice)
        {
            particles.Settings.EmissionRate /= 2;
        }

        particles.SceneObject.SetActive(false);
        return particles;
    }

    private void ShowContent()
    {
        switch (Quest.Status)
        {
            case QuestStatus.NEW_QUEST:
                _textLbl.Text = FillInTime(Quest.Story, Quest.ExpirationTime);
                Offer([(BlueButton("QUEST_OPEN_STR"), OnAcceptClick)]);
                break;
            case QuestStatus.COMPLETED:
                SetTitle(Strings.Instance["QUEST_COMPLETE_TITLE_STR"], Colors.GreenColor);
                _textLbl.Text = Quest.CompleteMessage ?? "";
                Offer([(UIHelper.ShareButton, OnShareClick), (BlueButton("QUEST_COLLECT_STR"), OnCollectClick)]);
                break;
            case QuestStatus.FAILED:
                SetTitle(Strings.Instance["QUEST_FAILED_TITLE_STR"], Colors.RedColor);
                _textLbl.Text = Quest.FailureMessage ?? "";
                _rewardsView.Active = false;
                Offer([(BlueButton("QUEST_DISMISS_STR"), OnDismissClick)]);
                break;
            default:
                ShowRunningQuest();
                break;
        }
    }

    private void Offer(List<(PopupButton Button, Action Action)> choices)
    {
        _buttonActions = [.. choices.Select(choice => choice.Action)];
        SetButtons(choices.Select(choice => choice.Button));
    }

    private void ShowRunningQuest()
    {
        _questStarted = true;
        List<(PopupButton, Action)> choices = [];
        if (Quest.CanDismiss)
        {
            choices.Add((UIHelper.CreateButton("QUEST_DISMISS_QUEST_STR", Assets.RedStretchedButton), OnChangeClick));
        }

        if (Quest.TargetId is { Length: > 0 } targetId)
        {
            choices.Add((BlueButton("QUEST_VISIT_STR"), () => OnVisitClick(targetId)));
        }

        Offer(choices);
        ShowProgress();
        ShowHint();
        CloseButton.Active =
            !TycoonHelper.QuestsWithoutXButton.Contains(Quest.Id) || TycoonHelper.Selected()?.Id == Quest.TargetId;
        _textLbl.Text = FillInTime(Quest.Description, Quest.ExpirationTime);
    }

    private void ShowProgress()
    {
        if (Quest.ProgressGoal > 0)
        {
            _progressBar.Active = true;
            _progressBar.Progress = Quest.ProgressValue / Quest.ProgressGoal;
            _progressBar.Color = Colors.GetChancesColor(_progressBar.Progress);
            _progressBar.Text = $"({Quest.ProgressValue:0.##}/{Quest.ProgressGoal:0.##})";
        }
    }

    private void ShowHint()
    {
        if (string.IsNullOrEmpty(Quest.HintImagePath))
        {
            return;
        }

        _hintImg.Active = true;
        _textLbl.Alignment = UIDefaults.MiddleLeft;
        if (Assets.GetQuestImage(Quest.Id) is { } builtIn)
        {
            _hintImg.LoadImageAsync(builtIn, _ => SetNeedsLayout());
            return;
        }

        _hintImg.Alpha = 0;
        _hintImg.LoadImageAsync(
            Assets.GetServerAsset(Quest.HintImagePath, cache: true),
            Context.ImageCacheManager.GetCache(),
            waitForLoading: false,
            OnHintDownloaded
        );
    }

    private void OnHintDownloaded(Texture? picture)
    {
        if (picture is not null && !IsDisposed)
        {
            PerformLayout();
            _hintImg.FadeIn(0.2f, Ease.InOutSine);
        }
    }
}
