namespace Quendo.Common.Objects;

/// <summary>A tutorial story that a facility can offer.</summary>
public sealed class StartupTutorialStoryData
{
    public int Id { get; init; }

    /// <summary>The lower comes first.</summary>
    public int Priority { get; init; }

    public float MinClientVersion { get; init; }
    public FacilityType FacilityType { get; init; } = FacilityType.TACTICS;
}
