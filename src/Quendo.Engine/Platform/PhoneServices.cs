/*
 * Looks up each service through Application.GetService on every access and falls back to one
 * shared UnavailableServices object when the host returns null. Callers therefore get a usable
 * object in either case and need no null check. Nothing found is cached here, so two reads of a
 * property are two separate lookups.
 */
namespace Quendo.Engine.Platform;

/// <summary>The phone's services as the host supplies them. One that it lacks answers "not available" at once.</summary>
public static class PhoneServices
{
    /// <summary>
    /// One instance can stand in for all ten services because it implements each of their
    /// interfaces and holds no state.
    /// </summary>
    private static readonly UnavailableServices Unavailable = new();

    public static IDeviceBridge Bridge => Application.GetService<IDeviceBridge>() ?? Unavailable;

    public static IAppLauncher Launcher => Application.GetService<IAppLauncher>() ?? Unavailable;

    public static INotificationScheduler Notifications =>
        Application.GetService<INotificationScheduler>() ?? Unavailable;

    public static ISocialNetwork SocialNetwork => Application.GetService<ISocialNetwork>() ?? Unavailable;

    public static IAccountSignIn SignIn => Application.GetService<IAccountSignIn>() ?? Unavailable;

    public static IPushMessaging Push => Application.GetService<IPushMessaging>() ?? Unavailable;

    public static IAttributionTracker Attribution => Application.GetService<IAttributionTracker>() ?? Unavailable;

    public static IDesignAnalytics DesignAnalytics => Application.GetService<IDesignAnalytics>() ?? Unavailable;

    public static IPurchaseModule Purchases => Application.GetService<IPurchaseModule>() ?? Unavailable;

    public static IRewardedVideoProvider Videos => Application.GetService<IRewardedVideoProvider>() ?? Unavailable;
}
