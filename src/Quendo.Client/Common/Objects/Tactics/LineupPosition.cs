namespace Quendo.Common.Objects;

/// <summary>One slot of a line-up.</summary>
public sealed class LineupPosition(int positionIdx, string? playerId, PlayerPosition position)
{
    /// <summary>The <see cref="PositionIdx"/> of a player who has no slot.</summary>
    public const int Unplaced = -1;

    /// <summary>The slot's index in the formation.</summary>
    public int PositionIdx { get; set; } = positionIdx;

    /// <summary>Null or empty for an empty slot.</summary>
    public string? PlayerId { get; set; } = playerId;
    public PlayerPosition Position { get; set; } = position;
}
