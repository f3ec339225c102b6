/*
 * Drives the game through quests and guide hints that the test itself puts in: quests are written
 * straight into the client's tycoon, hints are handed to the game as alerts through `Receive`.
 * Each journey starts a rich club and then works through its cases in one running game, so every
 * step has to leave the screen ready for the next. The private helpers send a hint, wait until its
 * balloon or finger is up, take a picture and then end the hint. Layout is judged by comparing
 * world rectangles, where a larger Y is higher on the screen.
 */
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Chest;
using Facility = Quendo.LocalServer.FacilityType;

namespace Quendo.Journeys;

/// <summary>The quests and hints that the local server does not send.</summary>
public static class QuestGallery
{
    /// <summary>
    /// Looked up again at each use, so it gives whatever tycoon the helper holds at that moment,
    /// not one kept from before the club started.
    /// </summary>
    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey]
    public static void Quests(GameDriver game)
    {
        game.StartWithRichClub();
        var errand = Errand(7, QuestStatus.RUNNING, BackstoryCharacter.MAFIA);
        var failed = Errand(22, QuestStatus.FAILED, BackstoryCharacter.PRO);
        var completed = Errand(34, QuestStatus.COMPLETED, BackstoryCharacter.FINANCE);
        // This replaces the client's whole quest list without telling the server. The variables
        // are kept because the quest buttons are found below by comparing their quest with them.
        Me.Quests = [errand, failed, completed];
        Me.DailyChallengeInfo = new([]) { IsNew = true };
        // The edit above is local, so the view is handed the tycoon here to draw the new quests
        // before the picture and the overlap check.
        game.WaitFor<QuestsView>().Update(Me);
        game.Screenshot("quest-column-mixed");
        var chest = game.WaitFor<ExhibitionChestView>().Transform.WorldRect;
        Assert.DoesNotContain(game.Views<QuestButton>(), button => button.Transform.WorldRect.Overlaps(chest));
        // Following this finger opens the daily challenge, which must be left and gone before the
        // quest buttons in the city are tapped.
        Point(game, ActionTrackingType.UNLOCK_DAILY_CHALLENGE, "A new challenge waits here every day.");
        game.WaitFor<DailyChallengeGamePageView>();
        game.Back();
        game.WaitUntilGone<DailyChallengeGamePageView>();

        game.Tap<QuestButton>(button => button.Quest == errand);
        game.WaitFor("Visit");
        game.Screenshot("quest-errand");
        game.Tap(game.WaitFor<QuestPopup>().CloseButton);
        game.Tap<QuestButton>(button => button.Quest == failed);
        // `Errand` gives every quest a failure message, so the value is not null here.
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
        // The order matters from here on: this finger leads into the rival's city, the next two
        // hints are shown during that visit, and the finger of the last one leads home again.
        Point(game, ActionTrackingType.EXPLAIN_VISIT_RIVAL_CITY_BUTTON);
        game.WaitFor<VisitingOtherCityView>();
        Explain(game, ActionTrackingType.EXPLAIN_ADDING_FRIENDS, "Keep your enemies close. Ask him to be friends.");
        Point(game, ActionTrackingType.EXPLAIN_BACK_BTN, "Seen enough? This takes you home.");
        game.WaitUntilGone<VisitingOtherCityView>();
    }

    /// <summary>
    /// Each lesson on a building brings it into view whole above the balloon, its name and countdown too, also where a
    /// long lesson makes the city zoom out so far that the names stop shrinking with it. The balloon of a lesson of
    /// usual length stands above the city's foot, its tabs, the bag's counter and the envelope in the open, and the
    /// guide's head clear of the gifts; one too long for that lies full width at the foot.
    /// </summary>
    [Journey]
    public static void A_lesson_on_a_building_shows_it_with_its_name_above_the_balloon(GameDriver game)
    {
        const string Lesson = "Send the reserves away so they come back better.";
        game.StartWithRichClub(
            (world, club) =>
            {
                // Three hours keep both upgrades running through the journey, so these two
                // buildings are measured with a countdown as well as a name.
                club.Facilities[Facility.BTeam].UpgradeEndTime = world.After(TimeSpan.FromHours(3));
                club.Facilities[Facility.Hospital].UpgradeEndTime = world.After(TimeSpan.FromHours(3));
            }
        );
        (ActionTrackingType Hint, FacilityType Building)[] lessons =
        [
            (ActionTrackingType.UNLOCK_B_TEAM, FacilityType.B_TEAM),
            (ActionTrackingType.UNLOCK_HOSPITAL, FacilityType.MEDICAL),
            (ActionTrackingType.UNLOCK_LEAGUES, FacilityType.LEAGUES),
            (ActionTrackingType.UNLOCK_PLAYER_DEV_FACILITY, FacilityType.PLAYER_DEVELOPMENT),
            (ActionTrackingType.UNLOCK_FREE_TRANSFER_GENERATORS, FacilityType.FREE_TRANSFER),
            (ActionTrackingType.UNLOCK_UNIVERSITY, FacilityType.SKILLS),
            (ActionTrackingType.UNLOCK_TOURNAMENTS, FacilityType.BROWSE_TOURNAMENTS),
            (ActionTrackingType.UNLOCK_POLICE, FacilityType.DEFEND),
            (ActionTrackingType.UNLOCK_ITEMS, FacilityType.ITEMS),
            (ActionTrackingType.UNLOCK_HALL_OF_FAME, FacilityType.ACHIEVEMENTS),
            (ActionTrackingType.UNLOCK_ADVERTISE_AGENCY, FacilityType.AD_AGENCY),
            (ActionTrackingType.UNLOCK_PLAYER_BIDDING, FacilityType.PLAYER_BIDDING),
            (ActionTrackingType.UNLOCK_SYNDICATES, FacilityType.SYNDICATE),
            (ActionTrackingType.FOCUS_ON_STADIUM, FacilityType.TACTICS),
        ];
        foreach (var (hint, building) in lessons)
        {
            ShowsAboveTheBalloon(game, hint, building, Lesson, $"hint-{building}".ToLowerInvariant().Replace('_', '-'));
        }

        // Eight copies of the 48-character lesson and seven spaces make 391 characters. Such a
        // balloon is excused from the clearance checks at the city's foot and side panel, but the
        // building's name must still stand above it.
        var longLesson = string.Join(' ', Enumerable.Repeat(Lesson, 8));
        ShowsAboveTheBalloon(
            game,
            ActionTrackingType.UNLOCK_B_TEAM,
            FacilityType.B_TEAM,
            longLesson,
            "hint-long-lesson",
            isUsualLength: false
        );
    }

    /// <summary>
    /// Sends one lesson, measures its balloon against the building, then ends the lesson and closes
    /// what its tap opened, so that the next call starts from the plain city.
    /// </summary>
    private static void ShowsAboveTheBalloon(
        GameDriver game,
        ActionTrackingType hint,
        FacilityType building,
        string story,
        string picture,
        bool isUsualLength = true
    )
    {
        game.Receive(
            new ActionTrackingAlert
            {
                ActionTrackingType = hint,
                Story = story,
                TargetFacility = building,
            }
        );
        var guide = Shown(game, hint);
        var balloon = guide.Transform.WorldRect;
        // A finger still fading in is passed over, so the picture shows it at full strength.
        var finger = game.WaitFor<PointerImageView>(shown => shown.Alpha >= 1);
        game.Screenshot(picture);
        if (isUsualLength)
        {
            GuideClearance.AssertClearOf(guide, GuideClearance.FootOfTheCity(game));
            GuideClearance.AssertHeadClearOf(guide, GuideClearance.SidePanel(game));
        }

        // With a gutter of 20 the gap is 10: a balloon whose top is at 200 needs the name's lower
        // edge at 209.5 or higher, as half a unit is allowed for rounding.
        var (plate, gap) = (game.Facility(building).PlateWorldRect, UIDefaults.GUTTER_SCALED / 2);
        // An empty rectangle has no meaningful edge to compare, so a missing name fails here with
        // its own message.
        Assert.False(plate.IsEmpty, $"{building} stands without its name");
        Assert.True(
            plate.YMin >= balloon.YMax + gap - 0.5f,
            $"{building}'s name {plate} stands less than half a gutter above the balloon {balloon}"
        );
        // The tap goes to the spot the finger points at, and the finger's disposal is the sign
        // that the hint has ended.
        game.TapAt(finger.Transform.WorldPosition.XY());
        game.WaitUntil(() => finger.IsDisposed, description: "the hint to end");
        game.Back();
        // Comparing with `!= true` also counts a missing game form as a closed bar.
        game.WaitUntil(
            () => DarkvaleFootballContext.Context.GameComponent.GameForm?.CityNavigationActive != true,
            description: "the building's bar to close"
        );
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
            // The check comes before the finger is followed, because following it moves the game
            // on from the hint.
            check(Shown(game, hint));
        }

        game.FollowPointer(PictureOf(hint));
    }

    /// <summary>
    /// Unlike `Point`, this ends the hint by hearing the guide out instead of following the finger,
    /// so the story is required.
    /// </summary>
    private static void Explain(
        GameDriver game,
        ActionTrackingType hint,
        string story,
        Action<ActionTrackingPopup>? check = null
    )
    {
        game.Receive(new ActionTrackingAlert { ActionTrackingType = hint, Story = story });
        game.WaitFor<PointerImageView>();
        // Without a check the argument is not evaluated either, so `Shown` waits for the balloon
        // only when there is something to measure.
        check?.Invoke(Shown(game, hint));
        game.Screenshot(PictureOf(hint));
        game.Hear(story);
    }

    /// <summary>
    /// Matching the alert's type keeps an earlier hint's balloon from being taken for this one.
    /// Waiting until it is ready and clicks are let through means it can be measured and tapped.
    /// </summary>
    private static ActionTrackingPopup Shown(GameDriver game, ActionTrackingType hint) =>
        game.WaitFor<ActionTrackingPopup>(balloon =>
            balloon.IsReady && balloon.Alert?.ActionTrackingType == hint && !UIHelper.IsBlockingClicks()
        );

    /// <summary>
    /// `EXPLAIN_BACK_BTN` becomes `hint-explain-back-btn`.
    /// </summary>
    private static string PictureOf(ActionTrackingType hint) => $"hint-{hint}".ToLowerInvariant().Replace('_', '-');

    /// <summary>
    /// The quests differ only in id, status and giver. Server time counts in milliseconds, so the
    /// dismiss time lies ten minutes ahead.
    /// </summary>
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
