/*
 * Keeps the player last handed to either Update overload and serves it back through Player, which
 * is null until the first Update. InitializePooledObject clears it again, so a page reused from
 * the pool does not start out with the previous player. The drag-and-drop answers are constants: a
 * drag is cancelled at its start, a drop is not accepted, and a click yields no view.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>The one page that shows a player in full: card, level, state, attributes, items, badges and history.</summary>
public sealed partial class PlayerProfileV2GamePageView : PlayerProfileBaseGamePageView, ITargetSource, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerProfileV2GamePageView));

    /// <summary>
    /// The only player state the page itself holds; both Update overloads replace it whole, so a
    /// caller that keeps a Player reference may hold an older one than the page.
    /// </summary>
    private Player? _player;

    public PlayerProfileV2GamePageView(string name)
        : base(name)
    {
        ShowToolbox = true;
    }

    public override string? Source { get; set; }

    public override Player? Player => _player;

    public override void Update(Player player, bool requestBTeamData) => _player = ArgChecker.NotNull(player);

    public override void Update(Player player)
    {
        Log.Info("Update player");
        _player = ArgChecker.NotNull(player);
    }

    public override void SelectTab(PlayerProfileTab tab) { }

    public override void SelectPlayerBadge(PlayerBadgeType type) { }

    public override void ShowAttackResult(AttackResult result) { }

    public override void ShowBribeFailed() { }

    public override void ShowPlayerResponse(string response, float durationInSec) { }

    public override void UpdateSyndicateContext(ISyndicateSummary? syndicate) { }

    /// <summary>Flies the club points of a finished development from the card to the HUD.</summary>
    public void AnimateCollectClubPoints() { }

    public override StartDraggingState OnDragStart(bool manual, IDragAndDropItem item) => StartDraggingState.Cancelled;

    public override void OnDragEnd(bool manual, bool cancelled, IDragAndDropItem item) { }

    public override bool OnDrop(bool manual, UIView target, IDragAndDropItem item) => false;

    public override UIView? OnClick(IDragAndDropItem item) => null;

    public override SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    public void TargetSearch(TargetSearchContext context) { }

    public void OnScreen() { }

    /// <summary>
    /// Drops the reference when the page is prepared for reuse; without this, Player would go on
    /// returning the earlier player until the next Update.
    /// </summary>
    protected override void InitializePooledObject() => _player = null;
}
