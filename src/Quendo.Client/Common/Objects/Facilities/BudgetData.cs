using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>The budget office's books.</summary>
public sealed class BudgetData
{
    /// <summary>Whether the server sent only the two totals.</summary>
    public bool IsPartial { get; init; }

    public long TotalIncome { get; set; }
    public long TotalExpense { get; set; }

    /// <summary>The most money that the office holds before it is collected.</summary>
    public long IncomeCapability { get; set; }

    public bool IsAutoCollecting { get; set; }

    /// <summary>In gold.</summary>
    public long AutoCollectCost { get; set; }

    public long AutoCollectFinishTime { get; set; }
    public IReadOnlyDictionary<BudgetItemType, long> Values { get; set; } =
        ReadOnlyDictionary<BudgetItemType, long>.Empty;
    public IReadOnlyList<BudgetItem> BudgetItems { get; set; } = [];

    /// <summary>Completes newly received totals with everything else from the held copy.</summary>
    public static void FillMissingData(BudgetData source, BudgetData target)
    {
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertArgNotNull(target);
        target.IncomeCapability = source.IncomeCapability;
        target.IsAutoCollecting = source.IsAutoCollecting;
        target.AutoCollectCost = source.AutoCollectCost;
        target.AutoCollectFinishTime = source.AutoCollectFinishTime;
        target.Values = source.Values;
        target.BudgetItems = source.BudgetItems;
    }
}
