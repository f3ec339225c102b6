using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;
using QuestStatus = Common.Enums.QuestStatus;

/// <summary>A new guest's first quarter of an hour, led by the quest column and the guide's hints alone.</summary>
public static class NewcomerJourneys
{
    // The gold of the first, the fourth and the fifth quest.
    private const int FirstStepsGold = 5 + 10 + 25;

    private static Tycoon Me => TycoonHelper.MyTycoon;

    [Journey(Languages = ["de", "tr", "ar", "ja", "zh_tw", "id", "ru", "he"])]
    public static void A_new_guest_follows_the_guide_through_the_first_quests(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        LeavesTheFootInSight(game, "newcomer-welcome");
        game.FollowPointer();

        var gold = Me.Gold;
        BreakGround(game);
        CutTheRibbon(game, "newcomer-quest-2");
        KickOff(game);
        LetTheBossDecide(game);
        MoveUp(game);

        game.WaitFor("Word gets around");
        LeavesTheFootInSight(game, "newcomer-word-gets-around");
        game.Hear("Word gets around");
        Assert.True(Me.Gold >= gold + FirstStepsGold);
        Assert.Equal(3, Me.Quests?.Count(quest => quest.Status == QuestStatus.NEW_QUEST));
    }

    /// <summary>
    /// The Enforcer, the widest of the mentors with his cap, welcomes the new owner clear of the gifts' countdowns down
    /// the right side, in either reading direction: the guide does not turn with the reading, as the HUD does not.
    /// </summary>
    [Journey(Languages = ["he", "ar"])]
    public static void The_enforcer_welcomes_the_new_owner_with_his_cap_clear_of_the_gifts(GameDriver game)
    {
        game.StartAtBackstory();
        game.Tap(
            game.Views<UIButton>().Single(button => button.Name == "NextBtn" && button.GetType() == typeof(UIButton))
        );
        game.Run(1);
        game.Tap("Confirm");
        game.WaitUntilGone<BackstoryForm>();
        game.Tap("Confirm");
        game.EnterNames(GameDriver.ManagerName, GameDriver.ClubName);
        game.WaitForGameScreen();
        Assert.Equal(BackstoryCharacter.MAFIA, Me.BackstoryCharacter);

        game.WaitFor("So you’re the new owner");
        LeavesTheFootInSight(game, "newcomer-welcome-enforcer");
    }

    [Journey]
    public static void A_player_ahead_of_the_guide_is_not_sent_to_do_what_he_has_done(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        game.FollowPointer();
        Accept(game);
        game.FollowPointer();
        game.FollowPointer();
        game.FollowPointer();
        game.WaitFor("Finish now");
        game.Skip(TimeSpan.FromMinutes(1));
        game.Tap("Collect");
        game.Back();

        Collect(game, "Hear that hammering?");

        // The guide still says what the next quest is about, and it is done as soon as it is taken on.
        OpenNewQuest(game, "Cut the Ribbon");
        IsDoneOnceTakenOn(game, "Go and collect", "newcomer-ahead-quest-2");
        Collect(game, "Your first club point");
        Assert.False(game.Shows("When the builders are done"), "The guide sends him to collect the upgrade again");
        OpenNewQuest(game, "Kick-Off");
    }

    /// <summary>A player whose builders are done by the time he takes on collecting their work is shown its bubble.</summary>
    [Journey]
    public static void The_guide_points_at_the_bubble_of_a_finished_upgrade(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        game.FollowPointer();
        Accept(game);
        game.FollowPointer();
        game.FollowPointer();
        game.FollowPointer();
        game.WaitFor("Finish now");
        game.Back();
        game.Skip(TimeSpan.FromMinutes(1));
        Collect(game, "Hear that hammering?");

        OpenNewQuest(game, "Cut the Ribbon");
        Accept(game);
        var finger = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(1);
        var bubble = game.Facility(FacilityType.TACTICS).NotificationImage.Transform.WorldRect;
        var tip = finger.Transform.WorldPosition.XY();
        game.Screenshot("guide-finished-upgrade-bubble");
        Assert.True(bubble.Inflate(8, 8).Contains(tip), $"The finger points at {tip}, not at the bubble {bubble}");
        game.Hear("When the builders are done");
    }

