namespace Quendo.Common.Network;

/// <summary>Estimates the server's time from the last time it told. Until then it is the local clock.</summary>
public sealed class ServerClock
{
    private long _offset;

    /// <summary>Milliseconds since the Unix epoch.</summary>
    public long Now => LocalNow + _offset;

    private static long LocalNow => Time.UtcNow.ToUnixTimestampMilliseconds();

    /// <summary>Takes the given epoch milliseconds as the server's time at this moment.</summary>
    public void Synchronize(long serverTime) => _offset = serverTime - LocalNow;
}
