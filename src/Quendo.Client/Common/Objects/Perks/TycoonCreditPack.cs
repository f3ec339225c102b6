namespace Quendo.Common.Objects;

/// <summary>A pack bought with gold.</summary>
public sealed class TycoonCreditPack(long creditCost, long tokens)
{
    public long CreditCost { get; } = creditCost;

    /// <summary>The amount received: money in a money pack, exhibition tokens in a token pack.</summary>
    public long Tokens { get; } = tokens;
}
