using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Chest;

namespace Quendo.Journeys;

/// <summary>The quests and hints that the local server does not send.</summary>
public static class QuestGallery
{
    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey]
    public static void Quests(GameDriver game)
    {
        game.StartWithRichClub();
        var errand = Errand(7, QuestStatus.RUNNING, BackstoryCharacter.MAFIA);
        var failed = Errand(22, QuestStatus.FAILED, BackstoryCharacter.PRO);
        var completed = Errand(34, QuestStatus.COMPLETED, BackstoryCharacter.FINANCE);
        Me.Quests = [errand, failed, completed];
        Me.DailyChallengeInfo = new([]) { IsNew = true };
        game.WaitFor<QuestsView>().Update(Me);
        game.Screenshot("quest-column-mixed");
        var chest = game.WaitFor<ExhibitionChestView>().Transform.WorldRect;
        Assert.DoesNotContain(game.Views<QuestButton>(), button => button.Transform.WorldRect.Overlaps(chest));
        Point(game, ActionTrackingType.UNLOCK_DAILY_CHALLENGE, "A new challenge waits here every day.");
        game.WaitFor<DailyChallengeGamePageView>();
        game.Back();
        game.WaitUntilGone<DailyChallengeGamePageView>();

        game.Tap<QuestButton>(button => button.Quest == errand);
        game.WaitFor("Visit");
        game.Screenshot("quest-errand");
        game.Tap(game.WaitFor<QuestPopup>().CloseButton);
        game.Tap<QuestButton>(button => button.Quest == failed);
        game.WaitFor(failed.FailureMessage!);
        game.Screenshot("quest-failed");
    }

    [Journey]
    public static void Hints_find_their_targets(GameDriver game)
    {
        game.StartWithRichClub();
        Explain(game, ActionTrackingType.EXPLAIN_NOTORIETY, "Every crime adds heat. Too much, and the police come.");
        Explain(
            game,
            ActionTrackingType.EXPLAIN_IN_GAME_MESSAGES,
            "Your mail arrives down here.",
            guide => GuideClearance.AssertClearOf(guide, GuideClearance.RightOfTheCity(game))
        );
        Point(game, ActionTrackingType.FOCUS_ON_ITEM_SET, "The tools of the trade are in this box.");
        game.TapNamed("Items");
        Point(
            game,
            ActionTrackingType.EXPLAIN_SOCIAL_BAR,
            "This one has been talking about you.",
            guide => GuideClearance.AssertClearOf(guide, GuideClearance.SidePanel(game))
        );
        Point(game, ActionTrackingType.EXPLAIN_VISIT_RIVAL_CITY_BUTTON);
        game.WaitFor<VisitingOtherCityView>();
        Explain(game, ActionTrackingType.EXPLAIN_ADDING_FRIENDS, "Keep your enemies close. Ask him to be friends.");
        Point(game, ActionTrackingType.EXPLAIN_BACK_BTN, "Seen enough? This takes you home.");
        game.WaitUntilGone<VisitingOtherCityView>();
    }

    /// <param name="check">What the guide's balloon must leave in view while it is up.</param>
    private static void Point(
        GameDriver game,
        ActionTrackingType hint,
        string story = "",
        Action<ActionTrackingPopup>? check = null
    )
    {
        game.Receive(new ActionTrackingAlert { ActionTrackingType = hint, Story = story });
        if (check is not null)
        {
            check(Shown(game, hint));
        }

        game.FollowPointer(PictureOf(hint));
    }

    private static void Explain(
        GameDriver game,
        ActionTrackingType hint,
        string story,
        Action<ActionTrackingPopup>? check = null
    )
    {
        game.Receive(new ActionTrackingAlert { ActionTrackingType = hint, Story = story });
        game.WaitFor<PointerImageView>();
        check?.Invoke(Shown(game, hint));
        game.Screenshot(PictureOf(hint));
        game.Hear(story);
    }

    private static ActionTrackingPopup Shown(GameDriver game, ActionTrackingType hint) =>
        game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady && balloon.Alert?.ActionTrackingType == hint && !UIHelper.IsBlockingClicks()
        );

    private static string PictureOf(ActionTrackingType hint) => $"hint-{hint}".ToLowerInvariant().Replace('_', '-');

    private static Quest Errand(int id, QuestStatus status, BackstoryCharacter giver) =>
        new()
        {
            Id = id,
            Status = status,
            Character = giver,
            Name = "A Quiet Word",
            Description = "Put the striker of Dockside Rovers out of the derby",
            FailureMessage = "He played, and he scored twice. We will not speak of this again.",
            HintImagePath = "quests/attack.png",
            TargetId = "rival",
            CanDismiss = true,
            DismissCreditCost = 5,
            DismissTime = DarkvaleFootballContext.Context.CurrentServerTime + 600_000,
            ProgressValue = 1,
            ProgressGoal = 3,
            Rewards = [new() { Type = RewardType.Money, Count = 4000 }, new() { Type = RewardType.Credit, Count = 10 }],
        };
}
