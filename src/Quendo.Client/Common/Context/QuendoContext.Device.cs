/*
 * Classifies the device by platform and memory, read anew on each call; devices between the weak
 * and strong limits are neither.
 */
namespace Quendo.Common;

public partial class QuendoContext
{
    private const int WeakIosMegabytes = 800;
    private const int WeakMegabytes = 1100;
    private const int StrongAboveMegabytes = 2200;

    public static bool IsMobile => Application.Device.Platform is DevicePlatform.Android or DevicePlatform.Ios;

    /// <summary>Always false: the engine has no web-page build.</summary>
    public static bool IsWebGL => false;

    /// <summary>Always false: the engine has no editor.</summary>
    public static bool IsEditor => false;

    public static bool IsAmazon => false;

    public static bool NotificationsEnabled => IsMobile;

    /// <summary>
    /// The limit itself counts as weak. With 1000 MB, an iOS device is not weak but one on another
    /// platform is.
    /// </summary>
    public static bool IsWeakDevice =>
        Application.Device.MemoryMegabytes
        <= (Application.Device.Platform == DevicePlatform.Ios ? WeakIosMegabytes : WeakMegabytes);

    public static bool IsStrongDevice => Application.Device.MemoryMegabytes > StrongAboveMegabytes;
}
