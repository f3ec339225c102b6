namespace Quendo.QRV.UI;

/// <summary>
/// How the inbox's and the past events' category tabs place their parts: the icon in the middle, its name under it
/// while chosen, and the unread count on the icon's upper left corner.
/// </summary>
internal static class CategoryTabLayout
{
    /// <summary>The side of a tab, in design units.</summary>
    public const float Side = 30;

    private const float NameHeight = 14;
    private const float BadgeSide = 18;

    public static void Place(UIView tab, UIImage icon, UILabel name, BadgeView badge)
    {
        icon.UpdateSizeByHeight(tab.Height - 2.ScaleHiDpi());
        icon.LocalPosition = new Vector2((tab.Width - icon.Width) / 2, (tab.Height - icon.Height) / 2);
        var nameHeight = NameHeight.ScaleHiDpi();
        name.Size = new Vector2(name.GetPreferredWidth(new Vector2(0, nameHeight)).X, nameHeight);
        name.LocalPosition = new Vector2((tab.Width - name.Width) / 2, icon.Top + 1.ScaleHiDpi());
        var side = BadgeSide.ScaleHiDpi();
        badge.SetFrame(icon.Left - (0.6f * side), icon.Bottom + 2.ScaleHiDpi(), side, side);
    }
}
