namespace Quendo.Common.Objects;

/// <summary>When the queued analytics log entries are sent.</summary>
public sealed class StartupSplunkData
{
    public const int DefaultBufferSize = 20;
    public const int DefaultRefreshTime = 15;

    /// <summary>The number of entries at which they are sent at once.</summary>
    public int BufferSize { get; init; } = DefaultBufferSize;

    /// <summary>The seconds to wait after the last entry.</summary>
    public int RefreshTime { get; init; } = DefaultRefreshTime;
}
