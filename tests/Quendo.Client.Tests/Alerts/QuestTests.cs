/*
 * Checks the quest column, the daily challenge button and the quest popup. The column tests build
 * a QuestsView on its own and feed it a tycoon from TycoonWith, then read its child buttons. The
 * popup tests push a QuestPopup through Show and click its buttons, capturing the collect events
 * that follow. The constructor prepares the server's answer to collecting, which those clicks lead
 * to.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Alerts;

public sealed class QuestTests : GameScreenTest
{
    private const long Minute = 60_000;

    public QuestTests() => Server.Answer("/quests/collect", Reply.Envelope(""));

    /// <summary>
    /// The daily challenge is always last and at most four quests stand above it, so six quests
    /// lose two. The next quest is announced only when its time lies ahead and there is room: two
    /// quests leave it, three do not.
    /// </summary>
    [Theory]
    [InlineData(6, Minute, "1 2 3 4 daily")]
    [InlineData(3, Minute, "1 2 3 daily")]
    [InlineData(2, Minute, "1 2 next daily")]
    [InlineData(2, -Minute, "1 2 daily")]
    [InlineData(0, Minute, "next daily")]
    public void The_column_lists_quests_then_the_next_one_then_the_daily_challenge(int quests, long wait, string shown)
    {
        var column = new QuestsView("Column") { Size = new Vector2(100, 600) };
        // Filled with five quests first, so that the second update has to clear buttons left over
        // from the fuller column.
        column.Update(TycoonWith(5, Minute));
        column.Update(TycoonWith(quests, wait));

        // Sorted by descending Bottom, which reads the column from top to bottom; buttons out of
        // use stay as inactive children and are left out.
        var buttons = column.Children.OfType<QuestButton>().Where(b => b.Active).OrderByDescending(b => b.Bottom);
        Assert.Equal(
            shown,
            string.Join(' ', buttons.Select(b => b.Quest?.Id.ToString() ?? (b.IsUpcomingQuest ? "next" : "daily")))
        );
    }

    [Theory]
    [InlineData(600, 1)]
    [InlineData(180, 0.77)]
    public void A_short_column_shrinks_its_buttons_to_hold_them(float height, float scale)
    {
        var column = new QuestsView("Column") { Size = new Vector2(50, height).ScaleHiDpi() };
        column.Update(TycoonWith(6, Minute));

        var buttons = column.Children.OfType<QuestButton>().Where(b => b.Active).OrderBy(b => b.Bottom).ToList();
        // Six quests still give five buttons: four quests and the daily challenge.
        Assert.Equal(5, buttons.Count);
        Assert.All(buttons, button => Assert.Equal(scale, button.Transform.LocalScale.Y, tolerance: 0.01f));
        Assert.True(buttons[0].Bottom >= -0.01f);
        // Height is unscaled, so a button of 100 at a scale of 0.77 takes up 77, and the next one
        // must start right there, without gap or overlap.
        Assert.All(
            buttons.Zip(buttons.Skip(1)),
            pair => Assert.Equal(pair.Second.Bottom, pair.First.Bottom + (pair.First.Height * scale), 0.5f)
        );
    }

    [Fact]
    public void The_daily_challenge_is_new_only_on_its_first_tap()
    {
        var shown = Capture<ShowDailyChallengeEventArgs>();
        var column = new QuestsView("Column");
        column.Update(TycoonWith(0, 0));
        // Asks for the button the way a hint does, through a target search.
        var search = new TargetSearchContext(new Alert(AlertType.Any), ActionTrackingTarget.DailyChallengeBtn);
        column.TargetSearch(search);

        var button = Assert.IsType<UIButton>(search.View);
        button.Click.Invoke();
        button.Click.Invoke();
        // TycoonWith marks the challenge as new; the first tap reports that and clears it for the
        // second.
        Assert.Equal([true, false], shown.Select(e => e.IsNewChallenge));
    }

    /// <summary>
    /// The expected texts are joined in button order. Only quest 14 aimed at the rival cannot be
    /// closed: the same quest aimed at "me" can, and so can quest 5 aimed at the rival.
    /// </summary>
    [Theory]
    [InlineData(5, false, null, "", true)]
    [InlineData(5, true, "rival", "Change Visit", true)]
    [InlineData(14, false, "rival", "Visit", false)]
    [InlineData(14, false, "me", "Visit", true)]
    public void A_running_quest_offers_what_it_allows(
        int id,
        bool canChange,
        string? target,
        string buttons,
        bool closes
    )
    {
        var popup = Show(
            new Quest
            {
                Id = id,
                Status = QuestStatus.RUNNING,
                CanDismiss = canChange,
                TargetId = target,
            }
        );
        Assert.Equal(
            buttons,
            string.Join(' ', popup.Buttons.Cast<UIStretchableButton>().Select(button => button.Text))
        );
        Assert.Equal(closes, popup.CloseButton.Active);
    }

    [Fact]
    public void Changing_a_quest_is_free_after_its_time_and_needs_a_yes()
    {
        var collected = Capture<CollectQuestEventArgs>();
        var popup = Show(
            new Quest
            {
                Id = 5,
                Status = QuestStatus.RUNNING,
                CanDismiss = true,
            }
        );
        Host.Click(popup.Buttons[0].SceneObject);
        // Answer 1 declines: nothing is collected and the popup stays usable for the second try,
        // where answer 0 agrees.
        Answer(1);
        Assert.Empty(collected);

        Host.Click(popup.Buttons[0].SceneObject);
        Answer(0);
        Assert.Equal(5, Assert.Single(collected).QuestId);
        Assert.True(popup.IsDisposed);
    }

    [Theory]
    [InlineData(QuestStatus.COMPLETED)]
    [InlineData(QuestStatus.FAILED)]
    public void A_double_click_ends_a_quest_once(QuestStatus status)
    {
        var collected = Capture<CollectQuestEventArgs>();
        var popup = Show(
            new Quest
            {
                Id = 5,
                Status = status,
                Rewards = [new() { Type = RewardType.Money, Count = 9 }],
            }
        );
        // Taken once, before the clicks, so that both go to the same object even if the first
        // already starts closing the popup. No Settle between them keeps the second click within
        // that closing.
        var button = popup.Buttons[^1].SceneObject;
        Host.Click(button);
        Host.Click(button);
        Settle();
        Assert.Single(collected);
        Assert.True(popup.IsDisposed);
    }

    // A first quest whose task was done before it came completes on the server as its popup appears.
    [Fact]
    public void A_new_quest_that_completes_as_it_starts_tells_its_story_until_it_is_accepted()
    {
        // Makes a fresh record on each call, alike in all but the status, as two successive server
        // records of one quest would be.
        Quest Record(QuestStatus status) =>
            new()
            {
                Id = 102,
                Status = status,
                Story = "Go and collect.",
                CompleteMessage = "Your first club point.",
                ProgressGoal = 1,
                ProgressValue = 1,
                Rewards = [new() { Type = RewardType.Money, Count = 9 }],
            };
        var popup = Show(Record(QuestStatus.NEW_QUEST));

        // The completion arrives while the story is still unread. The popup must hold it back and
        // turn to it only after Accept.
        popup.Follow(Record(QuestStatus.COMPLETED));
        Settle();
        Assert.True(popup.Quest.IsNew, "The popup turned to the completion before its story was read");
        Assert.Equal("Accept", Assert.Single(popup.Buttons.Cast<UIStretchableButton>()).Text);

        Host.Click(popup.Buttons[0].SceneObject);
        Settle();
        Assert.True(popup.Quest.IsCompleted);
        Assert.Equal("Collect", ((UIStretchableButton)popup.Buttons[^1]).Text);
        Assert.False(popup.CloseButton.Active);
    }

    /// <summary>
    /// Quest ids run from 1 to the given count, and 0 gives an empty list. A negative wait puts the
    /// next quest's time in the past.
    /// </summary>
    private static Tycoon TycoonWith(int quests, long waitForNext) =>
        new()
        {
            Id = "me",
            Quests = [.. Enumerable.Range(1, quests).Select(id => new Quest { Id = id })],
            NextQuestGenerationTime = Context.CurrentServerTime + waitForNext,
            DailyChallengeInfo = new DailyChallengeInfo([]) { IsNew = true },
        };

    /// <summary>
    /// Settles after the push, so callers get a popup that is ready to be clicked.
    /// </summary>
    private QuestPopup Show(Quest quest)
    {
        var popup = new QuestPopup("QuestPopup", quest, fromAlert: false, Assets.QuestBluePopupBackground);
        UIHelper.PushForm(popup, animated: true);
        Settle();
        return popup;
    }
}