    /// <summary>
    /// A new quest whose task is done already tells its story, as every quest does, for as long as the player reads it,
    /// though it completed on the server as its popup appeared; its Accept turns it to its completion.
    /// </summary>
    public static void IsDoneOnceTakenOn(GameDriver game, string story, string picture)
    {
        var popup = game.WaitFor<QuestPopup>(shown => shown.Quest.IsNew);
        game.WaitUntil(
            () => TycoonHelper.TryGetQuest(popup.Quest.Id) is { IsCompleted: true },
            description: "the start"
        );
        game.Run(2);
        Assert.True(
            popup.Quest.IsNew && game.Shows(story),
            "The quest turned to its completion before its story was read"
        );
        game.Screenshot($"{picture}-story");
        game.Tap("Accept");
        game.WaitUntil(() => popup.Quest.IsCompleted, description: "the quest's completion on its Accept");
        game.Screenshot($"{picture}-complete", 1);

        // Its rewards stand where a completed quest's stand, clear above Share and Collect.
        var rewards = game.Views<QuestRewardsView>().Single(view => IsPartOf(view, popup)).Transform.WorldRect;
        var buttons = popup.Buttons.OfType<UIView>().Max(button => button.Transform.WorldRect.YMax);
        Assert.True(
            rewards.YMin - buttons >= 10,
            $"The rewards {rewards} sit on the buttons, whose tops reach {buttons}"
        );
    }

    /// <summary>
    /// Escape at each step of the first quests that waits for its click asks to quit over the guide, and the step goes on
    /// once the player keeps playing: in the city, in the upgrade's popup, on the Stadium's page with the player's popup
    /// over it, and over the level's rewards. (A step in a building's bar ends with the bar that Escape closes.)
    /// </summary>
    [Journey]
    public static void Escape_at_each_guided_step_of_the_first_quests_asks_to_quit_and_the_step_goes_on(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        AsksToQuitThenFollow(game, "escape-welcome");
        Accept(game);
        AsksToQuitThenFollow(game, "escape-stadium");
        game.FollowPointer();
        AsksToQuitThenFollow(game, "escape-upgrade-popup");
        game.WaitFor("Finish now");
        game.Back();
        Collect(game, "Hear that hammering?");
        CutTheRibbon(game, null);

        OpenNewQuest(game, "Kick-Off");
        Accept(game);
        AsksToQuitThenFollow(game, "escape-street-pitch");
        game.FollowPointer();
        game.WaitFor("These bars weigh us");
        game.Tap("Challenge");
        game.Tap("Skip");
        game.WaitFor<MatchReportGamePageView>();
        game.Screenshot("escape-first-report");
        game.Back();
        Collect(game, "the crowd paid at the gate");

        OpenNewQuest(game, "The Boss Decides");
        Accept(game);
        AsksToQuitThenFollow(game, "escape-boss-stadium");
        game.FollowPointer();
        AsksToQuitThenFollow(game, "escape-bench");
        AsksToQuitThenFollow(game, "escape-player-popup");
        AsksToQuitThenFollow(game, "escape-swap-target");
        AsksToQuitThenFollow(game, "escape-apply");
        game.WaitUntil(() => !game.Views<UIButton>().Any(button => button.Name == "ApplyBtn"));
        game.Back();
        Collect(game, "Now it’s your team");

        OpenNewQuest(game, "Moving Up");
        Accept(game);
        AsksToQuitThenFollow(game, "escape-level");
        AsksToQuitThenFollow(game, "escape-level-collect");
        game.TapThrough<CelebrationAnimationGamePage>();
        game.Back();
        Collect(game, "build, play, collect");
    }

    private static void AsksToQuitThenFollow(GameDriver game, string screenshot)
    {
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(1);
        game.AsksToQuitAndKeepsPlaying(screenshot);
        game.FollowPointer();
    }

