/*
 * Keeps an editable list of slots and recomputes HasChanges after each edit. Subclasses fill it
 * through Load and supply the comparison with the saved record, for which DiffersFrom does the
 * common part. Formation changes and swaps both end in NoteEdit, so a new kind of edit must call
 * it too.
 */
namespace Quendo.QRV.Components.Game;

/// <summary>The editing that all line-ups share.</summary>
/// <remarks>An edit replaces a slot and never changes one, so slots can be shared with the saved record.</remarks>
public abstract class LineupBuilderBase : ILineupBuilder
{
    private Formation _formation;

    public Formation Formation
    {
        get => _formation;
        set
        {
            _formation = value;
            var positions = TycoonHelper.GetFormationData(value)?.Positions ?? [];
            // Slots beyond the formation's positions keep their own: with 11 positions and 18
            // slots, indices 11 to 17 stay as they are. An unknown formation moves none.
            Slots =
            [
                .. Slots.Select(
                    (slot, index) =>
                        index < positions.Count ? new(slot.PositionIdx, slot.PlayerId, positions[index]) : slot
                ),
            ];
            NoteEdit();
        }
    }

    public abstract IReadOnlyList<Player> Players { get; }

    public IReadOnlyList<LineupPosition> Lineup => Slots;

    public bool HasChanges { get; protected set; }

    public virtual bool HasLineupTypeChanged => false;

    protected List<LineupPosition> Slots { get; private set; } = [];

    public abstract Player? GetPlayerById(string id);

    public bool IsFieldPlayer(string playerId) => Slots.Starters().Any(slot => slot.PlayerId == playerId);

    public int[]? SwapPlayersPositions(string playerId, LineupPosition targetLineupPosition)
    {
        var source = Slots.FindIndex(slot => slot.PlayerId == playerId);
        // Skipping the player's own slot makes a drop onto it find no target, so nothing moves and
        // null is returned.
        var target = Slots.FindIndex(slot =>
            slot.PositionIdx == targetLineupPosition.PositionIdx && slot.PlayerId != playerId
        );
        if (source < 0 || target < 0)
        {
            return null;
        }

        Swap(source, target);
        NoteEdit();
        return [source, target];
    }

    public abstract void Apply();

    public abstract void RevertToOriginal();

    /// <summary>Whether the edits differ from the saved record.</summary>
    protected abstract bool CompareToOriginal();

    protected virtual void Swap(int source, int target)
    {
        // Read before the target is overwritten. Swapping A in slot 3 with an empty slot 12 leaves
        // A in 12 and null in 3.
        var displaced = Slots[target].PlayerId;
        Assign(target, Slots[source].PlayerId);
        Assign(source, displaced);
    }

    protected void Assign(int index, string? playerId) =>
        Slots[index] = new LineupPosition(Slots[index].PositionIdx, playerId, Slots[index].Position);

    /// <summary>Starts over from a line-up, without changes.</summary>
    protected void Load(Formation formation, IEnumerable<LineupPosition> lineup) =>
        (_formation, Slots, HasChanges) = (formation, [.. lineup], false);

    protected void NoteEdit() => HasChanges = CompareToOriginal();

    /// <summary>
    /// Order counts among the starters: two who trade slots make a difference. A null and an empty
    /// player id compare as equal.
    /// </summary>
    protected bool DiffersFrom(Formation formation, IEnumerable<LineupPosition> lineup) =>
        Formation != formation || !StarterIds(Slots).SequenceEqual(StarterIds(lineup));

    private static IEnumerable<string> StarterIds(IEnumerable<LineupPosition> lineup) =>
        lineup.Starters().Select(slot => slot.PlayerId ?? "");
}
