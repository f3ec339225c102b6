/*
 * Plays through the stadium's line-up page: swapping players, choosing formations, using items,
 * switching between two line-ups, visiting a rival and following a quest's pointer. Most journeys
 * open the page with OpenTactics, change it by taps or drags, and compare the text that Describe
 * makes of it before and after. Changes stay on the page until Save or an Apply prompt confirms
 * them. The saved line-up is also written to a file, which TheLineupIsTheSame reads after a
 * restart. The later helpers measure rectangles on screen, to prove that the guide, its hand and
 * the action bars leave the cards in sight.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;

/// <summary>Picking the first team at the stadium.</summary>
public static class TacticsJourneys
{
    /// <summary>
    /// Places on the pitch count from 1, so this one is index 10 in a line-up's list.
    /// </summary>
    private const int Striker = 11;

    /// <summary>
    /// The method named here runs after the game has been restarted and finishes the check that
    /// this one begins.
    /// </summary>
    [Journey(AfterRestart = nameof(TheLineupIsTheSame))]
    public static void A_lineup_is_changed_and_saved(GameDriver game)
    {
        game.StartWithNewClub();
        var page = OpenTactics(game);
        game.Screenshot("tactics");
        game.TapNamed("ReservesBtn");
        game.Screenshot("tactics-reserves");

        // The man brought on is kept, because his id is what the saved line-up must hold in this
        // place.
        var reserve = game.BringOnFirstReserve(page, Striker);
        game.Screenshot("tactics-swapped", 0);
        game.TapNamed("ChangeFormationBtn");
        game.Screenshot("tactics-chooser");
        // This formation is locked for a new club: it can be looked at, but Apply must stay
        // disabled.
        game.TapOption<FormationsScrollView>("5-4-1");
        Assert.False(game.Views<UIStretchableButton>().Single(button => button.Name == "ApplyBtn").Enabled);
        game.Screenshot("tactics-chooser-locked");
        game.TapOption<FormationsScrollView>("4-3-3");
        game.TapOption<TeamStylesScrollView>("Showboat");
        game.Screenshot("tactics-chooser-chosen");
        // Apply only closes the chooser with the new formation and style; Save then confirms them
        // on the page together with the swap.
        game.Tap("Apply");
        Save(game);

        Assert.Equal((Formation.F433, reserve.Id), (page.Tactics.Formation, page.Tactics.Lineup[Striker - 1].PlayerId));
        // Variables do not outlive the restart, so the expected line-up is left in a file in the
        // game's data folder.
        File.WriteAllText(SavedLineupFile(game), Describe(page));
    }

    /// <summary>
    /// Resumes the saved game instead of starting a new club, and needs the file that
    /// A_lineup_is_changed_and_saved wrote.
    /// </summary>
    public static void TheLineupIsTheSame(GameDriver game)
    {
        game.Resume();
        Assert.Equal(File.ReadAllText(SavedLineupFile(game)), Describe(OpenTactics(game)));
    }

    [Journey]
    public static void Cards_answer_clicks(GameDriver game)
    {
        game.StartWithNewClub();
        var page = OpenTactics(game);
        var (keeper, striker) = (page.Pitch.GetPlayerByPosition(1), page.Pitch.GetPlayerByPosition(Striker));
        // A card keeps its place while its player changes, so the two players are remembered
        // before the swap.
        var (keeperPlayer, strikerPlayer) = (keeper.Player, striker.Player);

        game.Tap(keeper);
        game.Screenshot("tactics-actions");
        game.TapNamed("Action");
        game.Screenshot("tactics-choosing-target");
        game.Tap(striker);
        // The keeper's card now holds the striker and the other way round, and choosing the target
        // has closed the actions.
        Assert.Equal((strikerPlayer, keeperPlayer), (keeper.Player, striker.Player));
        Assert.Empty(game.Views<PlayerActionsPopup>());

        game.TapNamed("OutOfPosition");
        game.Tap(striker);
        game.Screenshot("tactics-out-of-position");
        game.Back();
        game.TapNamed("DiscardBtn");
        // Discarding must bring back the very same player, and with him gone from the wrong place
        // neither the warning nor the Apply button may remain.
        Assert.Same(keeperPlayer, keeper.Player);
        Assert.DoesNotContain(game.Views<UIImage>(), image => image.Name is "OutOfPosition" or "ApplyBtn");

        // A bench card's actions lie beside it over the bench, towards the middle, at either end of the bench.
        game.TapNamed("ReservesBtn");
        game.Run(1);
        var bench = page.Reserves.PlayersViews.Where(card => card.ActiveInHierarchy && card.Player is not null);
        // Ordered by their left edges and fixed in a list, so ends[0] is the leftmost card and
        // ends[^1] the rightmost.
        var ends = bench.OrderBy(card => card.Transform.WorldRect.X).ToList();
        // The bench opens at the reading start, and its far end shows the last card clear of that end's arrow.
        var (first, last) = UIDefaults.IsRTL
            ? (ends[^1], ends.First(card => card.Transform.WorldRect.XMin > 150))
            : (ends[0], ends.Last(card => card.Transform.WorldRect.XMax < Screen.Width - 150));
        foreach (var card in new[] { first, last })
        {
            game.Tap(card);
            var actions = game.WaitFor<PlayerActionsPopup>();
            // Gives the popup half a second to come to rest before its place is measured.
            game.Run(0.5);
            AssertLineupInTheOpen(game, $"the actions of {card.Player?.Id}");
            // A rectangle cut to the screen stays equal to itself only if it lay wholly inside:
            // one from -10 to 90 would be cut to 0 to 90 and fail.
            Assert.Equal(actions.Transform.WorldRect, actions.Transform.WorldRect.Intersect(Screen.Bounds));
            game.Screenshot(
                $"tactics-bench-actions-{(card.Transform.WorldRect.Center.X < Screen.Width / 2 ? "left" : "right")}"
            );
            game.Back();
            game.WaitUntilGone<PlayerActionsPopup>();
        }

        game.TapNamed("ReservesBtn");
        game.TapNamed("Switch");
        game.WaitFor("second line-up");
        var tip = game.WaitFor<BalloonTip>().Transform.WorldRect.Center.X;
        var two = game.WaitFor<SwitchButton>(shown => shown.Name == "Switch").FreeHalf.Transform.WorldRect;
        // The tip must point at the half of the switch that is not chosen, so its centre has to
        // fall between that half's edges.
        Assert.InRange(tip, two.XMin, two.XMax);
        game.Screenshot("tactics-second-lineup-locked");
        game.Back();
        game.TapNamed("SwitchStatsBtn");
        game.Screenshot("tactics-mental");
        game.TapNamed("AttributesPnl");
        game.Screenshot("tactics-mental-info");
        game.Back();

        IPlayerSummary? opened = null;
        // Listens for the request to show a profile and remembers whose it is.
        QuendoContext.Context.GetEventHolder<ShowPlayerProfileEventArgs>().Event += (_, e) => opened = e.Player;
        // Two clicks on one card, five steps apart, must open the player's profile and leave no
        // actions popup behind. The swap was discarded above, so the card holds its first player
        // again.
        game.Host.Click(striker.SceneObject);
        game.Host.Step(5);
        game.Host.Click(striker.SceneObject);
        game.WaitUntilGone<PlayerActionsPopup>();
        Assert.Same(strikerPlayer, opened);
    }

    [Journey]
    public static void An_item_is_dragged_onto_a_player(GameDriver game)
    {
        const int CheapItem = 1031;
        // The club is given one such item, so that the Items tab has something to drag.
        game.StartWithNewClub((_, club) => club.Items[CheapItem] = 1);
        var striker = OpenTactics(game).Pitch.GetPlayerByPosition(Striker);
        string? receiver = null;
        QuendoContext.Context.GetEventHolder<ApplyPlayerItemEventArgs>().Event += (_, e) => receiver = e.Player.Id;

        game.TapNamed("Items");
        game.Run(1);
        var item = game.Views<UIView>().First(view => view is IDragAndDropItem { Data: Common.Objects.Item });
        // The button stays held so that the picture catches the item over the striker; Release
        // then drops it.
        game.Host.Drag(item.Transform.WorldRect.Center, striker.Transform.WorldRect.Center, release: false);
        game.Screenshot("tactics-item-drag");
        game.Host.Release();

        // The item counts as given when the event names the striker and his card is no longer
        // marked as the target.
        game.WaitUntil(() => receiver == striker.Player?.Id && !striker.IsSelected);
    }

    [Journey]
    public static void The_switch_shows_the_lineup_being_edited(GameDriver game)
    {
        game.StartWithRichClub();
        var page = OpenTactics(game);
        var lineupSwitch = game.WaitFor<SwitchButton>();
        // The first line-up is described before anything is touched, to be compared at the end,
        // after both line-ups have been worked on.
        var first = Describe(page);

        // An unsaved change is what makes the switch ask before it turns over.
        SwapWingers();
        game.Tap(lineupSwitch);
        game.Screenshot("tactics-apply-prompt");
        // Back answers neither yes nor no, so the page must stay on the first line-up.
        game.Back();
        Assert.True(lineupSwitch.IsToggled);

        game.Tap(lineupSwitch);
        // No drops the swap and turns to the second line-up, where the wingers are swapped anew.
        game.Tap("No");
        Assert.False(lineupSwitch.IsToggled);
        SwapWingers();
        // Read after the swap, so this is the man whom the server must have in the place once it
        // is saved.
        var winger = page.Pitch.GetPlayerByPosition(6).Player?.Id;
        game.Back();
        // Leaving the page with an unsaved change asks as well, and Apply here saves it on the way
        // out.
        game.Tap("Apply");
        game.WaitUntilGone<TacticsGamePageView>();
        // Place 6 on the pitch is index 5 in the server's list. Edit is used for reading only.
        game.Server.Edit(world => Assert.Equal(winger, world.PlayerClub.Lineups[LineupSlot.Secondary].PlayerIds[5]));

        page = OpenTactics(game);
        // The page must open on the line-up that was edited last.
        Assert.Equal(LineupType.SECONDARY, page.Tactics.ChosenLineup);
        game.Screenshot("tactics-second-lineup");

        // The two line-ups of the first team are numbered, so that neither reads as the B team's eleven.
        lineupSwitch = game.WaitFor<SwitchButton>();
        Assert.Equal(("1", "2"), (lineupSwitch.ToggledText, lineupSwitch.ToggledOffText));
        game.Tap<SwitchButton>();
        Save(game);
        // Back on the first line-up, nothing may differ from the start, which shows that No really
        // dropped the swap.
        Assert.Equal(first, Describe(page));

        void SwapWingers() => game.Drag(page.Pitch.GetPlayerByPosition(6), page.Pitch.GetPlayerByPosition(9));
    }

    /// <summary>A tip goes with the screen that it points into, also when the player moves on before it heeds taps.</summary>
    [Journey]
    public static void The_locked_switchs_tip_goes_with_the_stadium(GameDriver game)
    {
        game.StartWithNewClub();
        OpenTactics(game);
        // The chooser comes first because Back returns from it to the stadium for the second
        // round; HomeBtn leaves the stadium for good, so it must be last.
        foreach (var (onward, screen) in new[] { ("ChangeFormationBtn", "chooser"), ("HomeBtn", "city") })
        {
            game.Host.Click(game.WaitFor<SwitchButton>().SceneObject);
            var tip = game.WaitFor<GeneralInfoPopup>(shown => shown.IsReady && !UIHelper.IsBlockingClicks());
            // Clicks through the host at the button itself, while the tip is still showing, and
            // the tip must then vanish without being closed.
            game.Host.Click(
                game.Views<UIView>().First(view => view.Name == onward && view.ActiveInHierarchy).SceneObject
            );
            game.WaitUntil(() => tip.IsDisposed, description: $"the tip gone from the {screen}");
            game.Run(1);
            game.Screenshot($"tactics-tip-gone-{screen}");
            if (screen == "chooser")
            {
                game.Back();
                game.WaitUntilGone<FormationGamePageView>();
            }
        }

        game.WaitUntilGone<TacticsGamePageView>();
    }

    [Journey]
    public static void Every_formation_is_tried(GameDriver game)
    {
        // Apply is tapped for each formation below, so the skill has to be high enough to unlock
        // them.
        game.StartWithRichClub((_, club) => club.Skills[Skill.Tactician] = 4);
        OpenTactics(game);
        foreach (var formation in TycoonHelper.Startup.FormationsData.Formations)
        {
            game.TapNamed("ChangeFormationBtn");
            game.TapOption<FormationsScrollView>(formation.Name);
            game.Tap("Apply");
            game.Screenshot($"formation-{formation.Name}", 2);
        }
    }

    [Journey]
    public static void A_locked_formation_names_the_skill_to_learn(GameDriver game)
    {
        // Without the skill, the chooser has to name the first level of it as the thing to learn.
        game.StartWithRichClub((_, club) => club.Skills[Skill.Tactician] = 0);
        OpenTactics(game);
        game.TapNamed("ChangeFormationBtn");
        game.WaitFor("Learn Tactician 1 at the University");
        game.Screenshot("formations-locked", 1);
    }

    [Journey]
    public static void A_rivals_players_answer_but_cannot_be_moved(GameDriver game)
    {
        var rivalId = "";
        // The setup runs before the visit, so the id is filled in by the time it is used.
        game.StartWithRichClub((_, club) => rivalId = club.RivalIds[0]);
        game.Visit(rivalId);
        var page = OpenTactics(game);
        var before = Describe(page);

        // On the player's own page this drag would swap the two men; on a rival's it must leave
        // the line-up as it was.
        game.Drag(page.Pitch.GetPlayerByPosition(2), page.Pitch.GetPlayerByPosition(Striker));
        Assert.Equal(before, Describe(page));

        // The reactions are called on the page directly, without a crime being committed, and go
        // to five different men so that one picture shows them all.
        page.ShowBribeFailed(IdAt(2));
        page.ShowPlayerTextResponse(IdAt(9), "Who let you in here?", 2);
        page.ShowPlayerImageResponse(IdAt(7), GeneralSprite.ItmBribeYellow, 2);
        page.ShowAttackResult(IdAt(4), AttackResult.FAILURE);
        page.ShowTargetOnPlayer(IdAt(Striker));
        game.Screenshot("tactics-rival", 0.4);
        game.WaitUntilGone<PlayerBribeResponsePopup>();
        game.WaitUntilGone<TargetResponseView>();

        // Takes a place counted from 1 and gives an empty text where nobody stands.
        string IdAt(int position) => page.Tactics.Lineup[position - 1].PlayerId ?? "";
    }

    [Journey(Languages = ["de", "fr", "ar", "he"])]
    public static void A_quest_leads_through_a_substitution(GameDriver game)
    {
        const int LineupQuest = 24;
        // The quest is put in the first open place before the start, so its button is there to be
        // tapped in the city.
        game.StartWithNewClub((_, club) => club.Quests.Open[0] = new() { Id = LineupQuest });
        game.Tap<QuestButton>(button => button.Quest is not null);
        game.Tap("Accept");
        game.Tap(game.WaitFor<QuestPopup>().CloseButton);
        // Two pointers are followed before the four steps that are checked by name.
        game.FollowPointer();
        game.FollowPointer();
        // The steps are named in the order in which the guide gives them. Following the pointer at
        // the end of a round is what brings up the next, so the checks of a step must come before
        // it.
        foreach (var step in (string[])["hint-reserve", "hint-swap-button", "hint-swap-target", "hint-apply-lineup"])
        {
            // The finger is measured only when it has fully faded in and clicks are let through;
            // the second after it lets things come to rest.
            var finger = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
            game.Run(1);
            AssertLineupInTheOpen(game, step);
            // Only here does the finger point at a card of the bench, which the check of the bench
            // relies on.
            if (step == "hint-reserve")
            {
                AssertBenchInTheOpen(game);
            }

            // Every step says in words what the finger points at, since the card's action buttons bear no captions,
            // and leaves those buttons in the open.
            var guide = game.Views<ActionTrackingPopup>().LastOrDefault(view => view.ActiveInHierarchy);
            Assert.False(string.IsNullOrWhiteSpace(guide?.Alert?.Story), $"{step}: the finger points without a word");
            Assert.DoesNotContain(
                game.Views<PlayerActionsPopup>(),
                actions => actions.ActiveInHierarchy && actions.Transform.WorldRect.Overlaps(guide!.Transform.WorldRect)
            );

            // The player clicks what the finger points at, which the guide's own text must leave in the open.
            var balloon = guide?.Transform.WorldRect;
            // The finger's world position is its tip. Only the tip must be clear of the text, so
            // the rest of the hand may touch it.
            Assert.False(
                balloon?.Contains(finger.Transform.WorldPosition.XY()) == true,
                $"{step}: the guide's text covers it"
            );
            // Nor does the hand lie over the button beside the one it points at, such as undo beside save.
            var hand = finger.Transform.WorldRect;
            Assert.DoesNotContain(
                game.Views<UIButton>(),
                button =>
                    button.Name == "DiscardBtn" && button.ActiveInHierarchy && button.Transform.WorldRect.Overlaps(hand)
            );
            game.FollowPointer(step);
        }

        // The pattern wants exactly one quest in the list, this one, and completed.
        game.WaitUntil(() => TycoonHelper.MyTycoon.Quests is [{ Id: LineupQuest, IsCompleted: true }]);
    }

    /// <summary>
    /// The guide's words on the bench leave its tabs and every card of it in sight in the open, the one that the finger
    /// points at among them.
    /// </summary>
    private static void AssertBenchInTheOpen(GameDriver game)
    {
        var bench = game.WaitFor<TacticsGamePageView>().Reserves;
        var tabs = GameDriver
            .Part<UIToggleGroup>(bench, "Tabs")
            .Children.Select(tab => ($"the bench's tab {tab.Name}", tab));
        // The bench scrolls, so a card counts as in sight only if it overlaps the bench's
        // rectangle and starts before the screen's right edge.
        var sight = bench.Transform.WorldRect;
        // Numbered in reading order, so that a failure names the card as a player would count it.
        // From right to left the negated right edge sorts 900 before 700, as -900 comes before
        // -700.
        var cards = game.Views<SelectablePlayerView>()
            .Where(card => card.ActiveInHierarchy && card.Transform.IsChildOf(bench.Transform))
            .Where(card =>
                card.Transform.WorldRect.Overlaps(sight) && card.Transform.WorldRect.XMin < ScreenHelper.Width
            )
            .OrderBy(card => UIDefaults.IsRTL ? -card.Transform.WorldRect.XMax : card.Transform.WorldRect.XMin)
            .Select((card, place) => ($"the bench's card {place + 1}", (UIView)card));
        var guide = game.Views<ActionTrackingPopup>().Last();
        GuideClearance.AssertClearOf(guide, [.. tabs, .. cards]);

        // The hand leaves the face and the position of the man whom it points at in sight, and the forwards too.
        var hand = game.WaitFor<PointerImageView>(finger => finger.Alpha >= 1);
        // Exactly one card may hold the fingertip; Single fails if it points beside the bench's
        // cards or at two of them.
        var pointed = cards.Single(card => card.Item2.Transform.WorldRect.Contains(hand.Transform.WorldPosition.XY()));
        // The forwards are taken as the two cards that stand highest on the pitch, whatever the
        // formation.
        var forwards = game.WaitFor<TacticsGamePageView>()
            .Pitch.PlayersViews.Where(card => card.ActiveInHierarchy)
            .OrderByDescending(card => card.Transform.WorldRect.Center.Y)
            .Take(2);
        UIView[] open =
        [
            GameDriver.Part<UIView>(pointed.Item2, "FaceWindow"),
            GameDriver.Part<UIView>(pointed.Item2, "Position"),
            .. forwards,
        ];
        Assert.All(
            open,
            view =>
                Assert.False(
                    Covers(hand, view.Transform.WorldRect),
                    $"The hand at {hand.Transform.WorldPosition} covers {view.FullName} {view.Transform.WorldRect}"
                )
        );
    }

    /// <summary>
    /// Whether the turned hand lies on a rectangle, tried over a grid of it: the hand's picture leaves the corners of its
    /// frame empty, so its finger and palm are taken as the frame without a quarter at each side, with the fingertip.
    /// </summary>
    private static bool Covers(PointerImageView hand, Rect area)
    {
        // Eight steps give nine points along each side, edges included, and so 81 points in all.
        const int Steps = 8;
        var frame = hand.Transform.Rect;
        // Inflating by a negative quarter takes that much off at each side, so a frame of 200 by
        // 160 leaves a palm of 100 by 80 in its middle.
        var palm = frame.Inflate(-frame.Width / 4, -frame.Height / 4);
        // The points are spread evenly from corner to corner: column 0 and row 0 is the lowest
        // corner, 4 and 4 the centre, 8 and 8 the opposite corner.
        var grid =
            from column in Enumerable.Range(0, Steps + 1)
            from row in Enumerable.Range(0, Steps + 1)
            select area.Min + (area.Size * new Vector2(column, row) / Steps);
        // The hand is turned, so the points are brought into its own space, where the palm is an
        // upright rectangle. The fingertip is tried by itself because it lies outside the palm.
        return area.Contains(hand.Transform.WorldPosition.XY())
            || grid.Any(point => palm.Contains(hand.Transform.InverseTransformPoint(point)));
    }

    /// <summary>
    /// No card of the eleven, none of the team's figures, nor the page's title or the back button lies under the guide or
    /// a card's action bar: the lesson on the bench hangs its words under the top bar right of the forwards, of whom one
    /// is to come off, over the formation's button that the lesson's forced tap leaves dead meanwhile.
    /// </summary>
    private static void AssertLineupInTheOpen(GameDriver game, string step)
    {
        // Needs the stadium's page to be open. It is called both for a bench card's actions and
        // for the steps of the quest.
        var page = game.WaitFor<TacticsGamePageView>();

        // The open bench hides the keeper by itself.
        var bench = page.Reserves.GetCanvasGroup().Alpha > 0 ? page.Reserves.Transform.WorldRect : Rect.Zero;
        var cards = page
            .Pitch.PlayersViews.Where(card => card.ActiveInHierarchy)
            .Select(card => card.Transform.WorldRect)
            .ToList();
        // Cards that the open bench overlaps are left out, since the bench hides them anyway; the
        // totals, the title and the way home always count.
        var lineup = cards
            .Where(card => !card.Overlaps(bench))
            .Append(game.WaitFor<TeamTotalsView>().Transform.WorldRect)
            .Append(page.TitleViewBackground.Transform.WorldRect)
            .Append(game.WaitFor<UIButton>(button => button.Name == "HomeBtn").Transform.WorldRect)
            .ToList();
        // Three things may lie on top: the guide, a card's actions and the guide's figure. With
        // none of them active there is nothing to compare and the check passes.
        var covers = game.Views<ActionTrackingPopup>()
            .Concat<UIView>(game.Views<PlayerActionsPopup>())
            .Concat(game.Views<UIImage>().Where(image => image.Name == "Character"))
            .Where(view => view.ActiveInHierarchy)
            .Select(view => view.Transform.WorldRect);
        foreach (var cover in covers)
        {
            Assert.False(
                lineup.Any(cover.Overlaps),
                $"At {step}, {cover} lies over the line-up at {lineup.FirstOrDefault(cover.Overlaps)}"
            );
        }
    }

    /// <summary>
    /// The line-up switch, which lies under the bench, never shows through the bench while it fades in or away, as it
    /// does after a swap, and is back once the bench has gone.
    /// </summary>
    [Journey(Languages = ["ar"])]
    public static void The_lineup_switch_never_shows_through_the_bench(GameDriver game)
    {
        game.StartWithRichClub();
        var page = OpenTactics(game);
        // Only the page's direct children are searched, and Single fails if the switch is not one
        // of them.
        var lineupSwitch = page.Children.Single(child => child.Name == "Switch");
        Assert.True(lineupSwitch.ActiveInHierarchy, "The switch is on the page");
        var (switchFade, bench) = (lineupSwitch.GetCanvasGroup(), page.Reserves.GetCanvasGroup());
        // Lets the game run in steps of 0.05 seconds and looks before each, about 20 times in one
        // second. A bench at 0.6 over a switch at 0.1 fails, while a bench at 0.4 passes whatever
        // the switch shows, because it has hardly come in.
        void WatchFor(double seconds, string moment)
        {
            for (var waited = 0.0; waited < seconds; waited += 0.05)
            {
                Assert.False(
                    bench.Alpha > 0.5f && switchFade.Alpha > 0.05f,
                    $"{moment}: the switch at {switchFade.Alpha:0.00} under the bench at {bench.Alpha:0.00}"
                );
                game.Run(0.05);
            }
        }

        game.TapNamed("ReservesBtn");
        WatchFor(1, "The bench opening");
        // No settling time is given, so that the picture is taken as soon as the watch ends.
        game.Screenshot("tactics-bench-over-the-switch", 0);
        game.BringOnFirstReserve(page, Striker);
        // A swap is watched for longer, since the bench may fade away and come back within it.
        WatchFor(3, "A swap");
        game.TapNamed("ReservesBtn");
        WatchFor(1, "The bench closing");
        // Hiding the switch for good would pass the watch too, so it must be fully visible and
        // answer taps in the end.
        Assert.Equal(1, switchFade.Alpha, 0.01f);
        Assert.True(switchFade.Interactable, "The switch answers once the bench has gone");
    }

    private static TacticsGamePageView OpenTactics(GameDriver game) =>
        game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);

    /// <summary>
    /// Returns once no Apply button is left, which is the page's sign that nothing is waiting to be
    /// saved. The button must be there when this is called.
    /// </summary>
    private static void Save(GameDriver game)
    {
        game.TapNamed("ApplyBtn");
        game.WaitUntil(() => !game.Views<UIButton>().Any(button => button.Name == "ApplyBtn"));
    }

    /// <summary>
    /// Both halves of the restart check go through here, so they name the same file.
    /// </summary>
    private static string SavedLineupFile(GameDriver game) => Path.Combine(game.DataFolder, "lineup.txt");

    /// <summary>
    /// Puts the formation, the style and the players' ids in the order of the cards into one line,
    /// so two line-ups are equal only if the same men stand in the same places. An empty place adds
    /// nothing between its spaces, so a, nobody and c give two spaces between a and c.
    /// </summary>
    private static string Describe(TacticsGamePageView page) =>
        $"{page.Tactics.Formation} {page.Tactics.TeamStyle} "
        + string.Join(' ', page.Pitch.PlayersViews.Select(card => card.Player?.Id));
}
