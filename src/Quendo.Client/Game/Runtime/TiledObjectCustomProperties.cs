namespace Quendo.QRV.Runtime;

/// <summary>Says when an object of the city map shows. A number that the map does not set is -1.</summary>
public sealed class TiledObjectCustomProperties : Behaviour
{
    public const int NotSet = -1;

    private const int Never = 10000;
    private const string CraneType = "crane";

    /// <summary>Whether this is the facility's building, which gives its view a place and a size.</summary>
    public bool IsFacility { get; init; }

    public int FacilityId { get; init; } = NotSet;
    public float HiddenTier { get; init; } = NotSet;
    public float VisibleTier { get; init; } = NotSet;
    public int HiddenUpgradeScore { get; init; } = NotSet;
    public int VisibleUpgradeScore { get; init; } = NotSet;
    public int OpacityUpgradeScore { get; init; } = NotSet;
    public float Opacity { get; init; } = NotSet;
    public string? ObjectType { get; init; }

    public FacilityType Facility => (FacilityType)FacilityId;

    public bool IsCrane => ObjectType == CraneType;

    public bool FollowsTier => !IsCrane && FacilityId >= 1 && (VisibleTier > 0 || HiddenTier > 0);

    public bool FollowsScore => FacilityId == NotSet && (VisibleUpgradeScore > 0 || HiddenUpgradeScore >= 1);

    public bool TurnsTranslucent => Opacity > 0 || OpacityUpgradeScore >= 1;

    public MapRange VisibilityRange => new(Math.Max(VisibleTier, 0), HiddenTier > 0 ? HiddenTier : Never);

    public MapRange ProgressionRange =>
        new(Math.Max(VisibleUpgradeScore, 0), HiddenUpgradeScore >= 1 ? HiddenUpgradeScore : Never);

    public MapRange OpacityRange => new(Math.Max(OpacityUpgradeScore, 0), Never);

    public MapPicture Picture => field ??= SceneObject.GetOrAddComponent<MapPicture>();
}
