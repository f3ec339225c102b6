namespace Quendo.Bench;

/// <summary>
/// The 99th percentile of the time to an answer, in milliseconds, of the server run by itself while 1,000 players
/// each send a request every 2 s.
/// </summary>
internal sealed class ServerP99 : Figure
{
    public override string Name => "server_p99_ms";

    public override Sample Take(string subject)
    {
        var result = ServerCrowd.Play(ServerCrowd.PlayerPause);
        return new(result.P99, $"{result}");
    }
}
