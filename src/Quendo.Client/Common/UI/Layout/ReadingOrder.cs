namespace Quendo.Common.UI;

/// <summary>
/// Places things in the reader's direction: a row that begins at the left in a left-to-right language begins at the
/// right in Hebrew and Arabic, as a caption before its timer, the first of a row of tabs or the current level before
/// the next one do.
/// </summary>
public static class ReadingOrder
{
    /// <summary>The left edge of a thing that stands <paramref name="start"/> from the reading start of its row.</summary>
    public static float FromStart(float rowWidth, float start, float width) =>
        UIDefaults.IsRTL ? rowWidth - start - width : start;

    /// <summary>The things of a row from left to right, given in reading order.</summary>
    public static T[] LeftToRight<T>(params T[] inReadingOrder) =>
        UIDefaults.IsRTL ? [.. inReadingOrder.Reverse()] : inReadingOrder;

    /// <summary>The next thing's left edge, after <paramref name="previous"/> in reading order with a gap between.</summary>
    public static float After(ILayoutable previous, float gap, float width) =>
        UIDefaults.IsRTL ? previous.Left - gap - width : previous.Right + gap;
}
