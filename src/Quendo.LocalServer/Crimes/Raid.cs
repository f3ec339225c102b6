namespace Quendo.LocalServer;

/// <summary>A computer club's plan to wreck a facility of the club that wronged it.</summary>
/// <param name="Roll">Drawn when the plan was made, from 0 to 100; the raid works when it lies below the chance.</param>
public sealed record Raid(string RaiderId, FacilityType Target, long Time, double Roll);
