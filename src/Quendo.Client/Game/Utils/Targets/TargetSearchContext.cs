namespace Quendo.QRV.Utils;

/// <summary>One search for the view that a guided hint points at.</summary>
public sealed class TargetSearchContext(Alert alert, ActionTrackingTarget target, FacilityType? targetFacility = null)
{
    public Alert Alert { get; } = alert;

    public ActionTrackingTarget Target { get; } = target;

    public FacilityType? TargetFacility { get; } = targetFacility;

    /// <summary>The answer; setting it ends the search.</summary>
    public UIView? View { get; set; }

    /// <summary>
    /// Where on the view the fingertip goes, as shares of its width and height from its bottom left, where the view
    /// has a part that the hand must leave in sight; otherwise the pointer's direction chooses.
    /// </summary>
    public Vector2? Aim { get; set; }
}
