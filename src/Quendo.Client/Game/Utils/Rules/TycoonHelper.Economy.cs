namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    public static readonly IReadOnlyList<BudgetItemType> BudgetIncomeOrder =
    [
        BudgetItemType.ACHIEVEMENTS,
        BudgetItemType.TOURNAMENTS,
        BudgetItemType.TYCOON_LEVEL,
        BudgetItemType.LEAGUES,
        BudgetItemType.QUESTS,
        BudgetItemType.DAILY_REWARDS,
    ];

    public static readonly IReadOnlyList<BudgetItemType> BudgetExpenseOrder =
    [
        BudgetItemType.FACILITIES,
        BudgetItemType.PLAYERS,
    ];

    /// <summary>The minutes that a rewarded video would take off an upgrade or a repair; 0 when none is on offer.</summary>
    public static int GetVideoTimeCut(TycoonData tycoonData, FacilityItem facility) =>
        facility switch
        {
            _ when tycoonData.ThirdPartyInfo is not { TimeReductionVideoEnabled: true } => 0,
            { IsUpgrading: true } => facility.VideoReductionTime,
            { UnderAttack: true, VandalizeData: { } damage } => damage.VideoReductionTime,
            _ => 0,
        };

    /// <summary>What a facility has earned in the whole minutes since the last collection.</summary>
    public static long GetCurrentMoneyToCollect(
        TycoonData tycoonData,
        long moneyCap,
        long lastCollectTime,
        FacilityType facilityType
    )
    {
        var minutes = (Now - lastCollectTime) / TimeSpan.MillisecondsPerMinute;
        var earned = (long)(GetHourlyIncome(tycoonData, facilityType) * minutes / TimeSpan.MinutesPerHour);
        return Math.Max(Math.Min(earned, moneyCap), 0);
    }

    /// <summary>The server time at which a facility's earnings reach the cap.</summary>
    public static long GetTimeTillNextMoneyCollection(
        TycoonData tycoonData,
        long moneyCap,
        long lastCollectTime,
        FacilityType facilityType
    )
    {
        var income = GetHourlyIncome(tycoonData, facilityType);
        var minutes = income > 0 ? (long)Math.Ceiling(moneyCap * TimeSpan.MinutesPerHour / income) : 0;
        return lastCollectTime + minutes * TimeSpan.MillisecondsPerMinute;
    }

    /// <summary>1 while the tycoon has no such booster running.</summary>
    public static int GetBoosterMultiplier(Tycoon? tycoon, BoosterType type) =>
        tycoon?.BoostersData.GetBooster(type) is { } booster && Now < booster.EndTime ? booster.Multiplier : 1;

    /// <summary>The gold that ends a wait at once; every started hour counts.</summary>
    public static int GetSpeedUpHourCreditCost(long endTime) =>
        endTime > Now
            ? Startup.CustomData.HourToCreditCost
                * (int)Math.Ceiling((double)(endTime - Now) / TimeSpan.MillisecondsPerHour)
            : 0;

    public static bool TryGetKitCost(IAPKitData kitData, out float cost)
    {
        // A special offer's id carries its price rounded up, and that round figure is what counts here.
        var isListed = kitData.IAPId is { } id && Startup.IAPData.Products.ContainsKey(id);
        var price = isListed ? kitData.Cost : MathF.Round(kitData.Cost + 0.01f, 2);
        cost = Math.Max(price, 0);
        return price >= 0;
    }

    // The budget office's rate is per minute, the others' per hour. Decimal, so that a rate of 0.7 earns 7 in ten.
    private static decimal GetHourlyIncome(TycoonData tycoonData, FacilityType type)
    {
        var facility = tycoonData.FacilitiesData.GetFacility(type);
        var rate = (decimal)(
            (facility is null ? null : GetFacilityLevelData(type, facility.CurrentLevel))?.Param1 ?? 0
        );
        return type == FacilityType.BUDGET
            ? rate * TimeSpan.MinutesPerHour * GetBoosterMultiplier(tycoonData.Tycoon, BoosterType.Money)
            : rate;
    }
}
