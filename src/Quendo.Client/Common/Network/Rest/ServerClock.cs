namespace Quendo.Common.Network;

/// <summary>Estimates the server's time from the last time it told. Until then it is the local clock.</summary>
public sealed class ServerClock
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ServerClock));

    private long? _serverTime;
    private long _offset;

    /// <summary>Milliseconds since the Unix epoch.</summary>
    public long Now => LocalNow + _offset;

    private static long LocalNow => Time.UtcNow.ToUnixTimestampMilliseconds();

    /// <summary>Takes the given epoch milliseconds as the server's time at this moment.</summary>
    public void Synchronize(long serverTime) => Synchronize(LocalNow, serverTime);

    /// <summary>Takes the time of a reply that has just come, unless that would set the clock back: replies get delayed.</summary>
    public void Update(long baseTime)
    {
        var receiveTime = LocalNow;
        if (baseTime > 0 && (_serverTime is null || baseTime > receiveTime + _offset))
        {
            Log.InfoFormat("Update server base time [Client: {0}] [Base: {1}]", receiveTime, baseTime);
            Synchronize(receiveTime, baseTime);
        }
        else if (AppDefs.IsDebugEnvironment)
        {
            Log.DebugFormat(
                "Server time ignored: {0} [Curr: {1}] [Server: {2}]",
                receiveTime - baseTime,
                Now,
                _serverTime
            );
        }
    }

    private void Synchronize(long localTime, long serverTime)
    {
        _serverTime = serverTime;
        _offset = serverTime - localTime;
    }
}