    /// <summary>
    /// At the city's first zoom the mentor that the player chose stands clear of every building's name, while he talks
    /// and while he points at the Stadium.
    /// </summary>
    [Journey(Languages = ["it", "ar"])]
    public static void The_mentor_at_the_first_zoom_leaves_the_names_in_the_open(GameDriver game)
    {
        game.StartAtBackstory();
        // The money man, the last of the four, who holds his banknotes out to the side.
        var backstory = game.WaitFor<BackstoryForm>();
        for (var page = 0; page < 3; page++)
        {
            game.Tap(GameDriver.Part<UIButton>(backstory, "NextBtn"));
            game.Run(1);
        }
        game.Screenshot("guide-first-mentor");
        game.Tap("Confirm");
        game.WaitUntilGone<BackstoryForm>();
        game.Tap("Confirm");
        game.EnterNames(GameDriver.ManagerName, GameDriver.ClubName);
        game.WaitForGameScreen();
        game.WaitFor("So you’re the new owner");
        LeavesTheNamesInSight(game, "guide-first-words");
        game.FollowPointer();
        Accept(game);
        game.WaitFor("Click the Stadium");
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        LeavesTheNamesInSight(game, "guide-first-stadium");
    }

    private static void LeavesTheNamesInSight(GameDriver game, string picture)
    {
        var guide = game.WaitFor<ActionTrackingPopup>(shown => shown.IsReady);
        game.Run(1);
        game.Screenshot(picture);
        var mentor = GuideClearance.Silhouette(guide);
        Assert.False(mentor.IsEmpty, "The mentor stands beside none of his words");
        foreach (var building in game.Views<CityFacilityView>())
        {
            var name = building.NameWorldRect;
            Assert.False(mentor.Overlaps(name), $"The mentor {mentor} stands over the name of {building.Name} {name}");
        }
    }

    /// <summary>While the guide points at the stadium, the city still moves under a drag and zooms with the wheel.</summary>
    [Journey]
    public static void The_city_moves_and_zooms_while_the_guide_points_at_a_building(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        game.FollowPointer();
        Accept(game);
        game.WaitFor("Click the Stadium");
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(1);
        var stadium = game.Facility(FacilityType.TACTICS).Transform;
        var (middle, scale) = (stadium.WorldRect.Center, game.City.CurrentCityScale);

        game.Drag(new Vector2(800, 560), new Vector2(650, 600));
        Assert.Equal(150, middle.X - stadium.WorldRect.Center.X, tolerance: 20f);
        game.Wheel(-4);
        Assert.True(game.City.CurrentCityScale < scale, $"the city stayed at {scale} under the wheel");
        game.Screenshot("guide-stadium-moved");

        game.FollowPointer();
        game.FollowPointer();
        game.FollowPointer();
        game.WaitFor("Finish now");
    }

    /// <summary>
    /// A building dragged under the guide keeps the hand on it, in sight: over his balloon it is drawn in front of the
    /// words, and where it would lie on him he steps out of sight until it has left him. The hand never lies on his face.
    /// </summary>
    [Journey(Languages = ["fr", "ar"])]
    public static void The_guides_hand_stays_on_a_building_dragged_under_him_who_makes_way_for_it(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        game.FollowPointer();
        Accept(game);
        game.WaitFor("Click the Stadium");
        var finger = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(1);
        var guide = game.WaitFor<ActionTrackingPopup>();
        var stadium = game.Facility(FacilityType.TACTICS).Transform;
        var figure = GameDriver.Part<UIView>(guide, "CharacterFade");
        var face = game.Views<UIImage>().Single(image => image.Name == "Character" && IsPartOf(image, guide));
        var (underHim, underWords) = (face.Transform.WorldRect.Center, guide.BackgroundImg.Transform.WorldRect.Center);

        game.Drag(stadium.WorldRect.Center, underWords);
        game.Run(1);
        game.Screenshot("guide-stadium-under-the-words");
        AssertHandOn(stadium, finger);

        game.Drag(underWords, underHim);
        game.Run(1);
        game.Screenshot("guide-stadium-under-the-guide");
        AssertHandOn(stadium, finger);
        Assert.True(
            figure.GetCanvasGroup().Alpha == 0 || !figure.Transform.WorldRect.Overlaps(finger.Transform.WorldRect),
            $"The hand {finger.Transform.WorldRect} lies on the guide {face.Transform.WorldRect}"
        );

        // Dragged back into the open, the building takes the hand off him, and he is back.
        game.Drag(underHim, new Vector2(640, 400));
        game.Run(1);
        game.Screenshot("guide-stadium-back-in-the-open");
        AssertHandOn(stadium, finger);
        Assert.Equal(1, figure.GetCanvasGroup().Alpha);
        game.FollowPointer();
    }

