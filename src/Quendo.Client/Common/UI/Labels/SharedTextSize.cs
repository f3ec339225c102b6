namespace Quendo.Common.UI;

/// <summary>
/// Draws a row of best-fit captions at one size, that of the one that had to shrink most, rather than one long word
/// standing out smaller than the rest.
/// </summary>
public static class SharedTextSize
{
    /// <param name="captions">Best-fit labels, each at the size it was designed for.</param>
    /// <param name="owners">The views that size the captions, laid out again before the captions are measured.</param>
    public static void Apply(IReadOnlyCollection<UILabel> captions, IEnumerable<UIView> owners)
    {
        if (captions.Count < 2)
        {
            return;
        }

        foreach (var caption in captions)
        {
            caption.TextObj.MaxFontSize = Math.Max(caption.FontSize, UILabel.MIN_TEXT_SIZE);
        }

        foreach (var owner in owners)
        {
            owner.PerformLayout();
        }

        var common = captions
            .Where(caption => !string.IsNullOrEmpty(caption.Text))
            .Select(caption => caption.TextObj.RenderedFontSize)
            .DefaultIfEmpty(float.MaxValue)
            .Min();
        foreach (var caption in captions.Where(caption => caption.TextObj.MaxFontSize > common))
        {
            caption.TextObj.MaxFontSize = Math.Max(common, UILabel.MIN_TEXT_SIZE);
        }
    }
}
