namespace Quendo.Engine;

/// <summary>What a host tells the engine about the machine.</summary>
public sealed record EngineOptions
{
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>For files that must last.</summary>
    public string DataFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>For files that can be fetched again.</summary>
    public string CacheFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Cache");

    /// <summary>The built content with its manifest.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The seed of the shared random generator.</summary>
    public int Seed { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public DeviceInfo Device { get; init; } = new();

    /// <summary>
    /// Reads the whole scene again after each reading that went by the marks of what changed, and fails on a difference:
    /// a change that marks nothing would otherwise show only when something else is drawn over it. For tests.
    /// </summary>
    public bool ChecksReadings { get; init; }

    /// <summary>The host's services, found by interface through <see cref="Application.GetService{T}"/>.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];
}
