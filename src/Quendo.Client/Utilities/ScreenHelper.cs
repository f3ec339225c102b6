/*
 * Keeps the screen size and paddings in one record, which the properties read. Init must run
 * first: until then, and after a static reset, the properties throw, as does UpdateScreenSize,
 * which compares with the stored size. A new measurement replaces the whole record or leaves it
 * untouched.
 */
namespace Quendo.Utilities;

/// <summary>The screen's size and the insets of its safe area, in pixels, as measured at start.</summary>
public static class ScreenHelper
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ScreenHelper));

    private static Measures? _measures;

    static ScreenHelper() => StaticState.OnReset(() => _measures = null);

    public static int Width => Current.Width;

    public static int Height => Current.Height;

    /// <summary>The inset on each side.</summary>
    public static float SidePadding => Current.SidePadding;

    public static float SidePaddingSmall => 0.75f * SidePadding;

    public static float BottomPadding => Current.BottomPadding;

    private static Measures Current =>
        _measures ?? throw new InvalidOperationException("ScreenHelper must be initialized first");

    public static void Init()
    {
        // Zero measures let UpdateScreenSize read Width and Height without throwing; a repeated
        // Init keeps the size already stored.
        _measures ??= default(Measures);
        Screen.FullScreen |= QuendoContext.IsMobile;
        UpdateScreenSize();
    }

    /// <summary>Measures again. A landscape size is never replaced by a portrait one.</summary>
    public static void UpdateScreenSize()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        // False while the stored size is 0x0, so the first measurement may be portrait.
        var turnedUpright = Width > Height && width < height;
        if (width < 1 || height < 1 || turnedUpright || (width, height) == (Width, Height))
        {
            return;
        }

        var safeArea = Screen.SafeArea;
        // A 2400x1080 screen with a 2200x1040 safe area gives 100 on each side and 40 at the
        // bottom.
        _measures = new Measures(
            width,
            height,
            Math.Max(0, (width - safeArea.Width) / 2),
            Math.Max(0, height - safeArea.Height)
        );
        HiDpiUtils.Init();
        Log.InfoFormat("Set screen size: [{0}x{1}] [Padding: {2}x{3}]", width, height, SidePadding, BottomPadding);
    }

    private readonly record struct Measures(int Width, int Height, float SidePadding, float BottomPadding);
}
