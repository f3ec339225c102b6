namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>The invisible form of a hint that is only a pointing finger.</summary>
public sealed class AlertBlankForm(string name) : BlankForm(name), IActionTrackingAlertPopup, IHintForm
{
    private readonly HintCover _cover = new();

    public ActionTrackingAlert? Alert { get; init; }

    /// <summary>Whether a tap anywhere closes it, as the back key does then.</summary>
    public bool ClosesOnTap { get; private set; }

    protected internal override void OnCoveredChanged(bool covered, bool byPanel) =>
        _cover.Apply(this, isCovered: byPanel);

    void IHintForm.DismissOnNextTap()
    {
        // Without an area of its own, every tap is a tap outside it.
        Size = Vector2.Zero;
        ClosesOnTap = true;
        UIHelper.DismissOnClick(this, animated: true);
    }
}
