/*
 * Fills a column of reusable buttons from the tycoon's data and stacks them downwards from the
 * top. Update hands the buttons out in order, first to the quests, then to the next quest and the
 * daily challenge, hides the spare ones and lays the column out again. A press is answered by what
 * the button holds at that moment, since the same button may show something else after the next
 * Update. The reminder bubble hangs at the foot of the column: layout sets its height on the
 * screen, while OnScreen and the slide move it sideways.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The column at the left edge: the quest challenge, the quests, the next quest and the daily challenge.</summary>
public sealed class QuestsView : UIView, ITargetSource, IScreenHandler
{
    private const int MAX_QUESTS = 4;

    /// <summary>The least that the buttons shrink to in a column that is too short for them.</summary>
    private const float MinButtonScale = 0.6f;

    private static readonly Vector2 ButtonSize = new(48, 44);

    /// <summary>With more open quests than this, the next one is not announced.</summary>
    private const int MaxQuestsBeforeUpcoming = 2;

    private static readonly ILog Log = LogManager.GetLogger(typeof(QuestsView));

    /// <summary>
    /// Ordered from the top of the column down. The list only grows, and spare buttons stay in it,
    /// hidden, for a later Update.
    /// </summary>
    private readonly List<QuestButton> _buttons = [];
    private readonly QuestChallengeView _questChallengeView;
    private readonly UIImage _reminderImg;
    private readonly UILabel _reminderLbl;
    /// <summary>
    /// Null until the first Update; kept for presses that need more than the button holds.
    /// </summary>
    private Tycoon? _tycoon;

    public QuestsView(string name)
        : base(name)
    {
        _questChallengeView = Add(new QuestChallengeView("QuestChallenge") { Active = false });
        _reminderImg = Add(
            new UIImage("RemindQuests", GeneralSprite.QuestAlert) { Size = new Vector2(106, 53).ScaleHiDpi() }
        );
        // The bubble reaches over the lowest button, so it must not take the touches meant for
        // that one.
        _reminderImg.ImageObj.IsTouchTarget = false;
        _reminderLbl = _reminderImg.Add(
            new UILabel("RemindQuestsText", UIDefaults.BodyFont, Strings.Instance["QUEST_REMINDER_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Color = Colors.BlackColor,
            }
        );

        // So the first quest of a run makes the next-quest button worth a notice again.
        var first = TakeButton();
        first.Update(nextGenerationTime: 0);
        // TakeButton shows whatever it hands out, so the button is hidden again until an Update
        // has a use for it.
        first.Active = false;
    }

    public float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    private IEnumerable<QuestButton> ShownButtons => _buttons.Where(button => button.Active);

    public void Update(Tycoon ty)
    {
        _tycoon = ArgChecker.NotNull(ty);
        _questChallengeView.Active = ty.QuestChallengeEnabled;
        _questChallengeView.Update(ty.QuestChallenge);

        var quests = ty.Quests ?? [];
        var used = 0;
        foreach (var quest in quests.Take(MAX_QUESTS))
        {
            TakeButton(used++).Update(quest);
        }

        // Two open quests still leave room for the announcement and three do not; it also goes
        // once the server's time has reached the generation time.
        if (quests.Count <= MaxQuestsBeforeUpcoming && Context.CurrentServerTime < ty.NextQuestGenerationTime)
        {
            TakeButton(used++).Update(ty.NextQuestGenerationTime);
        }

        if (ty.DailyChallengeInfo is { } dailyChallenge)
        {
            TakeButton(used++).Update(dailyChallenge);
        }

        // Only the spare ones are hidden: hiding a button, even for a moment, would cancel a press on it.
        foreach (var spare in _buttons.Skip(used))
        {
            spare.Active = false;
        }

        // The number of shown buttons decides their scale and places, so the column is laid out
        // only after the spare ones are hidden.
        PerformLayout();
    }

    /// <summary>Slides the reminder in, and out again after a time above 0.</summary>
    public void RemindQuests(float timeToShowInSeconds)
    {
        var bubble = _reminderImg.Transform;
        var slide = new Sequence().Append(
            bubble.TweenLocalX(ScreenHelper.SidePadding + 4.ScaleHiDpi(), 1).SetEase(Ease.OutBack)
        );
        if (timeToShowInSeconds > 0)
        {
            slide
                .AppendInterval(timeToShowInSeconds)
                .Append(bubble.TweenLocalX(-_reminderImg.Width, 0.2f).SetEase(Ease.OutExpo));
        }

        // A slide that is still running is stopped first, or two tweens would pull the same bubble
        // in different directions.
        _reminderImg.Tween?.Kill();
        _reminderImg.Tween = slide.SetTarget(_reminderImg.SceneObject).Play();
    }

    /// <summary>
    /// Finds the first shown button of the wanted kind. The view becomes null when there is none,
    /// while a target of another kind leaves it as it was.
    /// </summary>
    public void TargetSearch(TargetSearchContext context) =>
        context.View = context.Target switch
        {
            ActionTrackingTarget.QuestBtn1 => ShownButtons
                .FirstOrDefault(button => button.Quest is not null)
                ?.ButtonObj,
            ActionTrackingTarget.DailyChallengeBtn => ShownButtons
                .FirstOrDefault(button => button.DailyChallenge is not null)
                ?.ButtonObj,
            _ => context.View,
        };

    /// <summary>
    /// Parks the bubble just beyond the left edge, where RemindQuests slides it in from.
    /// </summary>
    public void OnScreen() => _reminderImg.LocalPosition = _reminderImg.LocalPosition with { X = -_reminderImg.Width };

    protected override void Layout()
    {
        _questChallengeView.Size = new Vector2(84, 34).ScaleHiDpi();
        _questChallengeView.LocalPosition = new Vector2(0, Height - _questChallengeView.Height);
        // The running lower edge of the column: it starts below the challenge, or near the top
        // when that is hidden, and each button moves it down.
        var edge = _questChallengeView.Active ? _questChallengeView.Bottom : Height - 10.ScaleHiDpi();
        var buttonSize = ButtonSize.ScaleHiDpi();

        // A long column shrinks its buttons rather than reach over the chest below it.
        var shrink = Math.Clamp(edge / (buttonSize.Y * ShownButtons.Count()), MinButtonScale, 1);
        // Five buttons need 220 before scaling; with an edge at 176 they shrink to 0.8 and each
        // takes 35.2. With no button shown, a positive edge divides to infinity and the scale is
        // clamped to 1.
        foreach (var button in ShownButtons)
        {
            button.Size = buttonSize;
            button.Transform.LocalScale = new Vector3(shrink, shrink, 1);
            edge -= button.Height * shrink;
            button.LocalPosition = new Vector2(ScreenHelper.SidePadding, edge);
        }

        // Only Y is set, so a layout during the slide does not disturb its X. The bubble's top
        // ends 8 above the column's lower edge, before scaling.
        _reminderImg.LocalPosition = _reminderImg.LocalPosition with
        {
            Y = edge + 8.ScaleHiDpi() - _reminderImg.Height,
        };
        _reminderLbl.Size = new Vector2(_reminderImg.Width - 12.ScaleHiDpi(), _reminderImg.Height / 2);
        _reminderLbl.CenterAcross(_reminderImg.Width, 1.ScaleHiDpi());
        base.Layout();
    }

    /// <summary>
    /// Returns the button at the index, shown, and creates it when the index is just past the end.
    /// Indexes must therefore be taken without gaps, as used++ does; one further out would throw.
    /// </summary>
    private QuestButton TakeButton(int index = 0)
    {
        if (index == _buttons.Count)
        {
            // The press looks the button up by its index, which is this call's own parameter and
            // so stays the same for the button's whole life.
            _buttons.Add(Add(new QuestButton($"QuestBtn{index}", () => OnButtonClick(_buttons[index]))));
        }

        _buttons[index].Active = true;
        return _buttons[index];
    }

    /// <summary>
    /// Tells the kinds apart by the button's content, in a fixed order: a quest wins over a daily
    /// challenge, and that over the next quest.
    /// </summary>
    private void OnButtonClick(QuestButton button)
    {
        if (button.Quest is { } quest)
        {
            Context.Invoke(this, new ShowQuestEventArgs(quest));
        }
        else if (button.DailyChallenge is { } dailyChallenge)
        {
            ShowDailyChallenge(dailyChallenge);
        }
        else if (button.IsUpcomingQuest && _tycoon is not null)
        {
            var balloon = new NextQuestPopup("NextQuestPopup");
            balloon.Update(_tycoon.NextQuestGenerationTime);
            balloon.UpdateTarget(button, 1, BalloonPopup.ForceTipPosition.Left);
            UIHelper.PushForm(balloon, animated: true);
        }
        else
        {
            Log.WarnFormat("Quest button is not initialized [{0}]", button.Name);
        }
    }

    private void ShowDailyChallenge(DailyChallengeInfo info)
    {
        // The event has to be built before IsNew is cleared below, as it carries the flag. The
        // Update afterwards lets the column follow the change.
        Context.Invoke(this, new ShowDailyChallengeEventArgs(animateRewards: false, info.IsNew));
        if (info.IsNew && _tycoon is not null)
        {
            info.IsNew = false;
            Update(_tycoon);
        }
    }
}
