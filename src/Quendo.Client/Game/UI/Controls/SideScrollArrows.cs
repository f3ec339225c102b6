namespace Quendo.QRV.UI;

/// <summary>
/// The arrows at both sides of a popup's sideways list. They show that it holds more than fits and scroll it, and keep
/// its cards off the popup's border.
/// </summary>
internal static class SideScrollArrows
{
    private static readonly Vector2 ArrowSize = new(10, 15);

    /// <summary>The width that an arrow takes beside the list, with a gutter on each side of it.</summary>
    public static float Room => ArrowSize.X.ScaleHiDpi() + (2 * UIDefaults.GUTTER_SCALED);

    /// <summary>
    /// The width of a list between the arrows that shows a whole number of its cards, so that no card is cut at its
    /// edge: as many as fit in the room that the arrows leave, at least one.
    /// </summary>
    /// <param name="width">The width of the popup or panel that holds the list and its arrows.</param>
    public static float WholeCardsWidth(UIGridView list, float width)
    {
        var room = width - (2 * (ArrowSize.X.ScaleHiDpi() + UIDefaults.GUTTER_SCALED));
        return WholeCardsIn(list, room);
    }

    /// <summary>The widest part of a room that a sideways list fills with whole cards, at least one.</summary>
    public static float WholeCardsIn(UIGridView list, float room)
    {
        var (cell, gap, padding) = (list.CellSize.X, list.Spacing.X, list.Padding.Horizontal);
        // A sideways list keeps a gap before its first card and after its last.
        var cards = Math.Max(1, (int)MathF.Floor((room - padding - gap) / (cell + gap)));
        return (cards * cell) + ((cards + 1) * gap) + padding;
    }

    /// <summary>Adds the arrows, which step the list by a whole card, so that it rests on whole cards.</summary>
    public static (UIButton Previous, UIButton Next) Add(UIView parent, UIGridView list)
    {
        list.HidesPagingButtonsWhileAllFit = true;
        list.CellsPerPress = 1;
        return Components.Game.UI.HudParts.AddScrollArrows(parent, list);
    }

    /// <summary>Puts the arrows beside the list, level with its middle, the back arrow at the list's reading start.</summary>
    public static void Place((UIButton Previous, UIButton Next) arrows, UIGridView list)
    {
        var (size, gutter) = (ArrowSize.ScaleHiDpi(), UIDefaults.GUTTER_SCALED);
        var bottom = list.Bottom + ((list.Height - size.Y) / 2);
        var sides = ReadingOrder.LeftToRight(arrows.Previous, arrows.Next);
        sides[0].SetFrame(list.Left - gutter - size.X, bottom, size.X, size.Y);
        sides[1].SetFrame(list.Right + gutter, bottom, size.X, size.Y);
    }
}
