namespace Quendo.QRV.Components.Game.UI;

public abstract partial class PitchGamePageView : ITargetSource
{
    /// <summary>The key under which a quest's additional data names its player.</summary>
    protected const string QuestPlayerKey = "plid";

    /// <summary>
    /// Where the finger touches a bench card: on the rim of its shield beside the face, at the end that the bench reads
    /// from, so that the hand lies beside the card over the bench's edge and leaves the face in sight.
    /// </summary>
    private static Vector2 BenchCardAim => UIDefaults.IsRTL ? new(0.85f, 0.45f) : new(0.05f, 0.25f);

    public virtual void TargetSearch(TargetSearchContext context)
    {
        var hint = context.Alert as ActionTrackingAlert;
        context.View ??= context.Target switch
        {
            ActionTrackingTarget.PitchPlayer7 => Pitch.GetPlayerByPosition(7),
            _ when !IsMine => null,
            ActionTrackingTarget.ReservesBtn => _reservesBtn,
            ActionTrackingTarget.ApplyTacticsBtn => _applyBtn,
            ActionTrackingTarget.PitchPlayer9 => Pitch.GetPlayerByPosition(9),
            ActionTrackingTarget.FirstReservePlayer => Reserves.GetPlayerViewAtPosition(0),
            ActionTrackingTarget.QuestPlayer => SearchQuestPlayer(hint?.QuestId),
            ActionTrackingTarget.ReservePlayer or ActionTrackingTarget.PitchPlayer => SearchPlayerById(hint?.Param),
            _ => null,
        };
        if (context is { Target: ActionTrackingTarget.FirstReservePlayer, View: not null })
        {
            context.Aim = BenchCardAim;
        }
    }

    private PlayerView? SearchQuestPlayer(int? questId)
    {
        if (TycoonHelper.MyTycoon.Quests?.FirstOrDefault(quest => quest.Id == questId)?.AdditionalData is { } data)
        {
            return SearchPlayerById(data.GetValueOrDefault(QuestPlayerKey));
        }

        Log.WarnFormat("Quest not found or missing additional data [quest id: {0:N0}]", questId);
        return null;
    }

    private PlayerView? SearchPlayerById(string? playerId)
    {
        if (string.IsNullOrEmpty(playerId))
        {
            Log.Warn("Missing player id");
            return null;
        }

        var index = LineupBuilder.Lineup.ToList().FindIndex(slot => slot.PlayerId == playerId);
        if (index < 0)
        {
            Log.WarnFormat("Couldn't find player id in lineup: {0}", playerId);
            return null;
        }

        var isReserve = index >= LineupItem.StartingPlayers;
        Log.InfoFormat("Found player in lineup [Index: {0}] [Reserves: {1}]", index, isReserve);
        return isReserve ? Reserves.RevealPlayer(playerId) : Pitch.GetPlayerByPosition(index + 1);
    }
}
