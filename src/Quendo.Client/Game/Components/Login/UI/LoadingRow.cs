namespace Quendo.QRV.Components.Login.UI;

/// <summary>Lays out a spinner and its text side by side, in reading order.</summary>
internal static class LoadingRow
{
    public static void Center(UIView spinner, UILabel label, float gap, Vector2 center)
    {
        label.Size = label.PreferredSize;
        var (first, second) = UIDefaults.IsRTL ? (label, spinner) : (spinner, (UIView)label);
        first.LocalPosition = center - new Vector2(first.Width + gap + second.Width, first.Height) / 2;
        second.LocalPosition = new(first.Right + gap, center.Y - second.Height / 2);
    }
}
