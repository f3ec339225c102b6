using System.Diagnostics;

namespace Quendo.Journeys;

/// <summary>This program, run once more in a process of its own, since the client starts once per process.</summary>
/// <param name="Failure">Why it failed, or null.</param>
/// <param name="Output">The lines that it wrote to the console.</param>
internal sealed record ChildProcess(string? Failure, IReadOnlyList<string> Output)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    /// <param name="kill">Kills the process, which then does not count as failed.</param>
    /// <param name="environment">Settings of the environment that the process gets beside this one's.</param>
    public static async Task<ChildProcess> RunAsync(
        IEnumerable<string> arguments,
        CancellationToken kill = default,
        Dictionary<string, string>? environment = null
    )
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ChildProcess).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        using var end = CancellationTokenSource.CreateLinkedTokenSource(kill);
        end.CancelAfter(Patience);
        using var killer = end.Token.Register(() => process.Kill(entireProcessTree: true));
        var output = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
        var errors = await process.StandardError.ReadToEndAsync(CancellationToken.None);
        await process.WaitForExitAsync(CancellationToken.None);
        var failure =
            process.ExitCode == 0 || (kill.IsCancellationRequested && errors.Length == 0) ? null
            : end.IsCancellationRequested && !kill.IsCancellationRequested ? $"Still running after {Patience}\n{errors}"
            : $"{errors}Exit code {process.ExitCode}";
        return new ChildProcess(failure, (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
