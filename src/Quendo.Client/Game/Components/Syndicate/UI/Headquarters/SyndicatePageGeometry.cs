namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The measures that the syndicate's headquarters pages share, in design units.</summary>
internal static class SyndicatePageGeometry
{
    /// <summary>The next-match panel at the left of both headquarters pages.</summary>
    public static readonly Vector2 NextMatchPanelSize = new(170.5f, 229.5f);
}
