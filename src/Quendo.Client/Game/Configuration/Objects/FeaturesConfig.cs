namespace Quendo.QRV.Configuration.Objects;

/// <summary>The client's feature switches.</summary>
public sealed class FeaturesConfig
{
    public bool OutlineButtons { get; init; }

    public bool ShowPlayerProfileFromBudget { get; init; }

    public bool LiveMatchFlickerGoal { get; init; }

    /// <summary>A mouse that rests at the city's edge scrolls it.</summary>
    public bool FollowMouseInCity { get; init; }

    /// <summary>How many other tycoons' cities may stay open; at least 1.</summary>
    public int MaxCities { get; init; } = 1;
}
