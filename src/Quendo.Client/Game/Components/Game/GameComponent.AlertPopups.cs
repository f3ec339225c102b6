/*
 * Builds the popups for alerts that are shown as a form. Two tables pair an alert type with a
 * creator, and RegisterAlertPopups hands both to the alert presenter, which calls the creator with
 * the alert. A typical creator makes a new popup, casts the alert to the class it expects, fills
 * the popup through Update and returns it without pushing it. Some return null instead when the
 * player's data leaves nothing to show.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>The popups of the alerts that belong to no other feature.</summary>
    private static readonly Dictionary<AlertType, Func<Alert, Form?>> AlertPopups = new()
    {
        [AlertType.QUEST_STORY_ALERT] = alert => QuestStoryAlertPopup.Telling(alert.Story),
        [AlertType.QUEST_COMPLETE_ALERT] = CreateQuestCompleteAlertPopup,
        [AlertType.NEW_LEVEL_ALERT] = CreateNewLevelAlertPopup,
        [AlertType.INVITED_USER_JOINED_ALERT] = CreateInvitedFriendJoinedAlertPopup,
        [AlertType.VOUCHER_REWARDS_ALERT] = CreateBasicRewardAlertPopup,
        [AlertType.SOCIAL_REWARD_ALERT] = CreateBasicRewardAlertPopup,
        [AlertType.INVITE_SOCIAL_FRIENDS_ALERT] = _ => new InviteFriendsAlertPopup("InviteFriendsAlertPopup"),
        [AlertType.QUESTS_CHALLENGE_COMPLETE_ALERT] = CreateQuestChallengeCompleteAlertPopup,
        [AlertType.FACILITY_UPGRADED_ALERT] = CreateFacilityUpgradedAlertPopup,
        [AlertType.BUILDER_UNLOCKED_ALERT] = _ => new BuilderUnlockedAlertPopup("BuilderUnlockedAlert"),
        [AlertType.MULTI_TEXT_ALERT] = CreateMultiTextAlert,
        [AlertType.DAILY_CHALLENGE_COMPLETE_ALERT] = CreateDailyChallengeCompleteAlertPopup,
        [AlertType.DAILY_REWARD_ALERT] = CreateDailyRewardsAlertPopup,
        [AlertType.WATCH_MATCH_ALERT] = CreateWatchMatchAlertPopup,
        [AlertType.WELCOME_CYCLE_ALERT] = CreateWelcomeCycleAlert,
    };

    /// <summary>The popups of the store's alerts that the game itself shows.</summary>
    private static readonly Dictionary<AlertType, Func<Alert, Form?>> StoreAlertPopups = new()
    {
        [AlertType.VIP_REWARDS_COLLECTED_ALERT] = CreateVIPRewardsCollectedAlertPopup,
        [AlertType.SYNDICATE_OFFER_CLAIM_ALERT] = CreateSyndicateOfferClaimAlert,
        [AlertType.VIP_EXPIRED_ALERT] = CreateVIPExpiredAlertPopup,
    };

    /// <summary>
    /// The cast ties this creator to its table entry: an alert of another class under the same type
    /// throws InvalidCastException. The same holds for the other creators that cast.
    /// </summary>
    private static Form CreateVIPRewardsCollectedAlertPopup(Alert alert)
    {
        var popup = new VIPRewardsCollectedAlertPopup("VIPRewardsCollectedAlert");
        popup.Update((VIPRewardsCollectedAlert)alert);
        return popup;
    }

    /// <summary>Nothing for a tycoon without a pass record: there is no pass to extend.</summary>
    private static Form? CreateVIPExpiredAlertPopup(Alert alert) =>
        TycoonHelper.Me()?.VIPData is { } pass ? new VIPExpiredPopup("VIPExpiredPopup", pass) : null;

    /// <summary>
    /// Update runs before the popup is returned, so the caller never receives one without its offer
    /// data.
    /// </summary>
    private static Form CreateSyndicateOfferClaimAlert(Alert alert)
    {
        var popup = new SyndicateOfferClaimAlertPopup("SyndicateOfferClaimAlert");
        popup.Update((SyndicateOfferClaimAlert)alert);
        return popup;
    }

    /// <summary>
    /// Goes through AlertPresenter, which is made on first use and needs the event bus, so it must
    /// not run while components are still being built.
    /// </summary>
    private void RegisterAlertPopups()
    {
        // The two tables are registered as one list, so they must not share a type: a type can
        // have only one popup.
        foreach (var (type, creator) in AlertPopups.Concat(StoreAlertPopups))
        {
            AddAlertPopupCreator(type, creator);
        }
    }

    private static QuestPopup? CreateQuestCompleteAlertPopup(Alert alert)
    {
        var questId = ((QuestCompletedAlert)alert).QuestId;
        // The alert carries only the quest's id, so the quest is looked up when the popup is due.
        // If it is not found then, the alert is skipped with a log line and null.
        if (TycoonHelper.TryGetQuest(questId) is { } quest)
        {
            return CreateQuestPopup(quest, fromAlert: true);
        }

        Log.InfoFormat("Skip open quest: {0}", questId);
        return null;
    }

    private static Form CreateNewLevelAlertPopup(Alert alert)
    {
        var popup = new NewLevelAlertPopup("NewLevelPopup");
        popup.Update((NewLevelAlert)alert);
        return popup;
    }

    private static Form CreateInvitedFriendJoinedAlertPopup(Alert alert)
    {
        var popup = new InvitedFriendJoinedAlertPopup("InvitedFriendJoinedAlert");
        popup.Update((InvitedFriendJoinedAlert)alert);
        return popup;
    }

    /// <summary>
    /// Serves both the voucher and the social reward alerts, so alerts of either type must be
    /// BasicRewardsAlert or derive from it.
    /// </summary>
    private static Form CreateBasicRewardAlertPopup(Alert alert)
    {
        var popup = new BasicRewardsAlertPopup("BasicRewardAlert");
        popup.Update((BasicRewardsAlert)alert);
        return popup;
    }

    private static Form CreateQuestChallengeCompleteAlertPopup(Alert alert)
    {
        var popup = new QuestChallengeCompleteAlertPopup("QuestChallengeCompleteAlert");
        popup.Update((QuestChallengeCompleteAlert)alert);
        return popup;
    }

    private static Form? CreateFacilityUpgradedAlertPopup(Alert alert)
    {
        var upgraded = (FacilityUpgradedAlert)alert;
        // Checked before the popup is made, against the player's own facilities and not those of a
        // city being visited. An upgrade of a facility that is missing there gives no popup.
        if (TycoonHelper.MyData.FacilitiesData.GetFacility(upgraded.FacilityType) is null)
        {
            Log.InfoFormat("Skip upgrade of a facility that is not owned: {0}", upgraded.FacilityType);
            return null;
        }

        var popup = new FacilityUpgradedAlertPopup("FacilityUpgradedAlert");
        popup.Update(upgraded);
        return popup;
    }

    private static Form CreateMultiTextAlert(Alert alert)
    {
        var popup = new MultiTextAlertPopup("MultiTextAlert");
        popup.Update((MultiTextAlert)alert);
        return popup;
    }

    /// <summary>
    /// Needs nothing from the alert, so there is no cast and no Update; the parameter is there to
    /// fit the table's delegate.
    /// </summary>
    private static Form CreateDailyChallengeCompleteAlertPopup(Alert alert) =>
        new DailyChallengeCompleteAlertPopup("DailyChallengeCompleteAlertPopup");

    /// <remarks>
    /// The popup alone releases the rewards that the dashboard holds back: one that cannot be built lets them go at
    /// once, so that the counters do not stay short for the rest of the session.
    /// </remarks>
    private static Form? CreateDailyRewardsAlertPopup(Alert alert)
    {
        // Covers the constructor, the cast and Update alike. An alert of the wrong class ends in
        // the catch as an InvalidCastException; an exception of a kind not listed there passes on
        // to the caller.
        try
        {
            var popup = new DailyRewardsAlertPopup("DailyRewardsAlertPopup");
            popup.Update((DailyRewardsAlert)alert);
            return popup;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or InvalidCastException)
        {
            Log.Error("Cannot show the daily rewards", ex);
            // Must come before the event below: listeners that redraw on it would otherwise still
            // leave out the held rewards.
            Context.RewardsDataHandler.ClearRewardSubtraction();
            if (TycoonHelper.MeData() is { } data)
            {
                // A static method has no instance to name as the sender, so the type stands in for
                // it. Without data for the player no event is raised, but the rewards have been
                // released all the same.
                Context.Invoke(typeof(GameComponent), new TycoonDataUpdatedEventArgs(data));
            }

            // Null tells the presenter that there is no form to show for this alert.
            return null;
        }
    }

    private static Form CreateWatchMatchAlertPopup(Alert alert)
    {
        var popup = new WatchMatchAlertPopup("WatchMatchAlert");
        popup.Update((WatchMatchAlert)alert);
        return popup;
    }

    /// <summary>
    /// Nothing is caught here, so a failure in the constructor, the cast or Update reaches the
    /// caller. Only the daily rewards have something to release in that case.
    /// </summary>
    private static Form CreateWelcomeCycleAlert(Alert alert)
    {
        var popup = new WelcomeCycleAlertPopup("WelcomeCycleAlert");
        popup.Update((WelcomeCycleAlert)alert);
        return popup;
    }
}
