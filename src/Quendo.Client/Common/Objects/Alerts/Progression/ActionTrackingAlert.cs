namespace Quendo.Common.Objects.Alerts;

/// <summary>A guided hint.</summary>
public sealed class ActionTrackingAlert() : Alert(AlertType.ACTION_TRACKING_ALERT)
{
    /// <summary>The order among hints.</summary>
    public int SubPriority { get; init; }
    public ActionTrackingType ActionTrackingType { get; init; }
    public string? Param { get; init; }
    public int QuestId { get; init; } = -1;
    public FacilityType? TargetFacility { get; set; }
    public BackstoryCharacter? BackstoryCharacter { get; init; }

    public override string ToString() =>
        $"{ActionTrackingType} {base.ToString()} [SubPriority: {SubPriority}] [Param: {Param ?? "null"}] [Target: {TargetFacility}]";
}
