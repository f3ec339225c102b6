using Quendo.QRV.Components.Analytics;
using Quendo.QRV.UI;

namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>The player profile page as the components see it: they find the one page by this type and drive it.</summary>
public abstract class PlayerProfileBaseGamePageView(string name)
    : GamePageView(name, showBackground: true, showTopBackground: false),
        IDragAndDropPage,
        ISplunkViewLogger
{
    /// <summary>A short tag of the screen that opened the profile, for analytics.</summary>
    public abstract string? Source { get; set; }

    /// <summary>The player shown; null while the page shows none.</summary>
    public abstract Player? Player { get; }

    /// <summary>Shows a player, other than the one before or not.</summary>
    /// <param name="requestBTeamData">The profile was opened from the B team page.</param>
    public abstract void Update(Player player, bool requestBTeamData);

    /// <summary>Shows a newer copy of the player shown.</summary>
    public abstract void Update(Player player);

    public abstract void SelectTab(PlayerProfileTab tab);

    public abstract void SelectPlayerBadge(PlayerBadgeType type);

    public abstract void ShowAttackResult(AttackResult result);

    public abstract void ShowBribeFailed();

    public abstract void ShowPlayerResponse(string response, float durationInSec);

    /// <summary>The syndicate whose team the player was seen in; null for none.</summary>
    public abstract void UpdateSyndicateContext(ISyndicateSummary? syndicate);

    public abstract StartDraggingState OnDragStart(bool manual, IDragAndDropItem item);

    public abstract void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item);

    public abstract bool OnDrop(bool manual, UIView target, IDragAndDropItem item);

    public abstract UIView? OnClick(IDragAndDropItem item);

    public abstract SplunkAnalyticAction GetAction();
}