    private static void AssertHandOn(RectTransform building, PointerImageView finger)
    {
        Assert.True(finger is { ActiveInHierarchy: true, Alpha: >= 1 } && finger.ImageObj.Visible, "The hand is gone");
        Assert.True(building.WorldRect.Contains(finger.Transform.WorldPosition.XY()), "The hand left the building");
    }

    /// <summary>Where the guide points at a building and moves the city to show it, every name stays in the open.</summary>
    [Journey]
    public static void The_guides_view_of_a_building_leaves_every_name_in_the_open(GameDriver game)
    {
        game.StartAsNewGuest();
        game.WaitFor("So you’re the new owner");
        game.FollowPointer();
        Accept(game);
        SettleOnHint(game, "guide-stadium");
        game.FollowPointer();
        game.FollowPointer();
        game.FollowPointer();
        game.WaitFor("Finish now");
        game.Back();
        Collect(game, "Hear that hammering?");
        OpenNewQuest(game, "Cut the Ribbon");
        Accept(game);
        game.Hear("When the builders are done");
        game.Skip(TimeSpan.FromMinutes(1));
        game.TapBubble(FacilityType.TACTICS);
        Collect(game, "Your first club point");
        OpenNewQuest(game, "Kick-Off");
        Accept(game);
        SettleOnHint(game, "guide-street-pitch");
    }

    private static void SettleOnHint(GameDriver game, string screenshot)
    {
        game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        game.Run(2);
        game.Screenshot(screenshot);
        CityJourneys.AssertNamesInTheOpen(game);
    }

    /// <summary>
    /// The guide's words in the city leave its social tabs and the bag's counter in sight, and his head the gifts at
    /// the right and their countdowns.
    /// </summary>
    private static void LeavesTheFootInSight(GameDriver game, string picture)
    {
        var guide = game.WaitFor<ActionTrackingPopup>(shown => shown.IsReady);
        game.Run(1);
        game.Screenshot(picture);
        GuideClearance.AssertClearOf(guide, GuideClearance.FootOfTheCity(game));
        GuideClearance.AssertHeadClearOf(guide, GuideClearance.SidePanel(game));
    }

    private static void BreakGround(GameDriver game)
    {
        Accept(game, "newcomer-quest-1");
        game.FollowPointer();
        game.FollowPointer();
        game.FollowPointer();
        game.WaitFor("Finish now");
        game.Back();
        Collect(game, "Hear that hammering?");
    }

    private static void CutTheRibbon(GameDriver game, string? picture)
    {
        OpenNewQuest(game, "Cut the Ribbon");
        Accept(game, picture);
        game.Hear("When the builders are done");
        game.Skip(TimeSpan.FromMinutes(1));
        game.TapBubble(FacilityType.TACTICS);
        Collect(game, "Your first club point");
    }

