namespace Quendo.QRV.Utils;

public static partial class PlayerPrefsUtil
{
    private const string ClientVersionKey = "clientVersion";
    private const string DeviceIdKey = "deviceId";
    private const string GameInitKey = "GameInit";
    private const string GdprConsentKey = "gdprConsent";
    private const string LanguageKey = "lang";
    private const string LoginTypeKey = "loginType";
    private const string NotificationsPermissionKey = "notificationsPermission";
    private const string MusicVolumeKey = "MusicVolume";
    private const string SfxVolumeKey = "SfxVolume";
    private const string StadiumVolumeKey = "StadiumSoundVolume";
    private const string HighFpsKey = "HighFPS";

    // The braces are part of the stored key.
    private const string ShowIntroKey = "ShowIntro{0}";

    /// <summary>The version that ran last.</summary>
    public static string ClientVersion
    {
        get => GetString(ClientVersionKey);
        set => SetString(ClientVersionKey, value);
    }

    /// <summary>A guest's only credential: never log it. Empty until one has been made.</summary>
    public static string DeviceId
    {
        get => AppDefs.DebugDeviceId.IsNullOrEmpty() ? GetString(DeviceIdKey) : AppDefs.DebugDeviceId;
        set => SetString(DeviceIdKey, value);
    }

    /// <summary>The game was opened on this device before. Writing any value sets it for good.</summary>
    public static bool GameInit
    {
        get => GetInt(GameInitKey) == 1;
        set => SetInt(GameInitKey, 1);
    }

    public static bool GDPRConset
    {
        get => GetFlag(GdprConsentKey);
        set => SetFlag(GdprConsentKey, value);
    }

    /// <summary>The chosen language; null until there is one.</summary>
    public static string? LanguageCode
    {
        get => GetString(LanguageKey, null);
        set => SetString(LanguageKey, value);
    }

    public static LanguageAsset CurrentLanguageAsset => Languages.GetLanguageAsset(LanguageCode);

    /// <summary>The provider of the last login.</summary>
    public static LoginType LoginType
    {
        get => (LoginType)GetInt(LoginTypeKey);
        set => SetInt(LoginTypeKey, (int)value);
    }

    public static NotificationRequestState PushNotificationsPermission
    {
        get => (NotificationRequestState)GetInt(NotificationsPermissionKey);
        set => SetInt(NotificationsPermissionKey, (int)value);
    }

    /// <summary>The intro is still to be seen. Writing any value marks it as seen.</summary>
    public static bool ShowIntro
    {
        get => GetInt(ShowIntroKey) == 0;
        set => SetInt(ShowIntroKey, 1);
    }

    /// <summary>From 0 to 100.</summary>
    public static int MusicVolume
    {
        get => GetInt(MusicVolumeKey, GetDefaultMusicVolume());
        set => SetInt(MusicVolumeKey, value);
    }

    /// <summary>From 0 to 100.</summary>
    public static int SfxVolume
    {
        get => GetInt(SfxVolumeKey, GetDefaultSfxVolume());
        set => SetInt(SfxVolumeKey, value);
    }

    /// <summary>From 0 to 100.</summary>
    public static int StadiumSoundVolume
    {
        get => GetInt(StadiumVolumeKey, GetDefaultStadiumVolume());
        set => SetInt(StadiumVolumeKey, value);
    }

    public static bool HighFPS() => GetFlag(HighFpsKey, QuendoContext.IsStrongDevice);

    public static void SetHighFPS(bool value) => SetFlag(HighFpsKey, value);

    public static int GetDefaultMusicVolume() => GetDefaultVolume(30);

    public static int GetDefaultSfxVolume() => GetDefaultVolume(90);

    public static int GetDefaultStadiumVolume() => GetDefaultVolume(80);

    private static int GetDefaultVolume(int defaultValue) => QuendoContext.IsWeakDevice ? 0 : defaultValue;
}
