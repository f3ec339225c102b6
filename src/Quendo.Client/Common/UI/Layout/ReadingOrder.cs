namespace Quendo.Common.UI;

/// <summary>
/// Places things in the reader's direction: a row that begins at the left in a left-to-right language begins at the
/// right in Hebrew and Arabic, as a caption before its timer, the first of a row of tabs or the current level before
/// the next one do.
/// </summary>
public static class ReadingOrder
{
    /// <summary>
    /// The left edge of a thing that stands <paramref name="inset"/> from the reading start of its row, or from its
    /// reading end.
    /// </summary>
    public static float FromStart(float rowWidth, float inset, float width, bool fromEnd = false) =>
        UIDefaults.IsRTL != fromEnd ? rowWidth - inset - width : inset;

    /// <summary>The things of a row from left to right, given in reading order.</summary>
    public static T[] LeftToRight<T>(params T[] inReadingOrder) =>
        UIDefaults.IsRTL ? [.. inReadingOrder.Reverse()] : inReadingOrder;

    /// <summary>The next thing's left edge, after <paramref name="previous"/> in reading order with a gap between.</summary>
    public static float After(ILayoutable previous, float gap, float width) =>
        UIDefaults.IsRTL ? previous.Left - gap - width : previous.Right + gap;

    /// <summary>
    /// The left edge of a thing that a left-to-right row places at <paramref name="left"/>, mirrored within the row for
    /// a right-to-left reader, so that a bar and its marks keep their order from the reading start.
    /// </summary>
    public static float Within(ILayoutable row, float left, float width) =>
        UIDefaults.IsRTL ? row.Left + row.Right - left - width : left;

    /// <summary>
    /// Mirrors a row that was laid out from the left, for a right-to-left reader: each shown part keeps its width and
    /// its distance from one edge of the row, now from the other, so that what stood first at the left stands first at
    /// the right. A hidden part is left where it is, since the row places it again before it shows. The parts of
    /// <paramref name="keptLeftToRight"/>, such as a match's home side, score and away side, move as one block and
    /// keep their order within it.
    /// </summary>
    public static void MirrorRow(UIView row, IReadOnlyList<UIView>? keptLeftToRight = null)
    {
        ArgChecker.AssertArgNotNull(row);
        if (!UIDefaults.IsRTL)
        {
            return;
        }

        foreach (var part in row.Children.Where(child => child.Active))
        {
            part.LocalPosition = new Vector2(row.Width - part.Left - part.Width, part.Bottom);
        }

        var block = (keptLeftToRight ?? []).Where(part => part.Active).ToList();
        if (block.Count > 0)
        {
            var (left, right) = (block.Min(part => part.Left), block.Max(part => part.Right));
            foreach (var part in block)
            {
                part.LocalPosition = new Vector2(left + right - part.Left - part.Width, part.Bottom);
            }
        }
    }

    /// <summary>
    /// Turns an arrow picture so that a forward arrow points the reading way, right in English and left in Hebrew, and
    /// a back arrow the other way. Arrow pictures are drawn pointing left unless <paramref name="drawnPointingRight"/>.
    /// </summary>
    public static void PointArrow(UIView arrow, bool forward, bool drawnPointingRight = false)
    {
        if (PointsRight(forward) != drawnPointingRight)
        {
            arrow.FlipY();
        }
    }

    /// <summary>Whether a forward or a back arrow points right in the current language.</summary>
    public static bool PointsRight(bool forward) => forward != UIDefaults.IsRTL;
}
