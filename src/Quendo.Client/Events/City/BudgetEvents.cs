namespace Quendo.Events;

/// <summary>Asks the budget component to collect the money that a facility holds.</summary>
public sealed class CollectMoneyEventArgs(FacilityType facilityType, Action<bool>? callback = null)
    : QuendoContextEventArgs
{
    public FacilityType FacilityType { get; } = facilityType;

    /// <summary>Learns whether the server accepted the request.</summary>
    public Action<bool>? Callback { get; } = callback;
}

/// <summary>Asks the budget component to offer the accountant.</summary>
public sealed class ShowHireAccountantEventArgs(long autoCollectCost, long autoCollectFinishTime)
    : QuendoContextEventArgs
{
    /// <summary>In gold.</summary>
    public long AutoCollectCost { get; } = autoCollectCost;

    /// <summary>The server time at which the running accountant leaves.</summary>
    public long AutoCollectFinishTime { get; } = autoCollectFinishTime;
}

/// <summary>Asks the budget component to hire the accountant or to keep him longer.</summary>
public sealed class HireAccountantEventArgs(long cost, bool extendAccountant) : QuendoContextEventArgs
{
    /// <summary>In gold.</summary>
    public long Cost { get; } = cost;

    public bool ExtendAccountant { get; } = extendAccountant;

    protected override string GetArgsString() => $"[Cost: {Cost}] [Extend: {ExtendAccountant}]";
}

/// <summary>Asks the ad agency component to sign a sponsor's campaign.</summary>
public sealed class SignAdAgencyEventArgs(AdAgencyData adAgencyData, string? offerId, NativeAdsProvider provider)
    : QuendoContextEventArgs
{
    public AdAgencyData AdAgencyData { get; } = ArgChecker.NotNull(adAgencyData);

    public string? OfferId { get; } = offerId;

    public NativeAdsProvider Provider { get; } = provider;

    protected override string GetArgsString() => $"AdAgency: {AdAgencyData.Id}";
}
