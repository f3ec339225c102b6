namespace Quendo.Bench;

/// <summary>The requests a second that the server run by itself answers to 1,000 players who ask without pause.</summary>
internal sealed class ServerRps : Figure
{
    public override string Name => "server_rps";

    public override Sample Take(string subject)
    {
        var result = ServerCrowd.Play(every: null);
        return new(result.RequestsPerSecond, $"{result}");
    }
}
