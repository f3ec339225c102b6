/*
 * Plays short scenes in a running game through the GameDriver to check how alerts and hint
 * balloons appear, queue up and leave. Each journey starts its own rich club, then either hands
 * alerts to the game with Receive, which leaves their order to the game, or builds a popup itself
 * and pushes it with UIHelper.PushForm. From there it waits for a view, takes a picture or acts on
 * it, and waits for the result before the next step. The journeys share only the private helpers
 * and the prize, so they can run in any order.
 */
namespace Quendo.Journeys;

/// <summary>The alert queue, and the looks of the alerts that belong to no feature.</summary>
public static class AlertJourneys
{
    /// <summary>
    /// Builds a new array with new rewards at each read, so the two alerts that carry the prize
    /// share no objects.
    /// </summary>
    private static Reward[] Prize =>
        [new() { Type = RewardType.Money, Count = 5000 }, new() { Type = RewardType.Credit, Count = 30 }];

    [Journey]
    public static void Several_alerts_come_one_after_another(GameDriver game)
    {
        game.StartWithRichClub();
        // The alerts are handed over out of order, as 4, 1, 3, 2, and the steps below expect them
        // by rising Priority: story, rewards, lesson, completed challenge.
        game.Receive(
            new QuestChallengeCompleteAlert { Priority = 4, Rewards = Prize },
            new QuestStoryAlert { Priority = 1, Story = "Word gets around, boss. You have visitors." },
            new MultiTextAlert
            {
                Priority = 3,
                Title = "How players grow",
                TextList =
                [
                    "Play matches. Everyone on the pitch earns experience.",
                    "With a full bar, a player is <b>ready to develop</b>.",
                    "Send him to the sports lab and wait for the result.",
                    "Every level makes him stronger, and worth more.",
                ],
            },
            new BasicRewardsAlert(AlertType.SOCIAL_REWARD_ALERT)
            {
                Priority = 2,
                Title = "Congratulations!",
                Subtitle = "Thanks for spreading the word.",
                Rewards = Prize,
            }
        );

        game.Screenshot("alert-story");
        // Four alerts are pending, yet just one popup may be open; the other three have to wait
        // their turn.
        Assert.Single(game.Views<Popup>());
        game.Hear("You have visitors");

        var shield = game.WaitFor<BasicRewardsAlertPopup>();
        game.Screenshot("alert-rewards", 2);
        game.Tap(shield.CloseButton);

        var note = game.WaitFor<MultiTextAlertPopup>();
        game.WaitFor("Play matches");
        // The second text must stay hidden until the tap. Shows is asked once and does not wait,
        // so the text has to be up by the time Tap returns.
        Assert.False(game.Shows("ready to develop"));
        game.Tap(note);
        Assert.True(game.Shows("ready to develop"));
        // The last text is awaited without another tap, so the third and fourth have to follow by
        // themselves.
        game.WaitFor("Every level");
        game.Screenshot("alert-lesson");
        game.Tap(note);

        game.WaitFor<QuestChallengeCompleteAlertPopup>();
        game.Screenshot("alert-challenge-complete", 2);
        game.Tap("Claim");
        game.WaitUntilGone<Popup>();
    }

    [Journey]
    public static void A_notice_slides_in_and_is_tapped_away(GameDriver game)
    {
        game.StartWithRichClub();
        var bar = new TopScreenAlertPopup("Notice");
        bar.Add(new UILabel("Text", UIDefaults.BodyFont, "Your league match is about to start.") { Size = bar.Size });
        UIHelper.PushForm(bar, animated: true);
        game.Screenshot("alert-top-bar");
        game.Tap(bar);
        game.WaitUntilGone<TopScreenAlertPopup>();
    }

