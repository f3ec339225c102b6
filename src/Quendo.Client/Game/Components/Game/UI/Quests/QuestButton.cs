/*
 * Draws one quest button that can stand for a quest, the daily challenge or the countdown to the
 * next quest. Each Update overload sets Quest, DailyChallenge and IsUpcomingQuest in one
 * assignment, so that one mode is in force, and then calls UpdateLook, which reads them to switch
 * the parts on and off. Layout places the parts whether they are active or not. A click clears the
 * notice of an upcoming quest, notes in the preferences that it was seen, and then runs the
 * owner's callback.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>One button of the quest column: a quest, the daily challenge, or the quest that is still to come.</summary>
public sealed class QuestButton : UIView
{
    private const float NoticePulse = 1.2f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(QuestButton));

    /// <summary>
    /// Takes no argument, so it does not say what was clicked; the three mode properties do.
    /// </summary>
    private readonly Action _callback;
    private readonly SpinnerView _spinner;
    private readonly UIImage _characterImg;
    private readonly UIImage _noticeImg;
    private readonly UIImage _dailyChallengeImg;
    private readonly UILabel _questionMarkLbl;
    private readonly UITickingLabel _countdownLbl;

    public QuestButton(string name, Action callback)
        : base(name)
    {
        _callback = callback;
        ButtonObj = Add(new UIButton("QuestButton", Assets.QuestButtonAsset));
        ButtonObj.Click.AddListener(OnClick);
        _spinner = ButtonObj.Add(new SpinnerView("Spinner") { Active = false });
        _characterImg = ButtonObj.Add(new UIImage("Character"));
        _noticeImg = ButtonObj.Add(new UIImage("NewIndicator", GeneralSprite.Notice) { Active = false });
        // A centred pivot makes the pulse in ShowNotice grow from the middle of the mark instead
        // of from a corner.
        _noticeImg.SetPivot(0.5f, 0.5f);
        _dailyChallengeImg = ButtonObj.Add(
            new UIImage("DailyChallenge", GeneralSprite.DailyChallenge) { Active = false }
        );
        _questionMarkLbl = Add(
            new UILabel("QuestionMark", UIDefaults.BodyFont, "?") { FontSize = UIDefaults.TEXT_SIZE_SMALLER }
        );
        _countdownLbl = Add(
            new UITickingLabel("NextQuest", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
                FontStyle = FontStyle.Bold,
            }
        );
    }

    public UIButton ButtonObj { get; }

    public Quest? Quest { get; private set; }

    public DailyChallengeInfo? DailyChallenge { get; private set; }

    public bool IsUpcomingQuest { get; private set; }

    public void Update(Quest quest)
    {
        ArgChecker.AssertArgNotNull(quest);
        // The slot turns from a countdown into a real quest, so the seen mark is reset and the
        // next countdown shows its notice again. This has to come before the assignment below,
        // which clears IsUpcomingQuest.
        if (IsUpcomingQuest)
        {
            PlayerPrefsUtil.NextQuestClicked = false;
        }

        (Quest, DailyChallenge, IsUpcomingQuest) = (quest, null, false);
        // A quest that is being collected is passed on without a character, which UpdateLook turns
        // into the spinner. The set is read at this moment, so the button needs another Update
        // when the set changes.
        var isCollecting = Context.GameComponent.CollectingQuests.Contains(quest.Id);
        UpdateLook(quest.Status, isCollecting ? null : quest.Character, showNotice: quest.IsNew);
    }

    public void Update(DailyChallengeInfo dailyChallengeInfo)
    {
        (Quest, DailyChallenge, IsUpcomingQuest) = (null, ArgChecker.NotNull(dailyChallengeInfo), false);
        // RUNNING selects the plain button face here and says nothing about the challenge. A
        // challenge that is no longer new but has 2 notifications still shows the notice.
        UpdateLook(QuestStatus.RUNNING, null, dailyChallengeInfo.IsNew || dailyChallengeInfo.Notifications > 0);
    }

    /// <param name="nextGenerationTime">In milliseconds of the server's clock.</param>
    public void Update(long nextGenerationTime)
    {
        (Quest, DailyChallenge, IsUpcomingQuest) = (null, null, true);
        // The character is tinted black for an upcoming quest, so its outline shows but not its
        // picture. The notice stays until the button has been clicked once.
        UpdateLook(QuestStatus.RUNNING, BackstoryCharacter.MAFIA, !PlayerPrefsUtil.NextQuestClicked);
        _countdownLbl.EndTime = nextGenerationTime;
    }

    protected override void Layout()
    {
        ButtonObj.SetFrame(0, 0, Width, Height);
        _noticeImg.Size = new Vector2(11).ScaleHiDpi();
        // Puts the notice in the corner where both coordinates are largest, pushed one design unit
        // past the side edge.
        _noticeImg.LocalPosition = Size - _noticeImg.Size + new Vector2(1, 0).ScaleHiDpi();
        Place(_characterImg, new Vector2(39).ScaleHiDpi(), -1.5f, 1);
        Place(_spinner, new Vector2(20).ScaleHiDpi(), -1.5f, 0);
        Place(_dailyChallengeImg, new Vector2(32).ScaleHiDpi(), 2, 0);
        Place(_questionMarkLbl, _questionMarkLbl.PreferredSize, -1.5f, 6);
        _countdownLbl.SetFrame(3.ScaleHiDpi(), 3.ScaleHiDpi(), Width, _countdownLbl.PreferredSize.Y);
        base.Layout();
    }

    /// <summary>Centres a part on the face, off by some design units.</summary>
    private void Place(UIView part, Vector2 size, float offsetX, float offsetY)
    {
        part.Size = size;
        // At scale 1, a part 20 wide on a button 50 wide with an offset of 2 lands at (50 - 20) /
        // 2 + 2 = 17.
        part.LocalPosition = ((Size - size) / 2) + new Vector2(offsetX, offsetY).ScaleHiDpi();
    }

    /// <summary>
    /// Expects the three mode properties to be set already, since the tint, spinner, challenge
    /// picture and countdown are chosen from them and not from the arguments.
    /// </summary>
    private void UpdateLook(QuestStatus status, BackstoryCharacter? character, bool showNotice)
    {
        ButtonObj.ChangeButtonAssets(
            status switch
            {
                QuestStatus.NEW_QUEST => Assets.QuestNewButtonAsset,
                QuestStatus.COMPLETED => Assets.QuestCompleteButtonAsset,
                QuestStatus.FAILED => Assets.QuestFailButtonAsset,
                _ => Assets.QuestButtonAsset,
            }
        );
        _characterImg.Active = character is not null;
        if (character is { } giver)
        {
            _characterImg.LoadImageAsync(Assets.GetCharacterSmallAsset(giver));
            _characterImg.Color = IsUpcomingQuest ? Color.Black : Color.White;
        }

        // The daily challenge has no character either, so the test on Quest keeps the spinner off
        // its button.
        _spinner.Active = Quest is not null && character is null;
        _dailyChallengeImg.Active = DailyChallenge is not null;
        _questionMarkLbl.Active = _countdownLbl.Active = IsUpcomingQuest;
        ShowNotice(showNotice);
    }

    private void ShowNotice(bool show)
    {
        // Acts on a change alone, so repeated updates with the same answer do not start the
        // animation again.
        if (_noticeImg.Active != show)
        {
            _noticeImg.Active = show;
            _noticeImg.AnimateScale(show, NoticePulse);
        }
    }

    private void OnClick()
    {
        // Works on the notice directly because no Update follows from here; the stored flag keeps
        // later countdown updates from bringing it back.
        if (IsUpcomingQuest)
        {
            Log.Info("User clicked on next quest button for the first time");
            ShowNotice(false);
            PlayerPrefsUtil.NextQuestClicked = true;
        }

        _callback.SafeInvoke();
    }
}
