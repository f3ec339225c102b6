namespace Quendo.LocalServer;

/// <summary>Money that the finance office earns by the minute, up to what it holds, and the accountant who collects it.</summary>
internal static class BudgetRules
{
    public const int AccountantGold = 40;

    /// <summary>The office holds what it earns in this time.</summary>
    private const int HoursToFill = 8;

    private static readonly TimeSpan AccountantPeriod = TimeSpan.FromDays(1);

    public static long RatePerMinute(Club club) => club.Effect(FacilityType.Budget);

    public static long Capacity(Club club) => RatePerMinute(club) * HoursToFill * TimeSpan.MinutesPerHour;

    public static bool IsAccountantHired(Club club) => club.Budget.AccountantUntil > 0;

    /// <summary>What the office holds: whole minutes at the present rate, up to its capacity.</summary>
    public static long Held(World world, Club club) =>
        Math.Clamp(RatePerMinute(club) * WholeMinutes(club.Budget.LastCollectTime, world.Now), 0, Capacity(club));

    /// <summary>Whether the office has stopped filling. The accountant never lets it.</summary>
    public static bool IsFull(World world, Club club) =>
        !IsAccountantHired(club) && club.Budget.LastCollectTime > 0 && Held(world, club) >= Capacity(club);

    /// <summary>When the office will be full, so that the city can say so; 0 while the accountant empties it.</summary>
    public static long FullTime(Club club) =>
        IsAccountantHired(club) || club.Budget.LastCollectTime == 0
            ? 0
            : club.Budget.LastCollectTime + (HoursToFill * TimeSpan.MillisecondsPerHour);

    public static void CatchUp(World world, Club club)
    {
        var office = club.Budget;
        if (office.LastCollectTime == 0)
        {
            office.LastCollectTime = world.Now;
        }

        if (!IsAccountantHired(club))
        {
            return;
        }

        // He empties the office as it fills, so the capacity never stops him.
        var end = Math.Min(world.Now, office.AccountantUntil);
        var minutes = WholeMinutes(office.LastCollectTime, end);
        Pay(club, RatePerMinute(club) * minutes);
        office.LastCollectTime += minutes * TimeSpan.MillisecondsPerMinute;
        if (office.AccountantUntil <= world.Now)
        {
            office.AccountantUntil = 0;
            office.LastCollectTime = world.Now;
            club.Alert(AlertType.AccountantGone, WireObject.Wrap("autoclctcrdt", AccountantGold));
        }
    }

    public static void Collect(World world, Club club, FacilityType type)
    {
        GameError.ThrowIf(type != FacilityType.Budget, ErrorCode.Unknown, "This facility holds no money.");
        FacilityRules.Require(club, type);
        Pay(club, Held(world, club));
        club.Budget.LastCollectTime = world.Now;
    }

    /// <summary>Hires the accountant, or keeps him for another period after the one that runs.</summary>
    public static void HireAccountant(World world, Club club)
    {
        FacilityRules.Require(club, FacilityType.Budget);
        club.PayGold(AccountantGold);
        var office = club.Budget;
        if (!IsAccountantHired(club))
        {
            Pay(club, Held(world, club));
            office.LastCollectTime = world.Now;
        }

        office.AccountantUntil = Math.Max(office.AccountantUntil, world.Now) + (long)AccountantPeriod.TotalMilliseconds;
        office.AccountantHires++;
    }

    private static void Pay(Club club, long money)
    {
        club.Money += money;
        club.Budget.Collected += money;
    }

    private static long WholeMinutes(long from, long to) => Math.Max(0, (to - from) / TimeSpan.MillisecondsPerMinute);
}
