/*
 * Connects the achievements page and the new-achievement popup to the game. Initialize registers
 * the popup's creator and listens for incoming alerts; Dispose takes the creator out again. The
 * base class is given the request for the data and the ways to create and refresh a page, while an
 * achievement alert resets the cache for the player's own club.
 */
using Quendo.QRV.Components.Museum.UI;

namespace Quendo.QRV.Components.Museum;

/// <summary>The museum: the club's achievements, and the popup that announces a newly reached level.</summary>
public sealed class MuseumGameComponent() : FacilityGameComponent<MuseumGamePageView, AchievementsData>
{
    public override string Name => nameof(MuseumGameComponent);

    public override void Initialize()
    {
        base.Initialize();
        Context.GameComponent.AddAlertPopupCreator(AlertType.ACHIEVEMENT_ALERT, CreateNewAchievementAlertPopup);
        Subscriptions.Add<ReceivedAlertsEventArgs>(OnReceivedAlertsEvent);
    }

    public override void Dispose()
    {
        Context.GameComponent.RemoveAlertPopupCreator(AlertType.ACHIEVEMENT_ALERT);
        base.Dispose();
    }

    public static Form CreateNewAchievementAlertPopup(Alert alert)
    {
        var popup = new NewAchievementAlertPopup("NewAchievement");
        // The creator is registered for ACHIEVEMENT_ALERT only, which is why the alert is expected
        // to be of this type; another type would reach Update as null.
        popup.Update(alert as NewAchievementAlert);
        return popup;
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, AchievementsData?, Exception?> callback
    ) => Context.ClubService.GetAchievements(tycoonId, MyId, version, isPrefetch, callback);

    protected override MuseumGamePageView CreatePage(TycoonData tycoonData, AchievementsData data)
    {
        ArgChecker.AssertArgNotNull(tycoonData, "tyd");
        ArgChecker.AssertArgNotNull(data, "achievementsData");
        // The club's id is part of the name, so pages of different clubs can be told apart.
        var page = new MuseumGamePageView($"Museum{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data);
        return page;
    }

    protected override void UpdatePage(MuseumGamePageView page, TycoonData tycoonData, AchievementsData data) =>
        page.Update(tycoonData, data);

    /// <summary>A newly reached level makes the held list stale, so that the next opening asks afresh.</summary>
    private void OnReceivedAlertsEvent(ReceivedAlertsEventArgs e)
    {
        // One reset serves a whole batch of alerts. Nothing is reset while the player's own club
        // is not known, and cached lists of other clubs are kept.
        if (e.Alerts.Any(alert => alert.Type == AlertType.ACHIEVEMENT_ALERT) && TycoonHelper.Me() is { } me)
        {
            ResetCache(me.Id);
        }
    }
}
