/*
 * Plays game events about a player on his card. Initialize calls SubscribeToPlayerResponses once
 * to connect them. Attacks, bribes, messages and targets go to TopPage and are dropped when it is
 * null. Guided hints go to the user's own page instead, with the player looked up in the cached
 * tactics.
 */
namespace Quendo.QRV.Components.Tactics;

public sealed partial class TacticsGameComponent
{
    private const float HintResponseSeconds = 4;
    private const float StagedAttackSeconds = 3;
    private const int StagedAttackDelayMs = 500;
    private const int StagedAttackItemId = 2015;

    /// <summary>
    /// A PRISON result shows nothing on the card.
    /// </summary>
    private static void OnAttackedPlayer(AttackedPlayerEventArgs e)
    {
        if (e.Result != AttackResult.PRISON)
        {
            TopPage?.ShowAttackResult(e.Player.Id, e.Result);
        }
    }

    /// <summary>
    /// Only a failed bribe is shown here.
    /// </summary>
    private static void OnBribedPlayer(BribedPlayerEventArgs e)
    {
        if (e.Result == AttackResult.FAILURE)
        {
            TopPage?.ShowBribeFailed(e.Player.Id);
        }
    }

    /// <summary>Passes what happens to a player on to his card.</summary>
    private void SubscribeToPlayerResponses()
    {
        Subscriptions.Add<AttackedPlayerEventArgs>(OnAttackedPlayer);
        Subscriptions.Add<BribedPlayerEventArgs>(OnBribedPlayer);
        Subscriptions.Add<ShowPlayerTextMessageEventArgs>(e =>
            TopPage?.ShowPlayerTextResponse(e.PlayerId, e.Message, e.DurationInSec)
        );
        Subscriptions.Add<ShowPlayerImageMessageEventArgs>(e =>
            TopPage?.ShowPlayerImageResponse(e.PlayerId, e.Image, e.DurationInSec)
        );
        Subscriptions.Add<ShowTargetOnPlayerEventArgs>(e => TopPage?.ShowTargetOnPlayer(e.PlayerId));
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformAlert);
    }

    /// <summary>Two guided hints have no popup and play out on the pitch instead.</summary>
    private void OnPerformAlert(PerformAlertEventArgs e)
    {
        // Other kinds of alert pass by, and so does a hint that arrives while the user's page is
        // not open.
        if (e.Alert is not ActionTrackingAlert hint || FindPage(MyId) is not { } page)
        {
            return;
        }

        switch (hint.ActionTrackingType)
        {
            // The lookup is part of the case, so a missing player logs a warning and the hint is
            // passed over.
            case ActionTrackingType.NOTIFY_MENTAL_ITEMS_CAPS_INCREASED when FindHintPlayer(hint) is { } player:
                page.ShowPlayerTextResponse(player.Id, hint.Story, HintResponseSeconds);
                break;
            case ActionTrackingType.SHOW_PLAYER_ATTACK_ANIMATION when FindHintPlayer(hint) is { } player:
                var weapon = TycoonHelper.GetItem(StagedAttackItemId);
                // Starts half a second later, on the page and player found now, whatever page is
                // on top by then.
                page.After(
                    StagedAttackDelayMs,
                    () => page.ShowPlayerAttackAnimation(player.Id, StagedAttackSeconds, weapon)
                );
                break;
        }
    }

    /// <summary>
    /// Gives null, with a warning, when the hint names no player, the tactics are not cached or the
    /// id is not among them.
    /// </summary>
    private Player? FindHintPlayer(ActionTrackingAlert hint)
    {
        var player = hint.Param is { } id ? Cache.Get<TacticsData>(MyId)?.GetPlayerById(id) : null;
        if (player is null)
        {
            Log.WarnFormat("Couldn't find player: {0}", hint.Param ?? "null");
        }

        return player;
    }
}
