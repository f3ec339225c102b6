namespace Quendo.Common.Objects;

/// <summary>A player who will come up for auction.</summary>
public sealed class PlayerBiddingFutureData
{
    /// <summary>The scheduled time exactly as the server sent it.</summary>
    public long Id { get; init; }

    public long AvailableTime { get; init; }
    public long MoneyCost { get; init; }
    public int Budget { get; init; }
    public int Age { get; init; }
    public PlayerPosition Position { get; init; }
    public PlayerQuality Quality { get; init; }
    public PlayerPotential Potential { get; init; }
    public int Level { get; init; }
    public bool YoungTalent { get; init; }
    public bool WillNotify { get; set; }
}
