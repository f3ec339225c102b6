using Quendo.QRV.Components.Syndicate.UI;
using ServerRole = Quendo.LocalServer.SyndicateRole;

namespace Quendo.Journeys.Syndicates;

/// <summary>Joining a computer syndicate with two players, then changing its shared line-up once nobody else holds it.</summary>
public static class SharedLineupJourneys
{
    private static readonly TimeSpan OthersLock = TimeSpan.FromMinutes(5);

    [Journey]
    public static void Two_players_lent_and_the_shared_line_up_saved_once_nobody_else_holds_its_lock(GameDriver game)
    {
        game.StartWithRichClub();
        var syndicateId = game.Server.Edit(world =>
            world.Syndicates.All.First(entry => entry.Type == Quendo.LocalServer.SyndicateType.Open).Id
        );
        var myId = TycoonHelper.MyTycoon.Id;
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
        Assert.Equal(
            lent.Order(),
            game.Server.Edit(world =>
                world
                    .Syndicates.All.Single(entry => entry.Id == syndicateId)
                    .Members.Single(member => member.ClubId == myId)
                    .LentPlayerIds.Order()
            )
        );

        var editor = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == syndicateId);
            syndicate.Members.Single(member => member.ClubId == myId).Role = ServerRole.Officer;
            var creator = syndicate.Members.First(member => member.Role == ServerRole.Creator);
            (syndicate.EditorId, syndicate.EditUntil) = (creator.ClubId, world.After(OthersLock));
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
        game.WaitUntil(() => mine is { MeOfficer: true }, description: "the syndicate's news");

        game.ShowSyndicateStatistics();
        game.TapNamed("Tactics");
        var page = game.WaitFor<SyndicateTacticsGamePageView>(shown => !shown.RefreshingData);
        game.WaitFor(editor);
        game.Screenshot("syndicate-tactics-locked");

        game.Skip(OthersLock + TimeSpan.FromSeconds(1));
        game.Tap("Edit");
        game.WaitFor("Time to edit");
        game.Screenshot("syndicate-tactics-editing");
        var winger = page.Pitch.GetPlayerByPosition(6).Player?.Id;
        game.Drag(page.Pitch.GetPlayerByPosition(6), page.Pitch.GetPlayerByPosition(9));
        game.TapNamed("ApplyBtn");
        game.WaitFor("Change my players");
        game.Screenshot("syndicate-tactics-saved");
        game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(entry => entry.Id == syndicateId);
            Assert.Null(syndicate.EditorId);
            Assert.Equal(winger, syndicate.Lineup!.PlayerIds[8]);
        });

        game.Tap("Change my players");
        game.WaitFor<PlayersSelectPopup>(popup => popup.Buttons[0].Enabled);
        game.TapNamed("PlayersCount");
        game.WaitFor<PositionInfoPopup>();
        game.Screenshot("syndicate-lend-change-positions");
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);
        game.Tap("Lend");
        game.WaitUntilGone<PlayersSelectPopup>();
    }

    private static bool IsChosen(SelectablePlayerView card) => card.Parent?.Name == "SelectedPlayers";

    private static string[] Chosen(GameDriver game) =>
        [.. game.Views<SelectablePlayerView>().Where(IsChosen).Select(card => card.Player!.Id)];
}
