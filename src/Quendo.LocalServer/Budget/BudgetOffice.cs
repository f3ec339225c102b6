namespace Quendo.LocalServer;

/// <summary>The money that piles up in a club's finance office, and the accountant who collects it.</summary>
public sealed class BudgetOffice
{
    /// <summary>From when the money in the office is counted; 0 until the office is first seen.</summary>
    public long LastCollectTime { get; set; }

    /// <summary>The end of the accountant's period; 0 while none is hired.</summary>
    public long AccountantUntil { get; set; }

    /// <summary>All the money ever taken out of the office.</summary>
    public long Collected { get; set; }

    public int AccountantHires { get; set; }
}
