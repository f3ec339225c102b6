/*
 * Walks the running game from the city through its pages, popups, a staged match, reward
 * animations and alerts, leaving each one again. The constructor starts a rich club and prepares
 * the report of a staged match; VisitAll then runs the stops in a fixed order. Each stop must
 * begin and end with the city as the one opened page, and VisitAll waits for that before going on.
 * Most stops rely on Close, so a page that does not open or go away is noticed at its own stop.
 */
using Quendo.QRV.Components.BTeam.UI;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Profile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Journeys;

/// <summary>Opens and closes the pages and popups that can be reached from the city, and ends where it began.</summary>
public sealed class PageTour
{
    /// <summary>The city's facilities whose first button opens a page of their own.</summary>
    internal static readonly FacilityType[] FacilityPages =
    [
        FacilityType.MEDICAL,
        FacilityType.SKILLS,
        FacilityType.PRISON,
        FacilityType.TRAINING,
        FacilityType.PLAYER_DEVELOPMENT,
        FacilityType.PLAYER_BIDDING,
        FacilityType.FREE_TRANSFER,
        FacilityType.TYCOON_PROFILE,
        FacilityType.AD_AGENCY,
        FacilityType.BUDGET,
        FacilityType.ACHIEVEMENTS,
        FacilityType.LEAGUES,
        FacilityType.BROWSE_TOURNAMENTS,
        FacilityType.SYNDICATE,
    ];

    private readonly GameDriver _game;
    /// <summary>
    /// Built once in the constructor; WatchMatch plays this report instead of challenging an
    /// opponent.
    /// </summary>
    private readonly MatchReport _report;

    public PageTour(GameDriver game)
    {
        _game = game;
        // Every quest runs and no scout has a tip to tell, so that no popup of their own comes over the tour's pages.
        game.StartWithRichClub(
            (_, club) =>
            {
                club.Quests.Open.ForEach(quest => quest.Status = LocalServer.QuestStatus.Running);
                // The largest long puts the next tip beyond any time that the tour can reach.
                club.Scouting.NextTipTime = long.MaxValue;
            }
        );
        _report = new StagedMatch(game).ToReport();
    }

    /// <summary>
    /// Each read builds a new array with a new Reward, so the celebration, the chest and the alert
    /// share no instance.
    /// </summary>
    private static Reward[] Prize => [new() { Type = RewardType.Money, Count = 5000 }];

    public void VisitAll()
    {
        Action[] stops =
        [
            VisitTactics,
            VisitBTeam,
            VisitLevelRoad,
            VisitHud,
            VisitFacilities,
            VisitStore,
            VisitRankings,
            VisitFriend,
            WatchMatch,
            Celebrate,
            ReadAlerts,
        ];
        foreach (var stop in stops)
        {
            stop();
            // A count of 1 means the city alone. The wait also gives a closing page time to leave
            // before the next stop taps anything.
            _game.WaitUntil(() => DarkvaleFootballContext.Context.GameComponent.OpenedPages == 1);
        }
    }

    private void VisitTactics()
    {
        // The page is kept because its pitch is tapped further down, once the formation page above
        // it has been closed.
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
        // Only a button that holds a quest will do. The popup is then left by its own close
        // button, so Close, which presses back, is not used here.
        _game.Tap<QuestButton>(button => button.Quest is not null);
        _game.Tap(_game.WaitFor<QuestPopup>().CloseButton);
        _game.WaitUntilGone<QuestPopup>();
        _game.TapNamed("BudgetComponent");
        Close<AssetInfoPopup>();
        _game.TapNamed("Items");
        _game.Tap<ItemBarView>();
        Close<ItemActionsPopup>();
        _game.TapNamed("Items");
    }

    private void VisitFacilities()
    {
        foreach (var type in FacilityPages)
        {
            _game.Enter(type);
            // The pages have different types, so the wait counts instead: the city plus the
            // facility's page makes 2. Clicks must be free again too, before the page is left.
            _game.WaitUntil(() =>
                DarkvaleFootballContext.Context.GameComponent.OpenedPages == 2 && !UIHelper.IsBlockingClicks()
            );
            // The page runs on and is rendered before it is left, so that its drawing is exercised
            // and not just its opening.
            _game.Run(1);
            _game.Host.Render();
            _game.Back();
            _game.WaitUntil(() => DarkvaleFootballContext.Context.GameComponent.OpenedPages == 1);
            // Only some facilities leave the city's navigation open behind their page, hence the
            // conditional close.
            CloseIfShown<CityNavigationView>();
        }
    }

    private void VisitStore()
    {
        _game.OpenStore(IAPTab.Chests);
        Close<IAPPopup>();
    }

    private void VisitRankings()
    {
        _game.TapNamed("MenuBtn");
        _game.WaitFor<MenuPopup>();
        _game.Tap("Rankings");
        Close<RankingGamePageView>();
        CloseIfShown<MenuPopup>();
    }

    private void VisitFriend()
    {
        _game.TapNamed("Friends");
        _game.Tap<TycoonView>();
        _game.TapNamed("VisitCity");
        // Waiting for any CityView could be met by the player's own city, so the condition asks
        // for one that is not his.
        _game.WaitFor<CityView>(city => !city.IsMe);
        _game.TapNamed("HomeBtn");
    }

    private void WatchMatch()
    {
        // The comparison page is opened and left without a challenge; the match that follows comes
        // from the staged report.
        _game.OpenExhibition();
        Close<ExhibitionComparePageView>();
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

    private void Celebrate()
    {
        UIHelper.AnimateCelebration(Prize, -1, null, null, "Well done", null, null);
        _game.TapThrough<CelebrationAnimationGamePage>();
        var chest = new Reward
        {
            Type = RewardType.Chest,
            Count = 1,
            Val1 = 2,
            Rewards = Prize,
        };
        // The chest page is pushed straight onto the game's pages, after the first celebration has
        // been tapped through, so the two never compete for taps.
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(new ChestAnimationGamePage("Chest", chest, null));
        _game.TapThrough<ChestAnimationGamePage>();
    }

    private void ReadAlerts()
    {
        _game.Receive(new BasicRewardsAlert(AlertType.SOCIAL_REWARD_ALERT) { Title = "Well done", Rewards = Prize });
        Close<BasicRewardsAlertPopup>();
        // The story takes two steps back: one after its words are heard, and one inside Close for
        // the message popup.
        _game.Receive(new QuestStoryAlert { Story = "Word gets around." });
        _game.Hear("Word gets around");
        _game.Back();
        Close<MessagePopup>();
    }

    /// <summary>
    /// Looks once and does not wait, so a view that comes up later is missed; call it when the
    /// screen has settled.
    /// </summary>
    private void CloseIfShown<T>()
        where T : UIView
    {
        if (_game.Views<T>().Any())
        {
            Close<T>();
        }
    }

    /// <summary>
    /// T must be the view that back acts on, so stacked views are closed from the top down. Waiting
    /// for T first keeps the back key from hitting whatever was open before it.
    /// </summary>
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
