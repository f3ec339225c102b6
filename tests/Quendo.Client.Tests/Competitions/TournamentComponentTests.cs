/*
 * Checks where the tournament hall leads and for whom prizes are collected. The tests raise the
 * game's events against scripted server replies, then look at the page on top or at the recorded
 * requests; the claim test pushes a popup directly and counts the events it raises.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Tournament;
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.Client.Tests.Competitions;

public sealed class TournamentComponentTests : GameScreenTest
{
    public TournamentComponentTests() => Context.GetComponent<TournamentGameComponent>().Initialize();

    [Fact]
    public void Prizes_are_collected_for_the_player_while_another_city_is_on_screen()
    {
        // With the rival's city on screen, a collect that took its id from the visited club would
        // send "rival"; the prize belongs to "me".
        Visit("rival");
        Server.Answer("/tournaments/collect_rewards", Reply.Ok);

        Raise(new CollectTournamentEventArgs(2));
        Settle();

        var collect = Server.Requests.Single(request => request.Path == "/tournaments/collect_rewards");
        Assert.Equal("me", collect.Form["tycoon_id"]);
    }

    [Fact]
    public void A_list_of_one_tournament_without_a_running_one_opens_the_sign_up_page()
    {
        // The reply lists a single tournament and none in progress, so there is nothing to choose
        // from and the sign-up page opens at once.
        Server.Answer("/tournaments", Reply.Envelope("'trnmtd':{'lst':{'trnmtcmp':[{'tpid':1,'bstplc':-1}]}}"));

        Raise(new ShowFacilityEventArgs("me", FacilityType.BROWSE_TOURNAMENTS));
        Settle();

        Assert.IsType<TournamentRegisterGamePageView>(Game.TopGamePageView);
        Assert.Same(Game.GameForm, TopForm);
    }

    [Fact]
    public void Another_clubs_tournament_hall_opens_its_history_which_stands_for_no_facility()
    {
        Visit("rival");
        Server.Answer(
            "/tournaments/browse_tournament_history",
            Reply.Envelope($"{Rival("rival")},'trnmthstryd':{{'rsltlst':{{'rslt':[]}}}}")
        );

        Raise(new ShowFacilityEventArgs("rival", FacilityType.BROWSE_TOURNAMENTS));
        Settle();

        var history = Assert.IsType<TournamentsHistoryGamePageView>(Game.TopGamePageView);
        Assert.Equal("rival", history.TycoonData?.Tycoon.Id);
        Assert.Equal((FacilityType)0, history.FacilityType);
        // The history must be the last thing requested, so the visit does not go on to ask for the
        // list of tournaments.
        Assert.Equal("/tournaments/browse_tournament_history", Server.Requests.Last().Path);
    }

    [Fact]
    public void Claiming_twice_collects_once()
    {
        var collects = Capture<CollectTournamentEventArgs>();
        var popup = new TournamentFinishAlertPopup("TournamentFinishPopup");
        popup.Update(
            new TournamentFinishAlert
            {
                Name = "Dockers’ Shield",
                Position = 1,
                TournamentTypeId = 2,
                Rewards = [new Reward { Type = RewardType.Money, Count = 8000 }],
            }
        );
        UIHelper.PushForm(popup, animated: false);
        Settle();
        var claim = (UIView)popup.Buttons[1];

        // The button is kept in a variable, so the second click goes to the same object even after
        // the first has been handled. A second event would make Assert.Single fail.
        Host.Click(claim.SceneObject);
        Settle();
        Host.Click(claim.SceneObject);
        Settle();

        Assert.Equal(2, Assert.Single(collects).TournamentTypeId);
    }
}
