/*
 * Measures the screen against the 480 x 320 design and turns design units into pixels.
 * HighDpiScale calls Init on its first read and keeps the ratio in _scale; the ScaleValue
 * overloads all end in the float one, which multiplies by it.
 */
namespace Quendo.Common.UI;

/// <summary>Converts the units of the 480 x 320 design screen into pixels.</summary>
public static class HiDpiUtils
{
    private const float DesignWidth = 480;
    private const float DesignHeight = 320;

    private static readonly ILog Log = LogManager.GetLogger(typeof(HiDpiUtils));

    private static float? _scale;

    /// <summary>Pixels in a design unit; 1 until the screen has been measured.</summary>
    public static float HighDpiScale
    {
        get
        {
            if (_scale is null)
            {
                Init();
            }

            // After a failed Init nothing is stored, so this gives 1 and the next read measures
            // again.
            return _scale ?? 1;
        }
    }

    /// <summary>
    /// A scale of exactly 3 is not high: the bound lies just above 3.01.
    /// </summary>
    public static bool IsHighDpi => HighDpiScale - 3.0 > 0.01;

    public static void Init()
    {
        try
        {
            int width = ScreenHelper.Width,
                height = ScreenHelper.Height;
            var ratio = Math.Min(width / DesignWidth, height / DesignHeight);
            // The tighter axis wins, so the design fits whole: 1920 x 1080 gives min(4, 3.375) =
            // 3.375. Ratios under about 1.1, and those below 1, become 1, so nothing is shrunk.
            _scale = ratio - 1 < 0.1 ? 1 : ratio;
            Log.InfoFormat("Screen scale: {0} [Dpi: {1}][Size: {2}x{3}]", _scale, Screen.Dpi, width, height);
        }
        catch (InvalidOperationException exception)
        {
            Log.Warn("Failed to get DPI value", exception);
        }
    }

    public static float ScaleValue(float value) => (float)Math.Round(HighDpiScale * value, 2);

    public static Vector2 ScaleValue(Vector2 value) => new(ScaleValue(value.X), ScaleValue(value.Y));

    public static Vector3 ScaleValue(Vector3 value) => new(ScaleValue(value.XY()), ScaleValue(value.Z));

    public static Padding ScaleValue(Padding value) =>
        new(ScaleValue(value.Left), ScaleValue(value.Top), ScaleValue(value.Right), ScaleValue(value.Bottom));

    /// <summary>Scales the position and size of a view that was built in design units.</summary>
    public static void Scale(UIView control)
    {
        ArgumentNullException.ThrowIfNull(control);
        // Run this once for a view, since the size it writes back is already in pixels.
        control.Transform.LocalPosition = ScaleValue(new Vector3(control.Left, control.Bottom, 0));
        control.Size = ScaleValue(new Vector2(control.Width, control.Height));
    }
}
