namespace Quendo.Bench;

/// <summary>The share of one core that the game and its local server use while the player's city lies at rest.</summary>
internal class IdleCpu : Figure
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(60);

    public override string Name => "idle_cpu";

    protected virtual GameWatcher.Goal Goal => GameWatcher.Goal.City;

    public override Sample Take(string subject)
    {
        using var game = WindowProcess.OpenCity(Goal);
        Thread.Sleep(Settle);
        var (percent, threads) = game.CpuPercentOver(Span);
        return new(
            percent,
            $"{percent * Span.TotalSeconds / 100:0.00} s of CPU in {Span.TotalSeconds:0} s; by thread: {threads}"
        );
    }
}
