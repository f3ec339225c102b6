/*
 * Opens and closes the bench on request, finds views for target searches and marks players whom
 * running quests concern. A request to open the bench before the page is on screen is kept in
 * _openReservesOnLoad and _revealOnLoad, and OnScreen replays it through OpenReserves. OnScreen
 * then passes the data of running quests to MarkQuestTarget, which may raise an event for the
 * player's card.
 */
namespace Quendo.QRV.Components.Tactics.UI;

public sealed partial class TacticsGamePageView
{
    private const string QuestItemKey = "itmtp";
    private const string QuestAttackKey = "att";
    private const string QuestBribeKey = "brb";
    private const float QuestMarkSeconds = 2.5f;

    private bool _isOnScreen;
    private bool _openReservesOnLoad;
    private string? _revealOnLoad;

    /// <summary>Opens the bench now, or as soon as the page appears, and brings a player's card into view there.</summary>
    public void OpenReserves(string? revealedPlayerId = null)
    {
        Log.InfoFormat("Open reserves [On Screen: {0}]", _isOnScreen);
        // Both fields are written on each call: off screen the latest request replaces an earlier
        // one, and on screen the stored request is cleared, so it is not replayed the next time.
        _openReservesOnLoad = !_isOnScreen;
        _revealOnLoad = _isOnScreen ? null : revealedPlayerId;
        if (_isOnScreen)
        {
            ToggleReserves(true);
            if (revealedPlayerId is not null)
            {
                Reserves.RevealPlayer(revealedPlayerId);
            }
        }
    }

    public void CloseReserves()
    {
        Log.InfoFormat("Close reserves [On Screen: {0}]", _isOnScreen);
        ToggleReserves(false);
    }

    public override void OnScreen()
    {
        base.OnScreen();
        // Must be set before the replay below, or OpenReserves would merely store the request
        // again.
        _isOnScreen = true;
        if (_openReservesOnLoad)
        {
            OpenReserves(_revealOnLoad);
        }

        foreach (var quest in TycoonHelper.MyTycoon.Quests ?? [])
        {
            if (quest is { Status: QuestStatus.RUNNING, AdditionalData: { } data })
            {
                MarkQuestTarget(data);
            }
        }
    }

    public override void TargetSearch(TargetSearchContext context)
    {
        base.TargetSearch(context);
        // A view found by the base class is kept. The first arm comes before the targets, so none
        // of them is offered on a team that is not the player's own.
        context.View ??= context.Target switch
        {
            _ when !IsMine => null,
            ActionTrackingTarget.ChangeFormationBtn => _changeFormationBtn,
            ActionTrackingTarget.TacticsTeamAttributes => _totalsView.AttributesView,
            ActionTrackingTarget.SwitchLineupBtn => _switchLineupBtn,
            _ => null,
        };
    }

    /// <summary>Shows over a quest's player what is to be done to him.</summary>
    private void MarkQuestTarget(IReadOnlyDictionary<string, string> quest)
    {
        // Skips a quest that names no player, or one who is not found in these tactics.
        if (!quest.TryGetValue(QuestPlayerKey, out var playerId) || Tactics.GetPlayerById(playerId) is not { } player)
        {
            return;
        }

        if (quest.TryGetValue(QuestItemKey, out var itemId))
        {
            // An id that is not a number gives no item and so no picture. The attack and bribe
            // keys are not tried then, since the item key alone picks this branch.
            var item = int.TryParse(itemId, CultureInfo.InvariantCulture, out var id) ? TycoonHelper.GetItem(id) : null;
            // An attack item is not shown on a player who is already injured, while items of other
            // categories are.
            if (item is not null && !(item.Category == ItemCategory.Attack && player.IsInjured))
            {
                ShowPicture(Assets.GetItemImage(item.Category, item.Id));
            }
        }
        else if (quest.ContainsKey(QuestAttackKey) && !player.IsInjured)
        {
            // Raised just for a player who is not injured; for an injured one the bribe key is
            // checked next.
            Context.Invoke(this, new ShowTargetOnPlayerEventArgs(playerId));
        }
        else if (quest.ContainsKey(QuestBribeKey))
        {
            ShowPicture(GeneralSprite.ItmBribeYellow);
        }

        void ShowPicture(LocalAsset picture) =>
            Context.Invoke(
                this,
                new ShowPlayerImageMessageEventArgs(playerId, picture, QuestMarkSeconds, showInPlayerProfile: false)
            );
    }
}
