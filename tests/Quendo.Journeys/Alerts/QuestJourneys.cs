using Quendo.LocalServer;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;
using QuestStatus = Common.Enums.QuestStatus;

/// <summary>Quests, from the newcomer's guided first ones to the jobs of an established club.</summary>
public static class QuestJourneys
{
    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey]
    public static void A_newcomer_is_led_to_his_first_quest_and_to_the_stadium(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        game.Run(1);
        game.TapAt(game.Facility(FacilityType.TACTICS).Transform.WorldRect.Center);

        // Escape asks to quit over the guide, who is there again once the player keeps playing.
        game.AsksToQuitAndKeepsPlaying("hint-first-quest-escape");
        game.Run(1);
        Assert.IsType<ActionTrackingPopup>(QuendoContext.Context.ScreenManager.TopMostForm);
        game.FollowPointer("hint-first-quest");

        Accept(game, "quest-new");
        game.FollowPointer("hint-facility");
        Assert.Equal(QuestStatus.RUNNING, Me.Quests?[0].Status);
        game.FollowPointer("hint-navigation-bar");
        FingerLeavesTheWordOfItsButton(game, "UpgradeBtn");
        game.FollowPointer("hint-upgrade-button");
        game.WaitFor("Finish now");
        game.Screenshot("hint-upgrade-started");
        game.Back();
        WaitForCompletion(game, "quest-first-completed");
    }

    /// <summary>
    /// The finger of a hint that points at a button comes up to the button's lower edge, all through its pulse, so that
    /// the hand stays under the button's word, as it is drawn across the middle of the button.
    /// </summary>
    private static void FingerLeavesTheWordOfItsButton(GameDriver game, string buttonName)
    {
        const double PulseSeconds = 1.2;
        const double StepSeconds = 0.1;
        var finger = game.WaitFor<PointerImageView>(pointer => pointer.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        var button = game.WaitFor<UIView>(view => view.Name == buttonName && view.ActiveInHierarchy);
        game.Run(1);
        var area = button.Transform.WorldRect;
        var wordFoot = area.YMin + (area.Height / 4);
        for (var seconds = 0.0; seconds < PulseSeconds; seconds += StepSeconds)
        {
            game.Run(StepSeconds);
            var hand = finger.Transform.WorldRect;
            Assert.True(
                hand.YMax <= wordFoot,
                $"The finger reaches {hand.YMax - area.YMin:0.#} over the foot of {buttonName}, {area.Height:0.#} high"
            );
            Assert.True(area.Contains(finger.Transform.WorldPosition.XY()), $"The finger points beside {buttonName}");
        }
    }

    [Journey]
    public static void A_finished_upgrade_completes_a_quest_whose_reward_flies_to_the_counter(GameDriver game)
    {
        game.StartWithNewClub((_, club) => GiveFirstQuest(club, id: 102, number: 2));
        QuendoContext.Context.Invoke(game, new UpgradeFacilityEventArgs(Me.Id, FacilityType.TACTICS));
        OpenQuest(game, QuestStatus.NEW_QUEST);
        Accept(game);
        game.WaitFor("When the builders are done");
        game.Screenshot("hint-collect-upgrade", 2);
        var stadium = game.Facility(FacilityType.TACTICS);
        var balloon = game.WaitFor<ActionTrackingPopup>().Transform.WorldRect;
        Assert.True(stadium.PlateWorldRect.YMin > balloon.YMax, "The balloon hides the countdown");
        game.Hear("When the builders are done");
        game.Skip(TimeSpan.FromMinutes(1));
        game.WaitUntil(() => game.Facility(FacilityType.TACTICS).NotificationImage.Active);
        game.Screenshot("hint-collect-bubble", 1);
        var topBar = DarkvaleFootballContext.Context.GameComponent.DashboardView!.Transform.WorldRect;
        Assert.True(stadium.NotificationImage.Transform.WorldRect.YMax <= topBar.YMin, "The top bar hides the bubble");
        game.TapBubble(FacilityType.TACTICS);

        WaitForCompletion(game, "quest-completed");
        game.WaitFor("9,000");
        game.Tap("Collect");
        Assert.True(UIHelper.IsAnimatingRewards);
        Assert.False(game.Shows("10,000"));
        game.Screenshot("quest-rewards-flying", 0);
        game.WaitFor("10,000");
        game.WaitUntil(() => Me.Quests is [{ Name: var name }] && GameDriver.IsNamed(name, "Kick-Off"));
    }

    /// <summary>
    /// A first step whose match is played already is opened, which starts it (a first step counts from its offer, a
    /// job only from its start): the popup tells its story until it is accepted, and then turns to the completed quest
    /// and its Collect, where its accept button led to a full bar beside only the change button.
    /// </summary>
    [Journey]
    public static void A_quest_started_with_its_goal_reached_turns_its_open_popup_to_collect_on_its_accept(
        GameDriver game
    )
    {
        game.StartWithNewClub(
            (_, club) =>
            {
                GiveFirstQuest(club, id: 1, number: 3);
                club.Quests.Deeds[LocalServer.Deed.PlayExhibition] = 1;
            }
        );
        OpenQuest(game, QuestStatus.NEW_QUEST);
        NewcomerJourneys.IsDoneOnceTakenOn(game, "Take the lads down to the Street Pitch", "quest-accepted");
        game.WaitFor(Strings.Instance["QUEST_COMPLETE_TITLE_STR"]);
        Assert.False(game.Shows("Change"));
        var money = Me.Money;
        game.Tap("Collect");
        game.WaitUntilGone<QuestPopup>();
        game.WaitUntil(() => Me.Money > money, description: "the quest's money");
        Assert.Empty(game.Views<QuestPopup>());
    }

    [Journey]
    public static void The_third_quest_leads_through_the_first_match(GameDriver game)
    {
        game.StartWithNewClub((_, club) => GiveFirstQuest(club, id: 1, number: 3));
        OpenQuest(game, QuestStatus.NEW_QUEST);
        Accept(game);
        game.FollowPointer("hint-street-pitch");
        game.FollowPointer();
        game.WaitFor("These bars weigh us");
        game.Screenshot("hint-compare-bars", 2);
        game.Hear("These bars weigh us");

        game.PlayExhibitionUnwatched();
        var hint = game.WaitFor<SwipeHintControl>();
        game.Screenshot("hint-report-tabs", 2);
        var tabs = game.WaitFor<MatchTabsView>();
        Assert.Equal(0, tabs.CurrentPage);

        // Dragged across itself the way its hand points, the badge brings the statistics as the page would.
        game.SwipeOn(hint);
        game.WaitUntil(() => tabs.CurrentPage == 1);
        game.WaitUntilGone<SwipeHintControl>();
        game.Screenshot("hint-report-tabs-swiped", 2);
        game.Back();
        WaitForCompletion(game);
    }

    /// <summary>
    /// The quest that a match ends waits behind the offer to double the match's rewards, and shows once the video's
    /// reward has come, rather than being lost with the offer.
    /// </summary>
    [Journey]
    public static void A_quest_ended_by_a_match_shows_after_its_doubled_rewards(GameDriver game)
    {
        game.UseSandbox();
        game.StartWithNewClub((_, club) => GiveFirstQuest(club, id: 1, number: 3));
        OpenQuest(game, QuestStatus.NEW_QUEST);
        Accept(game);
        game.FollowPointer();
        game.FollowPointer();
        game.Hear("These bars weigh us");
        game.PlayExhibitionUnwatched();
        game.Tap(game.WaitFor<SwipeHintControl>());
        game.WaitUntilGone<SwipeHintControl>();
        game.WaitUntil(() => DarkvaleFootballContext.Context.TycoonData.UpdateOnChanges);
        game.Run(2);
        game.Back();
        game.WaitUntilGone<MatchReportGamePageView>();

        game.WaitFor<DoubleRewardsAlertPopup>();
        game.Tap(Strings.Instance["ALERT_DOUBLE_REWARDS_WATCH_BTN_STR"]);
        game.WaitFor(Strings.Instance["TEST_VIDEO_TITLE_STR"]);
        game.Run(6);
        game.TapNamed("CloseBtn");
        game.WaitUntilGone<DoubleRewardsAlertPopup>();
        WaitForCompletion(game, "quest-after-doubled-rewards");
    }

    [Journey]
    public static void The_last_first_quest_leads_along_the_level_road(GameDriver game)
    {
        CollectTheLastFirstQuest(game, "hint-level", "hint-level-reward");
        game.TapThrough<ChestAnimationGamePage>();
        Assert.Equal(FacilityType.B_TEAM, game.FollowLead());
        game.Hear("Word gets around");
        Assert.Equal(3, Me.Quests?.Count);
    }

    /// <summary>
    /// The last first quest's bag, clicked as it charges, bursts and lets its contents out, shows every find before it
    /// goes, though the guide's farewell and the new building wait behind it.
    /// </summary>
    [Journey]
    public static void Clicks_while_the_last_first_quest_s_bag_opens_leave_its_contents_to_be_seen(GameDriver game)
    {
        CollectTheLastFirstQuest(game);
        var opening = game.WaitFor<ChestAnimationGamePage>();
        foreach (
            var (seconds, moment) in new[]
            {
                (0.2, "coming"),
                (1.0, "charging"),
                (1.5, "bursting"),
                (1.5, "letting-out"),
            }
        )
        {
            game.Run(seconds);
            game.TapAt(opening.Transform.WorldRect.Center);
            game.Screenshot($"quest-bag-clicked-while-{moment}", settleSeconds: 0.2);
            Assert.False(opening.IsDisposed, $"A click while the bag was {moment} took it away");
        }

        game.WaitFor("Click to continue");
        var finds = game.Views<RewardView>().Where(find => find.Transform.IsChildOf(opening.Transform)).ToList();
        Assert.NotEmpty(finds);
        Assert.All(finds, find => Assert.Equal(1, find.ItemTierBgImg.Alpha));
        game.Tap("Click to continue");
        game.WaitUntil(() => opening.IsDisposed, description: "the opened bag to go");
        Assert.Equal(FacilityType.B_TEAM, game.FollowLead());
        game.Hear("Word gets around");
    }

    /// <summary>
    /// The guide's farewell points at the quest bar; the daily challenge, opened from that bar, slides it away, and the
    /// farewell goes with it rather than lie over the challenge's task cards.
    /// </summary>
    [Journey]
    public static void The_guides_farewell_goes_when_the_daily_challenge_opens_over_the_city(GameDriver game)
    {
        WaitForTheFarewell(game);
        game.Screenshot("farewell-over-the-city");

        game.Tap<QuestButton>(button => button.DailyChallenge is not null);
        game.WaitFor<DailyChallengeGamePageView>();
        game.WaitUntilGone<ActionTrackingPopup>();
        game.Screenshot("farewell-gone-from-the-daily-challenge");
    }

    /// <summary>A quest opened at once, before the guide's words heed a click, hides the guide until it closes.</summary>
    [Journey]
    public static void The_guide_keeps_out_of_sight_under_a_quest_opened_over_him(GameDriver game)
    {
        var guide = WaitForTheFarewell(game);
        var finger = game.WaitFor<PointerImageView>();
        game.Host.Click(game.Views<QuestButton>().First(button => button.Quest is not null).SceneObject);
        var quest = game.WaitFor<QuestPopup>(popup => popup.IsReady && !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.Screenshot("quest-over-the-guide");
        Assert.False(guide.IsDisposed);
        Assert.False(guide.ActiveInHierarchy || finger.ActiveInHierarchy, "The guide shows under the quest");

        game.Tap("Accept");
        game.Tap(quest.CloseButton);
        game.WaitUntilGone<QuestPopup>();
        game.WaitUntil(() => guide.IsDisposed || (guide.ActiveInHierarchy && finger.ActiveInHierarchy));
        game.Screenshot("quest-closed-over-the-guide");
    }

    [Journey]
    public static void A_story_or_a_notice_closes_with_the_click_that_opens_a_quest_beside_it(GameDriver game)
    {
        game.StartWithRichClub();
        game.Receive(
            new QuestStoryAlert { Story = "Anton Orlane fought off Viktor Sable’s crew in the street and walked away." }
        );
        var story = game.WaitFor<QuestStoryAlertPopup>(shown => shown.AllowDismiss);
        var quest = OpenQuest(game, QuestStatus.NEW_QUEST);
        game.WaitUntil(() => quest.IsReady && !UIHelper.IsBlockingClicks(), description: "the quest to open");
        game.Run(1);
        game.Screenshot("quest-over-a-story");
        Assert.True(story.IsDisposed, "The story stays under the quest");
        Assert.False(game.Shows("fought off"), "The story shows under the quest");
        Accept(game);

        var notice = new TopScreenAlertPopup("Notice");
        notice.Add(
            new UILabel("Text", UIDefaults.BodyFont, "Your league match is about to start.") { Size = notice.Size }
        );
        UIHelper.PushForm(notice, animated: true);
        game.WaitUntil(() => notice.AllowDismiss, description: "the notice to stay long enough");
        OpenQuest(game, QuestStatus.RUNNING);
        game.WaitUntil(() => notice.IsDisposed, description: "the notice to close with the click beside it");
    }

    /// <summary>
    /// The gold question to change a quest is left open until the free change is due: it closes unasked, the popup
    /// under it turns into the free change with no gold on its button, and the change then costs nothing.
    /// </summary>
    [Journey]
    public static void A_change_for_gold_left_open_until_it_is_free_turns_into_the_free_change(GameDriver game)
    {
        game.StartWithRichClub();
        var gold = Me.Gold;
        var quest = OpenQuest(game, QuestStatus.NEW_QUEST).Quest.Id;
        game.Tap("Accept");
        game.Tap("Change");
        var offer = game.WaitFor<QuestDismissPopup>();
        game.Tap("Change now");
        game.WaitFor("Change this quest now for 5 gold?");

        var due = TycoonHelper.TryGetQuest(quest)!.DismissTime;
        game.Skip(TimeSpan.FromMilliseconds(due - DarkvaleFootballContext.Context.CurrentServerTime + 1000));
        game.WaitUntilGone<MessagePopup>();
        game.WaitFor("Swap this quest for another one?");
        game.Screenshot("quest-change-now-free", 0.5);
        Assert.False(game.Shows("Change now"), "The gold offer stays after the free change is due");
        Assert.False(game.Shows("for 5 gold"), "The gold question stays after the free change is due");

        game.Tap<UIStretchableButton>(button => button.GetParentForm() == offer);
        game.WaitUntil(() => !TycoonHelper.HasQuest(quest), description: "the quest to go");
        Assert.Equal(gold, Me.Gold);
    }

    [Journey]
    public static void A_job_is_changed_and_another_one_finished(GameDriver game)
    {
        game.StartWithRichClub();
        game.Screenshot("quest-column");
        game.Tap<QuestChallengeView>();
        game.Screenshot("quest-challenge-info");
        game.Back();

        var gold = Me.Gold;
        var unwanted = OpenQuest(game, QuestStatus.NEW_QUEST).Quest.Id;
        game.Tap("Accept");
        game.Screenshot("quest-running");
        game.Tap("Change");
        game.Screenshot("quest-change-for-gold");
        game.Tap("Change now");
        game.Tap<UIStretchableButton>(button =>
            button.GetParentForm() is MessagePopup && GameDriver.IsNamed(button.Text, "Change")
        );
        game.WaitUntil(() => !TycoonHelper.HasQuest(unwanted) && Me.Gold == gold - 5);

        OpenQuest(game, QuestStatus.NEW_QUEST);
        game.WaitUntil(() => Me.Quests?.Any(quest => quest.Status == QuestStatus.RUNNING) == true);
        game.Server.Edit(world =>
            Array.ForEach(Enum.GetValues<Deed>(), deed => world.PlayerClub!.Quests.Record(deed, 10))
        );
        Accept(game);
        QuendoContext.Context.Invoke(game, new RefreshTycoonDataEventArgs(Me.Id, fullRefresh: true, isBlocking: true));
        CloseAchievements(game);
        WaitForCompletion(game);
        game.Tap("Collect");

        game.Tap<QuestButton>(button => button.IsUpcomingQuest);
        game.WaitFor<NextQuestPopup>();
        game.Screenshot("quest-next");
        game.Skip(TimeSpan.FromMinutes(6));
        game.WaitUntilGone<NextQuestPopup>();

        game.Receive(new RemindQuestsAlert { TimeToShowInSeconds = 5 });
        game.Screenshot("quest-reminder", 1.5);
    }

    [Journey]
    public static void The_note_of_a_shared_quest_leaves_its_buttons_in_sight(GameDriver game)
    {
        var clipboard = new Clipboard();
        game.Services.Add(clipboard);
        game.ShareUrl = "https://example.com/kedraline";
        game.StartWithRichClub((_, club) => club.Quests.Open[0].Status = LocalServer.QuestStatus.Completed);
        var popup = OpenQuest(game, QuestStatus.COMPLETED);
        game.Tap("Share");
        var note = game.WaitFor<ToastForm>().Transform.WorldRect;
        game.Screenshot("quest-shared", 0.5);
        Assert.Equal(game.ShareUrl, clipboard.Text);

        Assert.All(
            popup.Buttons.OfType<UIView>(),
            button => Assert.False(button.Transform.WorldRect.Overlaps(note), "The note hides a button")
        );
        game.Tap("Collect");
        game.WaitUntil(() => Me.Quests?[0].Status != QuestStatus.COMPLETED, description: "the quest collected");
    }

    /// <summary>A club of level 2 takes the last of the first quests, which leads along the level road.</summary>
    [Journey]
    public static void Boot_camp_is_done_at_the_B_team_and_ends_on_its_own_line(GameDriver game)
    {
        const int BootCamp = 105;
        game.StartWithRichClub(
            (_, club) =>
                club.Quests.Open[0] = new LocalServer.Quest
                {
                    Id = BootCamp,
                    Status = LocalServer.QuestStatus.Running,
                    Baseline = club.Quests.Deeds.GetValueOrDefault(Deed.TrainBTeam),
                }
        );
        var page = game.OpenLineup<QRV.Components.BTeam.UI.BTeamGamePageView>(FacilityType.B_TEAM);
        game.TapNamed("Train");
        game.WaitFor("Recall");
        game.Skip(TimeSpan.FromSeconds(page.BTeamData.TotalTime));
        var results = game.WaitFor<QRV.Components.BTeam.UI.BTeamResultsPopup>();
        game.Run(1);
        game.Tap(results.CloseButton);
        game.WaitUntilGone<QRV.Components.BTeam.UI.BTeamResultsPopup>();
        game.Back();
        game.WaitUntilGone<QRV.Components.BTeam.UI.BTeamGamePageView>();

        // The popup shows the line alone, so the line says whom it speaks of.
        CloseAchievements(game);
        var done = game.WaitFor<QuestPopup>(popup => popup.Quest.IsCompleted);
        Assert.Equal(BootCamp, done.Quest.Id);
        game.WaitFor("The reserves hate you now. It means it worked.");
        game.Screenshot("quest-boot-camp-done", 2);
    }

    /// <summary>
    /// A player who collected his level's reward before the last first quest came still hears what that quest is
    /// about: it comes new with its story, and is done as he takes it on.
    /// </summary>
    [Journey(Languages = ["ar"])]
    public static void The_last_first_quest_done_ahead_on_the_level_road_tells_its_story_before_it_completes(
        GameDriver game
    )
    {
        const int TheBossDecides = 24;
        game.StartWithNewClub(
            (_, club) =>
            {
                GiveFirstQuest(club, id: TheBossDecides, number: 4);
                club.Quests.Open[0].Status = LocalServer.QuestStatus.Completed;
                club.Level = 2;
            }
        );
        game.Tap<XPComponentView>();
        game.Tap(game.WaitFor<LevelRoadCell>(cell => cell.Level == 2).CollectBtn);
        game.TapThrough<CelebrationAnimationGamePage>();

        // The level brought the B team's ground, and the guide takes him home to show it before the quests go on.
        game.WaitUntilGone<LevelRoadPage>();
        Assert.Equal(FacilityType.B_TEAM, game.FollowLead());
        OpenQuest(game, QuestStatus.COMPLETED);
        game.WaitFor("Now it’s your team");
        game.Tap("Collect");
        OpenQuest(game, QuestStatus.NEW_QUEST);
        NewcomerJourneys.IsDoneOnceTakenOn(game, "Club points open doors", "quest-moving-up-ahead");
        game.WaitFor("build, play, collect");
        game.Tap("Collect");
        game.WaitFor<ChestAnimationGamePage>();
    }

    /// <summary>
    /// Takes the last first quest, follows its guide along the level road to the level's reward and back, and collects
    /// the quest once it is complete: its bag comes next.
    /// </summary>
    /// <summary>Plays the first quests to their end, up to the guide's farewell at the quest bar, ready for a click.</summary>
    private static ActionTrackingPopup WaitForTheFarewell(GameDriver game)
    {
        CollectTheLastFirstQuest(game);
        game.TapThrough<ChestAnimationGamePage>();
        game.FollowLead();
        game.WaitFor("Word gets around");
        return game.WaitFor<ActionTrackingPopup>(shown => shown.IsReady && !UIHelper.IsBlockingClicks());
    }

    private static void CollectTheLastFirstQuest(GameDriver game, string? levelShot = null, string? rewardShot = null)
    {
        AcceptTheLastFirstQuest(game);
        game.FollowPointer(levelShot);
        game.FollowPointer(rewardShot);
        game.TapThrough<CelebrationAnimationGamePage>();
        game.Back();
        WaitForCompletion(game);
        game.Tap("Collect");
    }

    private static void AcceptTheLastFirstQuest(GameDriver game)
    {
        game.StartWithNewClub(
            (_, club) =>
            {
                GiveFirstQuest(club, id: 103, number: 5);
                club.Level = 2;
            }
        );
        OpenQuest(game, QuestStatus.NEW_QUEST);
        Accept(game);
    }

    private static QuestPopup OpenQuest(GameDriver game, QuestStatus status)
    {
        game.WaitUntilGone<QuestPopup>();
        game.Tap<QuestButton>(button => button.Quest?.Status == status);
        return game.WaitFor<QuestPopup>();
    }

    private static void Accept(GameDriver game, string? screenshot = null)
    {
        var popup = game.WaitFor<QuestPopup>();
        if (screenshot is not null)
        {
            game.Screenshot(screenshot);
        }

        game.Tap("Accept");
        game.Tap(popup.CloseButton);
    }

    /// <summary>Ten of every deed also reach achievements, whose alerts come before the quest's.</summary>
    private static void CloseAchievements(GameDriver game)
    {
        bool QuestShown() => game.Views<QuestPopup>().Any(popup => popup.Quest.IsCompleted);
        NewAchievementAlertPopup? Achievement() =>
            game.Views<NewAchievementAlertPopup>().FirstOrDefault(popup => popup.CloseButton.Enabled);

        // Wins that a quest's deeds record bring an emblem part too, whose news is tapped away like an achievement.
        EmblemComponentUnlockedAlertPopup? Emblem() => game.Views<EmblemComponentUnlockedAlertPopup>().FirstOrDefault();
        bool Waiting() => QuestShown() || Achievement() is not null || Emblem() is not null;

        game.WaitUntil(Waiting, description: "the quest or an achievement");
        while (!QuestShown())
        {
            if (Achievement() is { } achievement)
            {
                game.Tap(achievement.CloseButton);
                game.WaitUntil(() => achievement.IsDisposed, description: "the achievement to close");
            }
            else if (Emblem() is { } emblem)
            {
                game.Tap(emblem);
                game.WaitUntil(() => emblem.IsDisposed, description: "the emblem part's news to go");
            }

            game.WaitUntil(Waiting, description: "the quest or an achievement");
        }
    }

    private static void WaitForCompletion(GameDriver game, string? screenshot = null)
    {
        game.WaitFor<QuestPopup>(popup => popup.Quest.IsCompleted);
        if (screenshot is not null)
        {
            game.Screenshot(screenshot, 2);
        }
    }

    /// <param name="number">The quest's place in the line of first quests.</param>
    private static void GiveFirstQuest(Club club, int id, int number)
    {
        club.Quests.Open[0] = new LocalServer.Quest { Id = id };
        club.Quests.FirstStepsGiven = number;
    }
}