    /// <summary>
    /// A bar across the top leaves the city open: a tap on a building that it meets, begun before it came, made while
    /// it slides in or just after another bar has gone, opens that building's bar.
    /// </summary>
    [Journey]
    public static void A_building_tapped_as_a_kick_off_bar_comes_or_goes_opens_its_own_bar(GameDriver game)
    {
        game.StartWithRichClub();
        var stadium = game.SpotOf(FacilityType.TACTICS);

        // The press is held while the alerts arrive and let go afterwards, so one tap spans the
        // bar's coming. Two kick-offs are sent so that a second bar follows when the first is
        // tapped away.
        game.Host.Press(stadium);
        game.Receive(KickOff("League C", MatchType.LEAGUE), KickOff("Back Alley Cup", MatchType.TOURNAMENT));
        game.Host.Release();
        var first = game.WaitFor<WatchMatchAlertPopup>();
        WaitForBarOf(game, FacilityType.TACTICS);

        // Measured before the first bar is dismissed, so that the click can land while the next
        // one is still moving.
        var police = game.SpotOf(FacilityType.DEFEND);
        game.Tap(first);
        game.WaitUntil(() => first.IsDisposed, description: "the league's bar to go");
        // Leaves out the first bar and accepts the second only while its X is still off zero; a
        // bar already at rest would not test the slide.
        game.WaitFor<WatchMatchAlertPopup>(bar => bar != first && IsSlidingIn(bar));
        game.Host.Click(police);
        WaitForBarOf(game, FacilityType.DEFEND);
        game.Screenshot("kick-off-bar-over-the-police-bar");

        game.LetKickOffsGo();
        game.Tap(FacilityType.TACTICS);
        WaitForBarOf(game, FacilityType.TACTICS);
    }

    private static WatchMatchAlert KickOff(string competition, MatchType type) =>
        new()
        {
            CompetitionName = competition,
            OpponentTeamName = "Dockside Rovers",
            MatchType = type,
            Context = AlertContext.ANY,
            Mode = AlertMode.IMMEDIATE,
        };

    // A bar slides in from where its language starts to read: the left edge, or the right in Hebrew and Arabic.
    private static bool IsSlidingIn(WatchMatchAlertPopup bar) =>
        UIDefaults.IsRTL ? bar.LocalPosition.X > 0 : bar.LocalPosition.X < 0;

    /// <summary>
    /// A bar without a facility gives null, which equals no type, so the wait goes on.
    /// </summary>
    private static void WaitForBarOf(GameDriver game, FacilityType type) =>
        game.WaitFor<CityNavigationView>(bar => bar.FacilityItem?.Type == type);

    [Journey]
    public static void Every_mentor_has_his_say(GameDriver game)
    {
        const string Long =
            "In this town a club needs three things: a striker, a lawyer, and a friend at the station. "
            + "Start with the striker. The other two will find you soon enough.";
        game.StartWithRichClub();
        // The four calls give each side one long and one short story, so the balloon is pictured
        // at both sizes left and right.
        Say(BackstoryCharacter.PRO, CharacterPosition.Right, Long);
        Say(BackstoryCharacter.SOCIAL, CharacterPosition.Left, Long);
        Say(BackstoryCharacter.FINANCE, CharacterPosition.Right, "Mind the wages.");
        Say(BackstoryCharacter.MAFIA, CharacterPosition.Left, "We never met.");

        // The tip sets no Priority and is expected ahead of the voucher, whose Claim is awaited
        // only after OK.
        game.Receive(
            new ActionTrackingAlert
            {
                ActionTrackingType = ActionTrackingType.SHOW_TIP,
                Story = "Turn the mouse wheel to zoom in on your city.",
            },
            new VoucherRewardsAlert { Priority = 1, Voucher = "KICKOFF" }
        );
        game.Screenshot("hint-tip");
        game.Tap("OK");
        game.WaitFor("Claim");
        game.Screenshot("alert-voucher");

        // Shows one balloon without the alert queue and returns once it has gone, so the next
        // call's picture holds a single mentor. The character names the picture: PRO gives
        // "hint-balloon-pro".
        void Say(BackstoryCharacter character, CharacterPosition side, string story)
        {
            var balloon = new ActionTrackingPopup("Balloon", false, 0, Padding.Empty, Padding.Empty);
            balloon.Update(new ActionTrackingAlert { Story = story, BackstoryCharacter = character }, side);
            UIHelper.PushForm(balloon, animated: true);
            game.Screenshot($"hint-balloon-{character}".ToLowerInvariant());
            balloon.OnClosePopup();
            game.WaitUntilGone<ActionTrackingPopup>();
        }
    }
}