    private static void KickOff(GameDriver game)
    {
        OpenNewQuest(game, "Kick-Off");
        Accept(game, "newcomer-quest-3");
        game.FollowPointer();
        game.FollowPointer();

        // The guide's words leave both clubs' names readable.
        game.WaitFor("These bars weigh us");
        var balloon = game.WaitFor<ActionTrackingPopup>();
        game.Run(1);
        game.Screenshot("newcomer-compare-bars");
        var names = game.Views<UILabel>().Where(label => label.Name == "ClubTitle" && label.ActiveInHierarchy).ToList();
        Assert.True(names.Count >= 2, "The two clubs’ names are not on the screen");
        var covering = game.Views<UIView>().Where(view => view.ActiveInHierarchy && IsPartOf(view, balloon)).ToList();
        Assert.DoesNotContain(
            names,
            name =>
                covering.Any(view =>
                    view is UIImage { Name: "Character" } && view.Transform.WorldRect.Overlaps(name.Transform.WorldRect)
                )
        );
        var words = balloon.BackgroundImg.Transform.WorldRect;
        Assert.All(
            names,
            name => Assert.False(words.Overlaps(WordsRect(name)), $"The balloon {words} lies over \"{name.Text}\"")
        );

        // The finger touches a bar from below its end, and the hand covers neither bar, nor the words over either,
        // nor Challenge and the teams' formations beside them.
        var pointer = game.WaitFor<PointerImageView>(pointer => pointer.Alpha >= 1);
        var tip = pointer.Transform.WorldPosition.XY();
        var compare = game.Views<TeamCompareView>().Single();
        var bars = game.Views<ComparisonProgressBar>().Where(bar => IsPartOf(bar, compare)).ToList();
        Assert.Equal(2, bars.Count);
        Assert.Single(bars, bar => bar.Transform.WorldRect.Contains(tip));
        var captions = game.Views<UILabel>()
            .Where(label => label.ActiveInHierarchy && label.Text.Length > 0 && IsPartOf(label, compare))
            .ToList();
        Assert.Equal(4, captions.Count);
        var hand = AtItsPulse(pointer);
        var covered = bars.SelectMany(bar =>
                new[] { "LeftSide", "RightSide" }.Select(side =>
                    ($"a bar's {side}", (UIView)GameDriver.Part<UIImage>(bar, side))
                )
            )
            .Concat(captions.Select(label => ($"\"{label.Text}\"", (UIView)label)))
            .Concat(
                game.Views<UIView>()
                    .Where(view => view is { Name: "PlayBtn" or "TeamInfo", ActiveInHierarchy: true })
                    .Select(view => (view.Name, view))
            );
        foreach (var (name, view) in covered)
        {
            var place = view is UILabel label ? WordsRect(label) : view.Transform.WorldRect;
            Assert.False(hand.Overlaps(place), $"The hand {hand} covers {name} {place}");
        }

        LeavesTheChoiceInSight(game, balloon);
        game.Hear("These bars weigh us");
        game.Tap("Challenge");
        game.Tap("Skip");
        game.WaitFor<MatchReportGamePageView>();
        game.Screenshot("newcomer-first-report");
        game.Back();
        Collect(game, "the crowd paid at the gate");
    }

    private static void LetTheBossDecide(GameDriver game)
    {
        OpenNewQuest(game, "The Boss Decides");
        Accept(game, "newcomer-quest-4");
        game.FollowPointer();
        game.FollowPointer();
        game.FollowPointer("newcomer-bench");
        game.FollowPointer();

        // With the striker on the move, the one slot that the guide waits for is the one shown as his place.
        var pointer = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1);
        var shown = game.Views<PitchView>().Single().PlayersViews.Where(card => card.ShadowColor != Colors.Transparent);
        var card = Assert.Single(shown);
        Assert.True(
            card.Transform.WorldRect.Contains(pointer.Transform.WorldPosition.XY()),
            "The finger points at another card"
        );
        var name = game.Views<UILabel>().Single(label => label.Name == "Name" && IsPartOf(label, card));
        Assert.False(
            pointer.Transform.WorldRect.Overlaps(WordsRect(name)),
            $"The hand {pointer.Transform.WorldRect} covers \"{name.Text}\" {WordsRect(name)}"
        );

