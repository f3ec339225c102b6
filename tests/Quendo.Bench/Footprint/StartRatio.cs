namespace Quendo.Bench;

/// <summary>From the start of the process to the drawn login form with its buttons, against the bare window.</summary>
internal sealed class StartRatio : Figure
{
    public override string Name => "start_ratio";

    public override int Runs => 9;

    public override Sample Take(string subject)
    {
        var bare = Time(WindowProcess.OpenBareWindow());
        var game = Time(WindowProcess.OpenLoginForm());
        return new(game / bare, $"{game:0} ms against {bare:0} ms");
    }

    private static double Time(WindowProcess process)
    {
        using (process)
        {
            return process.StartMilliseconds;
        }
    }
}
