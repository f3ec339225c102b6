namespace Quendo.Events;

/// <summary>Asks the game component to start the next upgrade of a facility.</summary>
public sealed class UpgradeFacilityEventArgs(string tycoonId, FacilityType type) : TycoonEventArgs(tycoonId)
{
    public FacilityType Type { get; } = type;

    protected override string GetArgsString() => $"{base.GetArgsString()}, Facility: {Type}";
}

/// <summary>Asks the game component to finish a running upgrade for gold.</summary>
public sealed class FastUpgradeFacilityEventArgs(string tycoonId, FacilityType type) : TycoonEventArgs(tycoonId)
{
    public FacilityType Type { get; } = type;

    protected override string GetArgsString() => $"{base.GetArgsString()}, Facility: {Type}";
}

/// <summary>Asks the game component to repair a vandalized facility for gold.</summary>
public sealed class FastRepairFacilityEventArgs(string tycoonId, FacilityType type) : TycoonEventArgs(tycoonId)
{
    public FacilityType Type { get; } = type;

    protected override string GetArgsString() => $"{base.GetArgsString()}, Facility: {Type}";
}

/// <summary>Work on a facility has started or finished.</summary>
public sealed class FacilityBuildEventArgs(FacilityType facilityType, bool isDoneBuilding, bool isBlocking)
    : QuendoContextEventArgs
{
    public FacilityType FacilityType { get; } = facilityType;

    public bool IsDoneBuilding { get; } = isDoneBuilding;

    /// <summary>Whether a reload shows the loading popup.</summary>
    public bool IsBlocking { get; } = isBlocking;

    protected override string GetArgsString() =>
        $"[FacilityType: {FacilityType}] [IsDoneBuilding: {IsDoneBuilding}] [IsBlocking: {IsBlocking}]";
}

/// <summary>Asks the game component to hire one more builder.</summary>
public sealed class AddBuilderEventArgs : QuendoContextEventArgs;

/// <summary>Asks the game component to collect the club points that a facility earned.</summary>
public sealed class CollectFacilityClubPointsEventArgs(FacilityType facilityType) : QuendoContextEventArgs
{
    public FacilityType FacilityType { get; } = facilityType;

    protected override string GetArgsString() => $"{base.GetArgsString()} [FacilityType: {FacilityType}]";
}