        // The man whom the bench's best striker replaces is the weakest striker of the eleven, whichever slot he has.
        var weakest = game.Server.Edit(world =>
        {
            var club = world.PlayerClub;
            var eleven = club.Lineups[club.ChosenLineup].PlayerIds.Select(club.FindPlayer);
            return eleven
                .Where(player => player?.Position == Quendo.LocalServer.Position.CF)
                .Min(player => player!.Level);
        });
        var shownId = card.Player!.Id;
        Assert.Equal(weakest, game.Server.Edit(world => world.PlayerClub.FindPlayer(shownId)!.Level));
        game.FollowPointer("newcomer-swap-target");
        game.FollowPointer();
        game.WaitUntil(() => !game.Views<UIButton>().Any(button => button.Name == "ApplyBtn"));
        game.Back();
        Collect(game, "Now it’s your team");
    }

    private static void MoveUp(GameDriver game)
    {
        OpenNewQuest(game, "Moving Up");
        Accept(game, "newcomer-quest-5");
        game.FollowPointer();
        game.FollowPointer();
        game.TapThrough<CelebrationAnimationGamePage>();
        game.Back();
        Collect(game, "build, play, collect");

        // The first bag shows what it held before it goes.
        game.WaitFor<ChestAnimationGamePage>();
        game.Run(6);
        game.Screenshot("newcomer-first-bag");
        Assert.Contains(game.Views<RewardView>(), view => view.ActiveInHierarchy);
        game.TapThrough<ChestAnimationGamePage>();

        // The level brought the B team's ground, and the guide takes him to it before he says goodbye.
        game.WaitFor<ActionTrackingPopup>(balloon => balloon.Alert?.TargetFacility == FacilityType.B_TEAM);
        LeavesTheFootInSight(game, "newcomer-new-building");
        Assert.Equal(FacilityType.B_TEAM, game.FollowLead());
        game.Screenshot("newcomer-farewell");
    }

    /// <summary>
    /// The guide's words on the bars leave in the open what they speak of: the bars with their captions, the arrows that
    /// pick another opponent, Challenge, both crests, and the tokens that a match costs with the surplus under them.
    /// </summary>
    private static void LeavesTheChoiceInSight(GameDriver game, ActionTrackingPopup guide)
    {
        var page = game.WaitFor<ExhibitionComparePageView>();
        string[] choice = ["ComparePlate", "Prev", "Next", "PlayBtn", "HomeEmblem", "AwayEmblem", "TokensBox"];
        var controls = game.Views<UIView>()
            .Where(view => view.ActiveInHierarchy && IsPartOf(view, page) && choice.Contains(view.Name))
            .Select(view => (view.Name, view))
            .ToList();
        Assert.Equal(choice.Length, controls.Count);
        var tokens = controls.Single(control => control.Name == "TokensBox").view;
        var surplus = GameDriver.Part<UILabel>(tokens, "Extra");
        Assert.True(surplus.ActiveInHierarchy, "A new club's tokens show no surplus");
        controls.Add(($"\"{surplus.Text}\"", surplus));
        GuideClearance.AssertClearOf(guide, controls);
    }

    /// <summary>The hand's place at the height of its pulse, when it has grown from its fingertip the most.</summary>
    private static Rect AtItsPulse(PointerImageView pointer)
    {
        const float PulseScale = 1.12f;
        var (hand, tip) = (pointer.Transform.WorldRect, pointer.Transform.WorldPosition.XY());
        var growth = PulseScale / Math.Abs(pointer.Transform.LocalScale.Y);
        return Rect.FromMinMax(
            tip.X + ((hand.XMin - tip.X) * growth),
            tip.Y + ((hand.YMin - tip.Y) * growth),
            tip.X + ((hand.XMax - tip.X) * growth),
            tip.Y + ((hand.YMax - tip.Y) * growth)
        );
    }

    /// <summary>The part of a label's box that its words take, on one line.</summary>
    private static Rect WordsRect(UILabel label)
    {
        var box = label.Transform.WorldRect;
        var width = Math.Min(box.Width, label.PreferredSize.X * label.Transform.WorldScale.X);
        var left = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.BottomLeft => box.XMin,
            TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => box.XMax - width,
            _ => box.Center.X - (width / 2),
        };
        return new Rect(new Vector2(left, box.YMin), new Vector2(width, box.Height));
    }

    private static bool IsPartOf(UIView view, UIView whole) =>
        view == whole || (view.Parent is { } parent && IsPartOf(parent, whole));

    /// <summary>Taps the quest that the column marks as new, once the one before it has gone.</summary>
    private static void OpenNewQuest(GameDriver game, string name)
    {
        game.WaitUntilGone<QuestPopup>();
        game.Tap<QuestButton>(button =>
            button.Quest is { Status: QuestStatus.NEW_QUEST } quest && GameDriver.IsNamed(quest.Name, name)
        );
    }

    private static void Accept(GameDriver game, string? screenshot = null)
    {
        var popup = game.WaitFor<QuestPopup>(shown => shown.Quest.IsNew);
        if (screenshot is not null)
        {
            game.Screenshot(screenshot);
        }

        game.Tap("Accept");
        game.Tap(popup.CloseButton);
    }

    /// <summary>Waits for the popup of a finished quest, and takes its reward.</summary>
    private static void Collect(GameDriver game, string praise)
    {
        var quest = game.WaitFor<QuestPopup>(popup => popup.Quest.IsCompleted).Quest.Id;
        game.WaitFor(praise);
        game.Look();
        game.Tap("Collect");
        game.WaitUntil(() => !UIHelper.IsAnimatingRewards && !TycoonHelper.HasQuest(quest));
    }
}
