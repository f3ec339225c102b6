using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Tactics;

public sealed partial class TacticsGameComponent
{
    /// <summary>Keeps a hint's text off the bench's reading start, where its player is shown.</summary>
    private const float BenchHintMargin = 145;
    private const int BenchHintDelayMs = 150;

    /// <summary>Set when a hint asked for the bench before the page was open.</summary>
    private bool _openReservesOnNextTactics;
    private string? _revealOnNextTactics;

    private static Type? ScreenOfHint(ActionTrackingType hint) =>
        hint switch
        {
            ActionTrackingType.FIRST_TIME_EXPLAIN_FORMATIONS
            or ActionTrackingType.EXPLAIN_SECOND_LINEUP
            or ActionTrackingType.NOTIFY_MENTAL_ITEMS_CAPS_INCREASED
            or ActionTrackingType.SHOW_PLAYER_ATTACK_ANIMATION
            or ActionTrackingType.EXPLAIN_OPEN_PLAYER
            or ActionTrackingType.FOCUS_ON_SUB_PLAYER
            or ActionTrackingType.CHOOSE_PLAYER_IN_STADIUM => typeof(TacticsGamePageView),
            ActionTrackingType.FORCE_CHOOSE_FORMATION_IN_TUTORIAL => typeof(FormationGamePageView),
            ActionTrackingType.EXPLAIN_PLAYER_SUBSTITUTION_2 or ActionTrackingType.OPEN_PLAYER_IN_STADIUM =>
                typeof(PlayerActionsPopup),
            ActionTrackingType.EXPLAIN_ITEM_USAGE => typeof(ItemActionsPopup),
            _ => null,
        };

    /// <summary>Names the screen that a hint waits for, and brings its target into view.</summary>
    private void OnBeforeHint(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        var hint = e.Context;
        hint.WaitForScreen = ScreenOfHint(hint.Type) ?? hint.WaitForScreen;
        if (hint.Type == ActionTrackingType.FOCUS_ON_SUB_PLAYER)
        {
            // The words hang beside the forwards, whom the pitch shows alike in either reading direction.
            hint.PointAlongTheReading(hint.Config.PointerDirection);
        }

        switch (hint.Type)
        {
            case ActionTrackingType.EXPLAIN_OPEN_PLAYER or ActionTrackingType.FOCUS_ON_SUB_PLAYER when !e.PreProcessing:
                OpenReserves();
                break;
            case ActionTrackingType.CHOOSE_PLAYER_IN_STADIUM:
                RevealHintPlayer(hint, e.PreProcessing);
                break;
            case ActionTrackingType.EXPLAIN_PLAYER_SUBSTITUTION_4 when !e.PreProcessing:
                FindPage(MyId)?.CloseReserves();
                break;
            case ActionTrackingType.UNLOCK_BADGES_1 when FindHintPlayer(hint.Alert) is { } player:
                Context.Invoke(this, new ShowPlayerProfileEventArgs(player, source: "", PlayerProfileTab.Physical));
                break;
        }
    }

    private void RevealHintPlayer(ActionTrackingExecutionContext hint, bool isPreProcessing)
    {
        if (Cache.Get<TacticsData>(MyId) is not { } tactics || FindHintPlayer(hint.Alert) is not { } player)
        {
            return;
        }

        if (tactics.IsFieldPlayer(player.Id))
        {
            FindPage(MyId)?.CloseReserves();
            return;
        }

        Log.Info("Alert player is reserves");
        AlongTheBench(hint, new Padding(BenchHintMargin, 0, 0, 0), PointerDirection.DownRight);
        hint.DelayInMs = BenchHintDelayMs;
        if (!isPreProcessing)
        {
            OpenReserves();
        }
    }

    /// <summary>
    /// Places a hint at a player on the bench, which reads from the right in Hebrew and Arabic: there the player
    /// stands at the bench's right end, and the text keeps off that end and the pointer comes from the other side.
    /// </summary>
    private static void AlongTheBench(ActionTrackingExecutionContext hint, Padding margin, PointerDirection pointer)
    {
        var mirrored = UIDefaults.IsRTL;
        hint.PopupMargin = mirrored ? margin with { Left = margin.Right, Right = margin.Left } : margin;
        hint.PointAlongTheReading(pointer);
    }

    public override void ShowFacility(ShowFacilityEventArgs e)
    {
        if (e.Param is BenchOpening bench && e.TycoonId == MyId)
        {
            OpenReserves(bench.PlayerId);
        }

        base.ShowFacility(e);
    }

    private void OpenReserves(string? revealedPlayerId = null)
    {
        var page = FindPage(MyId);
        page?.OpenReserves(revealedPlayerId);
        _openReservesOnNextTactics = page is null;
        _revealOnNextTactics = page is null ? revealedPlayerId : null;
    }
}
