namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for an ad agency's campaign.</summary>
public sealed class StartupAdAgencyData
{
    public int Id { get; init; }
    public int UnlockFacilityLevel { get; init; }
    public RewardType RewardType { get; init; }
}
