namespace Quendo.Events;

/// <summary>Asks the police component to change the number of officers at a facility.</summary>
public sealed class UpdateDefendUnitsEventArgs(FacilityType facilityType, int defendUnits) : QuendoContextEventArgs
{
    public FacilityType FacilityType { get; } = facilityType;

    public int DefendUnits { get; } = ArgChecker.NotNegative(defendUnits);

    protected override string GetArgsString() => $"FacilityType: {FacilityType} DefendUnits: {DefendUnits}";
}

/// <summary>Asks the prison component to free a prisoner from a tycoon's prison.</summary>
public sealed class BreakoutTycoonEventArgs(
    string tycoonId,
    PrisonerData prisonerData,
    bool useCredit,
    Action<bool>? callback = null
) : TycoonEventArgs(tycoonId)
{
    public PrisonerData PrisonerData { get; } = ArgChecker.NotNull(prisonerData);

    /// <summary>Pays gold in place of money.</summary>
    public bool UseCredit { get; } = useCredit;

    /// <summary>Learns whether the server accepted the request.</summary>
    public Action<bool>? Callback { get; } = callback;

    protected override string GetArgsString() => $"{base.GetArgsString()}, UseCredit: {UseCredit}";
}

/// <summary>Asks the prison component to buy the player's way out with gold.</summary>
public sealed class BribeGuardEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the prison component to shorten the player's sentence with an item.</summary>
public sealed class ReducePrisonerTimeEventArgs(string tycoonId, Item item, Action<bool>? callback = null)
    : TycoonEventArgs(tycoonId)
{
    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>Learns whether the server accepted the request.</summary>
    public Action<bool>? Callback { get; } = callback;

    protected override string GetArgsString() => $"{base.GetArgsString()} ItemType:{Item.Id}";
}
