/*
 * Connects profile pages to the club service and to the events that concern names, emblems,
 * rankings and guided actions. The base component calls the request and page overrides, while
 * Initialize subscribes the handlers, some of which live in the other parts of the class. Replies
 * that change the player's data are written to an open profile page, if there is one.
 */
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.QRV.Components.Profile;

/// <summary>Opens the club profile of any tycoon, and the player's rankings and emblem editor; saves new names and emblems.</summary>
public sealed partial class ProfileGameComponent() : FacilityGameComponent<ProfileGamePageView, TycoonProfileData>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ProfileGameComponent));

    public override string Name => "ProfileGameComponent";

    public override void Initialize()
    {
        // Paired with the removal in Dispose, so that the alert type does not keep a creator
        // belonging to a disposed component.
        Context.GameComponent.AddAlertPopupCreator(
            AlertType.EMBLEM_COMPONENT_UNLOCKED_ALERT,
            CreateEmblemComponentUnlockedPopup
        );
        base.Initialize();
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecuteEvent);
        Subscriptions.Add<ShowRankingEventArgs>(OnShowRankingEvent);
        Subscriptions.Add<CustomizeClubEmblemEventArgs>(OnCustomizeClubEmblemEvent);
        Subscriptions.Add<ClubNamesEditEventArgs>(OnClubNamesEditEvent);
        Subscriptions.Add<BuyEmblemComponentEventArgs>(OnBuyEmblemComponentEvent);
    }

    public override void Dispose()
    {
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.EMBLEM_COMPONENT_UNLOCKED_ALERT);
        base.Dispose();
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, TycoonProfileData?, Exception?> callback
    ) => Context.ClubService.GetProfile(tycoonId, MyId, isPrefetch, version, callback);

    /// <summary>
    /// The page is filled before it is returned, with the same call that UpdatePage uses for an
    /// existing one.
    /// </summary>
    protected override ProfileGamePageView CreatePage(TycoonData tycoonData, TycoonProfileData data)
    {
        var page = new ProfileGamePageView($"Profile{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data);
        return page;
    }

    protected override void UpdatePage(ProfileGamePageView page, TycoonData tycoonData, TycoonProfileData data) =>
        page.Update(tycoonData, data);

    private static Form CreateEmblemComponentUnlockedPopup(Alert alert)
    {
        var popup = new EmblemComponentUnlockedAlertPopup("EmblemComponentUnlockedAlert");
        popup.Update(alert as EmblemComponentUnlockedAlert, TycoonHelper.MyTycoon);
        return popup;
    }

    private void OnBeforeActionTrackingAlertExecuteEvent(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        switch (e.Context.Type)
        {
            // Makes the action wait for the profile page. Action types not listed here leave the
            // context as it was.
            case ActionTrackingType.CUSTOMIZE_CLUB:
                e.Context.WaitForScreen = typeof(ProfileGamePageView);
                break;
            // Applies only until the player has passed the club customization; after that the
            // villa action goes through unchanged.
            case ActionTrackingType.UNLOCK_VILLA
                when !TycoonHelper.MyTycoon.HasPassed(ActionTrackingType.CUSTOMIZE_CLUB):
                Log.Info("Tycoon hasn't customized club, forcing click on villa.");
                e.Context.ForceTargetClick = true;
                break;
        }
    }

    private void OnClubNamesEditEvent(ClubNamesEditEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.EditNames(
                e.TycoonName,
                e.ClubName,
                (message, price, error) =>
                {
                    loading.Dispose();
                    // On failure the names popup stays open, since only the successful path
                    // reaches the call that closes it.
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error);
                        return;
                    }

                    // A negative price counts as free: -1 becomes 0, while 30 stays 30.
                    var nextPrice = Math.Max(0, price);
                    // Keeps the cached profile in step with the price shown on the page; nothing
                    // is written when no profile is cached.
                    Cache.Get<TycoonProfileData>(MyId)?.CustomizeCreditCost = nextPrice;
                    // Needs both an open profile page and the player's data in the reply; without
                    // either one the cached price is still updated and the popup still closes.
                    if (FindPage(MyId) is { } page && TycoonHelper.GetTycoonData(MyId, message) is { } myData)
                    {
                        page.UpdateClubNames(myData, nextPrice);
                    }

                    UIHelper.ClosePopup<ClubNamePopup>(animated: true);
                }
            )
        );
}
