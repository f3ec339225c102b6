using Quendo.LocalServer;
using Quendo.QRV.Components.BTeam.UI;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;

/// <summary>Opens and closes the pages and popups that can be reached from the city, and ends where it began.</summary>
public sealed class PageTour
{
    private readonly GameDriver _game;
    private readonly MatchReport _report;

    public PageTour(GameDriver game)
    {
        _game = game;
        game.StartWithRichClub();
        _report = new StagedMatch(game).ToReport();
    }

    public void VisitAll()
    {
        Action[] stops = [VisitTactics, VisitBTeam, VisitLevelRoad, VisitHud, VisitFriend, WatchMatch, OpenChest];
        foreach (var stop in stops)
        {
            stop();
            _game.WaitUntil(() => DarkvaleFootballContext.Context.GameComponent.OpenedPages == 1);
        }
    }

    private void VisitTactics()
    {
        var page = _game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
        _game.TapNamed("ReservesBtn");
        _game.TapNamed("ReservesBtn");
        _game.TapNamed("ChangeFormationBtn");
        Close<FormationGamePageView>();
        _game.Tap(page.Pitch.GetPlayerByPosition(1));
        Close<PlayerActionsPopup>();
        Close<TacticsGamePageView>();
    }

    private void VisitBTeam()
    {
        _game.OpenLineup<BTeamGamePageView>(FacilityType.B_TEAM);
        _game.TapNamed("Formation");
        Close<BTeamFormationGamePageView>();
        Close<BTeamGamePageView>();
    }

    private void VisitLevelRoad()
    {
        _game.Tap<XPComponentView>();
        Close<LevelRoadPage>();
    }

    private void VisitHud()
    {
        _game.OpenUpgrade(FacilityType.TACTICS);
        Close<UpgradeFacilityPopup>();
        Close<CityNavigationView>();
        _game.Tap<QuestButton>();
        Close<QuestPopup>();
        _game.TapNamed("BudgetComponent");
        Close<AssetInfoPopup>();
        _game.TapNamed("Items");
        _game.Tap<ItemBarView>();
        Close<ItemActionsPopup>();
        _game.TapNamed("Items");
    }

    private void VisitFriend()
    {
        _game.TapNamed("Friends");
        _game.Tap<TycoonView>();
        _game.TapNamed("VisitCity");
        _game.WaitFor<CityView>(city => !city.IsMe);
        _game.TapNamed("HomeBtn");
    }

    private void WatchMatch()
    {
        StagedMatch.Watch(_report);
        _game.WaitFor<LiveMatchGamePageView>();
        _game.Run(5);
        _game.Tap("Skip");
        _game.WaitUntilGone<LiveMatchGamePageView>();
        foreach (var tab in (int[])[1, 2, 3])
        {
            _game.OpenMatchTab(tab);
        }

        Close<MatchReportGamePageView>();
    }

    private void OpenChest() { }

    private void Close<T>()
        where T : UIView
    {
        _game.WaitFor<T>();
        _game.Run(1);
        _game.Host.Render();
        _game.Back();
        _game.WaitUntilGone<T>();
    }
}
