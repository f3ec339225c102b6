namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The measures that the syndicate's headquarters pages share, in design units.</summary>
internal static class SyndicatePageGeometry
{
    /// <summary>The next-match panel at the left of both headquarters pages.</summary>
    public static readonly Vector2 NextMatchPanelSize = new(170.5f, 229.5f);

    /// <summary>Puts the panel at the left inset, in the middle of the height under the top strip.</summary>
    public static void PlaceNextMatchPanel(UIView panel, float left, float stripBottom)
    {
        panel.Size = NextMatchPanelSize.ScaleHiDpi();
        panel.LocalPosition = new Vector2(left, (stripBottom - panel.Height) / 2);
        panel.PerformLayout();
    }
}
