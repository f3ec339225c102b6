namespace Quendo.Common.Objects;

/// <summary>One line of a syndicate's event log.</summary>
public sealed class SyndicateEvent
{
    public SyndicateEventType Type { get; init; }
    public long Time { get; init; }
    public string? TycoonId { get; init; }
    public string? TycoonName { get; init; }

    /// <summary>The officer who acted, if one did.</summary>
    public string? OfficerName { get; init; }

    /// <summary>By type: the new president's name, the match id, the new role or the offer's name.</summary>
    public string? Param1 { get; init; }

    /// <summary>The gold of a claimed offer.</summary>
    public int CreditCount { get; init; }

    /// <summary>The tycoons whom a claimed offer rewarded.</summary>
    public IReadOnlyList<string>? RewardedIds { get; init; }
}
