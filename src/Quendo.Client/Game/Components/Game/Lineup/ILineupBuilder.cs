namespace Quendo.QRV.Components.Game;

/// <summary>The working copy of a line-up, through which a pitch reads and edits any kind of team.</summary>
public interface ILineupBuilder : IPlayersIndex
{
    /// <summary>Players keep their slots when it changes; the slots take the new positions.</summary>
    Formation Formation { get; set; }

    IReadOnlyList<Player> Players { get; }

    /// <summary>The starting eleven in slot order, then the reserves.</summary>
    IReadOnlyList<LineupPosition> Lineup { get; }

    /// <summary>Whether the edits differ from what is saved. The order of the reserves does not count.</summary>
    bool HasChanges { get; }

    /// <summary>Whether another line-up is chosen than the saved one.</summary>
    bool HasLineupTypeChanged { get; }

    bool HasUnsavedEdits => HasChanges || HasLineupTypeChanged;

    /// <summary>Moves a player to a slot, and its player to where the first one was.</summary>
    /// <returns>The indices in <see cref="Lineup"/> that he left and took, or null when nothing moved.</returns>
    int[]? SwapPlayersPositions(string playerId, LineupPosition targetLineupPosition);

    /// <summary>Takes the edits as saved. It sends nothing.</summary>
    void Apply();

    void RevertToOriginal();

    bool IsFieldPlayer(string playerId);
}
