/*
 * Drives the client through a syndicate's shared line-up and checks the result on screen and in
 * the local server's world. Each journey starts a rich club, puts it in a syndicate through the
 * join popup or a scenario, and opens the tactics page, mostly by OpenTactics. The client keeps
 * its own copy of the syndicate, so a journey that changes roles in the running world raises
 * Version and has the client load the syndicate again before it looks. Pitch and bench checks read
 * live card views, which is why they follow a wait for the page to finish refreshing.
 */
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.QRV.Components.Tactics.UI;
using static Quendo.LocalServer.Position;
using ServerRole = Quendo.LocalServer.SyndicateRole;

namespace Quendo.Journeys.Syndicates;

/// <summary>Joining a computer syndicate with two players, then changing its shared line-up once nobody else holds it.</summary>
public static class SharedLineupJourneys
{
    /// <summary>
    /// Sets how long the creator holds the line-up, and also how far the clock must jump to outlast
    /// that hold.
    /// </summary>
    private static readonly TimeSpan OthersLock = TimeSpan.FromMinutes(5);

    [Journey]
    public static void Two_players_lent_and_the_shared_line_up_saved_once_nobody_else_holds_its_lock(GameDriver game)
    {
        game.StartWithRichClub();
        // An open syndicate takes a club in at once, while an invitation one would first wait for
        // an officer's answer.
        var syndicateId = game.Server.Edit(world =>
            world.Syndicates.All.First(entry => entry.Type == Quendo.LocalServer.SyndicateType.Open).Id
        );
        var myId = TycoonHelper.MyTycoon.Id;
        // Ask turns the callback into a return value. The join event needs the client's own
        // SyndicateData, so the server's record gives only the id.
        var found = game.Ask<SyndicateData>(reply =>
            DarkvaleFootballContext.Context.SyndicateService.GetSyndicate(
                myId,
                syndicateId,
                prefetch: false,
                (_, syndicate, error) => reply(syndicate, error)
            )
        );

        DarkvaleFootballContext.Context.Invoke(game, new JoinSyndicateEventArgs(found));
        game.WaitFor<PlayersSelectPopup>(popup => popup.Buttons[0].Enabled);
        game.Screenshot("syndicate-lend-on-joining");
        // Player1 comes out before Player0 goes in, so the choice never exceeds two. With [a, b]
        // before and [a, c] after, the arrays differ and share exactly one id; an ignored swap
        // would share two, and a wholly new choice none.
        var before = Chosen(game);
        game.Tap<SelectablePlayerView>(card => IsChosen(card) && card.Name == "Player1");
        game.Tap<SelectablePlayerView>(card => !IsChosen(card) && card.Name == "Player0");
        var lent = Chosen(game);
        Assert.NotEqual(before, lent);
        Assert.Single(before.Intersect(lent));
        game.Screenshot("syndicate-lend-swapped");
        game.Tap("Lend");
        game.WaitUntil(() => TycoonHelper.MyTycoon.IsInSyndicate, description: "the membership");
        game.WaitFor<WelcomeToSyndicateAlertPopup>();
        game.Tap("OK");
        // Both sides are sorted, because the order of the cards need not be the order in which the
        // server stores the ids.
        Assert.Equal(
            lent.Order(),
            game.Server.Edit(world =>
                world
                    .Syndicates.All.Single(entry => entry.Id == syndicateId)
                    .Members.Single(member => member.ClubId == myId)
                    .LentPlayerIds.Order()
            )
        );

        // Makes this club an officer, gives the lock to the creator for five minutes, and returns
        // the first word of the creator's manager name, which the locked page is expected to show.
        var editor = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == syndicateId);
            syndicate.Members.Single(member => member.ClubId == myId).Role = ServerRole.Officer;
            var creator = syndicate.Members.First(member => member.Role == ServerRole.Creator);
            (syndicate.EditorId, syndicate.EditUntil) = (creator.ClubId, world.After(OthersLock));
            // Raised together with the role and the lock, so that a client's older copy can be
            // told from the new state.
            syndicate.Version++;
            return world.GetClub(creator.ClubId).Manager.Split(' ')[0];
        });
        SyndicateData? mine = null;
        DarkvaleFootballContext.Context.SyndicateComponent.GetMySyndicateData(
            myId,
            isBlocking: false,
            isPrefetch: false,
            allowRefresh: true,
            (_, syndicate, _) => mine = syndicate
        );
        // The callback fills the captured variable later. Opening the page before the officer role
        // has arrived could show it as an ordinary member sees it, without the way to edit.
        game.WaitUntil(() => mine is { MeOfficer: true }, description: "the syndicate’s news");

        game.ShowSyndicateStatistics();
        game.TapNamed("Tactics");
        var page = game.WaitFor<SyndicateTacticsGamePageView>(shown => !shown.RefreshingData);
        game.WaitFor(editor);
        game.Screenshot("syndicate-tactics-locked");

        // Jumps 5 minutes and 1 second, just past EditUntil, so the creator's lock has run out
        // when Edit is tapped.
        game.Skip(OthersLock + TimeSpan.FromSeconds(1));
        game.Tap("Edit");
        game.WaitFor("Time to edit");
        game.Screenshot("syndicate-tactics-editing");

        // He has learned every formation at his University, and finds each open for the syndicate too.
        game.TapNamed("ChangeFormationBtn");
        game.WaitFor<FormationGamePageView>();
        // Lets the page run for a second first, since a check that a text is absent would also
        // pass on a page that is not filled yet.
        game.Run(1);
        Assert.False(game.Shows("Learn Tactician"), string.Join(" | ", game.Texts));
        game.Screenshot("syndicate-tactics-formations");
        game.Back();
        game.WaitUntilGone<FormationGamePageView>();
        // Read before the drag, because afterwards he stands at position 9. Pitch positions count
        // from 1 and the saved list from 0, so position 9 is PlayerIds[8] in the check below.
        var winger = page.Pitch.GetPlayerByPosition(6).Player?.Id;
        game.Drag(page.Pitch.GetPlayerByPosition(6), page.Pitch.GetPlayerByPosition(9));
        game.TapNamed("ApplyBtn");
        game.WaitFor("Change my players");
        game.Screenshot("syndicate-tactics-saved");
        game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == syndicateId);
            // Saving also gives up the lock, so nobody is left as editor.
            Assert.Null(syndicate.EditorId);
            Assert.Equal(winger, syndicate.Lineup!.PlayerIds[8]);
        });

        game.Tap("Change my players");
        game.WaitFor<PlayersSelectPopup>(popup => popup.Buttons[0].Enabled);
        game.TapNamed("PlayersCount");
        game.WaitFor<PositionInfoPopup>();
        game.Screenshot("syndicate-lend-change-positions");
        // Closed without animation, so that the balloon is gone before the tap on Lend.
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);
        game.Tap("Lend");
        game.WaitUntilGone<PlayersSelectPopup>();
    }

    /// <summary>
    /// A syndicate whose leaders are the computer's fields its lent players in or near their own positions: its
    /// goalkeeper in goal, its forwards up front or in midfield, a spare goalkeeper never up front.
    /// </summary>
    [Journey]
    public static void A_computer_run_syndicate_fields_each_lent_player_near_his_own_position(GameDriver game)
    {
        // Two goalkeepers make one of them spare, and five forwards are enough to tempt a careless
        // choice into defence. Ten players leave one of the eleven places empty.
        LocalServer.Position[] lent = [GK, GK, CB, RB, CM, CF, CF, CF, CF, CF];
        game.StartWithRichClub(
            (world, club) =>
            {
                var syndicate = LocalServer.Scenarios.JoinComputerSyndicate(world, club);
                var players = syndicate
                    .Members.Where(member => member.IsActive)
                    .SelectMany(member =>
                        member.LentPlayerIds.Select(id => world.GetClub(member.ClubId).FindPlayer(id))
                    )
                    .OfType<LocalServer.Player>();
                // Zip stops at the shorter sequence, so fewer than ten lent players would pass
                // here and fail at the count below.
                foreach (var (player, position) in players.Zip(lent))
                {
                    player.Position = position;
                }
            }
        );
        var page = OpenTactics(game);
        game.Run(1);
        game.Screenshot("syndicate-tactics-computer-line-up");
        // Keeps only cards that lie under the pitch and hold a player, which leaves out the bench
        // and the empty place.
        var placed = game.Views<PlayerView>()
            .Where(card =>
                card.Transform.IsChildOf(page.Pitch.Transform) && card is { Player: not null, LineupPosition: not null }
            )
            .Select(card => (Natural: card.Player!.Position, Played: card.LineupPosition!.Position))
            .ToList();
        Assert.Equal(lent.Length, placed.Count);
        Assert.Contains((PlayerPosition.GK, PlayerPosition.GK), placed);
        // The comparisons rely on the order of PlayerPosition: above GK up to RB is defence, and
        // LF onwards is attack. A forward played at RB fails and one at LM passes; a spare
        // goalkeeper fails from LM onwards.
        Assert.DoesNotContain(
            placed,
            slot =>
                (slot.Natural == PlayerPosition.GK && slot.Played >= PlayerPosition.LM)
                || (slot.Natural >= PlayerPosition.LF && slot.Played is > PlayerPosition.GK and <= PlayerPosition.RB)
        );
    }

    /// <summary>
    /// The computer's members of a syndicate lend players for the places that their syndicate leaves open, so that the
    /// line-up that a newcomer finds after lending his two best has one goalkeeper, in goal, and every other player in
    /// his own line or the next one.
    /// </summary>
    [Journey]
    public static void The_computer_s_members_lend_a_line_up_that_a_player_would_field(GameDriver game)
    {
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.JoinComputerSyndicate(world, club));
        var page = OpenTactics(game);
        game.Run(1);
        game.Screenshot("syndicate-tactics-computer-members");
        var placed = game.Views<PlayerView>()
            .Where(card =>
                card.Transform.IsChildOf(page.Pitch.Transform) && card is { Player: not null, LineupPosition: not null }
            )
            .Select(card => (Natural: card.Player!.Position, Played: card.LineupPosition!.Position))
            .ToList();
        // Comparing the whole sequence proves two things: there is just one natural goalkeeper,
        // and he plays in goal. A second one anywhere would make it longer.
        Assert.Equal([(PlayerPosition.GK, PlayerPosition.GK)], placed.Where(slot => slot.Natural == PlayerPosition.GK));
        Assert.DoesNotContain(placed, slot => slot.Natural != PlayerPosition.GK && slot.Played == PlayerPosition.GK);
        // Only a swap between defence and attack fails, such as LF played at RB or RB played at
        // LF; midfield is next to both.
        Assert.DoesNotContain(
            placed,
            slot =>
                (slot.Natural >= PlayerPosition.LF && slot.Played is > PlayerPosition.GK and <= PlayerPosition.RB)
                || (slot.Natural is > PlayerPosition.GK and <= PlayerPosition.RB && slot.Played >= PlayerPosition.LF)
        );
    }

    /// <summary>Ten players lent for eleven places: the empty place opens a bench that says where players come from.</summary>
    [Journey]
    public static void The_empty_place_opens_a_bench_that_says_where_players_come_from(GameDriver game)
    {
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.JoinComputerSyndicate(world, club));
        var page = OpenTactics(game);
        // An empty place is a card with a line-up position but no player.
        var empty = game.WaitFor<PlayerView>(card =>
            card.Transform.IsChildOf(page.Pitch.Transform) && card is { Player: null, LineupPosition: not null }
        );
        game.Tap(empty);
        game.WaitFor(Strings.Instance["SYN_SET_PLAYERS_DESC_STR"]);
        game.Run(1);
        game.Screenshot("syndicate-tactics-empty-bench");
        // Inactive cards are passed over, so only a player shown on the bench counts.
        Assert.DoesNotContain(page.Reserves.PlayersViews, card => card.Active && card.Player is not null);
        game.TapNamed("AllTab");
        game.WaitFor(Strings.Instance["SYN_SET_PLAYERS_DESC_STR"]);
    }

    /// <summary>
    /// Tries the same drag twice, first as a member and then as an officer who has not tapped Edit.
    /// Each gets his own message, and position 6 must keep its player.
    /// </summary>
    [Journey]
    public static void A_card_that_may_not_move_says_why_to_a_member_and_to_an_officer(GameDriver game)
    {
        var syndicateId = "";
        game.StartWithRichClub(
            (world, club) => syndicateId = LocalServer.Scenarios.JoinComputerSyndicate(world, club).Id
        );
        var page = OpenTactics(game);
        var lineup = page.Pitch.GetPlayerByPosition(6).Player?.Id;
        game.Drag(page.Pitch.GetPlayerByPosition(6), page.Pitch.GetPlayerByPosition(9));
        game.WaitFor("Only the syndicate’s leaders choose its line-up.");
        game.Screenshot("syndicate-tactics-member-drag", settleSeconds: 0.5);
        Assert.Equal(lineup, page.Pitch.GetPlayerByPosition(6).Player?.Id);

        var myId = TycoonHelper.MyTycoon.Id;
        game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == syndicateId);
            syndicate.Members.Single(member => member.ClubId == myId).Role = ServerRole.Officer;
            syndicate.Version++;
        });
        // Leaves both the tactics page and the headquarters, so that OpenTactics enters afresh and
        // the client can learn of the new role.
        game.Back();
        game.WaitUntilGone<SyndicateTacticsGamePageView>();
        game.Back();
        game.WaitUntilGone<SyndicateGamePageView>();
        page = OpenTactics(game);
        game.WaitFor("Edit");
        // Read again from the new page, as the old page's views are gone.
        lineup = page.Pitch.GetPlayerByPosition(6).Player?.Id;
        game.Drag(page.Pitch.GetPlayerByPosition(6), page.Pitch.GetPlayerByPosition(9));
        game.WaitFor("Click Edit to change the line-up.");
        Assert.Equal(lineup, page.Pitch.GetPlayerByPosition(6).Player?.Id);
    }

    /// <summary>A member's card dragged from the bench onto the pitch says why it stays, as a card on the pitch does.</summary>
    [Journey]
    public static void A_members_card_from_the_bench_says_why_it_stays_there(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                // Ten players are lent already, so three more make thirteen and at least two must
                // sit on the bench. Skipping the two best avoids lending the same players twice.
                var syndicate = LocalServer.Scenarios.JoinComputerSyndicate(world, club);
                // Lent beyond the eleven places, so that the bench holds players.
                syndicate
                    .Members.Single(member => member.ClubId == club.Id)
                    .LentPlayerIds.AddRange(
                        club.Players.OrderByDescending(player => player.Level)
                            .Skip(2)
                            .Take(3)
                            .Select(player => player.Id)
                    );
            }
        );
        var page = OpenTactics(game);
        game.TapNamed("ReservesBtn");
        var bench = game.WaitFor<PlayerView>(card =>
            card.Active && card.Player is not null && page.Reserves.PlayersViews.Contains(card)
        );
        var lineup = page.Pitch.GetPlayerByPosition(6).Player?.Id;
        game.Drag(bench, page.Pitch.GetPlayerByPosition(6));
        game.WaitFor("Only the syndicate’s leaders choose its line-up.");
        game.Screenshot("syndicate-tactics-member-bench-drag", settleSeconds: 0.5);
        Assert.Equal(lineup, page.Pitch.GetPlayerByPosition(6).Player?.Id);
    }

    /// <summary>
    /// Needs a club that is already in a syndicate. It waits for both the refresh and the click
    /// block to end, since a tap or drag made earlier could be lost.
    /// </summary>
    private static SyndicateTacticsGamePageView OpenTactics(GameDriver game)
    {
        game.Enter(FacilityType.SYNDICATE);
        game.ShowSyndicateStatistics();
        game.TapNamed("Tactics");
        return game.WaitFor<SyndicateTacticsGamePageView>(shown =>
            !shown.RefreshingData && !UIHelper.IsBlockingClicks()
        );
    }

    /// <summary>
    /// A card counts as chosen by the container it sits in, so one without a parent is not chosen.
    /// </summary>
    private static bool IsChosen(SelectablePlayerView card) => card.Parent?.Name == "SelectedPlayers";

    private static string[] Chosen(GameDriver game) =>
        [.. game.Views<SelectablePlayerView>().Where(IsChosen).Select(card => card.Player!.Id)];
}
