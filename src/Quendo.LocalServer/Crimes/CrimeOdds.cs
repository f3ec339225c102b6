namespace Quendo.LocalServer;

/// <summary>The numbers behind every crime's odds and every failure's price, as the client also reads them.</summary>
internal sealed record CrimeOdds(
    int AttackBase,
    int VandalizeBase,
    double BribeBase,
    int PercentPerOfficer,
    double PercentPerLoyaltyPoint,
    int Lowest,
    int Highest,
    double[] HeatEffects,
    int HeatHours,
    double CaughtShare,
    int TermMinutesPerTier,
    int TermMinutesPerHeat,
    int[] RaidAfterMinutes,
    int[] FeudAfterHours,
    int RaidRepairHours
)
{
    public static CrimeOdds Table { get; } = DataFiles.Load<CrimeOdds>("crimes.json");

    public int HighestHeat => HeatEffects.Length - 1;
}
