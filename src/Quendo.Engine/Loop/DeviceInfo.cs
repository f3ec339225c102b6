namespace Quendo.Engine;

public enum DevicePlatform
{
    Android,
    Ios,
    Desktop,
}

public enum NetworkReachability
{
    None,
    Carrier,
    LocalNetwork,
}

/// <summary>The answers to the game's questions about its device: by default those of a strong Android phone.</summary>
public sealed record DeviceInfo
{
    public const int DefaultApiLevel = 33;

    public DevicePlatform Platform { get; init; } = DevicePlatform.Android;
    public string Model { get; init; } = "Desktop";
    public string Name { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = "Android OS 13 / API-33";
    public string GraphicsDevice { get; init; } = "Skia";
    public int MemoryMegabytes { get; init; } = 8192;
    public int GraphicsMemoryMegabytes { get; init; } = 2048;
    public int ProcessorCount { get; init; } = 8;
    public int ProcessorMegahertz { get; init; } = 2800;
    public int MaxTextureSize { get; init; } = 8192;
    public float Dpi { get; init; } = 160;

    /// <summary>The user's culture, such as "en-GB".</summary>
    public string Locale { get; init; } = "en-GB";

    public NetworkReachability Reachability { get; init; } = NetworkReachability.LocalNetwork;
}
