namespace Quendo.LocalServer;

/// <summary>How many of something of limited stock a club has bought in one period.</summary>
public sealed class LimitedPurchases
{
    public long Period { get; set; }

    public int Bought { get; set; }
}
