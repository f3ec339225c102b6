namespace Quendo.Bench;

/// <summary>The share of one core that the game and its local server use while the window is minimised over the city.</summary>
internal sealed class IdleCpuMinimised : IdleCpu
{
    public override string Name => "idle_cpu_minimised";

    public override IEnumerable<string> Subjects => ["city"];

    protected override GameWatcher.Goal Goal => GameWatcher.Goal.MinimisedCity;
}
