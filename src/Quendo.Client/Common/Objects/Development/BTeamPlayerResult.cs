namespace Quendo.Common.Objects;

/// <summary>The experience that a player gained in a run of the B team.</summary>
public sealed class BTeamPlayerResult
{
    public string PlayerId { get; init; } = "";
    public float XpGain { get; init; }
}
