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

    public static (UIButton Previous, UIButton Next) Add(UIView parent, UIGridView list)
    {
        list.HidesPagingButtonsWhileAllFit = true;
        return Components.Game.UI.HudParts.AddScrollArrows(parent, list);
    }

    /// <summary>Puts the arrows beside the list, level with its middle.</summary>
    public static void Place((UIButton Previous, UIButton Next) arrows, UIGridView list)
    {
        var (size, gutter) = (ArrowSize.ScaleHiDpi(), UIDefaults.GUTTER_SCALED);
        var bottom = list.Bottom + ((list.Height - size.Y) / 2);
        arrows.Previous.SetFrame(list.Left - gutter - size.X, bottom, size.X, size.Y);
        arrows.Next.SetFrame(list.Right + gutter, bottom, size.X, size.Y);
    }
}
