/*
 * Holds colours shared across the UI as read-only values, with components from 0 to 1 and, where a
 * fourth number is given, the opacity last.
 */
namespace Quendo.QRV.UI;

/// <summary>The game's palette.</summary>
public static partial class Colors
{
    /// <summary>Invisible to the eye, for surfaces that only catch taps.</summary>
    public static readonly Color AlmostClear = new(0, 0, 0, 0.01f);
    public static readonly Color Transparent = Color.Clear;
    /// <summary>
    /// Black at 70 percent opacity, so what lies beneath is dimmed but still shows through.
    /// </summary>
    public static readonly Color TransparentBackground = new(0, 0, 0, 0.7f);

    public static readonly Color DefaultTextColor = new(0.85f, 0.85f, 0.85f);
    public static readonly Color DarkTextColor = new(0.7f, 0.7f, 0.7f);
    public static readonly Color BlackColor = new(0.08f, 0.08f, 0.08f);
    public static readonly Color GrayColor = new(0.45f, 0.45f, 0.45f);
    public static readonly Color DisabledColor = new(0.23f, 0.23f, 0.23f);
    public static readonly Color TabDeselectedColor = Color.White;

    public static readonly Color YellowColor = new(0.83f, 0.68f, 0.17f);
    public static readonly Color LightGreenColor = new(0.12f, 0.77f, 0.1f);

    /// <summary>
    /// The two row shades of EmptyCellView: it starts with this lighter one, and its Update uses
    /// the darker one unless told otherwise.
    /// </summary>
    public static readonly Color ShadowBlackColor = new(0, 0, 0, 0.3f);
    public static readonly Color DarkShadowBlackColor = new(0, 0, 0, 0.54f);
    public static readonly Color TextShadowColor = new(0, 0, 0, 0.5f);
}
