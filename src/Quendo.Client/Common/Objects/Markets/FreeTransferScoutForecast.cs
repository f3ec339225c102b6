namespace Quendo.Common.Objects;

/// <summary>A sample of the players that a scout would find.</summary>
public sealed class FreeTransferScoutForecast
{
    public long ExpireTime { get; init; }
    public int ScoutSkillLevel { get; init; }
    public int PlayerDevSkillLevel { get; init; }
    public IReadOnlyList<PlayerSummary> Players { get; init; } = [];
}
