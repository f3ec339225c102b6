/*
 * Handles a tap on the bubble over a city facility, choosing by notification type what the tap
 * does. Upgrade and repair bubbles open the upgrade popup in the player's own city, and money and
 * club point bubbles go through Collect, which raises the request and clears the notification
 * here. The rest go through OpenNews, which raises the event for a matching page, with
 * OpenMatchReport handling finished matches, and are then removed through the game component. The
 * facility and tycoon read here are those last given to Update.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityFacilityView
{
    private void OnNotificationClick()
    {
        // A guided hint may be waiting for a tap on the facility.
        _btn.onClickOnce.Invoke();
        // The type is captured once, so the switch and OpenNews work from the same value even if
        // FacilityNotification changes meanwhile. _tycoon is null until the first Update, and a
        // tap then ends here, after the hint above has been answered.
        if (FacilityNotification is not { Type: var type } || _tycoon is not { } owner)
        {
            return;
        }

        Log.InfoFormat("facility notification clicked {0} {1}", type, _facility?.FacilityRelatedData is not null);
        switch (type)
        {
            // The guard covers both types: in another tycoon's city an upgrade or repair bubble
            // drops to the default case, which opens that owner's facility page instead of the
            // popup.
            case FacilityNotificationType.FACILITY_UPGRADING
            or FacilityNotificationType.FACILITY_REPAIRING when owner.IsMe:
                Context.AudioComponent.PlaySFX(AudioEnum.upgrade_facility);
                FacilityGamePageView.OpenUpgradeFacilityPopup(FacilityType, TycoonHelper.MyData);
                break;
            case FacilityNotificationType.COLLECT_MONEY:
                Collect(new CollectMoneyEventArgs(FacilityType), RewardType.Money);
                break;
            case FacilityNotificationType.COLLECT_CLUB_POINTS:
                Collect(new CollectFacilityClubPointsEventArgs(FacilityType), RewardType.ClubPoints);
                break;
            default:
                Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
                if (owner.IsMe)
                {
                    // Seen, as when the building's bar opens on it: the news that the club's data keeps sending, such
                    // as a barred starter, comes back only once something newer has happened.
                    PlayerPrefsUtil.SetFacilityNoficationTime(FacilityType, FacilityNotification);
                }

                // Read before the page opens and the notification is removed, so the toast below
                // does not depend on what those calls leave in FacilityNotification.
                var said = FacilityNotification.Text;
                OpenNews(type, owner);
                Context.GameComponent.RemoveFacilityNotifications(FacilityType, force: true);
                if (owner.IsMe && !string.IsNullOrWhiteSpace(said))
                {
                    // The page that the bubble opens does not repeat its news, which the building's bar would have
                    // shown over its buttons: what needs doing is said once more where the player lands.
                    UIHelper.ShowToastView(said);
                }
                break;
        }
    }

    private void Collect<T>(T request, RewardType reward)
        where T : QuendoContextEventArgs
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_collect);
        Context.Invoke(this, request);
        // Starts from the bubble's image, so it runs before the notification is cleared.
        Fly(reward, NotificationImage);
        FacilityNotification = null;
    }

    /// <summary>
    /// A case whose guard fails falls to the default: NEW_FORMATION in another tycoon's city, or
    /// MATCH_COMPLETED without a PreviousMatch, opens the facility page of the owner.
    /// </summary>
    private void OpenNews(FacilityNotificationType type, Tycoon owner)
    {
        switch (type)
        {
            case FacilityNotificationType.PENDING_TUTORIAL_STORY when owner.IsMe && PendingTutorialStory is { } story:
                Context.Invoke(this, new StartTutorialStoryFlowEventArgs(story.Id));
                break;
            case FacilityNotificationType.NEW_FORMATION or FacilityNotificationType.NEW_TEAM_STYLE when owner.IsMe:
                Context.Invoke(this, new ShowTacticsFormationEventArgs());
                break;
            case FacilityNotificationType.EMBLEM_COMPONENT_UNLOCKED:
                Context.Invoke(this, new CustomizeClubEmblemEventArgs(owner.Id, componentType: null, componentId: -1));
                break;
            case FacilityNotificationType.ITEM_PROMOTION:
                Context.Invoke(this, new ShowPawnShopEventArgs(ItemCategory.Special));
                break;
            case FacilityNotificationType.MATCH_COMPLETED
                when _facility?.FacilityRelatedData?.PreviousMatch is { } match:
                OpenMatchReport(match);
                break;
            default:
                Context.Invoke(this, new ShowFacilityEventArgs(owner.Id, FacilityType));
                break;
        }
    }

    private void OpenMatchReport(InGameEvent played)
    {
        if (played is CompetitionMatchEvent match)
        {
            Context.Invoke(
                this,
                new ShowMatchReportEventArgs(match.TargetId, match.CompetitionId, match.MatchListId, isLive: false)
            );
            // Only these two facilities store the match for navigation; a competition match shown
            // on another one just opens its report.
            if (FacilityType == FacilityType.LEAGUES)
            {
                PlayerPrefsUtil.NavigationLastLeagueMatch = match.TargetId;
            }
            else if (FacilityType == FacilityType.BROWSE_TOURNAMENTS)
            {
                PlayerPrefsUtil.NavigationLastTournamentMatch = match.TargetId;
            }
        }
        else if (played is SyndicateMatchEvent { MatchListId: { } matchListId })
        {
            // The report is looked up by match list id, while the id remembered below is the
            // event's TargetId. With a null MatchListId neither happens.
            Context.Invoke(this, new ShowSyndicateMatchReportEventArgs(matchListId, isLive: false));
            PlayerPrefsUtil.NavigationLastSyndicateMatch = played.TargetId;
        }
    }
}
