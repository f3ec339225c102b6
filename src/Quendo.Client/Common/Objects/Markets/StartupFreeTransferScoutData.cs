using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a scout.</summary>
public sealed class StartupFreeTransferScoutData
{
    public string Id { get; init; } = "";
    public FreeTransferCategory Category { get; init; }
    public int Tier { get; init; } = 1;
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string? Banner { get; init; }
    public string? Subtitle { get; init; }
    public int Order { get; init; }

    /// <summary>The tutorial step that unlocks the scout; -1 for none.</summary>
    public ActionTrackingType UnlockActionTracking { get; init; } = (ActionTrackingType)(-1);

    public int UnlockTycoonLevel { get; init; }

    /// <summary>Every how many tycoon levels a generator scout offers new players.</summary>
    public int UnlockCycle { get; init; }

    /// <summary>The money that one scouting costs.</summary>
    public int RefreshMoney { get; init; }

    /// <summary>The gold that one scouting costs.</summary>
    public int RefreshCredit { get; init; }

    /// <summary>The gold that refreshes the scout's players at once.</summary>
    public int InstantRefreshCost { get; init; }

    public bool IsRefreshable { get; init; }
    public bool IsGeneratable { get; init; }

    /// <summary>The premium tickets that can pay for one scouting.</summary>
    public int RefreshTickets { get; init; }

    /// <summary>The last tycoon level at which a generator scout offers players; -1 for no limit.</summary>
    public int LastLevelGen { get; init; } = -1;

    public int BasicTokens { get; init; } = -1;
    public int AdvanceTokens { get; init; } = -1;

    /// <summary>Whether one scouting is paid for in tokens, basic or advanced, rather than in money or gold.</summary>
    public bool UsesTokens => BasicTokens > 0 || AdvanceTokens > 0;

    /// <summary>Whether those tokens are basic ones; else they are advanced ones.</summary>
    public bool UsesBasicTokens => BasicTokens >= 1;

    /// <summary>The tokens that one scouting costs by this entry, unless the free transfer's own costs name another.</summary>
    public int TokenCost => UsesBasicTokens ? BasicTokens : AdvanceTokens;

    public PlayerQuality GeneratorQuality { get; init; } = PlayerQuality.BASIC;

    /// <summary>The chance of each potential among his finds; one of 1 or more stands for what the others leave.</summary>
    public IReadOnlyDictionary<PlayerPotential, float> PlayerPotentialMap { get; init; } =
        ReadOnlyDictionary<PlayerPotential, float>.Empty;

    public bool IsPremium => RefreshCredit > 0 || RefreshTickets > 0;
}
