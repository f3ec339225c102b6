namespace Quendo.Events;

/// <summary>The server has answered an attack on a rival's player.</summary>
public sealed class AttackedPlayerEventArgs(
    string tycoonId,
    IPlayerSummary player,
    int itemTypeId,
    string? syndicateId,
    AttackResult result,
    int stolenItemTypeId
) : TycoonEventArgs(tycoonId)
{
    public IPlayerSummary Player { get; } = ArgChecker.NotNull(player);

    public int ItemTypeId { get; } = itemTypeId;

    public string? SyndicateId { get; } = syndicateId;

    public AttackResult Result { get; } = result;

    public int StolenItemTypeId { get; } = stolenItemTypeId;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} PlayerId: {Player.Id}, [ItemType: {ItemTypeId}] [Result: {Result}] "
        + $"[SyndicateId: {SyndicateId ?? "null"}]";
}

/// <summary>Asks the pawn shop component to bribe a rival's player.</summary>
public sealed class BribePlayerEventArgs(
    string tycoonId,
    IPlayerSummary player,
    Item item,
    int itemId,
    string? syndicateId
) : TycoonEventArgs(tycoonId)
{
    public IPlayerSummary Player { get; } = ArgChecker.NotNull(player);

    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>The id of the owned copy, where <see cref="Item"/> is its type.</summary>
    public int ItemId { get; } = itemId;

    public string? SyndicateId { get; } = syndicateId;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} PlayerId: {Player.Id}, ItemType:{Item.Id}, SyndicateId:{SyndicateId ?? "null"}";
}

/// <summary>The server has answered a bribe.</summary>
public sealed class BribedPlayerEventArgs(
    string tycoonId,
    IPlayerSummary player,
    int itemTypeId,
    string? syndicateId,
    AttackResult result
) : TycoonEventArgs(tycoonId)
{
    public IPlayerSummary Player { get; } = ArgChecker.NotNull(player);

    public int ItemTypeId { get; } = itemTypeId;

    public string? SyndicateId { get; } = syndicateId;

    public AttackResult Result { get; } = result;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} PlayerId: {Player.Id}, [ItemType: {ItemTypeId}] [Result: {Result}]";
}

/// <summary>Asks the pawn shop component to vandalize a rival's facility.</summary>
public sealed class VandalizeFacilityEventArgs(string tycoonId, FacilityItem facility, Item item, int itemId)
    : TycoonEventArgs(tycoonId)
{
    public FacilityItem Facility { get; } = ArgChecker.NotNull(facility);

    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>The id of the owned copy, where <see cref="Item"/> is its type.</summary>
    public int ItemId { get; } = itemId;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} Facility: {Facility.Type}, ItemType:{Item.Id}";
}

/// <summary>The server has answered an act of vandalism.</summary>
public sealed class VandalizedFacilityEventArgs(
    string tycoonId,
    FacilityType facilityType,
    int itemTypeId,
    AttackResult result
) : TycoonEventArgs(tycoonId)
{
    public FacilityType FacilityType { get; } = facilityType;

    public int ItemTypeId { get; } = itemTypeId;

    public AttackResult Result { get; } = result;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} FacilityType: {FacilityType}, [ItemType: {ItemTypeId}] [Result: {Result}]";
}

/// <summary>Asks the pawn shop component to attack a rival's player.</summary>
public sealed class AttackPlayerEventArgs(
    string tycoonId,
    IPlayerSummary player,
    Item item,
    int itemId,
    string? syndicateId,
    PlayerView? playerView
) : TycoonEventArgs(tycoonId)
{
    public IPlayerSummary Player { get; } = ArgChecker.NotNull(player);

    public Item Item { get; } = ArgChecker.NotNull(item);

    /// <summary>The id of the owned copy, where <see cref="Item"/> is its type.</summary>
    public int ItemId { get; } = itemId;

    /// <summary>Set when the player is attacked in a syndicate's team.</summary>
    public string? SyndicateId { get; } = syndicateId;

    /// <summary>The card to animate.</summary>
    public PlayerView? PlayerView { get; } = playerView;

    protected override string GetArgsString() => $"{base.GetArgsString()} PlayerId: {Player.Id}, ItemType:{Item.Id}";
}
