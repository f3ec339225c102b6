namespace Quendo.LocalServer;

/// <summary>A computer club's plan to wreck a facility of a club that it feuds with, or to hurt one of his players.</summary>
/// <param name="Roll">Drawn when the plan was made, from 0 to 100; the raid works when it lies below the chance.</param>
/// <param name="PlayerId">The player that the crew goes for; none where it goes for the facility.</param>
public sealed record Raid(string RaiderId, FacilityType Target, long Time, double Roll, string? PlayerId = null);
